/*
 * Tests the squad page and the user profile: sorting, shirt colours, the cup record and the
 * continue button. Statistics are written to the season's saved file first, and the squad page is
 * opened afterwards so that it shows them. Sorting is checked both through the row list and
 * through the rows' height on the page. The cup record is computed from a cup built by hand,
 * without the menu's own windows.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Competitions;

public class SquadAndProfileTests
{
    /// <summary>Goals and assists for the user's first players, in the season's statistics file.</summary>
    private static void GiveStats(CompetitionMenu m, params (int Goals, int Assists)[] lines)
    {
        // Works on a separate progress object, so the changes reach the page only through the
        // saved file. Call it after the season has started, or there are no statistics to load,
        // and before the squad page opens.
        var season = new SeasonProgress();
        Assert.True(season.LoadStats());
        var team = season.GetStatsForTeam(m.Menu.SelectedSeasonTeamID)!;
        var roster = Database.Players.GetPlayersByTeamId(m.Menu.SelectedSeasonTeamID).ToList();
        for (int i = 0; i < lines.Length; i++)
        {
            // Roster index 0 is skipped: the first line goes to roster[1], so four lines need at
            // least five players.
            team.GetStatsForPlayer(roster[i + 1].PlayerId)!.AddMatchStats(lines[i].Goals, lines[i].Assists, true);
        }

        season.SaveStats();
    }

    /// <summary>
    /// Reads the goals from the top row to the bottom one by position, so it shows what is seen and
    /// not only how the list is ordered.
    /// </summary>
    private static int[] GoalsInOrder(UserProfileDetail squad) =>
        squad.Players.OrderByDescending(r => r.Transform.LocalPosition.Y).Select(r => r.GetGoals()).ToArray();

    [Fact]
    public void TheSquadSortsByItsHeadersAndKeepsSortingAfterThePreview()
    {
        using var m = new CompetitionMenu();
        m.StartSeason();
        // Goals plus assists give 3, 5, 3 and 5 points, so both the goals and the points columns
        // contain ties.
        GiveStats(m, (3, 0), (1, 4), (1, 2), (0, 5));
        m.Clicks("label_squad");
        var squad = m.Squad;
        Assert.Equal(11, squad.Players.Count);
        Assert.Equal(11, squad.squadContents!.ChildCount);
        Assert.Equal("GK", squad.squadContents.GetChild(0).GetComponent<UserProfileDetailRow>()!.position!.Value);

        // One shirt per player: the goalkeeper's own colour, the club's for the rest, numbers that read on them.
        Assert.Equal(squad.goalkeeperColor, squad.formationDresses![0].Color);
        var club = Database.Teams.GetTeamById(m.Menu.SelectedSeasonTeamID)!;
        Assert.Equal(club.FlagColor.WithAlpha(1f), squad.formationDresses[1].Color);
        Assert.Equal(UserProfileDetailRow.NumberColor(squad.formationDresses[1].Color), squad.formationNumber![1].Color);

        m.Clicks("squad_statistics");
        Assert.True(squad.DetailedWindowOpen);
        m.Clicks("squad_goals");
        Assert.Equal(new[] { 3, 1, 1 }, GoalsInOrder(squad)[..3]);
        // Two players have one goal each; the one with four assists comes before the one with two.
        Assert.Equal(4, squad.Players[1].GetAssists());
        // A second click on the same header reverses the order, so the three goals move to the
        // bottom row.
        m.Clicks("squad_goals");
        Assert.Equal(3, GoalsInOrder(squad)[^1]);
        m.Clicks("squad_points");
        // Five points twice: more goals first.
        Assert.Equal((5, 1), (squad.Players[0].GetPoints(), squad.Players[0].GetGoals()));
        Assert.Equal((5, 0), (squad.Players[1].GetPoints(), squad.Players[1].GetGoals()));

        // Through the preview and back: the lists are still there to sort.
        m.Bot.Press(InputButtons.Back);
        Assert.False(squad.DetailedWindowOpen);
        m.Clicks("label_play");
        Assert.True(m.Menu.matchPreviewMenu!.Enabled);
        m.Bot.ClickIcon(Icon.Back);
        m.Bot.Seconds(0.4f);
        Assert.False(squad.IsHidden);
        Assert.Equal(11, squad.Players.Count);
        // Sorting after the return must still have rows to work on; the player with five assists
        // comes first.
        squad.SortAssists();
        Assert.Equal(5, squad.Players[0].GetAssists());
    }

    /// <summary>
    /// Brightness decides, not a single strong channel: red at 0.8 with little green and blue still
    /// counts as dark and gets white numbers.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(0.8f, 1f, 0f, true)]
    [InlineData(0.12f, 0.23f, 0.58f, false)]
    [InlineData(0.8f, 0.1f, 0.1f, false)]
    public void ShirtNumbersAreBlackOnLightShirtsAndWhiteOnDarkOnes(float r, float g, float b, bool black) =>
        Assert.Equal(black ? Color.Black : Color.White, UserProfileDetailRow.NumberColor(new Color(r, g, b)));

    [Fact]
    public void TheRecordCountsLegsBeforeTheFinalAndAShootOutAsADraw()
    {
        using var m = new CompetitionMenu();
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).ToArray();
        int me = nations[0].ID;
        var cup = new TournamentProgress();
        cup.Create(16, nations, me);
        // Two results on the same tie are its two legs, and each counts separately in the record.
        cup.GetMatch(0, me, false)!.AddResult(2, 0, 0);
        cup.GetMatch(0, me, false)!.AddResult(1, 0, 0);
        var quarter = new TournamentProgressMatch(1, nations[5].ID, me, true);
        // The drawn 1:1 leg counts as a draw even though its third argument holds a shoot-out
        // result.
        quarter.AddResult(1, 1, 2);
        quarter.AddResult(3, 0, 0);
        cup.Matches!.Add(quarter);
        var final = new TournamentProgressMatch(3, me, nations[9].ID, false);
        final.AddResult(4, 0, 0);
        cup.Matches.Add(final);
        // Two legs in stage 0 and two in stage 1 make 2 + 1 + 1 = 4. The final's 4:0 is left out;
        // otherwise the sum would be 5.
        Assert.Equal((2, 1, 1), UserProfile.TournamentRecord(cup, me));
    }

    [Fact]
    public void TheProfileButtonShowsTheStartNewStateAndContinueOnlyAsksForAnAdvert()
    {
        using var m = new CompetitionMenu();
        m.Menu.UserProfileClicked();
        m.Bot.Seconds(0.4f);
        var profile = m.Profile;
        string title = profile.title!.Value;
        Assert.True(profile.noTournamentObjects![0].ActiveSelf);
        Assert.False(profile.tournamentObjects![0].ActiveSelf);
        // The key is cleared first, so the 1 read below can only come from the click on continue.
        Prefs.SetInt(admobManager.InterKey, 0);
        Assert.True(m.Bot.Click(ProfileWindowsBuilder.ContinueName));
        Assert.Equal(1, Prefs.GetInt(admobManager.InterKey, 0));
        // The context and title must stay as they were: without a running competition, continue
        // leads nowhere.
        Assert.Equal(MenuContext.UserProfile, m.Menu.CurrentContext);
        Assert.Equal(title, profile.title.Value);

        // Back from the squad page the season's profile page is set up, so continue leads on.
        m.StartSeason();
        m.Clicks("label_squad");
        m.Bot.ClickIcon(Icon.Back);
        m.Bot.Seconds(0.4f);
        Assert.False(profile.IsHidden);
        // The profile type tells continue where to go, here to the season's table.
        Assert.Equal(Core.TypeSeason, profile.ProfileType);
        Assert.True(m.Bot.Click(ProfileWindowsBuilder.ContinueName));
        m.Bot.Seconds(0.4f);
        Assert.False(m.Table.IsHidden);
    }
}
