/*
 * Loads the practice scene or the match scene in a headless host and inspects the objects that
 * decorate the stands. The training test steps a few frames and compares the crowd's particles
 * with the seat blocks found under its container. The match test lets the idle bot move the game
 * on, gathers where flashes appear until both ends of the screen have had one, and then checks
 * that the flash screen and the flags are turned to the camera.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>What dresses the stands: the onlookers at training, the fans' flags and the photographers' flashes.</summary>
public sealed class StadiumDressingTests
{
    private static Host Install()
    {
        var host = new Host(new HostOptions { Seed = 3, ThrowOnError = true, DataDirectory = GameHost.TempFolder(), ScreenWidth = 1280, ScreenHeight = 720 });
        KelvanorGame.Install(host);
        return host;
    }

    /// <summary>
    /// Runs the given number of frames. The input function gets the frame's index, counted from 0
    /// in each call; without one, the frames run with no buttons pressed.
    /// </summary>
    private static void Steps(Host host, int frames, Func<int, InputSnapshot>? input = null)
    {
        for (int f = 0; f < frames; f++)
        {
            host.Step(MatchRun.Frame, input?.Invoke(f) ?? default);
        }
    }

    /// <summary>The object's face (its back, seen from its front) turns to the camera.</summary>
    private static void AssertFacing(Transform t, Transform camera, string what)
    {
        // The forward axis has to run along the line from the camera to the object, that is away
        // from the viewer. A dot product above 0.99 allows roughly 8 degrees of error.
        var away = Vector3.Normalize(t.Position - camera.Position);
        Assert.True(Vector3.Dot(t.Forward, away) > 0.99f, $"{what} at {t.Position} looks along {t.Forward}, not away from the camera at {camera.Position}");
    }

    [Fact]
    public void TrainingHasOnlookersOnSeatBlocksCheeringOnceASecond()
    {
        using var host = Install();
        GameInfo.Instance.SetPratciseGame(7);
        host.Scenes.LoadScene(Core.ScenePratcise);
        Steps(host, 5);

        var crowd = EngineObject.FindObjectOfType<Crowd2>();
        Assert.NotNull(crowd);
        var ps = crowd.GetComponent<ParticleSystem>()!;
        // Seat blocks are the container's children that carry a box collider. The range check
        // matters for the comparison below it, since an empty container and an empty particle
        // system would otherwise agree at zero.
        int blocks = crowd.crowdMeshContainer!.Children.Count(c => c.GetComponent<BoxCollider>() is not null);
        Assert.InRange(blocks, 5, 60);
        Assert.Equal(blocks, ps.Particles.Length);
        Assert.Equal(1000f, ps.TextureSheet!.Cycles);
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(10f, p.Size, 3));

        // The seat blocks take part in no contact: a ball in the stands meets the stands alone.
        Assert.All(crowd.crowdMeshContainer.Children, c => Assert.False(c.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void InAMatchTheFlagsAndThePhotographersScreenFaceTheCameraAndFlashesComeOnlyAtItsEnds()
    {
        using var host = Install();
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(MatchRun.Frame, default);
        MatchRun.SetUpHandOff(MatchUser.Idle);
        var bot = new MatchBot(MatchUser.Idle);
        var guns = new List<FlashParticle>();
        var ends = new HashSet<bool>();
        int frame = 0;
        // Ends as soon as the set holds both true and false, or after 2400 frames. The count after
        // the loop tells which of the two happened.
        for (; frame < 60 * 40 && ends.Count < 2; frame++)
        {
            host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, frame));
            // The flash objects are searched for until some exist, then the same list is kept. The
            // frame that finds them is not examined; reading starts with the next one.
            if (guns.Count == 0)
            {
                guns = EngineObject.FindObjectsOfType<FlashParticle>();
                continue;
            }

            foreach (var gun in guns)
            {
                var ps = gun.GetComponent<ParticleSystem>()!;
                // Without a live particle the object's position does not stand for a visible
                // flash, so it is passed over.
                if (ps.Particles.Length == 0)
                {
                    continue;
                }

                // With the default share, a flash stands in the outer 3/16 of either half of the screen.
                float x = gun.Transform.LocalPosition.X, w = gun.screenWidth;
                // With a width of zero the range check below would accept a flash at x 0, so the
                // width is proved first.
                Assert.True(w > 10f, "the flash screen has no width");
                // The width is measured from the middle to one side. With w 100 and delitel 16 the
                // band is 3 * 100 / 16 = 18.75 deep, so a flash must stand between 81.25 and 100
                // from the middle, give or take 0.01.
                Assert.True(MathF.Abs(x) >= w - (3f * w / gun.delitel) - 0.01f && MathF.Abs(x) <= w + 0.01f, $"a flash at {x} on a screen {w} wide each way");
                // The sign of x names the end: true for the positive side, false for the other.
                ends.Add(x > 0f);
            }
        }

        Assert.NotEmpty(guns);
        Assert.Equal(2, ends.Count);
        var screen = guns[0].Transform.Parent!;
        Assert.NotNull(screen.GetComponent<RotateTowardsCamera>());
        // Camera, screen and flags are read with no step in between, so their positions belong to
        // the same frame.
        var camera = global::Game.Instance!.Camera!.Transform;
        AssertFacing(screen, camera, "the flash screen");
        var flags = EngineObject.FindObjectsOfType<LookAtCamera>();
        Assert.NotEmpty(flags);
        foreach (var flag in flags)
        {
            AssertFacing(flag.Transform, camera, "a fan's flag");
        }
    }
}
