using System.Numerics;
using Kelvanor.Engine;

/// <summary>The shooting drill: take the ball into the zone and hit the lit side target.</summary>
public class ShootingPratcise : PratciseData
{
    public Transform? playerPos;
    public Transform? ballPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? shootCheckpoint;
    public PratciseCheckpoint? leftSide;
    public PratciseCheckpoint? rightSide;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal SoccerPlayer[]? _player;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public bool inCheckpoint;
    public bool wasPicked;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void RestartPlayerPosition() => throw new NotImplementedException();

    public void ResetBall(Vector3 pos) => throw new NotImplementedException();
}
