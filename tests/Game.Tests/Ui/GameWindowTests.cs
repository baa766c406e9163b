/*
 * Checks what GameWindow.Show and Hide switch, and what a hidden window still does. Each test
 * builds a Fixture: a window with a button and two update counters inside it, and a second canvas
 * outside it. The window knows that canvas and the CountingChild only if they are put in its
 * subCanvases and children. Clicks, update counts and drawn quads then show the effect from
 * outside, and they move only when the host is stepped.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.UserInterface;

/// <summary>Showing and hiding a window switches canvases and child behaviours, never objects.</summary>
public class GameWindowTests
{
    /// <summary>
    /// Plain behaviour that the window is never told about, so its count shows whether objects
    /// inside a hidden window go on running.
    /// </summary>
    private sealed class Counter : UIBehaviour
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    /// <summary>
    /// Same counter as a GameWindowChild. Once listed in children it is disabled by Hide, so its
    /// count has to stand still.
    /// </summary>
    private sealed class CountingChild : GameWindowChild
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    /// <summary>A window with a button and a counter under its main canvas, one further canvas and one child.</summary>
    private sealed class Fixture
    {
        public readonly GameWindow Window;
        public readonly Canvas Sub;
        public readonly CountingChild Child;
        public readonly ButtonParts Button;
        public readonly Counter Counter;
        public int Clicks;

        public Fixture(UiTestHost ui, bool withParts = true)
        {
            var parts = Windows.Create(ui.Canvas, new WindowSetup { Name = "w", Size = new Vector2(800, 500) });
            Window = Windows.Attach<GameWindow>(parts);
            Button = Buttons.Primary(parts.Body, "go", Theme.Season, onClick: () => Clicks++);
            Counter = parts.Body.GameObject.AddComponent<Counter>();
            // This canvas hangs beside the window, not under it, so hiding the main canvas alone
            // would not reach it.
            var sub = Ui.Rect(ui.Canvas, "sub");
            Sub = sub.GameObject.AddComponent<Canvas>();
            Child = parts.Body.GameObject.AddComponent<CountingChild>();
            if (withParts)
            {
                Window.subCanvases = new[] { Sub };
                Window.children = new GameWindowChild[] { Child };
            }

            ui.Step();
        }
    }

    /// <summary>
    /// Zero means that the whole UI of the host draws nothing.
    /// </summary>
    private static int Quads(UiTestHost ui) => DrawSources.UiLists(ui.Host).Sum(l => l.Quads.Count);

    [Fact]
    public void HidingSwitchesCanvasesAndChildrenButNoObject()
    {
        using var ui = new UiTestHost();
        var f = new Fixture(ui);
        f.Window.Hide();
        Assert.True(f.Window.IsHidden);
        Assert.False(f.Window.mainCanvas.Enabled);
        Assert.False(f.Sub.Enabled);
        Assert.False(f.Child.Enabled);
        // The window component itself stays enabled, as do the objects: only canvases and listed
        // children are switched.
        Assert.True(f.Window.Enabled);
        Assert.All(new[] { f.Window.GameObject, f.Sub.GameObject, f.Child.GameObject, f.Button.Root.GameObject }, go => Assert.True(go.ActiveInHierarchy));

        f.Window.Show();
        Assert.False(f.Window.IsHidden);
        Assert.True(f.Window.mainCanvas.Enabled && f.Sub.Enabled && f.Child.Enabled);
    }

    [Fact]
    public void WindowWithoutFurtherCanvasesOrChildrenSwitchesOnlyItsMainCanvas()
    {
        using var ui = new UiTestHost();
        var f = new Fixture(ui, withParts: false);
        // Switched off by hand beforehand, so that a Show which wrongly turned on an unlisted
        // canvas would be noticed.
        f.Sub.Enabled = false;
        f.Window.Hide();
        Assert.True(f.Window.IsHidden);
        Assert.True(f.Child.Enabled);
        f.Window.Show();
        Assert.False(f.Window.IsHidden);
        Assert.False(f.Sub.Enabled);
    }

    [Fact]
    public void HiddenWindowTakesNoClicksButKeepsRunning()
    {
        using var ui = new UiTestHost();
        var f = new Fixture(ui);
        // Proves that the button can be hit at all. Without it the unchanged count after Hide
        // would say nothing.
        ui.Click(f.Button.Root);
        Assert.Equal(1, f.Clicks);
        Assert.True(Quads(ui) > 0);

        f.Window.Hide();
        ui.Step();
        // Counts are taken after a full hidden frame. The following click steps two more frames,
        // one for press and one for release, in which Counter must grow and Child must not.
        int updates = f.Counter.Updates, childUpdates = f.Child.Updates;
        ui.Click(f.Button.Root);
        Assert.Equal(1, f.Clicks);
        Assert.True(f.Counter.Updates > updates, "the window's own objects keep updating while hidden");
        Assert.Equal(childUpdates, f.Child.Updates);
        Assert.Equal(0, Quads(ui));

        f.Window.Show();
        // The shown window gets a frame before the click, so that it is back in drawing and hit
        // testing.
        ui.Step();
        ui.Click(f.Button.Root);
        Assert.Equal(2, f.Clicks);
        Assert.True(f.Child.Updates > childUpdates);
    }
}
