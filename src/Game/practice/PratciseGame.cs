using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>The practice scene's controller: runs a drill or career level in place of the match.</summary>
public class PratciseGame : GameBase
{
    internal static PratciseGame? _instance;

    public const string ObjectivesFormat = "{0} / {1}";
    public const string AttemptsFormat = "{0} / {1}";
    public const string PratciseSuccessFormat = "{0}   {1}/{2}";

    /// <summary>The scene camera; gets the pitch's clamp box at start.</summary>
    public CameraFollowTarget? pratciseCamera;

    public SoccerPlayer? playerPrefab;
    public SoccerPlayer? goaliePrefab;
    public Material? playerMaterial;
    public Material? enemyPlayerMaterial;
    public Material? goalieMaterial;
    public Texture2D? playerTexture;
    public Texture2D? enemyPlayerTexture;
    public PlayerInputManager? controlsPrefab;
    public PlayerInputManager? controlsLeftHandedPrefab;

    /// <summary>The upper bar of the practice screen.</summary>
    public Canvas? horneUi;

    public PracticeResultUI? resultUi;
    public Canvas? successBlock;
    public Canvas? failBlock;
    public Canvas? tapToContinue;
    public Text? successText;
    public Text? objectivesText;
    public Text? attemptsText;
    public Text? timerText;
    public PratciseBubble? bubble;
    public PratciseBubble? hintBubble;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    public PenaltyArrow? shootingArrow;
    public TackleLine? tackleLine;

    /// <summary>The shot-power gauge of the practice scene.</summary>
    public PowerBooster? powerBooster;

    public ParticleSystem[]? konfetti;
    public ParticleSystem? celebrationParticlesPrefab;

    /// <summary>Decoration sets; a level switches one on by number.</summary>
    public GameObject[]? pratciseFluff;

    /// <summary>None picks one at random.</summary>
    public WeatherType weatherType;

    internal CareerDefinition? _careerDef;
    internal PratciseDefinition? _def;

    /// <summary>The running drill or level object.</summary>
    public PratciseData? data;

    internal PratciseGameMode _mode;
    internal PlayerInputManager? gameControls;
    internal Ball? ball;
    internal BallOwner? _controlledPlayer;
    internal int _actualAttempts;
    internal int _actualObjectives;
    internal bool _isPlaying;
    internal bool _waitForTap;
    internal bool _isSuccessOrFail;
    internal bool _pratciseIsOver;
    internal bool _showHint;
    internal float _shootingArrowX;
    internal float _shootingArrowY = 25f;
    internal CareerProgress? _progress;
    internal int _xpFrom;
    internal int _xpTo;
    internal Leveling? _leveling;
    internal RewardAdCompleteType _adResult;

    /// <summary>The registered practice controller; null outside the practice scene.</summary>
    public static PratciseGame? Instance => _instance ? _instance : null;

    public PratciseGameMode Mode
    {
        get => _mode;
        set => _mode = value;
    }

    public void SetMode(PratciseGameMode m) => _mode = m;

    public int ActualObjectives => _actualObjectives;

    /// <summary>True while the drill is neither over nor waiting after a success or failure.</summary>
    public bool CanAcceptBall => !_pratciseIsOver && !_isSuccessOrFail;

    public PratciseData? Data => data;

    public SoccerPlayer? PlayerPrefab => playerPrefab;

    public SoccerPlayer? GoaliePrefab => goaliePrefab;

    public PlayerInputManager? GameControls => gameControls;

    public PratciseBubble? Bubble => bubble;

    public PratciseBubble? HintBubble => hintBubble;

    public Texture2D? PlayerTexture => playerTexture;

    public Texture2D? EnemyPlayerTexture => enemyPlayerTexture;

    public Material? PlayerMaterial => playerMaterial;

    public Material? EnemyPlayerMaterial => enemyPlayerMaterial;

    public Material? GoalieMaterial => goalieMaterial;

    public PlayerSelector? PlayerSelector => playerSelector;

    public PlayerSelector? EnemyPlayerSelector => enemyPlayerSelector;

    public Ball? Ball => ball;

    public BallOwner? ControlledPlayer
    {
        get => _controlledPlayer;
        set => _controlledPlayer = value;
    }

    public PenaltyArrow? ShootingArrow => shootingArrow;

    public TackleLine? TackleLine => tackleLine;

    public PowerBooster? PowerBooster => powerBooster;

    public ParticleSystem? CelebrationParticlesPrefab => celebrationParticlesPrefab;

    /// <summary>The stored aim plus the arrow's yaw, and the stored vertical aim.</summary>
    public Vector2 ShootingAngle => throw new NotImplementedException();

    public void PratciseSuccess() => throw new NotImplementedException();

    public void PratciseFailed() => throw new NotImplementedException();

    public void HintClicked() => throw new NotImplementedException();

    public void HintBubbleDefaultText() => throw new NotImplementedException();

    public void PratciseFluff(int patternNum) => throw new NotImplementedException();

    public void SetShootingArrow(float x, float y) => throw new NotImplementedException();

    public void UpdateTimer(float t) => throw new NotImplementedException();

    public void ResetAttempts() => throw new NotImplementedException();

    public void UpdateBallFlags(bool goal, bool behindGoal, bool aut) => throw new NotImplementedException();

    public void NextStage() => throw new NotImplementedException();

    public void UpdateShootingArrow(float x, float y) => throw new NotImplementedException();

    public void SwitchControlledPlayer(BallOwner? o, bool ignoreTimer, bool force) => throw new NotImplementedException();

    public void ResultClicked(bool quit) => throw new NotImplementedException();

    public void RestartClicked() => throw new NotImplementedException();

    public void ContinueClicked() => throw new NotImplementedException();

    public void SkipClicked() => throw new NotImplementedException();

    public override void ResumeClicked() => throw new NotImplementedException();

    public override void PauseClicked() => throw new NotImplementedException();

    public override void ShowPauseUi() => throw new NotImplementedException();

    public override void QuitClicked(bool finished) => throw new NotImplementedException();

    public override IEnumerator BeforeLoadScene(bool finished) => throw new NotImplementedException();

    /// <summary>Registers the first practice controller.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!_instance)
        {
            _instance = this;
        }
    }
}
