namespace Kelvanor.Engine.Synthesis;

/// <summary>
/// A pitched note: oscillators (several, detuned, for a chorus), an optional sine modulator for FM
/// bells and electric pianos, vibrato, a filter with its own sweep, an envelope and soft drive.
/// </summary>
public sealed record Tone
{
    public Wave Wave { get; init; } = Wave.Sine;

    public Sweep Pitch { get; init; } = 440f;

    /// <summary>How long the key is held, in seconds; the envelope's release rings on after it.</summary>
    public float Gate { get; init; } = 0.2f;

    public Envelope Amp { get; init; } = new(0.003f, 0.15f);

    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Oscillators stacked on the note, spread over <see cref="Detune"/> cents.</summary>
    public int Unison { get; init; } = 1;

    public float Detune { get; init; }

    public float VibratoRate { get; init; } = 5f;

    /// <summary>Vibrato depth in semitones; 0 for none.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds before the vibrato fades in, as a singer or player would.</summary>
    public float VibratoDelay { get; init; }

    /// <summary>Frequency of the FM modulator as a multiple of the note's.</summary>
    public float ModRatio { get; init; } = 1f;

    /// <summary>FM depth in radians over time; 0 for plain oscillators. Bells fall from a bright strike.</summary>
    public Sweep ModIndex { get; init; } = 0f;

    public FilterType Filter { get; init; }

    public Sweep Cutoff { get; init; } = 8000f;

    public float Resonance { get; init; } = 0.707f;

    /// <summary>Saturation before the envelope; 0 is clean.</summary>
    public float Drive { get; init; }

    public int Seed { get; init; } = 1;

    public float Length => Amp.Length(Gate);
}

/// <summary>Shaped noise: breath, air, hiss, crowd, the snap of a kick.</summary>
public sealed record NoiseBurst
{
    public NoiseColor Color { get; init; } = NoiseColor.White;

    public float Gate { get; init; } = 0.1f;

    public Envelope Amp { get; init; } = new(0.002f, 0.05f);

    public FilterType Filter { get; init; }

    public Sweep Cutoff { get; init; } = 2000f;

    public float Resonance { get; init; } = 0.707f;

    public int Seed { get; init; } = 1;

    public float Length => Amp.Length(Gate);
}

/// <summary>Renders notes and noise into mono arrays and onto buffers.</summary>
public static class Voices
{
    /// <summary>Filter coefficients are refreshed every this many samples while a cutoff sweeps.</summary>
    private const int ControlRate = 16;

    public static float[] Render(Tone t)
    {
        var o = new float[SoundBuffer.Frames(t.Length)];
        var osc = new Oscillator[Math.Max(1, t.Unison)];
        var ratio = new float[osc.Length];
        var seed = new Noise(t.Seed);
        for (int v = 0; v < osc.Length; v++)
        {
            float spread = osc.Length == 1 ? 0f : (v / (osc.Length - 1f) - 0.5f) * t.Detune;
            ratio[v] = MathF.Pow(2f, spread / 1200f);
            osc[v] = new Oscillator(osc.Length == 1 ? 0.0 : seed.Value());
        }

        var mod = new Oscillator(0.0);
        var filter = new Filter(t.Filter, t.Cutoff.At(0f), t.Resonance);
        float unisonGain = 1f / MathF.Sqrt(osc.Length);
        float driveNorm = t.Drive > 0f ? 1f / MathF.Tanh(t.Drive) : 1f;
        bool fm = t.ModIndex.From > 0f || t.ModIndex.To > 0f;
        for (int i = 0; i < o.Length; i++)
        {
            float time = i / (float)SoundBuffer.Rate;
            float f = t.Pitch.At(time);
            if (t.VibratoDepth > 0f && time > t.VibratoDelay)
            {
                float depth = t.VibratoDepth * MathF.Min(1f, (time - t.VibratoDelay) * 4f);
                f *= MathF.Pow(2f, depth / 12f * MathF.Sin(MathF.Tau * t.VibratoRate * time));
            }

            float pm = fm ? t.ModIndex.At(time) * mod.Next(Wave.Sine, f * t.ModRatio) / MathF.Tau : 0f;
            float s = 0f;
            for (int v = 0; v < osc.Length; v++)
            {
                s += osc[v].Next(t.Wave, f * ratio[v], t.PulseWidth, pm);
            }

            s *= unisonGain;
            if (t.Drive > 0f)
            {
                s = MathF.Tanh(s * t.Drive) * driveNorm;
            }

            if (t.Filter != FilterType.None)
            {
                if (i % ControlRate == 0)
                {
                    filter.Set(t.Cutoff.At(time), t.Resonance);
                }

                s = filter.Process(s);
            }

            o[i] = s * t.Amp.At(time, t.Gate);
        }

        return o;
    }

    public static float[] Render(NoiseBurst b)
    {
        var o = new float[SoundBuffer.Frames(b.Length)];
        var noise = new Noise(b.Seed);
        var filter = new Filter(b.Filter, b.Cutoff.At(0f), b.Resonance);
        for (int i = 0; i < o.Length; i++)
        {
            float time = i / (float)SoundBuffer.Rate;
            float s = noise.Next(b.Color);
            if (b.Filter != FilterType.None)
            {
                if (i % ControlRate == 0)
                {
                    filter.Set(b.Cutoff.At(time), b.Resonance);
                }

                s = filter.Process(s);
            }

            o[i] = s * b.Amp.At(time, b.Gate);
        }

        return o;
    }

    /// <summary>Renders <paramref name="tone"/> onto <paramref name="into"/> at a time, gain and pan.</summary>
    public static void Play(this SoundBuffer into, float at, Tone tone, float gain = 1f, float pan = 0f) =>
        into.Add(at, Render(tone), gain, pan);

    public static void Play(this SoundBuffer into, float at, NoiseBurst burst, float gain = 1f, float pan = 0f) =>
        into.Add(at, Render(burst), gain, pan);

    /// <summary>Frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
