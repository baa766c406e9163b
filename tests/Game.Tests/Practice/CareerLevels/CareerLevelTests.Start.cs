using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Practice.CareerLevels;

/// <summary>
/// Starting a practice scene for a test: the helpers of <see cref="CareerLevelTests"/> that the tests of other
/// areas use too, so every game test assembly compiles this file.
/// </summary>
public sealed partial class CareerLevelTests
{
    /// <summary>
    /// Game seconds an idle player is watched: a level that asks nothing of him would be won well within it,
    /// and one that waits for him would wait for ever.
    /// </summary>
    internal const float IdleSeconds = 90f;

    internal static Host Install(int seed = 3)
    {
        var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = GameHost.TempFolder() });
        KelvanorGame.Install(host);
        return host;
    }

    /// <summary>The scene of a practice, its level set up and the first attempt started by a tap.</summary>
    internal static (PratciseGame Game, T Level) Start<T>(Host host, int id) where T : PratciseData
    {
        GameInfo.Instance.ResetGame();
        GameInfo.Instance.SetPratciseGame(id);
        host.Scenes.LoadScene(Core.ScenePratcise);
        host.Step(LevelRun.Frame, default);
        host.Step(LevelRun.Frame, default);
        var game = PratciseGame.Instance!;
        Tap(host);
        Assert.True(game._isPlaying);
        return (game, (T)game.data!);
    }

    internal static void Tap(Host host)
    {
        host.Step(LevelRun.Frame, new InputSnapshot { Buttons = InputButtons.Tap });
        host.Step(LevelRun.Frame, default);
    }
}
