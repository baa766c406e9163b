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

    public float TurnSpeed
    {
        set => throw new NotImplementedException();
    }

    public float SprintSpeedMod => sprintSpeedMod;

    public float Speed => _speed;

    public float MaxSpeed => _maxSpeed;

    public bool IsSprinting => _isSprinting;

    /// <summary>The base speed times the match's speed factor (the plain base speed without a match).</summary>
    public float DefaultMovementSpeed => throw new NotImplementedException();

    public override void Init(IMovementParent? parent) => throw new NotImplementedException();

    public void MoveByDirection(Vector3 dir, bool hasTargetAlready, bool allowSprint, Transform? moveFocus, Action? callback) => throw new NotImplementedException();

    public override void MoveByDirection(Vector3 dir, bool allowSprint) => throw new NotImplementedException();

    public override void MoveTo(Vector3 target, bool allowSprint, Transform? moveFocus, Action? callback) => throw new NotImplementedException();

    public void ForceMoveTarget(Vector3 t) => throw new NotImplementedException();

    public void Sprint(bool s, bool notifyController) => throw new NotImplementedException();

    public void SetupMaxSpeed(float mod) => throw new NotImplementedException();

    public void PresetMovement(float percSpeed, float maxSpeedMod, bool isMoving) => throw new NotImplementedException();

    public float EvaluateSpeed(float percSpeed, float max) => throw new NotImplementedException();

    public void PauseMovement() => throw new NotImplementedException();

    public bool ResumeMovement() => throw new NotImplementedException();

    public override void Stop() => throw new NotImplementedException();

    public override void AfterMoveTo() => throw new NotImplementedException();

    public void LookAt(Vector3 target) => throw new NotImplementedException();

    public bool IsWithinPenalty(Vector3 pos) => throw new NotImplementedException();

    /// <summary>One frame of steering, speed and turning.</summary>
    protected override void Update() => throw new NotImplementedException();
}
