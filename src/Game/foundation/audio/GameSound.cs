using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

namespace Quorvin.Kelvanor.Audio;

/// <summary>The clips authored for one kind of sound, with the kind's volume and an off switch.</summary>
[Serializable]
[CopiedWithOwner]
public sealed class GameSound
{
    public bool mute;

    /// <summary>Volume factor of the kind, authored in 0.1..2.</summary>
    public float volumeMod = 1f;

    public SoundType type;

    public AudioClip[]? clips;

    public bool Muted => mute;

    public float VolumeMod => volumeMod;

    public SoundType Type => type;

    /// <summary>The clip at <paramref name="index"/>, or null when there is no such clip.</summary>
    public AudioClip? GetClip(int index) =>
        clips is null || index < 0 || index >= clips.Length ? null : clips[index];

    /// <summary>One of the clips, each as likely as the others; null when there are none.</summary>
    public AudioClip? GetRandomClip()
    {
        if (clips is null || clips.Length == 0)
        {
            return null;
        }

        return clips.Length == 1 ? clips[0] : clips[Random.Range(0, clips.Length)];
    }
}
