/*
 * Tests a scrolling carousel made of a position controller, which turns drags and jumps into a
 * position counted in cells, and a view that places a few reused cells around that position. Make
 * builds both on one area and connects them, so a change in the controller moves the cells through
 * the view. The tests then use the controller directly or press, move and release the pointer
 * through UiKit, and read back the cells' places or the entries reported as selected.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class CarouselTests
{
    private sealed class Context
    {
        public int Selected = -1;
    }

    /// <summary>
    /// Records what the view passes in, so the tests can read a cell's place and content directly.
    /// </summary>
    private sealed class Cell : SnapScrollCell<int, Context>
    {
        public float Place;
        public int Shown = -1;

        public override void UpdateContent(int data) => Shown = data;

        public override void UpdatePosition(float position)
        {
            Place = position;
            // Place 0.5 is the middle of the 700 wide view and 0 and 1 are its edges, so a step of
            // 1/7 moves a cell by 100.
            RectTransform.AnchoredPosition = new Vector2((position - 0.5f) * 700f, 0);
        }
    }

    private sealed class Carousel : SnapScrollView<int, Context>
    {
        public void Fill(IReadOnlyList<int> items) => UpdateContents(items);

        public void Init() => Context = new Context();
    }

    private static (Carousel view, ScrollPositionController controller) Make(UiKit ui, int count)
    {
        var area = ui.Box("carousel", Vector2.Zero, new Vector2(700, 200));
        var controller = area.GameObject.AddComponent<ScrollPositionController>();
        var view = area.GameObject.AddComponent<Carousel>();
        view.Init();
        // Seven cells fit across the view. With a sensitivity of 7, a drag over the full 700 moves
        // seven cells, so 100 units make one cell.
        view.CellSpacing = 1f / 7f;
        controller.ScrollSensitivity = 7f;
        var cellGo = GameObject.Create<RectTransform>("cellTemplate");
        ((RectTransform)cellGo.Transform).SizeDelta = new Vector2(90, 90);
        cellGo.AddComponent<Image>().RaycastTarget = false;
        cellGo.AddComponent<Cell>();
        // The template itself stays hidden; the tests count active cells only.
        cellGo.SetActive(false);
        view.CellTemplate = cellGo;
        // Connected before the jump below, which is what sends the first position to the view.
        controller.OnUpdatePosition.AddListener(view.UpdatePosition);
        controller.SetDataCount(count);
        // Values start at 100, so an entry's content cannot be mistaken for its index.
        view.Fill(Enumerable.Range(100, count).ToList());
        controller.JumpTo(0);
        ui.Step();
        return (view, controller);
    }

    [Fact]
    public void CellsTakeTheirPlacesAcrossTheView()
    {
        using var ui = new UiKit();
        var (view, controller) = Make(ui, 20);
        var visible = view.CellList.Cast<Cell>().Where(c => c.GameObject.ActiveSelf).OrderBy(c => c.DataIndex).ToList();
        // Entry 0 in the middle, three more to its right; nothing to its left at the start.
        Assert.Equal(new[] { 0, 1, 2, 3 }, visible.Select(c => c.DataIndex));
        Assert.Equal(new[] { 100, 101, 102, 103 }, visible.Select(c => c.Shown));
        Assert.InRange(visible[0].Place, 0.499f, 0.501f);
        // Entry 3 sits at 0.5 + 3/7, about 0.929. Entry 4 would be at about 1.071, outside the
        // view.
        Assert.InRange(visible[3].Place, 0.928f, 0.930f);

        controller.JumpTo(10);
        visible = view.CellList.Cast<Cell>().Where(c => c.GameObject.ActiveSelf).OrderBy(c => c.DataIndex).ToList();
        // With entry 10 in the middle, three fit on either side: 7 to 13. No step is needed, as
        // the jump places the cells at once.
        Assert.Equal(Enumerable.Range(7, 7), visible.Select(c => c.DataIndex));
        Assert.True(view.CellList.Count <= 9, "cells are reused");
    }

    [Fact]
    public void ADragComesToRestOnTheNearestCell()
    {
        using var ui = new UiKit();
        var (_, controller) = Make(ui, 20);
        var rested = new List<int>();
        controller.OnItemSelected.AddListener(rested.Add);

        // Drag left by 2.3 cells slowly, then let go.
        float cell = 100f;
        ui.Press(new Vector2(200, 0));
        for (int i = 1; i <= 23; i++)
        {
            ui.MoveTo(new Vector2(200 - i * cell * 0.1f, 0), true);
        }

        // The pointer is held still before the release, so this tests settling from 2.3 to the
        // nearest entry, 2, and not a throw.
        ui.Step(40);
        ui.Release(new Vector2(200 - 2.3f * cell, 0));
        ui.Step(90);
        Assert.Equal(2, rested.Last());
        Assert.Equal(2f, controller.Position, 3);
    }

    [Fact]
    public void ScrollToMovesOverTheDurationAndEndsPulledPastTheEnds()
    {
        using var ui = new UiKit();
        var (_, controller) = Make(ui, 5);
        var rested = new List<int>();
        controller.OnItemSelected.AddListener(rested.Add);
        controller.ScrollTo(3, 0.4f);
        ui.Step(12);
        Assert.InRange(controller.Position, 0.5f, 2.99f);
        ui.Step(20);
        Assert.Equal(3f, controller.Position, 3);
        // One report for the whole movement: entries 1 and 2 are passed without being selected.
        Assert.Equal(new[] { 3 }, rested);

        // Pulled past the first entry it springs back to 0.
        controller.JumpTo(0);
        ui.Press(new Vector2(-200, 0));
        ui.MoveTo(new Vector2(0, 0), true);
        ui.MoveTo(new Vector2(200, 0), true);
        // Dragging right from the first entry pulls the position below 0 while the pointer is
        // held; the limit takes effect after the release.
        Assert.True(controller.Position < 0);
        ui.Release(new Vector2(200, 0));
        ui.Step(90);
        Assert.Equal(0f, controller.Position, 3);
        Assert.Equal(0, rested.Last());
    }
}
