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
        float tail = new PratciseBubble().horizontalPadding;
        var text = Ui.Label(Ui.Rect(bgRect, "text"), "", Theme.BodyStrong, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(75f, 70f, 75f, 70f);
        var scaled = bgRect.GameObject.AddComponent<CanvasGroup>();
        _ = scaled;
        var button = bgRect.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.TargetGraphic = img;

        var bubble = root.GameObject.AddComponent(new PratciseBubble { mainCanvas = canvas });
        bubble.defaultSprite = TailedBubble(false, tail);
        bubble.centerSprite = sprite;
        bubble.verticalSprite = TailedBubble(true, tail);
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

    private static readonly Dictionary<(bool Vertical, float Tail), Sprite> tailedBubbles = new();

    /// <summary>Units of the tail's root along the side of the panel it grows from.</summary>
    private const float TailRoot = 56f;

    /// <summary>Solid middle of a tailed bubble's art, for the nine-slice to stretch; and its inset from the texture's edge.</summary>
    private const float TailedMiddle = 4f;
    private const float TailedInset = 1f;

    private const int TailedTexelsPerUnit = 2;

    /// <summary>
    /// A bubble with its tail, nine-sliced so the panel stretches around any text while the tail keeps its
    /// shape. The side tail (<paramref name="vertical"/> false) grows out of the panel's left side at its
    /// foot, a strip <paramref name="tail"/> wide, its point at the art's bottom-left corner; the vertical
    /// one grows up out of the panel's top at its left, its point at the top-left corner. The bubble
    /// mirrors the art to put the point on the other corners, so the point always lies on the corner
    /// nearest the spot the bubble is laid out at.
    /// </summary>
    internal static Sprite TailedBubble(bool vertical, float tail)
    {
        lock (tailedBubbles)
        {
            if (!tailedBubbles.TryGetValue((vertical, tail), out var made) || !made)
            {
                made = DrawTailedBubble(vertical, tail);
                tailedBubbles[(vertical, tail)] = made;
            }

            return made;
        }
    }

    private static Sprite DrawTailedBubble(bool vertical, float tail)
    {
        float r = Theme.PanelRadius, e = TailedInset, m = TailedMiddle, root = TailRoot;
        static string F(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        float w, h;
        string path;
        Vector4 border;
        if (!vertical)
        {
            w = tail + r + m + r + e;
            h = e + r + m + root;
            // Down the panel's right, along its foot to the point, then up the tail's inner curve to the panel's left side.
            path = $"M{F(tail)},{F(e + r)} A{F(r)},{F(r)} 0 0 1 {F(tail + r)},{F(e)} H{F(w - e - r)} A{F(r)},{F(r)} 0 0 1 {F(w - e)},{F(e + r)} "
                + $"V{F(h - e - r)} A{F(r)},{F(r)} 0 0 1 {F(w - e - r)},{F(h - e)} H{F(e)} Q{F(tail * 0.6f)},{F(h - e - (root * 0.2f))} {F(tail)},{F(h - root + 2f)} Z";
            border = new Vector4(tail + r, root, r + e, e + r);
        }
        else
        {
            w = root + m + r + e;
            h = tail + r + m + r + e;
            // From the point down the panel's left, round its foot and right, back along its top to the tail's inner curve.
            path = $"M{F(e)},{F(e)} V{F(h - e - r)} A{F(r)},{F(r)} 0 0 0 {F(e + r)},{F(h - e)} H{F(w - e - r)} A{F(r)},{F(r)} 0 0 0 {F(w - e)},{F(h - e - r)} "
                + $"V{F(tail + r)} A{F(r)},{F(r)} 0 0 0 {F(w - e - r)},{F(tail)} H{F(root - 2f)} Q{F(e + (root * 0.2f))},{F(tail * 0.6f)} {F(e)},{F(e)} Z";
            border = new Vector4(root, r + e, r + e, tail + r);
        }

        int k = TailedTexelsPerUnit;
        string svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(w)}\" height=\"{F(h)}\" viewBox=\"0 0 {F(w)} {F(h)}\"><path d=\"{path}\" fill=\"#ffffff\"/></svg>";
        var tex = Texture2D.FromSvg(svg, (int)MathF.Round(w * k), (int)MathF.Round(h * k), vertical ? "bubble tail up" : "bubble tail side");
        tex.Filter = TextureFilter.Trilinear;
        return new Sprite(tex, tex.Name) { Border = border * k, PixelsPerUnit = 100f * k };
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
