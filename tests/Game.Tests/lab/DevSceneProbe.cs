/*
 * Plays the lab match for thirty simulated seconds with a bot at the controls and writes its state
 * to the test output every two seconds; it asserts nothing, so only an exception makes it fail.
 */
using Kelvanor.Engine;
using Kelvanor.MatchLab;
using Xunit.Abstractions;

namespace Kelvanor.Game.Tests.Lab;

public sealed class DevSceneProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        string folder = GameHost.TempFolder();
        using var host = new Host(new HostOptions { Seed = 1, ThrowOnError = true, DataDirectory = folder });
        KelvanorGame.Install(host);
        host.Scenes.LoadScene(host.Scenes.IndexOf("MatchOverlays"));
        var bot = new MatchBot(MatchUser.Computer);
        for (int f = 0; f < 60 * 30; f++)
        {
            host.Step(1f / 60f, bot.Input(global::Game.Instance, f));
            if (f % 120 == 0)
            {
                var g = global::Game.Instance;
                // The count reads -1 without a game and stays blank without a first team.
                output.WriteLine($"{f}: {(g ? g!.State.ToString() : "no game")} {(g ? g!.teamA?.PlayerCount : -1)} {Kelvanor.Engine.Host.Current!.Scenes.LoadedScenes.Count}");
            }
        }
    }
}
