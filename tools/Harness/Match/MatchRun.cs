using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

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

    /// <summary>Ends the run early once this is true after a frame (the bench stops when it has timed enough).</summary>
    public Func<bool>? StopWhen { get; init; }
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
    int ShotsUser,
    int ShotsComputer,
    int Passes,
    int Saves,
    int Corners,
    int ThrowIns,
    int Frames,
    string LastState)
{
    public GoalKinds GoalsByKind { get; init; } = new(0, 0, 0, 0, 0, 0);

    public int ShotsOnTarget { get; init; }

    public int PassesCompleted { get; init; }

    public int GoalKicks { get; init; }

    /// <summary>Kicks from the spot in the shoot-out, and how many went in (none without a shoot-out).</summary>
    public int ShootoutKicks { get; init; }

    public int ShootoutGoals { get; init; }

    /// <summary>Saves in which the keeper pushed the ball away rather than holding it.</summary>
    public int Parries { get; init; }

    /// <summary>Seconds of live play the ball lay free and nearly still.</summary>
    public float LooseStillSeconds { get; init; }

    /// <summary>For each ground pass that nobody touched: |where it stopped − where it was aimed| ÷ aimed length.</summary>
    public IReadOnlyList<float> PassStopErrors { get; init; } = [];

    /// <summary>Real seconds of the match by what the ball and the clock were doing (see <see cref="MatchClock"/>).</summary>
    public IReadOnlyDictionary<string, float> ClockSplit { get; init; } = new Dictionary<string, float>();
}

/// <summary>How a match's goals were scored (a shoot-out's not counted).</summary>
public sealed record GoalKinds(int Shot, int Header, int Pass, int Throw, int OwnGoal, int Deflection);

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
        // Nothing draws a match played for its result.
        using var host = new Host(new HostOptions { Seed = options.Seed, ThrowOnError = true, DataDirectory = options.DataDirectory, Drawn = false });
        Kelvanor.Game.KelvanorGame.Install(host);
        return Play(host, options);
    }

    /// <summary>Plays a match in a host that has the game installed.</summary>
    public static MatchRunResult Play(Host host, MatchRunOptions options)
    {
        var watch = new MatchWatch(options.StallSeconds);
        using var tally = new MatchTally();
        var split = new MatchClock();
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
                tally.Observe(game, Frame);
                split.Observe(game, Frame);
                if (watch.Finished || watch.Stalled || watch.Left || options.StopWhen?.Invoke() == true)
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
        var stats = game2 ? game2!.Stats : null;
        int homeShots = 0;
        int awayShots = 0;
        int passes = 0;
        int onTarget = 0;
        int completed = 0;
        if (stats && stats!.HomeStats is not null && stats.AwayStats is not null)
        {
            homeShots = stats.HomeStats.GetShotsTotal();
            awayShots = stats.AwayStats.GetShotsTotal();
            passes = stats.HomeStats.PassesTotal + stats.AwayStats.PassesTotal;
            onTarget = stats.HomeStats.GetShotsOnTargetTotal() + stats.AwayStats.GetShotsOnTargetTotal();
            completed = stats.HomeStats.GetPassesCompleted() + stats.AwayStats.GetPassesCompleted();
        }

        bool userHome = UserHome(game2);
        return new MatchRunResult(
            watch.Finished && error is null,
            watch.Stalled,
            host.ErrorCount + (error is null ? 0 : 1),
            error,
            user,
            computer,
            homeShots + awayShots,
            userHome ? homeShots : awayShots,
            userHome ? awayShots : homeShots,
            passes,
            tally.Saves,
            watch.Corners,
            watch.ThrowIns,
            frame,
            watch.LastState)
        {
            GoalsByKind = new GoalKinds(tally.GoalsShot, tally.GoalsHeader, tally.GoalsPass, tally.GoalsThrow, tally.OwnGoals, tally.GoalsDeflection),
            ShotsOnTarget = onTarget,
            PassesCompleted = completed,
            GoalKicks = tally.GoalKicks,
            ShootoutKicks = tally.ShootoutKicks,
            ShootoutGoals = tally.ShootoutGoals,
            Parries = tally.Parries,
            LooseStillSeconds = tally.LooseStillSeconds,
            PassStopErrors = tally.PassErrors.ToList(),
            ClockSplit = split.Seconds,
        };
    }

    /// <summary>A quick match of the first two nations, the user at home unless the computer plays both sides.</summary>
    public static void SetUpHandOff(MatchUser user) => QuickNationMatch.SetUp(user != MatchUser.Computer);

    /// <summary>
    /// What the career map's play button hands over for a node that plays a match from a set situation:
    /// the career's team at home against the node's opponent (its other one when they are the same team).
    /// </summary>
    public static PratciseMatchDefinition? SetUpSituation(int nodeId, int careerTeam)
    {
        var info = GameInfo.Instance;
        info.ResetGame();
        var drill = Database.Pratcises.GetPratciseById(nodeId);
        var match = drill is null || drill.MatchId <= 0 ? null : Database.Pratcises.GetPratciseMatchById(drill.MatchId);
        if (match is null)
        {
            return null;
        }

        GameData.SetInt(Core.SelectedCareerTeamIDKey, careerTeam);
        info.SetPratciseGame(nodeId);
        info.SetHomeTeamId(careerTeam, true);
        info.SetAwayTeamId(match.AwayTeam == careerTeam ? match.AwayTeamAlt : match.AwayTeam, false);
        return match;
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
        if (game.IsPenaltyShootout && game.OriginalMatchResult?.FirstGame is { } play)
        {
            home = play.HomeGoals;
            away = play.AwayGoals;
        }

        return UserHome(game) ? (home, away) : (away, home);
    }

    /// <summary>The user's side plays at home (also when the computer plays both sides).</summary>
    private static bool UserHome(global::Game? game) =>
        !game || game!.teamA is { IsPlayerControlled: true } || game.teamB is not { IsPlayerControlled: true };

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

/// <summary>
/// Watches a match for its end, for stalls, and counts corners and throw-ins. A match is finished once the
/// result window has shown full time (after the shoot-out, when one was due); a scene that goes before that,
/// such as a match left from its pause window, is no finished match.
/// </summary>
public sealed class MatchWatch(float stallSeconds)
{
    private float quiet;
    private Vector3 lastBall;
    private int lastClock = -1;
    private int lastScore = -1;
    private GameState lastState;
    private bool wasThrowIn;
    private int lastFlags = -1;

    public bool Finished { get; private set; }

    /// <summary>The match scene has gone (the menu is loading), finished or not.</summary>
    public bool Left { get; private set; }

    public bool Stalled { get; private set; }

    public int Corners { get; private set; }

    public int ThrowIns { get; private set; }

    /// <summary>The state, flags and clock last seen, written out only when asked (the watch runs every frame).</summary>
    public string LastState => lastClock < 0 ? "" : $"{lastState} {FlagText(lastFlags)} clock {lastClock / 60}:{lastClock % 60:00}";

    public void Observe(global::Game? game, float dt)
    {
        if (!game)
        {
            Left = true;
            return;
        }

        var g = game!;
        if (g.State == GameState.Corner && lastState != GameState.Corner)
        {
            Corners++;
        }

        if (g.IsBeforeThrowIn && !wasThrowIn)
        {
            ThrowIns++;
        }

        wasThrowIn = g.IsBeforeThrowIn;

        bool moved = g.State != lastState;
        lastState = g.State;
        var ball = g.Ball;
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

        int flags = Flags(g);
        if (flags != lastFlags)
        {
            lastFlags = flags;
            moved = true;
        }

        // The bot takes every kick the user's side owes, so waiting for one is no excuse: it still counts.
        quiet = moved ? 0f : quiet + dt;
        if (quiet >= stallSeconds)
        {
            Stalled = true;
        }

        if (FullTimeShown(g))
        {
            Finished = true;
        }
    }

    /// <summary>The result window is up in its full-time form, which it takes only when no shoot-out is still to come.</summary>
    public static bool FullTimeShown(global::Game g) => g.uiGameResultWindow is { } w && w && !w.IsHidden && w.IsFullTime;

    /// <summary>The match has gone to its penalty shoot-out (the rig's pictures want moments from open play).</summary>
    public static bool InShootout(global::Game g) => g.IsPenaltyShootout;

    /// <summary>Letters of the flags, in the order of <see cref="Flags"/>'s bits.</summary>
    private const string FlagLetters = "PTGWIKHVFS";

    private static int Flags(global::Game g) =>
        (g.PlayFlag ? 1 : 0) | (g.IsWaitingForTap ? 2 : 0) | (g.IsGoal ? 4 : 0) | (g.WasGoal ? 8 : 0)
        | (g.IsThrowIn ? 16 : 0) | (g.IsKickIn ? 32 : 0) | (g.GoalkeeperHasBall ? 64 : 0)
        | (g.WaitsForTransitionPeak ? 128 : 0) | (g.IsMatchFinishing ? 256 : 0) | (g.IsPenaltyShootout ? 512 : 0);

    private static string FlagText(int flags) =>
        string.Create(FlagLetters.Length, flags, static (span, f) =>
        {
            for (int i = 0; i < span.Length; i++)
            {
                span[i] = (f & (1 << i)) != 0 ? FlagLetters[i] : '-';
            }
        });
}

/// <summary>
/// A simple player for the user's side. It reads the game's state but changes nothing: everything it does
/// goes through the input snapshot (taps, the stick, the pass and shoot buttons), as a person would: it
/// switches to the team-mate nearest a ball it cannot reach, chases and tackles by holding shoot, runs at
/// the goal with the ball, shoots when the goal is in range and in front, passes when pressed, and taps shoot
/// for a first-time shot when a pass is about to reach it near the goal.
/// </summary>
public sealed class MatchBot(MatchUser user)
{
    /// <summary>Frames between two taps while the match waits for one.</summary>
    private const int TapInterval = 20;

    /// <summary>Frames the shoot button is held for a set piece.</summary>
    private const int KickHold = 12;

    /// <summary>Frames the pass button is held: the gauge rises 1.5 a second, so about three quarters of full power.</summary>
    private const int PassHold = 30;

    /// <summary>
    /// Distance to the goal inside which the bot shoots when the goal lies in front of it: from about the halfway
    /// line, since a long shot still makes the keeper work.
    /// </summary>
    private const float ShootRange = 125f;

    /// <summary>Inside this distance the bot shoots with the least power it uses.</summary>
    private const float ShootNear = 25f;

    /// <summary>How squarely the footballer must face the goal to shoot (the shot leaves along his facing).</summary>
    private const float ShootFacing = 0.4f;

    /// <summary>Inside this distance a shot goes off even at a wide angle: it still ends behind the line or at the keeper.</summary>
    private const float ShootCloseRange = 50f;

    private const float ShootCloseFacing = 0.2f;

    /// <summary>
    /// Close in front of goal a person strikes at once with a quick stab of shoot, whichever way the body still
    /// turns: the shot goes where the stick points, and every moment spent gathering power carries the ball on
    /// toward the keeper or over the line.
    /// </summary>
    private const float ShootQuickRange = 30f;

    private const float ShootQuickFacing = 0f;

    private const int ShotHoldQuick = 8;

    /// <summary>
    /// Shoot held this long near the goal, and up to <see cref="ShotHoldFar"/> (most of the gauge) toward the edge of
    /// the range: a near shot is aimed far beyond the goal, so it needs little power to reach it.
    /// </summary>
    private const int ShotHoldNear = 20;

    private const int ShotHoldFar = 34;

    /// <summary>
    /// From this distance the bot holds shoot for the whole gauge (<see cref="ShotHoldFull"/>, after which the shot
    /// goes by itself): a slower long shot was often cut out by a defender on its way, and then it counts as no shot.
    /// </summary>
    private const float ShootLongFrom = 105f;

    private const int ShotHoldFull = 40;

    /// <summary>Frames the bot dribbles (counted while it could pass) before it passes when nothing presses it.</summary>
    private const int PassInterval = 400;

    /// <summary>Frames between two changes of aim of the bot's penalty.</summary>
    private const int PenaltyAimInterval = 70;

    /// <summary>An opponent this near and in front makes the bot pass (after it has held the ball a moment).</summary>
    private const float PressedDistance = 6f;

    private const int PressedHold = 40;

    /// <summary>Inside this distance of the ball the bot holds shoot to chase it or tackle its carrier.</summary>
    private const float ChaseRange = 80f;

    /// <summary>A team-mate this much nearer the ball than the steered footballer takes over (a pass tap without the ball).</summary>
    private const float SwitchMargin = 2f;

    /// <summary>Without the ball the bot sprints (holds special) to a ball farther than this.</summary>
    private const float SprintFrom = 5f;

    /// <summary>Running speed assumed when leading a moving ball, and the longest lead.</summary>
    private const float LeadSpeed = 12f;

    private const float MaxLead = 1.5f;

    /// <summary>A pass received this near the goal is shot first time.</summary>
    private const float OneTouchRange = 70f;

    /// <summary>Seconds before the ball arrives at which the first-time shot is tapped (the game allows 0.75).</summary>
    private const float OneTouchLead = 0.4f;

    /// <summary>Frames between two changes of the steered footballer.</summary>
    private const int SwitchCooldown = 45;

    /// <summary>Frames the chase button is held before it is let go once and pressed again.</summary>
    private const int ChaseHold = 80;

    private int kickFrames;
    private InputButtons kickButton;
    private KeeperRead? keeperRead;
    private int holdFrames;
    private int switchWait;
    private int chaseFrames;
    private bool shootCarried;

    private bool specialHeld;

    public InputSnapshot Input(global::Game? game, int frame)
    {
        var input = Decide(game, frame);
        specialHeld = (input.Buttons & InputButtons.Special) != 0;
        return input;
    }

    /// <summary>
    /// Special held with the ball is a sprint once held long enough. Let go in a sprint it only ends the sprint, but
    /// let go otherwise it is a trick; so with the ball it is let go only in a sprint, as the footballer nears the goal
    /// and steadies himself for the shot, and it stays up until the ball has gone.
    /// </summary>
    private bool EasesOff(SoccerPlayer me, Vector3 goal) =>
        MathX.Flat(goal - me.Position).Length() < ShootQuickRange && (!specialHeld || me.Controller?.IsSprinting() == true);

    private InputSnapshot Decide(global::Game? game, int frame)
    {
        var input = default(InputSnapshot);
        if (!game)
        {
            return input;
        }

        var g = game!;
        bool waiting = g.IsWaitingForTap || g.State == GameState.MatchPreview || ResultOpen(g);
        if (waiting && frame % TapInterval == 0)
        {
            input.Buttons |= InputButtons.Tap;
        }

        bool setPiece = (g.State == GameState.PenaltyAttacking && g.CanShootPenalty)
            || (g.State == GameState.Corner && g.CanShootCorner && g.IsStandardTaker(g.ControlledPlayer));
        if (user != MatchUser.Computer && setPiece)
        {
            return Penalty(input, frame, g);
        }

        // Facing a penalty the user keeps goal, diving by what he sees of the ball a reaction time late.
        if (user == MatchUser.Bot && g.State == GameState.PenaltyDefending && g.ControlledPlayer is { } keeper && keeper)
        {
            keeperRead ??= new KeeperRead();
            var screen = Camera.Main is { } cam && cam ? cam.Transform.Forward with { Y = 0f } : Vector3.UnitX;
            var right = screen.LengthSquared() > 1e-4f ? Vector3.Normalize(new Vector3(screen.Z, 0f, -screen.X)) : Vector3.UnitZ;
            keeperRead.Watch(ref input, frame * MenuBot.Frame, g.Ball ? g.Ball!.Position : null, keeper.Position, Flat(keeper.Transform.Forward), right);
            return input;
        }

        keeperRead = null;
        if (user != MatchUser.Bot || !g.PlayFlag)
        {
            kickFrames = 0;
            chaseFrames = 0;
            return input;
        }

        if (g.ControlledPlayer is not SoccerPlayer me || !me || !g.Ball)
        {
            return input;
        }

        var ball = g.Ball!;
        var goal = GoalOf(me);
        Vector3 target = me.HasBall ? goal : Intercept(me, ball);
        var stick = StickTowards(g, me.Position, target);
        input.Horizontal = stick.X;
        input.Vertical = stick.Y;
        if (switchWait > 0)
        {
            switchWait--;
        }

        if (me.HasBall && !EasesOff(me, goal))
        {
            input.Buttons |= InputButtons.Special;
        }

        if (kickFrames > 0)
        {
            kickFrames--;
            if (kickFrames > 0)
            {
                input.Buttons |= kickButton;
            }

            if (shootCarried)
            {
                input.Buttons |= InputButtons.Shoot;
            }

            return input;
        }

        shootCarried = false;

        if (me.HasBall)
        {
            chaseFrames = 0;
            var ctrl = me.Controller;
            if (ctrl is null || !ctrl.CanPass() || !ctrl.CanShoot())
            {
                // A kick pressed while the footballer cannot make it yet would be queued at whatever power the gauge last had.
                return input;
            }

            holdFrames++;
            if (me.Type == FieldObjectType.Goalkeeper)
            {
                Kick(InputButtons.Pass, PassHold, ref input);
                return input;
            }

            var toGoal = goal - me.Position;
            toGoal.Y = 0f;
            float distance = toGoal.Length();
            float facing = distance > 0f ? Vector3.Dot(toGoal / distance, Flat(me.Transform.Forward)) : 0f;
            bool quick = distance < ShootQuickRange;
            float needed = quick ? ShootQuickFacing : distance < ShootCloseRange ? ShootCloseFacing : ShootFacing;
            if (distance < ShootRange && facing >= needed)
            {
                float t = Math.Clamp((distance - ShootNear) / (ShootRange - ShootNear), 0f, 1f);
                int hold = quick ? ShotHoldQuick
                    : distance >= ShootLongFrom ? ShotHoldFull
                    : (int)MathF.Round(ShotHoldNear + (t * (ShotHoldFar - ShotHoldNear)));
                Kick(InputButtons.Shoot, hold, ref input);
            }
            else if ((holdFrames >= PressedHold && Pressed(g, me)) || holdFrames >= PassInterval)
            {
                Kick(InputButtons.Pass, PassHold, ref input);
            }

            return input;
        }

        holdFrames = 0;
        if (OneTouchDue(me, ball, goal))
        {
            // Shoot tapped while a pass is on its way is a first-time shot as the receiver meets it.
            chaseFrames = 0;
            Kick(InputButtons.Shoot, 2, ref input);
            return input;
        }

        bool holdingForFlight = chaseFrames > 0 && InFlight(ball);
        if (switchWait == 0 && me.ParentTeam?.GetClosestPlayer(ball.Position, me, false) is { } mate
            && Vector3.Distance(mate.Position, ball.Position) + SwitchMargin < Vector3.Distance(me.Position, ball.Position))
        {
            // A tap of pass without the ball changes the steered footballer to the one nearest the ball; shoot
            // held for a ball in the air stays held through it.
            switchWait = SwitchCooldown;
            chaseFrames = holdingForFlight ? 1 : 0;
            Kick(InputButtons.Pass, 2, ref input);
            shootCarried = holdingForFlight;
            if (shootCarried)
            {
                input.Buttons |= InputButtons.Shoot;
            }

            return input;
        }

        bool theirs = ball.Owner is SoccerPlayer carrier && carrier.ParentTeam != me.ParentTeam;
        float toBall = Vector3.Distance(me.Position, ball.Position);
        if ((theirs || !ball.HasOwner) && toBall > SprintFrom)
        {
            input.Buttons |= InputButtons.Special;
        }

        bool chase = (theirs || !ball.HasOwner) && toBall < ChaseRange;
        if (chase && chaseFrames < ChaseHold)
        {
            chaseFrames++;
            input.Buttons |= InputButtons.Shoot;
        }
        else if (holdingForFlight)
        {
            // Shoot let go while a loose ball is still in the air asks for a first-time shot, struck the way the
            // footballer faces as it reaches him, which running back for the ball is his own goal: it is held on
            // until the ball has come down.
            input.Buttons |= InputButtons.Shoot;
        }
        else
        {
            chaseFrames = 0;
        }

        return input;
    }

    /// <summary>A free ball that has not yet touched the grass: letting go of shoot now would ask for a first-time shot.</summary>
    private static bool InFlight(Ball ball) => !ball.HasOwner && ball.IsMoving && !ball.HasBounced;

    /// <summary>
    /// The user's penalty or corner: a short hold of the shoot button. A penalty is first steered with the
    /// stick toward one side of the goal, the other side each kick; a corner goes where the arrow stands.
    /// </summary>
    private InputSnapshot Penalty(InputSnapshot input, int frame, global::Game g)
    {
        input.Horizontal = (frame / PenaltyAimInterval) % 2 == 0 ? PenaltyAim : -PenaltyAim;
        if (g.State == GameState.PenaltyAttacking && kickFrames == 0)
        {
            float off = (penaltySide * PenaltyAimYaw) - g.ShootingAngle.X;
            if (MathF.Abs(off) > PenaltyAimTolerance)
            {
                // Pushed all the way: a light touch stays in the stick's dead zone and moves nothing.
                input.Horizontal = MathF.Sign(off);
                return input;
            }

            penaltySide = -penaltySide;
        }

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

    /// <summary>Stick deflection kept while a kick is struck: inside the dead zone, it moves no arrow.</summary>
    private const float PenaltyAim = 0.3f;

    /// <summary>Degrees off the middle a penalty is aimed: inside a post, out of reach of a keeper who stands.</summary>
    private const float PenaltyAimYaw = 22f;

    /// <summary>Degrees of aim that count as there.</summary>
    private const float PenaltyAimTolerance = 2f;

    private float penaltySide = 1f;

    private static bool ResultOpen(global::Game g) => g.uiGameResultWindow && !g.uiGameResultWindow!.IsHidden;

    /// <summary>Presses <paramref name="button"/> now and keeps it held for <paramref name="frames"/> frames in all.</summary>
    private void Kick(InputButtons button, int frames, ref InputSnapshot input)
    {
        kickButton = button;
        kickFrames = frames;
        holdFrames = 0;
        input.Buttons |= button;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    /// <summary>Where to run for the ball: a loose ball's position a little ahead along its roll.</summary>
    private static Vector3 Intercept(SoccerPlayer me, Ball ball)
    {
        if (ball.HasOwner || ball.Velocity is not { } velocity)
        {
            return ball.Position;
        }

        var v = velocity;
        v.Y = 0f;
        float lead = MathF.Min(Vector3.Distance(me.Position, ball.Position) / LeadSpeed, MaxLead);
        return ball.Position + (v * lead);
    }

    /// <summary>
    /// A pass to the steered footballer is about to reach him within shooting range, unbounced, so a tap of shoot
    /// now makes a first-time shot.
    /// </summary>
    private static bool OneTouchDue(SoccerPlayer me, Ball ball, Vector3 goal)
    {
        if (!me.IsPasee || ball.HasOwner || ball.HasBounced || !ball.IsMoving || ball.Velocity is not { } velocity)
        {
            return false;
        }

        var toGoal = goal - me.Position;
        toGoal.Y = 0f;
        if (toGoal.Length() > OneTouchRange || Vector3.Dot(toGoal, Flat(me.Transform.Forward)) <= 0f)
        {
            // Facing away from the goal, the first-time shot would go the way he faces.
            return false;
        }

        var v = velocity;
        v.Y = 0f;
        float speed = v.Length();
        var gap = me.Position - ball.Position;
        gap.Y = 0f;
        return speed > 1f && gap.Length() / speed < OneTouchLead;
    }

    /// <summary>An opponent close in front of the steered footballer.</summary>
    private static bool Pressed(global::Game g, SoccerPlayer me)
    {
        if (g.OtherTeam(me.ParentTeam)?.Players is not { } them)
        {
            return false;
        }

        var forward = Flat(me.Transform.Forward);
        foreach (var o in them)
        {
            if (!o)
            {
                continue;
            }

            var d = o.Position - me.Position;
            d.Y = 0f;
            if (d.Length() < PressedDistance && Vector3.Dot(d, forward) > 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The goal the steered footballer's side attacks.</summary>
    private static Vector3 GoalOf(SoccerPlayer me)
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
