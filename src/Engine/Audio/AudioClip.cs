namespace Kelvanor.Engine;

/// <summary>
/// A sound held in memory: float samples in -1..1, interleaved when there are two channels.
/// Clips are shared read-only by every source that plays them.
/// </summary>
public sealed class AudioClip : EngineObject
{
    internal readonly float[] data;

    /// <param name="samples">Interleaved samples; the array is kept, not copied, so it must not change afterwards.</param>
    public AudioClip(string name, float[] samples, int channels, int frequency)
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
        data = samples;
        Channels = channels;
        Frequency = frequency;
        Samples = samples.Length / channels;
    }

    public int Channels { get; }

    /// <summary>Samples per second, per channel.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    public ReadOnlySpan<float> Data => data;
}
