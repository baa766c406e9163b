using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>What the menu's window builders share: translated labels, bare window roots and the standard window animator.</summary>
public static class MenuUi
{
    /// <summary>Draw order of the menu's canvases.</summary>
    public const int OrderTint = 1;
    public const int OrderHome = 10;
    public const int OrderWindows = 20;
    public const int OrderTopLeft = 40;
    public const int OrderDialogs = 50;

    /// <summary>The message about saved progress: over every dialog and the tutorial's hint bubble.</summary>
    public const int OrderNotice = 65;
    public const int OrderLoading = 70;
    public const int OrderAdverts = 90;

    /// <summary>A label showing the text of <paramref name="key"/>, kept in the current language.</summary>
    public static Text Label(Transform parent, string key, TextStyle style, TextAnchor anchor = TextAnchor.MiddleLeft, bool wrap = false)
    {
        var label = Ui.Label(parent, Loc.Get(key, Loc.NotTranslated), style, anchor, wrap);
        label.GameObject.AddComponent(new LocText { label = label, key = key, caps = style.Caps });
        return label;
    }

    /// <summary>A translated label in a rectangle placed at an anchor of its parent.</summary>
    public static Text LabelAt(Transform parent, string key, TextStyle style, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false)
    {
        var rt = Ui.Placed(parent, key, anchor, position, size);
        var label = Label(rt, key, style, align, wrap);
        return label;
    }

    /// <summary>
    /// A full-screen window without a frame: a canvas of its own (nested in the menu's), a group that
    /// fades, and a content rectangle that slides. Returns the root and the content.
    /// </summary>
    public static (RectTransform Root, Canvas Canvas, RectTransform Content) BareWindow(Transform parent, string name, int order, WindowMotion motion)
    {
        var root = Ui.Rect(parent, name);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var content = Ui.Rect(root, "content");
        var transition = root.GameObject.AddComponent<WindowTransition>();
        transition.Group = group;
        transition.Moving = content;
        transition.Motion = motion;
        transition.Snap(false);
        return (root, canvas, content);
    }

    /// <summary>Puts a menu window's behaviour on its root with its main canvas, and the "closed" animator.</summary>
    public static T Window<T>(RectTransform root, Canvas canvas, MainMenu menu, bool startClosed = false)
        where T : MenuWindow, new()
    {
        MenuAnimations.Animate(root.GameObject, MenuAnimations.Window(startClosed));
        var window = root.GameObject.AddComponent(new T { mainCanvas = canvas, mainMenu = menu });
        return window;
    }

    /// <summary>A kit window (<see cref="Windows.Create"/>) as a menu window of type <typeparamref name="T"/>.</summary>
    public static (T Window, WindowParts Parts) KitWindow<T>(Transform parent, MainMenu menu, WindowSetup setup)
        where T : MenuWindow, new()
    {
        var parts = Windows.Create(parent, setup);
        return (Window<T>(parts.Root, parts.Canvas, menu), parts);
    }

    /// <summary>Replaces the title bar's text with a translated one.</summary>
    public static void TranslateTitle(WindowParts parts, string key)
    {
        if (parts.TitleBar is { } bar)
        {
            bar.Title.Value = Theme.Title.Shape(Loc.Get(key, Loc.NotTranslated));
            bar.Title.GameObject.AddComponent(new LocText { label = bar.Title, key = key, caps = true });
        }
    }

    /// <summary>Replaces a kit button's caption with a translated one.</summary>
    public static ButtonParts Translate(ButtonParts button, string key)
    {
        if (button.Caption is { } caption)
        {
            caption.GameObject.AddComponent(new LocText { label = caption, key = key, caps = true });
        }

        return button;
    }
}
