using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>A row of seats: a line along its treads (world points), the way the seats face, its height.</summary>
public sealed record SeatRow(Vector3[] Line, Vector3[] Facing, int Tier, int Row, bool Covered);

/// <summary>A lamp of the floodlights: where it hangs and the way it shines.</summary>
public readonly record struct Lamp(Vector3 Position, Vector3 Aim, float Width, float Height);

/// <summary>What the stands builder made: the structure, its seat rows for the crowd, and its floodlight lamps.</summary>
public sealed class StandParts
{
    public required GameObject Root { get; init; }

    public required List<SeatRow> Rows { get; init; }

    public required List<Lamp> Lamps { get; init; }

    /// <summary>Where the teams come out of the tunnel, on the ground at the foot of the near stand.</summary>
    public required Vector3 TunnelMouth { get; init; }

    /// <summary>The structure's material: unlit, its daylight baked in; the weather tints its colour.</summary>
    public Material Material => Root.Transform.Find("Structure")!.GetComponent<MeshRenderer>()!.SharedMaterial!;

    public const float TunnelHalfWidth = 6f;
}

/// <summary>
/// Tiered stands swept along the pitch's outline: a profile of front wall, rows (tread and riser),
/// walkways between tiers, back wall, then a roof swept the same way. Vertex colours carry the seats,
/// concrete and trim, darkened under the roof; the whole structure is one mesh and one material and
/// casts no shadow, so the sun's shadow map stays on the pitch.
/// </summary>
public static class StandArt
{
    /// <summary>Height of the wall in front of the first row.</summary>
    public const float FrontWall = 3f;

    private const float FrontZ = 60f, FrontX = 116f, BowlCorner = 24f;

    /// <summary>A point of the line a stand is swept along, with its outward normal on the ground.</summary>
    private readonly record struct PathPoint(Vector3 P, Vector3 N);

    private readonly record struct Segment(Vector2 A, Vector2 B, Color Color, int Tier, int Row);

    public static StandParts Build(StadiumDesign design, Vector3 towardsSun, Transform? parent = null)
    {
        var root = new GameObject("Stands", parent);
        var b = new MeshBuilder();
        var rows = new List<SeatRow>();
        var lamps = new List<Lamp>();
        if (design.Layout == StandLayout.Bowl)
        {
            var path = BowlPath(6);
            var profile = Profile(design, design.SideTiers, out float roofFront, out float back, out float top);
            Sweep(b, path, profile, closed: true, rows, design.RoofFar ? roofFront : float.MaxValue);
            if (design.RoofNear)
            {
                Roof(b, design, path, closed: true, roofFront, back, top);
            }
            else
            {
                // Open over the near touch line, where the broadcast camera looks down from: the ring
                // starts at the near right corner and runs round to the near left one.
                int nearRight = path.FindIndex(p => p.N.Z < -0.999f && p.P.X > 0f);
                var open = path.Skip(nearRight).Concat(path.Take(nearRight)).ToList();
                Roof(b, design, open, closed: false, roofFront, back, top);
            }

            BowlLamps(roofFront, top, lamps, design.RoofNear);
        }
        else
        {
            foreach (var (path, tiers, roofed) in SeparateStands(design))
            {
                var profile = Profile(design, tiers, out float roofFront, out float back, out float top);
                Sweep(b, path, profile, closed: false, rows, roofed ? roofFront : float.MaxValue);
                if (roofed)
                {
                    Roof(b, design, path, closed: false, roofFront, back, top);
                }
            }

            Towers(b, design, lamps);
        }

        Tunnel(b, design);
        var mesh = b.ToMesh("stands " + design.Name);
        BakeDaylight(mesh, towardsSun);
        var material = new Material("Unlit") { Name = "stands", Color = Color.White, RenderQueue = ArtMeshes.StandsQueue };
        var stands = ArtMeshes.Solid("Structure", root.Transform, mesh, material);
        stands.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        return new StandParts { Root = root, Rows = rows, Lamps = lamps, TunnelMouth = new Vector3(0, 0, -FrontZ + 2f) };
    }

    /// <summary>
    /// Sunny daylight into the vertex colours, as the lit shader would give it (ambient by how much a
    /// face looks up, the sun by its angle, bright light rolled off): the stands never move and take
    /// no shadows, so they are drawn unlit, which saves a good share of the frame on large stands.
    /// </summary>
    private static void BakeDaylight(Mesh mesh, Vector3 towardsSun)
    {
        var sun = WeatherLook.Sunny;
        for (int i = 0; i < mesh.Colors.Length; i++)
        {
            var n = mesh.Normals[i];
            float diffuse = MathF.Max(0f, Vector3.Dot(n, towardsSun)) * sun.LightIntensity;
            float up = 0.8f + 0.2f * n.Y;
            var c = mesh.Colors[i];
            mesh.Colors[i] = new Color(
                Shoulder(c.R * (sun.Ambient.R * up + sun.LightColor.R * diffuse)),
                Shoulder(c.G * (sun.Ambient.G * up + sun.LightColor.G * diffuse)),
                Shoulder(c.B * (sun.Ambient.B * up + sun.LightColor.B * diffuse)));
        }

        static float Shoulder(float v) => v <= 0.75f ? v : 0.75f + (v - 0.75f) / (1f + 4f * (v - 0.75f));
    }

    /// <summary>The pitch's outline at the stands' front, rounded at the corners, anticlockwise seen from above.</summary>
    private static List<PathPoint> BowlPath(int cornerSteps)
    {
        var path = new List<PathPoint>();
        for (int q = 0; q < 4; q++)
        {
            float cx = (q == 0 || q == 3 ? 1 : -1) * (FrontX - BowlCorner);
            float cz = (q < 2 ? 1 : -1) * (FrontZ - BowlCorner);
            for (int k = 0; k <= cornerSteps; k++)
            {
                float a = (q * 90f + k * 90f / cornerSteps) * MathX.Deg2Rad;
                var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                path.Add(new PathPoint(new Vector3(cx, 0, cz) + n * BowlCorner, n));
            }
        }

        return path;
    }

    private static IEnumerable<(List<PathPoint> Path, StandTier[] Tiers, bool Roofed)> SeparateStands(StadiumDesign d)
    {
        const float sideHalf = 100f, endHalf = 46f;
        yield return (Straight(new Vector3(sideHalf, 0, FrontZ), new Vector3(-sideHalf, 0, FrontZ), Vector3.UnitZ), d.SideTiers, d.RoofFar);
        yield return (Straight(new Vector3(-sideHalf, 0, -FrontZ), new Vector3(sideHalf, 0, -FrontZ), -Vector3.UnitZ), d.SideTiers, d.RoofNear);
        yield return (Straight(new Vector3(FrontX, 0, -endHalf), new Vector3(FrontX, 0, endHalf), Vector3.UnitX), d.EndTiers, d.RoofEnds);
        yield return (Straight(new Vector3(-FrontX, 0, endHalf), new Vector3(-FrontX, 0, -endHalf), -Vector3.UnitX), d.EndTiers, d.RoofEnds);
    }

    private static List<PathPoint> Straight(Vector3 a, Vector3 c, Vector3 n) => new() { new PathPoint(a, n), new PathPoint(c, n) };

    /// <summary>
    /// The cross-section from the front wall's foot (depth 0, height 0) over the rows to the back wall's
    /// foot, as (depth outwards, height) segments. Also where a roof starts, the back and the top.
    /// </summary>
    private static List<Segment> Profile(StadiumDesign design, StandTier[] tiers, out float roofFront, out float back, out float top)
    {
        var list = new List<Segment>();
        var p = new Vector2(0, 0);
        void To(Vector2 q, Color c, int tier = -1, int row = -1)
        {
            list.Add(new Segment(p, q, c, tier, row));
            p = q;
        }

        To(new Vector2(0, FrontWall), design.Trim);
        roofFront = 0f;
        var walk = Color.Lerp(design.Concrete, Color.White, 0.25f);
        for (int t = 0; t < tiers.Length; t++)
        {
            var tier = tiers[t];
            if (t > 0)
            {
                To(p + new Vector2(tier.FrontGap, 0), walk);
                To(p + new Vector2(0, tier.FrontRise), design.Trim);
            }

            // A roof over a single tier covers its back two thirds; over two, the upper tier.
            if (t == tiers.Length - 1)
            {
                roofFront = p.X + (tiers.Length == 1 ? tier.Rows * tier.RowDepth / 3f : 0f);
            }

            for (int r = 0; r < tier.Rows; r++)
            {
                To(p + new Vector2(tier.RowDepth, 0), design.Seats[r % design.Seats.Length], t, r);
                To(p + new Vector2(0, tier.RowRise), design.Concrete);
            }
        }

        To(p + new Vector2(0.8f, 0), walk);
        To(p + new Vector2(0, 2.2f), design.Concrete);
        top = p.Y;
        To(p + new Vector2(0.6f, 0), design.Concrete);
        back = p.X;
        To(new Vector2(p.X, 0), design.Concrete * 0.82f);
        return list;
    }

    /// <summary>Sweeps the profile along the path; treads become seat rows for the crowd.</summary>
    private static void Sweep(MeshBuilder b, List<PathPoint> path, List<Segment> profile, bool closed, List<SeatRow> rows, float roofFront)
    {
        int n = path.Count, spans = closed ? n : n - 1;
        foreach (var s in profile)
        {
            var d2 = s.B - s.A;
            var n2 = MathX.Normalized(new Vector2(-d2.Y, d2.X));
            // Under a roof the rows fall into shade, deeper towards the back.
            float shade = s.A.X >= roofFront ? 0.72f : 1f;
            b.Color = (s.Color * shade) with { A = 1f };
            for (int i = 0; i < spans; i++)
            {
                var p = path[i];
                var q = path[(i + 1) % n];
                var normal = MathX.Normalized(p.N * n2.X + Vector3.UnitY * n2.Y + (q.N * n2.X + Vector3.UnitY * n2.Y));
                ArtMeshes.Quad(b, At(p, s.A), At(q, s.A), At(q, s.B), At(p, s.B), normal);
            }

            if (s.Row >= 0)
            {
                var line = new Vector3[n + (closed ? 1 : 0)];
                var facing = new Vector3[line.Length];
                float depth = s.A.X + (s.B.X - s.A.X) * 0.55f;
                for (int i = 0; i < line.Length; i++)
                {
                    var p = path[i % n];
                    line[i] = At(p, new Vector2(depth, s.A.Y));
                    facing[i] = -p.N;
                }

                rows.Add(new SeatRow(line, facing, s.Tier, s.Row, s.A.X >= roofFront));
            }
        }

        if (!closed)
        {
            // Side walls at the open ends: one upright rectangle under each tread or walkway.
            var dir = MathX.Normalized(path[^1].P - path[0].P);
            foreach (var (end, outward) in new[] { (path[0], -dir), (path[^1], dir) })
            {
                b.Color = profile[^1].Color;
                foreach (var s in profile)
                {
                    if (MathF.Abs(s.B.Y - s.A.Y) < 1e-4f && s.B.X > s.A.X)
                    {
                        ArtMeshes.Quad(b, At(end, new Vector2(s.A.X, 0)), At(end, new Vector2(s.B.X, 0)), At(end, s.B), At(end, s.A), outward);
                    }
                }
            }
        }
    }

    private static Vector3 At(PathPoint p, Vector2 dh) => p.P + p.N * dh.X + new Vector3(0, dh.Y, 0);

    /// <summary>A roof over the rows behind <paramref name="front"/>: a slab rising towards the pitch with a fascia along its edge.</summary>
    private static void Roof(MeshBuilder b, StadiumDesign design, List<PathPoint> path, bool closed, float front, float back, float top)
    {
        float lowH = top + 3.5f, highH = top + 5.5f, edge = front - 2f, rear = back + 1f;
        var under = Color.Lerp(design.Steel, Color.Black, 0.25f);
        var roofProfile = new List<Segment>
        {
            new(new Vector2(rear, lowH - 0.5f), new Vector2(edge, highH - 0.6f), under, -1, -1),
            new(new Vector2(edge, highH - 1.8f), new Vector2(edge, highH + 0.6f), design.Trim, -1, -1),
            new(new Vector2(edge, highH + 0.6f), new Vector2(rear, lowH), design.Roof, -1, -1),
            new(new Vector2(rear, lowH), new Vector2(rear, lowH - 0.5f), design.Steel, -1, -1),
        };
        Sweep(b, path, roofProfile, closed, new List<SeatRow>(), float.MaxValue);

        // Back columns carry the roof down to the ground behind the stand.
        b.Color = design.Steel;
        int spans = closed ? path.Count : path.Count - 1;
        for (int i = 0; i < spans; i++)
        {
            var p = path[i];
            var q = path[(i + 1) % path.Count];
            float length = (q.P - p.P).Length();
            int columns = Math.Max(1, (int)(length / 28f));
            for (int c = 0; c <= columns; c++)
            {
                var at = Vector3.Lerp(p.P, q.P, (float)c / columns);
                var n = MathX.Normalized(Vector3.Lerp(p.N, q.N, (float)c / columns));
                var foot = at + n * (rear - 0.4f);
                b.Box(new Vector3(0.8f, lowH, 0.8f), Matrix4x4.CreateTranslation(foot + new Vector3(0, lowH * 0.5f, 0)));
            }
        }
    }

    /// <summary>Lamps along the roof's edge over the touch lines (the near one only under a roof) and both ends.</summary>
    private static void BowlLamps(float roofFront, float top, List<Lamp> lamps, bool near)
    {
        float edge = roofFront - 2f, h = top + 5.5f - 1.4f;
        foreach (var (from, to, count) in new[]
        {
            (new Vector3(-80, 0, FrontZ), new Vector3(80, 0, FrontZ), 9),
            (new Vector3(-80, 0, -FrontZ), new Vector3(80, 0, -FrontZ), near ? 9 : 0),
            (new Vector3(FrontX, 0, -28), new Vector3(FrontX, 0, 28), 4),
            (new Vector3(-FrontX, 0, -28), new Vector3(-FrontX, 0, 28), 4),
        })
        {
            var outward = MathF.Abs(from.Z) > 1f ? new Vector3(0, 0, MathF.Sign(from.Z)) : new Vector3(MathF.Sign(from.X), 0, 0);
            for (int i = 0; i < count; i++)
            {
                var at = Vector3.Lerp(from, to, (i + 0.5f) / count) + outward * (edge - 0.3f) + new Vector3(0, h, 0);
                lamps.Add(new Lamp(at, MathX.Normalized(new Vector3(-at.X * 0.4f, -at.Y, -at.Z)), 2.4f, 0.8f));
            }
        }
    }

    /// <summary>A floodlight tower in each open corner: a tapering mast and a head of lamps turned to the pitch.</summary>
    private static void Towers(MeshBuilder b, StadiumDesign design, List<Lamp> lamps)
    {
        const float height = 62f;
        foreach (float sx in new[] { -1f, 1f })
        {
            foreach (float sz in new[] { -1f, 1f })
            {
                var foot = new Vector3(sx * 112f, 0, sz * 72f);
                b.Color = design.Steel;
                b.Cylinder(1.6f, 0.7f, height, 6, Matrix4x4.CreateTranslation(foot));
                var headCentre = foot + new Vector3(0, height + 2.5f, 0);
                var aim = MathX.Normalized(new Vector3(-foot.X * 0.55f, -headCentre.Y, -foot.Z));
                var turn = MathX.LookRotation(new Vector3(aim.X, 0, aim.Z)) * MathX.Euler(25f, 0, 0);
                var frame = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(headCentre);
                b.Box(new Vector3(11f, 6.5f, 0.8f), Matrix4x4.CreateTranslation(0, 0, 0.2f) * frame);
                b.Color = Color.Hex("#e9edf0");
                for (int row = 0; row < 3; row++)
                {
                    for (int col = 0; col < 5; col++)
                    {
                        var local = new Vector3(-4f + col * 2f, -2f + row * 2f, 0.75f);
                        b.Box(new Vector3(1.6f, 1.6f, 0.3f), Matrix4x4.CreateTranslation(local) * frame);
                        lamps.Add(new Lamp(Vector3.Transform(local + new Vector3(0, 0, 0.2f), frame), Vector3.Transform(Vector3.UnitZ, turn), 1.6f, 1.6f));
                    }
                }
            }
        }
    }

    /// <summary>The players' tunnel at the foot of the near stand: a dark mouth with a frame round it.</summary>
    private static void Tunnel(MeshBuilder b, StadiumDesign design)
    {
        float w = StandParts.TunnelHalfWidth - 1f, h = 4.2f, z = -FrontZ;
        b.Color = design.Trim;
        b.Box(new Vector3(w * 2f + 2f, 1f, 3f), Matrix4x4.CreateTranslation(0, h + 0.5f, z + 1.5f));
        b.Box(new Vector3(1f, h, 3f), Matrix4x4.CreateTranslation(-w - 0.5f, h * 0.5f, z + 1.5f));
        b.Box(new Vector3(1f, h, 3f), Matrix4x4.CreateTranslation(w + 0.5f, h * 0.5f, z + 1.5f));
        b.Color = Color.Hex("#0c0f14");
        ArtMeshes.Quad(b, new Vector3(-w, 0.02f, z + 0.05f), new Vector3(w, 0.02f, z + 0.05f), new Vector3(w, h, z + 0.05f), new Vector3(-w, h, z + 0.05f), Vector3.UnitZ);
    }
}
