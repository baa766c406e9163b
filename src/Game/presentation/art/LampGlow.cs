/*
 * Keeps a world-space copy of the halos for the render world to draw, since they are authored in
 * the object's own space. Enabling places the halos and registers this as a particle source,
 * disabling unregisters it, and in between a late update places them again when the object's
 * matrix has changed.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>Soft halos round lit floodlight lamps: camera-facing glows, placed in the object's own space, drawn while it is active.</summary>
public sealed class LampGlow : Behaviour, IParticleSource
{
    /// <summary>Halos in the object's own space.</summary>
    public ParticleVertex[] Halos = Array.Empty<ParticleVertex>();

    public Material? GlowMaterial;

    [NotCopied]
    private ParticleVertex[] placed = Array.Empty<ParticleVertex>();

    [NotCopied]
    private Matrix4x4 placedAt;

    public bool IsVisible => IsActiveAndEnabled && Halos.Length > 0;

    public int Layer => GameObject.Layer;

    public Material? Material => GlowMaterial;

    public ReadOnlySpan<ParticleVertex> Particles => placed;

    protected override void OnEnable()
    {
        // Placed before registering, so the source never offers stale positions.
        Place();
        Host.Require().GetSystem<RenderWorld>().ParticleSources.Add(this);
    }

    protected override void OnDisable() => Host.Require().GetSystem<RenderWorld>().ParticleSources.Remove(this);

    protected override void LateUpdate()
    {
        // Only movement is noticed here: edits to Halos on a still object wait until it moves or
        // is enabled again.
        if (Transform.LocalToWorld != placedAt)
        {
            Place();
        }
    }

    private void Place()
    {
        if (placed.Length != Halos.Length)
        {
            placed = new ParticleVertex[Halos.Length];
        }

        placedAt = Transform.LocalToWorld;
        for (int i = 0; i < Halos.Length; i++)
        {
            // Only the position is transformed; a scaled object spreads its halos but leaves their
            // other values alone.
            placed[i] = Halos[i] with { Position = Vector3.Transform(Halos[i].Position, placedAt) };
        }
    }
}
