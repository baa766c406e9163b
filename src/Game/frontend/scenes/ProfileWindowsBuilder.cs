/*
 * Builds three competition windows in code: the team overview, the squad page and the match
 * preview. Each method creates its window, lays out the controls, stores them in the fields of the
 * window's component and finally registers that component on the menu, so the components can later
 * fill in texts, colours and visibility without searching. The squad page depends most on order:
 * its formation must be set before the pitch is drawn, and its row templates take their colour
 * from the window. It also holds two views in the same space, line-up and statistics, whose
 * objects are grouped so that they can be swapped.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The competition's overview page (the chosen team, its strengths and its record), the squad page with
/// the line-up and the players' statistics, and the preview before a season or cup match.
/// </summary>
public static class ProfileWindowsBuilder
{
    /// <summary>The continue button's name: its caption changes with the state, so the menu driver finds it by this.</summary>
    public const string ContinueName = "continue";

    public const float StatWidth = 460f;
    public const float BadgeFlag = 150f;
    public const float SquadRowHeight = 56f;
    public const float DetailRowHeight = 58f;
    /// <summary>
    /// Pitch and list have fixed widths, and the side area takes what is left. The statistics panel
    /// adds up the same two widths, so a change here carries through to all four.
    /// </summary>
    public const float PitchWidth = 540f;
    public const float ShirtSize = 64f;
    public const float SquadListWidth = 480f;

    /// <summary>Rows of the formation's grid (across the pitch) and the columns its defenders to forwards use.</summary>
    private const float GridRows = 24f;
    /// <summary>
    /// Columns outside 1 to 20 are clamped in ShirtPlace, so these two limits are the lowest and
    /// the highest line a shirt can stand on.
    /// </summary>
    private const float FirstColumn = 1f;
    private const float LastColumn = 20f;

    /// <summary>
    /// The order fixes the meaning of tournamentStats: index 0 is wins, 1 draws and 2 losses.
    /// </summary>
    private static readonly string[] RecordKeys = { "profile_wins", "profile_draws", "profile_losses" };

    // Columns of a detailed row: number, shirt, name, flag, role, played, goals, assists, points.
    private static readonly float[] Detail = { 0f, 0.07f, 0.13f, 0.45f, 0.52f, 0.60f, 0.70f, 0.80f, 0.90f, 1f };

    public static void Build(MenuSceneParts parts)
    {
        Profile(parts);
        Squad(parts);
        Preview(parts);
    }

    private static void Profile(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        // OnBack is handed over before the component exists. It captures this variable, which is
        // assigned right after the window is created.
        UserProfile? profile = null;
        var (window, w) = MenuUi.KitWindow<UserProfile>(parts.Screen, menu, new WindowSetup
        {
            Name = "user profile",
            Title = Loc.Get("menu_profile", Loc.NotTranslated),
            Accent = Theme.Career,
            Size = new Vector2(1480f, 880f),
            OnBack = () => profile!.BackClicked(),
            Footer = true,
            SortingOrder = MenuUi.OrderWindows,
        });
        profile = window;
        window.title = w.TitleBar!.Title;

        // Without a team: an invitation to start.
        var empty = Ui.Rect(w.Body, "no team");
        var cup = Ui.Icon(CompetitionUi.At(empty, "emblem", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(220f)), Icon.Trophy, Theme.Career.WithAlpha(0.85f), 220f);
        _ = cup;
        CompetitionUi.LabelAt(empty, "profile_no_team", Theme.Body.WithColor(Theme.TextSecondary), new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(1100f, 120f), TextAnchor.MiddleCenter, wrap: true);
        // Takes the emblem's holder by position. It is the first child only because it is created
        // before the text, so anything added to the page ahead of it would be picked up instead.
        var emblem = empty.GetChild(0).GameObject;
        // The two arrays are opposites: these objects are for a profile without a team,
        // tournamentObjects for one with a team. Both groups are still active when this method
        // ends.
        window.noTournamentObjects = new[] { emblem, empty.GameObject };

        // With a team: its badge, its strengths and its record.
        var chosen = Ui.Rect(w.Body, "team");
        window.tournamentTeam = CompetitionUi.Badge(chosen, "badge", new Vector2(0.17f, 0.55f), Vector2.Zero, BadgeFlag, Theme.Heading, 420f, Theme.PanelSunken);
        // Three rows and the two gaps between them, plus 60 at the top for the caption. The column
        // inside is inset by the same 60, so the two numbers must change together.
        var strengths = CompetitionUi.At(chosen, "strengths", new Vector2(0.52f, 0.5f), Vector2.Zero, new Vector2(StatWidth, 3 * CompetitionUi.StatRowHeight + 2 * Theme.Gap + 60f));
        CompetitionUi.LabelAt(strengths, "profile_strengths", Theme.Caption.WithColor(Theme.Career), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(StatWidth, 40f), TextAnchor.MiddleLeft);
        var strengthCol = Ui.Rect(strengths, "values");
        strengthCol.Stretch(0f, 0f, 0f, 60f);
        window.teamStats = CompetitionUi.Strengths(strengthCol, Theme.Career, StatWidth);
        var record = CompetitionUi.At(chosen, "record", new Vector2(0.86f, 0.5f), Vector2.Zero, new Vector2(360f, 3 * CompetitionUi.StatRowHeight + 2 * Theme.Gap + 60f));
        CompetitionUi.LabelAt(record, "profile_record", Theme.Caption.WithColor(Theme.Career), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(360f, 40f), TextAnchor.MiddleLeft);
        var recordCol = Ui.Rect(record, "values");
        recordCol.Stretch(0f, 0f, 0f, 60f);
        Ui.Column(recordCol, Theme.Gap);
        window.tournamentStats = RecordKeys.Select(k => CompetitionUi.StatRow(recordCol, k, Theme.Career, 360f)).ToArray();
        // These rows show plain counts, so the bar that StatRow brings along is switched off: its
        // component is disabled and its track hidden. The track is found by its name, so renaming
        // it in StatRow would make this lookup fail.
        foreach (var s in window.tournamentStats)
        {
            s.GameObject.GetComponent<StatBar>()!.Enabled = false;
            s.Transform.Find("track")!.GameObject.SetActive(false);
        }

        // Belongs to tournamentObjects, so it comes and goes with the team. The continue button
        // beside it is in neither group and stays in both states.
        var startNew = MenuUi.Translate(Buttons.Secondary(w.Footer!, Loc.Get("label_startnew", Loc.NotTranslated), onClick: () => profile.ShowConfirmWindow(true), icon: Icon.Cross), "label_startnew");
        var go = Buttons.Primary(w.Footer!, Loc.Get("label_continue", Loc.NotTranslated), Theme.Career, onClick: window.ContinueClicked, icon: Icon.Play);
        // Named after creation because the name is how the button is found later; the caption kept
        // below is for changing its text.
        go.Root.GameObject.Name = ContinueName;
        window.tournamentButton = go.Caption;
        window.tournamentObjects = new[] { chosen.GameObject, startNew.Root.GameObject };

        menu.userProfileWindow = window;
    }

    private static void Preview(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        MatchPreview? preview = null;
        var (window, w) = MenuUi.KitWindow<MatchPreview>(parts.Screen, menu, new WindowSetup
        {
            Name = "match preview",
            Title = Loc.Get("menu_season", Loc.NotTranslated),
            Accent = MatchPreview.PreviewColor,
            Size = new Vector2(1560f, 860f),
            OnBack = () => preview!.BackClicked(),
            Footer = true,
            SortingOrder = MenuUi.OrderWindows + 3,
        });
        preview = window;
        window.title = w.TitleBar!.Title;
        window.homeTeam = CompetitionUi.Badge(w.Body, "home", new Vector2(0.2f, 0.68f), Vector2.Zero, BadgeFlag, Theme.Heading, 520f, Theme.PanelSunken);
        window.awayTeam = CompetitionUi.Badge(w.Body, "away", new Vector2(0.8f, 0.68f), Vector2.Zero, BadgeFlag, Theme.Heading, 520f, Theme.PanelSunken);
        Ui.Label(CompetitionUi.At(w.Body, "vs", new Vector2(0.5f, 0.7f), Vector2.Zero, new Vector2(200f, 110f)), "VS", Theme.Title.WithSize(90f).WithColor(Theme.TextMuted), TextAnchor.MiddleCenter);
        // Same horizontal anchors as the badges, so each team's strengths stand centred below its
        // own badge.
        window.homeStats = StatsAt(w.Body, new Vector2(0.2f, 0.2f));
        window.awayStats = StatsAt(w.Body, new Vector2(0.8f, 0.2f));
        var play = CompetitionUi.AccentButton(w.Footer!, "label_play", Icon.Play, window.PlayClicked);
        window.playButton = play.Rim;
        window.playIcon = play.Parts.Icon;

        menu.matchPreviewWindow = window;
        // The menu gets both the component and its canvas, unlike the other two windows, which
        // register the component alone.
        menu.matchPreviewMenu = w.Canvas;
    }

    private static TeamStat[] StatsAt(RectTransform body, Vector2 anchor)
    {
        // As tall as the three rows and two gaps; without a caption it needs none of the extra 60
        // used on the overview page.
        var holder = CompetitionUi.At(body, "strengths", anchor, Vector2.Zero, new Vector2(StatWidth, 3 * CompetitionUi.StatRowHeight + 2 * Theme.Gap));
        return CompetitionUi.Strengths(holder, MatchPreview.PreviewColor, StatWidth);
    }

    private static void Squad(MenuSceneParts parts)
    {
        var menu = parts.Menu;
        UserProfileDetail? squad = null;
        var (window, w) = MenuUi.KitWindow<UserProfileDetail>(parts.Screen, menu, new WindowSetup
        {
            Name = "squad",
            Title = Loc.Get("menu_season", Loc.NotTranslated),
            Accent = Theme.Season,
            Size = CompetitionUi.FullWindow,
            OnBack = () => squad!.BackClicked(),
            SortingOrder = MenuUi.OrderWindows,
        });
        squad = window;
        var bar = w.TitleBar!;
        window.title = bar.Title;
        window.titleGradient = bar.AccentBar;
        // The title is text, so it gets a transparent surface that takes the pointer; the button
        // added to the same object then reacts to clicks on the title. It has no transition, so
        // the title looks the same when pressed.
        var titleHit = Ui.Fill((RectTransform)bar.Title.Transform, null, Color.Clear, true);
        _ = titleHit;
        var titleButton = bar.Title.GameObject.AddComponent<Button>();
        titleButton.Transition = Transition.None;
        titleButton.OnClick.AddListener(window.TitleClicked);
        Buttons.IconButton(bar.Tools, Icon.Help, Theme.PanelRaised, Theme.TextPrimary, onClick: window.ShowHelpWindow);
        var startNew = MenuUi.Translate(Buttons.Secondary(bar.Tools, Loc.Get("label_startnew", Loc.NotTranslated), onClick: window.StartNew), "label_startnew");
        window.startNewButton = startNew.Root.GameObject.AddComponent<GameWindowChild>();
        // Must come before Pitch, which reads this formation to decide how many shirts to draw and
        // where.
        window.formation = SquadFormation();

        // Both row templates sit under an inactive parent, so they never appear themselves and
        // only serve as models for the rows of the two lists.
        var templates = Ui.Rect(w.Body, "templates");
        templates.GameObject.SetActive(false);
        window.playerPrefab = SquadRow(templates, window.goalkeeperColor);
        window.playerDetailedPrefab = DetailRow(templates, window.goalkeeperColor);

        var pitch = Pitch(w.Body, window);
        var list = Panels.Panel(w.Body, "squad list", Theme.PanelSunken, shadow: false, radius: Theme.RowRadius);
        // Starts one gap to the right of the pitch and, like it, stretches over the body's full
        // height.
        list.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(PitchWidth + Theme.Gap, 0f), new Vector2(SquadListWidth, 0f));
        var listArea = Ui.Rect(list, "rows");
        // The bottom inset leaves room for the button below the list, with one gap under it and
        // one above.
        listArea.Stretch(Theme.GapSmall, Theme.ButtonHeight + 2f * Theme.Gap, Theme.GapSmall, Theme.GapSmall);
        var (_, squadContent) = CompetitionUi.ScrollView(listArea, "squad rows");
        window.squadContents = squadContent;
        var more = MenuUi.Translate(Buttons.Secondary(CompetitionUi.At(list, "more", new Vector2(0.5f, 0f), new Vector2(0f, Theme.Gap + Theme.ButtonHeight * 0.5f), new Vector2(SquadListWidth - 2f * Theme.Gap, Theme.ButtonHeight)), Loc.Get("squad_statistics", Loc.NotTranslated), onClick: window.OpenDetailedWindow, icon: Icon.ArrowRight), "squad_statistics");
        // The parent is the "more" holder created inside the line above. It is kept because
        // normalWindow switches the holder, while the button merely fills it.
        var moreRoot = (RectTransform)more.Root.Transform.Parent!;
        more.Root.Stretch();

        var side = Ui.Rect(w.Body, "side");
        // The left inset is the pitch, the list and the two gaps after them, so the side area
        // takes the rest of the body.
        side.Stretch(PitchWidth + SquadListWidth + 2f * Theme.Gap, 0f, 0f, 0f);
        var running = Running(side, window);
        var finished = Finished(side, window);
        var detailed = Detailed(w.Body, window);
        // Everything the line-up view shows, to be switched off together when the statistics open.
        // Running and Finished fill the same side area and are both in this list, so code that
        // switches the group back on still has to choose one of them.
        window.normalWindow = new[] { pitch.GameObject, list.GameObject, moreRoot.GameObject, running.GameObject, finished.GameObject };
        window.detailedWindow = detailed.GameObject;
        // The page starts as the line-up with the next match; statistics and the closing card wait
        // hidden.
        detailed.GameObject.SetActive(false);
        finished.GameObject.SetActive(false);

        menu.userProfileDetailWindow = window;
    }

    /// <summary>The formation the squad page draws: the outfield roles first in the order of the roster after its goalkeeper, the goalkeeper last.</summary>
    private static FormationSO SquadFormation()
    {
        // A missing asset counts as a formation without positions, which leads to an empty pitch
        // instead of an error.
        var source = Resources.Load<FormationSO>(AiContent.DefaultFormationPath);
        var positions = source?.positions ?? Array.Empty<FormationPosition>();
        var outfield = positions.Where(p => p.role.position != PlayerRolePosition.Goalkeeper);
        var keepers = positions.Where(p => p.role.position == PlayerRolePosition.Goalkeeper);
        // A new object, so the loaded formation keeps its own order for everyone else who uses it.
        // Both filters preserve the order within their group, and ToArray fixes the result.
        return new FormationSO { positions = outfield.Concat(keepers).ToArray() };
    }

    private static RectTransform Pitch(RectTransform body, UserProfileDetail window)
    {
        var pitch = Panels.Panel(body, "pitch", Theme.PanelSunken, shadow: false, radius: Theme.RowRadius);
        pitch.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PitchWidth, 0f));
        var lines = Ui.Image(pitch, "markings", CompetitionArt.Pitch, Color.White);
        lines.RectTransform.Stretch(20f, 20f, 20f, 20f);
        // One shirt for each player of the longest roster: the goalkeeper, then a role each.
        int count = window.formation!.positions.Length;
        window.formationDresses = new Image[count];
        window.formationNumber = new Text[count];
        for (int i = 0; i < count; i++)
        {
            // Shirt 0 is the goalkeeper at a fixed place in front of the goal. Shirt i takes
            // position i - 1, so with eleven positions shirt 10 uses index 9 and the last entry,
            // the goalkeeper sorted to the end by SquadFormation, is not placed a second time.
            var at = i == 0 ? new Vector2(0.5f, 0.07f) : ShirtPlace(window.formation.positions[i - 1]);
            var shirt = CompetitionUi.At(pitch, "shirt " + i, at, Vector2.Zero, new Vector2(ShirtSize));
            window.formationDresses[i] = Ui.Fill(shirt, CompetitionArt.Shirt, Color.White);
            window.formationDresses[i].PreserveAspect = true;
            window.formationNumber[i] = Ui.Label(CompetitionUi.At(shirt, "number", new Vector2(0.5f), new Vector2(0f, -4f), new Vector2(ShirtSize, ShirtSize * 0.66f)), "0", Theme.BodyStrong.WithSize(28f), TextAnchor.MiddleCenter);
        }

        return pitch;
    }

    /// <summary>A role's place on the drawn pitch: the goal at the bottom, across the grid's rows, up by its defensive column.</summary>
    private static Vector2 ShirtPlace(FormationPosition p)
    {
        // The region index numbers the grid row by row: the remainder is the column along the
        // pitch, the whole quotient the row across it.
        int col = p.defenseRegionIndex % AiContent.GridColumns;
        int row = p.defenseRegionIndex / AiContent.GridColumns;
        // Row 0 stands at 0.9, near the right edge, row 12 in the middle at 0.5, and row 23 at
        // about 0.13. GridRows is a float, so the division keeps its fraction; with an int every
        // row would land at 0.9.
        float across = 0.1f + 0.8f * (1f - row / GridRows);
        // Column 1 gives 0.2 and column 20 gives 0.92; column 10 gives 0.2 + 0.72 * 9 / 19, about
        // 0.54. The lower end stays above the goalkeeper's 0.07, so no outfield shirt covers his.
        float up = 0.2f + 0.72f * Math.Clamp((col - FirstColumn) / (LastColumn - FirstColumn), 0f, 1f);
        return new Vector2(across, up);
    }

    private static GameObject SquadRow(Transform templates, Color keeper)
    {
        var rt = CompetitionUi.TopRow(templates, "squad row", SquadRowHeight);
        // The same component as in DetailRow, but with fewer fields set: flag, matches, goals,
        // assists and points stay empty here, so code that fills a row must allow for both kinds.
        var row = rt.GameObject.AddComponent(new UserProfileDetailRow { goalkeeperColor = keeper });
        row.bg = Ui.Fill(rt, ThemeArt.Rounded(Theme.ChipRadius), Color.White.WithAlpha(SeasonTableRow.OddRowAlpha));
        (row.dress, row.num) = ShirtCell(rt, 0f, 0.16f);
        row.playerName = CompetitionUi.Cell(rt, "name", 0.17f, 0.84f, Theme.Body.WithColor(Color.White), TextAnchor.MiddleLeft);
        row.position = CompetitionUi.Cell(rt, "role", 0.84f, 1f, Theme.Caption.WithColor(Theme.Season), TextAnchor.MiddleCenter, "GK");
        return rt.GameObject;
    }

    private static (Image Dress, Text Number) ShirtCell(RectTransform row, float from, float to)
    {
        var cell = Ui.Rect(row, "shirt");
        cell.Place(new Vector2(from, 0f), new Vector2(to, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Sized by the squad row's height, 56 - 8 = 48, in both kinds of row. The cell's edges
        // only decide where the shirt is centred, so it looks the same in either list.
        var dress = Ui.Image(CompetitionUi.At(cell, "dress", new Vector2(0.5f), Vector2.Zero, new Vector2(SquadRowHeight - 8f)), "dress", CompetitionArt.Shirt, Color.White);
        dress.PreserveAspect = true;
        var num = Ui.Label(CompetitionUi.At(cell, "number", new Vector2(0.5f), new Vector2(0f, -3f), new Vector2(SquadRowHeight, 38f)), "0", Theme.Caption.WithSize(24f), TextAnchor.MiddleCenter);
        return (dress, num);
    }

    private static GameObject DetailRow(Transform templates, Color keeper)
    {
        // The numbers below are edges of Detail; a column moved there moves here and in the header
        // alike.
        var c = Detail;
        var rt = CompetitionUi.TopRow(templates, "statistics row", DetailRowHeight);
        var row = rt.GameObject.AddComponent(new UserProfileDetailRow { goalkeeperColor = keeper });
        var style = Theme.Body.WithColor(Color.White);
        row.bg = Ui.Fill(rt, ThemeArt.Rounded(Theme.ChipRadius), Color.White.WithAlpha(SeasonTableRow.OddRowAlpha));
        (row.dress, row.num) = ShirtCell(rt, c[0], c[2]);
        row.playerName = CompetitionUi.Cell(rt, "name", c[2], c[3], style, TextAnchor.MiddleLeft);
        var flagCell = Ui.Rect(rt, "nationality");
        flagCell.Place(new Vector2(c[3], 0f), new Vector2(c[4], 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        row.nationality = CompetitionUi.Flag(flagCell, "flag", new Vector2(0.5f), Vector2.Zero, DetailRowHeight * 0.5f);
        row.position = CompetitionUi.Cell(rt, "role", c[4], c[5], Theme.Caption.WithColor(Theme.Season), TextAnchor.MiddleCenter, "GK");
        row.matchesPlayed = CompetitionUi.Cell(rt, "played", c[5], c[6], style, TextAnchor.MiddleCenter, "0");
        row.goals = CompetitionUi.Cell(rt, "goals", c[6], c[7], style, TextAnchor.MiddleCenter, "0");
        row.assists = CompetitionUi.Cell(rt, "assists", c[7], c[8], style, TextAnchor.MiddleCenter, "0");
        row.points = CompetitionUi.Cell(rt, "points", c[8], c[9], Theme.BodyStrong.WithColor(Color.White), TextAnchor.MiddleCenter, "0");
        return rt.GameObject;
    }

    /// <summary>
    /// Fills the side area while matches are still to be played; Finished builds the card for the
    /// same place once they are over.
    /// </summary>
    private static RectTransform Running(RectTransform side, UserProfileDetail window)
    {
        var card = Panels.Panel(side, "next match", Theme.PanelRaised, shadow: false, radius: Theme.RowRadius);
        CompetitionUi.LabelAt(card, "season_next_match", Theme.Caption.WithColor(Theme.TextSecondary), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(500f, 44f));
        window.homeTeam = LogoOnly(card, "home", new Vector2(0.27f, 0.62f));
        window.awayTeam = LogoOnly(card, "away", new Vector2(0.73f, 0.62f));
        Ui.Label(CompetitionUi.At(card, "vs", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(120f, 70f)), "VS", Theme.Heading.WithColor(Theme.TextMuted), TextAnchor.MiddleCenter);
        var triangle = Ui.Image(CompetitionUi.At(card, "marker", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(36f, 18f)), "marker", Icons.Sprite(Icon.ArrowDown), Color.White);
        triangle.PreserveAspect = true;
        window.triangle = triangle;
        var play = CompetitionUi.AccentButton(CompetitionUi.At(card, "play", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(440f, Theme.ButtonHeight)), "label_play", Icon.Play, window.PlayClicked);
        play.Parts.Root.Stretch();
        // Keeps the button's separate pieces, its rim, icon, caption and background, so that the
        // window can recolour or relabel each one without rebuilding the button.
        window.playButton = play.Rim;
        window.playIcon = play.Parts.Icon;
        window.playButtonText = play.Parts.Caption;
        window.playButtonImgs = new[] { play.Parts.Background };

        return card;
    }

    private static Quorvin.Kelvanor.UI.Team LogoOnly(RectTransform parent, string name, Vector2 anchor)
    {
        // The flag is 110 high and as wide as its aspect demands; the plate adds 14 on the left
        // and right and 10 above and below.
        var plate = CompetitionUi.At(parent, name, anchor, Vector2.Zero, new Vector2(110f * CompetitionUi.FlagAspect + 28f, 130f));
        Ui.Fill(plate, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken);
        var flag = CompetitionUi.Flag(plate, "flag", new Vector2(0.5f), Vector2.Zero, 110f);
        // Only the logo is set: this card shows the two flags without names, unlike the badges of
        // the preview.
        return plate.GameObject.AddComponent(new Quorvin.Kelvanor.UI.Team { logo = flag });
    }

    /// <summary>
    /// The texts start empty and the bars white, because the result, its colours and the final
    /// place are known only when the window fills them in.
    /// </summary>
    private static RectTransform Finished(RectTransform side, UserProfileDetail window)
    {
        var card = Panels.Panel(side, "complete", Theme.PanelRaised, shadow: false, radius: Theme.RowRadius);
        window.completedTitleTop = Ui.Image(CompetitionUi.At(card, "top", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(420f, 6f)), "bar", ThemeArt.Rounded(3f), Color.White);
        window.completedTitle = Ui.Label(CompetitionUi.At(card, "title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(520f, 60f)), "", Theme.Heading, TextAnchor.MiddleCenter);
        window.completedTitleBottom = Ui.Image(CompetitionUi.At(card, "bottom", new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(420f, 6f)), "bar", ThemeArt.Rounded(3f), Color.White);
        var logo = CompetitionUi.At(card, "logo", new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(130f * CompetitionUi.FlagAspect + 28f, 150f));
        Ui.Fill(logo, ThemeArt.Rounded(Theme.RowRadius), Theme.PanelSunken);
        window.completedLogo = CompetitionUi.Flag(logo, "flag", new Vector2(0.5f), Vector2.Zero, 130f);
        var line = CompetitionUi.At(card, "place", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(540f, 130f));
        window.completedFinalPos = Ui.Label(CompetitionUi.At(line, "prefix", new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(520f, 50f)), "", Theme.Body, TextAnchor.MiddleCenter);
        window.completedPos = Ui.Label(CompetitionUi.At(line, "position", new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(520f, 70f)), "", Theme.Heading.WithSize(64f), TextAnchor.MiddleCenter);
        // The negative anchor puts this line below its holder, 26 under the bottom edge of the 130
        // high block, so that it clears the large position above it.
        window.completedAffix = Ui.Label(CompetitionUi.At(line, "affix", new Vector2(0.5f, -0.2f), Vector2.Zero, new Vector2(520f, 40f)), "", Theme.Caption, TextAnchor.MiddleCenter);
        return card;
    }

    private static RectTransform Detailed(RectTransform body, UserProfileDetail window)
    {
        var panel = Panels.Panel(body, "statistics", Theme.PanelSunken, shadow: false, radius: Theme.RowRadius);
        // Exactly as wide as the pitch, the gap and the list together, so the statistics cover
        // both and leave the side area's place free.
        panel.Place(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(PitchWidth + SquadListWidth + Theme.Gap, 0f));
        var header = CompetitionUi.TopRow(panel, "header", 64f);
        var c = Detail;
        // Four headings sort when clicked: the number restores the default order, and goals,
        // assists and points sort by their own value. Player, role and matches are plain headings,
        // and the flag column has none.
        SortHeader(header, "squad_number", c[0], c[2], window.SortDefault);
        CompetitionUi.HeaderCell(header, "squad_player", c[2], c[3], TextAnchor.MiddleLeft);
        CompetitionUi.HeaderCell(header, "squad_role", c[4], c[5], TextAnchor.MiddleCenter);
        CompetitionUi.HeaderCell(header, "squad_played", c[5], c[6], TextAnchor.MiddleCenter);
        SortHeader(header, "squad_goals", c[6], c[7], window.SortGoals);
        SortHeader(header, "squad_assists", c[7], c[8], window.SortAssists);
        // The only chip that reserves room for the marker, because the marker is placed over the
        // points column below.
        SortHeader(header, "squad_points", c[8], c[9], window.SortPoints, SortMarkerRoom);
        // Centred in the reserved room: the chip ends 4 before the column's edge and half of the
        // 22 is 11, hence -15. At 20 wide the marker reaches from -25 to -5, inside the room from
        // -26 to -4. It is created after the chips so that it lies on top of them.
        var tri = Ui.Image(CompetitionUi.At(header, "marker", new Vector2(c[9], 0.5f), new Vector2(-SortMarkerRoom / 2f - 4f, 0f), new Vector2(20f, 12f)), "marker", Icons.Sprite(Icon.ArrowDown), Color.White);
        tri.PreserveAspect = true;
        window.triangleDetail = tri;
        var area = Ui.Rect(panel, "rows");
        // The top inset of 72 clears the 64 high header by 8; the bottom inset keeps the same room
        // for a button as the squad list does.
        area.Stretch(Theme.GapSmall, Theme.ButtonHeight + 2f * Theme.Gap, Theme.GapSmall, 72f);
        var (_, content) = CompetitionUi.ScrollView(area, "statistics rows");
        window.squadDetailedContents = content;
        var close = MenuUi.Translate(Buttons.Secondary(CompetitionUi.At(panel, "close", new Vector2(0.5f, 0f), new Vector2(0f, Theme.Gap + Theme.ButtonHeight * 0.5f), new Vector2(460f, Theme.ButtonHeight)), Loc.Get("squad_lineup", Loc.NotTranslated), onClick: window.CloseDetailedWindow, icon: Icon.ArrowLeft), "squad_lineup");
        close.Root.Stretch();
        return panel;
    }

    /// <summary>Room kept at the right of the points chip for the sort marker, so the caption never runs under it.</summary>
    private const float SortMarkerRoom = 22f;

    /// <summary>Room between a sort chip's edge and its caption.</summary>
    private const float SortChipPadding = 8f;

    private static void SortHeader(RectTransform header, string key, float from, float to, Action onClick, float markerRoom = 0f)
    {
        var rt = Ui.Rect(header, "sort " + key);
        // The chip is 8 narrower than its column, 4 on each side, so neighbouring chips do not
        // touch, and it takes the middle 80 percent of the header's height.
        rt.Place(new Vector2(from, 0.1f), new Vector2(to, 0.9f), new Vector2(0.5f), Vector2.Zero, new Vector2(-8f, 0f));
        var bg = Ui.Fill(rt, ThemeArt.Rounded(Theme.ChipRadius), Theme.PanelRaised, true);
        CompetitionUi.Clickable(rt, bg, onClick);
        var caption = MenuUi.Label(rt, key, Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleCenter);
        // The caption is centred in what the insets leave. With a marker room of 22 the right
        // inset is 30 instead of 8, which moves the centred text 11 to the left.
        caption.RectTransform.Stretch(SortChipPadding, 0, SortChipPadding + markerRoom, 0);
    }
}
