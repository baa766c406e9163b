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
/// <param name="Won">The game's result screen (a match's full time, for a situation) said the level was won.</param>
/// <param name="Undecided">The game gave no result: the run stalled or gave up first.</param>
public sealed record LevelRunResult(int Id, string Name, bool Won, bool Stalled, int Errors, string? Error, int Attempts, int Objectives, float Seconds, bool Match = false, bool Undecided = false);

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
/// scene, then frames until the game's own result window shows, every attempt played to its end. What
/// counts as a stall, and how long an attempt may take, is <see cref="LevelWatch"/>'s to say.
/// </summary>
public static class LevelRun
{
    public const float Frame = 1f / 60f;

    /// <summary>A person's reaction time: what the bot decides reaches the controls this much later.</summary>
    public const float ReactionDelay = 0.2f;

    public const float StallSeconds = 20f;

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
    /// Plays practice <paramref name="id"/> in a host that has the game installed, to the game's result, or
    /// for at most <paramref name="seconds"/> of game time when given (a level not over by then is undecided).
    /// </summary>
    public static LevelRunResult Play(Host host, int id, LevelUser user, Action<Host, int>? afterFrame = null, float? seconds = null)
    {
        var def = Database.Pratcises.GetPratciseById(id);
        string name = def?.Name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int frame = 0;
        float played = 0f;
        string? error = null;
        PratciseGame? game = null;
        var watch = new LevelWatch(user);
        var outcome = LevelOutcome.Undecided;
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
            float limit = seconds ?? float.PositiveInfinity;
            for (frame = 0; played < limit; frame++)
            {
                if (PratciseGame.Instance is not { } current || !current)
                {
                    break;
                }

                game = current;
                var reading = LevelReading.Of(game);
                if (reading.Result is not null)
                {
                    outcome = LevelReading.Judge(reading.Result);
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
                watch.Observe(LevelReading.Of(game), Frame);
                if (watch.Stalled || watch.GaveUp)
                {
                    break;
                }
            }
        }
        catch (Exception e)
        {
            error = Describe(e);
        }

        game = PratciseGame.Instance;
        if (outcome == LevelOutcome.Undecided && game && !watch.Stalled && !watch.GaveUp)
        {
            outcome = LevelReading.Judge(LevelReading.Of(game!).Result);
        }

        return new LevelRunResult(id, name, outcome == LevelOutcome.Won && error is null, watch.Stalled, host.ErrorCount + (error is null ? 0 : 1), error,
            game ? game!.ActualAttempts : 0, game ? game!.ActualObjectives : 0, played, Undecided: outcome == LevelOutcome.Undecided);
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
}
