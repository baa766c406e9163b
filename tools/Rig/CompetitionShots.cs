using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// The competition windows for `shots`: quick match, the team carousels, the season table (compact and
/// full), the play-off tree in two views, the profile, the squad page and the match preview, each reached
/// from an unlocked profile by clicks alone. Each comes in English and in Spanish, the longest texts.
/// </summary>
public static class CompetitionShots
{
    /// <summary>Frames left for the windows' motion to settle before the picture.</summary>
    private const int Settle = 40;

    private static readonly (string Name, Action<MenuBot> Reach)[] Windows =
    {
        ("quick-match", b => b.Click("menu_quickmatch")),
        ("season-clubs", b => b.Click("menu_season")),
        ("season-table", b => Steps(b, "menu_season", "label_accept")),
        ("season-full-table", b => Steps(b, "menu_season", "label_accept", "season_full_table")),
        ("season-preview", b => Steps(b, "menu_season", "label_accept", "label_play")),
        ("season-squad", b => Steps(b, "menu_season", "label_accept", "label_squad")),
        ("season-squad-statistics", b => Steps(b, "menu_season", "label_accept", "label_squad", "squad_statistics")),
        ("season-profile", b => Steps(b, "menu_season", "label_accept", "button " + Icon.Back)),
        ("cup-nations", b => b.Click("menu_tournament")),
        ("cup-tree", b => Steps(b, "menu_tournament", "label_accept")),
        ("cup-tree-later", b => Steps(b, "menu_tournament", "label_accept", "button " + Icon.ArrowRight)),
        ("cup-preview", b => CupPreview(b)),
        ("cup-squad", b => Steps(b, "menu_tournament", "label_accept", "label_squad")),
        ("cup-profile", b => Steps(b, "menu_tournament", "label_accept", "button " + Icon.Back)),
        ("season-restart", b => Steps(b, "menu_season", "label_accept", "button " + Icon.Back, "label_startnew")),
        ("season-finished", b => Finished(b, "menu_season", Core.TypeSeason)),
        ("cup-finished", b => Finished(b, "menu_tournament", Core.TypeTournament)),
    };

    public static IEnumerable<ShotRecipe> All()
    {
        foreach (var (name, reach) in Windows)
        {
            yield return new ShotRecipe(name, h => Prepare(h, SystemLanguage.English, reach), Settle);
            yield return new ShotRecipe(name + "-es", h => Prepare(h, SystemLanguage.Spanish, reach), Settle);
        }
    }

    private static void Prepare(Host host, SystemLanguage language, Action<MenuBot> reach)
    {
        host.Step(MenuBot.Frame, default);
        UnlockedProfile.Write();
        global::Quorvin.Kelvanor.Translations.Loc.ChangeLanguage(ShotsVerb.In(language), true);
        var run = new CompetitionRun(host, 1);
        run.OpenMenu();
        reach(run.Bot);
    }

    private static void Steps(MenuBot bot, params string[] keys)
    {
        foreach (string key in keys)
        {
            if (!bot.Until(() => bot.Find(key) is not null, 5f) || !bot.Click(key))
            {
                throw new RigFailure("no button " + key + " to press");
            }

            bot.Seconds(0.6f);
        }
    }

    /// <summary>The competition-finished window, over a competition just started.</summary>
    private static void Finished(MenuBot bot, string mode, int type)
    {
        Steps(bot, mode, "label_accept");
        MainMenu.Instance!.CupFinished(type);
    }

    private static void CupPreview(MenuBot bot)
    {
        Steps(bot, "menu_tournament", "label_accept");
        var tree = (PlayoffTree)MainMenu.Instance!.tournamentTreeWindow!;
        var cell = tree.Pairs.SelectMany(p => new[] { p?.PrvyZapas, p?.DruhyZapas }).First(c => c && c!.playButton!.ActiveInHierarchy)!;
        if (!bot.Click(cell.RectTransform))
        {
            throw new RigFailure("the next tie cannot be pressed");
        }
    }
}
