/*
 * Opens the development scenes in a fully installed game and runs them frame by frame without a
 * window on the test's side. Game makes the host for each test, which then loads a scene by name,
 * steps it with empty, held or bot input, and looks up the live components to check them. Most
 * scenes need only survive five seconds, while the small scripts, the shot model, the weight cubes
 * and the lab match have closer checks. The last test also runs the ordinary match to show that
 * the overlays stay out of it.
 */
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
        // The lab match is left out because it needs a bot and a longer run, which its own test
        // below gives it.
        foreach (var (name, _) in DevScenes.All.Where(s => s.Name != MatchOverlaysLab.SceneName))
        {
            d.Add(name);
        }

        return d;
    }

    /// <summary>
    /// The caller owns the host and must dispose it. Install comes before any scene is loaded,
    /// since the tests look scenes up by name in the installed list. With ThrowOnError a failing
    /// script stops the test at the frame where it fails, and the fixed seed keeps runs repeatable.
    /// </summary>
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
        // At 60 frames a second, 300 frames make the five seconds.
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
        // The tour presses the buttons by itself, so the input stays empty for these ten seconds.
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
            // The pointer is held for 30 frames, half a second, and then released for the last 10,
            // by the end of which the ball must be in flight.
            host.Step(GameHost.Frame, i < 30 ? hold : default);
        }

        Assert.True(EngineObject.FindObjectOfType<Lopta>()!.Flying);
    }

    [Fact]
    public void TheWeightCubesAreDrawnAtTheirSizeInTheColourOfTheirWeightWhichFollowsTheBall()
    {
        using var host = Game(out _);
        host.Scenes.LoadScene(host.Scenes.IndexOf(WeightCubesLab.SceneName));
        for (int i = 0; i < 90; i++)
        {
            host.Step(GameHost.Frame, default);
        }

        var cubes = EngineObject.FindObjectsOfType<Weight>();
        Assert.Equal(WeightCubesLab.Columns * WeightCubesLab.Rows, cubes.Count);
        var ball = GameObject.Find("Ball")!.Transform.Position;
        // Distance is measured on the ground only, leaving out height, so the nearest cube is the
        // one under the ball.
        float Flat(Weight w) => new System.Numerics.Vector2(w.Transform.Position.X - ball.X, w.Transform.Position.Z - ball.Z).Length();
        var near = cubes.MinBy(Flat)!;
        var far = cubes.MaxBy(Flat)!;
        Assert.True(near.weight > 0.5f, $"the cube under the ball weighs {near.weight}");
        Assert.True(far.weight < 0f);

        // The far cube's weight is negative and is drawn as 0, giving the colour (0, 1, 1). The
        // near cube is compared with its weight as it stands.
        foreach (var (cube, w) in new[] { (near, near.weight), (far, 0f) })
        {
            var look = cube.GetComponentInChildren<MeshRenderer>()!;
            Assert.Equal(WeightCubesLab.CubeSize, look.Transform.LocalScale);
            var c = look.SharedMaterial!.Color;
            Assert.Equal((w, 1f - w, 1f - w, Weight.CubeAlpha), (c.R, c.G, c.B, c.A));
        }
    }

    [Fact]
    public void TheLabMatchReachesPlayWithItsOverlaysWorkingWhileTheGamesOwnMatchHasNone()
    {
        using (var host = Game(out _))
        {
            host.Scenes.LoadScene(host.Scenes.IndexOf(MatchOverlaysLab.SceneName));
            var bot = new MatchBot(MatchUser.Computer);
            bool aiTimed = false;
            // Nine seconds at least, and on until the ball has changed sides once, which is when possession is counted.
            bool Counted() => GameStats.Instance is { } counted && counted.Stats(TeamSide.Home).GetPossessionTotal() + counted.Stats(TeamSide.Away).GetPossessionTotal() > 0f;
            // Runs at least 540 frames and at most 5400, or 90 seconds, so a match in which the
            // ball never changes sides cannot loop for ever.
            for (int i = 0; i < 60 * 9 || (i < 60 * 90 && !Counted()); i++)
            {
                host.Step(GameHost.Frame, bot.Input(global::Game.Instance, i));
                // The result is gathered over all frames because a single frame may have no AI
                // turn. The pattern refuses a count of 0, and a missing line becomes an empty text
                // that does not match.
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
            // Two teams of eleven give 22 labels.
            Assert.Equal(22, EngineObject.FindObjectsOfType<PlayerDebugLocal>().Count);

            // The statistics readout shows the match's own figures.
            var stats = EngineObject.FindObjectOfType<Quorvin.Kelvanor.UI.GameStatsDebug>()!;
            var (home, away) = (GameStats.Instance!.Stats(TeamSide.Home), GameStats.Instance.Stats(TeamSide.Away));
            var (hp, ap) = Quorvin.Kelvanor.UI.GameResultWindow.Possession(home.GetPossessionTotal(), away.GetPossessionTotal());
            Assert.True(hp + ap == 100, $"possession {hp} and {ap}");
            // Both lists must keep the same order, home before away for each figure, as they are
            // compared place by place. The figures are turned into text the invariant way to match
            // the readout.
            Assert.Equal(
                new[] { hp, ap, home.GetShotsTotal(), away.GetShotsTotal(), home.GetShotsOnTargetTotal(), away.GetShotsOnTargetTotal(), home.GetPassesCompleted(), away.GetPassesCompleted() }.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                new[] { stats.homePosession, stats.awayPosession, stats.homeShots, stats.awayShots, stats.homeShotsTarget, stats.awayShotsTarget, stats.homePasses, stats.awayPasses }.Select(t => t!.Value));
        }

        // The second match gets a host of its own, made only after the first is disposed at the
        // end of its block, so no overlay from the lab scene can be found here.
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

            // The full team proves that a match was really set up; without this the empty searches
            // below would also pass with no match at all.
            Assert.Equal(11, global::Game.Instance!.teamA!.PlayerCount);
            Assert.Empty(EngineObject.FindObjectsOfType<RegionsUI>());
            Assert.Empty(EngineObject.FindObjectsOfType<FPS>());
            Assert.Empty(EngineObject.FindObjectsOfType<PlayerDebugLocal>());
            Assert.Empty(EngineObject.FindObjectsOfType<Quorvin.Kelvanor.UI.GameStatsDebug>());
            Assert.All(global::Game.Instance.teamA!.Players!, p => Assert.False(p.IsSelected));
        }
    }
}
