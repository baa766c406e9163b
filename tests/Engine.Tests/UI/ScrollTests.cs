/*
 * Checks a vertical ScrollRect through the position of its content, moved by code, by dragging and
 * by the wheel. List builds the same view for each test, 400 tall over content of 1400, so the
 * range to scroll is 1000. Content is pinned at its top, hence an anchored y of 0 shows the top
 * and 1000 the bottom, while the normalized position runs the other way, from 1 to 0. Tests differ
 * in the movement type and in how many frames they let pass.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.UI;

public class ScrollTests
{
    private static (ScrollRect scroll, RectTransform content) List(UiKit ui, MovementType movement)
    {
        var view = ui.Box("view", Vector2.Zero, new Vector2(400, 400));
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = ui.Rect("content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1400), view.Transform);
        content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        // Lays the view out before a test uses it, so changes seen later come from the test
        // itself.
        ui.Step();
        return (scroll, content);
    }

    private static void Near(float expected, float actual, float tol = 0.01f) => Assert.InRange(actual, expected - tol, expected + tol);

    [Fact]
    public void NormalizedAndAnchoredPositionsStayInStepAtOnce()
    {
        using var ui = new UiKit();
        var (scroll, content) = List(ui, MovementType.Elastic);
        Near(1, scroll.VerticalNormalizedPosition);

        scroll.VerticalNormalizedPosition = 0;
        Near(1000, content.AnchoredPosition.Y);
        scroll.VerticalNormalizedPosition = 0.25f;
        // Normalized is 1 - y / 1000, so 0.25 stands for y = 750. No step runs between these
        // lines: each side must follow the other at once.
        Near(750, content.AnchoredPosition.Y);

        content.AnchoredPosition = new Vector2(0, 500);
        Near(0.5f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void MovesByCodeRaiseTheChangeEventAndAreClamped()
    {
        using var ui = new UiKit();
        var (scroll, content) = List(ui, MovementType.Clamped);
        var seen = new List<float>();
        scroll.OnValueChanged.AddListener(v => seen.Add(v.Y));

        content.AnchoredPosition = new Vector2(0, 500);
        ui.Step();
        Assert.Single(seen);
        Near(0.5f, seen[0]);

        // 800 past the end. The clamp brings it back to 1000, and the listener must hear the
        // corrected value, 0.
        content.AnchoredPosition = new Vector2(0, 1800);
        ui.Step();
        Near(1000, content.AnchoredPosition.Y);
        Near(0, seen[^1]);
        ui.Step(3);
        // Three idle frames add nothing: one event for each of the two moves.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void ElasticContentSpringsBackAndInertiaCoastsAfterADrag()
    {
        using var ui = new UiKit();
        var (scroll, content) = List(ui, MovementType.Elastic);
        // 300 past the top. Sixty frames are enough for the spring to bring it within half a unit
        // of the edge.
        content.AnchoredPosition = new Vector2(0, -300);
        ui.Step(60);
        Near(0, content.AnchoredPosition.Y, 0.5f);

        // A quick upward drag, then let go: the content keeps moving for a while.
        ui.Press(new Vector2(0, -100));
        for (int i = 1; i <= 4; i++)
        {
            ui.MoveTo(new Vector2(0, -100 + i * 40), true);
        }

        // Let go where the last move ended, so the speed left over comes from the moves before it.
        ui.Release(new Vector2(0, 60));
        float atRelease = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 0);
        ui.Step(10);
        Assert.True(content.AnchoredPosition.Y > atRelease + 5);

        // Pulled past the top, the drag gives less than the finger moved.
        scroll.StopMovement();
        // Inertia has to be stopped first, or the content would coast away from the position set
        // here.
        content.AnchoredPosition = Vector2.Zero;
        ui.Step();
        ui.Press(Vector2.Zero);
        ui.MoveTo(new Vector2(0, -100), true);
        ui.MoveTo(new Vector2(0, -200), true);
        // The finger moved 200 down; following it one to one would give -200, and not at all would
        // give 0.
        Assert.InRange(content.AnchoredPosition.Y, -199, -1);
        ui.Release(new Vector2(0, -200));
        ui.Step(60);
        Near(0, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void TheWheelScrollsWithinTheRange()
    {
        using var ui = new UiKit();
        var (_, content) = List(ui, MovementType.Elastic);
        ui.Wheel(Vector2.Zero, -2);
        Near(2 * ScrollRect.WheelStep, content.AnchoredPosition.Y);
        ui.Wheel(Vector2.Zero, 10);
        // Ten notches up with only two to take back: the wheel stops at the edge even though the
        // movement type is elastic.
        Near(0, content.AnchoredPosition.Y);
    }
}
