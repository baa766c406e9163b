using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Whether a query meets trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>As <see cref="Physics.QueriesHitTriggers"/> says.</summary>
    UseGlobal,
    Ignore,
    Collide,
}

/// <summary>What a ray or sphere cast met first.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>How far the ray (or the sphere's centre) travelled.</summary>
    public float Distance;

    public Collider Collider;
}

/// <summary>
/// A set of layers as bits. The layer names are the game's own list, defined once at start-up;
/// layer 0 is "Default".
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly object gate = new();
    private static string[] names = CreateNames();

    public int Value;

    public LayerMask(int value) => Value = value;

    public static implicit operator int(LayerMask m) => m.Value;

    public static implicit operator LayerMask(int v) => new(v);

    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>Names a layer. The game does this for its layers before any scene is built.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "layers are 0..31");
        }

        lock (gate)
        {
            var copy = (string[])names.Clone();
            copy[layer] = name;
            names = copy;
        }
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        var n = names;
        for (int i = 0; i < n.Length; i++)
        {
            if (n[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] : "";

    public readonly bool Equals(LayerMask other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    public override readonly int GetHashCode() => Value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    private static string[] CreateNames()
    {
        var n = new string[32];
        Array.Fill(n, "");
        n[0] = "Default";
        return n;
    }
}

/// <summary>
/// The physics of the current host: gravity, which layers meet, and queries against the colliders as
/// their transforms stand now. Queries see enabled colliders on active objects only.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    private static PhysicsWorld World => Host.Require().GetSystem<PhysicsWorld>();

    /// <summary>Gravity of every body that uses it; (0, -9.81, 0) in a new host.</summary>
    public static Vector3 Gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries asked with <see cref="QueryTriggerInteraction.UseGlobal"/> meet triggers; true in a new host.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    /// <summary>Stops (or restores) all contacts and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    /// <summary>Stops (or restores) all contacts and trigger reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.IsIgnoringCollision(a, b);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, direction, 0f, maxDistance, layerMask, triggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, direction, 0f, maxDistance, layerMask, triggers, out _);

    /// <summary>Every collider the ray meets, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        int count = world.CastAll(origin, direction, maxDistance, layerMask, triggers);
        var result = new RaycastHit[count];
        world.CopyCastResults(result);
        return result;
    }

    /// <summary>Sweeps a sphere; colliders it starts inside are not reported.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Cast(origin, direction, MathF.Max(0f, radius), maxDistance, layerMask, triggers, out hit);

    /// <summary>Colliders that touch or overlap the sphere, in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var world = World;
        int count = world.Overlap(position, radius, layerMask, triggers, null);
        var result = new Collider[count];
        world.Overlap(position, radius, layerMask, triggers, result);
        return result;
    }

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Math.Min(World.Overlap(position, radius, layerMask, triggers, results), results.Length);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Overlap(position, radius, layerMask, triggers, null, firstOnly: true) > 0;
}
