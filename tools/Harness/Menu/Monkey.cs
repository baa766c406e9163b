using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>What a monkey run saw.</summary>
public sealed record MonkeyResult(int Errors, IReadOnlyList<string> ErrorLines, int Stalls, IReadOnlyList<string> StallPlaces, int Restarts, float Seconds,
    IReadOnlySet<string> ScenesSeen, IReadOnlySet<string> WindowsSeen, int Matches, int Levels);

/// <summary>
/// Random pointer and key input for a stretch of game time, as a curious child would give it: clicks on
/// whatever button can be reached (and on nothing in particular), drags, the wheel, the stick held this
/// way and that with the game's buttons, back and tap. It only gives input and reads the game's state to
/// aim; when the game quits (the quit dialog answered yes) it is started again on the same saves.
/// A stall is 20 game seconds in which nothing at all moves on although input keeps coming: no scene,
/// window, button, clock, ball or footballer changes.
/// </summary>
public sealed class Monkey
{
    public const float Frame = 1f / 60f;

    private const float StallSeconds = 20f;

    /// <summary>How often the game's look is compared, in frames.</summary>
    private const int LookEvery = 30;

    private const int MaxErrorLines = 20;

    private readonly System.Random rng;
    private readonly string dataDirectory;
    private readonly int seed;
    private readonly List<string> errorLines = [];
    private readonly List<string> stallPlaces = [];
    private readonly HashSet<string> scenes = [];
    private readonly HashSet<string> windows = [];
    private int errors;
    private int restarts;
    private int matches;
    private int levels;
    private string lastScene = "";

    public Monkey(int seed, string dataDirectory)
    {
        this.seed = seed;
        this.dataDirectory = dataDirectory;
        rng = new System.Random(seed);
    }

    /// <summary>Plays for <paramref name="minutes"/> game minutes; <paramref name="unlocked"/> first writes a profile with the career done.</summary>
    public MonkeyResult Run(float minutes, bool unlocked)
    {
        int total = (int)(minutes * 60f / Frame);
        int frame = 0;
        int stalls = 0;
        bool first = true;
        while (frame < total)
        {
            using var host = Start(unlocked && first);
            first = false;
            var bot = new MenuBot(host);
            var look = new Look();
            float quiet = 0f;
            while (frame < total && !host.QuitRequested)
            {
                frame += Act(bot, total - frame);
                if (bot.Frames % LookEvery < 8)
                {
                    Note(host);
                    if (look.Changed(bot))
                    {
                        quiet = 0f;
                    }
                    else if ((quiet += LookEvery * Frame) >= StallSeconds)
                    {
                        stalls++;
                        stallPlaces.Add($"{host.Scenes.ActiveScene.Name}: {string.Join(", ", OpenWindows())} at {frame * Frame:F0} s");
                        quiet = 0f;
                    }
                }
            }

            Collect(host);
            if (host.QuitRequested)
            {
                restarts++;
            }
        }

        return new MonkeyResult(errors, errorLines, stalls, stallPlaces, restarts, frame * Frame, scenes, windows, matches, levels);
    }

    private Host Start(bool unlocked)
    {
        var host = new Host(new HostOptions { Seed = seed + restarts, DataDirectory = dataDirectory, ScreenWidth = 1280, ScreenHeight = 720, Log = TextWriter.Null });
        global::Kelvanor.Game.KelvanorGame.Install(host);
        if (unlocked)
        {
            host.Step(Frame, default);
            UnlockedProfile.Write();
        }

        host.Scenes.LoadScene(0);
        lastScene = "";
        return host;
    }

    /// <summary>One random action; returns the frames it took.</summary>
    private int Act(MenuBot bot, int left)
    {
        int before = bot.Frames;
        var screen = new Vector2(bot.Host.Screen.Width, bot.Host.Screen.Height);
        double roll = rng.NextDouble();
        if (roll < 0.40)
        {
            var buttons = bot.ReachableButtons().ToList();
            if (buttons.Count > 0)
            {
                bot.Click(buttons[rng.Next(buttons.Count)]);
            }
            else
            {
                bot.ClickAt(RandomPoint(screen));
            }
        }
        else if (roll < 0.52)
        {
            bot.ClickAt(RandomPoint(screen));
        }
        else if (roll < 0.58)
        {
            bot.Drag(RandomPoint(screen), RandomPoint(screen), 10 + rng.Next(20));
        }
        else if (roll < 0.61)
        {
            bot.Wheel(RandomPoint(screen), rng.Next(2) == 0 ? -1f : 1f);
        }
        else if (roll < 0.94)
        {
            Play(bot, Math.Min(left, 12 + rng.Next(100)));
        }
        else if (roll < 0.97)
        {
            bot.Press(InputButtons.Back);
        }
        else
        {
            bot.Press(InputButtons.Tap);
        }

        return Math.Max(1, bot.Frames - before);
    }

    /// <summary>The stick held one way with some of the game's buttons, as in play.</summary>
    private void Play(MenuBot bot, int frames)
    {
        float angle = (float)(rng.NextDouble() * Math.Tau);
        var stick = rng.Next(5) == 0 ? Vector2.Zero : new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var held = InputButtons.None;
        foreach (var b in new[] { InputButtons.Shoot, InputButtons.Pass, InputButtons.Special })
        {
            if (rng.Next(3) == 0)
            {
                held |= b;
            }
        }

        int release = rng.Next(frames);
        var extra = bot.Extra;
        int start = bot.Frames;
        bot.Extra = (f, input) =>
        {
            input.Horizontal = stick.X;
            input.Vertical = stick.Y;
            if (f - start < release)
            {
                input.Buttons |= held;
            }
            else if (f - start == release && rng.Next(2) == 0)
            {
                input.Buttons |= InputButtons.Tap;
            }

            return input;
        };
        bot.Step(frames);
        bot.Extra = extra;
    }

    private Vector2 RandomPoint(Vector2 screen) => new((float)rng.NextDouble() * screen.X, (float)rng.NextDouble() * screen.Y);

    private void Note(Host host)
    {
        string scene = host.Scenes.ActiveScene.Name;
        if (scene != lastScene)
        {
            scenes.Add(scene);
            if (host.Scenes.GetSceneByBuildIndex(Core.SceneMain) is not null && global::Game.Instance is not null)
            {
                matches++;
            }
            else if (host.Scenes.GetSceneByBuildIndex(Core.ScenePratcise) is not null)
            {
                levels++;
            }

            lastScene = scene;
        }

        foreach (string w in OpenWindows())
        {
            windows.Add(w);
        }
    }

    private static IEnumerable<string> OpenWindows() =>
        EngineObject.FindObjectsOfType<GameWindow>().Where(w => w && w.GameObject.ActiveInHierarchy && !w.IsHidden).Select(w => w.GetType().Name).Distinct();

    private void Collect(Host host)
    {
        errors += host.ErrorCount;
        foreach (string line in host.Errors.Take(MaxErrorLines - errorLines.Count))
        {
            errorLines.Add(line.Length > 400 ? line[..400] : line);
        }
    }

    /// <summary>A coarse picture of the game: whether anything at all moved since the last look.</summary>
    private sealed class Look
    {
        private int last;

        public bool Changed(MenuBot bot)
        {
            var h = new HashCode();
            h.Add(bot.Host.Scenes.ActiveScene.Name);
            foreach (string w in OpenWindows())
            {
                h.Add(w);
            }

            h.Add(bot.ReachableButtons().Count());
            if (global::Game.Instance is { } g && g)
            {
                h.Add(g.State);
                if (g.uiGameTime)
                {
                    h.Add(g.uiGameTime!.gameSeconds);
                }

                if (g.Ball is { } ball && ball)
                {
                    h.Add(Round(ball.Position));
                }
            }

            if (PratciseGame.Instance is { } p && p)
            {
                h.Add(p.ActualAttempts);
                h.Add(p.ActualObjectives);
                h.Add(p.WaitsForTap);
                if (p.ControlledPlayer is { } c && c)
                {
                    h.Add(Round(c.Position));
                }
            }

            int now = h.ToHashCode();
            bool changed = now != last;
            last = now;
            return changed;
        }

        private static (int, int) Round(Vector3 p) => ((int)MathF.Round(p.X), (int)MathF.Round(p.Z));
    }
}
