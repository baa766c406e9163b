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
    public event OwnerChangeHandler? OwnerChanged;

    /// <summary>The last owner who let the ball go or touched it.</summary>
    public BallOwner? PreviousOwner { get; set; }

    public BallOwner? owner;

    /// <summary>The trigger footballers detect the ball by; on only while the ball is free.</summary>
    public SphereCollider? obtainCollider;

    /// <summary>The solid sphere that meets the pitch, the goal frame and footballers' bodies.</summary>
    public SphereCollider? solidCollider;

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

    internal Renderer? ballTargetMarkerRenderer;

    internal bool _isPassed;
    internal AudioManager? _audio;
    internal int _assisterId;
    internal int _scorerId;
    internal bool _canBeAut = true;
    internal float _moveRot;
    internal bool _canChangeState;

    internal static Ball? _instance;

    /// <summary>The body of the footballer who last kicked the ball, which it passes through until it is clear of him.</summary>
    internal Collider? _kickerBody;

    /// <summary>The footballer whose body the ball bounced off in this frame; credited at the frame's end unless somebody took it.</summary>
    internal SoccerPlayer? _deflectedBy;

    /// <summary>The keeper who last parried the ball, and for how much longer his hands let it go.</summary>
    internal SoccerPlayer? _parriedBy;
    internal float _parryTimer;

    /// <summary>A parried ball is gone from the keeper's hands for this long; after that he may catch it again.</summary>
    public const float ParryClearTime = 0.4f;

    /// <summary>The velocity at the start of this physics step: what a body it meets in the step met, before the contact turned it.</summary>
    private Vector3 _stepVelocity;

    public Vector3 IncomingVelocity => _stepVelocity;

    /// <summary>The ball passes through its kicker until it is this far clear of his body.</summary>
    private const float KickerClearance = 0.3f;

    /// <summary>How far below the ball the rest test looks for ground.</summary>
    private const float RestRayLength = 0.5f;

    /// <summary>A ball below this height has fallen through the pitch.</summary>
    private const float LostBelowY = -1f;

    /// <summary>Squared speed under which the AI treats a moving ball as still.</summary>
    private const float AiMovingSpeedSqr = 0.5f;

    /// <summary>Height of the landing marker over the grass.</summary>
    private const float MarkerY = 0.01f;

    /// <summary>The scene's ball; null once it is gone.</summary>
    public static Ball? Instance => _instance == null ? null : _instance;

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
    public float Radius => obtainCollider?.Radius ?? 0f;

    public bool IsMoving => _movement is not null && _movement.IsMoving;

    public bool IsMovingAI => IsMoving && _r is not null && _r.Velocity.LengthSquared() > AiMovingSpeedSqr;

    /// <summary>The ball has come down on the pitch since it was last kicked, so its flight target no longer holds.</summary>
    public bool HasBounced => _hriskoHit;

    /// <summary>The ball's velocity while it has a body; null before it has one.</summary>
    public Vector3? Velocity => _r is not null ? _r.Velocity : null;

    public bool IsInAir => _movement is not null && _movement.InAir;

    /// <summary>The landing point computed at the last launch.</summary>
    public Vector3 Target => _movement?.Target ?? Vector3.Zero;

    public float SpeedMod => 1f;

    /// <summary>The anchor the ball sits in, or null while it flies or rolls free.</summary>
    public Transform? Parent
    {
        get => Transform.Parent;
        set
        {
            Transform.SetParent(value, true);
            if (_r is null)
            {
                return;
            }

            if (value is not null)
            {
                _r.Sleep();
                _r.IsKinematic = true;
                _r.Interpolation = RigidbodyInterpolation.None;
                _r.UseGravity = false;
                Transform.LocalPosition = Vector3.Zero;
            }
            else
            {
                _r.IsKinematic = false;
                _r.UseGravity = true;
                _r.Velocity = Vector3.Zero;
                _r.Interpolation = movementInterpolation;
                _r.WakeUp();
            }
        }
    }

    public int PositionToIndex => RegionFactory?.RawWorldPosToValidIndex(Position) ?? 0;

    /// <summary>
    /// The cell footballers fetch the ball from. A ball is in play until all of it has crossed a line, so one
    /// lying on the touch line with its centre just beyond the grid's edge is fetched from the nearest cell.
    /// </summary>
    public int FetchIndex => RegionFactory?.RawWorldPosToNearestIndex(Position, Core.BallZeroY) ?? 0;

    private Game? MatchGame => _game == null ? _game = Game.Instance : _game;

    private RegionFactory? RegionFactory => _regionFactory ??= MatchGame?.RegionFactory;

    /// <summary>Live play, or a set piece or penalty in progress; without a match (practice) play always counts.</summary>
    private bool PlayCounts
    {
        get
        {
            var g = MatchGame;
            return g is null || g.IsPlaying || g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending or GameState.Corner or GameState.FreeKick;
        }
    }

    private bool PenaltySituation
    {
        get
        {
            if (MatchGame is { } g)
            {
                return g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending;
            }

            return _pratcise is not null && _pratcise.Mode is PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending;
        }
    }

    public void SetIsPassed(bool p) => _isPassed = p;

    /// <summary>The one way an owner changes with notice. Giving it to its current owner only resets and stops it.</summary>
    public void GiveTo(BallOwner? owner)
    {
        Stop();
        ResetFlags(false);
        ClearKicker();
        _deflectedBy = null;
        _parriedBy = null;
        if (owner is not null)
        {
            _isInGoal = false;
            _brankaHit = false;
            _isPassed = false;
        }

        HideTargetMarker();
        if (obtainCollider is not null)
        {
            obtainCollider.Enabled = owner is null;
        }

        if (owner == this.owner)
        {
            return;
        }

        UpdateOwnership(owner, false);
        this.owner = owner;
        if (_stats is not null && MatchGame is { } g && g.IsPlaying)
        {
            _stats.UpdatePosession(owner);
        }

        OwnerChanged?.Invoke(owner);
    }

    /// <summary>Credits a touch: the last holder becomes the previous owner, a free ball's taker the scorer.</summary>
    public void UpdateOwnership(BallOwner? newOwner, bool force)
    {
        if (owner is not null && newOwner is null)
        {
            PreviousOwner = owner;
        }

        if (owner is null && newOwner is not null)
        {
            _assisterId = 0;
            var prev = PreviousOwner;
            if (prev is not null && prev.ParentTeam == newOwner.ParentTeam && prev != newOwner)
            {
                _assisterId = prev.ID;
            }

            _scorerId = newOwner.ID;
        }

        if (force)
        {
            owner = newOwner;
        }
    }

    public void Lock(BallOwner? p)
    {
        if (owner is null || p == owner)
        {
            _locked = true;
        }
    }

    public void Unlock(BallOwner? p)
    {
        if (_locked && (owner is null || p == owner))
        {
            _locked = false;
        }
    }

    /// <summary>Nobody catches a ball held for an action, nor one launched under 0.15 s ago.</summary>
    public bool CanCatch(BallOwner? o)
    {
        if (_locked)
        {
            return false;
        }

        return !IsMoving || cannotCatchTimer > CannotCatchTimeout;
    }

    public void Stop() => _movement?.Stop();

    /// <summary>
    /// Places the ball. A placed ball starts a restart afresh, so a touch-line crossing still waiting for
    /// live play (one made during a corner, say) is dropped rather than turned into a throw-in later.
    /// </summary>
    public override void SetPosition(Vector3 newPosition, bool useDefaultY)
    {
        _isInAut = false;
        if (useDefaultY && _movement is not null)
        {
            newPosition.Y = _movement.DefaultY;
        }

        Position = newPosition;
    }

    /// <summary>The ball still and free at <paramref name="pos"/> for a set piece: stopped, let go by its holder or out of its anchor.</summary>
    public void PlaceFree(Vector3 pos, bool useDefaultY)
    {
        if (IsMoving)
        {
            Stop();
        }

        if (Owner is { } holder)
        {
            holder.GiveBall(null);
        }
        else
        {
            Transform.SetParent(null, true);
        }

        SetPosition(pos, useDefaultY);
    }

    /// <summary>Rolls the ball at a footballer's feet as he dribbles.</summary>
    public void UpdateMovementRotation(float amount, Vector3 direction)
    {
        if (owner is null)
        {
            return;
        }

        _moveRot += amount * BaseRotationSpeed * rotationSpeed;
        if (_moveRot > 360f)
        {
            _moveRot -= 360f;
        }

        Transform.Rotation = MathX.AngleAxis(_moveRot, direction);
    }

    public void ResetFlags(bool all)
    {
        _behindGoalSpot = null;
        _canChangeState = true;
        _locked = false;
        _hriskoHit = false;
        _checkCollisions = false;
        _brankarHit = false;
        _isBehindGoal = false;
        if (all)
        {
            _isInGoal = false;
            _brankaHit = false;
        }
    }

    public void ResetGoalFlags()
    {
        _isInGoal = false;
        _brankaHit = false;
    }

    public void BlockAut(bool b) => _canBeAut = !b;

    public void IsFocused(bool b)
    {
        if (koliesko != null)
        {
            koliesko.SetActive(b);
        }
    }

    public void UpdateTargetMarker()
    {
        if (ballTargetMarker == null)
        {
            return;
        }

        if (ballTargetMarkerRenderer != null)
        {
            ballTargetMarkerRenderer.Enabled = true;
        }

        var t = Target;
        ballTargetMarker.Position = new Vector3(t.X, MarkerY, t.Z);
    }

    public void HideTargetMarker()
    {
        if (ballTargetMarker != null && ballTargetMarkerRenderer != null)
        {
            ballTargetMarkerRenderer.Enabled = false;
        }
    }

    public void Init() => _stadium = Stadium.Instance;

    public void PassTo(Vector3 target, float passPower, bool isThrow, bool updateMarker)
    {
        BeginPass();
        if (isThrow)
        {
            _movement?.ThrowTo(target);
        }
        else
        {
            _movement?.PassTo(target, passPower);
        }

        if (updateMarker)
        {
            UpdateTargetMarker();
        }
    }

    private void BeginPass()
    {
        BeginKick();
        if (_stats is not null && PreviousOwner?.ParentTeam is { } team)
        {
            _stats.PassStart(team.teamSide);
        }
    }

    public void ShootTo(Vector3 target, float shotPower)
    {
        BeginKick();
        if (_stats is not null && PreviousOwner?.ParentTeam is { } team)
        {
            _stats.ShotStart(team.teamSide);
        }

        _movement?.ShootTo(target, shotPower);
        UpdateTargetMarker();
    }

    public void PenaltyShoot(Vector2 angle, float shotPower, bool left)
    {
        BeginKick();
        _movement?.ShootByAngle(new Vector3(angle, 0f), shotPower, left);
    }

    public void CornerShoot(Vector2 angle, float shotPower, bool left, bool top)
    {
        BeginKick();
        float offset = left ? Core.CornerKickLeftAngle : Core.CornerKickRightAngle;
        if (top)
        {
            offset = -offset;
        }

        _movement?.ShootByAngle(new Vector3(angle, 0f), shotPower, offset, false);
        UpdateTargetMarker();
    }

    public void FreeKickShoot(Vector2 angle, float shotPower)
    {
        BeginKick();
        _movement?.ShootByAngle(new Vector3(angle, 0f), shotPower, 0f, true);
        UpdateTargetMarker();
    }

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            return;
        }

        _instance = this;
        _r = GetComponent<Rigidbody>();
        _movement = GetComponent<PhysicsBallMovement>();
        _movement?.Init(this);
    }

    protected override void Start()
    {
        _stats = GameStats.Instance;
        _pratcise = PratciseGame.Instance;
        _audio = AudioManager.Instance;
        if (ballTargetMarker != null)
        {
            ballTargetMarkerRenderer = ballTargetMarker.GetComponentInChildren<Renderer>(true);
            HideTargetMarker();
        }
    }

    /// <summary>Rest test while the ball moves.</summary>
    protected override void FixedUpdate()
    {
        ReleaseKickerWhenClear();
        if (!IsMoving || _r is null)
        {
            return;
        }

        _stepVelocity = _r.Velocity;

        bool stopped = false;
        if (_r.IsSleeping)
        {
            if (Physics.Raycast(Position, -Vector3.UnitY, RestRayLength, inAirRaycastMask, QueryTriggerInteraction.Ignore))
            {
                Stop();
                stopped = true;
            }
        }
        else if (Position.Y < LostBelowY)
        {
            // Put back at rest height in place; this is no restart, so a pending crossing stays reported.
            Stop();
            var p = Position;
            Position = new Vector3(p.X, _movement!.DefaultY, p.Z);
            stopped = true;
        }

        if (stopped && MatchGame is { } g)
        {
            g.BallStopped();
        }
    }

    /// <summary>The once-a-frame report of goal, goal line or touch line, after every update.</summary>
    protected override void OnFrameEnd()
    {
        CreditDeflection();
        if (_parryTimer > 0f)
        {
            _parryTimer -= Time.DeltaTime;
        }

        if (_pratcise is not null)
        {
            if (_isInAut || _isBehindGoal || _isInGoal)
            {
                _pratcise.UpdateBallFlags(goal: _isInGoal, behindGoal: _isBehindGoal, aut: _isInAut);
                _isInAut = false;
                _isBehindGoal = false;
                _isInGoal = false;
                return;
            }
        }
        else if (MatchGame is { } g && Report(g))
        {
            return;
        }

        if (IsMoving)
        {
            // Counted on until it is past the timeout: frame times that sum to exactly 0.15 would
            // otherwise leave it there, and a moving ball could never be caught.
            if (cannotCatchTimer <= CannotCatchTimeout)
            {
                cannotCatchTimer += Time.DeltaTime;
            }

            _checkCollisions = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        var g = MatchGame;
        if (!_brankarHit && brankarMask.Contains(layer) && owner is null)
        {
            KeeperCatch(other, g);
            return;
        }

        if (!_isInGoal && vBrankeMask.Contains(layer))
        {
            GoalMouth(other, g);
            return;
        }

        bool finishing = g is not null && g.GameShouldFinish;
        if (!_isBehindGoal && zaBrankouMask.Contains(layer) && !finishing)
        {
            if (!_canChangeState || (g is not null && g.BallIsLocked))
            {
                return;
            }

            HideTargetMarker();
            if (PlayCounts)
            {
                _behindGoalSpot = other.GetComponent<BehindGoal>();
                _isBehindGoal = true;
            }

            return;
        }

        if (!_isInAut && _canBeAut && autMask.Contains(layer) && !finishing)
        {
            HideTargetMarker();
            if (PlayCounts)
            {
                _isInAut = true;
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_checkCollisions || _brankaHit || _isBehindGoal || !PlayCounts || !IsMoving)
        {
            return;
        }

        var other = collision.GameObject;
        if (fieldPlayerMask.Contains(other.Layer))
        {
            // A footballer who may take the ball takes it (it came into his reach when it could not yet be
            // caught); otherwise the touch is credited at the frame's end, unless somebody takes the ball in the
            // same step, for a pass he receives must keep its passer as the assister.
            var player = other.GetComponentInParent<SoccerPlayer>();
            if (player is not null && !(player.Controller is PlayerController body && body.TakeOnContact()))
            {
                _deflectedBy = player;
            }

            return;
        }

        if (!_hriskoHit && other.CompareTag(Core.HriskoTag))
        {
            _hriskoHit = true;
            HideTargetMarker();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    /// <summary>Every kick frees the ball, clears the flags, arms collisions, sounds, and starts the no-catch window.</summary>
    private void BeginKick()
    {
        // A ball stopped and placed for a set piece without passing through an owner is still held
        // kinematic, and an impulse would not move it: the kick would be lost and the restart hang.
        if (_r is not null && _r.IsKinematic)
        {
            Parent = null;
        }

        ResetFlags(true);
        _checkCollisions = true;
        _audio?.PlayRandomSoundOfType(SoundType.Kick, true);
        cannotCatchTimer = 0f;
        _deflectedBy = null;
        _parriedBy = null;
        ShedKicker();
    }

    /// <summary>The kicker's feet are inside his body: the ball leaves through it.</summary>
    private void ShedKicker() => Shed(PreviousOwner as SoccerPlayer);

    /// <summary>The ball passes through <paramref name="player"/>'s body until it is clear of him.</summary>
    private void Shed(SoccerPlayer? player)
    {
        ClearKicker();
        if (solidCollider is not null && player is not null && player.Controller is PlayerController { bodyCollider: { } body })
        {
            Physics.IgnoreCollision(solidCollider, body, true);
            _kickerBody = body;
        }
    }

    private void ClearKicker()
    {
        if (_kickerBody is not null && solidCollider is not null)
        {
            Physics.IgnoreCollision(solidCollider, _kickerBody, false);
        }

        _kickerBody = null;
    }

    private void ReleaseKickerWhenClear()
    {
        if (_kickerBody is null)
        {
            return;
        }

        if (_kickerBody == null || owner is not null)
        {
            ClearKicker();
            return;
        }

        if (_parryTimer > 0f)
        {
            // A keeper's dive carries his body on after the ball he pushed away.
            return;
        }

        var axis = _kickerBody.Transform.Position;
        float reach = FootballerTemplates.BodyRadius + (solidCollider?.Radius ?? 0f) + KickerClearance;
        if (MathX.Flat(Position - axis).LengthSquared() > reach * reach)
        {
            ClearKicker();
        }
    }

    /// <summary>
    /// A shot too hard for <paramref name="player"/> to bring down comes off him (<see cref="ShotBlock.OffBody"/>):
    /// it passes out through his body (so he does not take it on its way out), nobody may catch it for the
    /// moment after, and he is its last toucher.
    /// </summary>
    public void ComeOffBody(SoccerPlayer player)
    {
        if (_r is null || _movement is null || owner is not null || player.ParentTeam?.Branka is not { } goal)
        {
            return;
        }

        var v = ShotBlock.OffBody(
            _stepVelocity, Position, player.Position, goal.FrontLineX, goal.Transform.Position.Z, goal.HalfWidth,
            Kelvanor.Engine.Random.Value, Kelvanor.Engine.Random.Value, Kelvanor.Engine.Random.Value, Kelvanor.Engine.Random.Value);
        _movement.Redirect(v);
        HideTargetMarker();
        Shed(player);
        _deflectedBy = player;
        cannotCatchTimer = 0f;
    }

    /// <summary>The touch off a body: he becomes the previous owner, and the scorer when the ball was free.</summary>
    private void CreditDeflection()
    {
        var player = _deflectedBy;
        _deflectedBy = null;
        if (player is null || owner is not null || player == null)
        {
            return;
        }

        UpdateOwnership(player, true);
        UpdateOwnership(null, true);
        HideTargetMarker();
        _movement?.Retarget();
    }

    private void KeeperCatch(Collider other, Game? g)
    {
        if (_isInGoal || _isBehindGoal || (g is not null && g.BallIsLocked))
        {
            return;
        }

        HideTargetMarker();
        if (!PlayCounts)
        {
            return;
        }

        var keeper = other.GetComponentInParent<SoccerPlayer>();
        if (keeper is null || keeper.type != FieldObjectType.Goalkeeper)
        {
            return;
        }

        if (g is null && _pratcise is not null && !_pratcise.CanAcceptBall)
        {
            return;
        }

        if (ReferenceEquals(_parriedBy, keeper) && _parryTimer > 0f)
        {
            // Still leaving the hands that pushed it away.
            return;
        }

        var team = keeper.ParentTeam;
        if (_stats is not null && team is not null)
        {
            _stats.ShotOnTarget(team.teamSide);
        }

        var last = PreviousOwner;
        bool fromOpponent = last is not null && last.ParentTeam != team;
        if (Parries(keeper, other, g, fromOpponent))
        {
            return;
        }

        _brankarHit = true;
        _movement?.Stop();

        bool inArea = _stadium is null || (team is not null && _stadium.IsInPenaltyArea(Position, team.fieldSide));
        bool toHands = fromOpponent && (PenaltySituation || inArea);
        keeper.GiveBall(this, toHands, true, true);
    }

    /// <summary>
    /// In open play a keeper who cannot hold a hard ball (at a stretch, mostly) pushes it away instead: the
    /// ball flies on from his hands, with him as its last toucher, so one pushed over the goal line is a corner.
    /// </summary>
    private bool Parries(SoccerPlayer keeper, Collider catcher, Game? g, bool fromOpponent)
    {
        if (g is null || g.State != GameState.Match || !fromOpponent || _r is null || _movement is null)
        {
            return false;
        }

        if (keeper.Controller is not BrankarController gk || keeper.ParentTeam?.Branka is not { } goal)
        {
            return false;
        }

        var v = _r.Velocity;
        if (gk.CanHold(Position, v, catcher, Kelvanor.Engine.Random.Value))
        {
            return false;
        }

        bool stretched = gk.AtStretch(Position, catcher);
        bool leap = ReferenceEquals(catcher, gk.jumpCollider);
        var parried = BrankarController.ParryVelocity(Position, v, goal, MathF.Abs(Physics.Gravity.Y), stretched, Kelvanor.Engine.Random.Value, Kelvanor.Engine.Random.Value, leap);
        _movement.Redirect(parried);
        HideTargetMarker();
        UpdateOwnership(keeper, true);
        UpdateOwnership(null, true);
        Shed(keeper);
        _parriedBy = keeper;
        _parryTimer = ParryClearTime;
        return true;
    }

    private void GoalMouth(Collider other, Game? g)
    {
        if (!_canChangeState || (g is not null && g.BallIsLocked))
        {
            return;
        }

        HideTargetMarker();
        if (!PlayCounts)
        {
            return;
        }

        if (PenaltySituation && owner is not null && owner.Type == FieldObjectType.Goalkeeper)
        {
            return;
        }

        _isInGoal = true;
        if (_brankarHit)
        {
            return;
        }

        var goal = other.GetComponent<Branka>();
        if (goal is not null)
        {
            _trafenaBrana = goal;
            goal.ZadnaSiet?.AfterGoal();
            _brankaHit = true;
        }
    }

    /// <summary>Reports at most one event: goal, then behind the goal, then the touch line. True when one was reported.</summary>
    private bool Report(Game g)
    {
        bool setPieceOrPlay = g.IsPlaying || g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending or GameState.Corner or GameState.FreeKick;
        if (setPieceOrPlay && _brankaHit)
        {
            var keeperTeam = _trafenaBrana?.mojBrankar?.ParentTeam;
            if (_stats is not null)
            {
                if (owner?.ParentTeam is { } ownerTeam)
                {
                    _stats.ShotStart(ownerTeam.teamSide);
                }

                if (keeperTeam is not null)
                {
                    _stats.ShotOnTarget(keeperTeam.teamSide);
                }
            }

            if (_trafenaBrana is not null && keeperTeam is not null)
            {
                var last = owner ?? PreviousOwner;
                bool ownGoal = last is not null && keeperTeam == last.ParentTeam;
                var scorer = g.OtherTeam(keeperTeam);
                if (scorer is not null)
                {
                    g.Goal(scorer, ownGoal);
                }

                _trafenaBrana = null;
            }

            _brankaHit = false;
            _canChangeState = false;
            return true;
        }

        if (setPieceOrPlay && _isBehindGoal)
        {
            var keeperTeam = _behindGoalSpot?.branka?.mojBrankar?.ParentTeam;
            if (_stats is not null && keeperTeam is not null)
            {
                _stats.ShotOffTarget(keeperTeam.teamSide);
            }

            if (_behindGoalSpot is not null)
            {
                g.BehindGoal(_behindGoalSpot, owner ?? PreviousOwner);
            }

            _isBehindGoal = false;
            _canChangeState = false;
            return true;
        }

        if (g.IsPlaying && _isInAut)
        {
            g.Aut();
            _isInAut = false;
            _canBeAut = false;
            return true;
        }

        return false;
    }
}
