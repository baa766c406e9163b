/*
 * Builds five looping body animations on first request and keeps each for later callers. Four
 * builders follow one path: create a BodyClip with its length, lay down the root's travel and the
 * boots' steps where the clip needs them, add whole-body Beats at times in seconds, then call
 * Build. The fifth hands a Gait, altered only above the legs, to LocomotionClips.BuildGait. Every
 * BodyClip here starts and ends on the same pose, so any change to the key at 0 has to be made at
 * T as well, or the loop jumps.
 */
using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerPoses;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Joy and anger, all loops that last as long as the game holds the state: "celebrate" (root
/// motion: the aeroplane, arms out, banking round a circle back to where it began), "celebrate2"
/// (in place: jumps and fist pumps), "celebrate_run" (a run with both arms up, the agent moving him),
/// "protest" (root motion: two steps at the referee with the arms spread, and back) and "protest2"
/// (in place: hands on the head, then slapped down on the thighs).
/// </summary>
public static class CelebrationClips
{
    /// <summary>The run of "celebrate_run": the run's legs with both arms raised, fingers to the sky.</summary>
    public static readonly Gait CelebrateRunGait = LocomotionClips.RunGait with
    {
        Name = "celebrate_run",
        Upper = phase =>
        {
            // One sine wave per stride cycle moves the arms in opposition. At phase 0.25 the wave
            // is 1, so the left upper arm is at -17 degrees, the right at -33, and the head is
            // turned 10 degrees right. At phase 0 and 1 the wave is zero, which keeps the cycle
            // seamless.
            float wave = MathF.Sin(MathF.Tau * phase);
            return Arm('L', -25f + 8f * wave, 150f, -18f).With(Arm('R', -25f - 8f * wave, 150f, -18f))
                .Rot(Head, -14f, 10f * wave, 0);
        },
    };

    /// <summary>
    /// Built on the first read of Value and then shared: each reader gets the same clip object, so
    /// changing it through one caller changes it for the rest. A builder that throws has its
    /// exception kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AnimationClip> celebrate = new(BuildAeroplane);
    private static readonly Lazy<AnimationClip> celebrate2 = new(BuildJumps);
    private static readonly Lazy<AnimationClip> celebrateRun = new(() => LocomotionClips.BuildGait(CelebrateRunGait));
    private static readonly Lazy<AnimationClip> protest = new(BuildProtest);
    private static readonly Lazy<AnimationClip> protest2 = new(BuildDespair);

    public static AnimationClip Celebrate => celebrate.Value;

    public static AnimationClip Celebrate2 => celebrate2.Value;

    public static AnimationClip CelebrateRun => celebrateRun.Value;

    public static AnimationClip Protest => protest.Value;

    public static AnimationClip Protest2 => protest2.Value;

    /// <summary>
    /// The path comes from At, and the boots are derived from that same function, so footsteps and
    /// body stay on one circle when the radius or the length changes.
    /// </summary>
    private static AnimationClip BuildAeroplane()
    {
        // T must hold a whole number of strides per boot (2 * StepTime): 3.2 / 0.64 = 5, otherwise
        // the boots do not end where they began. Stance is shorter than StepTime, so he is
        // airborne for 0.14 s between one boot lifting and the other landing. The speed follows
        // from Radius and T, about 6.28 units a second.
        const float T = 3.2f, Radius = 3.2f, StepTime = 0.32f, Stance = 0.18f;
        var m = new BodyClip("celebrate", T, loop: true);
        (Vector3 P, float Yaw) At(float t)
        {
            // The circle's centre is (Radius, 0, 0), to his right, so he starts at the origin
            // facing +z and turns right. At t = 0.8 he is at (3.2, 0, 3.2) with yaw 90, facing
            // along the tangent.
            float a = MathF.Tau * t / T;
            return (new Vector3(Radius - Radius * MathF.Cos(a), 0, Radius * MathF.Sin(a)), 360f * t / T);
        }

        m.TravelAlong(At, 24);

        // A running step every 0.32 s, each boot landing a little ahead of the body on the circle; the
        // footsteps are laid down densely so the loop closes where the circle does.
        Vector3 Landing(char side, float t)
        {
            // Times below zero or beyond T are valid here, because the circle repeats; FootAt
            // relies on this for steps that straddle the loop's seam.
            var (p, yaw) = At(t);
            return p + Vector3.Transform(new Vector3(side == 'L' ? -0.27f : 0.27f, FootballerSkeleton.AnkleHeight, 0.35f), MathX.Euler(0, yaw, 0));
        }

        Step FootAt(char side, float t)
        {
            float first = side == 'L' ? 0f : StepTime;
            // The latest landing at or before t. The right boot first lands at 0.32, so at t = 0
            // the floor gives -1 and land is -0.32: it begins the clip in mid-swing from a step
            // taken before the start.
            float land = first + 2f * StepTime * MathF.Floor((t - first) / (2f * StepTime));
            float yaw = 360f * land / T;
            // While planted, the boot keeps the place and yaw of its landing moment even though
            // the body moves on, which stops it sliding.
            if (t - land < Stance)
            {
                return new Step(Landing(side, land), 0f, yaw);
            }

            // Swing progress from 0 at lift-off to 1 at the next landing. For the left boot at t =
            // 0.41 this is 0.23 / 0.46 = 0.5, the top of the swing.
            float q = (t - land - Stance) / (2f * StepTime - Stance);
            // The swing follows the circle (round its centre), not the chord, which would cut across the other boot.
            var centre = new Vector3(Radius, 0, 0);
            var (from, to) = (Landing(side, land) - centre, Landing(side, land + 2f * StepTime) - centre);
            float a0 = MathF.Atan2(from.X, from.Z), a1 = MathF.Atan2(to.X, to.Z);
            // Atan2 wraps at 180 degrees, so the end angle is rebuilt as the start plus the
            // shortest difference. A swing from 170 to -118 becomes 170 to 242, the 72 degrees of
            // one stride, instead of running backwards round the circle.
            a1 = a0 + MathX.DeltaAngle(a0 * MathX.Rad2Deg, a1 * MathX.Rad2Deg) * MathX.Deg2Rad;
            float u = MathX.SmoothStep(0f, 1f, q);
            float angle = a0 + (a1 - a0) * u, reach = from.Length() + (to.Length() - from.Length()) * u;
            var ground = centre + new Vector3(MathF.Sin(angle) * reach, AnkleHeight, MathF.Cos(angle) * reach);
            // Lift and pitch follow a half sine, so both are zero at lift-off and landing and join
            // the flat stance. Yaw gains 72 degrees over the swing and so arrives at the next
            // landing's yaw.
            return new Step(ground + new Vector3(0, 0.5f * MathF.Sin(MathF.PI * q), 0), 30f * MathF.Sin(MathF.PI * q), yaw + 360f * 2f * StepTime / T * q);
        }

        // Samples are 0.04 s apart, so the landings, at multiples of 0.32 s, fall exactly on
        // samples. The loop includes the last index so that T gets a key too.
        const int FootSamples = 80;
        foreach (char side in "LR")
        {
            for (int i = 0; i <= FootSamples; i++)
            {
                float t = T * i / FootSamples;
                m.Foot(side, t, FootAt(side, t));
            }
        }

        // Banking into the circle, arms out like wings, the inside one low.
        var stand = Beat.Stand;
        // An outward angle of 90 is level. Dip is added to one arm and taken from the other, so
        // the two angles always sum to 180 and the wings tilt as one straight line.
        Beat Wings(float bob, float dip) => stand with
        {
            Hips = new Vector3(0, 1.84f + bob, 0),
            Pelvis = new Vector3(0, 0, -6f),
            Torso = new Vector3(10f, 0, 14f + dip),
            Look = new Vector3(-6f, 10f, -8f),
            LeftArm = new Limb(0f, 108f + dip, -6f),
            RightArm = new Limb(0f, 72f - dip, -6f),
        };
        // Keys fall every 0.32 s, in time with the landings. The number of intervals must stay
        // even so that the first and last key share the same bob, and the dip runs two whole waves
        // a lap, so it is zero at both ends.
        for (int i = 0; i <= 10; i++)
        {
            float t = T * i / 10f;
            m.Key(t, Wings(i % 2 == 0 ? -0.04f : 0.04f, 4f * MathF.Sin(MathF.Tau * t / T * 2f)));
        }

        return m.Build();
    }

    /// <summary>
    /// No travel is keyed, so only the hips' height makes the jump: 0.35 down to crouch, 0.55 above
    /// standing at 0.5 s, then 0.3 down to absorb the landing.
    /// </summary>
    private static AnimationClip BuildJumps()
    {
        const float T = 1.8f;
        var m = new BodyClip("celebrate2", T, loop: true);
        var stand = Beat.Stand;
        // The base for the beats below: whatever a beat does not set falls back to these fists and
        // the standing feet, not to the beat before it.
        var fists = stand with { LeftArm = new Limb(-30f, 20f, -110f), RightArm = new Limb(-30f, 20f, -110f), Look = new Vector3(-6f, 0, 0) };
        // The ankle is at 0.85, against 0.2 when standing. Only the airborne beat uses it, so the
        // boots are back at their standing places by the next key.
        var tucked = new Step(new Vector3(-0.22f, 0.85f, -0.15f), 30f, Local: true);
        m.Key(0f, fists)
            .Key(0.25f, fists with
            {
                Hips = Beat.StandHips + new Vector3(0, -0.35f, -0.05f),
                Torso = new Vector3(20f, 0, 0),
                Look = new Vector3(-10f, 0, 0),
                LeftArm = new Limb(40f, 20f, -30f),
                RightArm = new Limb(40f, 20f, -30f),
            })
            .Key(0.5f, fists with
            {
                Hips = Beat.StandHips + new Vector3(0, 0.55f, 0),
                Torso = new Vector3(-8f, 0, 0),
                Look = new Vector3(-28f, 0, 0),
                Left = tucked,
                Right = tucked with { At = new Vector3(0.22f, 0.85f, -0.15f) },
                LeftArm = new Limb(-20f, 40f, -120f),
                RightArm = new Limb(-10f, 165f, -10f),
            })
            .Key(0.76f, fists with
            {
                Hips = Beat.StandHips + new Vector3(0, -0.3f, 0),
                Torso = new Vector3(14f, 0, 0),
                Look = new Vector3(0, 0, 0),
                LeftArm = new Limb(-10f, 30f, -100f),
                RightArm = new Limb(-40f, 60f, -90f),
            })
            .Key(1.05f, fists with
            {
                Hips = Beat.StandHips + new Vector3(0, -0.12f, 0),
                Torso = new Vector3(16f, 0, 0),
                Look = new Vector3(-20f, 0, 0),
                LeftArm = new Limb(15f, 25f, -125f),
                RightArm = new Limb(15f, 25f, -125f),
            })
            .Key(1.4f, fists with
            {
                Torso = new Vector3(-6f, 0, 0),
                Look = new Vector3(-30f, 0, 0),
                LeftArm = new Limb(-10f, 150f, -20f),
                RightArm = new Limb(-10f, 150f, -20f),
            })
            .Key(T, fists);
        return m.Build();
    }

    private static AnimationClip BuildProtest()
    {
        const float T = 3.0f;
        // Travel is time, x, z: out to 1.5 and back to 0 with no turn keyed, so he backs away
        // still facing the referee. The stride targets below are in the same space and must be
        // moved along with these values.
        var m = new BodyClip("protest", T, loop: true)
            .Travel(0f, 0f, 0f).Travel(1.05f, 0f, 1.45f).Travel(1.6f, 0f, 1.5f).Travel(2.6f, 0f, 0.05f).Travel(T, 0f, 0f);
        // Going out, the strides take turns without a gap: left until 0.45, right until 0.8, left
        // until 1.05, when the body reaches 1.45 with the boots at about 1.5.
        m.Foot('L', 0f, Beat.Stand.Left).Stride('L', 0.15f, 0.45f, Step.Flat(-0.21f, 0.72f), 0.3f).Stride('L', 0.8f, 1.05f, Step.Flat(-0.21f, 1.52f), 0.25f)
            .Stride('L', 1.95f, 2.25f, Step.Flat(-0.21f, 0.7f), 0.25f).Stride('L', 2.5f, 2.75f, Beat.Stand.Left, 0.2f).Foot('L', T, Beat.Stand.Left);
        m.Foot('R', 0f, Beat.Stand.Right).Stride('R', 0.45f, 0.8f, Step.Flat(0.21f, 1.5f), 0.3f)
            .Stride('R', 1.7f, 1.98f, Step.Flat(0.21f, 1.0f), 0.25f).Stride('R', 2.2f, 2.5f, Beat.Stand.Right, 0.25f).Foot('R', T, Beat.Stand.Right);
        var stand = Beat.Stand;
        // Palms up, arms spread: "what was that?"
        Limb Spread(char side, float width)
        {
            // The sign mirrors x for the left hand, so one width serves both sides; the beats
            // widen the gesture from 0.72 to 0.95.
            float s = side == 'L' ? -1f : 1f;
            return Limb.Grip(new Vector3(width * s, 2.45f, 0.6f), new Vector3(s, -0.6f, -0.5f)).Aim(new Vector3(0.5f * s, 0, 1f), Vector3.UnitY);
        }

        m.Key(0f, stand)
            .Key(0.45f, stand with
            {
                Hips = new Vector3(0, 1.86f, 0),
                Torso = new Vector3(14f, 0, 0),
                Look = new Vector3(-8f, 10f, 0),
                LeftArm = Spread('L', 0.72f),
                RightArm = Spread('R', 0.72f),
            })
            .Key(0.8f, stand with
            {
                Hips = new Vector3(0, 1.86f, 0),
                Torso = new Vector3(16f, 0, 0),
                Look = new Vector3(-10f, -12f, 0),
                LeftArm = Spread('L', 0.9f),
                RightArm = Spread('R', 0.9f),
            })
            .Key(1.2f, stand with
            {
                Torso = new Vector3(12f, -10f, 0),
                Look = new Vector3(6f, 10f, 0),
                LeftArm = new Limb(-10f, 30f, -40f),
                RightArm = new Limb(-75f, 25f, -8f),
            })
            .Key(1.55f, stand with
            {
                Torso = new Vector3(14f, 6f, 0),
                Look = new Vector3(-12f, -8f, 0),
                LeftArm = Spread('L', 0.95f),
                RightArm = Spread('R', 0.95f),
            })
            .Key(2.05f, stand with
            {
                Hips = new Vector3(0, 1.88f, 0),
                Torso = new Vector3(2f, -16f, 0),
                Look = new Vector3(0, -30f, 0),
                LeftArm = new Limb(-20f, 20f, -50f),
                RightArm = new Limb(-40f, 40f, -80f, 0f, new Vector3(0, 0, 0)),
            })
            .Key(2.55f, stand with
            {
                Hips = new Vector3(0, 1.88f, 0),
                Torso = new Vector3(4f, -6f, 0),
                Look = new Vector3(6f, -20f, 0),
                LeftArm = new Limb(0f, 14f, -20f),
                RightArm = new Limb(10f, 30f, -60f),
            })
            .Key(T, stand);
        return m.Build();
    }

    private static AnimationClip BuildDespair()
    {
        const float T = 2.6f;
        var m = new BodyClip("protest2", T, loop: true);
        var stand = Beat.Stand;
        // A fixed point 0.26 above the head bone's rest height of 3.36. The hands are placed from
        // it, so their targets stay the same whatever look and sway a beat asks for.
        var head = new Vector3(0, 3.62f, -0.02f);
        // Sway runs from -1 to 1 and drives hips, torso and head together, so the body rocks as
        // one. At 1 the hips shift 0.05 and the head turns 16 degrees right.
        Beat OnHead(float look, float sway) => stand with
        {
            Hips = Beat.StandHips + new Vector3(sway * 0.05f, 0, -0.02f),
            Torso = new Vector3(-6f, sway * 6f, sway * 3f),
            Look = new Vector3(look, sway * 16f, sway * 4f),
            LeftArm = Limb.Grip(head + new Vector3(-0.32f, 0.1f, -0.02f), new Vector3(-1f, 0.2f, 0.3f), new Vector3(0, 0, 0)),
            RightArm = Limb.Grip(head + new Vector3(0.32f, 0.1f, -0.02f), new Vector3(1f, 0.2f, 0.3f)),
        };
        // The arms swing out at 1.65 to give the slap at 1.85 some distance, and there the nearly
        // straight arms meet a dip of the hips. The beat at 2.2 sets no arms, so they return to
        // the standing pose before the loop closes.
        m.Key(0f, stand)
            .Key(0.35f, stand with
            {
                Torso = new Vector3(-2f, 0, 0),
                Look = new Vector3(-10f, 0, 0),
                LeftArm = new Limb(-70f, 50f, -90f),
                RightArm = new Limb(-70f, 50f, -90f),
            })
            .Key(0.55f, OnHead(-26f, 0f))
            .Key(0.95f, OnHead(-18f, 1f))
            .Key(1.35f, OnHead(-22f, -1f))
            .Key(1.65f, stand with
            {
                Torso = new Vector3(18f, 0, 0),
                Look = new Vector3(14f, 0, 0),
                LeftArm = new Limb(-40f, 45f, -30f),
                RightArm = new Limb(-40f, 45f, -30f),
            })
            .Key(1.85f, stand with
            {
                Hips = Beat.StandHips + new Vector3(0, -0.06f, 0),
                Torso = new Vector3(22f, 0, 0),
                Look = new Vector3(22f, 0, 0),
                LeftArm = new Limb(2f, 14f, -8f),
                RightArm = new Limb(2f, 14f, -8f),
            })
            .Key(2.2f, stand with
            {
                Torso = new Vector3(10f, 0, 0),
                Look = new Vector3(16f, -14f, 0),
            })
            .Key(T, stand);
        return m.Build();
    }
}
