/*
 * Fills the season screen from a progress table and a schedule, then answers that screen's
 * buttons. Setup stores the user's club, clones a compact and a detailed row for each club it can
 * look up, then a row per fixture, and takes the first unplayed fixture as the next match. That
 * choice is kept in _nextMatch and steers the panel shown, the match preview, the profile detail
 * and PlayMatch. Once filled, the screen ignores further Setup calls until Clear has removed the
 * rows. Navigation and dialogs go through CompetitionDialogs and the menu it returns.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>The season: its league table (compact and expanded), the fixture list and the next match or the final place.</summary>
public class SeasonMainTable : MenuWindow, IConfirmWindowClient, IHelpWindowClient
{
    /// <summary>From this row index on (9th place) both tables scroll so that the user's row shows.</summary>
    public const int ScrollFromIndex = 8;

    /// <summary>How many rows above the user's the scrolled tables start.</summary>
    public const int ScrollRowsAbove = 6;

    public Canvas? mainTableCanvas;
    public Canvas? tableDetailCanvas;
    public SeasonTableRow? tableRowPrefab;
    public SeasonTableRow? tableRowDetailPrefab;
    public SeasonScheduleRow? scheduleRowPrefab;
    public RectTransform? tableRowContainer;
    public RectTransform? tableDetailRowContainer;
    public RectTransform? scheduleRowContainer;
    public ScrollWithGradients? tableScroll;
    public ScrollWithGradients? tableDetailScroll;
    public ScrollWithGradients? scheduleScroll;
    public Image? nextMatchHomeTeamLogo;
    public Image? nextMatchAwayTeamLogo;
    public GameObject? goNextMatch;
    public GameObject? goComplete;
    public Image? completeLogo;
    public Text? finalPos;
    public Text? position;
    public Text? affix;
    public GameWindowChild? startNewButton;
    public DebugMatchResult? debugField;
    /// <summary>
    /// Set at the end of BuildFixtures and reset by Clear; while it is true, Setup returns without
    /// touching the screen.
    /// </summary>
    internal bool _setupDone;
    /// <summary>
    /// Null until Setup finds an unplayed fixture, and null again after Clear; a finished season
    /// leaves it null, so PlayClicked and PlayMatch then do nothing.
    /// </summary>
    internal IScheduledGame? _nextMatch;
    /// <summary>
    /// Club id of the user, compared with team and fixture ids to mark rows; PlayMatch treats 0 as
    /// no club and refuses to start.
    /// </summary>
    internal int _mojKlubId;

    public IScheduledGame? NextMatch => _nextMatch;

    protected override void Start()
    {
        // Both tables are filled by Setup whether visible or not, so the expanded one only needs
        // its canvas switched off here and on again by ExpandTableClicked.
        if (tableDetailCanvas)
        {
            tableDetailCanvas!.Enabled = false;
        }
    }

    /// <summary>
    /// New results show only after Clear followed by Setup, since a second Setup alone returns
    /// early. The club id must be stored before the two build steps, which both read it.
    /// </summary>
    public void Setup(int mojKlubId, SeasonProgress progress, SeasonSchedule schedule)
    {
        if (_setupDone)
        {
            return;
        }

        _mojKlubId = mojKlubId;
        BuildTables(progress);
        BuildFixtures(progress, schedule);
    }

    private void BuildTables(SeasonProgress progress)
    {
        float b = RowHeight(tableRowPrefab);
        float c = RowHeight(tableRowDetailPrefab);
        // With no teams the tables stay empty and keep their heights, but Setup still goes on to
        // the fixtures.
        if (!progress.Teams.Any())
        {
            return;
        }

        // n is the place shown, counted from 1, while myIndex is the matching list index from 0;
        // -1 means the user's club was not met, which also fails the scroll test below.
        int n = 1;
        int myIndex = -1;
        var compact = new List<SeasonTableRow>();
        var detail = new List<SeasonTableRow>();
        foreach (var team in progress.Teams)
        {
            var club = Database.Teams.GetTeamById(team.ClubId);
            if (club is null)
            {
                // Skipping before n++ leaves no gap: if the third team has no definition, the
                // fourth is drawn as row 3.
                continue;
            }

            bool mine = team.ClubId == _mojKlubId;
            if (mine)
            {
                myIndex = n - 1;
            }

            // MakeRow gives null when the template or container is missing, so that table's list
            // stays empty and the other table is still built.
            if (MakeRow(tableRowPrefab, tableRowContainer, b, n) is { } row)
            {
                row.Setup(n, team, club, mine, false, false);
                compact.Add(row);
            }

            if (MakeRow(tableRowDetailPrefab, tableDetailRowContainer, c, n) is { } rowDetail)
            {
                rowDetail.Setup(n, team, club, mine, false, false);
                detail.Add(rowDetail);
            }

            n++;
        }

        // n has already moved past the last row, so 10 drawn clubs leave n at 11 and rows at 10;
        // the containers are sized to exactly that many rows.
        int rows = n - 1;
        SetHeight(tableRowContainer, b * rows);
        SetHeight(tableDetailRowContainer, c * rows);
        // For a user in 9th place myIndex is 8 and target is 2, so both tables scroll to the third
        // row. In 8th place myIndex is 7 and neither table scrolls.
        if (myIndex >= ScrollFromIndex)
        {
            int target = myIndex - ScrollRowsAbove;
            ScrollTo(tableScroll, compact, target);
            ScrollTo(tableDetailScroll, detail, target);
        }
    }

    private void BuildFixtures(SeasonProgress progress, SeasonSchedule schedule)
    {
        float f = RowHeight(scheduleRowPrefab);
        _nextMatch = null;
        int num = 1;
        // Stays -1 when no unplayed fixture is found; that value later selects the final-place
        // panel instead of the next-match panel.
        int focusIndex = -1;
        var rows = new List<SeasonScheduleRow>();
        foreach (var game in schedule.AllGames)
        {
            var row = MakeRow(scheduleRowPrefab, scheduleRowContainer, f, num);
            var home = Database.Teams.GetTeamById(game.HomeTeamId);
            var away = Database.Teams.GetTeamById(game.AwayTeamId);
            var info = new SeasonScheduleGameInfo();
            // A club that can't be looked up still gets its fixture row, with an empty name and no
            // logo.
            info.SetNames(Upper(home?.ShortName), Upper(away?.ShortName));
            info.SetLogos(home?.Flag, away?.Flag);
            bool focus = false;
            // The null test lets only the first unplayed game in schedule order win; later
            // unplayed games get ordinary rows. This runs even if no row could be made, so the
            // next match doesn't depend on the row template.
            if (_nextMatch is null && !game.WasPlayed)
            {
                focus = true;
                _nextMatch = new SeasonScheduleGame(game.Round, game.HomeTeamId, game.AwayTeamId);
                SetSprite(nextMatchHomeTeamLogo, home?.Flag);
                SetSprite(nextMatchAwayTeamLogo, away?.Flag);
                focusIndex = num - 1;
            }

            if (row)
            {
                row!.Setup(this, num, game, info, _mojKlubId, focus);
                rows.Add(row);
            }

            num++;
        }

        // Exactly one of the two panels is switched on: the next match while a game is open,
        // otherwise the user's final place with the club's flag.
        if (focusIndex >= 0)
        {
            CompetitionDialogs.SetActive(goNextMatch, true);
            CompetitionDialogs.SetActive(goComplete, false);
        }
        else
        {
            int p = progress.GetPosition(_mojKlubId);
            CompetitionDialogs.SetCaps(finalPos, Loc.Get("season_finish_prefix", "Not Translated"));
            // The fallback is an empty text, and the same string drives both labels: with an
            // affix, place 3 is written as "3.", without one as "3".
            string affixText = Loc.Get("season_finish_affix", "");
            CompetitionDialogs.SetText(affix, affixText);
            CompetitionDialogs.SetText(position, FinalPosition(p, affixText));
            var mine = Database.Teams.GetTeamById(_mojKlubId);
            SetSprite(completeLogo, mine?.Flag);
            CompetitionDialogs.SetActive(goNextMatch, false);
            CompetitionDialogs.SetActive(goComplete, true);
        }

        // Scrolls to the row before the focused one, so the previous fixture stays in view. If the
        // fifth game is next, focusIndex is 4 and the list goes to index 3; if the first is next,
        // no scroll is needed.
        if (focusIndex >= 1)
        {
            ScrollTo(scheduleScroll, rows, focusIndex - 1);
        }

        SetHeight(scheduleRowContainer, f * (num - 1));
        _setupDone = true;
    }

    /// <summary>"3." when the language writes an affix after the place, else the bare number.</summary>
    public static string FinalPosition(int p, string affixText) =>
        affixText.Length > 0 ? string.Format(CultureInfo.InvariantCulture, "{0}.", p) : p.ToString(CultureInfo.InvariantCulture);

    private static string Upper(string? s) => (s ?? "").ToUpper(CultureInfo.CurrentCulture);

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image)
        {
            image!.Sprite = sprite;
        }
    }

    /// <summary>
    /// The row height comes from the template's own size, so changing the prefab changes the
    /// spacing; without a template it is 0.
    /// </summary>
    private static float RowHeight(UIBehaviour? template) => template ? template!.RectTransform.SizeDelta.Y : 0f;

    private T? MakeRow<T>(T? template, RectTransform? container, float height, int n) where T : UIBehaviour
    {
        if (!template || !container)
        {
            return null;
        }

        var go = Instantiate(template!.GameObject, container);
        go.SetActive(true);
        var rt = (RectTransform)go.Transform;
        // Rows hang downwards from the template's top position: with a height of 40, row 1 sits at
        // 0 and row 3 at -80. The template's horizontal position is kept.
        rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -height * (n - 1));
        return go.GetComponent<T>();
    }

    private static void SetHeight(RectTransform? rt, float height)
    {
        if (rt)
        {
            rt!.SizeDelta = new Vector2(rt.SizeDelta.X, height);
        }
    }

    private static void ScrollTo<T>(ScrollWithGradients? scroll, List<T> rows, int index) where T : UIBehaviour
    {
        // The range check makes an empty or shorter row list a silent no-op, as happens when the
        // rows could not be made.
        if (scroll && index >= 0 && index < rows.Count)
        {
            scroll!.ScrollTo(rows[index].Transform.Position);
        }
    }

    /// <summary>
    /// Leaves _mojKlubId alone, because the next Setup overwrites it before it builds anything.
    /// </summary>
    public void Clear()
    {
        _nextMatch = null;
        _setupDone = false;
        CompetitionDialogs.DestroyChildren(scheduleRowContainer);
        CompetitionDialogs.DestroyChildren(tableDetailRowContainer);
        CompetitionDialogs.DestroyChildren(tableRowContainer);
    }

    public override void Show()
    {
        base.Show();
        CompetitionDialogs.SetEnabled(startNewButton, true);
    }

    public override void Hide()
    {
        CompetitionDialogs.SetEnabled(startNewButton, false);
        base.Hide();
    }

    public void ExpandTableClicked()
    {
        SetCanvas(mainTableCanvas, false);
        SetCanvas(tableDetailCanvas, true);
        CompetitionDialogs.Click();
    }

    public void ExpandTableCloseClicked()
    {
        SetCanvas(mainTableCanvas, true);
        SetCanvas(tableDetailCanvas, false);
        CompetitionDialogs.Click();
    }

    private static void SetCanvas(Canvas? c, bool on)
    {
        if (c)
        {
            c!.Enabled = on;
        }
    }

    public void PlayClicked()
    {
        if (_nextMatch is { } next)
        {
            CompetitionDialogs.Menu(this)?.MatchPreview(next.HomeTeamId, next.AwayTeamId);
        }
    }

    public void UserProfileDetail()
    {
        // Without a next match both ids are passed as 0 rather than the call being dropped.
        int home = _nextMatch?.HomeTeamId ?? 0;
        int away = _nextMatch?.AwayTeamId ?? 0;
        CompetitionDialogs.Menu(this)?.UserProfileDetailClicked(home, away, true);
    }

    /// <summary>
    /// Only asks; the season is not cancelled until DialogConfirm runs.
    /// </summary>
    public void StartNew() => CompetitionDialogs.Confirm(this, this, ConfirmWindowContext.Season);

    public void ShowHelpWindow() => CompetitionDialogs.Help(this, this, HelpWindowContext.Season);

    public void BackClicked() => CompetitionDialogs.Menu(this)?.SeasonClicked(true);

    public void PlayoffButtonClicked()
    {
    }

    public void TutorialMsgButton()
    {
    }

    public void EditMatchResult()
    {
    }

    public void EditMatchResultCallBack(string result)
    {
    }

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm()
    {
        // The running season is cancelled before the menu is sent to the season screen, so that
        // call is made with the old season already dropped.
        var menu = CompetitionDialogs.Menu(this);
        menu?.CancelSeason();
        menu?.SeasonClicked(true);
    }

    public virtual void DialogHideCallback() => CompetitionDialogs.HideConfirm(this);

    public virtual void DialogHelpPopupHideCallback() => CompetitionDialogs.HideHelp(this);

    /// <summary>Hands the next fixture to the match scene, the user's side marked.</summary>
    public void PlayMatch()
    {
        // Needs both a next fixture and a club id; otherwise the shared GameInfo is left
        // untouched.
        if (_nextMatch is not { } next || _mojKlubId == 0)
        {
            return;
        }

        var info = GameInfo.Instance;
        // The reset comes before the setters so that it can't wipe what they store. For user club
        // 7 and fixture 3 against 7, home is set as 3 with false and away as 7 with true.
        info.ResetGame();
        info.SetHomeTeamId(next.HomeTeamId, _mojKlubId == next.HomeTeamId);
        info.SetAwayTeamId(next.AwayTeamId, _mojKlubId == next.AwayTeamId);
        info.SetSeasonGame(next.Round);
        CompetitionDialogs.Menu(this)?.PlayClicked();
    }
}
