/*
 * Tests the audio manager by listening to the rendered mix instead of inspecting its sources. Rig
 * builds a host with one manager whose clips hold constant levels, so the sum heard tells which
 * sounds are playing and how often. A test asks the manager for sounds and then calls Heard, which
 * itself advances a frame before rendering. Those extra frames count towards the 0.1 s limit on
 * repeats, so adding or removing a Heard call shifts the timing of everything after it.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Kelvanor.Game.Tests.Audio;

public class AudioManagerTests
{
    /// <summary>
    /// At this length six frames make 0.1 s, the limit on repeats that the step counts below are
    /// built around.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Reports a sound device, so the tests do not depend on the machine they run on.
    /// </summary>
    private sealed class DevicePlatform : IPlatform
    {
        public bool HasSoundDevice => true;

        public void OpenUrl(string url)
        {
        }
    }

    /// <summary>
    /// A host with a manager whose clips each hold one steady level for two seconds, so the level heard
    /// in the mix tells exactly which sounds play and how loud.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The two levels differ by a factor of ten, so sums stay distinct: 0.12 can only be two
        /// kicks and one cheer.
        /// </summary>
        public const float KickLevel = 0.01f;
        public const float CheerLevel = 0.1f;

        public Rig(params GameSound[] sounds)
        {
            Host = new Host(new HostOptions { Seed = 3, ThrowOnError = true });
            Host.Platform = new DevicePlatform();
            Host.Scenes.LoadNow("test", _ => { });
            // An empty list also selects the two default sounds. A manager with no sounds at all
            // has to come from NewManager.
            Manager = NewManager(sounds.Length > 0 ? sounds : new[] { Sound(SoundType.Kick, KickLevel), Sound(SoundType.GoalCheer, CheerLevel) });
        }

        public Host Host { get; }

        public AudioManager Manager { get; }

        public static AudioManager NewManager(GameSound[] sounds)
        {
            var go = new GameObject("sounds");
            // Switched off before the manager is added, so that the source makes no sound until a
            // test asks for one.
            go.AddComponent<AudioSource>().PlayOnAwake = false;
            var m = go.AddComponent<AudioManager>();
            m.sounds = sounds;
            return m;
        }

        public static GameSound Sound(SoundType type, params float[] levels) =>
            new() { type = type, clips = levels.Select(l => Level(type.ToString(), l)).ToArray() };

        /// <summary>
        /// One channel with twice the sample rate in samples lasts two seconds; a sound must be
        /// heard within that time or it drops out of the sum.
        /// </summary>
        public static AudioClip Level(string name, float level) =>
            new(name, Enumerable.Repeat(level, 2 * AudioSystem.SampleRate).ToArray(), 1, AudioSystem.SampleRate);

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++)
            {
                Host.Step(Frame, default);
            }
        }

        /// <summary>Steps one frame and returns the level at its end.</summary>
        public float Heard()
        {
            Step();
            // The buffer holds two channels, hence twice the frame count. Render returns how many
            // values it wrote, and zero counts as silence.
            var buffer = new float[AudioSystem.BufferFrames * 2];
            int n = Host.GetSystem<AudioSystem>().Render(buffer);
            return n == 0 ? 0f : buffer[n - 1];
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The kick starts at frame 12, and the repeat at frame 15 is 0.05 s later and refused. The one
    /// at frame 20 is 0.133 s after the first and plays. It is only 0.083 s after the refused one,
    /// so a refusal must not restart the limit.
    /// </summary>
    [Fact]
    public void RepeatsOfAKindWithinTheTimeoutPlayOnceWhileOtherKindsPlayAlongside()
    {
        using var rig = new Rig();
        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        rig.Manager.PlayRandomSoundOfType(SoundType.GoalCheer, true);
        Assert.Equal(Rig.KickLevel + Rig.CheerLevel, rig.Heard(), 5);

        rig.Step(2); // 0.05 s after the first kick
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(Rig.KickLevel + Rig.CheerLevel, rig.Heard(), 5);

        rig.Step(4); // past 0.1 s
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(2 * Rig.KickLevel + Rig.CheerLevel, rig.Heard(), 5);
    }

    /// <summary>
    /// After 3 frames only 0.05 s have passed since time zero, so even the first request is
    /// refused. During the pause 60 frames go by without moving scaled time, and a repeat stays
    /// silent. Afterwards 7 more frames are enough to pass the limit.
    /// </summary>
    [Fact]
    public void TheLimitCountsScaledTimeSoTheFirstMomentAndRepeatsDuringAPauseStaySilent()
    {
        using var rig = new Rig();
        rig.Step(3);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(0f, rig.Heard());

        rig.Step(10);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(Rig.KickLevel, rig.Heard(), 5);

        Time.TimeScale = 0f;
        rig.Step(60);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(Rig.KickLevel, rig.Heard(), 5);

        Time.TimeScale = 1f;
        rig.Step(7);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(2 * Rig.KickLevel, rig.Heard(), 5);
    }

    [Fact]
    public void TheFirstEntryOfAKindDecidesAndAMutedOneRecordsNoTime()
    {
        // The muted entry has the cheer's level while the second kick entry has its own, so the
        // level heard shows which of the two was chosen.
        var muted = Rig.Sound(SoundType.Kick, Rig.CheerLevel);
        muted.mute = true;
        using var rig = new Rig(muted, Rig.Sound(SoundType.Kick, Rig.KickLevel));
        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        rig.Manager.PlaySoundOfType(SoundType.Kick, 0);
        Assert.Equal(0f, rig.Heard());

        muted.mute = false;
        // This request comes one frame after the muted one. It would be refused if the muted
        // request had been recorded as a play.
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(Rig.CheerLevel, rig.Heard(), 5);
    }

    [Fact]
    public void PlaySoundOfTypeHasNoLimitAndPlaysOnlyAClipThatExists()
    {
        using var rig = new Rig(Rig.Sound(SoundType.TrophyComplete, Rig.CheerLevel, Rig.KickLevel));
        rig.Manager.volumeMod = 0.5f;
        rig.Manager.sounds![0].volumeMod = 0.8f;
        // Index 3 is past the two clips and Unknown has no entry; both requests must pass without
        // a sound or an exception.
        rig.Manager.PlaySoundOfType(SoundType.TrophyComplete, 3);
        rig.Manager.PlaySoundOfType(SoundType.Unknown, 0);
        Assert.Equal(0f, rig.Heard());

        rig.Manager.PlaySoundOfType(SoundType.TrophyComplete, 0);
        rig.Manager.PlaySoundOfType(SoundType.TrophyComplete, 0);
        // The manager's 0.5 and the sound's 0.8 multiply to 0.4. Two plays in the same frame both
        // count, giving 0.08.
        Assert.Equal(2 * 0.4f * Rig.CheerLevel, rig.Heard(), 5);
    }

    /// <summary>
    /// The manager's volume of 0.5 must not apply here, so the full 0.1 is heard. The second
    /// request comes after the limit and replaces the running clip; had it been added, the level
    /// would be 0.2.
    /// </summary>
    [Fact]
    public void WithoutOneShotTheClipReplacesTheSourcesOwnAndPlaysAtItsVolume()
    {
        using var rig = new Rig();
        rig.Manager.volumeMod = 0.5f;
        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.GoalCheer, false);
        Assert.Equal(Rig.CheerLevel, rig.Heard(), 5);

        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.GoalCheer, false);
        Assert.Equal(Rig.CheerLevel, rig.Heard(), 5);
        Assert.True(rig.Manager.IsPlaying);
    }

    /// <summary>
    /// The switch stops new sounds only, so the running cheer is still heard while the kick is not.
    /// Stop works with the switch off, but does nothing once muteSounds is set, and the last kick
    /// keeps playing.
    /// </summary>
    [Fact]
    public void TheSoundSwitchSilencesNewSoundsButStopStillEndsThemUnlessTheManagerIsMuted()
    {
        using var rig = new Rig();
        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.GoalCheer, true);
        SoundSetting.Toggle(false);
        Assert.False(SoundSetting.Sounds);
        rig.Step(12);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.Equal(Rig.CheerLevel, rig.Heard(), 5);

        rig.Manager.Stop();
        Assert.False(rig.Manager.IsPlaying);

        SoundSetting.Toggle(true);
        rig.Manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.True(rig.Manager.IsPlaying);
        rig.Manager.muteSounds = true;
        rig.Manager.Stop();
        Assert.True(rig.Manager.IsPlaying);
    }

    [Fact]
    public void TheNewestManagerIsSharedAndAGoneOneIsLookedUpAgain()
    {
        using var rig = new Rig();
        var second = Rig.NewManager(Array.Empty<GameSound>());
        Assert.Same(second, AudioManager.Instance);

        EngineObject.Destroy(second.GameObject);
        // The lookup is checked after a frame, when the destruction has taken effect.
        rig.Step();
        Assert.Same(rig.Manager, AudioManager.Instance);

        EngineObject.Destroy(rig.Manager.GameObject);
        rig.Step();
        Assert.Null(AudioManager.Instance);
    }

    /// <summary>
    /// With 3000 draws each clip is expected 1000 times with a standard deviation of about 26, so a
    /// margin of 120 leaves room for chance but not for a clip that is favoured or left out.
    /// </summary>
    [Fact]
    public void RandomClipsComeUniformlyFromAllOfThem()
    {
        using var rig = new Rig();
        var sound = Rig.Sound(SoundType.Kick, 0.1f, 0.2f, 0.3f);
        var counts = new int[3];
        for (int i = 0; i < 3000; i++)
        {
            // A clip that is not in the list gives index -1, which throws here instead of going
            // unnoticed.
            counts[Array.IndexOf(sound.clips!, sound.GetRandomClip())]++;
        }

        Assert.All(counts, c => Assert.InRange(c, 880, 1120));
        // No clips and a negative index both give null, so callers can ask without checking first.
        Assert.Null(new GameSound().GetRandomClip());
        Assert.Null(sound.GetClip(-1));
    }
}
