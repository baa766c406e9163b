using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>What a pointer event carries. Positions are window pixels with the origin at the lower left (the screen space of cameras).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (y, one notch about 1).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The mouse is the finger: button 0 is the only one.</summary>
    public int Button => 0;

    /// <summary>The object under the pointer that the hover events went to.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (pointer down, or click without a down handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object the press hit, whether or not it handles it.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost object under the pointer now.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The camera of the canvas that was pressed (null for overlays).</summary>
    public Camera? PressEventCamera { get; internal set; }

    public Camera? EnterEventCamera { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release now would still count as a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>False lets a drag start with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Objects that got the enter event and not yet the exit event.</summary>
    public List<GameObject> Hovered { get; } = new();

    /// <summary>Set by a handler to stop a scroll event from reaching objects further up.</summary>
    public bool Used { get; set; }
}

public interface IEventSystemHandler
{
}

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData e);
}

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>
/// Turns the pointer of the input snapshot into UI events, before the Update callbacks:
/// press (down), release (up, then click when released over the object that took the press),
/// hover (exit, enter), drag (begin after a small movement, drag, end) and wheel (scroll).
/// Events go to every enabled handler on the object that handles them, found from the topmost
/// graphic under the pointer upwards. Once a drag begins the press no longer counts as a click,
/// and a press object other than the dragged one gets its pointer-up at once.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem ui;
    private readonly PointerEventData data = new();
    private readonly List<Component> buffer = new();
    private readonly List<GameObject> chain = new();
    private Vector2 lastPosition;
    private bool hadPointer;

    internal EventSystem(UiSystem ui) => this.ui = ui;

    /// <summary>The current host's event system.</summary>
    public static EventSystem Current => UiSystem.Current.Events;

    /// <summary>Pixels the pointer must travel from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The pointer is over a graphic that catches it (in an enabled canvas). A press there is no tap for the game.</summary>
    public bool IsPointerOverGameObject => data.PointerCurrentRaycast is not null;

    /// <summary>The topmost graphic under a window point (top-left origin), or null.</summary>
    public Graphic? RaycastTop(Vector2 topLeft, out Canvas? canvas)
    {
        ui.SettleFills();
        var hits = ui.hits;
        for (int i = hits.Count - 1; i >= 0; i--)
        {
            var h = hits[i];
            if (h.Graphic && h.Canvas && h.Contains(topLeft))
            {
                canvas = h.Canvas;
                return h.Graphic;
            }
        }

        canvas = null;
        return null;
    }

    internal void Process(InputState input)
    {
        var snap = input.Current;
        bool present = snap.PointerPresent || snap.PointerDown || input.PointerReleased;
        var topLeft = snap.Pointer;
        var pos = new Vector2(topLeft.X, ui.Host.Screen.Height - topLeft.Y);
        GameObject? hit = null;
        Camera? cam = null;
        if (present)
        {
            var g = RaycastTop(topLeft, out var canvas);
            hit = g?.GameObject;
            cam = canvas is null ? null : UiSystem.EventCamera(UiSystem.RootOf(canvas));
        }

        data.Delta = present && hadPointer ? pos - lastPosition : Vector2.Zero;
        data.Position = pos;
        data.PointerCurrentRaycast = hit;
        lastPosition = pos;
        hadPointer = present;

        if (input.PointerPressed)
        {
            Press(hit, pos, cam);
        }

        if (input.PointerReleased)
        {
            Release(hit);
        }

        UpdateHover(present ? hit : null, cam);
        if (snap.PointerDown && !input.PointerPressed)
        {
            Drag();
        }

        if (snap.Wheel != 0f && hit is not null)
        {
            data.ScrollDelta = new Vector2(0, snap.Wheel);
            data.Used = false;
            Bubble<IScrollHandler>(hit, static (h, e) => h.OnScroll(e));
        }

        data.ScrollDelta = Vector2.Zero;
    }

    private void Press(GameObject? hit, Vector2 pos, Camera? cam)
    {
        data.PressPosition = pos;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.RawPointerPress = hit;
        data.PressEventCamera = cam;
        data.PointerPress = null;
        data.PointerDrag = null;
        if (hit is null)
        {
            return;
        }

        UpdateHover(hit, cam);
        var pressed = Bubble<IPointerDownHandler>(hit, static (h, e) => h.OnPointerDown(e)) ?? Handler<IPointerClickHandler>(hit);
        data.PointerPress = pressed;
        data.PointerDrag = Handler<IDragHandler>(hit);
        if (data.PointerDrag is { } d)
        {
            Send<IInitializePotentialDragHandler>(d, static (h, e) => h.OnInitializePotentialDrag(e));
        }
    }

    private void Release(GameObject? hit)
    {
        var pressed = data.PointerPress;
        if (pressed is not null && pressed)
        {
            Send<IPointerUpHandler>(pressed, static (h, e) => h.OnPointerUp(e));
            var clickTarget = hit is null ? null : Handler<IPointerClickHandler>(hit);
            if (data.EligibleForClick && ReferenceEquals(clickTarget, pressed))
            {
                Send<IPointerClickHandler>(pressed, static (h, e) => h.OnPointerClick(e));
            }
        }

        if (data.Dragging && data.PointerDrag is { } d && d)
        {
            Send<IEndDragHandler>(d, static (h, e) => h.OnEndDrag(e));
        }

        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    private void Drag()
    {
        var d = data.PointerDrag;
        if (d is null || !d)
        {
            return;
        }

        if (!data.Dragging)
        {
            float moved = (data.Position - data.PressPosition).Length();
            if (data.UseDragThreshold && moved < DragThreshold)
            {
                return;
            }

            data.Dragging = true;
            data.EligibleForClick = false;
            if (data.PointerPress is { } p && !ReferenceEquals(p, d))
            {
                Send<IPointerUpHandler>(p, static (h, e) => h.OnPointerUp(e));
                data.PointerPress = null;
                data.RawPointerPress = null;
            }

            Send<IBeginDragHandler>(d, static (h, e) => h.OnBeginDrag(e));
        }

        if (data.Delta != Vector2.Zero || data.Dragging)
        {
            Send<IDragHandler>(d, static (h, e) => h.OnDrag(e));
        }
    }

    private void UpdateHover(GameObject? target, Camera? cam)
    {
        if (ReferenceEquals(target, data.PointerEnter) && (target is null || target))
        {
            return;
        }

        data.EnterEventCamera = cam;
        // Objects hovered before that are not above the new target get their exit, deepest first.
        chain.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            chain.Add(t.GameObject);
        }

        for (int i = data.Hovered.Count - 1; i >= 0; i--)
        {
            var h = data.Hovered[i];
            if (!chain.Contains(h))
            {
                data.Hovered.RemoveAt(i);
                if (h)
                {
                    Send<IPointerExitHandler>(h, static (x, e) => x.OnPointerExit(e));
                }
            }
        }

        data.PointerEnter = target;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            var h = chain[i];
            if (!data.Hovered.Contains(h))
            {
                data.Hovered.Insert(0, h);
                Send<IPointerEnterHandler>(h, static (x, e) => x.OnPointerEnter(e));
            }
        }
    }

    /// <summary>The nearest object from <paramref name="go"/> upwards with an enabled handler of type T.</summary>
    public static GameObject? Handler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is T && c is Behaviour { IsActiveAndEnabled: true })
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private GameObject? Bubble<T>(GameObject go, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = Handler<T>(go);
        if (target is not null)
        {
            Send(target, call);
        }

        return target;
    }

    /// <summary>Calls every enabled handler of type T on the object.</summary>
    private void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        int start = buffer.Count;
        buffer.AddRange(go.Components);
        int end = buffer.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                if (buffer[i] is T h && buffer[i] is Behaviour { IsActiveAndEnabled: true } b)
                {
                    ui.Host.Guard(() => call(h, data), b);
                }
            }
        }
        finally
        {
            buffer.RemoveRange(start, end - start);
        }
    }
}
