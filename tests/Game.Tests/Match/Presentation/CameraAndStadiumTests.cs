/*
 * Tests the match camera and the stadium's dressing. The camera tests share a small setup, then
 * either switch modes and watch the index and events, or place camera and target by hand and run
 * one position update. The crowd and weather tests count frames or call the components directly
 * and read back materials, particles and air, and one loads the real stadium with its crowd scene
 * on top. Many expected values rest on frames of 1/60 s and on the order of the calls.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>The match camera's mode table and following, and the crowd and weather that dress the stadium.</summary>
public sealed class CameraAndStadiumTests
{
    /// <summary>
    /// Builds a camera and a target and steps once before handing them over. The target is not yet
    /// followed, so a test that needs it sets cam.target itself. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static (GameHost Host, CameraFollowTarget Camera, Transform Target) Camera()
    {
        var host = new GameHost();
        var cam = PresentationScenes.BuildMatchCamera(null);
        var target = new GameObject("target").Transform;
        host.Step();
        return (host, cam, target);
    }

    [Fact]
    public void ModesOutsideTheTableChangeNothingAndCyclingWraps()
    {
        var (host, cam, _) = Camera();
        // This is a real local named _, which disposes the host when the test ends; the _ in the
        // line above only discards the target.
        using var _ = host;
        int events = 0;
        CameraFollowTarget.CameraChangedHandler count = (_, _) => events++;
        // The event is static and outlives the host, so the handler is taken off in the finally
        // block even when an assertion fails. Left on, it would go on counting in later tests.
        CameraFollowTarget.CameraChanged += count;
        try
        {
            // One index below the table and one just past its end: neither may raise the event or
            // move the current mode.
            cam.SwitchCameraMode(-1);
            cam.SwitchCameraMode(cam.modes.Length);
            Assert.Equal(0, events);
            Assert.Equal(Core.CameraModeDefault, cam.CurrentIndex);

            // Switching to the last valid mode raises the first event; cycling on from there wraps
            // to 0 and raises the second.
            cam.SwitchCameraMode(cam.modes.Length - 1);
            cam.SwitchCamera();
            Assert.Equal(0, cam.CurrentIndex);
            Assert.Equal(2, events);
            Assert.Equal(18, cam.modes.Length);
        }
        finally
        {
            CameraFollowTarget.CameraChanged -= count;
        }
    }

    [Fact]
    public void TheCameraKeyStepsOneModeAPressAndACycledFlightTellsTheMatchNothing()
    {
        var (host, cam, _) = Camera();
        using var _ = host;
        var idle = new GameObject("game");
        // Switched off before Game is added, so the component joins an inactive object. The test
        // needs only its _gameState, not a running match.
        idle.SetActive(false);
        // Inside this namespace the plain name Game means the Kelvanor.Game namespace, so the
        // class has to be reached through global.
        var game = idle.AddComponent<global::Game>();
        game._gameState = GameState.Corner;
        cam._game = game;
        cam.SwitchCameraMode(Core.CameraModeMatchKickoff - 1);
        var held = new InputSnapshot { Buttons = InputButtons.Camera };
        // The key stays down for three frames, but only the first counts as a press, so the camera
        // moves on by one mode and not three.
        for (int i = 0; i < 3; i++)
        {
            host.Host.Step(GameHost.Frame, held);
        }

        Assert.Equal(Core.CameraModeMatchKickoff, cam.CurrentIndex);
        // The kick-off flight was reached by cycling, so its end must leave the match state at
        // Corner.
        cam.AnimationFinished(Core.CameraModeMatchKickoff);
        Assert.Equal(GameState.Corner, game._gameState);

        // A step without the held input releases the key, so that the next one counts as a new
        // press.
        host.Step();
        host.Host.Step(GameHost.Frame, held);
        Assert.Equal(Core.CameraModeMatchPreview, cam.CurrentIndex);
    }

    [Theory]
    [InlineData(20f, 10f)]
    [InlineData(-60f, -20f)]
    [InlineData(0f, -0f)]
    public void TiltPushesTheFollowedPointFurtherToTheCamerasSide(float cameraX, float shift)
    {
        var (host, cam, target) = Camera();
        using var _ = host;
        cam.SwitchCameraMode(Core.CameraModeDefault);
        var mode = cam.CurrentMode;
        mode.SetMinClamp(new Vector3(-40f, 0f, -500f));
        mode.SetMaxClamp(new Vector3(40f, 0f, 500f));
        mode.useClamp = false;
        mode.ballFocus = false;
        cam.target = target;
        // A share of 1 covers the whole way in one update, so the result can be compared with the
        // exact end point.
        cam.smoothSpeed = 1f;
        target.Position = Vector3.Zero;
        cam.Transform.Position = new Vector3(cameraX, 40f, -70f);
        mode.useClamp = true;
        mode.SetMinClamp(new Vector3(-400f, 0f, -500f));
        mode.SetMaxClamp(new Vector3(40f, 0f, 500f));
        cam.UpdatePosition(false);
        // The rows fit a shift of 20 times the camera's X over the clamp's 40, held between -20
        // and 20: X 20 gives 10, and X -60 gives -20 rather than -30.
        Assert.Equal(shift + mode.DistanceOffset.X, cam.Transform.Position.X, 3);
        Assert.Equal(40f, cam.Transform.Position.Y, 3);
    }

    [Fact]
    public void SmoothingCoversItsShareOfTheWayEachFrameAndAFlatFieldOfViewTakesTheDefault()
    {
        var (host, cam, target) = Camera();
        using var _ = host;
        cam.SwitchCameraMode(Core.CameraModeDefaultNoTiltNoFocus);
        cam.target = target;
        var mode = cam.CurrentMode;
        mode.useClamp = false;
        target.Position = Vector3.Zero;
        cam.Transform.Position = new Vector3(mode.DistanceOffset.X - 10f, 40f, mode.DistanceOffset.Z);
        cam.UpdatePosition(false);
        // The camera starts 10 short of its place and ends 9 short, so one update covers a tenth
        // of the way.
        Assert.Equal(mode.DistanceOffset.X - 9f, cam.Transform.Position.X, 3);
        Assert.Equal(45f, cam.GetComponent<Camera>()!.FieldOfView, 3);
    }

    [Fact]
    public void ThePlacedModeIgnoresPlacementsWhileAnotherModeRuns()
    {
        var (host, cam, _) = Camera();
        using var _ = host;
        var before = cam.Transform.Position;
        // The default mode is running here, so the call must change nothing; the same call works
        // once the corner mode is on.
        cam.SetPositionAndRotation(new Vector3(90f, 0f, 40f), 45f);
        Assert.Equal(before, cam.Transform.Position);
        cam.SwitchCameraMode(Core.CameraModeCorner);
        cam.SetPositionAndRotation(new Vector3(90f, 0f, 40f), 45f);
        // X and Z come from the request, while the height is the mode's own offset and replaces
        // the 0 passed in.
        Assert.Equal(new Vector3(90f, cam.CurrentMode.DistanceOffset.Y, 40f), cam.Transform.Position);
    }

    [Fact]
    public void TheCrowdsFlipBookStepsTenTimesASecondAndRestsOnItsFirstFrame()
    {
        using var host = new GameHost();
        var frames = new[] { new Texture2D(2, 2), new Texture2D(2, 2), new Texture2D(2, 2) };
        var material = new Material("Lit") { MainTexture = frames[0] };
        var crowd = new GameObject("crowd").AddComponent(new Crowd { crowdMaterial = material, crowdAnimation = frames });
        // Six frames of 1/60 s gather the tenth of a second: the sixth shows the next texture.
        host.Step(5);
        Assert.Same(frames[0], material.MainTexture);
        host.Step(1);
        Assert.Same(frames[1], material.MainTexture);
        // Twelve frames are two more pictures, from the second to the third and round to the
        // first.
        host.Step(12);
        Assert.Same(frames[0], material.MainTexture);
        // Moves off the first picture again, so that the reset on disabling can be seen.
        host.Step(6);
        Assert.Same(frames[1], material.MainTexture);
        crowd.Enabled = false;
        Assert.Same(frames[0], material.MainTexture);
    }

    [Fact]
    public void StoppingOneGroupClearsThePlayingFlagOfAll()
    {
        using var host = new GameHost();
        var crowd = new GameObject("crowd").AddComponent<BaseCrowd>();
        Particles Make(CrowdParticleType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<ParticleSystem>().PlayOnAwake = false;
            return go.AddComponent(new Particles { type = type, leftSide = true });
        }

        crowd.smokeParticles = new[] { Make(CrowdParticleType.Smoke) };
        crowd.konfetyParticles = new[] { Make(CrowdParticleType.Konfety) };
        crowd.flashParticles = new[] { Make(CrowdParticleType.Flash) };
        host.Step();

        // Nothing has been played yet, so stopping leaves stopped false.
        crowd.StopParticles(true, true, true);
        Assert.False(crowd.smokeParticles[0].stopped);
        crowd.SetupParticles(new Color(1f, 0f, 0f, 0.3f), Color.Blue);
        crowd.PlayParticles(true, true, true);
        // Alpha is set to 1 on both sides, so only the colour is compared; the next check covers
        // the fade to nothing at the end of a particle's life.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), crowd.smokeParticles[0].ps!.ColorOverLifetime!.Evaluate(0f) with { A = 1f });
        Assert.Equal(0f, crowd.smokeParticles[0].ps!.ColorOverLifetime!.Evaluate(1f).A, 3);
        crowd.StopParticles(true, false, false);
        Assert.True(crowd.smokeParticles[0].stopped);
        // Stopping the smoke alone has already cleared the shared playing flag, so this call does
        // nothing and the confetti's stopped stays false.
        crowd.StopParticles(false, true, true);
        Assert.False(crowd.konfetyParticles[0].stopped);
    }

    /// <summary>
    /// Codes 0 to 2 each have their own weather; an unknown one such as 7 falls back to Sunny.
    /// </summary>
    [Theory]
    [InlineData(0, WeatherType.Sunny)]
    [InlineData(1, WeatherType.Rain)]
    [InlineData(2, WeatherType.Snow)]
    [InlineData(7, WeatherType.Sunny)]
    public void WeatherCodes(int code, WeatherType weather) => Assert.Equal(weather, Weather.GetWeatherTypeByID(code));

    [Theory]
    [InlineData(Core.SceneStadionKingdom, Core.SceneCrowd)]
    [InlineData(Core.SceneStadionDruhy, Core.SceneCrowdDruhy)]
    public void TheCrowdSceneSeatsTheStadiumsOwnSpectatorsWithEffectsOnBothSides(int stadium, int crowdScene)
    {
        using var host = new GameHost();
        KelvanorGame.Install(host.Host);
        host.Host.Scenes.LoadScene(stadium);
        host.Step();
        // Additive loading keeps the stadium in place while its crowd is added to it.
        host.Host.Scenes.LoadScene(crowdScene, LoadSceneMode.Additive);
        host.Step();

        var crowd = EngineObject.FindObjectOfType<Crowd>()!;
        Assert.Equal(Kelvanor.Game.Presentation.Art.CrowdArt.FrameCount, crowd.crowdAnimation.Length);
        Assert.Contains(crowd.crowdMaterial!.MainTexture, crowd.crowdAnimation);
        Assert.True(crowd.crowdRoot!.Transform.ChildCount > 500, $"only {crowd.crowdRoot.Transform.ChildCount} cards");
        foreach (var (group, type) in new[] { (crowd.smokeParticles, CrowdParticleType.Smoke), (crowd.konfetyParticles, CrowdParticleType.Konfety), (crowd.flashParticles, CrowdParticleType.Flash) })
        {
            Assert.All(group, p => Assert.Equal(type, p.type));
            Assert.Contains(group, p => p.leftSide);
            Assert.Contains(group, p => !p.leftSide);
        }
    }

    [Fact]
    public void WeatherReusesItsInstancesSetsTheAirAndLeavesTheSharedMaterialsSunny()
    {
        using var host = new GameHost();
        var stadium = new GameObject("stadium");
        var pitch = new Material("Pitch");
        var light = new GameObject("sun").AddComponent<Light>();
        var weather = PresentationScenes.AddStadiumDressing(stadium, pitch, light);
        var stands = new Material("Unlit");
        weather.standsMat = stands;
        var air = host.Host.GetSystem<RenderWorld>().Environment;
        // Read before any weather is set, as the value the air must return to once the stadium is
        // gone.
        var fogBefore = air.FogColor;
        host.Step();

        weather.SetWeather(WeatherType.Snow, true);
        Assert.Equal(Kelvanor.Game.Presentation.Art.WeatherLook.Snowy.Fog, air.FogColor);
        Assert.Equal(Kelvanor.Game.Presentation.Art.WeatherLook.Snowy.StandsTint, stands.Color);
        // Kept so that the later return to snow can be shown to switch the same object back on
        // instead of building another.
        var snow = weather.snow;
        Assert.NotNull(snow);
        Assert.False(weather.nightLights!.ActiveSelf);
        Assert.Equal(0.7f, pitch.GetFloat(Weather.ShininessProperty), 3);
        weather.SetWeather(WeatherType.Rain, false);
        Assert.True(weather.rain!.ActiveSelf);
        Assert.False(snow!.ActiveSelf);
        weather.SetWeather(WeatherType.Snow, false);
        Assert.Same(snow, weather.snow);
        // The second argument decides the night lights: they were off after true and are on after
        // false, under the same weather.
        Assert.True(weather.nightLights.ActiveSelf);
        weather.SetWeather(WeatherType.Sunny, false);
        Assert.Equal(2f, light.Intensity);

        // Rain is put on first so that destroying the stadium has something to undo. The pitch
        // material and the air outlive it and must be back at their earlier values after the next
        // step.
        weather.SetWeather(WeatherType.Rain, false);
        EngineObject.Destroy(stadium);
        host.Step();
        Assert.Equal(1f, pitch.GetFloat(Weather.ShininessProperty), 3);
        Assert.Equal(fogBefore, air.FogColor);
    }
}
