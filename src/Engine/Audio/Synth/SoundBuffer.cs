using System.Runtime.CompilerServices;
namespace Kelvanor.Engine.Synthesis;

/// <summary>
/// A stereo canvas that sounds are drawn into at the mix rate: voices are rendered and added at a time
/// and pan, effects run over it, and it becomes a clip. Everything here runs once, at load.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = AudioSystem.SampleRate;

    public SoundBuffer(float seconds)
        : this(Frames(seconds))
    {
    }

    public SoundBuffer(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public float[] Left { get; }

    public float[] Right { get; }

    public int Length => Left.Length;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>Adds a mono signal starting at <paramref name="atSeconds"/>; pan -1 is left, 1 right (equal power).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float atSeconds, ReadOnlySpan<float> mono, float gain = 1f, float pan = 0f)
    {
        float angle = (MathX.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gl = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        float gr = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        int at = Frames(atSeconds);
        int n = Math.Min(mono.Length, Length - at);
        for (int i = Math.Max(0, -at); i < n; i++)
        {
            Left[at + i] += mono[i] * gl;
            Right[at + i] += mono[i] * gr;
        }
    }

    /// <summary>Adds another buffer starting at <paramref name="atSeconds"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float atSeconds, SoundBuffer other, float gain = 1f)
    {
        int at = Frames(atSeconds);
        int n = Math.Min(other.Length, Length - at);
        for (int i = Math.Max(0, -at); i < n; i++)
        {
            Left[at + i] += other.Left[i] * gain;
            Right[at + i] += other.Right[i] * gain;
        }
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    public float Peak()
    {
        float p = 0f;
        for (int i = 0; i < Length; i++)
        {
            p = MathF.Max(p, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        }

        return p;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> below full scale.</summary>
    public void NormalizePeak(float peakDb)
    {
        float p = Peak();
        if (p > 1e-9f)
        {
            Scale(Db(peakDb) / p);
        }
    }

    /// <summary>Linear fades at the ends, so a clip starts and stops without a click.</summary>
    public void Fade(float inSeconds, float outSeconds)
    {
        int fi = Math.Min(Length, Frames(inSeconds));
        for (int i = 0; i < fi; i++)
        {
            float g = i / (float)fi;
            Left[i] *= g;
            Right[i] *= g;
        }

        int fo = Math.Min(Length, Frames(outSeconds));
        for (int i = 0; i < fo; i++)
        {
            float g = i / (float)fo;
            Left[Length - 1 - i] *= g;
            Right[Length - 1 - i] *= g;
        }
    }

    /// <summary>Gentle saturation: warms and tames peaks; <paramref name="drive"/> 1 is mild.</summary>
    public void Saturate(float drive)
    {
        float norm = 1f / SoftClip.Tanh(drive);
        for (int i = 0; i < Length; i++)
        {
            Left[i] = SoftClip.Tanh(Left[i] * drive) * norm;
            Right[i] = SoftClip.Tanh(Right[i] * drive) * norm;
        }
    }

    /// <summary>Removes any DC offset and sub-audible rumble below about 20 Hz.</summary>
    public void RemoveRumble()
    {
        var l = new Filter(FilterType.HighPass, 20f);
        var r = new Filter(FilterType.HighPass, 20f);
        for (int i = 0; i < Length; i++)
        {
            Left[i] = l.Process(Left[i]);
            Right[i] = r.Process(Right[i]);
        }
    }

    /// <summary>
    /// Turns the buffer into a seamless loop of <paramref name="loopSeconds"/>: whatever rings on past the
    /// loop's end (reverb, release tails) is folded back onto its start, as it would sound on repeat.
    /// </summary>
    public SoundBuffer FoldIntoLoop(float loopSeconds)
    {
        int n = Math.Min(Length, Frames(loopSeconds));
        var loop = new SoundBuffer(n);
        for (int start = 0; start < Length; start += n)
        {
            int count = Math.Min(n, Length - start);
            for (int i = 0; i < count; i++)
            {
                loop.Left[i] += Left[start + i];
                loop.Right[i] += Right[start + i];
            }
        }

        return loop;
    }

    /// <summary>
    /// Makes a loop of a sound with no beat (noise beds): the last <paramref name="crossfadeSeconds"/>
    /// are blended into the start with equal power, and the buffer shortens by that much.
    /// </summary>
    public SoundBuffer CrossfadeIntoLoop(float crossfadeSeconds)
    {
        int x = Math.Min(Length / 2, Frames(crossfadeSeconds));
        int n = Length - x;
        var loop = new SoundBuffer(n);
        Array.Copy(Left, loop.Left, n);
        Array.Copy(Right, loop.Right, n);
        for (int i = 0; i < x; i++)
        {
            float t = (i + 0.5f) / x;
            float fadeIn = MathF.Sin(t * MathF.PI / 2f);
            float fadeOut = MathF.Cos(t * MathF.PI / 2f);
            loop.Left[i] = Left[i] * fadeIn + Left[n + i] * fadeOut;
            loop.Right[i] = Right[i] * fadeIn + Right[n + i] * fadeOut;
        }

        return loop;
    }

    /// <summary>The finished sound as a clip's samples: left and right interleaved, 16 bits each, rounded and held within full scale.</summary>
    public short[] ToPcm16()
    {
        var s = new short[Length * 2];
        for (int i = 0; i < Length; i++)
        {
            s[i * 2] = Pcm16(Left[i]);
            s[i * 2 + 1] = Pcm16(Right[i]);
        }

        return s;
    }

    private static short Pcm16(float x) => (short)Math.Clamp(MathF.Round(x * AudioClip.Pcm16Scale), -AudioClip.Pcm16Scale, AudioClip.Pcm16Scale);

    /// <summary>Decibels to a gain factor.</summary>
    public static float Db(float db) => MathF.Pow(10f, db / 20f);
}

/// <summary>A smooth saturation curve, cheap enough to run on every sample.</summary>
public static class SoftClip
{
    /// <summary>A rational fit of tanh: within 2 % of it, flat at ±1 from ±3 on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Tanh(float x)
    {
        if (x >= 3f)
        {
            return 1f;
        }

        if (x <= -3f)
        {
            return -1f;
        }

        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}
