/*
 * Builds the tournament tree window and hands it to the menu. Build makes the kit window, two
 * inactive templates, the headings, the scrolling view and the hint, and wires them into
 * PlayoffTree's fields. Each template is a root with one or two cells, and its animator's clips
 * are computed from TiePlace, so the layout arithmetic lives in one place. Child names matter: the
 * clips reach the cells by the names "upper" and "lower" that Pair gives them. The two controllers
 * are static, built under a lock on first use and shared by later builds.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The tournament's tree: two columns of ties under their stage headings, a clipped view that scrolls
/// the first stage up and down, the pair and final templates, and the placement clips that put every
/// pair in its column for each of the three views.
/// </summary>
public static class PlayoffTreeBuilder
{
    /// <summary>
    /// Distance between the two column centres, which lie at -400 and 400. A 640 wide cell leaves
    /// 80 free on each side of its column, and the play button overhangs into that margin.
    /// </summary>
    public const float ColumnWidth = 800f;
    public const float CellWidth = 640f;
    public const float CellHeight = 140f;
    public const float HeadingHeight = 64f;

    /// <summary>The view shows exactly one half of the first stage: four ties.</summary>
    public const float ViewportHeight = PlayoffTree.ExpandedSize * 0.5f;

    public const float PlayButtonSize = 84f;

    /// <summary>Room above and below the first-tie hint's text: the hint must fit beside two ties.</summary>
    private const float HintPadding = 36f;
    public const float StartNewWidth = 420f;

    /// <summary>Stages of the tree and the ties each holds.</summary>
    private static readonly int[] TiesPerStage = { 8, 4, 2, 1 };

    /// <summary>
    /// Sets a rectangle's anchored position; PairClip uses it both for the pair's root and for the
    /// cells inside it.
    /// </summary>
    private static readonly AnimatedProperty<RectTransform> Place = AnimatedProperty.Vector2<RectTransform>("anchored", (r, v) => r.AnchoredPosition = v);
    /// <summary>
    /// Fades through the root's CanvasGroup, so a pair's cells and everything in them fade
    /// together.
    /// </summary>
    private static readonly AnimatedProperty<CanvasGroup> Alpha = AnimatedProperty.Float<CanvasGroup>("alpha", (g, v) => g.Alpha = v);
    /// <summary>
    /// Guards the creation of both controllers below; read or assign them only while holding it.
    /// </summary>
    private static readonly object gate = new();
    private static AnimatorController? pairController;
    private static AnimatorController? finalController;

    /// <summary>
    /// Creates the window under the menu's screen canvas, fills in the references PlayoffTree works
    /// with, and stores it on the menu as well as returning it.
    /// </summary>
    public static PlayoffTree Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        // Declared before the window exists because the back handler in the setup captures it. It
        // is assigned right after KitWindow returns, so the handler must not run during creation.
        PlayoffTree? tree = null;
        var (window, w) = MenuUi.KitWindow<PlayoffTree>(parts.Screen, menu, new WindowSetup
        {
            Name = "tournament tree",
            Title = Loc.Get("menu_tournament", Loc.NotTranslated),
            Accent = Theme.Tournament,
            Size = CompetitionUi.FullWindow,
            OnBack = () => tree!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        tree = window;
        MenuUi.TranslateTitle(w, "menu_tournament");
        MenuUi.Translate(Buttons.Secondary(w.TitleBar!.Tools, Loc.Get("label_squad", Loc.NotTranslated), onClick: window.UserProfileDetail, icon: Icon.Profile), "label_squad");

        var templates = Ui.Rect(w.Body, "templates");
        // The holder is inactive, so the two templates under it stay out of sight while their own
        // objects remain active.
        templates.GameObject.SetActive(false);
        window.matchPairPrefab = Pair(templates, window, false);
        window.finaleMatchPrefab = Pair(templates, window, true);

        // Two columns wide and one viewport plus the heading row high. The shift down by half a
        // heading, 32, puts the centre of the ties' view 64 below that of the body.
        var tree2 = CompetitionUi.At(w.Body, "tree", new Vector2(0.5f), new Vector2(0f, -HeadingHeight * 0.5f), new Vector2(2f * ColumnWidth, ViewportHeight + HeadingHeight));
        var headings = CompetitionUi.TopRow(tree2, "headings", HeadingHeight);
        // Headings use the same centres, -400 and 400, that TiePlace gives columns 0 and 1; change
        // them together.
        window.lavyStlpec = Heading(headings, -ColumnWidth * 0.5f);
        window.pravyStlpec = Heading(headings, ColumnWidth * 0.5f);
        var left = Buttons.IconButton(headings, Icon.ArrowLeft, Theme.PanelRaised, Theme.TextPrimary, onClick: () => tree.LeftClicked(true), size: HeadingHeight);
        left.Root.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HeadingHeight));
        var right = Buttons.IconButton(headings, Icon.ArrowRight, Theme.PanelRaised, Theme.TextPrimary, onClick: () => tree.RightClicked(true), size: HeadingHeight);
        right.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(HeadingHeight));

        var view = Ui.Rect(tree2, "view");
        view.Stretch(0f, 0f, 0f, HeadingHeight);
        var viewport = Ui.Rect(view, "viewport");
        Ui.Fill(viewport, null, Color.Clear, true);
        viewport.GameObject.AddComponent<RectMask>();
        var content = (RectTransform)GameObject.Create<RectTransform>("ties", viewport).Transform;
        // Hangs from the top edge and is twice the viewport's height, so the scroll range is
        // exactly one viewport. TiePlace counts its heights down from this top edge.
        content.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, PlayoffTree.ExpandedSize));
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.MovementType = MovementType.Clamped;
        window.matchParent = content;
        window.matchParentScroll = scroll;
        // Eases the move between views: at half the time, 62 percent of the way is already
        // covered.
        window.progressCurve = AnimationCurve.Smooth((0f, 0f), (0.5f, 0.62f), (1f, 1f));

        // The hint stands under the user's first tie (over it for the lower two), in the first column of
        // view 0, its tail at the tie's scores: the next stage's column stays in sight beside it.
        var bubbleArea = Ui.Rect(view, "hint");
        // The hint's area is a sibling of the viewport, not a child, so the mask does not cut it
        // and it does not scroll with the ties. Its positions are therefore measured in the view,
        // not in the content.
        var bubble = PresentationScenes.BuildBubble(bubbleArea);
        // Gives 25: over the tree window at 20, still under the top-left menu at 40.
        bubble.mainCanvas.SortingOrder = MenuUi.OrderWindows + 5;
        bubble.verticalPadding = HintPadding;
        // The contents' inset has to match the vertical padding set just above, or the text would
        // not sit in the room reserved for it.
        bubble.contents!.RectTransform.Stretch(bubble.horizontalPadding, HintPadding, bubble.horizontalPadding, HintPadding);
        window.bubble = bubble;
        // Right edge of a cell in the first column: -400 + 320 = -80.
        float x = -ColumnWidth * 0.5f + CellWidth * 0.5f;
        float tie = PlayoffTree.ExpandedSize / TiesPerStage[0];
        // Distance from a tie's centre line to the hint: half a cell, the bubble's own padding and
        // half a gap.
        float clear = CellHeight * 0.5f + bubble.horizontalPadding + Theme.Gap * 0.5f;
        window.anchoredPositions = new Vector2[4];
        window.directions = new PratciseBubbleDirection[4];
        for (int j = 0; j < 4; j++)
        {
            // Centre of the tie in slot j, measured from the middle of the view. With E as
            // ExpandedSize, a tie takes E/8 and the view is E/2 high, so slots 0 to 3 lie at
            // 3E/16, E/16, -E/16 and -3E/16. The upper two get the hint below them and the lower
            // two above, which keeps it towards the middle of the view.
            float y = ViewportHeight * 0.5f - (j + 0.5f) * tie;
            bool below = j < 2;
            window.anchoredPositions[j] = new Vector2(x, below ? y - clear : y + clear);
            window.directions[j] = below ? PratciseBubbleDirection.TopRight : PratciseBubbleDirection.BottomRight;
        }

        menu.tournamentTreeWindow = window;
        return window;
    }

    private static Text Heading(RectTransform headings, float x)
    {
        var rt = CompetitionUi.At(headings, "heading", new Vector2(0.5f), new Vector2(x, 0f), new Vector2(CellWidth, HeadingHeight));
        return Ui.Label(rt, "", Theme.Heading.WithColor(Theme.Tournament), TextAnchor.MiddleCenter);
    }

    /// <summary>A pair of cells (or the final's single cell) with its placement animator.</summary>
    private static TournamentMatchPair Pair(Transform templates, PlayoffTree tree, bool final)
    {
        var root = Ui.Rect(templates, final ? "final pair" : "pair");
        // Anchored to the content's top centre with a centred pivot, which is the origin TiePlace
        // assumes: x from the middle, y downwards as negative values.
        root.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(CellWidth, CellHeight));
        // The clip's alpha track drives this group, so the root must have one.
        root.GameObject.AddComponent<CanvasGroup>();
        var pair = root.GameObject.AddComponent<TournamentMatchPair>();
        pair.prvyZapas = Cell(root, "upper", final);
        if (!final)
        {
            pair.druhyZapas = Cell(root, "lower", false);
        }
        else
        {
            // Only the final offers a new tournament. The button hangs by its top edge 110 below
            // the cell's centre, 40 clear of the cell, and starts hidden.
            var startNew = MenuUi.Translate(Buttons.Primary(root, Loc.Get("label_startnew", Loc.NotTranslated), Theme.Tournament, icon: Icon.Trophy), "label_startnew");
            startNew.Root.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(0f, -CellHeight * 0.5f - 40f), new Vector2(StartNewWidth, Theme.ButtonHeight));
            startNew.Button.OnClick.AddPersistentListener(pair, p => p.StartNewClicked());
            startNew.Root.GameObject.AddComponent<GameWindowChild>();
            pair.startNewButton = startNew.Root.GameObject;
            startNew.Root.GameObject.SetActive(false);
        }

        // Added once the cells exist, since the clips address them by name. The final gets its own
        // controller because its root has no "lower" child.
        MenuAnimations.Animate(root.GameObject, final ? FinalController() : PairController());
        _ = tree;
        return pair;
    }

    private static TournamentMatch Cell(RectTransform pair, string name, bool final)
    {
        // Both cells of a pair start on the same spot; the clip's "upper" and "lower" tracks
        // spread them apart.
        var root = CompetitionUi.At(pair, name, new Vector2(0.5f), Vector2.Zero, new Vector2(CellWidth, CellHeight));
        // Invisible fill over the whole cell, used below as the target graphic of the cell's
        // button.
        var hit = Ui.Fill(root, null, Color.Clear, true);
        var cell = root.GameObject.AddComponent<TournamentMatch>();
        cell.tarnwick = false;

        // Children in drawing order; the champion's re-ordering moves the frame and the lines to 3, 4 and 5.
        var glow = Ui.Image(root, "glow", ThemeArt.Outline(Theme.RowRadius + 6f, 6f), Theme.Tournament);
        glow.RectTransform.Stretch(-8f, -8f, -8f, -8f);
        glow.Enabled = false;
        cell.glow = glow;
        var firstGlow = ChampionGlow(root, "first champion", true);
        var secondGlow = ChampionGlow(root, "second champion", false);
        var border = Ui.Image(root, "border", ThemeArt.Outline(Theme.RowRadius, Theme.OutlineWidth), final ? Theme.Gold : Theme.Outline);
        cell.border = border.Transform;
        var (first, firstParts) = Line(root, "first", true);
        var (second, secondParts) = Line(root, "second", false);
        cell.firstTeam = first;
        cell.secondTeam = second;
        cell.firstTeamFlag = firstParts.Flag;
        cell.firstTeamName = firstParts.Name;
        cell.firstTeamBg = firstParts.Bg;
        cell.firstTeamGradient = firstParts.Gradient;
        cell.secondTeamFlag = secondParts.Flag;
        cell.secondTeamName = secondParts.Name;
        cell.secondTeamBg = secondParts.Bg;
        cell.secondTeamGradient = secondParts.Gradient;
        // Regroups the widgets: a line holds one team's scores for both legs, while a MatchResult
        // holds one leg's scores for both teams. The first line fills the domaci fields in both
        // legs.
        cell.prvyVysledok = new MatchResult { domaci = firstParts.Leg1, domaciBg = firstParts.Leg1Bg, penaltyDomaci = firstParts.Pen1, hostia = secondParts.Leg1, hostiaBg = secondParts.Leg1Bg, penaltyHostia = secondParts.Pen1 };
        cell.druhyVysledok = new MatchResult { domaci = firstParts.Leg2, domaciBg = firstParts.Leg2Bg, penaltyDomaci = firstParts.Pen2, hostia = secondParts.Leg2, hostiaBg = secondParts.Leg2Bg, penaltyHostia = secondParts.Pen2 };
        // Champion glows are built in ordinary cells too, where they stay inactive but keep places
        // 1 and 2, so the border and the lines start at 3, 4 and 5 there.
        if (final)
        {
            cell.firstTeamFinalGlow = firstGlow;
            cell.secondTeamFinalGlow = secondGlow;
            var rays = CompetitionUi.At(root, "rays", new Vector2(0.5f), Vector2.Zero, new Vector2(CellHeight * 3.2f));
            Ui.Fill(rays, CompetitionArt.Rays, Color.White);
            // Draws the rays behind everything else in the cell. It also moves the other children
            // up by one, so in the final the border starts at 4 and the lines at 5 and 6.
            rays.SetAsFirstSibling();
            cell.rotationGlow = rays;
        }
        else
        {
            firstGlow.GameObject.SetActive(false);
            secondGlow.GameObject.SetActive(false);
        }

        var play = Buttons.IconButton(root, Icon.Play, Theme.Tournament, Theme.OnAccent, size: PlayButtonSize);
        // Centred 16.8 beyond the cell's right edge, so 25.2 of the 84 overlap the cell and 58.8
        // stick out, within the column's margin of 80.
        play.Root.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(PlayButtonSize * 0.2f, 0f), new Vector2(PlayButtonSize));
        var pulse = Ui.Image(play.Root, "pulse", MenuArt.Glow, Theme.Tournament.WithAlpha(0.55f));
        pulse.RectTransform.Stretch(-30f, -30f, -30f, -30f);
        // First among the button's children, so the glow is drawn before the icon and does not
        // cover it.
        pulse.Transform.SetAsFirstSibling();
        play.Button.OnClick.AddPersistentListener(cell, c => c.OnClicked());
        cell.playButton = play.Root.GameObject;
        cell.playButtonGlow = pulse.Transform;
        play.Root.GameObject.SetActive(false);

        // The whole cell is clickable as well as the play button, and both call the same
        // OnClicked. Transition is None, so pressing the cell changes nothing in its look.
        var button = root.GameObject.AddComponent<Button>();
        button.Transition = Transition.None;
        button.TargetGraphic = hit;
        button.OnClick.AddPersistentListener(cell, c => c.OnClicked());
        return cell;
    }

    private static Transform ChampionGlow(RectTransform cell, string name, bool top)
    {
        // Centred on the upper or lower half of the cell. At 700 by 110 it reaches 30 past the
        // cell at each side and 20 past its half above and below.
        var glow = CompetitionUi.At(cell, name, new Vector2(0.5f, top ? 0.75f : 0.25f), Vector2.Zero, new Vector2(CellWidth + 60f, CellHeight * 0.5f + 40f));
        Ui.Fill(glow, MenuArt.Glow, Theme.Gold.WithAlpha(0.7f));
        var crown = Ui.Icon(glow, Icon.Trophy, Theme.Gold, 46f);
        crown.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), new Vector2(-6f, 0f), new Vector2(46f));
        glow.GameObject.SetActive(false);
        return glow;
    }

    /// <summary>
    /// Carries one team's widgets from Line to Cell, with the scores of both legs.
    /// </summary>
    private sealed record LineParts(Image Bg, Image Gradient, Image Flag, Text Name, Text Leg1, Image Leg1Bg, Image Pen1, Text Leg2, Image Leg2Bg, Image Pen2);

    private static (Transform Root, LineParts Parts) Line(RectTransform cell, string name, bool top)
    {
        var line = Ui.Rect(cell, name);
        // Fills the upper or lower half of the cell and is 4 shorter than it, so each line is 66
        // high and a gap of 4 separates the two.
        line.Place(new Vector2(0f, top ? 0.5f : 0f), new Vector2(1f, top ? 1f : 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(0f, -4f));
        var bg = Ui.Fill(line, ThemeArt.Rounded(Theme.ChipRadius), Theme.Row);
        var gradient = Ui.Image(line, "winner", CompetitionArt.WinnerFade, Theme.Tournament.WithAlpha(0.35f));
        gradient.Enabled = false;
        // A tie whose nations are not known yet shows no flag and a dash.
        var flag = CompetitionUi.Flag(line, "flag", new Vector2(0.08f, 0.5f), Vector2.Zero, CellHeight * 0.3f);
        flag.Color = Color.White.WithAlpha(0f);
        var text = CompetitionUi.Cell(line, "name", 0.16f, 0.66f, Theme.BodyStrong.WithColor(Color.White), TextAnchor.MiddleLeft, "–");
        // Columns are fractions of the line's width: the name ends at 0.66, the first leg takes
        // 0.70 to 0.82 and the second 0.84 to 0.96.
        var (leg1, leg1Bg, pen1) = Score(line, 0.70f, 0.82f);
        var (leg2, leg2Bg, pen2) = Score(line, 0.84f, 0.96f);
        return (line, new LineParts(bg, gradient, flag, text, leg1, leg1Bg, pen1, leg2, leg2Bg, pen2));
    }

    private static (Text Score, Image Bg, Image Penalty) Score(RectTransform line, float from, float to)
    {
        var box = Ui.Rect(line, "score");
        box.Place(new Vector2(from, 0.12f), new Vector2(to, 0.88f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var bg = Ui.Fill(box, ThemeArt.Rounded(Theme.ChipRadius), Theme.PanelSunken);
        var score = Ui.Label(box, "", Theme.BodyStrong.WithColor(Color.White), TextAnchor.MiddleCenter);
        var pen = Ui.Image(CompetitionUi.At(box, "shoot-out", new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(16f)), "dot", ThemeArt.Circle, Theme.Gold);
        pen.Enabled = false;
        return (score, bg, pen);
    }

    /// <summary>Where stage <paramref name="stage"/>'s tie <paramref name="t"/> stands in view <paramref name="view"/>: column centre and height.</summary>
    public static Vector2 TiePlace(int stage, float t, int view)
    {
        float height = view == 0 ? PlayoffTree.ExpandedSize : PlayoffTree.CollapsedSize;
        // Height given to one tie, doubling with each stage so that a tie stands midway between
        // the two that feed it. In view 0, with E as ExpandedSize, stage 0 has E/8 and puts ties 0
        // and 1 at -E/16 and -3E/16; stage 1 has E/4 and puts its tie 0 at -E/8, right between
        // them.
        float unit = height / TiesPerStage[view] * MathF.Pow(2f, stage - view);
        int column = stage - view;
        // Columns 0 and 1 land on -400 and 400, under the headings. Column -1 gives -1200 and
        // column 2 gives 1200, outside the 1600 wide tree.
        return new Vector2((column - 0.5f) * ColumnWidth, -(t + 0.5f) * unit);
    }

    /// <summary>
    /// One controller serves all ordinary pairs, with a state for each stage and index. It has no
    /// transitions, so a pair stays in the default state until its state is chosen by name.
    /// </summary>
    private static AnimatorController PairController()
    {
        lock (gate)
        {
            if (pairController is not null)
            {
                return pairController;
            }

            var b = new AnimatorControllerBuilder("tree pair");
            bool first = true;
            for (int stage = 0; stage < 3; stage++)
            {
                // Gives 4, 2 and 1 pairs for stages 0 to 2, seven states in all. The final's
                // single tie makes no pair, so stage 3 is left to FinalController.
                for (int i = 0; i < TiesPerStage[stage] / 2; i++)
                {
                    b.State(StateName(stage, i), PairClip(stage, i, false));
                    if (first)
                    {
                        // Default marks the state added last, so it must follow the first State
                        // call directly; the default is stage0_index0.
                        b.Default();
                        first = false;
                    }
                }
            }

            return pairController = b.Build();
        }
    }

    private static AnimatorController FinalController()
    {
        lock (gate)
        {
            return finalController ??= new AnimatorControllerBuilder("tree final").State(StateName(3, 0), PairClip(3, 0, true)).Default().Build();
        }
    }

    /// <summary>
    /// Used both as state name and as clip name; the invariant culture keeps the text the same
    /// whatever language the game runs in.
    /// </summary>
    private static string StateName(int stage, int index) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "stage{0}_index{1}", stage, index);

    /// <summary>The pair's place, its cells' spread and its fade, keyed at views 0, 1 and 2 (times 0, 0.5 and 1).</summary>
    private static AnimationClip PairClip(int stage, int index, bool final)
    {
        var places = new (float, Vector2)[3];
        var upper = new (float, Vector2)[3];
        var lower = new (float, Vector2)[3];
        var alpha = new (float, float)[3];
        for (int view = 0; view < 3; view++)
        {
            float time = view * 0.5f;
            Vector2 centre, a, b;
            if (final)
            {
                // The final is a single tie, so the root stands on the tie itself and its cell
                // needs no offset.
                centre = TiePlace(stage, 0, view);
                a = b = Vector2.Zero;
            }
            else
            {
                var p = TiePlace(stage, 2 * index, view);
                var q = TiePlace(stage, 2 * index + 1, view);
                // The root stands halfway between its two ties and the cells keep only their
                // offsets. For stage 0, index 0 in view 0, ties at -E/16 and -3E/16 give a centre
                // of -E/8 and offsets of E/16 and -E/16.
                centre = (p + q) * 0.5f;
                a = p - centre;
                b = q - centre;
            }

            places[view] = (time, centre);
            upper[view] = (time, a);
            lower[view] = (time, b);
            int column = stage - view;
            // Visible only while the stage occupies one of the two columns. Stage 0 gets 1, 0, 0
            // over the three views, stage 1 gets 1, 1, 0, stage 2 gets 0, 1, 1 and the final 0, 0,
            // 1.
            alpha[view] = (time, column is 0 or 1 ? 1f : 0f);
        }

        // Linear keys make a time between two views an even blend of both, so 0.25 is halfway from
        // view 0 to view 1. The empty path means the animated root itself.
        var clip = Clip.Create(StateName(stage, index), 1f).Linear().Vector2("", Place, places).Vector2("upper", Place, upper).Float("", Alpha, alpha);
        if (!final)
        {
            clip.Vector2("lower", Place, lower);
        }

        return clip.Build();
    }
}
