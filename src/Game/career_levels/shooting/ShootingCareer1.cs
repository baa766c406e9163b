using Kelvanor.Engine;

/// <summary>Shooting level: score, from farther out with every objective met.</summary>
public class ShootingCareer1 : PratciseWithEmotions
{
    public Transform? playerPos;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects? arrow;
    public PratciseCheckpoint? pc;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public float failTimer;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();
}
