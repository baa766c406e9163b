using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The footballer's skeleton as arithmetic: where a bone lands for a set of local rotations
/// (forward kinematics in the figure's own space), and the two-joint reaches that pose a leg from
/// where its ankle must be and an arm from where its wrist must be. Clip builders use it so that
/// a planted boot or a pair of gloves lands exactly where the choreography says.
/// </summary>
public static class FootballerRig
{
    /// <summary>The middle of the palm in the hand's space (the gloves of a keeper are a little longer).</summary>
    public static readonly Vector3 Palm = new(0f, -0.14f, 0.01f);

    public static readonly float UpperArmLength = new Vector3(0.03f, -0.58f, 0f).Length();

    public const float ForearmLength = 0.5f;

    private static readonly Dictionary<string, (string? Parent, Vector3 Offset)> Bones =
        FootballerSkeleton.Bones.ToDictionary(b => b.Name, b => (b.Parent, b.Offset));

    /// <summary>A bone's position and rotation in the figure's space, given local rotations and the hips' position.</summary>
    public static (Vector3 Position, Quaternion Rotation) World(IReadOnlyDictionary<string, Quaternion> rotations, Vector3 hips, string bone)
    {
        var (parent, offset) = Bones[bone];
        var local = rotations.TryGetValue(bone, out var q) ? q : Quaternion.Identity;
        if (parent is null)
        {
            return (hips, local);
        }

        var (pp, pq) = World(rotations, hips, parent);
        return (pp + Vector3.Transform(offset, pq), pq * local);
    }

    /// <summary>A point given in a bone's space, in the figure's space.</summary>
    public static Vector3 Point(IReadOnlyDictionary<string, Quaternion> rotations, Vector3 hips, string bone, Vector3 local)
    {
        var (p, q) = World(rotations, hips, bone);
        return p + Vector3.Transform(local, q);
    }

    /// <summary>
    /// Where a ball held in the hands sits: between the palms (in front of them when they face the
    /// same way, as in a catch) while they are close enough to hold it, drifting to the right palm
    /// (tucked against it) as the hands part, as when he runs carrying it.
    /// </summary>
    public static Vector3 HeldBall(IReadOnlyDictionary<string, Quaternion> rotations, Vector3 hips)
    {
        var (lp, lq) = World(rotations, hips, Hand('L'));
        var (rp, rq) = World(rotations, hips, Hand('R'));
        var left = lp + Vector3.Transform(Palm, lq);
        var right = rp + Vector3.Transform(Palm, rq);
        var facing = (Vector3.Transform(PalmNormal('L'), lq) + Vector3.Transform(PalmNormal('R'), rq)) / 2f;
        var between = (left + right) / 2f + facing * (BallRadius + 0.03f);
        float apart = Vector3.Distance(left, right);
        var tucked = right + Vector3.Transform(PalmNormal('R'), rq) * (BallRadius + 0.04f);
        float t = MathX.SmoothStep(0f, 1f, (apart - 0.75f) / 0.4f);
        return Vector3.Lerp(between, tucked, t);
    }

    /// <summary>The way a palm faces in its hand's space (inwards, at rest).</summary>
    public static Vector3 PalmNormal(char side) => side == 'L' ? Vector3.UnitX : -Vector3.UnitX;

    public const float BallRadius = 0.25f;

    /// <summary>
    /// The toes' bend for a boot: a heel raised off a planted ball of the foot keeps the toes flat on
    /// the ground, fading as the boot leaves it.
    /// </summary>
    public static float GroundedToes(Vector3 ankle, float pitch, float yaw)
    {
        var toe = ankle + Vector3.Transform(FootballerPoses.ToeJoint, MathX.Euler(pitch, yaw, 0));
        float grounded = 1f - MathX.SmoothStep(0f, 1f, (toe.Y - 0.07f) / 0.1f);
        return -MathF.Max(0f, pitch) * grounded;
    }

    /// <summary>
    /// Where the ankle must be for a face of the boot (of the right foot; the left mirrors it) to
    /// touch a ball, the boot pitched and turned as given (figure's space).
    /// </summary>
    public static Vector3 AnkleToTouch(char side, Vector3 ball, BootFace face, float pitch, float yaw)
    {
        var f = side == 'L' ? face.Mirrored : face;
        var turn = MathX.Euler(pitch, yaw, 0);
        return ball - Vector3.Transform(Vector3.Normalize(f.Normal), turn) * BallRadius - Vector3.Transform(f.Point, turn);
    }

    /// <summary>The rotation taking the unit axes onto three orthonormal directions.</summary>
    public static Quaternion Frame(Vector3 x, Vector3 y, Vector3 z)
    {
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// Rotation of the upper bone of a two-bone limb hanging along −y whose hinge is its x axis: the
    /// limb's end reaches <paramref name="reach"/> (in the parent's space) with the middle joint
    /// bulging towards <paramref name="pole"/>. Returns that rotation and the hinge angle in degrees.
    /// A knee folds the lower bone backwards (positive angle); an elbow forwards.
    /// </summary>
    public static (Quaternion Upper, float Bend) TwoBone(Vector3 reach, float upper, float lower, Vector3 pole, bool forwardFold)
    {
        float d = MathX.Clamp(reach.Length(), MathF.Abs(upper - lower) + 1e-3f, (upper + lower) * 0.9995f);
        float cosInner = MathX.Clamp((upper * upper + lower * lower - d * d) / (2f * upper * lower), -1f, 1f);
        float bend = MathF.PI - MathF.Acos(cosInner);
        // The limb in its own space with the joint bent: the lower bone turned about x (negative folds it forwards).
        float angle = forwardFold ? -bend : bend;
        var chain = new Vector3(0f, -upper - lower * MathF.Cos(angle), -lower * MathF.Sin(angle));
        var along = Vector3.Normalize(chain);
        var hinge = Vector3.UnitX;
        var target = reach.LengthSquared() > 1e-10f ? Vector3.Normalize(reach) : -Vector3.UnitY;
        var side = pole - Vector3.Dot(pole, target) * target;
        if (side.LengthSquared() < 1e-8f)
        {
            side = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, target) * target;
            if (side.LengthSquared() < 1e-8f)
            {
                side = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, target) * target;
            }
        }

        side = Vector3.Normalize(side);
        // The middle joint lies on the +z side of the line for a knee and the −z side for an elbow (in
        // the limb's own space); the hinge follows from which side the pole asks for.
        var worldHinge = forwardFold ? Vector3.Normalize(Vector3.Cross(target, side)) : Vector3.Normalize(Vector3.Cross(side, target));
        var local = Frame(along, hinge, Vector3.Cross(along, hinge));
        var world = Frame(target, worldHinge, Vector3.Cross(target, worldHinge));
        return (Quaternion.Normalize(world * Quaternion.Conjugate(local)), angle * MathX.Rad2Deg);
    }

    /// <summary>
    /// A leg reaching for an ankle position (in the figure's space) from hips at a position and
    /// rotation, the boot pitched (toes down positive) and turned (yaw, figure's space) as asked. The
    /// knee bulges towards the way the boot points, or towards <paramref name="knee"/> when given.
    /// </summary>
    public static Pose Leg(char side, Vector3 hips, Quaternion hipsRotation, Vector3 ankle, float footPitch, float footYaw = 0f, float toes = 0f, Vector3? knee = null)
    {
        float s = side == 'L' ? -1f : 1f;
        var joint = hips + Vector3.Transform(new Vector3(HipJoint.X * s, HipJoint.Y, 0), hipsRotation);
        var toHips = Quaternion.Conjugate(hipsRotation);
        var reach = Vector3.Transform(ankle - joint, toHips);
        var facing = MathX.FromYaw(footYaw);
        var pole = Vector3.Transform(knee ?? facing + new Vector3(0, 0.5f, 0), toHips);
        var (thigh, bend) = TwoBone(reach, ThighLength, ShinLength, pole, forwardFold: false);
        var shin = MathX.Euler(bend, 0, 0);
        var boot = MathX.Euler(footPitch, footYaw, 0);
        var foot = Quaternion.Normalize(Quaternion.Conjugate(hipsRotation * thigh * shin) * boot);
        return Pose.Empty.Rot(Thigh(side), thigh).Rot(Shin(side), shin).Rot(Foot(side), foot).Rot(Toes(side), toes, 0, 0);
    }

    /// <summary>
    /// An arm reaching for a wrist position (figure's space) with the elbow towards a pole, from a
    /// chest pose given by the other rotations. The hand keeps its own rotation from <paramref name="hand"/>.
    /// </summary>
    public static Pose Arm(char side, IReadOnlyDictionary<string, Quaternion> rotations, Vector3 hips, Vector3 wrist, Vector3 elbowPole, Quaternion hand)
    {
        var (sp, sq) = World(rotations, hips, Shoulder(side));
        var shoulderJoint = sp + Vector3.Transform(Bones[UpperArm(side)].Offset, sq);
        var toShoulder = Quaternion.Conjugate(sq);
        var reach = Vector3.Transform(wrist - shoulderJoint, toShoulder);
        var pole = Vector3.Transform(elbowPole, toShoulder);
        var (upper, bend) = TwoBone(reach, UpperArmLength, ForearmLength, pole, forwardFold: true);
        return Pose.Empty.Rot(UpperArm(side), upper).Rot(LowerArm(side), MathX.Euler(bend, 0, 0)).Rot(Hand(side), hand);
    }
}

/// <summary>A part of the right boot that meets the ball: a point on it and the way it faces (foot's space).</summary>
public readonly record struct BootFace(Vector3 Point, Vector3 Normal)
{
    /// <summary>The laces: the instep of a driven kick.</summary>
    public static readonly BootFace Laces = new(new Vector3(0f, -0.02f, 0.2f), new Vector3(0f, 1f, 0.3f));

    /// <summary>The inside of the foot, for a placed pass.</summary>
    public static readonly BootFace Inside = new(new Vector3(-0.085f, -0.1f, 0.08f), -Vector3.UnitX);

    /// <summary>The outside of the foot, for a flick.</summary>
    public static readonly BootFace Outside = new(new Vector3(0.085f, -0.1f, 0.12f), Vector3.UnitX);

    /// <summary>The sole under the ball of the foot, for rolling the ball.</summary>
    public static readonly BootFace Sole = new(new Vector3(0f, -0.2f, 0.22f), -Vector3.UnitY);

    /// <summary>The same face of the left boot.</summary>
    public BootFace Mirrored => new(Mirroring.Reflect(Point), Mirroring.Reflect(Normal));
}
