using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The parts of a themed window. Content goes into <see cref="Body"/>, buttons into <see cref="Footer"/>.</summary>
public sealed record WindowParts(
    RectTransform Root,
    Canvas Canvas,
    CanvasGroup Group,
    WindowTransition Transition,
    Image? Dim,
    RectTransform Frame,
    TitleBarParts? TitleBar,
    RectTransform Body,
    RectTransform? Footer);

/// <summary>
/// Builds windows: a canvas of their own (so that showing and hiding is one switch), an optional dim
/// veil, a framed panel that slides and fades in and out, a title bar, a body and a footer row of buttons.
/// </summary>
public static class Windows
{
    /// <summary>Margin kept around a window that fills the canvas.</summary>
    public const float ScreenMargin = 48f;

    private const float FooterHeight = Theme.ButtonHeight + Theme.Padding * 1.2f;

    /// <summary>
    /// A window under <paramref name="parent"/>, a rectangle of a canvas; with no parent the window is a
    /// canvas of its own, scaled from the 1920×1080 reference to the screen.
    /// </summary>
    public static WindowParts Create(Transform? parent, WindowSetup setup)
    {
        RectTransform root;
        Canvas canvas;
        if (parent is null)
        {
            root = (RectTransform)GameObject.Create<RectTransform>(setup.Name).Transform;
            canvas = root.GameObject.AddComponent<Canvas>();
            root.GameObject.AddComponent<CanvasScaler>();
        }
        else
        {
            root = Ui.Rect(parent, setup.Name);
            canvas = root.GameObject.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
        }

        canvas.SortingOrder = setup.SortingOrder;
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var dim = setup.Modal ? Panels.Dim(root) : null;

        var frame = Panels.Panel(root, "frame");
        if (setup.Size.X > 0 && setup.Size.Y > 0)
        {
            frame.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, setup.Size);
        }
        else
        {
            frame.Stretch(ScreenMargin, ScreenMargin, ScreenMargin, ScreenMargin);
        }

        TitleBarParts? title = setup.Title is null ? null : Panels.TitleBar(frame, setup.Title, setup.Accent, setup.OnBack);
        RectTransform? footer = null;
        if (setup.Footer)
        {
            footer = Ui.Strip(frame, "footer", false, FooterHeight);
            Ui.Row(footer, Theme.Gap, new Padding(Theme.Padding, Theme.Padding, 0, 0), TextAnchor.MiddleRight);
        }

        var body = Ui.Rect(frame, "body");
        float top = title is null ? Theme.Padding : Theme.TitleBarHeight + Theme.Gap * 1.5f;
        float bottom = footer is null ? Theme.Padding : FooterHeight;
        body.Stretch(Theme.Padding, bottom, Theme.Padding, top);

        var transition = root.GameObject.AddComponent<WindowTransition>();
        transition.Group = group;
        transition.Moving = frame;
        transition.Motion = setup.Motion;
        transition.StartClosed = setup.StartClosed;
        transition.Snap(setup.StartClosed); // it may have woken before its fields were set
        return new WindowParts(root, canvas, group, transition, dim, frame, title, body, footer);
    }

    /// <summary>Puts the window's behaviour on its root, its main canvas set before it wakes.</summary>
    public static T Attach<T>(WindowParts parts) where T : GameWindow, new()
    {
        var window = new T { mainCanvas = parts.Canvas };
        return parts.Root.GameObject.AddComponent(window);
    }
}
