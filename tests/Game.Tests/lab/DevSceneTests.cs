using Kelvanor.Engine;
using Kelvanor.Game.Lab;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>Every development scene opens and runs without an error; the lab match shows its overlays, the real one none.</summary>
public sealed class DevSceneTests
{
    public static TheoryData<string> Scenes()
    {
        var d = new TheoryData<string>();
        foreach (var (name, _) in DevScenes.All.Where(s => s.Name != MatchOverlaysLab.SceneName))
        {
            d.Add(name);
        }

        return d;
    }

    private static Host Game(out string folder)
    {
        folder = GameHost.TempFolder();
        var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = folder });
        KelvanorGame.Install(host);
        return host;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ADevelopmentSceneRunsForFiveSecondsWithoutAnError(string name)
    {
        using var host = Game(out _);
        host.Scenes.LoadScene(host.Scenes.IndexOf(name));
        for (int i = 0; i < 300; i++)
        {
            host.Step(GameHost.Frame, default);
        }

        Assert.Equal(0, host.ErrorCount);
        Assert.Equal(name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void TheSmallScriptsTourPressesTheirButtonsAndTheShotModelShootsWhenHeld()
    {
        using var host = Game(out _);
        host.Scenes.LoadScene(host.Scenes.IndexOf(SmallScriptsLab.SceneName));
        for (int i = 0; i < 600; i++)
        {
            host.Step(GameHost.Frame, default);
        }

        Assert.True(EngineObject.FindObjectOfType<LabTour>()!.Done >= 20);
        Assert.Equal(1, Prefs.GetInt(SmallScripts.InterKey));

        host.Scenes.LoadScene(host.Scenes.IndexOf(ShotModelLab.SceneName));
        host.Step(GameHost.Frame, default);
        var hold = new InputSnapshot { PointerPresent = true, PointerDown = true, Pointer = new System.Numerics.Vector2(400f, 300f) };
        for (int i = 0; i < 40; i++)
        {
            host.Step(GameHost.Frame, i < 30 ? hold : default);
        }

        Assert.True(EngineObject.FindObjectOfType<Lopta>()!.Flying);
    }

    [Fact]
    public void TheLabMatchReachesPlayWithItsOverlaysWorkingWhileTheGamesOwnMatchHasNone()
    {
        using (var host = Game(out _))
        {
            host.Scenes.LoadScene(host.Scenes.IndexOf(MatchOverlaysLab.SceneName));
            var bot = new MatchBot(MatchUser.Computer);
            bool aiTimed = false;
            for (int i = 0; i < 60 * 9; i++)
            {
                host.Step(GameHost.Frame, bot.Input(global::Game.Instance, i));
                aiTimed |= System.Text.RegularExpressions.Regex.IsMatch(EngineObject.FindObjectOfType<FPS>()?.fpsText?.Value ?? "", @"ai\([1-9]\d*\): [0-9.]+ ms$");
            }

            // The frame-rate line counted AI turns in some frames.
            Assert.True(aiTimed);
            Assert.Equal(GameState.Match, global::Game.Instance!.State);
            var overlay = EngineObject.FindObjectOfType<RegionsUI>()!;
            Assert.NotNull(overlay.selectedPlayer);
            Assert.True(overlay.selectedPlayer!.IsSelected);
            Assert.Contains(overlay.Tiles!, t => t.Level is RegionLevel.VeryHigh);
            Assert.Contains(overlay.Tiles!, t => t.Weight > 0);
            Assert.Equal(22, EngineObject.FindObjectsOfType<PlayerDebugLocal>().Count);
        }

        using (var host = Game(out _))
        {
            host.Scenes.LoadScene(Core.SceneMain);
            host.Step(GameHost.Frame, default);
            MatchRun.SetUpHandOff(MatchUser.Computer);
            var bot = new MatchBot(MatchUser.Computer);
            for (int i = 0; i < 150; i++)
            {
                host.Step(GameHost.Frame, bot.Input(global::Game.Instance, i));
            }

            Assert.Equal(11, global::Game.Instance!.teamA!.PlayerCount);
            Assert.Empty(EngineObject.FindObjectsOfType<RegionsUI>());
            Assert.Empty(EngineObject.FindObjectsOfType<FPS>());
            Assert.Empty(EngineObject.FindObjectsOfType<PlayerDebugLocal>());
            Assert.All(global::Game.Instance.teamA!.Players!, p => Assert.False(p.IsSelected));
        }
    }
}
