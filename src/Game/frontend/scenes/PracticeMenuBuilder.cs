/*
 * Builds two menu windows in code, a row of category cards and a selection with a carousel, a
 * scrolling map and a description panel. Both follow the same path: create the window, fill it,
 * hand the created objects to the PracticeMenu or PracticeSelect component, register it on
 * parts.Menu and disable its canvas. What happens later runs through the handlers wired into the
 * buttons, shortcuts and scroll view. Carousel and map share Cell, which tells them apart by
 * whether it gets a click handler, and PathPoint fixes where the map's cells lie. Only the lock's
 * animator controller is kept between calls.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>Builds the practice categories and the practice selection of the menu scene.</summary>
public static class PracticeMenuBuilder
{
    private static readonly Vector2 WindowSize = new(1680f, 940f);
    private static readonly Vector2 CategorySize = new(340f, 470f);
    private const float CategoryGap = 36f;

    /// <summary>
    /// Seven slots of 230 make a strip 1610 wide, which fits the 1680 wide window. The cell itself
    /// is 20 smaller than its slot, so neighbours at scale 1 keep a gap. A change here must keep
    /// that product below the window's width.
    /// </summary>
    private const float CellWidth = 230f;
    private const int CarouselCells = 7;
    private const float CarouselHeight = 250f;

    /// <summary>The map: its view, the step between two cells and how far the path swings up and down.</summary>
    private static readonly Vector2 MapView = new(1560f, 440f);
    private const float MapStep = 185f;
    private const float MapSwing = 95f;
    private static readonly Vector2 MapCell = new(150f, 150f);

    /// <summary>Widths of the three parallax layers as shares of the map's content: farther layers move less.</summary>
    private static readonly float[] ParallaxShares = { 0.35f, 0.55f, 0.8f };

    /// <summary>
    /// The description panel: it slides in below the buttons at the window's top right (all categories,
    /// details), so that both stay in reach while it is open.
    /// </summary>
    private static readonly Vector2 PanelSize = new(760f, 740f);

    /// <summary>
    /// Centre of the panel relative to the root's centre. With a height of 740 the panel reaches
    /// from 340 down to -400. In a 940 high frame centred on the root, the top buttons end at 470 -
    /// 62 - 42 = 366, which leaves 26 between them and the panel.
    /// </summary>
    private const float PanelY = -30f;

    /// <summary>Width of the buttons at the top right of the selection.</summary>
    private const float DetailsWidth = 300f;

    private static readonly Color Accent = Theme.Practice;

    public static void Build(MenuSceneParts parts)
    {
        Categories(parts);
        Selection(parts);
    }

    /// <summary>
    /// The keys are looked up exactly as spelled, "pratcise_" included, so correcting a key here
    /// alone would break its lookup.
    /// </summary>
    private static string T(string key) => Loc.Get(key, Loc.NotTranslated);

    // ---- categories ----

    private static void Categories(MenuSceneParts parts)
    {
        // Declared before the window because OnBack needs it, while the component can only be
        // added once the window exists. The lambda captures the variable, not its value, so it
        // sees the component assigned below.
        PracticeMenu? menu = null;
        var w = Windows.Create(parts.Screen, new WindowSetup
        {
            Name = "practice categories",
            Title = T("pratcise_categories"),
            Accent = Accent,
            Size = WindowSize,
            OnBack = () => menu?.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        MenuUi.TranslateTitle(w, "pratcise_categories");
        menu = MenuUi.Window<PracticeMenu>(w.Root, w.Canvas, parts.Menu);
        // The component decides how many cards there are. The five arrays run in parallel: index c
        // is the same category in each, and the same number goes to CategoryClicked.
        int n = menu.categories;
        menu.unlocked = new GameObject[n];
        menu.locked = new GameObject[n];
        menu.buttons = new Button[n];
        menu.completeText = new Text[n];
        menu.locks = new Effects[n];
        // Centres the row on the body. With four categories the width is 4 * 340 + 3 * 36 = 1468,
        // so the first card's centre is at -734 + 170 = -564, the next ones follow every 376, and
        // the last is at 564.
        float width = n * CategorySize.X + (n - 1) * CategoryGap;
        for (int c = 0; c < n; c++)
        {
            // A copy per pass: the lambda below would otherwise share the loop variable, and a
            // click on any card would report n.
            int category = c;
            float x = -width * 0.5f + CategorySize.X * 0.5f + c * (CategorySize.X + CategoryGap);
            var card = Ui.Placed(w.Body, "category " + c, new Vector2(0.5f), new Vector2(x, -20f), CategorySize);
            var bg = Ui.Fill(card, ThemeArt.Rounded(Theme.PanelRadius), Theme.PanelRaised, true);
            var button = CompetitionUi.Clickable(card, bg, () => menu!.CategoryClicked(category), 0.97f);
            // The open and the locked face are both built, one over the other, and neither is
            // switched off here; the arrays filled at the end of the loop let the menu choose. The
            // name, difficulty and count are put on the card itself afterwards, so they belong to
            // both states and lie over the locked tint.
            var open = Ui.Rect(card, "open");
            open.Stretch();
            Ui.Image(open, "accent", ThemeArt.Outline(Theme.PanelRadius, 4f), CategoryColor(c));
            var icon = Ui.Placed(open, "icon", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(140f));
            Ui.Fill(icon, CategoryIcon(c), Color.White);
            var shut = Ui.Rect(card, "locked");
            shut.Stretch();
            Ui.Fill(shut, ThemeArt.Rounded(Theme.PanelRadius), Theme.Backdrop.WithAlpha(0.55f));
            // The offset (0, -120) must stay equal to the rest position in ShakeController, whose
            // keyframes write whole positions and would otherwise make the lock jump.
            var lockRt = Ui.Placed(shut, "lock", new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(110f));
            Ui.Icon(lockRt, Icon.Lock, Theme.TextMuted, 96f);
            // Each lock has its own Effects and animator, so one card can shake alone, although
            // the controller behind them is shared.
            var lockFx = lockRt.GameObject.AddComponent<Effects>();
            lockFx.animator = MenuAnimations.Animate(lockRt.GameObject, ShakeController());
            MenuUi.LabelAt(card, "pratcise_category_" + c, Theme.Heading, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(CategorySize.X - 40f, 60f));
            // Category 0 is easy and 3 is hard; any other index, such as 1 or 2, reads medium.
            // CategoryColor splits differently: 1 and 2 have their own colours there, and
            // everything from 3 up shares the last one.
            var difficulty = c switch { 0 => "pratcise_difficulty_easy", 3 => "pratcise_difficulty_hard", _ => "pratcise_difficulty_medium" };
            MenuUi.LabelAt(card, difficulty, Theme.Caption.WithColor(CategoryColor(c)), new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(CategorySize.X - 40f, 40f));
            var count = Hud.LabelAt(card, "0/0", Theme.Number.WithSize(48f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(CategorySize.X - 40f, 60f));
            menu.unlocked[c] = open.GameObject;
            menu.locked[c] = shut.GameObject;
            menu.buttons[c] = button;
            menu.completeText[c] = count;
            menu.locks[c] = lockFx;
        }

        parts.Menu.practiceMenu = w.Canvas;
        w.Canvas.Enabled = false;
    }

    /// <summary>
    /// Teaches the clip builder how to write a RectTransform's position; the shake clip is its
    /// user.
    /// </summary>
    private static readonly AnimatedProperty<RectTransform> Anchored = AnimatedProperty.Vector2<RectTransform>("anchoredPosition", (r, v) => r.AnchoredPosition = v);

    /// <summary>
    /// Filled by the first call of ShakeController and reused for every later lock, also when the
    /// scene is built again. It holds clips and transitions but no reference to a particular lock.
    /// </summary>
    private static AnimatorController? shakeController;

    /// <summary>The trigger a lock's effect fires when its category is still closed (the effect's own default).</summary>
    private const string ShakeTrigger = "shaking";

    /// <summary>idle; shake: the lock jolts left and right a few times and settles, answering the shake trigger.</summary>
    private static AnimatorController ShakeController()
    {
        if (shakeController is not null)
        {
            return shakeController;
        }

        var rest = new Vector2(0f, -120f);
        // Has no keyframes, so it moves nothing: the lock stays wherever the shake left it.
        var idle = Clip.Create("lock idle", 1f, loop: true).Build();
        // The jolts shrink from 16 to 14, 10 and 6 units and change side each time. The last
        // keyframe has to be the rest position, because idle would not bring the lock back.
        var shake = Clip.Create("lock shake", 0.4f)
            .Vector2("", Anchored, (0f, rest), (0.07f, rest + new Vector2(-16f, 0f)), (0.14f, rest + new Vector2(14f, 0f)), (0.21f, rest + new Vector2(-10f, 0f)), (0.28f, rest + new Vector2(6f, 0f)), (0.4f, rest))
            .Build();
        // The trigger works from any state, the shake included, so a second click during the 0.4
        // seconds starts the jolt over. When the clip has played to its end, the exit transition
        // returns to idle without a blend.
        shakeController = new AnimatorControllerBuilder("practice lock")
            .Triggers(ShakeTrigger)
            .State("idle", idle)
            .State("shake", shake)
            .Any("shake", ShakeTrigger, fade: 0f, self: true)
            .Transition("shake", "idle", exit: 1f, fade: 0f)
            .Build();
        return shakeController;
    }

    private static Color CategoryColor(int c) => c switch
    {
        0 => Theme.Win,
        1 => Theme.Gold,
        2 => Color.Hex("#ff9f43"),
        _ => Theme.Danger,
    };

    /// <summary>
    /// The last picture serves index 3 and above. The result can be null and is passed on to
    /// Ui.Fill as it is.
    /// </summary>
    private static Sprite? CategoryIcon(int c) => ContentFiles.TryLoadSprite(c switch
    {
        0 => "art/practice/logo_move.svg",
        1 => "art/practice/logo_trick.svg",
        2 => "art/practice/logo_kick.svg",
        _ => "art/practice/logo_minigame.svg",
    });

    // ---- selection ----

    private static void Selection(MenuSceneParts parts)
    {
        // Same pattern as in Categories: OnBack captures the variable, which gets its component
        // right after the window is created and before a click can arrive.
        PracticeSelect? select = null;
        var (window, w) = MenuUi.KitWindow<PracticeSelect>(parts.Screen, parts.Menu, new WindowSetup
        {
            Name = "practice selection",
            Title = T("pratcise_categories"),
            Accent = Accent,
            Size = WindowSize,
            OnBack = () => select!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        select = window;
        MenuUi.TranslateTitle(w, "pratcise_categories");
        Carousel(window, w);
        CategoriesButton(parts.Menu, w);
        Map(window, w);
        Panel(window, w);
        parts.Menu.practiceSelectWindow = window;
        w.Canvas.Enabled = false;
    }

    private static void Carousel(PracticeSelect window, WindowParts w)
    {
        // The strip hangs from the body's top edge: its centre lies half its height below it. The
        // map's offset counts on this full CarouselHeight being taken.
        var strip = CompetitionUi.At(w.Body, "carousel", new Vector2(0.5f, 1f), new Vector2(0f, -CarouselHeight * 0.5f), new Vector2(CellWidth * CarouselCells, CarouselHeight));
        // An invisible fill that still receives pointer input, so a drag that starts between two
        // cells reaches the strip.
        Ui.Fill(strip, null, Color.Clear, true);
        var mask = strip.GameObject.AddComponent<RectMask>();
        var cells = CompetitionUi.At(strip, "cells", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var controller = strip.GameObject.AddComponent<ScrollPositionController>();
        controller.Viewport = strip;
        controller.ScrollSensitivity = CarouselCells;
        // The template lives under an inactive parent, so it is never shown itself and only serves
        // as the model handed to the scroll view as CellTemplate.
        var templates = Ui.Rect(w.Body, "templates");
        templates.GameObject.SetActive(false);
        var template = Cell(templates, new Vector2(CellWidth - 20f, CarouselHeight - 20f), null);
        // Set on the carousel's template alone; the map's cells are made by the same Cell method
        // but keep the defaults of these two fields.
        template.singleSirka = CellWidth;
        template.pocetPrvkovNaSirku = CarouselCells;
        var scroll = strip.GameObject.AddComponent(new SelectTeamScrollRect { parent = window, scrollPositionController = controller, mask = mask });
        scroll.CellTemplate = template.GameObject;
        scroll.CellContainer = cells;
        // Positions are shares of the strip: one cell takes 1/7 of its width and 0.5 is the
        // centre, the point where the curves in Cell peak.
        scroll.CellSpacing = 1f / CarouselCells;
        scroll.CellOffset = 0.5f;
        window.scrollRect = scroll;

        // The centred practice's details: the panel slides in, its play button starts it.
        var details = Buttons.Primary(w.Frame, T("pratcise_play"), Theme.Career, InputButtons.Pass, window.DescriptionState, Icon.Play);
        details.Root.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-40f, -62f), new Vector2(DetailsWidth, 84f));
        Ui.Float(details.Root);
        MenuUi.Translate(details, "pratcise_play");
        // The shortcut must name the same input and handler as the button above, so that the key
        // and the click do the same. The panel's play button uses Tap instead, which keeps the two
        // actions on separate keys.
        details.Root.GameObject.AddComponent<KeyShortcut>().Set(InputButtons.Pass, w.Canvas, window.DescriptionState);
    }

    /// <summary>Back leaves the practice for the home screen; this button, beside the details button, returns to the category cards.</summary>
    private static void CategoriesButton(MainMenu menu, WindowParts w)
    {
        var categories = Buttons.Secondary(w.Frame, T("pratcise_all_categories"), onClick: menu.CancelPracticeSelect, icon: Icon.ArrowLeft);
        // Same height and right-hand pivot as the details button, moved left by that button's
        // width and one gap. Changing DetailsWidth therefore moves and resizes both together.
        categories.Root.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(-40f - DetailsWidth - Theme.Gap, -62f), new Vector2(DetailsWidth, 84f));
        Ui.Float(categories.Root);
        MenuUi.Translate(categories, "pratcise_all_categories");
    }

    /// <summary>A practice or reward cell: its picture, its title, a lock and a tick; <paramref name="onClick"/> for the map's cells.</summary>
    private static SelectTeamScrollCell Cell(Transform parent, Vector2 size, Action? onClick)
    {
        var root = CompetitionUi.At(parent, "practice cell", new Vector2(0.5f), Vector2.Zero, size);
        Ui.Fill(root, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelRaised, true);

        // The cell's rim takes the state's tint (white while locked, the accent once open); the face stays navy.
        var bg = Ui.Image(root, "rim", ThemeArt.Outline(Theme.RowRadius, 4f), Color.White);
        // The rim lies over the whole cell but lets the pointer through; the face below it takes
        // the click.
        bg.RaycastTarget = false;
        var logo = Ui.Fill(CompetitionUi.At(root, "logo", new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(size.X * 0.56f)), null, Color.White);
        logo.PreserveAspect = true;
        var titleRt = CompetitionUi.At(root, "title", new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.14f), new Vector2(size.X - 12f, size.Y * 0.22f));
        Ui.Fill(titleRt, ThemeArt.Rounded(8f), Color.Black.WithAlpha(0.3f));
        var title = Ui.Label(titleRt, "", Theme.Caption.WithColor(Theme.TextPrimary).WithSize(MathF.Min(26f, size.Y * 0.13f)), TextAnchor.MiddleCenter);

        // The map's cells are too small for a readable title; the carousel above and the panel name the practice.
        titleRt.GameObject.SetActive(onClick is null);
        // Lock and tick share the same corner, so at most one of them should be active at a time.
        // Both are built active here.
        var locked = CompetitionUi.At(root, "locked", new Vector2(1f), new Vector2(-22f, -22f), new Vector2(36f));
        Ui.Icon(locked, Icon.Lock, Theme.TextMuted, 30f);
        var done = CompetitionUi.At(root, "done", new Vector2(1f), new Vector2(-22f, -22f), new Vector2(36f));
        Ui.Fill(done, ThemeArt.Circle, Theme.Win);
        Ui.Icon(done, Icon.Check, Theme.OnAccent, 26f);
        // The two curves are for the carousel only: a cell grows from 0.6 at the strip's edges to
        // 1.15 in the middle and fades out completely at both ends. The map's cells get null,
        // since they keep a fixed size and opacity.
        var cell = root.GameObject.AddComponent(new SelectTeamScrollCell
        {
            logo = logo,
            bg = bg,
            titleObject = titleRt,
            title = title,
            locked = locked.GameObject,
            done = done.GameObject,
            scaleCurve = onClick is null ? AnimationCurve.Smooth((0f, 0.6f), (0.5f, 1.15f), (1f, 0.6f)) : null,
            transparencyCurve = onClick is null ? AnimationCurve.Smooth((0f, 0f), (0.14f, 0.45f), (0.5f, 1f), (0.86f, 0.45f), (1f, 0f)) : null,
        });
        var button = root.GameObject.AddComponent<Button>();
        // The button changes no colours of its own, because the rim's tint already shows the
        // practice's state.
        button.Transition = Transition.None;
        button.TargetGraphic = bg;
        // The template has no handler of its own to call, so its press goes to OnPressedCell on
        // the cell passed along as the listener's target. A map cell simply runs the handler it
        // was given.
        if (onClick is null)
        {
            button.OnClick.AddPersistentListener(cell, c => c.OnPressedCell());
        }
        else
        {
            button.OnClick.AddListener(onClick);
        }

        cell.button = button;
        return cell;
    }

    private static void Map(PracticeSelect window, WindowParts w)
    {
        // Read once, while the scene is built: the number of map cells and the content's width
        // stay fixed from then on.
        var practices = Database.Pratcises.GetPratcises();
        var rewards = Database.Pratcises.GetPratciseRewards();
        // One step per practice, one spare and 200 of margin, but never narrower than the view.
        // Ten practices give 11 * 185 + 200 = 2235; the last cell is centred at 1805 and a reward
        // after it at 1897.5, so both fit.
        float contentWidth = MathF.Max(MapView.X, (practices.Length + 1) * MapStep + 200f);
        var at = new Vector2(0f, -CarouselHeight - MapView.Y * 0.5f - 16f);
        // The layers are made before the map, so that they lie behind it. Each is at least as wide
        // as the view: at a content width of 2235, the shares give about 782, 1229 and 1788, so
        // the first two are raised to 1560 and have no room to scroll, while the third has 228.
        var layers = new ScrollRect[3];
        for (int i = 0; i < 3; i++)
        {
            layers[i] = Layer(w.Body, i, at, MathF.Max(MapView.X, contentWidth * ParallaxShares[i]));
        }

        var view = CompetitionUi.At(w.Body, "map", new Vector2(0.5f, 1f), at, MapView);
        // Transparent, but it takes pointer input, so the map can also be dragged by the empty
        // space between its cells.
        var drag = Ui.Fill(view, null, Color.Clear, true);
        view.GameObject.AddComponent<RectMask>();
        var content = CompetitionUi.At(view, "map content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(contentWidth, MapView.Y));
        // With the pivot at the left edge, the content starts flush with the view and extends to
        // the right. PathPoint relies on this, as it measures x from the content's left edge.
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Vertical = false;
        scroll.OnValueChanged.AddListener(_ => window.ScrollTest());

        // Centred like the cells, so that a copy put at a cell's place rings it.
        var marker = Ui.Placed(content, "open marker", new Vector2(0f, 0.5f), Vector2.Zero, MapCell + new Vector2(36f));
        marker.Pivot = new Vector2(0.5f);
        Ui.Fill(marker, ThemeArt.Ring(0.08f), Theme.Gold);
        marker.GameObject.SetActive(false);
        window.activeSelector = marker.GameObject;

        // The path: every practice in order along a gentle wave, a reward after its milestone.
        var cells = new SelectTeamScrollCell[practices.Length];
        for (int i = 0; i < practices.Length; i++)
        {
            // The identifier SetDesc receives: the index, then ".0" for a practice or ".1" for a
            // reward, so the third practice is "2.0" and the third reward "2.1". The invariant
            // culture keeps the digits the same in every language, and the string is made per
            // pass, so each cell keeps its own.
            string arg = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".0";
            var cell = Cell(content, MapCell, () => window.SetDesc(arg));
            cell.logo!.Sprite = practices[i].Logo;
            cell.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), PathPoint(i), MapCell);
            cells[i] = cell;
        }

        var rewardCells = new SelectTeamScrollCell[rewards.Length];
        for (int r = 0; r < rewards.Length; r++)
        {
            string arg = r.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".1";
            var cell = Cell(content, MapCell * 0.85f, () => window.SetDesc(arg));
            // Position counts practices from 1, while PathPoint counts from 0, so subtracting 0.5
            // lands halfway between a milestone and its successor. Position 3 gives 2.5, between
            // the cells with index 2 and 3. Values outside the list are pulled to its ends first.
            float slot = Math.Clamp(rewards[r].Position, 1, practices.Length) - 0.5f;
            var p = PathPoint(slot);
            // Moves the reward 123.5 across the centre line, away from the path. For slot 2.5 the
            // path is at about 74, so the reward goes to about -50; where the path is at or below
            // zero it goes up instead.
            cell.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(p.X, p.Y > 0 ? p.Y - MapSwing * 1.3f : p.Y + MapSwing * 1.3f), MapCell * 0.85f);
            rewardCells[r] = cell;
        }

        var selector = Ui.Placed(content, "selector", new Vector2(0.5f), Vector2.Zero, MapCell * 0.72f);
        Ui.Fill(selector, ThemeArt.Ring(0.1f), Theme.Career);
        selector.GameObject.SetActive(false);

        window.allCells = cells;
        window.rewardCells = rewardCells;
        window.scrollMain = scroll;
        window.scrollParallax1 = layers[0];
        window.scrollParallax2 = layers[1];
        window.scrollParallax3 = layers[2];
        window.dragImage = drag;
        window.selector = selector;
    }

    /// <summary>
    /// Cells stand 185 apart and the sine repeats about every seven of them. Index 2 gives x = 510
    /// and y = sin(1.8) * 95, about 92.5. The index is a float so that rewards can stand between
    /// two practices.
    /// </summary>
    private static Vector2 PathPoint(float i) => new(140f + i * MapStep, MathF.Sin(i * 0.9f) * MapSwing);

    /// <summary>A decoration layer behind the map: soft rounds of the practice colour, wider for the nearer layers.</summary>
    private static ScrollRect Layer(RectTransform body, int index, Vector2 at, float width)
    {
        var view = CompetitionUi.At(body, "parallax " + (index + 1), new Vector2(0.5f, 1f), at, MapView);
        view.GameObject.AddComponent<RectMask>();
        // Only the farthest layer gets a solid background; on a nearer one it would cover the
        // layers behind.
        if (index == 0)
        {
            Ui.Fill(view, ThemeArt.Rounded(Theme.PanelRadius), Theme.PanelSunken);
        }

        var content = CompetitionUi.At(view, "content", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, MapView.Y));
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        // The rounds measure 60, 110 and 160, and the distance between them grows along, to 156,
        // 286 and 416. The different starts and wave phases keep the three layers from lining up.
        float size = 60f + index * 50f;
        for (float x = 40f + index * 37f; x < width; x += size * 2.6f)
        {
            float y = MathF.Sin(x * 0.013f + index) * (MapView.Y * 0.35f);
            var dot = Ui.Placed(content, "round", new Vector2(0f, 0.5f), new Vector2(x, y), new Vector2(size));
            var img = Ui.Fill(dot, ThemeArt.Circle, Theme.Practice.WithAlpha(0.05f + index * 0.03f));
            img.RaycastTarget = false;
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Vertical = false;
        return scroll;
    }

    private static void Panel(PracticeSelect window, WindowParts w)
    {
        var panel = Ui.Rect(w.Root, "description");
        // The pivot is at the right edge, so the panel's right side rests on the root's centre in
        // this position. It hangs on the root, not on the body, unlike the carousel and the map.
        panel.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(1f, 0.5f), new Vector2(0f, PanelY), PanelSize);
        Panels.Surface(panel, Theme.PanelRaised);
        // The parts are stacked by fixed offsets from the top: the picture ends at 369, the title
        // takes 380 to 450 and the text 450 to 600. The play button is centred 80 above the
        // bottom, at 660. Changing one height means moving what follows.
        var image = Ui.Fill(CompetitionUi.At(panel, "picture", new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(600f, 338f)), null, Color.White);
        image.PreserveAspect = true;
        var title = Ui.Label(CompetitionUi.At(panel, "title", new Vector2(0.5f, 1f), new Vector2(0f, -415f), new Vector2(680f, 70f)), "", Theme.Heading.WithColor(Accent), TextAnchor.MiddleCenter);
        var desc = Ui.Label(CompetitionUi.At(panel, "text", new Vector2(0.5f, 1f), new Vector2(0f, -525f), new Vector2(660f, 150f)), "", Theme.Body, TextAnchor.UpperCenter, wrap: true);
        var play = Buttons.Primary(panel, T("pratcise_play"), Theme.Career, InputButtons.Tap, window.PlayClicked, Icon.Play);
        play.Root.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 80f), new Vector2(420f, Theme.ButtonHeight));
        Ui.Float(play.Root);
        panel.GameObject.AddComponent<KeyShortcut>().Set(InputButtons.Tap, w.Canvas, window.PlayClicked);
        window.descriptionWindow = panel;
        window.titleText = title;
        window.descriptionText = desc;
        window.fieldImage = image;
        window.playButtonText = play.Caption;
        // Hidden last, after the window has received all the references it needs to fill and show
        // it.
        panel.GameObject.SetActive(false);
    }
}
