/*
 * Opens the menu once and checks that the quick match, season and cup windows have their expected
 * types, then that the quick match starts with teams 2 and 1 and its texts fit.
 */
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.F1;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.F2;

public class CompetitionSmokeTests
{
    [Fact]
    public void MenuBuildsEveryCompetitionWindow()
    {
        using var game = new MenuHost();
        // Written before the menu opens, so that the menu starts with this profile.
        UnlockedProfile.Write();
        var menu = game.OpenMenu();
        Assert.IsType<QuickMatch>(menu.quickMatchWindow);
        Assert.IsType<SeasonMainTable>(menu.seasonMainWindow);
        Assert.IsType<PlayoffTree>(menu.tournamentTreeWindow);
        menu.QuickMatchClicked(true);
        game.Seconds(1f);
        var quick = (QuickMatch)menu.quickMatchWindow!;
        Assert.Equal(2, quick.HomeTeamId);
        Assert.Equal(1, quick.AwayTeamId);
        Assert.Empty(Ui.Misfits(quick.Transform));
    }
}
