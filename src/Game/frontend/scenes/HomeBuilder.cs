/*
 * Lays out the home screen and wires it to the menu controller. Build creates the window, then six
 * tiles through Tile, and passes the window the buttons, marks and labels it works with later. Two
 * separate animations act on a tile: a controller shared by all tiles moves its face for the
 * locked and unlock states, while one controller on the tiles' parent bounces the icons. Clips
 * find their targets by object name, so the names given in Build, Tile and TileNames must agree.
 * The tutorial veil is added after the tiles, under the same parent, so that sibling order decides
 * what it covers.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The home screen: the career tile and the four others (quick match, season, tournament, trophy
/// room) with their locks and unlock animations, the level shield and career counter, the marks of
/// waiting rewards, and the first-start tutorial.
/// </summary>
public static class HomeBuilder
{
    /// <summary>
    /// The tile sizes and centres fill this area exactly, with gaps of 20. Across, the outer
    /// columns are centred at -580 and 580 and are 560 wide, so they reach -860 and 860, which
    /// makes 1720. Down, the career tile spans 300 to -90 and practice -110 to -300, which makes
    /// 600. Changing one number means reworking its neighbours.
    /// </summary>
    public static readonly Vector2 TilesSize = new(1720f, 600f);
    public static readonly Vector2 TilesCentre = new(0f, -70f);
    public static readonly Vector2 CareerSize = new(560f, 390f);
    public static readonly Vector2 CareerCentre = new(-580f, 105f);
    public static readonly Vector2 PracticeSize = new(560f, 190f);
    public static readonly Vector2 PracticeCentre = new(-580f, -205f);
    /// <summary>
    /// Size of the four tiles in the middle and right columns. Their centres at 155 and -155 put
    /// the rows at 10 to 300 and -300 to -10, level with the outer edges of the left column.
    /// </summary>
    public static readonly Vector2 SmallSize = new(560f, 290f);

    /// <summary>How far the tutorial's highlight frame reaches round the career tile.</summary>
    public const float GlowMargin = 18f;

    private const float AccentBarWidth = 12f;
    private const float TextInset = 44f;

    /// <summary>A tile's icon: its largest size and its place from the tile's lower right corner.</summary>
    private const float LogoSize = 130f;
    private const float LogoInset = 36f;
    private const float LogoBottom = 30f;
    private const float MarkSize = 54f;

    /// <summary>
    /// Animated properties turn a clip's values into changes on a component. The scales drive X and
    /// Y with one number and keep Z at 1, and the flash changes only the alpha, so a tile keeps its
    /// own accent colour.
    /// </summary>
    private static readonly AnimatedProperty<RectTransform> FaceScale = AnimatedProperty.Float<RectTransform>("face scale", (r, v) => r.LocalScale = new Vector3(v, v, 1f));
    private static readonly AnimatedProperty<RectTransform> FaceShift = AnimatedProperty.Vector2<RectTransform>("face shift", (r, v) => r.AnchoredPosition = v);
    private static readonly AnimatedProperty<RectTransform> LogoScale = AnimatedProperty.Float<RectTransform>("logo scale", (r, v) => r.LocalScale = new Vector3(v, v, 1f));
    private static readonly AnimatedProperty<Image> FlashAlpha = AnimatedProperty.Float<Image>("flash alpha", (i, v) => i.Color = i.Color.WithAlpha(v));
    /// <summary>
    /// Guards the creation of tileController, which is built on first use and then shared by every
    /// tile, also when the home screen is built again.
    /// </summary>
    private static readonly object gate = new();
    private static AnimatorController? tileController;

    /// <summary>
    /// Creates the tiles before anything that refers to them: the window's button lists, the shield
    /// and counter on the career tile's face, the icon animation and finally the tutorial, which
    /// needs the career tile's root.
    /// </summary>
    public static MainMenuButtonsWindow Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, canvas, content) = MenuUi.BareWindow(parts.Screen, "home", MenuUi.OrderHome, WindowMotion.SlideUp);
        var window = MenuUi.Window<MainMenuButtonsWindow>(root, canvas, menu);
        menu.mainButtonsWindow = window;
        menu.mainMenuButtons = canvas;

        var plate = Ui.Placed(content, "title plate", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 170f));
        Ui.Fill(plate, ThemeArt.Rounded(Theme.PanelRadius), Theme.Backdrop.WithAlpha(0.78f)).RaycastTarget = false;
        Ui.Label(Ui.Placed(plate, "title", new Vector2(0.5f), new Vector2(0f, 22f), new Vector2(700f, 96f)), "KELVANOR", Theme.Title.WithSize(84f), TextAnchor.MiddleCenter);
        MenuUi.LabelAt(plate, "menu_subtitle", Theme.Heading.WithSize(34f).WithColor(Theme.Career), new Vector2(0.5f), new Vector2(0f, -48f), new Vector2(700f, 44f));

        var tiles = Ui.Placed(content, "tiles", new Vector2(0.5f), TilesCentre, TilesSize);
        // The career tile passes no icon, because the level shield added below takes that corner.
        // It shares its context with the practice tile, so the context alone does not tell the two
        // apart.
        var career = Tile(tiles, window, menu, "career", CareerCentre, CareerSize, Theme.Career, null, "menu_career", "menu_career_caption", MenuContext.Pratcise, false, () => menu.PratciseClicked(true));
        Tile(tiles, window, menu, "practice", PracticeCentre, PracticeSize, Theme.Practice, Icon.Whistle, "mainmenu_practice", "menu_practice_caption", MenuContext.Pratcise, false, () => menu.PracticeMenuClicked(true));
        var quick = Tile(tiles, window, menu, "quick match", new Vector2(0f, 155f), SmallSize, Theme.QuickMatch, Icon.Ball, "menu_quickmatch", "menu_quickmatch_caption", MenuContext.QuickMatch, false, () => menu.QuickMatchClicked(true));
        var season = Tile(tiles, window, menu, "season", new Vector2(580f, 155f), SmallSize, Theme.Season, Icon.Star, "menu_season", "menu_season_caption", MenuContext.Season, false, () => menu.SeasonClicked(true));
        var cup = Tile(tiles, window, menu, "tournament", new Vector2(0f, -155f), SmallSize, Theme.Tournament, Icon.Trophy, "menu_tournament", "menu_tournament_caption", MenuContext.Tournament, false, () => menu.TournamentClicked(true));
        var trophies = Tile(tiles, window, menu, "trophies", new Vector2(580f, -155f), SmallSize, Theme.Gold, Icon.Trophy, "menu_trophies", "menu_trophies_caption", MenuContext.Trophies, true, menu.TrophiesClicked);

        // Career and practice are left out of this list, and the trophy room goes into a field of
        // its own, so the window can handle these three as a group.
        window.modesButtons = new[] { quick.Button, season.Button, cup.Button };
        window.trophiesButton = trophies.Button;
        // Tile makes a mark for every tile, but only those of career and trophies are passed on to
        // the window.
        window.careerMarkObjects = new[] { career.Mark };
        window.trophyMarkObjects = new[] { trophies.Mark };

        // The career tile carries the level shield and the count of finished drills.
        var shield = Ui.Image(Ui.Placed(career.Face, "shield", new Vector2(1f, 0f), new Vector2(-40f, 36f), new Vector2(170f)), "level", null, Color.White);
        shield.PreserveAspect = true;
        shield.RaycastTarget = false;
        window.levelImg = shield;
        // Starts empty; the window gets the label as pratcisesNumber. It belongs to the career
        // tile's face, so it moves along when the tile shakes or pulses.
        var counter = Ui.Label(Ui.Placed(career.Face, "counter", new Vector2(0f, 0f), new Vector2(TextInset, 150f), new Vector2(300f, 70f)), "", Theme.Number, TextAnchor.MiddleLeft);
        window.pratcisesNumber = counter;
        MenuUi.LabelAt(career.Face, "menu_career_done", Theme.Caption, new Vector2(0f, 0f), new Vector2(TextInset, 96f), new Vector2(300f, 40f), TextAnchor.MiddleLeft);

        // Along the bottom: what the keyboard does here.
        var hints = Ui.Placed(content, "key hints", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(TilesSize.X, Theme.KeyChipHeight + 8f));
        Ui.Row(hints, Theme.GapSmall, default, TextAnchor.MiddleLeft);
        Buttons.KeyChip(hints, InputButtons.Back, Theme.PanelRaised, Theme.TextPrimary);
        var quit = MenuUi.Label(hints, "menu_hint_quit", Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleLeft);
        Ui.Flexible(quit.RectTransform, 1f, 1f);
        Attention(tiles);
        Tutorial(window, tiles, career.Root, root);
        return window;
    }

    /// <summary>
    /// Root is the fixed frame that takes presses and has the tile's place among its siblings. Face
    /// holds the visible parts and is what the tile's clips move, so additions that should move
    /// with the tile belong under Face.
    /// </summary>
    private sealed record TileParts(MainMenuButton Button, RectTransform Root, RectTransform Face, GameObject Mark);

    /// <summary>
    /// Builds one tile in drawing order, back to front: base, background, gleam, icon, gradient,
    /// accent bar, texts, lock, mark and flash. The components that react to input go on the root
    /// at the end, when the graphics they refer to exist.
    /// </summary>
    private static TileParts Tile(RectTransform parent, MenuWindow window, MainMenu menu, string name, Vector2 centre, Vector2 size, Color accent, Icon? icon, string titleKey, string captionKey, MenuContext context, bool trophyRoom, Action onClick)
    {
        // The "tile " prefix and the name form the first part of the path that Bounce uses;
        // renaming either here alone would leave the icon animation without its target.
        var root = Ui.Placed(parent, "tile " + name, new Vector2(0.5f), centre, size);
        // Fully transparent but open to raycasts, this is the button's press area. As it lies on
        // the root, it stays in place while the face shakes.
        var hit = Ui.Fill(root, null, Color.Clear, true);
        var face = Ui.Rect(root, "face");

        // An opaque striped base, so that the see-through locked background still reads over the stadium.
        Ui.Image(face, "base", MenuArt.Stripes, Color.White).RaycastTarget = false;
        var bg = Ui.Image(face, "bg", null, MainMenuButton.UnlockedBg);
        bg.RaycastTarget = false;
        var gleam = Ui.Image(face, "gleam", MenuArt.Gleam, Color.White.WithAlpha(0.1f));
        gleam.RaycastTarget = false;
        // Leaves 60 units of the tile's height free. The practice tile, 190 high, gives exactly
        // 130, the same as the upper limit; a lower tile would get a smaller icon, for example 100
        // at a height of 160.
        float logoSize = MathF.Min(LogoSize, size.Y - 60f);
        var logoRect = Ui.Placed(face, "logo", new Vector2(1f, 0f), new Vector2(-LogoInset, LogoBottom), new Vector2(logoSize));
        // Without an icon the image is still created, with no sprite and zero alpha, so
        // MainMenuButton gets a logo object for every tile.
        var logo = Ui.Fill(logoRect, icon is { } i ? Icons.Sprite(i, 256) : null, accent.WithAlpha(icon is null ? 0f : 0.85f));
        logo.RaycastTarget = false;

        var gradient = Ui.Image(face, "gradient", MenuArt.Fade, Color.White);
        gradient.RaycastTarget = false;
        var bar = Ui.Image(face, "accent", null, accent);
        // Anchored to the whole left edge: the zero height is added to the stretched span, so the
        // bar is as tall as the tile, whatever its size.
        bar.RectTransform.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(AccentBarWidth, 0f));
        bar.RaycastTarget = false;

        // A line level with the icon stops short of it, so a long word shrinks instead of running under it.
        float logoTop = LogoBottom + logoSize;
        // top is the line's negative offset from the upper edge, so size.Y + top - height is its
        // bottom measured from the tile's lower edge. With the icon's top at 160, a title on a 290
        // high tile ends at 184 and gets the full 470, while its caption ends at 138 and is
        // narrowed. On the 190 high practice tile the title ends at 84 and is narrowed too. A tile
        // without an icon always gets the full width.
        float Width(float top, float height) =>
            icon is not null && size.Y + top - height < logoTop ? size.X - TextInset - LogoInset - logoSize - Theme.Gap : size.X - 90f;
        var title = MenuUi.LabelAt(face, titleKey, Theme.Heading.WithSize(58f), new Vector2(0f, 1f), new Vector2(TextInset, -34f), new Vector2(Width(-34f, 72f), 72f), TextAnchor.MiddleLeft);
        var caption = MenuUi.LabelAt(face, captionKey, Theme.Caption, new Vector2(0f, 1f), new Vector2(TextInset, -108f), new Vector2(Width(-108f, 44f), 44f), TextAnchor.MiddleLeft);
        caption.RaycastTarget = false;

        var lockedImg = Ui.Image(Ui.Placed(face, "lock", new Vector2(0f, 0f), new Vector2(TextInset, 34f), new Vector2(56f)), "lock", Icons.Sprite(Icon.Lock), Theme.TextSecondary);
        lockedImg.RaycastTarget = false;
        var lockedText = Ui.Label(Ui.Placed(face, "locked text", new Vector2(0f, 0f), new Vector2(TextInset + 72f, 24f), new Vector2(size.X - TextInset - 110f, 76f)), "", Theme.Body.WithSize(28f).WithColor(Theme.TextSecondary), TextAnchor.MiddleLeft, wrap: true);

        var mark = Ui.Placed(face, "mark", new Vector2(1f, 1f), new Vector2(-MarkSize * 0.5f - 14f, -MarkSize * 0.5f - 14f), new Vector2(MarkSize));
        Ui.Fill(mark, ThemeArt.Circle, Theme.Gold);
        Ui.Label(mark, "!", Theme.Heading.WithColor(Theme.OnAccent), TextAnchor.MiddleCenter);
        // Hidden at first; Tile returns the object, so that a waiting reward can switch it on.
        mark.GameObject.SetActive(false);

        // The unlock animation flashes this glow; the menu's canvas draws no particles.
        var flash = Ui.Fill(Ui.Placed(face, "flash", new Vector2(0.5f), Vector2.Zero, size * 1.4f), MenuArt.Glow, accent.WithAlpha(0f));
        flash.RaycastTarget = false;

        var button = root.GameObject.AddComponent<Button>();
        // The button's own tint is turned off, since its target graphic is invisible;
        // StateFeedback and MainMenuButton show the states instead.
        button.Transition = Transition.None;
        button.TargetGraphic = hit;
        button.OnClick.AddListener(onClick);
        var highlight = Ui.Highlight(root, ThemeArt.Rounded(4f));
        var fb = root.GameObject.AddComponent<StateFeedback>();
        fb.Target = button;
        fb.Highlight = highlight;
        // Feedback scales the root and the clips scale the face, so the two effects multiply
        // instead of overwriting each other.
        fb.Scaled = root;

        // No fade while locked: a locked tile shows its own look and still answers a press with a shake.
        MenuAnimations.Animate(root.GameObject, TileController());
        // Added to the same object as the animator, whose unlock clip names methods of this class
        // as its events.
        var mb = root.GameObject.AddComponent(new MainMenuButton
        {
            context = context,
            baseColor = accent,
            mainMenu = menu,
            parent = window,
            bg = bg,
            logo = logo,
            lockedImg = lockedImg,
            gradient = gradient,
            odlesk = gleam,
            title = title,
            lockedText = lockedText,
            bgSprite = MenuArt.Stripes,
            unlockSprite = Icons.Sprite(Icon.Check),
            trophyRoom = trophyRoom,
        });
        root.GameObject.AddComponent(new MainButtonPress { button = mb });
        // A new tile starts with the unlocked look: title in the unlocked colour, and gradient,
        // lock and locked text switched off.
        title.Color = MainMenuButton.UnlockedTitle;
        SetGraphic(gradient, false);
        SetGraphic(lockedImg, false);
        SetGraphic(lockedText, false);
        return new TileParts(mb, root, face, mark.GameObject);
    }

    private static void SetGraphic(Graphic g, bool on) => g.Enabled = on;

    /// <summary>idle, "locked" (a shake) and "unlock" (a pulse that opens the lock, bursts and ends unlocked).</summary>
    private static AnimatorController TileController()
    {
        lock (gate)
        {
            if (tileController is not null)
            {
                return tileController;
            }

            // A single key per track holds the rest value, so coming back to idle resets the
            // face's scale and position, whatever clip ran before.
            var idle = Clip.Create("tile idle", 1f, loop: true)
                .Float("face", FaceScale, (0f, 1f))
                .Vector2("face", FaceShift, (0f, Vector2.Zero))
                .Float("flash", FlashAlpha, (0f, 0f))
                .Build();
            // The swings shrink, -16, 14, -10, 6 and then 0, so the shake dies out and ends
            // exactly at the rest position.
            var locked = Clip.Create("tile locked", 0.42f)
                .Float("face", FaceScale, (0f, 1f))
                .Vector2("face", FaceShift, (0f, Vector2.Zero), (0.06f, new Vector2(-16f, 0f)), (0.14f, new Vector2(14f, 0f)), (0.22f, new Vector2(-10f, 0f)), (0.3f, new Vector2(6f, 0f)), (0.42f, Vector2.Zero))
                .Float("flash", FlashAlpha, (0f, 0f))
                .Build();
            // The events follow the pulse: the lock sprite changes at 0.3, just after the face is
            // smallest (0.94 at 0.25), the burst comes at the peak of 1.06 at 0.55, and the
            // unlocked state is set at 1.1, before the clip ends at 1.4. Shifting the scale keys
            // means shifting the events with them.
            var unlock = Clip.Create("tile unlock", 1.4f)
                .Float("face", FaceScale, (0f, 1f), (0.25f, 0.94f), (0.55f, 1.06f), (0.9f, 1f), (1.4f, 1f))
                .Vector2("face", FaceShift, (0f, Vector2.Zero))
                .Float("flash", FlashAlpha, (0f, 0f), (0.55f, 0.85f), (1.2f, 0f))
                .Event(0.3f, nameof(MainMenuButton.EventLockSprite))
                .Event(0.55f, nameof(MainMenuButton.EventParticles))
                .Event(1.1f, nameof(MainMenuButton.EventStateUnlocked))
                .Build();
            // Both triggers work from any state and cut in without a fade, so a press gets its
            // answer at once. Each clip plays to its end (exit 1) and then goes back to idle.
            tileController = new AnimatorControllerBuilder("main button")
                .Triggers(MainMenuButton.LockedTrigger, MainMenuButton.UnlockTrigger)
                .State("idle", idle).Default()
                .State("locked", locked)
                .State("unlock", unlock)
                .Any("locked", MainMenuButton.LockedTrigger, fade: 0f)
                .Any("unlock", MainMenuButton.UnlockTrigger, fade: 0f)
                .Transition("locked", "idle", exit: 1f, fade: 0f)
                .Transition("unlock", "idle", exit: 1f, fade: 0f)
                .Build();
            return tileController;
        }
    }

    /// <summary>Every few seconds one tile's picture gives a little bounce, by the triggers of <see cref="MainMenuButtonsAnimation"/>.</summary>
    private static void Attention(RectTransform tiles)
    {
        // Created before the controller because its key fields supply the trigger names. The same
        // instance is added to the tiles object below, so the names it fires match those the
        // controller knows.
        var qm = new MainMenuButtonsAnimation();
        var b = new AnimatorControllerBuilder("main buttons attention")
            .Triggers(qm.qmKey, qm.sKey, qm.tKey, qm.pKey, qm.tmKey)
            .State("rest", Bounce("rest", null)).Default();
        // Each trigger also serves as the name of its state. The tile names must appear in
        // TileNames, otherwise the state would play a clip in which no icon bounces.
        foreach (var (trigger, tile) in new[] { (qm.qmKey, "quick match"), (qm.sKey, "season"), (qm.tKey, "tournament"), (qm.pKey, "practice"), (qm.tmKey, "trophies") })
        {
            b.State(trigger, Bounce(trigger, tile)).Any(trigger, trigger, fade: 0f).Transition(trigger, "rest", exit: 1f, fade: 0f);
        }

        MenuAnimations.Animate(tiles.GameObject, b.Build());
        tiles.GameObject.AddComponent(qm);
    }

    /// <summary>
    /// The tiles whose icons take part, by the names given to Tile. Career is missing because it
    /// has no icon to bounce.
    /// </summary>
    private static readonly string[] TileNames = { "quick match", "season", "tournament", "practice", "trophies" };

    /// <summary>All tile pictures at rest, but the one of <paramref name="tile"/>, which bounces.</summary>
    private static AnimationClip Bounce(string name, string? tile)
    {
        // With no tile given, this is the resting clip, one second long and looped; a bounce lasts
        // 0.7 seconds and plays once, so the controller can return to rest.
        var clip = Clip.Create("attention " + name, tile is null ? 1f : 0.7f, loop: tile is null);
        // Every clip sets every icon, not just the bouncing one. If the season trigger cuts off
        // the quick match bounce at a scale of 1.22, the season clip puts that icon back to 1 at
        // once; without its track it could stay enlarged.
        foreach (var t in TileNames)
        {
            string path = $"tile {t}/face/logo";
            if (t == tile)
            {
                clip.Float(path, LogoScale, (0f, 1f), (0.18f, 1.22f), (0.36f, 0.94f), (0.52f, 1.06f), (0.7f, 1f));
            }
            else
            {
                clip.Float(path, LogoScale, (0f, 1f));
            }
        }

        return clip.Build();
    }

    /// <summary>
    /// The first-start tutorial: a dim veil in front of the tiles, a highlight frame round the career
    /// tile and the hint bubble; the career tile is lifted above the veil while it is pointed at.
    /// </summary>
    private static void Tutorial(MainMenuButtonsWindow window, RectTransform tiles, RectTransform careerTile, RectTransform windowRoot)
    {
        // Far larger than the tiles' area of 1720 by 600, so it also covers the screen around it.
        // Its fill takes raycasts, which keeps presses from the tiles behind it.
        var overlay = Ui.Placed(tiles, "tutorial veil", new Vector2(0.5f), Vector2.Zero, new Vector2(6000f, 4000f));
        Ui.Fill(overlay, null, Theme.Dim, true);
        // Has no size of its own here; glowPos and glowSize below carry the frame's place and size
        // to the window.
        var glow = Ui.Placed(overlay, "highlight", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var glowImage = Ui.Fill(glow, ThemeArt.Outline(16f, 6f), Color.White);
        glowImage.RaycastTarget = false;
        overlay.GameObject.SetActive(false);

        // Placed under the window's root rather than the veil, so it is not a child of the object
        // that is switched on and off with the veil.
        var bubble = PresentationScenes.BuildBubble(windowRoot);
        if (bubble.BgRect?.GetComponent<Button>() is { } bubbleButton)
        {
            // In the menu a tap anywhere moves the tutorial on; the bubble itself is no button here.
            bubbleButton.Interactable = false;
        }

        window.bubble = bubble;
        window.glowRect = glow;
        // Both are children of the tiles object, which is what makes their sibling order
        // comparable: the tile is drawn above the veil when it comes later. Moving either to
        // another parent would break the lift.
        window.allSiblings = new Transform[] { careerTile, overlay };
        // This array and the four after it have one entry each, all describing the step that
        // points at the career tile; a further step needs an entry in every one.
        window.bubbleAnchoredPos = new[] { new Vector2(-250f, 40f) };
        window.directions = new[] { PratciseBubbleDirection.LeftTop };
        // The tile's centre can be used unchanged, because the veil is centred on the tiles object
        // and so both measure from the same point.
        window.glowPos = new[] { new Vector3(CareerCentre, 0f) };
        // The margin counts on both sides, so the frame is 560 + 36 = 596 wide and 390 + 36 = 426
        // high.
        window.glowSize = new[] { CareerSize + new Vector2(GlowMargin * 2f) };
        window.colors = new[] { Theme.Career };
    }
}

/// <summary>Passes a main button's press and release to the menu controller, which tints the background.</summary>
public sealed class MainButtonPress : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Set by Tile when the component is added. Without a button, or with one that has no menu,
    /// press and release are ignored.
    /// </summary>
    public MainMenuButton? button;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (button && button!.mainMenu)
        {
            button.mainMenu!.MainMenuButtonDown(button);
        }
    }

    /// <summary>
    /// Counterpart of the press: the menu gets the same button back, so it can end what
    /// MainMenuButtonDown began.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (button && button!.mainMenu)
        {
            button.mainMenu!.MainMenuButtonUp(button);
        }
    }
}
