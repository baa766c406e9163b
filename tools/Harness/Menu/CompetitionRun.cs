using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>What a headless season or cup did.</summary>
/// <param name="Finished">The game ended the competition: the season's last round, or the cup's final, was played.</param>
/// <param name="Result">The season: the user's place; the cup: the stage of the user's last tie (see <see cref="CompetitionRun.ResultOf"/>).</param>
/// <param name="Outcome">How it ended for the user: the season "champion" or "placed"; the cup "won" or "out"; "unfinished" when it did not end.</param>
public sealed record CompetitionRunResult(bool Finished, int Matches, int Errors, string? Error, int Result, string Last, string Outcome = "unfinished");

/// <summary>
/// Plays a whole season or cup from the menu without a window: the <see cref="MenuBot"/> picks the team,
/// opens each match through the table or the tree and the preview, and the match's own bot plays it;
/// results come back to the menu through the game's own hand-off. Needs a profile where the modes are open.
/// </summary>
public sealed class CompetitionRun
{
    /// <summary>Most frames spent getting from one match to the next in the menu before the run gives up.</summary>
    public const float MenuPatienceSeconds = 60f;

    /// <summary>Most real seconds one match may take (line-up, both halves, windows and a shoot-out).</summary>
    public const float MatchPatienceSeconds = 60f * 12f;

    /// <summary>No competition has more of the user's matches than this.</summary>
    public const int MatchLimit = 20;

    private readonly MenuBot bot;
    private readonly int minutes;
    private MatchBot? matchBot;
    private int matchFrame;

    /// <param name="host">The game, on a profile where the modes are open.</param>
    /// <param name="minutes">Real minutes each match is cut to (the tests' short matches); 0 plays the length chosen in the settings.</param>
    public CompetitionRun(Host host, int minutes)
    {
        bot = new MenuBot(host);
        this.minutes = minutes;
        bot.Extra = MatchInput;
    }

    public MenuBot Bot => bot;

    public int Matches { get; private set; }

    public string Last { get; private set; } = "";

    private static MainMenu? Menu => MainMenu.Instance is { } m && m ? m : null;

    /// <summary>Opens the menu scene and waits for its start-up.</summary>
    public void OpenMenu()
    {
        bot.Host.Scenes.LoadScene(Core.SceneMainMenu);
        bot.Until(() => Menu is { } m && m.mainButtonsWindow is { } b && !b.IsHidden, MenuPatienceSeconds);
        bot.Seconds(0.5f);
    }

    public CompetitionRunResult Season() => Run(TeamType.Club);

    public CompetitionRunResult Cup() => Run(TeamType.Nation);

    private CompetitionRunResult Run(TeamType type)
    {
        string? error = null;
        bool finished = false;
        try
        {
            OpenMenu();
            while (Matches < MatchLimit)
            {
                if (Ended(type))
                {
                    finished = true;
                    break;
                }

                if (PlayNext(type) is { } failure)
                {
                    error = failure;
                    break;
                }
            }

            // The menu shows the last result (and any reward or finished screen) before the run ends.
            bot.Seconds(2f);
            finished = finished || Ended(type);
        }
        catch (Exception e)
        {
            error = e.GetType().Name + ": " + e.Message;
        }

        int result = ResultOf(type);
        bool ended = finished && error is null;
        return new CompetitionRunResult(ended, Matches, bot.Host.ErrorCount + (error is null ? 0 : 1), error, result, Last, ended ? OutcomeOf(type, result) : "unfinished");
    }

    /// <summary>Clicks through to the user's next match and plays it back to the menu; the failure, or null.</summary>
    public string? PlayNext(TeamType type)
    {
        if (!ReachMatch(type))
        {
            return "could not reach the next match: " + Last + " (showing " + Showing() + ")";
        }

        return PlayMatch() ? null : "the match did not come back to the menu: " + Last;
    }

    /// <summary>
    /// The season is over when its last fixture is played; the cup when its every tie is, the final too: the game
    /// plays the rest of the cup itself once the user is out, so being knocked out is not yet the cup's end.
    /// </summary>
    public static bool Ended(TeamType type)
    {
        if (type == TeamType.Club)
        {
            var schedule = new SeasonSchedule();
            return schedule.LoadGames() && schedule.SeasonEnded();
        }

        var cup = new TournamentProgress();
        return cup.LoadProgress() && GameData.GetInt(Core.SelectedTournamentTeamIDKey, out int id) && id > 0 && cup.GetStage(id, false) >= 0 && cup.PlayoffEnded();
    }

    /// <summary>How an ended competition went for the user, from its <see cref="ResultOf"/>.</summary>
    public static string OutcomeOf(TeamType type, int result) => type == TeamType.Club
        ? (result == 1 ? "champion" : "placed")
        : (result == WonCup ? "won" : "out");

    /// <summary><see cref="ResultOf"/> for the cup's winner: one past the final's stage.</summary>
    public const int WonCup = 4;

    /// <summary>The season: the user's place; the cup: the stage of the user's last tie (3 the final), 4 for the winner.</summary>
    public static int ResultOf(TeamType type)
    {
        if (type == TeamType.Club)
        {
            var table = new SeasonProgress();
            return table.LoadProgress() && GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int club) ? table.GetPosition(club) : 0;
        }

        var cup = new TournamentProgress();
        if (!cup.LoadProgress() || !GameData.GetInt(Core.SelectedTournamentTeamIDKey, out int id))
        {
            return -1;
        }

        int stage = cup.GetStage(id, false);
        return stage == 3 && cup.GetMatch(3, id, false) is { WasPlayed: true } final && final.WinnerID == id ? WonCup : stage;
    }

    /// <summary>From wherever the menu is, through clicks alone, to the match scene of the user's next match.</summary>
    private bool ReachMatch(TeamType type)
    {
        int frames = (int)(MenuPatienceSeconds / MenuBot.Frame);
        int start = bot.Frames;
        while (bot.Frames - start < frames)
        {
            if (global::Game.Instance is { } g && g)
            {
                return true;
            }

            if (Menu is not { } menu)
            {
                bot.Step();
                continue;
            }

            if (!Next(menu, type))
            {
                // Nothing to press: a screen that waits for a tap (a reward, a finished cup) or an animation.
                bot.Press(InputButtons.Tap);
                bot.Step(10);
            }
        }

        return false;
    }

    /// <summary>The menu's windows that are up and the buttons a press could reach, for a failure's report.</summary>
    private string Showing()
    {
        var windows = EngineObject.FindObjectsOfType<GameWindow>().Where(w => w && !w.IsHidden).Select(w => w.GameObject.Name);
        var buttons = bot.ReachableButtons().Select(b => b.GameObject.Name);
        return string.Join(", ", windows) + "; buttons " + string.Join(", ", buttons);
    }

    /// <summary>One click towards the next match; false when no known button is up.</summary>
    private bool Next(MainMenu menu, TeamType type)
    {
        var table = menu.seasonMainWindow;
        var tree = menu.tournamentTreeWindow as PlayoffTree;
        var select = type == TeamType.Club ? menu.seasonSelectTeamWindow : menu.tournamentSelectTeamWindow;
        // A season or cup finished last time greets the menu with its finished screen.
        if (menu.cupFinishedWindow is { } done && !done.IsHidden)
        {
            return Note("finished screen: continue") && bot.Click("menu_continue");
        }

        // The menu reopens on the mode played last (the career map after a level, the table after a
        // season): from another mode's screens the way is back home.
        var mine = type == TeamType.Club ? MenuContext.Season : MenuContext.Tournament;
        if (menu.CurrentContext is MenuContext.Season or MenuContext.Tournament or MenuContext.Pratcise && menu.CurrentContext != mine)
        {
            return Note("another mode: back") && bot.ClickIcon(Icon.Back);
        }

        if (menu.matchPreviewMenu is { } preview && preview && preview.Enabled)
        {
            return Note("preview: play") && bot.Click("label_play");
        }

        if (select is { } s && !s.IsHidden)
        {
            return Note("team choice: accept") && bot.Click("label_accept");
        }

        if (type == TeamType.Club && table is { } t && !t.IsHidden)
        {
            return Note("season table: play") && bot.Click("label_play");
        }

        if (type == TeamType.Nation && tree is { } tr && !tr.IsHidden)
        {
            return Note("tree: next tie") && ClickNextTie(tr);
        }

        if (menu.userProfileWindow is { } profile && !profile.IsHidden)
        {
            return Note("profile: continue") && bot.Click(ProfileWindowsBuilder.ContinueName);
        }

        if (menu.userProfileDetailWindow is { } squad && !squad.IsHidden)
        {
            return Note("squad: back") && bot.ClickIcon(Icon.Back);
        }

        if (menu.mainButtonsWindow is { } home && !home.IsHidden && !home.Closed && !home.IsAnimating)
        {
            return Note("home: tile") && bot.Click(type == TeamType.Club ? "menu_season" : "menu_tournament");
        }

        return false;
    }

    private bool ClickNextTie(PlayoffTree tree)
    {
        foreach (var pair in tree.Pairs)
        {
            foreach (var cell in new[] { pair?.PrvyZapas, pair?.DruhyZapas })
            {
                if (cell && cell!.playButton is { } play && play.ActiveInHierarchy)
                {
                    if (bot.Click(cell.RectTransform))
                    {
                        return true;
                    }

                    // The tie is in the other column or off the view: step the view towards it.
                    return bot.ClickIcon(tree.StageProgress < 2 ? Icon.ArrowRight : Icon.ArrowLeft);
                }
            }
        }

        return false;
    }

    private bool Note(string what)
    {
        Last = what;
        return true;
    }

    /// <summary>Plays the match that has just been loaded, up to the menu's return.</summary>
    private bool PlayMatch()
    {
        matchBot = new MatchBot(MatchUser.Bot);
        matchFrame = 0;
        bool shortened = false;
        int limit = (int)(MatchPatienceSeconds / MenuBot.Frame);
        for (int i = 0; i < limit; i++)
        {
            var game = global::Game.Instance;
            if (game && !shortened && game!.uiGameTime && minutes > 0)
            {
                game.uiGameTime!.baseTimeLength = minutes;
                shortened = true;
            }

            bot.Step();
            if (!global::Game.Instance && Menu is not null)
            {
                matchBot = null;
                Matches++;
                Last = "back in the menu after match " + Matches;
                return true;
            }

            if (global::Game.Instance is { } g2 && g2)
            {
                Last = "match: " + g2.State;
            }
        }

        matchBot = null;
        return false;
    }

    private InputSnapshot MatchInput(int frame, InputSnapshot menuInput)
    {
        if (matchBot is null || global::Game.Instance is not { } game || !game)
        {
            return menuInput;
        }

        return matchBot.Input(game, matchFrame++);
    }
}
