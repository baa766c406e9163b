using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Base of collision shapes. A trigger reports entries and exits instead of pushing bodies apart.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}

/// <summary>One contact between two colliders, as passed to OnCollisionEnter and friends.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; } = null!;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Vector3 RelativeVelocity { get; init; }

    public Vector3 Point { get; init; }

    public Vector3 Normal { get; init; }
}
