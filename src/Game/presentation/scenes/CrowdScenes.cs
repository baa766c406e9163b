using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

public static partial class PresentationScenes
{
    private const int CrowdFrames = 4;

    /// <summary>
    /// A crowd scene: stand-in stands around the pitch wearing a flip-book crowd texture, the crowd's
    /// noise, and on each side smoke, confetti and camera flashes that the match tints and starts.
    /// The second stadium's crowd also fills its upper tier with one particle per seat block.
    /// </summary>
    private static void BuildCrowdScene(bool second)
    {
        var root = new GameObject(second ? "crowd druhy" : "crowd");
        var stands = new GameObject("stands", root.Transform);
        var frames = CrowdTextures();
        var material = new Material("Lit") { MainTexture = frames[0] };
        foreach (var (pos, size) in new[]
        {
            (new Vector3(0f, 6f, -72f), new Vector3(230f, 12f, 14f)),
            (new Vector3(0f, 6f, 72f), new Vector3(230f, 12f, 14f)),
            (new Vector3(-126f, 6f, 0f), new Vector3(14f, 12f, 130f)),
            (new Vector3(126f, 6f, 0f), new Vector3(14f, 12f, 130f)),
        })
        {
            var block = new GameObject("stand", stands.Transform);
            block.Transform.Position = pos;
            var mb = new MeshBuilder();
            mb.Box(size);
            block.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("stand");
            // Like the stadium's own stands they neither cast nor take shadows: the map stays on the pitch.
            var renderer = block.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.CastShadows = false;
            renderer.ReceiveShadows = false;
        }

        var source = root.AddComponent<AudioSource>();
        source.Clip = GameSounds.CrowdAmbience();
        source.Loop = true;
        source.PlayOnAwake = false;
        source.Volume = 0.5f;

        var crowd = root.AddComponent(new Crowd { crowdMaterial = material, crowdAnimation = frames, crowdRoot = stands });
        var smoke = new List<Particles>();
        var konfety = new List<Particles>();
        var flash = new List<Particles>();
        foreach (bool left in new[] { true, false })
        {
            float x = left ? -80f : 80f;
            smoke.Add(CrowdParticles(root.Transform, "smoke", CrowdParticleType.Smoke, left, new Vector3(x, 12f, 66f)));
            konfety.Add(CrowdParticles(root.Transform, "konfety", CrowdParticleType.Konfety, left, new Vector3(x, 14f, 68f)));
            flash.Add(CrowdParticles(root.Transform, "flash", CrowdParticleType.Flash, left, new Vector3(x, 8f, 72f)));
        }

        crowd.smokeParticles = smoke.ToArray();
        crowd.konfetyParticles = konfety.ToArray();
        crowd.flashParticles = flash.ToArray();

        if (second)
        {
            var seats = new GameObject("seats", root.Transform);
            var container = new GameObject("seat blocks", seats.Transform);
            for (int i = 0; i < 24; i++)
            {
                var block = new GameObject("block " + i, container.Transform);
                block.Transform.Position = new Vector3(-115f + i * 10f, 16f, 80f);
                block.AddComponent<BoxCollider>().Size = new Vector3(9f, 4f, 4f);
            }

            var ps = seats.AddComponent<ParticleSystem>();
            ps.PlayOnAwake = false;
            ps.RateOverTime = 0f;
            ps.StartSpeed = 0f;
            ps.SimulationSpace = ParticleSpace.World;
            ps.Material = material;
            seats.AddComponent(new Crowd2 { crowdMeshContainer = container.Transform });
        }
    }

    private static Particles CrowdParticles(Transform parent, string name, CrowdParticleType type, bool left, Vector3 at)
    {
        var go = new GameObject(name + (left ? " left" : " right"), parent);
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.SimulationSpace = ParticleSpace.World;
        switch (type)
        {
            case CrowdParticleType.Smoke:
                ps.Loop = true;
                ps.RateOverTime = 14f;
                ps.StartLifetime = new FloatRange(3f, 5f);
                ps.StartSpeed = new FloatRange(1f, 3f);
                ps.StartSize = new FloatRange(3f, 6f);
                ps.SizeOverLifetime = LifetimeCurve.Linear(0.6f, 1.6f);
                ps.Shape = ParticleShape.Box;
                ps.BoxSize = new Vector3(30f, 1f, 3f);
                break;
            case CrowdParticleType.Konfety:
                ps.Loop = false;
                ps.Duration = 2f;
                ps.RateOverTime = 0f;
                ps.Bursts = new List<ParticleBurst> { new(0f, new FloatRange(60f, 90f)) };
                ps.StartLifetime = new FloatRange(2f, 3.5f);
                ps.StartSpeed = new FloatRange(6f, 12f);
                ps.StartSize = new FloatRange(0.3f, 0.6f);
                ps.GravityModifier = 0.15f;
                ps.Angle = 35f;
                break;
            default:
                ps.Loop = false;
                ps.Duration = 0.6f;
                ps.RateOverTime = 0f;
                ps.Bursts = new List<ParticleBurst> { new(0f, new FloatRange(4f, 9f)) };
                ps.StartLifetime = new FloatRange(0.08f, 0.18f);
                ps.StartSpeed = 0f;
                ps.StartSize = new FloatRange(0.8f, 1.4f);
                ps.Shape = ParticleShape.Box;
                ps.BoxSize = new Vector3(40f, 6f, 2f);
                break;
        }

        return go.AddComponent(new Particles { type = type, leftSide = left });
    }

    /// <summary>Rows of spectators in bright shirts; each frame lifts a different share of them.</summary>
    private static Texture2D[] CrowdTextures()
    {
        string[] shirts = { "#d8263a", "#f3f6fb", "#1b4fa0", "#ffc83d", "#0f8f6a", "#6a2fb0" };
        var frames = new Texture2D[CrowdFrames];
        for (int f = 0; f < CrowdFrames; f++)
        {
            var sb = new System.Text.StringBuilder("<rect width=\"64\" height=\"64\" fill=\"#1a2440\"/>");
            int k = 0;
            for (int row = 0; row < 6; row++)
            {
                for (int col = 0; col < 8; col++, k++)
                {
                    float lift = (k * 7 + f * 3) % 4 == 0 ? -1.6f : 0f;
                    float cx = col * 8 + 4 + (row % 2) * 2, cy = row * 10.5f + 6 + lift;
                    sb.Append(System.FormattableString.Invariant($"<rect x=\"{cx - 3}\" y=\"{cy}\" width=\"6\" height=\"5\" rx=\"1.5\" fill=\"{shirts[(k * 5 + row) % shirts.Length]}\"/>"));
                    sb.Append(System.FormattableString.Invariant($"<circle cx=\"{cx}\" cy=\"{cy - 1.6f}\" r=\"2\" fill=\"{(k % 3 == 0 ? "#8d5a3b" : k % 3 == 1 ? "#e0b48f" : "#c68a5e")}\"/>"));
                }
            }

            frames[f] = Svg("crowd " + f, sb.ToString(), 128);
        }

        return frames;
    }
}
