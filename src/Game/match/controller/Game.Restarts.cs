using System.Numerics;
using Kelvanor.Engine;

/// <summary>Throw-ins, goal kicks, corners and the goalkeeper holding the ball.</summary>
public partial class Game
{
    /// <summary>In a penalty state, the ball is held by a keeper who is ready.</summary>
    public bool goalKeeperIsReady => throw new NotImplementedException();

    /// <summary>The aim of the set piece: horizontal and vertical angle in degrees.</summary>
    public Vector2 ShootingAngle => throw new NotImplementedException();

    public void Aut() => throw new NotImplementedException();

    public void BehindGoal(BehindGoal b, BallOwner? previousOwner) => throw new NotImplementedException();

    public void GoalkeeperKickin(SoccerPlayer brankar) => throw new NotImplementedException();

    public void SetGoalKeeperHasBall() => throw new NotImplementedException();

    public void BallStopped() => throw new NotImplementedException();

    public void CornerKickStart() => throw new NotImplementedException();

    public void FreeKickStart() => throw new NotImplementedException();

    public void StopStandard(GameState newState) => throw new NotImplementedException();

    public bool IsStandardTaker(BallOwner? t) => throw new NotImplementedException();

    public void SetupBallForSpecialMode(Vector3 pos) => throw new NotImplementedException();

    public void UpdateShootingArrow(float x, float y) => throw new NotImplementedException();

    public void SetShootingArrow(float x, float y) => throw new NotImplementedException();

    public void SetupCornerArrow(FieldSide s, StadiumCornerSide side, Vector3 pos) => throw new NotImplementedException();
}
