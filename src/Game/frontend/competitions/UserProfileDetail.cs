/*
 * Shows the squad of the team selected in the menu's season or tournament, on a formation and in
 * two row lists, one plain and one detailed and sortable. SetTeams is the way in: it empties the
 * lists, loads statistics, builds rows through FillSquad, then lets ShowState pick captions,
 * colour and the running or finished group. ShowState also stores matchType, which the play,
 * title, start-new and help buttons read later, so SetTeams must come before them. Sorting moves
 * the existing detailed rows and builds none. The confirm and help pop-ups answer through the
 * client methods near the end.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

/// <summary>A team's squad on its formation, with a sortable list of the players' statistics.</summary>
public class UserProfileDetail : MenuWindow, IConfirmWindowClient, IHelpWindowClient
{
    /// <summary>Entries of <see cref="normalWindow"/>: the running group and the finished group.</summary>
    public const int RunningGroup = 3;
    /// <summary>
    /// SetDetailed leaves the last two entries of normalWindow alone: with five entries it switches
    /// 0 to 2, and 3 and 4 stay under ShowState's control.
    /// </summary>
    public const int FinishedGroup = 4;

    /// <summary>How far the final's caption moves aside for a won or a lost final.</summary>
    public const float FinalCaptionShift = 20f;

    public FormationSO? formation;
    public Team? homeTeam;
    public Team? awayTeam;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Image? titleGradient;
    public Image? playButton;
    public Image? playIcon;
    public Image? triangle;
    public Image? triangleDetail;
    public GameObject? playerPrefab;
    public GameObject? playerDetailedPrefab;
    public Transform? squadContents;
    public Transform? squadDetailedContents;
    public GameObject[]? normalWindow;
    public GameObject? detailedWindow;
    public Image[]? formationDresses;
    public Text[]? formationNumber;
    public Image? completedTitleTop;
    public Image? completedTitleBottom;
    public Image? completedLogo;
    public Text? completedTitle;
    public Text? completedFinalPos;
    public Text? completedPos;
    public Text? completedAffix;
    public GameWindowChild? startNewButton;
    public Image[]? playButtonImgs;
    public Text? playButtonText;
    internal TeamDefinition? teamA;
    internal TeamDefinition? teamB;
    /// <summary>
    /// Detailed rows in the order last sorted. Sort reorders this list in place, while defaultSort
    /// keeps the same row objects in squad order.
    /// </summary>
    internal List<UserProfileDetailRow> players = new();
    internal List<UserProfileDetailRow> defaultSort = new();
    /// <summary>
    /// Column in force: 0 squad order, 1 points, 2 goals, 3 assists.
    /// </summary>
    internal int sorted;
    /// <summary>
    /// True when the up comparer was used last, so the next press of the same header takes the down
    /// one.
    /// </summary>
    internal bool sortedUp;
    /// <summary>
    /// 1 for a season, 2 for a tournament, written by ShowState; while it is 0 the play and title
    /// buttons do nothing.
    /// </summary>
    internal int matchType;
    internal bool detailedWindowOpen;
    internal Color color;
    /// <summary>
    /// Colours the first shirt on the formation only. The rows hold their own goalkeeperColor, so
    /// the two must be changed together to match.
    /// </summary>
    public Color goalkeeperColor = new(208f / 255f, 1f, 0f, 1f);

    public IReadOnlyList<UserProfileDetailRow> Players => players;

    public bool DetailedWindowOpen => detailedWindowOpen;

    // The row lists are made anew by SetTeams alone: coming back from the match preview shows the
    // window again, and emptying them here would leave the sort headers with nothing to sort.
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

    /// <summary>
    /// The squad comes from the team selected in the menu, not from homeID or awayID, which only
    /// supply the two logos. A gameType of 1 reads season progress and 2 tournament progress; with
    /// another value the id stays 0 and no statistics are loaded.
    /// </summary>
    public void SetTeams(int homeID, int awayID, int gameType)
    {
        // Returns to the normal view first, so a new squad does not open on the detailed list left
        // from the last one.
        CloseDetailedWindow();
        CompetitionDialogs.DestroyChildren(squadContents);
        CompetitionDialogs.DestroyChildren(squadDetailedContents);
        // The old lists point at rows that were just destroyed, so they are replaced together with
        // the row objects.
        players = new List<UserProfileDetailRow>();
        defaultSort = new List<UserProfileDetailRow>();

        var menu = CompetitionDialogs.Menu(this);
        int id = 0;
        TeamStats? ts = null;
        if (gameType == 1)
        {
            id = menu ? menu!.SelectedSeasonTeamID : 0;
            var p = new SeasonProgress();
            if (p.LoadStats())
            {
                ts = p.GetStatsForTeam(id);
            }
        }
        else if (gameType == 2)
        {
            id = menu ? menu!.SelectedTournamentTeamID : 0;
            var p = new TournamentProgress();
            if (p.LoadStats())
            {
                ts = p.GetStatsForTeam(id);
            }
        }

        var team = Database.Teams.GetTeamById(id);
        int count = Database.Players.GetTeamPlayersCount(id);
        // Rows are placed by hand, so the content must be given its full height here: 11 rows of
        // height 60 need 660.
        SetHeight(squadContents, Height(playerPrefab) * count);
        SetHeight(squadDetailedContents, Height(playerDetailedPrefab) * count);
        if (team is not null)
        {
            FillSquad(team, ts);
        }

        if (gameType is 1 or 2)
        {
            // ShowState sets the colour that TintParts spreads, so their order matters.
            ShowState(gameType, id, menu);
            TintParts();
            if (completedLogo)
            {
                completedLogo!.Sprite = team?.Flag;
            }
        }

        // Both ids must be nonzero; otherwise the two teams and their logos stay as they were.
        if (homeID != 0 && awayID != 0)
        {
            teamA = Database.Teams.GetTeamById(homeID);
            teamB = Database.Teams.GetTeamById(awayID);
            homeTeam?.SetLogo(teamA?.Flag);
            awayTeam?.SetLogo(teamB?.Flag);
        }
    }

    /// <summary>
    /// Walks the players in database order, and that index decides everything: the shirt on the
    /// formation, the role and the row's place. A null ts still gives rows, only without
    /// statistics.
    /// </summary>
    private void FillSquad(TeamDefinition team, TeamStats? ts)
    {
        int i = 0;
        foreach (var player in Database.Players.GetPlayersByTeamId(team.ID))
        {
            var nat = Database.Nationalities.GetNationalityById(player.Nationality);
            FormationPosition? position = null;
            Color shirt;
            if (i == 0)
            {
                shirt = goalkeeperColor;
            }
            else
            {
                // The goalkeeper has no entry in positions, so the index is one behind: player 1
                // takes positions[0]. Players past the end of the formation get a row but no role.
                position = formation is { } f && i - 1 < f.positions.Length ? f.positions[i - 1] : null;
                shirt = team.FlagColor.WithAlpha(1f);
            }

            // The formation may have fewer shirts than the squad has players; the surplus appears
            // in the lists alone.
            if (formationDresses is { } dresses && i < dresses.Length)
            {
                CompetitionDialogs.SetColor(dresses[i], shirt);
            }

            if (formationNumber is { } numbers && i < numbers.Length && numbers[i])
            {
                numbers[i].Color = UserProfileDetailRow.NumberColor(shirt);
                numbers[i].Value = player.JerseyNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            MakeRow(playerPrefab, squadContents, i)?.Setup(i, team, player, null, position, ts);
            // Only detailed rows enter the two lists, so the sort headers leave the plain list in
            // squad order.
            if (MakeRow(playerDetailedPrefab, squadDetailedContents, i) is { } detailed)
            {
                detailed.Setup(i, team, player, nat, position, ts);
                players.Add(detailed);
                defaultSort.Add(detailed);
            }

            i++;
        }
    }

    private void ShowState(int gameType, int id, MainMenu? menu)
    {
        // Starts from the running state; the finished group replaces it only once the season or
        // the playoff proves to be over.
        SetGroup(RunningGroup, true);
        SetGroup(FinishedGroup, false);
        if (gameType == 1)
        {
            color = Core.SeasonColor;
            CompetitionDialogs.SetCaps(title, Loc.Get("menu_season", "Not Translated"));
            CompetitionDialogs.SetCaps(completedTitle, Loc.Get("season_complete", "Not Translated"));
            matchType = 1;
            var schedule = new SeasonSchedule();
            // SeasonEnded is asked only after the games have loaded; a failed load leaves the
            // running group on show.
            if (schedule.LoadGames() && schedule.SeasonEnded())
            {
                // The position falls back to 0 when the menu or its season progress is missing.
                int p = menu?.GetSeasonProgress()?.GetPosition(id) ?? 0;
                CompetitionDialogs.SetCaps(completedFinalPos, Loc.Get("season_finish_prefix", "Not Translated"));
                string affix = Loc.Get("season_finish_affix", "");
                ShowText(completedAffix, true, affix);
                ShowText(completedPos, true, SeasonMainTable.FinalPosition(p, affix));
                SetGroup(RunningGroup, false);
                SetGroup(FinishedGroup, true);
            }

            return;
        }

        color = Core.TournamentColor;
        CompetitionDialogs.SetCaps(title, Loc.Get("menu_tournament", "Not Translated"));
        CompetitionDialogs.SetCaps(completedTitle, Loc.Get("tournament_complete", "Not Translated"));
        matchType = 2;
        // Missing progress counts as a playoff still running.
        if (menu?.GetTournamentProgress() is not { } progress || !progress.PlayoffEnded())
        {
            return;
        }

        int f = progress.GetStage(id, false);
        // The captions need a stage of 0 or more and a played match; the switch to the finished
        // group below happens either way.
        if (f >= 0 && progress.GetMatch(f, id, false) is { WasPlayed: true } tie)
        {
            // Stage 3 is the final, the one stage where a win ends the tournament, so only here is
            // the winner compared with the team.
            if (f == 3)
            {
                bool won = tie.WinnerID == id;
                MoveX(completedFinalPos, won ? FinalCaptionShift : -FinalCaptionShift);
                if (won)
                {
                    CompetitionDialogs.SetCaps(completedFinalPos, Loc.Get("tournament_won", "Not Translated"));
                    ShowText(completedPos, false, null);
                    ShowText(completedAffix, false, null);
                }
                else
                {
                    CompetitionDialogs.SetCaps(completedFinalPos, Loc.Get("season_finish_prefix", "Not Translated"));
                    string affix = Loc.Get("season_finish_affix", "");
                    ShowText(completedAffix, true, affix);
                    // The loser of the final is second by definition, so the position is fixed at
                    // 2 and not looked up.
                    CompetitionDialogs.SetText(completedPos, SeasonMainTable.FinalPosition(2, affix));
                }
            }
            else
            {
                ShowText(completedAffix, false, null);
                CompetitionDialogs.SetCaps(completedFinalPos, Loc.Get("season_finish_prefix", "Not Translated"));
                // The stage number completes the translation key: stage 1 reads
                // "tournament_stage1". A new stage needs a text under such a key.
                CompetitionDialogs.SetText(completedPos, Loc.Get("tournament_stage" + f.ToString(System.Globalization.CultureInfo.InvariantCulture), "Not Translated"));
            }
        }

        SetGroup(RunningGroup, false);
        SetGroup(FinishedGroup, true);
    }

    /// <summary>
    /// Reads the colour left by ShowState; each list may hold unassigned parts.
    /// </summary>
    private void TintParts()
    {
        foreach (var g in new Graphic?[] { title, playIcon, playButton, triangle, triangleDetail, completedPos, playButtonText })
        {
            CompetitionDialogs.SetColor(g, color);
        }

        foreach (var g in new Graphic?[] { titleGradient, completedTitleTop, completedTitleBottom })
        {
            CompetitionDialogs.SetRgb(g, color);
        }

        foreach (var g in playButtonImgs ?? Array.Empty<Image>())
        {
            CompetitionDialogs.SetRgb(g, color);
        }
    }

    private static void ShowText(Text? t, bool on, string? value)
    {
        if (!t)
        {
            return;
        }

        t!.Enabled = on;
        // Null keeps the present text, which suits hiding; an empty string is written and clears
        // it.
        if (value is not null)
        {
            t.Value = value;
        }
    }

    /// <summary>
    /// Sets x outright instead of adding to it, so repeated calls do not push the caption further;
    /// y and z are kept.
    /// </summary>
    private static void MoveX(Text? t, float x)
    {
        if (t)
        {
            var p = t!.Transform.LocalPosition;
            t.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }

    private void SetGroup(int index, bool on)
    {
        // A missing or shorter array is accepted, and the call then changes nothing.
        if (normalWindow is { } w && index < w.Length)
        {
            CompetitionDialogs.SetActive(w[index], on);
        }
    }

    /// <summary>
    /// Gives 0 without a template or when its transform is no RectTransform, and the content height
    /// then becomes 0 too.
    /// </summary>
    private static float Height(GameObject? template) => template && template!.Transform is RectTransform rt ? rt.SizeDelta.Y : 0f;

    private static void SetHeight(Transform? t, float height)
    {
        if (t is RectTransform rt && rt)
        {
            rt.SizeDelta = new Vector2(0f, height);
        }
    }

    /// <summary>
    /// Returns null without a template or parent, so callers must allow for a missing row.
    /// </summary>
    private static UserProfileDetailRow? MakeRow(GameObject? template, Transform? parent, int i)
    {
        if (!template || !parent)
        {
            return null;
        }

        var go = Instantiate(template!, parent);
        // Switched on explicitly, so the template itself may be kept inactive.
        go.SetActive(true);
        Place(go.Transform, i);
        go.Transform.LocalScale = Vector3.One;
        return go.GetComponent<UserProfileDetailRow>();
    }

    /// <summary>
    /// Row k hangs k heights below the top: with a height of 60, row 2 lies at y = -120. It relies
    /// on rows of equal height.
    /// </summary>
    private static void Place(Transform t, int k)
    {
        float h = t is RectTransform rt ? rt.SizeDelta.Y : 0f;
        t.LocalPosition = new Vector3(0f, -h * k, 0f);
    }

    public void SortPoints() => Sort(1, new UserProfileComparerPointsUp(), new UserProfileComparerPointsDown());

    public void SortGoals() => Sort(2, new UserProfileComparerGoalsUp(), new UserProfileComparerGoalsDown());

    public void SortAssists() => Sort(3, new UserProfileComparerAssistsUp(), new UserProfileComparerAssistsDown());

    /// <summary>A new header sorts larger first; pressing it again flips the order.</summary>
    private void Sort(int by, IComparer<UserProfileDetailRow> up, IComparer<UserProfileDetailRow> down)
    {
        // Pressing goals three times runs up, down, up; going to assists starts with up again.
        // List.Sort is not stable, so players with equal values may change places between presses.
        if (sorted != by)
        {
            sorted = by;
            players.Sort(up);
            sortedUp = true;
        }
        else if (sortedUp)
        {
            players.Sort(down);
            sortedUp = false;
        }
        else
        {
            players.Sort(up);
            sortedUp = true;
        }

        PlaceRows(players);
    }

    public void SortDefault()
    {
        if (sorted == 0)
        {
            return;
        }

        // Clearing the column makes the next header press start with the up comparer. The players
        // list keeps its sorted order; only the placement follows defaultSort.
        sorted = 0;
        PlaceRows(defaultSort);
    }

    private static void PlaceRows(List<UserProfileDetailRow> rows)
    {
        for (int k = 0; k < rows.Count; k++)
        {
            // A destroyed row is skipped, but its slot stays empty because k still counts it.
            if (rows[k])
            {
                Place(rows[k].Transform, k);
                // The banding belongs to the place and not to the player, so it is redone after
                // each move.
                rows[k].SetGradient(k);
            }
        }
    }

    public void OpenDetailedWindow() => SetDetailed(true);

    public void CloseDetailedWindow() => SetDetailed(false);

    private void SetDetailed(bool open)
    {
        detailedWindowOpen = open;
        // The side being left is hidden before the other is shown, in both directions, so the two
        // are not active together.
        if (!open)
        {
            CompetitionDialogs.SetActive(detailedWindow, false);
        }

        if (normalWindow is { } w)
        {
            // Stops short of the running and finished groups, whose state ShowState decides.
            for (int i = 0; i <= w.Length - 3; i++)
            {
                CompetitionDialogs.SetActive(w[i], !open);
            }
        }

        if (open)
        {
            CompetitionDialogs.SetActive(detailedWindow, true);
        }

        // Runs for each open and close, including the close made by SetTeams.
        CompetitionDialogs.Click();
    }

    /// <summary>
    /// Goes back one level at a time: first out of the detailed list, then out of the page.
    /// </summary>
    public void BackClicked()
    {
        if (detailedWindowOpen)
        {
            CloseDetailedWindow();
        }
        else
        {
            CompetitionDialogs.Menu(this)?.CancelUserProfileDetail();
        }
    }

    /// <summary>
    /// Hands the press to the playoff tree or the season table, whichever matchType names; without
    /// that reference nothing happens.
    /// </summary>
    public void PlayClicked()
    {
        if (matchType == 2 && playoffTree)
        {
            playoffTree!.PlayClicked();
        }
        else if (matchType == 1 && seasonMainTable)
        {
            seasonMainTable!.PlayClicked();
        }
    }

    public void TitleClicked()
    {
        if (matchType == 2)
        {
            CompetitionDialogs.Menu(this)?.TournamentClicked(true);
        }
        else if (matchType == 1)
        {
            CompetitionDialogs.Menu(this)?.SeasonClicked(true);
        }
    }

    /// <summary>
    /// Only asks; the progress is dropped in DialogConfirm, after a yes. Any matchType but 1 asks
    /// the tournament question.
    /// </summary>
    public void StartNew() => CompetitionDialogs.Confirm(this, this, matchType == 1 ? ConfirmWindowContext.Season : ConfirmWindowContext.Tournament);

    /// <summary>
    /// Called for the no button; nothing was changed by asking, so there is nothing to undo.
    /// </summary>
    public virtual void DialogCancel()
    {
    }

    /// <summary>
    /// ConfirmWindow calls this while it is still up and lowers itself afterwards;
    /// DialogHideCallback follows when the hide animation ends.
    /// </summary>
    public virtual void DialogConfirm()
    {
        var menu = CompetitionDialogs.Menu(this);
        if (matchType == 2)
        {
            // The old tournament is cancelled before its page is opened again; the season branch
            // keeps the same order.
            menu?.CancelTournament();
            menu?.TournamentClicked(true);
        }
        else if (matchType == 1)
        {
            menu?.CancelSeason();
            menu?.SeasonClicked(true);
        }
    }

    public virtual void DialogHideCallback() => CompetitionDialogs.HideConfirm(this);

    public void ShowHelpWindow() => CompetitionDialogs.Help(this, this, matchType == 1 ? HelpWindowContext.UserProfileSeason : HelpWindowContext.UserProfileTournament);

    public virtual void DialogHelpPopupHideCallback() => CompetitionDialogs.HideHelp(this);

    public int GetMatchType() => matchType;
}
