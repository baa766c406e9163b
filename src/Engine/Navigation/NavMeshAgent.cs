using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// A body that takes itself to a destination over open, flat ground: it speeds up by
/// <see cref="Acceleration"/> to <see cref="Speed"/>, goes straight there in x and z (its height stays),
/// slows to stop within <see cref="StoppingDistance"/>, and turns to face its way unless
/// <see cref="UpdateRotation"/> is off. There is no mesh of walkable ground and nothing is avoided:
/// only development scenes use it.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Closer than this the agent counts as there.</summary>
    private const float Arrived = 1e-4f;

    private Vector3 destination;
    private bool hasPath;
    private float currentSpeed;
    private Vector3 velocity;

    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent stands where it is and keeps its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity => velocity;

    /// <summary>The distance still to go along the ground, 0 without a destination.</summary>
    public float RemainingDistance => hasPath ? MathX.Flat(destination - Transform.Position).Length() : 0f;

    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasPath = true;
        return true;
    }

    protected internal override void Update()
    {
        if (!hasPath || IsStopped)
        {
            Halt();
            return;
        }

        float dt = Time.DeltaTime;
        var way = MathX.Flat(destination - Transform.Position);
        float distance = way.Length();
        if (distance <= Arrived)
        {
            Halt();
            return;
        }

        // Brake in time to stop at the stopping distance.
        float left = MathF.Max(0f, distance - StoppingDistance);
        float braking = MathF.Sqrt(2f * Acceleration * left);
        float wanted = left <= 0f ? 0f : MathF.Min(Speed, braking);
        currentSpeed = MathX.MoveTowards(currentSpeed, wanted, Acceleration * dt);
        var direction = way / distance;
        float step = MathF.Min(distance, currentSpeed * dt);
        Transform.Position += direction * step;
        velocity = dt > 0f ? direction * (step / dt) : Vector3.Zero;
        if (UpdateRotation && step > 0f)
        {
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(direction), AngularSpeed * dt);
        }
    }

    private void Halt()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
    }
}
