using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Turns on the spot with the ball, to his right (the left ones are these, mirrored): the root turns
/// by the angle and edges round the ball at his feet, the feet step round in quick steps, the head
/// leads into the new direction. The code applies the root's travel from <see cref="Motions"/>.
/// Turns are short and front-loaded: the stick must feel answered, so he faces the new way by
/// <see cref="YawDone"/> of the clip and the rest is the last step settling under him. They are a
/// forward's quick pivots, a few short steps round the ball: while he turns he can neither pass nor
/// shoot and stands still, so a slow turn in front of goal hands the defenders and the keeper the time
/// to close him down before he faces it.
/// </summary>
public static class TurnClips
{
    private static readonly Lazy<AnimationClip> turn90 = new(() => BuildTurn("otocka 90", 90f, 0.26f, 3));
    private static readonly Lazy<AnimationClip> turn135 = new(() => BuildTurn("otocka 135", 135f, 0.3f, 5));
    private static readonly Lazy<AnimationClip> turn180 = new(() => BuildTurn("otocka 180", 180f, 0.36f, 5));
    private static readonly Lazy<IReadOnlyList<ClipMotion>> motions = new(() => new[]
    {
        new ClipMotion("otocka 90", Turn90, rotationChange: true),
        new ClipMotion("otocka 135", Turn135, rotationChange: true),
        new ClipMotion("otocka 180", Turn180, rotationChange: true),
    });

    public static AnimationClip Turn90 => turn90.Value;

    public static AnimationClip Turn135 => turn135.Value;

    public static AnimationClip Turn180 => turn180.Value;

    /// <summary>The turn states' motion (named as their triggers): a yaw to the right and a small step round the ball.</summary>
    public static IReadOnlyList<ClipMotion> Motions => motions.Value;

    /// <summary>How far the body edges round the ball, as a share of a turn about it.</summary>
    private const float AroundBall = 0.25f;

    /// <summary>Share of each turn clip by which the yaw is complete.</summary>
    public const float YawDone = 0.6f;

    private static AnimationClip BuildTurn(string name, float angle, float length, int steps)
    {
        var m = new BodyClip(name, length);
        var ball = MathX.Flat(FootballerModel.BallAtFeetSpot);
        // Quick steps, the right foot first, each landing where it stands beside the body at that moment;
        // the body has finished turning as the next-to-last step lands, so the last one lands squarely
        // and both boots end where they stand.
        float spacing = YawDone / (steps - 1);
        float Land(int i) => length * spacing * (i + 1);
        float start = 0.04f * length, end = Land(steps - 2);
        (Vector3 Position, float Yaw) RootAt(float t)
        {
            float u = MathX.SmoothStep(0f, 1f, (t - start) / (end - start));
            float yaw = angle * u;
            return (AroundBall * (ball - Vector3.Transform(ball, MathX.Euler(0, yaw, 0))), yaw);
        }

        m.TravelAlong(RootAt, 16);

        Step Beside(char side, float t)
        {
            var (p, yaw) = RootAt(t);
            // A little wider than standing, so the swinging boot clears the planted one.
            var spot = (side == 'L' ? Beat.Stand.Left : Beat.Stand.Right).At * new Vector3(1.45f, 1f, 1f);
            return new Step(p + Vector3.Transform(spot, MathX.Euler(0, yaw, 0)), 0f, yaw);
        }

        for (int i = 0; i < steps; i++)
        {
            char side = i % 2 == 0 ? 'R' : 'L';
            float land = Land(i);
            m.Stride(side, land - length * spacing * 0.95f, land, Beside(side, land), 0.3f);
        }

        m.Foot('L', length, Beside('L', length)).Foot('R', length, Beside('R', length));

        var stand = Beat.Stand;
        float lead = MathF.Min(angle * 0.35f, 50f);
        m.Key(0f, stand with { Hips = new Vector3(0, 1.86f, 0), Torso = new Vector3(8f, 0, 0), Look = new Vector3(14f, 0, 0) })
            .Key(0.2f * length, stand with
            {
                Hips = new Vector3(0.04f, 1.8f, 0.02f),
                Torso = new Vector3(12f, lead * 0.4f, 8f),
                Look = new Vector3(16f, lead, 0),
                LeftArm = new Limb(-25f, 45f, -55f),
                RightArm = new Limb(25f, 50f, -55f),
            })
            .Key(0.42f * length, stand with
            {
                Hips = new Vector3(0.03f, 1.78f, 0.02f),
                Torso = new Vector3(12f, lead * 0.3f, 10f),
                Look = new Vector3(18f, lead * 0.6f, 0),
                LeftArm = new Limb(-10f, 55f, -55f),
                RightArm = new Limb(20f, 40f, -55f),
            })
            .Key(0.7f * length, stand with
            {
                Hips = new Vector3(0, 1.82f, 0),
                Torso = new Vector3(10f, 0, 2f),
                Look = new Vector3(16f, 0, 0),
                LeftArm = new Limb(10f, 25f, -50f),
                RightArm = new Limb(-10f, 25f, -50f),
            })
            .Key(length, stand with { Hips = new Vector3(0, 1.86f, 0), Torso = new Vector3(8f, 0, 0), Look = new Vector3(14f, 0, 0) });
        return m.Build();
    }
}
