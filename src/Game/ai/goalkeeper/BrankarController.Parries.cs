using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Whether a keeper holds what reaches his hands, and where he pushes what he cannot hold: a hard ball at
/// full stretch or far from his body is turned round the post, tipped over the bar, or beaten back out.
/// </summary>
public partial class BrankarController
{
    /// <summary>Every ball this slow or slower is held, wherever it meets him.</summary>
    public const float SoftBallSpeed = 10f;

    /// <summary>From this speed on a ball is as hard to hold as it gets.</summary>
    public const float HardBallSpeed = 45f;

    /// <summary>
    /// The share of the hardest balls he cannot hold: meeting him square, at the end of a dive. A ball
    /// between soft and hard takes its share of these.
    /// </summary>
    public const float SquareSpillChance = 0.45f;

    public const float StretchSpillChance = 0.85f;

    /// <summary>A ball this far to his side, or higher than this, meets his hands at a stretch even standing.</summary>
    public const float ReachOffset = 1.2f;

    public const float ReachHeight = 4f;

    /// <summary>A ball parried higher than this, or in a leap, is tipped over the bar rather than pushed wide.</summary>
    public const float TipOverHeight = 4f;

    /// <summary>Only a ball this far to one side of the goal's middle is pushed round the post; nearer, it is beaten out.</summary>
    public const float WideFromOffset = 3f;

    /// <summary>Nearer his line than this, a ball pushed along it would meet the post: it is beaten out instead.</summary>
    public const float WideMinToLine = 2f;

    /// <summary>A ball pushed round the post goes at least this fast, so that it reaches the line.</summary>
    public const float SlowestPush = 22f;

    /// <summary>A parried ball keeps this share of its speed, and never less than the slowest parry.</summary>
    public const float ParryKeep = 0.45f;

    public const float SlowestParry = 14f;

    /// <summary>A ball pushed wide of the post crosses the goal line this far outside it (and up to the spread more).</summary>
    public const float WideOfPost = 3f;

    public const float WideSpread = 5f;

    /// <summary>A ball tipped over peaks this far above the bar, over the goal line.</summary>
    public const float OverBarClearance = 2.5f;

    /// <summary>
    /// Share of stretched parries that are pushed out wide; the rest are beaten back out in front. At full
    /// stretch by a post a keeper turns nearly all he cannot hold round it.
    /// </summary>
    public const float WideShare = 0.9f;

    /// <summary>Share of the parries met square, off the goal's middle, that are palmed round the post all the same.</summary>
    public const float SquareWideShare = 0.6f;

    /// <summary>A ball beaten back out goes off to the side by this much for each unit out (and up to the range more).</summary>
    public const float BeatOutSideMin = 0.6f;

    public const float BeatOutSideRange = 0.8f;

    /// <summary>A ball beaten back out rises at this speed.</summary>
    public const float BackOutLift = 6f;

    /// <summary>
    /// Whether he holds a ball that reaches his catch box <paramref name="catcher"/> at
    /// <paramref name="position"/> with <paramref name="velocity"/>: a soft ball always, a hard one mostly when
    /// it meets him square, seldom when he meets it at a stretch. <paramref name="draw"/> is uniform in [0, 1).
    /// </summary>
    public bool CanHold(Vector3 position, Vector3 velocity, Collider? catcher, float draw)
    {
        float hardness = MathX.Clamp01((velocity.Length() - SoftBallSpeed) / (HardBallSpeed - SoftBallSpeed));
        if (hardness <= 0f)
        {
            return true;
        }

        float chance = hardness * (AtStretch(position, catcher) ? StretchSpillChance : SquareSpillChance);
        return draw >= chance;
    }

    /// <summary>At the end of a dive or a jump, or a ball out of reach of his body.</summary>
    public bool AtStretch(Vector3 position, Collider? catcher)
    {
        if (catcher is not null && (ReferenceEquals(catcher, diveCollider) || ReferenceEquals(catcher, diveGroundCollider) || ReferenceEquals(catcher, jumpCollider)))
        {
            return true;
        }

        var local = Transform.InverseTransformPoint(position);
        return MathF.Abs(local.X) > ReachOffset || position.Y > ReachHeight;
    }

    /// <summary>
    /// The velocity a ball leaves his hands with when he parries it at <paramref name="position"/>, coming
    /// at <paramref name="velocity"/>, in front of <paramref name="goal"/>: tipped over the bar when high,
    /// pushed round the post on its side when he is stretched (mostly), else beaten back out into the area.
    /// <paramref name="draw"/> and <paramref name="spread"/> are uniform in [0, 1).
    /// </summary>
    public static Vector3 ParryVelocity(Vector3 position, Vector3 velocity, Branka goal, float gravity, bool stretched, float draw, float spread, bool leap = false)
    {
        float outwards = goal.Outwards;
        // The goal's box stands behind the line; its front face is where a ball is in.
        float lineX = goal.FrontLineX;
        float toLine = MathF.Max(0.5f, (position.X - lineX) * outwards);
        float speed = MathF.Max(SlowestParry, velocity.Length() * ParryKeep);
        float g = MathF.Max(1f, gravity);

        if (position.Y > TipOverHeight || leap)
        {
            // Up and back, peaking over the line: well over the bar as it passes, then down behind.
            float peak = MathF.Max(goal.Height, StadiumScenes.GoalHeight) + OverBarClearance;
            float rise = MathF.Max(0.5f, peak - position.Y);
            float up = MathF.Sqrt(2f * g * rise);
            float back = toLine * g / up;
            return new Vector3(-outwards * back, up, velocity.Z * 0.2f);
        }

        float centreZ = goal.Transform.Position.Z;
        float side = position.Z - centreZ;
        if (draw < (stretched ? WideShare : SquareWideShare) && MathF.Abs(side) > WideFromOffset && toLine > WideMinToLine)
        {
            // Aimed through the line of the posts well outside the post, so it never meets the post on its way.
            float postLineX = lineX + (outwards * StadiumScenes.LineTriggerStart);
            float z = centreZ + (MathF.Sign(side) * (goal.HalfWidth + WideOfPost + (spread * WideSpread)));
            var flat = MathX.Flat(new Vector3(postLineX, 0f, z) - position);
            var dir = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : new Vector3(-outwards, 0f, 0f);
            float push = MathF.Max(speed, SlowestPush);
            return (dir * push) + new Vector3(0f, BackOutLift, 0f);
        }

        // Beaten back out: away from goal and off to the side the ball came in on (either, from the middle),
        // not straight back to the shooter.
        float toSide = MathF.Abs(side) > 0.5f ? MathF.Sign(side) : (spread < 0.5f ? -1f : 1f);
        var away = Vector3.Normalize(new Vector3(outwards, 0f, toSide * (BeatOutSideMin + (spread * BeatOutSideRange))));
        return (away * (speed * 0.8f)) + new Vector3(0f, BackOutLift, 0f);
    }
}
