using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kelvanor.Engine;
using Raylib_cs;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// Feeds the game's mixed sound to the sound device through a stream. Without a device the game
/// plays on silent and this does nothing.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>Frames per device buffer: about 23 ms at 44.1 kHz.</summary>
    private const int FramesPerBuffer = 1024;

    /// <summary>At most this much sound waits for the device; beyond it the oldest is dropped so latency stays bounded.</summary>
    private const int MaxQueuedFrames = FramesPerBuffer * 6;

    private readonly SampleQueue queue = new(MaxQueuedFrames * 2);
    private readonly float[] pull = new float[FramesPerBuffer * 4 * 2];
    private readonly float[] chunk = new float[FramesPerBuffer * 2];
    private AudioStream stream;

    private SoundOutput()
    {
    }

    public bool Ready { get; private set; }

    /// <summary>An output that plays nothing (sound switched off).</summary>
    public static SoundOutput Closed() => new();

    public static SoundOutput Open()
    {
        var s = new SoundOutput();
        QuietAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return s;
        }

        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        s.stream = Raylib.LoadAudioStream(AudioSystem.SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(s.stream))
        {
            Raylib.CloseAudioDevice();
            return s;
        }

        Raylib.PlayAudioStream(s.stream);
        s.Ready = true;
        return s;
    }

    /// <summary>
    /// On Linux the sound library prints a page of complaints to the error stream when the machine
    /// has no sound card; a missing device is normal for us, so its messages are switched off.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var lib)
            || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void IgnoreAlsaMessage(nint file, int line, nint function, int error, nint format)
    {
    }

    /// <summary>Takes what the mixer has made this frame and hands full buffers to the device.</summary>
    public void Pump(Host host)
    {
        if (!Ready)
        {
            return;
        }

        var audio = host.FindSystem<AudioSystem>();
        if (audio is not null)
        {
            int n = audio.Render(pull);
            queue.Add(pull.AsSpan(0, Math.Clamp(n, 0, pull.Length)));
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            queue.Take(chunk);
            fixed (float* p = chunk)
            {
                Raylib.UpdateAudioStream(stream, p, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        if (Ready)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
            Ready = false;
        }
    }
}

/// <summary>
/// Interleaved stereo samples waiting for the device, oldest first. When full, the oldest are
/// dropped (a whole frame at a time, so left and right never swap); when short, the device gets
/// silence for the rest.
/// </summary>
internal sealed class SampleQueue
{
    private readonly float[] samples;

    public SampleQueue(int capacity)
    {
        samples = new float[capacity & ~1];
    }

    public int Count { get; private set; }

    public void Add(ReadOnlySpan<float> more)
    {
        more = more[..(more.Length & ~1)];
        if (more.Length > samples.Length)
        {
            more = more[^samples.Length..];
        }

        int overflow = Count + more.Length - samples.Length;
        if (overflow > 0)
        {
            samples.AsSpan(overflow, Count - overflow).CopyTo(samples);
            Count -= overflow;
        }

        more.CopyTo(samples.AsSpan(Count));
        Count += more.Length;
    }

    /// <summary>Fills <paramref name="into"/> from the front of the queue, then silence.</summary>
    public void Take(Span<float> into)
    {
        int take = Math.Min(Count, into.Length & ~1);
        samples.AsSpan(0, take).CopyTo(into);
        into[take..].Clear();
        samples.AsSpan(take, Count - take).CopyTo(samples);
        Count -= take;
    }
}
