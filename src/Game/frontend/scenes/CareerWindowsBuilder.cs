/*
 * Builds two parts of the menu scene in code: the career map, handed to CareerMapBuilder, and the
 * cup-finished dialog, laid out here in full. The dialog is a CupFinished component on a bare
 * window's root; its labels, lines and button caption are created one by one and stored in its
 * fields, and the component itself is stored on parts.Menu. An animator controller, built on first
 * request and shared afterwards, moves the window's openness when the open and close triggers
 * fire. Build reads parts.Screen and parts.Menu, so both must be set beforehand.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>Builds the career map and the cup-finished window of the menu scene.</summary>
public static class CareerWindowsBuilder
{
    public static void Build(MenuSceneParts parts)
    {
        CareerMapBuilder.Build(parts);
        CupFinishedWindow(parts);
    }

    private static readonly AnimatedProperty<WindowTransition> Openness = AnimatedProperty.Float<WindowTransition>("openness", (w, v) => w.Openness = v);
    private static readonly object gate = new();
    private static AnimatorController? cupController;

    /// <summary>"open" eases the window in; "close" eases it out and ends with the close event.</summary>
    public static AnimatorController CupController()
    {
        // The lock makes the null check and the creation one step, so two threads cannot each
        // build a controller; later calls return the same instance.
        lock (gate)
        {
            // Openness runs from 0 to 1 in 0.45 s, then "shown" holds it at 1. Closing reaches 0
            // at 0.25 s and raises the event at 0.28 s, inside the 0.3 s clip, so the event comes
            // once the window has fully eased out. With no fade, a close during opening starts
            // from 1, not from the current value.
            return cupController ??= new AnimatorControllerBuilder("cup finished")
                .Triggers(CupFinished.OpenTrigger, CupFinished.CloseTrigger)
                .State("hidden", Clip.Create("cup hidden", 1f, loop: true).Float("", Openness, (0f, 0f)).Build()).Default()
                .State("open", Clip.Create("cup open", 0.45f).Float("", Openness, (0f, 0f), (0.45f, 1f)).Build())
                .State("shown", Clip.Create("cup shown", 1f, loop: true).Float("", Openness, (0f, 1f)).Build())
                .State("close", Clip.Create("cup close", 0.3f).Float("", Openness, (0f, 1f), (0.25f, 0f)).Event(0.28f, nameof(CupFinished.CloseEvent)).Build())
                .State("closed", Clip.Create("cup closed", 1f, loop: true).Float("", Openness, (0f, 0f)).Build())
                .Any("open", CupFinished.OpenTrigger, fade: 0f)
                .Any("close", CupFinished.CloseTrigger, fade: 0f)
                .Transition("open", "shown", exit: 1f, fade: 0f)
                .Transition("close", "closed", exit: 1f, fade: 0f)
                .Build();
        }
    }

    private static void CupFinishedWindow(MenuSceneParts parts)
    {
        var (root, canvas, content) = MenuUi.BareWindow(parts.Screen, "cup finished", MenuUi.OrderDialogs - 1, WindowMotion.SlideUp);
        // The dim image is created after the content, so it is moved to first sibling to be drawn
        // behind it.
        Ui.Image(root, "dim", null, Theme.Dim).RectTransform.SetAsFirstSibling();
        MenuAnimations.Animate(root.GameObject, CupController());
        var w = root.GameObject.AddComponent(new CupFinished { mainCanvas = canvas, mainMenu = parts.Menu });
        parts.Menu.cupFinishedWindow = w;
        canvas.Enabled = false;

        var panel = Ui.Placed(content, "panel", new Vector2(0.5f), Vector2.Zero, new Vector2(1200f, 760f));
        Panels.Surface(panel, Theme.Panel);
        w.borderTop = Ui.Image(panel, "border top", ThemeArt.Rounded(3f), Theme.Career.WithAlpha(0.9f));
        w.borderTop.RectTransform.Place(new Vector2(0.1f, 1f), new Vector2(0.9f, 1f), new Vector2(0.5f), new Vector2(0f, -215f), new Vector2(0f, 6f));
        w.borderBottom = Ui.Image(panel, "border bottom", ThemeArt.Rounded(3f), Theme.Career.WithAlpha(0.9f));
        w.borderBottom.RectTransform.Place(new Vector2(0.1f, 0f), new Vector2(0.9f, 0f), new Vector2(0.5f), new Vector2(0f, 175f), new Vector2(0f, 6f));
        Ui.Fill(Ui.Placed(panel, "trophy", new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(150f)), Icons.Sprite(Icon.Trophy, 256), Theme.Gold).RaycastTarget = false;

        w.title = Ui.Label(Ui.Placed(panel, "title", new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(1000f, 100f)), "", Theme.Title, TextAnchor.MiddleCenter);
        w.mainText = Ui.Label(Ui.Placed(panel, "main", new Vector2(0.5f), new Vector2(0f, 95f), new Vector2(1000f, 80f)), "", Theme.Heading.WithColor(Theme.Career), TextAnchor.MiddleCenter);
        w.finalPos = Ui.Label(Ui.Placed(panel, "final", new Vector2(0.5f), new Vector2(0f, 15f), new Vector2(1000f, 70f)), "", Theme.Body, TextAnchor.MiddleCenter);
        w.position = Ui.Label(Ui.Placed(panel, "position", new Vector2(0.5f), new Vector2(-20f, -80f), new Vector2(600f, 110f)), "", Theme.Number.WithSize(96f).WithColor(Theme.Gold), TextAnchor.MiddleCenter);
        w.affix = Ui.Label(Ui.Placed(panel, "affix", new Vector2(0.5f), new Vector2(330f, -80f), new Vector2(200f, 80f)), "", Theme.Heading.WithColor(Theme.Gold), TextAnchor.MiddleLeft);
        var promoted = Ui.Placed(panel, "promoted", new Vector2(0.5f), new Vector2(0f, -140f), new Vector2(900f, 50f));
        // Starts inactive; the component receives the object itself, so it can switch the whole
        // block on.
        promoted.GameObject.SetActive(false);
        w.promotedTexts = promoted.GameObject;

        var holder = Ui.Placed(panel, "continue", new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(440f, Theme.ButtonHeight));
        // The click handler is a method of w, so the component must exist before the button.
        var button = MenuUi.Translate(Buttons.Primary(holder, "", Theme.Career, InputButtons.None, w.ContinueClicked), "menu_continue");
        Ui.Float(button.Root);
        button.Root.Stretch();
        w.continueButton = button.Caption;
    }
}
