using System.Runtime.CompilerServices;
namespace Kelvanor.Engine.Synthesis;

public enum Wave
{
    Sine = 0,
    Triangle = 1,
    Saw = 2,

    /// <summary>A pulse whose width the oscillator sets; 0.5 is a square.</summary>
    Pulse = 3,
}

/// <summary>
/// A phase-accumulating oscillator. Saw and pulse are band-limited with polynomial corrections at
/// their jumps, so high notes and sweeps stay free of the whistling that naive shapes alias into.
/// </summary>
public struct Oscillator
{
    /// <summary>Position in the cycle, 0..1.</summary>
    public float Phase;

    public Oscillator(float phase) => Phase = phase;

    /// <summary>The next sample, moving the phase by <paramref name="dt"/> cycles (frequency over the rate, at most 0.5).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step(Wave wave, float dt, float pulseWidth = 0.5f, float phaseOffset = 0f)
    {
        float t = Phase;
        if (phaseOffset != 0f)
        {
            t += phaseOffset;
            t -= MathF.Floor(t);
        }

        float y;
        switch (wave)
        {
            case Wave.Sine:
                y = Sine(t);
                break;
            case Wave.Triangle:
                y = 4f * MathF.Abs(t - 0.5f) - 1f;
                break;
            case Wave.Saw:
                y = 2f * t - 1f - Blep(t, dt);
                break;
            default:
                float t2 = t + 1f - pulseWidth;
                t2 -= t2 >= 1f ? 1f : 0f;
                y = (t < pulseWidth ? 1f : -1f) + Blep(t, dt) - Blep(t2, dt);
                break;
        }

        Phase += dt;
        if (Phase >= 1f)
        {
            Phase -= 1f;
        }

        return y;
    }

    /// <summary>
    /// sin(2 pi t) for t in 0..1 from two parabolas; its error stays under 0.1 %, so the harmonics it adds
    /// sit some 60 dB down, under anything else in a mix, at a fraction of the cost of the exact sine.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(float t)
    {
        float x = t < 0.5f ? t : t - 1f; // -0.5..0.5
        float y = 8f * x - 16f * x * MathF.Abs(x);
        return 0.225f * (y * MathF.Abs(y) - y) + y;
    }

    /// <summary>The correction that smooths a unit jump at phase 0 over one sample either side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}

public enum NoiseColor
{
    White = 0,

    /// <summary>Equal energy per octave: rain, breath, a crowd's murmur.</summary>
    Pink = 1,

    /// <summary>Energy falling fast with pitch: rumble, distant roar.</summary>
    Brown = 2,
}

/// <summary>A seeded noise generator, so every generated sound comes out the same each time.</summary>
public struct Noise
{
    private uint state;
    private float b0, b1, b2, b3, b4, b5, b6;
    private float brown;

    public Noise(int seed)
    {
        state = (uint)seed * 2654435761u + 0x9E3779B9u;
        if (state == 0)
        {
            state = 1;
        }

        b0 = b1 = b2 = b3 = b4 = b5 = b6 = brown = 0f;
    }

    /// <summary>Uniform in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state * (2f / uint.MaxValue) - 1f;
    }

    /// <summary>Uniform in 0..1.</summary>
    public float Value() => 0.5f * (White() + 1f);

    public float Range(float min, float max) => min + (max - min) * Value();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(NoiseColor color) => color switch
    {
        NoiseColor.Pink => Pink(),
        NoiseColor.Brown => Brown(),
        _ => White(),
    };

    /// <summary>White noise through a set of one-pole filters spaced to give a 1/f slope, at about unit level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Pink()
    {
        float w = White();
        b0 = 0.99886f * b0 + w * 0.0555179f;
        b1 = 0.99332f * b1 + w * 0.0750759f;
        b2 = 0.96900f * b2 + w * 0.1538520f;
        b3 = 0.86650f * b3 + w * 0.3104856f;
        b4 = 0.55000f * b4 + w * 0.5329522f;
        b5 = -0.7616f * b5 - w * 0.0168980f;
        float p = b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f;
        b6 = w * 0.115926f;
        return p * 0.2f;
    }

    /// <summary>Leaky integrated white noise at about unit level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Brown()
    {
        brown = (brown + 0.02f * White()) * 0.998f;
        return brown * 3.5f;
    }
}
