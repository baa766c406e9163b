/*
 * Turns requests to move, kick, tackle or do a trick into animator triggers and orders for the
 * PlayerMovement agent. The animator answers through the state callbacks, which block input, apply
 * turn motion and switch colliders, and through the clip events, which let the SoccerPlayer finish
 * a pass, shot, throw or tackle. A sharp turn with the ball holds the run order back: MovePlayerTo
 * stores the direction, Turn fires the clip, and ResumeMovement sets him running again when the
 * clip ends. StopCharacter is the common reset that clears path, timers, pending triggers and turn
 * flags. Update runs the timers and notices when the agent has come to rest. Awake must find the
 * agent and animator, and Start the ball and the turn hashes, before any of this works.
 */
using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>
/// The body of an outfield footballer: turns commands into animator parameters and orders for his
/// movement agent, follows his animator states, and finishes his actions on their clip events.
/// </summary>
public class PlayerController : AbstractController, IAnimatorDispatcherClient, IMovementParent, IAnimationEventReceiver
{
    /// <summary>
    /// Seconds for which a tackled footballer's colliders stay off, counted by HandleIsTackled.
    /// </summary>
    public const float IsTackledTimout = 1.0f;
    /// <summary>
    /// The xAxis value that a sprint eases up to. At 2 a second in Update, the way from 1 to 1.2
    /// takes a tenth of a second.
    /// </summary>
    public const float SprintAnimationSpeed = 1.2f;
    /// <summary>
    /// How far above its nominal angle a turn clip still serves. With 1 degree allowed below, the
    /// 90 clip covers 89 up to 134, the 135 clip 134 up to 179, and the 180 clip 179 up to 224.
    /// </summary>
    public const float HalfAngleThreshold = 44f;
    /// <summary>
    /// A change of direction beyond this needs a turn clip. It equals the lower edge of the 90
    /// clip's band, so an angle that passes this test always finds a clip in Turn.
    /// </summary>
    public const float FullAngleThreshold = 89f;
    /// <summary>
    /// Seconds of asking for a sprint before UpdateSprint grants it.
    /// </summary>
    public const float SprintTimeout = 0.5f;

    /// <summary>
    /// The turning rates <see cref="LockMovement"/> gives the agent: slow while locked, quick once freed. A
    /// footballer running at a free ball turns at the quick rate too (see <see cref="PlayerMovement"/>).
    /// </summary>
    public const float FreeTurnSpeed = 7f;

    public const float LockedTurnSpeed = 1f;

    /// <summary>
    /// The strings must match the names in the animator letter for letter. Several serve both as a
    /// trigger to set and as the name of the state that reports back: "shoot", "pass_in" and
    /// "slide_tackle" are set here and compared again in the state callbacks.
    /// </summary>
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
    /// <summary>
    /// Names of the trick states, which IsTrick compares. The request itself goes through the
    /// integer "trick", where 0 means none.
    /// </summary>
    protected static readonly int _animatorHashTrick1 = Animator.StringToHash("trick_jump");
    protected static readonly int _animatorHashTrick2 = Animator.StringToHash("trick_vortelka");
    protected static readonly int _animatorHashTrick3 = Animator.StringToHash("trick_brimelka");
    protected static readonly int _shootHandsHash = Animator.StringToHash("shoot_hands");
    protected static readonly int _shootGroundHash = Animator.StringToHash("shoot_ground");

    /// <summary>Found on the object when not set.</summary>
    public Animator? animator;

    /// <summary>
    /// Where a held ball hangs. ChangeBallAnchor takes the hands first, and otherwise picks by
    /// whether the current state uses root motion.
    /// </summary>
    public Transform? ballAnchorNoRootMotion;
    public Transform? ballAnchorRootMotion;
    public Transform? ballAnchorHands;

    /// <summary>Switched off during tackles and kicks.</summary>
    public Collider? playerCollider;

    /// <summary>The solid body the ball bounces off; switched with <see cref="playerCollider"/> for an outfield player.</summary>
    public Collider? bodyCollider;

    /// <summary>An outfield player's reach for the ball (see <see cref="FootballerReach"/>); switched with <see cref="playerCollider"/>.</summary>
    public Collider? reachCollider;

    /// <summary>
    /// The share of his speed he keeps while he has the ball, handed out by SpeedMod.
    /// </summary>
    public float movementPenaltyWithBall = 0.8f;
    /// <summary>
    /// Seconds he runs on after StopCharacterAfter is called without a time. Zero or less stops him
    /// at once.
    /// </summary>
    public float stopCharacterAfterRelease = 0.5f;
    /// <summary>
    /// Seconds between two new directions taken while running with the ball. Zero or less switches
    /// the wait off, and LookDirection then always answers with his present facing.
    /// </summary>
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

    /// <summary>
    /// True while an order to the agent stands. Update reads a resting agent with this set as an
    /// arrival, and an unforced StopCharacter does nothing without it.
    /// </summary>
    protected bool _hasPath;
    protected bool lockedMovement;
    protected bool _lockedOnBall;
    /// <summary>
    /// Set when the lock on the ball is released while he moves, so that the next orders are not
    /// held up by the turn wait.
    /// </summary>
    protected bool _wasLockedOnBall;
    /// <summary>
    /// Points still to come after the one he is running to. It stays null until a path of two or
    /// more points is given, and StopCharacter empties it.
    /// </summary>
    [NotCopied]
    protected Queue<Vector3>? _movementPath;
    protected Action? _pathFinishedCallback;
    /// <summary>
    /// The direction saved when a turn clip starts, in the agent's reversed sense (see
    /// MovePlayerTo), for ResumeMovement to run along afterwards.
    /// </summary>
    protected Vector3 _originalDirection;
    /// <summary>
    /// Set by StopCharacter and cleared by a new move or trick. While it is set,
    /// AnimatorStateUpdate treats the clip as over and ResumeMovement does not restart the run.
    /// </summary>
    protected bool _wasStopped;
    protected bool _isFocused;
    /// <summary>
    /// Remembers that he was watching the carrier, so that the focus does not flicker between 20
    /// and 25 units.
    /// </summary>
    protected bool _wasFocusing;
    protected float _lastSpeedMod;

    /// <summary>
    /// A turn has two phases: _waitingForTurning runs from the trigger, _isTurning from the entry
    /// of the turn state. The state's exit or StopCharacter clears both.
    /// </summary>
    protected bool _isTurning;
    protected bool _waitingForTurning;
    /// <summary>
    /// True while new directions are held back with the ball at his feet. It ends after turnTimeout
    /// or when he loses the ball.
    /// </summary>
    protected bool _waitForTurnTimer;
    protected float _turnTimer;
    protected bool _timerSuspended;
    protected bool _gotLookDirection;
    protected Vector3 _lookDirection;
    /// <summary>
    /// Whether the sideways and turning motion applied by code is flipped. It also decides whether
    /// the animator's "mirror" is raised when a turn state starts.
    /// </summary>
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

    // Run-time state: a copy of the template makes its own (the copier would share a stack between footballers).
    // Made with room for a match's states: a keeper's states entered in goalkeeper mode stay on it.
    [NotCopied]
    protected Stack<int> _hashStack = new(HashStackRoom);

    private const int HashStackRoom = 64;
    /// <summary>
    /// Taken from the state entered last and cleared when the top state of the stack exits. While
    /// it is set, moves, kicks, tackles and tricks are refused.
    /// </summary>
    protected bool _blockInput;
    protected bool _isRootMotion;
    protected bool _rootMotionIsDefault;
    /// <summary>
    /// Whether the state entered last paused the agent, and so whether its end has to resume it.
    /// </summary>
    protected bool _wasPaused;
    /// <summary>
    /// Makes the work at the end of a clip run once, whether the clip plays out, is stopped or is
    /// left early.
    /// </summary>
    protected bool _animationEnded;
    /// <summary>
    /// The turn record of the state entered last, or null when that state has none.
    /// </summary>
    protected ProceduralAnimation? _procedural;
    /// <summary>
    /// The pose at the start of a procedural state. Its curves are offsets from this pose, not
    /// steps from frame to frame.
    /// </summary>
    protected Vector3 startPosition;
    protected Vector3 startRotation;
    protected Vector3 forwardOffset;
    protected Vector3 rightOffset;

    // A slide asked for but whose state has not started yet: a stop that cancels its trigger must also free him.
    protected bool _slidePending;
    /// <summary>
    /// Holds the delegate to MovementPathReached so that a new one is not allocated for each
    /// waypoint.
    /// </summary>
    private Action? _pathReached;

    /// <summary>The match controller, looked up lazily.</summary>
    protected Game? game => Singletons.Cached(ref _game, static () => Game.Instance);

    /// <summary>The practice controller, looked up lazily.</summary>
    protected PratciseGame? pratcise => Singletons.Cached(ref _pratcise, static () => PratciseGame.Instance);

    public PlayerMovement? Movement => _agent;

    public float Radius => _agent != null ? _agent.Radius : 0f;

    public bool InputBlocked => _blockInput;

    public bool IsLockedOnBall => _lockedOnBall;

    /// <summary>From the trigger of a turn to the end of its state.</summary>
    protected bool TurnRuns => _isTurning || _waitingForTurning;

    protected SoccerPlayer Player => _player ??= GetComponent<SoccerPlayer>() ?? throw new InvalidOperationException($"'{Name}' has no footballer");

    public override FieldObjectType Type => FieldObjectType.FieldPlayer;

    public override BallOwner GetPlayerComponent => Player;

    public override bool CanPass() => !_blockInput && !TurnRuns && Player.CanPass;

    public override bool CanShoot() => !_blockInput && !TurnRuns && Player.CanShoot;

    public override bool IsSprinting() => _isSprinting;

    /// <summary>
    /// The cooldown is not part of this answer. SpecialMoveAnim checks it and may still return
    /// false.
    /// </summary>
    public override bool CanSpecialMove() => !_blockInput && !_isSpecialMove && Player.CanSpecialMove;

    public override bool CanTackle() => !_blockInput && Player.CanTackle;

    public override bool IsSpecialMove() => _isSpecialMove;

    public override bool IsMoving() => _agent != null && _agent.IsMoving;

    public override bool CanBeTackled() => !TurnRuns && Player.CanBeTackled;

    public override bool LockedMovement => lockedMovement;

    /// <summary>
    /// Besides slowing the agent's turning, the lock keeps SetRunning from raising "running" and
    /// MovePlayerTo from starting a turn clip. Orders still reach the agent.
    /// </summary>
    public override void LockMovement(bool m)
    {
        lockedMovement = m;
        if (_agent != null)
        {
            _agent.TurnSpeed = m ? LockedTurnSpeed : FreeTurnSpeed;
        }
    }

    public override float DefaultY => _agent != null ? _agent.DefaultY : 0f;

    public override float Speed => _agent != null ? _agent.Speed : 0f;

    /// <summary>
    /// A suspended timer keeps its value, so a wait in progress does not run out and MovePlayerTo
    /// goes on holding back new directions. Losing the ball still ends the wait.
    /// </summary>
    public override void SuspendTurnTimer(bool s) => _timerSuspended = s;

    public override void Stagger(bool slide)
    {
        if (slide)
        {
            // The stop has to come first, because StopCharacter resets the slide-fall trigger that
            // is set next.
            StopCharacter(true, true);
            animator?.SetTrigger(_animatorHashSlideFall);
        }
        else
        {
            animator?.SetTrigger(_animatorHashStagger);
        }
    }

    public override void SetIsTackled()
    {
        // A second tackle within the time changes nothing: the count is not started afresh.
        if (_isTackled)
        {
            return;
        }

        _isTackled = true;
        _isTackledTimer = 0f;
        ToggleColliders(false);
    }

    /// <summary>
    /// The direction last asked for, which can run ahead of his body while a turn is pending.
    /// Taking the ball or stopping drops it, and his real facing is returned again.
    /// </summary>
    public override Vector3 LookDirection
    {
        get => turnTimeout > 0f && _gotLookDirection ? _lookDirection : Transform.Forward;
        set
        {
            _lookDirection = value;
            _gotLookDirection = true;
        }
    }

    public override void ForceStopAnimations() => animator?.SetTrigger(_animatorHashForceStop);

    public override void Cry(bool c, bool rootMotion)
    {
        // The ball goes before the animator is checked, so he gives it up even when there is
        // nothing to animate.
        if (Player.HasBall)
        {
            Player.GiveBall(null);
        }

        if (animator == null)
        {
            return;
        }

        if (c)
        {
            animator.SetBool(rootMotion ? _animatorHashProtest : _animatorHashProtest2, true);
        }
        else
        {
            // Both variants are cleared, so the caller need not know which one was started.
            animator.SetBool(_animatorHashProtest, false);
            animator.SetBool(_animatorHashProtest2, false);
        }
    }

    public override void Celebrate(bool c, bool run, bool rootMotion)
    {
        if (!c)
        {
            _celebrateRun = false;
            animator?.SetBool(_animatorHashCelebrateRun, false);
            animator?.SetBool(_animatorHashCelebrate, false);
            animator?.SetBool(_animatorHashCelebrate2, false);
            return;
        }

        // As in Cry, he cannot celebrate with the ball at his feet.
        if (Player.HasBall)
        {
            Player.GiveBall(null);
        }

        if (run)
        {
            animator?.SetBool(_animatorHashCelebrateRun, true);
            _celebrateRun = true;
        }
        else
        {
            animator?.SetBool(rootMotion ? _animatorHashCelebrate : _animatorHashCelebrate2, true);
        }
    }

    /// <summary>
    /// Sends him to a point, or along a direction when isDirection is set, in which case dest is
    /// the reverse of the way he is to face: (0, 0, -1) faces him to (0, 0, 1). False means
    /// refused, because input is blocked or he already stands within 0.1 of the point. True can
    /// also mean that only his look direction was noted, while a turn runs or the turn wait holds,
    /// or that a turn clip was started; the agent gets an order only at the end of the method.
    /// </summary>
    public override bool MovePlayerTo(Vector3 dest, bool allowSprint, bool isDirection, Action? callback)
    {
        if (_blockInput)
        {
            return false;
        }

        Vector3 d, r;
        if (isDirection)
        {
            // A new order cancels a delayed stop, which would otherwise halt him in the middle of
            // the new run.
            _wasStopped = false;
            _stopTimerRunning = false;
            d = dest;
            r = -d;
        }
        else
        {
            // This returns before any state is touched, so a stop already running its time still
            // goes through.
            if (Vector3.Distance(Position, dest) <= 0.1f)
            {
                return false;
            }

            _wasStopped = false;
            _stopTimerRunning = false;
            var u = dest - Transform.LocalPosition;
            float length = u.Length();
            // Dividing by a length near zero would give NaN, so he gets a zero vector, which
            // SignedAngle reads as no turn.
            u = length > 1e-5f ? u / length : Vector3.Zero;
            // The height is dropped after normalising, so this can be shorter than 1: a point 3 up
            // and 4 ahead gives a length of 0.8. SignedAngle divides the lengths out again.
            r = new Vector3(u.X, 0f, u.Z);
            d = -r;
        }

        LookDirection = r;
        _isFocused = false;
        // A turn already triggered is not disturbed. The new look direction is kept, but the run
        // after the turn follows _originalDirection.
        if (_waitingForTurning)
        {
            return true;
        }

        SetRunning();
        var f = Transform.Forward;
        // Turn clips are for a footballer with the ball. Without it the order goes straight to the
        // agent.
        if (Player.HasBall)
        {
            float angle = SignedAngle(f, r);
            bool turn = false;
            if (_hasPath)
            {
                // With a turnTimeout of 0.5, a direction taken at 0 s makes the orders of the next
                // half second end here, while the agent carries on with what it has.
                if (_waitForTurnTimer && !_wasLockedOnBall)
                {
                    return true;
                }

                _turnTimer = 0f;
                // The next wait starts now, whether or not this order leads to a turn clip.
                if (!lockedMovement && animationTurning && turnTimeout > 0f)
                {
                    _waitForTurnTimer = true;
                }

                _wasLockedOnBall = false;
                turn = !lockedMovement && MathF.Abs(angle) > FullAngleThreshold && animationTurning;
            }
            else if (!lockedMovement)
            {
                // From a standing start a sharp angle turns him at once. A smaller one lets the
                // order through and starts the wait for the following ones.
                if (MathF.Abs(angle) > FullAngleThreshold && animationTurning)
                {
                    turn = true;
                }
                else if (animationTurning && turnTimeout > 0f && !_waitForTurnTimer)
                {
                    _waitForTurnTimer = true;
                    _turnTimer = 0f;
                }
            }

            if (turn)
            {
                // Nothing goes to the agent on this way out. An angle of -120, for example, saves
                // the direction and calls Turn(true, 120), which picks the 90 clip mirrored; the
                // run begins when that clip ends.
                maxTurnAngle = MathF.Abs(angle);
                _originalDirection = d;
                _waitingForTurning = true;
                UpdateSprint(false);
                Turn(angle < 0f, MathF.Abs(angle));
                return true;
            }
        }

        SetRunning();
        Transform? focus = null;
        if (Player.Type == FieldObjectType.Goalkeeper)
        {
            // In goalkeeper mode and with focus he keeps his eyes on the ball while he moves.
            if (InGkMode() && HasFocus() && _ball != null)
            {
                _isFocused = true;
                focus = _ball.Transform;
            }
        }
        else if (!Player.HasBall && _ball != null && _ball.Owner is SoccerPlayer carrier && carrier.Type == FieldObjectType.FieldPlayer && carrier.ParentTeam != Player.ParentTeam)
        {
            // Two limits keep the focus steady: it starts below 20, holds up to 25 and ends from
            // there. Closing in to 22 does not start it, but having been at 19 and dropped back to
            // 22 keeps it.
            float dist = Vector3.Distance(carrier.Position, Position);
            bool near;
            if (dist < 20f)
            {
                near = true;
                _wasFocusing = true;
            }
            else if (dist < 25f)
            {
                near = _wasFocusing;
            }
            else
            {
                _wasFocusing = false;
                near = false;
            }

            // The vector runs from the carrier to him, so a positive product means he stands on
            // the side the carrier faces. A chaser from behind does not focus and may sprint.
            if (near && Vector3.Dot(MathX.Normalized(Position - carrier.Position), carrier.Transform.Forward) > 0f)
            {
                _isFocused = true;
                focus = carrier.Transform;
            }
        }

        if (_isFocused)
        {
            // Watching somebody while running rules out a sprint.
            UpdateSprint(false);
        }
        else
        {
            // A sharp change of direction breaks the sprint. For level unit vectors the limit is
            // about 26 degrees with the ball (0.9) and about 37 without (0.8).
            float dot = Vector3.Dot(f, r);
            if ((dot < 0.9f && Player.HasBall) || dot < 0.8f)
            {
                UpdateSprint(false);
            }

            focus = null;
        }

        if (_agent != null)
        {
            if (isDirection)
            {
                _agent.MoveByDirection(d, false, allowSprint, focus, callback);
            }
            else
            {
                _agent.MoveTo(dest, allowSprint, focus, callback);
            }
        }

        _hasPath = true;
        return true;
    }

    /// <summary>Degrees from f to r (0..180), positive when r lies to the right of f.</summary>
    protected static float SignedAngle(Vector3 f, Vector3 r)
    {
        // A vector of no length has no direction, and dividing by its length would give NaN, so
        // the angle counts as 0.
        float product = f.LengthSquared() * r.LengthSquared();
        if (product < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the ratio just past 1, where Acos gives NaN, hence the clamp.
        float angle = MathF.Acos(MathX.Clamp(Vector3.Dot(f, r) / MathF.Sqrt(product), -1f, 1f)) * MathX.Rad2Deg;
        // The sign comes from the vertical part of the cross product. Facing (0, 0, 1), a target
        // at (1, 0, 0) gives 1 and so +90, and (-1, 0, 0) gives -90. Straight behind gives 0 and
        // so +180.
        return f.Z * r.X - f.X * r.Z < 0f ? -angle : angle;
    }

    private void SetRunning()
    {
        // A stop trigger still waiting in the animator would end the run that is just beginning.
        animator?.ResetTrigger(_animatorHashStop);
        if (!lockedMovement)
        {
            animator?.SetBool(_animatorHashRunning, true);
        }
    }

    public override bool MovePlayerOnPath(Vector3[] path, bool force, Action? callback)
    {
        // Force lifts the input block first, since MovePlayerTo would otherwise refuse the first
        // point.
        if (force)
        {
            _blockInput = false;
        }

        // An empty path is refused and its callback is not called.
        if (path.Length == 0)
        {
            return false;
        }

        if (path.Length == 1)
        {
            return MovePlayerTo(path[0], false, false, callback);
        }

        _movementPath ??= new Queue<Vector3>();
        _movementPath.Clear();
        foreach (var p in path)
        {
            _movementPath.Enqueue(p);
        }

        // The callback waits for the last point. For points A, B and C, A is ordered here, its
        // arrival orders B, and the arrival at B orders C with this callback attached.
        _pathFinishedCallback = callback;
        var first = _movementPath.Dequeue();
        return MovePlayerTo(first, false, false, _pathReached ??= MovementPathReached);
    }

    /// <summary>
    /// Starts the clip and nothing more. The ball leaves at the clip event Shoot, so a clip without
    /// that event would never release it.
    /// </summary>
    public override void ShootAnim(Vector3 target)
    {
        BeginAction();
        animator?.SetTrigger(_animatorHashShoot);
    }

    /// <summary>
    /// The sign of the angle picks the clip: above zero the outward pass, zero or below the inward
    /// one. The pass itself follows at the clip event.
    /// </summary>
    public override void PassAnim(Vector3 target, float angle)
    {
        BeginAction();
        Sprint(false);
        animator?.SetTrigger(angle > 0f ? _animatorHashPassOut : _animatorHashPassIn);
    }

    public override void ThrowAnim(Vector3 target)
    {
        LookAt(target);
        BeginAction();
        animator?.SetTrigger(_animatorHashThrow);
    }

    /// <summary>Every action starts at normal speed and drops a pending forced stop.</summary>
    protected void BeginAction()
    {
        SetAnimationSpeed(1f);
        animator?.ResetTrigger(_animatorHashForceStop);
    }

    public override void Walk()
    {
        if (Player.IsLocked || _blockInput)
        {
            return;
        }

        animator?.SetBool(_animatorHashRunning, true);
        SetMovementAxis(0.5f, 0f, false);
        if (_agent != null)
        {
            // A point 20 units ahead gives the agent something to walk towards, and the preset
            // then holds it to walking pace.
            _agent.ForceMoveTarget(Transform.LocalPosition + Transform.Forward * 20f);
            _agent.PresetMovement(0.25f, 0.25f, true);
        }

        _hasPath = true;
    }

    public override void Stretch(bool s)
    {
        SetAnimationSpeed(1f);
        animator?.SetBool(_animatorHashStretch, s);
    }

    /// <summary>
    /// Tells the animator alone. Parenting the ball is the work of ChangeBallAnchor. A look
    /// direction from before he had the ball is dropped, so LookDirection starts from his real
    /// facing.
    /// </summary>
    public override void GiveBall(bool b, bool inHands)
    {
        if (b)
        {
            _gotLookDirection = false;
        }

        animator?.SetBool(_animatorHashHasBall, b);
    }

    /// <summary>
    /// Called again whenever root motion switches while he holds the ball, because the two foot
    /// anchors are not interchangeable between such states.
    /// </summary>
    public override void ChangeBallAnchor(bool inHands)
    {
        var held = Player.Ball;
        if (held == null)
        {
            return;
        }

        held.Parent = inHands ? ballAnchorHands : _isRootMotion ? ballAnchorRootMotion : ballAnchorNoRootMotion;
    }

    /// <summary>
    /// Meant to be called again and again with the present wish. A running sprint ends as soon as
    /// the wish goes, input is blocked or a turn runs.
    /// </summary>
    public override void UpdateSprint(bool on)
    {
        bool free = !_blockInput && !TurnRuns;
        if (_isSprinting)
        {
            if (on && free)
            {
                return;
            }

            _isSprinting = false;
            _sprintTimer = 0f;
            if (_agent != null && _agent.IsSprinting)
            {
                _agent.Sprint(false, false);
            }

            return;
        }

        if (!on || !IsMoving() || !free)
        {
            return;
        }

        // The time grows by one frame per call that asks, so at 60 frames a second and one call a
        // frame he sprints after about 30 calls.
        if (_sprintTimer < SprintTimeout)
        {
            _sprintTimer += Time.DeltaTime;
        }

        if (_sprintTimer >= SprintTimeout)
        {
            _isSprinting = true;
            if (_agent != null && !_agent.IsSprinting)
            {
                _agent.Sprint(true, false);
            }
        }
    }

    public override void StopCharacterAfter(bool force)
    {
        if (stopCharacterAfterRelease > 0f)
        {
            StopCharacterAfter(stopCharacterAfterRelease, force);
        }
        else
        {
            StopCharacter(true, true);
        }
    }

    /// <summary>
    /// Calling it again starts the count afresh, and a new move order or a trick cancels it.
    /// HandleStopTimer does the counting.
    /// </summary>
    public override void StopCharacterAfter(float time, bool force)
    {
        // The countdown stands still while he is locked on the ball, so a forced stop has to
        // release that lock to take effect.
        if (force)
        {
            LockOnBall(false);
        }

        if (time <= 0f)
        {
            StopCharacter(true, true);
            return;
        }

        _stopTimer = 0f;
        _stopTimeout = time;
        _stopTimerRunning = true;
    }

    /// <summary>
    /// Without force it does nothing unless a path stands, which makes repeated calls harmless.
    /// Pass stopNav as false when the agent already rests, as Update does.
    /// </summary>
    public override void StopCharacter(bool stopNav, bool force)
    {
        if (!force && !_hasPath)
        {
            return;
        }

        _movementPath?.Clear();
        maxTurnAngle = 0f;
        _wasFocusing = false;
        _gotLookDirection = false;
        _lastSpeedMod = 1f;
        _wasStopped = true;

        // Ends the sprint in the agent as well as in the flag.
        UpdateSprint(false);
        SetAnimationSpeed(1f);
        if (animator != null)
        {
            animator.SetFloat(_animatorHashZAxis, 0f);
            animator.SetFloat(_animatorHashXAxis, Type == FieldObjectType.Goalkeeper ? 0f : 1f);
            // The other triggers are reset along with this one, because a trigger stays set until
            // a transition uses it and would start its clip after the stop.
            animator.SetTrigger(_animatorHashStop);
            animator.ResetTrigger(_animatorHashStagger);
            animator.ResetTrigger(_animatorHashSlideFall);
            animator.ResetTrigger(_animatorHashTurn225);
            animator.ResetTrigger(_animatorHashTurn90);
            animator.ResetTrigger(_animatorHashTurn135);
            animator.ResetTrigger(_animatorHashTurn180);
            animator.SetInteger(_animatorHashTrick, 0);
            animator.ResetTrigger(_animatorHashSlide);
            animator.SetBool(_animatorHashRunning, false);
        }

        // Resetting the slide's trigger means its state never runs, and nothing else would free him.
        if (_slidePending)
        {
            _slidePending = false;
            Player.SafeUnlock();
        }

        // The same for a trick asked for whose state has not begun: with "trick" reset it never will. A trick
        // under way returns on the reset and frees him as it ends.
        if (_isSpecialMove && !(animator != null && IsTrick(animator.GetCurrentAnimatorStateInfo(0).ShortNameHash)))
        {
            Player.SafeUnlock();
        }

        Player.FinishMoving();

        // These flags are cleared last: the test for a trick that has not begun, above, still
        // needs _isSpecialMove.
        _isTurning = false;
        _isSpecialMove = false;
        _waitingForTurning = false;
        _hasPath = false;
        _stopTimerRunning = false;
        _stopTimer = 0f;

        // Comes after the flags are down, so he no longer counts as having a path when the agent
        // stops.
        if (stopNav && _agent != null)
        {
            _agent.Stop();
        }
    }

    public void StopCharacter() => StopCharacter(true, false);

    public override void SetMovementSpeed(float min, float max, bool isMoving) => _agent?.PresetMovement(min, max, isMoving);

    /// <summary>The agent's speed factor: slower with the ball.</summary>
    public virtual float SpeedMod => _player != null && _player.HasBall ? movementPenaltyWithBall : 1f;

    /// <summary>
    /// In a crossfade the new state is entered before the old one exits, so the states are kept on
    /// a stack and the newest decides root motion, input block and agent pause.
    /// </summary>
    public virtual void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher)
    {
        bool wasRootMotion = _isRootMotion;
        _hashStack.Push(hash);
        SetRootMotion(dispatcher.keepRootMotion);
        _blockInput = dispatcher.blockInput;
        if (hash == _animatorHashSlide)
        {
            _slidePending = false;
        }

        // The colliders go off so that the ball he plays does not meet his own body or trigger on
        // the way out.
        if (IsKickState(hash) || hash == _shootHandsHash || hash == _shootGroundHash)
        {
            ToggleColliders(false);
        }

        _procedural = GetAnimationByHash(hash);
        if (dispatcher.proceduralUpdate && _procedural != null)
        {
            // The pose is taken once, and each update sets the position from it, so the path does
            // not depend on the frame rate and errors do not add up.
            startPosition = Position;
            startRotation = PositiveEuler(Transform.Rotation);
            forwardOffset = Transform.Forward;
            rightOffset = Transform.Right;
            // The animator gets the wanted side before the flip below, which concerns the curves
            // alone. If the source is itself mirrored, its curves already run the other way: a
            // mirrored turn with such a source plays mirrored but uses its curves unflipped.
            if (_isMirrored)
            {
                animator?.SetBool(_animatorHashMirror, true);
            }

            if (_procedural.SourceIsMirrored)
            {
                _isMirrored = !_isMirrored;
            }

            if (_procedural.RotationChange)
            {
                _isTurning = true;
            }
        }

        _wasPaused = dispatcher.pauseMovementUpdate;
        if (_wasPaused)
        {
            _agent?.PauseMovement();
        }

        // The foot anchors differ with root motion, so a held ball moves over when the setting
        // changes.
        if (wasRootMotion != _isRootMotion && Player.HasBall)
        {
            ChangeBallAnchor(Player.BallInHands);
        }

        _animationEnded = false;
    }

    public virtual void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher)
    {
        // Past its end or after a stop, a clip moves him no further. The work below runs once and
        // later updates just return.
        if (normalizedTime > 1f || _wasStopped)
        {
            if (!_animationEnded)
            {
                _animationEnded = true;
                if (IsTrick(hash))
                {
                    StopTrick();
                }

                // An older state fading out must not resume an agent that the newer state has
                // paused, hence the look at the top of the stack.
                if (_hashStack.Count > 0 && _hashStack.Peek() == hash && _wasPaused)
                {
                    ResumeMovement();
                    _wasPaused = false;
                }
            }

            return;
        }

        var record = _procedural;
        // During a crossfade two states send updates, but _procedural belongs to the newer one.
        // Comparing hashes keeps the older state from moving him along the wrong curves.
        if (_animationEnded || !dispatcher.proceduralUpdate || record == null || record.StateHash != hash)
        {
            return;
        }

        float t = normalizedTime;
        float a = Eval(record.XCurve, t) * record.PositionScale;
        // Mirroring flips the sideways offset. The forward offset is the same on both sides.
        if (_isMirrored)
        {
            a = -a;
        }

        float b = Eval(record.ZCurve, t) * record.PositionScale;
        Position = startPosition + rightOffset * a + forwardOffset * b;
        if (record.RotationChange)
        {
            // W falls back to 1, so a record without rotation curves gives the identity and not a
            // zero quaternion.
            var q = new Quaternion(Eval(record.RotXCurve, t), Eval(record.RotYCurve, t), Eval(record.RotZCurve, t), Eval(record.RotWCurve, t, 1f));
            // Taking the heading alone keeps him upright. From a start of 90 degrees a curve value
            // of 45 turns him to 135, or to 45 when mirrored.
            float y = PositiveEuler(q).Y;
            Transform.Rotation = MathX.Euler(0f, _isMirrored ? startRotation.Y - y : startRotation.Y + y, 0f);
        }
    }

    public virtual void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher)
    {
        bool wasRootMotion = _isRootMotion;
        // An empty stack gives 0, which then counts as a state that was not on top.
        int popped = _hashStack.Count > 0 ? _hashStack.Pop() : 0;
        bool wasTop = popped == hash;
        // When the exiting state is still on top, no newer state has taken over, so the defaults
        // come back and input is free again.
        if (wasTop)
        {
            SetRootMotion(_rootMotionIsDefault);
            _blockInput = false;
        }
        else if (_hashStack.Count > 0)
        {
            // In a crossfade from A to B the stack holds A, B. B is popped, does not match, A is
            // taken from beneath it and B put back, and B's root motion and input block stay in
            // force.
            _hashStack.Pop();
            _hashStack.Push(popped);
        }

        if (IsKickState(hash))
        {
            ToggleColliders(true);
        }

        // A clip left before its end has not done its closing work in AnimatorStateUpdate, so it
        // is done here.
        if (!_animationEnded)
        {
            _animationEnded = true;
            if (IsTrick(hash))
            {
                StopTrick();
            }

            if (wasTop && _wasPaused)
            {
                ResumeMovement();
                _wasPaused = false;
            }
        }

        // Runs for the exit of any state, on top or not, so an action that was cut short does not
        // leave him locked.
        Player.SafeUnlock();

        var record = GetAnimationByHash(hash);
        if (dispatcher.proceduralUpdate && record != null)
        {
            if (record.RotationChange)
            {
                _isTurning = false;
                _waitingForTurning = false;
            }

            // Undoes the flip made on entry, so that the test below sees the side first asked for
            // and the animator's "mirror" is lowered again.
            if (record.SourceIsMirrored)
            {
                _isMirrored = !_isMirrored;
            }

            if (_isMirrored)
            {
                animator?.SetBool(_animatorHashMirror, false);
                _isMirrored = false;
            }
        }

        if (wasRootMotion != _isRootMotion && Player.HasBall)
        {
            ChangeBallAnchor(Player.BallInHands);
        }
    }

    /// <summary>
    /// The states after which the colliders come back on. The slide and the penalty are not among
    /// them.
    /// </summary>
    private static bool IsKickState(int hash) =>
        hash == _animatorHashThrow || hash == _animatorHashTackle || hash == _animatorHashShoot || hash == _animatorHashPassIn || hash == _animatorHashPassOut;

    private static float Eval(AnimationCurve? c, float t, float fallback = 0f) => c is null ? fallback : c.Evaluate(t);

    /// <summary>Euler degrees in 0..360 on every axis.</summary>
    protected static Vector3 PositiveEuler(Quaternion q)
    {
        var e = MathX.ToEuler(q);
        return new Vector3(MathX.Wrap360(e.X), MathX.Wrap360(e.Y), MathX.Wrap360(e.Z));
    }

    /// <summary>
    /// Keeps the flag and the animator in step. The flag also decides where the ball hangs, so root
    /// motion should not be switched on the animator alone.
    /// </summary>
    protected void SetRootMotion(bool on)
    {
        _isRootMotion = on;
        if (animator != null)
        {
            animator.ApplyRootMotion = on;
        }
    }

    /// <summary>
    /// Finds a record by the hash that Start computes, so before Start nothing can be relied on to
    /// match. Null means the state has no motion by code.
    /// </summary>
    public virtual ProceduralAnimation? GetAnimationByHash(int hash)
    {
        if (otocky is null)
        {
            return null;
        }

        foreach (var record in otocky)
        {
            if (record.StateHash == hash)
            {
                return record;
            }
        }

        return null;
    }

    public virtual Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// The factor is multiplied by the match's base speed, or by 1 when there is no match.
    /// </summary>
    public virtual void SetAnimationSpeed(float s)
    {
        var g = game;
        animator?.SetFloat(_animatorHashSpeed, (g != null ? g.BaseSpeed : 1f) * s);
    }

    public virtual void ToggleColliders(bool t)
    {
        if (playerCollider != null)
        {
            playerCollider.Enabled = t;
        }

        if (bodyCollider != null)
        {
            bodyCollider.Enabled = t;
        }

        if (reachCollider != null)
        {
            reachCollider.Enabled = t;
        }
    }

    /// <summary>
    /// While locked, Update neither ends his run nor counts down a delayed stop. A release in
    /// mid-run drops the path flag and the turn wait, so the next order with the ball is judged as
    /// from a standing start.
    /// </summary>
    public void LockOnBall(bool b)
    {
        bool released = _lockedOnBall && !b;
        _lockedOnBall = b;
        if (released && IsMoving())
        {
            _waitForTurnTimer = false;
            _wasLockedOnBall = true;
            _hasPath = false;
        }
    }

    public bool CanSprint() => !_blockInput && !TurnRuns;

    /// <summary>
    /// Passes the wish on to smeroveSipky and leaves _isSprinting alone, which UpdateSprint
    /// changes.
    /// </summary>
    public void Sprint(bool s)
    {
        if (smeroveSipky != null)
        {
            smeroveSipky.Sprint(s);
        }
    }

    /// <summary>
    /// The first value goes to "xAxis" and the second to "zAxis". Running straight ahead is (1, 0).
    /// </summary>
    public void SetMovementAxis(float dirNorm, float angleNorm, bool mirrored)
    {
        if (animator == null)
        {
            return;
        }

        animator.SetFloat(_animatorHashXAxis, dirNorm);
        animator.SetFloat(_animatorHashZAxis, angleNorm);
        animator.SetBool(_animatorHashMirror, mirrored);
    }

    public void PenaltyAnim()
    {
        BeginAction();
        animator?.SetTrigger(_animatorHashPenalty);
    }

    public void TackleAnim(bool slide)
    {
        BeginAction();
        Sprint(false);
        if (slide)
        {
            // Stays set until the slide state is entered. If StopCharacter cancels the trigger
            // before that, this flag tells it to unlock him.
            _slidePending = true;
            animator?.SetTrigger(_animatorHashSlide);
        }
        else
        {
            animator?.SetTrigger(_animatorHashTackle);
        }
    }

    public bool SpecialMoveAnim()
    {
        // False means that nothing was started, during the cooldown or while a trick already runs.
        if (_hasTrickCooldown || _isSpecialMove)
        {
            return false;
        }

        BeginAction();
        Sprint(false);
        _isSpecialMove = true;
        // With this still set from an earlier stop, AnimatorStateUpdate would end the trick on its
        // first update. A delayed stop is cancelled for the same reason.
        _wasStopped = false;
        _stopTimer = 0f;
        _stopTimerRunning = false;
        _lastTrick = GetRandomTrick(_lastTrick);
        animator?.SetInteger(_animatorHashTrick, _lastTrick);
        return true;
    }

    /// <summary>
    /// Draws until the trick differs from the last one. _lastTrick starts at 0, which the draw
    /// cannot give, so the first trick is taken as it falls.
    /// </summary>
    public int GetRandomTrick(int lastTrick)
    {
        int trick;
        do
        {
            trick = Random.Range(1, 4);
        }
        while (trick == lastTrick);
        return trick;
    }

    public bool IsTrick(int hash) => hash == _animatorHashTrick1 || hash == _animatorHashTrick2 || hash == _animatorHashTrick3;

    public void StopTrick()
    {
        // Zero tells the animator that no trick is wanted any more. The cooldown starts here, at
        // the trick's end and not at its beginning.
        animator?.SetInteger(_animatorHashTrick, 0);
        Player.Lock(false);
        _isSpecialMove = false;
        _hasTrickCooldown = true;
        _trickCooldownTimer = 0f;
    }

    public void ResumeMovement()
    {
        // A stop during the clip wins over the resume, and so does an agent that reports it has
        // nothing to resume.
        if (_wasStopped || _agent == null || !_agent.ResumeMovement())
        {
            return;
        }

        _hasPath = true;
        SetMovementAxis(1f, 0f, false);
        _agent.PresetMovement(0.8f, 1f, true);
        // Follows the direction saved when the turn was triggered, not a look direction that
        // arrived while it ran.
        _agent.MoveByDirection(_originalDirection, false);
    }

    public void ObtainBall()
    {
        var b = _ball;
        // The ball itself decides whether he may have it. On a refusal nothing changes, so callers
        // must check the owner afterwards.
        if (b == null || !b.CanCatch(Player))
        {
            return;
        }

        var g = game;
        var settings = g != null ? g.GameSettings : null;
        // Without a match or its settings, taking the ball off another player is allowed.
        bool tackleAllowed = g == null || settings == null || settings.allowTackle;
        if (tackleAllowed)
        {
            b.Stop();
            var owner = b.Owner;
            if (owner != null)
            {
                // The old owner lets go before the new one takes the ball, so that it never counts
                // as held by two.
                owner.GiveBall(null);
            }
        }
        else
        {
            if (b.HasOwner)
            {
                // Where tackling is off, an owned ball stays with its owner and is not even
                // stopped.
                return;
            }

            b.Stop();
        }

        Player.GiveBall(b);
    }

    /// <summary>
    /// The angle comes without its sign, and the side is given by mirror. Below 89 degrees no clip
    /// fits and no trigger is set.
    /// </summary>
    public void Turn(bool mirror, float angle)
    {
        if (_blockInput)
        {
            return;
        }

        _isMirrored = mirror;
        // A stop trigger left waiting could cut the turn short.
        animator?.ResetTrigger(_animatorHashStop);
        // The bands do not overlap, so one clip fits at most: 150 degrees fails 180 (from 179) and
        // falls to 135 (134 up to 179).
        if (CheckAngle(angle, 180f))
        {
            animator?.SetTrigger(_animatorHashTurn180);
        }
        else if (CheckAngle(angle, 135f))
        {
            animator?.SetTrigger(_animatorHashTurn135);
        }
        else if (CheckAngle(angle, 90f))
        {
            animator?.SetTrigger(_animatorHashTurn90);
        }
    }

    public bool CheckAngle(float angle, float a) => CheckAngle(angle, a, 1f, HalfAngleThreshold);

    /// <summary>
    /// The lower edge is included and the upper is not. With margins of 1 and 44, clips 45 degrees
    /// apart meet without a gap, so exactly 134 belongs to the 135 clip.
    /// </summary>
    public bool CheckAngle(float angle, float a, float lowBoundary, float highBoundary) => angle >= a - lowBoundary && angle < a + highBoundary;

    public void MovementPathReached()
    {
        if (_movementPath is null || _movementPath.Count == 0)
        {
            return;
        }

        // Counted before the point is taken out: one left means this is the last leg, and it
        // carries the caller's callback in place of this method.
        bool last = _movementPath.Count == 1;
        var next = _movementPath.Dequeue();
        MovePlayerTo(next, false, false, last ? _pathFinishedCallback : _pathReached ??= MovementPathReached);
    }

    public void HandleStopTimer()
    {
        // The time he spends locked on the ball does not count towards the stop.
        if (!_stopTimerRunning || _lockedOnBall)
        {
            return;
        }

        if (_stopTimer < _stopTimeout)
        {
            _stopTimer += Time.DeltaTime;
        }

        if (_stopTimer >= _stopTimeout)
        {
            _stopTimerRunning = false;
            StopCharacter(true, true);
        }
    }

    public void HandleIsTackled()
    {
        if (!_isTackled)
        {
            return;
        }

        // The colliders come back in the first frame that reaches the full time, and the next
        // tackle can then count again.
        if (_isTackledTimer < IsTackledTimout)
        {
            _isTackledTimer += Time.DeltaTime;
        }

        if (_isTackledTimer >= IsTackledTimout)
        {
            _isTackled = false;
            ToggleColliders(true);
        }
    }

    /// <summary>Clip event: the pass leaves the foot.</summary>
    public void Pass()
    {
        StopCharacter(true, false);
        Player.FinishPassing();
    }

    /// <summary>Clip event: the shot leaves the foot.</summary>
    public void Shoot()
    {
        // If the ball was lost before the foot reached it, he runs on. The shot is still finished,
        // so that the action comes to its end.
        if (Player.HasBall)
        {
            StopCharacter(true, false);
        }

        Player.FinishShooting();
    }

    /// <summary>Clip event: a penalty, corner or free kick leaves the foot.</summary>
    public void DoPenaltyKick() => Player.FinishShooting();

    /// <summary>Clip event: the throw-in leaves the hands.</summary>
    public void Throw() => Player.FinishThrowing();

    /// <summary>Clip event: the standing tackle meets the ball.</summary>
    public void Tackle() => Player.FinishTackling(false);

    /// <summary>Clip event: the slide meets the ball.</summary>
    public void SlideTackle() => Player.FinishTackling(true);

    /// <summary>Routes the clip events by name to the operations above.</summary>
    public virtual bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        // The clips must carry exactly these method names as event names, so renaming a method
        // breaks its clip event. False tells the sender that the event was not handled here.
        switch (animationEvent.Name)
        {
            case nameof(Pass):
                Pass();
                return true;
            case nameof(Shoot):
                Shoot();
                return true;
            case nameof(DoPenaltyKick):
                DoPenaltyKick();
                return true;
            case nameof(Throw):
                Throw();
                return true;
            case nameof(Tackle):
                Tackle();
                return true;
            case nameof(SlideTackle):
                SlideTackle();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes the agent and the animator and remembers the root-motion setting.</summary>
    protected override void Awake()
    {
        _agent = GetComponent<PlayerMovement>();
        // The agent needs this controller as its movement parent.
        _agent?.Init(this);
        if (animator == null)
        {
            animator = GetComponent<Animator>();
        }

        // Read before any state can change it. This is the setting that AnimatorStateExited goes
        // back to.
        _rootMotionIsDefault = animator != null && animator.ApplyRootMotion;
        _isRootMotion = _rootMotionIsDefault;
        _blockInput = false;
        SetAnimationSpeed(1f);
        _player = GetComponent<SoccerPlayer>();
        _hasPath = false;
        _ballLayer = LayerMask.NameToLayer("Ball");
        ballAnchorNoRootMotion?.ReserveChildren(1);
        ballAnchorRootMotion?.ReserveChildren(1);
        ballAnchorHands?.ReserveChildren(1);
    }

    /// <summary>Takes the ball and hashes every turn record.</summary>
    protected override void Start()
    {
        // Until this runs there is no ball for him, and TakeOnContact and ObtainBall do nothing.
        _ball = Ball.Instance;
        if (otocky is null)
        {
            return;
        }

        foreach (var record in otocky)
        {
            // GetAnimationByHash compares these hashes, so a record added later needs the same
            // call.
            record.UpdateHash();
        }
    }

    /// <summary>Stop and tackled timers, sprint, turns and the shadow.</summary>
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // After a release from the ball with neither a run nor a path following, nothing else here
        // would lower "running".
        if (_wasLockedOnBall && !IsMoving() && !_hasPath)
        {
            animator?.SetBool(_animatorHashRunning, false);
        }

        // The lock has served its purpose once he has the ball, and it is pointless once he stands
        // still.
        if (_lockedOnBall && (Player.HasBall || !IsMoving()))
        {
            LockOnBall(false);
        }

        if (_hasTrickCooldown)
        {
            if (_trickCooldownTimer < Core.TrickCooldown)
            {
                _trickCooldownTimer += dt;
            }

            if (_trickCooldownTimer >= Core.TrickCooldown)
            {
                _hasTrickCooldown = false;
            }
        }

        // During a turn, a trick or a lock on the ball the agent may rest without having arrived,
        // so the check is skipped then.
        if (_agent != null && _hasPath && !TurnRuns && !_isSpecialMove && !_lockedOnBall)
        {
            if (!_agent.IsMoving)
            {
                // The agent has come to rest by itself, so it is not told to stop again.
                StopCharacter(false, false);
            }
            else
            {
                var g = game;
                if (!_isFocused && (g == null || g.GameIsRunning))
                {
                    // Eases up to the sprint value and back down to 1 at the same rate. The clamp
                    // lifts the starting value of 0 to 1.
                    _lastSpeedMod = _isSprinting
                        ? MathX.MoveTowards(_lastSpeedMod, SprintAnimationSpeed, 2f * dt)
                        : _lastSpeedMod > 1f ? MathX.MoveTowards(_lastSpeedMod, 1f, 2f * dt) : _lastSpeedMod;
                    _lastSpeedMod = MathX.Clamp(_lastSpeedMod, 1f, SprintAnimationSpeed);
                    SetMovementAxis(_lastSpeedMod, 0f, false);
                }
            }
        }

        HandleStopTimer();
        HandleIsTackled();

        if (_waitForTurnTimer)
        {
            // Without the ball the wait has no meaning, and dropping it lets the next possession
            // begin fresh.
            if (!Player.HasBall)
            {
                _waitForTurnTimer = false;
                _turnTimer = 0f;
            }
            else if (!_timerSuspended)
            {
                if (_turnTimer < turnTimeout)
                {
                    _turnTimer += dt;
                }

                if (_turnTimer >= turnTimeout)
                {
                    _waitForTurnTimer = false;
                    _turnTimer = 0f;
                }
            }
        }

        if (tien != null)
        {
            tien.Rotation = MathX.Euler(90f, 0f, 0f);
        }
    }

    /// <summary>
    /// An opponent's shot that he could take now but that is too hard for him to bring down: it strikes him
    /// and comes off. Draws the chance only for a shot in flight.
    /// </summary>
    private bool BlocksShot(Ball b) =>
        b.IsMoving && b.Movement is { IsShot: true } && b.CanCatch(Player)
        && b.PreviousOwner is { } shooter && shooter.ParentTeam != Player.ParentTeam
        && Kelvanor.Engine.Random.Value >= ShotBlock.ControlChance(b.IncomingVelocity.Length());

    /// <summary>Ball pick-up on contact.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer == _ballLayer)
        {
            TakeOnContact();
        }
    }

    /// <summary>
    /// Takes the ball that touches him when he may: the pick-up of his trigger, and of his body when the
    /// ball, already inside his trigger when it could not yet be caught, comes on to meet it. An opponent's
    /// shot too hard to bring down comes off him instead (<see cref="ShotBlock"/>). True when he took it.
    /// </summary>
    public bool TakeOnContact()
    {
        var b = _ball;
        // Goalkeepers do not take the ball this way, whichever trigger reports it.
        if (Player.HasBall || b == null || Player.Type == FieldObjectType.Goalkeeper)
        {
            return false;
        }

        var g = game;
        if (g != null && g.State == GameState.MatchPreview)
        {
            return false;
        }

        var p = pratcise;
        // In practice the practice controller alone decides. In a match, play must be on and the
        // ball must have no owner.
        if (p != null)
        {
            if (!p.CanAcceptBall)
            {
                return false;
            }
        }
        else if ((g != null && !g.IsPlaying) || b.HasOwner)
        {
            return false;
        }

        // Comes after the other refusals, since it draws a random number and a blocked shot
        // changes the ball's flight. In practice a shot is never blocked here.
        if (p == null && g != null && BlocksShot(b))
        {
            b.ComeOffBody(Player);
            return false;
        }

        ObtainBall();
        // ObtainBall may have refused without a word, so the answer is read from the ball's owner.
        return b.Owner == Player;
    }
}
