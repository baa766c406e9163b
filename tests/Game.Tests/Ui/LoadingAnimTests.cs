/*
 * Checks how far each spinner ring turns for a given time, and how long WhileLoading keeps it
 * turning. ZDegrees reads a ring's rotation back as an angle, and Wrap brings the expected angle
 * into the same range, so the two can be compared. The first two tests drive UpdateLoading by
 * hand. The last one runs the coroutine against an additive scene load that is held back and then
 * released.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.UserInterface;

/// <summary>The spinner's rings, their directions, and its turning while a load runs in a paused game.</summary>
public class LoadingAnimTests
{
    /// <summary>
    /// Valid for turns about the Z axis alone. Twice the arc tangent can leave the half circle, so
    /// it is folded back: a turn of 250 degrees reads as -110.
    /// </summary>
    private static float ZDegrees(Transform t)
    {
        var q = t.LocalRotation;
        float a = 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    /// <summary>
    /// Folds once, which is enough for angles within 540 degrees either way.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;

    [Fact]
    public void OneSecondTurnsEachRingByItsSpeedWrappedOnce()
    {
        using var ui = new UiTestHost();
        var spin = LoadingSpinner.Build(ui.Canvas, Theme.Season);
        // Turns the rings first, so that the reset has something to undo.
        spin.UpdateLoading(0.3f);
        spin.ResetLoading();
        Assert.All(new[] { spin.center!, spin.circleInner!, spin.circleMid!, spin.circleOuter! }, r => Assert.Equal(0f, ZDegrees(r), 3));

        spin.UpdateLoading(1f);
        // Centre 500 - 360 = 140, inner 350 and outer 150 the other way, middle 250.
        Assert.Equal(Wrap(140f), ZDegrees(spin.center!), 2);
        // After wrapping, -350 reads as 10 and 250 as -110, while -150 stays as it is.
        Assert.Equal(Wrap(-350f), ZDegrees(spin.circleInner!), 2);
        Assert.Equal(Wrap(-150f), ZDegrees(spin.circleOuter!), 2);
        Assert.Equal(Wrap(250f), ZDegrees(spin.circleMid!), 2);
    }

    [Fact]
    public void MissingRingsAreSkipped()
    {
        using var ui = new UiTestHost();
        var spin = LoadingSpinner.Build(ui.Canvas, Theme.Season);
        var mid = spin.circleMid!;
        // Three of the four rings are taken away. The middle one must still turn, by 250 * 0.5 =
        // 125 degrees.
        spin.center = null;
        spin.circleInner = null;
        spin.circleOuter = null;
        spin.UpdateLoading(0.5f);
        Assert.Equal(125f, ZDegrees(mid), 2);
    }

    [Fact]
    public void SpinsInUnscaledTimeUntilTheLoadIsDone()
    {
        using var ui = new UiTestHost();
        ui.Host.Scenes.Register(5, "next", _ => { });
        var spin = LoadingSpinner.Build(ui.Canvas, Theme.Season);
        spin.ResetLoading();
        Time.TimeScale = 0f;
        var load = ui.Host.Scenes.LoadSceneAsync(5, LoadSceneMode.Additive);
        // Holds the load open, so the spinner must keep turning for as long as the test likes.
        load.AllowSceneActivation = false;
        var routine = spin.StartCoroutine(LoadingAnim.WhileLoading(spin, load));

        ui.Step(30);
        Assert.False(load.IsDone);
        // Thirty frames at 500 degrees a second are 250 degrees, read as -110, although game time
        // is stopped.
        Assert.Equal(Wrap(30 * 500f / 60f % 360f), ZDegrees(spin.center!), 1);

        load.AllowSceneActivation = true;
        ui.Step(10);
        Assert.True(load.IsDone);
        float stopped = ZDegrees(spin.center!);
        ui.Step(10);
        // The angle no longer changes while the component is still enabled, so it is the end of
        // the coroutine that stops the turning.
        Assert.Equal(stopped, ZDegrees(spin.center!));
        Assert.True(spin.Enabled);
        _ = routine;
    }
}
