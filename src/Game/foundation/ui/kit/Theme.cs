using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The one theme of the game's UI: dark navy surfaces, each game mode's accent colour, condensed bold
/// capitals for headings and buttons, the sizes of the controls and the timing of their transitions.
/// Measures are canvas units of the 1920×1080 reference canvas.
/// </summary>
public static class Theme
{
    // Surfaces, from the deepest to the most raised.
    public static readonly Color Backdrop = Color.Hex("#0a1324");
    public static readonly Color PanelSunken = Color.Hex("#0e1a31");
    public static readonly Color Panel = Color.Hex("#14213d");
    public static readonly Color PanelRaised = Color.Hex("#1e2e52");
    public static readonly Color PanelHover = Color.Hex("#283b66");
    public static readonly Color Outline = Color.Hex("#34497a");
    public static readonly Color Row = Color.Hex("#1a2947");
    public static readonly Color RowAlt = Color.Hex("#16233f");

    /// <summary>The veil behind a modal window.</summary>
    public static readonly Color Dim = new(0.02f, 0.04f, 0.09f, 0.74f);

    public static readonly Color Shadow = new(0f, 0.01f, 0.04f, 0.6f);

    // Text.
    public static readonly Color TextPrimary = Color.Hex("#f3f6fb");
    public static readonly Color TextSecondary = Color.Hex("#a9b8d3");
    public static readonly Color TextMuted = Color.Hex("#6f80a0");

    /// <summary>Text and icons drawn on an accent-coloured surface.</summary>
    public static readonly Color OnAccent = Color.Hex("#0b1428");

    // Signals.
    public static readonly Color Gold = Color.Hex("#ffc83d");
    public static readonly Color Danger = Color.Hex("#ff5a64");
    public static readonly Color Win = Color.Hex("#5be38a");

    // Accents of the game modes; the same values as the mode colours of the game's constants.
    public static readonly Color QuickMatch = new(208f / 255f, 1f, 0f);
    public static readonly Color Season = new(0f, 230f / 255f, 235f / 255f);
    public static readonly Color Tournament = new(69f / 255f, 1f, 182f / 255f);
    public static readonly Color Practice = new(184f / 255f, 156f / 255f, 1f);
    public static readonly Color Career = new(131f / 255f, 1f, 244f / 255f);

    // Sizes.
    public const float PanelRadius = 28f;
    public const float RowRadius = 14f;
    public const float ChipRadius = 10f;
    public const float ShadowBlur = 36f;
    public const float ShadowDrop = 14f;
    public const float OutlineWidth = 2f;

    public const float Gap = 16f;
    public const float GapSmall = 8f;
    public const float GapLarge = 32f;
    public const float Padding = 40f;

    public const float ButtonHeight = 96f;
    public const float ButtonMinWidth = 240f;
    public const float IconButtonSize = 92f;
    public const float ActionButtonSize = 168f;
    public const float IconSize = 44f;
    public const float RowHeight = 84f;
    public const float TitleBarHeight = 120f;
    public const float ControlHeight = 88f;
    public const float SwitchWidth = 112f;
    public const float SwitchHeight = 56f;
    public const float SliderTrackHeight = 14f;
    public const float SliderKnobSize = 48f;
    public const float KeyChipHeight = 38f;
    public const float AccentBarHeight = 6f;
    public const float ScrollThumbWidth = 6f;

    /// <summary>Distance a window slides while it opens or closes.</summary>
    public const float WindowSlide = 72f;

    // Timing, in unscaled seconds.
    public const float HoverFade = 0.12f;
    public const float PressFade = 0.06f;
    public const float ToggleSlide = 0.16f;
    public const float WindowOpen = 0.3f;
    public const float WindowClose = 0.2f;

    public const Ease OpenEase = Ease.OutCubic;
    public const Ease CloseEase = Ease.InCubic;
    public const Ease StateEase = Ease.OutQuad;

    /// <summary>
    /// No text shrinks below this (about 11 pixels in the game's smallest window); what does not fit
    /// at this size needs a wider or taller place, and the fit checks say so.
    /// </summary>
    public const float MinTextSize = 24f;

    /// <summary>A control's scale while pressed.</summary>
    public const float PressedScale = 0.95f;

    // Text styles.
    public static TextStyle Title => new(Font.Condensed, 66f, true, TextPrimary, Caps: true);

    public static TextStyle Heading => new(Font.Condensed, 46f, true, TextPrimary, Caps: true);

    public static TextStyle ButtonCaption => new(Font.Condensed, 42f, true, TextPrimary, Caps: true);

    public static TextStyle Body => new(Font.Default, 32f, false, TextPrimary, Caps: false);

    public static TextStyle BodyStrong => new(Font.Default, 32f, true, TextPrimary, Caps: false);

    public static TextStyle Caption => new(Font.Condensed, 30f, false, TextSecondary, Caps: false);

    public static TextStyle Key => new(Font.Condensed, 26f, true, TextPrimary, Caps: true, MinScale: 0.8f);

    public static TextStyle Number => new(Font.Condensed, 60f, true, TextPrimary, Caps: false);

    /// <summary>The name of the key shown on a button that answers it.</summary>
    public static string KeyName(InputButtons key) => key switch
    {
        InputButtons.Pass => "J",
        InputButtons.Shoot => "K",
        InputButtons.Special => "L",
        InputButtons.Tap => "SPACE",
        InputButtons.Back => "ESC",
        _ => "",
    };
}
