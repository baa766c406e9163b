using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// The three tricks, each with root motion and the ball kept: the clip carries it on the ball-in-play
/// anchor and sets it down at his feet at the end, where the dribble takes it over.
/// "trick_jump" nudges the ball on with the right toes and hurdles it as it rolls under him; "trick_vortelka" spins a full
/// turn over the ball, rolling it with the soles; "trick_brimelka" steps over the ball, dips right
/// and takes it away to the left.
/// </summary>
public static class TrickClips
{
    private static readonly Lazy<AnimationClip> jump = new(BuildJump);
    private static readonly Lazy<AnimationClip> vortelka = new(BuildVortelka);
    private static readonly Lazy<AnimationClip> brimelka = new(BuildBrimelka);

    public static AnimationClip Jump => jump.Value;

    public static AnimationClip Vortelka => vortelka.Value;

    public static AnimationClip Brimelka => brimelka.Value;

    private static Vector3 Spot => FootballerModel.BallAtFeetSpot;

    private static Beat Carry(float arm, float hipsY = 1.84f, float lean = 12f, float twist = 0f) => Beat.Stand with
    {
        Hips = new Vector3(0, hipsY, 0),
        Torso = new Vector3(lean, twist - arm * 0.2f, 0),
        Look = new Vector3(18f, 0, 0),
        LeftArm = new Limb(arm, 18f, -70f),
        RightArm = new Limb(-arm, 18f, -70f),
    };

    private static AnimationClip BuildJump()
    {
        const float End = 1.3f;
        var m = new BodyClip("trick_jump", End)
            .Travel(0f, 0f, 0f).Travel(0.25f, 0f, 1.5f).Travel(0.5f, 0f, 3.2f).Travel(0.75f, 0f, 4.8f).Travel(1.0f, 0f, 6.2f).Travel(End, 0f, 7.7f);
        // Left planted, the right toes slide under the ball and nudge it on; a stride, the take-off from the
        // left, both knees tucked over the ball; landing right, left, and on with the ball at his feet.
        m.Foot('L', 0f, Step.Flat(-0.16f, 0.1f)).Roll('L', 0f, 0.1f, 35f)
            .Stride('L', 0.16f, 0.34f, Step.Flat(-0.12f, 2.35f), 0.3f)
            .Roll('L', 0.34f, 0.4f, 40f)
            .Foot('L', 0.52f, Step.Air(-0.2f, 1.25f, 0.1f, 30f))
            .Foot('L', 0.66f, Step.Air(-0.18f, 0.8f, 0.15f, 20f))
            .Foot('L', 0.9f, Step.Flat(-0.15f, 5.8f))
            .Stride('L', 1.0f, 1.22f, Step.Flat(-0.16f, 7.55f), 0.4f).Foot('L', End, Step.Flat(-0.16f, 7.55f));
        m.Foot('R', 0f, Step.Air(0.16f, 0.5f, -0.4f, 40f))
            .Foot('R', 0.14f, new Step(new Vector3(0.12f, 0.24f, 0.45f), -25f, Local: true))
            .Foot('R', 0.22f, new Step(new Vector3(0.12f, 0.35f, 0.5f), -30f, Local: true))
            .Foot('R', 0.34f, Step.Air(0.2f, 0.55f, -0.3f, 40f))
            .Foot('R', 0.5f, Step.Air(0.2f, 1.3f, 0.2f, 20f))
            .Foot('R', 0.64f, Step.Air(0.18f, 0.6f, 0.3f, 0f))
            .Foot('R', 0.74f, Step.Flat(0.16f, 4.95f))
            .Stride('R', 0.9f, 1.08f, Step.Flat(0.16f, 6.75f), 0.45f).Roll('R', 1.08f, 1.15f, 40f)
            .Foot('R', End, Step.Air(0.16f, 0.55f, -0.2f, 40f));
        m.Key(0f, Carry(20f))
            .Key(0.16f, Carry(-15f, 1.82f, 14f) with { Look = new Vector3(28f, 0, 0) })
            .Key(0.34f, Carry(-30f, 1.7f, 18f) with { Look = new Vector3(6f, 0, 0) })
            .Key(0.52f, Carry(0f, 2.7f, 10f) with
            {
                Look = new Vector3(-4f, 0, 0),
                LeftArm = new Limb(-40f, 60f, -40f),
                RightArm = new Limb(-30f, 60f, -40f),
            })
            .Key(0.74f, Carry(25f, 1.72f, 14f) with { Look = new Vector3(14f, 0, 0) })
            .Key(0.9f, Carry(-28f, 1.8f, 13f))
            .Key(1.08f, Carry(28f, 1.84f, 12f))
            .Key(End, Carry(-20f));
        // The ball, nudged on by the toes, rolls under him while he is in the air and is ahead of him as he lands.
        const float R = FootballerRig.BallRadius;
        m.BallAt(0f, Spot).BallAt(0.14f, m.ToGround(0.14f, Spot)).BallAt(0.22f, m.ToGround(0.22f, new Vector3(0.12f, 0.45f, 0.75f)))
            .BallAt(0.34f, new Vector3(0.08f, R, 2.65f)).BallAt(0.52f, new Vector3(0.02f, R, 3.5f)).BallAt(0.64f, new Vector3(-0.04f, R, 4.95f))
            .BallAt(0.8f, new Vector3(-0.02f, R, 6.0f)).BallAt(0.9f, new Vector3(0.04f, R, 6.55f))
            .BallAt(1.0f, m.ToGround(1.0f, Spot + new Vector3(0, 0, 0.15f))).BallAt(End, m.ToGround(End, Spot));
        return m.Build();
    }

    private static AnimationClip BuildVortelka()
    {
        const float End = 1.35f;
        var m = new BodyClip("trick_vortelka", End)
            .Travel(0f, 0f, 0f).Travel(0.25f, 0.15f, 0.85f, -20f).Travel(0.55f, 0.45f, 1.45f, -150f).Travel(0.85f, 0.55f, 1.95f, -280f)
            .Travel(1.1f, 0.5f, 2.65f, -360f).Travel(End, 0.45f, 3.4f, -360f);
        // The ball rolls on, slowed by the soles: the right sole drags it as he turns away, the left sole takes it on.
        m.BallAt(0f, Spot).BallAt(0.3f, new Vector3(0.3f, FootballerRig.BallRadius, 1.55f)).BallAt(0.62f, new Vector3(0.5f, FootballerRig.BallRadius, 2.05f))
            .BallAt(0.95f, new Vector3(0.58f, FootballerRig.BallRadius, 2.7f)).BallAt(End, new Vector3(0.55f, FootballerRig.BallRadius, 4.15f));
        var rightSole = new Step(FootballerRig.AnkleToTouch('R', new Vector3(0.3f, FootballerRig.BallRadius, 1.55f), BootFace.Sole, 0f, -20f), 0f, -20f);
        var leftSole = new Step(FootballerRig.AnkleToTouch('L', new Vector3(0.5f, FootballerRig.BallRadius, 2.05f), BootFace.Sole, 0f, -200f), 0f, -200f);
        m.Foot('L', 0f, Step.Flat(-0.16f, 0.1f))
            .Stride('L', 0.05f, 0.22f, Step.Flat(-0.2f, 1.25f, -10f), 0.3f)
            .Roll('L', 0.22f, 0.4f, 25f, -60f)
            .Foot('L', 0.5f, Step.Air(-0.15f, 0.6f, -0.1f, 10f))
            .Foot('L', 0.62f, leftSole).Foot('L', 0.7f, leftSole with { At = leftSole.At + new Vector3(0, 0, 0.2f) })
            .Foot('L', 0.85f, Step.Flat(0.45f, 2.5f, -280f) with { Knee = new Vector3(-0.3f, 0.5f, 1f) })
            .Roll('L', 0.86f, 1.0f, 15f, -330f)
            .Stride('L', 1.05f, 1.25f, Step.Flat(0.28f, 3.45f, -360f), 0.35f).Foot('L', End, Step.Flat(0.28f, 3.45f, -360f));
        m.Foot('R', 0f, Step.Air(0.16f, 0.5f, -0.4f, 40f))
            .Foot('R', 0.22f, rightSole with { At = rightSole.At + new Vector3(0, 0.08f, 0.15f) })
            .Foot('R', 0.3f, rightSole)
            .Foot('R', 0.42f, Step.Flat(0.62f, 1.55f, -120f))
            .Roll('R', 0.45f, 0.78f, 25f, -200f)
            .Stride('R', 0.8f, 0.98f, Step.Flat(1.02f, 2.85f, -320f), 0.35f)
            .Stride('R', 1.12f, 1.3f, Step.Flat(0.62f, 3.7f, -360f), 0.4f).Foot('R', End, Step.Flat(0.62f, 3.7f, -360f));
        m.Key(0f, Carry(20f))
            .Key(0.22f, Carry(0f, 1.8f, 14f) with { Look = new Vector3(30f, 0, 0), LeftArm = new Limb(-20f, 45f, -50f), RightArm = new Limb(10f, 40f, -50f) })
            .Key(0.42f, Carry(0f, 1.76f, 8f, -20f) with { Look = new Vector3(24f, 40f, 0), LeftArm = new Limb(10f, 65f, -40f), RightArm = new Limb(-10f, 60f, -40f) })
            .Key(0.62f, Carry(0f, 1.78f, 10f, -10f) with { Look = new Vector3(30f, -20f, 0), LeftArm = new Limb(0f, 60f, -40f), RightArm = new Limb(0f, 65f, -40f) })
            .Key(0.85f, Carry(0f, 1.8f, 10f) with { Look = new Vector3(26f, 30f, 0), LeftArm = new Limb(-10f, 45f, -50f), RightArm = new Limb(10f, 45f, -50f) })
            .Key(1.05f, Carry(-25f, 1.82f, 12f))
            .Key(End, Carry(20f));
        return m.Build();
    }

    private static AnimationClip BuildBrimelka()
    {
        const float End = 1.3f;
        var m = new BodyClip("trick_brimelka", End)
            .Travel(0f, 0f, 0f).Travel(0.3f, 0.08f, 1.15f).Travel(0.55f, 0.28f, 1.85f).Travel(0.8f, 0.05f, 2.6f, -15f)
            .Travel(1.05f, -0.5f, 3.6f, -25f).Travel(End, -0.85f, 4.5f, -20f);
        // The ball slows under him; the right boot circles over it from inside to out and lands beyond it,
        // the body dips right, and the outside of the left boot takes it away to the left.
        var under = new Vector3(0.12f, FootballerRig.BallRadius, 2.55f);
        m.BallAt(0f, Spot).BallAt(0.5f, under).BallAt(0.66f, under + new Vector3(-0.05f, 0, 0.1f))
            .BallAt(0.95f, new Vector3(-0.35f, FootballerRig.BallRadius, 3.75f)).BallAt(End, m.ToGround(End, Spot));
        var outside = new Step(FootballerRig.AnkleToTouch('L', under + new Vector3(-0.05f, 0, 0.1f), BootFace.Outside, 20f, 30f), 20f, 30f);
        m.Foot('L', 0f, Step.Flat(-0.16f, 0.1f))
            .Stride('L', 0.05f, 0.24f, Step.Flat(-0.2f, 1.55f, -5f), 0.3f)
            .Roll('L', 0.3f, 0.52f, 30f)
            .Foot('L', 0.6f, Step.Air(-0.25f, 0.4f, 0.3f, 20f, 20f))
            .Foot('L', 0.68f, outside)
            .Foot('L', 0.8f, Step.Air(-0.45f, 0.45f, 0.5f, 10f, -10f))
            .Foot('L', 0.9f, Step.Flat(-0.55f, 3.35f, -25f))
            .Stride('L', 1.05f, 1.24f, Step.Flat(-1.1f, 4.55f, -20f), 0.4f).Foot('L', End, Step.Flat(-1.1f, 4.55f, -20f));
        m.Foot('R', 0f, Step.Air(0.16f, 0.5f, -0.4f, 40f))
            .Foot('R', 0.2f, Step.Air(0.06f, 0.45f, 0.5f, 0f, -30f) with { Knee = new Vector3(0.4f, 0.5f, 1f) })
            .Foot('R', 0.32f, Step.Air(-0.12f, 0.8f, 0.95f, 10f, -20f) with { Knee = new Vector3(0.4f, 0.5f, 1f) })
            .Foot('R', 0.42f, Step.Air(0.35f, 0.7f, 1.0f, 10f, 30f))
            .Foot('R', 0.52f, Step.Flat(0.75f, 2.5f, 25f))
            .Foot('R', 0.78f, Step.Flat(0.75f, 2.5f, 25f))
            .Stride('R', 0.82f, 1.0f, Step.Flat(-0.2f, 3.75f, -25f), 0.4f)
            .Roll('R', 1.02f, 1.15f, 35f).Foot('R', End, Step.Air(0.16f, 0.55f, -0.2f, 40f));
        m.Key(0f, Carry(20f))
            .Key(0.24f, Carry(-20f, 1.8f, 12f) with { Look = new Vector3(28f, 0, 0) })
            .Key(0.4f, Carry(0f, 1.76f, 10f, -14f) with { Look = new Vector3(26f, 10f, 0), LeftArm = new Limb(-20f, 50f, -40f), RightArm = new Limb(10f, 55f, -40f) })
            .Key(0.55f, Carry(0f, 1.6f, 8f, 10f) with
            {
                Hips = new Vector3(0.15f, 1.6f, 0),
                Pelvis = new Vector3(0, 0, -10f),
                Torso = new Vector3(10f, 14f, 12f),
                Look = new Vector3(20f, 20f, 8f),
                LeftArm = new Limb(-10f, 60f, -40f),
                RightArm = new Limb(15f, 35f, -40f),
            })
            .Key(0.7f, Carry(0f, 1.7f, 12f, -16f) with { Look = new Vector3(30f, -14f, 0), LeftArm = new Limb(15f, 40f, -50f), RightArm = new Limb(-20f, 60f, -45f) })
            .Key(0.9f, Carry(-28f, 1.8f, 15f))
            .Key(1.05f, Carry(28f, 1.82f, 14f))
            .Key(End, Carry(-20f));
        return m.Build();
    }
}
