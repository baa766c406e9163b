using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>How a track moves between its keys.</summary>
public enum Interpolation
{
    /// <summary>Cubic through the keys, slopes from the neighbours; flat at the ends of a clip that does not loop, across the seam of one that does.</summary>
    Smooth = 0,
    Linear = 1,

    /// <summary>Holds each key until the next one.</summary>
    Step = 2,
}

/// <summary>A named moment of a clip with an int, float and string argument, delivered to the animator's receivers.</summary>
public readonly record struct AnimationEvent(float Time, string Name, int Int = 0, float Float = 0f, string? String = null)
{
    internal int NameHash { get; init; } = Animator.StringToHash(Name);
}

/// <summary>
/// Keys of up to four floats over time (a position, a rotation as a quaternion, a colour, one
/// float). Times are seconds of the clip; evaluation is a binary search and one cubic.
/// </summary>
internal sealed class Track4
{
    public readonly float[] Times;
    public readonly Vector4[] Values;
    private readonly Vector4[] slopes;
    private readonly Interpolation mode;
    private readonly bool normalize;

    // A third of the footballers' tracks hold one value throughout: those are answered at once.
    private readonly bool constant;

    // Keys sampled at a steady rate (as built clips are) are found by division, not by search,
    // which touches one or two cache lines of the times instead of six.
    private readonly float keysPerSecond;

    public Track4(float[] times, Vector4[] values, Interpolation mode, bool isRotation, bool loop, float length)
    {
        Times = times;
        Values = values;
        this.mode = mode;
        normalize = isRotation;
        if (isRotation)
        {
            // Neighbouring keys on one hemisphere, so blending takes the short way round.
            for (int i = 1; i < values.Length; i++)
            {
                if (Vector4.Dot(values[i - 1], values[i]) < 0f)
                {
                    values[i] = -values[i];
                }
            }
        }

        constant = Array.TrueForAll(values, v => v == values[0]);
        keysPerSecond = SteadyRate(times);
        slopes = new Vector4[values.Length];
        if (mode != Interpolation.Smooth || values.Length < 2)
        {
            return;
        }

        int n = values.Length;
        bool cycle = loop && n >= 2 && times[0] <= 1e-4f && MathF.Abs(times[^1] - length) <= 1e-4f;
        // Across the seam of a loop a track either comes back to where it began (a rotation may come back
        // as the same turn with the other sign) or, as the body's travel does, moves on by the same amount each cycle.
        float sign = isRotation && Vector4.Dot(values[0], values[^1]) < 0f ? -1f : 1f;
        var grow = isRotation ? Vector4.Zero : values[^1] - values[0];
        bool seamless = cycle && (!isRotation || Vector4.DistanceSquared(values[0] * sign, values[^1]) < 1e-6f);
        for (int i = 0; i < n; i++)
        {
            if (i > 0 && i < n - 1)
            {
                slopes[i] = (values[i + 1] - values[i - 1]) / (times[i + 1] - times[i - 1]);
            }
            else if (seamless)
            {
                // A cycle: the ends take their slope across the seam.
                float dt = times[1] - times[0] + times[^1] - times[^2];
                var across = values[1] * sign + grow - values[^2];
                slopes[i] = i == 0 ? across * sign / dt : across / dt;
            }
        }
    }

    /// <summary>
    /// Keys a second when every key follows the last by the same time (to a hundredth of it), the
    /// last perhaps sooner where the clip's length cuts the rate short; else 0.
    /// </summary>
    private static float SteadyRate(float[] times)
    {
        int n = times.Length;
        if (n < 3)
        {
            return 0f;
        }

        float step = times[1] - times[0];
        if (step <= 0f)
        {
            return 0f;
        }

        for (int i = 2; i < n; i++)
        {
            float gap = times[i] - times[i - 1];
            bool steady = MathF.Abs(gap - step) <= step * 0.01f;
            if (!steady && !(i == n - 1 && gap > 0f && gap < step))
            {
                return 0f;
            }
        }

        return 1f / step;
    }

    public Vector4 Evaluate(float t)
    {
        var times = Times;
        int n = times.Length;
        if (n == 1 || constant || t <= times[0])
        {
            return Values[0];
        }

        if (t >= times[n - 1])
        {
            return Values[n - 1];
        }

        int lo, hi;
        if (keysPerSecond > 0f)
        {
            // The guess is off by a key at most, where rounding meets a key's own time.
            lo = Math.Clamp((int)((t - times[0]) * keysPerSecond), 0, n - 2);
            while (lo > 0 && times[lo] > t)
            {
                lo--;
            }

            while (lo < n - 2 && times[lo + 1] <= t)
            {
                lo++;
            }

            hi = lo + 1;
        }
        else
        {
            lo = 0;
            hi = n - 1;
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (times[mid] <= t)
                {
                    lo = mid;
                }
                else
                {
                    hi = mid;
                }
            }
        }

        float span = times[hi] - times[lo];
        float s = span > 0f ? (t - times[lo]) / span : 0f;
        Vector4 v;
        switch (mode)
        {
            case Interpolation.Step:
                return Values[lo];
            case Interpolation.Linear:
                v = Vector4.Lerp(Values[lo], Values[hi], s);
                break;
            default:
                float s2 = s * s, s3 = s2 * s;
                v = (2f * s3 - 3f * s2 + 1f) * Values[lo] + ((s3 - 2f * s2 + s) * span) * slopes[lo]
                    + (-2f * s3 + 3f * s2) * Values[hi] + ((s3 - s2) * span) * slopes[hi];
                break;
        }

        return normalize ? Vector4.Normalize(v) : v;
    }
}

/// <summary>Position, rotation and scale keys of one transform, found by its path below the animator.</summary>
internal sealed class TransformTrack
{
    public required string Path;
    public Track4? Position;
    public Track4? Rotation;
    public Track4? Scale;
}

/// <summary>Keys of a component property (alpha, colour, field of view, active) on the object at a path.</summary>
internal sealed class PropertyTrack
{
    public required string Path;
    public required AnimatedProperty Property;
    public required Track4 Keys;
}

/// <summary>
/// Keys for transforms by path, keys for component properties, and events, over a length in
/// seconds. Immutable once built and shared by every animator that plays it; build one with
/// <see cref="Clip.Create"/>. The path "" is the animator's own object: the body's travel for a
/// footballer (root motion), the pose itself for cameras and windows.
/// </summary>
public sealed class AnimationClip
{
    internal readonly TransformTrack[] Transforms;
    internal readonly PropertyTrack[] Properties;
    private readonly AnimationEvent[] events;

    internal AnimationClip(string name, float length, bool loop, TransformTrack[] transforms, PropertyTrack[] properties, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Transforms = transforms;
        Properties = properties;
        this.events = events;
        RootTrack = Array.Find(transforms, t => t.Path.Length == 0);
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal TransformTrack? RootTrack { get; }

    internal AnimationEvent[] EventArray => events;

    /// <summary>Time of the first event with this name, or null.</summary>
    public float? EventTime(string name)
    {
        foreach (var e in events)
        {
            if (e.Name == name)
            {
                return e.Time;
            }
        }

        return null;
    }

    /// <summary>
    /// The root curve named by its binding: "RootT." and an axis (x, y, z) for the travel, "RootQ." and a
    /// component (x, y, z, w) for the rotation.
    /// </summary>
    public AnimationCurve RootCurve(string binding, int samples = 31) => RootCurve(RootChannel(binding), samples);

    /// <summary>The channel of <see cref="RootCurve(int, int)"/> that a root binding names.</summary>
    public static int RootChannel(string binding)
    {
        int dot = binding.Length - 2;
        if (dot > 0 && binding[dot] == '.')
        {
            string kind = binding[..dot];
            int axis = "xyzw".IndexOf(binding[^1], StringComparison.Ordinal);
            if (kind == "RootT" && axis is >= 0 and < 3)
            {
                return axis;
            }

            if (kind == "RootQ" && axis >= 0)
            {
                return 3 + axis;
            }
        }

        throw new ArgumentException($"'{binding}' names no root curve", nameof(binding));
    }

    /// <summary>
    /// The travel of the animator's own object (root) over normalized time, as a curve of one
    /// channel: 0..2 position x, y, z; 3..6 rotation x, y, z, w. Sampled at <paramref name="samples"/> points.
    /// </summary>
    public AnimationCurve RootCurve(int channel, int samples = 31)
    {
        if (channel is < 0 or > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(channel));
        }

        var points = new (float, float)[samples];
        var track = channel < 3 ? RootTrack?.Position : RootTrack?.Rotation;
        var rest = channel < 3 ? Vector4.Zero : new Vector4(0, 0, 0, 1);
        for (int i = 0; i < samples; i++)
        {
            float u = i / (float)(samples - 1);
            var value = track?.Evaluate(u * Length) ?? rest;
            float v = (channel < 3 ? channel : channel - 3) switch
            {
                0 => value.X,
                1 => value.Y,
                2 => value.Z,
                _ => value.W,
            };
            points[i] = (u, v);
        }

        var keys = new Keyframe[samples];
        for (int i = 0; i < samples; i++)
        {
            float s = i == 0 ? Slope(points[0], points[1]) : i == samples - 1 ? Slope(points[^2], points[^1]) : Slope(points[i - 1], points[i + 1]);
            keys[i] = new Keyframe(points[i].Item1, points[i].Item2, s, s);
        }

        return new AnimationCurve(keys);
    }

    private static float Slope((float t, float v) a, (float t, float v) b) => b.t > a.t ? (b.v - a.v) / (b.t - a.t) : 0f;

    public override string ToString() => $"clip '{Name}' ({Length:0.###} s)";
}
