using System.Numerics;
using Kelvanor.Engine;

/// <summary>The free-kick drill: score from a spot that moves every attempt, optionally over a wall.</summary>
public class FreeKickPratcise : PratciseData
{
    public Team? defendingTeam;
    public Team? attackingTeam;
    public Transform? ballPosition;
    public Transform? playerPosition;
    public Transform? cameraPosition;
    public Transform? panaciPosition;
    public bool withObstacles;
    public RectTransform? bubbleFocusPoint;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;
    public Vector3 defaultPos;
    internal SoccerPlayer[]? _attackingPlayers;
    internal Ball? _b;
    public bool block;
    internal bool _canSwitch;

    public override void Init(PratciseDefinition def) => throw new NotImplementedException();

    public override void Restart(bool first) => throw new NotImplementedException();

    public override void Play() => throw new NotImplementedException();

    public override void Success() => throw new NotImplementedException();

    public override void Fail() => throw new NotImplementedException();

    public override void Next() => throw new NotImplementedException();

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    public void Block() => throw new NotImplementedException();

    public void UpdateCamera() => throw new NotImplementedException();

    public void UpdateShootingArrow() => throw new NotImplementedException();

    public void ResetBall() => throw new NotImplementedException();

    public void RestartPlayerPositions() => throw new NotImplementedException();
}
