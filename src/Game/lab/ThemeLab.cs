/*
 * Lays out sample screens from the UI kit on one canvas, so that its colours, controls and windows
 * can be seen together. The scene callback set by Register runs BuildAll, which makes the canvas
 * and passes it to Modes and then Settings. Both add their parts to the canvas they are given and
 * return their window, so either can also be shown alone on a canvas from Canvas. The wording
 * comes from the LabTexts passed down, apart from the match lengths and row numbers.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// A development scene that shows the UI kit: the game modes in their accents under a match-style
/// heads-up row, a settings window, a modal question and the loading spinner.
/// </summary>
public static class ThemeLab
{
    public const string SceneName = "ThemeLab";

    /// <summary>Clear of the build indices of the game's own scenes.</summary>
    public const int BuildIndex = 100;

    /// <summary>
    /// Modes pairs these colours by index with ModeIcons and texts.Modes and loops over this
    /// array's length, so a colour added here needs an icon and a title too, or the loop runs out
    /// of range.
    /// </summary>
    private static readonly Color[] ModeColors = { Theme.QuickMatch, Theme.Season, Theme.Tournament, Theme.Practice, Theme.Career };
    private static readonly Icon[] ModeIcons = { Icon.Ball, Icon.Trophy, Icon.Star, Icon.Whistle, Icon.Profile };

    /// <summary>
    /// The index comes from the caller; BuildIndex is not applied here.
    /// </summary>
    public static void Register(Host host, int index) => host.Scenes.Register(index, SceneName, _ => BuildAll(LabTexts.English));

    /// <summary>A root canvas scaled to the screen.</summary>
    public static RectTransform Canvas(string name)
    {
        // The object is created with a RectTransform as its transform, which is what makes this
        // cast valid.
        var root = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        root.GameObject.AddComponent<Canvas>();
        root.GameObject.AddComponent<CanvasScaler>();
        return root;
    }

    private static void BuildAll(LabTexts texts)
    {
        var canvas = Canvas("lab canvas");
        Modes(canvas, texts);
        Settings(canvas, texts);
    }

    /// <summary>The mode tiles with a heads-up row, the spinner and, on top, a modal question.</summary>
    public static WindowParts Modes(RectTransform canvas, LabTexts texts)
    {
        // Made first, so that the parts added to the canvas afterwards are drawn over it.
        Ui.Image(canvas, "backdrop", null, Theme.Backdrop);

        var tiles = Ui.Placed(canvas, "modes", new Vector2(0.5f), new Vector2(0, 40), new Vector2(1760, 560));
        Ui.Row(tiles, Theme.GapLarge * 0.75f).ForceExpandHeight = true;
        for (int i = 0; i < ModeColors.Length; i++)
        {
            // The first two tiles are open, with 3 and 2 stars. From index 2 on they are locked,
            // and Tile then ignores the star count, so the 0 and -1 that 3 - i reaches do no harm.
            Tile(tiles, texts.Modes[i], i < 2 ? texts.ModeCaption : texts.Locked, ModeColors[i], ModeIcons[i], locked: i >= 2, stars: 3 - i);
        }

        // The height is one action button plus a padding above and below it. The spacer between
        // the buttons keeps pause at the left end and pushes the three action buttons to the
        // right.
        var hud = Ui.Strip(canvas, "hud", false, Theme.ActionButtonSize + 2 * Theme.Padding);
        Ui.Row(hud, Theme.GapLarge, new Padding(Windows.ScreenMargin, Windows.ScreenMargin, 0, 0), TextAnchor.MiddleRight);
        Buttons.IconButton(hud, Icon.Pause, Theme.PanelRaised, Theme.TextPrimary, InputButtons.Back);
        Ui.Spacer(hud);
        Buttons.IconButton(hud, Icon.ArrowRight, Theme.PanelRaised, Theme.QuickMatch, InputButtons.Pass, size: Theme.ActionButtonSize);
        Buttons.IconButton(hud, Icon.Ball, Theme.QuickMatch, Theme.OnAccent, InputButtons.Shoot, size: Theme.ActionButtonSize);
        Buttons.IconButton(hud, Icon.Star, Theme.PanelRaised, Theme.QuickMatch, InputButtons.Special, size: Theme.ActionButtonSize);

        var spinner = LoadingSpinner.Build(canvas, Theme.Season, 120f);
        var spot = spinner.RectTransform;
        // Anchors and pivot are all the top right corner, so the negative margins move the spinner
        // inwards; passing its own SizeDelta keeps the size it was built with.
        spot.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Windows.ScreenMargin, -Windows.ScreenMargin), spot.SizeDelta);
        spinner.UpdateLoading(0.4f);

        // Sorting order 10 puts this above the settings window, which has 5 although it is built
        // later. Footer must be true, because the buttons below are added to dialog.Footer.
        var dialog = Windows.Create(canvas, new WindowSetup
        {
            Name = "leave",
            Title = texts.LeaveTitle,
            Accent = Theme.QuickMatch,
            Size = new Vector2(1040, 480),
            Modal = true,
            Footer = true,
            Motion = WindowMotion.Fade,
            SortingOrder = 10,
        });
        var body = Ui.Label(dialog.Body, texts.LeaveBody, Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.UpperLeft, wrap: true);
        body.LineSpacing = 1.1f;
        Buttons.Secondary(dialog.Footer!, texts.No, InputButtons.Back);
        Buttons.Primary(dialog.Footer!, texts.Yes, Theme.QuickMatch, InputButtons.Tap);
        return dialog;
    }

    /// <summary>A settings window: switches, a slider and a choice on the left, a scroll list on the right.</summary>
    public static WindowParts Settings(RectTransform canvas, LabTexts texts)
    {
        var accent = Theme.Season;
        var w = Windows.Create(canvas, new WindowSetup
        {
            Name = "settings",
            Title = texts.Settings,
            Accent = accent,
            Size = new Vector2(1600, 900),
            Footer = true,
            OnBack = () => { },
            SortingOrder = 5,
        });
        Buttons.IconButton(w.TitleBar!.Tools, Icon.Help, Theme.PanelRaised, Theme.TextPrimary);

        var columns = Ui.Rect(w.Body, "columns");
        Ui.Row(columns, Theme.GapLarge).ControlChildHeight = true;
        var left = Ui.Rect(columns, "left");
        // The columns share the width by weight, 1.1 to 1, so the left one gets about 52 percent
        // of what is shared out.
        Ui.Share(left, 1.1f);
        Ui.Column(left, Theme.Gap);
        Controls.Switch(left, texts.Sounds, true, accent, Icon.SoundOn);
        Controls.Slider(left, texts.Music, 0.7f, accent, Icon.Music);
        Controls.Switch(left, texts.LeftHanded, false, accent, Icon.HandLeft);
        var lengthLabel = Ui.Rect(left, "length label");
        Ui.Height(lengthLabel, 56f);
        Ui.Label(lengthLabel, texts.MatchLength, Theme.Heading.WithSize(34f).WithColor(Theme.TextSecondary), TextAnchor.LowerLeft);
        Controls.Segments(left, new[] { "2 min", "4 min", "6 min" }, 1, accent);

        var right = Ui.Rect(columns, "right");
        Ui.Share(right, 1f);
        var list = Lists.ScrollList(right);
        for (int i = 0; i < texts.Rows.Length; i++)
        {
            // The first four rows have neither number nor arrow. Later ones get a made-up number
            // from 0 to 29, worked out left to right: row 4 gives 28, row 5 gives 35 % 30 = 5.
            var row = Lists.Row(list.Content, texts.Rows[i], i < 4 ? null : (i * 7 % 30).ToString(System.Globalization.CultureInfo.InvariantCulture), i < 4 ? null : Icon.ArrowRight, accent, onClick: () => { });
            row.Selected = i == 1;
        }

        Buttons.Secondary(w.Footer!, texts.Help, icon: Icon.Help);
        Buttons.Primary(w.Footer!, texts.Done, accent, InputButtons.Tap, icon: Icon.Check);
        return w;
    }

    private static void Tile(RectTransform row, string title, string caption, Color accent, Icon icon, bool locked, int stars)
    {
        var tile = Panels.Panel(row, "tile " + title, Theme.Panel);
        Ui.Share(tile);
        var strip = Ui.Image(tile, "accent", ThemeArt.Rounded(Theme.AccentBarHeight * 0.5f), accent);
        // Anchored along the tile's top edge, one padding short at each side. It is floated
        // because the column added next stacks the tile's other children.
        strip.RectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -Theme.Padding * 0.6f), new Vector2(-2 * Theme.Padding, Theme.AccentBarHeight));
        Ui.Float(strip.RectTransform);
        // The top padding of 1.4 leaves room for the accent strip, which starts 0.6 of a padding
        // down.
        Ui.Column(tile, Theme.Gap, new Padding(Theme.Padding * 0.75f, Theme.Padding * 0.75f, Theme.Padding * 1.4f, Theme.Padding), TextAnchor.UpperCenter);

        var iconHolder = Ui.Rect(tile, "picture");
        Ui.Height(iconHolder, 150f);
        Ui.Icon(iconHolder, icon, locked ? Theme.TextMuted : accent, 128f);
        var name = Ui.Rect(tile, "name");
        Ui.Height(name, 130f);
        Ui.Label(name, title, Theme.Heading, TextAnchor.MiddleCenter, wrap: true);
        var text = Ui.Rect(tile, "caption");
        // Picture, name and badge have fixed heights, 336 in all; the caption takes up the rest,
        // which holds the badges level along the row.
        Ui.Flexible(text, 1f, 1f);
        Ui.Label(text, caption, Theme.Caption, TextAnchor.UpperCenter, wrap: true);

        var badge = Ui.Rect(tile, "badge");
        Ui.Height(badge, 56f);
        Ui.Row(badge, Theme.GapSmall, default, TextAnchor.MiddleCenter);
        if (locked)
        {
            Ui.Icon(badge, Icon.Lock, Theme.TextMuted, 48f);
        }
        else
        {
            for (int s = 0; s < 3; s++)
            {
                // Three stars are drawn whatever the score: with stars = 2, s = 0 and 1 are gold
                // and s = 2 takes the panel colour.
                Ui.Icon(badge, Icon.Star, s < stars ? Theme.Gold : Theme.PanelRaised, 48f);
            }
        }
    }
}
