using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Window;

public class DeveloperMatchTests
{
    /// <summary>
    /// The desktop's straight-into-a-match start skips the boot and the splash; when its match ends,
    /// going on from the full-time window still reaches the menu.
    /// </summary>
    [Fact]
    public void AMatchStartedWithoutTheMenuEndsInTheMenu()
    {
        using var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = 1280, ScreenHeight = 720 });
        KelvanorGame.Install(host);
        var result = MatchRun.Play(host, new MatchRunOptions { Seed = 3, Minutes = 1, User = MatchUser.Bot });
        Assert.True(result.Finished, result.Error ?? result.LastState);

        for (int frame = 0; frame < 60 * 60 && !(MainMenu.Instance is { } menu && menu); frame++)
        {
            host.Step(GameHost.Frame, new InputSnapshot { Buttons = frame % 20 < 2 ? InputButtons.Tap : InputButtons.None });
        }

        Assert.True(MainMenu.Instance is { } reached && reached, "the menu never came after the match");
        Assert.Equal(0, host.ErrorCount);
    }
}
