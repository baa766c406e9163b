namespace Kelvanor.Engine;

/// <summary>
/// Mixes every playing sound of the host. The game clock drives playback, so sounds start, end and
/// count as playing the same way with or without a sound device; the platform pulls the mixed samples.
/// Each frame, after LateUpdate, playback advances by the frame's unscaled time. When the platform has
/// a sound device those samples are mixed into a short buffer that <see cref="Render"/> empties; the
/// oldest samples go when the platform takes too few, so sound never lags far behind the picture.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Samples per second of the mix, per channel.</summary>
    public const int SampleRate = 44100;

    /// <summary>Frames of mixed sound kept for the platform: a quarter of a second.</summary>
    public const int BufferFrames = SampleRate / 4;

    /// <summary>Frames over which a stopped sound fades out instead of cutting off with a click (about 5 ms).</summary>
    private const int ReleaseFrames = 220;

    /// <summary>Mix level above which the output bends smoothly toward full scale instead of clipping.</summary>
    private const float LimiterKnee = 0.8f;

    private readonly List<AudioSource> sources = new();
    private readonly List<(AudioSource.Voice voice, float gain)> releasing = new();
    private readonly float[] ring = new float[BufferFrames * 2];
    private float[] block = new float[2048];
    private AudioSource[] snapshot = new AudioSource[16];
    private int ringStart;
    private int ringCount;
    private double frameDebt;

    /// <summary>Runs after particles and layout, when the frame's sound requests have all been made.</summary>
    public override int Order => 1000;

    /// <summary>Frames of mixed sound waiting for the platform.</summary>
    public int BufferedFrames => ringCount;

    private bool Mixing => Host.Platform.HasSoundDevice;

    /// <summary>
    /// Moves up to <paramref name="interleavedStereo"/>.Length / 2 frames of mixed sound out of the
    /// buffer into the span (left, right, left, ...) and returns how many floats were written.
    /// The rest of the span is silence.
    /// </summary>
    public int Render(Span<float> interleavedStereo)
    {
        int frames = Math.Min(ringCount, interleavedStereo.Length / 2);
        int first = Math.Min(frames, BufferFrames - ringStart);
        ring.AsSpan(ringStart * 2, first * 2).CopyTo(interleavedStereo);
        ring.AsSpan(0, (frames - first) * 2).CopyTo(interleavedStereo[(first * 2)..]);
        interleavedStereo[(frames * 2)..].Clear();
        ringStart = (ringStart + frames) % BufferFrames;
        ringCount -= frames;
        return frames * 2;
    }

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s))
        {
            sources.Add(s);
        }
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>Takes over a stopped voice and fades it out over a few milliseconds.</summary>
    internal void Release(AudioSource.Voice voice, float gain)
    {
        if (Mixing && gain > 0f)
        {
            releasing.Add((voice, gain));
        }
    }

    protected internal override void AfterLateUpdate() => Advance(Host.unscaledDeltaTime);

    /// <summary>Moves playback on by <paramref name="seconds"/>, mixing when there is a device to hear it.</summary>
    internal void Advance(float seconds)
    {
        frameDebt += Math.Max(0f, seconds) * SampleRate;
        int frames = (int)frameDebt;
        frameDebt -= frames;
        if (frames == 0)
        {
            return;
        }

        if (!Mixing)
        {
            releasing.Clear();
            ForEachSource(frames, Span<float>.Empty);
            return;
        }

        // Only the newest buffer-full can ever be heard; older frames just move playback on.
        int silentFrames = Math.Max(0, frames - BufferFrames);
        if (silentFrames > 0)
        {
            releasing.Clear();
            ForEachSource(silentFrames, Span<float>.Empty);
            frames -= silentFrames;
        }

        if (block.Length < frames * 2)
        {
            block = new float[frames * 2];
        }

        var mix = block.AsSpan(0, frames * 2);
        mix.Clear();
        ForEachSource(frames, mix);
        MixReleases(mix, frames);
        Limit(mix);
        Push(mix);
    }

    private void ForEachSource(int frames, Span<float> mix)
    {
        // Callers may not change sources here, but a snapshot keeps the walk safe all the same.
        int n = sources.Count;
        if (snapshot.Length < n)
        {
            snapshot = new AudioSource[n * 2];
        }

        sources.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            AdvanceSource(snapshot[i], frames, mix);
            snapshot[i] = null!;
        }
    }

    private static void AdvanceSource(AudioSource s, int frames, Span<float> mix)
    {
        if (s.paused)
        {
            return;
        }

        float target = s.TargetGain;
        float from = s.lastGain < 0f ? target : s.lastGain;
        s.lastGain = target;
        if (s.mainPlaying && !MixVoice(ref s.main, s.Pitch, s.Loop, from, target, frames, mix))
        {
            s.mainPlaying = false;
        }

        var shots = s.oneShots;
        for (int i = shots.Count - 1; i >= 0; i--)
        {
            var v = shots[i];
            bool alive = MixVoice(ref v, s.Pitch, false, from * v.Scale, target * v.Scale, frames, mix);
            if (alive)
            {
                shots[i] = v;
            }
            else
            {
                shots.RemoveAt(i);
            }
        }
    }

    private void MixReleases(Span<float> mix, int frames)
    {
        int n = Math.Min(frames, ReleaseFrames);
        for (int i = 0; i < releasing.Count; i++)
        {
            var (v, gain) = releasing[i];
            MixVoice(ref v, 1f, false, gain, 0f, n, mix[..(n * 2)]);
        }

        releasing.Clear();
    }

    /// <summary>
    /// Advances one voice by <paramref name="frames"/> output frames, adding it into <paramref name="mix"/>
    /// (when not empty) with the gain ramping from <paramref name="gainFrom"/> to <paramref name="gainTo"/>.
    /// Returns false once a voice that does not loop has played to its end. The position after the call
    /// is the same whether or not it mixed, so playback never depends on the device.
    /// </summary>
    internal static bool MixVoice(ref AudioSource.Voice v, float pitch, bool loop, float gainFrom, float gainTo, int frames, Span<float> mix)
    {
        var clip = v.Clip;
        int length = clip.Samples;
        if (length == 0)
        {
            return false;
        }

        double step = pitch * (double)clip.Frequency / SampleRate;
        double start = v.Position;
        double end = start + frames * step;

        if (!mix.IsEmpty && (gainFrom > 0f || gainTo > 0f) && step > 0)
        {
            int audible = loop ? frames : (int)Math.Min(frames, Math.Ceiling((length - start) / step));
            MixSamples(clip, start, step, loop, audible, gainFrom, (gainTo - gainFrom) / frames, mix);
        }

        if (loop)
        {
            v.Position = end % length;
            return true;
        }

        v.Position = end;
        return end < length;
    }

    private static void MixSamples(AudioClip clip, double pos, double step, bool loop, int frames, float gain, float gainStep, Span<float> mix)
    {
        if (clip.Pcm16Samples is { } pcm)
        {
            MixSamples(new Pcm16Samples(pcm), clip.Samples, clip.Channels == 2, pos, step, loop, frames, gain, gainStep, mix);
        }
        else
        {
            MixSamples(new FloatSamples(clip.FloatSamples!), clip.Samples, clip.Channels == 2, pos, step, loop, frames, gain, gainStep, mix);
        }
    }

    /// <summary>Reads a clip's samples as floats, whatever they are stored as; a struct, so each kind gets its own compiled loop.</summary>
    private interface ISampleStore
    {
        float this[int i] { get; }
    }

    private readonly struct FloatSamples(float[] d) : ISampleStore
    {
        public float this[int i] => d[i];
    }

    private readonly struct Pcm16Samples(short[] d) : ISampleStore
    {
        private const float ToFloat = 1f / AudioClip.Pcm16Scale;

        public float this[int i] => d[i] * ToFloat;
    }

    private static void MixSamples<T>(T d, int length, bool stereo, double pos, double step, bool loop, int frames, float gain, float gainStep, Span<float> mix)
        where T : struct, ISampleStore
    {
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                pos -= length;
            }

            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            if (i1 >= length)
            {
                i1 = loop ? 0 : i0;
            }

            float l, r;
            if (stereo)
            {
                float l0 = d[i0 * 2], r0 = d[i0 * 2 + 1];
                l = l0 + (d[i1 * 2] - l0) * frac;
                r = r0 + (d[i1 * 2 + 1] - r0) * frac;
            }
            else
            {
                float s0 = d[i0];
                l = r = s0 + (d[i1] - s0) * frac;
            }

            mix[i * 2] += l * gain;
            mix[i * 2 + 1] += r * gain;
            gain += gainStep;
            pos += step;
        }
    }

    /// <summary>Bends peaks above the knee smoothly under full scale.</summary>
    internal static void Limit(Span<float> mix)
    {
        const float room = 1f - LimiterKnee;
        for (int i = 0; i < mix.Length; i++)
        {
            float x = mix[i];
            float a = MathF.Abs(x);
            if (a > LimiterKnee)
            {
                float over = (a - LimiterKnee) / room;
                x = MathF.CopySign(LimiterKnee + room * over / (1f + over), x);
            }

            mix[i] = x;
        }
    }

    private void Push(ReadOnlySpan<float> mix)
    {
        int frames = mix.Length / 2;
        int overflow = ringCount + frames - BufferFrames;
        if (overflow > 0)
        {
            ringStart = (ringStart + overflow) % BufferFrames;
            ringCount -= overflow;
        }

        int write = (ringStart + ringCount) % BufferFrames;
        int first = Math.Min(frames, BufferFrames - write);
        mix[..(first * 2)].CopyTo(ring.AsSpan(write * 2));
        mix[(first * 2)..].CopyTo(ring);
        ringCount += frames;
    }
}
