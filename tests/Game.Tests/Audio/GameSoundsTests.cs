/*
 * Checks the game's sound clips as plain sample data, and the scene player that offers them.
 * GameSounds supplies the clips by kind, plus the crowd and music loops; the tests measure
 * loudness, length, fade-out and the loop seam. One test swaps the host's platform to compare
 * clips made without and with a sound device.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Kelvanor.Game.Tests.Audio;

public class GameSoundsTests
{
    /// <summary>
    /// Returns the largest absolute sample, and fails on NaN or infinity first, because a range
    /// check on the peak alone could miss them.
    /// </summary>
    private static float Peak(AudioClip c)
    {
        float p = 0f;
        foreach (float s in c.Data)
        {
            Assert.True(float.IsFinite(s), $"{c.Name} holds a sample that is not a number");
            p = MathF.Max(p, MathF.Abs(s));
        }

        return p;
    }

    [Fact]
    public void EveryPlayedKindHasItsOwnAudibleUnclippedClips()
    {
        GameSounds.Prepare();
        // Kinds 1 to 23 without BackButton, so 22 in ascending order; the comparison below also
        // pins that order.
        var played = Enumerable.Range(1, 23).Where(k => k != (int)SoundType.BackButton).Select(k => (SoundType)k).ToArray();
        Assert.Equal(played, GameSounds.PlayedKinds);
        Assert.Empty(GameSounds.ClipsOf(SoundType.BackButton));

        var names = new HashSet<string>();
        foreach (var kind in played)
        {
            var clips = GameSounds.ClipsOf(kind);
            Assert.NotEmpty(clips);
            foreach (var c in clips)
            {
                // The name set spans the kinds, so a clip shared by two of them, or listed twice
                // in one, makes Add return false.
                Assert.True(names.Add(c.Name), $"{c.Name} serves two kinds");
                Assert.InRange(Peak(c), 0.3f, 0.95f);
                Assert.InRange(c.Length, 0.2f, 6f);

                // Each clip fades out rather than stopping while it still sounds.
                var end = c.Data[^(c.Channels * AudioSystem.SampleRate / 200)..];
                // The slice holds 1/200 of a second, 5 ms, multiplied by the channel count because
                // samples of the channels lie interleaved.
                Assert.True(end.ToArray().Max(MathF.Abs) < 0.01f, $"{c.Name} is cut off while it sounds");
            }
        }
    }

    [Theory]
    [InlineData("crowd")]
    [InlineData("music")]
    public void LoopsJoinWithoutAJump(string which)
    {
        var clip = which == "crowd" ? GameSounds.CrowdAmbience() : GameSounds.MenuMusic();
        var d = clip.Data;
        Assert.Equal(2, clip.Channels);
        Assert.InRange(Peak(clip), 0.3f, 0.95f);

        // The step from the last frame back to the first must be no bigger than the steps the sound
        // takes anyway; a seam would stand out far above them.
        var steps = new List<float>();
        for (int i = 2; i < d.Length; i += 2)
        {
            // In interleaved stereo the previous sample of the same channel lies two places back,
            // hence the start at index 2.
            steps.Add(MathF.Abs(d[i] - d[i - 2]));
        }

        steps.Sort();
        // The 99th percentile rather than the maximum, so a few rare spikes can't excuse a seam:
        // of 1000 sorted steps it takes index 990.
        float usual = steps[(int)(steps.Count * 0.99)];
        for (int ch = 0; ch < 2; ch++)
        {
            Assert.True(MathF.Abs(d[ch] - d[d.Length - 2 + ch]) <= usual, $"the {which} loop jumps at its seam");
        }
    }

    private sealed class DevicePlatform : IPlatform
    {
        public bool HasSoundDevice => true;

        public void OpenUrl(string url)
        {
        }
    }

    [Fact]
    public void ClipsLastAsLongWhetherOrNotADeviceHearsThem()
    {
        using var host = new Host(new HostOptions { Seed = 1, ThrowOnError = true });
        host.Scenes.LoadNow("test", _ => { });
        AudioClip[] All() => GameSounds.PlayedKinds.SelectMany(GameSounds.ClipsOf).Append(GameSounds.CrowdAmbience()).Append(GameSounds.MenuMusic()).ToArray();
        var silent = All();
        // Lengths are stored before the device appears, so the later comparison uses what was
        // reported in silence.
        var silentLengths = silent.Select(c => c.Samples).ToArray();
        host.Platform = new DevicePlatform();
        var heard = All();

        // The table's lengths must be the recipes' own, or a match would run differently with sound.
        Assert.Equal(heard.Select(c => (c.Name, c.Samples)), silent.Select((c, i) => (c.Name, silentLengths[i])));
        Assert.Equal(heard[0].Data.ToArray(), silent[0].Data.ToArray());
    }

    [Fact]
    public void TheScenePlayerCarriesEveryPlayedKind()
    {
        using var host = new Host(new HostOptions { Seed = 1, ThrowOnError = true });
        host.Scenes.LoadNow("test", _ => { });
        var manager = SoundPlayerObject.Create();
        Assert.Same(manager, AudioManager.Instance);
        Assert.Equal(GameSounds.PlayedKinds, manager.sounds!.Select(s => s.Type));
        Assert.All(manager.sounds!, s => Assert.InRange(s.VolumeMod, 0.1f, 2f));
        Assert.False(manager.GetComponent<AudioSource>()!.PlayOnAwake);
    }
}
