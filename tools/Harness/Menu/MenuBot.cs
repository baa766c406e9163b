using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>
/// Drives the menus without a window through input alone: it finds a button's rectangle on the screen,
/// moves the pointer there and clicks, drags, turns the wheel or presses keys. It reads the game's state
/// to find its way but never writes it.
/// </summary>
public sealed class MenuBot
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames a press is held, and frames the pointer rests before it, so hover states settle.</summary>
    public const int HoldFrames = 2;

    /// <summary>Points across a rectangle tried (per axis) when its middle is covered.</summary>
    private const int Probe = 5;

    private InputSnapshot input;

    public MenuBot(Host host)
    {
        Host = host;
        input.PointerPresent = true;
    }

    public Host Host { get; }

    /// <summary>Called before every step: the match's bot adds its input here while a match runs.</summary>
    public Func<int, InputSnapshot, InputSnapshot>? Extra { get; set; }

    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var now = Extra is null ? input : Extra(Frames, input);
            Host.Step(Frame, now);
            Frames++;
            input.Buttons = InputButtons.None;
            input.Wheel = 0f;
        }
    }

    public void Seconds(float s) => Step((int)MathF.Ceiling(s / Frame));

    /// <summary>Presses a key (Escape, Space) for a frame and lets it go.</summary>
    public void Press(InputButtons key)
    {
        input.Buttons = key;
        Step();
        Step();
    }

    public void MoveTo(Vector2 topLeft)
    {
        input.Pointer = topLeft;
        input.PointerPresent = true;
        Step();
    }

    /// <summary>A click at a window point (pixels, origin at the top left).</summary>
    public void ClickAt(Vector2 topLeft)
    {
        MoveTo(topLeft);
        input.PointerDown = true;
        Step(HoldFrames);
        input.PointerDown = false;
        Step(HoldFrames);
    }

    /// <summary>Presses at one point, moves to another over <paramref name="frames"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 20)
    {
        MoveTo(from);
        input.PointerDown = true;
        Step();
        for (int i = 1; i <= frames; i++)
        {
            input.Pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }

        input.PointerDown = false;
        Step(HoldFrames);
    }

    /// <summary>Turns the wheel over a point: positive notches scroll up.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        MoveTo(at);
        input.Wheel = notches;
        Step();
    }

    /// <summary>The rectangle's middle in window pixels (origin at the top left).</summary>
    public Vector2 Centre(RectTransform rt) => Point(rt, 0.5f, 0.5f);

    /// <summary>A point of the rectangle at fractions of its width and height (0, 0 the lower left).</summary>
    public Vector2 Point(RectTransform rt, float fx, float fy)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float x = c[0].X + (c[2].X - c[0].X) * fx;
        float y = c[0].Y + (c[2].Y - c[0].Y) * fy;
        return new Vector2(x, Host.Screen.Height - y);
    }

    /// <summary>A point inside <paramref name="rt"/> where a press would land on it (or a child), or null when it cannot be reached.</summary>
    public Vector2? Reach(RectTransform rt)
    {
        if (!rt || !rt.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        var events = EventSystem.Current;
        for (int i = 0; i < Probe * Probe; i++)
        {
            // The middle first, then outwards.
            int k = (i + Probe * Probe / 2) % (Probe * Probe);
            var p = Point(rt, (k % Probe + 0.5f) / Probe, (k / Probe + 0.5f) / Probe);
            if (p.X < 0 || p.Y < 0 || p.X >= Host.Screen.Width || p.Y >= Host.Screen.Height)
            {
                continue;
            }

            var hit = events.RaycastTop(p, out _);
            if (hit && IsWithin(hit!.Transform, rt))
            {
                return p;
            }
        }

        return null;
    }

    private static bool IsWithin(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a press on the button now would reach it and it would answer.</summary>
    public bool CanClick(Selectable button) => button && button.IsActiveAndEnabled && button.IsInteractable() && Reach(button.RectTransform) is not null;

    /// <summary>Clicks a button where it can be reached; false when it cannot.</summary>
    public bool Click(Selectable button)
    {
        if (!button || !button.IsActiveAndEnabled || !button.IsInteractable() || Reach(button.RectTransform) is not { } p)
        {
            return false;
        }

        ClickAt(p);
        return true;
    }

    /// <summary>Clicks any reachable part of a rectangle (a tie cell, a carousel cell).</summary>
    public bool Click(RectTransform rt)
    {
        if (Reach(rt) is not { } p)
        {
            return false;
        }

        ClickAt(p);
        return true;
    }

    /// <summary>Every button that a press could reach now.</summary>
    public IEnumerable<Button> ReachableButtons() =>
        UnityObjectList<Button>().Where(CanClick);

    /// <summary>
    /// The reachable button that shows the text of <paramref name="key"/> (its caption's vocabulary key),
    /// or whose object is named <paramref name="key"/>; null when none can be pressed now.
    /// </summary>
    public Button? Find(string key) => ReachableButtons().FirstOrDefault(b => Shows(b, key));

    /// <summary>Clicks the button found by <see cref="Find"/>; false when there is none.</summary>
    public bool Click(string key) => Find(key) is { } b && Click(b);

    /// <summary>Clicks a reachable round icon button ("button Back", "button Help" …).</summary>
    public bool ClickIcon(Icon icon) => Click("button " + icon);

    private static bool Shows(Button b, string key)
    {
        if (b.GameObject.Name == key)
        {
            return true;
        }

        foreach (var t in b.GameObject.GetComponentsInChildren<LocText>())
        {
            if (t.key == key)
            {
                return true;
            }
        }

        return false;
    }

    private static List<T> UnityObjectList<T>() where T : class => EngineObject.FindObjectsOfType<T>();

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> have passed; true when it held.</summary>
    public bool Until(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done())
            {
                return true;
            }

            Step();
        }

        return done();
    }
}
