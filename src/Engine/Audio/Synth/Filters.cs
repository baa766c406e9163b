using System.Runtime.CompilerServices;
namespace Kelvanor.Engine.Synthesis;

public enum FilterType
{
    None = 0,
    LowPass = 1,
    HighPass = 2,
    BandPass = 3,
}

/// <summary>
/// A state-variable filter (trapezoidal form): stable while its cutoff moves every sample, which the
/// sweeps of whooshes, risers and brass need. Resonance 0.707 is flat; higher values ring.
/// </summary>
public struct Filter
{
    private float ic1, ic2;
    private float a1, a2, a3, k;

    public Filter(FilterType type, float cutoff, float resonance = 0.707f)
    {
        Type = type;
        ic1 = ic2 = 0f;
        a1 = a2 = a3 = k = 0f;
        Set(cutoff, resonance);
    }

    public FilterType Type { get; set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(float cutoff, float resonance = 0.707f)
    {
        float fc = MathX.Clamp(cutoff, 10f, SoundBuffer.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / SoundBuffer.Rate);
        k = 1f / MathF.Max(0.1f, resonance);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        if (Type == FilterType.None)
        {
            return x;
        }

        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return Type switch
        {
            FilterType.LowPass => v2,
            FilterType.HighPass => x - k * v1 - v2,
            _ => v1 * k,
        };
    }
}

/// <summary>A value that glides exponentially from one level to another (pitch drops, filter sweeps).</summary>
public readonly record struct Sweep(float From, float To, float Seconds)
{
    public static implicit operator Sweep(float steady) => new(steady, steady, 0f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float t)
    {
        if (Seconds <= 0f || From == To || t <= 0f)
        {
            return t >= Seconds || Seconds <= 0f ? To : From;
        }

        float u = MathF.Min(1f, t / Seconds);
        return From > 0f && To > 0f ? From * MathF.Pow(To / From, u) : From + (To - From) * u;
    }
}

/// <summary>
/// The loudness shape of a note: a linear rise over <see cref="Attack"/>, an optional hold, then an
/// exponential fall toward <see cref="Sustain"/> (<see cref="Decay"/> is its time constant) while the key
/// is held, and an exponential release after it. A sustain of 0 makes a struck or plucked sound.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.05f, float Hold = 0f)
{
    /// <summary>Level at <paramref name="t"/> seconds of a note whose key is held for <paramref name="gate"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float t, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t <= gate)
        {
            return Held(t);
        }

        return Held(gate) * MathF.Exp(-(t - gate) / MathF.Max(1e-4f, Release));
    }

    /// <summary>Seconds after which a note held for <paramref name="gate"/> has fallen below -60 dB.</summary>
    public float Length(float gate)
    {
        const float tail = 6.9f; // ln(1000): -60 dB in time constants
        float held = Sustain > 0f ? gate : MathF.Min(gate, Attack + Hold + tail * Decay);
        return held + tail * Release;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        t -= Attack + Hold;
        if (t <= 0f)
        {
            return 1f;
        }

        return Sustain + (1f - Sustain) * MathF.Exp(-t / MathF.Max(1e-4f, Decay));
    }
}
