using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Harness;

/// <summary>Who plays the levels of a headless run.</summary>
public enum LevelUser
{
    /// <summary>Each level's own bot, with a person's reaction time.</summary>
    Bot,

    /// <summary>Nobody touches the controls; only the taps that move the run on are given.</summary>
    Idle,
}

/// <summary>What one level did in a headless run.</summary>
public sealed record LevelRunResult(int Id, string Name, bool Won, bool Stalled, int Errors, string? Error, int Attempts, int Objectives, float Seconds, bool Match = false);

/// <summary>
/// A level's player for the rig and the tests: it looks at the game and answers with a stick and
/// buttons. The runner delays what it answers by a person's reaction time and gives the taps that only
/// move the run on (the tap to start, to continue, to close the hint) itself.
/// </summary>
public abstract class LevelBot
{
    /// <summary>One frame's answer.</summary>
    public abstract void Think(PratciseGame game, ref InputSnapshot input, float time);

    /// <summary>The stick a person would push to move from <paramref name="from"/> to <paramref name="to"/> on screen.</summary>
    public static Vector2 StickTowards(Vector3 from, Vector3 to, float deadZone = 0.6f)
    {
        var d = to - from;
        d.Y = 0f;
        if (d.LengthSquared() < deadZone * deadZone)
        {
            return Vector2.Zero;
        }

        d = Vector3.Normalize(d);
        var forward = Vector3.UnitZ;
        if (Camera.Main is { } cam && cam)
        {
            forward = cam.Transform.Forward;
            forward.Y = 0f;
            forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        }

        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
    }
}

/// <summary>
/// Plays practices without a window: for each practice with a level, the hand-off record, the practice
/// scene, then frames until the result window shows. A stall is 20 game seconds in which the bot acts and
/// nothing moves on: no counter, no wait, no footballer and no ball.
/// </summary>
public static class LevelRun
{
    public const float Frame = 1f / 60f;

    /// <summary>A person's reaction time: what the bot decides reaches the controls this much later.</summary>
    public const float ReactionDelay = 0.2f;

    public const float StallSeconds = 20f;

    /// <summary>Game seconds a level may take per attempt before the run gives up on it.</summary>
    private const float SecondsPerAttempt = 60f;

    /// <summary>An idle user is watched this long; a level that asks nothing of the player ends within it.</summary>
    private const float IdleSeconds = 90f;

    /// <summary>Frames between two taps that move the run on.</summary>
    private const int TapInterval = 15;

    /// <summary>Every practice that runs a level in the practice scene, in table order.</summary>
    public static IEnumerable<PratciseDefinition> Levels() =>
        Database.Pratcises.GetPratcises().Where(p => p is not null && p.MatchId <= 0 && p.DataPath.Length > 0);

    public static List<LevelRunResult> PlayAll(int seed, LevelUser user, string? dataDirectory = null, IEnumerable<int>? only = null, Action<Host, LevelRunResult>? after = null)
    {
        var results = new List<LevelRunResult>();
        List<int> ids;
        using (var probe = new Host(new HostOptions { Seed = seed, DataDirectory = dataDirectory }))
        {
            Kelvanor.Game.KelvanorGame.Install(probe);
            ids = Levels().Concat(SituationRun.Situations()).Select(p => p.Id).Order().ToList();
        }

        var wanted = only?.ToHashSet();
        foreach (int id in ids.Where(i => wanted is null || wanted.Contains(i)))
        {
            using var host = new Host(new HostOptions { Seed = seed + id, ThrowOnError = true, DataDirectory = dataDirectory });
            Kelvanor.Game.KelvanorGame.Install(host);
            var r = Database.Pratcises.GetPratciseById(id) is { MatchId: > 0 } ? SituationRun.Play(host, id, user) : Play(host, id, user);
            after?.Invoke(host, r);
            results.Add(r);
        }

        return results;
    }

    /// <summary>
    /// Plays practice <paramref name="id"/> in a host that has the game installed, for at most
    /// <paramref name="seconds"/> of game time when given (else the run's own limit).
    /// </summary>
    public static LevelRunResult Play(Host host, int id, LevelUser user, Action<Host, int>? afterFrame = null, float? seconds = null)
    {
        var def = Database.Pratcises.GetPratciseById(id);
        string name = def?.Name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int frame = 0;
        float played = 0f;
        bool stalled = false;
        string? error = null;
        PratciseGame? game = null;
        try
        {
            GameInfo.Instance.ResetGame();
            GameInfo.Instance.SetPratciseGame(id);
            host.Scenes.LoadScene(Core.ScenePratcise);
            host.Step(Frame, default);
            host.Step(Frame, default);
            game = PratciseGame.Instance;
            var bot = user == LevelUser.Bot && game && game!.data ? LevelBots.For(game.data) : null;
            var delay = new Queue<InputSnapshot>();
            int delayFrames = (int)MathF.Round(ReactionDelay / Frame);
            float limit = seconds ?? (user == LevelUser.Idle ? IdleSeconds : SecondsPerAttempt * Math.Max(1, def?.NumAttempts ?? 1));
            var watch = new Watch();
            for (frame = 0; played < limit; frame++)
            {
                game = PratciseGame.Instance;
                if (!game || game!.resultUi && !game.resultUi!.IsHidden && !game.resultUi.PauseMode)
                {
                    break;
                }

                var decided = default(InputSnapshot);
                bot?.Think(game, ref decided, played);
                delay.Enqueue(decided);
                var input = delay.Count > delayFrames ? delay.Dequeue() : default;
                if (MovesOn(game) && frame % TapInterval == 0)
                {
                    input.Buttons |= InputButtons.Tap;
                }

                host.Step(Frame, input);
                afterFrame?.Invoke(host, frame);
                played += Frame;
                if (bot is not null && watch.Quiet(game, Frame) >= StallSeconds)
                {
                    stalled = true;
                    break;
                }
            }
        }
        catch (Exception e)
        {
            error = Describe(e);
        }

        game = PratciseGame.Instance;
        bool won = game && game!.Definition is not null && game.ActualObjectives >= game.Definition.NumObjectives;
        return new LevelRunResult(id, name, won && error is null, stalled, host.ErrorCount + (error is null ? 0 : 1), error,
            game ? game!.ActualAttempts : 0, game ? game!.ActualObjectives : 0, played);
    }

    /// <summary>The run waits for a tap that only moves it on, or the hint is open.</summary>
    private static bool MovesOn(PratciseGame g) =>
        (g.WaitsForTap && !(g.resultUi && !g.resultUi!.IsHidden)) || (g.hintBubble && !g.hintBubble!.IsHidden && !g.hintBubble.Animating);

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException is not null)
        {
            inner = inner.InnerException;
        }

        string where = inner.StackTrace?.Split('\n').FirstOrDefault(l => l.Contains(" at ", StringComparison.Ordinal))?.Trim() ?? "";
        return $"{inner.GetType().Name}: {inner.Message} {where}";
    }

    /// <summary>How long nothing has moved on.</summary>
    private sealed class Watch
    {
        /// <summary>Half a unit, squared: less than that is standing still.</summary>
        private const float MoveSquared = 0.25f;

        private float quiet;
        private (int, int, bool, bool, bool) last;
        private Vector3 ball;
        private Vector3 player;

        public float Quiet(PratciseGame g, float dt)
        {
            var state = (g.ActualAttempts, g.ActualObjectives, g.WaitsForTap, g.IsSuccessOrFail, g.PratciseIsOver);
            var b = g.Ball ? g.Ball!.Position : Vector3.Zero;
            var p = g.ControlledPlayer is { } c && c ? c.Position : Vector3.Zero;
            bool moved = state != last || Vector3.DistanceSquared(b, ball) > MoveSquared || Vector3.DistanceSquared(p, player) > MoveSquared;
            if (moved)
            {
                last = state;
                ball = b;
                player = p;
            }

            quiet = moved ? 0f : quiet + dt;
            return quiet;
        }
    }
}
