using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

public static partial class PresentationScenes
{
    private const int LineupSize = 11;

    /// <summary>How far the middle of each side's column sits below the middle of the frame.</summary>
    private const float SideBelowMiddle = -54f;
    private const float IntroLength = 9f;

    /// <summary>
    /// Stages of the intro. The window ends at five stages and taps together, so taps count from the
    /// first stage, three seconds in a single tap goes on to the kick-off, and left alone the preview
    /// runs its whole flight.
    /// </summary>
    private static readonly float[] IntroStages = { 0.6f, 1.2f, 1.8f, 2.4f, 3f };
    private static AnimatorController? matchDayController;

    /// <summary>
    /// Dress positions on the small pitch of the line-up, for the left-hand team (x toward the halfway
    /// line, y toward its left), in the order of the formation's slots: the keeper, the back four, the
    /// right, holding and left midfielders, then the right, left and centre forwards of the 4-3-3.
    /// </summary>
    private static readonly Vector2[] DressSpots =
    {
        new(-250f, 0f),
        new(-170f, -135f), new(-170f, -45f), new(-170f, 45f), new(-170f, 135f),
        new(-100f, -85f), new(-125f, 0f), new(-100f, 85f),
        new(-42f, -140f), new(-42f, 140f), new(-36f, 0f),
    };

    private static void BuildMatchDayScene() => BuildMatchDay(null);

    /// <summary>The line-up window: both sides with logo, name, three ratings, a small pitch of dresses and the roster.</summary>
    public static MatchDay BuildMatchDay(Transform? parent)
    {
        var parts = Windows.Create(parent, new WindowSetup { Name = "match day", Title = Hud.T("matchday_title", "Match day"), Size = Vector2.Zero, Accent = Theme.QuickMatch, SortingOrder = Hud.OrderWindows - 2, Motion = WindowMotion.SlideUp });
        var body = parts.Frame;
        var animator = parts.Root.GameObject.AddComponent<Animator>();
        animator.Controller = MatchDayController();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var md = Windows.Attach<MatchDay>(parts);

        var pitch = Ui.Placed(body, "pitch", new Vector2(0.5f), new Vector2(0f, -30f), new Vector2(600f, 420f));
        Hud.Plate(pitch, Color.Hex("#1f6b3a"), 20f);
        Ui.Fill(Ui.Placed(pitch, "halfway", new Vector2(0.5f), Vector2.Zero, new Vector2(4f, 420f)), null, Color.White.WithAlpha(0.5f));
        Ui.Image(Ui.Placed(pitch, "circle", new Vector2(0.5f), Vector2.Zero, new Vector2(120f)), "ring", ThemeArt.Ring(0.05f), Color.White.WithAlpha(0.5f));

        (md.homeTeam, md.homeStats, md.homePlayers) = LineupSide(body, true);
        (md.awayTeam, md.awayStats, md.awayPlayers) = LineupSide(body, false);
        (md.homeFormationDresses, md.homeFormationNumber) = Dresses(pitch, true);
        (md.awayFormationDresses, md.awayFormationNumber) = Dresses(pitch, false);
        md.homeFormationName = Array.Empty<Text>();
        md.awayFormationName = Array.Empty<Text>();
        md.playerPrefab = RowTemplate();

        var hint = Ui.Placed(body, "hint", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(560f, 60f));
        var row = Ui.Rect(hint, "row");
        Ui.Row(row, Theme.Gap, default, TextAnchor.MiddleCenter);
        var hintText = Hud.Keyed(Ui.Label(row, "", Theme.Caption, TextAnchor.MiddleCenter), "matchday_tap", Theme.Caption);
        Ui.Flexible(hintText.RectTransform, 1f, 1f);
        Buttons.KeyChip(row, InputButtons.Tap, Theme.PanelRaised, Theme.TextPrimary);

        parts.Canvas.Enabled = false;
        return md;
    }

    private static (Quorvin.Kelvanor.UI.Team Team, TeamStat[] Stats, Transform Rows) LineupSide(RectTransform body, bool home)
    {
        float x = home ? 0f : 1f;
        // Held at the frame's middle, a little low as the pitch is, so a taller screen adds room above and below alike.
        var col = Ui.Placed(body, home ? "home side" : "away side", new Vector2(x, 0.5f), new Vector2(home ? 40f : -40f, SideBelowMiddle), new Vector2(560f, 848f));
        var team = Hud.TeamWidget(col, "team", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 90f), !home, Theme.Heading, 84f);
        var stats = new TeamStat[3];
        string[] names = { Hud.T("matchday_attack", "Attack"), Hud.T("matchday_midfield", "Midfield"), Hud.T("matchday_defence", "Defence") };
        for (int i = 0; i < 3; i++)
        {
            var cell = Ui.Placed(col, "stat " + i, new Vector2(0.5f, 1f), new Vector2(-180f + i * 180f, -96f), new Vector2(170f, 82f));
            Hud.Plate(cell, Theme.PanelSunken, 14f);
            var name = Hud.LabelAt(cell, names[i], Theme.Caption.WithSize(26f), new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(160f, 38f));
            var value = Hud.LabelAt(cell, "0", Theme.BodyStrong.WithColor(Theme.QuickMatch), new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(160f, 42f));
            var ts = cell.GameObject.AddComponent<TeamStat>();
            ts.statName = name;
            ts.statValue = value;
            stats[i] = ts;
        }

        var rows = Ui.Placed(col, "roster", new Vector2(0.5f, 1f), new Vector2(0f, -210f), new Vector2(540f, 60f));
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.AnchoredPosition = new Vector2(0f, -186f);
        return (team, stats, rows);
    }

    private static (Image[] Dresses, Text[] Numbers) Dresses(RectTransform pitch, bool home)
    {
        var dresses = new Image[LineupSize];
        var numbers = new Text[LineupSize];
        for (int i = 0; i < LineupSize; i++)
        {
            var spot = DressSpots[i];
            var at = home ? spot : new Vector2(-spot.X, -spot.Y);
            var rt = Ui.Placed(pitch, "dress " + i, new Vector2(0.5f), at, new Vector2(58f));
            dresses[i] = Ui.Fill(rt, ShirtSprite(), Color.White);
            dresses[i].PreserveAspect = true;
            numbers[i] = Ui.Label(Ui.Rect(rt, "number"), "", Theme.Key.WithSize(24f), TextAnchor.MiddleCenter);
            numbers[i].RectTransform.Stretch(0f, 4f, 0f, 0f);
        }

        return (dresses, numbers);
    }

    private static Sprite? shirt;

    private static Sprite ShirtSprite()
    {
        if (shirt is not null && shirt)
        {
            return shirt;
        }

        var tex = Texture2D.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"48\" height=\"48\" viewBox=\"0 0 48 48\"><path d=\"M17 5 L8 9 L2 19 L9 23 L11 20 L11 44 L37 44 L37 20 L39 23 L46 19 L40 9 L31 5 C29 9 19 9 17 5 Z\" fill=\"#fff\" stroke=\"#0b1428\" stroke-width=\"1.5\" stroke-linejoin=\"round\"/></svg>", 128, 128, "shirt");
        tex.Filter = TextureFilter.Trilinear;
        tex.RasteriseForDrawing();
        shirt = new Sprite(tex, "shirt");
        return shirt;
    }

    private static MatchDayPlayer RowTemplate()
    {
        MatchDayPlayer? made = null;
        Template.Create("line-up row", _ =>
        {
            var rt = (RectTransform)GameObject.Create<RectTransform>("row").Transform;
            rt.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540f, 56f));
            var shade = Ui.Fill(Ui.Rect(rt, "shade"), ThemeArt.Rounded(Theme.RowRadius), Theme.RowAlt);
            var num = Hud.LabelAt(rt, "", Theme.BodyStrong.WithColor(Theme.QuickMatch), new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(72f, 48f));
            var name = Hud.LabelAt(rt, "", Theme.Body, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(424f, 48f), TextAnchor.MiddleLeft);
            made = rt.GameObject.AddComponent<MatchDayPlayer>();
            made.gradient = shade;
            made.num = num;
            made.playerName = name;
        });
        return made!;
    }

    /// <summary>
    /// hidden, intro (opens, then counts its stages and at the end reports that the preview is over),
    /// tap (a small nudge for every accepted tap).
    /// </summary>
    internal static AnimatorController MatchDayController()
    {
        if (matchDayController is not null)
        {
            return matchDayController;
        }

        var hidden = Clip.Create("match day hidden", 1f, loop: true).Build();
        var intro = Clip.Create("match day intro", IntroLength).Float("", Openness, (0f, 0f), (Theme.WindowOpen * 1.5f, 1f));
        foreach (float t in IntroStages)
        {
            intro.Event(t, nameof(MatchDay.IncStage));
        }

        intro.Event(IntroLength - 0.05f, nameof(MatchDay.PreviewFinished));
        var tap = Clip.Create("match day tap", 0.2f).Float("", Openness, (0f, 1f)).Build();
        matchDayController = new AnimatorControllerBuilder("match day")
            .Triggers("start", "tap")
            .State("hidden", hidden)
            .State("intro", intro.Build())
            .State("tap", tap)
            .Any("intro", "start", fade: 0f)
            .Transition("intro", "tap", "tap", fade: 0f)
            .Transition("tap", "tap", "tap", fade: 0f)
            .Build();
        return matchDayController;
    }
}
