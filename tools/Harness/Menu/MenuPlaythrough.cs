using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>
/// A headless run through the game's menus by input alone: the <see cref="MenuBot"/> answers each menu
/// screen, and the levels and matches the menu hands over are played by their bots through the
/// <see cref="ScenePlayer"/>. The run decides what to press on each screen; this class moves it on.
/// </summary>
public abstract class MenuPlaythrough
{
    /// <summary>Most seconds a whole run may take in game time.</summary>
    public const float PatienceSeconds = 60f * 60f * 3f;

    /// <summary>Most seconds one level or match may take.</summary>
    public const float PlayPatienceSeconds = 60f * 15f;

    /// <summary>
    /// A match is played this often before it is given up: a match is won or lost as it goes, and a
    /// person plays a lost one again too.
    /// </summary>
    public const int MatchTries = 12;

    /// <summary>Most seconds a level's or a match's scene may take to replace the menu.</summary>
    protected const float LoadPatienceSeconds = 30f;

    protected readonly ScenePlayer scene = new();
    protected MenuBot bot;

    protected MenuPlaythrough(Host host) => bot = NewBot(host);

    public MenuBot Bot => bot;

    public string Last { get; private set; } = "";

    /// <summary>What the run did, one line for each change of step.</summary>
    public List<string> Steps { get; } = new();

    protected static MainMenu? Menu => MainMenu.Instance is { } m && m ? m : null;

    /// <summary>The menu bot for a game, with the scene player's hands on top.</summary>
    protected MenuBot NewBot(Host host) => new(host) { Extra = scene.Input };

    protected bool Note(string what)
    {
        if (what != Last)
        {
            Steps.Add(what);
        }

        Last = what;
        return true;
    }

    /// <summary>
    /// From the boot scene (or the menu already up) step by step until <paramref name="over"/> holds;
    /// the failure that stopped it, or null. <paramref name="frames"/> counts the run's frames so far.
    /// </summary>
    protected string? PlayThrough(Func<bool> over, Func<int> frames, string what)
    {
        try
        {
            if (MainMenu.Instance is null)
            {
                bot.Host.Scenes.LoadScene(0);
            }

            int limit = (int)(PatienceSeconds / MenuBot.Frame);
            string? error = null;
            while (frames() < limit && !over() && error is null)
            {
                error = Next();
            }

            return error ?? (over() ? null : what + " did not end in time: " + Last);
        }
        catch (Exception e)
        {
            return e.GetType().Name + ": " + e.Message;
        }
    }

    /// <summary>One step towards the end; a failure, or null.</summary>
    private string? Next()
    {
        if (PratciseGame.Instance is { } level && level)
        {
            return PlayLevel(level);
        }

        if (global::Game.Instance is { } match && match)
        {
            return PlayMatch();
        }

        if (Menu is not { } menu)
        {
            // The boot scene and the splash: a tap moves on.
            bot.Press(InputButtons.Tap);
            bot.Step(10);
            return null;
        }

        if (!MenuStep(menu))
        {
            bot.Step(6);
        }

        return Blocked();
    }

    /// <summary>The level now loaded, played to its end; a failure, or null.</summary>
    protected abstract string? PlayLevel(PratciseGame game);

    /// <summary>The match now loaded, played until the menu is back; a failure, or null.</summary>
    protected abstract string? PlayMatch();

    /// <summary>One press on the menu; false when there was nothing to press yet.</summary>
    protected abstract bool MenuStep(MainMenu menu);

    /// <summary>Why the run cannot go on, once a step has shown it; null while it can.</summary>
    protected virtual string? Blocked() => null;

    /// <summary>
    /// Drags a scrolled view sideways from <paramref name="from"/>, so that what stands at
    /// <paramref name="atX"/> comes towards <paramref name="toX"/>; at most 0.4 of the screen at a time.
    /// </summary>
    protected bool DragTowards(Vector2 from, float atX, float toX, string what)
    {
        float reach = bot.Host.Screen.Width * 0.4f;
        Note(what);
        bot.Drag(from, from + new Vector2(Math.Clamp(toX - atX, -reach, reach), 0f));
        bot.Step(20);
        return true;
    }

    /// <summary>The level-up screen's continue, or the home tutorial's tap, when one of them is up; false otherwise.</summary>
    protected bool ReturnOrTutorial(MainMenu menu)
    {
        if (EngineObject.FindObjectsOfType<LevelUp>().Any(l => l && !l.IsHidden))
        {
            return Note("level-up: continue") && bot.Click("menu_continue");
        }

        if (menu.mainButtonsWindow is { } home && !home.IsHidden && !home.Closed && !home.IsAnimating
            && Prefs.GetInt(MainMenuButtonsWindow.TutorialCompleteKey, 0) == 0)
        {
            Note("tutorial: tap");
            bot.ClickAt(new Vector2(bot.Host.Screen.Width * 0.5f, bot.Host.Screen.Height * 0.5f));
            return true;
        }

        return false;
    }
}
