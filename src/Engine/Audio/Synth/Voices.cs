using System.Runtime.CompilerServices;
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

/// <summary>
/// Renders notes and noise into mono arrays and onto buffers. Pitch, modulation, envelope and filter
/// move at a control rate of one step per few samples (the envelope interpolated between steps),
/// which is far finer than the ear follows and keeps whole tunes quick to make.
/// </summary>
public static class Voices
{
    private const int ControlRate = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(Tone t)
    {
        var o = new float[SoundBuffer.Frames(t.Length)];
        var osc = new Oscillator[Math.Max(1, t.Unison)];
        var ratio = new float[osc.Length];
        var steps = new float[osc.Length];
        var seed = new Noise(t.Seed);
        for (int v = 0; v < osc.Length; v++)
        {
            float spread = osc.Length == 1 ? 0f : (v / (osc.Length - 1f) - 0.5f) * t.Detune;
            ratio[v] = MathF.Pow(2f, spread / 1200f);
            osc[v] = new Oscillator(osc.Length == 1 ? 0f : seed.Value());
        }

        var mod = new Oscillator(0f);
        var filter = new Filter(t.Filter, t.Cutoff.At(0f), t.Resonance);
        float unisonGain = 1f / MathF.Sqrt(osc.Length);
        float driveNorm = t.Drive > 0f ? 1f / SoftClip.Tanh(t.Drive) : 1f;
        bool fm = t.ModIndex.From > 0f || t.ModIndex.To > 0f;
        for (int b = 0; b < o.Length; b += ControlRate)
        {
            float time = b / (float)SoundBuffer.Rate;
            float f = t.Pitch.At(time);
            if (t.VibratoDepth > 0f && time > t.VibratoDelay)
            {
                float depth = t.VibratoDepth * MathF.Min(1f, (time - t.VibratoDelay) * 4f);
                f *= MathF.Pow(2f, depth / 12f * MathF.Sin(MathF.Tau * t.VibratoRate * time));
            }

            float index = fm ? t.ModIndex.At(time) / MathF.Tau : 0f;
            float a = t.Amp.At(time, t.Gate);
            float aStep = (t.Amp.At(time + ControlRate / (float)SoundBuffer.Rate, t.Gate) - a) / ControlRate;
            if (t.Filter != FilterType.None)
            {
                filter.Set(t.Cutoff.At(time), t.Resonance);
            }

            float dt = MathF.Min(0.5f, f / SoundBuffer.Rate);
            float modDt = MathF.Min(0.5f, dt * t.ModRatio);
            for (int v = 0; v < osc.Length; v++)
            {
                steps[v] = MathF.Min(0.5f, dt * ratio[v]);
            }

            int end = Math.Min(o.Length, b + ControlRate);
            for (int i = b; i < end; i++)
            {
                float pm = fm ? index * mod.Step(Wave.Sine, modDt) : 0f;
                float s = 0f;
                for (int v = 0; v < osc.Length; v++)
                {
                    s += osc[v].Step(t.Wave, steps[v], t.PulseWidth, pm);
                }

                s *= unisonGain;
                if (t.Drive > 0f)
                {
                    s = SoftClip.Tanh(s * t.Drive) * driveNorm;
                }

                o[i] = filter.Process(s) * a;
                a += aStep;
            }
        }

        return o;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(NoiseBurst n)
    {
        var o = new float[SoundBuffer.Frames(n.Length)];
        var noise = new Noise(n.Seed);
        var filter = new Filter(n.Filter, n.Cutoff.At(0f), n.Resonance);
        for (int b = 0; b < o.Length; b += ControlRate)
        {
            float time = b / (float)SoundBuffer.Rate;
            float a = n.Amp.At(time, n.Gate);
            float aStep = (n.Amp.At(time + ControlRate / (float)SoundBuffer.Rate, n.Gate) - a) / ControlRate;
            if (n.Filter != FilterType.None)
            {
                filter.Set(n.Cutoff.At(time), n.Resonance);
            }

            int end = Math.Min(o.Length, b + ControlRate);
            for (int i = b; i < end; i++)
            {
                o[i] = filter.Process(noise.Next(n.Color)) * a;
                a += aStep;
            }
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

/// <summary>
/// Renders each distinct note once: tunes repeat the same drum hits and chords, and a note is a value,
/// so the second time it costs only the mixing.
/// </summary>
public sealed class VoiceCache
{
    private readonly Dictionary<object, float[]> rendered = new();

    public float[] Get(Tone t) => rendered.TryGetValue(t, out var o) ? o : rendered[t] = Voices.Render(t);

    public float[] Get(NoiseBurst n) => rendered.TryGetValue(n, out var o) ? o : rendered[n] = Voices.Render(n);

    public void Play(SoundBuffer into, float at, Tone tone, float gain = 1f, float pan = 0f) => into.Add(at, Get(tone), gain, pan);

    public void Play(SoundBuffer into, float at, NoiseBurst burst, float gain = 1f, float pan = 0f) => into.Add(at, Get(burst), gain, pan);
}
