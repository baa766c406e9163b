using System.Numerics;
using Kelvanor.Engine;

/// <summary>Free-kick level: score from a spot that moves every attempt, over a wall when it stands.</summary>
public class KicksCareer1 : FreeKickLevel
{
    /// <summary>The ball spot moves up to this far from its base along x and along z.</summary>
    public const float SpotRoom = 10f;

    /// <summary>The wall steps back from its place by up to this much along x.</summary>
    public const float WallRoomX = 10f;

    /// <summary>… and up to this far either way along z.</summary>
    public const float WallRoomZ = 2.5f;

    public Transform? panaciPosition;
    public PratciseCheckpoint? pc;
    public bool withObstacles;
    public Transform[]? sparks;
    public Vector3 panaciDefaultPos;

    protected override float ArrowYaw => 0f;

    internal override SoccerPlayer? Kicker => _player is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        var game = PratciseGame.Instance;
        if (game)
        {
            InitParticles(sparks, game!.CelebrationParticlesPrefab);
        }

        if (SetUpKicker(def) is not { } kicker)
        {
            return;
        }

        _player = [kicker];
        if (panaciPosition)
        {
            panaciDefaultPos = panaciPosition!.LocalPosition;
        }

        ShowWall(panaciPosition, withObstacles);
        Bubbles(true);
        _pratcise!.PratciseFluff(0);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first, true);
        float x = Kelvanor.Engine.Random.Range(-SpotRoom, SpotRoom);
        float z = Kelvanor.Engine.Random.Range(-SpotRoom, SpotRoom);
        BeginAiming(new Vector3(x, 0f, z));

        // The wall moves whether it shows or not.
        if (panaciPosition)
        {
            panaciPosition!.LocalPosition = panaciDefaultPos;
            panaciPosition.Position += new Vector3(Kelvanor.Engine.Random.Range(0f, WallRoomX), 0f, Kelvanor.Engine.Random.Range(-WallRoomZ, WallRoomZ));
        }

        if (pc)
        {
            pc!.GreenColors(false);
            pc.StopParticles();
        }

        _pratcise.ShootingArrow?.Show();
    }

    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => GoalWins(goal, behindGoal, aut);

    protected override void Update() => FailAtRest();

    public override void Success()
    {
        if (!Report(true))
        {
            return;
        }

        if (pc)
        {
            pc!.GreenColors(false);
            pc.PlayParticles();
        }

        Block();
    }

    public override void Fail()
    {
        if (!Report(false))
        {
            return;
        }

        pc?.RedColors();
        Block();
    }
}
