/*
 * Builds the season screen's object tree once and hands its live parts to the window components
 * that drive it. Build creates the window first, then fills its fields panel by panel: scroll
 * areas, row containers, inactive row templates and the two faces of the card. HeaderCells and
 * TableRow read the same arrays of column edges, so headings and values line up in both tables.
 * ExpandedTable runs last, on a canvas that starts switched off, and stores its list on the season
 * window. The menu receives its references at the end, when those fields are set.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The season window: the compact table on the left, the next match (or the final place) and the
/// fixture list on the right, and the expanded table with every column on a canvas of its own.
/// </summary>
public static class SeasonWindowsBuilder
{
    /// <summary>
    /// Also sets the flag sizes inside the rows: 0.6 of it in the tables (33.6 units) and 0.55 in
    /// the fixtures (30.8).
    /// </summary>
    public const float RowHeight = 56f;
    /// <summary>
    /// Used both as the height of a header strip and as the top inset of the list below it, so the
    /// two stay flush when it changes.
    /// </summary>
    public const float HeaderHeight = 52f;
    /// <summary>
    /// Fixes the left panel's width and, with a gap added, the left inset of the right column; the
    /// expand button's width is derived from it too.
    /// </summary>
    public const float TableWidth = 860f;
    /// <summary>
    /// The card takes this height from the top of the right column, and the fixtures panel starts
    /// one gap below it.
    /// </summary>
    public const float CardHeight = 290f;
    /// <summary>
    /// Height of the flags on the card; FlagPlate adds its margins around it.
    /// </summary>
    public const float BadgeFlag = 110f;

    // Column shares of the compact row: place, flag, club, played, points.
    private static readonly float[] Compact = { 0f, 0.08f, 0.17f, 0.72f, 0.86f, 1f };

    // Column shares of the expanded row: place, flag, club, P, W, D, L, GF, GA, GD, PTS.
    private static readonly float[] Expanded = { 0f, 0.05f, 0.11f, 0.42f, 0.48f, 0.54f, 0.60f, 0.66f, 0.73f, 0.80f, 0.88f, 1f };

    /// <summary>
    /// Order matters: key i heads the column between Expanded[3 + i] and Expanded[4 + i], and
    /// TableRow lays its value cells in the same sequence. Eight keys use edges 3 to 11, so a new
    /// column needs a key here, an edge above and a cell in TableRow.
    /// </summary>
    private static readonly string[] ExpandedKeys = { "table_played", "table_won", "table_drawn", "table_lost", "table_goals_for", "table_goals_against", "table_goal_diff", "table_points" };

    public static SeasonMainTable Build(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        // Declared before the window exists because the OnBack lambda in the setup captures this
        // variable. The lambda reads it when back is pressed, by which time the assignment after
        // the call has filled it.
        SeasonMainTable? table = null;
        var (window, w) = MenuUi.KitWindow<SeasonMainTable>(parts.Screen, menu, new WindowSetup
        {
            Name = "season",
            Title = Loc.Get("menu_season", Loc.NotTranslated),
            Accent = Theme.Season,
            Size = CompetitionUi.FullWindow,
            OnBack = () => table!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        table = window;
        // The key appears twice, once for the initial text in the setup and once here, so renaming
        // it means changing both.
        MenuUi.TranslateTitle(w, "menu_season");
        var bar = w.TitleBar!;
        MenuUi.Translate(Buttons.Secondary(bar.Tools, Loc.Get("label_squad", Loc.NotTranslated), onClick: window.UserProfileDetail, icon: Icon.Profile), "label_squad");
        Buttons.IconButton(bar.Tools, Icon.Help, Theme.PanelRaised, Theme.TextPrimary, onClick: window.ShowHelpWindow);
        var startNew = MenuUi.Translate(Buttons.Secondary(bar.Tools, Loc.Get("label_startnew", Loc.NotTranslated), onClick: window.StartNew), "label_startnew");
        // The window keeps a component on the button's root rather than the button itself, so the
        // component has to be added here.
        window.startNewButton = startNew.Root.GameObject.AddComponent<GameWindowChild>();

        // Row templates hang under an inactive holder, which keeps them out of the visible layout
        // while the window holds them as prefabs.
        var templates = Ui.Rect(w.Body, "templates");
        templates.GameObject.SetActive(false);

        // The compact table.
        var left = Panels.Panel(w.Body, "table", Theme.PanelSunken, shadow: false, radius: Theme.RowRadius);
        // Anchored to the full height of the body's left edge: the width is fixed at 860 and the
        // zero height means no change to the stretched height.
        left.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(TableWidth, 0f));
        // The compact table gets its own canvas one order above the window; the expanded table
        // uses two above, so it sorts over this one.
        var (mainLayer, mainCanvas) = MenuScene.Layer(left, "compact", MenuUi.OrderWindows + 1);
        window.mainTableCanvas = mainCanvas;
        var header = CompetitionUi.TopRow(mainLayer, "header", HeaderHeight);
        // Two keys against six edges: played spans 0.72 to 0.86 and points 0.86 to 1.
        HeaderCells(header, Compact, new[] { "table_played", "table_points" });
        var listArea = Ui.Rect(mainLayer, "rows");
        // The bottom inset reserves the expand button plus a gap below and above it; the top inset
        // reserves the header.
        listArea.Stretch(0f, Theme.ButtonHeight + Theme.Gap * 2f, 0f, HeaderHeight);
        var (scroll, content) = CompetitionUi.ScrollView(listArea, "table list");
        window.tableScroll = scroll;
        window.tableRowContainer = content;
        window.tableRowPrefab = TableRow(templates, "compact row", Compact, false);
        var expand = MenuUi.Translate(Buttons.Secondary(mainLayer, Loc.Get("season_full_table", Loc.NotTranslated), onClick: window.ExpandTableClicked, icon: Icon.ArrowRight), "season_full_table");
        // Sits one gap above the panel's bottom edge and is narrower than the table by a gap on
        // each side.
        expand.Root.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, Theme.Gap), new Vector2(TableWidth - 2f * Theme.Gap, Theme.ButtonHeight));

        // The next match, or the final place once the season is over.
        var right = Ui.Rect(w.Body, "right");
        right.Stretch(TableWidth + Theme.GapLarge, 0f, 0f, 0f);
        var card = Panels.Panel(right, "card", Theme.PanelRaised, shadow: false, radius: Theme.RowRadius);
        card.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, CardHeight));
        // Both faces are built into the same card and overlap there; Complete switches its own
        // group off, so the card starts on the next match.
        NextMatch(card, window);
        Complete(card, window);

        var fixtures = Panels.Panel(right, "fixtures", Theme.PanelSunken, shadow: false, radius: Theme.RowRadius);
        // The top inset is the card's height plus one gap, so the panel takes whatever height
        // remains under the card.
        fixtures.Stretch(0f, 0f, 0f, CardHeight + Theme.Gap);
        var fixturesHeader = CompetitionUi.TopRow(fixtures, "header", HeaderHeight);
        MenuUi.Label(CompetitionUi.At(fixturesHeader, "title", new Vector2(0.5f), Vector2.Zero, new Vector2(700f, HeaderHeight)), "season_fixtures", Theme.Caption.WithColor(Theme.TextMuted), TextAnchor.MiddleCenter);
        var fixturesArea = Ui.Rect(fixtures, "rows");
        fixturesArea.Stretch(0f, Theme.GapSmall, 0f, HeaderHeight);
        var (fixtureScroll, fixtureContent) = CompetitionUi.ScrollView(fixturesArea, "fixture list");
        window.scheduleScroll = fixtureScroll;
        window.scheduleRowContainer = fixtureContent;
        window.scheduleRowPrefab = FixtureRow(templates);

        // The expanded table covers the body, with its own close and help buttons.
        var detail = ExpandedTable(w.Body, menu, window, templates);
        // The same canvas is also stored on the menu below, so switching it through either
        // reference affects the same table.
        window.tableDetailCanvas = detail.Canvas;

        menu.seasonMainWindow = window;
        menu.seasonMainDetailWindow = detail.Window;
        menu.seasonTableDetail = detail.Canvas;
        return window;
    }

    /// <summary>
    /// Labels place, club and the value columns; the flag column between edges 1 and 2 gets no
    /// heading. The edges array must hold at least four more entries than there are keys, since the
    /// last key reads index 3 + keys.Length.
    /// </summary>
    private static void HeaderCells(RectTransform header, float[] columns, string[] valueKeys)
    {
        CompetitionUi.HeaderCell(header, "table_place", columns[0], columns[1], TextAnchor.MiddleCenter);
        CompetitionUi.HeaderCell(header, "table_club", columns[2], columns[3], TextAnchor.MiddleLeft);
        for (int i = 0; i < valueKeys.Length; i++)
        {
            // With the expanded edges, i = 0 spans 0.42 to 0.48 and i = 7 spans 0.88 to 1.
            CompetitionUi.HeaderCell(header, valueKeys[i], columns[3 + i], columns[4 + i], TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// Builds a row template whose cells follow the edges in c. The place, flag, club and played
    /// cells are common to both layouts; full then needs twelve edges, the compact form six. Points
    /// and place use the strong style.
    /// </summary>
    private static SeasonTableRow TableRow(Transform templates, string name, float[] c, bool full)
    {
        var rt = CompetitionUi.TopRow(templates, name, RowHeight);
        var bg = Ui.Fill(rt, ThemeArt.Rounded(Theme.ChipRadius), Color.White.WithAlpha(SeasonTableRow.OddRowAlpha));
        var row = rt.GameObject.AddComponent<SeasonTableRow>();
        var style = Theme.Body.WithColor(Color.White);
        var strong = Theme.BodyStrong.WithColor(Color.White);
        row.bg = bg;
        row.num = CompetitionUi.Cell(rt, "place", c[0], c[1], strong, TextAnchor.MiddleCenter, "0");
        var flagCell = Ui.Rect(rt, "flag");
        // The cell stretches between its two edges at full height, so the flag centred in it stays
        // in the middle of its column at any table width.
        flagCell.Place(new Vector2(c[1], 0f), new Vector2(c[2], 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        row.logo = CompetitionUi.Flag(flagCell, "logo", new Vector2(0.5f), Vector2.Zero, RowHeight * 0.6f);
        row.clubName = CompetitionUi.Cell(rt, "club", c[2], c[3], style, TextAnchor.MiddleLeft);
        row.matchesPlayed = CompetitionUi.Cell(rt, "played", c[3], c[4], style, TextAnchor.MiddleCenter, "0");
        // Wins, draws, losses and the goal fields are assigned in this branch alone, so code that
        // fills a compact row cannot count on them.
        if (full)
        {
            row.wins = CompetitionUi.Cell(rt, "won", c[4], c[5], style, TextAnchor.MiddleCenter, "0");
            row.draws = CompetitionUi.Cell(rt, "drawn", c[5], c[6], style, TextAnchor.MiddleCenter, "0");
            row.loses = CompetitionUi.Cell(rt, "lost", c[6], c[7], style, TextAnchor.MiddleCenter, "0");
            row.goalsForward = CompetitionUi.Cell(rt, "for", c[7], c[8], style, TextAnchor.MiddleCenter, "0");
            row.goalsAgainst = CompetitionUi.Cell(rt, "against", c[8], c[9], style, TextAnchor.MiddleCenter, "0");
            row.goalDiff = CompetitionUi.Cell(rt, "difference", c[9], c[10], style, TextAnchor.MiddleCenter, "0");
            row.points = CompetitionUi.Cell(rt, "points", c[10], c[11], strong, TextAnchor.MiddleCenter, "0");
        }
        else
        {
            // Points follows directly after played here, between 0.86 and 1, instead of at edges
            // 10 and 11.
            row.points = CompetitionUi.Cell(rt, "points", c[4], c[5], strong, TextAnchor.MiddleCenter, "0");
        }

        return row;
    }

    /// <summary>
    /// Lays the row out as a mirror image around 0.5: names end at 0.36 and start at 0.64, flags
    /// sit at 0.41 and 0.59, and the score fills 0.45 to 0.55. Moving one side means moving its
    /// counterpart.
    /// </summary>
    private static SeasonScheduleRow FixtureRow(Transform templates)
    {
        var rt = CompetitionUi.TopRow(templates, "fixture row", RowHeight);
        var bg = Ui.Fill(rt, ThemeArt.Rounded(Theme.ChipRadius), Color.White.WithAlpha(SeasonScheduleRow.OddAlpha));
        var row = rt.GameObject.AddComponent<SeasonScheduleRow>();
        var style = Theme.Body.WithColor(Color.White);
        row.bg = bg;
        // Right-aligned, while the away name is left-aligned, so both names sit against their
        // flags whatever their length.
        row.homeClubName = CompetitionUi.Cell(rt, "home", 0f, 0.36f, style, TextAnchor.MiddleRight);
        row.homeLogo = CompetitionUi.Flag(rt, "home flag", new Vector2(0.41f, 0.5f), Vector2.Zero, RowHeight * 0.55f);
        row.score = CompetitionUi.Cell(rt, "score", 0.45f, 0.55f, Theme.BodyStrong.WithColor(Color.White), TextAnchor.MiddleCenter, "-");
        row.awayLogo = CompetitionUi.Flag(rt, "away flag", new Vector2(0.59f, 0.5f), Vector2.Zero, RowHeight * 0.55f);
        row.awayClubName = CompetitionUi.Cell(rt, "away", 0.64f, 1f, style, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>
    /// Builds the card's face for a season in progress and hands the window its group, to show or
    /// hide as a whole, and the two flag images.
    /// </summary>
    private static void NextMatch(RectTransform card, SeasonMainTable window)
    {
        var group = Ui.Rect(card, "next match");
        window.goNextMatch = group.GameObject;
        CompetitionUi.LabelAt(group, "season_next_match", Theme.Caption.WithColor(Theme.Season), new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(600f, 44f));
        window.nextMatchHomeTeamLogo = FlagPlate(group, "home", new Vector2(0.18f, 0.5f));
        window.nextMatchAwayTeamLogo = FlagPlate(group, "away", new Vector2(0.82f, 0.5f));
        Ui.Label(CompetitionUi.At(group, "vs", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(160f, 80f)), "VS", Theme.Title.WithColor(Theme.TextMuted), TextAnchor.MiddleCenter);
        var buttons = CompetitionUi.At(group, "buttons", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(440f, Theme.ButtonHeight));
        // The column sets its children's width, so the play button fills the 440 units of its
        // holder.
        Ui.Column(buttons, Theme.GapSmall).ControlChildWidth = true;
        var play = MenuUi.Translate(Buttons.Primary(buttons, Loc.Get("label_play", Loc.NotTranslated), Theme.Season, onClick: window.PlayClicked, icon: Icon.Play), "label_play");
        _ = play;
    }

    /// <summary>
    /// Returns the flag image, not the plate, because the caller assigns it to the window. The
    /// plate leaves 16 units at each side of the flag and 12 above and below, making it 134 high,
    /// and sits 20 above its anchor.
    /// </summary>
    private static Image FlagPlate(RectTransform parent, string name, Vector2 anchor)
    {
        var plate = CompetitionUi.At(parent, name, anchor, new Vector2(0f, 20f), new Vector2(BadgeFlag * CompetitionUi.FlagAspect + 32f, BadgeFlag + 24f));
        Ui.Fill(plate, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken);
        return CompetitionUi.Flag(plate, "flag", new Vector2(0.5f), Vector2.Zero, BadgeFlag);
    }

    /// <summary>
    /// Builds the card's face for a finished season: a flag plate on the left and three stacked
    /// labels, centred at 0.62 of the width, on the right. The labels start empty and are stored on
    /// the window.
    /// </summary>
    private static void Complete(RectTransform card, SeasonMainTable window)
    {
        var group = Ui.Rect(card, "complete");
        window.goComplete = group.GameObject;
        CompetitionUi.LabelAt(group, "season_complete", Theme.Caption.WithColor(Theme.Season), new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(600f, 44f));
        window.completeLogo = FlagPlate(group, "logo", new Vector2(0.22f, 0.45f));
        window.finalPos = Ui.Label(CompetitionUi.At(group, "prefix", new Vector2(0.62f, 0.68f), Vector2.Zero, new Vector2(420f, 56f)), "", Theme.Heading, TextAnchor.MiddleCenter);
        window.position = Ui.Label(CompetitionUi.At(group, "position", new Vector2(0.62f, 0.38f), Vector2.Zero, new Vector2(260f, 120f)), "", Theme.Number.WithSize(110f).WithColor(Theme.Season), TextAnchor.MiddleCenter);
        window.affix = Ui.Label(CompetitionUi.At(group, "affix", new Vector2(0.62f, 0.14f), Vector2.Zero, new Vector2(420f, 44f)), "", Theme.Caption, TextAnchor.MiddleCenter);
        // Must stay off at the start, or it would overlap the next match group in the same card.
        group.GameObject.SetActive(false);
    }

    /// <summary>
    /// Carries both results back to Build, which stores the canvas on the season window and both of
    /// them on the menu.
    /// </summary>
    private sealed record Detail(SeasonMainTableDetail Window, Canvas Canvas);

    /// <summary>
    /// The list's scroll, container and row template go to the season window, not to the detail
    /// window, so the season window owns the data of both tables. The detail window supplies the
    /// help handler.
    /// </summary>
    private static Detail ExpandedTable(RectTransform body, MainMenu menu, SeasonMainTable table, Transform templates)
    {
        var (root, canvas, content) = MenuUi.BareWindow(body, "expanded table", MenuUi.OrderWindows + 2, WindowMotion.Fade);
        var window = MenuUi.Window<SeasonMainTableDetail>(root, canvas, menu);
        Panels.Surface(content, Theme.Panel, shadow: false, radius: Theme.RowRadius);
        var tools = CompetitionUi.At(content, "tools", new Vector2(1f, 1f), new Vector2(-200f, -50f), new Vector2(380f, Theme.IconButtonSize));
        Ui.Row(tools, Theme.Gap, default, TextAnchor.MiddleRight);
        Buttons.IconButton(tools, Icon.Help, Theme.PanelRaised, Theme.TextPrimary, onClick: window.ShowHelpWindow);
        // Closing goes to the season window, which opened this table, and the button also answers
        // the back input.
        Buttons.IconButton(tools, Icon.Cross, Theme.PanelRaised, Theme.TextPrimary, InputButtons.Back, table.ExpandTableCloseClicked);
        CompetitionUi.LabelAt(content, "season_full_table", Theme.Heading, new Vector2(0f, 1f), new Vector2(420f, -50f), new Vector2(780f, 70f), TextAnchor.MiddleLeft);

        var header = CompetitionUi.TopRow(content, "header", HeaderHeight);
        // Drops the header 110 units to clear the title and tools. The list's top inset repeats
        // that number plus the header's 52, giving 162, so both have to change together.
        header.AnchoredPosition = new Vector2(0f, -110f);
        HeaderCells(header, Expanded, ExpandedKeys);
        var area = Ui.Rect(content, "rows");
        area.Stretch(0f, Theme.GapSmall, 0f, 110f + HeaderHeight);
        var (scroll, rows) = CompetitionUi.ScrollView(area, "expanded list");
        table.tableDetailScroll = scroll;
        table.tableDetailRowContainer = rows;
        table.tableRowDetailPrefab = TableRow(templates, "expanded row", Expanded, true);
        // Turns off the canvas alone, leaving the object itself active, so the table starts hidden
        // behind the compact one.
        canvas.Enabled = false;
        return new Detail(window, canvas);
    }
}
