using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Rules;

/// <summary>Whole matches without a window, from the hand-off record to the result.</summary>
public sealed class MatchRunTests
{
    [Theory]
    [InlineData(1, MatchUser.Computer)]
    [InlineData(2, MatchUser.Bot)]
    public void AShortMatchReachesItsResult(int seed, MatchUser user)
    {
        string folder = GameHost.TempFolder();
        var result = MatchRun.Play(new MatchRunOptions { Seed = seed, Minutes = 1, User = user, DataDirectory = folder });
        Assert.True(result.Error is null, result.Error);
        Assert.Equal(0, result.Errors);
        Assert.False(result.Stalled, "stalled at " + result.LastState);
        Assert.True(result.Finished, "unfinished at " + result.LastState);
        AssertFiguresAddUp(result, 1);
    }

    /// <summary>
    /// The figures can say no: a match whose scene is left for the menu before full time is no finished match,
    /// and one whose game stops moving (here: never stepped again) is a stall, not a finished match either.
    /// </summary>
    [Fact]
    public void AMatchLeftOrFrozenBeforeFullTimeIsNotFinished()
    {
        var left = MatchRun.Play(new MatchRunOptions
        {
            Seed = 1,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            AfterFrame = (host, frame) =>
            {
                if (frame == 600)
                {
                    host.Scenes.LoadScene(Core.SceneMainMenu);
                }
            },
        });
        Assert.Null(left.Error);
        Assert.False(left.Finished, "a match left at ten seconds counted as finished");
        Assert.False(left.Stalled);

        int frames = 0;
        var frozen = MatchRun.Play(new MatchRunOptions
        {
            Seed = 1,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            Step = (host, input) =>
            {
                if (frames++ < 600)
                {
                    host.Step(MatchRun.Frame, input);
                }
            },
        });
        Assert.True(frozen.Stalled, "a game that stopped moving was no stall");
        Assert.False(frozen.Finished);
        Assert.InRange(frozen.Frames, 600 + (20 * 60) - 1, 600 + (21 * 60));
    }

    /// <summary>
    /// A quick match drawn at full time goes to penalties: its full time is no end yet, and the match counts as
    /// finished only once the result window shows after the shoot-out. Its kicks and their goals are counted
    /// apart from play's: as many goals as the scoreboard's shoot-out score, one kick or two a round.
    /// </summary>
    [Fact]
    public void ADrawnMatchIsFinishedOnlyAfterItsShootout()
    {
        bool settled = false;
        bool shootout = false;
        int shootoutScore = 0;
        int rounds = 0;
        var result = MatchRun.Play(new MatchRunOptions
        {
            Seed = 3,
            User = MatchUser.Computer,
            DataDirectory = GameHost.TempFolder(),
            AfterFrame = (_, _) =>
            {
                if (global::Game.Instance is not { } g)
                {
                    return;
                }

                if (!settled && g.State == GameState.Match && g.PlayFlag)
                {
                    // Level, and a few seconds from the end.
                    g.uiGameScore!.SetScore(1, 1);
                    g.uiGameTime!.SetGameTime(89, 55);
                    settled = true;
                }

                shootout |= g.IsPenaltyShootout;
                if (g.IsPenaltyShootout)
                {
                    shootoutScore = g.HomeScore + g.AwayScore;
                    rounds = g._currentPenaltyAttempt;
                }
            },
        });
        Assert.True(settled, "play never started");
        Assert.Null(result.Error);
        Assert.True(shootout, "the run ended at the drawn full time, before its shoot-out");
        Assert.True(result.Finished, "unfinished at " + result.LastState);
        Assert.Equal((1, 1), (result.GoalsUser, result.GoalsComputer));
        Assert.Equal(shootoutScore, result.ShootoutGoals);
        Assert.InRange(result.ShootoutKicks, Math.Max(6, (2 * rounds) - 1), 2 * rounds);
    }

    /// <summary>
    /// Every goal of play has one kind, on-target shots, saves and completions are parts of their wholes, a ratio
    /// is a ratio, and the seconds the split counts with the clock running make up the clock's whole length: 96
    /// game minutes (two halves and their added time) at the match length's pace.
    /// </summary>
    private static void AssertFiguresAddUp(MatchRunResult r, int minutes)
    {
        float running = r.ClockSplit.Where(p => p.Key.StartsWith("running.", StringComparison.Ordinal)).Sum(p => p.Value);
        Assert.InRange(running, (minutes * 64f) - 1f, (minutes * 64f) + 1f);
        Assert.All(r.ClockSplit.Values, s => Assert.True(s >= 0f));
        var k = r.GoalsByKind;
        Assert.Equal(r.GoalsUser + r.GoalsComputer, k.Shot + k.Header + k.Pass + k.Throw + k.OwnGoal + k.Deflection);
        Assert.InRange(r.ShotsOnTarget, 0, r.Shots);
        Assert.InRange(r.Saves, 0, r.Shots);
        Assert.InRange(r.PassesCompleted, 0, r.Passes);
        Assert.All(r.PassStopErrors, e => Assert.True(e >= 0f && float.IsFinite(e), $"pass stop error {e}"));
    }

    /// <summary>
    /// The bot plays through the controls alone, so shots on its side show that running at the goal, aiming and the
    /// shot gauge all reach the match; a few seeds keep the test from hanging on one match's course.
    /// </summary>
    [Fact]
    public void TheBotGetsShotsAway()
    {
        int shots = 0;
        for (int seed = 1; seed <= 3; seed++)
        {
            var result = MatchRun.Play(new MatchRunOptions { Seed = seed, Minutes = 2, User = MatchUser.Bot, DataDirectory = GameHost.TempFolder() });
            Assert.True(result.Error is null, result.Error);
            AssertFiguresAddUp(result, 2);
            shots += result.ShotsUser;
        }

        Assert.True(shots >= 3, $"{shots} shots by the bot in three matches");
    }
}
