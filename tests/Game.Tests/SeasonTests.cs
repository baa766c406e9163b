/*
 * Plays and records season matches through Competitions and SeasonProgress, then reads the outcome
 * back through newly built SeasonProgress and SeasonSchedule objects, so those checks cover what
 * was saved and not what an object still held in memory. Tests that use saved data, preferences or
 * the database create a GameHost first. The two scheduler tests need no host, because
 * SeasonScheduler works on plain club ids. Ranking tests build table rows from short result
 * strings through Row and Game and hand them straight to the comparer.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class SeasonTests
{
    /// <summary>
    /// One case wins each round and the other loses each round, so the user's club must end clearly
    /// first or clearly not first, with no tie-break involved.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(0, 4, 2)]
    public void ASeasonOfNineRoundsPlaysEveryFixtureOnce(int myGoals, int theirGoals, int seed)
    {
        using var game = new GameHost(seed);
        int my = Competitions.StartSeason();
        for (int round = 1; round <= 9; round++)
        {
            Assert.True(Competitions.PlaySeasonRound(round, my, myGoals, theirGoals));
            // The repeated call must be refused, otherwise a round could be counted twice and the
            // nine matches per row expected below would not hold.
            Assert.False(Competitions.PlaySeasonRound(round, my, myGoals, theirGoals));
        }

        var table = new SeasonProgress();
        Assert.True(table.LoadProgress());
        Assert.All(table.Teams, row => Assert.Equal(9, row.NumMatches));
        // A goal scored by one club is conceded by another, so the two sums differ as soon as a
        // result is booked for one side only.
        Assert.Equal(table.Teams.Sum(r => r.GoalsForward), table.Teams.Sum(r => r.GoalsAgainst));
        // A win is worth 3 points, so nine 3:0 wins give 27 and nine 0:4 defeats give 0.
        Assert.Equal(9 * (myGoals > theirGoals ? 3 : 0), table.GetTeamById(my)!.NumPoints);
        Assert.Equal(Core.TypeSeason, Prefs.GetInt(Core.FinishedKey));
        Assert.Equal(table.SeasonWon(my) ? Core.TypeSeason : 0, Prefs.GetInt(Core.RewardKey));
        // Nine wins cannot be caught, since each rival has lost at least once and so has at most
        // 24 points. Nine defeats leave the club on 0 while each rival has at least 3.
        Assert.Equal(myGoals > theirGoals, table.SeasonWon(my));

        var schedule = new SeasonSchedule();
        Assert.True(schedule.LoadAll());
        Assert.True(schedule.SeasonEnded());
        Assert.True(table.LoadStats());
        Assert.All(table.GetStatsForTeam(my)!.PlayerIdsAndMatches(), m => Assert.Equal(9, m));
    }

    [Fact]
    public void OnlyTheUsersPlayersCollectStatistics()
    {
        using var game = new GameHost();
        int my = Competitions.StartSeason();
        int other = Competitions.Clubs()[0].ID;
        var mine = Database.Players.GetPlayersByTeamId(my).Select(e => e.PlayerId).ToList();
        var theirs = Database.Players.GetPlayersByTeamId(other).Select(e => e.PlayerId).ToList();
        // The user's line-up is the first ten of the squad plus id 9999, so mine[9] played and
        // mine[10] did not. The extra id must not make RecordMatch fail.
        var played = new Dictionary<int, IReadOnlyList<int>> { [other] = theirs, [my] = mine.Take(10).Append(9999).ToList() };
        for (int match = 0; match < 2; match++)
        {
            // A new SeasonProgress per match forces the totals to add up through the save. Each
            // tuple holds player id, goals and assists, so two matches of (2, 1) give 4 goals and
            // 2 assists.
            Assert.True(new SeasonProgress().RecordMatch(other, my, played, new[] { (mine[9], 2, 1), (theirs[9], 3, 0) }));
        }

        var stats = new SeasonProgress();
        Assert.True(stats.LoadStats());
        var ts = stats.GetStatsForTeam(my)!;
        Assert.Equal((2, 4, 2), (ts.GetStatsForPlayer(mine[9])!.MatchesPlayed, ts.GetStatsForPlayer(mine[9])!.Goals, ts.GetStatsForPlayer(mine[9])!.Assists));
        Assert.Equal(0, ts.GetStatsForPlayer(mine[10])!.MatchesPlayed);
        // No statistics exist for the opponent, although its line-up and a scorer with three goals
        // were passed in twice.
        Assert.Null(stats.GetStatsForTeam(other));
        Assert.False(new SeasonProgress().RecordMatch(other, 48, played, Array.Empty<(int, int, int)>()));
    }

    [Fact]
    public void AResultIsNotKeptWhenTheTableCannotTakeIt()
    {
        using var game = new GameHost();
        int my = Competitions.StartSeason();
        // Three bytes in place of the saved table make the round fail. The fixture must then still
        // read as unplayed, or schedule and table would disagree about round 1.
        File.WriteAllBytes(Core.SeasonProgressSaveFile, new byte[] { 0, 1, 2 });
        Assert.False(Competitions.PlaySeasonRound(1, my, 1, 0));
        var schedule = new SeasonSchedule();
        Assert.True(schedule.LoadGames());
        Assert.False(schedule.GetGameByRound(1)!.WasPlayed);
    }

    [Fact]
    public void TheCircleMethodPairsEveryClubOnce()
    {
        var s = new SeasonScheduler(4, 2);
        foreach (int id in new[] { 1, 2, 3, 4 })
        {
            s.AddTeam(id);
        }

        // a b c d = 1 2 3 4, first slot at home.
        string Round(int r) => string.Join(" ", s.GetGamesPerRound(r).Select(g => $"{g.HomeTeamId}-{g.AwayTeamId}"));
        // Club 1 keeps its slot while the others move on by one: 1 2 3 4 pairs as 1-4 2-3, then 1
        // 3 4 2 as 1-2 3-4, then 1 4 2 3 as 1-3 4-2. Rounds 4 to 6 repeat this in the same order.
        Assert.Equal(new[] { "1-4 2-3", "1-2 3-4", "1-3 4-2", "1-4 2-3", "1-2 3-4", "1-3 4-2" }, Enumerable.Range(1, 6).Select(Round));
        string Mine(int team) => string.Join(" ", Enumerable.Range(1, 6).Select(r => s.GetGameForRound(team, r)!).Select(g => $"{g.HomeTeamId}-{g.AwayTeamId}"));
        // GetGameForRound swaps home and away in odd rounds compared with the list above: round 1
        // is 4-1 here and 1-4 there. A cycle has three rounds, so round 4 is even and the return
        // match gets the other host.
        Assert.Equal("4-1 1-2 3-1 1-4 2-1 1-3", Mine(1));
        Assert.Equal("3-2 1-2 2-4 2-3 2-1 4-2", Mine(2));
        Assert.Null(s.GetGameForRound(9, 1));

        var ten = new SeasonScheduler(10, 1);
        for (int id = 1; id <= 10; id++)
        {
            ten.AddTeam(id);
        }

        // Sorting the two ids makes 3-7 and 7-3 the same pair, so a repeat with swapped sides is
        // found. Ten clubs form 10 * 9 / 2 = 45 pairs.
        var pairs = ten.GetAllGamesUntil(9).Select(g => (Math.Min(g.HomeTeamId, g.AwayTeamId), Math.Max(g.HomeTeamId, g.AwayTeamId))).ToList();
        Assert.Equal(45, pairs.Count);
        Assert.Equal(45, pairs.Distinct().Count());
    }

    [Fact]
    public void TheFixturesBetweenTwoUserMatchesFollowTheGlobalOrder()
    {
        var s = new SeasonScheduler(4, 1);
        foreach (int id in new[] { 1, 2, 3, 4 })
        {
            s.AddTeam(id);
        }

        // Both ends are left out of the result. A null start means from the first fixture, and a
        // null end means through to the last fixture of round 3.
        string Between(SeasonScheduleGame? from, SeasonScheduleGame? to) =>
            string.Join(" ", s.GetAllGamesUntil(from, to, 3).Select(g => $"{g.HomeTeamId}-{g.AwayTeamId}"));

        // Team 3 plays 2-3 (round 1, second pairing), 3-4 (round 2, second), 1-3 (round 3, first).
        Assert.Equal("1-4", Between(null, s.GetGameForRound(3, 1)));
        Assert.Equal("1-2", Between(s.GetGameForRound(3, 1), s.GetGameForRound(3, 2)));
        Assert.Equal("", Between(s.GetGameForRound(3, 2), s.GetGameForRound(3, 3)));
        Assert.Equal("4-2", Between(s.GetGameForRound(3, 3), null));
    }

    /// <summary>
    /// A negative sign puts the first row higher. With equal points more matches played ranks
    /// higher, then goal difference (3:1 beats 2:1), then goals scored (4:2 beats 3:1). Club id 0
    /// sinks below a real club even with two 9:0 wins, and equal totals compare as 0 whatever the
    /// ids.
    /// </summary>
    [Theory]
    [InlineData(1, "1:0", 2, "1:0 0:1", 1)]
    [InlineData(1, "3:1", 2, "2:1", -1)]
    [InlineData(1, "4:2", 2, "3:1", -1)]
    [InlineData(1, "0:1", 2, "", -1)]
    [InlineData(0, "9:0 9:0", 2, "", 1)]
    [InlineData(1, "1:0 1:1", 2, "1:1 1:0", 0)]
    public void TheTableRanksPointsThenMatchesThenGoals(int clubA, string resultsA, int clubB, string resultsB, int expected)
    {
        using var game = new GameHost();
        Assert.Equal(expected, Math.Sign(new SeasonProgressComparer().Compare(Row(clubA, resultsA), Row(clubB, resultsB))));
    }

    [Fact]
    public void BeforeAnyMatchTheTableIsAlphabetical()
    {
        using var game = new GameHost();
        TestData.UseTeams(TestData.Team(1, TeamType.Club, name: "Zelva"), TestData.Team(2, TeamType.Club, name: "Amber"), TestData.Team(3, TeamType.Club, name: "Mira"));
        var table = new SeasonProgress();
        table.Create(3, Database.Teams.AllTeams, 1);
        table.Sort();
        // Amber, Mira, Zelva are the ids 2, 3, 1.
        Assert.Equal(new[] { 2, 3, 1 }, table.Teams.Select(t => t.ClubId));
        Assert.True(table.SeasonWon(2));
        Assert.False(table.SeasonWon(7));
        // Positions count from 1, which leaves 0 to mean that the club is not in the table.
        Assert.Equal(0, table.GetPosition(7));
        Assert.Equal(3, table.GetPosition(1));
    }

    /// <summary>A row with the given results, each written "for:against".</summary>
    private static SeasonProgressTeam Row(int club, string results)
    {
        // An empty string gives a row without matches, because the split drops empty entries that
        // int.Parse would throw on.
        var row = new SeasonProgressTeam(club);
        foreach (var r in results.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var goals = r.Split(':').Select(int.Parse).ToArray();
            row.ApplyGame(Game(club, goals[0], goals[1]));
        }

        return row;
    }

    private static SeasonScheduleGame Game(int home, int homeGoals, int awayGoals)
    {
        // The club is at home in each game, so the first number is its own goals. The score has to
        // be set before the game goes to ApplyGame.
        var g = new SeasonScheduleGame(1, home, 99);
        g.SetScore(homeGoals, awayGoals);
        return g;
    }
}

/// <summary>
/// Reads the match count of each squad player. A player without a statistics entry makes the
/// enumeration throw, which fails the test instead of hiding the gap.
/// </summary>
internal static class StatsView
{
    public static IEnumerable<int> PlayerIdsAndMatches(this TeamStats ts) =>
        Database.Players.GetPlayersByTeamId(ts.TeamId).Select(e => ts.GetStatsForPlayer(e.PlayerId)!.MatchesPlayed);
}
