using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match;

/// <summary>
/// A career node that plays a match from a set situation: the match starts from the node's hand-off, and
/// its full time writes the result back into the career, completing the node only when the user won.
/// </summary>
public sealed class CareerSituationTests
{
    /// <summary>The first match situation of the career (a late winner needed) and the reward node it opens.</summary>
    private const int SituationNode = 4;

    private const int NextNode = 45;

    /// <summary>The team the career plays with.</summary>
    private const int CareerTeam = 1;

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 1, false)]
    public void FullTimeOfASituationHandsTheResultToTheCareer(int user, int computer, bool completes)
    {
        using var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        var progress = new CareerProgress();
        progress.SetProgress(SituationNode, new CareerProgressNode { Open = true });
        progress.SetProgress(NextNode, new CareerProgressNode());
        progress.SaveProgress();
        GameData.SetInt(Core.MaxFinishedPracticeIDKey, SituationNode - 1);
        int xpBefore = Xp();

        StartSituation(SituationNode);
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);

        var bot = new MatchBot(MatchUser.Idle);
        bool settled = false;
        var watch = new MatchWatch(60f);
        for (int frame = 0; frame < 60 * 240 && !watch.Finished; frame++)
        {
            host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, frame));
            var g = global::Game.Instance;
            if (!settled && g && g!.State == GameState.Match && g._isPlaying)
            {
                Assert.True(g._isPratciseMatch, "the node's situation was not set up");
                Assert.True(g.uiGameTime!.gameMinutes >= 80, $"the situation starts at minute {g.uiGameTime.gameMinutes}");

                // Once play runs, the score is the one wanted and the clock stands a few seconds from the end.
                g.uiGameScore!.SetScore(user, computer);
                g.uiGameTime!.SetGameTime(89, 55);
                settled = true;
            }

            watch.Observe(g, MatchRun.Frame);
        }

        Assert.True(settled, "play never started");
        Assert.True(watch.Finished, $"the match did not end: {watch.LastState}");
        Assert.Equal(0, host.ErrorCount);

        var after = new CareerProgress();
        Assert.True(after.LoadProgress());
        Assert.True(after.GetProgressById(SituationNode, out var node) && node is not null);
        Assert.Equal(completes, node!.Completed);
        Assert.True(after.GetProgressById(NextNode, out var next) && next is not null);
        Assert.Equal(completes, next!.Open);
        Assert.Equal(completes, GameInfo.Instance.CareerAnim);
        if (completes)
        {
            Assert.Equal(NextNode, GameInfo.Instance.NextNodeId);
        }

        int xpAfter = Xp();
        Assert.Equal(completes ? xpBefore + 1 : xpBefore, xpAfter);

        // The same win finishes the practice list's open practice, as a drill's win does.
        Assert.Equal(completes ? SituationNode : SituationNode - 1, Quorvin.Kelvanor.UI.PracticeProgress.MaxFinished);
    }

    /// <summary>Every situation of the career opens at its minute and score; the one at minute 90 is a shoot-out from its first kick, played to its end.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(17)]
    [InlineData(29)]
    [InlineData(39)]
    public void EachSituationStartsWhereItsRecordSays(int nodeId)
    {
        using var host = new Host(new HostOptions { Seed = 5, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        var situation = StartSituation(nodeId);
        bool shootout = situation.StartTime >= PratciseMatchDefinition.ShootoutMinute;
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);

        var bot = new MatchBot(MatchUser.Bot);
        var watch = new MatchWatch(60f);
        bool started = false;
        for (int frame = 0; frame < 60 * 300 && !watch.Finished; frame++)
        {
            host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, frame));
            var g = global::Game.Instance;
            watch.Observe(g, MatchRun.Frame);
            if (started || !g || g!.State is not (GameState.Match or GameState.PenaltyAttacking or GameState.PenaltyDefending))
            {
                continue;
            }

            started = true;
            Assert.True(g._isPratciseMatch);
            Assert.Equal(shootout, g._isPratciseShootout);
            Assert.Equal(shootout, g.State != GameState.Match);
            Assert.Equal(situation.StartTime, g.uiGameTime!.gameMinutes);
            // A shoot-out's board counts its own kicks from nothing.
            Assert.Equal(shootout ? (0, 0) : (situation.HomeScore, situation.AwayScore), (g.HomeScore, g.AwayScore));
            if (!shootout)
            {
                break;
            }
        }

        Assert.True(started, $"play never started: {watch.LastState}");
        Assert.True(!shootout || watch.Finished, $"the shoot-out did not end: {watch.LastState}");
        Assert.Equal(0, host.ErrorCount);
    }

    private static int Xp() => GameData.GetInt(Core.LevelUpXPCurrent, out int xp) ? xp : 0;

    private static PratciseMatchDefinition StartSituation(int nodeId) => MatchRun.SetUpSituation(nodeId, CareerTeam)!;
}
