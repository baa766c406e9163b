/*
 * Builds a match in a fixed order: Awake registers the controller, OnEnable subscribes to ball,
 * camera and AI events, and a start coroutine loads the stadium scene, reads the hand-off record
 * and creates both teams. From there a career situation goes straight to kick-off or shoot-out,
 * while other matches load the line-up scene and wait in the preview state. A situation is read
 * before the clock, scoreboard and teams are set up, because it changes what they receive. The
 * pause overrides share two opposite tests of what is on screen, which decide whether a pause
 * window may appear.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The match controller: builds the match from the hand-off record and runs it as a state machine
/// through kick-offs, restarts, goals, half time, full time and the shoot-out.
/// </summary>
public partial class Game : GameBase
{
    /// <summary>
    /// SetupPlayer uses this as the starting capacity of a team's id list, not as a limit; a longer
    /// squad makes the list grow.
    /// </summary>
    public const int NumPlayersPerTeam = 11;
    public const float GoalKeeperTimeoutAI = 1.0f;
    public const float GoalKeeperTimeout = 4.0f;
    public const float MatchFinishingTimeout = 2.0f;
    /// <summary>
    /// Shown in the practice bubble when the situation has no description, so this is visible text
    /// and not a zero-length string.
    /// </summary>
    public const string Empty = "Empty";
    public const string Mertas = "MERTAS";

    /// <summary>
    /// Holds the first controller to wake. The Instance property tests it for being alive, so a
    /// destroyed controller reads as null there.
    /// </summary>
    internal static Game? _instance;

    /// <summary>
    /// Copied into _gameState when the start routine begins; in the main match scene MatchPreview
    /// replaces it once the stadium has loaded.
    /// </summary>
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
    /// <summary>
    /// Both teams are created with this one formation. Without it StartRoutine creates neither
    /// team.
    /// </summary>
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
    /// <summary>
    /// Player ids grouped by team id, created on the first call to SetupPlayer and therefore null
    /// until a footballer registers.
    /// </summary>
    internal Dictionary<int, List<int>>? _hraciVZapase;
    /// <summary>
    /// The same list object that the dictionary holds for the team registered last, not a copy, so
    /// adding to it changes the dictionary's entry too.
    /// </summary>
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
    /// <summary>
    /// Becomes true only when TrySetupSituation finds a match situation; StartRoutine then skips
    /// the line-up preview.
    /// </summary>
    internal bool _isPratciseMatch;
    /// <summary>
    /// Implies _isPratciseMatch, since TrySetupSituation sets that one first.
    /// </summary>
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
    /// <summary>
    /// Decided in Awake from the active scene's build index. OnEnable, OnDisable and the larger
    /// part of StartRoutine return early when it is false.
    /// </summary>
    internal bool _isMainGameScene;

    /// <summary>
    /// The schedulers that OnEnable subscribed to, with null for a side that has none. It is kept
    /// so that OnDisable unsubscribes from the same objects; null while nothing is subscribed.
    /// </summary>
    [NotCopied]
    private TeamAI?[]? _weightsReadyFrom;

    /// <summary>The match controller of the loaded match scene, or null.</summary>
    public static Game? Instance => _instance ? _instance : null;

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

    /// <summary>The play flag alone, set while the ball is in play whatever the screen's transition does.</summary>
    public bool PlayFlag => _isPlaying;

    public bool IsBeforeThrowIn => _isBeforeThrowIn;

    public bool IsGoal => _isGoal;

    public bool WasGoal => _wasGoal;

    public bool IsKickIn => _isKickIn;

    /// <summary>A goalkeeper is about to restart play: after the ball went behind his line (a goal kick) or he caught it.</summary>
    public bool IsBeforeKickIn => _isBeforeKickIn;

    /// <summary>The coming kick-in is a goal kick from the ground rather than a kick from the hands.</summary>
    public bool IsKickInFromGround => _isKickInFromGround;

    public bool IsWaitingForTap => _isWaitingForTap;

    public bool GoalkeeperHasBall => _goalkeeperHasBall;

    public bool WaitsForTransitionPeak => _waitForTransitionPeak;

    public bool IsMatchFinishing => _isMatchFinishing;

    public bool IsPenaltyShootout => _isPenaltyShootout;

    public Ball? Ball => _ball;

    public GameStats? Stats => _stats;

    /// <summary>The competition's record of this match as it stood before the match was played, if any.</summary>
    public TournamentProgressMatch? OriginalMatchResult => originalMatchResult;

    public bool GameIsRunning => _gameIsRunning;

    /// <summary>The main camera; the scene builds it after the controller wakes, so it is taken again when first asked for.</summary>
    public Camera? Camera => _camera is { } c && c ? c : _camera = Camera.Main;

    public BallOwner? ControlledPlayer => _controlledPlayer;

    public StadiumCornerSide CornerSide => _cornerSide;

    public FieldSide StandardSide => _standardSide;

    public bool CanShootPenalty => _canShootPenalty;

    public bool CanShootCorner => _canShootCorner;

    public bool CanShootFreeKick => _canShootFreeKick;

    /// <summary>
    /// Falls back to teamB whenever teamA is missing or does not carry the home side, without
    /// checking teamB's own side. With no teamA, HomeTeam and AwayTeam both give teamB.
    /// </summary>
    public Team? HomeTeam => teamA is not null && teamA.TeamSide == TeamSide.Home ? teamA : teamB;

    public Team? AwayTeam => teamA is not null && teamA.TeamSide == TeamSide.Away ? teamA : teamB;

    public bool isWaitingForTap
    {
        get => _isWaitingForTap;
        set => _isWaitingForTap = value;
    }

    /// <summary>
    /// Gives null both for a null argument and for a team that is neither of the two in this match,
    /// so callers must handle null.
    /// </summary>
    public Team? OtherTeam(Team? t)
    {
        if (t is null)
        {
            return null;
        }

        if (t == teamA)
        {
            return teamB;
        }

        return t == teamB ? teamA : null;
    }

    /// <summary>
    /// Asks teamA first and teamB only when that finds nobody, so teamA wins if an id occurs in
    /// both. An unknown id gives null.
    /// </summary>
    public SoccerPlayer? GetPlayerByID(int id)
    {
        var p = teamA ? teamA!.GetPlayerByID(id) : null;
        if (p is null && teamB)
        {
            p = teamB!.GetPlayerByID(id);
        }

        return p;
    }

    /// <summary>Registers a footballer of the match for the appearance counts and the name display.</summary>
    public void SetupPlayer(Team parent, int teamId, TeamPlayerDefinition playerDef)
    {
        _hraciVZapase ??= new Dictionary<int, List<int>>(2);
        if (!_hraciVZapase.TryGetValue(teamId, out var list))
        {
            list = new List<int>(NumPlayersPerTeam);
            _hraciVZapase.Add(teamId, list);
        }

        hraciVTeame = list;
        list.Add(playerDef.PlayerId);
        if (playerNames)
        {
            playerNames!.RegisterPlayer(playerDef);
        }
    }

    /// <summary>The stadium reports in: the camera is clamped to the pitch and each side gets the goal it defends.</summary>
    public void SetupStadion(Stadium s)
    {
        // The clamp needs both a follow camera and a field; the goals below are assigned
        // regardless of either.
        if (cameraFollow && s.Field)
        {
            cameraFollow!.SetupClampByField(s.Field!.CameraClampMin, s.Field.CameraClampMax);
        }

        // The goal is looked up by the field side the team has at the moment of this call, so the
        // assignment does not follow a later change of sides by itself.
        if (teamA)
        {
            teamA!.branka = s.Branka(teamA.FieldSide);
        }

        if (teamB)
        {
            teamB!.branka = s.Branka(teamB.FieldSide);
        }
    }

    /// <summary>
    /// CreateTeam hands this factory to the players it creates, using whatever value is stored at
    /// that time.
    /// </summary>
    public void SetupHrisko(RegionFactory f) => regionFactory = f;

    public void CreateTeam(Team team, TeamSide side, FieldSide fieldSide, FormationSO formation, TeamDefinition teamDef, Vector3 entryPosition, Texture2D? goalkeeperJersey)
    {
        // Id, sides and AI are given to the team before its players are created, and the shadow
        // comes last because it needs the goalkeeper, read from the team after CreatePlayers.
        team.Setup(teamDef.ID, side, fieldSide);
        team.SetAI(ai);
        team.CreatePlayers(formation, playerPrefab!, brankarPrefab!, regionFactory, teamDef, entryPosition, goalkeeperJersey);
        if (brankarShadowPrefab)
        {
            var shadow = Instantiate(brankarShadowPrefab!);
            // The shadow becomes a child of this controller, and its position is updated at once
            // after it learns its goalkeeper.
            shadow.Transform.SetParent(Transform, false);
            shadow.SetGoalie(team.Brankar);
            shadow.UpdatePosition();
        }
    }

    /// <summary>Creates the touch controls, left-handed when the player chose so.</summary>
    public void SetupOvladanie()
    {
        // A preference that was never saved reads as 0 and gives the standard controls. If the
        // chosen prefab is unset, ovladanie stays null, which is why the pause code calls it with
        // a null check.
        var prefab = Prefs.GetInt(LeftHandControlsKey, 0) == 1 ? ovladanieLeftHandPrefab : ovladaniePrefab;
        if (!prefab)
        {
            return;
        }

        ovladanie = Instantiate(prefab!);
        ovladanie.SetTeams(teamA, teamB);
    }

    public void AssignCrowd(BaseCrowd c)
    {
        _c = c;
        c.Enabled = true;
    }

    public void SetupCrowd()
    {
        if (!_c)
        {
            return;
        }

        _c!.Show();
        // The crowd is shown in any case, but its flag-coloured particles need both team
        // definitions and are left out of a shoot-out situation.
        if (!_isPratciseShootout && teamADef is not null && teamBDef is not null)
        {
            _c.SetupParticles(teamADef.FlagColor, teamBDef.FlagColor);
            _c.PlayParticles(true, true, true);
        }
    }

    public void SetupMatchDay(MatchDay md)
    {
        // The line-up window gets its teams from the hand-off record here. Unknown ids leave the
        // window without teams, though it is still shown.
        var info = GameInfo.Instance;
        teamADef = Database.Teams.GetTeamById(info.HomeTeamId);
        teamBDef = Database.Teams.GetTeamById(info.AwayTeamId);
        if (teamADef is not null && teamBDef is not null)
        {
            md.SetTeams(teamADef, teamBDef);
        }

        md.ShowWindow();
        // Kept because the back key taps this window during the preview and the pause tests ask
        // whether it is hidden.
        uiMatchDayWindow = md;
    }

    /// <summary>Plain preference: 1 puts the on-screen controls on the left.</summary>
    public const string LeftHandControlsKey = "leftHandControls";

    /// <summary>Registers the first controller; the rest stay idle.</summary>
    protected override void Awake()
    {
        // Leaving before base.Awake means a second controller does not reset time scale and
        // gravity. Its _isMainGameScene also stays false, so its OnEnable and OnDisable do
        // nothing.
        if (_instance)
        {
            return;
        }

        base.Awake();
        var info = GameInfo.Instance;
        if (bgEffect && info)
        {
            var tint = info.GameType switch
            {
                GameType.Season => Core.SeasonColor,
                GameType.Tournament => Core.TournamentColor,
                GameType.Pratcise => Core.PratciseColor,
                _ => Core.QuickMatchColor,
            };
            bgEffect!.Enabled = true;
            // Takes red, green and blue from the game mode but keeps the image's own alpha, so its
            // transparency stays as set in the scene.
            bgEffect.Color = new Color(tint.R, tint.G, tint.B, bgEffect.Color.A);
        }

        _isMainGameScene = SceneManager.ActiveScene.BuildIndex == Core.SceneMain;
        _instance = this;
        isPlaying = false;
        _gameIsRunning = false;
        _isWaitingForTap = true;
        _camera = Camera.Main;
        // Fetched before OnEnable needs it; if there is no ball at this point, the owner event is
        // not subscribed.
        _ball = Ball.Instance;
    }

    protected override void OnEnable()
    {
        if (!_isMainGameScene)
        {
            return;
        }

        if (_ball)
        {
            _ball!.OwnerChanged += OnBallOwnerChanged;
        }

        CameraFollowTarget.CameraChanged += OnCameraChanged;

        // The sides may not have woken yet, so their schedulers are taken from their objects.
        _weightsReadyFrom = new[] { SchedulerOf(teamA), SchedulerOf(teamB) };
        foreach (var ai in _weightsReadyFrom)
        {
            if (ai is not null)
            {
                ai.WeightsReady += OnWeightsReady;
            }
        }
    }

    protected override void OnDisable()
    {
        if (!_isMainGameScene)
        {
            return;
        }

        if (_ball)
        {
            _ball!.OwnerChanged -= OnBallOwnerChanged;
        }

        CameraFollowTarget.CameraChanged -= OnCameraChanged;
        // Walks the stored array instead of looking the schedulers up again, so a handler is
        // removed even if teamA or teamB has changed since. The empty array covers a disable with
        // no earlier subscription.
        foreach (var ai in _weightsReadyFrom ?? Array.Empty<TeamAI?>())
        {
            if (ai is not null)
            {
                ai.WeightsReady -= OnWeightsReady;
            }
        }

        _weightsReadyFrom = null;
    }

    /// <summary>
    /// A missing team and a team without the component both give null, and the loops in OnEnable
    /// and OnDisable skip nulls.
    /// </summary>
    private static TeamAI? SchedulerOf(Team? t) => t ? t!.GetComponent<TeamAI>() : null;

    /// <summary>
    /// Listening is all it takes: with pause-on-AI-updates on, a scheduler that has a listener waits a
    /// frame after scoring the selected footballer before it hands him his cell, so a debugger can look.
    /// </summary>
    private void OnWeightsReady(TeamAI t) => _ = t;

    /// <summary>Starts the start routine.</summary>
    protected override void Start() => StartCoroutine(StartRoutine());

    /// <summary>Turns the hand-off record into a match ready to play.</summary>
    internal IEnumerator StartRoutine()
    {
        // Writes the field and not the IsPaused property, so neither the time scale nor the pause
        // window is touched during the start.
        _isPaused = false;
        _audio = AudioManager.Instance;
        _leveling = Leveling.Instance;
        _gameState = startState;
        // The wait comes first because later steps read Stadium.Instance for entry positions, the
        // banner, the crowd and the weather.
        yield return StartCoroutine(StadiumRoutine());

        SetupOvladanie();
        if (bgEffect)
        {
            bgEffect!.Enabled = false;
        }

        if (bgCanvas)
        {
            bgCanvas!.Enabled = false;
        }

        // Any other scene stops here, with the stadium loaded, the controls created and the
        // background switched off, but no teams or match state.
        if (!_isMainGameScene)
        {
            yield break;
        }

        // Must precede TrySetupSituation, which writes the situation's earlier shots and passes
        // into these statistics.
        _stats = GameStats.Instance;
        _gameState = GameState.MatchPreview;
        _isPratciseShootout = false;
        var info = GameInfo.Instance;
        var gameType = info.GameType;
        int homeTeamId = info.HomeTeamId;
        int awayTeamId = info.AwayTeamId;
        // A missing preference gives 0, and a stored value outside the range is pulled in, so 5
        // becomes 2 and -1 becomes 0.
        int lengthIndex = Math.Clamp(Prefs.GetInt(Core.GameTimeKey, 0), 0, 2);
        bool startInSecondHalf = false;

        // Without the bubble prefab or its anchor the situation is not set up, and a practice game
        // then takes the ordinary path through the line-up preview.
        if (gameType == GameType.Pratcise && pratciseBubblePrefab && pratciseBubbleFocus)
        {
            // Runs before the clock, overlay, scoreboard and field sides are prepared, since it
            // may change the length index, the score and the half they depend on.
            TrySetupSituation(info.PratciseId, ref lengthIndex, ref startInSecondHalf);
        }

        teamADef = Database.Teams.GetTeamById(homeTeamId);
        teamBDef = Database.Teams.GetTeamById(awayTeamId);
        if (uiGameTime)
        {
            uiGameTime!.Setup(lengthIndex);
        }

        if (teamADef is not null && teamBDef is not null)
        {
            int homeScore = uiGameScore ? uiGameScore!.HomeScore : 0;
            int awayScore = uiGameScore ? uiGameScore!.AwayScore : 0;
            // In the second half the teams have swapped ends, so the left slot of the field
            // overlay takes the away team. A situation starting then at 2-1 shows the away flag
            // with 1 on the left and the home flag with 2 on the right.
            var left = startInSecondHalf ? teamBDef : teamADef;
            var right = startInSecondHalf ? teamADef : teamBDef;
            if (fieldOverlay)
            {
                fieldOverlay!.SetHomeTeam(left.Flag, startInSecondHalf ? awayScore : homeScore);
                fieldOverlay.SetAwayTeam(right.Flag, startInSecondHalf ? homeScore : awayScore);
            }

            if (uiGameScore)
            {
                // The scoreboard keeps home and away in their own places whichever half the match
                // starts in, unlike the field overlay above.
                uiGameScore!.SetHomeTeam(teamADef);
                uiGameScore.SetAwayTeam(teamBDef);
            }
        }

        if (teamA)
        {
            teamA!.isPlayerControlled = info.HomeTeamIsPc;
        }

        if (teamB)
        {
            teamB!.isPlayerControlled = info.AwayTeamIsPc;
        }

        var stadium = Stadium.Instance;
        if (_ball)
        {
            _ball!.Init();
        }

        // The first draw has no earlier jersey and passes -1; the second is told the index of the
        // first.
        var jerseyA = Database.Teams.GetRandomGoalieJersey(out int firstJersey, -1);
        var jerseyB = Database.Teams.GetRandomGoalieJersey(out _, firstJersey);
        // Team A stays the home team in either case; only the end it defends depends on the
        // starting half.
        var sideA = startInSecondHalf ? FieldSide.Right : FieldSide.Left;
        var sideB = startInSecondHalf ? FieldSide.Left : FieldSide.Right;
        if (teamA && teamADef is not null && selectedFormation)
        {
            CreateTeam(teamA!, TeamSide.Home, sideA, selectedFormation!, teamADef, EntryPosition(stadium, sideA), jerseyA);
        }

        if (teamB && teamBDef is not null && selectedFormation)
        {
            CreateTeam(teamB!, TeamSide.Away, sideB, selectedFormation!, teamBDef, EntryPosition(stadium, sideB), jerseyB);
        }

        // Stays null in quick matches and practice, so code that uses the match statistics must
        // allow for that.
        if (gameType is GameType.Season or GameType.Tournament)
        {
            _matchStats = new MatchStats();
        }

        if (pauseMenu && teamADef is not null && teamBDef is not null)
        {
            pauseMenu!.SetTeams(teamADef, teamBDef);
            pauseMenu.Setup();
        }

        if (stadium && stadium!.FieldEntryBanner)
        {
            stadium.FieldEntryBanner!.SetActive(false);
        }

        if (penaltyArrow)
        {
            penaltyArrow!.Hide();
        }

        if (pauseMenu)
        {
            pauseMenu!.Hide();
        }

        if (uiGameResultWindow)
        {
            uiGameResultWindow!.Hide();
        }

        if (tapToPlayUi)
        {
            tapToPlayUi!.Enabled = false;
        }

        ToggleGameUi(false);
        if (_isPratciseMatch)
        {
            // A career situation has no line-up preview: the camera goes straight to its default
            // mode and play begins with a kick-off or the shoot-out.
            SwitchCamera(Core.CameraModeDefault);
            if (_isPratciseShootout)
            {
                PenaltyShootout();
            }
            else
            {
                SwitchState(GameState.Kickoff);
            }
        }
        else
        {
            SwitchCamera(Core.CameraModeMatchPreviewInit);
            // Not waited for, so the line-up scene, the crowd scene below and the rest of this
            // routine proceed side by side.
            StartCoroutine(MatchDayRoutine());
        }

        StartCoroutine(CrowdRoutine());
        if (stadium)
        {
            // A Weather component on the stadium object is preferred and a search through the
            // scene is the fallback. With neither, the weather is left alone.
            var weather = stadium!.GetComponent<Weather>() ?? FindObjectOfType<Weather>(false);
            if (weather)
            {
                weather!.SetWeather(Weather.GetWeatherTypeByID(Kelvanor.Engine.Random.Range(0, 3)), false);
            }
        }
    }

    /// <summary>Loads the stadium scene and waits for it.</summary>
    internal IEnumerator StadiumRoutine()
    {
        // Additive loading keeps the match scene, and this controller with it, alive beside the
        // stadium. The loop checks once a frame until the load is done.
        var load = SceneManager.LoadSceneAsync(Core.SceneStadionKingdom, LoadSceneMode.Additive);
        while (!load.IsDone)
        {
            yield return null;
        }
    }

    internal IEnumerator MatchDayRoutine()
    {
        var load = SceneManager.LoadSceneAsync(Core.SceneMatchDay, LoadSceneMode.Additive);
        while (!load.IsDone)
        {
            yield return null;
        }

        SwitchCamera(Core.CameraModeMatchPreview);
        var stadium = Stadium.Instance;
        if (!stadium)
        {
            yield break;
        }

        // Left for team A and right for team B is correct here because this routine runs only for
        // matches starting in the first half. A side whose entry position is missing is skipped.
        if (teamA && stadium!.FieldEntryPosition(FieldSide.Left) is { } left)
        {
            teamA!.Vybeh(left.Position);
        }

        if (teamB && stadium!.FieldEntryPosition(FieldSide.Right) is { } right)
        {
            teamB!.Vybeh(right.Position);
        }
    }

    internal IEnumerator CrowdRoutine()
    {
        var stadium = Stadium.Instance;
        // A crowd scene id of zero or less means the stadium has no separate crowd scene to load.
        if (!stadium || stadium!.CrowdSceneId <= 0)
        {
            yield break;
        }

        var load = SceneManager.LoadSceneAsync(stadium.CrowdSceneId, LoadSceneMode.Additive);
        while (!load.IsDone)
        {
            yield return null;
        }
    }

    internal IEnumerator UnloadMatchDayRoutine()
    {
        // Cleared before the unload starts, so the pause tests and the back key stop asking a
        // window that is about to disappear.
        uiMatchDayWindow = null;
        var unload = SceneManager.UnloadSceneAsync(Core.SceneMatchDay);
        while (!unload.IsDone)
        {
            yield return null;
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        // Losing focus pauses the game whatever is on screen. On return it resumes by itself only
        // where no pause window could have opened; otherwise it stays paused until the player
        // resumes from that window.
        if (!hasFocus)
        {
            IsPaused = true;
        }
        else if (MayUnpauseAtOnce())
        {
            IsPaused = false;
        }
    }

    /// <summary>
    /// Follows the same rule as the focus handler. If the platform reports both events, the second
    /// changes nothing, because the IsPaused setter ignores a value it already has.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            IsPaused = true;
        }
        else if (MayUnpauseAtOnce())
        {
            IsPaused = false;
        }
    }

    public override void ResumeClicked()
    {
        // The test covers only the window, controls and upper interface; the base call below runs
        // in every case, so time starts again even when no pause window was open.
        if (PauseWindowAllowed())
        {
            if (pauseMenu)
            {
                pauseMenu!.Hide();
            }

            ovladanie?.Show();
            if (horneUi)
            {
                horneUi!.Enabled = true;
            }
        }

        base.ResumeClicked();
    }

    public override void ShowPauseUi()
    {
        // The IsPaused setter calls this on pausing and on resuming alike. The second test lets it
        // act only on pausing; ResumeClicked does the closing.
        if (!PauseWindowAllowed() || !_isPaused)
        {
            return;
        }

        ovladanie?.Hide();
        if (horneUi)
        {
            horneUi!.Enabled = false;
        }

        if (pauseMenu)
        {
            pauseMenu!.SetScore(HomeScore, AwayScore);
            pauseMenu.Show();
        }

        if (_pratciseBubble)
        {
            _pratciseBubble!.Hide();
        }
    }

    public override void PauseTimeUi()
    {
        // The match clock is left alone while the ball is out of play, so resuming during a
        // restart does not set it running early. The setter has already changed _isPaused when
        // this is called.
        if (!_isPlaying || !uiGameTime)
        {
            return;
        }

        if (_isPaused)
        {
            uiGameTime!.PausePlaying();
        }
        else
        {
            uiGameTime!.StartPlaying();
        }
    }

    public override void BeforeLoadingMenu(bool finished)
    {
        // LoadScene calls this before it shows the spinner, so the tap prompt, pause menu and
        // result window are gone by the time it appears.
        if (tapToPlayUi && tapToPlayUi!.Enabled)
        {
            tapToPlayUi.Enabled = false;
        }

        if (pauseMenu)
        {
            pauseMenu!.Hide();
        }

        if (uiGameResultWindow)
        {
            uiGameResultWindow!.Hide();
        }
    }

    public override void DeviceBackClicked()
    {
        // During the preview the back key acts as a tap on the line-up window and never pauses.
        // The preview ends only when that tap reports true.
        if (_gameState == GameState.MatchPreview)
        {
            if (uiMatchDayWindow && uiMatchDayWindow!.Tap())
            {
                MatchPreviewFinished();
            }

            return;
        }

        // The result window's back key is not a pause: pausing there would leave the next half frozen
        // with no pause window to resume from.
        if (uiGameResultWindow && !uiGameResultWindow!.IsHidden)
        {
            return;
        }

        if (!TransitionAnimating && _adFinished)
        {
            base.DeviceBackClicked();
        }
    }

    /// <summary>
    /// Without a scoreboard the score reads 0, here and for the away side.
    /// </summary>
    public int HomeScore => uiGameScore ? uiGameScore!.HomeScore : 0;

    public int AwayScore => uiGameScore ? uiGameScore!.AwayScore : 0;

    internal bool TransitionAnimating => transitionScreen && transitionScreen!.IsAnimating;

    /// <summary>
    /// A missing stadium or a missing entry position for the side gives the world origin instead of
    /// an error.
    /// </summary>
    private static Vector3 EntryPosition(Stadium? stadium, FieldSide side) =>
        stadium && stadium!.StadiumEntryPosition(side) is { } t ? t.Position : Vector3.Zero;

    private void SwitchCamera(int mode)
    {
        if (cameraFollow)
        {
            cameraFollow!.SwitchCameraMode(mode);
        }
    }

    /// <summary>The pause window may open or close: no result, line-up or transition on screen.</summary>
    private bool PauseWindowAllowed() =>
        (!uiGameResultWindow || uiGameResultWindow!.IsHidden)
        && (!uiMatchDayWindow || uiMatchDayWindow!.IsHidden)
        && !TransitionAnimating
        && _adFinished;

    /// <summary>With a result, line-up or transition on screen the game unpauses at once on return.</summary>
    private bool MayUnpauseAtOnce() =>
        (uiGameResultWindow && !uiGameResultWindow!.IsHidden)
        || (uiMatchDayWindow && !uiMatchDayWindow!.IsHidden)
        || TransitionAnimating
        || !_adFinished;

    /// <summary>A career node that names a match situation: its minute, its score and maybe a shoot-out only.</summary>
    private void TrySetupSituation(int pratciseId, ref int lengthIndex, ref bool startInSecondHalf)
    {
        // Follows a chain from career node to practice entry to match situation. A break at any
        // link, including a MatchId of zero or less, returns early with both ref values unchanged.
        _currentCareer = Database.Career.GetCareerDataById(pratciseId);
        if (_currentCareer is not null)
        {
            _currentPratcise = Database.Pratcises.GetPratciseById(_currentCareer.PratciseId);
        }

        if (_currentPratcise is not null && _currentPratcise.MatchId > 0)
        {
            _currentPratciseMatch = Database.Pratcises.GetPratciseMatchById(_currentPratcise.MatchId);
        }

        var situation = _currentPratciseMatch;
        if (situation is null)
        {
            return;
        }

        var info = GameInfo.Instance;
        teamADef = Database.Teams.GetTeamById(info.HomeTeamId);
        teamBDef = Database.Teams.GetTeamById(info.AwayTeamId);
        if (situation.GameTimeMult >= 1)
        {
            // Turns a multiplier counted from 1 into an index counted from 0, with 3 as the top: 1
            // gives 0, 3 gives 2 and 5 also gives 2. Below 1 the player's own length setting
            // stays.
            lengthIndex = Math.Min(situation.GameTimeMult, 3) - 1;
        }

        var focus = pratciseBubbleFocus!;
        _pratciseBubble = Instantiate(pratciseBubblePrefab!, focus.Parent, false);
        string text = _currentPratcise!.DescriptionLong;
        _pratciseBubble.Setup(string.IsNullOrEmpty(text) ? Empty : text, focus.AnchoredPosition, false, PratciseBubbleDirection.TopLeft, false);
        // The bubble is prepared now but kept out of sight until something shows it.
        _pratciseBubble.Hide();

        if (uiGameTime)
        {
            // The time has to be set before the half is asked for, as the answer depends on it.
            // Without a clock the match starts in the first half.
            uiGameTime!.SetGameTime(situation.StartTime, 0);
            startInSecondHalf = !uiGameTime.IsFirstHalf;
        }

        if (uiGameScore)
        {
            uiGameScore!.SetScore(situation.HomeScore, situation.AwayScore);
        }

        if (_stats)
        {
            // Books the goals already on the scoreboard as shots, so the statistics agree with the
            // score. ShotOnTarget receives the opposing side: a 2-1 start records two home shots
            // with Away passed, and one away shot with Home passed.
            for (int i = 0; i < situation.HomeScore; i++)
            {
                _stats!.ShotStart(TeamSide.Home);
                _stats.ShotOnTarget(TeamSide.Away);
            }

            for (int i = 0; i < situation.AwayScore; i++)
            {
                _stats!.ShotStart(TeamSide.Away);
                _stats.ShotOnTarget(TeamSide.Home);
            }
        }

        _isPratciseMatch = true;
        // A start before the shoot-out minute is an ordinary match from that time on; the exact
        // minute or later means a shoot-out alone.
        if (situation.StartTime < PratciseMatchDefinition.ShootoutMinute)
        {
            return;
        }

        _isPratciseShootout = true;
        if (!_stats)
        {
            return;
        }

        // Each side gets six shots on target and six passes. Rounds 1 to 3 finish a pass with the
        // side that played it and rounds 4 to 6 with the opponent, so each completes three of six.
        for (int round = 1; round <= SeededShootoutRounds; round++)
        {
            _stats!.ShotStart(TeamSide.Home);
            _stats.ShotOnTarget(TeamSide.Away);
            _stats.ShotStart(TeamSide.Away);
            _stats.ShotOnTarget(TeamSide.Home);
            bool completed = round <= SeededShootoutRounds / 2;
            _stats.PassStart(TeamSide.Home);
            _stats.PassFinished(completed ? TeamSide.Home : TeamSide.Away);
            _stats.PassStart(TeamSide.Away);
            _stats.PassFinished(completed ? TeamSide.Away : TeamSide.Home);
        }

        // Both sides receive the same amount, which keeps possession even in the result window.
        _stats!.Stats(TeamSide.Home).Posession(SeededShootoutPossession);
        _stats.Stats(TeamSide.Away).Posession(SeededShootoutPossession);
    }

    /// <summary>Rounds of play a shoot-out situation pretends have happened, for the result window.</summary>
    private const int SeededShootoutRounds = 6;

    /// <summary>Seconds of possession a shoot-out situation credits each side with.</summary>
    private const float SeededShootoutPossession = 5f;
}
