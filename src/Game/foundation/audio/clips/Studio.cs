using Kelvanor.Engine.Synthesis;

namespace Quorvin.Kelvanor.Audio;

/// <summary>What every one of the game's sounds goes through: shared rooms, chords and the final polish.</summary>
internal static class Studio
{
    /// <summary>A small, soft room for interface sounds, so they sit in a space instead of poking out dry.</summary>
    public static readonly Reverb SmallRoom = new(0.45f, 0.55f);

    /// <summary>A bright hall for jingles and rewards.</summary>
    public static readonly Reverb Hall = new(0.82f, 0.35f);

    /// <summary>The open bowl of a stadium: long and dark.</summary>
    public static readonly Reverb Stadium = new(0.88f, 0.6f);

    /// <summary>Clears rumble, fades the ends against clicks and sets the peak level in dB below full scale.</summary>
    public static SoundBuffer Finish(SoundBuffer b, float peakDb, float fadeOutSeconds = 0.03f)
    {
        b.RemoveRumble();
        b.Fade(0.0005f, fadeOutSeconds);
        b.NormalizePeak(peakDb);
        return b;
    }

    /// <summary>MIDI notes of a chord: a root and intervals in semitones.</summary>
    public static float[] Chord(int root, params int[] intervals)
    {
        var notes = new float[intervals.Length + 1];
        notes[0] = Voices.Note(root);
        for (int i = 0; i < intervals.Length; i++)
        {
            notes[i + 1] = Voices.Note(root + intervals[i]);
        }

        return notes;
    }

    /// <summary>Spreads the notes of a chord across the stereo field, low notes in the middle.</summary>
    public static float Spread(int index, int count, float width = 0.5f) =>
        count <= 1 ? 0f : width * ((index % 2 == 0 ? -1f : 1f) * (index + 1) / count);

    /// <summary>Sparkle: a quick cascade of quiet high bells, as a glint or a magic touch.</summary>
    public static void Sparkle(VoiceCache cache, SoundBuffer b, float at, int count, float gain, int seed, int lowNote = 84, int highNote = 100)
    {
        var pick = new Noise(seed);
        int[] pentatonic = { 0, 2, 4, 7, 9 };
        for (int i = 0; i < count; i++)
        {
            int octave = (int)pick.Range(0f, (highNote - lowNote) / 12f);
            int note = lowNote + 12 * octave + pentatonic[(int)pick.Range(0f, 4.99f)];
            float when = at + i * pick.Range(0.03f, 0.06f);
            cache.Play(b, when, Instruments.Bell(Voices.Note(note), 0.18f), gain * pick.Range(0.5f, 1f), pick.Range(-0.7f, 0.7f));
        }
    }

    /// <summary>A whoosh: noise through a band that sweeps, swelling in and out.</summary>
    public static NoiseBurst Whoosh(float fromHz, float toHz, float seconds, int seed = 3) => new()
    {
        Color = NoiseColor.Pink,
        Filter = FilterType.BandPass,
        Cutoff = new Sweep(fromHz, toHz, seconds),
        Resonance = 1.4f,
        Amp = new Envelope(seconds * 0.6f, seconds * 0.25f, 0f, seconds * 0.2f),
        Gate = seconds * 0.6f,
        Seed = seed,
    };
}
