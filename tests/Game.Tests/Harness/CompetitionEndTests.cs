using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Harness;

/// <summary>When the rig counts a cup as over, and how it says it went for the user, from the cup's saved ties.</summary>
public sealed class CompetitionEndTests
{
    private static (bool Ended, string Outcome, int Stage) Read()
    {
        int stage = CompetitionRun.ResultOf(TeamType.Nation);
        return (CompetitionRun.Ended(TeamType.Nation), CompetitionRun.OutcomeOf(TeamType.Nation, stage), stage);
    }

    [Fact]
    public void AUserKnockedOutEndsTheCupOnlyOnceTheGameHasPlayedItsFinal()
    {
        using var game = new GameHost();
        int my = Competitions.StartCup();
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, my);
        Assert.False(Read().Ended);

        // Out after his first tie, with the other ties of the stage and the final still to play: not over yet.
        var cup = new TournamentProgress();
        Assert.True(cup.LoadProgress());
        var tie = cup.GetMatch(0, my, true)!;
        int mine = tie.HomeTeamId == my ? 0 : 3;
        tie.AddResult(mine, 3 - mine, 0);
        tie.AddResult(3 - mine, mine, 0);
        cup.SaveProgress();
        Assert.Equal(-1, cup.GetStage(my, true));
        Assert.False(Read().Ended, "a cup with ties still to play counted as over");

        // The game's own way out: his tie lost plays the rest of the cup to its final.
        using var again = new GameHost();
        my = Competitions.StartCup();
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, my);
        Assert.True(Competitions.PlayCupMatch(my, 0, 3));
        Assert.True(Competitions.PlayCupMatch(my, 0, 3));
        Assert.Equal((true, "out", 0), Read());
    }

    [Fact]
    public void WinningTheFinalIsWon()
    {
        using var game = new GameHost();
        int my = Competitions.StartCup();
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, my);
        while (Competitions.PlayCupMatch(my, 3, 0))
        {
        }

        Assert.Equal((true, "won", CompetitionRun.WonCup), Read());
    }
}
