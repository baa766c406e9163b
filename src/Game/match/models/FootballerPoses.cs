using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Pose helpers for the footballer's clips. Rotations follow the skeleton's axes: x is a forward
/// bend of the spine and head and a backward swing of a hanging limb (so thigh −x lifts the knee,
/// shin +x bends it, lowerArm −x bends the elbow, foot +x points the toes); y turns right; on the
/// left side z raises a limb outwards when negative. Legs are posed from where the ankle must be,
/// so planted feet stay put and strides match the speed.
/// </summary>
public static class FootballerPoses
{
    /// <summary>The ball of the foot (toe joint) in the foot's space.</summary>
    public static readonly Vector3 ToeJoint = new(0f, -0.14f, 0.3f);

    /// <summary>Standing: hips slightly lowered, feet apart, arms hanging a little out, elbows soft.</summary>
    public static readonly Pose Stand = Body(new Vector3(0, HipsHeight - 0.05f, 0))
        .With(Legs(new Vector3(0, HipsHeight - 0.05f, 0), 0f, new Vector3(-0.21f, AnkleHeight, 0.02f), 0f, new Vector3(0.21f, AnkleHeight, 0f), 0f))
        .With(Arms(upperX: 4f, outward: 8f, elbow: -12f));

    /// <summary>Hips at a position, spine and chest bent forward by <paramref name="lean"/>, chest turned by <paramref name="twist"/>.</summary>
    public static Pose Body(Vector3 hips, float lean = 0f, float twist = 0f, float headDown = 0f) =>
        Pose.Of((Hips, 0, 0, 0), (Spine, lean * 0.6f, twist * 0.4f, 0), (Chest, lean * 0.4f, twist * 0.6f, 0), (Neck, -lean * 0.4f + headDown * 0.4f, -twist * 0.5f, 0), (Head, -lean * 0.3f + headDown * 0.6f, -twist * 0.3f, 0))
            .Pos(Hips, hips.X, hips.Y, hips.Z);

    /// <summary>Both arms alike: upper arm swung back by <paramref name="upperX"/> and out, elbows bent.</summary>
    public static Pose Arms(float upperX, float outward, float elbow) => Arm('L', upperX, outward, elbow).With(Arm('R', upperX, outward, elbow));

    /// <summary>One arm: upper arm swung (negative forward), raised outwards, elbow bent (negative).</summary>
    public static Pose Arm(char side, float upperX, float outward, float elbow, float twist = 0f)
    {
        float s = side == 'L' ? -1f : 1f;
        return Pose.Of((Shoulder(side), 0, 0, 0), (UpperArm(side), upperX, twist * s, outward * s), (LowerArm(side), elbow, 0, 0), (Hand(side), 0, 0, 0));
    }

    public static Pose Legs(Vector3 hips, float hipsPitch, Vector3 left, float leftPitch, Vector3 right, float rightPitch) =>
        Leg('L', hips, hipsPitch, left, leftPitch).With(Leg('R', hips, hipsPitch, right, rightPitch));

    /// <summary>
    /// A leg reaching for an ankle position (in the figure's space, beside the root) with the foot
    /// pitched by <paramref name="footPitch"/> degrees against the ground (toes down positive). The knee
    /// bends forward; an ankle out of reach is approached along the same line.
    /// </summary>
    public static Pose Leg(char side, Vector3 hips, float hipsPitch, Vector3 ankle, float footPitch) =>
        FootballerRig.Leg(side, hips, MathX.Euler(hipsPitch, 0, 0), ankle, footPitch);

    /// <summary>Where the ankle must be for the toe joint to rest at <paramref name="toe"/> with the foot pitched (toes down positive).</summary>
    public static Vector3 AnkleForToe(Vector3 toe, float footPitch) => toe - Vector3.Transform(ToeJoint, MathX.Euler(footPitch, 0, 0));
}
