/*
 * Checks how pointer input reaches the elements of a canvas: which one is hit, in what order its
 * events arrive, when a button counts a click, and what a disabled canvas or an undrawn host still
 * does. Each test builds its own UiKit, places elements in it, and then steps frames or drives the
 * pointer through the kit's helpers. Results are read back from lists of event names, click
 * counters and the canvas's draw list. Logs and counters keep growing, so a test clears them
 * between phases or counts on from the earlier value.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class EventTests
{
    /// <summary>Notes when its Update ran relative to the clicks of the frame.</summary>
    private sealed class UpdateProbe : Behaviour
    {
        /// <summary>
        /// Null silences the probe, so a test can stop noting updates halfway through.
        /// </summary>
        public List<string>? Log;

        protected internal override void Update() => Log?.Add("update");
    }

    [Fact]
    public void LaterSiblingsAreHitFirstAndDisabledCanvasesTakeNothing()
    {
        using var ui = new UiKit();
        var back = ui.Box("back", Vector2.Zero, new Vector2(400, 400));
        // Both boxes cover the centre, so only their order decides who gets a click there; front
        // is added later and lies on top.
        var front = ui.Box("front", Vector2.Zero, new Vector2(200, 200));
        var backLog = back.GameObject.AddComponent<PointerLog>();
        var frontLog = front.GameObject.AddComponent<PointerLog>();
        ui.Step();

        ui.Click(Vector2.Zero);
        Assert.Contains("click", frontLog.Events);
        Assert.DoesNotContain("click", backLog.Events);

        // The first sibling is hit last, so the click now lands on back although front still
        // covers the point.
        front.RectTransform.SetAsFirstSibling();
        ui.Click(Vector2.Zero);
        Assert.Contains("click", backLog.Events);

        // A canvas group that lets the pointer through, then a disabled canvas.
        back.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Both logs still hold clicks from the phases above, which would decide the next two
        // asserts if they stayed.
        backLog.Events.Clear();
        frontLog.Events.Clear();
        ui.Click(Vector2.Zero);
        Assert.Contains("click", frontLog.Events);
        Assert.DoesNotContain("click", backLog.Events);

        ui.Canvas.Enabled = false;
        frontLog.Events.Clear();
        ui.Click(Vector2.Zero);
        Assert.DoesNotContain("click", frontLog.Events);
        Assert.False(ui.Events.IsPointerOverGameObject);
        // Besides taking no input, the disabled canvas must be missing from the lists the host
        // offers for drawing.
        Assert.DoesNotContain(ui.Canvas.drawList, DrawSources.UiLists(ui.Host));
    }

    /// <summary>
    /// Enabled on the canvas governs drawing and input, not the life of the objects below it: three
    /// frames still give three Update calls.
    /// </summary>
    [Fact]
    public void DisabledCanvasKeepsItsBehavioursRunning()
    {
        using var ui = new UiKit();
        var log = new List<string>();
        ui.Box("box", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<UpdateProbe>().Log = log;
        ui.Canvas.Enabled = false;
        ui.Step(3);
        Assert.Equal(3, log.Count);
        Assert.Empty(DrawSources.UiLists(ui.Host));
    }

    [Fact]
    public void PressAndReleaseFollowTheRules()
    {
        using var ui = new UiKit();
        var box = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var log = box.GameObject.AddComponent<PointerLog>();
        var probe = box.GameObject.AddComponent<UpdateProbe>();
        // The probe writes into the PointerLog's own list, giving one sequence in which updates
        // and pointer events can be compared.
        probe.Log = log.Events;
        ui.Step();
        // The step above has already noted an update, which must not count.
        log.Events.Clear();

        // Pointer events of a frame come before its Update callbacks, and up before click.
        ui.MoveTo(Vector2.Zero, false);
        ui.Press(Vector2.Zero);
        ui.Release(Vector2.Zero);
        // Each of the three calls runs one frame, and an update closes each frame: enter in the
        // first, down in the second, up and click in the third.
        Assert.Equal(new[] { "enter", "update", "down", "update", "up", "click", "update" }, log.Events);

        // Leaving while pressed gives exit; released outside, up but no click.
        probe.Log = null;
        log.Events.Clear();
        ui.Press(Vector2.Zero);
        // The box ends at x = 100, so 500 is outside it while the pointer is still held down.
        ui.MoveTo(new Vector2(500, 0), true);
        ui.Release(new Vector2(500, 0));
        Assert.Equal(new[] { "down", "exit", "up" }, log.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AButtonIsClickedWhetherOrNotTheHostIsDrawn(bool drawn)
    {
        using var ui = new UiKit(drawn: drawn);
        var image = ui.Box("button", new Vector2(100, 0), new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();

        // The button spans x from 0 to 200, so 150 hits it and -50 misses: one click out of two.
        ui.Click(new Vector2(150, 0));
        ui.Click(new Vector2(-50, 0));
        Assert.Equal(1, clicks);

        // Only a host that is drawn fills the list the renderer reads.
        Assert.Equal(drawn ? 1 : 0, ui.Canvas.drawList.Quads.Count);

        // The button moves while the pointer is away. An undrawn host lays it out but walks no canvas
        // until the pointer is back, and then finds the button where it is now.
        int rebuilds = ui.Ui.Rebuilds;
        for (int i = 0; i < 3; i++)
        {
            image.RectTransform.AnchoredPosition += new Vector2(0, 40);
            ui.Host.Step(TestHost.Frame, default);
        }

        if (!drawn)
        {
            // Only the undrawn host is held to this: the count must stand still although the
            // button moved in each of the three frames.
            Assert.Equal(rebuilds, ui.Ui.Rebuilds);
        }

        // Three moves of 40 have lifted the button's centre to y = 120, so it now spans 70 to 170.
        // The first click hits it, the second goes to its old place and misses, and the count
        // rises from 1 to 2.
        ui.Click(new Vector2(150, 120));
        ui.Click(new Vector2(150, 0));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ANonInteractableButtonGetsPointerUpButNoClick()
    {
        using var ui = new UiKit();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var log = image.GameObject.AddComponent<PointerLog>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();

        ui.Click(Vector2.Zero);
        // Shows that the button works at first, so a count that stays at 1 further down is due to
        // the interactable flags.
        Assert.Equal(1, clicks);

        button.Interactable = false;
        log.Events.Clear();
        ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
        // The flag holds back the click only; a PointerLog on the same object still hears the
        // release.
        Assert.Contains("up", log.Events);

        // A canvas group that forbids interaction counts as well.
        button.Interactable = true;
        // The button's own flag is on again, so only the group can hold the click back.
        image.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ButtonTintsFollowHoverAndPress()
    {
        using var ui = new UiKit();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // By the asserts below, hovering shows the second colour, pressing the third, and the
        // first returns once the pointer has left.
        button.Colors = new ColorBlock(Color.White, Color.Yellow, Color.Red, Color.Grey, 0.1f);
        ui.MoveTo(Vector2.Zero, false);
        // Ten frames let the tint settle, as the asserts compare exact colours.
        ui.Step(10);
        Assert.Equal(Color.Yellow, image.Tint);
        ui.Press(Vector2.Zero);
        ui.Step(10);
        Assert.Equal(Color.Red, image.Tint);
        // Released outside the button, because over it the pointer would still be hovering and the
        // tint would not return to white.
        ui.Release(new Vector2(600, 0));
        ui.Step(10);
        Assert.Equal(Color.White, image.Tint);
        // The tint must also arrive in the quad that gets drawn, not just in the image's property.
        var quad = ui.Canvas.drawList.Quads.Single();
        Assert.Equal(Color.White, quad.Color);
    }

    [Fact]
    public void ADragInsideAScrollViewCancelsTheButtonsClick()
    {
        using var ui = new UiKit();
        var view = ui.Box("view", Vector2.Zero, new Vector2(400, 400));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // Anchored to the top edge and as wide as the view, the content is 1000 tall against the
        // view's 400, which leaves 600 to scroll.
        var content = ui.Rect("content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1000), view.Transform);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 80), content);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        image.RectTransform.AnchoredPosition = new Vector2(0, -100);
        var button = image.GameObject.AddComponent<Button>();
        var log = image.GameObject.AddComponent<PointerLog>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Step();

        // The view's top edge is at y = 200 and the button's centre hangs 100 below it, so this
        // point is the middle of the button.
        var at = new Vector2(0, 100);
        ui.Press(at);
        ui.MoveTo(at + new Vector2(0, 40), true);
        ui.MoveTo(at + new Vector2(0, 80), true);
        // Checked before the release: the button gets its up while the pointer is still held,
        // because the drag has passed to the scroll view. The real release can then bring no
        // click.
        Assert.Contains("up", log.Events);
        ui.Release(at + new Vector2(0, 80));
        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > 0);
        Assert.DoesNotContain("click", log.Events);
    }

    [Fact]
    public void CodeListenersCanBeRemovedAndCopiesKeepTheirOwnWiredOnes()
    {
        using var ui = new UiKit();
        var image = ui.Box("button", Vector2.Zero, new Vector2(200, 100));
        var button = image.GameObject.AddComponent<Button>();
        var hits = new List<string>();
        // The listener receives its target as an argument instead of capturing it, which is what
        // lets a copy supply its own image.
        button.OnClick.AddPersistentListener(image, img => hits.Add(img.Name));
        button.OnClick.AddListener(() => hits.Add("code"));
        // Drops the code listener only; the persistent one stays, so the click below adds a single
        // entry.
        button.OnClick.RemoveAllListeners();
        ui.Step();
        ui.Click(Vector2.Zero);
        Assert.Equal(new[] { "button" }, hits);

        var copy = EngineObject.Instantiate(button, ui.Root);
        // Named before Invoke, because the listener reads the name when it runs.
        copy.Name = "copy";
        hits.Clear();
        copy.OnClick.Invoke();
        Assert.Equal(new[] { "copy" }, hits);
    }

    [Fact]
    public void WorldCanvasIsHitThroughItsCamera()
    {
        using var ui = new UiKit();
        // No camera is assigned to the canvas; the last assert shows that it ends up with this
        // one, tagged MainCamera.
        var camGo = new GameObject("cam") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var go = GameObject.Create<RectTransform>("label");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(200, 100);
        // 200 by 100 units at a scale of 0.01 make a label 2 by 1 in world units, centred on the
        // origin, so its top-left corner is (-1, 0.5, 0).
        rt.LocalScale = new Vector3(0.01f);
        var log = go.AddComponent<Image>().GameObject.AddComponent<PointerLog>();
        ui.Step();
        var q = canvas.drawList.Quads.Single();
        Assert.True(q.World);
        Assert.Equal(new Vector3(-1, 0.5f, 0), q.P0);

        // The centre of the window looks straight at the label.
        ui.Click(Vector2.Zero);
        Assert.Contains("click", log.Events);
        Assert.Same(cam, canvas.drawList.Camera);
    }
}
