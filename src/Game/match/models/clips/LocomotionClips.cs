using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// A locomotion cycle described by its speed: how long a cycle (two steps) takes, the share of it a
/// foot is on the ground, how high the swinging foot rises, the body's bob and lean and the arms.
/// Legs are posed so that a planted foot moves back at exactly <see cref="Speed"/> (no skating) when
/// the clip plays at rate 1 while the body travels at that speed. The travel runs along
/// <see cref="Heading"/> (0 ahead, 90 to his right) with the boots still pointing ahead; a
/// <see cref="Reverse"/> gait is the forward cycle played backwards, a backpedal.
/// </summary>
public sealed record Gait(
    string Name,
    float Speed,
    float Cycle,
    float Stance,
    float StepHeight,
    float HipsHeight,
    float Bob,
    float Lean,
    float ArmSwing,
    float Elbow,
    float FootWidth = 0.16f,
    float Reach = 0.55f,
    float FlatShare = 0.69f,
    float ToeOffPitch = 50f,
    float KneeDrive = 0.3f)
{
    public float Heading { get; init; }

    public bool Reverse { get; init; }

    /// <summary>How far the head bends down (to watch a ball at the feet).</summary>
    public float HeadDown { get; init; }

    /// <summary>How far the chest turns against the hips with each step.</summary>
    public float Twist { get; init; } = 8f;

    public float ArmOut { get; init; } = 10f;

    /// <summary>Where the arms swing about (negative ahead of the body).</summary>
    public float ArmCentre { get; init; } = -6f;

    /// <summary>Arms and head of his own at a phase of the cycle, in place of the swing.</summary>
    public Func<float, Pose>? Upper { get; init; }

    /// <summary>How far the body travels in one cycle.</summary>
    public float Stride => Speed * Cycle;
}

/// <summary>
/// Standing and moving about: the idle, the warm-up, and every gait with and without the ball. Gaits
/// play in place and carry the body's travel on the root (used only with root motion on); the left
/// boot strikes at the start of each cycle and the right at its middle, so gaits blend in step.
/// </summary>
public static class LocomotionClips
{
    private const int GaitSamples = 24;

    /// <summary>The run: 11 units a second, a cycle of 0.6 s (about 3.3 steps a second).</summary>
    public static readonly Gait RunGait = new("run", Speed: 11f, Cycle: 0.6f, Stance: 0.22f, StepHeight: 0.8f, HipsHeight: 1.86f, Bob: 0.06f, Lean: 14f, ArmSwing: 38f, Elbow: -88f);

    /// <summary>The walk, at a quarter of the run's speed: the pace of a walk before the kick-off.</summary>
    public static readonly Gait WalkGait = new("walk", Speed: 2.75f, Cycle: 0.9f, Stance: 0.6f, StepHeight: 0.16f, HipsHeight: 1.8f, Bob: -0.03f, Lean: 3f, ArmSwing: 20f, Elbow: -20f,
        Reach: 0.74f, FlatShare: 0.62f, ToeOffPitch: 32f, KneeDrive: 0f)
    { Twist = 5f, ArmCentre = 0f, ArmOut = 8f };

    /// <summary>The sprint, 1.4 times the run.</summary>
    public static readonly Gait SprintGait = new("sprint", Speed: 15.4f, Cycle: 0.54f, Stance: 0.2f, StepHeight: 1.0f, HipsHeight: 1.84f, Bob: 0.07f, Lean: 20f, ArmSwing: 55f, Elbow: -86f,
        Reach: 0.62f, KneeDrive: 0.4f)
    { Twist = 10f };

    /// <summary>The backpedal of a footballer facing a carrier: half the run's speed.</summary>
    public static readonly Gait BackwardGait = new("backward", Speed: 5.5f, Cycle: 0.6f, Stance: 0.42f, StepHeight: 0.3f, HipsHeight: 1.82f, Bob: 0.03f, Lean: 6f, ArmSwing: 22f, Elbow: -60f,
        Reach: 0.5f, ToeOffPitch: 30f, KneeDrive: 0f)
    { Reverse = true, ArmOut = 16f };

    /// <summary>The side shuffle to his right, half the run's speed; boots never cross.</summary>
    public static readonly Gait SidestepGait = new("sidestep", Speed: 5.5f, Cycle: 0.4f, Stance: 0.4f, StepHeight: 0.26f, HipsHeight: 1.8f, Bob: 0.04f, Lean: 7f, ArmSwing: 0f, Elbow: -50f,
        FootWidth: 0.6f, Reach: 0.44f, ToeOffPitch: 0f, KneeDrive: 0f)
    { Heading = 90f, Twist = 0f, ArmOut = 24f, ArmCentre = -10f };

    /// <summary>
    /// Running with the ball: the run slowed to 0.8, shorter strides, eyes on the ball, the right toes
    /// coming down just behind it each cycle (a touch, not through it).
    /// </summary>
    public static readonly Gait DribbleGait = new("dribble", Speed: 8.8f, Cycle: 0.58f, Stance: 0.24f, StepHeight: 0.5f, HipsHeight: 1.84f, Bob: 0.05f, Lean: 12f, ArmSwing: 30f, Elbow: -80f,
        Reach: 0.08f, KneeDrive: 0.08f)
    { HeadDown = 16f, ArmOut = 16f };

    /// <summary>Sprinting with the ball: 1.4 times the dribble.</summary>
    public static readonly Gait DribbleSprintGait = new("dribble_sprint", Speed: 12.32f, Cycle: 0.56f, Stance: 0.21f, StepHeight: 0.7f, HipsHeight: 1.84f, Bob: 0.06f, Lean: 16f, ArmSwing: 44f, Elbow: -85f,
        Reach: 0.1f, KneeDrive: 0.1f)
    { HeadDown = 10f, ArmOut = 14f };

    private static readonly Lazy<AnimationClip> idle = new(BuildIdle);
    private static readonly Lazy<AnimationClip> rozcvicka = new(BuildWarmUp);
    private static readonly Lazy<AnimationClip> walk = new(() => BuildGait(WalkGait));
    private static readonly Lazy<AnimationClip> run = new(() => BuildGait(RunGait));
    private static readonly Lazy<AnimationClip> sprint = new(() => BuildGait(SprintGait));
    private static readonly Lazy<AnimationClip> backward = new(() => BuildGait(BackwardGait));
    private static readonly Lazy<AnimationClip> sidestepRight = new(() => BuildGait(SidestepGait with { Name = "sidestep_right" }));
    private static readonly Lazy<AnimationClip> sidestepLeft = new(() => BuildGait(SidestepGait with { Name = "sidestep_left" }, mirrored: true));
    private static readonly Lazy<AnimationClip> dribble = new(() => BuildGait(DribbleGait));
    private static readonly Lazy<AnimationClip> dribbleSprint = new(() => BuildGait(DribbleSprintGait));

    public static AnimationClip Idle => idle.Value;

    /// <summary>The warm-up ("rozcvicka"): jumping jacks, then a side lunge each way; a loop.</summary>
    public static AnimationClip Rozcvicka => rozcvicka.Value;

    public static AnimationClip Walk => walk.Value;

    public static AnimationClip Run => run.Value;

    public static AnimationClip Sprint => sprint.Value;

    public static AnimationClip Backward => backward.Value;

    public static AnimationClip SidestepRight => sidestepRight.Value;

    public static AnimationClip SidestepLeft => sidestepLeft.Value;

    public static AnimationClip Dribble => dribble.Value;

    public static AnimationClip DribbleSprint => dribbleSprint.Value;

    /// <summary>Breathing, a slow sway of the weight and a glance about, feet planted.</summary>
    private static AnimationClip BuildIdle()
    {
        const float T = 3f;
        var c = Clip.Create("idle", T, loop: true);
        float[] times = { 0f, 0.75f, 1.5f, 2.25f, T };
        float[] sway = { 0f, 0.03f, 0f, -0.03f, 0f };
        float[] breathe = { 0f, 1f, 0f, 1f, 0f };
        float[] look = { 0f, 6f, 2f, -5f, 0f };
        for (int i = 0; i < times.Length; i++)
        {
            var hips = new Vector3(sway[i], HipsHeight - 0.035f + 0.008f * breathe[i], 0);
            var pose = Body(hips, lean: 2f - breathe[i])
                .With(Legs(hips, 0f, new Vector3(-0.21f, AnkleHeight, 0.02f), 0f, new Vector3(0.21f, AnkleHeight, 0f), 0f))
                .With(Arm('L', 3f + breathe[i], 9f + breathe[i], -14f))
                .With(Arm('R', 5f - breathe[i], 8f + breathe[i], -12f))
                .Rot(Head, -1f + breathe[i], look[i], 0);
            c.Key(times[i], pose);
            KeyHeldBall(c, times[i], pose, hips);
        }

        return c;
    }

    /// <summary>Keys the held ball's anchor between the palms of a pose.</summary>
    internal static void KeyHeldBall(ClipBuilder c, float time, Pose pose, Vector3 hips) =>
        c.Pos(FootballerModel.BallInHands, time, FootballerRig.HeldBall(pose.Rotations, hips));

    /// <summary>A cycle sampled from the gait: the left foot strikes at 0, the right at half the cycle.</summary>
    public static AnimationClip BuildGait(Gait g, bool mirrored = false)
    {
        var along = MathX.FromYaw(g.Heading);
        var travel = (g.Reverse ? -along : along) * g.Stride;
        var c = Clip.Create(g.Name, g.Cycle, loop: true).Root(0f, Vector3.Zero).Root(g.Cycle, mirrored ? Mirroring.Reflect(travel) : travel);
        for (int k = 0; k <= GaitSamples; k++)
        {
            float phase = k / (float)GaitSamples;
            // A reversed gait shows the forward cycle's moments in reverse order.
            float source = g.Reverse ? 1f - phase : phase;
            float hipsY = g.HipsHeight - g.Bob * MathF.Cos(4f * MathF.PI * (source - g.Stance / 2f));
            var hips = new Vector3(0, hipsY, 0);
            var (left, leftPitch) = FootAt(g, source);
            var (right, rightPitch) = FootAt(g, source + 0.5f);
            var leftAnkle = new Vector3(-g.FootWidth, left.Y, 0) + along * left.Z;
            var rightAnkle = new Vector3(g.FootWidth, right.Y, 0) + along * right.Z;
            // Arms swing against the legs: the left arm is forward when the right foot strikes.
            float swing = MathF.Cos(MathF.Tau * (source - 0.5f));
            float twist = -g.Twist * MathF.Cos(MathF.Tau * source);
            var upper = g.Upper?.Invoke(phase)
                ?? Arm('L', -g.ArmSwing * swing + g.ArmCentre, g.ArmOut, g.Elbow + 12f * swing)
                    .With(Arm('R', g.ArmSwing * swing + g.ArmCentre, g.ArmOut, g.Elbow - 12f * swing))
                    .Rot(Head, -g.Lean * 0.5f + g.HeadDown, -twist * 0.6f, 0);
            var pose = Body(hips, g.Lean, twist)
                .With(FootballerRig.Leg('L', hips, Quaternion.Identity, leftAnkle, leftPitch, 0f, FootballerRig.GroundedToes(leftAnkle, leftPitch, 0f)))
                .With(FootballerRig.Leg('R', hips, Quaternion.Identity, rightAnkle, rightPitch, 0f, FootballerRig.GroundedToes(rightAnkle, rightPitch, 0f)))
                .With(upper);
            if (mirrored)
            {
                pose = pose.Mirror();
                hips = Mirroring.Reflect(hips);
            }

            c.Key(phase * g.Cycle, pose);
            KeyHeldBall(c, phase * g.Cycle, pose, hips);
        }

        return c;
    }

    /// <summary>Ankle position (along the travel, beside the root) and foot pitch of a foot at a phase of its own cycle (0 = strike).</summary>
    public static (Vector3 Ankle, float Pitch) FootAt(Gait g, float phase)
    {
        phase -= MathF.Floor(phase);
        float contact = g.Speed * g.Cycle * g.Stance;
        float flat = contact * g.FlatShare;
        float toeOffToe = g.Reach + ToeJoint.Z - contact;
        var toeOff = AnkleForToe(new Vector3(0, ToeJoint.Y + AnkleHeight, toeOffToe), g.ToeOffPitch);
        if (phase < g.Stance)
        {
            float travelled = contact * phase / g.Stance;
            if (travelled <= flat)
            {
                return (new Vector3(0, AnkleHeight, g.Reach - travelled), 0f);
            }

            // Heel rise: the foot rolls over the ball of the foot, which stays where it is on the ground.
            float roll = (travelled - flat) / (contact - flat);
            float pitch = g.ToeOffPitch * MathX.SmoothStep(0f, 1f, roll);
            var toe = new Vector3(0, ToeJoint.Y + AnkleHeight, g.Reach + ToeJoint.Z - travelled);
            return (AnkleForToe(toe, pitch), pitch);
        }

        float q = (phase - g.Stance) / (1f - g.Stance);
        // The foot leaves and meets the ground moving back as fast as the ground does beneath the body, so
        // it neither scuffs at the toe-off nor skids on landing.
        float groundSpeed = -g.Speed * g.Cycle * (1f - g.Stance);
        float q2 = q * q, q3 = q2 * q;
        float along = (2f * q3 - 3f * q2 + 1f) * toeOff.Z + (q3 - 2f * q2 + q) * groundSpeed + (-2f * q3 + 3f * q2) * g.Reach + (q3 - q2) * groundSpeed;
        // Late in the swing the knee drives up and the foot reaches past the strike point, then paws back down onto it.
        float drive = MathF.Exp(-MathF.Pow((q - 0.78f) / 0.13f, 2f));
        float z = along + g.KneeDrive * drive;
        float y = toeOff.Y + (AnkleHeight - toeOff.Y) * q + g.StepHeight * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(q, 0.75f)), 1.5f) + g.KneeDrive * 0.8f * drive;
        float footPitch = g.ToeOffPitch * (1f - q) * (1f - q) - 8f * q;
        return (new Vector3(0, y, z), footPitch);
    }

    /// <summary>
    /// The warm-up: two jumping jacks, then a deep side lunge to the left and to the right with the
    /// hands on the bent knee, back to standing; a loop of 4 s.
    /// </summary>
    private static AnimationClip BuildWarmUp()
    {
        var m = new BodyClip("rozcvicka", 4f, loop: true);
        var stand = Beat.Stand;
        var down = Limb.Rest;
        var up = new Limb(0f, 168f, -8f);
        var half = new Limb(0f, 95f, -15f);
        Beat Air(float width, Limb arms) => stand with
        {
            Hips = Beat.StandHips + new Vector3(0, 0.14f, 0),
            Left = Step.Air(-width, AnkleHeight + 0.14f, 0.02f, 12f),
            Right = Step.Air(width, AnkleHeight + 0.14f, 0f, 12f),
            LeftArm = arms,
            RightArm = arms,
        };
        Beat Landed(float width, Limb arms, float dip) => stand with
        {
            Hips = Beat.StandHips - new Vector3(0, dip, 0),
            Left = Step.Flat(-width, 0.02f, -6f),
            Right = Step.Flat(width, 0f, 6f),
            LeftArm = arms,
            RightArm = arms,
        };
        m.Key(0f, stand)
            .Key(0.14f, Landed(0.21f, down, 0.1f))
            .Key(0.3f, Air(0.36f, half))
            .Key(0.46f, Landed(0.55f, up, 0.12f))
            .Key(0.62f, Air(0.38f, half))
            .Key(0.78f, Landed(0.2f, down, 0.1f))
            .Key(0.94f, Air(0.36f, half))
            .Key(1.1f, Landed(0.55f, up, 0.12f))
            .Key(1.26f, Air(0.38f, half))
            .Key(1.42f, Landed(0.2f, down, 0.1f))
            .Key(1.62f, stand);
        Lunge(m, 'L', 1.62f);
        Lunge(m, 'R', 2.8f);
        m.Key(4f, stand);
        return m.Build();
    }

    /// <summary>A side lunge to one side over 1.18 s from <paramref name="start"/>: step out, sink, hands on the knee, push back.</summary>
    private static void Lunge(BodyClip m, char side, float start)
    {
        float s = side == 'L' ? -1f : 1f;
        var stand = Beat.Stand;
        var wide = Step.Flat(1.75f * s, 0.1f, 14f * s);
        var lifted = Step.Air(0.75f * s, 0.5f, 0.05f, 10f, 8f * s);
        var sunk = stand with
        {
            Hips = new Vector3(1.0f * s, 1.45f, -0.08f),
            Pelvis = new Vector3(8f, 0, 0),
            Torso = new Vector3(24f, 0, 4f * s),
            Look = new Vector3(18f, 14f * s, 0),
        };
        // Both hands rest on the bent knee, the outer one on its far side.
        var knee = new Vector3(1.45f * s, 1.08f, 0.45f);
        var outer = knee + new Vector3(0.1f * s, 0.08f, 0.02f);
        var inner = knee + new Vector3(-0.12f * s, 0.08f, 0.02f);
        sunk = sunk.Arms(
            Limb.Reach(side == 'L' ? outer : inner, new Vector3(-0.4f, -0.3f, -1f)),
            Limb.Reach(side == 'L' ? inner : outer, new Vector3(0.4f, -0.3f, -1f)));
        Beat With(Beat b, Step mover) => side == 'L' ? b with { Left = mover } : b with { Right = mover };
        m.Key(start, stand)
            .Key(start + 0.16f, With(stand with { Hips = Beat.StandHips + new Vector3(-0.06f * s, -0.03f, 0) }, lifted))
            .Key(start + 0.32f, With(stand with { Hips = new Vector3(0.72f * s, 1.7f, 0) }, wide))
            .Key(start + 0.52f, With(sunk, wide))
            .Key(start + 0.78f, With(sunk with { Hips = sunk.Hips + new Vector3(0.04f * s, -0.04f, 0) }, wide))
            .Key(start + 0.94f, With(stand with { Hips = new Vector3(0.72f * s, 1.7f, 0) }, wide))
            .Key(start + 1.08f, With(stand, lifted));
    }
}
