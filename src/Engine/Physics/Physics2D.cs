using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// A body of the flat world (x right, y up). Dynamic bodies fall by the world's gravity ×
/// <see cref="GravityScale"/> and move by their velocity in every physics step; kinematic ones keep
/// still unless code moves them. Its object's <see cref="BoxCollider2D"/>s are its shape.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    protected internal override void OnEnable() => Physics2D.World.Add(this);

    protected internal override void OnDisable() => Host.Current?.FindSystem<Physics2DWorld>()?.Remove(this);
}

/// <summary>An upright box of the flat world, centred on its object (plus <see cref="Offset"/>) and scaled with it.</summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>The body that moves this box: the nearest one on its object or above it.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    internal (Vector2 Min, Vector2 Max) WorldBox()
    {
        var scale = Transform.LossyScale;
        var half = new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)) * 0.5f;
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y) + (Offset * new Vector2(scale.X, scale.Y));
        return (centre - half, centre + half);
    }

    protected internal override void OnEnable() => Physics2D.World.Add(this);

    protected internal override void OnDisable() => Host.Current?.FindSystem<Physics2DWorld>()?.Remove(this);
}

/// <summary>A first touch between two boxes, seen from one of them: the other box, its body, and its velocity relative to ours.</summary>
public sealed class Collision2D
{
    internal Collision2D(BoxCollider2D collider, BoxCollider2D otherCollider, Vector2 relativeVelocity, Vector2 normal)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        Normal = normal;
    }

    /// <summary>The other box.</summary>
    public BoxCollider2D Collider { get; }

    /// <summary>Our own box.</summary>
    public BoxCollider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other body's velocity less ours, just before they met.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Points from the other box towards ours.</summary>
    public Vector2 Normal { get; }
}

/// <summary>A behaviour that hears when a box on its object first touches another.</summary>
public interface ICollision2DReceiver
{
    void OnCollisionEnter2D(Collision2D collision);
}

/// <summary>The flat world of the running host.</summary>
internal static class Physics2D
{
    internal static Physics2DWorld World => Host.Require().GetSystem<Physics2DWorld>();
}

/// <summary>
/// The host's flat world. In each physics step every awake dynamic body falls and moves, is pushed out
/// of the boxes it overlaps along the shallower axis (losing its speed into them), and each pair that
/// touches now but did not in the last step is reported to both sides, after the push. Boxes do not turn.
/// </summary>
internal sealed class Physics2DWorld : EngineSystem
{
    private static readonly Vector2 Gravity = new(0f, -9.81f);

    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<BoxCollider2D> boxes = new();
    private readonly HashSet<(BoxCollider2D, BoxCollider2D)> touching = new();
    private readonly HashSet<(BoxCollider2D, BoxCollider2D)> now = new();
    private readonly List<(BoxCollider2D Mine, BoxCollider2D Other, Vector2 Relative, Vector2 Normal)> entered = new();

    internal void Add(Rigidbody2D b) => bodies.Add(b);

    internal void Remove(Rigidbody2D b) => bodies.Remove(b);

    internal void Add(BoxCollider2D c) => boxes.Add(c);

    internal void Remove(BoxCollider2D c)
    {
        boxes.Remove(c);
        touching.RemoveWhere(p => p.Item1 == c || p.Item2 == c);
    }

    protected internal override void FixedStep()
    {
        float dt = Time.DeltaTime;
        now.Clear();
        entered.Clear();
        foreach (var body in bodies.ToArray())
        {
            if (body.IsKinematic)
            {
                continue;
            }

            body.Velocity += Gravity * body.GravityScale * dt;
            body.Transform.Position += new Vector3(body.Velocity * dt, 0f);
            foreach (var mine in boxes.ToArray())
            {
                if (mine.AttachedRigidbody != body)
                {
                    continue;
                }

                foreach (var other in boxes.ToArray())
                {
                    if (other.AttachedRigidbody != body)
                    {
                        Meet(body, mine, other);
                    }
                }
            }
        }

        touching.Clear();
        touching.UnionWith(now);
        foreach (var (mine, other, relative, normal) in entered)
        {
            Tell(mine, new Collision2D(other, mine, relative, normal));
            Tell(other, new Collision2D(mine, other, -relative, -normal));
        }
    }

    private void Meet(Rigidbody2D body, BoxCollider2D mine, BoxCollider2D other)
    {
        var (aMin, aMax) = mine.WorldBox();
        var (bMin, bMax) = other.WorldBox();
        float dx = MathF.Min(aMax.X - bMin.X, bMax.X - aMin.X);
        float dy = MathF.Min(aMax.Y - bMin.Y, bMax.Y - aMin.Y);
        if (dx <= 0f || dy <= 0f)
        {
            return;
        }

        var otherVelocity = other.AttachedRigidbody?.Velocity ?? Vector2.Zero;
        var relative = otherVelocity - body.Velocity;

        // Out along the shallower axis, towards our side of the other box.
        var aCentre = (aMin + aMax) * 0.5f;
        var bCentre = (bMin + bMax) * 0.5f;
        var normal = dy <= dx ? new Vector2(0f, aCentre.Y >= bCentre.Y ? 1f : -1f) : new Vector2(aCentre.X >= bCentre.X ? 1f : -1f, 0f);
        float depth = dy <= dx ? dy : dx;
        body.Transform.Position += new Vector3(normal * depth, 0f);
        float into = Vector2.Dot(body.Velocity - otherVelocity, normal);
        if (into < 0f)
        {
            body.Velocity -= normal * into;
        }

        var pair = Key(mine, other);
        if (now.Add(pair) && !touching.Contains(pair))
        {
            entered.Add((mine, other, relative, normal));
        }
    }

    private static (BoxCollider2D, BoxCollider2D) Key(BoxCollider2D a, BoxCollider2D b) =>
        a.InstanceId < b.InstanceId ? (a, b) : (b, a);

    private static void Tell(BoxCollider2D box, Collision2D collision)
    {
        if (!box)
        {
            return;
        }

        foreach (var receiver in box.GameObject.GetComponents<ICollision2DReceiver>())
        {
            if (receiver is not Behaviour { Enabled: false })
            {
                receiver.OnCollisionEnter2D(collision);
            }
        }
    }
}
