using Kelvanor.Engine;

/// <summary>One particle system of the crowd, tinted by its side's team colour and replayed until stopped.</summary>
public class Particles : Behaviour
{
    public CrowdParticleType type;
    public bool leftSide;

    internal ParticleSystem? ps;

    public bool stopped;

    public void Setup() => throw new NotImplementedException();

    public void Setup(Color leftSmokeColor, Color rightSmokeColor) => throw new NotImplementedException();

    public void SetSmokeColor(Color colorFrom, Color colorTo) => throw new NotImplementedException();

    public void Play() => throw new NotImplementedException();

    public void PlayParticle() => throw new NotImplementedException();

    public void Stop() => throw new NotImplementedException();

    /// <summary>Replays the system when it stops by itself.</summary>
    public void OnParticleSystemStopped(ParticleSystem system) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();
}
