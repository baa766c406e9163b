namespace Kelvanor.Engine.Synthesis;

/// <summary>
/// Ready-made notes: tuned percussion, keys, brass, pads, bass and a soft drum kit. Each returns a
/// value that can be varied with <c>with</c> and rendered once through a <see cref="VoiceCache"/>.
/// </summary>
public static class Instruments
{
    /// <summary>A glassy struck bell: inharmonic FM that starts bright and mellows as it rings.</summary>
    public static Tone Bell(float frequency, float ring = 0.35f) => new()
    {
        Pitch = frequency,
        ModRatio = 3.5f,
        ModIndex = new Sweep(2.4f, 0.15f, ring * 2f),
        Amp = new Envelope(0.001f, ring, 0f, 0.05f),
        Gate = 30f,
    };

    /// <summary>A rounded electric piano; <paramref name="velocity"/> 0..1 brightens the strike.</summary>
    public static Tone ElectricPiano(float frequency, float gate, float velocity = 0.6f) => new()
    {
        Pitch = frequency,
        ModRatio = 1f,
        ModIndex = new Sweep(0.8f + 1.6f * velocity, 0.25f, 0.9f),
        Amp = new Envelope(0.002f, 0.9f, 0.05f, 0.3f),
        Gate = gate,
    };

    /// <summary>A wooden bar, struck: a short, warm pluck with a knock on top.</summary>
    public static Tone Marimba(float frequency, float ring = 0.22f) => new()
    {
        Pitch = frequency,
        ModRatio = 4f,
        ModIndex = new Sweep(2.6f, 0f, 0.05f),
        Amp = new Envelope(0.001f, ring, 0f, 0.03f),
        Gate = 30f,
    };

    /// <summary>A section of brass: detuned saws that open up as the note speaks, with a late vibrato.</summary>
    public static Tone Brass(float frequency, float gate) => new()
    {
        Wave = Wave.Saw,
        Pitch = frequency,
        Unison = 3,
        Detune = 14f,
        Filter = FilterType.LowPass,
        Cutoff = new Sweep(frequency * 1.5f, MathF.Min(5200f, frequency * 7f), 0.09f),
        Resonance = 0.9f,
        Amp = new Envelope(0.035f, 0.3f, 0.7f, 0.18f),
        VibratoRate = 5.5f,
        VibratoDepth = 0.12f,
        VibratoDelay = 0.3f,
        Gate = gate,
    };

    /// <summary>A soft, wide string-like bed that swells in and fades out slowly.</summary>
    public static Tone Pad(float frequency, float gate) => new()
    {
        Wave = Wave.Saw,
        Pitch = frequency,
        Unison = 3,
        Detune = 20f,
        Filter = FilterType.LowPass,
        Cutoff = 1300f,
        Amp = new Envelope(0.6f, 1f, 1f, 0.9f),
        VibratoRate = 0.3f,
        VibratoDepth = 0.04f,
        Gate = gate,
    };

    /// <summary>A round bass: a sine warmed by saturation, plucked and then held.</summary>
    public static Tone Bass(float frequency, float gate) => new()
    {
        Pitch = frequency,
        Drive = 1.6f,
        Filter = FilterType.LowPass,
        Cutoff = 900f,
        Amp = new Envelope(0.004f, 0.45f, 0.55f, 0.08f),
        Gate = gate,
    };

    /// <summary>A soft kick drum: a sine that drops in pitch.</summary>
    public static Tone KickDrum(float punch = 1f) => new()
    {
        Pitch = new Sweep(90f + 60f * punch, 46f, 0.09f),
        Drive = 1.2f,
        Amp = new Envelope(0.001f, 0.16f, 0f, 0.02f),
        Gate = 30f,
    };

    /// <summary>The body of a clap or snare: pink noise around the middle of the range.</summary>
    public static NoiseBurst Clap(float seed = 1f) => new()
    {
        Color = NoiseColor.Pink,
        Filter = FilterType.BandPass,
        Cutoff = 1700f,
        Resonance = 1f,
        Amp = new Envelope(0.001f, 0.05f, 0f, 0.02f),
        Gate = 30f,
        Seed = (int)seed,
    };

    /// <summary>A closed hi-hat; a longer <paramref name="decay"/> opens it.</summary>
    public static NoiseBurst HiHat(float decay = 0.025f) => new()
    {
        Filter = FilterType.HighPass,
        Cutoff = 7500f,
        Amp = new Envelope(0.0005f, decay, 0f, 0.01f),
        Gate = 30f,
        Seed = 7,
    };

    /// <summary>A shaker: a grain of bright noise with a soft front.</summary>
    public static NoiseBurst Shaker() => new()
    {
        Filter = FilterType.BandPass,
        Cutoff = 6500f,
        Resonance = 0.7f,
        Amp = new Envelope(0.012f, 0.035f, 0f, 0.01f),
        Gate = 30f,
        Seed = 11,
    };
}
