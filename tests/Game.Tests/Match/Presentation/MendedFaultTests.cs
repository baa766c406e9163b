/*
 * Four independent tests, each building only the part it needs (a button, an edge marker, a line,
 * a gauge) and then changing what that part relies on: it is hidden while pressed, the window is
 * resized, or an end point is destroyed. Each test owns its host. Frames are stepped after a move,
 * resize or destruction, because the checks read what the part worked out in those frames.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.UserInterface;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Match.Presentation;

/// <summary>Faults of the written behaviour that the game mends, each shown where it would bite.</summary>
public sealed class MendedFaultTests
{
    [Fact]
    public void AButtonHiddenWhilePressedForgetsThePressAndHoversWithoutHolding()
    {
        using var ui = new UiTestHost();
        var controls = PresentationScenes.BuildControls(false, ui.Canvas);
        ui.Step();
        var shoot = controls.shootButton!;
        int holds = 0;
        shoot.holdDelegate = () => holds++;
        // With the other three delegates empty, the press and release here reach nothing but the
        // counter.
        shoot.downDelegate = null;
        shoot.upDelegate = null;
        shoot.clickDelegate = null;

        ui.MoveTo(shoot.RectTransform, true);
        Assert.True(shoot._pointerDown);
        shoot.GameObject.SetActive(false);
        // The pointer goes away while the button is inactive, so no ordinary release over the
        // button ends the press; hiding it has to.
        ui.Leave();
        shoot.GameObject.SetActive(true);
        Assert.False(shoot._pointerDown);

        // The real press above may already have counted, so the count restarts before ten steps of
        // hovering with the pointer up.
        holds = 0;
        ui.MoveTo(shoot.RectTransform, false);
        ui.Step(10);
        Assert.Equal(0, holds);
    }

    [Fact]
    public void TheSelectorKeepsToTheEdgeOfTheWindowAsItIsNow()
    {
        using var ui = new UiTestHost(852, 480);
        var cam = new GameObject("cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var panel = Ui.Placed(ui.Canvas, "top panel", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 120f));
        var holder = Ui.Rect(ui.Canvas, "selector canvas");
        holder.GameObject.AddComponent<Canvas>();
        var rt = Ui.Placed(holder, "selector", new Vector2(0.5f), Vector2.Zero, new Vector2(64f));
        rt.GameObject.AddComponent<Image>();
        var sel = rt.GameObject.AddComponent<PlayerSelector>();
        sel.canvasRect = ui.Canvas;
        sel.hornyPanelRect = panel;
        var anchor = new GameObject("far right");
        anchor.Transform.Position = new Vector3(500f, 0f, 0f);
        ui.Step();
        sel.SetAnchor(anchor.Transform);
        ui.Step();
        float wideBefore = ui.Canvas.Rect.Width;
        // The marker's centre stops half its width (64 / 2 = 32) plus a margin of 10 inside the
        // edge. On a canvas 852 units wide that is 426 - 32 - 10 = 384.
        Assert.Equal(wideBefore / 2f - 32f - 10f, rt.LocalPosition.X, 1);
        Assert.Equal(90f, rt.LocalEulerAngles.Z, 1);

        // Off the top it stays below the top panel, turned to point up.
        anchor.Transform.Position = new Vector3(0f, 500f, 0f);
        ui.Step();
        float tallBefore = ui.Canvas.Rect.Height;
        // The panel's height of 120 comes off as well: a canvas 480 units tall would give 240 - 32
        // - 120 - 10 = 78.
        Assert.Equal(tallBefore / 2f - 32f - 120f - 10f, rt.LocalPosition.Y, 1);
        Assert.Equal(180f, rt.LocalEulerAngles.Z, 1);

        // A 4:3 window: the canvas grows taller, and the marker follows the new edge.
        ui.Host.Screen.SetSize(640, 480);
        ui.Step(2);
        float tallAfter = ui.Canvas.Rect.Height;
        // Proves that the resize changed the canvas height; otherwise the next check would also
        // pass with an edge remembered from before.
        Assert.NotEqual(tallBefore, tallAfter);
        Assert.Equal(tallAfter / 2f - 32f - 120f - 10f, rt.LocalPosition.Y, 1);
    }

    [Fact]
    public void ALineWhoseEndIsGoneStaysWhereItWas()
    {
        using var host = new GameHost();
        var line = PresentationScenes.TackleLineObject("line", Color.White);
        var from = new GameObject("from");
        var to = new GameObject("to");
        to.Transform.Position = new Vector3(10f, 3f, 0f);
        host.Step();
        line.Setup(from.Transform, to.Transform);
        line.Show(true);
        host.Step();
        // Point0 takes x and z from the second transform and its height from defaultY, so the
        // target's own y of 3 is dropped.
        Assert.Equal(new Vector3(10f, line.defaultY, 0f), line.Point0);
        EngineObject.Destroy(to);
        host.Step(3);
        Assert.Equal(new Vector3(10f, line.defaultY, 0f), line.Point0);
    }

    [Fact]
    public void AGaugeFollowsItsFootballerByTheCanvasOfNow()
    {
        using var ui = new UiTestHost(852, 480);
        var cam = new GameObject("cam") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        var gauge = PresentationScenes.BuildGauge();
        var target = new GameObject("footballer").AddComponent<BallOwner>();
        ui.Step();
        gauge.SetTarget(target);
        ui.Step();
        // The footballer stands at the origin, straight ahead of the camera, so he projects to the
        // canvas centre and only the offset below him remains.
        Assert.Equal(-gauge.positionOffset, gauge.rect!.LocalPosition.Y, 1);
        // The shape goes from 852 by 480 to 4:3, yet the centre is still local zero; a position
        // based on the earlier canvas size would drift from it.
        ui.Host.Screen.SetSize(1280, 960);
        ui.Step(2);
        Assert.Equal(-gauge.positionOffset, gauge.rect.LocalPosition.Y, 1);
        Assert.Equal(0f, gauge.rect.LocalPosition.X, 1);
    }
}
