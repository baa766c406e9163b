using System.Numerics;
using Kelvanor.Engine;

/// <summary>What every footballer's controller offers: capabilities, movement, animation and ball anchors.</summary>
public abstract class AbstractController : Behaviour
{
    /// <summary>The tackler and tacklee sprites under the footballer.</summary>
    public TackleIndicators? indicators;

    /// <summary>The three-arrow direction marker under the footballer; may be absent.</summary>
    public Sipka? smeroveSipky;

    /// <summary>Where the player selector is anchored while this footballer is steered.</summary>
    public Transform? selectorTransform;

    internal Transform? _transform;

    public TackleIndicators? Indicators => indicators;

    public virtual FieldObjectType Type => throw new NotImplementedException();

    public abstract BallOwner GetPlayerComponent { get; }

    public virtual bool CanPass() => throw new NotImplementedException();

    public virtual bool CanShoot() => throw new NotImplementedException();

    public virtual bool IsSprinting() => throw new NotImplementedException();

    public virtual bool CanSpecialMove() => throw new NotImplementedException();

    public virtual bool CanTackle() => throw new NotImplementedException();

    public virtual bool IsSpecialMove() => throw new NotImplementedException();

    public virtual bool IsMoving() => throw new NotImplementedException();

    public virtual bool CanBeTackled() => throw new NotImplementedException();

    public virtual bool InGkMode() => throw new NotImplementedException();

    public virtual bool HasFocus() => throw new NotImplementedException();

    public virtual bool LockedMovement => throw new NotImplementedException();

    public virtual void LockMovement(bool m) => throw new NotImplementedException();

    public virtual Vector3 BasePosition => throw new NotImplementedException();

    public virtual Quaternion BaseRotation => throw new NotImplementedException();

    /// <summary>The height the footballer stands at.</summary>
    public virtual float DefaultY => throw new NotImplementedException();

    /// <summary>The movement agent's current speed.</summary>
    public virtual float Speed => throw new NotImplementedException();

    public virtual void SetIsPlayerControlled(bool c) => throw new NotImplementedException();

    public virtual void MovementEnded() => throw new NotImplementedException();

    public virtual void SuspendTurnTimer(bool s) => throw new NotImplementedException();

    public virtual void Stagger(bool slide) => throw new NotImplementedException();

    public virtual void SetIsTackled() => throw new NotImplementedException();

    /// <summary>The direction the footballer wants to face.</summary>
    public virtual Vector3 LookDirection
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The component's transform, looked up once.</summary>
    public new Transform Transform => throw new NotImplementedException();

    public virtual void ForceStopAnimations() => throw new NotImplementedException();

    public virtual void Cry(bool c, bool rootMotion) => throw new NotImplementedException();

    public virtual void Celebrate(bool c, bool run, bool rootMotion) => throw new NotImplementedException();

    public abstract bool MovePlayerTo(Vector3 dest, bool allowSprint, bool isDirection, Action? callback);

    public virtual bool MovePlayerOnPath(Vector3[] path, bool force, Action? callback) => throw new NotImplementedException();

    public void EnableArrow(bool e) => throw new NotImplementedException();

    public void LookAt(Vector3 target) => throw new NotImplementedException();

    public virtual void ShootAnim(Vector3 target) => throw new NotImplementedException();

    public virtual void PassAnim(Vector3 target, float angle) => throw new NotImplementedException();

    public virtual void ThrowAnim(Vector3 target) => throw new NotImplementedException();

    public virtual void Walk() => throw new NotImplementedException();

    public virtual void Stretch(bool s) => throw new NotImplementedException();

    public virtual void GiveBall(bool b, bool inHands) => throw new NotImplementedException();

    public virtual void ChangeBallAnchor(bool inHands) => throw new NotImplementedException();

    public virtual void UpdateSprint(bool on) => throw new NotImplementedException();

    public virtual void StopCharacterAfter(bool force) => throw new NotImplementedException();

    public virtual void StopCharacterAfter(float time, bool force) => throw new NotImplementedException();

    public virtual void StopCharacter(bool stopNav, bool force) => throw new NotImplementedException();

    public virtual void SetMovementSpeed(float min, float max, bool isMoving) => throw new NotImplementedException();
}
