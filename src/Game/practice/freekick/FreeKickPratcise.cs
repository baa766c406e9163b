using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The free-kick drill: score from a spot that moves every attempt, optionally over a wall that stays
/// put. The free-kick level without its career parts: no zone, no bursts, no reactions, no hint.
/// </summary>
public class FreeKickPratcise : FreeKickLevel
{
    public Transform? panaciPosition;
    public bool withObstacles;
    internal SoccerPlayer[]? _attackingPlayers;

    protected override float ArrowYaw => 0f;

    internal override SoccerPlayer? Kicker => _attackingPlayers is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        if (SetUpKicker(def) is not { } kicker)
        {
            return;
        }

        _attackingPlayers = [kicker];
        ShowWall(panaciPosition, withObstacles);
        Bubbles(false);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first, false);
        float x = Kelvanor.Engine.Random.Range(-KicksCareer1.SpotRoom, KicksCareer1.SpotRoom);
        float z = Kelvanor.Engine.Random.Range(-KicksCareer1.SpotRoom, KicksCareer1.SpotRoom);
        BeginAiming(new Vector3(x, 0f, z));
        _pratcise.ShootingArrow?.Show();
    }

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => GoalWins(goal, behindGoal, aut);

    protected override void Update() => FailAtRest();

    public override void Success()
    {
        if (Report(true))
        {
            Block();
        }
    }

    public override void Fail()
    {
        if (Report(false))
        {
            Block();
        }
    }
}
