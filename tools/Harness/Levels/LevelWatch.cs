using System.Globalization;
using System.Numerics;
using Quorvin.Kelvanor.Translations;

namespace Kelvanor.Harness;

/// <summary>How a level ended for the rig.</summary>
public enum LevelOutcome
{
    /// <summary>The game gave no result: the run stalled, or gave up on an attempt that never ended.</summary>
    Undecided,

    /// <summary>The result screen said the level was won.</summary>
    Won,

    /// <summary>The result screen said the level was lost.</summary>
    Lost,
}

/// <summary>
/// What the rig reads of a level in one frame to judge it: the counters and waits the screen shows,
/// where the ball and the steered footballer stand, and the result screen's verdict once it is up.
/// </summary>
/// <param name="Result">The verdict the result screen shows, or null while it is not up in its result form (the pause form is no result).</param>
public readonly record struct LevelReading(
    int Attempts,
    int Objectives,
    bool Playing,
    bool WaitsForTap,
    bool BetweenAttempts,
    bool Over,
    Vector3 Ball,
    Vector3 Player,
    string? Result = null)
{
    /// <summary>An attempt is under way: the player's own input is what moves it on.</summary>
    public bool InPlay => Playing && !WaitsForTap && !BetweenAttempts && !Over && Result is null;

    public static LevelReading Of(PratciseGame g)
    {
        var r = g.resultUi;
        string? verdict = r && !r!.IsHidden && !r.PauseMode && r.result is { } text && text ? text.Value : null;
        return new LevelReading(
            g.ActualAttempts,
            g.ActualObjectives,
            g.IsPlaying,
            g.WaitsForTap,
            g.IsSuccessOrFail,
            g.PratciseIsOver,
            g.Ball ? g.Ball!.Position : Vector3.Zero,
            g.ControlledPlayer is { } c && c ? c.Position : Vector3.Zero,
            verdict);
    }

    /// <summary>The outcome a result screen's verdict stands for, in the game's own words (set in capitals as the screen does).</summary>
    public static LevelOutcome Judge(string? verdict) =>
        Judge(verdict, Caption("pratcise_success"), Caption("pratcise_failed"));

    /// <summary>The outcome of <paramref name="verdict"/> given the screen's two captions; any other text, or none, decides nothing.</summary>
    public static LevelOutcome Judge(string? verdict, string won, string lost) =>
        verdict == won ? LevelOutcome.Won : verdict == lost ? LevelOutcome.Lost : LevelOutcome.Undecided;

    private static string Caption(string key) => Loc.Get(key, Loc.NotTranslated).ToUpper(CultureInfo.CurrentCulture);
}

/// <summary>
/// Watches a level for stalls and for attempts that never end. A stall is <see cref="LevelRun.StallSeconds"/>
/// in which nothing moves on (no counter, no wait, no ball and no footballer) while the game does not wait
/// for the player's own input: between attempts, or after the last. While an attempt is under way a quiet
/// game waits for the player, so for a player who does nothing that is no stall; for a bot, which acts all
/// the time, it is. An attempt that neither ends nor stalls within <see cref="AttemptPatienceSeconds"/> is given up.
/// </summary>
public sealed class LevelWatch(LevelUser user)
{
    /// <summary>Game seconds an attempt may take before the run gives up on the game's result.</summary>
    public const float AttemptPatienceSeconds = 300f;

    /// <summary>Half a unit, squared: less than that is standing still.</summary>
    private const float MoveSquared = 0.25f;

    private float quiet;
    private float undecided;
    private (int, int, bool, bool, bool, bool) last = (-1, -1, false, false, false, false);
    private (int, int, bool, bool) lastDecision = (-1, -1, false, false);
    private Vector3 ball;
    private Vector3 player;

    public bool Stalled { get; private set; }

    /// <summary>An attempt went on longer than the run waits for.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>Game seconds in which nothing has moved on.</summary>
    public float Quiet => quiet;

    public void Observe(LevelReading m, float dt)
    {
        var state = (m.Attempts, m.Objectives, m.Playing, m.WaitsForTap, m.BetweenAttempts, m.Over);
        bool moved = state != last || Vector3.DistanceSquared(m.Ball, ball) > MoveSquared || Vector3.DistanceSquared(m.Player, player) > MoveSquared;
        if (moved)
        {
            last = state;
            ball = m.Ball;
            player = m.Player;
        }

        quiet = moved ? 0f : quiet + dt;
        if (quiet >= LevelRun.StallSeconds && (user != LevelUser.Idle || !m.InPlay))
        {
            Stalled = true;
        }

        var decision = (m.Attempts, m.Objectives, m.BetweenAttempts, m.Over);
        undecided = decision == lastDecision ? undecided + dt : 0f;
        lastDecision = decision;
        if (undecided >= AttemptPatienceSeconds)
        {
            GaveUp = true;
        }
    }
}
