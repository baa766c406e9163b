using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.MatchLab;


/// <summary>Who plays the user's side of a headless match.</summary>
public enum MatchUser
{
    /// <summary>A simple player that taps, runs at the ball, passes and shoots, only through the input snapshot.</summary>
    Bot,

    /// <summary>Nobody touches the controls but for the taps and set-piece kicks that move the match on.</summary>
    Idle,

    /// <summary>The computer plays both sides; only taps are given.</summary>
    Computer,
}

/// <summary>Settings of one headless match.</summary>
public sealed class MatchRunOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Real minutes a match lasts (the clock's length at index 0); 0 keeps the game's own length.</summary>
    public int Minutes { get; init; } = 2;

    public MatchUser User { get; init; } = MatchUser.Bot;

    public string? DataDirectory { get; init; }

    /// <summary>Game seconds in which nothing moves on before the run counts as stalled.</summary>
    public float StallSeconds { get; init; } = 20f;

    /// <summary>Called after every frame (timing, frame captures).</summary>
    public Action<Host, int>? AfterFrame { get; init; }

    /// <summary>Steps the host; the windowed bench puts the window's step here.</summary>
    public Action<Host, InputSnapshot>? Step { get; init; }
}

/// <summary>What one headless match did.</summary>
public sealed record MatchRunResult(
    bool Finished,
    bool Stalled,
    int Errors,
    string? Error,
    int GoalsUser,
    int GoalsComputer,
    int Shots,
    int Passes,
    int Saves,
    int Corners,
    int ThrowIns,
    int Frames,
    string LastState);

/// <summary>
/// Plays a whole match without a window, from the hand-off record to the result, with the bot acting
/// only through the input snapshot. A stall is <see cref="MatchRunOptions.StallSeconds"/> of game time in
/// which neither the ball, the clock, the score nor the match's state moves on.
/// </summary>
public static class MatchRun
{
    public const float Frame = 1f / 60f;

    /// <summary>No match takes longer than this many frames, whatever happens (a shoot-out that never ends).</summary>
    private const int FrameLimit = 60 * 60 * 30;

    /// <summary>Real seconds allowed beyond the match's length: line-up, half time, windows and a shoot-out.</summary>
    private const int FrameAllowanceSeconds = 300;

    public static MatchRunResult Play(MatchRunOptions options)
    {
        using var host = new Host(new HostOptions { Seed = options.Seed, ThrowOnError = true, DataDirectory = options.DataDirectory });
        Kelvanor.Game.KelvanorGame.Install(host);
        return Play(host, options);
    }

    /// <summary>Plays a match in a host that has the game installed.</summary>
    public static MatchRunResult Play(Host host, MatchRunOptions options)
    {
        var watch = new MatchWatch(options.StallSeconds);
        var bot = new MatchBot(options.User);
        int frame = 0;
        string? error = null;
        try
        {
            host.Scenes.LoadScene(Core.SceneMain);
            host.Step(Frame, default);
            SetUpHandOff(options.User);
            if (global::Game.Instance is { } g && g.uiGameTime && options.Minutes > 0)
            {
                g.uiGameTime!.baseTimeLength = options.Minutes;
            }

            var step = options.Step ?? ((h, input) => h.Step(Frame, input));
            int limit = options.Minutes > 0 ? Math.Min(FrameLimit, ((options.Minutes * 60 * 2) + FrameAllowanceSeconds) * 60) : FrameLimit;
            for (frame = 0; frame < limit; frame++)
            {
                var game = global::Game.Instance;
                var input = bot.Input(game, frame);
                step(host, input);
                options.AfterFrame?.Invoke(host, frame);
                game = global::Game.Instance;
                watch.Observe(game, Frame);
                if (watch.Finished || watch.Stalled)
                {
                    break;
                }
            }
        }
        catch (Exception e)
        {
            error = Describe(e);
        }

        var game2 = global::Game.Instance;
        var (user, computer) = Goals(game2);
        var stats = game2 ? game2!._stats : null;
        int shots = 0;
        int passes = 0;
        int onTarget = 0;
        if (stats && stats!._homeStats is not null && stats._awayStats is not null)
        {
            shots = stats._homeStats.GetShotsTotal() + stats._awayStats.GetShotsTotal();
            passes = stats._homeStats._passesTotal + stats._awayStats._passesTotal;
            onTarget = stats._homeStats.GetShotsOnTargetTotal() + stats._awayStats.GetShotsOnTargetTotal();
        }

        int saves = Math.Max(0, onTarget - user - computer);
        return new MatchRunResult(
            watch.Finished && error is null,
            watch.Stalled,
            host.ErrorCount + (error is null ? 0 : 1),
            error,
            user,
            computer,
            shots,
            passes,
            saves,
            watch.Corners,
            watch.ThrowIns,
            frame,
            watch.LastState);
    }

    /// <summary>A quick match of the first two nations, the user at home unless the computer plays both sides.</summary>
    public static void SetUpHandOff(MatchUser user)
    {
        var info = GameInfo.Instance;
        info.SetQuickMatchGame(TeamType.Nation);
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).Take(2).ToList();
        int home = nations.Count == 2 ? nations[0].ID : info.HomeTeamId;
        int away = nations.Count == 2 ? nations[1].ID : info.AwayTeamId;
        info.SetHomeTeamId(home, user != MatchUser.Computer);
        info.SetAwayTeamId(away, false);
    }

    /// <summary>Goals of play for the user's side and the computer's (a shoot-out's goals not counted).</summary>
    private static (int User, int Computer) Goals(global::Game? game)
    {
        if (!game || !game!.uiGameScore)
        {
            return (0, 0);
        }

        int home = game.uiGameScore!.HomeScore;
        int away = game.uiGameScore.AwayScore;
        if (game._isPenaltyShootout && game.originalMatchResult?.FirstGame is { } play)
        {
            home = play.HomeGoals;
            away = play.AwayGoals;
        }

        bool userHome = game.teamA is { IsPlayerControlled: true } || game.teamB is not { IsPlayerControlled: true };
        return userHome ? (home, away) : (away, home);
    }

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

/// <summary>Watches a match for its end, for stalls, and counts corners and throw-ins.</summary>
public sealed class MatchWatch(float stallSeconds)
{
    private float quiet;
    private Vector3 lastBall;
    private int lastClock = -1;
    private int lastScore = -1;
    private GameState lastState;
    private bool wasThrowIn;
    private string lastFlags = "";

    public bool Finished { get; private set; }

    public bool Stalled { get; private set; }

    public int Corners { get; private set; }

    public int ThrowIns { get; private set; }

    public string LastState { get; private set; } = "";

    public void Observe(global::Game? game, float dt)
    {
        if (!game)
        {
            // The match scene has gone: the result was handed over and the menu is loading.
            Finished = true;
            return;
        }

        var g = game!;
        if (g.State == GameState.Corner && lastState != GameState.Corner)
        {
            Corners++;
        }

        if (g._isBeforeThrowIn && !wasThrowIn)
        {
            ThrowIns++;
        }

        wasThrowIn = g._isBeforeThrowIn;
        bool moved = g.State != lastState;
        lastState = g.State;
        var ball = g._ball;
        if (ball && Vector3.DistanceSquared(ball!.Position, lastBall) > 0.01f)
        {
            lastBall = ball.Position;
            moved = true;
        }

        var clock = g.uiGameTime;
        int time = clock ? (clock!.gameMinutes * 60) + clock.gameSeconds : 0;
        if (time != lastClock)
        {
            lastClock = time;
            moved = true;
        }

        int score = g.HomeScore * 1000 + g.AwayScore;
        if (score != lastScore)
        {
            lastScore = score;
            moved = true;
        }

        string flags = Flags(g);
        if (flags != lastFlags)
        {
            lastFlags = flags;
            moved = true;
        }

        LastState = $"{g.State} {flags} clock {time / 60}:{time % 60:00}";
        // The bot takes every kick the user's side owes, so waiting for one is no excuse: it still counts.
        quiet = moved ? 0f : quiet + dt;
        if (quiet >= stallSeconds)
        {
            Stalled = true;
        }

        if (g._isLoading || (clock && clock!.IsFullTime && !g._isMatchFinishing && ResultShown(g) && !ShootoutDue(g)))
        {
            Finished = true;
        }
    }

    private static bool ResultShown(global::Game g) => g.uiGameResultWindow is null || !g.uiGameResultWindow || !g.uiGameResultWindow.IsHidden;

    /// <summary>A level result that the result window will turn into a shoot-out.</summary>
    private static bool ShootoutDue(global::Game g) => !g._isPenaltyShootout && g.HomeScore == g.AwayScore;

    private static string Flags(global::Game g) =>
        (g._isPlaying ? "P" : "-") + (g._isWaitingForTap ? "T" : "-") + (g._isGoal ? "G" : "-") + (g._wasGoal ? "W" : "-")
        + (g._isThrowIn ? "I" : "-") + (g._isKickIn ? "K" : "-") + (g._goalkeeperHasBall ? "H" : "-")
        + (g._waitForTransitionPeak ? "V" : "-") + (g._isMatchFinishing ? "F" : "-") + (g._isPenaltyShootout ? "S" : "-");
}

/// <summary>
/// A simple player for the user's side. It reads the game's state but changes nothing: everything it does
/// goes through the input snapshot (taps, the stick, the pass and shoot buttons).
/// </summary>
public sealed class MatchBot(MatchUser user)
{
    /// <summary>Frames between two taps while the match waits for one.</summary>
    private const int TapInterval = 20;

    /// <summary>Frames the pass or shoot button is held before release.</summary>
    private const int KickHold = 12;

    /// <summary>Distance to the goal inside which the bot shoots instead of passing.</summary>
    private const float ShootRange = 45f;

    /// <summary>Frames between two passes when the bot holds the ball.</summary>
    private const int PassInterval = 70;

    private int kickFrames;
    private InputButtons kickButton;
    private int holdFrames;

    public InputSnapshot Input(global::Game? game, int frame)
    {
        var input = default(InputSnapshot);
        if (!game)
        {
            return input;
        }

        var g = game!;
        bool waiting = g._isWaitingForTap || g.State == GameState.MatchPreview || ResultOpen(g);
        if (waiting && frame % TapInterval == 0)
        {
            input.Buttons |= InputButtons.Tap;
        }

        bool setPiece = (g.State == GameState.PenaltyAttacking && g.CanShootPenalty)
            || (g.State == GameState.Corner && g.CanShootCorner && g.IsStandardTaker(g.ControlledPlayer));
        if (user != MatchUser.Computer && setPiece)
        {
            return Penalty(input, frame);
        }

        if (user != MatchUser.Bot || !g._isPlaying)
        {
            kickFrames = 0;
            return input;
        }

        if (g.ControlledPlayer is not SoccerPlayer me || !me || !g._ball)
        {
            return input;
        }

        var ball = g._ball!;
        Vector3 target = me.HasBall ? GoalOf(g, me) : ball.Position;
        var stick = StickTowards(g, me.Position, target);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;

        if (kickFrames > 0)
        {
            kickFrames--;
            if (kickFrames > 0)
            {
                input.Buttons |= kickButton;
            }

            return input;
        }

        if (me.HasBall)
        {
            holdFrames++;
            float toGoal = Vector3.Distance(me.Position, GoalOf(g, me));
            if (toGoal < ShootRange)
            {
                Kick(InputButtons.Shoot, ref input);
            }
            else if (holdFrames >= PassInterval)
            {
                Kick(InputButtons.Pass, ref input);
            }
        }
        else
        {
            holdFrames = 0;
        }

        return input;
    }

    /// <summary>The user's penalty or corner: a short hold of the shoot button, aimed a little to one side.</summary>
    private InputSnapshot Penalty(InputSnapshot input, int frame)
    {
        input.Horizontal = (frame / PassInterval) % 2 == 0 ? PenaltyAim : -PenaltyAim;
        if (kickFrames == 0)
        {
            kickFrames = KickHold;
        }

        kickFrames--;
        if (kickFrames > 0)
        {
            input.Buttons |= InputButtons.Shoot;
        }

        return input;
    }

    /// <summary>Stick deflection while aiming a penalty.</summary>
    private const float PenaltyAim = 0.3f;

    private static bool ResultOpen(global::Game g) => g.uiGameResultWindow && !g.uiGameResultWindow!.IsHidden;

    private void Kick(InputButtons button, ref InputSnapshot input)
    {
        kickButton = button;
        kickFrames = KickHold;
        holdFrames = 0;
        input.Buttons |= button;
    }

    /// <summary>The goal the steered footballer's side attacks.</summary>
    private static Vector3 GoalOf(global::Game g, SoccerPlayer me)
    {
        var own = me.ParentTeam?.FieldSide ?? FieldSide.Left;
        var stadium = Stadium.Instance;
        var attacked = own == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        if (stadium && stadium!.Branka(attacked) is { } goal && goal)
        {
            return goal.Transform.Position;
        }

        return new Vector3(attacked == FieldSide.Right ? 99f : -99f, 0f, 0f);
    }

    /// <summary>The stick a person would push to run from <paramref name="from"/> to <paramref name="to"/> on screen.</summary>
    private static Vector2 StickTowards(global::Game g, Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0f;
        if (d.LengthSquared() < 1f)
        {
            return Vector2.Zero;
        }

        d = Vector3.Normalize(d);
        var cam = g.Camera;
        Vector3 forward = Vector3.UnitZ;
        if (cam)
        {
            forward = cam!.Transform.Forward;
            forward.Y = 0f;
            forward = forward.LengthSquared() > 1e-4f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        }

        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, forward));
    }
}
