using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// Base of collision shapes. A trigger reports entries and exits instead of pushing bodies apart.
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or above it; without one it
/// is static (it may still be moved by code). Contacts and trigger reports go to the behaviours on the
/// collider's object and on its rigidbody's object.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;
    private PhysicsMaterial? material;

    [NotCopied]
    internal PhysicsWorld? world;

    [NotCopied]
    internal int id;

    /// <summary>Bumped whenever the collider stops taking part, so contacts from before are forgotten.</summary>
    [NotCopied]
    internal int epoch;

    [NotCopied]
    internal WorldShape shape;

    [NotCopied]
    internal int seenVersion = -1;

    [NotCopied]
    internal bool shapeDirty = true;

    [NotCopied]
    internal Rigidbody? attached;

    /// <summary>A switched-off collider has no contacts; switching it on inside a trigger gives a new entry.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!value)
            {
                epoch++;
            }
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Centre of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Reshape(ref center, value);
    }

    /// <summary>Surface properties; null takes the defaults of <see cref="PhysicsMaterial"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>The rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (world is null)
            {
                return owner is null ? null : GetComponentInParent<Rigidbody>();
            }

            world.EnsureAttachments();
            return attached;
        }
    }

    /// <summary>World-space axis-aligned bounds of the shape as the transform stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            ref readonly var s = ref CurrentShape();
            return Bounds.FromMinMax(s.Min, s.Max);
        }
    }

    /// <summary>Enabled, on an active object of a scene, and not destroyed.</summary>
    internal bool IsLive => world is not null && enabled && !destroyed && owner is not null && owner.ActiveInHierarchy;

    internal ref readonly WorldShape CurrentShape()
    {
        var t = Transform;
        if (shapeDirty || seenVersion != t.Version)
        {
            shape = BuildShape(t.LocalToWorld);
            seenVersion = t.Version;
            shapeDirty = false;
        }

        return ref shape;
    }

    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        shapeDirty = true;
    }

    /// <summary>The shape under the object's world matrix, whose rows are its axes scaled.</summary>
    private protected abstract WorldShape BuildShape(in Matrix4x4 m);

    private protected static Vector3 Scale(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    /// <summary>A unit world axis of the object; a zero scale falls back to the world axis.</summary>
    private protected static Vector3 Axis(in Matrix4x4 m, int i, float scale)
    {
        var row = i == 0 ? new Vector3(m.M11, m.M12, m.M13) : i == 1 ? new Vector3(m.M21, m.M22, m.M23) : new Vector3(m.M31, m.M32, m.M33);
        if (scale > 1e-12f)
        {
            return row / scale;
        }

        Vector3 unit = default;
        unit[i] = 1f;
        return unit;
    }

    internal override void OnAttached()
    {
        world = Host.Require().GetSystem<PhysicsWorld>();
        world.Register(this);
    }

    internal override void OnActiveChanged(bool active)
    {
        if (!active)
        {
            epoch++;
        }
    }

    internal override void OnRemoved()
    {
        epoch++;
        world?.Unregister(this);
        world = null;
    }
}

/// <summary>A sphere around <see cref="Collider.Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    private protected override WorldShape BuildShape(in Matrix4x4 m)
    {
        var s = Scale(m);
        return WorldShape.Sphere(Vector3.Transform(Center, m), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

/// <summary>An oriented box of <see cref="Size"/> around <see cref="Collider.Center"/>, turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Reshape(ref size, value);
    }

    private protected override WorldShape BuildShape(in Matrix4x4 m)
    {
        var s = Scale(m);
        return WorldShape.Box(Vector3.Transform(Center, m), Axis(m, 0, s.X), Axis(m, 1, s.Y), Axis(m, 2, s.Z), Vector3.Abs(size * s) * 0.5f);
    }
}

/// <summary>Which local axis a capsule runs along.</summary>
public enum CapsuleDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>A capsule: a cylinder with hemispherical ends, <see cref="Height"/> long overall, along any local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    /// <summary>Length from end to end, the rounded ends included.</summary>
    public float Height
    {
        get => height;
        set => Reshape(ref height, value);
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set => Reshape(ref direction, value);
    }

    private protected override WorldShape BuildShape(in Matrix4x4 m)
    {
        var s = Scale(m);
        int i = (int)direction;
        float along = s[i];
        float across = MathF.Max(s[(i + 1) % 3], s[(i + 2) % 3]);
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = Vector3.Transform(Center, m);
        var a = Axis(m, i, along) * half;
        return WorldShape.Capsule(c - a, c + a, r);
    }
}

/// <summary>How the values of two touching materials are combined. When the two differ, the later one in this list wins.</summary>
public enum PhysicsMaterialCombine
{
    Average = 0,
    Minimum = 1,
    Multiply = 2,
    Maximum = 3,
}

/// <summary>Surface properties of a collider, shared by the colliders that use it.</summary>
public sealed class PhysicsMaterial
{
    internal static readonly PhysicsMaterial Default = new();

    /// <summary>0 keeps no speed along the normal in a bounce, 1 keeps all of it.</summary>
    public float Bounciness { get; set; }

    /// <summary>Sliding friction coefficient.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Rolling resistance: a rolling sphere loses this fraction of its normal load as speed (combined like friction).</summary>
    public float RollingFriction { get; set; } = 0.02f;

    public PhysicsMaterialCombine FrictionCombine { get; set; } = PhysicsMaterialCombine.Average;

    public PhysicsMaterialCombine BounceCombine { get; set; } = PhysicsMaterialCombine.Average;

    internal static float Combine(float a, float b, PhysicsMaterialCombine ma, PhysicsMaterialCombine mb) =>
        (PhysicsMaterialCombine)Math.Max((int)ma, (int)mb) switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}

/// <summary>
/// One contact between two colliders, as passed to OnCollisionEnter and friends. The engine reuses the
/// instance between calls: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        RelativeVelocity = relativeVelocity;
        Point = point;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; }

    public GameObject GameObject => Collider.GameObject;

    /// <summary>Velocity of the receiving body relative to the other one, just before the contact was resolved.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>A world point between the two surfaces.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Unit normal pointing from the other collider towards the receiving one.</summary>
    public Vector3 Normal { get; internal set; }
}
