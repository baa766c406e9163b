using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>
/// The match ball: who owns it, who touched it last, its kicks, and the goal, goal-line and touch-line
/// contacts that it reports to the match once a frame.
/// </summary>
public class Ball : FieldObject, IMovementParent
{
    /// <summary>Seconds after a launch during which nobody can catch the ball.</summary>
    public const float CannotCatchTimeout = 0.15f;

    /// <summary>Degrees of dribble roll per unit of movement.</summary>
    public const float BaseRotationSpeed = 75f;

    public delegate void OwnerChangeHandler(BallOwner? p);

    /// <summary>Raised with the new owner, or null when the ball becomes free.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public event OwnerChangeHandler? OwnerChanged;
#pragma warning restore CS0067

    /// <summary>The last owner who let the ball go or touched it.</summary>
    public BallOwner? PreviousOwner { get; set; }

    public BallOwner? owner;

    /// <summary>The trigger footballers detect the ball by; on only while the ball is free.</summary>
    public SphereCollider? obtainCollider;

    public LayerMask zaBrankouMask;
    public LayerMask vBrankeMask;
    public LayerMask autMask;
    public LayerMask outerField;
    public LayerMask brankarMask;
    public LayerMask fieldPlayerMask;
    public LayerMask inAirRaycastMask;

    /// <summary>Interpolation restored when the ball leaves an anchor.</summary>
    public RigidbodyInterpolation movementInterpolation = RigidbodyInterpolation.Interpolate;

    public float rotationSpeed = 1f;
    public float cannotCatchTimer;

    internal bool _locked;
    internal bool _hriskoHit;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal RegionFactory? _regionFactory;
    internal PhysicsBallMovement? _movement;
    internal Rigidbody? _r;
    internal Stadium? _stadium;
    internal GameStats? _stats;
    internal bool _isBehindGoal;
    internal bool _isInGoal;
    internal bool _isInAut;
    internal bool _checkCollisions;
    internal bool _brankarHit;
    internal bool _brankaHit;
    internal BehindGoal? _behindGoalSpot;
    internal Branka? _trafenaBrana;

    /// <summary>Focus marker, shown while a footballer runs at the ball.</summary>
    public GameObject? koliesko;

    /// <summary>Ground marker of the landing point.</summary>
    public Transform? ballTargetMarker;

    // The engine has no sprite renderer yet; the marker is drawn by whatever renderer its object carries.
    internal Renderer? ballTargetMarkerRenderer;

    internal bool _isPassed;
    internal AudioManager? _audio;
    internal int _assisterId;
    internal int _scorerId;
    internal bool _canBeAut = true;
    internal float _moveRot;
    internal bool _canChangeState;

    internal static Ball? _instance;

    public static Ball? Instance => throw new NotImplementedException();

    public BallOwner? Owner => owner;

    public bool HasOwner => owner is not null;

    public int ScorerId => _scorerId;

    public int AssisterId => _assisterId;

    public bool IsPassed => _isPassed;

    public bool canBeAut => _canBeAut;

    public bool CanBeFocused => _hriskoHit;

    public PhysicsBallMovement? Movement => _movement;

    public SphereCollider? ObtainCollider => obtainCollider;

    /// <summary>The radius of the trigger sphere.</summary>
    public float Radius => throw new NotImplementedException();

    public bool IsMoving => throw new NotImplementedException();

    public bool IsMovingAI => throw new NotImplementedException();

    public bool IsInAir => throw new NotImplementedException();

    /// <summary>The landing point computed at the last launch.</summary>
    public Vector3 Target => throw new NotImplementedException();

    public float SpeedMod => throw new NotImplementedException();

    /// <summary>The anchor the ball sits in, or null while it flies or rolls free.</summary>
    public Transform? Parent
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public int PositionToIndex => throw new NotImplementedException();

    public void SetIsPassed(bool p) => throw new NotImplementedException();

    public void GiveTo(BallOwner? owner) => throw new NotImplementedException();

    public void UpdateOwnership(BallOwner? newOwner, bool force) => throw new NotImplementedException();

    public void Lock(BallOwner? p) => throw new NotImplementedException();

    public void Unlock(BallOwner? p) => throw new NotImplementedException();

    public bool CanCatch(BallOwner? o) => throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();

    public override void SetPosition(Vector3 newPosition, bool useDefaultY) => throw new NotImplementedException();

    public void UpdateMovementRotation(float amount, Vector3 direction) => throw new NotImplementedException();

    public void ResetFlags(bool all) => throw new NotImplementedException();

    public void ResetGoalFlags() => throw new NotImplementedException();

    public void BlockAut(bool b) => throw new NotImplementedException();

    public void IsFocused(bool b) => throw new NotImplementedException();

    public void UpdateTargetMarker() => throw new NotImplementedException();

    public void HideTargetMarker() => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    public void PassTo(Vector3 target, float passPower, bool isThrow, bool updateMarker) => throw new NotImplementedException();

    public void ShootTo(Vector3 target, float shotPower) => throw new NotImplementedException();

    public void PenaltyShoot(Vector2 angle, float shotPower, bool left) => throw new NotImplementedException();

    public void CornerShoot(Vector2 angle, float shotPower, bool left, bool top) => throw new NotImplementedException();

    public void FreeKickShoot(Vector2 angle, float shotPower) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>Rest test while the ball moves.</summary>
    protected override void FixedUpdate() => throw new NotImplementedException();

    /// <summary>The once-a-frame report of goal, goal line or touch line, after every update.</summary>
    protected override void OnFrameEnd() => throw new NotImplementedException();

    protected override void OnTriggerEnter(Collider other) => throw new NotImplementedException();

    protected override void OnCollisionEnter(Collision collision) => throw new NotImplementedException();
}
