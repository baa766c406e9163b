using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>How a map effect shows its particle system on the menu's canvas, which draws no particles.</summary>
public enum MapParticleLook
{
    /// <summary>A glow that breathes, as bright as the system's start colour.</summary>
    Glow = 0,

    /// <summary>A ring that grows and fades over the system's life.</summary>
    Burst = 1,

    /// <summary>A sparkle that turns and twinkles while the system plays.</summary>
    Sparkle = 2,
}

/// <summary>
/// Draws a career-map effect as a UI image that follows its particle system: the system keeps the
/// state the map reads (playing, start colour, particles alive), the image is what the player sees.
/// </summary>
public sealed class MapParticles : UIBehaviour
{
    public const float BreathSpeed = 2.4f;
    public const float BurstGrowth = 2.2f;
    public const float SparkleTurn = 90f;

    public ParticleSystem? system;
    public Image? image;
    public MapParticleLook look;
    public Color tint = Color.White;

    private float _age;

    protected override void OnEnable()
    {
        base.OnEnable();
        _age = 0f;
    }

    protected override void LateUpdate()
    {
        if (!image || !system)
        {
            return;
        }

        _age += Time.DeltaTime;
        float alpha = system!.StartColor.A;
        float scale = 1f;
        switch (look)
        {
            case MapParticleLook.Glow:
                scale = 1f + 0.08f * MathF.Sin(_age * BreathSpeed);
                alpha *= system.IsEmitting ? 1f : 0f;
                break;
            case MapParticleLook.Burst:
                float life = MathF.Max(0.01f, system.StartLifetime.Max);
                float t = Math.Clamp(_age / life, 0f, 1f);
                scale = 0.5f + BurstGrowth * t;
                alpha *= system.ParticleCount > 0 ? 1f - t : 0f;
                break;
            case MapParticleLook.Sparkle:
                Transform.LocalEulerAngles = new Vector3(0f, 0f, _age * SparkleTurn);
                scale = 0.7f + 0.3f * MathF.Abs(MathF.Sin(_age * 1.7f));
                alpha *= system.IsEmitting ? 0.55f + 0.45f * MathF.Abs(MathF.Sin(_age * 2.3f)) : 0f;
                break;
        }

        var c = tint.WithAlpha(tint.A * alpha);
        if (image!.Color != c)
        {
            image.Color = c;
        }

        var s = new Vector3(scale, scale, 1f);
        if (Transform.LocalScale != s)
        {
            Transform.LocalScale = s;
        }
    }
}
