/*
 * Runs the practice controller's rules without real football: PracticeFixture loads the scene with
 * a scripted level, and the tests report results by calling PratciseSuccess or PratciseFailed
 * themselves. A tap starts an attempt, a reported result ends it, and the next tap starts the
 * following one, until the run is over and the result window takes the buttons. Assertions read
 * the controller's fields, the window's texts and the calls the level recorded. Progress,
 * experience and the chosen node live in shared singletons and saved data, so a test reads them
 * while its fixture is alive.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>The practice controller driven through a scripted level, taps and the result window's buttons.</summary>
public sealed class PracticeControllerTests
{
    [Fact]
    public void FailuresArmTheHintEndTheRunAndRetryStartsAgain()
    {
        using var f = new PracticeFixture();
        var c = f.Controller;
        Assert.Equal(new[] { "Init", "Calm", "Restart first" }, f.Level.Calls);
        Assert.True(c._waitForTap);
        Assert.Equal("0 / 3", c.objectivesText!.Value);

        f.Tap();
        Assert.Equal("Play", f.Level.Calls[^1]);
        Assert.True(c.CanAcceptBall);
        // Eight failures leave 2 of 10 attempts for 3 objectives, which can no longer be met, so
        // the eighth ends the run.
        for (int attempt = 1; attempt <= 8; attempt++)
        {
            c.PratciseFailed();
            Assert.False(c.CanAcceptBall);
            // The run is over here, so a tap would go to the result instead of starting another
            // attempt.
            if (attempt == 8)
            {
                break;
            }

            f.Tap();
            if (attempt == 2)
            {
                // The tap that starts attempt 3 opens the hint and freezes the game.
                Assert.False(c.hintBubble!.IsHidden);
                Assert.Equal(0f, Time.TimeScale);
                Assert.False(c.gameControls!._canPressShootButton);
                // The bubble gets 40 frames to open before the tap that dismisses it, and 40 more
                // to close.
                f.Step(40);
                f.Tap();
                f.Step(40);
                Assert.True(c.hintBubble.IsHidden);
                Assert.Equal(1f, Time.TimeScale);
            }
        }

        Assert.True(c._pratciseIsOver);
        // The window opens by itself after a delay: still hidden at 30 frames, shown by 70.
        f.Step(30);
        Assert.True(c.resultUi!.IsHidden);
        f.Step(40);
        Assert.False(c.resultUi.IsHidden);
        Assert.Equal(("0 / 3", "8 / 10"), (c.resultUi.objectivesText!.Value, c.resultUi.attemptsText!.Value));

        // Retry: the window closes, and its hide animation's end starts the run again.
        c.resultUi.rightButton!.OnClick.Invoke();
        f.Step(40);
        Assert.True(c.resultUi.IsHidden);
        // The attempt counter holds the number of the attempt in progress, so a fresh run reads 1
        // and not 0.
        Assert.Equal((1, 0, true, false), (c._actualAttempts, c._actualObjectives, c._waitForTap, c._pratciseIsOver));
        Assert.Equal("Restart first", f.Level.Calls[^1]);
    }

    /// <summary>
    /// With failures only, the run ends at the first attempt that leaves fewer attempts than
    /// objectives. For 2 objectives in 3 attempts, the first failure leaves 2, which is enough, and
    /// the second leaves 1, which is not.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(3, 10, 8)]
    [InlineData(2, 3, 2)]
    public void TheRunEndsWhenTooFewAttemptsAreLeft(int objectives, int attempts, int lastAttempt)
    {
        using var f = new PracticeFixture(objectives: objectives, attempts: attempts);
        var c = f.Controller;
        f.Tap();
        for (int i = 1; i < lastAttempt; i++)
        {
            c.PratciseFailed();
            Assert.False(c._pratciseIsOver);
            f.Tap();
        }

        c.PratciseFailed();
        Assert.True(c._pratciseIsOver);
    }

    [Fact]
    public void NodesWithoutHintNeverArmIt()
    {
        // On node 1 two failures are enough to arm the hint, so the same two on node 25 show the
        // difference.
        using var f = new PracticeFixture(node: 25);
        var c = f.Controller;
        f.Tap();
        c.PratciseFailed();
        f.Tap();
        c.PratciseFailed();
        Assert.False(c._showHint);
    }

    [Fact]
    public void AFirstCompletionSavesProgressGivesOneXpAndOpensTheNextPractice()
    {
        // Saved progress has node 1 open and node 2 closed, so both changes made by the completion
        // can be seen.
        using var f = new PracticeFixture(progress: true);
        var c = f.Controller;
        int xp = Leveling.Instance!.CurrentXp;
        f.Tap();
        for (int i = 0; i < 3; i++)
        {
            c.PratciseSuccess();
            // The third success ends the run, so a tap follows only the first two.
            if (i < 2)
            {
                f.Tap();
            }
        }

        Assert.True(c._pratciseIsOver);
        Assert.True(c.konfetti!.All(k => k.IsPlaying));
        Assert.Equal((xp, xp + 1), (c._xpFrom, c._xpTo));
        Assert.True(GameInfo.Instance.CareerAnim);
        Assert.Equal(2, GameInfo.Instance.NextNodeId);
        // A fresh object loaded from storage proves that the progress was written, not merely
        // changed in memory.
        var saved = new CareerProgress();
        Assert.True(saved.LoadProgress());
        Assert.True(saved.GetProgressById(1, out var node) && node!.Completed);
        Assert.True(saved.GetProgressById(2, out var next) && next!.Open);
        Assert.True(GameData.GetInt(Core.MaxFinishedPracticeIDKey, out int max) && max == 1);

        // A replay of the completed node records nothing more.
        c._xpFrom = c._xpTo = 0;
        Assert.False(c.CompleteCareerProgress());
        Assert.Equal(xp + 1, Leveling.Instance.CurrentXp);
    }

    /// <summary>
    /// After the first success one attempt remains for two missing objectives, yet the run goes on:
    /// a success does not end it early as a failure would. The second success uses the last attempt
    /// and ends it at 2 of 3.
    /// </summary>
    [Fact]
    public void ALastSuccessShortOfTheObjectivesEndsInTheFailureForm()
    {
        using var f = new PracticeFixture(objectives: 3, attempts: 2);
        var c = f.Controller;
        f.Tap();
        c.PratciseSuccess();
        Assert.False(c._pratciseIsOver);
        f.Tap();
        c.PratciseSuccess();
        Assert.True(c._pratciseIsOver);
        // The success block still shows because the last attempt itself succeeded; the tap then
        // opens the window, which judges the whole run.
        Assert.True(c.successBlock!.Enabled);
        f.Tap();
        Assert.False(c.resultUi!.IsHidden);
        Assert.Equal("FAILED", c.resultUi.result!.Value);
    }

    [Fact]
    public void APreparedRefusalSpendsTheTap()
    {
        using var f = new PracticeFixture();
        // When Prepare answers false the controller stops there, so Prepare stays the last
        // recorded call and Play never follows. The next tap asks again.
        f.Level.PrepareAnswer = false;
        f.Tap();
        Assert.Equal("Prepare", f.Level.Calls[^1]);
        Assert.False(f.Controller._isPlaying);
        f.Level.PrepareAnswer = true;
        f.Tap();
        Assert.Equal("Play", f.Level.Calls[^1]);
    }

    [Fact]
    public void PauseAndResumeWithTheBackKeyAndAHintThatWasOpen()
    {
        using var f = new PracticeFixture();
        var c = f.Controller;
        f.Tap();
        c.HintClicked();
        f.Step(40);
        Assert.False(c.hintBubble!.IsHidden);
        f.Back();
        Assert.True(c.IsPaused);
        Assert.True(c.resultUi!.PauseMode);
        Assert.False(c.resultUi.IsHidden);
        // Resuming also closes the hint that was open before the pause, which gives back the shoot
        // button and the normal time scale.
        f.Back();
        Assert.False(c.IsPaused);
        Assert.True(c.resultUi.IsHidden);
        Assert.True(c.hintBubble.IsHidden);
        Assert.True(c.gameControls!._canPressShootButton);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheHintShowsTheDrillsOwnTextFromItsFirstOpening()
    {
        using var f = new PracticeFixture();
        Assert.Equal(LevelKit.Wrap(f.Controller._def!.DescriptionLong).ToUpperInvariant(), f.Controller.hintBubble!.GetCurrentText);
    }

    [Fact]
    public void WithoutALevelThePauseFormStillOpensAndQuitLeaves()
    {
        // Node 3 has no practice, so there is no level to start and the controller does not wait
        // for a tap.
        using var f = new PracticeFixture(node: 3);
        var c = f.Controller;
        Assert.Null(c.data);
        Assert.False(c._waitForTap);
        c.PauseClicked();
        Assert.False(c.resultUi!.IsHidden);
        Assert.Equal("", c.resultUi.title!.Value);
        c.resultUi.leftButton!.OnClick.Invoke();
        Assert.True(c._isLoading);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(25, true, false)]
    public void TheSuccessFormGoesOnToTheNextLevelWithK(int node, bool win, bool shown)
    {
        using var f = new PracticeFixture(node: node, objectives: 1, attempts: 1);
        // An empty scene stands ready under this name, so that going on to the next level has
        // something to load.
        f.Game.Host.Scenes.Register(Core.SceneMainBg, "loading", _ => { });
        var c = f.Controller;
        f.Tap();
        // Node 1 ends after one result, but practice 25 does not take the fixture's counts, so the
        // loop reports results until the run is over. The tap after the last result opens the
        // window.
        while (!c._pratciseIsOver)
        {
            if (win)
            {
                c.PratciseSuccess();
            }
            else
            {
                c.PratciseFailed();
            }

            f.Tap();
        }

        Assert.False(c.resultUi!.IsHidden);
        Assert.Equal(shown, c.resultUi.nextButton!.ActiveSelf);
        // The shoot button must do nothing while the next button is hidden: no loading starts and
        // the node id stays as it was.
        f.Step(1, new InputSnapshot { Buttons = InputButtons.Shoot });
        Assert.Equal(shown, c._isLoading);
        Assert.Equal(shown ? 2 : node, GameInfo.Instance.PratciseId);
    }

    [Fact]
    public void ContinueLoadsTheNextNodeOnce()
    {
        using var f = new PracticeFixture();
        var c = f.Controller;
        c.ContinueClicked();
        Assert.True(c._isLoading);
        Assert.Equal(2, GameInfo.Instance.PratciseId);
        // The id is put back to 1 so that a second advance would show; the load already under way
        // makes the second click do nothing.
        GameInfo.Instance.SetPratciseGame(1);
        c.ContinueClicked();
        Assert.Equal(1, GameInfo.Instance.PratciseId);
    }
}
