using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The body of an outfield footballer: turns commands into animator parameters and orders for his
/// movement agent, follows his animator states, and finishes his actions on their clip events.
/// </summary>
public class PlayerController : AbstractController, IAnimatorDispatcherClient, IMovementParent, IAnimationEventReceiver
{
    public const float IsTackledTimout = 1.0f;
    public const float SprintAnimationSpeed = 1.2f;
    public const float HalfAngleThreshold = 44f;
    public const float FullAngleThreshold = 89f;
    public const float SprintTimeout = 0.5f;

    protected static readonly int _animatorHashPassIn = Animator.StringToHash("pass_in");
    protected static readonly int _animatorHashPassOut = Animator.StringToHash("pass_out");
    protected static readonly int _animatorHashShoot = Animator.StringToHash("shoot");
    protected static readonly int _animatorHashTackle = Animator.StringToHash("tackle");
    protected static readonly int _animatorHashSlide = Animator.StringToHash("slide_tackle");
    protected static readonly int _animatorHashThrow = Animator.StringToHash("throwin");
    protected static readonly int _animatorHashPenalty = Animator.StringToHash("penalta");
    protected static readonly int _animatorHashStagger = Animator.StringToHash("stagger");
    protected static readonly int _animatorHashSlideFall = Animator.StringToHash("slide_fall");
    protected static readonly int _animatorHashStop = Animator.StringToHash("stop");
    protected static readonly int _animatorHashForceStop = Animator.StringToHash("forcestop");
    protected static readonly int _animatorHashTurn90 = Animator.StringToHash("otocka 90");
    protected static readonly int _animatorHashTurn135 = Animator.StringToHash("otocka 135");
    protected static readonly int _animatorHashTurn180 = Animator.StringToHash("otocka 180");
    protected static readonly int _animatorHashTurn225 = Animator.StringToHash("otocka 22_5");
    protected static readonly int _animatorHashRunning = Animator.StringToHash("running");
    protected static readonly int _animatorHashHasBall = Animator.StringToHash("hasBall");
    protected static readonly int _animatorHashMirror = Animator.StringToHash("mirror");
    protected static readonly int _animatorHashCelebrate = Animator.StringToHash("celebrate");
    protected static readonly int _animatorHashCelebrate2 = Animator.StringToHash("celebrate2");
    protected static readonly int _animatorHashCelebrateRun = Animator.StringToHash("celebrate_run");
    protected static readonly int _animatorHashProtest = Animator.StringToHash("protest");
    protected static readonly int _animatorHashProtest2 = Animator.StringToHash("protest2");
    protected static readonly int _animatorHashStretch = Animator.StringToHash("rozcvicka");
    protected static readonly int _animatorHashTrick = Animator.StringToHash("trick");
    protected static readonly int _animatorHashSpeed = Animator.StringToHash("speed");
    protected static readonly int _animatorHashXAxis = Animator.StringToHash("xAxis");
    protected static readonly int _animatorHashZAxis = Animator.StringToHash("zAxis");
    protected static readonly int _animatorHashTrick1 = Animator.StringToHash("trick_jump");
    protected static readonly int _animatorHashTrick2 = Animator.StringToHash("trick_vortelka");
    protected static readonly int _animatorHashTrick3 = Animator.StringToHash("trick_brimelka");
    protected static readonly int _shootHandsHash = Animator.StringToHash("shoot_hands");
    protected static readonly int _shootGroundHash = Animator.StringToHash("shoot_ground");

    /// <summary>Found on the object when not set.</summary>
    public Animator? animator;

    public Transform? ballAnchorNoRootMotion;
    public Transform? ballAnchorRootMotion;
    public Transform? ballAnchorHands;

    /// <summary>Switched off during tackles and kicks.</summary>
    public Collider? playerCollider;

    public float movementPenaltyWithBall = 0.8f;
    public float stopCharacterAfterRelease = 0.5f;
    public float turnTimeout = 0.5f;
    public bool animationTurning = true;

    /// <summary>States whose motion is applied by code (turns).</summary>
    public ProceduralAnimation[]? otocky;

    /// <summary>The shadow, kept flat each frame.</summary>
    public Transform? tien;

    protected PlayerMovement? _agent;
    protected SoccerPlayer? _player;
    protected Ball? _ball;
    protected Game? _game;
    protected PratciseGame? _pratcise;
    protected int _ballLayer;

    protected bool _hasPath;
    protected bool lockedMovement;
    protected bool _lockedOnBall;
    protected bool _wasLockedOnBall;
    protected Queue<Vector3>? _movementPath;
    protected Action? _pathFinishedCallback;
    protected Vector3 _originalDirection;
    protected bool _wasStopped;
    protected bool _isFocused;
    protected bool _wasFocusing;
    protected float _lastSpeedMod;

    protected bool _isTurning;
    protected bool _waitingForTurning;
    protected bool _waitForTurnTimer;
    protected float _turnTimer;
    protected bool _timerSuspended;
    protected bool _gotLookDirection;
    protected Vector3 _lookDirection;
    protected bool _isMirrored;
    protected float maxTurnAngle;

    protected bool _isSprinting;
    protected float _sprintTimer;

    protected float _stopTimer;
    protected float _stopTimeout;
    protected bool _stopTimerRunning;

    protected bool _isSpecialMove;
    protected bool _hasTrickCooldown;
    protected float _trickCooldownTimer;
    protected int _lastTrick;
    protected bool _celebrateRun;
    protected bool _isTackled;
    protected float _isTackledTimer;

    protected Stack<int> _hashStack = new(2);
    protected bool _blockInput;
    protected bool _isRootMotion;
    protected bool _rootMotionIsDefault;
    protected bool _wasPaused;
    protected bool _animationEnded;
    protected ProceduralAnimation? _procedural;
    protected Vector3 startPosition;
    protected Vector3 startRotation;
    protected Vector3 forwardOffset;
    protected Vector3 rightOffset;

    /// <summary>The match controller, looked up lazily.</summary>
    protected Game? game => throw new NotImplementedException();

    /// <summary>The practice controller, looked up lazily.</summary>
    protected PratciseGame? pratcise => throw new NotImplementedException();

    public PlayerMovement? Movement => _agent;

    public float Radius => throw new NotImplementedException();

    public bool InputBlocked => _blockInput;

    public bool IsLockedOnBall => _lockedOnBall;

    public override FieldObjectType Type => throw new NotImplementedException();

    public override BallOwner GetPlayerComponent => throw new NotImplementedException();

    public override bool CanPass() => throw new NotImplementedException();

    public override bool CanShoot() => throw new NotImplementedException();

    public override bool IsSprinting() => throw new NotImplementedException();

    public override bool CanSpecialMove() => throw new NotImplementedException();

    public override bool CanTackle() => throw new NotImplementedException();

    public override bool IsSpecialMove() => throw new NotImplementedException();

    public override bool IsMoving() => throw new NotImplementedException();

    public override bool CanBeTackled() => throw new NotImplementedException();

    public override bool LockedMovement => throw new NotImplementedException();

    public override void LockMovement(bool m) => throw new NotImplementedException();

    public override float DefaultY => throw new NotImplementedException();

    public override float Speed => throw new NotImplementedException();

    public override void SuspendTurnTimer(bool s) => throw new NotImplementedException();

    public override void Stagger(bool slide) => throw new NotImplementedException();

    public override void SetIsTackled() => throw new NotImplementedException();

    public override Vector3 LookDirection
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public override void ForceStopAnimations() => throw new NotImplementedException();

    public override void Cry(bool c, bool rootMotion) => throw new NotImplementedException();

    public override void Celebrate(bool c, bool run, bool rootMotion) => throw new NotImplementedException();

    public override bool MovePlayerTo(Vector3 dest, bool allowSprint, bool isDirection, Action? callback) => throw new NotImplementedException();

    public override bool MovePlayerOnPath(Vector3[] path, bool force, Action? callback) => throw new NotImplementedException();

    public override void ShootAnim(Vector3 target) => throw new NotImplementedException();

    public override void PassAnim(Vector3 target, float angle) => throw new NotImplementedException();

    public override void ThrowAnim(Vector3 target) => throw new NotImplementedException();

    public override void Walk() => throw new NotImplementedException();

    public override void Stretch(bool s) => throw new NotImplementedException();

    public override void GiveBall(bool b, bool inHands) => throw new NotImplementedException();

    public override void ChangeBallAnchor(bool inHands) => throw new NotImplementedException();

    public override void UpdateSprint(bool on) => throw new NotImplementedException();

    public override void StopCharacterAfter(bool force) => throw new NotImplementedException();

    public override void StopCharacterAfter(float time, bool force) => throw new NotImplementedException();

    public override void StopCharacter(bool stopNav, bool force) => throw new NotImplementedException();

    public void StopCharacter() => throw new NotImplementedException();

    public override void SetMovementSpeed(float min, float max, bool isMoving) => throw new NotImplementedException();

    /// <summary>The agent's speed factor: slower with the ball.</summary>
    public virtual float SpeedMod => throw new NotImplementedException();

    public virtual void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public virtual void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public virtual void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public virtual ProceduralAnimation? GetAnimationByHash(int hash) => throw new NotImplementedException();

    public virtual Vector3 Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public virtual void SetAnimationSpeed(float s) => throw new NotImplementedException();

    public virtual void ToggleColliders(bool t) => throw new NotImplementedException();

    public void LockOnBall(bool b) => throw new NotImplementedException();

    public bool CanSprint() => throw new NotImplementedException();

    public void Sprint(bool s) => throw new NotImplementedException();

    public void SetMovementAxis(float dirNorm, float angleNorm, bool mirrored) => throw new NotImplementedException();

    public void PenaltyAnim() => throw new NotImplementedException();

    public void TackleAnim(bool slide) => throw new NotImplementedException();

    public bool SpecialMoveAnim() => throw new NotImplementedException();

    public int GetRandomTrick(int lastTrick) => throw new NotImplementedException();

    public bool IsTrick(int hash) => throw new NotImplementedException();

    public void StopTrick() => throw new NotImplementedException();

    public void ResumeMovement() => throw new NotImplementedException();

    public void ObtainBall() => throw new NotImplementedException();

    public void Turn(bool mirror, float angle) => throw new NotImplementedException();

    public bool CheckAngle(float angle, float a) => throw new NotImplementedException();

    public bool CheckAngle(float angle, float a, float lowBoundary, float highBoundary) => throw new NotImplementedException();

    public void MovementPathReached() => throw new NotImplementedException();

    public void HandleStopTimer() => throw new NotImplementedException();

    public void HandleIsTackled() => throw new NotImplementedException();

    /// <summary>Clip event: the pass leaves the foot.</summary>
    public void Pass() => throw new NotImplementedException();

    /// <summary>Clip event: the shot leaves the foot.</summary>
    public void Shoot() => throw new NotImplementedException();

    /// <summary>Clip event: a penalty, corner or free kick leaves the foot.</summary>
    public void DoPenaltyKick() => throw new NotImplementedException();

    /// <summary>Clip event: the throw-in leaves the hands.</summary>
    public void Throw() => throw new NotImplementedException();

    /// <summary>Clip event: the standing tackle meets the ball.</summary>
    public void Tackle() => throw new NotImplementedException();

    /// <summary>Clip event: the slide meets the ball.</summary>
    public void SlideTackle() => throw new NotImplementedException();

    /// <summary>Routes the clip events by name to the operations above.</summary>
    public virtual bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    /// <summary>Takes the agent and the animator and remembers the root-motion setting.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Takes the ball and hashes every turn record.</summary>
    protected override void Start() => throw new NotImplementedException();

    /// <summary>Stop and tackled timers, sprint, turns and the shadow.</summary>
    protected override void Update() => throw new NotImplementedException();

    /// <summary>Ball pick-up on contact.</summary>
    protected override void OnTriggerEnter(Collider other) => throw new NotImplementedException();
}
