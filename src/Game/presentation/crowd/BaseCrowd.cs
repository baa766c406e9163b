/*
 * Ties a crowd's noise to the game's sound setting and relays particle commands to three groups of
 * emitters. Awake registers the crowd with the match and fetches the audio source, which Start
 * needs to begin the noise when sounds are on. While enabled, the crowd listens for changes to the
 * setting and answers them in ToggleSounds. The field _soundsOn lets a repeated toggle return
 * early, and _particlesPlaying does the same for a stop when nothing is marked as playing.
 */
using Kelvanor.Engine;

/// <summary>The crowd of a stadium: its noise and its smoke, confetti and camera flashes.</summary>
public class BaseCrowd : Behaviour
{
    public Particles[] smokeParticles = Array.Empty<Particles>();
    public Particles[] konfetyParticles = Array.Empty<Particles>();
    public Particles[] flashParticles = Array.Empty<Particles>();

    internal bool _particlesPlaying;
    internal bool _soundsOn;
    internal AudioSource? _sounds;
    internal bool _awake;
    internal bool _start;

    [NotCopied]
    private Game.SoundsHandler? _toggle;

    /// <summary>Takes the noise source and hands the crowd to the match.</summary>
    protected override void Awake()
    {
        // A repeated call returns here, so this crowd is assigned to the match only once.
        if (_awake)
        {
            return;
        }

        _awake = true;
        if (Game.Instance is { } g && g)
        {
            g.AssignCrowd(this);
        }
        else
        {
            Enabled = true;
        }

        _sounds = GetComponent<AudioSource>();
    }

    /// <summary>Asks the match to set the crowd up.</summary>
    protected override void Start()
    {
        if (_start)
        {
            return;
        }

        _start = true;
        if (Game.Instance is { } g && g)
        {
            g.SetupCrowd();
        }

        if (_sounds is { } s && s)
        {
            if (Game.Sounds)
            {
                s.Play();
                _soundsOn = true;
            }
            else
            {
                _soundsOn = false;
            }
        }
    }

    public virtual void ToggleSounds(bool on)
    {
        // An unchanged setting is ignored, so Play is not called again on noise that was already
        // started.
        if (on == _soundsOn)
        {
            return;
        }

        if (_sounds is { } s && s)
        {
            if (on)
            {
                s.Play();
            }
            else
            {
                s.Stop();
            }
        }

        _soundsOn = on;
    }

    protected override void OnEnable()
    {
        // Through the virtual slot, so that a subclass's answer is the one subscribed.
        _toggle ??= on => ToggleSounds(on);
        // The delegate is kept in a field because OnDisable must remove the same instance; a new
        // lambda there would not match this one.
        Game.SoundSettingToggled += _toggle;
    }

    protected override void OnDisable()
    {
        if (_toggle is not null)
        {
            Game.SoundSettingToggled -= _toggle;
        }
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public void SetupParticles(Color leftSmokeColor, Color rightSmokeColor)
    {
        foreach (var p in smokeParticles)
        {
            p.Setup(leftSmokeColor, rightSmokeColor);
        }

        foreach (var p in konfetyParticles)
        {
            p.Setup(leftSmokeColor, rightSmokeColor);
        }

        foreach (var p in flashParticles)
        {
            p.Setup();
        }
    }

    public void PlayParticles(bool smoke, bool konfety, bool flash)
    {
        Each(smoke, konfety, flash, p => p.Play());
        // One flag covers the three groups, so starting just the confetti is enough to let a later
        // StopParticles through.
        _particlesPlaying = smoke || konfety || flash;
    }

    /// <summary>Stopping any group clears the playing flag for all of them; the match always stops the three together.</summary>
    public void StopParticles(bool smoke, bool konfety, bool flash)
    {
        if (!_particlesPlaying)
        {
            return;
        }

        Each(smoke, konfety, flash, p => p.Stop());
        // The flag is true on reaching this line, so a call with three false arguments stops
        // nothing and leaves it true.
        _particlesPlaying = !(smoke || konfety || flash);
    }

    private void Each(bool smoke, bool konfety, bool flash, Action<Particles> act)
    {
        if (smoke)
        {
            Array.ForEach(smokeParticles, act);
        }

        if (konfety)
        {
            Array.ForEach(konfetyParticles, act);
        }

        if (flash)
        {
            Array.ForEach(flashParticles, act);
        }
    }
}
