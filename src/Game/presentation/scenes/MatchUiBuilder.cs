/*
 * Builds the match's heads-up display, from the scoreboard down to the selector arrows, and wires
 * it into the match controller. BuildMatchUi is the way in: it runs the builders in turn, stores
 * what they return in the Game's fields and hands the same objects back as a record. Most builders
 * make a canvas of their own, fill it through the Ui, Hud, Buttons and Windows helpers, add the
 * component that drives it and leave it switched off, so the match shows a piece by enabling its
 * canvas. The animated windows get animator controllers that are built once and kept in static
 * fields; their clips call back into the window components by method name. Some builders also take
 * a null Game, and the buttons they make check for that before acting.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>What <see cref="PresentationScenes.BuildMatchUi"/> made, for the match and for tests.</summary>
public sealed record MatchUiParts(
    RectTransform Hud,
    GameScore Score,
    RectTransform ClockSlot,
    Canvas TapToPlay,
    FieldCanvas Field,
    GoalScorer Banner,
    TransitionScreen Transition,
    GameResultWindow Result,
    PauseWindow Pause,
    PowerBooster Gauge,
    PlayerNameDisplay Names,
    PlayerSelector Selector,
    PlayerSelector EnemySelector,
    TackleLine TackleLine,
    PenaltyArrow Arrow,
    PratciseBubble BubbleTemplate);

public static partial class PresentationScenes
{
    /// <summary>Sizes of the heads-up pieces, in reference canvas units.</summary>
    private static readonly Vector2 ScoreboardSize = new(980f, 96f);
    /// <summary>
    /// Margin between the top of the screen and the scoreboard.
    /// </summary>
    private const float ScoreboardTop = 24f;
    /// <summary>
    /// A career situation's hint: narrow enough to stand between the stick and the buttons in either hand's
    /// layout (both keep over 290 units from the middle), its tail pointing up at the scoreboard it talks about.
    /// </summary>
    private static readonly Vector2 SituationHintAt = new(-285f, 225f);
    /// <summary>
    /// BuildMatchUi sets this as the bubble's maxTextWidth; the hint's focus point itself has no
    /// size.
    /// </summary>
    private const float SituationHintWidth = 420f;
    /// <summary>
    /// Side of one penalty icon. Attempts works out its plate from this, so a larger icon widens
    /// the plate by five times the change.
    /// </summary>
    private const float AttemptIcon = 30f;
    private static readonly Vector2 ResultSize = new(1500f, 880f);
    /// <summary>
    /// Each row is 64 tall, so a step of 74 leaves 10 units between rows. From StatTop the four
    /// rows stand at 88, 14, -60 and -134 from the middle of the frame.
    /// </summary>
    private const float StatRowStep = 74f;
    private const float StatTop = 88f;
    /// <summary>
    /// Distance from the middle of a row to the inner end of each bar. The statistic's name has to
    /// fit between the two bars, in 2 * 120 = 240 units.
    /// </summary>
    private const float BarGap = 120f;

    /// <summary>
    /// The three states of a penalty icon. Cleared is also the colour the icons are built with, so
    /// a fresh row looks the same as one that has been reset.
    /// </summary>
    public static readonly Color AttemptCleared = Theme.TextMuted.WithAlpha(0.6f);
    public static readonly Color AttemptScored = Theme.Win;
    public static readonly Color AttemptMissed = Theme.Danger;

    /// <summary>
    /// Tells clips how to write a window's openness, where 0 is closed and 1 is open. The clips
    /// give it an empty path, so the WindowTransition has to sit on the same object as the
    /// Animator.
    /// </summary>
    private static readonly AnimatedProperty<WindowTransition> Openness = AnimatedProperty.Float<WindowTransition>("openness", (w, v) => w.Openness = v);
    private static readonly AnimatedProperty<RectTransform> Anchored = AnimatedProperty.Vector2<RectTransform>("anchoredPosition", (r, v) => r.AnchoredPosition = v);

    /// <summary>
    /// Every window and overlay of a match, live in the scene being built, wired into the match
    /// controller's fields. Overlays take no pointer input outside their buttons, so a tap on the
    /// pitch goes through to the match.
    /// </summary>
    public static MatchUiParts BuildMatchUi(Game game)
    {
        // The scoreboard, the pause button and the situation hint live under this canvas, and it
        // is the one given to the match as horneUi. The other pieces have their own canvases, so
        // switching this one off leaves them as they are.
        var (hud, hudCanvas) = Hud.Canvas("match hud", Hud.OrderScore);
        var (score, clock) = Scoreboard(hud, game);
        var tap = TapToPlay();
        var field = FieldOverlay();
        var banner = BuildGoalBanner();
        var transition = BuildTransition();
        var result = BuildResultWindow(game);
        var pause = BuildPauseWindow(game);
        var gauge = BuildGauge();
        // Needs the finished scoreboard: its rectangle is passed on to both selectors, so
        // Scoreboard has to run before this.
        var (names, mine, theirs) = Markers(score.RectTransform);
        var line = TackleLineObject("tackle line", Theme.Danger.WithAlpha(0.8f));
        var arrow = AimArrow();
        var bubble = BubbleTemplate();
        bubble.maxTextWidth = SituationHintWidth;

        // A career situation's hint hangs below the scoreboard in the middle, clear of the controls.
        var bubbleFocus = Ui.Placed(hud, "situation hint", new Vector2(0.5f), SituationHintAt, Vector2.Zero);

        // From here on the match owns the pieces. A new overlay needs its field set here as well
        // as its place in the returned record, or only the caller will know of it.
        game.horneUi = hudCanvas;
        game.uiGameScore = score;
        game.tapToPlayUi = tap;
        game.fieldOverlay = field;
        game.goalScorerUi = banner;
        game.transitionScreen = transition;
        game.uiGameResultWindow = result;
        game.pauseMenu = pause;
        game.powerBooster = gauge;
        game.playerNames = names;
        game.playerSelector = mine;
        game.enemyPlayerSelector = theirs;
        game.tackleLine = line;
        game.penaltyArrow = arrow;
        game.pratciseBubblePrefab = bubble;
        game.pratciseBubbleFocus = bubbleFocus;
        return new MatchUiParts(hud, score, clock, tap, field, banner, transition, result, pause, gauge, names, mine, theirs, line, arrow, bubble);
    }

    // ---- scoreboard ----

    internal static (GameScore Score, RectTransform Clock) Scoreboard(RectTransform hud, Game? game)
    {
        // The offset is taken from the top edge of the screen: the margin plus half the plate, -24
        // - 96 / 2 = -72.
        var board = Ui.Placed(hud, "scoreboard", new Vector2(0.5f, 1f), new Vector2(0f, -ScoreboardTop - ScoreboardSize.Y / 2f), ScoreboardSize);
        Hud.Plate(board);
        var style = Theme.Heading.WithSize(40f);
        var home = Hud.TeamWidget(board, "home", new Vector2(0f, 0.5f), new Vector2(200f, 0f), new Vector2(340f, 64f), false, style, 60f);
        var away = Hud.TeamWidget(board, "away", new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(340f, 64f), true, style, 60f);
        var scoreRt = Ui.Placed(board, "score", new Vector2(0.5f), Vector2.Zero, new Vector2(210f, 84f));
        Hud.Plate(scoreRt, Theme.QuickMatch, 14f);
        var scoreText = Ui.Label(scoreRt, "0 - 0", Theme.Number.WithColor(Theme.OnAccent).WithSize(56f), TextAnchor.MiddleCenter);

        // The clock hangs under the score; the match puts its own text there.
        var clock = Ui.Placed(board, "clock", new Vector2(0.5f, 0f), new Vector2(0f, -58f), new Vector2(150f, 52f));
        Hud.Plate(clock, Theme.Backdrop.WithAlpha(0.9f), 12f);

        // Both rows use the same 200 unit inset as the team widgets above them, mirrored for the
        // away side, so each row belongs visibly to its team. They start hidden.
        var homeRow = Attempts(board, "home attempts", new Vector2(0f, 0f), new Vector2(200f, -26f));
        var awayRow = Attempts(board, "away attempts", new Vector2(1f, 0f), new Vector2(-200f, -26f));

        // Pause, in the corner, with its key.
        var corner = Ui.Placed(hud, "pause", new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(Theme.IconButtonSize));
        // The button carries the Back key and goes through PauseClicked, which looks at the match
        // at the moment of the click and not when the button is made.
        Buttons.IconButton(corner, Icon.Pause, Theme.Panel.WithAlpha(0.9f), Theme.TextPrimary, InputButtons.Back, () => PauseClicked(game));

        var gs = board.GameObject.AddComponent<GameScore>();
        gs.homeTeam = home;
        gs.awayTeam = away;
        gs.scoreValue = scoreText;
        gs.homePenaltyAttempts = homeRow;
        gs.awayPenaltyAttempts = awayRow;
        return (gs, clock);
    }

    /// <summary>
    /// Does nothing without a usable match. The null test covers a scoreboard built on its own; the
    /// second test asks the object's own conversion to bool, because a held reference can outlast
    /// the object it points to.
    /// </summary>
    private static void PauseClicked(Game? game)
    {
        if (game is not null && game)
        {
            game.DeviceBackClicked();
        }
    }

    /// <summary>
    /// Builds one side's row of five penalty icons. It has a canvas of its own, so it can be shown
    /// for a shoot-out apart from the scoreboard, and it sorts one above the scoreboard so the
    /// plate cannot cover it.
    /// </summary>
    private static PenaltyAttempts Attempts(RectTransform board, string name, Vector2 anchor, Vector2 at)
    {
        // Sized to fit its contents exactly: five icons, the four gaps between them and 24 units
        // of side padding across, then one icon and 16 units of padding down. The padding given to
        // the row below has to change together with these two numbers.
        var rt = Ui.Placed(board, name, anchor, at, new Vector2(5 * AttemptIcon + 4 * Theme.GapSmall + 24f, AttemptIcon + 16f));
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = Hud.OrderScore + 1;
        Hud.Plate(rt, Theme.Backdrop.WithAlpha(0.85f), 12f);
        var row = Ui.Rect(rt, "icons");
        Ui.Row(row, Theme.GapSmall, new Padding(12, 12, 8, 8), TextAnchor.MiddleCenter);
        var icons = new Image[5];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = Ui.Rect(row, "attempt " + (i + 1));
            Ui.Fixed(icon, AttemptIcon, AttemptIcon);
            icons[i] = Ui.Fill(icon, ThemeArt.Circle, AttemptCleared);
        }

        // The canvas is set in the initialiser, so the component already has it when it is added.
        // The icons and colours follow afterwards.
        var pa = rt.GameObject.AddComponent(new PenaltyAttempts { mainCanvas = canvas });
        pa.attemptIcons = icons;
        pa.clearedColor = AttemptCleared;
        pa.successColor = AttemptScored;
        pa.failColor = AttemptMissed;
        canvas.Enabled = false;
        return pa;
    }

    /// <summary>
    /// Builds the prompt shown before play. It sorts one below the goal banner, so the banner
    /// covers it if both are up, and only the canvas is returned because showing the prompt is just
    /// a matter of enabling it.
    /// </summary>
    private static Canvas TapToPlay()
    {
        var (root, canvas) = Hud.Canvas("tap to play", Hud.OrderBanner - 1);
        var pill = Ui.Placed(root, "pill", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(620f, 96f));
        Hud.Plate(pill, Theme.Panel.WithAlpha(0.9f), 48f);
        var row = Ui.Rect(pill, "row");
        Ui.Row(row, Theme.Gap, new Padding(36, 36, 0, 0), TextAnchor.MiddleCenter);
        var label = Ui.Label(row, Hud.T("game_tap_to_play", "Tap to play"), Theme.ButtonCaption, TextAnchor.MiddleCenter);
        Ui.Flexible(label.RectTransform, 1f, 1f);
        Buttons.KeyChip(row, InputButtons.Tap, Theme.QuickMatch, Theme.OnAccent);
        canvas.Enabled = false;
        return canvas;
    }

    // ---- field canvas ----

    private static FieldCanvas FieldOverlay()
    {
        // This canvas lies in the world and not on the screen. At a scale of 0.03 its 1920 by 1080
        // units measure 57.6 by 32.4 world units, so a logo at x -560 lies 16.8 units from the
        // centre and is 10.8 wide. The quarter turn about x lays it flat, and 0.06 lifts it just
        // above height zero so it does not share a plane with anything there.
        var root = (RectTransform)GameObject.Create<RectTransform>("field canvas").Transform;
        root.SizeDelta = new Vector2(1920f, 1080f);
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.Position = new Vector3(0f, 0.06f, 0f);
        root.Rotation = MathX.Euler(90f, 0f, 0f);
        root.LocalScale = new Vector3(0.03f);
        root.GameObject.AddComponent<CanvasGroup>();
        var homeLogo = Ui.Fill(Ui.Placed(root, "home logo", new Vector2(0.5f), new Vector2(-560f, 80f), new Vector2(360f)), null, Color.White);
        var awayLogo = Ui.Fill(Ui.Placed(root, "away logo", new Vector2(0.5f), new Vector2(560f, 80f), new Vector2(360f)), null, Color.White);
        homeLogo.PreserveAspect = true;
        awayLogo.PreserveAspect = true;
        var big = Theme.Number.WithSize(220f).WithColor(Theme.TextPrimary.WithAlpha(0.92f));
        var homeScore = Hud.LabelAt(root, "0", big, new Vector2(0.5f), new Vector2(-560f, -250f), new Vector2(360f, 240f));
        var awayScore = Hud.LabelAt(root, "0", big, new Vector2(0.5f), new Vector2(560f, -250f), new Vector2(360f, 240f));
        var fc = root.GameObject.AddComponent(new FieldCanvas { mainCanvas = canvas });
        fc.homeTeamLogo = homeLogo;
        fc.awayTeamLogo = awayLogo;
        fc.homeTeamScore = homeScore;
        fc.awayTeamScore = awayScore;
        canvas.Enabled = false;
        return fc;
    }

    // ---- goal banner ----

    public static GoalScorer BuildGoalBanner()
    {
        // Three canvases are nested here. The root stays enabled and only scales to the screen,
        // while the band and the text above it are switched on and off separately by the
        // GoalScorer. Disabling the root would hide both, whatever their own state.
        var root = (RectTransform)GameObject.Create<RectTransform>("goal banner").Transform;
        root.GameObject.AddComponent<Canvas>().Enabled = true;
        root.GameObject.AddComponent<CanvasScaler>();
        root.GameObject.GetComponent<Canvas>()!.SortingOrder = Hud.OrderBanner;

        // The light turns behind everything; the band widens over it.
        var bgRt = Ui.Rect(root, "band");
        var bg = bgRt.GameObject.AddComponent<Canvas>();
        bg.OverrideSorting = true;
        bg.SortingOrder = Hud.OrderBanner;
        var light = Ui.Placed(bgRt, "light", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(1300f));
        // White with zero alpha, so the rays cannot be seen until the banner raises the alpha. The
        // image is a child of the light, and both are handed over, so the parent can be moved or
        // turned without touching the image's colour.
        var lightImage = Ui.Fill(Ui.Rect(light, "rays"), Sunburst(), new Color(1f, 1f, 1f, 0f));
        var band = Ui.Placed(bgRt, "plate", new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(1920f, 240f));
        Ui.Fill(band, null, Theme.Panel.WithAlpha(0.94f));
        Ui.Fill(Ui.Placed(band, "top line", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1920f, 8f)), null, Theme.QuickMatch);
        Ui.Fill(Ui.Placed(band, "bottom line", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1920f, 8f)), null, Theme.QuickMatch);

        var mainRt = Ui.Rect(root, "banner");
        // Sorts one above the band, so the logo and texts stay readable over the plate and the
        // rays.
        var main = mainRt.GameObject.AddComponent<Canvas>();
        main.OverrideSorting = true;
        main.SortingOrder = Hud.OrderBanner + 1;
        var logo = Ui.Fill(Ui.Placed(mainRt, "logo", new Vector2(0.5f), new Vector2(-560f, 30f), new Vector2(190f)), null, Color.White);
        logo.PreserveAspect = true;
        Hud.LabelAt(mainRt, Hud.T("game_goal", "Goal!"), Theme.Title.WithSize(96f).WithColor(Theme.QuickMatch), new Vector2(0.5f), new Vector2(110f, 72f), new Vector2(1000f, 110f), TextAnchor.MiddleLeft);
        var scorer = Hud.LabelAt(mainRt, "", Theme.Heading.WithSize(54f), new Vector2(0.5f), new Vector2(110f, -10f), new Vector2(1000f, 70f), TextAnchor.MiddleLeft);
        var assistBg = Ui.Placed(mainRt, "assist", new Vector2(0.5f), new Vector2(110f, -130f), new Vector2(1000f, 64f));
        Hud.Plate(assistBg, Theme.PanelRaised.WithAlpha(0.95f), 14f);
        var assist = Ui.Label(Ui.Rect(assistBg, "text"), "", Theme.Caption.WithColor(Theme.TextPrimary).WithSize(36f), TextAnchor.MiddleLeft);
        assist.RectTransform.Stretch(24f, 0f, 24f, 0f);

        var gs = root.GameObject.AddComponent<GoalScorer>();
        gs.mainCanvas = main;
        gs.bgCanvas = bg;
        gs.scorerName = scorer;
        gs.teamLogo = logo;
        gs.goalsBg = assistBg;
        gs.goalsText = assist;
        gs.gradientParent = light;
        gs.gradient = lightImage;
        main.Enabled = false;
        bg.Enabled = false;
        return gs;
    }

    /// <summary>
    /// Kept between banners because drawing the rays means building and rasterising an SVG.
    /// </summary>
    private static Sprite? sunburst;

    /// <summary>Sixteen soft rays, drawn once.</summary>
    private static Sprite Sunburst()
    {
        // The static field can outlive the sprite it holds, so a sprite that no longer tests as
        // true is drawn again and not reused.
        if (sunburst is not null && sunburst)
        {
            return sunburst;
        }

        var sb = new System.Text.StringBuilder("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\" viewBox=\"0 0 256 256\">");
        sb.Append("<defs><radialGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\" stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs>");
        sb.Append("<g fill=\"url(#g)\">");
        for (int i = 0; i < 16; i++)
        {
            // Sixteen rays at 22.5 degree steps close the full circle, and each spans 4 degrees to
            // either side of its middle. Ray 0 therefore runs from the centre (128, 128) to about
            // (255.7, 119.1) and (255.7, 136.9), on the edge of the 256 unit picture.
            float a0 = (i * 22.5f - 4f) * MathF.PI / 180f, a1 = (i * 22.5f + 4f) * MathF.PI / 180f;
            // Invariant formatting matters here: in a language with decimal commas, 255.7 would be
            // written as 255,7 and the path would read it as two numbers.
            sb.Append(System.FormattableString.Invariant($"<path d=\"M128 128 L{128 + 128 * MathF.Cos(a0):0.#} {128 + 128 * MathF.Sin(a0):0.#} L{128 + 128 * MathF.Cos(a1):0.#} {128 + 128 * MathF.Sin(a1):0.#} Z\"/>"));
        }

        sb.Append("</g></svg>");
        var tex = Texture2D.FromSvg(sb.ToString(), 256, 256, "sunburst");
        tex.AlphaOnly = true;
        tex.RasteriseForDrawing();
        sunburst = new Sprite(tex, "sunburst");
        return sunburst;
    }

    // ---- transition ----

    private const float WipeLength = 0.9f;
    /// <summary>
    /// The band reaches the middle at 0.35 s and rests there until 0.55 s. What has to change
    /// unseen must happen between those two times.
    /// </summary>
    private const float WipeCovered = 0.35f;
    private const float WipeUncover = 0.55f;
    private static AnimatorController? wipeController;

    /// <summary>
    /// Builds the full-screen wipe, which sorts above the other match canvases. The child has to
    /// keep the name "wipe", because the clips find the band by that path.
    /// </summary>
    public static TransitionScreen BuildTransition()
    {
        var (root, canvas) = Hud.Canvas("transition", Hud.OrderTransition);
        // The band is larger than the screen so that it still covers it when tilted. At 10
        // degrees, a 1920 by 1080 screen needs about 1039 units of half width and 699 of half
        // height, and the band has 1300 and 900. At x -3200 its nearest corner is still some 1760
        // units from the middle, well past the screen's edge at 960.
        var band = Ui.Placed(root, "wipe", new Vector2(0.5f), new Vector2(-3200f, 0f), new Vector2(2600f, 1800f));
        band.LocalRotation = MathX.Euler(0f, 0f, 10f);
        Ui.Fill(band, null, Theme.Panel);
        Ui.Fill(Ui.Placed(band, "edge left", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(40f, 1800f)), null, Theme.QuickMatch);
        Ui.Fill(Ui.Placed(band, "edge right", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(40f, 1800f)), null, Theme.QuickMatch);
        var ball = Ui.Placed(band, "ball", new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        Ui.Icon(ball, Icon.Ball, Theme.TextPrimary, 200f);

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = WipeController();
        root.GameObject.AddComponent<TransitionScreen>();
        canvas.Enabled = false;
        return root.GameObject.GetComponent<TransitionScreen>()!;
    }

    /// <summary>
    /// idle → wipe (covers, reports the peak while covered, uncovers) → done (carries the end report,
    /// left at once) → idle.
    /// </summary>
    internal static AnimatorController WipeController()
    {
        // The controller depends only on constants, so one is built and shared by later transition
        // screens.
        if (wipeController is not null)
        {
            return wipeController;
        }

        var off = new Vector2(-3200f, 0f);
        var idle = Clip.Create("wipe idle", 1f, loop: true).Vector2("wipe", Anchored, (0f, off)).Build();
        // Linear keys keep the band at a steady speed: in from the left by 0.35 s, still until
        // 0.55 s, out to the right by 0.9 s. The peak event falls halfway through the rest, at
        // (0.35 + 0.55) / 2 = 0.45 s, which leaves 0.1 s of cover on either side of it.
        var wipe = Clip.Create("wipe", WipeLength).Linear()
            .Vector2("wipe", Anchored, (0f, off), (WipeCovered, Vector2.Zero), (WipeUncover, Vector2.Zero), (WipeLength, new Vector2(3200f, 0f)))
            .Event((WipeCovered + WipeUncover) / 2f, nameof(TransitionScreen.OnTransitionPeak))
            .Build();
        // Holds the band where the wipe left it, off to the right. Without this the short state
        // that carries the end report could show the band somewhere else for a frame.
        var done = Clip.Create("wipe done", 0.02f).Vector2("wipe", Anchored, (0f, new Vector2(3200f, 0f))).Build();
        wipeController = new AnimatorControllerBuilder("transition")
            .Trigger("play")
            .State("idle", idle)
            .State("wipe", wipe)
            .State("done", done).Behaviour(() => new OnClipExit())
            .Any("wipe", "play", fade: 0f, self: true)
            .Transition("wipe", "done", exit: 1f, fade: 0f)
            .Transition("done", "idle", exit: 1f, fade: 0f)
            .Build();
        return wipeController;
    }

    // ---- result window ----

    private static AnimatorController? resultController;

    /// <summary>
    /// Builds the window for the score and statistics, which opens with the half-time title. The
    /// header text is handed to the window so the title can be changed later. The game may be null,
    /// in which case the window simply holds no match.
    /// </summary>
    public static GameResultWindow BuildResultWindow(Game? game)
    {
        var parts = Windows.Create(null, new WindowSetup { Name = "result", Title = Hud.T("game_halftime", "Half time"), Size = ResultSize, Modal = true, SortingOrder = Hud.OrderWindows });
        var frame = parts.Frame;
        var home = Hud.TeamWidget(frame, "home", new Vector2(0.5f), new Vector2(-420f, 220f), new Vector2(420f, 110f), false, Theme.Heading, 100f);
        var away = Hud.TeamWidget(frame, "away", new Vector2(0.5f), new Vector2(420f, 220f), new Vector2(420f, 110f), true, Theme.Heading, 100f);
        var scoreRt = Ui.Placed(frame, "score", new Vector2(0.5f), new Vector2(0f, 225f), new Vector2(300f, 110f));
        Hud.Plate(scoreRt, Theme.PanelSunken, 20f);
        var score = Ui.Label(scoreRt, "0-0", Theme.Number.WithSize(78f), TextAnchor.MiddleCenter);
        var penalty = Hud.LabelAt(frame, "", Theme.Caption.WithColor(Theme.TextPrimary), new Vector2(0.5f), new Vector2(0f, 148f), new Vector2(300f, 40f));
        // Stays off, with no text, until the window has a shoot-out score to show.
        penalty.Enabled = false;

        // The animator first: the window takes it when it wakes.
        var animator = parts.Root.GameObject.AddComponent<Animator>();
        animator.Controller = ResultController();
        // Unscaled time lets the window open and close while the game's own time is stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var w = Windows.Attach<GameResultWindow>(parts);
        w.game = game;
        w.header = parts.TitleBar!.Title;
        w.homeTeam = home;
        w.awayTeam = away;
        w.scoreValue = score;
        w.penaltyScoreValue = penalty;
        (w.attempts, w.attemptsImage) = StatRow(frame, 0, "game_shots");
        (w.onTarget, w.onTargetImage) = StatRow(frame, 1, "game_on_target");
        (w.possession, w.possessionImage) = StatRow(frame, 2, "game_possession");
        (w.passes, w.passesImage) = StatRow(frame, 3, "game_passes");

        var cont = Buttons.Primary(frame, Hud.T("game_continue", "Continue"), Theme.QuickMatch, InputButtons.Tap, w.ContinueClicked);
        cont.Root.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(420f, Theme.ButtonHeight));
        Ui.Float(cont.Root);
        w.continueButtonTr = cont.Root;
        // Ties the tap key to the window's canvas, with the same handler as the Continue button,
        // so ContinueClicked has to serve both ways in.
        parts.Root.GameObject.AddComponent<KeyShortcut>().Set(InputButtons.Tap, parts.Canvas, w.ContinueClicked);

        // As placed, this panel would span x -570 to 70 and the Continue button -210 to 210, so
        // the two overlap. The panel therefore starts inactive, and the window holds the button's
        // rectangle as well as the bar.
        var xpRt = Ui.Placed(frame, "xp", new Vector2(0.5f), new Vector2(-250f, -300f), new Vector2(640f, 96f));
        w.xpBar = XpBarWidget(xpRt);
        xpRt.GameObject.SetActive(false);

        parts.Canvas.Enabled = false;
        return w;
    }

    /// <summary>One statistic: its name in the middle, each side's value and a bar growing outward.</summary>
    private static (Text[] Values, RectTransform[] Bars) StatRow(RectTransform frame, int index, string key)
    {
        // Rows run downward, so a higher index gives a lower y: row 2 stands at 88 - 2 * 74 = -60.
        float y = StatTop - index * StatRowStep;
        var row = Ui.Placed(frame, "stat " + key, new Vector2(0.5f), new Vector2(0f, y), new Vector2(1360f, 64f));
        Hud.Plate(row, Theme.Row, Theme.RowRadius);
        // A keyed label follows a language switch, while texts read through Hud.T are fixed when
        // the window is built. Keyed labels throw for a style that capitalises, so the style used
        // here must leave the case alone. The width, 2 * 120 - 16 = 224, keeps 8 units clear of
        // each bar.
        Hud.KeyLabelAt(row, key, Theme.Caption.WithColor(Theme.TextSecondary).WithSize(30f), new Vector2(0.5f), Vector2.Zero, new Vector2(2 * BarGap - 16f, 48f));
        var values = new Text[2];
        var bars = new RectTransform[2];
        for (int side = 0; side < 2; side++)
        {
            float dir = side == 0 ? -1f : 1f;
            var bar = Ui.Placed(row, side == 0 ? "home bar" : "away bar", new Vector2(0.5f), new Vector2(dir * BarGap, 0f), new Vector2(GameResultWindow.MinVisualWidth, GameResultWindow.maxVisualHeight));
            // The pivot goes to the bar's inner end, right for home and left for away, so a change
            // of width grows the bar away from the name. The position is set again after the pivot
            // so that this end stands at -120 or 120.
            bar.Pivot = new Vector2(side == 0 ? 1f : 0f, 0.5f);
            bar.AnchoredPosition = new Vector2(dir * BarGap, 0f);
            Ui.Fill(bar, ThemeArt.Rounded(10f), GameResultWindow.BarColor);
            bars[side] = bar;
            // Placed for the widest bar, not the current one, so the number never shifts. Its
            // middle lies 90 beyond the bar's longest reach and it is 150 wide, which leaves 15
            // units between them.
            values[side] = Hud.LabelAt(row, "0", Theme.BodyStrong, new Vector2(0.5f), new Vector2(dir * (BarGap + GameResultWindow.maxVisualWidth + 90f), 0f), new Vector2(150f, 48f));
        }

        return (values, bars);
    }

    /// <summary>open (fills the XP bar on the way), hold, close (ends with the report that decides what follows).</summary>
    internal static AnimatorController ResultController()
    {
        if (resultController is not null)
        {
            return resultController;
        }

        var hidden = Clip.Create("result hidden", 1f, loop: true).Float("", Openness, (0f, 0f)).Build();
        // The XP event comes at 0.45 s and the report that the window is shown at 0.6 s, both
        // inside the 0.7 s clip. Theme.WindowOpen should stay below these times if the window is
        // to be fully open when they fire.
        var show = Clip.Create("result show", 0.7f)
            .Float("", Openness, (0f, 0f), (Theme.WindowOpen, 1f))
            .Event(0.45f, nameof(GameResultWindow.EventXpBar))
            .Event(0.6f, nameof(GameResultWindow.ResultWindowShown))
            .Build();
        // The closing report is set at 0.28 s, just before the clip's end at 0.3 s. Closing has to
        // be finished by then, so Theme.WindowClose must not be longer.
        var hide = Clip.Create("result hide", 0.3f)
            .Float("", Openness, (0f, 1f), (Theme.WindowClose, 0f))
            .Event(0.28f, nameof(GameResultWindow.HideEvent))
            .Build();
        resultController = new AnimatorControllerBuilder("result window")
            .Triggers("show", "hide")
            .State("hidden", hidden)
            .State("show", show)
            .State("hide", hide)
            .Any("show", "show", fade: 0f, self: true)
            .Any("hide", "hide", fade: 0f)
            .Build();
        return resultController;
    }

    /// <summary>
    /// Fills the given rectangle with the two level icons, the progress bar and its text. The track
    /// and the text are 420 wide whatever the size of the rectangle, so the caller has to leave
    /// room for them, as the result window does with 640 by 96.
    /// </summary>
    internal static XpBar XpBarWidget(RectTransform rt)
    {
        Hud.Plate(rt, Theme.PanelSunken, 20f);
        var cur = Ui.Fill(Ui.Placed(rt, "current", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(72f)), null, Color.White);
        var next = Ui.Fill(Ui.Placed(rt, "next", new Vector2(1f, 0.5f), new Vector2(-50f, 0f), new Vector2(72f)), null, Color.White);
        cur.PreserveAspect = true;
        next.PreserveAspect = true;
        var track = Ui.Placed(rt, "track", new Vector2(0.5f), new Vector2(0f, -14f), new Vector2(420f, 18f));
        var slider = SliderBar(track, Theme.Career);
        var text = Hud.LabelAt(rt, "", Theme.Caption.WithColor(Theme.TextPrimary), new Vector2(0.5f), new Vector2(0f, 20f), new Vector2(420f, 40f));
        var bar = rt.GameObject.AddComponent<XpBar>();
        bar.currentLvl = cur;
        bar.nextLvl = next;
        bar.bar = slider;
        bar.text = text;
        return bar;
    }

    /// <summary>A read-only bar: a sunken track and a fill, driven by a slider's value.</summary>
    private static Slider SliderBar(RectTransform track, Color fillColor)
    {
        // Half the height gives fully round ends: the XP track is 18 tall, so the radius is 9.
        // This reads SizeDelta, so the track needs a fixed size and not a stretched one, where
        // SizeDelta would be a difference from the parent.
        var pill = ThemeArt.Rounded(track.SizeDelta.Y * 0.5f);
        Ui.Fill(track, pill, Theme.Backdrop);
        var fill = Ui.Image(track, "fill", pill, fillColor);
        var slider = track.GameObject.AddComponent<Slider>();
        // The slider is used only for its arithmetic of value to fill width. With no transition
        // and no interaction, it neither changes tint nor takes the player's drag.
        slider.Transition = Transition.None;
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        slider.Value = 0f;
        return slider;
    }

    // ---- pause ----

    public static PauseWindow BuildPauseWindow(Game? game)
    {
        // Sorts one above the result window, so pausing is still visible if both are open.
        var parts = Windows.Create(null, new WindowSetup { Name = "pause", Title = Hud.T("game_paused", "Paused"), Size = new Vector2(1200f, 700f), Modal = true, Footer = true, SortingOrder = Hud.OrderWindows + 1 });
        var frame = parts.Frame;
        var home = Hud.TeamWidget(frame, "home", new Vector2(0.5f), new Vector2(-330f, 140f), new Vector2(360f, 100f), false, Theme.Heading, 90f);
        var away = Hud.TeamWidget(frame, "away", new Vector2(0.5f), new Vector2(330f, 140f), new Vector2(360f, 100f), true, Theme.Heading, 90f);
        var scoreRt = Ui.Placed(frame, "score", new Vector2(0.5f), new Vector2(0f, 140f), new Vector2(260f, 100f));
        Hud.Plate(scoreRt, Theme.PanelSunken, 20f);
        var score = Ui.Label(scoreRt, "0 - 0", Theme.Number.WithSize(64f), TextAnchor.MiddleCenter);

        // Attached before the buttons are made, because the sound toggle needs the window's own
        // method as its handler.
        var w = Windows.Attach<PauseWindow>(parts);
        var soundRow = Ui.Placed(frame, "sounds", new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(760f, Theme.ControlHeight));
        Hud.Plate(soundRow, Theme.Row, Theme.RowRadius);
        Ui.Icon(Ui.Placed(soundRow, "icon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(Theme.IconSize)), Icon.SoundOn, Theme.TextSecondary);
        Hud.KeyLabelAt(soundRow, "game_sounds", Theme.Body, new Vector2(0f, 0.5f), new Vector2(290f, 0f), new Vector2(340f, 60f), TextAnchor.MiddleLeft);
        var toggle = Buttons.Secondary(soundRow, Hud.T("label_on", "On"), onClick: w.ToggleSounds);
        toggle.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(220f, 72f));
        Ui.Float(toggle.Root);

        // Both footer actions test the match when clicked, so a window built without one can still
        // be shown and its buttons do nothing.
        Buttons.Secondary(parts.Footer!, Hud.T("game_quit", "Leave match"), onClick: () => { if (game is not null && game) { game.QuitClicked(false); } });
        Buttons.Primary(parts.Footer!, Hud.T("game_resume", "Resume"), Theme.QuickMatch, InputButtons.Back, () => { if (game is not null && game) { game.ResumeClicked(); } });

        w.homeTeam = home;
        w.awayTeam = away;
        w.scoreValue = score;
        // The toggle's caption doubles as the display of the sound setting. The "On" it is built
        // with is only a starting text for the window to replace.
        w.soundsValue = toggle.Caption;
        parts.Canvas.Enabled = false;
        return w;
    }

    // ---- gauge and markers ----

    public static PowerBooster BuildGauge()
    {
        // Sorts one above the markers, so the gauge is drawn over names and selector arrows. The
        // rim is stretched by negative margins and so reaches 5 units past the gauge on each side.
        var (root, canvas) = Hud.Canvas("shot power", Hud.OrderMarkers + 1);
        var rect = Ui.Placed(root, "gauge", new Vector2(0.5f), Vector2.Zero, PowerBooster.NormalSize);
        var pill = ThemeArt.Rounded(12f);
        Ui.Image(rect, "rim", pill, Theme.Backdrop.WithAlpha(0.9f)).RectTransform.Stretch(-GaugeRim, -GaugeRim, -GaugeRim, -GaugeRim);
        var track = Ui.Rect(rect, "track");
        var fill = Ui.Image(track, "fill", pill, Theme.Gold);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.Interactable = false;
        slider.FillRect = fill.RectTransform;
        var pb = root.GameObject.AddComponent(new PowerBooster { mainCanvas = canvas });
        pb.rect = rect;
        pb.shotPowerSlider = slider;
        // Positive offsets go down from the feet and negative ones go up. In open play the name
        // label is centred 60 below the feet and 46 tall, so it ends at 83; the gap of 8 and the
        // rim of 5 bring this to 96, and half the gauge's height is added to reach its middle.
        pb.positionOffset = PlayGaugeDrop;
        // Set pieces are seen from behind the taker, who stands at the foot of the screen: the gauge goes
        // over his head there, where it stays in view. A penalty taker is seen so close that his head
        // reaches up among the controls, and his feet often lie below the screen: his gauge goes across his back.
        pb.penaltyPositionOffset = -PenaltyGaugeLift;
        pb.cornerPositionOffset = -SetPieceGaugeLift;
        pb.freekickPositionOffset = -SetPieceGaugeLift;
        canvas.Enabled = false;
        return pb;
    }

    /// <summary>
    /// How far below a footballer's feet the gauge is drawn in open play, in canvas units: under his name
    /// label (<see cref="NameLabelDrop"/> below the feet, <see cref="NameLabelHeight"/> tall) with a small gap,
    /// so the name stays readable while a kick charges.
    /// </summary>
    private static readonly float PlayGaugeDrop = NameLabelDrop + (NameLabelHeight * 0.5f) + GaugeGap + GaugeRim + (PowerBooster.NormalSize.Y * 0.5f);

    /// <summary>Space between the name label and the gauge's rim.</summary>
    private const float GaugeGap = 8f;

    /// <summary>The gauge's rim reaches this far beyond its rectangle.</summary>
    private const float GaugeRim = 5f;

    /// <summary>How far above a corner or free-kick taker's feet the gauge is drawn, in canvas units.</summary>
    private const float SetPieceGaugeLift = 250f;

    /// <summary>How far above a penalty taker's feet the larger penalty gauge is drawn: across his back, clear of the ball beside him.</summary>
    private const float PenaltyGaugeLift = 160f;

    /// <summary>The name label's distance below its footballer's feet and its height, in canvas units.</summary>
    private const float NameLabelDrop = 60f;

    /// <summary>
    /// PlayGaugeDrop is worked out from this, so a taller label pushes the open-play gauge down by
    /// half the difference.
    /// </summary>
    private const float NameLabelHeight = 46f;

    /// <summary>
    /// Makes the name labels and selector arrows for the player's footballer and the opponent's,
    /// told apart by accent colour. The labels share one canvas and one PlayerNameDisplay, while
    /// each selector brings its own canvas and component.
    /// </summary>
    private static (PlayerNameDisplay Names, PlayerSelector Mine, PlayerSelector Theirs) Markers(RectTransform topPanel)
    {
        var (root, _) = Hud.Canvas("markers", Hud.OrderMarkers);
        var style = Theme.Caption.WithColor(Theme.TextPrimary).WithSize(30f);
        var (mineRt, mine) = NameLabel(root, "my name", style, Theme.QuickMatch);
        var (theirRt, theirs) = NameLabel(root, "their name", style, Theme.Danger);
        var names = root.GameObject.AddComponent<PlayerNameDisplay>();
        names.positionOffset = NameLabelDrop;
        names.playerNameRect = mineRt;
        names.enemyPlayerNameRect = theirRt;
        names.playerName = mine;
        names.enemyPlayerName = theirs;
        return (names, Selector(root, "my selector", Theme.QuickMatch, topPanel), Selector(root, "their selector", Theme.Danger, topPanel));
    }

    /// <summary>A name label, hidden until the display names someone. The text is handed over as made: a disabled one is not found by a search.</summary>
    private static (RectTransform Rect, Text Label) NameLabel(RectTransform root, string name, TextStyle style, Color accent)
    {
        var rt = Ui.Placed(root, name, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, NameLabelHeight));
        var t = Ui.Label(rt, "", style.WithColor(accent), TextAnchor.MiddleCenter);
        t.Enabled = false;
        return (rt, t);
    }

    /// <summary>
    /// Builds one arrow that marks a footballer. Both the canvas and the image start disabled, so
    /// both have to be enabled before anything shows. The separate canvas lets one selector be
    /// hidden without the other, and root must be the rectangle of the canvas that the arrow moves
    /// in.
    /// </summary>
    internal static PlayerSelector Selector(RectTransform root, string name, Color color, RectTransform topPanel)
    {
        var holder = Ui.Rect(root, name + " canvas");
        var canvas = holder.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = Hud.OrderMarkers;
        var rt = Ui.Placed(holder, name, new Vector2(0.5f), Vector2.Zero, new Vector2(64f));
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = Icons.Sprite(Icon.ArrowDown);
        img.Color = color;
        // The arrow is drawn over the pitch, so it must not catch pointer input or it would
        // swallow taps meant for the match.
        img.RaycastTarget = false;
        img.Enabled = false;
        var sel = rt.GameObject.AddComponent<PlayerSelector>();
        sel.canvasRect = root;
        sel.hornyPanelRect = topPanel;
        canvas.Enabled = false;
        return sel;
    }
}
