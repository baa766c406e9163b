using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

public static partial class PresentationScenes
{
    // The control layout of the right hand, in reference canvas units from the lower corners; the
    // left-handed layout is its mirror image.
    private const float StickSize = 360f;
    private const float StickKnob = 150f;
    private static readonly Vector2 StickAt = new(300f, 280f);
    private const float ShootSize = 230f;
    private const float SideButtonSize = 176f;
    private static readonly Vector2 ShootAt = new(-210f, 250f);
    private static readonly Vector2 PassAt = new(-470f, 150f);
    private static readonly Vector2 SpecialAt = new(-230f, 520f);

    /// <summary>
    /// The touch controls as a template: the stick, the pass, shoot and special buttons with their
    /// has-ball and no-ball captions, and the two dive buttons. Each button names its key.
    /// </summary>
    public static PlayerInputManager ControlsTemplate(bool leftHanded)
    {
        PlayerInputManager? made = null;
        Template.Create("controls template", _ => made = BuildControls(leftHanded, null));
        return made!;
    }

    /// <summary>The same controls made live under <paramref name="parent"/> (or as a canvas of their own).</summary>
    public static PlayerInputManager BuildControls(bool leftHanded, Transform? parent)
    {
        var (root, canvas) = Hud.Canvas(leftHanded ? "controls left" : "controls right", Hud.OrderControls, parent);
        float side = leftHanded ? -1f : 1f;
        var stickCorner = new Vector2(leftHanded ? 1f : 0f, 0f);
        var buttonCorner = new Vector2(leftHanded ? 0f : 1f, 0f);

        var stick = Stick(root, stickCorner, new Vector2(StickAt.X * side, StickAt.Y));
        var shoot = ActionButton(root, "shoot", buttonCorner, new Vector2(ShootAt.X * side, ShootAt.Y), ShootSize, Theme.QuickMatch,
            Hud.T("control_shoot", "Shoot"), Hud.T("control_press", "Press"), InputButtons.Shoot);
        var pass = ActionButton(root, "pass", buttonCorner, new Vector2(PassAt.X * side, PassAt.Y), SideButtonSize, Theme.Season,
            Hud.T("control_pass", "Pass"), Hud.T("control_switch", "Switch"), InputButtons.Pass);
        var special = ActionButton(root, "special", buttonCorner, new Vector2(SpecialAt.X * side, SpecialAt.Y), SideButtonSize, Theme.Gold,
            Hud.T("control_trick", "Trick"), Hud.T("control_slide", "Slide"), InputButtons.Special);

        // The dives stand where pass and shoot stand and answer the same keys: a keeper facing a
        // penalty dives left with J and right with K. Whatever the hand, the left dive takes the
        // place further left, so the mirrored layout does not point its arrows outwards.
        string dive = Hud.T("control_dive", "Dive");
        var (leftAt, leftSize, rightAt, rightSize) = leftHanded
            ? (ShootAt, ShootSize, PassAt, SideButtonSize)
            : (PassAt, SideButtonSize, ShootAt, ShootSize);
        var jumpLeft = ActionButton(root, "dive left", buttonCorner, new Vector2(leftAt.X * side, leftAt.Y), leftSize, Theme.Tournament, dive, null, InputButtons.Pass, Icon.ArrowLeft);
        var jumpRight = ActionButton(root, "dive right", buttonCorner, new Vector2(rightAt.X * side, rightAt.Y), rightSize, Theme.Tournament, dive, null, InputButtons.Shoot, Icon.ArrowRight);
        jumpLeft.GameObject.SetActive(false);
        jumpRight.GameObject.SetActive(false);

        var captions = root.GameObject.AddComponent<ControlButtons>();
        captions.passButton = pass;
        captions.shootButton = shoot;
        captions.specialButton = special;
        captions.jumpLeftButton = jumpLeft;
        captions.jumpRightButton = jumpRight;

        var pim = root.GameObject.AddComponent(new PlayerInputManager { mainCanvas = canvas });
        pim.passButton = pass;
        pim.shootButton = shoot;
        pim.specialButton = special;
        pim.jumpLeftButton = jumpLeft;
        pim.jumpRightButton = jumpRight;
        pim.joystick = stick;
        stick.inputManager = pim;
        return pim;
    }

    private static JoystickEventHandler Stick(RectTransform root, Vector2 corner, Vector2 at)
    {
        var area = Ui.Placed(root, "stick", corner, at, new Vector2(StickSize));
        var bg = Ui.Fill(area, ThemeArt.Circle, Theme.Backdrop.WithAlpha(0.45f), true);
        _ = bg;
        Ui.Image(area, "rim", ThemeArt.Ring(0.04f), Theme.TextPrimary.WithAlpha(0.35f));
        foreach (var (icon, anchor) in new[] { (Icon.ArrowUp, new Vector2(0.5f, 0.88f)), (Icon.ArrowDown, new Vector2(0.5f, 0.12f)), (Icon.ArrowLeft, new Vector2(0.12f, 0.5f)), (Icon.ArrowRight, new Vector2(0.88f, 0.5f)) })
        {
            var holder = Ui.Placed(area, "hint", anchor, Vector2.Zero, new Vector2(40f));
            Ui.Icon(holder, icon, Theme.TextPrimary.WithAlpha(0.45f), 36f);
        }

        var knob = Ui.Placed(area, "knob", new Vector2(0.5f), Vector2.Zero, new Vector2(StickKnob));
        Ui.Fill(knob, ThemeArt.Circle, Theme.TextPrimary.WithAlpha(0.85f));
        Ui.Image(knob, "ring", ThemeArt.Ring(0.12f), Theme.QuickMatch);

        // The keys that move the footballer, under the stick.
        var keys = Ui.Placed(area, "keys", new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(StickSize, Theme.KeyChipHeight));
        Ui.Label(keys, "WASD", Theme.Key.WithColor(Theme.TextPrimary.WithAlpha(0.8f)), TextAnchor.MiddleCenter);

        var stick = area.GameObject.AddComponent<JoystickEventHandler>();
        stick.Background = area;
        stick.Handle = knob;
        stick.HandleRange = 0.6f;
        return stick;
    }

    /// <summary>A round action button with a caption for having the ball, one for not having it, and its key.</summary>
    private static ControlButton ActionButton(RectTransform root, string name, Vector2 corner, Vector2 at, float size, Color accent, string hasBall, string? noBall, InputButtons key, Icon? icon = null)
    {
        var rt = Ui.Placed(root, name, corner, at, new Vector2(size));
        Ui.Fill(rt, ThemeArt.Circle, Theme.Panel.WithAlpha(0.82f), true);
        Ui.Image(rt, "rim", ThemeArt.Ring(0.07f), accent);
        if (icon is { } i)
        {
            var iconHolder = Ui.Placed(rt, "icon", new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(size * 0.3f));
            Ui.Icon(iconHolder, i, accent, size * 0.3f);
        }

        var style = Theme.ButtonCaption.WithSize(size >= ShootSize ? 44f : 38f);
        var withBall = Caption(rt, "has ball", hasBall, style, size);
        GameObject? withoutBall = noBall is null ? null : Caption(rt, "no ball", noBall, style, size);
        withoutBall?.SetActive(false);

        var chip = Buttons.KeyChip(rt, key, Theme.Backdrop.WithAlpha(0.9f), Theme.TextPrimary);
        var chipRt = (RectTransform)chip.Transform.Parent!;
        chipRt.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, size * 0.2f), chipRt.SizeDelta);

        var button = rt.GameObject.AddComponent<ControlButton>();
        button.hasBallText = withBall;
        button.hasNoBallText = withoutBall;
        rt.GameObject.AddComponent<ControlButtonLook>().Ring = rt.GameObject.GetComponent<Image>();
        return button;
    }

    private static GameObject Caption(RectTransform rt, string name, string text, TextStyle style, float size)
    {
        var holder = Ui.Placed(rt, name, new Vector2(0.5f, 0.5f), new Vector2(0f, size * 0.04f), new Vector2(size * 0.8f, size * 0.3f));
        Ui.Label(holder, text, style, TextAnchor.MiddleCenter);
        return holder.GameObject;
    }
}
