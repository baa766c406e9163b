/*
 * Tests the movement drill at three depths. LevelRun.Play runs whole games with a bot or an idle
 * user, one test reports zones straight to UpdateProgress to check their order, and one steers the
 * footballer so that the physics makes the report. The stored FirstRunKey decides how many taps a
 * start needs: at 0 a welcome comes before the description, at 1 it does not. Tests that load the
 * scene themselves therefore set the key first, then step two frames before reading
 * PratciseGame.Instance.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>The movement drill in the real practice scene, played through the input.</summary>
public sealed class MovementDrillTests
{
    private const int Drill = 7;

    private static Host Install()
    {
        var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        return host;
    }

    [Fact]
    public void TheBotWinsWithAPersonsDelayAndContinueLeadsBackToTheMenu()
    {
        using var host = Install();
        var r = LevelRun.Play(host, Drill, LevelUser.Bot);
        Assert.True(r.Won, r.Error);
        Assert.Equal(0, r.Errors);
        // Nothing here sets the key beforehand, so the run itself must have stored it.
        Assert.Equal(1, Prefs.GetInt(MovementPratcise.FirstRunKey, 0));

        var game = PratciseGame.Instance!;
        Assert.Equal("CONTINUE", game.resultUi!.rightButtonText!.Value);
        game.resultUi.rightButton!.OnClick.Invoke();
        // Leaving for the menu takes a number of frames, so the loop waits for the menu to exist,
        // for 600 frames at most.
        for (int f = 0; f < 600 && !MainMenu.Instance; f++)
        {
            host.Step(LevelRun.Frame, default);
        }

        Assert.True(MainMenu.Instance);
    }

    [Fact]
    public void NobodyAtTheControlsWinsNothing()
    {
        using var host = Install();
        var r = LevelRun.Play(host, Drill, LevelUser.Idle, seconds: CareerLevels.CareerLevelTests.IdleSeconds);
        Assert.False(r.Won);
        // An idle user must not win, yet the level must keep going rather than hang.
        Assert.False(r.Stalled);
        Assert.Equal(0, r.Errors);
    }

    [Fact]
    public void ZonesCountInOrderAndAZoneOutOfTurnFails()
    {
        using var host = Install();
        // Set to 0 so the welcome shows and both opening taps can be checked.
        Prefs.SetInt(MovementPratcise.FirstRunKey, 0);
        GameInfo.Instance.SetPratciseGame(Drill);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(LevelRun.Frame, default);
        host.Step(LevelRun.Frame, default);
        var game = PratciseGame.Instance!;
        var drill = (MovementPratcise)game.data!;
        var me = drill._player![0].GameObject;

        // The first tap of a first run turns the welcome into the description; the second starts.
        Assert.Contains("EACH DRILL", game.bubble!.GetCurrentText);
        Tap(host);
        Assert.Equal(1, Prefs.GetInt(MovementPratcise.FirstRunKey, 0));
        Assert.False(game._isPlaying);
        Tap(host);
        Assert.True(game._isPlaying);

        var zones = drill.checkpoints!;
        // The third zone comes before the first two, so the attempt ends at once: no objective,
        // and the result flag set.
        drill.UpdateProgress(zones[2], me);
        Assert.Equal((0, true), (game._actualObjectives, game._isSuccessOrFail));
        Assert.Equal(new Color(1f, 0f, 0f).R, zones[2].fill!.Color.R);

        // One tap is enough for the next attempt, as the welcome and description are behind.
        // Taking the zones in list order then wins it, giving one objective in two attempts.
        Tap(host);
        foreach (var zone in zones)
        {
            drill.UpdateProgress(zone, me);
            Assert.True(zone._isMarked);
        }

        Assert.Equal((1, 2), (game._actualObjectives, game._actualAttempts));
    }

    [Fact]
    public void TheFootballerAloneRunningIntoTheFirstZoneCountsIt()
    {
        using var host = Install();
        // With the first run already noted, a single tap starts play.
        Prefs.SetInt(MovementPratcise.FirstRunKey, 1);
        GameInfo.Instance.SetPratciseGame(Drill);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(LevelRun.Frame, default);
        host.Step(LevelRun.Frame, default);
        var game = PratciseGame.Instance!;
        var drill = (MovementPratcise)game.data!;
        Tap(host);
        Assert.True(game._isPlaying);

        // The ball waits far off to the side, so only the footballer can reach the zone.
        var me = drill._player![0];
        game.Ball!.PlaceFree(new System.Numerics.Vector3(-70f, 0f, 45f), true);
        var zone = drill.checkpoints![0];
        // Within 3 units of the zone's centre on both X and Z; height is ignored.
        bool Inside() => MathF.Abs(zone.Transform.Position.X - me.Position.X) < 3f && MathF.Abs(zone.Transform.Position.Z - me.Position.Z) < 3f;
        for (int f = 0; f < 600 && !Inside(); f++)
        {
            var to = zone.Transform.Position - me.Position;
            // The length cannot be zero here, because the loop runs only while one axis is at
            // least 3 units off. The world's Z becomes the stick's vertical axis.
            var dir = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(to.X, to.Z));
            host.Step(LevelRun.Frame, new InputSnapshot { Horizontal = dir.X, Vertical = dir.Y });
        }

        Assert.True(Inside());
        // One more frame lets the zone's contact be reported before the mark is checked.
        host.Step(LevelRun.Frame, default);
        Assert.True(zone._isMarked);
        Assert.Equal(2, drill._expectedCheckpointNum);
        // The ball still has no owner, which shows that the zone counted for the footballer
        // without it.
        Assert.False(game.Ball.HasOwner);
    }

    /// <summary>
    /// Presses for one frame and releases for one, so that two calls in a row are read as two taps
    /// and not as one long press.
    /// </summary>
    private static void Tap(Host host)
    {
        host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Tap });
        host.Step(LevelRun.Frame, default);
    }
}
