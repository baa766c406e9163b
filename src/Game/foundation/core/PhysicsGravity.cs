using System.Numerics;

/// <summary>
/// Where <see cref="Core.ResetConstants"/> reads and writes the world gravity. The physics engine
/// plugs its gravity in here when the game is installed; until then gravity is left alone.
/// </summary>
public static class PhysicsGravity
{
    /// <summary>Reads the physics world's gravity; null while no physics world is wired.</summary>
    public static Func<Vector3>? Get { get; set; }

    /// <summary>Writes the physics world's gravity; null while no physics world is wired.</summary>
    public static Action<Vector3>? Set { get; set; }
}
