using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Counts what a match does as football: how each goal was scored, saves, goal kicks, and where passes that
/// nobody touched came to rest against their aim. It listens to the ball's launches and looks at the match
/// once a frame; it changes nothing.
/// </summary>
public sealed class MatchTally : IDisposable
{
    /// <summary>A shot struck this soon after its taker met a ball that had not touched the grass is a header.</summary>
    private const float HeaderWindow = 1f;

    /// <summary>The launch angle every throw-in leaves at (passes never go above 30).</summary>
    private const float ThrowAngle = 40f;

    /// <summary>A free ball slower than this (units a second) is lying still for the loose-ball count.</summary>
    private const float StillSpeed = 0.5f;

    /// <summary>A launch within about 8 degrees of the passer's aim is his pass.</summary>
    private const float AimedDot = 0.99f;

    private readonly List<float> passErrors = new();
    private Kick lastKick;
    private BallOwner? kicker;
    private BallOwner? lastOwner;
    private BallOwner? aerialReceiver;
    private float aerialTime;
    private float clock;
    private bool wasGrounded = true;

    // Somebody held the ball at the last look: a goal then was carried over the line, whatever the match
    // did with the ball as it stopped play.
    private bool heldBefore;
    private bool wasBeforeKickIn;
    private int lastHome;
    private int lastAway;
    private BallOwner? saveKeeper;
    private bool saveSpilled;
    private bool pendingShot;

    // The match's own count of shots on target when the pending shot left: a keeper's touch is a save only
    // when the match counted the shot as on target (a shot rolling wide or short that he picks up is none).
    private int onTargetAtShot;

    // The ground pass being followed until it stops or somebody touches it.
    private bool following;
    private Vector3 passFrom;
    private Vector3 passAim;

    public MatchTally() => PhysicsBallMovement.BallTrajectory += OnLaunch;

    private enum Kick { None, Shot, Header, Pass, Throw }

    public int GoalsShot { get; private set; }

    public int GoalsHeader { get; private set; }

    public int GoalsPass { get; private set; }

    public int GoalsThrow { get; private set; }

    public int OwnGoals { get; private set; }

    /// <summary>Goals whose last touch was no kick of the scorer's side: off a body, or carried over the line.</summary>
    public int GoalsDeflection { get; private set; }

    /// <summary>The opposing goalkeeper was the first to touch a shot (caught, punched or dived at) and it did not go in.</summary>
    public int Saves { get; private set; }

    /// <summary>Saves in which the keeper did not hold the ball but pushed it away (a parry); one that went in is no save.</summary>
    public int Parries { get; private set; }

    public int GoalKicks { get; private set; }

    /// <summary>Kicks taken from the spot in a shoot-out.</summary>
    public int ShootoutKicks { get; private set; }

    /// <summary>Shoot-out kicks that went in.</summary>
    public int ShootoutGoals { get; private set; }

    /// <summary>Seconds of live play in which the ball lay free and nearly still: a ball nobody went and took.</summary>
    public float LooseStillSeconds { get; private set; }

    /// <summary>|where it stopped − where it was aimed| ÷ aimed length, for each ground pass that nobody touched.</summary>
    public IReadOnlyList<float> PassErrors => passErrors;

    public void Dispose() => PhysicsBallMovement.BallTrajectory -= OnLaunch;

    public void Observe(global::Game? game, float dt)
    {
        clock += dt;
        if (!game || Ball.Instance is not { } ball)
        {
            return;
        }

        var g = game!;
        bool beforeKickIn = g.IsBeforeKickIn;
        if (beforeKickIn && !wasBeforeKickIn && g.IsKickInFromGround)
        {
            GoalKicks++;
        }

        wasBeforeKickIn = beforeKickIn;

        var owner = ball.Owner;
        if (g.PlayFlag && owner is null && (ball.Velocity ?? Vector3.Zero).LengthSquared() < StillSpeed * StillSpeed)
        {
            LooseStillSeconds += dt;
        }

        if (owner is not null && !ReferenceEquals(owner, lastOwner))
        {
            if (!wasGrounded && lastKick != Kick.None)
            {
                aerialReceiver = owner;
                aerialTime = clock;
            }

            Touched(owner, false);
        }
        else if (owner is null && ball.PreviousOwner is { } toucher && !ReferenceEquals(toucher, kicker) && !ReferenceEquals(toucher, lastOwner))
        {
            // A body the ball bounced off, or a keeper's hands that pushed it away.
            Touched(toucher, true);
        }

        lastOwner = owner ?? ball.PreviousOwner;
        wasGrounded = owner is not null || ball.HasBounced;

        int home = g.HomeScore;
        int away = g.AwayScore;
        if (!g.IsPenaltyShootout && (home > lastHome || away > lastAway))
        {
            Goal(g, ball, home > lastHome ? TeamSide.Home : TeamSide.Away);
        }
        else if (g.IsPenaltyShootout && home + away > lastHome + lastAway)
        {
            // The scoreboard counts the shoot-out's goals alone once it has begun (from 0-0).
            ShootoutGoals += home + away - lastHome - lastAway;
        }

        lastHome = home;
        lastAway = away;
        heldBefore = owner is not null;

        if (following)
        {
            if (!g.PlayFlag)
            {
                following = false;
            }
            else if (!ball.IsMoving && owner is null)
            {
                float aimed = MathX.Flat(passAim - passFrom).Length();
                if (aimed > 1f)
                {
                    passErrors.Add(MathX.Flat(ball.Position - passAim).Length() / aimed);
                }

                following = false;
            }
        }
    }

    private void Touched(BallOwner toucher, bool spilled)
    {
        following = false;
        if (pendingShot && toucher.Type == FieldObjectType.Goalkeeper && kicker?.ParentTeam is { } shooting && toucher.ParentTeam is { } team && team.teamSide != shooting.teamSide
            && ShotsOnTarget() > onTargetAtShot)
        {
            Saves++;
            saveKeeper = toucher;
            saveSpilled = spilled;
            if (spilled)
            {
                Parries++;
            }
        }

        pendingShot = false;
    }

    private void Goal(global::Game g, Ball ball, TeamSide scorer)
    {
        var last = ball.Owner ?? ball.PreviousOwner;
        if (saveKeeper is not null && ReferenceEquals(last, saveKeeper))
        {
            // The keeper got to it but it went in all the same.
            Saves--;
            if (saveSpilled)
            {
                Parries--;
            }
        }

        if (last?.ParentTeam is { } team && team.teamSide != scorer)
        {
            OwnGoals++;
        }
        else if (heldBefore || !ReferenceEquals(last, kicker) || ball.Owner is not null)
        {
            GoalsDeflection++;
        }
        else
        {
            switch (lastKick)
            {
                case Kick.Header:
                    GoalsHeader++;
                    break;
                case Kick.Pass:
                    GoalsPass++;
                    break;
                case Kick.Throw:
                    GoalsThrow++;
                    break;
                default:
                    GoalsShot++;
                    break;
            }
        }

        saveKeeper = null;
        pendingShot = false;
        following = false;
    }

    private static int ShotsOnTarget()
    {
        var stats = global::Game.Instance is { } g && g ? g.Stats : null;
        return stats && stats!.HomeStats is { } home && stats.AwayStats is { } away
            ? home.GetShotsOnTargetTotal() + away.GetShotsOnTargetTotal()
            : 0;
    }

    private static bool LeavesToward(Vector3 from, Vector3 velocity, Vector3 aim)
    {
        var way = MathX.Flat(aim - from);
        var flight = MathX.Flat(velocity);
        return way.LengthSquared() > 1f && flight.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(way), Vector3.Normalize(flight)) > AimedDot;
    }

    private void OnLaunch(Vector3 from, Vector3 velocity, float angle)
    {
        var ball = Ball.Instance;
        var g = global::Game.Instance;
        if (ball is null || !g)
        {
            return;
        }

        if (g!.IsPenaltyShootout)
        {
            if (g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending && g.IsStandardTaker(ball.PreviousOwner))
            {
                ShootoutKicks++;
            }

            return;
        }

        kicker = ball.PreviousOwner;
        lastOwner = kicker;
        saveKeeper = null;
        following = false;
        // A corner that goes straight in counts as a shot, but a keeper who takes a cross has saved nothing.
        bool corner = g.State == GameState.Corner;
        bool setPiece = g.State is GameState.FreeKick or GameState.PenaltyAttacking or GameState.PenaltyDefending;
        if (ball.Movement is { IsShot: true } || setPiece || corner)
        {
            bool header = ReferenceEquals(aerialReceiver, kicker) && clock - aerialTime < HeaderWindow;
            lastKick = header ? Kick.Header : Kick.Shot;
            pendingShot = !corner;
            onTargetAtShot = ShotsOnTarget();
        }
        else if (MathF.Abs(angle - ThrowAngle) < 0.01f)
        {
            lastKick = Kick.Throw;
            pendingShot = false;
        }
        else
        {
            lastKick = Kick.Pass;
            pendingShot = false;
            // The pass clip's kick stops the passer first, so he is seldom still Passing: a pass is known
            // by leaving toward his aim.
            if (kicker is SoccerPlayer passer && LeavesToward(from, velocity, passer.PassPosition))
            {
                following = true;
                passFrom = from;
                passAim = passer.PassPosition;
            }
        }

        aerialReceiver = null;
        wasGrounded = false;
    }
}
