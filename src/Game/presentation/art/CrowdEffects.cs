using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>The kinds of effect in the stands, numbered as the crowd's particle types are.</summary>
public enum CrowdEffectKind
{
    Smoke = 0,
    Confetti = 1,
    Flash = 2,
}

/// <summary>One effect system in the stands and the side it stands on (left is negative x).</summary>
public readonly record struct CrowdEffect(ParticleSystem System, CrowdEffectKind Kind, bool LeftSide);

/// <summary>
/// Coloured smoke from the front of each end stand, confetti thrown up over it and camera flashes
/// across each half of the stands. Nothing plays by itself: the crowd's code sets the team colours
/// (smoke as a colour over life, confetti as the start colour) and plays them. Confetti and flashes
/// run once and stop, so each burst ends with the system's stop notice; smoke loops until stopped.
/// </summary>
public static class CrowdEffects
{
    public static List<CrowdEffect> Build(Transform? parent)
    {
        var smoke = new Material("Transparent") { Name = "smoke", Color = Color.White };
        smoke.MainTexture = SpriteArt.Puff();
        var paper = new Material("Transparent") { Name = "confetti", Color = Color.White, MainTexture = SpriteArt.Square() };
        var flash = new Material("Additive") { Name = "flash", Color = Color.White, MainTexture = SpriteArt.Sparkle() };
        var root = new GameObject("Crowd Effects", parent);
        var list = new List<CrowdEffect>();
        float endFront = 117f, wallTop = StandArt.FrontWall + 0.5f;
        foreach (bool left in new[] { true, false })
        {
            float sx = left ? -1f : 1f;
            foreach (float z in new[] { -16f, 16f })
            {
                list.Add(new CrowdEffect(Smoke(root.Transform, new Vector3(sx * endFront, wallTop, z), smoke), CrowdEffectKind.Smoke, left));
                list.Add(new CrowdEffect(Confetti(root.Transform, new Vector3(sx * (endFront + 6f), wallTop + 4f, z * 1.6f), paper), CrowdEffectKind.Confetti, left));
            }

            // Flashes over the end stand and over this half of each side stand, on the slope of the rows.
            list.Add(new CrowdEffect(Flashes(root.Transform, new Vector3(sx * (endFront + 10f), 9f, 0), new Vector3(0, 0, 80f), sx > 0 ? 90f : -90f, flash), CrowdEffectKind.Flash, left));
            foreach (float sz in new[] { -1f, 1f })
            {
                list.Add(new CrowdEffect(Flashes(root.Transform, new Vector3(sx * 50f, 9f, sz * 70f), new Vector3(90f, 0, 0), sz > 0 ? 0f : 180f, flash), CrowdEffectKind.Flash, left));
            }
        }

        return list;
    }

    private static ParticleSystem System(Transform parent, string name, Vector3 at, Quaternion rotation, Action<ParticleSystem> setup)
    {
        var go = new GameObject(name, parent);
        go.Transform.SetPositionAndRotation(at, rotation);
        var ps = new ParticleSystem { PlayOnAwake = false, SimulationSpace = ParticleSpace.World };
        setup(ps);
        return go.AddComponent(ps);
    }

    private static ParticleSystem Smoke(Transform parent, Vector3 at, Material material) =>
        System(parent, "Smoke", at, MathX.Euler(-90f, 0, 0), ps =>
        {
            ps.Material = material;
            ps.Loop = true;
            ps.Duration = 4f;
            ps.RateOverTime = 6f;
            ps.MaxParticles = 32;
            ps.StartLifetime = new FloatRange(3.5f, 5f);
            ps.StartSpeed = new FloatRange(1.5f, 3f);
            ps.StartSize = new FloatRange(2.5f, 4f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.RotationSpeed = new FloatRange(-20f, 20f);
            ps.Shape = ParticleShape.Cone;
            ps.Angle = 22f;
            ps.Radius = 1.5f;
            ps.SizeOverLifetime = LifetimeCurve.Linear(0.6f, 2f);
            ps.ColorOverLifetime = new ColorGradient(new[] { (0f, Color.White), (1f, Color.Grey) }, new[] { (0f, 1f), (0.5f, 0.8f), (1f, 0f) });
        });

    private static ParticleSystem Confetti(Transform parent, Vector3 at, Material material) =>
        System(parent, "Confetti", at, MathX.Euler(-90f, 0, 0), ps =>
        {
            ps.Material = material;
            ps.Loop = false;
            ps.Duration = 1f;
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, new FloatRange(60f, 90f)));
            ps.MaxParticles = 120;
            ps.StartLifetime = new FloatRange(2.5f, 3.5f);
            ps.StartSpeed = new FloatRange(7f, 12f);
            ps.StartSize = new FloatRange(0.3f, 0.45f);
            ps.StartRotation = new FloatRange(0f, 360f);
            ps.RotationSpeed = new FloatRange(-400f, 400f);
            ps.GravityModifier = 0.12f;
            ps.Shape = ParticleShape.Cone;
            ps.Angle = 35f;
            ps.Radius = 2f;
            ps.ColorOverLifetime = new ColorGradient(new[] { (0f, Color.White), (1f, Color.White) }, new[] { (0f, 1f), (0.8f, 1f), (1f, 0f) });
        });

    private static ParticleSystem Flashes(Transform parent, Vector3 at, Vector3 spread, float yaw, Material material) =>
        System(parent, "Flashes", at, MathX.Euler(0, yaw, 0) * MathX.Euler(63f, 0, 0), ps =>
        {
            // The box lies on the slope of the rows, so flashes sit on the crowd rather than in the air.
            ps.Material = material;
            ps.Loop = false;
            ps.Duration = 1.2f;
            ps.RateOverTime = 5f;
            ps.Bursts.Add(new ParticleBurst(0f, new FloatRange(2f, 4f)));
            ps.MaxParticles = 16;
            ps.StartLifetime = new FloatRange(0.08f, 0.16f);
            ps.StartSpeed = 0f;
            ps.StartSize = new FloatRange(1.2f, 2f);
            ps.StartRotation = new FloatRange(0f, 45f);
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector3(MathF.Max(spread.X, spread.Z), 16f, 1f);
            ps.SizeOverLifetime = LifetimeCurve.Linear(1f, 0.4f);
        });
}
