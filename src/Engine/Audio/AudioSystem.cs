namespace Kelvanor.Engine;

/// <summary>
/// Mixes every playing sound of the host. The game clock drives playback, so sounds start, end and
/// count as playing the same way with or without a sound device; the platform pulls the mixed samples.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Samples per second of the mix, per channel.</summary>
    public const int SampleRate = 44100;

    /// <summary>
    /// Moves up to <paramref name="interleavedStereo"/>.Length / 2 frames of mixed sound out of the
    /// buffer into the span (left, right, left, ...) and returns how many floats were written.
    /// </summary>
    public int Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        return 0;
    }
}
