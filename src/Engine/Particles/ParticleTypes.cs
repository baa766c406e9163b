using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>Where new particles appear and which way they set off (all in the system's own axes).</summary>
public enum ParticleShape
{
    /// <summary>From the system's origin, along its forward axis.</summary>
    Point = 0,

    /// <summary>From a disc of <see cref="ParticleSystem.Radius"/> facing forward, spreading up to <see cref="ParticleSystem.Angle"/>.</summary>
    Cone = 1,

    /// <summary>From inside a ball (or its surface), outward.</summary>
    Sphere = 2,

    /// <summary>From inside a box of <see cref="ParticleSystem.BoxSize"/>, forward.</summary>
    Box = 3,

    /// <summary>From a flat ring in the system's x-y plane, outward along it; <see cref="ParticleSystem.Arc"/> limits the ring.</summary>
    Circle = 4,
}

/// <summary>Live particles either stay where they were emitted (world) or move with the system's object (local).</summary>
public enum ParticleSpace
{
    Local = 0,
    World = 1,
}

public enum ParticleStopBehavior
{
    /// <summary>No new particles; the live ones finish their lives.</summary>
    StopEmitting = 0,

    /// <summary>No new particles, and the live ones vanish at once.</summary>
    StopEmittingAndClear = 1,
}

/// <summary>A value drawn anew for each particle, uniformly between two ends; one number means that number.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles emitted at once, <see cref="Time"/> seconds into each run, repeated <see cref="Cycles"/> times.</summary>
public readonly record struct ParticleBurst(float Time, FloatRange Count, int Cycles = 1, float Interval = 0.01f);

/// <summary>
/// Colour over a particle's life (0 new, 1 dying): colour keys and alpha keys, blended linearly between
/// them and held beyond the first and last.
/// </summary>
[CopiedWithOwner]
public sealed class ColorGradient
{
    public ColorGradient()
        : this(new[] { (0f, Color.White), (1f, Color.White) }, new[] { (0f, 1f), (1f, 1f) })
    {
    }

    /// <param name="colors">Times 0..1 in rising order with their colours (their alpha is ignored).</param>
    /// <param name="alphas">Times 0..1 in rising order with their alphas.</param>
    public ColorGradient((float time, Color color)[] colors, (float time, float alpha)[] alphas)
    {
        ColorKeys = colors;
        AlphaKeys = alphas;
    }

    public (float time, Color color)[] ColorKeys { get; set; }

    public (float time, float alpha)[] AlphaKeys { get; set; }

    public Color Evaluate(float t)
    {
        var keys = ColorKeys;
        Color c = keys.Length == 0 ? Color.White : keys[^1].color;
        for (int i = 0; i < keys.Length; i++)
        {
            if (t <= keys[i].time)
            {
                c = i == 0 ? keys[0].color : Color.Lerp(keys[i - 1].color, keys[i].color, Fraction(keys[i - 1].time, keys[i].time, t));
                break;
            }
        }

        var alphas = AlphaKeys;
        float a = alphas.Length == 0 ? 1f : alphas[^1].alpha;
        for (int i = 0; i < alphas.Length; i++)
        {
            if (t <= alphas[i].time)
            {
                a = i == 0 ? alphas[0].alpha : MathX.LerpUnclamped(alphas[i - 1].alpha, alphas[i].alpha, Fraction(alphas[i - 1].time, alphas[i].time, t));
                break;
            }
        }

        return c.WithAlpha(a);
    }

    private static float Fraction(float t0, float t1, float t) => t1 > t0 ? (t - t0) / (t1 - t0) : 1f;
}

/// <summary>A factor over a particle's life (0 new, 1 dying): keys blended linearly, held beyond the ends.</summary>
[CopiedWithOwner]
public sealed class LifetimeCurve
{
    public LifetimeCurve(params (float time, float value)[] keys) => Keys = keys;

    public (float time, float value)[] Keys { get; set; }

    /// <summary>A straight line from <paramref name="from"/> at birth to <paramref name="to"/> at death.</summary>
    public static LifetimeCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        var k = Keys;
        if (k.Length == 0)
        {
            return 1f;
        }

        for (int i = 0; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                return i == 0 ? k[0].value : MathX.LerpUnclamped(k[i - 1].value, k[i].value, k[i].time > k[i - 1].time ? (t - k[i - 1].time) / (k[i].time - k[i - 1].time) : 1f);
            }
        }

        return k[^1].value;
    }
}

/// <summary>
/// A flip-book in the particle material's texture: <see cref="Rows"/> by <see cref="Columns"/> frames of
/// equal size, numbered in reading order from the top left. Each particle starts on its own
/// <see cref="StartFrame"/> and moves on through the frames as <see cref="FrameOverLifetime"/> says,
/// <see cref="Cycles"/> times over its life, wrapping round past the last frame.
/// </summary>
[CopiedWithOwner]
public sealed class TextureSheetAnimation
{
    public int Columns { get; set; } = 1;

    public int Rows { get; set; } = 1;

    public int FrameCount => Math.Max(1, Columns) * Math.Max(1, Rows);

    /// <summary>How far through the frames a particle is over its life, 0 to 1 (held within); null holds each particle on its start frame.</summary>
    public LifetimeCurve? FrameOverLifetime { get; set; } = LifetimeCurve.Linear(0f, 1f);

    /// <summary>Frame a particle starts on, drawn for each particle; a range over all the frames gives every particle its own.</summary>
    public FloatRange StartFrame { get; set; }

    /// <summary>Passes through the frames over one life.</summary>
    public float Cycles { get; set; } = 1f;

    /// <summary>The frame shown at life fraction <paramref name="t"/> (0 new, 1 dying) by a particle that started on <paramref name="startFrame"/>.</summary>
    public int FrameAt(float t, float startFrame)
    {
        int n = FrameCount;
        int k = 0;
        if (FrameOverLifetime is { } curve && Cycles > 0f)
        {
            float pass = Math.Clamp(curve.Evaluate(t), 0f, 1f);
            float frames = Cycles * n;

            // The end of the last pass shows the last frame, not the first one again.
            k = Math.Min((int)MathF.Floor(pass * frames), (int)MathF.Ceiling(frames) - 1);
        }

        k += (int)MathF.Floor(startFrame);
        return ((k % n) + n) % n;
    }

    /// <summary>Texture coordinates of a frame: top left (u0, v0) and bottom right (u1, v1), v from the top.</summary>
    public Vector4 FrameUv(int frame)
    {
        int columns = Math.Max(1, Columns), rows = Math.Max(1, Rows);
        frame = ((frame % FrameCount) + FrameCount) % FrameCount;
        int column = frame % columns, row = frame / columns;
        return new Vector4((float)column / columns, (float)row / rows, (float)(column + 1) / columns, (float)(row + 1) / rows);
    }
}

/// <summary>What <see cref="ParticleSystem.Emit(in ParticleEmitParams, int)"/> sets instead of the system's own start values.</summary>
public struct ParticleEmitParams
{
    /// <summary>In the simulation space: world coordinates for a world-space system, the object's own axes otherwise.</summary>
    public Vector3? Position;

    public Vector3? Velocity;

    public float? StartSize;

    public float? StartLifetime;

    public Color? StartColor;
}
