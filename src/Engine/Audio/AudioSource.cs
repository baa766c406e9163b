namespace Kelvanor.Engine;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, optionally looping; music is a looping
/// source) and any number of overlapping one-shots. The game clock drives playback, so a sound
/// starts, ends and counts as playing the same way with or without a sound device.
/// A source that is switched off or whose object is deactivated falls silent and plays nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MaxPitch = 3f;

    private float volume = 1f;
    private float pitch = 1f;

    [NotCopied]
    internal Voice main;

    [NotCopied]
    internal bool mainPlaying;

    [NotCopied]
    internal bool paused;

    [NotCopied]
    internal List<Voice> oneShots = new();

    /// <summary>Gain the mixer reached at the end of the last block, so volume changes ramp instead of clicking.</summary>
    [NotCopied]
    internal float lastGain = -1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; applies to the main clip and every one-shot.</summary>
    public float Volume
    {
        get => volume;
        set => volume = MathX.Clamp01(value);
    }

    /// <summary>Playback speed and pitch together, 0..3.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = MathX.Clamp(value, 0f, MaxPitch);
    }

    public bool Loop { get; set; }

    /// <summary>A muted source goes on playing (and counts as playing) without being heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the clip whenever the source comes to life.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>True while the main clip or any one-shot plays and the source is not paused.</summary>
    public bool IsPlaying => IsActiveAndEnabled && !paused && (mainPlaying || oneShots.Count > 0);

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing the main clip that plays. One-shots go on.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip is null)
        {
            return;
        }

        ReleaseMain();
        main = new Voice(Clip, 1f);
        mainPlaying = true;
        paused = false;
    }

    /// <summary>Plays <paramref name="clip"/> over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip is null || clip.Samples == 0)
        {
            return;
        }

        oneShots.Add(new Voice(clip, Math.Max(0f, volumeScale)));
        paused = false;
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        ReleaseMain();
        var system = Host.Current?.FindSystem<AudioSystem>();
        foreach (var v in oneShots)
        {
            system?.Release(v, CurrentGain(v.Scale));
        }

        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds everything this source plays where it is until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (mainPlaying || oneShots.Count > 0)
        {
            paused = true;
        }
    }

    public void UnPause() => paused = false;

    protected internal override void OnEnable()
    {
        Host.Require().GetSystem<AudioSystem>().Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        Host.Current?.FindSystem<AudioSystem>()?.Remove(this);
    }

    internal float TargetGain => Mute ? 0f : volume;

    private float CurrentGain(float scale) => (lastGain < 0f ? TargetGain : lastGain) * scale;

    private void ReleaseMain()
    {
        if (mainPlaying)
        {
            Host.Current?.FindSystem<AudioSystem>()?.Release(main, CurrentGain(1f));
            mainPlaying = false;
        }
    }

    /// <summary>One playing clip: where it is and how loud relative to its source.</summary>
    internal struct Voice
    {
        public AudioClip Clip;
        public double Position;
        public float Scale;

        public Voice(AudioClip clip, float scale)
        {
            Clip = clip;
            Position = 0;
            Scale = scale;
        }
    }
}
