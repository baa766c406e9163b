using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The footballer's movement agent: accelerates along a speed curve, turns, slows in turns and near
/// a focused opponent, sprints, strafes, and keeps him on the pitch.
/// </summary>
public class PlayerMovement : BaseMovement
{
    public const float MinDistanceToFocus = 0f;
    public const float DistMinParam = 0f;
    public const float DistMaxParam = 0f;

    /// <summary>Speed fraction by position on the curve, 0..1; absent means the identity.</summary>
    public AnimationCurve? speedCurve;

    public float turnSpeed = 1f;
    public float turnSpeedWBallMult = 0.5f;

    internal float _turnSpeedLocal;

    public float sprintSpeedMod = 1.4f;
    public float focusSlowdownRange = 3f;
    public float speedTurnRatio = 4f;
    public float turnCallbackDot = 0.95f;
    public float allowSprintDot = 0.8f;
    public float focusSprintMaxDistance = 5f;
    public float turningSpeedLerpMax = 0.5f;
    public float strafingSpeedMod = 0.5f;
    public bool lerpTurning = true;

    internal Vector3 _targetDirection;
    internal float _lastDistance;
    internal float _speed;
    internal float _maxSpeed;
    internal float _speedCurveValue;
    internal bool _isSprinting;
    internal bool _allowSprint;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Ball? _ball;
    internal Stadium? _stadium;
    internal SoccerPlayer? _realParent;
    internal PlayerController? _controller;
    internal Transform? _moveFocus;
    internal bool _hasMovementCallback;
    internal Action? _movementCallback;
    internal bool _wasMoving;
    internal bool _isPenaltyMode;
    internal Vector3 nextPos;

    /// <summary>How far ahead a stick push sets the target.</summary>
    private const float StickReach = 50f;

    /// <summary>How far a keeper on his line reaches per push during a penalty, and how far he may go along it.</summary>
    private const float PenaltyStep = 4f;
    private const float PenaltyLineHalfWidth = 13f;

    /// <summary>Within this squared distance of the target, arrival is checked.</summary>
    private const float ArrivalCheckSqr = 25f;

    /// <summary>The move ends this close (squared) to its target.</summary>
    private const float ArrivedSqr = 0.4f;

    /// <summary>A target more than 45 degrees off his heading is a sharp turn, which he slows for when he gets no nearer.</summary>
    private const float SharpTurnDot = 0.7071f;

    /// <summary>A move target this close (squared) to the free ball is a run at the ball.</summary>
    private const float FreeBallTargetSqr = 1f;

    private const float MinDirection = 0.00001f;

    public float TurnSpeed
    {
        set => turnSpeed = value;
    }

    public float SprintSpeedMod => sprintSpeedMod;

    public float Speed => _speed;

    public float MaxSpeed => _maxSpeed;

    public bool IsSprinting => _isSprinting;

    /// <summary>The base speed times the match's speed factor (the plain base speed without a match).</summary>
    public float DefaultMovementSpeed => _game is not null ? movementSpeed * _game.BaseSpeed : movementSpeed;

    public override void Init(IMovementParent? parent)
    {
        _parent = parent;
        _speed = 0f;
        _speedCurveValue = 0f;
        _realParent = GetComponent<SoccerPlayer>();
        _controller = GetComponent<PlayerController>();
        _game = Game.Instance;
        _pratcise = PratciseGame.Instance;
        _ball = Ball.Instance;
        _stadium = Stadium.Instance;
    }

    /// <summary>
    /// Starts a move. Without a target the direction is a stick's, which points against the wanted motion;
    /// the run then heads 50 along its reverse.
    /// </summary>
    public void MoveByDirection(Vector3 dir, bool hasTargetAlready, bool allowSprint, Transform? moveFocus, Action? callback)
    {
        if (movementSpeed == 0f)
        {
            return;
        }

        _movementCallback = callback;
        _hasMovementCallback = callback is not null;
        _moveFocus = moveFocus;
        _targetDirection = dir;
        _allowSprint = allowSprint;
        _isPenaltyMode = IsKeeperOnPenaltyLine();

        var local = Transform.LocalPosition;
        if (!hasTargetAlready)
        {
            // The stored direction is the wanted motion; the target lies along it, against the given vector.
            _targetDirection = -dir;
            if (_isPenaltyMode)
            {
                _moveTarget = new Vector3(local.X - dir.X * PenaltyStep, defaultY, MathX.Clamp(local.Z - dir.Z * PenaltyStep, -PenaltyLineHalfWidth, PenaltyLineHalfWidth));
            }
            else
            {
                _moveTarget = new Vector3(local.X - dir.X * StickReach, defaultY, local.Z - dir.Z * StickReach);
            }
        }

        SetupMaxSpeed(1f);
        _turnSpeedLocal = turnSpeed;
        if (allowSprint && _isSprinting && sprintSpeedMod > 0f)
        {
            _turnSpeedLocal = turnSpeed / sprintSpeedMod;
            _maxSpeed *= sprintSpeedMod;
        }

        _lastDistance = MathX.Flat(_moveTarget - local).LengthSquared();
        if (!_isMoving)
        {
            _speed = 0f;
            _speedCurveValue = 0f;
            Sprint(false, true);
        }

        _isMoving = true;
    }

    public override void MoveByDirection(Vector3 dir, bool allowSprint) => MoveByDirection(dir, false, allowSprint, null, null);

    public override void MoveTo(Vector3 target, bool allowSprint, Transform? moveFocus, Action? callback)
    {
        _moveTarget = new Vector3(target.X, defaultY, target.Z);
        var d = _moveTarget - Transform.LocalPosition;
        var dir = d.Length() > MinDirection ? Vector3.Normalize(d) : Vector3.Zero;
        MoveByDirection(new Vector3(dir.X, 0f, dir.Z), true, allowSprint, moveFocus, callback);
    }

    public void ForceMoveTarget(Vector3 t) => _moveTarget = new Vector3(t.X, defaultY, t.Z);

    /// <summary>
    /// Enters or leaves sprint. Leaving it sets the normal top speed and turning rate again rather than
    /// dividing by the sprint factor, which a move started without sprint never multiplied by.
    /// </summary>
    public void Sprint(bool s, bool notifyController)
    {
        if (s && !_isSprinting)
        {
            _isSprinting = true;
            _maxSpeed *= sprintSpeedMod;
            if (sprintSpeedMod > 0f)
            {
                _turnSpeedLocal /= sprintSpeedMod;
            }

            _controller?.Sprint(true);
        }
        else if (!s && _isSprinting)
        {
            _isSprinting = false;
            SetupMaxSpeed(1f);
            _turnSpeedLocal = turnSpeed;
            _controller?.Sprint(false);
        }

        if (notifyController)
        {
            _controller?.UpdateSprint(s);
        }
    }

    public void SetupMaxSpeed(float mod) => _maxSpeed = DefaultMovementSpeed * (_parent?.SpeedMod ?? 1f) * mod;

    public void PresetMovement(float percSpeed, float maxSpeedMod, bool isMoving)
    {
        _speedCurveValue = percSpeed;
        SetupMaxSpeed(maxSpeedMod);
        _isMoving = isMoving;
        _speed = Curve(percSpeed) * _maxSpeed;
    }

    public float EvaluateSpeed(float percSpeed, float max) => Curve(percSpeed) * _maxSpeed;

    public void PauseMovement()
    {
        _wasMoving = _isMoving;
        _isMoving = false;
    }

    public bool ResumeMovement()
    {
        _isMoving = _wasMoving;
        _wasMoving = false;
        return _isMoving;
    }

    public override void Stop()
    {
        _isMoving = false;
        _moveFocus = null;
        _movementCallback = null;
        _hasMovementCallback = false;
        _speedCurveValue = 0f;
        _wasMoving = false;
        _controller?.StopCharacter(false, false);
    }

    public override void AfterMoveTo() => LookAt(new Vector3(_moveTarget.X, defaultY, _moveTarget.Z));

    public void LookAt(Vector3 target)
    {
        var t = Transform;
        if (Vector3.DistanceSquared(target, t.Position) > MinDirection * MinDirection)
        {
            t.LookAt(target, Vector3.UnitY);
        }
    }

    public bool IsWithinPenalty(Vector3 pos) =>
        _stadium is not null && _realParent?.ParentTeam is { } team && _stadium.IsWithinPenalty(pos, team.fieldSide);

    /// <summary>One frame of steering, speed and turning.</summary>
    protected override void Update()
    {
        if (!_isMoving || !(_maxSpeed > 0f))
        {
            return;
        }

        float dt = Time.DeltaTime;
        var t = Transform;
        var player = _realParent;
        var focusTarget = player?.FocusTarget;
        bool focusingPlayer = player is not null && player.IsFocusing;
        bool strafing = _moveFocus != null && !focusingPlayer;
        bool lockedOnBall = _controller is not null && _controller.IsLockedOnBall;
        bool locked = _controller is not null && _controller.LockedMovement;
        bool keeperMode = _controller is BrankarController && _controller.InGkMode();

        var pos = t.Position;
        float speedLimit = _maxSpeed;
        Vector3 h;
        if (lockedOnBall && _ball is not null)
        {
            var at = _ball.CanBeFocused ? _ball.Position : _ball.Target;
            _moveTarget = new Vector3(at.X, pos.Y, at.Z);
            h = Direction(_moveTarget - pos);
        }
        else if (focusingPlayer && focusTarget != null)
        {
            var fp = focusTarget.Position;
            h = Direction(fp - pos);
            float q = Vector3.DistanceSquared(fp, pos);
            float range2 = focusSlowdownRange * focusSlowdownRange;
            if (focusSlowdownRange > 0f && q < range2 && focusTarget.Type == FieldObjectType.FieldPlayer && focusTarget is BallOwner { Controller: { } his })
            {
                speedLimit = his.Speed + MathF.Min(q / range2, 1f) * (_maxSpeed - his.Speed);
            }
        }
        else
        {
            h = Direction(_moveTarget - pos);
        }

        _speed = speedLimit;
        float u = 1f;
        bool free = !strafing && !keeperMode && !_isPenaltyMode;
        if (!locked && acceleration > 0f)
        {
            if (!_isPenaltyMode || h.Z != 0f)
            {
                _speedCurveValue = MathF.Min(_speedCurveValue + dt * acceleration, 1f);
            }

            if (free)
            {
                u = Curve(_speedCurveValue);
                _speed = u * _maxSpeed;
            }
        }

        var forward = t.Forward;
        float a = 1f;
        float turnRate = 0f;
        var wanted = h;
        if (free && _turnSpeedLocal > 0f && speedTurnRatio >= 1f)
        {
            float r = TurnRate(lockedOnBall, locked) * (player is not null && player.HasBall ? turnSpeedWBallMult : 1f);
            float step = dt * (r * speedTurnRatio + MathX.Clamp01(u) * (r - r * speedTurnRatio));
            turnRate = step / dt * MathX.Angle(forward, wanted) * MathX.Deg2Rad;
            h = Slerp(forward, h, step);
            a = MathX.Clamp01(Vector3.Dot(forward, h));
        }

        if (free && lerpTurning)
        {
            _speed = MathX.Lerp(_speed * turningSpeedLerpMax, _speed, a);
            u = _speed / _maxSpeed;
        }

        float toTarget = MathX.Flat(pos - _moveTarget).LengthSquared();
        if (free && !strafing && turnRate > 0f && toTarget >= _lastDistance && Vector3.Dot(forward, wanted) < SharpTurnDot)
        {
            // A target inside the turning circle (a ball lying still to one side) would be run round for
            // ever, never nearer: while he gets no nearer he slows until the circle he turns on passes through it.
            float side = Vector3.Cross(forward, wanted).Length();
            float reach = turnRate * MathF.Sqrt(toTarget) / (2f * side);
            if (side > 1e-3f && _speed > reach)
            {
                _speed = reach;
                u = _speed / _maxSpeed;
            }
        }

        Animate(h, forward, t.Right, strafing, keeperMode, u);

        if (_isPenaltyMode)
        {
            nextPos = new Vector3(pos.X, defaultY, MathX.Clamp(pos.Z + h.Z * dt * _speed, -PenaltyLineHalfWidth, PenaltyLineHalfWidth));
        }
        else
        {
            nextPos = new Vector3(pos.X + h.X * dt * _speed, defaultY, pos.Z + h.Z * dt * _speed);
            if (strafing && !keeperMode)
            {
                var f = _moveFocus!.Position;
                LookAt(new Vector3(f.X, pos.Y, f.Z));
            }
            else if (!keeperMode || strafing)
            {
                LookAt(new Vector3(nextPos.X, pos.Y, nextPos.Z));
            }
        }

        ApplyLimits(player);

        float d = MathX.Flat(pos - _moveTarget).LengthSquared();
        if (!locked)
        {
            if (d < ArrivalCheckSqr)
            {
                t.Position = nextPos;
                if (d <= ArrivedSqr || d > _lastDistance)
                {
                    Arrive();
                }
            }
            else
            {
                t.Position = nextPos;
            }

            if (player is not null && player.HasBall && !player.BallInHands && _ball is not null)
            {
                _ball.UpdateMovementRotation(dt * _speed, t.Right);
            }
        }

        _lastDistance = d;
    }

    /// <summary>
    /// The turning rate of this frame. One who runs at where the free ball lies turns at the quick rate of a
    /// freed footballer, so that he comes round onto a ball beside or behind him instead of circling it wide
    /// or giving up the run beside it; sprinting still slows his turn by the sprint factor. A receiver locked
    /// onto a pass keeps his rate: he runs to meet it where it will lie.
    /// </summary>
    private float TurnRate(bool lockedOnBall, bool locked)
    {
        if (locked || !(turnSpeed > 0f) || turnSpeed >= PlayerController.FreeTurnSpeed || lockedOnBall || !IsAtFreeBall(_moveTarget))
        {
            return _turnSpeedLocal;
        }

        return _turnSpeedLocal * (PlayerController.FreeTurnSpeed / turnSpeed);
    }

    /// <summary>Whether a move target is where the free ball lies.</summary>
    private bool IsAtFreeBall(Vector3 target) =>
        _ball is { } b && !b.HasOwner && MathX.Flat(b.Position - target).LengthSquared() < FreeBallTargetSqr;

    private static Vector3 Direction(Vector3 d)
    {
        float len = d.Length();
        return len <= MinDirection ? Vector3.Zero : d / len;
    }

    /// <summary>Turns unit vector <paramref name="from"/> towards <paramref name="to"/> by the fraction <paramref name="t"/> of the angle between them.</summary>
    private static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = MathX.Clamp01(t);
        if (to.LengthSquared() < 1e-12f)
        {
            return Vector3.Lerp(from, to, t);
        }

        float angle = MathX.Angle(from, to);
        if (angle < 1e-3f)
        {
            return MathX.Normalized(Vector3.Lerp(from, to, t));
        }

        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-12f)
        {
            axis = Vector3.UnitY;
        }

        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t * MathX.Deg2Rad));
    }

    private float Curve(float x) => speedCurve is null ? x : speedCurve.Evaluate(x);

    private bool IsKeeperOnPenaltyLine()
    {
        if (_controller is null || _controller.Type != FieldObjectType.Goalkeeper)
        {
            return false;
        }

        if (_game is not null)
        {
            return _game.State is GameState.PenaltyAttacking or GameState.PenaltyDefending;
        }

        return _pratcise is not null && _pratcise.Mode is PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending;
    }

    private void Animate(Vector3 h, Vector3 forward, Vector3 right, bool strafing, bool keeperMode, float u)
    {
        var c = _controller;
        if (c is null)
        {
            return;
        }

        if (strafing && !keeperMode)
        {
            float f = Vector3.Dot(h, forward);
            float s = Vector3.Dot(h, right);
            _speed *= f >= 0f ? strafingSpeedMod + MathX.Clamp01(1f - MathF.Abs(s)) * (1f - strafingSpeedMod) : strafingSpeedMod;
            c.SetMovementAxis(f, s, s < 0f);
            c.SetAnimationSpeed(1f);
        }
        else if (strafing)
        {
            _speed = Curve(_speedCurveValue) * _maxSpeed;
            float g = MathX.SignedAngle(forward, h, Vector3.UnitY);
            float gn = g < -90f ? -1f : MathF.Min(g, 90f) / 90f;
            c.SetMovementAxis(1f - MathF.Abs(gn), gn, gn > 0f);
            c.SetAnimationSpeed(1f);
        }
        else if (_isPenaltyMode)
        {
            if (!c.LockedMovement)
            {
                _speed = Curve(_speedCurveValue) * _maxSpeed;
                float z = h.Z * _speedCurveValue;
                c.SetMovementAxis(0f, z, z < 0f);
                c.SetAnimationSpeed(1f);
            }
        }
        else if (keeperMode)
        {
            _speed = Curve(_speedCurveValue) * _maxSpeed;
            float s = Vector3.Dot(h, right);
            c.SetMovementAxis(Vector3.Dot(h, forward), s, s < 0f);
            c.SetAnimationSpeed(1f);
        }
        else
        {
            c.SetAnimationSpeed(u);
        }
    }

    /// <summary>A keeper holding the ball stays in his area; a field player without it stays on the pitch.</summary>
    private void ApplyLimits(SoccerPlayer? player)
    {
        if (_game is null || _game.State == GameState.MatchPreview || _stadium is null || player is null)
        {
            return;
        }

        if (player.Type == FieldObjectType.Goalkeeper)
        {
            if (player.HasBall && player.BallInHands && player.ParentTeam is { } team && !_stadium.IsInPenaltyArea(nextPos, team.fieldSide, out var fixedPos))
            {
                nextPos = fixedPos;
            }
        }
        else if (!player.HasBall && !_stadium.IsInsideField(nextPos, out var fixedPos))
        {
            nextPos = fixedPos;
        }
    }

    /// <summary>The move has reached or passed its target: the callback decides what next, else the agent stops.</summary>
    private void Arrive()
    {
        if (_hasMovementCallback)
        {
            var callback = _movementCallback;
            _hasMovementCallback = false;
            callback?.Invoke();
        }
        else
        {
            Stop();
            _controller?.MovementEnded();
        }
    }
}
