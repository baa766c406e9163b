using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Plays one match in a real window at the speed a person sees it, steps paced by the wall clock as the
/// program's own loop paces them, and takes a picture every few seconds of play into contact sheets, each
/// captioned with the moment, the match clock, the score and what the match is doing. Next to the sheets
/// go a log of what happened to the ball (kicks, balls out, restarts) and the match's figures, which are
/// also the last line. The match is the one `match` plays headless with the same seed: the clock is the
/// host's own, so a moment seen here can be played again without a window.
/// </summary>
public static class WatchVerb
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Seconds of play between two pictures when --every is not given.</summary>
    private const int DefaultEvery = 3;

    /// <summary>Once this far behind the wall clock (a slow frame), the loop counts afresh, as the program's loop does.</summary>
    private const double MostBehind = 0.25;

    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("watch needs a folder");
        int seed = args.Int("seed", 1);
        int minutes = args.Int("minutes", MatchLength.Choices[0]);
        if (!MatchLength.Choices.Contains(minutes))
        {
            throw new RigFailure(MatchLength.Offered);
        }

        var user = MatchVerb.ParseUser(args.Str("user", "computer"));
        if (user == MatchUser.Idle)
        {
            throw new RigFailure("--user takes computer or bot");
        }

        int every = args.Int("every", DefaultEvery);
        if (every < 1)
        {
            throw new RigFailure("--every takes whole seconds from 1");
        }

        Directory.CreateDirectory(dir);
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new WindowOptions { Width = Width, Height = Height, Sound = false, FollowResolutionRequests = false, Title = $"Kelvanor: watching seed {seed}" });
        }
        catch (WindowUnavailableException e)
        {
            throw new RigFailure(e.Message + " (run it under xvfb-run -a -s \"-screen 0 1280x720x24\")");
        }

        using (window)
        {
            return Watch(window, dir, seed, minutes, user, every);
        }
    }

    private static JsonObject Watch(DesktopWindow window, string dir, int seed, int minutes, MatchUser user, int every)
    {
        string data = Path.Combine(TempProfile.GameData, "watch");
        Directory.CreateDirectory(data);
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = data, ScreenWidth = Width, ScreenHeight = Height });
        Kelvanor.Game.KelvanorGame.Install(host);
        window.Attach(host);

        string picture = Path.Combine(dir, "picture.png");
        using var sheets = new ContactSheet(dir, "sheet");
        using var log = new BallLog(Path.Combine(dir, "events.txt"));
        int everyFrames = every * (int)MathF.Round(1f / MatchRun.Frame);
        var wall = Stopwatch.StartNew();
        double next = 0;
        int drawn = 0;
        int frames = 0;
        var result = MatchRun.Play(host, new MatchRunOptions
        {
            Seed = seed,
            Minutes = minutes,
            User = user,
            DataDirectory = data,
            Step = (h, input) =>
            {
                window.Step(h, input);
                next += DesktopWindow.FrameStep(h);
                double now = wall.Elapsed.TotalSeconds;
                if (next < now - MostBehind)
                {
                    next = now;
                }

                // A frame late is stepped but not drawn, so the match keeps its speed when drawing is slow.
                if (now <= next)
                {
                    window.Render(h);
                    drawn++;
                    Wait(wall, next);
                }
            },
            AfterFrame = (h, frame) =>
            {
                frames = frame + 1;
                log.Observe(global::Game.Instance, frame);
                if (frame % everyFrames == 0)
                {
                    window.SavePng(h, picture);
                    sheets.Add(picture, Caption(global::Game.Instance, frame));
                }
            },
        });
        sheets.Flush();
        File.Delete(picture);

        double seconds = wall.Elapsed.TotalSeconds;
        var summary = MatchVerb.Summarise([result], seed);
        summary["seed"] = seed;
        summary["minutes"] = minutes;
        summary["user"] = user.ToString().ToLowerInvariant();
        summary["sheets"] = sheets.Written.Count;
        summary["pictures"] = sheets.Pictures;
        summary["gameSeconds"] = Math.Round(frames * MatchRun.Frame, 1);
        summary["wallSeconds"] = Math.Round(seconds, 1);
        summary["framesDrawn"] = frames == 0 ? 0 : Math.Round((double)drawn / frames, 2);
        File.WriteAllText(Path.Combine(dir, "match.json"), summary.ToJsonString() + "\n");
        return summary;
    }

    private static void Wait(Stopwatch wall, double until)
    {
        double remaining = until - wall.Elapsed.TotalSeconds;
        if (remaining > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        }

        while (wall.Elapsed.TotalSeconds < until)
        {
            Thread.SpinWait(64);
        }
    }

    /// <summary>Seconds of play, the match clock, the score and the match's state, as the caption under a picture.</summary>
    internal static string Caption(global::Game? game, int frame)
    {
        string at = (frame * MatchRun.Frame).ToString("0", CultureInfo.InvariantCulture) + " s";
        if (!game)
        {
            return at;
        }

        var g = game!;
        return $"{at}   {Clock(g)}   {g.HomeScore}-{g.AwayScore}   {BallLog.Doing(g)}   ball {BallLog.Where(g.Ball)} {BallLog.Holder(g.Ball)}";
    }

    internal static string Clock(global::Game g) =>
        g.uiGameTime is { } t && t ? $"{t.gameMinutes:00}:{t.gameSeconds:00}" : "--:--";
}

/// <summary>
/// What happened to the ball, a line an event with the moment, the match clock and where: each kick with
/// its kicker and where it was meant to go, each time play stops and what the match does next, a loose ball
/// nobody goes to and a ball in play outside the camera's picture.
/// </summary>
internal sealed class BallLog : IDisposable
{
    /// <summary>A loose ball nobody has gone to in this many seconds of play is worth a line (and again each as long).</summary>
    private const float LeftAlone = 5f;

    /// <summary>A ball in play this long outside the picture (or at its very edge) is worth a line.</summary>
    private const float UnseenFor = 0.5f;

    /// <summary>Share of the picture's width and height, at each edge, that counts as its edge.</summary>
    private const float Edge = 0.02f;

    private readonly StreamWriter writer;
    private string lastDoing = "";
    private int frame;
    private float alone;
    private float unseen;

    public BallLog(string path)
    {
        writer = new StreamWriter(path, false, new UTF8Encoding(false));
        PhysicsBallMovement.BallTrajectory += OnLaunch;
    }

    /// <summary>The match's state and its restart flags in a few words.</summary>
    public static string Doing(global::Game g)
    {
        if (g.IsPenaltyShootout)
        {
            return "shoot-out";
        }

        if (g.IsGoal || g.WasGoal)
        {
            return "goal";
        }

        if (g.IsBeforeThrowIn || g.IsThrowIn)
        {
            return "throw-in";
        }

        if (g.IsBeforeKickIn || g.IsKickIn)
        {
            return g.IsKickInFromGround ? "goal kick" : "keeper's kick";
        }

        if (g.GoalkeeperHasBall)
        {
            return "keeper has it";
        }

        return g.State switch
        {
            GameState.Match => g.PlayFlag ? "play" : "stopped",
            GameState.Kickoff => "kick-off",
            GameState.Corner => "corner",
            GameState.FreeKick => "free kick",
            GameState.PenaltyAttacking or GameState.PenaltyDefending => "penalty",
            GameState.MatchPreview => "line-up",
            _ => g.State.ToString().ToLowerInvariant(),
        };
    }

    public void Observe(global::Game? game, int frame)
    {
        this.frame = frame;
        if (!game)
        {
            return;
        }

        var g = game!;
        string doing = Doing(g);
        if (doing != lastDoing)
        {
            Write(g, $"{doing}, ball at {Where(g.Ball)}");
            lastDoing = doing;
        }

        bool loose = g.PlayFlag && g.Ball is { } b && b && !b.HasOwner && !b.IsMoving;
        alone = loose ? alone + MatchRun.Frame : 0f;
        if (alone >= LeftAlone)
        {
            Write(g, $"the ball has lain loose at {Where(g.Ball)} for {LeftAlone:0} s");
            alone = 0f;
        }

        bool wasUnseen = unseen >= UnseenFor;
        unseen = g.PlayFlag && !g.IsPenaltyShootout && g.Ball is { } ball && ball && !InPicture(ball.Position) ? unseen + MatchRun.Frame : 0f;
        if (unseen >= UnseenFor && !wasUnseen)
        {
            Write(g, $"the camera has lost the ball at {Where(g.Ball)}");
        }
    }

    private static bool InPicture(Vector3 at)
    {
        if (Camera.Main is not { } camera || !camera)
        {
            return true;
        }

        var v = camera.WorldToViewportPoint(at);
        return v.Z > 0f && v.X is > Edge and < 1f - Edge && v.Y is > Edge and < 1f - Edge;
    }

    /// <summary>Who holds the ball, or nothing when it is loose.</summary>
    public static string Holder(Ball? ball) => ball is { } b && b && b.Owner is { } o ? Who(o) : "";

    private void OnLaunch(Vector3 from, Vector3 velocity, float angle)
    {
        var g = global::Game.Instance;
        if (!g || Ball.Instance is not { } ball)
        {
            return;
        }

        string who = ball.PreviousOwner is { } p ? Who(p) : "nobody";
        string kind = ball.Movement is { IsShot: true } ? "shot" : "kick";
        string aim = ball.PreviousOwner is SoccerPlayer { State: PlayerState.Passing } passer ? $" aimed at {Flat(passer.PassPosition)}" : "";
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        Write(g!, $"{kind} by {who} from {Flat(from)} at {speed:0} flat, {angle:0}°{aim}");
    }

    private static string Who(BallOwner p)
    {
        string side = p.ParentTeam is { } t ? t.teamSide.ToString().ToLowerInvariant() : "?";
        string role = p.Type == FieldObjectType.Goalkeeper ? " keeper" : "";
        return $"{side}{role} #{p.playerNumber}";
    }

    public static string Where(Ball? ball) => ball is { } b && b ? Flat(b.Position) : "-";

    private static string Flat(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0},{v.Z:0})");

    private void Write(global::Game g, string what) =>
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame * MatchRun.Frame,7:0.0} s  {WatchVerb.Clock(g)}  {g.HomeScore}-{g.AwayScore}  {what}"));

    public void Dispose()
    {
        PhysicsBallMovement.BallTrajectory -= OnLaunch;
        writer.Dispose();
    }
}
