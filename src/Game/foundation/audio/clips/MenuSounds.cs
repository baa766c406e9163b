using Kelvanor.Engine.Synthesis;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// The sounds of the menus, practice and rewards. They share one key (C major) so that sounds that
/// follow each other (a reveal, a tap, an ending) sit together like one piece.
/// </summary>
internal static class MenuSounds
{
    // MIDI notes used below.
    private const int C4 = 60, G4 = 67, A4 = 69, C5 = 72, E5 = 76, G5 = 79, B5 = 83, C6 = 84, E6 = 88, G6 = 91, C7 = 96;
    private const int C2 = 36, C3 = 48, G2 = 43, F3 = 53, A3 = 57;

    /// <summary>A soft wooden tick with a little tone in it: the ordinary button.</summary>
    public static SoundBuffer ButtonClick()
    {
        var b = new SoundBuffer(0.45f);
        b.Play(0f, new Tone
        {
            Pitch = 1250f,
            ModRatio = 2f,
            ModIndex = new Sweep(2.2f, 0f, 0.03f),
            Amp = new Envelope(0.001f, 0.03f, 0f, 0.01f),
            Gate = 30f,
        }, 0.7f);
        b.Play(0f, new Tone { Pitch = new Sweep(700f, 560f, 0.02f), Amp = new Envelope(0.001f, 0.018f, 0f, 0.01f), Gate = 30f }, 0.5f);
        b.Play(0f, new NoiseBurst { Filter = FilterType.HighPass, Cutoff = 4000f, Amp = new Envelope(0.0002f, 0.003f, 0f, 0.002f), Gate = 30f }, 0.3f);
        Studio.SmallRoom.Apply(b, 0.35f);
        return Studio.Finish(b, -6f, 0.1f);
    }

    /// <summary>
    /// The play button: two rising wooden notes over a soft thump and a breath of air. Kept short, as the
    /// menu waits for it to end before it shows the match.
    /// </summary>
    public static SoundBuffer PlayClick()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(0.8f);
        cache.Play(b, 0f, Instruments.Marimba(Voices.Note(E5)), 0.7f, -0.15f);
        cache.Play(b, 0.07f, Instruments.Marimba(Voices.Note(B5)), 0.75f, 0.15f);
        cache.Play(b, 0.07f, Instruments.Bell(Voices.Note(E6), 0.2f), 0.18f);
        b.Play(0f, Instruments.KickDrum(0.4f), 0.35f);
        b.Play(0f, Studio.Whoosh(600f, 3200f, 0.18f), 0.25f);
        Studio.SmallRoom.Apply(b, 0.4f);
        return Studio.Finish(b, -3f, 0.35f);
    }

    /// <summary>The side menu sliding open: air sweeping up with a soft rising tone.</summary>
    public static SoundBuffer OpenMenu() => Slide(500f, 3400f, 520f, 780f, 41);

    /// <summary>The side menu closing: the same movement, falling.</summary>
    public static SoundBuffer CloseMenu() => Slide(3000f, 550f, 760f, 500f, 42);

    private static SoundBuffer Slide(float airFrom, float airTo, float toneFrom, float toneTo, int seed)
    {
        var b = new SoundBuffer(0.6f);
        b.Play(0f, Studio.Whoosh(airFrom, airTo, 0.24f, seed), 0.9f);
        b.Play(0.02f, new Tone
        {
            Wave = Wave.Triangle,
            Pitch = new Sweep(toneFrom, toneTo, 0.16f),
            Amp = new Envelope(0.03f, 0.08f, 0f, 0.03f),
            Gate = 30f,
        }, 0.22f);
        Studio.SmallRoom.Apply(b, 0.3f);
        return Studio.Finish(b, -7f, 0.15f);
    }

    /// <summary>Entering the trophy room: a shimmer of bells up a major chord over a glowing bed.</summary>
    public static SoundBuffer TrophyRoom()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(3.2f);
        int[] notes = { C6, E6, G6, C7, G6, E6 };
        for (int i = 0; i < notes.Length; i++)
        {
            cache.Play(b, i * 0.075f, Instruments.Bell(Voices.Note(notes[i]), 0.5f), 0.4f, Studio.Spread(i, notes.Length, 0.7f));
        }

        var bed = Studio.Chord(C4, 4, 7, 12);
        for (int i = 0; i < bed.Length; i++)
        {
            cache.Play(b, 0f, Instruments.Pad(bed[i], 1.0f) with { Amp = new Envelope(0.25f, 1f, 1f, 0.5f), Cutoff = 2200f }, 0.12f, Studio.Spread(i, bed.Length));
        }

        Studio.Sparkle(cache, b, 0.45f, 8, 0.12f, 81);
        Studio.Hall.Apply(b, 0.35f);
        return Studio.Finish(b, -3f, 0.5f);
    }

    /// <summary>The reward screen opens: a deep swell that rises toward the reveal.</summary>
    public static SoundBuffer RewardStart()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.2f);
        b.Play(0f, Studio.Whoosh(250f, 4500f, 1.1f, 51), 0.55f);
        b.Play(0f, new Tone
        {
            Wave = Wave.Saw,
            Pitch = new Sweep(Voices.Note(C3), Voices.Note(C4), 1.05f),
            Unison = 3,
            Detune = 18f,
            Filter = FilterType.LowPass,
            Cutoff = new Sweep(300f, 3200f, 1.1f),
            Amp = new Envelope(0.9f, 0.2f, 0f, 0.12f),
            Gate = 1.05f,
        }, 0.3f);
        b.Play(0f, new Tone { Pitch = Voices.Note(C2), Drive = 1.3f, Amp = new Envelope(0.8f, 0.3f, 0f, 0.15f), Gate = 1.0f }, 0.35f);
        Studio.Sparkle(cache, b, 0.7f, 6, 0.08f, 52, 88, 100);
        Studio.Hall.Apply(b, 0.3f);
        return Studio.Finish(b, -3f, 0.4f);
    }

    /// <summary>The reward lands: a soft impact, a wide chord and glints.</summary>
    public static SoundBuffer RewardStart2()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.4f);
        Impact(b, 0.9f);
        var chord = Studio.Chord(C4, 7, 12, 16, 19);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, 0.01f, Instruments.ElectricPiano(chord[i], 0.8f, 0.8f), 0.28f, Studio.Spread(i, chord.Length, 0.6f));
        }

        Studio.Sparkle(cache, b, 0.08f, 7, 0.13f, 53);
        Studio.Hall.Apply(b, 0.35f);
        return Studio.Finish(b, -2f, 0.5f);
    }

    /// <summary>The reward glows: a held, shining chord that blooms and settles.</summary>
    public static SoundBuffer RewardStart3()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.8f);
        var chord = Studio.Chord(G4, 4, 7, 12, 16);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, i * 0.03f, Instruments.Pad(chord[i], 0.9f) with { Amp = new Envelope(0.2f, 1f, 1f, 0.45f), Cutoff = new Sweep(900f, 4000f, 0.7f) }, 0.16f, Studio.Spread(i, chord.Length, 0.7f));
            cache.Play(b, 0.05f + i * 0.06f, Instruments.Bell(chord[i] * 4f, 0.4f), 0.12f, -Studio.Spread(i, chord.Length, 0.7f));
        }

        Studio.Hall.Apply(b, 0.45f);
        return Studio.Finish(b, -4f, 0.5f);
    }

    /// <summary>A tap on the reward: a bubbly pop with a glint.</summary>
    public static SoundBuffer RewardTap()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(1.2f);
        b.Play(0f, new Tone { Pitch = new Sweep(300f, 1300f, 0.05f), Amp = new Envelope(0.002f, 0.05f, 0f, 0.02f), Gate = 30f }, 0.8f);
        b.Play(0f, new NoiseBurst { Filter = FilterType.BandPass, Cutoff = 2500f, Resonance = 1.2f, Amp = new Envelope(0.0005f, 0.01f, 0f, 0.005f), Gate = 30f }, 0.4f);
        cache.Play(b, 0.04f, Instruments.Bell(Voices.Note(G6), 0.25f), 0.3f, 0.3f);
        cache.Play(b, 0.09f, Instruments.Bell(Voices.Note(C7), 0.25f), 0.25f, -0.3f);
        Studio.SmallRoom.Apply(b, 0.35f);
        return Studio.Finish(b, -3f, 0.2f);
    }

    /// <summary>The reward screen closes: a short brass flourish that resolves home.</summary>
    public static SoundBuffer RewardEnd()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.4f);
        cache.Play(b, 0f, Instruments.Brass(Voices.Note(G4), 0.12f), 0.3f, -0.2f);
        cache.Play(b, 0.13f, Instruments.Brass(Voices.Note(A4), 0.12f), 0.3f, 0.2f);
        var chord = Studio.Chord(C4, 4, 7, 12);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, 0.26f, Instruments.Brass(chord[i], 0.75f), 0.3f, Studio.Spread(i, chord.Length, 0.6f));
        }

        cache.Play(b, 0.26f, Instruments.Bass(Voices.Note(C3), 0.7f), 0.45f);
        cache.Play(b, 0.26f, Instruments.Bell(Voices.Note(C6), 0.5f), 0.18f);
        Studio.Hall.Apply(b, 0.3f);
        return Studio.Finish(b, -2f, 0.5f);
    }

    /// <summary>A trophy won: a brass fanfare with timpani and a cymbal swell, and bells ringing out.</summary>
    public static SoundBuffer TrophyComplete()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(3.6f);
        float[] pickup = { Voices.Note(G4), Voices.Note(C5), Voices.Note(E5) };
        for (int i = 0; i < pickup.Length; i++)
        {
            cache.Play(b, i * 0.11f, Instruments.Brass(pickup[i], 0.09f), 0.32f, (i - 1) * 0.25f);
        }

        const float hit = 0.34f;
        var chord = Studio.Chord(C4, 4, 7, 12, 16);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, hit, Instruments.Brass(chord[i], 1.3f), 0.26f, Studio.Spread(i, chord.Length, 0.7f));
        }

        cache.Play(b, hit, Instruments.Bass(Voices.Note(C2), 1.2f), 0.5f);
        b.Play(hit, new Tone { Pitch = new Sweep(98f, 64f, 0.3f), Drive = 1.1f, Amp = new Envelope(0.002f, 0.5f, 0f, 0.1f), Gate = 30f }, 0.6f);
        b.Play(hit - 0.2f, new NoiseBurst
        {
            Filter = FilterType.HighPass,
            Cutoff = new Sweep(3000f, 6000f, 0.2f),
            Amp = new Envelope(0.2f, 0.5f, 0f, 0.2f),
            Gate = 30f,
            Seed = 61,
        }, 0.1f);
        Studio.Sparkle(cache, b, hit + 0.1f, 10, 0.12f, 62);
        Studio.Hall.Apply(b, 0.35f);
        return Studio.Finish(b, -1.5f, 0.6f);
    }

    /// <summary>Level-up arrows: a quick run of notes climbing two octaves.</summary>
    public static SoundBuffer LevelUpArrows()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(1.8f);
        int[] run = { C5, E5, G5, C6, E6, G6 };
        for (int i = 0; i < run.Length; i++)
        {
            cache.Play(b, i * 0.065f, Instruments.Marimba(Voices.Note(run[i])), 0.55f, Studio.Spread(i, run.Length, 0.6f));
            cache.Play(b, i * 0.065f + 0.01f, Instruments.Bell(Voices.Note(run[i] + 12), 0.15f), 0.12f);
        }

        b.Play(0f, Studio.Whoosh(400f, 5000f, 0.4f, 71), 0.3f);
        Studio.Hall.Apply(b, 0.25f);
        return Studio.Finish(b, -3f, 0.3f);
    }

    /// <summary>The level shield appears: an impact, the ring of struck metal and a bright chord above it.</summary>
    public static SoundBuffer LevelUpShield()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.8f);
        Impact(b, 1f);

        // Struck metal rings at partials that are not whole multiples, each fading at its own pace.
        float[] partials = { 1f, 2.76f, 5.4f, 8.93f };
        for (int i = 0; i < partials.Length; i++)
        {
            b.Play(0f, new Tone { Pitch = 330f * partials[i], Amp = new Envelope(0.001f, 0.9f / (1f + i), 0f, 0.05f), Gate = 30f }, 0.22f / (1f + 0.6f * i), Studio.Spread(i, partials.Length, 0.4f));
        }

        var chord = Studio.Chord(C5, 4, 7, 12);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, 0.05f, Instruments.ElectricPiano(chord[i], 0.6f, 0.9f), 0.2f, Studio.Spread(i, chord.Length, 0.6f));
        }

        Studio.Sparkle(cache, b, 0.15f, 6, 0.1f, 72);
        Studio.Hall.Apply(b, 0.35f);
        return Studio.Finish(b, -1.5f, 0.5f);
    }

    /// <summary>The XP bar fills: a tone rising under a ticking run, ending in a ding.</summary>
    public static SoundBuffer CareerXpProgress()
    {
        const float fill = 1.0f;
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.8f);
        b.Play(0f, new Tone
        {
            Wave = Wave.Pulse,
            PulseWidth = 0.3f,
            Pitch = new Sweep(330f, 990f, fill),
            Filter = FilterType.LowPass,
            Cutoff = new Sweep(800f, 2600f, fill),
            Amp = new Envelope(0.08f, 1f, 0.9f, 0.06f),
            Gate = fill,
        }, 0.12f);
        for (int i = 0; i < 16; i++)
        {
            float u = i / 15f;
            cache.Play(b, u * (fill - 0.05f), Instruments.Marimba(Voices.Note(72f + 24f * u), 0.05f), 0.3f, (u - 0.5f) * 0.6f);
        }

        cache.Play(b, fill, Instruments.Bell(Voices.Note(C7), 0.45f), 0.35f);
        cache.Play(b, fill, Instruments.Bell(Voices.Note(G6), 0.45f), 0.25f);
        Studio.Hall.Apply(b, 0.25f);
        return Studio.Finish(b, -4f, 0.4f);
    }

    /// <summary>A checkpoint reached: two bright bells a fourth apart.</summary>
    public static SoundBuffer PratciseCheckpoint()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(1.8f);
        cache.Play(b, 0f, Instruments.Bell(Voices.Note(G5), 0.35f), 0.5f, -0.15f);
        cache.Play(b, 0.09f, Instruments.Bell(Voices.Note(C6), 0.45f), 0.55f, 0.15f);
        cache.Play(b, 0f, Instruments.Marimba(Voices.Note(G4)), 0.3f);
        cache.Play(b, 0.09f, Instruments.Marimba(Voices.Note(C5)), 0.3f);
        Studio.Hall.Apply(b, 0.25f);
        return Studio.Finish(b, -3f, 0.3f);
    }

    /// <summary>A career node opens: the click of a lock, a lift of air and a chime.</summary>
    public static SoundBuffer CareerOpenNode()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.2f);
        b.Play(0f, new NoiseBurst { Filter = FilterType.BandPass, Cutoff = 3000f, Resonance = 1.5f, Amp = new Envelope(0.0005f, 0.008f, 0f, 0.004f), Gate = 30f, Seed = 81 }, 0.5f);
        b.Play(0.03f, new Tone { Pitch = new Sweep(900f, 600f, 0.02f), Amp = new Envelope(0.001f, 0.02f, 0f, 0.01f), Gate = 30f }, 0.3f);
        b.Play(0.05f, Studio.Whoosh(700f, 4000f, 0.35f, 82), 0.35f);
        int[] chime = { C6, E6, G6 };
        for (int i = 0; i < chime.Length; i++)
        {
            cache.Play(b, 0.18f + i * 0.07f, Instruments.Bell(Voices.Note(chime[i]), 0.4f), 0.35f, Studio.Spread(i, chime.Length, 0.5f));
        }

        Studio.Sparkle(cache, b, 0.35f, 5, 0.08f, 83);
        Studio.Hall.Apply(b, 0.3f);
        return Studio.Finish(b, -3f, 0.4f);
    }

    /// <summary>A practice passed: a happy run up the chord and a full landing with bass and a light cymbal.</summary>
    public static SoundBuffer PratciseSuccess()
    {
        var cache = new VoiceCache();
        var b = new SoundBuffer(2.6f);
        int[] run = { C5, E5, G5 };
        for (int i = 0; i < run.Length; i++)
        {
            cache.Play(b, i * 0.1f, Instruments.Marimba(Voices.Note(run[i]), 0.3f), 0.55f, (i - 1) * 0.25f);
        }

        const float land = 0.3f;
        var chord = Studio.Chord(C5, 4, 7, 12);
        for (int i = 0; i < chord.Length; i++)
        {
            cache.Play(b, land, Instruments.ElectricPiano(chord[i], 0.9f, 0.8f), 0.3f, Studio.Spread(i, chord.Length, 0.6f));
            cache.Play(b, land, Instruments.Brass(chord[i] * 0.5f, 0.6f), 0.12f, -Studio.Spread(i, chord.Length, 0.6f));
        }

        cache.Play(b, land, Instruments.Bass(Voices.Note(C3), 0.6f), 0.45f);
        b.Play(land, Instruments.KickDrum(0.6f), 0.4f);
        b.Play(land, new NoiseBurst { Filter = FilterType.HighPass, Cutoff = 5500f, Amp = new Envelope(0.002f, 0.4f, 0f, 0.1f), Gate = 30f, Seed = 91 }, 0.12f);
        cache.Play(b, land + 0.02f, Instruments.Bell(Voices.Note(C7), 0.5f), 0.15f);
        Studio.Hall.Apply(b, 0.3f);
        return Studio.Finish(b, -2f, 0.5f);
    }

    /// <summary>An attempt failed: two soft, muted notes falling, the second sagging. Disappointed, not harsh.</summary>
    public static SoundBuffer PratciseCheckpointFail()
    {
        var b = new SoundBuffer(1.4f);
        var muted = new Tone
        {
            Wave = Wave.Pulse,
            PulseWidth = 0.4f,
            Unison = 2,
            Detune = 10f,
            Filter = FilterType.LowPass,
            Cutoff = new Sweep(1400f, 500f, 0.25f),
            Resonance = 1.4f,
            Amp = new Envelope(0.015f, 0.25f, 0.5f, 0.1f),
        };
        b.Play(0f, muted with { Pitch = Voices.Note(A3), Gate = 0.16f }, 0.5f, -0.1f);
        b.Play(0.2f, muted with
        {
            Pitch = new Sweep(Voices.Note(F3), Voices.Note(F3) * 0.94f, 0.5f),
            Gate = 0.45f,
            VibratoDepth = 0.25f,
            VibratoRate = 5f,
            VibratoDelay = 0.15f,
        }, 0.55f, 0.1f);
        b.Play(0.2f, Instruments.Bass(Voices.Note(F3 - 12), 0.4f), 0.25f);
        Studio.SmallRoom.Apply(b, 0.35f);
        return Studio.Finish(b, -4f, 0.3f);
    }

    /// <summary>A soft, deep landing: a falling boom, a thud of noise and a little air.</summary>
    private static void Impact(SoundBuffer b, float weight)
    {
        b.Play(0f, new Tone { Pitch = new Sweep(110f, 42f, 0.25f), Drive = 1.4f, Amp = new Envelope(0.002f, 0.35f * weight, 0f, 0.1f), Gate = 30f }, 0.7f * weight);
        b.Play(0f, new NoiseBurst { Color = NoiseColor.Brown, Filter = FilterType.LowPass, Cutoff = new Sweep(2500f, 300f, 0.2f), Amp = new Envelope(0.001f, 0.12f, 0f, 0.05f), Gate = 30f, Seed = 97 }, 0.6f * weight);
        b.Play(0f, new NoiseBurst { Color = NoiseColor.Pink, Filter = FilterType.HighPass, Cutoff = 2500f, Amp = new Envelope(0.001f, 0.05f, 0f, 0.03f), Gate = 30f, Seed = 98 }, 0.15f * weight);
    }
}
