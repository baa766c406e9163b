using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The match controller: builds the match from the hand-off record and runs it as a state machine
/// through kick-offs, restarts, goals, half time, full time and the shoot-out.
/// </summary>
public partial class Game : GameBase
{
    public const int NumPlayersPerTeam = 11;
    public const float GoalKeeperTimeoutAI = 1.0f;
    public const float GoalKeeperTimeout = 4.0f;
    public const float MatchFinishingTimeout = 2.0f;
    public const string Empty = "Empty";
    public const string Mertas = "MERTAS";

    internal static Game? _instance;

    public GameState startState;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    public Camera? uiCamera;
    public PlayerInputManager? ovladaniePrefab;
    public PlayerInputManager? ovladanieLeftHandPrefab;
    public bool playerCanControl;
    public float baseSpeed = 1f;
    public Team? teamA;
    public Team? teamB;
    public PenaltyArrow? penaltyArrow;
    public bool checkPointerOverGameObject = true;

    internal Ball? _ball;
    internal GameStats? _stats;

    public SoccerPlayer? playerPrefab;
    public SoccerPlayer? brankarPrefab;
    public FollowShadowGoalie? brankarShadowPrefab;
    public RegionFactory? regionFactory;
    public CameraFollowTarget? cameraFollow;
    public FormationSO? selectedFormation;
    public GameSettings? gameSettings;
    public AI? ai;
    public bool pauseOnAIUpdate;
    public GameResultWindow? uiGameResultWindow;
    public GameScore? uiGameScore;
    public GameTime? uiGameTime;
    public FieldCanvas? fieldOverlay;
    public PauseWindow? pauseMenu;
    public GoalScorer? goalScorerUi;
    public TransitionScreen? transitionScreen;
    public Canvas? tapToPlayUi;
    public Canvas? horneUi;
    public TackleLine? tackleLine;
    public PlayerNameDisplay? playerNames;
    public PowerBooster? powerBooster;
    public PratciseBubble? pratciseBubblePrefab;
    public RectTransform? pratciseBubbleFocus;

    internal PlayerInputManager? ovladanie;
    internal Dictionary<int, List<int>>? _hraciVZapase;
    internal List<int>? hraciVTeame;
    internal GameState _gameState;
    internal bool _isThrowIn;
    internal bool _isBeforeThrowIn;
    internal bool _isGoal;
    internal bool _isBeforeKickIn;
    internal bool _isKickIn;
    internal bool _waitForTransitionPeak;
    internal bool _transitionPeaked;
    internal bool _isPlaying;
    internal bool _gameIsRunning;
    internal bool _isWaitingForTap = true;
    internal Camera? _camera;
    internal BallOwner? _controlledPlayer;
    internal TeamDefinition? teamADef;
    internal TeamDefinition? teamBDef;
    internal CareerDefinition? _currentCareer;
    internal PratciseDefinition? _currentPratcise;
    internal PratciseMatchDefinition? _currentPratciseMatch;
    internal PratciseBubble? _pratciseBubble;
    internal MatchDay? uiMatchDayWindow;
    internal bool _isPratciseMatch;
    internal bool _isPratciseShootout;
    internal Leveling? _leveling;
    internal StadiumCornerSide _cornerSide;
    internal FieldSide _standardSide;
    internal bool _canShootPenalty;
    internal bool _canShootCorner;
    internal bool _canShootFreeKick;
    internal int _currentPenaltyAttempt;
    internal BaseCrowd? _c;
    internal float _shootingArrowX;
    internal float _shootingArrowY = 25f;
    internal bool _waitingForAI;
    internal float _aiPenaltyTimer;
    internal SoccerPlayer? _standardTaker;
    internal TournamentProgressMatch? originalMatchResult;
    internal bool _waitForGoalkeeper;
    internal float _goalkeeperTime;
    internal bool _goalkeeperHasBall;
    internal SoccerPlayer? _tenCoVhadzuje;
    internal SoccerPlayer? _tenCoSposobilAut;
    internal Vector3 _autPosition;
    internal SoccerPlayer? _ktoRozohrava;
    internal bool _wasGoal;
    internal bool _wasOwnGoal;
    internal bool _isGoalCelebration;
    internal int _goalScorerId;
    internal int _assisterId;
    internal BallOwner? _goalScorer;
    internal MatchStats? _matchStats;
    internal float _matchFinishingTimer;
    internal bool _isMatchFinishing;
    internal bool _wasFirstShootoutTransition;
    internal bool _isPenaltyShootout;
    internal bool _isKickInFromGround;
    internal bool _isMainGameScene;

    /// <summary>The match controller of the loaded match scene, or null.</summary>
    public static Game? Instance => throw new NotImplementedException();

    public Camera? UiCamera => uiCamera;

    public bool PlayerCanControl => playerCanControl;

    public float BaseSpeed => baseSpeed;

    public RegionFactory? RegionFactory => regionFactory;

    public GameSettings? GameSettings => gameSettings;

    public bool PauseOnAIUpdate => pauseOnAIUpdate;

    public TackleLine? TackleLine => tackleLine;

    public PowerBooster? PowerBooster => powerBooster;

    public GameState State => _gameState;

    public bool IsThrowIn => _isThrowIn;

    public bool GameIsRunning => _gameIsRunning;

    public Camera? Camera => _camera;

    public BallOwner? ControlledPlayer => _controlledPlayer;

    public StadiumCornerSide CornerSide => _cornerSide;

    public FieldSide StandardSide => _standardSide;

    public bool CanShootPenalty => _canShootPenalty;

    public bool CanShootCorner => _canShootCorner;

    public bool CanShootFreeKick => _canShootFreeKick;

    public Team? HomeTeam => throw new NotImplementedException();

    public Team? AwayTeam => throw new NotImplementedException();

    public bool isWaitingForTap
    {
        get => _isWaitingForTap;
        set => _isWaitingForTap = value;
    }

    public Team? OtherTeam(Team? t) => throw new NotImplementedException();

    public SoccerPlayer? GetPlayerByID(int id) => throw new NotImplementedException();

    public void SetupPlayer(Team parent, int teamId, TeamPlayerDefinition playerDef) => throw new NotImplementedException();

    public void SetupStadion(Stadium s) => throw new NotImplementedException();

    public void SetupHrisko(RegionFactory f) => regionFactory = f;

    public void CreateTeam(Team team, TeamSide side, FieldSide fieldSide, FormationSO formation, TeamDefinition teamDef, Vector3 entryPosition, Texture2D? goalkeeperJersey) => throw new NotImplementedException();

    public void SetupOvladanie() => throw new NotImplementedException();

    public void AssignCrowd(BaseCrowd c) => throw new NotImplementedException();

    public void SetupCrowd() => throw new NotImplementedException();

    public void SetupMatchDay(MatchDay md) => throw new NotImplementedException();

    /// <summary>Registers the first controller; the rest stay idle.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    /// <summary>Starts the start routine.</summary>
    protected override void Start() => throw new NotImplementedException();

    /// <summary>Turns the hand-off record into a match ready to play.</summary>
    internal IEnumerator StartRoutine() => throw new NotImplementedException();

    /// <summary>Loads the stadium scene and waits for it.</summary>
    internal IEnumerator StadiumRoutine() => throw new NotImplementedException();

    internal IEnumerator MatchDayRoutine() => throw new NotImplementedException();

    internal IEnumerator CrowdRoutine() => throw new NotImplementedException();

    internal IEnumerator UnloadMatchDayRoutine() => throw new NotImplementedException();

    protected override void OnApplicationFocus(bool hasFocus) => throw new NotImplementedException();

    protected override void OnApplicationPause(bool paused) => throw new NotImplementedException();

    public override void ResumeClicked() => throw new NotImplementedException();

    public override void ShowPauseUi() => throw new NotImplementedException();

    public override void PauseTimeUi() => throw new NotImplementedException();

    public override void BeforeLoadingMenu(bool finished) => throw new NotImplementedException();

    public override void DeviceBackClicked() => throw new NotImplementedException();
}
