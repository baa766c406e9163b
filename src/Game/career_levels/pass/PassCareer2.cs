using Kelvanor.Engine;

/// <summary>Pass level: pass the ball into the lit target zone.</summary>
public class PassCareer2 : PratciseWithEmotions
{
    public Transform[]? checkpoints;
    public Team? team;
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform? sparksParent;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool fail;
    public int checkpointInt;
    public bool blocked = true;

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
}
