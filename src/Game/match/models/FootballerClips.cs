using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// A locomotion cycle described by its speed: how long a cycle (two steps) takes, the share of it a
/// foot is on the ground, how high the swinging foot rises, the body's bob and lean and the arms.
/// Legs are posed so that a planted foot moves back at exactly <see cref="Speed"/> (no skating) when
/// the clip plays at rate 1 while the body travels at that speed.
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
    float ToeOffPitch = 50f);

/// <summary>
/// The footballer's clips, made once and shared by every footballer. Locomotion plays in place and
/// also carries the body's travel on the root (used only with root motion on). The kick's contact
/// is the event <see cref="KickEvent"/> at <see cref="KickContact"/> seconds.
/// </summary>
public static class FootballerClips
{
    public const string KickEvent = "Shoot";
    public const float KickContact = 0.45f;
    private const int GaitSamples = 24;

    /// <summary>The run: 11 units a second, a cycle of 0.6 s (about 3.3 steps a second).</summary>
    public static readonly Gait RunGait = new("run", Speed: 11f, Cycle: 0.6f, Stance: 0.22f, StepHeight: 0.8f, HipsHeight: 1.86f, Bob: 0.06f, Lean: 11f, ArmSwing: 38f, Elbow: -88f);

    private static readonly Lazy<AnimationClip> idle = new(BuildIdle);
    private static readonly Lazy<AnimationClip> run = new(() => BuildGait(RunGait));
    private static readonly Lazy<AnimationClip> kick = new(() => BuildKick("kick", KickEvent));

    public static AnimationClip Idle => idle.Value;

    public static AnimationClip Run => run.Value;

    /// <summary>A right-footed kick: wind-up, contact, follow-through and recovery.</summary>
    public static AnimationClip Kick => kick.Value;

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
        }

        return c;
    }

    /// <summary>A cycle sampled from the gait: the left foot strikes at 0, the right at half the cycle.</summary>
    public static AnimationClip BuildGait(Gait g)
    {
        var c = Clip.Create(g.Name, g.Cycle, loop: true).Root(0f, Vector3.Zero).Root(g.Cycle, new Vector3(0, 0, g.Speed * g.Cycle));
        for (int k = 0; k <= GaitSamples; k++)
        {
            float phase = k / (float)GaitSamples;
            float hipsY = g.HipsHeight - g.Bob * MathF.Cos(4f * MathF.PI * (phase - g.Stance / 2f));
            var hips = new Vector3(0, hipsY, 0);
            var (left, leftPitch) = FootAt(g, phase);
            var (right, rightPitch) = FootAt(g, phase + 0.5f);
            left.X = -g.FootWidth;
            right.X = g.FootWidth;
            // Arms swing against the legs: the left arm is forward when the right foot strikes.
            float swing = MathF.Cos(MathF.Tau * (phase - 0.5f));
            float twist = -8f * MathF.Cos(MathF.Tau * phase);
            var pose = Body(hips, g.Lean, twist)
                .With(Legs(hips, 0f, left, leftPitch, right, rightPitch))
                .With(Arm('L', -g.ArmSwing * swing - 6f, 10f, g.Elbow + 12f * swing))
                .With(Arm('R', g.ArmSwing * swing - 6f, 10f, g.Elbow - 12f * swing))
                .Rot(Head, -g.Lean * 0.5f, -twist * 0.6f, 0);
            c.Key(phase * g.Cycle, pose);
        }

        return c;
    }

    /// <summary>Ankle position (beside the root) and foot pitch of a foot at a phase of its own cycle (0 = strike).</summary>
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
        float ease = q * q * (3f - 2f * q);
        float z = toeOff.Z + (g.Reach - toeOff.Z) * ease;
        float y = toeOff.Y + (AnkleHeight - toeOff.Y) * q + g.StepHeight * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(q, 0.75f)), 1.5f);
        float footPitch = g.ToeOffPitch * (1f - q) * (1f - q) - 8f * q;
        return (new Vector3(0, y, z), footPitch);
    }

    /// <summary>A standing right-footed kick: the left foot stays planted, the right winds up, strikes at the contact and follows through.</summary>
    public static AnimationClip BuildKick(string name, string contactEvent)
    {
        var plant = new Vector3(-0.24f, AnkleHeight, 0.06f);
        var c = Clip.Create(name, 1.1f);
        void Key(float t, Vector3 hips, float lean, float twist, float headDown, Vector3 kickAnkle, float kickPitch, Pose arms)
        {
            c.Key(t, Body(hips, lean, twist, headDown).With(Legs(hips, 0f, plant, 0f, kickAnkle, kickPitch)).With(arms));
        }

        var ready = Arms(4f, 10f, -14f);
        Key(0f, new Vector3(0, HipsHeight - 0.06f, 0), 2f, 0f, 4f, new Vector3(0.21f, AnkleHeight, 0f), 0f, ready);
        Key(0.16f, new Vector3(-0.04f, HipsHeight - 0.09f, 0.02f), 0f, 10f, 10f, new Vector3(0.19f, 0.55f, -0.35f), 30f,
            Arm('L', -20f, 35f, -30f).With(Arm('R', 25f, 20f, -30f)));
        Key(0.32f, new Vector3(-0.06f, HipsHeight - 0.1f, 0.0f), -6f, 18f, 14f, new Vector3(0.2f, 1.0f, -0.75f), 55f,
            Arm('L', -35f, 55f, -35f).With(Arm('R', 35f, 25f, -35f)));
        Key(KickContact, new Vector3(-0.05f, HipsHeight - 0.13f, 0.12f), 12f, -12f, 22f, new Vector3(0.12f, 0.42f, 0.5f), 60f,
            Arm('L', -25f, 60f, -30f).With(Arm('R', -10f, 35f, -40f)));
        Key(0.62f, new Vector3(-0.04f, HipsHeight - 0.1f, 0.06f), -12f, -24f, 8f, new Vector3(0.08f, 1.25f, 1.45f), 35f,
            Arm('L', -15f, 55f, -40f).With(Arm('R', -30f, 45f, -45f)));
        Key(0.85f, new Vector3(-0.02f, HipsHeight - 0.08f, 0.06f), 2f, -8f, 6f, new Vector3(0.18f, 0.55f, 0.7f), 10f,
            Arm('L', -5f, 25f, -25f).With(Arm('R', 0f, 20f, -25f)));
        Key(1.1f, new Vector3(0, HipsHeight - 0.06f, 0.03f), 2f, 0f, 4f, new Vector3(0.21f, AnkleHeight, 0.08f), 0f, ready);
        c.Event(KickContact, contactEvent);
        return c;
    }
}
