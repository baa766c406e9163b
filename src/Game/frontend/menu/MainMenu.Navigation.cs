/*
 * Decides which menu page is up and where the back key leads. A mode entry goes through a shared
 * reset, sets the current context and shows its window; that context later tells the match preview
 * and the back key which page they belong to. Choosing a team builds a new season or tournament,
 * plays the games ahead of the user's first one and saves the result. Update runs each frame to
 * settle the button tint, read the back key and bring up data notices, while the top-left menu
 * closes and reopens all side windows together.
 */
using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>The mode entry points, the context stack, the back key and the start of a competition.</summary>
public partial class MainMenu
{
    /// <summary>What every mode entry does before it shows its window.</summary>
    private void EnterMode(MenuContext context, bool showHome = true)
    {
        TopLeftMenuClose();
        // The reset comes before the new context is assigned below, so the new value stands
        // whatever the reset leaves behind.
        ResetContext();
        if (showHome)
        {
            TopLeft?.HomeButtonActive(true);
        }

        _currentContext = context;
        SetCanvas(mainMenuButtons, false);
        HideWindow(mainButtonsWindow);
    }

    private static void RequestInterstitial() => Prefs.SetInt(admobManager.InterKey, 1);

    public void QuickMatchClicked(bool audio)
    {
        // The request is recorded before the block check, so a press refused during a button
        // animation counts too.
        RequestInterstitial();
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.QuickMatch);
        // The stack entry lets SettingsBackClicked return here. It pops the entry and calls this
        // method again, which pushes it anew.
        _contextStack.Push(MenuContext.QuickMatch);
        ShowWindow(quickMatchWindow);
        EndEntry(audio);
    }

    /// <summary>
    /// Level 0 opens the profile page rather than the table when a season exists.
    /// </summary>
    public void SeasonClicked(bool audio) => SeasonClicked(0, audio);

    /// <summary>The season: the club choice without a season; with one, its table (level ≠ 0) or its profile page.</summary>
    public void SeasonClicked(int level, bool audio)
    {
        RequestInterstitial();
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.Season);
        // An ID of 0 or less means no club has been chosen, so the choice is offered and the level
        // is ignored.
        if (_selectedSeasonTeamID <= 0)
        {
            ShowWindow(seasonSelectTeamWindow);
            HideWindow(seasonMainWindow);
        }
        else
        {
            HideWindow(seasonSelectTeamWindow);
            if (level != 0)
            {
                HideWindow(userProfileWindow);
                ShowWindow(seasonMainWindow);
            }
            else
            {
                HideWindow(seasonMainWindow);
                ShowWindow(userProfileWindow);
                // The profile page is shared by both competitions, so it has to be told on each
                // visit which one it stands for.
                Profile?.Setup(Core.TypeSeason);
            }
        }

        EndEntry(audio);
    }

    public void TournamentClicked(bool audio) => TournamentClicked(0, audio);

    /// <summary>The tournament: the nation choice without one; with one, its tree (level ≠ 0) or its profile page.</summary>
    public void TournamentClicked(int level, bool audio)
    {
        RequestInterstitial();
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.Tournament);
        // As in the season, an ID of 0 or less means no nation is chosen, and the choice replaces
        // both the tree and the profile.
        if (_selectedTournamentTeamID <= 0)
        {
            ShowWindow(tournamentSelectTeamWindow);
            HideWindow(tournamentTreeWindow);
        }
        else
        {
            HideWindow(tournamentSelectTeamWindow);
            if (level != 0)
            {
                HideWindow(userProfileWindow);
                ShowWindow(tournamentTreeWindow);
            }
            else
            {
                HideWindow(tournamentTreeWindow);
                ShowWindow(userProfileWindow);
                Profile?.Setup(Core.TypeTournament);
            }
        }

        EndEntry(audio);
    }

    public void PratciseClicked(bool audio)
    {
        if (blockButtons)
        {
            return;
        }

        // The career map is entered without the home button, and the next line turns the top-left
        // buttons off as well.
        EnterMode(MenuContext.Pratcise, showHome: false);
        TopLeft?.ButtonsActive(false);
        ShowWindow(practiceWindow);
        if (CareerMap is { } career && career)
        {
            career.BlockAnimation = false;
        }

        EndEntry(audio);
    }

    /// <summary>The practice categories: the career's context, with its category menu in place of the map.</summary>
    public void PracticeMenuClicked(bool audio)
    {
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.Pratcise);
        // The category menu shares its context with the career map, so the back key tells them
        // apart by whether this canvas is enabled.
        SetCanvas(practiceMenu, true);
        EndEntry(audio);
    }

    public void TrophiesClicked()
    {
        // The running flag refuses presses while the room's scene loads, so that it is not loaded
        // twice.
        if (blockButtons || _trophyRoomIsRunning)
        {
            return;
        }

        TopLeftMenuClose();
        // With the trophies already current, the press only closes the top-left menu.
        if (_currentContext == MenuContext.Trophies)
        {
            return;
        }

        ResetContext();
        TopLeft?.HomeButtonActive(true);
        TopLeft?.SettingsButtonActive(true);
        // The context must be set before the load starts: ShowTrophyRoom compares it afterwards to
        // see whether the player is still waiting for the room.
        _currentContext = MenuContext.Trophies;
        _contextStack.Push(MenuContext.Trophies);
        _isClick = true;
        // ShowTrophyRoom clears this flag on each of its paths, including those that show nothing.
        _trophyRoomIsRunning = true;
        if (!_trophyRoom)
        {
            StartCoroutine(LoadTrophyRoom());
        }
        else
        {
            ShowTrophyRoom(false);
        }

        Click();
    }

    public void UserProfileClicked()
    {
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.UserProfile);
        ShowWindow(userProfileWindow);
        Profile?.Setup(0);
        EndEntry(true);
    }

    public void SettingsClicked()
    {
        // Until the tutorial is marked complete the settings stay out of reach.
        if (blockButtons || Prefs.GetInt(MainMenuButtonsWindow.TutorialCompleteKey, 0) == 0)
        {
            return;
        }

        EnterMode(MenuContext.Settings);
        TopLeft?.SettingsButtonActive(false);
        SetCanvas(settingsMenu, true);
        EndEntry(true);
    }

    public void HelpClicked()
    {
        if (blockButtons)
        {
            return;
        }

        EnterMode(MenuContext.Help);
        SetCanvas(helpMenu, true);
        EndEntry(true);
    }

    private void EndEntry(bool audio)
    {
        // Tells Update that the release of the button was a real click, so the background tint is
        // kept. This is set even when no sound is wanted.
        _isClick = true;
        if (audio)
        {
            Click();
        }
    }

    /// <summary>The squad page of the next match. The season table and the tree are hidden too, so neither stays up behind it.</summary>
    public void UserProfileDetailClicked(int homeID, int awayID, bool season)
    {
        TopLeft?.HomeButtonActive(true);
        _currentContext = MenuContext.UserProfile;
        HideWindow(userProfileWindow);
        HideWindow(seasonMainWindow);
        HideWindow(tournamentTreeWindow);
        ShowWindow(userProfileDetailWindow);
        // The squad page numbers its match types itself: 1 is the season and 2 the tournament.
        // CancelUserProfileDetail turns them back into the Core types.
        ProfileDetail?.SetTeams(homeID, awayID, season ? 1 : 2);
        Click();
    }

    public void MatchPreview(int homeID, int awayID)
    {
        var preview = matchPreviewWindow as MatchPreview;
        // The context decides both the match type handed to the preview and the page hidden
        // beneath it.
        switch (_currentContext)
        {
            case MenuContext.Tournament:
                preview?.SetTeams(homeID, awayID, 2);
                HideWindow(tournamentTreeWindow);
                break;
            case MenuContext.UserProfile:
                // From the profile the context does not name the competition, so the squad page is
                // asked. Without that page the type is 0 and the preview's teams are not set.
                int type = ProfileDetail is { } d && d ? d.GetMatchType() : 0;
                if (type is 1 or 2)
                {
                    preview?.SetTeams(homeID, awayID, type);
                }

                HideWindow(userProfileDetailWindow);
                break;
            case MenuContext.Season:
                preview?.SetTeams(homeID, awayID, 1);
                HideWindow(seasonMainWindow);
                break;
        }

        SetCanvas(matchPreviewMenu, true);
        Click();
    }

    public void CancelMatchPreview(int matchType)
    {
        SetCanvas(matchPreviewMenu, false);
        // MatchPreview leaves the context unchanged, so the same value finds the page it had
        // hidden.
        switch (_currentContext)
        {
            case MenuContext.Season:
                ShowWindow(seasonMainWindow);
                break;
            case MenuContext.Tournament:
                ShowWindow(tournamentTreeWindow);
                break;
            case MenuContext.UserProfile:
                ShowWindow(userProfileDetailWindow);
                break;
        }

        Click();
    }

    /// <summary>Back from the squad page to the profile page, set up for the competition the squad page showed.</summary>
    public void CancelUserProfileDetail()
    {
        int type = ProfileDetail is { } d && d ? d.GetMatchType() : 0;
        HideWindow(userProfileDetailWindow);
        ShowWindow(userProfileWindow);
        // A type other than 1 or 2 leaves the profile page set up as it was.
        if (type is 1 or 2)
        {
            Profile?.Setup(type == 1 ? Core.TypeSeason : Core.TypeTournament);
        }

        Click();
    }

    public void PracticeSelectClicked(int category, bool audio, int pratciseIndex)
    {
        TopLeft?.HomeButtonActive(true);
        // Set here directly, without EnterMode, because this is a step deeper into the practice
        // pages and needs no full reset.
        _currentContext = MenuContext.Pratcise;
        SetCanvas(practiceMenu, false);
        ShowWindow(practiceSelectWindow);
        (practiceSelectWindow as PracticeSelect)?.SetScroll(category, pratciseIndex);
        if (audio)
        {
            Click();
        }
    }

    public void CancelPracticeSelect()
    {
        HideWindow(practiceSelectWindow);
        // Leads back to the category menu, not home; the context stays on practice.
        SetCanvas(practiceMenu, true);
        Click();
    }

    public void TournamentPlayoffClicked()
    {
    }

    public void TournamentGroupsClicked()
    {
    }

    public void BackClicked()
    {
        if (bgEffectImage)
        {
            // The tint belongs to the mode being left, so it goes before the home buttons return.
            bgEffectImage!.GameObject.SetActive(false);
        }

        SetCanvas(mainMenuButtons, true);
        ShowWindow(mainButtonsWindow);
        TopLeft?.HomeButtonActive(false);
        TopLeft?.SettingsButtonActive(true);
        ResetContext();
        // Home is the bottom of the navigation. Emptying the stack keeps a later settings visit
        // from returning to a mode the player has already left.
        _contextStack.Clear();
        Click();
    }

    public void SettingsBackClicked()
    {
        // An empty stack gives None, which falls to the default case and goes home.
        var previous = _contextStack.Count > 0 ? _contextStack.Pop() : MenuContext.None;
        switch (previous)
        {
            case MenuContext.QuickMatch:
                QuickMatchClicked(false);
                break;
            case MenuContext.Trophies:
                TrophiesClicked();
                break;
            default:
                BackClicked();
                break;
        }
    }

    public void SelectTeamByID(int id, TeamType teamType)
    {
        // Nations play the tournament and clubs the season; a team of another type changes nothing
        // and only makes the click sound.
        if (teamType == TeamType.Nation)
        {
            SelectTournamentTeamByID(id);
        }
        else if (teamType == TeamType.Club)
        {
            SelectSeasonTeamByID(id);
        }

        Click();
    }

    /// <summary>Starts a new season of ten clubs with the user's club among them.</summary>
    public void SelectSeasonTeamByID(int id)
    {
        // Only the saving is skipped for an unchanged club. Choosing the same club again still
        // builds a new season below.
        if (id != _selectedSeasonTeamID)
        {
            GameData.SetInt(Core.SelectedSeasonTeamIDKey, id);
            _selectedSeasonTeamID = id;
        }

        // An ID of 0 or less has been stored as the choice by now, but no season is built for it.
        if (id <= 0)
        {
            return;
        }

        GameData.SetInt(Core.SeasonVersionKey, 2);
        HideWindow(seasonSelectTeamWindow);
        ShowWindow(seasonMainWindow);

        // The array is a separate copy, so the shuffle does not change the order of the database's
        // own collection.
        var clubs = Database.Teams.GetTeamsByType(TeamType.Club).ToArray();
        Utils.Reshuffle(clubs);
        // The user's club has to be moved before progress and schedule are created, because both
        // take the same array and the same team count and must agree on who plays.
        PutAmongFirst(clubs, id, SeasonMaxTeams);

        _seasonProgress = new SeasonProgress();
        _seasonProgress.Create(SeasonMaxTeams, clubs, id);
        _seasonSchedule = new SeasonSchedule();
        _seasonSchedule.CreateNew(SeasonMaxTeams, clubs, 1, id);
        _seasonSchedule.SaveAll();

        int simulated = 0;
        if (_seasonSchedule.Scheduler is { } scheduler)
        {
            // The games listed ahead of the user's first-round game are played automatically, so
            // the table is current when the user's turn comes.
            foreach (var game in scheduler.GetAllGamesUntil(null, _seasonSchedule.GetGameByRound(1), id))
            {
                _seasonProgress.AutoPlayGame(game);
                simulated++;
            }
        }

        // The table needs sorting only if a game was played; when the user's game is the first
        // there are no results yet.
        if (simulated > 0)
        {
            _seasonProgress.Sort();
        }

        _seasonProgress.SaveProgress();
        _seasonProgress.SaveStats();
        // The table is filled last, from progress that is already simulated, sorted and saved.
        SeasonTable?.Setup(id, _seasonProgress, _seasonSchedule);
    }

    /// <summary>Starts a new knock-out tournament of sixteen nations with the user's nation among them.</summary>
    public void SelectTournamentTeamByID(int id)
    {
        if (id != _selectedTournamentTeamID)
        {
            GameData.SetInt(Core.SelectedTournamentTeamIDKey, id);
            _selectedTournamentTeamID = id;
        }

        if (id <= 0)
        {
            return;
        }

        GameData.SetInt(Core.TournamentVersionKey, 2);
        HideWindow(tournamentSelectTeamWindow);
        ShowWindow(tournamentTreeWindow);

        _tournamentProgress = new TournamentProgress();
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).ToArray();
        Utils.Reshuffle(nations);
        // The draw takes its teams from the front of the array, so the user's nation is brought
        // there before the tournament is created.
        PutAmongFirst(nations, id, TournamentMaxTeams);
        _tournamentProgress.Create(TournamentMaxTeams, nations, id);

        var first = _tournamentProgress.GetMatch(0, id, true);
        // The ties are gathered into a list first, so that playing one cannot disturb the
        // enumeration it came from.
        foreach (var tie in _tournamentProgress.GetAllGamesUntil(null, first, id).ToList())
        {
            _tournamentProgress.AutoPlayGame(tie);
        }

        _tournamentProgress.SaveProgress();
        _tournamentProgress.SaveStats();
        Tree?.Setup(_tournamentProgress, id);
    }

    /// <summary>Swaps the user's team to the front when the shuffle left it outside the first <paramref name="count"/>.</summary>
    internal static void PutAmongFirst(TeamDefinition[] teams, int id, int count)
    {
        // An index of 14 with a count of 10 swaps the team with the one at 0, while an index of 6
        // stays put. An unknown ID gives -1, which also fails the test and leaves the array
        // unchanged.
        int index = Array.FindIndex(teams, t => t.ID == id);
        if (index >= count)
        {
            (teams[0], teams[index]) = (teams[index], teams[0]);
        }
    }

    public void SelectCareerTeam()
    {
        // The career borrows the season's club choice window; the context passed below tells that
        // window whom it serves.
        HideWindow(practiceWindow);
        (seasonSelectTeamWindow as SelectTeamWindow)?.Show(MenuContext.Pratcise);
    }

    public void SelectCareerTeamByID(int id, bool onlyOverride)
    {
        // With onlyOverride the team is stored without touching any window or playing a sound.
        if (!onlyOverride)
        {
            HideWindow(seasonSelectTeamWindow);
        }

        if (id != _selectedCareerTeamID)
        {
            // The team is on disk before the choice's node is saved as complete.
            GameData.SetInt(Core.SelectedCareerTeamIDKey, id);
            Prefs.Save();
            _selectedCareerTeamID = id;
        }

        if (!onlyOverride)
        {
            ShowWindow(practiceWindow);
            CareerMap?.UpdateSelectedTeam();
            Click();
        }
    }

    public void CancelSeason()
    {
        // Zero is the value for no club, so the next SeasonClicked opens the club choice.
        _selectedSeasonTeamID = 0;
        GameData.SetInt(Core.SelectedSeasonTeamIDKey, 0);
        SeasonTable?.Clear();
    }

    public void CancelTournament()
    {
        // Zero sends the next TournamentClicked to the nation choice.
        _selectedTournamentTeamID = 0;
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, 0);
        Tree?.Clear();
    }

    public void ReloadSeason()
    {
        SeasonTable?.Clear();
        _seasonProgress = new SeasonProgress();
        // Progress is read from storage into a new object, while the schedule in memory is kept.
        // Without a schedule the table stays cleared.
        _seasonProgress.LoadProgress();
        if (_seasonSchedule is not null)
        {
            SeasonTable?.Setup(_selectedSeasonTeamID, _seasonProgress, _seasonSchedule);
        }
    }

    public void ReloadTournament()
    {
        Tree?.Clear();
        // The tree is redrawn from the progress held in memory; with none it stays empty.
        if (_tournamentProgress is not null)
        {
            Tree?.Setup(_tournamentProgress, _selectedTournamentTeamID);
        }
    }

    protected override void Update()
    {
        // A release without a click, as when the finger slides off the button, drops the tint. A
        // release with a click keeps it for the page being opened.
        if (_isUp && !_isClick && bgEffectImage)
        {
            bgEffectImage!.GameObject.SetActive(false);
        }

        // Both flags last for one frame only, so a release is judged by the click that arrived
        // with it.
        _isUp = false;
        _isClick = false;
        if (Input.BackPressed)
        {
            DeviceBackClicked();
        }

        ShowDataNotice();
    }

    /// <summary>A message about saved progress that the player has not seen comes up over whatever is shown.</summary>
    private void ShowDataNotice()
    {
        // The notice is taken last, after the window is known to exist and to be free, so a notice
        // is not taken while there is nowhere to show it.
        if (!dataNoticeWindow || dataNoticeWindow!.IsUp || Host.Current is not { } host || !host.TryTakeNotice(out var notice))
        {
            return;
        }

        dataNoticeWindow.Setup(notice);
    }

    /// <summary>
    /// True from the request of a level-up, reward or cup-finished screen until it has handed back.
    /// The menu beneath waits for that hand-back, so the back key must not move it meanwhile.
    /// </summary>
    internal bool ReturnScreenUp =>
        _levelUpIsLoading
        || _rewardScreenIsRunning
        || (_levelUpWindow && !_levelUpWindow!.IsHidden)
        || (_rewardScreenWindow && !_rewardScreenWindow!.IsHidden)
        || (cupFinishedWindow && !cupFinishedWindow!.IsHidden);

    /// <summary>The back key (Escape): the first rule that applies handles it.</summary>
    public void DeviceBackClicked()
    {
        // A notice about saved progress stands over everything, return screens included.
        if (dataNoticeWindow && dataNoticeWindow!.IsUp)
        {
            dataNoticeWindow.Close();
            return;
        }

        // A return screen ends itself (the reward screen takes the key as its tap); the key does
        // nothing else while one is up.
        if (ReturnScreenUp)
        {
            return;
        }

        // From here on the key closes one layer at a time: first the top-left menu, then the rate
        // dialog, and only then the page of the current context.
        if (topLeftMenu && !topLeftMenu!.Closed)
        {
            topLeftMenu.Close();
            return;
        }

        if (rateWindow && rateWindow!.IsUp)
        {
            rateWindow.Cancel();
            return;
        }

        // Both states are read once, before any dialog is cancelled, so cancelling the first
        // cannot change the answer for the second.
        bool confirmUp = confirmWindow && confirmWindow!.IsUp;
        bool helpUp = helpPopupWindow && helpPopupWindow!.IsUp;
        switch (_currentContext)
        {
            case MenuContext.QuickMatch:
                if (quickMatchWindow is QuickMatch quick)
                {
                    quick.BackClicked();
                }
                else
                {
                    BackClicked();
                }

                break;
            case MenuContext.Tournament:
                if (CancelDialogs(confirmUp, helpUp))
                {
                    return;
                }

                // With the tree missing or hidden, the nation choice is the page in front and gets
                // the back step.
                if (tournamentTreeWindow is null || tournamentTreeWindow.IsHidden)
                {
                    (tournamentSelectTeamWindow as SelectTeamWindow)?.BackClicked();
                }
                else
                {
                    Tree?.BackClicked();
                }

                break;
            case MenuContext.Season:
                if (CancelDialogs(confirmUp, helpUp))
                {
                    return;
                }

                // The expanded table lies over the season page, so it is closed first and the page
                // itself waits for the next press.
                if (seasonTableDetail && seasonTableDetail!.Enabled)
                {
                    SeasonTable?.ExpandTableCloseClicked();
                }
                else if (seasonMainWindow is null || seasonMainWindow.IsHidden)
                {
                    (seasonSelectTeamWindow as SelectTeamWindow)?.BackClicked();
                }
                else
                {
                    SeasonTable?.BackClicked();
                }

                break;
            case MenuContext.Pratcise:
                // The practice context covers four pages, tested in order: the exercise list, the
                // category menu, the borrowed club choice and the career map. The map comes last,
                // as the page left when none of the others is up.
                if (practiceSelectWindow is PracticeSelect select && !select.IsHidden)
                {
                    select.BackClicked();
                }
                else if (practiceMenu && practiceMenu!.Enabled)
                {
                    BackClicked();
                }
                else if (seasonSelectTeamWindow is null || seasonSelectTeamWindow.IsHidden)
                {
                    if (CareerMap is { } career)
                    {
                        career.BackClicked();
                    }
                    else
                    {
                        BackClicked();
                    }
                }
                else
                {
                    (seasonSelectTeamWindow as SelectTeamWindow)?.BackClicked();
                }

                break;
            case MenuContext.Trophies:
                if (_trophyRoom)
                {
                    _trophyRoom!.BackClicked();
                }
                else
                {
                    BackClicked();
                }

                break;
            case MenuContext.UserProfile:
                if (CancelDialogs(confirmUp, helpUp))
                {
                    return;
                }

                // The squad page is the deeper of the two, so it goes before the profile page,
                // which takes the key only when the squad page is hidden.
                if (userProfileDetailWindow is { } detail && !detail.IsHidden && ProfileDetail is { } pd)
                {
                    pd.BackClicked();
                }
                else if (Profile is { } profile)
                {
                    profile.BackClicked();
                }
                else
                {
                    BackClicked();
                }

                break;
            case MenuContext.Settings:
                if (settingsWindow is Settings settings)
                {
                    settings.BackClicked();
                }
                else
                {
                    SettingsBackClicked();
                }

                break;
            case MenuContext.Help:
                if (helpWindow is Help help)
                {
                    help.BackClicked();
                }
                else
                {
                    BackClicked();
                }

                break;
            default:
                // On the home screen the key works as a switch: the first press brings up the quit
                // question and the next one cancels it.
                if (confirmUp)
                {
                    confirmWindow!.Cancel(true);
                    return;
                }

                ShowQuitConfirmWindow();
                break;
        }
    }

    /// <summary>
    /// An open confirm dialog is cancelled and the key goes on to the context's own back step; an open
    /// help pop-up takes the key alone. True when the key has been used up.
    /// </summary>
    private bool CancelDialogs(bool confirmUp, bool helpUp)
    {
        if (confirmUp)
        {
            confirmWindow!.Cancel(true);
        }

        // With both dialogs open both are cancelled, and the result is true, so the page beneath
        // stays.
        if (helpUp)
        {
            helpPopupWindow!.Cancel();
            return true;
        }

        return false;
    }

    public void ShowQuitConfirmWindow()
    {
        if (!confirmWindow)
        {
            return;
        }

        confirmWindow!.Show();
        confirmWindow.Setup(this, ConfirmWindowContext.QuitGame);
    }

    /// <summary>The windows that step aside while the top-left menu is down.</summary>
    private IEnumerable<MenuWindow?> SideWindows()
    {
        // Entries can be null, for example the trophy room before its scene is loaded, so callers
        // test each one.
        yield return quickMatchWindow;
        yield return seasonSelectTeamWindow;
        yield return seasonMainWindow;
        yield return seasonMainDetailWindow;
        yield return tournamentSelectTeamWindow;
        yield return tournamentTreeWindow;
        yield return _trophyRoom;
        yield return userProfileWindow;
        yield return userProfileDetailWindow;
        yield return matchPreviewWindow;
        yield return settingsWindow;
        yield return helpWindow;
        yield return practiceWindow;
        yield return practiceSelectWindow;
    }

    public bool OnTopLeftMenuOpen()
    {
        // All refusals come before anything is closed, so a false result leaves the windows as
        // they were. The menu may not open while the main buttons window is closed or still
        // moving.
        if (mainButtonsWindow && (mainButtonsWindow!.Closed || mainButtonsWindow.IsAnimating))
        {
            return false;
        }

        if (Prefs.GetInt(MainMenuButtonsWindow.TutorialCompleteKey, 0) == 0)
        {
            return false;
        }

        if (mainButtonsWindow)
        {
            mainButtonsWindow!.Close();
        }

        // Every window present is closed, not just the one in view, and OnTopLeftMenuClose opens
        // the same list again.
        foreach (var w in SideWindows())
        {
            if (w)
            {
                w!.Close();
            }
        }

        Play(SoundType.OpenTopLeftMenu);
        return true;
    }

    public void OnTopLeftMenuClose()
    {
        if (mainButtonsWindow)
        {
            mainButtonsWindow!.Open();
        }

        foreach (var w in SideWindows())
        {
            if (w)
            {
                w!.Open();
            }
        }

        Play(SoundType.CloseTopLeftMenu);
    }

    public void TopLeftMenuClose()
    {
        // The check keeps a menu that is already closed from being closed again, so mode entries
        // can call this freely.
        if (topLeftMenu && !topLeftMenu!.Closed)
        {
            topLeftMenu.Close();
        }
    }

    public void MainMenuButtonDown(MainMenuButton b)
    {
        // A button whose context is already current gives no tint, as pressing it leads nowhere
        // new.
        if (_currentContext != b.Context)
        {
            StartCoroutine(BgEffect(b.BaseColor));
        }
    }

    public void MainMenuButtonUp(MainMenuButton b)
    {
        if (_currentContext != b.Context)
        {
            // Only noted here; Update decides what the release means once it can see whether a
            // click came with it.
            _isUp = true;
        }
    }

    /// <summary>Fades the background tint in towards the pressed button's colour.</summary>
    internal IEnumerator BgEffect(Color targetColor)
    {
        if (!bgEffectImage)
        {
            yield break;
        }

        var image = bgEffectImage!;
        image.GameObject.SetActive(true);
        // The tint starts fully transparent and waits one frame, so the colour of an earlier press
        // does not flash up.
        image.Color = targetColor.WithAlpha(0f);
        yield return null;
        // FadeTime divides, so it acts as alpha gained per second, and a larger value fades
        // faster. A base alpha of 0.5 with a FadeTime of 2 takes 0.25 s.
        float duration = baseAlpha / FadeTime;
        // A base alpha of 0 gives no duration to divide by, so the image stays transparent and the
        // fade ends.
        if (duration <= 0f)
        {
            image.Color = targetColor.WithAlpha(0f);
            yield break;
        }

        float progress = 0f;
        while (true)
        {
            progress += Time.DeltaTime / duration;
            // The last step sets the exact base alpha instead of overshooting. With a duration of
            // 0.25 s, 0.1 s gives a progress of 0.4, and 0.3 s gives 1.2 and ends here.
            if (progress >= 1f)
            {
                image.Color = targetColor.WithAlpha(baseAlpha);
                yield break;
            }

            image.Color = targetColor.WithAlpha(Math.Clamp(progress, 0f, 1f) * baseAlpha);
            yield return null;
        }
    }
}
