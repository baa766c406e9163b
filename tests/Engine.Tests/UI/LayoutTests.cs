/*
 * Checks the geometry of rectangles: how the canvas scales with the window, how anchors, pivots
 * and size deltas turn into positions, and how layout groups size their children. Rectangles are
 * made through the kit with anchor min, anchor max, anchored position and size delta, in that
 * order. Anchors and positions can be read back at once, while a window resize or a layout group
 * is given a Step before anything is measured. Expected values are worked out by hand from the
 * parent's size, and Near allows for rounding.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Both ends of the range count as a match; the wider tolerances are passed where values have
    /// gone through the canvas scale or text measuring.
    /// </summary>
    private static void Near(float expected, float actual, float tol = 0.01f) => Assert.InRange(actual, expected - tol, expected + tol);

    [Theory]
    [InlineData(852, 480)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void ScalerKeepsTheWholeReferenceCanvasOnScreen(int w, int h)
    {
        using var ui = new UiKit(w, h);
        var size = ui.Root.Rect.Size;
        // Canvas size times scale equals the window, so a canvas no smaller than 1920x1080 means a
        // scale no larger than the lesser of w/1920 and h/1080. At 1024x768 that is 0.533, where
        // the canvas measures 1920x1440.
        Assert.True(size.X >= 1920 - 0.01f && size.Y >= 1080 - 0.01f, $"canvas {size} smaller than the reference at {w}x{h}");
        Near(w, size.X * ui.Canvas.ScaleFactor, 0.05f);
        Near(h, size.Y * ui.Canvas.ScaleFactor, 0.05f);

        // A 1920x1080 panel centred on the canvas fits inside the window at any aspect.
        var panel = ui.Rect("panel", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(1920, 1080));
        Span<Vector3> c = stackalloc Vector3[4];
        panel.GetWorldCorners(c);
        // Corners come in window pixels, not canvas units. c[0] is the lower left and c[2] the
        // upper right, so these two bound the whole panel.
        Assert.InRange(c[0].X, -0.05f, w);
        Assert.InRange(c[2].X, 0, w + 0.05f);
        Assert.InRange(c[0].Y, -0.05f, h);
        Assert.InRange(c[2].Y, 0, h + 0.05f);
    }

    [Fact]
    public void AnchorsPlaceRectanglesAndFollowAResize()
    {
        using var ui = new UiKit(852, 480);
        // Top-right corner, 20 units in, 200x100, pivot at its own top-right.
        var corner = ui.Rect("corner", Vector2.One, Vector2.One, new Vector2(-20, -20), new Vector2(200, 100));
        // The anchored position places the pivot, so with the pivot at the top right it is that
        // corner, not the centre, that sits 20 units in.
        corner.Pivot = Vector2.One;
        var bar = ui.Rect("bar", new Vector2(0, 0), new Vector2(1, 0), Vector2.Zero, Vector2.Zero);
        bar.Stretch(10, 0, 10, 0);
        bar.AnchorMax = new Vector2(1, 0);
        // A size delta is added to the span of the anchors: the full width less 20, and 60 high
        // because both anchors have the same y.
        bar.SizeDelta = new Vector2(-20, 60);
        bar.Pivot = new Vector2(0.5f, 0);

        Span<Vector3> c = stackalloc Vector3[4];
        corner.GetWorldCorners(c);
        float s = ui.Canvas.ScaleFactor;
        // The inset is 20 canvas units, hence 20 * s in pixels: about 8.9 at this window size and
        // 10.7 after the resize.
        Near(852 - 20 * s, c[2].X, 0.05f);
        Near(480 - 20 * s, c[2].Y, 0.05f);
        Near(bar.Rect.Width, ui.Root.Rect.Width - 20);

        ui.Host.Screen.SetSize(1024, 768);
        ui.Step();
        corner.GetWorldCorners(c);
        s = ui.Canvas.ScaleFactor;
        Near(1024 - 20 * s, c[2].X, 0.05f);
        Near(768 - 20 * s, c[2].Y, 0.05f);
        Near(bar.Rect.Width, ui.Root.Rect.Width - 20);
        // A resize changes the scale and the parent's size but must not write to the anchored
        // position.
        Assert.Equal(new Vector2(-20, -20), corner.AnchoredPosition);
    }

    [Fact]
    public void LocalPositionAndAnchoredPositionStayInStep()
    {
        using var ui = new UiKit();
        var parent = ui.Rect("parent", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 200));
        var child = ui.Rect("child", new Vector2(0, 1), new Vector2(0, 1), new Vector2(50, -30), new Vector2(40, 40), parent);
        // The anchor is the parent's top-left corner, (-200, 100) from its centre; adding (50,
        // -30) gives (-150, 70).
        Assert.Equal(new Vector3(-150, 70, 0), child.LocalPosition);

        child.LocalPosition = new Vector3(950, 10, 0);
        // The same sum backwards: 950 + 200 = 1150 and 10 - 100 = -90.
        Assert.Equal(new Vector2(1150, -90), child.AnchoredPosition);

        // Re-parenting without keeping the world pose keeps the anchored position.
        var other = ui.Rect("other", new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 0), new Vector2(800, 400));
        child.SetParent(other, false);
        Assert.Equal(new Vector2(1150, -90), child.AnchoredPosition);
        // The new parent's top-left corner is (-400, 200) from its centre, so the unchanged
        // anchored position now gives 1150 - 400 = 750 and -90 + 200 = 110.
        Assert.Equal(new Vector3(750, 110, 0), child.LocalPosition);

        // Keeping the world pose moves the anchored position instead.
        var world = child.Position;
        child.SetParent(parent, true);
        Assert.True(Vector3.Distance(world, child.Position) < 0.01f);
    }

    [Fact]
    public void CopiesKeepAnchorsAndSizes()
    {
        using var ui = new UiKit();
        var src = ui.Rect("src", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -25), new Vector2(-10, 50));
        var copy = EngineObject.Instantiate(src.GameObject, ui.Root).Transform as RectTransform;
        Assert.NotNull(copy);
        Assert.Equal(src.AnchorMin, copy!.AnchorMin);
        Assert.Equal(src.AnchorMax, copy.AnchorMax);
        Assert.Equal(src.AnchoredPosition, copy.AnchoredPosition);
        // The anchors stretch across the parent, so the width comes from the parent as well as
        // from the copied fields; the copy therefore goes under the root.
        Assert.Equal(src.Rect, copy.Rect);
    }

    [Fact]
    public void VerticalGroupStacksTextsAndTheFitterSizesTheContent()
    {
        using var ui = new UiKit();
        var list = ui.Rect("list", new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 0));
        list.Pivot = new Vector2(0.5f, 1);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = Padding.All(5);
        // Set up before it is added, as an initializer does: adding it is what marks the layout.
        list.GameObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var texts = new List<Text>();
        foreach (var words in new[] { "One", "Two lines of text that are far too long for the width", "Three" })
        {
            // The 10 by 10 size is only a start: the group gives each text its width and height.
            var rt = ui.Rect(words, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10), list);
            var t = rt.GameObject.AddComponent<Text>();
            t.FontSize = 30;
            t.Value = words;
            texts.Add(t);
        }

        ui.Step();
        // Padding above and below, two gaps of 10 between three texts, and the texts' own heights.
        // These are read after the step because a wrapped height depends on the width the group
        // has set.
        float expected = 5 + 5 + 20 + texts.Sum(t => t.PreferredHeight);
        Near(expected, list.Rect.Height, 0.1f);
        Assert.True(texts[1].LineCount >= 2, "the long text wraps in the group's width");
        var r0 = ScrollRect.BoundsIn(texts[0].RectTransform, list);
        var r1 = ScrollRect.BoundsIn(texts[1].RectTransform, list);
        // 300 less 5 of padding on either side. The list's pivot is at its top, so y = 0 is the
        // top edge and the first text starts at -5.
        Near(290, r0.Width);
        Near(r0.Y - 10, r1.YMax, 0.05f);
        Near(-5, r0.YMax, 0.05f);
    }

    [Fact]
    public void HorizontalGroupSharesFreeSpaceByFlexibleSize()
    {
        using var ui = new UiKit();
        var row = ui.Rect("row", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600, 80));
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Off, so that free width is shared by FlexibleWidth alone and a keeps its preferred 100.
        h.ForceExpandWidth = false;
        var a = ui.Rect("a", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One, row).GameObject.AddComponent<LayoutElement>();
        a.PreferredWidth = 100;
        var b = ui.Rect("b", Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One, row).GameObject.AddComponent<LayoutElement>();
        b.PreferredWidth = 100;
        b.FlexibleWidth = 1;
        ui.Step();
        Near(100, a.RectTransform.Rect.Width);
        // The preferred widths take 200 of 600; the remaining 400 goes to b, the only one with a
        // flexible width.
        Near(500, b.RectTransform.Rect.Width);
        Near(80, b.RectTransform.Rect.Height);
    }
}
