using System.Numerics;
using Kelvanor.Engine;

/// <summary>Emits single particles at given points.</summary>
public class ParticleGrid : Behaviour
{
    public ParticleSystem? ps;

    public void PlayParticles(Vector3 pos, float size) => throw new NotImplementedException();
}
