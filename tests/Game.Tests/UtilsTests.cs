/*
 * Checks the helpers in Utils and the Timer format. Random results are tested by drawing many
 * times and comparing the mean, the range or the set of values seen, while exact inputs are used
 * for parsing and formatting. Tests that draw random numbers or touch saved values create a
 * GameHost first. The simulation tests replace the team database, so that the ratings are known.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class UtilsTests
{
    /// <summary>
    /// Enough draws to keep the mean steady: with 14 chances at 0.49 its standard error is about
    /// 0.013, well inside the allowed 0.05.
    /// </summary>
    private const int Runs = 20000;

    [Theory]
    [InlineData(75, 75, 75, 75, 8, 0.24)]
    [InlineData(90, 80, 75, 60, 13, 0.39)]
    [InlineData(99, 99, 75, 10, 14, 0.49)]
    [InlineData(10, 10, 75, 99, 2, 0.04)]
    [InlineData(60, 60, 75, 70, 6, 0.19)]
    public void SimulatedGoalsFollowTheChancesAndTheirOdds(int attack, int midfield, int otherAttack, int otherDefense, int chances, double odds)
    {
        using var game = new GameHost();
        TestData.UseTeams(TestData.Team(1, TeamType.Club, attack, midfield, 75), TestData.Team(2, TeamType.Club, otherAttack, 75, otherDefense));
        double sum = 0;
        int most = 0;
        for (int i = 0; i < Runs; i++)
        {
            Assert.True(Utils.AutoPlayGame(1, 2, out int a, out _));
            sum += a;
            most = Math.Max(most, a);
        }

        // Expected goals are chances times odds, for example 8 * 0.24 = 1.92. A chance gives at
        // most one goal, so no match may exceed the number of chances.
        double mean = chances * odds;
        Assert.InRange(sum / Runs, mean - 0.05, mean + 0.05);
        Assert.InRange(most, 0, chances);
    }

    /// <summary>
    /// An id that has no team, on either side, makes the call return false with both scores set to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    [InlineData(1, 77)]
    public void ASimulationWithoutBothTeamsGivesNilNil(int a, int b)
    {
        using var game = new GameHost();
        Assert.False(Utils.AutoPlayGame(a, b, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }

    [Fact]
    public void TheFirstTeamDrawsFirst()
    {
        using var game = new GameHost();
        TestData.UseTeams(TestData.Team(1, TeamType.Club, 99, 99, 10), TestData.Team(2, TeamType.Club, 10, 10, 10));
        Kelvanor.Engine.Random.InitState(5);
        Utils.AutoPlayGame(1, 2, out int a1, out int b1);
        // The same seed replays the same random stream. With the teams swapped, the draws go to
        // the other side first, so team 1 and team 2 end with different scores.
        Kelvanor.Engine.Random.InitState(5);
        Utils.AutoPlayGame(2, 1, out int b2, out int a2);
        Assert.NotEqual((a1, b1), (a2, b2));
    }

    [Fact]
    public void RandomScoresKeepToTheirValues()
    {
        using var game = new GameHost();
        // With 5000 draws each allowed value turns up practically for certain, and a value outside
        // the range would show as an extra element.
        var penalties = Enumerable.Range(0, 5000).Select(_ => Utils.RandomPenaltyScore()).ToHashSet();
        var goals = Enumerable.Range(0, 5000).Select(_ => Utils.RandomScore()).ToHashSet();
        Assert.Equal(new[] { 2, 3, 4, 5, 6 }, penalties.Order());
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, goals.Order());
        for (int i = 0; i < 1000; i++)
        {
            var aim = Utils.RandomPenaltyShootingAngle(false);
            Assert.True(aim.X is >= -27 and <= 27 && aim.Y is >= 5 and <= 22);
            var corner = Utils.RandomCornerShootingAngle(true);
            Assert.True(corner.X is >= -22.5f and <= 22.5f && corner.Y is >= 5 and <= 45);
        }
    }

    /// <summary>
    /// The text is split at single spaces and needs exactly two numbers, signs allowed. A doubled
    /// or leading space makes a third part and fails with 0:0, whereas "2 x" fails but keeps the
    /// home value it had already read.
    /// </summary>
    [Theory]
    [InlineData("2 1", true, 2, 1)]
    [InlineData("2 x", false, 2, 0)]
    [InlineData("2  1", false, 0, 0)]
    [InlineData("2-1", false, 0, 0)]
    [InlineData(" -3 +4", false, 0, 0)]
    [InlineData("-3 +4", true, -3, 4)]
    [InlineData("", false, 0, 0)]
    public void ScoresAreReadFromTwoNumbers(string text, bool ok, int home, int away)
    {
        Assert.Equal(ok, Utils.ParseScoreFromText(text, out int h, out int a));
        Assert.Equal((home, away), (h, a));
    }

    [Fact]
    public void ShufflingKeepsTheElements()
    {
        using var game = new GameHost();
        var one = new[] { 7 };
        Utils.Reshuffle(one);
        Assert.Equal(new[] { 7 }, one);
        var many = Enumerable.Range(0, 50).ToArray();
        Utils.Reshuffle(many);
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
        // Fifty elements could come out in their old order only once in 50! shuffles, so this does
        // not fail by chance.
        Assert.NotEqual(Enumerable.Range(0, 50), many);
    }

    [Fact]
    public void TheRateDialogIsDueFromTheSecondSessionUntilRated()
    {
        using var game = new GameHost();
        GameData.SetInt(Core.SessionsStartedSinceRate, 1);
        Utils.HandleRateDialog();
        Assert.False(Prefs.HasKey(Core.ShowRateDialogKey));
        GameData.SetInt(Core.SessionsStartedSinceRate, 2);
        Utils.HandleRateDialog();
        Assert.True(GameData.GetInt(Core.ShowRateDialogKey, out int due) && due == 1);
        // Clears the earlier answer, so the next check sees only what the last call does. The
        // session count is still 2, so it must be the submitted rating that holds the dialog back.
        Prefs.DeleteKey(Core.ShowRateDialogKey);
        GameData.SetInt(Core.RateDialogSubmittedKey, 4);
        Utils.HandleRateDialog();
        Assert.False(Prefs.HasKey(Core.ShowRateDialogKey));
    }

    [Fact]
    public void ElapsedTimesShowSecondsAndMilliseconds()
    {
        // Milliseconds are padded to three digits, so 7 ms reads 0.007s. The seconds are those
        // within the minute, so 61.25 s reads 1.250s.
        Assert.Equal("2.500s", Timer.Format(TimeSpan.FromSeconds(2.5)));
        Assert.Equal("1.250s", Timer.Format(TimeSpan.FromSeconds(61.25)));
        Assert.Equal("0.007s", Timer.Format(TimeSpan.FromMilliseconds(7)));
    }
}
