/*
 * Drives AudioSource through a stepped TestHost and checks both its playing state and the mixed
 * samples. Tests that inspect sound set a DevicePlatform on the host, play a clip, step the clock
 * so the mixer fills its buffer, and drain that with Take. One step yields 735 stereo frames, so
 * lengths and sample positions can be worked out exactly. The remaining tests look only at
 * IsPlaying, some with no device set.
 */
namespace Kelvanor.Engine.Tests.Audio;

public class AudioSourceTests
{
    private sealed class DevicePlatform : IPlatform
    {
        public bool HasSoundDevice => true;

        public void OpenUrl(string url)
        {
        }
    }

    /// <summary>A mono clip holding one level throughout, so mixed sums can be read off exactly.</summary>
    private static AudioClip Level(float value, float seconds, int rate = AudioSystem.SampleRate) =>
        new("level", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), 1, rate);

    /// <summary>
    /// Needs a live TestHost. AddComponent has run the wake hooks before the flag is set, and no
    /// clip is assigned yet, so playOnAwake matters only when the object is next activated.
    /// </summary>
    private static AudioSource NewSource(bool playOnAwake = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        return source;
    }

    /// <summary>
    /// Drains what the mixer has buffered: Render returns the number of floats written, two per
    /// frame, and the slice drops the unwritten tail.
    /// </summary>
    private static float[] Take(Host host)
    {
        var buffer = new float[AudioSystem.BufferFrames * 2];
        int n = host.GetSystem<AudioSystem>().Render(buffer);
        return buffer[..n];
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    [InlineData(true, 0.5f)]
    public void ClipsEndAfterTheirLengthOnTheGameClockWithOrWithoutADevice(bool device, float pitch)
    {
        using var t = new TestHost();
        if (device)
        {
            t.Host.Platform = new DevicePlatform();
        }

        var source = NewSource();
        source.Pitch = pitch;
        source.Clip = Level(0.1f, 0.1f);
        source.Play();
        Assert.True(source.IsPlaying);

        // 0.1 s of clip lasts 0.1 / pitch seconds: 6 frames at normal speed, 3 at double, 12 at half.
        int frames = (int)MathF.Ceiling(0.1f / pitch / TestHost.Frame);
        // One frame short of the end the clip must still play, and the next step must finish it,
        // so an error of one frame either way fails.
        t.Step(frames - 1);
        Assert.True(source.IsPlaying);
        t.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlaybackRunsOnUnscaledTimeSoAPauseDoesNotHoldSounds()
    {
        using var t = new TestHost();
        Time.TimeScale = 0f;
        var source = NewSource();
        source.PlayOneShot(Level(0.1f, 0.05f));
        // The clip lasts 0.05 s, three frames, so four steps pass its end even with game time
        // frozen.
        t.Step(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapCountAsPlayingAndEndWithStop()
    {
        using var t = new TestHost();
        t.Host.Platform = new DevicePlatform();
        var source = NewSource();
        source.PlayOneShot(Level(0.25f, 1f));
        source.PlayOneShot(Level(0.25f, 1f), 0.5f);
        t.Step();
        var mixed = Take(t.Host);
        Assert.Equal(735 * 2, mixed.Length);
        // Both one-shots sum on each channel: 0.25 + 0.25 × 0.5 = 0.375.
        Assert.All(mixed, s => Assert.Equal(0.375f, s, 4));

        source.Clip = Level(0.1f, 1f);
        source.Play();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        t.Step(2);

        // The stop fades out over a few milliseconds, then there is silence.
        var after = Take(t.Host);
        // 600 values are 300 stereo frames, about 7 ms, left for the fade.
        Assert.All(after.Skip(600), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void SixteenBitClipsPlayAsTheirSamplesSayWithOverloudOnesHeldAtFullScale()
    {
        var made = new Kelvanor.Engine.Synthesis.SoundBuffer(0.1f);
        Array.Fill(made.Left, 0.25f);
        // Beyond full scale on purpose: the conversion must clamp it to -32767 rather than wrap
        // round.
        Array.Fill(made.Right, -1.5f);
        var pcm = made.ToPcm16();
        Assert.Equal(made.Length * 2, pcm.Length);
        Assert.Equal(-short.MaxValue, pcm[1]);

        using var t = new TestHost();
        t.Host.Platform = new DevicePlatform();
        var source = NewSource();
        source.Clip = AudioClip.FromPcm16("pcm", new Lazy<short[]>(pcm), 2, AudioSystem.SampleRate);
        Assert.Equal(made.Length, source.Clip.Samples);
        source.Play();
        t.Step();
        var mixed = Take(t.Host);
        Assert.All(mixed.Where((_, i) => i % 2 == 0), s => Assert.Equal(0.25f, s, 4));
        // The limiter may pull a full-scale sample in a little, so the right channel gets a range
        // while the left, at 0.25, is compared closely.
        Assert.All(mixed.Where((_, i) => i % 2 == 1), s => Assert.InRange(s, -1f, -0.9f));
    }

    [Fact]
    public void VolumeAndMuteScaleTheMixAndLoudSumsStayUnderFullScale()
    {
        using var t = new TestHost();
        t.Host.Platform = new DevicePlatform();
        var source = NewSource();
        source.Clip = Level(0.5f, 2f);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        t.Step();
        Assert.All(Take(t.Host), s => Assert.Equal(0.25f, s, 4));

        source.Mute = true;
        t.Step(2);
        Assert.True(source.IsPlaying);
        // Two steps were buffered; the check covers the second and leaves the first for the gain
        // to reach zero.
        Assert.All(Take(t.Host).Skip(735 * 2), s => Assert.Equal(0f, s));

        source.Mute = false;
        source.Volume = 1f;
        // The loop and six one-shots at 0.5 sum to 3.5, far above full scale, so the mix must be
        // limited to stay under 1.
        for (int i = 0; i < 6; i++)
        {
            source.PlayOneShot(source.Clip);
        }

        t.Step(2);
        var loud = Take(t.Host);
        Assert.All(loud, s => Assert.InRange(s, 0f, 1f));
        Assert.True(loud[^1] > 0.95f);
    }

    [Fact]
    public void LoopsWrapSeamlesslyAndClipsOfAnotherRateAreResampled()
    {
        using var t = new TestHost();
        t.Host.Platform = new DevicePlatform();

        // A ramp that loops every 100 samples at 22050 Hz: each output frame moves half a sample.
        var ramp = Enumerable.Range(0, 100).Select(i => i / 100f).ToArray();
        var source = NewSource();
        source.Clip = new AudioClip("ramp", ramp, 1, 22050);
        source.Loop = true;
        source.Volume = 0.5f; // under the limiter's knee
        source.Play();
        t.Step(3);
        Assert.True(source.IsPlaying);
        var mixed = Take(t.Host);
        // Index 2 is the left value of frame 1, at sample 0.5: (0 + 0.01) / 2 × 0.5 = 0.0025.
        // Frame 198 lands on sample 99: 0.99 × 0.5 = 0.495.
        Assert.Equal(0.0025f, mixed[2], 4);
        Assert.Equal(0.495f, mixed[198 * 2], 4);

        // Between the last sample and the first the loop interpolates back toward the start.
        Assert.Equal(0.2475f, mixed[199 * 2], 4);
        Assert.Equal(0f, mixed[200 * 2], 4);
    }

    [Fact]
    public void ADeactivatedSourceStopsAndPlaysNothingUntilItComesBack()
    {
        using var t = new TestHost();
        var source = NewSource(playOnAwake: true);
        source.Clip = Level(0.1f, 1f);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        // 120 frames are two seconds, twice the clip's length, so the clip survives only if paused
        // time is not counted.
        t.Step(120);
        source.UnPause();
        Assert.True(source.IsPlaying);

        EngineObject.Destroy(source.GameObject);
        t.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void UntakenSamplesAreKeptOnlyUpToTheBuffer()
    {
        using var t = new TestHost();
        t.Host.Platform = new DevicePlatform();
        var source = NewSource();
        source.Clip = Level(0.1f, 1f);
        source.Loop = true;
        source.Play();
        // Sixty steps mix 60 × 735 = 44100 frames with nobody reading, which must leave the buffer
        // full and no larger.
        t.Step(60);
        Assert.Equal(AudioSystem.BufferFrames, t.Host.GetSystem<AudioSystem>().BufferedFrames);
        Assert.Equal(AudioSystem.BufferFrames * 2, Take(t.Host).Length);
        // The first Take emptied the buffer and no step has run since.
        Assert.Empty(Take(t.Host));
    }
}
