using System.Numerics;
using Kelvanor.Engine;

/// <summary>Shooting level: hit a target that bounces inside the goal.</summary>
public class ShootingCareer3 : PratciseWithEmotions
{
    public Transform? playerPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? targetCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public Vector3 targetDir;
    public float targetSpeed = 1f;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void TargetSetup() => throw new NotImplementedException();

    public void TargetMovement() => throw new NotImplementedException();
}
