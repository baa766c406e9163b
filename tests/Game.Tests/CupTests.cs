/*
 * Follows the knockout cup from the first round to the final, mostly through the Competitions
 * helpers. They save the cup after its start, and each further match is loaded, played and written
 * back, so Load shows what the next scene would see. Other tests build a cup or tie in memory to
 * force level scores and a shoot-out. The finished and reward values in Prefs tell whether the
 * user won.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class CupTests
{
    [Fact]
    public void TiesBeforeTheUsersPlayFirstAndTiesAfterItRightAfterHim()
    {
        using var game = new GameHost();
        int my = Competitions.StartCup(userIndex: 4);
        // One digit per tie, in order: 0 for unplayed, 1 after the first leg, 2 once a second leg
        // exists.
        string Legs() => string.Concat(Load().Matches!.Select(m => m.SecondGame is not null ? '2' : m.FirstGame is not null ? '1' : '0'));

        Assert.Equal("11000000", Legs());
        Assert.True(Competitions.PlayCupMatch(my, 2, 0));
        // The user's tie is third. After his first leg the later ties play theirs, and then the
        // two earlier ties play their second legs.
        Assert.Equal("22111111", Legs());
        Assert.True(Competitions.PlayCupMatch(my, 2, 0));
        // Eight finished ties are followed by four of the next round. The user is now in the
        // second of these, so the one before it has played its first leg.
        Assert.Equal("222222221000", Legs());
    }

    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(3, 0, 2)]
    public void WinningTheFinalCompletesTheCupWithItsReward(int myGoals, int theirGoals, int seed)
    {
        using var game = new GameHost(seed);
        int my = Competitions.StartCup();
        // The helper returns false once the user has no match left, which ends the loop after the
        // final.
        while (Competitions.PlayCupMatch(my, myGoals, theirGoals))
        {
        }

        var cup = Load();
        // Sixteen teams need 8 + 4 + 2 + 1 = 15 ties; the final is stage 3.
        Assert.Equal(15, cup.Matches!.Count);
        Assert.All(cup.Matches, m => Assert.True(m.WasPlayed && m.WinnerID > 0));
        Assert.Equal(my, cup.MatchPerStage(3)!.WinnerID);
        Assert.True(cup.PlayoffEnded());
        Assert.Equal(Core.TypeTournament, Prefs.GetInt(Core.FinishedKey));
        Assert.Equal(Core.TypeTournament, Prefs.GetInt(Core.RewardKey));
    }

    [Fact]
    public void GoingOutPlaysTheRestOfTheCupWithoutAReward()
    {
        using var game = new GameHost();
        int my = Competitions.StartCup();
        Assert.True(Competitions.PlayCupMatch(my, 3, 0));
        Assert.True(Competitions.PlayCupMatch(my, 3, 0));
        Assert.True(Competitions.PlayCupMatch(my, 0, 3));
        Assert.True(Competitions.PlayCupMatch(my, 0, 3));
        // Two wins carried him to stage 1 and two defeats put him out there, so a fifth match is
        // refused.
        Assert.False(Competitions.PlayCupMatch(my, 0, 3));

        var cup = Load();
        Assert.Equal(15, cup.Matches!.Count);
        Assert.All(cup.Matches, m => Assert.True(m.WasPlayed));
        Assert.Equal(1, cup.GetStage(my, false));
        Assert.Equal(Core.TypeTournament, Prefs.GetInt(Core.FinishedKey));
        Assert.Equal(0, Prefs.GetInt(Core.RewardKey));
    }

    [Fact]
    public void LevelTiesAreDecidedByTheShootOutFlagOrAGoalMore()
    {
        using var game = new GameHost();
        var flagged = new TournamentProgressMatch(0, 1, 2, true);
        flagged.AddResult(3, 0, 0);
        // On goals alone the first team leads, but the third argument names team 2 as winner and
        // outweighs the score.
        flagged.AddResult(0, 1, 2);
        Assert.Equal(2, flagged.WinnerID);

        var cup = new TournamentProgress();
        cup.Create(2, Competitions.Nations(2), 1);
        Assert.True(cup.ContinueProgress(0, 1, 2, 1, false, 0));
        Assert.True(cup.ContinueProgress(0, 1, 0, 1, false, 0));
        var tie = cup.MatchPerStage(0)!;
        var last = tie.SecondGame!;
        Assert.True(last.Winner is 1 or 2);
        // The legs 2:1 and 0:1 leave the tie level at 2:2, four goals in all. The fifth is the
        // goal added to decide it, for either side.
        Assert.Equal(5, tie.FirstGame!.HomeGoals + tie.FirstGame.AwayGoals + last.HomeGoals + last.AwayGoals);
        Assert.False(cup.ContinueProgress(0, 1, 0, 1, false, 0));
    }

    [Fact]
    public void AFinalWonOnPenaltiesCountsForTheUser()
    {
        using var game = new GameHost();
        var cup = new TournamentProgress();
        cup.Create(2, Competitions.Nations(2), 2);
        cup.Matches!.Clear();
        // Replaces the drawn tie with a single-match final, so one result decides the cup.
        cup.Matches.Add(new TournamentProgressMatch(3, 1, 2, false));

        // The user (team 2, second in the tie) won the shoot-out after 1:1: recorded as 2:1 for him.
        Assert.True(cup.ContinueProgress(3, 2, 2, 1, false, 1));
        var final = cup.MatchPerStage(3)!;
        // ContinueProgress takes the user's goals first; as he is second in the tie, his 2:1 is
        // stored as 1:2.
        Assert.Equal((1, 2, 2), (final.FirstGame!.HomeGoals, final.FirstGame.AwayGoals, final.FirstGame.Winner));
        Assert.Equal(2, final.WinnerID);
        Assert.Equal(Core.TypeTournament, Prefs.GetInt(Core.RewardKey));
    }

    /// <summary>
    /// The number of pairs halves, rounding down, until one is left: 5 gives 5 + 2 + 1 = 8, and 3
    /// gives 3 + 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(8, 15)]
    [InlineData(4, 7)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(5, 8)]
    [InlineData(1, 1)]
    public void BracketSizes(int firstStage, int total) => Assert.Equal(total, GenericPlayoffProgress.TotalNumPairs(firstStage));

    /// <summary>
    /// Reads a fresh copy from disk, so a result that was never saved can't pass unnoticed.
    /// </summary>
    private static TournamentProgress Load()
    {
        var cup = new TournamentProgress();
        Assert.True(cup.LoadProgress());
        return cup;
    }
}
