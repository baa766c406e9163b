using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// One goal as built: <see cref="Root"/> stands unrotated on the middle of the goal line, the frame
/// (posts, bar and the net's supports) beneath it, and <see cref="Net"/> with a material of its own.
/// The net's mesh is laid out in world axes from the root, so the dent that "_BallPosition" gives
/// (the ball's position less the root's, w 0) and "_MoveNet" (1 while it swings) land where the ball is.
/// </summary>
public sealed class GoalParts
{
    public required GameObject Root { get; init; }

    public required GameObject Frame { get; init; }

    public required GameObject Net { get; init; }

    public required Material NetMaterial { get; init; }

    /// <summary>The goal at negative x; its net is entered towards negative x.</summary>
    public required bool LeftSide { get; init; }

    /// <summary>Unit vector from the goal line towards the pitch's centre (a goal trigger's up axis).</summary>
    public Vector3 TowardsPitch => LeftSide ? Vector3.UnitX : -Vector3.UnitX;

    /// <summary>World box of the mouth between the posts, under the bar, from the line to the back of the net.</summary>
    public Bounds Mouth
    {
        get
        {
            float x = Root.Transform.Position.X, back = x + (LeftSide ? -1f : 1f) * PitchMeasures.GoalDepth;
            return Bounds.FromMinMax(
                new Vector3(MathF.Min(x, back), 0f, -PitchMeasures.GoalWidth * 0.5f),
                new Vector3(MathF.Max(x, back), PitchMeasures.GoalHeight, PitchMeasures.GoalWidth * 0.5f));
        }
    }
}

/// <summary>Builds the two goals: white posts and bar, grey supports, and a fine white net.</summary>
public static class GoalArt
{
    /// <summary>How far back the net's roof reaches at the bar's height.</summary>
    public const float RoofDepth = 2.5f;

    /// <summary>Size of one mesh of the net in world units.</summary>
    public const float NetCell = 0.6f;

    private static float PostZ => PitchMeasures.GoalWidth * 0.5f + PitchMeasures.PostRadius;

    // Posts stand on the goal line: their centre is half the line's width inside the pitch.
    private static float PostX => -PitchMeasures.LineWidth * 0.5f;

    /// <summary>Both goals; the frame mesh and its material are shared, each net has its own material.</summary>
    public static (GoalParts Left, GoalParts Right) Build(Transform? parent = null)
    {
        var frameMesh = FrameMesh();
        var frameMaterial = ArtMeshes.Painted("goal frame");
        var cords = NetTexture();
        return (Goal(true, parent, frameMesh, frameMaterial, cords), Goal(false, parent, frameMesh, frameMaterial, cords));
    }

    private static GoalParts Goal(bool left, Transform? parent, Mesh frameMesh, Material frameMaterial, Texture2D cords)
    {
        var root = new GameObject(left ? "Goal Left" : "Goal Right", parent);
        root.Transform.Position = new Vector3(left ? -PitchMeasures.HalfLength : PitchMeasures.HalfLength, 0, 0);
        // The frame is symmetric across the pitch: the left one is the right one turned round, so both draw as one.
        var frame = ArtMeshes.Solid("Frame", root.Transform, frameMesh, frameMaterial, castShadows: true);
        frame.Transform.LocalRotation = MathX.Euler(0, left ? 180f : 0f, 0);
        var material = NetMaterial(cords, left);
        var net = ArtMeshes.Solid("Net", root.Transform, NetMesh(left), material);
        return new GoalParts { Root = root, Frame = frame, Net = net, NetMaterial = material, LeftSide = left };
    }

    public static Material NetMaterial(Texture2D cords, bool left)
    {
        // Blended rather than cut out: far away the cords melt into a light haze instead of vanishing.
        var m = new Material("Net") { Name = left ? "net left" : "net right", Blend = BlendMode.Alpha, RenderQueue = 3000, Color = new Color(0.97f, 0.97f, 0.97f) };
        m.MainTexture = cords;
        m.SetFloat("_Cutoff", 0.02f);
        m.SetVector("_MainTex_ST", new Vector4(1f / NetCell, 1f / NetCell, 0, 0));
        m.SetVector("_BallPosition", Vector4.Zero);
        m.SetFloat("_MoveNet", 0f);
        return m;
    }

    /// <summary>One mesh of the net: soft-edged cords along two sides of a transparent square, tiled.</summary>
    public static Texture2D NetTexture()
    {
        const int N = 32;
        var t = new Texture2D(N, N) { Filter = TextureFilter.NearestMip, Repeat = true, Name = "net cords" };
        for (int y = 0; y < N; y++)
        {
            for (int x = 0; x < N; x++)
            {
                // Distance to the nearest cord (the square's left and top edges, repeated).
                float dx = MathF.Min(x + 0.5f, N - x - 0.5f), dy = MathF.Min(y + 0.5f, N - y - 0.5f);
                float a = MathX.Clamp01(2.6f - MathF.Min(dx, dy));
                t.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>Posts, bar and the net's supports of the goal at positive x, from the middle of its line.</summary>
    public static Mesh FrameMesh()
    {
        var b = new MeshBuilder { Color = Color.Hex("#f7f7f4") };
        float r = PitchMeasures.PostRadius, top = PitchMeasures.GoalHeight + r;
        foreach (float z in new[] { -PostZ, PostZ })
        {
            b.Cylinder(r, r, top + r, 12, Matrix4x4.CreateTranslation(PostX, 0, z));
        }

        ArtMeshes.Tube(b, new Vector3(PostX, top, -PostZ - r), new Vector3(PostX, top, PostZ + r), r, 12);
        b.Color = Color.Hex("#c9ced4");
        const float s = 0.07f;
        float roofX = RoofDepth, backX = PitchMeasures.GoalDepth, h = PitchMeasures.GoalHeight;
        ArtMeshes.Tube(b, new Vector3(roofX, h, -PostZ), new Vector3(roofX, h, PostZ), s, 6);
        ArtMeshes.Tube(b, new Vector3(backX, s, -PostZ), new Vector3(backX, s, PostZ), s, 6);
        foreach (float z in new[] { -PostZ, PostZ })
        {
            ArtMeshes.Tube(b, new Vector3(0, h, z), new Vector3(roofX, h, z), s, 6);
            ArtMeshes.Tube(b, new Vector3(roofX, h, z), new Vector3(backX, 0, z), s, 6);
            ArtMeshes.Tube(b, new Vector3(0, s, z), new Vector3(backX, s, z), s, 6);
        }

        return b.ToMesh("goal frame");
    }

    /// <summary>
    /// The net: roof, back and sides, in meshes of about a unit so the dent can bend it, in world axes
    /// from the middle of the goal line (outwards is +x for the right goal, −x for the left).
    /// </summary>
    public static Mesh NetMesh(bool left)
    {
        float o = left ? -1f : 1f;
        float z0 = PostZ, h = PitchMeasures.GoalHeight, roof = RoofDepth, back = PitchMeasures.GoalDepth, front = 0.05f;
        int across = 18;
        var b = new MeshBuilder();
        ArtMeshes.Grid(b, (u, v) => new Vector3(o * (front + v * (roof - front)), h, -z0 + 2f * z0 * u), across, 2, Vector3.UnitY);
        var slant = MathX.Normalized(new Vector3(o * h, back - roof, 0));
        ArtMeshes.Grid(b, (u, v) => new Vector3(o * (back + v * (roof - back)), v * h, -z0 + 2f * z0 * u), across, 6, slant);
        foreach (float side in new[] { -1f, 1f })
        {
            ArtMeshes.Grid(b, (u, v) => new Vector3(o * (front + u * (back + (roof - back) * v - front)), v * h, side * z0), 3, 6, new Vector3(0, 0, side));
        }

        return b.ToMesh(left ? "net left" : "net right");
    }
}
