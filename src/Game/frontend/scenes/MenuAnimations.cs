using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The animator controllers of the menu's windows and dialogs, built once. A window's pose is the
/// openness of its <see cref="WindowTransition"/> (fade and slide), driven by the clips in unscaled time.
/// </summary>
public static class MenuAnimations
{
    public const string DialogShow = "show";
    public const string DialogHide = "hide";

    /// <summary>Name of the event at the end of a dialog's hide animation.</summary>
    public const string HideFinished = "HideFinished";

    private static readonly AnimatedProperty<WindowTransition> Openness = AnimatedProperty.Float<WindowTransition>("openness", (w, v) => w.Openness = v);
    private static readonly object gate = new();
    private static AnimatorController? windowOpen;
    private static AnimatorController? windowClosed;
    private static AnimatorController? dialog;

    /// <summary>The "closed" protocol: opened, close, closed, open; the close and open states report their end.</summary>
    public static AnimatorController Window(bool startClosed)
    {
        lock (gate)
        {
            ref var slot = ref startClosed ? ref windowClosed : ref windowOpen;
            return slot ??= BuildWindow(startClosed);
        }
    }

    /// <summary>hidden, show, shown, hide (ending with <see cref="HideFinished"/>), by the triggers "show" and "hide".</summary>
    public static AnimatorController Dialog()
    {
        lock (gate)
        {
            return dialog ??= BuildDialog();
        }
    }

    /// <summary>Adds an animator with <paramref name="controller"/> to a window's root, running in unscaled time.</summary>
    public static Animator Animate(GameObject root, AnimatorController controller)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    private static AnimationClip Hold(string name, float openness) =>
        Clip.Create(name, 1f, loop: true).Float("", Openness, (0f, openness)).Build();

    private static AnimatorController BuildWindow(bool startClosed)
    {
        var close = Clip.Create("window close", Theme.WindowClose).Float("", Openness, (0f, 1f), (Theme.WindowClose, 0f)).Build();
        var open = Clip.Create("window open", Theme.WindowOpen).Float("", Openness, (0f, 0f), (Theme.WindowOpen * 0.35f, 0.75f), (Theme.WindowOpen, 1f)).Build();
        var b = new AnimatorControllerBuilder(startClosed ? "menu window (closed)" : "menu window")
            .Bool(MenuWindow.ClosedParameter, startClosed)
            .State("opened", Hold("window opened", 1f));
        if (!startClosed)
        {
            b.Default();
        }

        b.State("close", close).Behaviour(() => new MenuWindowAnimation { animationType = MenuWindowAnimationType.Close })
            .State("closedIdle", Hold("window closed", 0f));
        if (startClosed)
        {
            b.Default();
        }

        return b.State("open", open).Behaviour(() => new MenuWindowAnimation { animationType = MenuWindowAnimationType.Open })
            .Transition("opened", "close", MenuWindow.ClosedParameter, fade: 0f)
            .Transition("close", "closedIdle", exit: 1f, fade: 0f)
            .Transition("closedIdle", "open", "!" + MenuWindow.ClosedParameter, fade: 0f)
            .Transition("open", "opened", exit: 1f, fade: 0f)
            .Build();
    }

    private static AnimatorController BuildDialog()
    {
        var show = Clip.Create("dialog show", Theme.WindowOpen).Float("", Openness, (0f, 0f), (Theme.WindowOpen, 1f)).Build();
        var hide = Clip.Create("dialog hide", Theme.WindowClose + 0.02f)
            .Float("", Openness, (0f, 1f), (Theme.WindowClose, 0f))
            .Event(Theme.WindowClose + 0.01f, HideFinished)
            .Build();
        return new AnimatorControllerBuilder("menu dialog")
            .Triggers(DialogShow, DialogHide)
            .State("hidden", Hold("dialog hidden", 0f)).Default()
            .State("show", show)
            .State("shown", Hold("dialog shown", 1f))
            .State("hide", hide)
            .State("gone", Hold("dialog gone", 0f))
            .Any("show", DialogShow, fade: 0f)
            .Any("hide", DialogHide, fade: 0f)
            .Transition("show", "shown", exit: 1f, fade: 0f)
            .Transition("hide", "gone", exit: 1f, fade: 0f)
            .Build();
    }
}
