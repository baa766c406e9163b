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
    public new Transform Transform => throw new NotImplementedException();

    public virtual void Stop() => throw new NotImplementedException();

    public virtual void MoveByDirection(Vector3 dir, bool allowSprint) => throw new NotImplementedException();

    public virtual void AfterMoveTo() => throw new NotImplementedException();

    public virtual void MoveTo(Vector3 target, bool allowSprint, Transform? moveFocus, Action? callback) => throw new NotImplementedException();

    /// <summary>Advances the linear move.</summary>
    protected override void Update() => throw new NotImplementedException();

    public virtual void Init(IMovementParent? parent) => throw new NotImplementedException();
}
