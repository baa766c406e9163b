using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>
/// Splits a match's real seconds by what the ball was doing. While the match clock runs: live play (the ball
/// moving or at an outfielder's feet), the ball lying free and still, a goalkeeper holding it, and the clock
/// running with play stopped. While the clock stands: each kind of stoppage, from the whistle to the ball back
/// in play. It only looks.
/// </summary>
public sealed class MatchClock
{
    /// <summary>A free ball slower than this (units a second) is lying still.</summary>
    private const float StillSpeed = 0.5f;

    private const float SecondHalfOffset = 100000f;

    private float lastClock = -1f;

    /// <summary>Seconds of each kind, by name: "running." or "stopped." and the kind (names are literals, so a frame allocates nothing).</summary>
    public SortedDictionary<string, float> Seconds { get; } = new(StringComparer.Ordinal);

    public void Observe(global::Game? game, float dt)
    {
        if (!game || !game!.uiGameTime || Ball.Instance is not { } ball)
        {
            return;
        }

        var g = game!;
        var time = g.uiGameTime!;
        // The second half starts again from 45:00, below where the first half's added time ended.
        float clock = (time.gameMinutes * 60f) + time.gameSeconds + time.gameTime + (time.IsSecondHalf ? SecondHalfOffset : 0f);
        bool running = lastClock >= 0f && clock > lastClock;
        lastClock = clock;
        if (g.IsMatchFinishing || MatchWatch.FullTimeShown(g) || g.IsPenaltyShootout)
        {
            return;
        }

        Add(running ? Running(g, ball) : Stoppage(g, ball), dt);
    }

    private static string Running(global::Game g, Ball ball)
    {
        var owner = ball.Owner;
        if (owner is { Type: FieldObjectType.Goalkeeper })
        {
            return "running.keeperHolding";
        }

        if (!g.PlayFlag)
        {
            return "running.playStopped";
        }

        if (owner is not null)
        {
            return "running.held";
        }

        return (ball.Velocity ?? Vector3.Zero).LengthSquared() < StillSpeed * StillSpeed ? "running.looseStill" : "running.moving";
    }

    private static string Stoppage(global::Game g, Ball ball)
    {
        if (g.State == GameState.Corner)
        {
            return "stopped.corner";
        }

        if (g.State == GameState.FreeKick)
        {
            return "stopped.freeKick";
        }

        if (g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            return "stopped.penalty";
        }

        if (g.State is GameState.MatchPreview or GameState.Kickoff || (!g.GameIsRunning && !g.IsGoal && !g.WasGoal))
        {
            return "stopped.kickoffOrHalfTime";
        }

        if (g.IsGoal || g.WasGoal)
        {
            return "stopped.goal";
        }

        if (g.IsBeforeThrowIn || g.IsThrowIn)
        {
            return "stopped.throwIn";
        }

        if (g.IsBeforeKickIn || g.IsKickIn || g.IsKickInFromGround)
        {
            return "stopped.goalKick";
        }

        if (ball.Owner is { Type: FieldObjectType.Goalkeeper })
        {
            return "stopped.keeperHolding";
        }

        return g.PlayFlag ? "stopped.inPlayClockStill" : "stopped.other";
    }

    private void Add(string kind, float dt) => Seconds[kind] = Seconds.GetValueOrDefault(kind) + dt;
}
