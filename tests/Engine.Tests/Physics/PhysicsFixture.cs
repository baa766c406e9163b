using System.Numerics;

namespace Kelvanor.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger report of its object as "object:Kind:other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Log = new();

    public Vector3 LastNormal;

    public Vector3 LastRelativeVelocity;

    protected internal override void OnTriggerEnter(Collider other) => Log.Add($"{Name}:TriggerEnter:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Log.Add($"{Name}:TriggerExit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Log.Add($"{Name}:CollisionEnter:{collision.Collider.Name}");
        LastNormal = collision.Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
    }

    protected internal override void OnCollisionExit(Collision collision) => Log.Add($"{Name}:CollisionExit:{collision.Collider.Name}");
}

/// <summary>A test host with helpers that build the pieces of a pitch: the ball, boxes, zones, footballers.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float Dt = 0.0133f;

    public PhysicsFixture()
    {
        Test = new TestHost();
        // One physics step per call keeps the tests' step counting exact.
        Time.MaximumDeltaTime = 1f;
    }

    public TestHost Test { get; }

    public List<string> Log { get; } = new();

    public void Dispose() => Test.Dispose();

    /// <summary>Runs exactly <paramref name="steps"/> physics steps, one per frame.</summary>
    public void Steps(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Test.Host.Step(Dt, default);
        }
    }

    public ContactLog Listen(GameObject go)
    {
        var log = go.AddComponent<ContactLog>();
        log.Log = Log;
        return log;
    }

    /// <summary>The game's ball: radius 0.25, mass 4, drag 0.3, bounce 0.5 that wins over the pitch, swept.</summary>
    public Rigidbody Ball(Vector3 position, string name = "ball", bool listen = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.Material = new PhysicsMaterial { Bounciness = 0.5f, BounceCombine = PhysicsMaterialCombine.Maximum };
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 4f;
        rb.Drag = 0.3f;
        rb.CollisionDetection = CollisionDetectionMode.Continuous;
        if (listen)
        {
            Listen(go);
        }

        return rb;
    }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>The pitch: a static box whose top is at height 0, tagged as the game tags it.</summary>
    public BoxCollider Pitch()
    {
        var pitch = Box("pitch", new Vector3(0f, -0.5f, 0f), new Vector3(220f, 1f, 120f));
        pitch.GameObject.Tag = "Hrisko";
        return pitch;
    }

    public CapsuleCollider Capsule(string name, Vector3 center, float radius, float height, CapsuleDirection direction = CapsuleDirection.Y)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    /// <summary>A footballer: a kinematic body with a standing capsule 4 tall.</summary>
    public Rigidbody Footballer(string name, Vector3 feet)
    {
        var c = Capsule(name, feet + new Vector3(0f, 2f, 0f), 0.5f, 4f);
        var rb = c.GameObject.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        return rb;
    }
}
