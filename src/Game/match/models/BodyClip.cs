using System.Numerics;
using Kelvanor.Engine;
using static Kelvanor.Game.Match.Models.FootballerSkeleton;

namespace Kelvanor.Game.Match.Models;

/// <summary>
/// Where a boot is in a beat: the ankle's position, the boot's pitch (toes down positive) and yaw,
/// a bend of the toes (negative lifts them) and, when the default will not do, the way the knee points.
/// Positions are in the clip's ground space (where the figure started, so that a planted boot keeps one
/// position while the body travels) unless <see cref="Local"/> puts them beside the body at that moment.
/// </summary>
public readonly record struct Step(Vector3 At, float Pitch = 0f, float Yaw = 0f, bool Local = false, float Toes = 0f, Vector3? Knee = null)
{
    /// <summary>A boot flat on the ground.</summary>
    public static Step Flat(float x, float z, float yaw = 0f) => new(new Vector3(x, AnkleHeight, z), 0f, yaw);

    /// <summary>A boot up on the ball of the foot, whose joint rests on the ground at (x, z).</summary>
    public static Step Toe(float x, float z, float pitch, float yaw = 0f)
    {
        var toe = new Vector3(x, FootballerPoses.ToeJoint.Y + AnkleHeight, z);
        var ankle = toe - Vector3.Transform(FootballerPoses.ToeJoint, MathX.Euler(pitch, yaw, 0));
        return new Step(ankle, pitch, yaw);
    }

    /// <summary>
    /// This boot with its heel raised to <paramref name="pitch"/> (and turned to <paramref name="yaw"/>, a
    /// pivot), rolled over the ball of the foot, which stays put.
    /// </summary>
    public Step Rolled(float pitch, float? yaw = null)
    {
        var toe = At + Vector3.Transform(FootballerPoses.ToeJoint, MathX.Euler(Pitch, Yaw, 0));
        float turn = yaw ?? Yaw;
        var ankle = toe - Vector3.Transform(FootballerPoses.ToeJoint, MathX.Euler(pitch, turn, 0));
        return this with { At = ankle, Pitch = pitch, Yaw = turn };
    }

    /// <summary>
    /// A boot beside the body standing on its toes, the foot upright behind a knee that rests on the grass
    /// (kneeling, or lying face down); the knee points along <paramref name="knee"/> (default down and ahead).
    /// </summary>
    public static Step Kneel(float x, float z, float yaw = 0f, Vector3? knee = null) =>
        new(new Vector3(x, 0.42f, z), 85f, yaw, Local: true, Knee: knee ?? new Vector3(0, -1f, 0.5f));

    /// <summary>A boot in the air beside the body.</summary>
    public static Step Air(float x, float y, float z, float pitch = 0f, float yaw = 0f) => new(new Vector3(x, y, z), pitch, yaw, Local: true);
}

/// <summary>
/// An arm in a beat: swung by angles (negative <see cref="Swing"/> forwards, <see cref="Out"/> raises it
/// sideways, negative <see cref="Elbow"/> bends it) or, with <see cref="Wrist"/>, reaching for a wrist
/// position beside the body with the elbow towards <see cref="Pole"/>. <see cref="Hand"/> turns the hand
/// (Euler degrees); <see cref="Shrug"/> lifts the shoulder.
/// </summary>
public readonly record struct Limb(float Swing, float Out, float Elbow, float Twist = 0f, Vector3 Hand = default, float Shrug = 0f, Vector3? Wrist = null, Vector3? Pole = null, bool AtPalm = false)
{
    /// <summary>Where the fingers point, in the figure's space (with <see cref="Facing"/>, turns the hand whatever the arm does).</summary>
    public Vector3? Fingers { get; init; }

    /// <summary>Where the palm faces, in the figure's space.</summary>
    public Vector3? Facing { get; init; }

    /// <summary>This arm with the hand aimed: fingers one way, palm another (figure's space).</summary>
    public Limb Aim(Vector3 fingers, Vector3 facing) => this with { Fingers = fingers, Facing = facing };

    public static readonly Limb Rest = new(4f, 8f, -12f);

    /// <summary>An arm reaching for a wrist position (figure's space); the elbow points along <paramref name="pole"/> (default down, back and out).</summary>
    public static Limb Reach(Vector3 wrist, Vector3? pole = null, Vector3 hand = default, float shrug = 0f) => new(0f, 0f, 0f, 0f, hand, shrug, wrist, pole);

    /// <summary>An arm putting the middle of its palm on a point (figure's space): a grip on the ball, a hand on the knee.</summary>
    public static Limb Grip(Vector3 palm, Vector3? pole = null, Vector3 hand = default, float shrug = 0f) => new(0f, 0f, 0f, 0f, hand, shrug, palm, pole, AtPalm: true);
}

/// <summary>
/// One moment of a clip's choreography. The hips are placed beside the body's root and turned by
/// <see cref="Pelvis"/> (pitch forward, yaw right, roll: negative leans right); <see cref="Torso"/> bends
/// the spine (lean forward, twist right, bend right); <see cref="Look"/> turns the head against the
/// world (down, right, tilt right), so a leaning runner still looks ahead. <see cref="Ball"/> is where a
/// ball carried by the clip sits, in the clip's ground space.
/// </summary>
public sealed record Beat
{
    public static readonly Vector3 StandHips = new(0, HipsHeight - 0.05f, 0);

    /// <summary>Standing at ease, as the idle starts.</summary>
    public static readonly Beat Stand = new();

    public Vector3 Hips { get; init; } = StandHips;

    public Vector3 Pelvis { get; init; }

    public Vector3 Torso { get; init; }

    public Vector3 Look { get; init; }

    public Step Left { get; init; } = Step.Flat(-0.21f, 0.02f);

    public Step Right { get; init; } = Step.Flat(0.21f, 0f);

    public Limb LeftArm { get; init; } = Limb.Rest;

    public Limb RightArm { get; init; } = Limb.Rest;

    public Vector3? Ball { get; init; }

    public Beat Arms(Limb left, Limb right) => this with { LeftArm = left, RightArm = right };

    public Beat Feet(Step left, Step right) => this with { Left = left, Right = right };
}

/// <summary>
/// Builds a clip from beats: body travel (root keys), beats of the whole figure and events. Between
/// beats every value moves on a shape-keeping spline (no overshoot, so a boot that two beats plant in
/// one place stays there), and the legs are posed again at every sample from where the boots must be,
/// so planted feet hold still while the body travels or turns. The clip also carries the two ball
/// anchors: the ball in the hands (between the palms) and the ball in play (<see cref="Beat.Ball"/>).
/// </summary>
public sealed class BodyClip
{
    private const float SampleStep = 1f / 30f;

    private static readonly string[] UpperBones =
    {
        Spine, Chest, Neck, FootballerSkeleton.Head,
        Shoulder('L'), UpperArm('L'), LowerArm('L'), Hand('L'),
        Shoulder('R'), UpperArm('R'), LowerArm('R'), Hand('R'),
    };

    private readonly string name;
    private readonly float length;
    private readonly bool loop;
    private readonly SortedDictionary<float, (Vector3 Position, float Yaw)> travel = new();
    private readonly SortedDictionary<float, Beat> beats = new();
    private readonly List<AnimationEvent> events = new();
    private readonly SortedDictionary<float, Step>[] feet = { new(), new() };
    private readonly SortedDictionary<float, Vector3> ballPath = new();
    private Spline? root;

    // The clip plays as drawn up to this time and quicker by hastenRate after it (see Hasten).
    private float hastenFrom = float.PositiveInfinity;
    private float hastenRate = 1f;

    public BodyClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Where the body's root is at a time and which way it faces (yaw, degrees to the right).</summary>
    public BodyClip Travel(float time, Vector3 position, float yaw = 0f)
    {
        travel[time] = (position, yaw);
        root = null;
        return this;
    }

    public BodyClip Travel(float time, float x, float z, float yaw = 0f) => Travel(time, new Vector3(x, 0, z), yaw);

    /// <summary>The body's travel along a path given as a function of time, keyed at <paramref name="keys"/> even steps.</summary>
    public BodyClip TravelAlong(Func<float, (Vector3 Position, float Yaw)> path, int keys)
    {
        for (int i = 0; i <= keys; i++)
        {
            float t = length * i / keys;
            var (p, yaw) = path(t);
            Travel(t, p, yaw);
        }

        return this;
    }

    public BodyClip Key(float time, Beat beat)
    {
        beats[time] = beat;
        return this;
    }

    /// <summary>
    /// A key of one boot of its own: once a side has keys of its own, the beats' boots for that side
    /// are not used, so a run of footsteps can be laid down apart from the body's beats.
    /// </summary>
    public BodyClip Foot(char side, float time, Step step)
    {
        feet[side == 'L' ? 0 : 1][time] = step;
        return this;
    }

    /// <summary>
    /// A footstep: the boot stays where it last stood until <paramref name="lift"/>, swings through
    /// the air (<paramref name="height"/> above the line between the two spots) and lands on
    /// <paramref name="to"/> at <paramref name="land"/>.
    /// </summary>
    public BodyClip Stride(char side, float lift, float land, Step to, float height = 0.35f)
    {
        var keys = feet[side == 'L' ? 0 : 1];
        var (lastTime, last) = keys.Count > 0 ? (keys.Keys.Last(), keys.Values.Last()) : (0f, side == 'L' ? Beat.Stand.Left : Beat.Stand.Right);
        var from = Grounded(lastTime, last);
        var onto = Grounded(land, to);
        if (lift > lastTime + 1e-4f)
        {
            keys[lift] = from;
        }

        var mid = Vector3.Lerp(from.At, onto.At, 0.5f) + new Vector3(0, height, 0);
        keys[(lift + land) / 2f] = new Step(mid, (from.Pitch + onto.Pitch) / 2f - 10f, (from.Yaw + onto.Yaw) / 2f);
        keys[land] = onto;
        return this;
    }

    /// <summary>
    /// The heel rises off the ground from <paramref name="from"/> to <paramref name="to"/>: the boot that
    /// stands there rolls over the ball of the foot, pivoting to <paramref name="yaw"/> when given (keyed
    /// densely, so the toe joint stays where it is).
    /// </summary>
    public BodyClip Roll(char side, float from, float to, float pitch, float? yaw = null)
    {
        var keys = feet[side == 'L' ? 0 : 1];
        var (lastTime, last) = keys.Count > 0 ? (keys.Keys.Last(), keys.Values.Last()) : (0f, side == 'L' ? Beat.Stand.Left : Beat.Stand.Right);
        var flat = Grounded(lastTime, last);
        int n = Math.Max(2, (int)MathF.Ceiling((to - from) / SampleStep));
        for (int i = 0; i <= n; i++)
        {
            float u = i / (float)n;
            float e = MathX.SmoothStep(0f, 1f, u);
            keys[from + (to - from) * u] = flat.Rolled(flat.Pitch + (pitch - flat.Pitch) * e, flat.Yaw + ((yaw ?? flat.Yaw) - flat.Yaw) * e);
        }

        return this;
    }

    /// <summary>Where the carried ball is at a time, in the clip's ground space (takes the place of the beats' balls).</summary>
    public BodyClip BallAt(float time, Vector3 ground)
    {
        ballPath[time] = ground;
        return this;
    }

    /// <summary>A step in ground space: a boot given beside the body is placed where that is at the time.</summary>
    private Step Grounded(float time, Step s)
    {
        if (!s.Local)
        {
            return s;
        }

        var (p, yaw) = RootAt(time);
        var turn = MathX.Euler(0, yaw, 0);
        return s with { At = p + Vector3.Transform(s.At, turn), Yaw = s.Yaw + yaw, Knee = s.Knee is { } k ? Vector3.Transform(k, turn) : null, Local = false };
    }

    public BodyClip Event(float time, string eventName)
    {
        events.Add(new AnimationEvent(time, eventName));
        return this;
    }

    /// <summary>The root's position and yaw at a time.</summary>
    public (Vector3 Position, float Yaw) RootAt(float time)
    {
        if (travel.Count == 0)
        {
            return (Vector3.Zero, 0f);
        }

        root ??= new Spline(travel.Keys.ToArray(), travel.Values.Select(v => new[] { v.Position.X, v.Position.Y, v.Position.Z, v.Yaw }).ToArray(), loop, length, null);
        var v = root.Evaluate(time);
        return (new Vector3(v[0], v[1], v[2]), v[3]);
    }

    /// <summary>A point beside the body at a time, in the clip's ground space.</summary>
    public Vector3 ToGround(float time, Vector3 local)
    {
        var (p, yaw) = RootAt(time);
        return p + Vector3.Transform(local, MathX.Euler(0, yaw, 0));
    }

    /// <summary>A point of the clip's ground space, beside the body at a time.</summary>
    public Vector3 ToLocal(float time, Vector3 ground)
    {
        var (p, yaw) = RootAt(time);
        return Vector3.Transform(ground - p, MathX.Euler(0, -yaw, 0));
    }

    /// <summary>
    /// Plays everything after <paramref name="from"/> (in the times it was drawn in) <paramref name="rate"/>
    /// times as fast: the same poses and footsteps in less time, with the events after it moved to match.
    /// Keys and events are still given in drawn time.
    /// </summary>
    public BodyClip Hasten(float from, float rate)
    {
        if (loop || rate <= 0f)
        {
            throw new InvalidOperationException($"clip '{name}' cannot be hastened by {rate}");
        }

        hastenFrom = from;
        hastenRate = rate;
        return this;
    }

    /// <summary>Where a moment drawn at <paramref name="time"/> falls in the built clip.</summary>
    public float Played(float time) => time <= hastenFrom ? time : hastenFrom + ((time - hastenFrom) / hastenRate);

    /// <summary>The clip, under its own name or another; mirrored, the same clip for the other side.</summary>
    public AnimationClip Build(string? clipName = null, bool mirrored = false)
    {
        if (beats.Count == 0)
        {
            throw new InvalidOperationException($"clip '{name}' has no beats");
        }

        var times = beats.Keys.ToArray();
        var rows = times.Select(t => Flatten(t, beats[t])).ToArray();
        AlignQuaternions(rows);
        var spline = new Spline(times, rows, loop, length, QuaternionChannels);
        var footSplines = new Spline?[2];
        for (int f = 0; f < 2; f++)
        {
            if (feet[f].Count > 0)
            {
                var stepRows = feet[f].Select(k =>
                {
                    var row = new float[StepSize];
                    var (p, yaw) = RootAt(k.Key);
                    PutStep(row, 0, k.Value, p, yaw);
                    return row;
                }).ToArray();
                footSplines[f] = new Spline(feet[f].Keys.ToArray(), stepRows, loop, length, null);
            }
        }

        var ballSpline = ballPath.Count > 0 ? new Spline(ballPath.Keys.ToArray(), ballPath.Values.Select(b => new[] { b.X, b.Y, b.Z }).ToArray(), loop, length, null) : null;
        bool hasBall = ballSpline is not null || beats.Values.Any(b => b.Ball is not null);
        var clip = Clip.Create(clipName ?? name, Played(length), loop);
        foreach (float t in SampleTimes())
        {
            float at = Played(t);
            var (rootPos, yaw) = RootAt(t);
            var v = spline.Evaluate(t);
            for (int f = 0; f < 2; f++)
            {
                footSplines[f]?.Evaluate(t).CopyTo(v, f == 0 ? LeftAt : RightAt);
            }

            ballSpline?.Evaluate(t).CopyTo(v, BallSlot);
            var pose = Solve(v, rootPos, yaw, out var hips);
            foreach (var (bone, q) in pose.Rotations)
            {
                clip.Rot(mirrored ? Mirroring.PartnerPath(bone) : bone, at, mirrored ? Mirroring.Reflect(q) : q);
            }

            clip.Pos(Hips, at, Side(hips, mirrored));
            clip.Pos(FootballerModel.BallInHands, at, Side(FootballerRig.HeldBall(pose.Rotations, hips), mirrored));
            if (hasBall)
            {
                var ball = Vector3.Transform(new Vector3(v[BallSlot], v[BallSlot + 1], v[BallSlot + 2]) - rootPos, MathX.Euler(0, -yaw, 0));
                clip.Pos(FootballerModel.BallInPlay, at, Side(ball, mirrored));
            }

            if (travel.Count > 0)
            {
                clip.Root(at, Side(rootPos, mirrored), mirrored ? -yaw : yaw);
            }
        }

        foreach (var e in events)
        {
            clip.Event(Played(e.Time), e.Name);
        }

        return clip.Build();
    }

    private static Vector3 Side(Vector3 p, bool mirrored) => mirrored ? Mirroring.Reflect(p) : p;

    private IEnumerable<float> SampleTimes()
    {
        int n = Math.Max(1, (int)MathF.Round(length / SampleStep));
        var set = new SortedSet<float>();
        for (int i = 0; i <= n; i++)
        {
            set.Add(length * i / n);
        }

        foreach (float t in beats.Keys.Concat(events.Select(e => e.Time)).Concat(feet[0].Keys).Concat(feet[1].Keys))
        {
            if (!set.Any(s => MathF.Abs(s - t) < 2e-3f))
            {
                set.Add(t);
            }
        }

        return set;
    }

    // Layout of a flattened beat: hips position, hips rotation, the upper bones' rotations, each boot
    // (ankle in ground space, pitch, yaw in ground space, toes, knee direction in ground space), the ball.
    private const int HipsRotAt = 3;
    private const int UpperAt = 7;
    private const int LeftAt = UpperAt + 4 * 12;
    private const int StepSize = 9;
    private const int RightAt = LeftAt + StepSize;
    private const int BallSlot = RightAt + StepSize;
    private const int Width = BallSlot + 3;

    private static readonly int[] QuaternionChannels = Enumerable.Range(0, 13).Select(i => i == 0 ? HipsRotAt : UpperAt + 4 * (i - 1)).ToArray();

    private float[] Flatten(float time, Beat b)
    {
        var row = new float[Width];
        var (rootPos, yaw) = RootAt(time);
        var hipsRot = MathX.Euler(b.Pelvis.X, b.Pelvis.Y, b.Pelvis.Z);
        var upper = UpperBody(b, hipsRot);
        Put(row, 0, b.Hips);
        Put(row, HipsRotAt, hipsRot);
        for (int i = 0; i < UpperBones.Length; i++)
        {
            Put(row, UpperAt + 4 * i, upper.Rotations.TryGetValue(UpperBones[i], out var q) ? q : Quaternion.Identity);
        }

        PutStep(row, LeftAt, b.Left, rootPos, yaw);
        PutStep(row, RightAt, b.Right, rootPos, yaw);
        Put(row, BallSlot, b.Ball ?? rootPos + Vector3.Transform(FootballerModel.BallAtFeetSpot, MathX.Euler(0, yaw, 0)));
        return row;
    }

    private static void PutStep(float[] row, int at, Step s, Vector3 rootPos, float yaw)
    {
        var turn = MathX.Euler(0, yaw, 0);
        var ankle = s.Local ? rootPos + Vector3.Transform(s.At, turn) : s.At;
        float worldYaw = s.Local ? s.Yaw + yaw : s.Yaw;
        var knee = s.Knee is { } k ? (s.Local ? Vector3.Transform(k, turn) : k) : MathX.FromYaw(worldYaw) + new Vector3(0, 0.5f, 0);
        Put(row, at, ankle);
        row[at + 3] = s.Pitch;
        row[at + 4] = worldYaw;
        row[at + 5] = s.Toes;
        Put(row, at + 6, knee);
    }

    /// <summary>Spine, head and arms of a beat (the arms' reaches are solved against this beat's own chest).</summary>
    private static Pose UpperBody(Beat b, Quaternion hipsRot)
    {
        var (lean, twist, bend) = (b.Torso.X, b.Torso.Y, b.Torso.Z);
        var (down, turn, tilt) = (b.Look.X, b.Look.Y, b.Look.Z);
        var pose = Pose.Empty.Rot(Hips, hipsRot)
            .Rot(Spine, lean * 0.6f, twist * 0.4f, -bend * 0.5f)
            .Rot(Chest, lean * 0.4f, twist * 0.6f, -bend * 0.5f)
            .Rot(Neck, -lean * 0.4f + down * 0.4f, -twist * 0.5f + turn * 0.4f, bend * 0.4f - tilt * 0.4f)
            .Rot(FootballerSkeleton.Head, -lean * 0.3f + down * 0.6f, -twist * 0.3f + turn * 0.6f, bend * 0.3f - tilt * 0.6f);
        foreach (char side in "LR")
        {
            var limb = side == 'L' ? b.LeftArm : b.RightArm;
            float s = side == 'L' ? -1f : 1f;
            pose = pose.Rot(Shoulder(side), 0, 0, limb.Shrug * s);
            var hand = MathX.Euler(limb.Hand.X, limb.Hand.Y * s, limb.Hand.Z * s);
            if (limb.Wrist is { } target)
            {
                var pole = limb.Pole ?? new Vector3(0.6f * s, -1f, -0.5f);
                var wrist = target;
                var arm = FootballerRig.Arm(side, pose.Rotations, b.Hips, wrist, pole, hand);
                // A palm target: move the wrist by where the palm landed until the palm is on it.
                for (int i = 0; limb.AtPalm && i < 4; i++)
                {
                    wrist += target - FootballerRig.Point(pose.With(arm).Rotations, b.Hips, Hand(side), FootballerRig.Palm);
                    arm = FootballerRig.Arm(side, pose.Rotations, b.Hips, wrist, pole, hand);
                }

                pose = pose.With(arm);
            }
            else
            {
                pose = pose.With(FootballerPoses.Arm(side, limb.Swing, limb.Out, limb.Elbow, limb.Twist)).Rot(Hand(side), hand);
            }

            if (limb.Fingers is { } fingers && limb.Facing is { } facing)
            {
                pose = pose.Rot(Hand(side), AimHand(side, pose, b.Hips, fingers, facing));
            }
        }

        return pose;
    }

    /// <summary>The hand's local rotation that points its fingers and turns its palm as asked (figure's space).</summary>
    private static Quaternion AimHand(char side, Pose pose, Vector3 hips, Vector3 fingers, Vector3 facing)
    {
        var f = Vector3.Normalize(fingers);
        var n = facing - Vector3.Dot(facing, f) * f;
        n = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : Vector3.Normalize(Vector3.Cross(f, Vector3.UnitY));
        // The hand's own axes: fingers along −y, the palm along its normal, the third to complete them.
        var localPalm = FootballerRig.PalmNormal(side);
        var local = FootballerRig.Frame(-Vector3.UnitY, localPalm, Vector3.Cross(-Vector3.UnitY, localPalm));
        var world = FootballerRig.Frame(f, n, Vector3.Cross(f, n));
        var (_, forearm) = FootballerRig.World(pose.Rotations, hips, LowerArm(side));
        return Quaternion.Normalize(Quaternion.Conjugate(forearm) * world * Quaternion.Conjugate(local));
    }

    /// <summary>The figure at one sample: hips and upper body as interpolated, legs reaching for the boots.</summary>
    private static Pose Solve(float[] v, Vector3 rootPos, float yaw, out Vector3 hips)
    {
        hips = new Vector3(v[0], v[1], v[2]);
        var hipsRot = Quat(v, HipsRotAt);
        var pose = Pose.Empty.Rot(Hips, hipsRot);
        for (int i = 0; i < UpperBones.Length; i++)
        {
            pose = pose.Rot(UpperBones[i], Quat(v, UpperAt + 4 * i));
        }

        var unturn = MathX.Euler(0, -yaw, 0);
        foreach (var (side, at) in new[] { ('L', LeftAt), ('R', RightAt) })
        {
            var ankle = Vector3.Transform(new Vector3(v[at], v[at + 1], v[at + 2]) - rootPos, unturn);
            var knee = Vector3.Transform(new Vector3(v[at + 6], v[at + 7], v[at + 8]), unturn);
            float pitch = v[at + 3];
            float footYaw = v[at + 4] - yaw;
            float toes = v[at + 5] + FootballerRig.GroundedToes(ankle, pitch, footYaw);
            pose = pose.With(FootballerRig.Leg(side, hips, hipsRot, ankle, pitch, footYaw, toes, knee));
        }

        return pose;
    }

    private void AlignQuaternions(float[][] rows)
    {
        foreach (int at in QuaternionChannels)
        {
            for (int i = 1; i < rows.Length; i++)
            {
                float dot = 0f;
                for (int k = 0; k < 4; k++)
                {
                    dot += rows[i][at + k] * rows[i - 1][at + k];
                }

                if (dot < 0f)
                {
                    for (int k = 0; k < 4; k++)
                    {
                        rows[i][at + k] = -rows[i][at + k];
                    }
                }
            }
        }
    }

    private static Quaternion Quat(float[] v, int at) => Quaternion.Normalize(new Quaternion(v[at], v[at + 1], v[at + 2], v[at + 3]));

    private static void Put(float[] row, int at, Vector3 p)
    {
        row[at] = p.X;
        row[at + 1] = p.Y;
        row[at + 2] = p.Z;
    }

    private static void Put(float[] row, int at, Quaternion q)
    {
        row[at] = q.X;
        row[at + 1] = q.Y;
        row[at + 2] = q.Z;
        row[at + 3] = q.W;
    }

    /// <summary>
    /// Shape-keeping cubic interpolation of many channels at once (monotone between keys, flat at
    /// repeated values and at the ends of a clip that does not loop). A loop wraps: the last key and
    /// the first are the same moment, with channels that grow each cycle (travel, yaw) carried on.
    /// </summary>
    private sealed class Spline
    {
        private readonly float[] times;
        private readonly float[][] values;
        private readonly float[][] slopes;

        public Spline(float[] keyTimes, float[][] keyValues, bool loop, float length, int[]? quaternions)
        {
            int n = keyTimes.Length;
            int width = keyValues[0].Length;
            if (loop && n >= 2 && keyTimes[0] <= 1e-4f && MathF.Abs(keyTimes[^1] - length) <= 1e-4f)
            {
                // Ghost keys a cycle before and after, so the slopes at the seam see across it.
                var before = (float[])keyValues[n - 2].Clone();
                var after = (float[])keyValues[1].Clone();
                for (int c = 0; c < width; c++)
                {
                    float grow = keyValues[n - 1][c] - keyValues[0][c];
                    before[c] -= grow;
                    after[c] += grow;
                }

                foreach (int at in quaternions ?? Array.Empty<int>())
                {
                    float dot = 0f;
                    for (int k = 0; k < 4; k++)
                    {
                        dot += keyValues[n - 1][at + k] * keyValues[0][at + k];
                    }

                    float sign = dot < 0f ? -1f : 1f;
                    for (int k = 0; k < 4; k++)
                    {
                        before[at + k] = keyValues[n - 2][at + k] * sign;
                        after[at + k] = keyValues[1][at + k] * sign;
                    }
                }

                times = new[] { keyTimes[n - 2] - length }.Concat(keyTimes).Append(keyTimes[1] + length).ToArray();
                values = new[] { before }.Concat(keyValues).Append(after).ToArray();
            }
            else
            {
                times = keyTimes;
                values = keyValues;
            }

            slopes = new float[times.Length][];
            for (int i = 0; i < times.Length; i++)
            {
                slopes[i] = new float[width];
                if (i == 0 || i == times.Length - 1)
                {
                    continue;
                }

                for (int c = 0; c < width; c++)
                {
                    float d0 = (values[i][c] - values[i - 1][c]) / (times[i] - times[i - 1]);
                    float d1 = (values[i + 1][c] - values[i][c]) / (times[i + 1] - times[i]);
                    if (d0 * d1 <= 0f)
                    {
                        continue;
                    }

                    // Weighted harmonic mean of the neighbouring secants (keeps the curve monotone).
                    float h0 = times[i] - times[i - 1], h1 = times[i + 1] - times[i];
                    float w0 = 2f * h1 + h0, w1 = h1 + 2f * h0;
                    slopes[i][c] = (w0 + w1) / (w0 / d0 + w1 / d1);
                }
            }
        }

        public float[] Evaluate(float t)
        {
            int n = times.Length;
            var result = new float[values[0].Length];
            if (n == 1 || t <= times[0])
            {
                Array.Copy(values[0], result, result.Length);
                return result;
            }

            if (t >= times[n - 1])
            {
                Array.Copy(values[n - 1], result, result.Length);
                return result;
            }

            int lo = 0;
            while (times[lo + 1] < t)
            {
                lo++;
            }

            float h = times[lo + 1] - times[lo];
            float s = (t - times[lo]) / h;
            float s2 = s * s, s3 = s2 * s;
            for (int c = 0; c < result.Length; c++)
            {
                result[c] = (2f * s3 - 3f * s2 + 1f) * values[lo][c] + (s3 - 2f * s2 + s) * h * slopes[lo][c]
                    + (-2f * s3 + 3f * s2) * values[lo + 1][c] + (s3 - s2) * h * slopes[lo + 1][c];
            }

            return result;
        }
    }
}
