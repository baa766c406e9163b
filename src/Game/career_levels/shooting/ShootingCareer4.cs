using Kelvanor.Engine;

/// <summary>Shooting level: score past a wall of dummies that grows with every objective.</summary>
public class ShootingCareer4 : PratciseWithEmotions
{
    public Transform? panaciTr;
    public GameObject[]? panaci;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? failCheckpoint;
    public PratciseCheckpoint? pc;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();
}
