/*
 * Builds the weather objects through callbacks handed to Template.Create, which attach a component
 * and its material. Rain and snow share one falling-particle component and differ in the values
 * set on it. For the night lights, each lamp adds a quad to one shared mesh and one halo to an
 * array, and both end up on the same object.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Templates the weather switch makes its objects from: rain and snow (each a <see cref="WeatherFall"/>
/// that keeps itself round the main camera, whatever it hangs under) and the night lights (glowing
/// lamp faces and halos at the stadium's floodlights, laid out for a parent at the origin).
/// </summary>
public static class WeatherArt
{
    public static GameObject RainTemplate() => Template.Create("Rain", go =>
    {
        var material = new Material("Transparent") { Name = "rain", Color = Color.White, MainTexture = SpriteArt.Streak() };
        go.AddComponent(new WeatherFall
        {
            Count = 1400,
            Velocity = new Vector3(-3f, -38f, 2f),
            Size = new FloatRange(0.8f, 1.3f),
            Tint = new Color(0.82f, 0.86f, 0.92f, 0.55f),
            FallMaterial = material,
        });
    });

    public static GameObject SnowTemplate() => Template.Create("Snow", go =>
    {
        var material = new Material("Transparent") { Name = "snow", Color = Color.White, MainTexture = SpriteArt.Blob(16, 0.35f, "flake") };
        // Values not set here keep WeatherFall's defaults. A flake at 4 units a second takes 9
        // seconds to cross this 36-unit height.
        go.AddComponent(new WeatherFall
        {
            Count = 1100,
            Box = new Vector3(70f, 36f, 80f),
            Velocity = new Vector3(1.2f, -4f, 0.6f),
            Sway = 1.6f,
            Size = new FloatRange(0.22f, 0.42f),
            Tint = new Color(1f, 1f, 1f, 0.92f),
            NearClear = 2.5f,
            FallMaterial = material,
        });
    });

    public static GameObject NightLightsTemplate(IReadOnlyList<Lamp> lamps) => Template.Create("Night Lights", go =>
    {
        var b = new MeshBuilder { Color = Color.White };
        var halos = new ParticleVertex[lamps.Count];
        for (int i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            var aim = lamp.Aim;
            // Side and up span the lamp's face, so aim must have unit length and must not be
            // vertical. An aim of (0, 0, 1) gives side (1, 0, 0) and up (0, 1, 0).
            var side = MathX.Normalized(Vector3.Cross(Vector3.UnitY, aim));
            var up = Vector3.Cross(aim, side);
            var c = lamp.Position + aim * 0.05f;
            float w = lamp.Width * 0.5f, h = lamp.Height * 0.5f;
            ArtMeshes.Quad(b, c - side * w - up * h, c + side * w - up * h, c + side * w + up * h, c - side * w + up * h, aim);
            // The halo sits further out than the lit face, 0.6 against 0.05; a lamp 4 wide and 2
            // high gets size 12.
            halos[i] = new ParticleVertex { Position = lamp.Position + aim * 0.6f, Size = MathF.Max(lamp.Width, lamp.Height) * 3f, Color = new Color(1f, 0.95f, 0.82f, 0.55f) };
        }

        var lit = new Material("Unlit") { Name = "lamps lit", Color = new Color(1f, 0.98f, 0.9f) };
        ArtMeshes.Solid("Lamps", go.Transform, b.ToMesh("lamp faces"), lit);
        var glow = new Material("Additive") { Name = "lamp glow", Color = Color.White, MainTexture = SpriteArt.Blob(64, 0.08f, "glow", 2.2f) };
        go.AddComponent(new LampGlow { Halos = halos, GlowMaterial = glow });
    });
}
