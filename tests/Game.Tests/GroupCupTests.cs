/*
 * Plays a group cup through its rounds into the playoff, and checks the bye of an odd group and
 * the draw of teams into groups. The first test loads the progress afresh for each round, so it
 * passes only if ContinueGroupProgress saves what it did. The other two build their own cup or
 * draw from a few teams.
 */
namespace Kelvanor.Game.Tests;

public class GroupCupTests
{
    [Fact]
    public void AfterSixRoundsThePlayoffPairsWinnersWithTheNeighboursRunnersUp()
    {
        using var game = new GameHost();
        var cup = Competitions.StartGroupCup(1);
        Assert.Equal(new[] { 1, 9, 17, 25 }, cup.Groups!.GetGroupByNum(1)!.Teams.Select(t => t!.ClubId));
        // Neighbouring groups are crossed, and the return pairings stand in the second half of the
        // list: A1-B2 is the first tie and B1-A2 the fifth.
        Assert.Equal("A1-B2 C1-D2 E1-F2 G1-H2 B1-A2 D1-C2 F1-E2 H1-G2", cup.Playoff!.FirstTeamPlaceholderNames());

        for (int round = 1; round <= 6; round++)
        {
            var loaded = new TournamentProgress2();
            Assert.True(loaded.LoadGroups() && loaded.LoadPlayoff());
            Assert.True(loaded.ContinueGroupProgress(round, 1, 2, 0, false));
            // A round already played is refused, so a repeated call cannot count its results
            // twice.
            Assert.False(loaded.ContinueGroupProgress(round, 1, 2, 0, false));
        }

        var done = new TournamentProgress2();
        Assert.True(done.LoadGroups() && done.LoadPlayoff());
        Assert.True(done.Groups!.IsFinished);
        // Four teams meeting each other home and away make 3 x 2 = 6 matches for each team.
        Assert.All(done.AllGroups.SelectMany(g => g.Teams), t => Assert.Equal(6, t!.NumMatches));
        var ties = done.Playoff!.MatchesPerStage(0).ToList();
        Assert.Equal(8, ties.Count);
        foreach (var tie in ties)
        {
            Assert.Equal(done.Groups.GetGroupByNum(tie.FirstTeamGroupNum)!.GetTeamByPosition(1)!.ClubId, tie.HomeTeamId);
            Assert.Equal(done.Groups.GetGroupByNum(tie.SecondTeamGroupNum)!.GetTeamByPosition(2)!.ClubId, tie.AwayTeamId);
        }

        // The user won group A; the ties before his have played their first leg.
        Assert.Equal(1, ties[0].HomeTeamId);
        Assert.All(ties, t => Assert.Null(t.FirstGame));
        // The list holds the same tie objects that this call updates, so the new results show
        // without loading again. The user's own tie, at index 0, is left out of the check that
        // follows.
        Assert.True(done.ContinuePlayoffProgress(0, 1, 1, 0, false, 0));
        Assert.All(ties.Skip(1), t => Assert.NotNull(t.FirstGame));
    }

    [Fact]
    public void AnOddGroupGetsAByeThatRanksLast()
    {
        using var game = new GameHost();
        var cup = new TournamentProgress2();
        cup.Create(1, 3, 1);
        foreach (int id in new[] { 1, 2, 3 })
        {
            Assert.True(cup.AddTeam(id));
        }

        cup.UpdateGroups();
        var group = cup.Groups!.GetGroupByNum(1)!;
        Assert.Equal(new[] { 1, 2, 3, 0 }, group.Teams.Select(t => t!.ClubId));
        Assert.Equal("Group 1\n1\n2\n3\n0\n", cup.ToString());
        Assert.Equal(4, group.NumGames);
        Assert.Equal(4, group.AllGames.Count());
        int bye = Enumerable.Range(1, 6).First(r => group.GetGameByRound(r)!.IsDummy);

        // In the bye round the other fixture is played while the user waits for his next match.
        int before = bye - 1;
        // A bye in round 1 has no round before it to play. With the bye in round 2, round 1 is
        // played and the next round open to team 1 is 3.
        if (before >= 1)
        {
            Assert.True(cup.ContinueGroupProgress(before, 1, 1, 1, false));
            Assert.Equal(bye + 1, group.Scheduler.NextAvailableRoundFor(1, before));
        }

        group.Sort();
        Assert.Equal(0, group.GetTeamByPosition(4)!.ClubId);
    }

    [Fact]
    public void TheDrawKeepsOneNationalityToAGroup()
    {
        using var game = new GameHost();
        // Teams 1 and 2 share nationality 1, and the others each have their own. The two start in
        // different baskets, so only the nationality rule keeps them apart.
        TestData.UseTeams(Enumerable.Range(1, 8).Select(id => TestData.Team(id, TeamType.Club, nationality: id <= 2 ? 1 : id)).ToArray());
        var draw = new TeamDrawBasket
        {
            groups = new[] { new TeamDrawBasketGroup { teams = new[] { 1, 3, 4, 5 } }, new TeamDrawBasketGroup { teams = new[] { 2, 6, 7, 8 } } },
        };
        // A draw blind to nationality would put the two together about one time in four, so twenty
        // fixed seeds would very likely show it, and a failure can be repeated.
        for (int seed = 0; seed < 20; seed++)
        {
            Kelvanor.Engine.Random.InitState(seed);
            var order = draw.DrawTeams(4, 2).ToArray();
            Assert.Equal(8, order.Distinct().Count());
            for (int g = 0; g < 4; g++)
            {
                // The first four places come from one basket and the next four from the other, so
                // places g and 4 + g form one group.
                Assert.False(order[g] <= 2 && order[4 + g] <= 2, $"seed {seed}: teams 1 and 2 share group {g + 1}");
            }
        }
    }
}
