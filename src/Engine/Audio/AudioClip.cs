namespace Kelvanor.Engine;

/// <summary>
/// A sound held in memory: float samples in -1..1, interleaved when there are two channels.
/// Clips are shared read-only by every source that plays them. A clip can also be made from samples
/// that are still being produced (synthesised on another thread at load); it waits for them the first
/// time it is played or measured.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly Lazy<float[]> samples;

    /// <param name="samples">Interleaved samples; the array is kept, not copied, so it must not change afterwards.</param>
    public AudioClip(string name, float[] samples, int channels, int frequency)
        : this(name, new Lazy<float[]>(samples), channels, frequency)
    {
    }

    /// <param name="samples">Interleaved samples, produced once when first needed; they must not change afterwards.</param>
    public AudioClip(string name, Lazy<float[]> samples, int channels, int frequency)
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
        this.samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    internal float[] data => samples.Value;

    public int Channels { get; }

    /// <summary>Samples per second, per channel.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples => samples.Value.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    public ReadOnlySpan<float> Data => data;
}
