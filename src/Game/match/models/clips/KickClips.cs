using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Passes and shots, all with the right foot from a standing start: a step in with the left, the
/// plant beside the ball at his feet, a wind-up, contact on the event's moment, a follow-through and
/// a step back to where he stood, so the clip hands over to the idle or the run where it began.
/// </summary>
public static class KickClips
{
    /// <summary>The moment of the shot's contact (seconds).</summary>
    public const float ShootContact = 0.45f;

    public const float PassInContact = 0.27f;

    public const float PassOutContact = 0.29f;

    private static readonly Lazy<AnimationClip> shoot = new(BuildShoot);
    private static readonly Lazy<AnimationClip> passIn = new(BuildPassIn);
    private static readonly Lazy<AnimationClip> passOut = new(BuildPassOut);

    /// <summary>"shoot": a driven kick through the ball with the laces, the body over it, a high follow-through.</summary>
    public static AnimationClip Shoot => shoot.Value;

    /// <summary>"pass_in": a placed pass with the inside of the right foot, ahead or to his left.</summary>
    public static AnimationClip PassIn => passIn.Value;

    /// <summary>"pass_out": a flick with the outside of the right foot, to his right.</summary>
    public static AnimationClip PassOut => passOut.Value;

    private static Vector3 Ball => FootballerModel.BallAtFeetSpot;

    /// <summary>
    /// The right boot driving through a ball (figure's space) with the laces: the ankle stretched so the
    /// toes point down and, curled a little, clear the grass.
    /// </summary>
    public static Step Drive(Vector3 ball, float yaw = 4f)
    {
        const float Pitch = 72f;
        return new Step(FootballerRig.AnkleToTouch('R', ball, BootFace.Laces, Pitch, yaw), Pitch, yaw, Local: true, Toes: -30f);
    }

    /// <summary>
    /// The end of a kick: the kicking boot comes down where it stood at <paramref name="down"/>, the
    /// planted one steps back beside it, and he stands as he began at <paramref name="end"/>.
    /// </summary>
    public static BodyClip StepBack(this BodyClip m, float down, float end, Step plant, Vector3 hips)
    {
        var stand = Beat.Stand;
        return m.Key(down, stand with { Hips = hips, Left = plant, Right = stand.Right })
            .Key(down + (end - down) * 0.55f, stand with
            {
                Hips = new Vector3(0.03f, 1.9f, hips.Z * 0.4f),
                Left = Step.Air(plant.At.X + 0.05f, 0.32f, plant.At.Z * 0.5f, -5f),
                Right = stand.Right,
            })
            .Key(end, stand);
    }

    private static AnimationClip BuildShoot()
    {
        var plant = Step.Flat(-0.27f, 0.42f, -4f);
        var strike = Drive(Ball);
        var stand = Beat.Stand;
        return new BodyClip("shoot", 1.15f)
            .Key(0f, stand)
            .Key(0.14f, stand with
            {
                Hips = new Vector3(0.02f, 1.9f, 0.14f),
                Torso = new Vector3(4f, 6f, 0),
                Look = new Vector3(10f, 0, 0),
                Left = Step.Air(-0.26f, 0.45f, 0.26f, -10f),
                LeftArm = new Limb(-15f, 25f, -25f),
                RightArm = new Limb(15f, 20f, -25f),
            })
            .Key(0.28f, stand with
            {
                Hips = new Vector3(-0.05f, 1.84f, 0.3f),
                Torso = new Vector3(-5f, 18f, -3f),
                Look = new Vector3(16f, -4f, 0),
                Left = plant,
                Right = Step.Air(0.26f, 0.95f, -0.55f, 58f),
                LeftArm = new Limb(-30f, 68f, -30f),
                RightArm = new Limb(38f, 28f, -35f),
            })
            .Key(0.38f, stand with
            {
                Hips = new Vector3(-0.06f, 1.8f, 0.34f),
                Torso = new Vector3(3f, 8f, -3f),
                Look = new Vector3(22f, 0, 0),
                Left = plant,
                Right = Step.Air(0.2f, 0.55f, -0.08f, 62f),
                LeftArm = new Limb(-32f, 66f, -30f),
                RightArm = new Limb(20f, 32f, -38f),
            })
            .Key(ShootContact, stand with
            {
                Hips = new Vector3(-0.05f, 1.78f, 0.37f),
                Torso = new Vector3(12f, -10f, -2f),
                Look = new Vector3(26f, 0, 0),
                Left = plant,
                Right = strike,
                LeftArm = new Limb(-25f, 60f, -30f),
                RightArm = new Limb(-10f, 36f, -40f),
            })
            .Key(0.6f, stand with
            {
                Hips = new Vector3(-0.03f, 1.86f, 0.42f),
                Torso = new Vector3(-10f, -22f, 0),
                Look = new Vector3(6f, -6f, 0),
                Left = plant.Rolled(22f),
                Right = Step.Air(0.06f, 1.35f, 1.3f, 35f),
                LeftArm = new Limb(-15f, 55f, -40f),
                RightArm = new Limb(-32f, 45f, -45f),
            })
            .Key(0.78f, stand with
            {
                Hips = new Vector3(0f, 1.84f, 0.3f),
                Torso = new Vector3(4f, -8f, 0),
                Look = new Vector3(2f, -4f, 0),
                Left = plant,
                Right = Step.Air(0.22f, 0.42f, 0.22f, 8f),
                LeftArm = new Limb(-5f, 28f, -25f),
                RightArm = new Limb(0f, 22f, -25f),
            })
            .StepBack(0.92f, 1.15f, plant, new Vector3(0.02f, 1.88f, 0.2f))
            .Event(ShootContact, FootballerClips.ShootEvent)
            .Build();
    }

    private static AnimationClip BuildPassIn()
    {
        var plant = Step.Flat(-0.3f, 0.42f, -12f);
        const float Yaw = 72f;
        var strike = new Step(FootballerRig.AnkleToTouch('R', Ball, BootFace.Inside, 0f, Yaw), 0f, Yaw, Local: true);
        var stand = Beat.Stand;
        return new BodyClip("pass_in", 0.81f)
            .Key(0f, stand)
            .Key(0.09f, stand with
            {
                Hips = new Vector3(0.02f, 1.9f, 0.12f),
                Torso = new Vector3(3f, 4f, 0),
                Look = new Vector3(12f, 0, 0),
                Left = Step.Air(-0.29f, 0.4f, 0.26f, -8f, -10f),
                LeftArm = new Limb(-12f, 22f, -25f),
                RightArm = new Limb(12f, 20f, -25f),
            })
            .Key(0.18f, stand with
            {
                Hips = new Vector3(-0.06f, 1.84f, 0.28f),
                Torso = new Vector3(2f, 12f, -2f),
                Look = new Vector3(18f, 0, 0),
                Left = plant,
                Right = Step.Air(0.44f, 0.5f, -0.22f, 5f, 62f),
                LeftArm = new Limb(-22f, 45f, -30f),
                RightArm = new Limb(22f, 32f, -30f),
            })
            .Key(PassInContact, stand with
            {
                Hips = new Vector3(-0.07f, 1.82f, 0.32f),
                Torso = new Vector3(8f, -6f, -2f),
                Look = new Vector3(24f, -4f, 0),
                Left = plant,
                Right = strike,
                LeftArm = new Limb(-20f, 44f, -30f),
                RightArm = new Limb(5f, 30f, -35f),
            })
            .Key(0.41f, stand with
            {
                Hips = new Vector3(-0.06f, 1.84f, 0.34f),
                Torso = new Vector3(4f, -16f, 0),
                Look = new Vector3(8f, -14f, 0),
                Left = plant,
                Right = Step.Air(-0.14f, 0.42f, 1.02f, 0f, 58f),
                LeftArm = new Limb(-10f, 36f, -30f),
                RightArm = new Limb(-15f, 28f, -35f),
            })
            .Key(0.55f, stand with
            {
                Hips = new Vector3(-0.02f, 1.86f, 0.26f),
                Torso = new Vector3(2f, -8f, 0),
                Look = new Vector3(4f, -10f, 0),
                Left = plant,
                Right = Step.Air(0.2f, 0.34f, 0.4f, 0f, 20f),
            })
            .StepBack(0.65f, 0.81f, plant, new Vector3(0.01f, 1.88f, 0.16f))
            .Event(PassInContact, FootballerClips.PassEvent)
            .Build();
    }

    private static AnimationClip BuildPassOut()
    {
        var plant = Step.Flat(-0.5f, 0.3f, 6f);
        const float Pitch = 30f, Yaw = -40f;
        // The boot turns in, but the knee stays pointing ahead and out, clear of the standing leg.
        var knee = new Vector3(0.7f, 0.4f, 1f);
        var strike = new Step(FootballerRig.AnkleToTouch('R', Ball, BootFace.Outside, Pitch, Yaw), Pitch, Yaw, Local: true, Knee: knee);
        var stand = Beat.Stand;
        return new BodyClip("pass_out", 0.81f)
            .Key(0f, stand)
            .Key(0.09f, stand with
            {
                Hips = new Vector3(-0.04f, 1.9f, 0.1f),
                Torso = new Vector3(3f, -4f, 0),
                Look = new Vector3(12f, 0, 0),
                Left = Step.Air(-0.38f, 0.4f, 0.18f, -8f),
                LeftArm = new Limb(-10f, 24f, -25f),
                RightArm = new Limb(10f, 18f, -25f),
            })
            .Key(0.18f, stand with
            {
                Hips = new Vector3(-0.14f, 1.84f, 0.2f),
                Torso = new Vector3(4f, -10f, 2f),
                Look = new Vector3(18f, 4f, 0),
                Left = plant,
                Right = Step.Air(0.02f, 0.52f, 0.02f, 25f, -30f) with { Knee = knee },
                LeftArm = new Limb(-18f, 40f, -30f),
                RightArm = new Limb(-5f, 40f, -35f),
            })
            .Key(PassOutContact, stand with
            {
                Hips = new Vector3(-0.14f, 1.82f, 0.24f),
                Torso = new Vector3(8f, 4f, 2f),
                Look = new Vector3(24f, 6f, 0),
                Left = plant,
                Right = strike,
                LeftArm = new Limb(-14f, 46f, -30f),
                RightArm = new Limb(5f, 45f, -35f),
            })
            .Key(0.41f, stand with
            {
                Hips = new Vector3(-0.1f, 1.84f, 0.26f),
                Torso = new Vector3(4f, 16f, 0),
                Look = new Vector3(10f, 16f, 0),
                Left = plant,
                Right = Step.Air(0.56f, 0.44f, 0.92f, 25f, -20f),
                LeftArm = new Limb(-24f, 38f, -35f),
                RightArm = new Limb(10f, 50f, -30f),
            })
            .Key(0.55f, stand with
            {
                Hips = new Vector3(-0.05f, 1.86f, 0.2f),
                Torso = new Vector3(2f, 8f, 0),
                Look = new Vector3(4f, 12f, 0),
                Left = plant,
                Right = Step.Air(0.32f, 0.3f, 0.42f, 5f, 0f),
            })
            .StepBack(0.65f, 0.81f, plant, new Vector3(-0.02f, 1.88f, 0.12f))
            .Event(PassOutContact, FootballerClips.PassEvent)
            .Build();
    }
}
