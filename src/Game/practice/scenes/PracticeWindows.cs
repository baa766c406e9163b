/*
 * Builds the canvases of the practice screen and stores them in the fields of the PratciseGame it
 * is given, which then switches them on and fills in their texts. Build is the entry point: the
 * upper bar comes first because the footballer markers need its rectangle, and the result window
 * comes last. Banners, prompts and the result window start with their canvases disabled. The
 * result window is moved by an animator whose controller is built once and kept in a static field,
 * while StartPrompt decides frame by frame whether "tap to start" is visible.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The practice screen's windows: the upper bar with its counters, pause and hint buttons, the success
/// and failure banners, the tap prompts, the two bubbles, the footballer markers and the result window.
/// </summary>
public static class PracticeWindows
{
    /// <summary>
    /// Also sets the height of the counter cells and the place of the timer, so changing it moves
    /// the whole top group together.
    /// </summary>
    private const float BarHeight = 96f;
    /// <summary>
    /// The bar's width and both counter offsets derive from this. At 330 the bar is 720 wide and
    /// the counters sit at -175 and 175, leaving 20 between them and 20 at either end.
    /// </summary>
    private const float CounterWidth = 330f;
    private const float BannerHeight = 170f;

    /// <summary>The hint button's centre, from the screen's top-left corner.</summary>
    private static readonly Vector2 HintButtonAt = new(200f, -80f);

    /// <summary>Room between the hint button and the point of the hint bubble's tail below it.</summary>
    private const float HintTailGap = 10f;

    /// <summary>
    /// The parts inside the window are placed by fixed offsets from its centre, so a smaller size
    /// here needs those offsets checked too.
    /// </summary>
    private static readonly Vector2 ResultSize = new(1400f, 820f);
    private static readonly Vector2 ResultButtonSize = new(400f, Theme.ButtonHeight);

    /// <summary>
    /// The one value the window's clips animate. The setter receives the window as an argument, so
    /// the clips hold no reference to a particular window and can be reused.
    /// </summary>
    private static readonly AnimatedProperty<WindowTransition> Openness = AnimatedProperty.Float<WindowTransition>("openness", (w, v) => w.Openness = v);

    /// <summary>
    /// The text is looked up when a window is built, so labels made through this keep that wording
    /// until something sets them again.
    /// </summary>
    private static string T(string key, string fallback) => Hud.T(key, fallback);

    /// <summary>
    /// Call it once the game component exists: the buttons bind to its methods and the results are
    /// written to its fields.
    /// </summary>
    public static void Build(PratciseGame game)
    {
        var bar = UpperBar(game);
        // The success text is handed to the game empty, since its wording is set later, whereas
        // the failure banner gets its fixed wording here.
        game.successBlock = Banner("success banner", Theme.Win, out var successText);
        game.successText = successText;
        game.failBlock = Banner("failure banner", Theme.Danger, out var failText);
        Ui.SetText(failText, T("pratcise_missed", "Missed"), Theme.Title.WithColor(Theme.OnAccent));
        game.tapToContinue = Prompt("tap to continue", T("pratcise_tap_continue", "Tap to continue"));
        var start = Prompt("tap to start", T("pratcise_tap_start", "Tap to start"));
        // The prompt's canvas is not stored in the game, because this component works out its
        // visibility from the game's state. It sits on the canvas's own object, where its Awake
        // looks for the canvas.
        start.GameObject.AddComponent<StartPrompt>().game = game;

        game.bubble = PresentationScenes.BuildBubble(null);
        game.hintBubble = PresentationScenes.BuildBubble(null);
        // Has to follow BuildBubble, as it moves the finished bubble's rectangle under a new
        // parent.
        HangUnderHintButton(game.hintBubble);
        (game.playerSelector, game.enemyPlayerSelector) = Markers(bar);
        game.resultUi = ResultWindow(game);
    }

    /// <summary>
    /// Builds the counters, timer, pause and hint buttons on one canvas, stores the parts the game
    /// needs and returns the bar's rectangle for the markers.
    /// </summary>
    private static RectTransform UpperBar(PratciseGame game)
    {
        var (root, canvas) = Hud.Canvas("upper bar", Hud.OrderScore);
        game.horneUi = canvas;
        // Anchored at the top centre, with the offset measured to the bar's middle: 96 * 0.5 + 18
        // = 66 down, which leaves 18 free above it.
        var bar = Ui.Placed(root, "bar", new Vector2(0.5f, 1f), new Vector2(0f, -BarHeight * 0.5f - 18f), new Vector2(CounterWidth * 2f + 60f, BarHeight));
        Hud.Plate(bar, Theme.Panel.WithAlpha(0.88f), 24f);
        game.objectivesText = Counter(bar, "objectives", "pratcise_objectives", -CounterWidth * 0.5f - 10f, Theme.Win);
        game.attemptsText = Counter(bar, "attempts", "pratcise_attempts", CounterWidth * 0.5f + 10f, Theme.Gold);

        // Sits 96 + 70 = 166 below the top edge, clear of the bar. Its object starts inactive, so
        // a drill without a clock shows no empty label.
        var timer = Hud.LabelAt(root, "", Theme.Number.WithSize(44f), new Vector2(0.5f, 1f), new Vector2(0f, -BarHeight - 70f), new Vector2(300f, 60f));
        timer.GameObject.SetActive(false);
        game.timerText = timer;

        // The Back input is passed along with the click handler, whereas the hint button below
        // gets no key.
        var pause = Buttons.IconButton(root, Icon.Pause, Theme.PanelRaised, Theme.TextPrimary, InputButtons.Back, game.PauseClicked);
        pause.Root.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(80f, -80f), new Vector2(Theme.IconButtonSize));
        Ui.Float(pause.Root);
        var hint = Buttons.IconButton(root, Icon.Help, Theme.PanelRaised, Theme.Gold, InputButtons.None, game.HintClicked);
        // Uses the same constant as HangUnderHintButton, so moving the button takes the hint
        // bubble with it.
        hint.Root.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), HintButtonAt, new Vector2(Theme.IconButtonSize));
        Ui.Float(hint.Root);
        return bar;
    }

    /// <summary>
    /// The hint bubble opens from the hint button: its layout point is taken from a spot near the screen's
    /// top-left corner, so that at the hint's own place the point of its upward tail sits just under the button.
    /// </summary>
    private static void HangUnderHintButton(PratciseBubble bubble)
    {
        // A bubble without a background rectangle, or one not lying in a RectTransform, stays
        // where it was built.
        if (bubble.bgRect is not { } rect || rect.Parent is not RectTransform root)
        {
            return;
        }

        // The hint opens with its top-left corner at its place, the tail's point a tail's length above that.
        var tip = HintButtonAt - new Vector2(Theme.IconButtonSize * 0.1f, (Theme.IconButtonSize * 0.5f) + HintTailGap);
        // Works backwards from the wanted tail point. The bubble later places itself at
        // HintPosition inside its parent, so that offset and the tail's length are taken off here
        // and cancel out on screen.
        var origin = tip - (PratciseGame.HintPosition + new Vector2(0f, bubble.horizontalPadding));
        // The spot has no size, so anchors inside it all fall on this one point.
        var spot = Ui.Placed(root, "hint spot", new Vector2(0f, 1f), origin, Vector2.Zero);
        // Passing false keeps the bubble's local values, so it moves along with the new parent
        // instead of holding its old place on screen.
        rect.SetParent(spot, false);
    }

    /// <summary>
    /// Returns the count's label alone, since the name label needs no later change. The "0 / 0"
    /// stands until the game writes real numbers.
    /// </summary>
    private static Text Counter(RectTransform bar, string name, string key, float x, Color accent)
    {
        // One row per counter: its name on the left, the count on the right, both readable at the smallest window.
        var cell = Ui.Placed(bar, name, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(CounterWidth, BarHeight - 16f));
        Hud.KeyLabelAt(cell, key, Theme.Caption.WithColor(Theme.TextSecondary).WithSize(30f), new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(150f, 50f), TextAnchor.MiddleLeft);
        return Hud.LabelAt(cell, "0 / 0", Theme.Number.WithSize(50f).WithColor(accent), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(130f, 60f), TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Makes a coloured band above the middle of the screen. The canvas is returned for showing and
    /// hiding, and the text comes out separately so that the caller can word it.
    /// </summary>
    private static Canvas Banner(string name, Color accent, out Text text)
    {
        var (root, canvas) = Hud.Canvas(name, Hud.OrderBanner);
        var band = Ui.Placed(root, "band", new Vector2(0.5f), new Vector2(0f, 180f), new Vector2(1100f, BannerHeight));
        Ui.Fill(band, ThemeArt.Rounded(30f), accent.WithAlpha(0.94f));
        Ui.Image(band, "rim", ThemeArt.Outline(30f, 4f), Color.White.WithAlpha(0.35f));
        text = Ui.Label(band, "", Theme.Title.WithColor(Theme.OnAccent), TextAnchor.MiddleCenter);
        text.RectTransform.Stretch(40f, 10f, 40f, 10f);
        // Hidden by disabling the canvas; the object stays active, so the text can be set before
        // the banner is shown.
        canvas.Enabled = false;
        return canvas;
    }

    /// <summary>
    /// Builds a caption with the tap key's chip beside it, low on the screen, and returns its
    /// hidden canvas.
    /// </summary>
    private static Canvas Prompt(string name, string caption)
    {
        // One step below the banners, so a banner covers a prompt wherever the two overlap.
        var (root, canvas) = Hud.Canvas(name, Hud.OrderBanner - 1);
        var row = Ui.Placed(root, "prompt", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(720f, 96f));
        Hud.Plate(row, Theme.Backdrop.WithAlpha(0.78f), 48f);
        Ui.Row(row, Theme.Gap, new Padding(36f, 36f, 0f, 0f), TextAnchor.MiddleCenter);
        var label = Ui.Label(row, caption, Theme.ButtonCaption, TextAnchor.MiddleCenter);
        // The 720 wide row loses 72 to padding and 460 to the caption, leaving 188 for the gap and
        // the key chip. A longer caption has to fit the 460.
        Ui.Width(label.RectTransform, 460f);
        Buttons.KeyChip(row, InputButtons.Tap, Theme.Practice, Theme.OnAccent);
        canvas.Enabled = false;
        return canvas;
    }

    /// <summary>
    /// Both selectors share one canvas and differ in name and colour. Each also receives the upper
    /// bar's rectangle.
    /// </summary>
    private static (PlayerSelector Mine, PlayerSelector Theirs) Markers(RectTransform topPanel)
    {
        var (root, _) = Hud.Canvas("markers", Hud.OrderMarkers);
        return (PresentationScenes.Selector(root, "my selector", Theme.QuickMatch, topPanel), PresentationScenes.Selector(root, "their selector", Theme.Danger, topPanel));
    }

    // ---- result and pause window ----

    private static PracticeResultUI ResultWindow(PratciseGame game)
    {
        var parts = Windows.Create(null, new WindowSetup { Name = "practice result", Title = T("pratcise_results", "Results"), Accent = Theme.Practice, Size = ResultSize, Modal = true, SortingOrder = Hud.OrderWindows });
        var frame = parts.Frame;

        // The animator first: the window takes it at its first frame.
        var animator = parts.Root.GameObject.AddComponent<Animator>();
        animator.Controller = ResultController();
        // Runs on unscaled time, so the window can still open and close while game time is
        // stopped.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var w = Windows.Attach<PracticeResultUI>(parts);
        w.pratciseGame = game;
        w.animator = animator;
        // Relies on the window having a title bar; a setup that produced none would fail here.
        w.header = parts.TitleBar!.Title;
        w.title = Hud.LabelAt(frame, "", Theme.Heading, new Vector2(0.5f), new Vector2(0f, 230f), new Vector2(1100f, 64f));
        w.difficulty = Hud.LabelAt(frame, "", Theme.Caption.WithColor(Theme.Practice), new Vector2(0.5f), new Vector2(0f, 180f), new Vector2(700f, 40f));

        // The result part: icon in its ring, the word, the two counters and the XP bar.
        var resultRt = Ui.Rect(frame, "result part");
        resultRt.Stretch();
        var resultCanvas = resultRt.GameObject.AddComponent<Canvas>();
        // Overrides the sorting so this part is drawn one step above the window's own canvas and
        // can be hidden without hiding the frame.
        resultCanvas.OverrideSorting = true;
        resultCanvas.SortingOrder = Hud.OrderWindows + 1;
        var badge = Ui.Placed(resultRt, "badge", new Vector2(0.5f), new Vector2(-420f, 70f), new Vector2(170f));
        w.circle = Ui.Fill(Ui.Rect(badge, "ring"), ThemeArt.Ring(0.12f), Theme.Win);
        w.icon = Ui.Icon(badge, Icon.Check, Theme.Win, 96f);
        // Both sprites are kept on the window, so the badge's icon can change with the outcome
        // without being rebuilt.
        w.successSprite = Icons.Sprite(Icon.Check);
        w.failedSprite = Icons.Sprite(Icon.Cross);
        w.result = Hud.LabelAt(resultRt, "", Theme.Heading, new Vector2(0.5f), new Vector2(-420f, -50f), new Vector2(400f, 60f));

        // Parented to the frame and not to the result part, so the counters remain when the result
        // canvas is off. The x position comes from the window component, which also keeps the
        // rectangle.
        var counts = w.counts = Ui.Placed(frame, "counts", new Vector2(0.5f), new Vector2(w.countsResultX, 45f), new Vector2(700f, 210f));
        w.objectivesText = CountRow(counts, 0, "pratcise_objectives", Theme.Win);
        w.attemptsText = CountRow(counts, 1, "pratcise_attempts", Theme.Gold);

        var xpRt = Ui.Placed(resultRt, "xp", new Vector2(0.5f), new Vector2(0f, -160f), new Vector2(760f, 90f));
        w.xpBar = PresentationScenes.XpBarWidget(xpRt);

        // The pause part: the sounds switch.
        var soundsRt = Ui.Placed(frame, "sounds", new Vector2(0.5f), new Vector2(0f, -160f), new Vector2(760f, Theme.ControlHeight));
        var soundsCanvas = soundsRt.GameObject.AddComponent<Canvas>();
        soundsCanvas.OverrideSorting = true;
        soundsCanvas.SortingOrder = Hud.OrderWindows + 1;
        Hud.Plate(soundsRt, Theme.Row, Theme.RowRadius);
        Ui.Icon(Ui.Placed(soundsRt, "icon", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(Theme.IconSize)), Icon.SoundOn, Theme.TextSecondary);
        Hud.KeyLabelAt(soundsRt, "game_sounds", Theme.Body, new Vector2(0f, 0.5f), new Vector2(290f, 0f), new Vector2(340f, 60f), TextAnchor.MiddleLeft);
        var toggle = Buttons.Secondary(soundsRt, T("label_on", "On"), onClick: w.ToggleSounds);
        toggle.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(220f, 72f));
        Ui.Float(toggle.Root);
        // The caption is kept so that the window can rewrite it when the sounds are switched.
        w.soundsValue = toggle.Caption;
        soundsCanvas.Enabled = false;

        // The skip button: shown on a failed career level, without an advert to unlock it.
        var skip = Ui.Placed(resultRt, "skip", new Vector2(0.5f), new Vector2(-12f, -300f), new Vector2(300f, 80f));
        Hud.Plate(skip, Theme.PanelSunken, 40f);
        var skipButton = skip.GameObject.AddComponent<Button>();
        skipButton.Interactable = false;
        var skipIcon = Ui.Placed(skip, "icon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(40f));
        Ui.Icon(skipIcon, Icon.Lock, Theme.TextMuted, 36f);
        w.skipButtonIcon = skipIcon;
        w.skipButtonText = Hud.LabelAt(skip, T("pratcise_skip", "Skip"), Theme.ButtonCaption.WithColor(Theme.TextMuted).WithSize(32f), new Vector2(0.5f), new Vector2(20f, 8f), new Vector2(200f, 44f));
        w.skipButtonInfoText = Hud.LabelAt(skip, "", Theme.Caption.WithSize(20f).WithColor(Theme.TextMuted), new Vector2(0.5f), new Vector2(20f, -24f), new Vector2(220f, 28f));
        w.skipButton = skip.GameObject;
        // Lies in the result part, so it needs both its own object active and the result canvas
        // enabled to be seen.
        skip.GameObject.SetActive(false);

        var left = ResultButton(frame, parts.Canvas, false);
        var right = ResultButton(frame, parts.Canvas, true);
        (w.leftButton, w.leftButtonText) = left;
        (w.rightButton, w.rightButtonText) = right;
        // Shares the space between the two lower buttons with the skip button. Both start
        // inactive, and they belong to opposite outcomes.
        w.nextButton = NextButton(frame, parts.Canvas, game);

        w.resultCanvas = resultCanvas;
        w.soundsCanvas = soundsCanvas;
        // The sounds canvas is left out of this list and is reached through its own field.
        w.subCanvases = new[] { resultCanvas };
        // The window starts closed, which agrees with "hidden", the first state given to the
        // animator's controller.
        parts.Canvas.Enabled = false;
        resultCanvas.Enabled = false;
        return w;
    }

    private static Text CountRow(RectTransform parent, int index, string key, Color accent)
    {
        // Steps down 110 per row: index 0 lies at -50 and index 1 at -160. With a height of 92 the
        // two rows fit the 210 tall parent, 18 apart.
        var row = Ui.Placed(parent, key, new Vector2(0.5f, 1f), new Vector2(0f, -50f - index * 110f), new Vector2(700f, 92f));
        Hud.Plate(row, Theme.Row, Theme.RowRadius);
        Hud.KeyLabelAt(row, key, Theme.Body, new Vector2(0f, 0.5f), new Vector2(220f, 0f), new Vector2(380f, 60f), TextAnchor.MiddleLeft);
        return Hud.LabelAt(row, "0 / 0", Theme.Number.WithSize(54f).WithColor(accent), new Vector2(1f, 0.5f), new Vector2(-150f, 0f), new Vector2(260f, 70f), TextAnchor.MiddleRight);
    }

    /// <summary>The window's left or right button; its caption and action come with each form. Keys J and Space answer them.</summary>
    private static (Button Button, Text? Caption) ResultButton(RectTransform frame, Canvas window, bool right)
    {
        var key = right ? InputButtons.Tap : InputButtons.Pass;
        var parts = right ? Buttons.Primary(frame, "", Theme.Career, key) : Buttons.Secondary(frame, "", key);
        // At 325 either side of the centre and 400 wide, the buttons end 125 short of the middle,
        // which leaves 250 free for the next arrow or the skip button.
        parts.Root.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(right ? 325f : -325f, -300f), ResultButtonSize);
        Ui.Float(parts.Root);
        var button = parts.Button;
        parts.Root.GameObject.AddComponent<KeyShortcut>().Set(key, window, () =>
        {
            // The key goes through the button's own OnClick, so it follows whatever action the
            // current form has attached, and it does nothing while the button is disabled.
            if (button.Interactable)
            {
                button.OnClick.Invoke();
            }
        });
        return (button, parts.Caption);
    }

    /// <summary>
    /// The round arrow between the success form's buttons that goes straight on to the next career level;
    /// key K answers it. The window shows it only when there is such a level.
    /// </summary>
    private static GameObject NextButton(RectTransform frame, Canvas window, PratciseGame game)
    {
        var parts = Buttons.IconButton(frame, Icon.ArrowRight, Theme.Career, Theme.OnAccent, InputButtons.Shoot, game.ContinueClicked);
        parts.Root.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(Theme.IconButtonSize));
        Ui.Float(parts.Root);
        // The key calls the same method as a click, so both ways on to the next level behave
        // alike.
        parts.Root.GameObject.AddComponent<KeyShortcut>().Set(InputButtons.Shoot, window, game.ContinueClicked);
        parts.Root.GameObject.SetActive(false);
        return parts.Root.GameObject;
    }

    /// <summary>
    /// Static, so it outlives the scene and a later build of the window reuses it. That works
    /// because its clips name methods and properties but no window.
    /// </summary>
    private static AnimatorController? resultController;

    /// <summary>
    /// hidden; show (the XP bar grows on the way); showInstant; hide (its end carries out the button that
    /// closed the window); hideInstant.
    /// </summary>
    internal static AnimatorController ResultController()
    {
        if (resultController is not null)
        {
            return resultController;
        }

        // The two resting states loop a single constant key, so they hold openness at 0 or 1 for
        // as long as they last.
        var hidden = Clip.Create("practice result hidden", 1f, loop: true).Float("", Openness, (0f, 0f)).Build();
        var shown = Clip.Create("practice result shown", 1f, loop: true).Float("", Openness, (0f, 1f)).Build();
        // The clip lasts 0.8 seconds although openness is full at Theme.WindowOpen, which leaves
        // room for the XP event at 0.5. An event time has to stay within its clip's length.
        var show = Clip.Create("practice result show", 0.8f)
            .Float("", Openness, (0f, 0f), (Theme.WindowOpen, 1f))
            .Event(0.5f, nameof(PracticeResultUI.XpBarAnimEvent))
            .Build();
        // The event comes at 0.29 of 0.3 seconds, just before the end, so the chosen button's
        // action waits until the window has all but closed.
        var hide = Clip.Create("practice result hide", 0.3f)
            .Float("", Openness, (0f, 1f), (Theme.WindowClose, 0f))
            .Event(0.29f, nameof(PracticeResultUI.ResultEventOut))
            .Build();
        // States change only through the four triggers, each from any state. Show and shown are
        // marked self, so a repeated trigger restarts them, and a fade of 0 cuts straight over
        // without blending two openness values.
        resultController = new AnimatorControllerBuilder("practice result window")
            .Triggers(PracticeResultUI.ShowTrigger, PracticeResultUI.HideTrigger, PracticeResultUI.ShowInstantTrigger, PracticeResultUI.HideInstantTrigger)
            .State("hidden", hidden)
            .State("show", show)
            .State("shown", shown)
            .State("hide", hide)
            .Any("show", PracticeResultUI.ShowTrigger, fade: 0f, self: true)
            .Any("shown", PracticeResultUI.ShowInstantTrigger, fade: 0f, self: true)
            .Any("hide", PracticeResultUI.HideTrigger, fade: 0f)
            .Any("hidden", PracticeResultUI.HideInstantTrigger, fade: 0f)
            .Build();
        return resultController;
    }
}

/// <summary>Shows "tap to start" while the practice waits for the tap that starts its first attempt.</summary>
public sealed class StartPrompt : Behaviour
{
    /// <summary>
    /// Set after the component is added, so it can still be null when Awake runs; LateUpdate waits
    /// for it.
    /// </summary>
    public PratciseGame? game;

    private Canvas? _canvas;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        // The last test also catches a game object that has been destroyed while this reference
        // remains.
        if (_canvas is null || game is null || !game)
        {
            return;
        }

        // Every condition must hold: a tap is awaited, no attempt is running or finished, the game
        // is not paused and a level is loaded. A missing result window counts as hidden, so it
        // does not block the prompt.
        bool show = game._waitForTap && !game._isPlaying && !game._pratciseIsOver && !game.IsPaused && game.data
            && !(game.resultUi && !game.resultUi!.IsHidden);
        // Switches the canvas alone and only on a change. Deactivating the object would stop this
        // LateUpdate, and the prompt could not come back.
        if (_canvas.Enabled != show)
        {
            _canvas.Enabled = show;
        }
    }
}
