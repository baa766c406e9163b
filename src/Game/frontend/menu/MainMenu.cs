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
    internal readonly Stack<MenuContext> _contextStack = new(2);
    internal int _selectedSeasonTeamID;
    internal int _selectedTournamentTeamID;
    internal int _selectedCareerTeamID;
    internal SeasonProgress? _seasonProgress;
    internal SeasonSchedule? _seasonSchedule;
    internal TournamentProgress? _tournamentProgress;
    internal CareerProgress? _careerProgress;
    public float baseAlpha;
    internal bool _isUp;
    internal bool _isClick;
    internal bool _levelUpIsLoading;
    internal bool blockButtons;
    internal LevelUp? _levelUpWindow;
    internal bool _waitForRateDialog;
    internal bool _trophyRoomIsRunning;
    internal Action? _rewardScreenLoadCallback;
    internal bool _rewardScreenIsRunning;

    public static MainMenu? Instance => _instance;

    public ConfirmWindow? ConfirmWindow => confirmWindow;

    public HelpWindow? HelpPopupWindow => helpPopupWindow;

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

    /// <summary>The start-up routine: restores the competitions and routes to the first screen.</summary>
    internal IEnumerator StartUp() => throw new NotImplementedException();

    public void SetCareerMark(bool active) => throw new NotImplementedException();

    public void SetTrophyMark() => throw new NotImplementedException();

    public bool AnyTrophyNotSeen() => throw new NotImplementedException();

    public void DialogCancel()
    {
    }

    public void DialogConfirm() => throw new NotImplementedException();

    public void DialogHideCallback() => throw new NotImplementedException();

    public void DialogRatePopupHideCallback() => throw new NotImplementedException();

    public void ResetWindows(bool sound) => throw new NotImplementedException();

    public void ResetContext() => throw new NotImplementedException();
}
