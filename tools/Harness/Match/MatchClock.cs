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

    private float lastClock = -1f;

    /// <summary>Seconds of each kind, by name.</summary>
    public SortedDictionary<string, float> Seconds { get; } = new(StringComparer.Ordinal);

    public void Observe(global::Game? game, float dt)
    {
        if (!game || !game!.uiGameTime || Ball.Instance is not { } ball)
        {
            return;
        }

        var g = game!;
        var time = g.uiGameTime!;
        float clock = (time.gameMinutes * 60f) + time.gameSeconds + time.gameTime + (time.IsSecondHalf ? 100000f : 0f);
        bool running = lastClock >= 0f && clock > lastClock;
        lastClock = clock;
        if (g.IsMatchFinishing || MatchWatch.FullTimeShown(g) || g.IsPenaltyShootout)
        {
            return;
        }

        Add(running ? Running(g, ball) : "stopped." + Stoppage(g, ball), dt);
        Probe(g, ball, dt);
        LooseProbe(g, ball, dt);
    }

    private float looseT;
    private string looseStart = "";
    private float nearStart;
    private readonly Dictionary<BallOwner, float> startD = new();
    private readonly Dictionary<BallOwner, string> startTgt = new();

    private void LooseProbe(global::Game g, Ball ball, float dt)
    {
        if (Environment.GetEnvironmentVariable("KELVANOR_LOOSE") is null)
        {
            return;
        }

        bool still = g.PlayFlag && ball.Owner is null && (ball.Velocity ?? Vector3.Zero).LengthSquared() < StillSpeed * StillSpeed;
        if (!still)
        {
            if (looseT > 0f)
            {
                var who = ball.Owner;
                float d = who is null ? -1f : MathX.Flat(who.Position - ball.Position).Length();
                float takerD = who is not null && startD.TryGetValue(who, out var sd) ? sd : -1f;
                string takerT = who is not null && startTgt.TryGetValue(who, out var st) ? st : "";
                Console.Error.WriteLine($"loose {looseT:0.00} taker={(who is null ? "none" : who.Type.ToString())} takerD={takerD:0.0} takerAvg={(takerD / looseT):0.0} {takerT} nearAtStart={nearStart:0.0} at=({ball.Position.X:0},{ball.Position.Z:0})");
            }

            looseT = 0f;
            return;
        }

        if (looseT == 0f)
        {
            var parts = new List<string>();
            nearStart = float.MaxValue;
            startD.Clear();
            startTgt.Clear();
            foreach (var team in new[] { g.teamA, g.teamB })
            {
                if (team?.Players is not { } players)
                {
                    continue;
                }

                SoccerPlayer? best = null;
                float bd = float.MaxValue;
                foreach (var p in players)
                {
                    if (p is null)
                    {
                        continue;
                    }

                    startD[p] = MathX.Flat(p.Position - ball.Position).Length();
                    if (p.Controller is PlayerController ppc && ppc.Movement is { } pm)
                    {
                        startTgt[p] = $"tv={pm.Speed:0.0} mv={pm.IsMoving} tgt2ball={MathX.Flat(pm.Target - ball.Position).Length():0.0} lockedMv={ppc.LockedMovement} fwdDot={Vector3.Dot(p.Transform.Forward, Vector3.Normalize(MathX.Flat(ball.Position - p.Position) + new Vector3(1e-4f, 0, 0))):0.00}";
                    }

                    if (p.Type != FieldObjectType.FieldPlayer)
                    {
                        continue;
                    }

                    float d = MathX.Flat(p.Position - ball.Position).Length();
                    if (d < bd)
                    {
                        bd = d;
                        best = p;
                    }
                }

                if (best is not null && best.Controller is PlayerController pc && pc.Movement is { } m)
                {
                    float toTarget = MathX.Flat(m.Target - ball.Position).Length();
                    parts.Add($"{team.teamSide} d={bd:0.0} v={m.Speed:0.0}/{m.MaxSpeed:0.0} moving={m.IsMoving} tgt2ball={toTarget:0.0} locked={pc.LockedMovement}");
                    nearStart = MathF.Min(nearStart, bd);
                }
            }

            looseStart = string.Join("; ", parts);
        }

        looseT += dt;
    }

    private float holdT;
    private string holdLog = "";
    private string lastPhase = "";

    private void Probe(global::Game g, Ball ball, float dt)
    {
        if (Environment.GetEnvironmentVariable("KELVANOR_HOLDS") is null)
        {
            return;
        }

        string phase = ball.Owner is { Type: FieldObjectType.Goalkeeper } k
            ? (k.Controller is BrankarController b ? (b.IsAnimating ? "clip" : b.IsReady ? "ready" : "walk") : "?") + (g.GoalkeeperHasBall ? "W" : "K") + (g.PlayFlag ? "" : "s")
            : "";
        if (phase.Length == 0)
        {
            if (holdLog.Length > 0)
            {
                Console.Error.WriteLine($"hold {holdT:0.00}: {holdLog} -> {lastPhase} | ctrl {ball.PreviousOwner?.Controller?.GetType().Name}");
            }

            holdLog = "";
            lastPhase = "";
            holdT = 0f;
            return;
        }

        if (phase != lastPhase)
        {
            holdLog += $" {phase}@{holdT:0.00}";
            lastPhase = phase;
        }

        holdT += dt;
    }

    private static string Running(global::Game g, Ball ball)
    {
        var owner = ball.Owner;
        if (owner is { Type: FieldObjectType.Goalkeeper } keeper)
        {
            return keeper.Controller switch
            {
                BrankarController { IsAnimating: true } => "running.keeperHoldingClip",
                BrankarController { IsReady: false } => "running.keeperHoldingWalk",
                _ => "running.keeperHolding",
            };
        }

        if (!g.PlayFlag)
        {
            return "running.playStopped";
        }

        if (owner is not null)
        {
            if (Environment.GetEnvironmentVariable("KELVANOR_HELD") is not null && owner.Controller is PlayerController pc)
            {
                bool turning = (bool)(typeof(PlayerController).GetField("_isTurning", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(pc)!)
                    || (bool)(typeof(PlayerController).GetField("_waitingForTurning", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(pc)!);
                string st = StateName(pc.animator);
                return turning ? "running.heldTurning" : pc.LockedMovement ? "running.heldLocked" : pc.Movement is { IsMoving: true, Speed: > 1f } ? "running.heldRunning" : "running.heldStill_" + st + (pc.Movement is { IsMoving: true } ? "_mv" : "");
            }

            return "running.held";
        }

        return (ball.Velocity ?? Vector3.Zero).LengthSquared() < StillSpeed * StillSpeed ? "running.looseStill" : "running.moving";
    }

    private static readonly string[] StateNames = "celebrate celebrate2 celebrate_run dribbling idle locomotion otocka 135,otocka 180,otocka 22_5,otocka 90,pass_in pass_out penalta protest protest2 rozcvicka running shoot slide_fall slide_tackle stagger stop tackle throwin trick trick_brimelka trick_jump trick_vortelka".Replace(",", " ").Split(' ');

    private static string StateName(Animator? a)
    {
        if (a is null)
        {
            return "none";
        }

        int h = a.GetCurrentAnimatorStateInfo(0).ShortNameHash;
        foreach (var n in new[] { "otocka 135", "otocka 180", "otocka 22_5", "otocka 90" }.Concat(StateNames))
        {
            if (Animator.StringToHash(n) == h)
            {
                return n.Replace(' ', '-');
            }
        }

        return "h" + h;
    }

    private static string Stoppage(global::Game g, Ball ball)
    {
        if (g.State == GameState.Corner)
        {
            return "corner";
        }

        if (g.State == GameState.FreeKick)
        {
            return "freeKick";
        }

        if (g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            return "penalty";
        }

        if (g.State is GameState.MatchPreview or GameState.Kickoff || !g.GameIsRunning && !g.IsGoal && !g.WasGoal)
        {
            return "kickoffOrHalfTime";
        }

        if (g.IsGoal || g.WasGoal)
        {
            return "goal";
        }

        if (g.IsBeforeThrowIn || g.IsThrowIn)
        {
            return "throwIn";
        }

        if (g.IsBeforeKickIn || g.IsKickIn || g.IsKickInFromGround)
        {
            return "goalKick";
        }

        if (ball.Owner is { Type: FieldObjectType.Goalkeeper })
        {
            return "keeperHolding";
        }

        return g.PlayFlag ? "inPlayClockStill" : "other";
    }

    private void Add(string kind, float dt) => Seconds[kind] = Seconds.GetValueOrDefault(kind) + dt;
}
