using Kelvanor.Engine.Synthesis;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// The menu's music: eight calm bars in F major at an easy walking pace, electric piano chords over a
/// pad and a round bass, a wooden arpeggio in the first phrase and a celesta tune in the second, with
/// soft kick, rim and shaker. It loops seamlessly: everything that rings past the last bar (echoes,
/// the hall, release tails) is folded back over the first.
/// </summary>
internal static class MenuMusic
{
    private const float Bpm = 90f;
    private const float Beat = 60f / Bpm;
    private const float Bar = 4f * Beat;
    private const int Bars = 8;

    /// <summary>Room left after the last bar for tails, before they are folded back.</summary>
    private const float TailSeconds = 3.5f;

    /// <summary>Timing looseness of the players, in seconds, so the parts breathe rather than tick.</summary>
    private const float Swing = 0.006f;

    public static float LoopSeconds => Bars * Bar;

    /// <summary>A chord of the tune: the bass note and the voicing of the keys, as MIDI notes.</summary>
    private readonly record struct Chord(int Bass, int[] Voicing);

    private static readonly Chord[] Progression =
    {
        new(41, new[] { 57, 60, 64, 67 }), // F major 9
        new(38, new[] { 57, 60, 62, 65 }), // D minor 7
        new(34, new[] { 62, 65, 69, 72 }), // B flat major 9
        new(36, new[] { 58, 62, 65, 67 }), // C 9 with the fourth
        new(41, new[] { 57, 60, 64, 67 }), // F major 9
        new(33, new[] { 55, 57, 60, 64 }), // A minor 7
        new(34, new[] { 62, 65, 69, 72 }), // B flat major 9
        new(31, new[] { 58, 62, 65, 67 }), // G minor 7, turning back home
    };

    /// <summary>The tune of the second phrase: (beat from its start, MIDI note). Bells ring on by themselves.</summary>
    private static readonly (float beat, int note)[] Tune =
    {
        (0f, 81), (1.5f, 79), (2f, 77), (3f, 76),
        (4f, 76), (6f, 72), (7f, 74),
        (8f, 74), (9.5f, 77), (10f, 81),
        (12f, 79), (14f, 77), (14.5f, 76),
    };

    /// <summary>Which chord tone each eighth of the arpeggio plays; -1 rests.</summary>
    private static readonly int[] ArpPattern = { 0, 2, 3, 1, 4, 2, 3, -1 };

    public static SoundBuffer Render()
    {
        float length = LoopSeconds + TailSeconds;
        var dry = new SoundBuffer(length);
        var send = new SoundBuffer(length);
        var echoes = new SoundBuffer(length);
        var cache = new VoiceCache();
        var feel = new Noise(5);

        for (int bar = 0; bar < Bars; bar++)
        {
            float t0 = bar * Bar;
            var chord = Progression[bar];
            Keys(cache, dry, send, t0, chord, ref feel);
            Pad(cache, send, t0, chord);
            Bass(cache, dry, t0, chord, ref feel);
            Drums(cache, dry, send, t0, bar, ref feel);
            if (bar < Bars / 2)
            {
                Arpeggio(cache, echoes, t0, chord, ref feel);
            }
        }

        Melody(cache, echoes, Bars / 2 * Bar, ref feel);

        Echo.Apply(echoes, Beat * 0.75f, 0.35f, 0.35f, 3000f);
        dry.Add(0f, echoes);
        send.Add(0f, echoes, 0.6f);

        var loop = dry.FoldIntoLoop(LoopSeconds);
        var hall = send.FoldIntoLoop(LoopSeconds);
        Studio.Hall.ApplyLooped(hall, 1f, 0.35f, 0.02f, TailSeconds);
        loop.Add(0f, hall, 0.8f);
        loop.Saturate(1.1f);
        loop.NormalizePeak(-3f);
        return loop;
    }

    /// <summary>Electric piano: the chord on the one, a softer push on the "and" of two, a touch on three.</summary>
    private static void Keys(VoiceCache cache, SoundBuffer dry, SoundBuffer send, float t0, Chord chord, ref Noise feel)
    {
        (float beat, float gate, float velocity, float gain)[] hits = { (0f, 1.3f, 0.7f, 0.2f), (1.5f, 0.9f, 0.45f, 0.13f), (2.5f, 0.9f, 0.45f, 0.14f) };
        foreach (var (beat, gate, velocity, gain) in hits)
        {
            for (int i = 0; i < chord.Voicing.Length; i++)
            {
                var note = Instruments.ElectricPiano(Voices.Note(chord.Voicing[i]), gate * Beat, velocity) with
                {
                    Amp = new Envelope(0.002f, 0.9f, 0.05f, 0.15f),
                };

                // Keys roll their notes a hair apart, low to high, as a hand does.
                float at = t0 + beat * Beat + i * 0.008f + feel.Range(-Swing, Swing);
                float pan = Studio.Spread(i, chord.Voicing.Length, 0.45f);
                cache.Play(dry, at, note, gain, pan);
                cache.Play(send, at, note, gain * 0.6f, pan);
            }
        }
    }

    /// <summary>A pad an octave up holding the chord under everything, heard mostly through the hall.</summary>
    private static void Pad(VoiceCache cache, SoundBuffer send, float t0, Chord chord)
    {
        for (int i = 0; i < chord.Voicing.Length; i++)
        {
            var note = Instruments.Pad(Voices.Note(chord.Voicing[i]), Bar) with
            {
                Amp = new Envelope(0.5f, 1f, 1f, 0.45f),
                Cutoff = 1100f,
                Unison = 2,
            };
            cache.Play(send, t0, note, 0.07f, Studio.Spread(i, chord.Voicing.Length, 0.9f));
        }
    }

    /// <summary>Bass: the root held from the one, picked again before three, then the fifth.</summary>
    private static void Bass(VoiceCache cache, SoundBuffer dry, float t0, Chord chord, ref Noise feel)
    {
        (float beat, int interval, float gate, float gain)[] notes = { (0f, 0, 2.2f, 0.5f), (2.5f, 0, 0.4f, 0.35f), (3f, 7, 0.9f, 0.4f) };
        foreach (var (beat, interval, gate, gain) in notes)
        {
            var note = Instruments.Bass(Voices.Note(chord.Bass + interval), gate * Beat);
            cache.Play(dry, t0 + beat * Beat + feel.Range(-Swing, Swing), note, gain);
        }
    }

    /// <summary>Soft kick on one and the "and" of three, rim on two and four, shaker in eighths with lifted offbeats.</summary>
    private static void Drums(VoiceCache cache, SoundBuffer dry, SoundBuffer send, float t0, int bar, ref Noise feel)
    {
        var kick = Instruments.KickDrum(0.6f);
        cache.Play(dry, t0, kick, 0.55f);
        cache.Play(dry, t0 + 2.5f * Beat, kick, 0.4f);

        var rim = Instruments.Clap(3) with { Cutoff = 2200f, Amp = new Envelope(0.0008f, 0.03f, 0f, 0.02f) };
        foreach (float beat in new[] { 1f, 3f })
        {
            float at = t0 + beat * Beat + feel.Range(-Swing, Swing);
            cache.Play(dry, at, rim, 0.18f, 0.1f);
            cache.Play(send, at, rim, 0.22f, 0.1f);
        }

        var shaker = Instruments.Shaker();
        for (int e = 0; e < 8; e++)
        {
            float gain = (e % 2 == 1 ? 0.09f : 0.05f) * feel.Range(0.8f, 1.1f);
            cache.Play(dry, t0 + e * Beat / 2f + feel.Range(-Swing, Swing), shaker, gain, 0.35f);
        }

        if (bar % 2 == 1)
        {
            cache.Play(dry, t0 + 3.5f * Beat, Instruments.HiHat(0.06f), 0.025f, -0.3f);
        }
    }

    /// <summary>A marimba walking the chord's tones in eighths, an octave above the keys.</summary>
    private static void Arpeggio(VoiceCache cache, SoundBuffer echoes, float t0, Chord chord, ref Noise feel)
    {
        for (int e = 0; e < ArpPattern.Length; e++)
        {
            int step = ArpPattern[e];
            if (step < 0)
            {
                continue;
            }

            int note = step < chord.Voicing.Length ? chord.Voicing[step] + 12 : chord.Voicing[0] + 24;
            float gain = (e % 2 == 0 ? 0.16f : 0.12f) * feel.Range(0.85f, 1.05f);
            cache.Play(echoes, t0 + e * Beat / 2f + feel.Range(-Swing, Swing), Instruments.Marimba(Voices.Note(note), 0.25f), gain, e % 2 == 0 ? -0.3f : 0.3f);
        }
    }

    /// <summary>The celesta tune of the second phrase, with a quiet octave below for body.</summary>
    private static void Melody(VoiceCache cache, SoundBuffer echoes, float start, ref Noise feel)
    {
        foreach (var (beat, note) in Tune)
        {
            float at = start + beat * Beat + feel.Range(-Swing, Swing);
            cache.Play(echoes, at, Instruments.Bell(Voices.Note(note), 0.55f) with { ModIndex = new Sweep(1.3f, 0.1f, 0.8f) }, 0.2f, 0.1f);
            cache.Play(echoes, at, Instruments.Marimba(Voices.Note(note - 12), 0.3f), 0.08f, -0.1f);
        }
    }
}
