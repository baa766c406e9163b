using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in mass units per second squared, spread over the next physics step.</summary>
    Force,

    /// <summary>An acceleration over the next physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A momentum change, applied at once.</summary>
    Impulse,

    /// <summary>A velocity change, applied at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>World axes about which a body may not turn.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezeRotationX = 1,
    FreezeRotationY = 2,
    FreezeRotationZ = 4,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
}

public enum CollisionDetectionMode
{
    /// <summary>Contacts are looked for where the body ends each step.</summary>
    Discrete,

    /// <summary>The body's spheres are swept along their path, so a fast body meets thin colliders and triggers.</summary>
    Continuous,
}

public enum RigidbodyInterpolation
{
    None,

    /// <summary>Asks to be drawn between physics poses; the renderer draws every body at its latest.</summary>
    Interpolate,
}

/// <summary>
/// Puts an object under physics. A dynamic body flies by gravity and drag and bounces off colliders;
/// a kinematic one moves only where code puts it, but still pushes dynamic bodies and meets triggers.
/// Free flight steps exactly as v = (1 - dt * drag) * v + dt * g, then p += dt * v, so launch
/// predictions that step the same formula land where the body lands.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private RigidbodyConstraints constraints;
    private CollisionDetectionMode collisionDetection;
    private RigidbodyInterpolation interpolation;
    private float sleepThreshold = 0.005f;
    private float maxAngularVelocity = 100f;

    [NotCopied]
    internal PhysicsWorld? world;

    [NotCopied]
    internal bool sleeping;

    [NotCopied]
    internal int quietSteps;

    /// <summary>The physics pose; the transform is written from it after each step.</summary>
    [NotCopied]
    internal Vector3 position;

    [NotCopied]
    internal Quaternion rotation = Quaternion.Identity;

    /// <summary>Transform version after the last write; any other version means code moved the object.</summary>
    [NotCopied]
    internal int writtenVersion = -1;

    [NotCopied]
    internal Vector3 kinematicVelocity;

    [NotCopied]
    internal Vector3 pendingAcceleration;

    [NotCopied]
    internal bool hasPendingAcceleration;

    [NotCopied]
    internal Vector3? movePosition;

    [NotCopied]
    internal readonly List<Collider> colliders = new();

    /// <summary>Squared radius of gyration per unit mass: a solid ball's 0.4 r² from the body's first solid sphere, else from its first shape's bounds.</summary>
    [NotCopied]
    internal float inertiaPerMass;

    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 1e-7f);
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 - dt * drag.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(value, 0f);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(value, 0f);
    }

    public bool UseGravity
    {
        get => useGravity;
        set => useGravity = value;
    }

    /// <summary>A kinematic body ignores forces and velocity; code moves it. Making it dynamic wakes it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (!value)
            {
                WakeUp();
            }
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set => SetAndWake(ref velocity, value);
    }

    /// <summary>Radians per second about a world axis; a positive y turns clockwise seen from above.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => SetAndWake(ref angularVelocity, value);
    }

    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = MathF.Max(value, 0f);
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set => constraints = value;
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set => collisionDetection = value;
    }

    public RigidbodyInterpolation Interpolation
    {
        get => interpolation;
        set => interpolation = value;
    }

    /// <summary>Mass-normalised kinetic energy under which a body that stays quiet falls asleep.</summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set => sleepThreshold = MathF.Max(value, 0f);
    }

    public bool IsSleeping => sleeping;

    /// <summary>World position of the body; setting it moves the object, which the next physics step takes as a teleport.</summary>
    public Vector3 Position
    {
        get => PoseIsCurrent ? position : Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => PoseIsCurrent ? rotation : Transform.Rotation;
        set => Transform.Rotation = value;
    }

    private bool PoseIsCurrent => world is not null && writtenVersion == Transform.Version;

    private void SetAndWake(ref Vector3 field, Vector3 value)
    {
        field = value;
        if (value != Vector3.Zero)
        {
            WakeUp();
        }
    }

    /// <summary>Stops the body until something wakes it: a force, a velocity, a teleport, or a collider pushing into it.</summary>
    public void Sleep()
    {
        sleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        quietSteps = 0;
    }

    public void WakeUp()
    {
        sleeping = false;
        quietSteps = 0;
    }

    /// <summary>Pushes a dynamic body; a kinematic one ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                hasPendingAcceleration = true;
                break;
            default:
                pendingAcceleration += force;
                hasPendingAcceleration = true;
                break;
        }

        WakeUp();
    }

    /// <summary>Moves the body to a world position in the next physics step (a kinematic body gains the velocity of the move).</summary>
    public void MovePosition(Vector3 target)
    {
        movePosition = target;
        WakeUp();
    }

    internal bool IsLive => world is not null && !destroyed && owner is not null && owner.ActiveInHierarchy;

    internal bool IsDynamic => !isKinematic;

    /// <summary>Velocity of a world point fixed to the body.</summary>
    internal Vector3 PointVelocity(Vector3 point) =>
        isKinematic ? kinematicVelocity : velocity + Vector3.Cross(angularVelocity, point - position);

    internal ref Vector3 VelocityRef => ref velocity;

    internal ref Vector3 AngularVelocityRef => ref angularVelocity;

    internal void ApplyConstraints()
    {
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            angularVelocity.X = 0f;
        }

        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            angularVelocity.Y = 0f;
        }

        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            angularVelocity.Z = 0f;
        }
    }

    internal override void OnAttached()
    {
        world = Host.Require().GetSystem<PhysicsWorld>();
        world.AddBody(this);
    }

    internal override void OnActiveChanged(bool active)
    {
        // Whatever happened while inactive, the transform is the truth when the body comes back.
        writtenVersion = -1;
    }

    internal override void OnRemoved()
    {
        world?.RemoveBody(this);
        world = null;
    }
}
