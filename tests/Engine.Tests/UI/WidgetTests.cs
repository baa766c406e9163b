/*
 * Exercises the UI through a real host: widgets, tweens, image fills, draw list rebuilding and
 * clicks across canvases. Each test that needs input or layout builds its own UiKit, changes
 * something, steps frames, and then reads either component state or the quads in the canvas's draw
 * list. Changes to graphics reach that list only when a frame is stepped, so the order of change,
 * step and check matters. CountedImage and PointerLog let the canvas tests see which graphics were
 * refilled and which object took a click.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class WidgetTests
{
    private static void Near(float expected, float actual, float tol = 0.01f) => Assert.InRange(actual, expected - tol, expected + tol);

    /// <summary>
    /// The stick is 200 wide, so its reach is 100 from the centre: a press at 50 reads 0.5. The
    /// second point, 300 up, lies outside the stick, yet the drag still belongs to it; the axis is
    /// held at 1 and the handle at 100. Release must reset both exactly, hence the comparisons
    /// without tolerance.
    /// </summary>
    [Fact]
    public void JoystickAxesFollowTheDragAndReCentreOnRelease()
    {
        using var ui = new UiKit();
        var bg = ui.Box("stick", Vector2.Zero, new Vector2(200, 200));
        var handle = ui.Rect("handle", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(60, 60), bg.Transform);
        var stick = bg.GameObject.AddComponent<OnScreenJoystick>();
        stick.Handle = handle;
        ui.Step();
        ui.Press(new Vector2(50, 0));
        Near(0.5f, stick.Horizontal, 0.02f);
        ui.MoveTo(new Vector2(0, 300), true);
        Near(0, stick.Horizontal, 0.02f);
        Near(1, stick.GetAxis("Vertical"), 0.02f);
        Near(100, handle.AnchoredPosition.Y, 0.5f);
        ui.Release(new Vector2(0, 300));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);
    }

    /// <summary>
    /// The value is clamped on assignment and again when the maximum drops, so 0.8 becomes 0.5
    /// without a new assignment.
    /// </summary>
    [Fact]
    public void SliderClampsAndMovesItsFill()
    {
        using var ui = new UiKit();
        var bar = ui.Box("bar", Vector2.Zero, new Vector2(400, 40));
        // Anchors from zero to one with no extra size stretch the fill over its parent, so its
        // width follows the slider: 0.8 of 400 is 320.
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, bar.Transform);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Value = 1.7f;
        Assert.Equal(1f, slider.Value);
        slider.Value = -3;
        Assert.Equal(0f, slider.Value);
        slider.Value = 0.8f;
        Near(320, fill.Rect.Width);
        slider.MaxValue = 0.5f;
        Assert.Equal(0.5f, slider.Value);
    }

    /// <summary>
    /// Eight frames must fall short of the 0.25 s duration and sixteen must reach it; a different
    /// test frame length would need other counts.
    /// </summary>
    [Fact]
    public void TweensRunInUnscaledOrScaledTime()
    {
        using var ui = new UiKit();
        var panel = ui.Rect("panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(1750, 0), new Vector2(100, 100));
        var other = ui.Rect("other", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        bool done = false;
        // With scaled time frozen, the first two tweens must still finish, while the one started
        // with unscaled: false has to stay at its starting scale until time runs again.
        Time.TimeScale = 0f;
        UiTween.AnchoredPosition(panel, new Vector2(960, 0), 0.25f, Ease.OutCubic).OnComplete(() => done = true);
        UiTween.Alpha(group, 0f, 0.25f);
        UiTween.Scale(other, new Vector3(2), 0.25f, unscaled: false);
        ui.Step(8);
        Assert.InRange(panel.AnchoredPosition.X, 961, 1749);
        ui.Step(8);
        Assert.True(done);
        Assert.Equal(new Vector2(960, 0), panel.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Vector3.One, other.LocalScale);
        Time.TimeScale = 1f;
        ui.Step(16);
        Assert.Equal(new Vector3(2), other.LocalScale);
    }

    /// <summary>
    /// The radial cases are chosen so that their area follows from simple geometry. Half of a 90
    /// degree sweep from a corner cuts the square along its diagonal. A quarter of a 180 degree
    /// sweep is 45 degrees from the middle of an edge: a triangle with legs of 100, so 5000, or
    /// 0.125 of the square rather than 0.25. An eighth of a full turn about the centre gives the
    /// same 5000.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f)]
    [InlineData(FillMethod.Radial90, 0, 0.5f)]
    [InlineData(FillMethod.Radial180, 2, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.7f)]
    public void FilledImagesCoverTheirAmount(FillMethod method, int origin, float amount)
    {
        // The expected areas are in canvas units but the quads are in pixels, so the test relies
        // on a scale of one at this window size.
        using var ui = new UiKit(1920, 1080);
        var image = ui.Box("timer", Vector2.Zero, new Vector2(200, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        ui.Step();
        // Multiplies the horizontal extent of one edge by the vertical extent of its neighbour,
        // which is the exact area for an axis-aligned rectangle.
        float area = ui.Canvas.drawList.Quads.Sum(q => (q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y));
        // Radial fills of a square: the wedge covers the amount only where it is measured by angle across the whole square.
        float expected = method switch
        {
            FillMethod.Radial90 => 200 * 200 * 0.5f,
            FillMethod.Radial360 when amount == 0.125f => 200 * 200 * 0.125f,
            FillMethod.Radial180 => 200 * 200 * 0.125f,
            _ => 200 * 200 * amount,
        };
        // A sweep of 252 degrees does not cover exactly 0.7 of a square, so this case only has to
        // land in a band around it.
        if (!(method == FillMethod.Radial360 && amount == 0.7f))
        {
            Near(expected, area, expected * 0.02f);
        }
        else
        {
            Assert.InRange(area, 200 * 200 * 0.6f, 200 * 200 * 0.8f);
        }
    }

    /// <summary>
    /// A border of 16 on all sides cuts the image into three columns and three rows, hence nine
    /// quads. The corner stays 16 wide, the middle column takes the remaining 568, and the corner's
    /// right edge samples at 16 / 64 = 0.25 of the texture.
    /// </summary>
    [Fact]
    public void SlicedImagesKeepTheirBorders()
    {
        using var ui = new UiKit(1920, 1080);
        var tex = new Texture2D(64, 64);
        var sprite = new Sprite(tex) { Border = new Vector4(16, 16, 16, 16) };
        var image = ui.Box("panel", Vector2.Zero, new Vector2(600, 300));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        ui.Step();
        var quads = ui.Canvas.drawList.Quads;
        Assert.Equal(9, quads.Count);
        Near(16, quads[0].P1.X - quads[0].P0.X);
        Near(600 - 32, quads[1].P1.X - quads[1].P0.X);
        Near(0.25f, quads[0].Uv.Z);
    }

    [Fact]
    public void SteadyFramesRebuildNothingAndAllocateNothing()
    {
        using var ui = new UiKit();
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(600, 300));
        var text = ui.Rect("text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, panel.Transform).GameObject.AddComponent<Text>();
        text.Value = "Steady <color=grey>text</color>";
        ui.Box("button", new Vector2(0, -100), new Vector2(200, 60), panel.Transform).GameObject.AddComponent<Button>();
        // Parks the pointer at 500, beyond the panel's right edge at 300, so the button has no
        // hover change to animate during the measurement.
        ui.MoveTo(new Vector2(500, 0), false);
        // These frames absorb first-time work such as layout and buffer growth before the counters
        // are read.
        ui.Step(30);
        int rebuilds = ui.Ui.Rebuilds;
        // The counter covers the current thread only and is read right around the steps, so
        // nothing that allocates may be placed between the two reads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step(60);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(rebuilds, ui.Ui.Rebuilds);
        Assert.Equal(0, after - before);

        // One change must cost exactly one rebuild, which also shows that the unchanged count
        // above did not come from a counter that stands still.
        text.Value = "Changed";
        ui.Step();
        Assert.Equal(rebuilds + 1, ui.Ui.Rebuilds);
    }

    /// <summary>
    /// The mover forces the shared canvas to refill each time, so anything remembered for the other
    /// graphics is put to use. Their quads must come out identical while nothing about them
    /// changes, yet show a change of their own in the very next frame. Every row alters a different
    /// kind of input, so a kind that fails to renew the remembered quads is named by the failing
    /// case.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("colour")]
    [InlineData("size")]
    [InlineData("fill")]
    [InlineData("tint")]
    [InlineData("group alpha")]
    public void OnACanvasRefilledEveryFrameAGraphicShowsItsOwnChangeAndOnlyThat(string change)
    {
        using var ui = new UiKit();
        var mover = ui.Box("mover", new Vector2(-300, 0), new Vector2(20, 20));
        var group = ui.Rect("group", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 300)).GameObject.AddComponent<CanvasGroup>();
        var text = ui.Rect("text", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 80), group.Transform).GameObject.AddComponent<Text>();
        text.Value = "Steady";
        var bar = ui.Box("bar", new Vector2(0, -100), new Vector2(200, 30), group.Transform);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        ui.Step();

        // The mover comes first in the list; the rest is what did not move.
        List<UiQuad> Steady() => ui.Canvas.drawList.Quads.Skip(1).ToList();
        void Move()
        {
            mover.RectTransform.AnchoredPosition += new Vector2(7, 0);
            ui.Step();
        }

        // Steady copies the list, so this reference does not shrink or grow with later refills.
        var before = Steady();
        Move();
        Move();
        Assert.Equal(before, Steady());

        // The changes are kept as actions so that they run only after the reference is taken. The
        // colour fade has a duration of zero so that its effect is complete by the next frame.
        Action apply = change switch
        {
            "text" => () => text.Value = "Changed",
            "colour" => () => text.Color = Color.Red,
            "size" => () => text.RectTransform.SizeDelta = new Vector2(60, 80),
            "fill" => () => bar.FillAmount = 0.5f,
            "tint" => () => bar.CrossFadeColor(Color.Grey, 0f),
            _ => () => group.Alpha = 0.5f,
        };
        apply();
        Move();
        var after = Steady();
        Assert.NotEqual(before, after);
        // One more refill without a change must repeat the new quads, which rules out a change
        // that shows for a single frame only.
        Move();
        Assert.Equal(after, Steady());
    }

    /// <summary>
    /// Reading Pixels twice must give the same array, and the version stays at 1, so the second
    /// read did not draw the art again.
    /// </summary>
    [Fact]
    public void VectorArtIsRasterisedOnceWhenFirstRead()
    {
        var sprite = VectorArt.RoundedPanel(Color.Hex("#1b2a4a"), 12);
        var tex = sprite.Texture;
        var pixels = tex.Pixels!;
        Assert.Same(pixels, tex.Pixels);
        Assert.Equal(1, tex.Version);
        uint centre = pixels[(tex.Height / 2) * tex.Width + tex.Width / 2];
        // Pixels keep red in the lowest byte, so #1b2a4a at full alpha reads backwards as FF 4A 2A
        // 1B. The first pixel lies outside the rounded corner and must be transparent.
        Assert.Equal(0xFF4A2A1Bu, centre);
        Assert.Equal(0u, pixels[0] >> 24);
    }

    /// <summary>
    /// The objects are created in drawing order: back, slot with its mesh child, front. The mesh
    /// must therefore be entered after two quads, which keeps it over the slot and under the front
    /// box.
    /// </summary>
    [Fact]
    public void MeshesUnderACameraCanvasDrawAmongItsQuads()
    {
        using var ui = new UiKit();
        var camGo = new GameObject("menu camera") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = true;
        ui.Canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        ui.Canvas.WorldCamera = cam;
        ui.Box("back", Vector2.Zero, new Vector2(600, 400));
        var prop = new GameObject("trophy", ui.Box("slot", Vector2.Zero, new Vector2(100, 100)).Transform);
        prop.AddComponent<MeshFilter>().SharedMesh = new Mesh();
        var renderer = prop.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material();
        ui.Box("front", Vector2.Zero, new Vector2(50, 50));
        ui.Step();
        var list = ui.Canvas.drawList;
        var (before, mesh) = Assert.Single(list.Meshes);
        Assert.Equal(2, before);
        Assert.Same(cam, mesh.Camera);
        Assert.True(renderer.DrawnByUi);
        Assert.All(list.Quads, q => Assert.True(q.World));

        // Turning the mesh changes no graphic on the canvas, yet its entry must carry the new
        // matrix after one frame.
        prop.Transform.Rotate(0, 90, 0);
        ui.Step();
        Assert.Equal(prop.Transform.LocalToWorld, list.Meshes[0].mesh.LocalToWorld);
    }
}

/// <summary>An image that counts how often the UI fills it.</summary>
public sealed class CountedImage : Image
{
    public int Fills;

    protected internal override void Populate(UiQuadBuilder builder)
    {
        // Counts before the base call, so a fill that produces no quads is counted too.
        Fills++;
        base.Populate(builder);
    }
}

public sealed class CanvasRefillTests
{
    /// <summary>
    /// The first canvas holds a still image, the second a moving marker. The fill counts show which
    /// canvas was refilled, and the pointer logs show that hit order is right even for the one that
    /// was not.
    /// </summary>
    [Fact]
    public void AChangeRefillsOnlyTheRootCanvasItBelongsToAndHitsStayInOrder()
    {
        using var ui = new UiKit();
        var still = ui.Rect("still", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100)).GameObject.AddComponent<CountedImage>();
        var clicks = still.GameObject.AddComponent<PointerLog>();

        // A second overlay above the first, with a marker that moves every frame, as the match's selectors do.
        var hudGo = GameObject.Create<RectTransform>("hud");
        var hud = hudGo.AddComponent<Canvas>();
        hud.SortingOrder = 1;
        // A scaler with the same settings as the kit's keeps both canvases at one scale.
        // UiKit.ScreenOf converts with the first canvas's factor, so clicks aimed at the marker
        // depend on this.
        hudGo.AddComponent<CanvasScaler>();
        var marker = ui.Rect("marker", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 0), new Vector2(40, 40), hudGo.Transform).GameObject.AddComponent<CountedImage>();
        ui.Step(2);
        // The baselines are taken after two settled frames, so the fills caused by creating the
        // objects do not count.
        int stillFills = still.Fills, markerFills = marker.Fills;

        for (int i = 1; i <= 5; i++)
        {
            // Each pass sets a new height, from 10 to 50, so each frame holds a real change. The
            // marker ends at (300, 50), where it is clicked later.
            marker.RectTransform.AnchoredPosition = new Vector2(300, i * 10);
            ui.Step();
        }

        Assert.Equal(stillFills, still.Fills);
        Assert.Equal(markerFills + 5, marker.Fills);
        Assert.Equal(2, ui.Host.FindSystem<RenderWorld>()!.UiLists.Count);

        // The untouched canvas still takes its clicks, and the marker drawn above it takes its own.
        ui.Click(Vector2.Zero);
        Assert.Contains("click", clicks.Events);
        var markerLog = marker.GameObject.AddComponent<PointerLog>();
        ui.Click(new Vector2(300, 50));
        Assert.Contains("click", markerLog.Events);

        // Moving the marker onto the still image puts it in front there, though the still canvas was not refilled.
        clicks.Events.Clear();
        // Logs were cleared first, because the earlier click on the still image would otherwise
        // make the check below fail.
        marker.RectTransform.AnchoredPosition = Vector2.Zero;
        ui.Step();
        ui.Click(Vector2.Zero);
        Assert.DoesNotContain("click", clicks.Events);

        // A change on the first canvas refills it.
        still.Color = Color.Red;
        ui.Step();
        Assert.True(still.Fills > stillFills);
    }
}
