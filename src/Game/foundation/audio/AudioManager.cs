using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// Plays the game's sound effects by kind on the audio source of its own object. It follows the
/// player's sound switch, keeps one kind from stacking when it is asked for again and again (the
/// limit counts scaled game time, so during a pause a kind plays once), and lets single kinds be
/// switched off in the authored list. The most recently created manager is the shared one.
/// </summary>
public sealed class AudioManager : Behaviour
{
    [ThreadStatic]
    private static AudioManager? _instance;

    /// <summary>The manager plays and stops nothing at all.</summary>
    public bool muteSounds;

    /// <summary>Overall volume factor, authored in 0..2.</summary>
    public float volumeMod = 1f;

    /// <summary>Least scaled time in seconds between two starts of one kind by <see cref="PlayRandomSoundOfType"/>; 0 turns the limit off.</summary>
    public float playTimeout = 0.1f;

    public GameSound[]? sounds;

    [NotCopied]
    private AudioSource? _audioPlayer;

    /// <summary>Game time of each kind's last start. Every kind starts at 0, so nothing plays in the first <see cref="playTimeout"/>.</summary>
    [NotCopied]
    private Dictionary<SoundType, float> _timeoutMap = new(new SoundTypeComparer());

    [NotCopied]
    private AudioClip? _c;

    [NotCopied]
    private bool _useSounds;

    /// <summary>The shared manager; when it is gone, the first one found in the loaded scenes, or null.</summary>
    public static AudioManager? Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindObjectOfType<AudioManager>();
            }

            return _instance;
        }
    }

    /// <summary>Whether the manager's source plays anything (the menu waits for a click to end before loading).</summary>
    public bool IsPlaying => _audioPlayer != null && _audioPlayer.IsPlaying;

    protected override void Awake()
    {
        _instance = this;
        _timeoutMap = new Dictionary<SoundType, float>(new SoundTypeComparer());
        foreach (var kind in Enum.GetValues<SoundType>())
        {
            _timeoutMap[kind] = 0f;
        }

        _audioPlayer = GetComponent<AudioSource>();
        _useSounds = SoundSetting.Sounds;
    }

    protected override void OnEnable() => SoundSetting.Toggled += ToggleSounds;

    protected override void OnDisable() => SoundSetting.Toggled -= ToggleSounds;

    /// <summary>
    /// Plays a clip of the kind, picked at random. With <paramref name="oneShot"/> it plays over whatever
    /// plays, at the manager's and the kind's volume; otherwise it replaces the source's clip and plays at
    /// the source's own volume. A kind started less than <see cref="playTimeout"/> ago is dropped.
    /// </summary>
    public void PlayRandomSoundOfType(SoundType type, bool oneShot)
    {
        if (!CanPlay(type))
        {
            return;
        }

        float now = Time.TimeSinceStart;
        if (playTimeout > 0f && now - _timeoutMap.GetValueOrDefault(type) < playTimeout)
        {
            return;
        }

        var sound = FirstOfType(type);
        if (sound is null || sound.Muted)
        {
            return;
        }

        _c = sound.GetRandomClip();
        if (_c != null && _audioPlayer != null)
        {
            if (oneShot)
            {
                _audioPlayer.PlayOneShot(_c, volumeMod * sound.VolumeMod);
            }
            else
            {
                if (_audioPlayer.IsPlaying)
                {
                    _audioPlayer.Stop();
                }

                _audioPlayer.Clip = _c;
                _audioPlayer.Play();
            }
        }

        _timeoutMap[type] = now;
    }

    /// <summary>Plays clip <paramref name="index"/> of the kind over whatever plays, with no rate limit.</summary>
    public void PlaySoundOfType(SoundType type, int index)
    {
        if (!CanPlay(type))
        {
            return;
        }

        var sound = FirstOfType(type);
        if (sound is null || sound.Muted)
        {
            return;
        }

        _c = sound.GetClip(index);
        if (_c != null && _audioPlayer != null)
        {
            _audioPlayer.PlayOneShot(_c, volumeMod * sound.VolumeMod);
        }
    }

    /// <summary>Ends whatever the manager plays, also with the sound switch off; nothing when <see cref="muteSounds"/> is set.</summary>
    public void Stop()
    {
        if (!muteSounds && _audioPlayer != null && _audioPlayer.IsPlaying)
        {
            _audioPlayer.Stop();
        }
    }

    /// <summary>Follows the player's sound switch.</summary>
    public void ToggleSounds(bool t) => _useSounds = t;

    private bool CanPlay(SoundType type) =>
        !muteSounds && type != SoundType.Unknown && _useSounds && sounds is { Length: > 0 };

    /// <summary>The first entry of the kind; later entries of the same kind are never used.</summary>
    private GameSound? FirstOfType(SoundType type)
    {
        foreach (var s in sounds!)
        {
            if (s is not null && s.Type == type)
            {
                return s;
            }
        }

        return null;
    }
}
