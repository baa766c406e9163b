using Kelvanor.Engine;

/// <summary>A crowd drawn as one particle per seat block.</summary>
public class Crowd2 : Behaviour
{
    public Transform? crowdMeshContainer;

    internal ParticleSystem? _p;
    internal int _maxParticles;

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();
}
