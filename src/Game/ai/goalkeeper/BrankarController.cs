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

    /// <summary>
    /// The steal or pick-up state whose clip event has not yet unlocked him (0 for none). Leaving that
    /// state early, before its event, must unlock him too, or he would stay locked for the rest of the match.
    /// </summary>
    internal int _lockAwaitingEvent;

    /// <summary>Keepers sweep from this far from the ball; nearer, they go for it.</summary>
    public const float SweepReachDistance = 3f;

    /// <summary>Squared distance from his spot beyond which an idle keeper walks back.</summary>
    public const float BaseReturnDistanceSqr = 2f;

    /// <summary>Squared distance from his spot within which a walk back ends by facing the base rotation.</summary>
    public const float BaseArrivedDistanceSqr = 0.4f;

    /// <summary>Ball height from which a catch is a jump catch.</summary>
    public const float PickJumpHeightMin = 4f;

    /// <summary>Extra length of the ray that looks for the goal beside a diving keeper.</summary>
    public const float DiveRayExtra = 4f;

    /// <summary>Not animating and not moving: ready for a restart or the next penalty.</summary>
    public bool IsReady => !_isAnimating && !IsMoving();

    public bool IsLocked => _isLocked;

    public bool IsAnimating => _isAnimating;

    public override FieldObjectType Type => FieldObjectType.Goalkeeper;

    public override bool CanSpecialMove() => false;

    public override bool InGkMode() => _gkMode;

    public override bool HasFocus() => _hasFocus;

    public override Vector3 BasePosition => _basePosition;

    public override Quaternion BaseRotation => _baseRotation;

    /// <summary>A match or drill penalty is being taken.</summary>
    protected bool InPenaltySituation =>
        (_game != null && _game.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        || (_pratcise != null && _pratcise.Mode is PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending);

    /// <summary>No match controller, or its play is live.</summary>
    protected bool MatchInPlay => _game == null || _game.IsPlaying;

    private bool UserControlled => Player.IsPlayerControlled;

    /// <summary>The match ball, taken again when it was made after him.</summary>
    private Ball? MatchBall => _ball != null ? _ball : (_ball = Ball.Instance);

    private bool HoldsBall => Player.HasBall;

    public override void SetIsPlayerControlled(bool c)
    {
        base.SetIsPlayerControlled(c);
        if (InPenaltySituation)
        {
            SetGkMode(true);
        }
        else if (!c)
        {
            var team = Player.ParentTeam;
            SetGkMode(_hasFocus && _stadium != null && team != null && _stadium.IsInPenaltyArea(Position, team.FieldSide));
        }

        CheckBasePosition();
    }

    public override void MovementEnded()
    {
        if (BaseDistanceSqr() <= BaseArrivedDistanceSqr)
        {
            ResetRotation();
        }
    }

    public override void Stagger(bool slide)
    {
        _isLocked = true;
        base.Stagger(slide);
    }

    public override void GiveBall(bool b, bool inHands)
    {
        base.GiveBall(b, inHands);
        if (b)
        {
            RemoveTarget();
        }

        if (InPenaltySituation)
        {
            SetGkMode(true);
        }
        else if (b)
        {
            SetGkMode(inHands && !UserControlled);
        }
        else if (UserControlled)
        {
            SetGkMode(false);
        }
        else
        {
            var team = Player.ParentTeam;
            SetGkMode(_stadium != null && team != null && _stadium.IsInPenaltyArea(Position, team.FieldSide));
        }
    }

    public override void ChangeBallAnchor(bool inHands)
    {
        if (!HoldsBall)
        {
            return;
        }

        var ball = MatchBall ?? Player.Ball;
        if (ball == null)
        {
            return;
        }

        Transform? anchor;
        if (_isRootMotion)
        {
            anchor = _inHandsForced ? ballAnchorHands : ballAnchorRootMotion;
        }
        else
        {
            anchor = inHands ? ballAnchorHands : ballAnchorNoRootMotion;
        }

        ball.Parent = anchor;
    }

    /// <summary>
    /// Aborts the running action. A dive or catch places him along its curve for as long as its state still
    /// plays, the cross-fade out included; whoever aborts it places him next, so the curve lets go at once.
    /// </summary>
    public override void ForceStopAnimations()
    {
        base.ForceStopAnimations();
        _procedural = null;
    }

    public override void StopCharacter(bool stopNav, bool force)
    {
        base.StopCharacter(stopNav, force);
        ZeroMovementAxes();
    }

    public override void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher)
    {
        _isAnimating = true;
        if (!(_gkMode || dispatcher.goalkeeperMode))
        {
            base.AnimatorStateEntered(hash, dispatcher);
            return;
        }

        _hashStack.Push(hash);
        _blockInput = dispatcher.blockInput;
        startPosition = Position;
        forwardOffset = Transform.Forward;
        rightOffset = Transform.Right;
        _mirrored = animator != null && animator.GetBool(_animatorHashMirror);
        if (hash == _diveHash || hash == _diveGroundHash)
        {
            var dir = _mirrored ? -rightOffset : rightOffset;
            if (Physics.Raycast(startPosition, dir, _proceduralDistance + DiveRayExtra, zaBranouMask.Value))
            {
                var side = Player.ParentTeam?.FieldSide ?? FieldSide.Left;
                if (side == FieldSide.Right)
                {
                    forwardOffset = new Vector3(1f, 0f, 0f);
                    rightOffset = new Vector3(0f, 0f, 1f);
                }
                else
                {
                    forwardOffset = new Vector3(-1f, 0f, 0f);
                    rightOffset = new Vector3(0f, 0f, -1f);
                }
            }
        }

        var wasRootMotion = _isRootMotion;
        SetRootMotion(dispatcher.keepRootMotion);
        if (hash == _shootHandsHash || hash == _shootGroundHash)
        {
            ToggleColliders(false);
        }
        else if (hash == _diveHash)
        {
            ToggleColliders(false);
            SetCollider(diveCollider, true);
        }
        else if (hash == _diveGroundHash)
        {
            ToggleColliders(false);
            SetCollider(diveGroundCollider, true);
        }
        else if (hash == _pickJumpHash || hash == _pickJumpStopHash)
        {
            ToggleColliders(false);
            SetCollider(jumpCollider, true);
        }

        _inHandsForced = hash == _zakrokHash;
        if (wasRootMotion != _isRootMotion && HoldsBall)
        {
            ChangeBallAnchor(true);
        }

        _procedural = GetAnimationByHash(hash);
    }

    public override void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher)
    {
        if (!(_gkMode || dispatcher.goalkeeperMode))
        {
            base.AnimatorStateUpdate(hash, normalizedTime, dispatcher);
            return;
        }

        var record = _procedural;
        if (normalizedTime > 1f || !dispatcher.proceduralUpdate || record == null)
        {
            return;
        }

        var s = record.PositionScale;
        var x = record.XCurve?.Evaluate(normalizedTime) ?? 0f;
        var z = record.ZCurve?.Evaluate(normalizedTime) ?? 0f;
        var m = _mirrored ? -1f : 1f;
        Position = startPosition + (rightOffset * (s * x * _proceduralDistance * m)) + (forwardOffset * (s * z));
    }

    public override void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher)
    {
        _isAnimating = false;
        if (hash == _animatorHashStagger)
        {
            _isLocked = false;
        }

        if (_gkMode || dispatcher.goalkeeperMode)
        {
            _blockInput = false;
            _hasFocusPoint = false;
            var wasRootMotion = _isRootMotion;
            SetRootMotion(_rootMotionIsDefault);
            if (HoldsBall)
            {
                RemoveTarget();
            }

            if (hash == _animatorHashTackle || hash == _animatorHashPassIn || hash == _animatorHashPassOut || hash == _animatorHashShoot)
            {
                _isLocked = false;
                ToggleColliders(true);
            }
            else if (hash == _shootHandsHash || hash == _shootGroundHash)
            {
                _isKickinFromGround = false;
                _isLocked = false;
                ToggleColliders(true);
            }
            else if (hash == _diveHash)
            {
                SetCollider(diveCollider, false);
                ToggleColliders(true);
                _isLocked = false;
            }
            else if (hash == _diveGroundHash)
            {
                SetCollider(diveGroundCollider, false);
                ToggleColliders(true);
                _isLocked = false;
            }
            else if (hash == _pickJumpHash || hash == _pickJumpStopHash)
            {
                SetCollider(jumpCollider, false);
                ToggleColliders(true);
                _isLocked = false;
            }
            else if (hash == _zakrokHash)
            {
                ResetRotation();
            }
            else if (hash == _pickDefaultHash || hash == _pickDefaultStopHash)
            {
                _isLocked = false;
            }

            ReleaseUnansweredLock(hash);
            _inHandsForced = false;
            if (wasRootMotion != _isRootMotion && HoldsBall)
            {
                ChangeBallAnchor(true);
            }

            animator?.SetBool(_animatorHashMirror, false);
            var record = _procedural ?? GetAnimationByHash(hash);
            if (record != null && record.KickinAfterFinish && !HoldsBall && !_hasFocus)
            {
                var inMatch = _game != null && _game.State == GameState.Match && _game.IsPlaying;
                var inDrill = _pratcise != null && _pratcise.Mode is not (PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending);
                if (inMatch || inDrill)
                {
                    WalkToBase();
                }
            }

            _procedural = null;
        }
        else
        {
            ReleaseUnansweredLock(hash);
            base.AnimatorStateExited(hash, dispatcher);
        }

        CheckPositionAfterAnimation(hash);
    }

    public override ProceduralAnimation? GetAnimationByHash(int hash)
    {
        if (proceduralAnimations is null)
        {
            return null;
        }

        foreach (var record in proceduralAnimations)
        {
            if (record.StateHash == hash)
            {
                return record;
            }
        }

        return null;
    }

    public override void ToggleColliders(bool t) => SetCollider(defaultCollider, t);

    public void AddTarget()
    {
        if (_hasFocus || _hasFocusPoint)
        {
            return;
        }

        if ((_game != null && !_game.IsPlaying) || (_pratcise != null && !_pratcise.CanAcceptBall) || HoldsBall || BallOwnedByOwnTeam())
        {
            return;
        }

        _hasFocus = true;
        _hadTarget = false;
        if (!_isLocked && !_isAnimating && !UserControlled)
        {
            SetGkMode(true);
        }
    }

    public void RemoveTarget()
    {
        if (_hasFocus && (_pratcise == null || _pratcise.Mode != PratciseGameMode.PenaltyAttacking))
        {
            _hadTarget = true;
            _hasFocus = false;
        }
    }

    public void ShootBall(bool fromGround)
    {
        _isLocked = true;
        animator?.ResetTrigger(_animatorHashForceStop);
        if (fromGround)
        {
            animator?.SetTrigger(_shootGroundHash);
        }
        else
        {
            ResetRotation();
            animator?.SetTrigger(_shootHandsHash);
        }
    }

    public void ResetRotation() => Transform.Rotation = _baseRotation;

    public void ResetPosition(bool alsoRotation)
    {
        Position = new Vector3(_basePosition.X, DefaultY, _basePosition.Z);
        if (alsoRotation)
        {
            ResetRotation();
        }
    }

    public void UpdateBasePosition()
    {
        var p = Position;
        _basePosition = new Vector3(p.X, 0f, p.Z);
    }

    public void UpdateBaseRotation() => _baseRotation = Transform.Rotation;

    public void KickinFromGround() => _isKickinFromGround = true;

    public void SetGkMode(bool gk)
    {
        if (_gkMode == gk)
        {
            return;
        }

        _gkMode = gk;
        animator?.SetBool(_animatorHashGkMode, gk);
    }

    /// <summary>
    /// A ball he holds stays this far in front of the goal's box: a pick-up's run-on, or a run he was on when a
    /// back pass reached his feet, stops short of his line rather than taking the ball into his own goal.
    /// </summary>
    public const float HeldBallLineClearance = 1.25f;

    /// <summary>
    /// The ball in his hands, or at the feet of a computer keeper (the user steers his own keeper's feet), is
    /// kept out of his goal; a keeper stopped at his line with it stands, and so kicks it out.
    /// </summary>
    private void KeepHeldBallOutOfGoal()
    {
        bool hands = Player.BallInHands;
        if (!HoldsBall || (!hands && UserControlled) || InPenaltySituation || Player.ParentTeam?.Branka is not { } goal || (MatchBall ?? Player.Ball) is not { } ball)
        {
            return;
        }

        float outwards = goal.Outwards;
        float front = goal.FrontLineX;
        float shortBy = HeldBallLineClearance - ((ball.Position.X - front) * outwards);
        if (shortBy <= 0f)
        {
            return;
        }

        Transform.Position += new Vector3(shortBy * outwards, 0f, 0f);
        // In his hands the catch's own clip may still carry him; once it is over, a run he is still on would
        // press him against his line for ever, never ready to kick the ball out.
        if (!hands || !_isAnimating)
        {
            StopCharacter(true, true);
        }
    }

    /// <summary>Clip event: the kick-out from the hands.</summary>
    public void ShootHands() => Player.ShootFinished(false);

    /// <summary>Clip event: the kick-out from the ground.</summary>
    public void ShootGround() => Player.ShootFinished(true);

    /// <summary>Clip event: the steal moment.</summary>
    public void Zakrok()
    {
        _isLocked = false;
        _lockAwaitingEvent = 0;
        var ball = MatchBall;
        if (HoldsBall || ball == null || Vector3.DistanceSquared(ball.Position, Position) >= ZakrokMaxDistanceMag)
        {
            return;
        }

        var owner = ball.Owner;
        if (owner != null)
        {
            if (owner.ParentTeam == Player.ParentTeam || !owner.CanBeTackled)
            {
                return;
            }

            owner.GiveBall(null);
            owner.Controller?.Stagger(false);
        }

        Player.GiveBall(ball, true, true, true);
    }

    /// <summary>Clip event: the pick-up moment.</summary>
    public void PickFromGround()
    {
        _isLocked = false;
        _lockAwaitingEvent = 0;
        var ball = MatchBall;
        if (HoldsBall || ball == null || ball.HasOwner)
        {
            return;
        }

        if (Vector3.DistanceSquared(ball.Position, Position) < ZakrokMaxDistanceMag)
        {
            Player.GiveBall(ball, true, true, true);
        }
        else
        {
            _returnAfterFinish = true;
        }
    }

    /// <summary>Clip event that only marks when the hands reach the ball.</summary>
    public void Dummy()
    {
    }

    public override bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case nameof(ShootHands):
                ShootHands();
                return true;
            case nameof(ShootGround):
                ShootGround();
                return true;
            case nameof(Zakrok):
                Zakrok();
                return true;
            case nameof(PickFromGround):
                PickFromGround();
                return true;
            case nameof(Dummy):
                Dummy();
                return true;
            default:
                return base.OnAnimationEvent(animator, animationEvent);
        }
    }

    /// <summary>A trigger set after a delay of game time, with an optional int parameter and mirror.</summary>
    internal IEnumerator WaitingTrigger(float time, int trigger, int paramHash, int paramValue, bool forceMirror, bool mirror)
    {
        var routine = _spareTriggers is { Count: > 0 } ? _spareTriggers.Pop() : new DelayedTrigger(this);
        routine.Set(time, trigger, paramHash, paramValue, forceMirror, mirror);
        return routine;
    }

    /// <summary>Starts <see cref="WaitingTrigger"/> in a coroutine of its own, each reused once it has run.</summary>
    private void StartWaitingTrigger(float time, int trigger, int paramHash, int paramValue, bool forceMirror, bool mirror) =>
        StartUnheldCoroutine(WaitingTrigger(time, trigger, paramHash, paramValue, forceMirror, mirror));

    // Timed triggers that have run, kept for the next dive or catch: one is started with every save.
    // Each keeper has his own (a copy of a keeper starts without any).
    [NotCopied]
    private Stack<DelayedTrigger>? _spareTriggers;

    private const int SpareTriggerRoom = 4;

    /// <summary>
    /// The steps of a timed trigger, written out so that it can run again: it waits when there is time to
    /// wait, then sets the trigger as the routine would, and goes back to its keeper's spares once it ends.
    /// One stopped on the way (a reset) is simply left behind.
    /// </summary>
    private sealed class DelayedTrigger(BrankarController keeper) : IEnumerator
    {
        private readonly WaitForSeconds wait = new(0f);
        private float time;
        private int trigger, paramHash, paramValue;
        private bool forceMirror, mirror;
        private int step;

        public object? Current { get; private set; }

        public void Set(float time, int trigger, int paramHash, int paramValue, bool forceMirror, bool mirror)
        {
            this.time = time;
            this.trigger = trigger;
            this.paramHash = paramHash;
            this.paramValue = paramValue;
            this.forceMirror = forceMirror;
            this.mirror = mirror;
            step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            if (step == 0 && time > 0f)
            {
                step = 1;
                wait.Seconds = time;
                Current = wait;
                return true;
            }

            step = 2;
            Current = null;
            keeper.FireTrigger(trigger, paramHash, paramValue, forceMirror, mirror);
            (keeper._spareTriggers ??= new Stack<DelayedTrigger>()).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    private void FireTrigger(int trigger, int paramHash, int paramValue, bool forceMirror, bool mirror)
    {
        if (animator == null)
        {
            return;
        }

        if (forceMirror)
        {
            animator.SetBool(_animatorHashMirror, mirror);
        }

        animator.ResetTrigger(_animatorHashForceStop);
        animator.SetTrigger(trigger);
        if (paramHash != 0)
        {
            animator.SetInteger(paramHash, paramValue);
        }
    }

    /// <summary>Takes the stadium, stores the base pose and reads each record's event time from its clip.</summary>
    protected override void Start()
    {
        // One timed trigger, and room for the routine it runs in, made ready here: his first save in play then makes none.
        _spareTriggers ??= new Stack<DelayedTrigger>(SpareTriggerRoom);
        if (_spareTriggers.Count == 0)
        {
            _spareTriggers.Push(new DelayedTrigger(this));
        }

        ReserveCoroutines(SpareTriggerRoom);

        _game = Game.Instance;
        _pratcise = PratciseGame.Instance;
        _ball = Ball.Instance;
        _stadium = Stadium.Instance;
        SetGkMode(true);
        UpdateBasePosition();
        UpdateBaseRotation();
        if (proceduralAnimations is null)
        {
            return;
        }

        var controller = animator?.Controller;
        if (controller != null)
        {
            foreach (var clip in controller.Clips)
            {
                foreach (var record in proceduralAnimations)
                {
                    if (!record.HasEventTime && !string.IsNullOrEmpty(record.ClipName) && record.ClipName == clip.Name)
                    {
                        record.SetEventTime(GetEventTime(clip, record.Speed));
                    }
                }
            }
        }

        foreach (var record in proceduralAnimations)
        {
            record.UpdateHash();
        }
    }

    /// <summary>Keeper mode, going for the ball and walking back.</summary>
    protected override void Update()
    {
        KeepHeldBallOutOfGoal();
        if (_hadTarget)
        {
            _hadTarget = false;
            if (MatchInPlay)
            {
                if (_pratcise != null && !HoldsBall && !_pratcise.CanAcceptBall)
                {
                    StopCharacter(true, false);
                    return;
                }

                if (_isLocked || _blockInput || _hasFocusPoint)
                {
                    return;
                }

                if (!HoldsBall)
                {
                    WalkToBase();
                    return;
                }

                ResetRotation();
                StopCharacter(false, false);
                return;
            }

            if (_game != null && !_game.IsPlaying)
            {
                if (_celebrateRun)
                {
                    return;
                }

                ResetRotation();
                StopCharacter(false, false);
            }

            return;
        }

        if (!_isLocked && !_blockInput && _hasFocus)
        {
            var ball = MatchBall;
            if ((_game != null && !_game.IsPlaying) || (_pratcise != null && !_pratcise.CanAcceptBall) || _hasFocusPoint || HoldsBall || BallOwnedByOwnTeam() || ball == null)
            {
                RemoveTarget();
                return;
            }

            if (!UserControlled)
            {
                Sweep(ball);
                return;
            }
        }

        if (!_gkMode)
        {
            base.Update();
            return;
        }

        HandleStopTimer();
        HandleIsTackled();
        if (!IsMoving())
        {
            CheckBasePosition();
        }
        else if (_isLocked)
        {
            StopCharacter(true, false);
        }
    }

    /// <summary>The time of the clip's first "Dummy" event, at the record's speed; 0 without one.</summary>
    internal static float GetEventTime(AnimationClip clip, float speed)
    {
        if (speed <= 0f)
        {
            return 0f;
        }

        foreach (var e in clip.Events)
        {
            if (e.Name == nameof(Dummy))
            {
                return e.Time / speed;
            }
        }

        return 0f;
    }

    /// <summary>None when the ball is at or above the limit; else the ground, default or jump catch, or its stopping variant.</summary>
    internal static int GetAnimationByBallY(float y, bool stop, float limit)
    {
        if (y >= limit)
        {
            return 0;
        }

        if (y < PickGroundHeightMax)
        {
            return stop ? _pickGroundStopHash : _pickGroundHash;
        }

        if (y < PickJumpHeightMin)
        {
            return stop ? _pickDefaultStopHash : _pickDefaultHash;
        }

        return stop ? _pickJumpStopHash : _pickJumpHash;
    }

    internal void PlayGkAnimationByHash(int hash)
    {
        if (animator == null || hash == 0)
        {
            return;
        }

        var record = GetAnimationByHash(hash);
        if (record != null && record.TypeParam > 0)
        {
            animator.SetTrigger(_animatorHashGkAction);
            animator.SetInteger(_animatorHashGkActionType, record.TypeParam);
        }
        else
        {
            animator.SetTrigger(hash);
        }
    }

    internal void DoZakrok()
    {
        var ball = MatchBall;
        if (_isLocked || HoldsBall || ball == null)
        {
            return;
        }

        if (ball.HasOwner)
        {
            _isLocked = true;
            _lockAwaitingEvent = _zakrokHash;
            animator?.ResetTrigger(_animatorHashForceStop);
            animator?.SetTrigger(_zakrokHash);
            return;
        }

        var state = GetAnimationByBallY(ball.Position.Y, true, PickGroundHeightMax);
        if (state != 0)
        {
            _isLocked = true;
            _lockAwaitingEvent = state;
            animator?.ResetTrigger(_animatorHashForceStop);
            PlayGkAnimationByHash(state);
        }
    }

    internal void DoPickFromGround()
    {
        if (HoldsBall)
        {
            return;
        }

        _isLocked = true;
        _lockAwaitingEvent = _pickGroundStopHash;
        animator?.ResetTrigger(_animatorHashForceStop);
        animator?.SetTrigger(_animatorHashGkAction);
        animator?.SetInteger(_animatorHashGkActionType, GkActionTypeGroundStop);
    }

    internal void CheckBasePosition()
    {
        if (_player == null || _isLocked || _blockInput || _hasFocusPoint || _isKickinFromGround || HoldsBall || UserControlled)
        {
            return;
        }

        if ((_game != null || _pratcise != null) && !(_game != null && _game.IsPlaying) && !(_pratcise != null && _pratcise.CanAcceptBall))
        {
            return;
        }

        if (BaseDistanceSqr() > BaseReturnDistanceSqr)
        {
            WalkToBase();
        }
    }

    internal void CheckPositionAfterAnimation(int hash)
    {
        var kick = hash == _shootHandsHash || hash == _shootGroundHash || hash == _animatorHashPassIn || hash == _animatorHashPassOut || hash == _animatorHashShoot;
        var lostChallenge = (hash == _zakrokHash || hash == _animatorHashStagger) && !HoldsBall;
        if ((kick || _returnAfterFinish || lostChallenge) && !UserControlled && !_hasFocus && MatchInPlay)
        {
            WalkToBase();
        }

        _returnAfterFinish = false;
    }

    /// <summary>A computer keeper goes for a ball or a carrier inside his own area.</summary>
    private void Sweep(Ball ball)
    {
        var bp = ball.Position;
        if (_agent == null || !_agent.IsWithinPenalty(new Vector3(bp.X, 0f, bp.Z)))
        {
            RemoveTarget();
            return;
        }

        var p = Position;
        var dx = bp.X - p.X;
        var dz = bp.Z - p.Z;
        if ((dx * dx) + (dz * dz) >= SweepReachDistance * SweepReachDistance)
        {
            MovePlayerTo(bp, false, false, null);
            return;
        }

        if (_isAnimating)
        {
            return;
        }

        var owner = ball.Owner;
        if (owner != null)
        {
            if (owner.ParentTeam != Player.ParentTeam)
            {
                StopCharacter(false, false);
                DoZakrok();
            }

            return;
        }

        // A free ball nobody has touched yet counts as the opponents' ball: the keeper may claim it.
        var last = ball.PreviousOwner;
        if (last == null || last.ParentTeam != Player.ParentTeam)
        {
            StopCharacter(false, false);
            if (!ball.IsMoving)
            {
                DoPickFromGround();
            }
            else
            {
                DoZakrok();
            }
        }
    }

    private bool BallOwnedByOwnTeam()
    {
        var owner = MatchBall?.Owner;
        return owner != null && owner.ParentTeam == Player.ParentTeam;
    }

    private float BaseDistanceSqr()
    {
        var p = Position;
        var dx = _basePosition.X - p.X;
        var dz = _basePosition.Z - p.Z;
        return (dx * dx) + (dz * dz);
    }

    private void WalkToBase() => MovePlayerTo(_basePosition, false, false, null);

    private void ZeroMovementAxes()
    {
        if (animator == null)
        {
            return;
        }

        animator.SetFloat(_animatorHashXAxis, 0f);
        animator.SetFloat(_animatorHashZAxis, 0f);
        animator.SetFloat(_animatorHashSpeed, 1f);
    }

    private void ReleaseUnansweredLock(int hash)
    {
        if (_lockAwaitingEvent != 0 && hash == _lockAwaitingEvent)
        {
            _lockAwaitingEvent = 0;
            _isLocked = false;
        }
    }

    private static void SetCollider(Collider? c, bool on)
    {
        if (c != null)
        {
            c.Enabled = on;
        }
    }
}
