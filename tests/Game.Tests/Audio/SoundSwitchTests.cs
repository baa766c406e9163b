using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Kelvanor.Game.Tests.Audio;

public class SoundSwitchTests
{
    /// <summary>
    /// The settings, pause and practice result windows switch the sound through the match controller;
    /// the sound player must hear that at once, not only after the next scene builds a new one.
    /// </summary>
    [Fact]
    public void ASwitchInAnyWindowReachesTheSoundPlayerAndTheMatchListenersAlike()
    {
        using var h = new GameHost();
        var go = new GameObject("sounds");
        go.AddComponent<AudioSource>().PlayOnAwake = false;
        var manager = go.AddComponent<AudioManager>();
        var clip = new AudioClip("kick", new float[AudioSystem.SampleRate], 1, AudioSystem.SampleRate);
        manager.sounds = new[] { new GameSound { type = SoundType.Kick, clips = new[] { clip } } };
        int heard = 0;
        global::Game.SoundsHandler listener = _ => heard++;
        global::Game.SoundSettingToggled += listener;
        h.Step(12);

        global::Game.ToggleSounds(false);
        manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.False(manager.IsPlaying);
        Assert.False(SoundSetting.Sounds);

        SoundSetting.Toggle(true);
        manager.PlayRandomSoundOfType(SoundType.Kick, true);
        Assert.True(manager.IsPlaying);
        Assert.Equal(2, heard);

        global::Game.SoundSettingToggled -= listener;
        global::Game.ToggleSounds(false);
        Assert.Equal(2, heard);
    }
}
