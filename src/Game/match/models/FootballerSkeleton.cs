using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The footballer's bones: names, rest offsets and limb lengths. Every bone rests unrotated and the
/// two sides mirror each other about x = 0, so clips mirror by swapping ".L" and ".R". Left is −x.
/// Rest joints (world units, the figure 4 tall): hips 1.98, knees 1.04, ankles 0.2, shoulders 3.06, head top 4.
/// </summary>
public static class FootballerSkeleton
{
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Neck = "neck";
    public const string Head = "head";

    public static string Shoulder(char side) => "shoulder." + side;

    public static string UpperArm(char side) => "upperArm." + side;

    public static string LowerArm(char side) => "lowerArm." + side;

    public static string Hand(char side) => "hand." + side;

    public static string Thigh(char side) => "thigh." + side;

    public static string Shin(char side) => "shin." + side;

    public static string Foot(char side) => "foot." + side;

    public static string Toes(char side) => "toes." + side;

    public const float HipsHeight = 1.98f;
    public const float ThighLength = 0.86f;
    public const float ShinLength = 0.84f;

    /// <summary>Height of the ankle above the ground when the boot stands flat.</summary>
    public const float AnkleHeight = 0.2f;

    /// <summary>The hip joints sit this far below and beside the hips bone.</summary>
    public static readonly Vector3 HipJoint = new(0.19f, -0.08f, 0f);

    /// <summary>Every bone with its parent and rest offset, parents first: the bind-pose order of the mesh.</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> Bones = BuildList();

    private static List<(string, string?, Vector3)> BuildList()
    {
        var list = new List<(string, string?, Vector3)>
        {
            (Hips, null, new Vector3(0, HipsHeight, 0)),
            (Spine, Hips, new Vector3(0, 0.18f, 0)),
            (Chest, Spine, new Vector3(0, 0.42f, 0)),
            (Neck, Chest, new Vector3(0, 0.62f, 0)),
            (Head, Neck, new Vector3(0, 0.16f, 0)),
        };
        foreach (char s in "LR")
        {
            float x = s == 'L' ? -1f : 1f;
            list.Add((Shoulder(s), Chest, new Vector3(0.1f * x, 0.5f, 0)));
            list.Add((UpperArm(s), Shoulder(s), new Vector3(0.38f * x, -0.02f, 0)));
            list.Add((LowerArm(s), UpperArm(s), new Vector3(0.03f * x, -0.58f, 0)));
            list.Add((Hand(s), LowerArm(s), new Vector3(0.01f * x, -0.5f, 0)));
        }

        foreach (char s in "LR")
        {
            float x = s == 'L' ? -1f : 1f;
            list.Add((Thigh(s), Hips, new Vector3(HipJoint.X * x, HipJoint.Y, 0)));
            list.Add((Shin(s), Thigh(s), new Vector3(0, -ThighLength, 0)));
            list.Add((Foot(s), Shin(s), new Vector3(0, -ShinLength, 0)));
            list.Add((Toes(s), Foot(s), new Vector3(0, -0.14f, 0.3f)));
        }

        return list;
    }

    /// <summary>Makes the bones under <paramref name="root"/> in their rest pose; returns them in bind-pose order.</summary>
    public static Transform[] Build(Transform root)
    {
        var made = new Dictionary<string, Transform>();
        var result = new Transform[Bones.Count];
        for (int i = 0; i < Bones.Count; i++)
        {
            var (name, parent, offset) = Bones[i];
            var t = new GameObject(name, parent is null ? root : made[parent]).Transform;
            t.LocalPosition = offset;
            made[name] = t;
            result[i] = t;
        }

        return result;
    }
}
