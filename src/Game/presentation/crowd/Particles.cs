using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>One particle system of the crowd, tinted by its side's team colour and replayed until stopped.</summary>
public class Particles : Behaviour
{
    /// <summary>Confetti and flashes wait this long (a random span) before each burst.</summary>
    public const float MinDelay = 0.5f;
    public const float MaxDelay = 3f;

    /// <summary>Smoke fades to this grey.</summary>
    public static readonly Color SmokeEnd = new(0.5f, 0.5f, 0.5f, 1f);

    public CrowdParticleType type;
    public bool leftSide;

    internal ParticleSystem? ps;
    public bool stopped;

    [NotCopied]
    private bool _subscribed;

    public void Setup()
    {
        // A flash only needs its system; there is nothing else to set.
    }

    public void Setup(Color leftSmokeColor, Color rightSmokeColor)
    {
        var side = (leftSide ? leftSmokeColor : rightSmokeColor) with { A = 1f };
        switch (type)
        {
            case CrowdParticleType.Konfety when ps is { } p && p:
                p.StartColor = side;
                break;
            case CrowdParticleType.Smoke:
                SetSmokeColor(side, SmokeEnd);
                break;
        }
    }

    public void SetSmokeColor(Color colorFrom, Color colorTo)
    {
        if (type != CrowdParticleType.Smoke || ps is not { } p || !p)
        {
            return;
        }

        p.ColorOverLifetime = new ColorGradient(
            new[] { (0f, colorFrom), (1f, colorTo) },
            new[] { (0f, 1f), (0.5f, 0.8f), (1f, 0f) });
    }

    public void Play()
    {
        stopped = false;
        PlayParticle();
    }

    public void PlayParticle()
    {
        if (ps is not { } p || !p)
        {
            return;
        }

        if (type is CrowdParticleType.Konfety or CrowdParticleType.Flash)
        {
            p.StartDelay = Random.Range(MinDelay, MaxDelay);
        }

        p.Play();
    }

    public void Stop()
    {
        stopped = true;
        if (ps is not { } p || !p)
        {
            return;
        }

        if (type == CrowdParticleType.Smoke)
        {
            p.Clear();
        }

        p.Stop();
    }

    /// <summary>Replays the system when it stops by itself.</summary>
    public void OnParticleSystemStopped(ParticleSystem system)
    {
        if (!stopped)
        {
            PlayParticle();
        }
    }

    protected override void Awake() => ps = GetComponent<ParticleSystem>();

    protected override void OnEnable()
    {
        if (ps is { } p && p && !_subscribed)
        {
            p.Stopped += OnParticleSystemStopped;
            _subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (ps is { } p && p && _subscribed)
        {
            p.Stopped -= OnParticleSystemStopped;
        }

        _subscribed = false;
    }
}
