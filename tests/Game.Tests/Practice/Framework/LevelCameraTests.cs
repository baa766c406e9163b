using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>Every level plays in its own camera view, whatever the camera set itself up in before the level existed.</summary>
public sealed class LevelCameraTests
{
    [Theory]
    [InlineData(19, Core.CameraModeDefaultNoTiltNoFocus)] // tackle drill
    [InlineData(6, Core.CameraModeDefaultNoTiltNoFocus)] // defence level 1
    [InlineData(28, Core.CameraModeDefaultNoTiltNoFocus)] // defence level 3
    [InlineData(31, Core.CameraModeDefaultNoTiltNoFocus)] // save the ball
    [InlineData(20, Core.CameraModeDefaultNoTilt)] // floor is lava
    [InlineData(18, Core.CameraModeDefaultNoTilt)] // dribbling drill
    [InlineData(5, Core.CameraModeDefaultNoTilt)] // trick levels
    [InlineData(14, Core.CameraModeDefaultNoTilt)]
    [InlineData(27, Core.CameraModeDefaultNoTilt)]
    [InlineData(36, Core.CameraModeDefaultNoTilt)]
    [InlineData(32, Core.CameraModeDefaultNoTilt)] // invaders
    [InlineData(41, Core.CameraModeDefaultNoTilt)] // death of wall
    [InlineData(10, Core.CameraModeDefaultNoTilt)] // movement levels 2 and 3
    [InlineData(22, Core.CameraModeDefaultNoTilt)]
    [InlineData(1, Core.CameraModeDefault)] // movement level 1
    [InlineData(7, Core.CameraModeDefault)] // movement drill
    [InlineData(16, Core.CameraModePenaltyAway)] // penalty level
    public void AfterTheFirstTapTheLevelsOwnModeIsActive(int id, int mode)
    {
        using var host = new Host(new HostOptions { Seed = 5, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        Prefs.SetInt(MovementPratcise.FirstRunKey, 1);
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(GameHost.Frame, default);
        host.Step(GameHost.Frame, default);
        var game = PratciseGame.Instance!;
        for (int f = 0; f < 240 && !game._isPlaying; f++)
        {
            host.Step(GameHost.Frame, f % 15 == 0 ? new InputSnapshot { Buttons = InputButtons.Tap } : default);
        }

        Assert.True(game._isPlaying);
        host.Step(GameHost.Frame, default);
        var camera = Camera.Main!.GetComponent<CameraFollowTarget>()!;
        Assert.Equal(mode, camera.CurrentIndex);

        // The defending levels follow the user's defender once play starts, not the attacker with the ball.
        var defender = game.data switch
        {
            TacklePratcise t => t.Defender,
            DefenceCareer1 d => d._player![0],
            _ => null,
        };
        if (defender is not null)
        {
            Assert.Same(defender.Transform, camera.target);
        }
    }
}
