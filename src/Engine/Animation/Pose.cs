using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>
/// A named set of bone rotations (and a few positions), authored in Euler degrees, that clips key
/// as a whole. Poses are values: every operation returns a new pose. A bone that a pose leaves out
/// counts as unrotated where two poses are blended.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, Quaternion> rotations;
    private readonly Dictionary<string, Vector3> positions;

    private Pose(Dictionary<string, Quaternion> rotations, Dictionary<string, Vector3> positions)
    {
        this.rotations = rotations;
        this.positions = positions;
    }

    public static readonly Pose Empty = new(new(), new());

    /// <summary>A pose from (bone, x, y, z) rotations in degrees.</summary>
    public static Pose Of(params (string Bone, float X, float Y, float Z)[] bones)
    {
        var p = new Pose(new(), new());
        foreach (var (bone, x, y, z) in bones)
        {
            p.rotations[bone] = MathX.Euler(x, y, z);
        }

        return p;
    }

    public IReadOnlyDictionary<string, Quaternion> Rotations => rotations;

    public IReadOnlyDictionary<string, Vector3> Positions => positions;

    /// <summary>This pose with one bone's rotation set (degrees).</summary>
    public Pose Rot(string bone, float x, float y, float z)
    {
        var p = Copy();
        p.rotations[bone] = MathX.Euler(x, y, z);
        return p;
    }

    /// <summary>This pose with one bone's rotation set.</summary>
    public Pose Rot(string bone, Quaternion rotation)
    {
        var p = Copy();
        p.rotations[bone] = Quaternion.Normalize(rotation);
        return p;
    }

    /// <summary>This pose with one bone's local position set.</summary>
    public Pose Pos(string bone, float x, float y, float z)
    {
        var p = Copy();
        p.positions[bone] = new Vector3(x, y, z);
        return p;
    }

    /// <summary>This pose with the bones of <paramref name="other"/> replaced by the other's.</summary>
    public Pose With(Pose other)
    {
        var p = Copy();
        foreach (var (k, v) in other.rotations)
        {
            p.rotations[k] = v;
        }

        foreach (var (k, v) in other.positions)
        {
            p.positions[k] = v;
        }

        return p;
    }

    /// <summary>The same pose for the other side: left and right bones swapped and reflected.</summary>
    public Pose Mirror()
    {
        var p = new Pose(new(), new());
        foreach (var (k, v) in rotations)
        {
            p.rotations[Mirroring.PartnerPath(k)] = Mirroring.Reflect(v);
        }

        foreach (var (k, v) in positions)
        {
            p.positions[Mirroring.PartnerPath(k)] = Mirroring.Reflect(v);
        }

        return p;
    }

    private Pose Copy() => new(new(rotations), new(positions));
}

/// <summary>
/// Left-right mirroring of a skeleton whose rest pose is symmetric about x = 0 with unrotated bones:
/// a bone named "x.L" or "x_L" swaps with "x.R" or "x_R", positions flip x, rotations flip their y and z.
/// </summary>
public static class Mirroring
{
    /// <summary>The path of the same bone on the other side (itself when it has no side).</summary>
    public static string PartnerPath(string path)
    {
        if (path.Length == 0)
        {
            return path;
        }

        var parts = path.Split('/');
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = PartnerName(parts[i]);
        }

        return string.Join('/', parts);
    }

    public static string PartnerName(string name)
    {
        if (name.Length > 2 && (name[^2] == '.' || name[^2] == '_'))
        {
            char side = name[^1];
            if (side == 'L')
            {
                return name[..^1] + "R";
            }

            if (side == 'R')
            {
                return name[..^1] + "L";
            }
        }

        return name;
    }

    public static Quaternion Reflect(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    public static Vector3 Reflect(Vector3 v) => new(-v.X, v.Y, v.Z);

    internal static Vector4 ReflectRotation(Vector4 q) => new(q.X, -q.Y, -q.Z, q.W);

    internal static Vector4 ReflectPosition(Vector4 v) => new(-v.X, v.Y, v.Z, v.W);
}
