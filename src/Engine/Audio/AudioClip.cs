namespace Kelvanor.Engine;

/// <summary>
/// A sound held in memory: samples in -1..1, interleaved when there are two channels, either as floats
/// or as 16-bit whole numbers (half the memory, and finer than any ear tells apart at these levels).
/// Clips are shared read-only by every source that plays them. A clip can also be made from samples
/// that are still being produced (synthesised on another thread at load); it waits for them the first
/// time it is played or measured.
/// </summary>
public sealed class AudioClip : EngineObject
{
    /// <summary>The 16-bit sample that stands for full scale.</summary>
    public const float Pcm16Scale = short.MaxValue;

    private readonly Lazy<float[]>? floats;
    private readonly Lazy<short[]>? pcm16;
    private readonly Lazy<int>? frames;

    /// <param name="samples">Interleaved samples; the array is kept, not copied, so it must not change afterwards.</param>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, new Lazy<float[]>(samples), channels, frequency)
    {
    }

    /// <param name="samples">Interleaved samples, produced once when first needed; they must not change afterwards.</param>
    public AudioClip(string name, Lazy<float[]> samples, int channels, int frequency)
        : this(name, channels, frequency)
    {
        floats = samples;
    }

    private AudioClip(string name, Lazy<short[]> samples, Lazy<int>? frames, int channels, int frequency)
        : this(name, channels, frequency)
    {
        pcm16 = samples;
        this.frames = frames;
    }

    private AudioClip(string name, int channels, int frequency)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has one or two channels");
        }

        if (frequency <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "the sample rate must be positive");
        }

        Name = name;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>
    /// A clip over 16-bit samples (<see cref="Pcm16Scale"/> is full scale), produced once when first needed.
    /// <paramref name="frames"/>, when given, is its length known without them: a clip that nothing
    /// hears then plays, ends and counts as playing without its samples ever being made.
    /// </summary>
    public static AudioClip FromPcm16(string name, Lazy<short[]> samples, int channels, int frequency, Lazy<int>? frames = null) =>
        new(name, samples, frames, channels, frequency);

    /// <summary>The float samples, or null for a 16-bit clip.</summary>
    internal float[]? FloatSamples => floats?.Value;

    /// <summary>The 16-bit samples, or null for a clip of floats.</summary>
    internal short[]? Pcm16Samples => pcm16?.Value;

    public int Channels { get; }

    /// <summary>Samples per second, per channel.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples => frames?.Value ?? (floats is not null ? floats.Value.Length : pcm16!.Value.Length) / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    /// <summary>The samples as floats: the clip's own for a clip of floats, a fresh copy for a 16-bit one (for tools and checks, not for playing).</summary>
    public ReadOnlySpan<float> Data
    {
        get
        {
            if (floats is not null)
            {
                return floats.Value;
            }

            var s = pcm16!.Value;
            var f = new float[s.Length];
            for (int i = 0; i < s.Length; i++)
            {
                f[i] = s[i] / Pcm16Scale;
            }

            return f;
        }
    }
}
