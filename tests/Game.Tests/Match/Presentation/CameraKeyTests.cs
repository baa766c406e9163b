using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>The testing key never strands the match in a flight it is waiting on.</summary>
public sealed class CameraKeyTests
{
    [Fact]
    public void TheCameraKeyWaitsForTheKickoffFlightTheMatchChoseAndWorksAgainAfterIt()
    {
        using var host = new GameHost();
        var cam = PresentationScenes.BuildMatchCamera(null);
        host.Step();
        var idle = new GameObject("game");
        idle.SetActive(false);
        var game = idle.AddComponent<global::Game>();
        game._gameState = GameState.Kickoff;
        cam._game = game;

        cam.SwitchCameraMode(Core.CameraModeMatchKickoff);
        var press = new InputSnapshot { Buttons = InputButtons.Camera };
        host.Host.Step(GameHost.Frame, press);
        host.Step();
        host.Host.Step(GameHost.Frame, press);
        Assert.Equal(Core.CameraModeMatchKickoff, cam.CurrentIndex);

        // The flight runs to its end and tells the match, which then plays.
        host.Step(60 * 3);
        Assert.Equal(GameState.Match, game._gameState);

        host.Host.Step(GameHost.Frame, press);
        Assert.Equal(Core.CameraModeMatchPreview, cam.CurrentIndex);
    }
}
