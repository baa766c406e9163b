using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Builds a whole stadium from its design into the current scene: pitch, goals and nets, corner
/// flags, boards, stands, sky and sun, anchors, and the weather templates. The crowd is built apart
/// (<see cref="CrowdArt"/>), since it lives in a scene of its own.
/// </summary>
public static class StadiumArt
{
    /// <summary>The sun comes from behind the broadcast camera's side, high enough to keep shadows short.</summary>
    public static readonly Quaternion SunRotation = MathX.Euler(52f, 28f, 0f);

    public static StadiumParts Build(StadiumDesign design, Transform? parent = null)
    {
        var root = new GameObject("Stadium " + design.Name, parent);
        var (pitch, pitchMaterial) = PitchArt.Build(design, root.Transform);
        // Beyond the ground's edge no caster's shadow reaches (the sun stands high over the boards):
        // the apron takes the variant that does not look the shadow map up.
        ArtMeshes.Solid("Apron", root.Transform, ApronMesh(design), ArtMeshes.Painted("apron")).GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        var (left, right) = GoalArt.Build(root.Transform);
        var flags = ArtMeshes.Solid("Corner Flags", root.Transform, CornerFlagsMesh(), ArtMeshes.Painted("corner flags"), castShadows: true);
        var (boards, adverts) = BoardArt.Build(design, StandParts.TunnelHalfWidth, root.Transform);
        var stands = StandArt.Build(design, -Vector3.Transform(Vector3.UnitZ, SunRotation), root.Transform);
        var (sky, skyMaterial, pictures) = SkyArt.Build(root.Transform);

        var sunObject = new GameObject("Sun", root.Transform);
        sunObject.Transform.Rotation = SunRotation;
        var sun = sunObject.AddComponent(new Light { Type = LightType.Directional, Intensity = WeatherLook.Sunny.LightIntensity, Color = WeatherLook.Sunny.LightColor, ShadowStrength = 0.7f });

        return new StadiumParts
        {
            Design = design,
            Root = root,
            Pitch = pitch,
            PitchMaterial = pitchMaterial,
            Sun = sun,
            Sky = sky,
            SkyMaterial = skyMaterial,
            SkyPictures = pictures,
            LeftGoal = left,
            RightGoal = right,
            Boards = boards,
            AdvertMaterial = adverts,
            CornerFlags = flags,
            Stands = stands,
            RainTemplate = WeatherArt.RainTemplate(),
            SnowTemplate = WeatherArt.SnowTemplate(),
            NightLightsTemplate = WeatherArt.NightLightsTemplate(stands.Lamps),
        };
    }

    /// <summary>
    /// Ground round the mown part out to the horizon's edge, as a frame with a hole under the pitch:
    /// opaque surfaces are not drawn front to back, so ground under the grass would be shaded for nothing.
    /// </summary>
    public static Mesh ApronMesh(StadiumDesign design)
    {
        var b = new MeshBuilder { Color = Color.Lerp(design.Concrete, design.Grass, 0.35f) * 0.8f };
        float gx = PitchMeasures.GroundHalfX - 1f, gz = PitchMeasures.GroundHalfZ - 1f, ox = 350f, oz = 260f, y = -0.06f;
        void Part(float x0, float z0, float x1, float z1) =>
            ArtMeshes.Quad(b, new Vector3(x0, y, z0), new Vector3(x1, y, z0), new Vector3(x1, y, z1), new Vector3(x0, y, z1), Vector3.UnitY);
        Part(-ox, gz, ox, oz);
        Part(-ox, -oz, ox, -gz);
        Part(-ox, -gz, -gx, gz);
        Part(gx, -gz, ox, gz);
        return b.ToMesh("apron");
    }

    /// <summary>A striped pole on each corner with a yellow flag.</summary>
    public static Mesh CornerFlagsMesh()
    {
        var b = new MeshBuilder();
        float h = PitchMeasures.CornerFlagHeight;
        foreach (float x in new[] { -PitchMeasures.HalfLength, PitchMeasures.HalfLength })
        {
            foreach (float z in new[] { -PitchMeasures.HalfWidth, PitchMeasures.HalfWidth })
            {
                var at = Matrix4x4.CreateTranslation(x, 0, z);
                for (int band = 0; band < 4; band++)
                {
                    b.Color = band % 2 == 0 ? Color.White : Color.Hex("#ffd23a");
                    b.Cylinder(0.07f, 0.07f, h / 4f, 6, Matrix4x4.CreateTranslation(0, band * h / 4f, 0) * at, caps: band == 3);
                }

                // The flag flies outwards, away from the pitch.
                b.Color = Color.Hex("#ffd23a");
                b.Box(new Vector3(0.04f, 0.8f, 1.2f), Matrix4x4.CreateTranslation(0, h - 0.45f, MathF.Sign(z) * 0.62f) * at);
            }
        }

        return b.ToMesh("corner flags");
    }
}
