using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The goalkeeper's body: keeper mode, his spot, going for a loose ball or a carrier in his area,
/// steals and pick-ups, kick-outs, and the saves and dives fed by his goal's shot predictions.
/// </summary>
public partial class BrankarController : PlayerController
{
    public const int GkActionTypeGround = 1;
    public const int GkActionTypeJump = 2;
    public const int GkActionTypeDefault = 3;
    public const int GkActionTypeGroundStop = 4;
    public const int GkActionTypeJumpStop = 5;
    public const int GkActionTypeDefaultStop = 6;
    public const int GkActionTypeDiveGround = 7;
    public const int GkActionTypeDive = 8;
    public const int PenaltyHitChance = 25;
    public const int MatchHitChance = 40;
    public const int MaxMatchHitChance = 75;
    public const float PickGroundHeightMax = 1.35f;
    public const float ZakrokMaxDistanceMag = 25f;

    protected static readonly int _lookHash = Animator.StringToHash("obzretie");
    protected static readonly int _diveHash = Animator.StringToHash("dive");
    protected static readonly int _diveGroundHash = Animator.StringToHash("dive_ground");
    protected static readonly int _animatorHashGkAction = Animator.StringToHash("gk_action");
    protected static readonly int _animatorHashGkActionType = Animator.StringToHash("gk_action_type");
    protected static readonly int _animatorHashGkMode = Animator.StringToHash("gk_mode");
    protected static readonly int _pickJumpStopHash = Animator.StringToHash("pick_jump_stop");
    protected static readonly int _pickJumpHash = Animator.StringToHash("pick_jump");
    protected static readonly int _pickDefaultHash = Animator.StringToHash("pick_default");
    protected static readonly int _pickDefaultStopHash = Animator.StringToHash("pick_default_stop");
    protected static readonly int _pickGroundHash = Animator.StringToHash("pick_ground");
    protected static readonly int _pickGroundStopHash = Animator.StringToHash("pick_ground_stop");
    protected static readonly int _zakrokHash = Animator.StringToHash("zakrok");

    /// <summary>Reaction quality by shot distance.</summary>
    public AnimationCurve? hitChanceCurve;

    public Collider? defaultCollider;
    public Collider? diveCollider;
    public Collider? diveGroundCollider;
    public Collider? jumpCollider;

    /// <summary>Layers whose presence beside the keeper lays a dive onto the world axes.</summary>
    public LayerMask zaBranouMask;

    public ProceduralAnimation[]? proceduralAnimations;

    internal Vector3 _basePosition;
    internal Quaternion _baseRotation = Quaternion.Identity;
    internal Stadium? _stadium;
    internal bool _isLocked;
    internal float _proceduralDistance;
    internal bool _isKickinFromGround;
    internal bool _hasFocus;
    internal bool _hasFocusPoint;
    internal bool _hadTarget;
    internal bool _gkMode;
    internal bool _mirrored;
    internal bool _isAnimating;
    internal bool _inHandsForced;
    internal bool _returnAfterFinish;

    /// <summary>Not animating and not moving: ready for a restart or the next penalty.</summary>
    public bool IsReady => throw new NotImplementedException();

    public bool IsLocked => _isLocked;

    public bool IsAnimating => _isAnimating;

    public override FieldObjectType Type => throw new NotImplementedException();

    public override bool CanSpecialMove() => throw new NotImplementedException();

    public override bool InGkMode() => throw new NotImplementedException();

    public override bool HasFocus() => throw new NotImplementedException();

    public override Vector3 BasePosition => throw new NotImplementedException();

    public override Quaternion BaseRotation => throw new NotImplementedException();

    public override void SetIsPlayerControlled(bool c) => throw new NotImplementedException();

    public override void MovementEnded() => throw new NotImplementedException();

    public override void Stagger(bool slide) => throw new NotImplementedException();

    public override void GiveBall(bool b, bool inHands) => throw new NotImplementedException();

    public override void ChangeBallAnchor(bool inHands) => throw new NotImplementedException();

    public override void StopCharacter(bool stopNav, bool force) => throw new NotImplementedException();

    public override void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public override void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public override void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public override ProceduralAnimation? GetAnimationByHash(int hash) => throw new NotImplementedException();

    public override void ToggleColliders(bool t) => throw new NotImplementedException();

    public void AddTarget() => throw new NotImplementedException();

    public void RemoveTarget() => throw new NotImplementedException();

    public void ShootBall(bool fromGround) => throw new NotImplementedException();

    public void ResetRotation() => throw new NotImplementedException();

    public void ResetPosition(bool alsoRotation) => throw new NotImplementedException();

    public void UpdateBasePosition() => throw new NotImplementedException();

    public void UpdateBaseRotation() => throw new NotImplementedException();

    public void KickinFromGround() => _isKickinFromGround = true;

    public void SetGkMode(bool gk) => throw new NotImplementedException();

    /// <summary>Clip event: the kick-out from the hands.</summary>
    public void ShootHands() => throw new NotImplementedException();

    /// <summary>Clip event: the kick-out from the ground.</summary>
    public void ShootGround() => throw new NotImplementedException();

    /// <summary>Clip event: the steal moment.</summary>
    public void Zakrok() => throw new NotImplementedException();

    /// <summary>Clip event: the pick-up moment.</summary>
    public void PickFromGround() => throw new NotImplementedException();

    /// <summary>Clip event that only marks when the hands reach the ball.</summary>
    public void Dummy()
    {
    }

    public override bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    /// <summary>A trigger set after a delay of game time, with an optional int parameter and mirror.</summary>
    internal IEnumerator WaitingTrigger(float time, int trigger, int paramHash, int paramValue, bool forceMirror, bool mirror) => throw new NotImplementedException();

    /// <summary>Takes the stadium, stores the base pose and reads each record's event time from its clip.</summary>
    protected override void Start() => throw new NotImplementedException();

    /// <summary>Keeper mode, going for the ball and walking back.</summary>
    protected override void Update() => throw new NotImplementedException();
}
