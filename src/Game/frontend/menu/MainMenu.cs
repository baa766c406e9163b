/*
 * Runs the main-menu scene as one start-up coroutine followed by calls from windows and dialogs.
 * StartUp reads the stored team ids and versions, restores season and tournament, sets up the
 * career, resets to the home screen, waits for the rate dialog if one is due, and then lets Route
 * pick the first screen. The order matters because restoring can change the stored reward and
 * finished values that Route acts on. ResetWindows returns to the home state, while ResetContext
 * closes only the current context's windows. The static helpers at the end accept null, so windows
 * absent from the scene are skipped.
 */
using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The controller of the main-menu scene: owns every menu window, restores the saved competitions
/// when the scene starts, decides which screen the user sees first, keeps the menu context, and
/// loads the match and practice scenes. Navigation and scene loading live in the other parts of
/// this class.
/// </summary>
public partial class MainMenu : MenuWindow, IConfirmWindowClient, IRateWindowClient
{
    public const int SeasonMaxTeams = 10;
    public const int TournamentMaxTeams = 16;

    /// <summary>Seconds per unit of alpha of the main buttons' background tint.</summary>
    public const float FadeTime = 0.5f;

    /// <summary>
    /// Thread-static, so each thread has its own slot: Instance gives the menu only on the thread
    /// that ran Awake, and null on others.
    /// </summary>
    [ThreadStatic]
    internal static MainMenu? _instance;

    public MenuWindow? topLeftMenu;
    public MenuWindow? mainButtonsWindow;
    public MenuWindow? quickMatchWindow;
    public MenuWindow? seasonSelectTeamWindow;
    public MenuWindow? seasonMainWindow;
    public MenuWindow? seasonMainDetailWindow;
    public MenuWindow? tournamentSelectTeamWindow;
    public MenuWindow? tournamentTreeWindow;
    public MenuWindow? trophiesWindow;
    internal Trophies2? _trophyRoom;
    public MenuWindow? userProfileWindow;
    public MenuWindow? userProfileDetailWindow;
    public MenuWindow? matchPreviewWindow;
    public GameWindow? cupFinishedWindow;
    public MenuWindow? settingsWindow;
    public MenuWindow? helpWindow;
    public MenuWindow? practiceWindow;
    public MenuWindow? practiceSelectWindow;
    public ConfirmWindow? confirmWindow;
    public HelpWindow? helpPopupWindow;
    public RateWindow? rateWindow;
    public DataNoticeWindow? dataNoticeWindow;
    public LoadingAnim? loadingAnim;
    public Image? bgEffectImage;
    public Canvas? topLeftMenuCanvas;
    public Canvas? mainMenuButtons;
    public Canvas? seasonTableDetail;
    public Canvas? matchPreviewMenu;
    public Canvas? settingsMenu;
    public Canvas? helpMenu;
    public Canvas? practiceMenu;
    internal RewardScreen? _rewardScreenWindow;
    public TeamDrawBasket? drawBasket;

    internal AudioManager? _audio;
    internal Leveling? _leveling;
    internal GameInfo? _gameInfo;

    internal MenuContext _currentContext;
    /// <summary>
    /// The 2 is only the initial capacity; the stack grows if more contexts are pushed.
    /// ResetWindows empties it, ResetContext does not.
    /// </summary>
    internal readonly Stack<MenuContext> _contextStack = new(2);
    /// <summary>
    /// Zero means no running season. RestoreSeason sets it back to zero when the saved data can't
    /// be loaded, and Route shows season screens for a reward or a finished cup only while it is
    /// above zero.
    /// </summary>
    internal int _selectedSeasonTeamID;
    internal int _selectedTournamentTeamID;
    internal int _selectedCareerTeamID;
    /// <summary>
    /// Assigned together with _seasonSchedule, and only after both have loaded, so start-up never
    /// leaves one set without the other.
    /// </summary>
    internal SeasonProgress? _seasonProgress;
    internal SeasonSchedule? _seasonSchedule;
    internal TournamentProgress? _tournamentProgress;
    /// <summary>
    /// Stays null when the scene has no career window, so every use has to allow for null.
    /// </summary>
    internal CareerProgress? _careerProgress;
    /// <summary>
    /// Alpha of the background image, taken again from the image at each ResetWindows just before
    /// the image is switched off.
    /// </summary>
    public float baseAlpha;
    internal bool _isUp;
    internal bool _isClick;
    internal bool _levelUpIsLoading;
    internal bool blockButtons;
    internal LevelUp? _levelUpWindow;
    /// <summary>
    /// StartUp polls this once per frame while the rate dialog is open; DialogRatePopupHideCallback
    /// clears it, and only then does routing go on.
    /// </summary>
    internal bool _waitForRateDialog;
    internal bool _trophyRoomIsRunning;
    internal Action? _rewardScreenLoadCallback;
    internal bool _rewardScreenIsRunning;

    public CareerProgress? CareerProgress => _careerProgress;

    /// <summary>
    /// Null before Awake has run and again after the current menu is destroyed, so callers must
    /// check it.
    /// </summary>
    public static MainMenu? Instance => _instance;

    public ConfirmWindow? ConfirmWindow => confirmWindow;

    public HelpWindow? HelpPopupWindow => helpPopupWindow;

    public DataNoticeWindow? DataNoticeWindow => dataNoticeWindow;

    public Canvas? TopLeftMenuCanvas => topLeftMenuCanvas;

    public int SelectedSeasonTeamID => _selectedSeasonTeamID;

    public int SelectedTournamentTeamID => _selectedTournamentTeamID;

    public int SelectedCareerTeamID => _selectedCareerTeamID;

    public MenuContext CurrentContext => _currentContext;

    public bool BlockButtons
    {
        get => blockButtons;
        set => blockButtons = value;
    }

    public SeasonProgress? GetSeasonProgress() => _seasonProgress;

    public SeasonSchedule? GetSeasonSchedule() => _seasonSchedule;

    public TournamentProgress? GetTournamentProgress() => _tournamentProgress;

    /// <summary>The windows under the right names; each is null when the scene has none.</summary>
    internal TopLeftMenu? TopLeft => topLeftMenu as TopLeftMenu;

    internal MainMenuButtonsWindow? Buttons => mainButtonsWindow as MainMenuButtonsWindow;

    public Career? CareerMap => practiceWindow as Career;

    internal SeasonMainTable? SeasonTable => seasonMainWindow as SeasonMainTable;

    internal PlayoffTree? Tree => tournamentTreeWindow as PlayoffTree;

    internal UserProfile? Profile => userProfileWindow as UserProfile;

    internal UserProfileDetail? ProfileDetail => userProfileDetailWindow as UserProfileDetail;

    // The controller skips the window base's creation hook: it finds its animator on the first open or close.
    protected override void Awake()
    {
        _instance = this;
        Core.ResetConstants();
        _currentContext = MenuContext.None;
        _isUp = false;
        _isClick = false;
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still points at this object. If a newer menu has already run
        // its Awake, destroying the old one leaves the new registration in place.
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    /// <summary>
    /// Started as a coroutine because the routine may have to wait many frames for the rate dialog
    /// without blocking the game loop.
    /// </summary>
    protected override void Start() => StartCoroutine(StartUp());

    /// <summary>The start-up routine: restores the competitions and routes to the first screen.</summary>
    internal IEnumerator StartUp()
    {
        // The desktop has no sleep time-out to give back.
        _gameInfo = GameInfo.Instance;
        _audio = AudioManager.Instance;
        _leveling = Leveling.Instance;

        int tournamentVersion = GuardedOrZero(Core.TournamentVersionKey);
        int seasonVersion = GuardedOrZero(Core.SeasonVersionKey);
        _selectedSeasonTeamID = GuardedOrZero(Core.SelectedSeasonTeamIDKey);
        _selectedTournamentTeamID = GuardedOrZero(Core.SelectedTournamentTeamIDKey);
        _selectedCareerTeamID = GuardedOrZero(Core.SelectedCareerTeamIDKey);

        // A team saved without its version belongs to an older layout: ignored now, left stored.
        if (_selectedTournamentTeamID > 0 && tournamentVersion == 0)
        {
            _selectedTournamentTeamID = 0;
        }

        if (_selectedSeasonTeamID > 0 && seasonVersion == 0)
        {
            _selectedSeasonTeamID = 0;
        }

        // Both restores must come after the version checks above, which can zero the team ids, and
        // before the reward and finished values are read below, which the restores can change.
        RestoreSeason();
        RestoreTournament();

        // Read after the competitions are restored: finishing a half-done round may end a season.
        int reward = Prefs.GetInt(Core.RewardKey, 0);
        int finished = Prefs.GetInt(Core.FinishedKey, 0);

        var careerProgress = new CareerProgress();
        // Runs even when the scene has no career window, in which case the loaded progress is not
        // kept in the field.
        careerProgress.FinishPendingCompletion();
        // Without a leveling object both levels are 0 and therefore equal, so no level-up is
        // treated as pending.
        int currentLevel = _leveling ? _leveling!.CurrentLevel : 0;
        int claimedLevel = _leveling ? _leveling!.ClaimedLevel : 0;
        if (CareerMap is { } career && career)
        {
            _careerProgress = careerProgress;
            career.Setup(_careerProgress, currentLevel != claimedLevel);
        }

        if (Buttons is { } buttons && buttons && _careerProgress is not null)
        {
            buttons.Setup(_careerProgress);
        }

        // An unequal pair means a level-up is still to be shown. With claimed level 3 and current
        // level 4 the buttons' animation is blocked here, and Route later calls LevelUp(3, 4).
        if (currentLevel != claimedLevel && Buttons is { } b2 && b2)
        {
            b2.BlockAnimation = true;
        }

        // Puts every window into a known state first, so that the rate dialog or the screen chosen
        // by Route opens over the plain home screen. No click sound, since the user pressed
        // nothing.
        ResetWindows(false);

        if (GameData.GetInt(Core.ShowRateDialogKey, out int showRate) && showRate == 1 && rateWindow)
        {
            TopLeft?.ButtonsActive(false);
            SetCanvas(mainMenuButtons, false);
            HideWindow(mainButtonsWindow);
            // Set before the dialog is shown, so a hide callback that arrives during Show or Setup
            // isn't overwritten and the loop below can end.
            _waitForRateDialog = true;
            rateWindow!.Show();
            rateWindow.Setup(this);
        }

        bool waited = false;
        while (_waitForRateDialog)
        {
            waited = true;
            yield return null;
        }

        if (waited)
        {
            // The home buttons were hidden for the dialog and have to come back before Route runs,
            // because Route may open no screen at all.
            ResetWindows(false);
        }

        Route(currentLevel, claimedLevel, reward, finished);
        // Follows Route because a reward handled there can complete a career node, and the mark
        // depends on which completed nodes are still unseen.
        SetTrophyMark();
        yield return null;
    }

    /// <summary>
    /// A key that can't be read counts as 0, which the callers take as no team or no version.
    /// </summary>
    private static int GuardedOrZero(string key) => GameData.GetInt(key, out int value) ? value : 0;

    /// <summary>Loads the running season; a missing or damaged file drops only the season.</summary>
    private void RestoreSeason()
    {
        if (_selectedSeasonTeamID <= 0)
        {
            return;
        }

        var progress = new SeasonProgress();
        var schedule = new SeasonSchedule();
        // Has to run before the two loads below, so that they read the season with the pending
        // round already finished.
        schedule.FinishPendingRound(_selectedSeasonTeamID);
        // Both parts must load. If the progress fails, the schedule isn't tried, and the season is
        // dropped below.
        if (progress.LoadProgress() && schedule.LoadGames())
        {
            _seasonProgress = progress;
            _seasonSchedule = schedule;
            SeasonTable?.Setup(_selectedSeasonTeamID, progress, schedule);
            return;
        }

        _seasonProgress = null;
        _selectedSeasonTeamID = 0;
        // Storing the zero makes the next start return at the first check instead of trying the
        // same unreadable data again.
        GameData.SetInt(Core.SelectedSeasonTeamIDKey, 0);
    }

    /// <summary>Loads the running tournament; a missing or damaged file drops only the tournament.</summary>
    private void RestoreTournament()
    {
        if (_selectedTournamentTeamID <= 0)
        {
            return;
        }

        var progress = new TournamentProgress();
        if (progress.LoadProgress())
        {
            // Catches a contradiction: the stored values say the tournament ended, yet the loaded
            // bracket has no decided final. Because StartUp reads both values after this method,
            // clearing them here already keeps this start from showing a reward or cup screen for
            // that tournament.
            if (!progress.FinalDecided() && (Prefs.GetInt(Core.FinishedKey, 0) == Core.TypeTournament || Prefs.GetInt(Core.RewardKey, 0) == Core.TypeTournament))
            {
                // The end was announced but the bracket that shows it was never saved: the last leg is played again.
                ClearIf(Core.FinishedKey, Core.TypeTournament);
                ClearIf(Core.RewardKey, Core.TypeTournament);
                Prefs.Save();
            }

            _tournamentProgress = progress;
            Tree?.Setup(progress, _selectedTournamentTeamID);
            return;
        }

        _selectedTournamentTeamID = 0;
        GameData.SetInt(Core.SelectedTournamentTeamIDKey, 0);
    }

    /// <summary>
    /// Resets the key only when it holds the given type. If the reward key holds the season type
    /// while the tournament is being cleared, the season's reward survives.
    /// </summary>
    private static void ClearIf(string key, int value)
    {
        if (Prefs.GetInt(key, 0) == value)
        {
            Prefs.SetInt(key, 0);
        }
    }

    /// <summary>The first screen: a pending level-up, a reward, a cup-finished screen, or the mode played last.</summary>
    private void Route(int currentLevel, int claimedLevel, int reward, int finished)
    {
        // Checked first, so a pending level-up wins over everything else. This branch reads
        // neither the reward nor the finished value.
        if (currentLevel != claimedLevel)
        {
            LevelUp(claimedLevel, currentLevel);
            return;
        }

        // A reward takes precedence over a finished cup. The trophy is looked up only while the
        // matching competition is still selected; otherwise it stays null and the home screen
        // remains.
        if (reward > 0)
        {
            TrophyDefinition? trophy = null;
            if (reward == Core.TypeTournament && _selectedTournamentTeamID > 0)
            {
                trophy = Database.Trophies.GetTrophyByType(GameType.Tournament);
            }
            else if (reward == Core.TypeSeason && _selectedSeasonTeamID > 0)
            {
                trophy = Database.Trophies.GetTrophyByType(GameType.Season);
            }

            if (trophy is not null)
            {
                RewardScreen(trophy.ID);
                // Only trophies with a positive career id are tied to a career node; for an id of
                // 0 the reward screen is shown and the career stays unchanged.
                if (trophy.CareerId > 0)
                {
                    _careerProgress?.AddAndCompleteNode(trophy.CareerId);
                }
            }

            return;
        }

        if (finished > 0)
        {
            if (finished == Core.TypeTournament && _selectedTournamentTeamID > 0)
            {
                CupFinished(Core.TypeTournament);
            }
            else if (finished == Core.TypeSeason && _selectedSeasonTeamID > 0)
            {
                CupFinished(Core.TypeSeason);
            }
            else if (finished == Core.TypePratcise)
            {
                CupFinished(Core.TypePratcise);
            }

            // Cleared whichever case matched, even none, so the same ending isn't announced again
            // at the next start.
            Prefs.SetInt(Core.FinishedKey, 0);
            return;
        }

        // Without game info the type is Unknown, which matches no case, so the home screen set up
        // by ResetWindows stays.
        switch (_gameInfo ? _gameInfo!.GameType : GameType.Unknown)
        {
            case GameType.QuickMatch:
                QuickMatchClicked(false);
                break;
            case GameType.Season:
                SeasonClicked(1, false);
                break;
            case GameType.Tournament:
                TournamentClicked(1, false);
                break;
            case GameType.Pratcise:
                PratciseClicked(false);
                break;
        }
    }

    public void SetCareerMark(bool active)
    {
        if (Buttons is { } b && b)
        {
            b.SetCareerMark(active);
        }
    }

    public void SetTrophyMark()
    {
        if (Buttons is { } b && b)
        {
            b.SetTrophyMark(AnyTrophyNotSeen());
        }
    }

    public bool AnyTrophyNotSeen()
    {
        // Unless the stored unlock value is exactly 2 and career progress exists, no trophy is
        // reported.
        if (Prefs.GetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 0) != 2 || _careerProgress is null)
        {
            return false;
        }

        foreach (var t in Database.Trophies.AllTrophies)
        {
            // Counts a trophy only if it has a prefab, is tied to a career node, and that node is
            // completed but not yet seen. A trophy with career id 0 never raises the mark; one
            // with id 5 does once node 5 is completed, until it is seen.
            if (t.Prefab is not null && t.CareerId >= 1 && _careerProgress.GetProgressById(t.CareerId, out var node) && node is { Completed: true, Seen: false })
            {
                return true;
            }
        }

        return false;
    }

    public void DialogCancel()
    {
    }

    /// <summary>The only confirm dialog the menu itself opens is the quit question.</summary>
    public void DialogConfirm() => Application.Quit();

    public void DialogHideCallback() => HideWindow(confirmWindow);

    public void DialogRatePopupHideCallback()
    {
        HideWindow(rateWindow);
        // Releases the waiting StartUp loop, which then resets the windows and routes. Without
        // this the start-up would never get past the dialog.
        _waitForRateDialog = false;
    }

    /// <summary>Back to the home screen: the main buttons, nothing else.</summary>
    public void ResetWindows(bool sound)
    {
        // Going home drops the whole navigation history, so no earlier context is left to return
        // to.
        _contextStack.Clear();
        TopLeft?.HomeButtonActive(false);
        TopLeft?.SettingsButtonActive(true);
        _currentContext = MenuContext.None;
        _isUp = false;
        _isClick = false;
        if (bgEffectImage)
        {
            // Must be read before the image is switched off and before any later tint change,
            // since it is kept as the base value.
            baseAlpha = bgEffectImage!.Color.A;
            bgEffectImage.GameObject.SetActive(false);
        }

        SetCanvas(mainMenuButtons, true);
        ShowWindow(mainButtonsWindow);
        if (topLeftMenu)
        {
            topLeftMenu!.Enabled = true;
        }

        SetCanvas(topLeftMenuCanvas, true);
        HideWindow(quickMatchWindow);
        HideWindow(seasonSelectTeamWindow);
        HideWindow(seasonMainWindow);
        HideWindow(tournamentSelectTeamWindow);
        HideWindow(tournamentTreeWindow);
        HideWindow(_trophyRoom);
        HideWindow(userProfileWindow);
        HideWindow(userProfileDetailWindow);
        HideWindow(cupFinishedWindow);
        HideWindow(practiceWindow);
        HideWindow(practiceSelectWindow);
        SetCanvas(seasonTableDetail, false);
        SetCanvas(matchPreviewMenu, false);
        SetCanvas(settingsMenu, false);
        SetCanvas(helpMenu, false);
        SetCanvas(practiceMenu, false);
        if (sound)
        {
            Click();
        }
    }

    /// <summary>Hides what belongs to the current context; the context stack stays.</summary>
    public void ResetContext()
    {
        // Some windows serve several contexts, such as the user profile and the match preview, so
        // they are hidden in more than one case. A new context needs its own case here, or its
        // windows stay open.
        switch (_currentContext)
        {
            case MenuContext.QuickMatch:
                HideWindow(quickMatchWindow);
                break;
            case MenuContext.Season:
                HideWindow(userProfileWindow);
                HideWindow(seasonSelectTeamWindow);
                HideWindow(seasonMainWindow);
                SetCanvas(matchPreviewMenu, false);
                break;
            case MenuContext.Tournament:
                HideWindow(tournamentSelectTeamWindow);
                HideWindow(userProfileWindow);
                HideWindow(tournamentTreeWindow);
                SetCanvas(matchPreviewMenu, false);
                break;
            case MenuContext.Trophies:
                HideWindow(_trophyRoom);
                break;
            case MenuContext.UserProfile:
                HideWindow(userProfileWindow);
                HideWindow(userProfileDetailWindow);
                SetCanvas(matchPreviewMenu, false);
                break;
            case MenuContext.Settings:
                SetCanvas(settingsMenu, false);
                break;
            case MenuContext.Help:
                SetCanvas(helpMenu, false);
                break;
            case MenuContext.Pratcise:
                SetCanvas(practiceMenu, false);
                HideWindow(practiceWindow);
                HideWindow(practiceSelectWindow);
                // The season's team selection window is hidden for this context too, not only for
                // the season.
                HideWindow(seasonSelectTeamWindow);
                break;
        }

        // With the context back at None, a second call matches no case and hides nothing.
        _currentContext = MenuContext.None;
    }

    internal void Click()
    {
        // The audio manager is fetched in StartUp, so before that, or without one, the click is
        // silently skipped.
        if (_audio is { } a && a)
        {
            a.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }
    }

    internal void Play(SoundType type)
    {
        if (_audio is { } a && a)
        {
            a.PlayRandomSoundOfType(type, true);
        }
    }

    internal static void ShowWindow(GameWindow? w)
    {
        if (w)
        {
            w!.Show();
        }
    }

    internal static void HideWindow(GameWindow? w)
    {
        // Accepts null, so callers can pass windows the scene doesn't have, or a trophy room that
        // isn't set, without checking first.
        if (w)
        {
            w!.Hide();
        }
    }

    internal static void SetCanvas(Canvas? c, bool on)
    {
        if (c)
        {
            c!.Enabled = on;
        }
    }
}
