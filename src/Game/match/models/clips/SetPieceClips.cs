using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Set pieces: the run-up and kick of a penalty, a corner or a free kick ("penalta", with root
/// motion), and the throw-in, both hands over the head.
/// </summary>
public static class SetPieceClips
{
    /// <summary>The moment the boot meets the ball in "penalta".</summary>
    public const float PenaltyContact = 1.52f;

    /// <summary>The moment the ball leaves the hands in "throwin".</summary>
    public const float ThrowRelease = 0.82f;

    // The run-up's root: a moment to settle, four strides on a slight diagonal, the kick, a step through.
    private static readonly (float Time, float X, float Z)[] RunUp =
    {
        (0f, 0f, 0f), (0.2f, 0f, 0f), (0.42f, 0.03f, 0.35f), (0.68f, 0.1f, 1.2f), (0.94f, 0.18f, 2.15f), (1.18f, 0.26f, 3.1f),
        (1.42f, 0.33f, 3.95f), (PenaltyContact, 0.35f, 4.28f), (1.8f, 0.39f, 4.85f), (2.1f, 0.42f, 5.2f), (2.4f, 0.43f, 5.3f),
    };

    /// <summary>
    /// Where the ball must lie, from where the taker stands when "penalta" starts (his space: right,
    /// up, ahead): he runs up from behind it and a little to its left.
    /// </summary>
    public static Vector3 PenaltyBallSpot { get; } = new Vector3(RunUp[7].X, 0f, RunUp[7].Z) + FootballerModel.BallAtFeetSpot;

    private static readonly Lazy<AnimationClip> penalta = new(BuildPenalta);
    private static readonly Lazy<AnimationClip> throwIn = new(BuildThrowIn);

    /// <summary>"penalta": a set piece's run-up and driven kick, the body carried by root motion; the ball held where it lies.</summary>
    public static AnimationClip Penalta => penalta.Value;

    /// <summary>"throwin": the ball taken back behind the head with both hands and thrown from over it, both feet on the ground.</summary>
    public static AnimationClip ThrowIn => throwIn.Value;

    private static AnimationClip BuildPenalta()
    {
        const float End = 2.4f;
        var m = new BodyClip("penalta", End);
        foreach (var (t, x, z) in RunUp)
        {
            m.Travel(t, x, z);
        }

        var ball = PenaltyBallSpot;
        var plant = Step.Flat(ball.X - 0.37f, ball.Z - 0.33f, -4f);
        var strike = KickClips.Drive(FootballerModel.BallAtFeetSpot);
        var lastRight = Step.Flat(0.5f, 3.55f);
        var endLeft = Step.Flat(0.22f, 5.32f);
        var endRight = Step.Flat(0.64f, 5.3f);
        // Footsteps: four strides, the last a long one onto the plant beside the ball; the right boot
        // winds up, strikes, follows through and lands ahead; the left closes beside it.
        m.Stride('L', 0.24f, 0.42f, Step.Flat(-0.14f, 0.8f), 0.3f)
            .Stride('R', 0.5f, 0.68f, Step.Flat(0.34f, 1.65f), 0.45f)
            .Stride('L', 0.76f, 0.94f, Step.Flat(-0.02f, 2.6f), 0.5f)
            .Stride('R', 1.0f, 1.18f, lastRight, 0.5f)
            .Stride('L', 1.24f, 1.42f, plant, 0.5f)
            .Foot('L', 1.66f, plant)
            .Roll('L', 1.66f, 1.8f, 28f)
            .Stride('L', 1.95f, 2.15f, endLeft, 0.3f)
            .Foot('L', End, endLeft)
            .Roll('R', 1.18f, 1.28f, 40f)
            .Foot('R', 1.4f, new Step(new Vector3(0.28f, 1.0f, -0.55f), 58f, Local: true))
            .Foot('R', PenaltyContact, strike)
            .Foot('R', 1.66f, new Step(new Vector3(0.06f, 1.3f, 1.85f), 35f, Local: true))
            .Foot('R', 1.8f, new Step(new Vector3(0.22f, 0.4f, 0.5f), 8f, Local: true))
            .Foot('R', 1.9f, endRight)
            .Foot('R', End, endRight);

        var stand = Beat.Stand;
        Beat Stride(float lean, float arm, float hipsY) => stand with
        {
            Hips = new Vector3(0, hipsY, 0),
            Torso = new Vector3(lean, -arm * 0.2f, 0),
            Look = new Vector3(16f, 0, 0),
            LeftArm = new Limb(arm, 14f, -70f),
            RightArm = new Limb(-arm, 14f, -70f),
        };
        m.Key(0f, stand)
            .Key(0.2f, stand with
            {
                Hips = Beat.StandHips + new Vector3(0, -0.05f, 0),
                Torso = new Vector3(12f, 0, 0),
                Look = new Vector3(20f, 0, 0),
                LeftArm = new Limb(0f, 16f, -25f),
                RightArm = new Limb(0f, 16f, -25f),
            })
            .Key(0.42f, Stride(12f, 22f, 1.84f))
            .Key(0.68f, Stride(13f, -32f, 1.84f))
            .Key(0.94f, Stride(14f, 34f, 1.83f))
            .Key(1.18f, Stride(12f, -34f, 1.83f))
            .Key(1.42f, stand with
            {
                Hips = new Vector3(-0.06f, 1.8f, 0.0f),
                Torso = new Vector3(-6f, 18f, -4f),
                Look = new Vector3(22f, -4f, 0),
                LeftArm = new Limb(-30f, 70f, -30f),
                RightArm = new Limb(38f, 30f, -35f),
            })
            .Key(PenaltyContact, stand with
            {
                Hips = new Vector3(-0.05f, 1.78f, 0.08f),
                Torso = new Vector3(12f, -10f, -2f),
                Look = new Vector3(26f, 0, 0),
                LeftArm = new Limb(-25f, 62f, -30f),
                RightArm = new Limb(-10f, 36f, -40f),
            })
            .Key(1.66f, stand with
            {
                Hips = new Vector3(-0.03f, 1.86f, 0.05f),
                Torso = new Vector3(-12f, -22f, 0),
                Look = new Vector3(4f, -6f, 0),
                LeftArm = new Limb(-15f, 55f, -40f),
                RightArm = new Limb(-35f, 45f, -45f),
            })
            .Key(1.9f, stand with
            {
                Hips = new Vector3(0.02f, 1.84f, 0.05f),
                Torso = new Vector3(6f, -6f, 0),
                Look = new Vector3(0, -4f, 0),
                LeftArm = new Limb(10f, 24f, -35f),
                RightArm = new Limb(-10f, 24f, -35f),
            })
            .Key(2.15f, stand with { Hips = new Vector3(0, 1.9f, 0) })
            .Key(End, stand);

        // The ball lies on its spot (he holds it there while the body travels) until it is struck.
        m.BallAt(0f, ball).BallAt(PenaltyContact, ball).BallAt(End, m.ToGround(End, FootballerModel.BallAtFeetSpot));
        return m.Event(PenaltyContact, FootballerClips.PenaltyKickEvent).Build();
    }

    private static AnimationClip BuildThrowIn()
    {
        var m = new BodyClip("throwin", 1.45f);
        // Feet apart ahead and behind; the ball over the head, behind it, thrown from above it, arms following through.
        var front = Step.Flat(-0.24f, 0.45f, -6f);
        var back = Step.Flat(0.26f, -0.5f, 10f);
        var held = new Vector3(0f, 2.55f, 0.55f);
        var overhead = new Vector3(0f, 4.35f, 0.05f);
        var chin = new Vector3(0f, 3.35f, 0.5f);
        var behind = new Vector3(0f, 3.85f, -0.72f);
        var release = new Vector3(0f, 4.2f, 0.6f);
        var follow = new Vector3(0f, 3.1f, 1.3f);
        Beat Hold(Vector3 ball, Vector3 hips, Vector3 torso, float look, Vector3 elbowOut) => Beat.Stand with
        {
            Hips = hips,
            Torso = torso,
            Look = new Vector3(look, 0, 0),
            Left = front,
            Right = back,
            LeftArm = Limb.Grip(ball + new Vector3(-0.29f, 0, 0), new Vector3(-elbowOut.X, elbowOut.Y, elbowOut.Z)),
            RightArm = Limb.Grip(ball + new Vector3(0.29f, 0, 0), elbowOut),
        };
        var upright = Beat.StandHips + new Vector3(0, -0.06f, 0);
        m.Foot('L', 0f, Beat.Stand.Left).Stride('L', 0.05f, 0.22f, front, 0.25f).Foot('L', 1.15f, front).Stride('L', 1.2f, 1.4f, Beat.Stand.Left, 0.2f)
            .Foot('R', 0f, Beat.Stand.Right).Stride('R', 0.08f, 0.26f, back, 0.2f).Foot('R', 0.82f, back)
            .Roll('R', 0.82f, 0.98f, 40f).Foot('R', 1.12f, back.Rolled(40f))
            .Stride('R', 1.15f, 1.36f, Beat.Stand.Right, 0.2f);
        m.Key(0f, Beat.Stand with { LeftArm = Limb.Grip(held + new Vector3(-0.29f, 0, 0)), RightArm = Limb.Grip(held + new Vector3(0.29f, 0, 0)) })
            .Key(0.16f, Hold(chin, upright, new Vector3(2f, 0, 0), 4f, new Vector3(0.8f, -0.5f, -0.2f)))
            .Key(0.32f, Hold(overhead, upright, new Vector3(-4f, 0, 0), -6f, new Vector3(0.8f, 0.1f, -0.4f)))
            .Key(0.62f, Hold(behind, upright + new Vector3(0, -0.06f, -0.14f), new Vector3(-26f, 0, 0), -14f, new Vector3(0.7f, 0.6f, 0.3f)))
            .Key(ThrowRelease, Hold(release, upright + new Vector3(0, -0.08f, 0.12f), new Vector3(10f, 0, 0), -4f, new Vector3(0.8f, 0.2f, -0.5f)))
            .Key(0.98f, Beat.Stand with
            {
                Hips = upright + new Vector3(0, -0.1f, 0.2f),
                Torso = new Vector3(22f, 0, 0),
                Look = new Vector3(-6f, 0, 0),
                Left = front,
                Right = back,
                LeftArm = Limb.Reach(follow + new Vector3(-0.3f, 0, 0), new Vector3(-0.8f, -0.3f, -0.4f)),
                RightArm = Limb.Reach(follow + new Vector3(0.3f, 0, 0), new Vector3(0.8f, -0.3f, -0.4f)),
            })
            .Key(1.15f, Beat.Stand with
            {
                Hips = upright + new Vector3(0, -0.04f, 0.1f),
                Torso = new Vector3(8f, 0, 0),
                Left = front,
                Right = back,
                LeftArm = new Limb(-20f, 14f, -30f),
                RightArm = new Limb(-20f, 14f, -30f),
            })
            .Key(1.45f, Beat.Stand);
        return m.Event(ThrowRelease, FootballerClips.ThrowEvent).Build();
    }
}
