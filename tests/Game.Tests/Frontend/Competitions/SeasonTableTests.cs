/*
 * Tests the season's main table from a new season to a finished one. Each test starts a season in
 * its own menu and reads the rows, the fixture list and the buttons for the next match. The
 * finished and half-played states are reached in two ways: by playing the fixtures automatically
 * and reloading the season, or by running one match through the menu. Both must end in the same
 * table window.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

public class SeasonTableTests
{
    [Fact]
    public void ANewSeasonHasTenRowsNineFixturesAndItsFirstMatchInFocus()
    {
        using var m = new CompetitionMenu();
        m.StartSeason();
        var table = m.Table;
        Assert.False(table.IsHidden);
        Assert.True(GameData.GetInt(Core.SeasonVersionKey, out int version));
        Assert.Equal(2, version);
        Assert.Equal(10, table.tableRowContainer!.ChildCount);
        Assert.Equal(10, table.tableDetailRowContainer!.ChildCount);
        Assert.Equal(9, table.scheduleRowContainer!.ChildCount);
        // The container is exactly as tall as its ten rows.
        Assert.Equal(table.tableRowPrefab!.RectTransform.SizeDelta.Y * 10, table.tableRowContainer.SizeDelta.Y, 3);

        // The compact rows have no wins column; the user's row is black with the season's colour.
        var compact = table.tableRowContainer.GetComponentsInChildren<SeasonTableRow>();
        Assert.All(compact, r => Assert.Null(r.wins));
        Assert.All(table.tableDetailRowContainer.GetComponentsInChildren<SeasonTableRow>(), r => Assert.NotNull(r.wins));
        // Single makes this a check too: exactly one compact row may have the user's background
        // colour.
        var mine = compact.Single(r => r.bg!.Color == SeasonTableRow.MyRowColor);
        Assert.Equal(Core.SeasonColor, mine.clubName!.Color);

        var fixtures = table.scheduleRowContainer.GetComponentsInChildren<SeasonScheduleRow>();
        // The first fixture has the focus because none has been played, which matches next round 1
        // below.
        Assert.Equal(SeasonScheduleRow.FocusAlpha, fixtures[0].bg!.Color.A);
        Assert.Equal(1, table.NextMatch!.Round);
        Assert.True(table.goNextMatch!.ActiveSelf);
        Assert.False(table.goComplete!.ActiveSelf);

        // A second set-up without a clear keeps what is there.
        table.Setup(m.Menu.SelectedSeasonTeamID, m.Menu.GetSeasonProgress()!, m.Menu.GetSeasonSchedule()!);
        m.Bot.Step();
        Assert.Equal(10, table.tableRowContainer.ChildCount);

        // Full table, and the back key closes it again.
        m.Clicks("season_full_table");
        Assert.True(table.tableDetailCanvas!.Enabled);
        Assert.False(table.mainTableCanvas!.Enabled);
        m.Bot.Press(InputButtons.Back);
        Assert.False(table.tableDetailCanvas.Enabled);
        Assert.False(table.IsHidden);
    }

    /// <summary>
    /// A plus sign is added for a positive difference only: 3 becomes +3, zero stays bare, and a
    /// negative number brings its own minus.
    /// </summary>
    [Theory]
    [InlineData(3, "+3")]
    [InlineData(0, "0")]
    [InlineData(-2, "-2")]
    public void GoalDifferenceKeepsItsSign(int diff, string shown) => Assert.Equal(shown, SeasonTableRow.GoalDiffText(diff));

    [Fact]
    public void AFinishedSeasonShowsThePlaceAndNoNextMatch()
    {
        using var m = new CompetitionMenu();
        m.StartSeason();
        var menu = m.Menu;
        var progress = menu.GetSeasonProgress()!;
        // Giving a result to each game in the schedule leaves no next match, which is the state
        // this test needs.
        foreach (var game in menu.GetSeasonSchedule()!.AllGames)
        {
            progress.AutoPlayGame(game);
        }

        // The order matters: the table is sorted before it is saved, and both progress and
        // schedule are saved before the reload, so that the reloaded window can show the final
        // standing.
        progress.Sort();
        progress.SaveProgress();
        menu.GetSeasonSchedule()!.SaveAll();
        menu.ReloadSeason();
        m.Bot.Step();

        var table = m.Table;
        Assert.Null(table.NextMatch);
        Assert.True(table.goComplete!.ActiveSelf);
        Assert.False(table.goNextMatch!.ActiveSelf);
        // The place depends on the automatic results, so it is read from the progress; third
        // place, for example, shows as 3. with a full stop.
        int place = progress.GetPosition(menu.SelectedSeasonTeamID);
        Assert.Equal(place + ".", table.position!.Value);

        // With no next match, play must do nothing, so the preview stays closed.
        table.PlayClicked();
        m.Bot.Step();
        Assert.False(menu.matchPreviewMenu!.Enabled);

        // The squad page opens without a next match: its logos stay unset.
        m.Clicks("label_squad");
        Assert.False(m.Squad.IsHidden);
        Assert.True(m.Table.IsHidden);
        Assert.Null(m.Squad.teamA);
        Assert.True(m.Squad.normalWindow![UserProfileDetail.FinishedGroup].ActiveSelf);
        Assert.Equal(place + ".", m.Squad.completedPos!.Value);
    }

    [Fact]
    public void AMatchPlayedThroughTheMenuReachesTheTable()
    {
        using var m = new CompetitionMenu();
        m.StartSeason();
        // The helper plays the next fixture, and a null result is what the test accepts as
        // success.
        Assert.Null(m.Run.PlayNext(TeamType.Club));
        m.Bot.Seconds(1f);

        // Back from the match the menu opens on the table, with the second fixture in focus.
        var menu = m.Menu;
        Assert.False(m.Table.IsHidden);
        Assert.Equal(2, m.Table.NextMatch!.Round);
        Assert.True(menu.GetSeasonSchedule()!.GetGameByRound(1)!.WasPlayed);
        // The same match must count in two places: the schedule marks round 1 as played and the
        // progress adds one match to the user's club.
        Assert.Equal(1, menu.GetSeasonProgress()!.GetTeamById(menu.SelectedSeasonTeamID)!.NumMatches);
        var first = m.Table.scheduleRowContainer!.GetComponentsInChildren<SeasonScheduleRow>()[0];
        // The goals are not fixed in advance, so the pattern accepts any two numbers, such as 0 -
        // 0 or 2 - 1.
        Assert.Matches(@"^\d+ - \d+$", first.score!.Value);
    }
}
