using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>What a running state reports: its name hash, where it is in its clip and how long that is.</summary>
public readonly record struct AnimatorStateInfo(int ShortNameHash, float NormalizedTime, float Length, float Speed, float SpeedMultiplier, bool Loop, int TagHash)
{
    public bool IsName(string name) => ShortNameHash != 0 && Animator.StringToHash(name) == ShortNameHash;
}

/// <summary>
/// Code attached to a state of a controller. Each animator has its own instances, made from the
/// factories given to the controller builder. Enter runs when the state starts (in a cross-fade,
/// before the old state exits), Update on every animator update while it runs, Exit when it ends.
/// </summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }
}

/// <summary>A component that answers clip events on the animator's object; it returns whether it handled the event.</summary>
public interface IAnimationEventReceiver
{
    bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent);
}

/// <summary>A component on the animator's object that sets look-at targets in the animator's pass after posing.</summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(Animator animator);
}

/// <summary>A component on the animator's object that applies the body's travel (root motion) itself.</summary>
public interface IAnimatorMoveReceiver
{
    /// <summary><paramref name="deltaPosition"/> is in world space; <paramref name="deltaRotation"/> turns the object in its own space.</summary>
    void OnAnimatorMove(Animator animator, Vector3 deltaPosition, Quaternion deltaRotation);
}

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops when the game is paused.</summary>
    Normal = 0,

    /// <summary>Unscaled time: windows and hint bubbles that animate while the game is paused.</summary>
    UnscaledTime = 1,
}

/// <summary>What the keys on the animator's own object (path "") mean.</summary>
public enum RootMode
{
    /// <summary>They pose the object itself (camera flights, windows).</summary>
    Pose = 0,

    /// <summary>They are the body's travel, applied only while root motion is on (footballers).</summary>
    Motion = 1,
}
