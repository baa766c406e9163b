using System.Runtime.CompilerServices;
namespace Kelvanor.Engine.Synthesis;

/// <summary>
/// A room: parallel damped comb filters feeding a chain of all-pass diffusers, per side, with the
/// right side's delays a little longer so the tail spreads wide. Larger rooms ring longer; damping
/// dulls the tail the way soft walls do.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombFrames = { 1103, 1187, 1279, 1361, 1427, 1493, 1559, 1627 };
    private static readonly int[] AllPassFrames = { 557, 439, 347, 229 };

    /// <summary>Extra frames on the right side's delays.</summary>
    private const int StereoSpread = 27;

    /// <summary>Input level into the combs, which sum to far above unity otherwise.</summary>
    private const float InputGain = 0.015f;

    private const float AllPassFeedback = 0.5f;

    public Reverb(float roomSize = 0.75f, float damping = 0.4f)
    {
        RoomSize = roomSize;
        Damping = damping;
    }

    /// <summary>0..1: how long the tail rings.</summary>
    public float RoomSize { get; }

    /// <summary>0..1: how quickly the highs of the tail fade.</summary>
    public float Damping { get; }

    /// <summary>
    /// Mixes the room's sound of the whole buffer into it: the buffer becomes dry x itself + wet x the room.
    /// The tail must fit in the buffer. A send buffer takes <paramref name="dry"/> 0.
    /// </summary>
    public void Apply(SoundBuffer buffer, float wet, float dry = 1f, float preDelaySeconds = 0.01f)
    {
        Apply(buffer, wet, dry, preDelaySeconds, 0);
    }

    /// <summary>
    /// As <see cref="Apply(SoundBuffer, float, float, float)"/> for a loop: the room first hears the loop's
    /// last <paramref name="primeSeconds"/>, so its tail carries over the seam.
    /// </summary>
    public void ApplyLooped(SoundBuffer buffer, float wet, float dry = 1f, float preDelaySeconds = 0.01f, float primeSeconds = 3f)
    {
        Apply(buffer, wet, dry, preDelaySeconds, Math.Min(buffer.Length, SoundBuffer.Frames(primeSeconds)));
    }

    private void Apply(SoundBuffer buffer, float wet, float dry, float preDelaySeconds, int primeFrames)
    {
        int n = buffer.Length;
        var outL = new float[n];
        var outR = new float[n];
        RunSide(buffer.Left, outL, 0, preDelaySeconds, primeFrames);
        RunSide(buffer.Right, outR, StereoSpread, preDelaySeconds, primeFrames);
        for (int i = 0; i < n; i++)
        {
            buffer.Left[i] = buffer.Left[i] * dry + outL[i] * wet;
            buffer.Right[i] = buffer.Right[i] * dry + outR[i] * wet;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RunSide(float[] input, float[] output, int spread, float preDelaySeconds, int primeFrames)
    {
        int n = input.Length;
        float feedback = 0.7f + 0.28f * MathX.Clamp01(RoomSize);
        float damp = 0.05f + 0.6f * MathX.Clamp01(Damping);
        float keep = 1f - damp;
        var combs = new float[CombFrames.Length][];
        var combAt = new int[CombFrames.Length];
        var combStore = new float[CombFrames.Length];
        for (int c = 0; c < combs.Length; c++)
        {
            combs[c] = new float[CombFrames[c] + spread];
        }

        var passes = new float[AllPassFrames.Length][];
        var passAt = new int[AllPassFrames.Length];
        for (int a = 0; a < passes.Length; a++)
        {
            passes[a] = new float[AllPassFrames[a] + spread];
        }

        int pre = SoundBuffer.Frames(preDelaySeconds);
        for (int j = -primeFrames; j < n; j++)
        {
            int src = j - pre;
            if (src < 0)
            {
                src = primeFrames > 0 ? src + n : -1;
            }

            float x = src >= 0 && src < n ? input[src] * InputGain : 0f;
            float acc = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                // A comb whose feedback passes through a one-pole low-pass: the tail darkens as it decays.
                var buf = combs[c];
                int at = combAt[c];
                float y = buf[at];
                combStore[c] = y * keep + combStore[c] * damp;
                buf[at] = x + combStore[c] * feedback;
                combAt[c] = at + 1 == buf.Length ? 0 : at + 1;
                acc += y;
            }

            for (int a = 0; a < passes.Length; a++)
            {
                var buf = passes[a];
                int at = passAt[a];
                float delayed = buf[at];
                buf[at] = acc + delayed * AllPassFeedback;
                acc = delayed - acc;
                passAt[a] = at + 1 == buf.Length ? 0 : at + 1;
            }

            if (j >= 0)
            {
                output[j] = acc;
            }
        }
    }
}

/// <summary>Echoes that bounce between the sides and darken as they fade.</summary>
public static class Echo
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(SoundBuffer buffer, float delaySeconds, float feedback, float wet, float tone = 3500f)
    {
        int d = Math.Max(1, SoundBuffer.Frames(delaySeconds));
        var l = buffer.Left;
        var r = buffer.Right;
        var lineL = new float[d];
        var lineR = new float[d];
        var darkL = new Filter(FilterType.LowPass, tone);
        var darkR = new Filter(FilterType.LowPass, tone);
        int at = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float el = lineL[at];
            float er = lineR[at];
            float mid = 0.5f * (l[i] + r[i]);

            // Ping-pong: the left line hears the input, the right line hears the left's echo.
            lineL[at] = darkL.Process(mid + er * feedback);
            lineR[at] = darkR.Process(el);
            l[i] += el * wet;
            r[i] += er * wet;
            at = at + 1 == d ? 0 : at + 1;
        }
    }
}
