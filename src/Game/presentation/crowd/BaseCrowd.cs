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

    /// <summary>Takes the noise source and hands the crowd to the match.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Asks the match to set the crowd up.</summary>
    protected override void Start() => throw new NotImplementedException();

    public virtual void ToggleSounds(bool on) => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    public void SetupParticles(Color leftSmokeColor, Color rightSmokeColor) => throw new NotImplementedException();

    public void PlayParticles(bool smoke, bool konfety, bool flash) => throw new NotImplementedException();

    public void StopParticles(bool smoke, bool konfety, bool flash) => throw new NotImplementedException();
}
