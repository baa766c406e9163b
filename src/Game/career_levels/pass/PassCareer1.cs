using Kelvanor.Engine;

/// <summary>Pass level: pass through the gate between two footballers.</summary>
public class PassCareer1 : PratciseWithEmotions
{
    public Transform[]? playersPos;
    public PratciseCheckpoint? gateCp;
    public PratciseCheckpoint? middleLineTop;
    public PratciseCheckpoint? middleLineBottom;
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool firstPlayerBall = true;
    public bool ballFree;
    public bool fail;
    public bool ballInside;
    public bool blocked;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void StopPlayers() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void SetMiddle() => throw new NotImplementedException();
}
