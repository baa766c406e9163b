using System.Numerics;
using Kelvanor.Engine;

/// <summary>Emits single particles at given points.</summary>
public class ParticleGrid : Behaviour
{
    public ParticleSystem? ps;

    /// <summary>One particle at <paramref name="pos"/>, at rest and of size 1; <paramref name="size"/> is not used.</summary>
    public void PlayParticles(Vector3 pos, float size)
    {
        _ = size;
        Transform.Position = pos;
        ps?.Emit(new ParticleEmitParams { Position = pos, Velocity = Vector3.Zero, StartSize = 1f }, 1);
    }
}
