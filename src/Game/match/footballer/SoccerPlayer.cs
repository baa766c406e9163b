using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A footballer on the pitch: his roster record, formation slot and region grid, what he may do now,
/// his focus and tackle targets, possession, the AI's orders and his passes, shots and tackles.
/// </summary>
public class SoccerPlayer : BallOwner
{
    /// <summary>Seconds a focus on a target lasts.</summary>
    public const float FocusTimeout = 0.2f;

    /// <summary>Horizontal distance to the ball at which a chase or standing tackle succeeds without facing the target.</summary>
    public const float TackleDist = 3f;

    /// <summary>Horizontal reach of a slide tackle.</summary>
    public const float SlideDist = 4f;

    /// <summary>How long after receiving the ball a footballer cannot be tackled.</summary>
    public const float TackleTimeout = 0.3f;

    /// <summary>Scratch of the shot test.</summary>
    internal static readonly Region?[] _trajectoryHelper = new Region?[4];

    /// <summary>Raised after the AI re-weighted a footballer's regions.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public static event Action<SoccerPlayer>? RegionsChanged;
#pragma warning restore CS0067

    /// <summary>Raised on every change of his state, and when he starts playing.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public event Action? LocalPlayerChanged;
#pragma warning restore CS0067

#pragma warning disable CS0067 // raised by operations still to be written
    public event Action? PlayerStartedPlaying;
#pragma warning restore CS0067

    internal PlayerState _state;
    internal Vector3 _passPosition;
    internal Vector3 _shootPosition;
    internal float _shotPower;
    internal SoccerPlayer? _tackleTarget;
    internal FieldObject? _focusTarget;
    internal float _focusTimer;
    internal SoccerPlayer? _switchTarget;
    internal bool _isPasee;
    internal bool _isThrowIn;
    internal bool _canDoOneTimeShot;
    internal float _cannotTackleTime;
    internal bool _shouldBeTackling;
    internal bool _isSelected;
    internal Regions? _regions;
    internal AIController? _ai;
    internal FormationPosition? _formationPosition;
    internal Region? _defenseRegion;
    internal Region? _attackRegion;
    internal Region? _moveAreaStart;
    internal Region? _moveAreaEnd;
    internal Region? _aiNextRegion;
    internal bool _gotNextRegion;
    internal TeamPlayerDefinition? _playerDef;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Ball? _gameBall;
    internal Stadium? _stadium;

    public PlayerState State => _state;

    public Regions? Regions => _regions;

    public AIController? AI => _ai;

    public FormationPosition? FormationPosition => _formationPosition;

    public Region? DefenseRegion => _defenseRegion;

    public Region? AttackRegion => _attackRegion;

    public Region? MoveAreaStart => _moveAreaStart;

    public Region? MoveAreaEnd => _moveAreaEnd;

    public Region? NextRegion => _aiNextRegion;

    public bool ShouldBeTackling => _shouldBeTackling;

    public bool IsSelected => _isSelected;

    public bool IsPasee => _isPasee;

    public FieldObject? FocusTarget => _focusTarget;

    /// <summary>A match with settings exists and allows sprinting.</summary>
    public bool allowSprint => throw new NotImplementedException();

    /// <summary>True without a match controller, else whether the match is in live play.</summary>
    public bool gameIsPlaying => throw new NotImplementedException();

    public Region RegionByPos => throw new NotImplementedException();

    public override int ID => throw new NotImplementedException();

    public override bool CanTackle => throw new NotImplementedException();

    public override bool CanMove => throw new NotImplementedException();

    public override bool IsFocusing => throw new NotImplementedException();

    public override bool CanPass => throw new NotImplementedException();

    public override bool CanShoot => throw new NotImplementedException();

    public bool CanSpecialMove => throw new NotImplementedException();

    public override bool CanBeFocused => throw new NotImplementedException();

    public override bool CanBeTackled => throw new NotImplementedException();

    public override int PlayerNumber
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public void SetIsSelected(bool s) => _isSelected = s;

    public void SetIsPasee(bool p) => _isPasee = p;

    public void SetShotPower(float p) => _shotPower = p;

    public Region RegionByPosition(Vector3 pos) => throw new NotImplementedException();

    public void SetupData(Team t, int playerNumber, TeamPlayerDefinition? playerDef) => throw new NotImplementedException();

    public void SetupDataPratcise(Team t, int playerNumber) => throw new NotImplementedException();

    public void Setup(RegionFactory factory, FormationPosition position, bool resetPosition) => throw new NotImplementedException();

    public void ResetRegions(bool resetPosition) => throw new NotImplementedException();

    public void ResetPosition() => throw new NotImplementedException();

    public void StartPlaying() => throw new NotImplementedException();

    public void ChangeState(PlayerState s) => throw new NotImplementedException();

    public void ChangeState(PlayerState s, bool force) => throw new NotImplementedException();

    public void FinishMoving() => throw new NotImplementedException();

    public bool MovePlayerTo(Vector3 destination, bool allowSprint) => throw new NotImplementedException();

    public bool MoveAndChangeState(Vector3 dest, bool allowSprint) => throw new NotImplementedException();

    public void Stop(bool force) => throw new NotImplementedException();

    public void StopMovement(bool force) => throw new NotImplementedException();

    public void StopAll(bool force) => throw new NotImplementedException();

    public void Walk() => throw new NotImplementedException();

    public void Vybeh(Vector3 entry) => throw new NotImplementedException();

    public void VybehFinished() => throw new NotImplementedException();

    public void GiveNextRegion(Region nextRegion) => throw new NotImplementedException();

    public void WeightsRecalculated() => throw new NotImplementedException();

    public bool IsInGoalRange(Region r, FieldSide side) => throw new NotImplementedException();

    public void SetFocusTarget(FieldObject? f, bool indicators) => throw new NotImplementedException();

    public void ToggleFocusTarget(bool t) => throw new NotImplementedException();

    public override void ClearFocus() => throw new NotImplementedException();

    public void SetTackleTarget(SoccerPlayer? t) => throw new NotImplementedException();

    public void SetIsTackled() => throw new NotImplementedException();

    public override void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback) => throw new NotImplementedException();

    public void SafeUnlock() => throw new NotImplementedException();

    public void PassBall(SoccerPlayer? pasee, bool overridePassPosition, Vector3 pass) => throw new NotImplementedException();

    public void PassBall(Vector3 position) => throw new NotImplementedException();

    public void FinishPassing() => throw new NotImplementedException();

    public void ThrowBall(SoccerPlayer? pasee) => throw new NotImplementedException();

    public void ThrowBall(Vector3 position) => throw new NotImplementedException();

    public void FinishThrowing() => throw new NotImplementedException();

    public void ShootBall() => throw new NotImplementedException();

    public void ShootBall(Vector3 position) => throw new NotImplementedException();

    public void FinishShooting() => throw new NotImplementedException();

    /// <summary>The goalkeeper's kick-out, from the hands or from the ground.</summary>
    public void ShootBall(Vector3 position, bool fromGround) => throw new NotImplementedException();

    public void ShootFinished(bool fromGround) => throw new NotImplementedException();

    public void TacklePlayer(bool slide) => throw new NotImplementedException();

    public void FinishTackling(bool slide) => throw new NotImplementedException();

    public void FinishNormalTackle() => throw new NotImplementedException();

    public void FinishSlideTackle() => throw new NotImplementedException();

    public void SpecialMove() => throw new NotImplementedException();

    /// <summary>Looks up the region grid and the AI; not user-controlled.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Takes the scene singletons.</summary>
    protected override void Start() => throw new NotImplementedException();

    /// <summary>The footballer's decisions: focus chase, one-touch shot and the AI's region.</summary>
    protected override void Update() => throw new NotImplementedException();
}
