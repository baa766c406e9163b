using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Audio;

/// <summary>The sound-effect player that every scene making sounds carries: a quiet audio source and the manager over the whole library.</summary>
public static class SoundPlayerObject
{
    /// <summary>Adds the player to the scene being built (or under <paramref name="parent"/>) and starts making the sounds.</summary>
    public static AudioManager Create(Transform? parent = null)
    {
        GameSounds.Prepare();
        var go = new GameObject("AudioManager", parent);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var manager = go.AddComponent<AudioManager>();
        manager.sounds = GameSounds.Library();
        return manager;
    }
}
