using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>A moment of the practice scene for a picture: how to start it, how long to run, what input to give.</summary>
public sealed record LevelMoment(string Name, Action<Host> Prepare, int Frames, Func<Host, int, InputSnapshot>? Input);

/// <summary>
/// Every level at its start (the description up) and a few seconds into play under its bot, and the
/// practice scene's result and pause windows.
/// </summary>
public static class LevelMoments
{
    /// <summary>Frames to the first picture: the scene built, the description shown.</summary>
    private const int StartFrames = 45;

    /// <summary>Frames of play under the bot before the second picture.</summary>
    private const int PlayFrames = 60 * 4;

    /// <summary>The practice whose scene shows the windows.</summary>
    private const int WindowsPractice = 7;

    private const int TapInterval = 15;

    /// <summary>The keeper drill, and the frame at which its first penalty reaches the keeper's hands.</summary>
    private const int KeeperDrill = 43;

    private const int SaveFrames = 254;

    public static IEnumerable<LevelMoment> All()
    {
        List<(int Id, string Name)> levels;
        using (var probe = new Host(new HostOptions { Seed = 1 }))
        {
            Kelvanor.Game.KelvanorGame.Install(probe);
            levels = LevelRun.Levels().Where(Builds).Select(p => (p.Id, p.Name)).ToList();
        }

        foreach (var (id, name) in levels)
        {
            yield return new LevelMoment($"level-{id}-{name}", h => Start(h, id), StartFrames, null);
            yield return Play(id, $"level-{id}-{name}-play", PlayFrames, 0);
        }

        yield return Menu("practice-menu", 90, (menu, f) =>
        {
            if (f == 60 && menu.practiceMenu)
            {
                menu.practiceMenu!.Enabled = true;
            }
        });
        yield return Menu("practice-select", 150, (menu, f) =>
        {
            if (f == 60)
            {
                menu.PracticeSelectClicked(0, false, 0);
            }

            if (f == 80 && menu.practiceSelectWindow is PracticeSelect select)
            {
                select.SetDesc("0.0");
            }
        });
        yield return Saving();
        yield return Finished("practice-result", won: true);
        yield return Finished("practice-failed", won: false);
        yield return new LevelMoment("practice-hint", h => Start(h, WindowsPractice), 60, (_, f) =>
        {
            if (f == 30 && PratciseGame.Instance is { } g && g)
            {
                g.HintClicked();
            }

            return f == 10 ? new InputSnapshot { Buttons = InputButtons.Tap } : default;
        });
        yield return new LevelMoment("practice-pause", h => Start(h, WindowsPractice), 30, (_, f) => f == 20 ? new InputSnapshot { Buttons = InputButtons.Back } : default);
    }

    /// <summary>The menu scene with the practice windows driven through the menu's own entry points, its first-start tutorial done.</summary>
    private static LevelMoment Menu(string name, int frames, Action<MainMenu, int> act) => new(name, h =>
    {
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        h.Scenes.LoadScene(Core.SceneMainMenu);
    }, frames, (_, f) =>
    {
        if (MainMenu.Instance is { } menu && menu)
        {
            act(menu, f);
        }

        return default;
    });

    /// <summary>Only levels with a template are pictured; the `levels` verb reports the others.</summary>
    private static bool Builds(PratciseDefinition p) => p.Data is not null;

    private static LevelMoment Finished(string name, bool won) => new(name, h => Start(h, WindowsPractice), 70, (_, f) =>
    {
        if (f == 5 && PratciseGame.Instance is { } g && g && g.Definition is { } def)
        {
            g.FinishWith(won ? def.NumObjectives : 1, won ? 4 : def.NumAttempts);
        }

        return default;
    });

    private static void Start(Host host, int id)
    {
        Prefs.SetInt(MovementPratcise.FirstRunKey, 1);
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
    }

    /// <summary>
    /// The keeper drill under its bot, answering a reaction late as in a headless run, pictured as the
    /// first penalty meets the keeper's hands.
    /// </summary>
    private static LevelMoment Saving() =>
        Play(KeeperDrill, $"level-{KeeperDrill}-save", SaveFrames, (int)MathF.Round(LevelRun.ReactionDelay / LevelRun.Frame));

    /// <summary>A level played by its bot for <paramref name="frames"/>, its answers reaching the controls <paramref name="delay"/> frames late.</summary>
    private static LevelMoment Play(int id, string name, int frames, int delay)
    {
        LevelBot? bot = null;
        var late = new Queue<InputSnapshot>();
        return new LevelMoment(name, h => Start(h, id), frames, (_, f) =>
        {
            var input = default(InputSnapshot);
            if (PratciseGame.Instance is not { } g || !g)
            {
                return input;
            }

            bot ??= LevelBots.For(g.data);
            bot?.Think(g, ref input, f * LevelRun.Frame);
            late.Enqueue(input);
            input = late.Count > delay ? late.Dequeue() : default;
            if (g.WaitsForTap && f % TapInterval == 0)
            {
                input.Buttons |= InputButtons.Tap;
            }

            return input;
        });
    }
}
