/*
 * Gives callers one type through which to query and command a footballer, whatever controller
 * drives it. Nearly everything is virtual with a neutral default: queries answer false, zero or
 * identity, and commands do nothing, so a subclass overrides just what it supports. Only
 * GetPlayerComponent and MovePlayerTo must be supplied. The facing, arrow and transform helpers
 * have working code here and share the cached transform and DefaultY.
 */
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

    /// <summary>
    /// Filled by the first read of Transform; use the property, as this stays null until then.
    /// </summary>
    internal Transform? _transform;

    public TackleIndicators? Indicators => indicators;

    public virtual FieldObjectType Type => FieldObjectType.Unknown;

    public abstract BallOwner GetPlayerComponent { get; }

    public virtual bool CanPass() => false;

    public virtual bool CanShoot() => false;

    public virtual bool IsSprinting() => false;

    public virtual bool CanSpecialMove() => false;

    public virtual bool CanTackle() => false;

    public virtual bool IsSpecialMove() => false;

    public virtual bool IsMoving() => false;

    public virtual bool CanBeTackled() => false;

    public virtual bool InGkMode() => false;

    public virtual bool HasFocus() => false;

    public virtual bool LockedMovement => false;

    public virtual void LockMovement(bool m)
    {
    }

    public virtual Vector3 BasePosition => Vector3.Zero;

    public virtual Quaternion BaseRotation => Quaternion.Identity;

    /// <summary>The height the footballer stands at.</summary>
    public virtual float DefaultY => 0f;

    /// <summary>The movement agent's current speed.</summary>
    public virtual float Speed => 0f;

    /// <summary>
    /// Both taking and giving up control lift a suspension of the turn timer; an override that
    /// skips the base call has to do so itself.
    /// </summary>
    public virtual void SetIsPlayerControlled(bool c) => SuspendTurnTimer(false);

    public virtual void MovementEnded()
    {
    }

    public virtual void SuspendTurnTimer(bool s)
    {
    }

    public virtual void Stagger(bool slide)
    {
    }

    public virtual void SetIsTackled()
    {
    }

    /// <summary>The direction the footballer wants to face.</summary>
    public virtual Vector3 LookDirection
    {
        // The default reads the transform's forward and ignores what is assigned, so setting it
        // turns nobody unless a subclass overrides it.
        get => Transform.Forward;
        set
        {
        }
    }

    /// <summary>The component's transform, looked up once.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    public virtual void ForceStopAnimations()
    {
    }

    public virtual void Cry(bool c, bool rootMotion)
    {
    }

    public virtual void Celebrate(bool c, bool run, bool rootMotion)
    {
    }

    public abstract bool MovePlayerTo(Vector3 dest, bool allowSprint, bool isDirection, Action? callback);

    /// <summary>
    /// The default refuses the path with false and never invokes the callback, so a caller must not
    /// wait for it.
    /// </summary>
    public virtual bool MovePlayerOnPath(Vector3[] path, bool force, Action? callback) => false;

    public void EnableArrow(bool e)
    {
        // The marker is optional, so without one the call does nothing.
        if (smeroveSipky != null)
        {
            smeroveSipky.GameObject.SetActive(e);
        }
    }

    /// <summary>
    /// The target's height is replaced by DefaultY, so a footballer standing at that height turns
    /// level and does not tilt towards a ball in the air.
    /// </summary>
    public void LookAt(Vector3 target) => Transform.LookAt(new Vector3(target.X, DefaultY, target.Z), Vector3.UnitY);

    public virtual void ShootAnim(Vector3 target)
    {
    }

    public virtual void PassAnim(Vector3 target, float angle)
    {
    }

    public virtual void ThrowAnim(Vector3 target)
    {
    }

    public virtual void Walk()
    {
    }

    public virtual void Stretch(bool s)
    {
    }

    public virtual void GiveBall(bool b, bool inHands)
    {
    }

    public virtual void ChangeBallAnchor(bool inHands)
    {
    }

    public virtual void UpdateSprint(bool on)
    {
    }

    public virtual void StopCharacterAfter(bool force)
    {
    }

    public virtual void StopCharacterAfter(float time, bool force)
    {
    }

    public virtual void StopCharacter(bool stopNav, bool force)
    {
    }

    public virtual void SetMovementSpeed(float min, float max, bool isMoving)
    {
    }
}
