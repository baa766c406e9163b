/*
 * Builds the three team selection windows and stores them on the menu. The quick match window
 * holds two pickers made by Picker, one per side, which report to the shared QuickMatch window and
 * pulse through one cached animator. Carousel makes the club and the nation window from the same
 * layout, with Cell supplying the template its scroll component uses. In each case the window
 * component is created first, because buttons and child components need it as their target, and
 * the references between them are filled in afterwards.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The quick match (a picker for each side, the nations or clubs switch, a random draw and play) and
/// the two team carousels (clubs for the season and the career, nations for the tournament).
/// </summary>
public static class SelectWindowsBuilder
{
    /// <summary>
    /// The border lines are derived from it, 60 units shorter than the picker, or 680.
    /// </summary>
    public const float PickerWidth = 740f;
    public const float PickerHeight = 640f;
    /// <summary>
    /// Shared by the strip, the clipped container and the name template, so one name fills the
    /// opening exactly. The lights in Effect are placed by it as well.
    /// </summary>
    public const float NameWidth = 470f;
    public const float NameHeight = 80f;
    public const float PickerFlag = 170f;
    /// <summary>
    /// Leaves room for the enlarged middle cell: 220 units at a scale of 1.15 is 253.
    /// </summary>
    public const float CarouselHeight = 330f;
    /// <summary>
    /// The flag is drawn at 0.66 of this, 99 units, so that it leaves space for the accent line
    /// beneath it.
    /// </summary>
    public const float CellFlag = 150f;
    public const float CellWidth = 226f;
    /// <summary>
    /// Distance the strip sits above the middle of the window's root, making room for the name and
    /// strengths below.
    /// </summary>
    public const float CarouselLift = 120f;

    /// <summary>Height of a carousel cell at rest; the middle one grows by a sixth, so the name below keeps clear of it.</summary>
    public const float CellHeight = 220f;

    /// <summary>The strengths' middle and the chosen team's name, above them, measured from the bottom of the body.</summary>
    public const float CarouselStatsAt = 120f;
    /// <summary>
    /// Half of this goes into the name's position in Carousel, which keeps its lower edge a small
    /// gap above the strengths.
    /// </summary>
    public const float CarouselNameHeight = 70f;

    /// <summary>The carousel shows through the window's width; its seven places of 274 units reach a little beyond.</summary>
    public const float CarouselView = 1600f;
    /// <summary>
    /// The pulse peaks at 0.4 of this length, at 0.096, and spends the rest returning to normal
    /// size.
    /// </summary>
    public const float TocimLength = 0.24f;
    public const float TocimScale = 1.08f;

    /// <summary>
    /// Writes one value to x and y and holds z at 1, so the clips scale evenly in the plane.
    /// </summary>
    private static readonly AnimatedProperty<RectTransform> Scale = AnimatedProperty.Float<RectTransform>("scale", (r, v) => r.LocalScale = new Vector3(v, v, 1f));
    /// <summary>
    /// Guards the lazy creation of tocimController.
    /// </summary>
    private static readonly object gate = new();
    /// <summary>
    /// Null until the first picker is built, then reused by later pickers and by later builds.
    /// </summary>
    private static AnimatorController? tocimController;

    /// <summary>
    /// Returns nothing: the results are left in three fields of the menu.
    /// </summary>
    public static void Build(MenuSceneParts parts)
    {
        QuickMatchWindow(parts);
        var menu = parts.Menu;
        menu.seasonSelectTeamWindow = Carousel(parts, TeamType.Club, "select clubs", Theme.Season, "menu_season");
        menu.tournamentSelectTeamWindow = Carousel(parts, TeamType.Nation, "select nations", Theme.Tournament, "menu_tournament");
    }

    private static void QuickMatchWindow(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        // Captured by OnBack before the window exists and assigned right after the call, so the
        // handler finds it when it runs.
        QuickMatch? quick = null;
        var (window, w) = MenuUi.KitWindow<QuickMatch>(parts.Screen, menu, new WindowSetup
        {
            Name = "quick match",
            Title = Loc.Get("menu_quickmatch", Loc.NotTranslated),
            Accent = Theme.QuickMatch,
            Size = CompetitionUi.FullWindow,
            OnBack = () => quick!.BackClicked(),
            Footer = true,
            SortingOrder = MenuUi.OrderWindows,
        });
        quick = window;
        MenuUi.TranslateTitle(w, "menu_quickmatch");
        window.menuPanel = w.Frame.GameObject;

        // Nations or clubs, and a random draw, in the title bar.
        var tools = w.TitleBar!.Tools;
        var toggleRoot = Ui.Rect(tools, "team type");
        // The corner radius below is 0.4 of the button height, half of this 0.8, which rounds the
        // ends fully; change the two factors together.
        Ui.Fixed(toggleRoot, 360f, Theme.ButtonHeight * 0.8f);
        var toggleBg = Ui.Fill(toggleRoot, ThemeArt.Rounded(Theme.ButtonHeight * 0.4f), Theme.PanelRaised, true);
        // The lambda looks the toggle up on each click. The component is attached further down,
        // once its labels exist, so reading the field here would give null.
        CompetitionUi.Clickable(toggleRoot, toggleBg, () => window.teamTypeToggle!.ToggleClicked(), Theme.PressedScale);
        var swap = Ui.Icon(CompetitionUi.At(toggleRoot, "swap", new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(40f)), Icon.ArrowRight, Theme.QuickMatch, 36f);
        _ = swap;
        var labels = Ui.Rect(toggleRoot, "labels");
        // The swap icon's box ends 64 units from the left edge, so an inset of 76 keeps the
        // captions 12 clear of it.
        labels.Stretch(76f, 0f, 20f, 0f);
        var nations = MenuUi.Label(labels, "quick_nations", Theme.ButtonCaption, TextAnchor.MiddleCenter);
        var clubs = MenuUi.Label(labels, "quick_clubs", Theme.ButtonCaption, TextAnchor.MiddleCenter);
        // Both captions occupy the same rectangle, so one has to start disabled; the toggle
        // therefore begins on its first value, nations.
        clubs.Enabled = false;
        window.teamTypeToggle = toggleRoot.GameObject.AddComponent(new TwoValueTextToggle { value0 = nations, value1 = clubs });
        MenuUi.Translate(Buttons.Secondary(tools, Loc.Get("quick_random", Loc.NotTranslated), onClick: window.Randomize, icon: Icon.Star), "quick_random");

        // Anchors at a quarter and three quarters centre each picker in its half of the body.
        window.homeSelect = Picker(w.Body, window, TeamSelectType.Home, new Vector2(0.25f, 0.5f), "quick_home");
        window.awaySelect = Picker(w.Body, window, TeamSelectType.Away, new Vector2(0.75f, 0.5f), "quick_away");
        Ui.Label(CompetitionUi.At(w.Body, "vs", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(140f, 100f)), "VS", Theme.Title.WithSize(84f).WithColor(Theme.TextMuted), TextAnchor.MiddleCenter);
        MenuUi.Translate(Buttons.Primary(w.Footer!, Loc.Get("label_play", Loc.NotTranslated), Theme.QuickMatch, onClick: window.PlayClicked, icon: Icon.Play), "label_play");

        menu.quickMatchWindow = window;
    }

    /// <summary>
    /// Builds one side's picker and returns its component. The visual parts come first because the
    /// component takes them when it is created; the arrows and strengths follow, as the arrows'
    /// handlers are methods of that component.
    /// </summary>
    private static TeamSelectMenu Picker(RectTransform body, QuickMatch window, TeamSelectType side, Vector2 anchor, string sideKey)
    {
        var root = CompetitionUi.At(body, side.ToString(), anchor, Vector2.Zero, new Vector2(PickerWidth, PickerHeight));
        // Both pickers start with the active backdrop; dimming one is left to the side switch.
        var bg = Ui.Fill(root, ThemeArt.Rounded(Theme.PanelRadius), Theme.PanelRaised.WithAlpha(TeamSelectMenu.ActiveBgAlpha), true);
        // Six units thick and centred 3 inside the edge, so the line lies flush with the picker's
        // top; the bottom line mirrors it.
        var borderTop = Ui.Image(CompetitionUi.At(root, "border top", new Vector2(0.5f, 1f), new Vector2(0f, -3f), new Vector2(PickerWidth - 60f, 6f)), "line", ThemeArt.Rounded(3f), Theme.QuickMatch);
        var borderBottom = Ui.Image(CompetitionUi.At(root, "border bottom", new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(PickerWidth - 60f, 6f)), "line", ThemeArt.Rounded(3f), Theme.QuickMatch);

        // The side's tab: choosing it lights this picker and dims the other.
        var tab = CompetitionUi.At(root, "tab", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(340f, 56f));
        var tabBg = Ui.Fill(tab, ThemeArt.Rounded(28f), Theme.PanelSunken, true);
        // The click goes to the shared window rather than to this picker, since the choice affects
        // both sides.
        CompetitionUi.Clickable(tab, tabBg, () => window.SwitchSide(side));
        MenuUi.Label(tab, sideKey, Theme.Caption.WithColor(Theme.QuickMatch), TextAnchor.MiddleCenter);

        // The animation clips find this object by the name "flag plate", so renaming it here alone
        // would leave the pulse without its target.
        var plate = CompetitionUi.At(root, "flag plate", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(PickerFlag * CompetitionUi.FlagAspect + 36f, PickerFlag + 28f));
        var logoBg = Ui.Fill(plate, ThemeArt.Rounded(Theme.RowRadius), Color.White);
        var flag = CompetitionUi.Flag(plate, "flag", new Vector2(0.5f), Vector2.Zero, PickerFlag);

        // The strip of names: only the one in the middle shows through its mask.
        var strip = CompetitionUi.At(root, "names", new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(NameWidth, NameHeight));
        var gradient = Ui.Image(strip, "gradient", MenuArt.Glow, Theme.QuickMatch.WithAlpha(0.25f));
        // Negative insets let the glow spill 60 units past the strip at the sides and 20 above and
        // below, making it 590 by 120.
        gradient.RectTransform.Stretch(-60f, -20f, -60f, -20f);
        var clip = Ui.Rect(strip, "clip");
        // The mask sits on this inner rectangle and not on the strip, whose glow and arrows reach
        // outside its bounds and would be cut off.
        clip.GameObject.AddComponent<RectMask>();
        var container = CompetitionUi.At(clip, "container", new Vector2(0.5f), Vector2.Zero, new Vector2(NameWidth, NameHeight));
        var templates = Ui.Rect(root, "templates");
        templates.GameObject.SetActive(false);
        var nameTemplate = CompetitionUi.At(templates, "name", new Vector2(0.5f), Vector2.Zero, new Vector2(NameWidth, NameHeight));
        var nameText = Ui.Label(nameTemplate, "", Theme.Heading, TextAnchor.MiddleCenter);
        var name = nameTemplate.GameObject.AddComponent(new TeamSelectName { val = nameText });
        var effect = Effect(strip);

        // Attached to the picker's root, so the whole picker is one object with its side recorded
        // in type.
        var selector = root.GameObject.AddComponent(new TeamSelectMenu
        {
            parentMenu = window,
            type = side,
            bg = bg,
            teamLogo = flag,
            teamLogoBg = logoBg,
            countriesGradient = gradient,
            borderTop = borderTop,
            borderBottom = borderBottom,
            container = container,
            teamSelectNamePrefab = name,
            teamSelectEffect = effect,
        });
        var left = Buttons.IconButton(strip, Icon.ArrowLeft, Theme.PanelSunken, Theme.TextPrimary, onClick: selector.LeftClicked);
        // The pivot on its right edge and the negative gap put the arrow outside the strip, clear
        // of the names; the right arrow mirrors this.
        left.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-Theme.Gap, 0f), new Vector2(Theme.IconButtonSize));
        var right = Buttons.IconButton(strip, Icon.ArrowRight, Theme.PanelSunken, Theme.TextPrimary, onClick: selector.RightClicked);
        right.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(Theme.Gap, 0f), new Vector2(Theme.IconButtonSize));
        selector.leftArrow = left.Root.GameObject;
        selector.rightArrow = right.Root.GameObject;
        // Three rows with two gaps between them, the same height the carousels compute for their
        // strengths.
        var stats = CompetitionUi.At(root, "strengths", new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(560f, 3 * CompetitionUi.StatRowHeight + 2 * Theme.Gap));
        selector.stats = CompetitionUi.Strengths(stats, Theme.QuickMatch, 560f);
        // The animator goes on the root because the clips name the flag plate relative to it.
        MenuAnimations.Animate(root.GameObject, TocimController());
        return selector;
    }

    /// <summary>The lights that sweep across the highlighted picker's name.</summary>
    private static GradientButtonEffect Effect(RectTransform strip)
    {
        // This area has its own mask, so lights that reach past the strip are trimmed at its
        // edges.
        var area = Ui.Rect(strip, "sweep");
        var mask = area.GameObject.AddComponent<RectMask>();
        Image Light(string n, float x, float width, float alpha)
        {
            var img = Ui.Image(CompetitionUi.At(area, n, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(width, NameHeight)), n, MenuArt.Gleam, Color.White.WithAlpha(alpha));
            return img;
        }

        // The outer lights are centred 211.5 units from the middle while the strip ends at 235, so
        // part of each lies beyond the edge. For example, the left one spans -291.5 to -131.5.
        var effect = area.GameObject.AddComponent(new GradientButtonEffect
        {
            mask = mask,
            leftEffect = Light("left", -NameWidth * 0.45f, 160f, 0.16f),
            rightEffect = Light("right", NameWidth * 0.45f, 120f, 0.12f),
            middleEffect = Light("middle", -NameWidth * 0.2f, 220f, 0.1f),
        });
        return effect;
    }

    /// <summary>idle, and "tocim": a short pulse of the picker when its team changes.</summary>
    private static AnimatorController TocimController()
    {
        // Check and creation happen under one lock, so two builds running at once cannot each make
        // a controller.
        lock (gate)
        {
            if (tocimController is not null)
            {
                return tocimController;
            }

            // A single key at scale 1 holds the plate at its normal size while idle.
            var idle = Clip.Create("picker idle", 1f, loop: true).Float("flag plate", Scale, (0f, 1f)).Build();
            // Scale runs from 1 at time 0 to 1.08 at 0.096 and back to 1 at 0.24, so it ends where
            // idle begins and the unblended switch shows no jump.
            var tocim = Clip.Create("picker turn", TocimLength).Float("flag plate", Scale, (0f, 1f), (TocimLength * 0.4f, TocimScale), (TocimLength, 1f)).Build();
            // The trigger leads into the pulse from any state, and the pulse returns to idle once
            // it has played to its end. The result is cached before the lock is released.
            return tocimController = new AnimatorControllerBuilder("team picker")
                .Triggers(TeamSelectMenu.TocimTrigger)
                .State("idle", idle).Default()
                .State("tocim", tocim)
                .Any("tocim", TeamSelectMenu.TocimTrigger, fade: 0f)
                .Transition("tocim", "idle", exit: 1f, fade: 0f)
                .Build();
        }
    }

    /// <summary>
    /// The two uses differ in team type, object name, accent and title key; the layout is common.
    /// The chosen type is stored on the window and also picks the caption.
    /// </summary>
    private static SelectTeamWindow Carousel(MenuSceneParts parts, TeamType type, string name, Color accent, string titleKey)
    {
        var menu = parts.Menu;
        // Same pattern as in the quick match: the back handler captures the variable, which is
        // assigned once the window has been created.
        SelectTeamWindow? select = null;
        var (window, w) = MenuUi.KitWindow<SelectTeamWindow>(parts.Screen, menu, new WindowSetup
        {
            Name = name,
            Title = Loc.Get(titleKey, Loc.NotTranslated),
            Accent = accent,
            Size = CompetitionUi.FullWindow,
            OnBack = () => select!.BackClicked(),
            Footer = true,
            SortingOrder = MenuUi.OrderWindows,
        });
        select = window;
        window.teamType = type;
        window.windowTitle = w.TitleBar!.Title;
        CompetitionUi.LabelAt(w.Body, type == TeamType.Club ? "select_club" : "select_nation", Theme.Caption.WithColor(accent), new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(1200f, 48f));

        // The carousel spans the whole canvas: seven cells of 274 units.
        var strip = CompetitionUi.At(w.Root, "carousel", new Vector2(0.5f), new Vector2(0f, CarouselLift), new Vector2(CarouselView, CarouselHeight));
        // A fully transparent fill gives the strip a surface of its own, so a drag can start
        // between cells as well as on one.
        Ui.Fill(strip, null, Color.Clear, true);
        var mask = strip.GameObject.AddComponent<RectMask>();
        var cells = CompetitionUi.At(strip, "cells", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var controller = strip.GameObject.AddComponent<ScrollPositionController>();
        controller.Viewport = strip;
        // A drag across the carousel moves it by as many cells as pass under the pointer.
        controller.ScrollSensitivity = CarouselView / 274f;
        var templates = Ui.Rect(w.Body, "templates");
        templates.GameObject.SetActive(false);
        var template = Cell(templates, accent);
        // The scroll component shares the strip's object with the position controller and the
        // mask, and takes both by reference along with the window.
        var scroll = strip.GameObject.AddComponent(new SelectTeamScrollRect { parent = window, scrollPositionController = controller, mask = mask });
        scroll.CellTemplate = template.GameObject;
        scroll.CellContainer = cells;
        // Positions run from 0 to 1 across the carousel, so a seventh gives seven places. Together
        // with the offset of 0.5, the neighbours of the middle cell fall at about 0.357 and 0.643,
        // close to the curve keys at 0.36 and 0.64 in Cell.
        scroll.CellSpacing = 1f / 7f;
        scroll.CellOffset = 0.5f;
        window.scrollRect = scroll;

        float statsHeight = 3 * CompetitionUi.StatRowHeight + 2 * Theme.Gap;
        // Stacks upward from the middle of the strengths: half their height, a small gap, then
        // half the name's height, since both are positioned by their centres.
        float nameAt = CarouselStatsAt + statsHeight / 2f + Theme.GapSmall + CarouselNameHeight / 2f;
        window.selectedTeamName = Ui.Label(CompetitionUi.At(w.Body, "team name", new Vector2(0.5f, 0f), new Vector2(0f, nameAt), new Vector2(1200f, CarouselNameHeight)), "", Theme.Title.WithColor(accent), TextAnchor.MiddleCenter);
        var statsRoot = CompetitionUi.At(w.Body, "strengths", new Vector2(0.5f, 0f), new Vector2(0f, CarouselStatsAt), new Vector2(620f, statsHeight));
        var stats = CompetitionUi.Strengths(statsRoot, accent, 620f);
        // The indexes rely on Strengths returning its rows in the order attack, midfield, defense.
        window.stats = statsRoot.GameObject.AddComponent(new TeamStatsUI { attack = stats[0], midfield = stats[1], defense = stats[2] });
        MenuUi.Translate(Buttons.Primary(w.Footer!, Loc.Get("label_accept", Loc.NotTranslated), accent, onClick: window.AcceptClicked, icon: Icon.Check), "label_accept");
        return window;
    }

    /// <summary>
    /// Builds the template from which the carousel's cells take their look. It is placed under the
    /// inactive holder, and the cell component receives the graphics it has to change as its
    /// position moves.
    /// </summary>
    private static SelectTeamScrollCell Cell(Transform templates, Color accent)
    {
        var root = CompetitionUi.At(templates, "team cell", new Vector2(0.5f), Vector2.Zero, new Vector2(CellWidth, CellHeight));
        var bg = Ui.Fill(root, ThemeArt.Rounded(Theme.PanelRadius), Theme.PanelRaised.WithAlpha(0.45f), true);
        var flag = CompetitionUi.Flag(root, "flag", new Vector2(0.5f, 0.55f), Vector2.Zero, CellFlag * 0.66f);
        var line = Ui.Image(CompetitionUi.At(root, "line", new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(160f, 6f)), "line", ThemeArt.Rounded(3f), accent);
        // Both curves are read by position across the carousel and are symmetric around 0.5. The
        // middle cell has scale 1.15 and full opacity; at 0.36 the scale is 0.9, and at the ends
        // it is 0.5 with opacity 0, so cells fade out before they leave.
        var cell = root.GameObject.AddComponent(new SelectTeamScrollCell
        {
            logo = flag,
            bg = bg,
            line = line,
            scaleCurve = AnimationCurve.Smooth((0f, 0.5f), (0.36f, 0.9f), (0.5f, 1.15f), (0.64f, 0.9f), (1f, 0.5f)),
            transparencyCurve = AnimationCurve.Smooth((0f, 0f), (0.14f, 0.45f), (0.5f, 1f), (0.86f, 0.45f), (1f, 0f)),
        });
        var button = root.GameObject.AddComponent<Button>();
        // With no transition the button leaves the backdrop's colour alone, so it does not compete
        // with the cell, which holds the same graphic.
        button.Transition = Transition.None;
        button.TargetGraphic = bg;
        // The cell is passed as the listener's target and reached through the parameter. A lambda
        // that captured the local variable would stay tied to this template's own cell.
        button.OnClick.AddPersistentListener(cell, c => c.OnPressedCell());
        cell.button = button;
        return cell;
    }
}
