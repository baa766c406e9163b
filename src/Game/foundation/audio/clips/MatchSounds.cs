using System.Runtime.CompilerServices;
using Kelvanor.Engine;
using Kelvanor.Engine.Synthesis;

namespace Quorvin.Kelvanor.Audio;

/// <summary>The sounds of the pitch: the ball, the referee and the crowd.</summary>
internal static class MatchSounds
{
    /// <summary>Base pitch of the referee's whistle; pea whistles sit around 3 kHz.</summary>
    private const float WhistleHz = 2950f;

    /// <summary>How fast the pea inside the whistle rattles, which gives the trill.</summary>
    private const float PeaHz = 34f;

    /// <summary>
    /// A boot meeting the ball: a low thump that drops in pitch, the hollow ring of the ball and the slap
    /// of contact; a hard strike (<paramref name="strength"/> near 1) is fuller and leaves a rush of air.
    /// </summary>
    public static SoundBuffer Kick(float strength, int seed)
    {
        var b = new SoundBuffer(0.6f);
        b.Play(0f, new Tone
        {
            Pitch = new Sweep(180f + 90f * strength, 68f, 0.045f),
            Drive = 1.6f,
            Amp = new Envelope(0.0008f, 0.035f + 0.035f * strength, 0f, 0.01f),
            Gate = 30f,
        });
        b.Play(0.001f, new Tone
        {
            Wave = Wave.Triangle,
            Pitch = new Sweep(640f - 60f * strength, 470f, 0.04f),
            Filter = FilterType.LowPass,
            Cutoff = 2600f,
            Amp = new Envelope(0.0005f, 0.022f, 0f, 0.01f),
            Gate = 30f,
        }, 0.45f);
        b.Play(0f, new NoiseBurst
        {
            Filter = FilterType.BandPass,
            Cutoff = new Sweep(4200f, 1600f, 0.015f),
            Resonance = 0.8f,
            Amp = new Envelope(0.0003f, 0.006f + 0.004f * strength, 0f, 0.005f),
            Gate = 30f,
            Seed = seed,
        }, 0.8f + 0.6f * strength);
        if (strength > 0.5f)
        {
            b.Play(0.01f, new NoiseBurst
            {
                Color = NoiseColor.Pink,
                Filter = FilterType.BandPass,
                Cutoff = new Sweep(1800f, 450f, 0.3f),
                Resonance = 1.2f,
                Amp = new Envelope(0.03f, 0.09f, 0f, 0.05f),
                Gate = 30f,
                Seed = seed + 1,
            }, 0.5f * (strength - 0.4f));
        }

        Studio.SmallRoom.Apply(b, 0.25f);
        return Studio.Finish(b, -1f - 6f * (1f - strength), 0.08f);
    }

    /// <summary>One blast of the referee's whistle: "short" at kick-off and when the ball goes out.</summary>
    public static SoundBuffer WhistleShort()
    {
        var b = new SoundBuffer(1.0f);
        b.Add(0f, WhistleBlast(0.3f, 5));
        return InTheStadium(b);
    }

    /// <summary>A short blast then a long one: the end of play.</summary>
    public static SoundBuffer WhistleShortLong()
    {
        var b = new SoundBuffer(2.1f);
        b.Add(0f, WhistleBlast(0.22f, 6));
        b.Add(0.36f, WhistleBlast(0.95f, 7));
        return InTheStadium(b);
    }

    private static SoundBuffer InTheStadium(SoundBuffer b)
    {
        Echo.Apply(b, 0.17f, 0.3f, 0.16f, 2500f);
        Studio.Stadium.Apply(b, 0.18f);
        return Studio.Finish(b, -8f, 0.15f);
    }

    /// <summary>
    /// A pea whistle: a bright tone with a couple of harmonics, scooping up into pitch, warbled in pitch
    /// and level by the rattling pea, with the breath hissing through.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] WhistleBlast(float seconds, int seed)
    {
        const float attack = 0.018f;
        const float release = 0.03f;
        var o = new float[SoundBuffer.Frames(seconds + 8f * release)];
        var noise = new Noise(seed);
        var breath = new Filter(FilterType.BandPass, WhistleHz * 1.05f, 2.5f);
        var drift = new Filter(FilterType.LowPass, 3f);
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            float env = t < attack ? MathF.Sqrt(t / attack) : t < seconds ? 1f - 0.12f * (t - attack) / seconds : (0.88f * MathF.Exp(-(t - seconds) / release));

            // The pea's rate wanders a little, as it does with the referee's breath.
            float rate = PeaHz * (1f + 4f * drift.Process(noise.White()));
            float pea = MathF.Sin(MathF.Tau * rate * t);
            float f = WhistleHz * (1f - 0.07f * MathF.Exp(-t / 0.02f)) * (1f + 0.017f * pea);
            phase += f / SoundBuffer.Rate;
            float p = (float)(phase - Math.Floor(phase)) * MathF.Tau;
            float tone = MathF.Sin(p) + 0.22f * MathF.Sin(2f * p) + 0.05f * MathF.Sin(3f * p);
            float flutter = 1f - 0.4f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * rate * t + 0.6f));
            o[i] = (tone * flutter + 0.3f * breath.Process(noise.White())) * env;
        }

        return o;
    }

    /// <summary>
    /// A crowd on its feet after a goal: a roar of many voices rising "ye-eah", a bed of breath and noise,
    /// applause building up, a couple of whistles, all in the ring of the stands.
    /// </summary>
    public static SoundBuffer GoalCheer()
    {
        const float seconds = 4.6f;
        var b = new SoundBuffer(seconds + 1.2f);
        var rnd = new Noise(21);
        Bed(b, seconds, 22, t => t < 0.35f ? t / 0.35f : t < 2.2f ? 1f : MathF.Pow(MathF.Max(0f, 1f - (t - 2.2f) / (seconds - 2.2f)), 1.5f), 0.5f, 1.1f);

        const int voices = 22;
        for (int k = 0; k < voices; k++)
        {
            float f = rnd.Value() < 0.65f ? rnd.Range(105f, 185f) : rnd.Range(215f, 340f);
            b.Play(rnd.Range(0f, 0.35f), Shout(f, rnd.Range(1.6f, 2.9f), k + 100, ref rnd), rnd.Range(0.5f, 1f) * 0.9f / MathF.Sqrt(voices), rnd.Range(-0.8f, 0.8f));
        }

        Applause(b, 0.45f, seconds - 0.3f, 420, 0.14f, ref rnd);
        b.Play(0.9f, FanWhistle(2300f), 0.05f, -0.6f);
        b.Play(1.7f, FanWhistle(2650f), 0.04f, 0.5f);
        Studio.Stadium.Apply(b, 0.3f);
        var finished = Studio.Finish(b, -1.5f, 0.6f);
        return finished;
    }

    /// <summary>The murmur of a full stadium between the moments that matter: a seamless loop.</summary>
    public static SoundBuffer CrowdAmbience()
    {
        const float loop = 12f;
        const float overlap = 1.2f;
        var b = new SoundBuffer(loop + overlap);
        var rnd = new Noise(31);
        Bed(b, loop + overlap, 32, t => 0.78f + 0.12f * MathF.Sin(MathF.Tau * 0.083f * t) + 0.1f * MathF.Sin(MathF.Tau * 0.25f * t + 1.3f), 1f, 0.2f);

        // Talk all around: short syllables from many throats.
        for (int k = 0; k < 150; k++)
        {
            float f = rnd.Value() < 0.65f ? rnd.Range(95f, 170f) : rnd.Range(190f, 290f);
            var syllable = new Tone
            {
                Wave = Wave.Saw,
                Pitch = new Sweep(f, f * rnd.Range(0.9f, 1.12f), 0.15f),
                Filter = FilterType.LowPass,
                Cutoff = rnd.Range(500f, 1150f),
                Resonance = 1.8f,
                Amp = new Envelope(0.02f, 0.08f, 0.5f, 0.04f),
                Gate = rnd.Range(0.08f, 0.24f),
            };
            b.Play(rnd.Range(0f, loop + overlap - 0.3f), syllable, rnd.Range(0.02f, 0.06f), rnd.Range(-0.9f, 0.9f));
        }

        for (int k = 0; k < 5; k++)
        {
            float f = rnd.Range(120f, 200f);
            b.Play(rnd.Range(0.5f, loop - 2f), Shout(f, rnd.Range(0.5f, 0.9f), k + 300, ref rnd), 0.05f, rnd.Range(-0.9f, 0.9f));
        }

        Applause(b, 0f, loop + overlap - 0.2f, 30, 0.08f, ref rnd);
        Studio.Stadium.Apply(b, 0.35f);
        b.RemoveRumble();
        var looped = b.CrossfadeIntoLoop(overlap);
        looped.NormalizePeak(-6f);
        return looped;
    }

    /// <summary>
    /// The breath of thousands: pink noise per side in the band of voices, with <paramref name="air"/> of
    /// its hiss higher up and a low rumble, shaped over time by <paramref name="level"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Bed(SoundBuffer b, float seconds, int seed, Func<float, float> level, float gain, float air)
    {
        var nl = new Noise(seed);
        var nr = new Noise(seed + 1);
        var nLow = new Noise(seed + 2);
        var voiceL = new Filter(FilterType.BandPass, 900f, 0.5f);
        var voiceR = new Filter(FilterType.BandPass, 1000f, 0.5f);
        var airL = new Filter(FilterType.BandPass, 2600f, 0.8f);
        var airR = new Filter(FilterType.BandPass, 2900f, 0.8f);
        var rumble = new Filter(FilterType.LowPass, 220f);
        int n = Math.Min(b.Length, SoundBuffer.Frames(seconds));
        float g = 1f;
        for (int i = 0; i < n; i++)
        {
            if (i % 64 == 0)
            {
                g = level(i / (float)SoundBuffer.Rate) * gain;
            }

            float low = rumble.Process(nLow.Brown()) * 0.15f;
            float pl = nl.Pink();
            float pr = nr.Pink();
            b.Left[i] += (voiceL.Process(pl) * 0.35f + airL.Process(pl) * air + low) * g;
            b.Right[i] += (voiceR.Process(pr) * 0.35f + airR.Process(pr) * air + low) * g;
        }
    }

    /// <summary>One voice shouting: a buzzing throat through the mouth's resonance, rising as it calls.</summary>
    private static Tone Shout(float f, float gate, int seed, ref Noise rnd) => new()
    {
        Wave = Wave.Saw,
        Pitch = new Sweep(f * 0.8f, f * rnd.Range(1.05f, 1.18f), rnd.Range(0.2f, 0.35f)),
        VibratoRate = rnd.Range(4.5f, 6.5f),
        VibratoDepth = 0.35f,
        VibratoDelay = 0.4f,
        Filter = FilterType.LowPass,
        Cutoff = rnd.Range(800f, 1800f),
        Resonance = 2.2f,
        Amp = new Envelope(rnd.Range(0.06f, 0.15f), 0.8f, 0.65f, 0.35f),
        Gate = gate,
        Seed = seed,
    };

    /// <summary>Hands clapping at random, thickening toward the middle of the span; a few kinds of hands, each made once.</summary>
    private static void Applause(SoundBuffer b, float from, float to, int claps, float gain, ref Noise rnd)
    {
        const int hands = 8;
        var made = new float[hands][];
        for (int h = 0; h < hands; h++)
        {
            made[h] = Voices.Render(Instruments.Clap(h + 1) with { Cutoff = 1100f + 180f * h, Resonance = 0.8f + 0.1f * h });
        }

        for (int k = 0; k < claps; k++)
        {
            float u = 0.5f * (rnd.Value() + rnd.Value());
            b.Add(from + u * (to - from), made[k % hands], gain * rnd.Range(0.4f, 1f), rnd.Range(-0.9f, 0.9f));
        }
    }

    /// <summary>A fan whistling through their fingers: a pure rising tone.</summary>
    private static Tone FanWhistle(float f) => new()
    {
        Pitch = new Sweep(f * 0.85f, f, 0.12f),
        VibratoRate = 6f,
        VibratoDepth = 0.2f,
        Amp = new Envelope(0.03f, 0.3f, 0.8f, 0.08f),
        Gate = 0.45f,
    };
}
