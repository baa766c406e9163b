using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

public static partial class PresentationScenes
{
    private static AnimatorController? bubbleController;

    /// <summary>The hint bubble as a template: a framed text that opens and closes with a pop.</summary>
    public static PratciseBubble BubbleTemplate()
    {
        PratciseBubble? made = null;
        Template.Create("bubble template", _ => made = BuildBubble(null));
        return made!;
    }

    public static PratciseBubble BuildBubble(Transform? parent)
    {
        var (root, canvas) = Hud.Canvas("hint bubble", Hud.OrderWindows - 1, parent);
        var bgRect = Ui.Placed(root, "bubble", new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 220f));
        bgRect.Pivot = Vector2.Zero;
        var back = Ui.Rect(bgRect, "background");
        var sprite = ThemeArt.Rounded(Theme.PanelRadius);
        var img = Ui.Fill(back, sprite, Theme.PanelRaised, true);
        var text = Ui.Label(Ui.Rect(bgRect, "text"), "", Theme.BodyStrong, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(75f, 70f, 75f, 70f);
        var scaled = bgRect.GameObject.AddComponent<CanvasGroup>();
        _ = scaled;
        var button = bgRect.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.TargetGraphic = img;

        var bubble = root.GameObject.AddComponent(new PratciseBubble { mainCanvas = canvas });
        bubble.defaultSprite = sprite;
        bubble.centerSprite = sprite;
        bubble.verticalSprite = sprite;
        bubble.bgRect = bgRect;
        bubble.bublinqaBg = back;
        bubble.contents = text;
        button.OnClick.AddPersistentListener(bubble, b => b.Clicked());

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = BubbleController();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        canvas.Enabled = false;
        return bubble;
    }

    /// <summary>default, show (grows in, ends with its report), hide (shrinks away, ends with its report).</summary>
    internal static AnimatorController BubbleController()
    {
        if (bubbleController is not null)
        {
            return bubbleController;
        }

        var alpha = AnimatedProperty.Float<CanvasGroup>("alpha", (g, v) => g.Alpha = v);
        var idle = Clip.Create("bubble default", 1f, loop: true).Float("bubble", alpha, (0f, 1f)).Build();
        var show = Clip.Create("bubble show", 0.25f).Float("bubble", alpha, (0f, 0f), (0.2f, 1f)).Event(0.24f, nameof(PratciseBubble.AnimationEventEnd)).Build();
        var hide = Clip.Create("bubble hide", 0.2f).Float("bubble", alpha, (0f, 1f), (0.18f, 0f)).Event(0.19f, nameof(PratciseBubble.AnimationEventHide)).Build();
        bubbleController = new AnimatorControllerBuilder("hint bubble")
            .Triggers("show", "hide", "default")
            .State("default", idle)
            .State("show", show)
            .State("hide", hide)
            .Any("show", "show", fade: 0f)
            .Any("hide", "hide", fade: 0f)
            .Any("default", "default", fade: 0f)
            .Build();
        return bubbleController;
    }
}
