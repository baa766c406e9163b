/*
 * MoveTo turns a target into a start point, an end point and an inverse duration, and Update then
 * interpolates between the two points frame by frame until the move ends. Both points take their
 * height from defaultY, so only X and Z of a target count. Subclasses share this state and can
 * replace the steps through the virtual methods.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>A plain linear mover at a fixed height; the base of the footballer's and the ball's agents.</summary>
public class BaseMovement : Behaviour
{
    public float radius = 0.5f;
    public float movementSpeed = 11f;
    public float acceleration = 3f;
    public float defaultY = 0.01f;

    internal Vector3 _startPos;
    internal Vector3 _moveTarget;
    internal bool _isMoving;
    internal float _timeInv;
    internal float _movementDelta;
    internal IMovementParent? _parent;
    internal bool _gotTransform;
    internal Transform? _transform;

    public float Radius => radius;

    public float Acceleration => acceleration;

    public float DefaultY => defaultY;

    public Vector3 Target => _moveTarget;

    public bool IsMoving => _isMoving;

    /// <summary>The object's transform, looked up once.</summary>
    public new Transform Transform
    {
        get
        {
            // The flag is set only once a transform is found, so a lookup that gave null is tried
            // again on the next access.
            if (!_gotTransform && _transform is null)
            {
                _transform = base.Transform;
                _gotTransform = _transform is not null;
            }

            return _transform!;
        }
    }

    public virtual void Stop() => _isMoving = false;

    /// <summary>
    /// The direction points against the wanted motion: from Z = 10, a dir of (0, 0, 1) sets the
    /// target at Z = 5.
    /// </summary>
    public virtual void MoveByDirection(Vector3 dir, bool allowSprint) => MoveTo(Transform.Position - 5f * dir, allowSprint, null, null);

    public virtual void AfterMoveTo()
    {
    }

    public virtual void MoveTo(Vector3 target, bool allowSprint, Transform? moveFocus, Action? callback)
    {
        float speed = movementSpeed * (Game.Instance is { } g ? g.BaseSpeed : 1f) * (_parent?.SpeedMod ?? 1f);
        if (movementSpeed > 0f && speed > 0f)
        {
            var p = Transform.Position;
            _startPos = new Vector3(p.X, defaultY, p.Z);
            _moveTarget = new Vector3(target.X, defaultY, target.Z);
            float duration = MathX.Flat(_moveTarget - _startPos).Length() / speed;
            // A target at the current spot gives zero duration, whose reciprocal would be
            // infinite. At speed 11, 22 units take 2 s, so _timeInv is 0.5.
            if (duration > 0f)
            {
                _isMoving = true;
                _timeInv = 1f / duration;
                _movementDelta = 0f;
            }
        }

        AfterMoveTo();
    }

    /// <summary>Advances the linear move.</summary>
    protected override void Update()
    {
        if (!_isMoving)
        {
            return;
        }

        if (_movementDelta < 1f)
        {
            _movementDelta += Time.DeltaTime * _timeInv;
            // Clamping stops a long frame from overshooting; IsMoving stays true until the
            // following Update.
            Transform.Position = _startPos + (_moveTarget - _startPos) * MathX.Clamp01(_movementDelta);
        }
        else
        {
            Transform.Position = _moveTarget;
            _isMoving = false;
        }
    }

    public virtual void Init(IMovementParent? parent) => _parent = parent;
}
