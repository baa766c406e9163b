using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// The advertising boards round the pitch as one object: all faces in the first material slot (the
/// advert strip, unlit like a screen) and the casing in the second. One renderer and one advert
/// material, so every board shows the same advert and the whole ring costs two draw calls; a
/// scrolling script takes the renderer's own material and moves "_MainTex_ST"'s v offset.
/// </summary>
public static class BoardArt
{
    /// <summary>Length of board one advert fills before it repeats.</summary>
    public const float AdvertLength = PitchMeasures.BoardHeight * AdvertArt.CellWidth / AdvertArt.CellHeight;

    public const float Thickness = 0.35f;

    /// <summary>A stretch of boards along the ground from <paramref name="A"/> to <paramref name="B"/>, its face turned to <paramref name="Facing"/>.</summary>
    public readonly record struct Run(Vector3 A, Vector3 B, Vector3 Facing);

    /// <summary>The board runs of a stadium: both touch lines (the near one split for the tunnel) and both ends.</summary>
    public static List<Run> Runs(StadiumDesign design, float tunnelHalfWidth)
    {
        float x = design.Layout == StandLayout.Bowl ? 101f : 106f, zs = PitchMeasures.BoardsZ, xe = PitchMeasures.BoardsX, ze = 48f;
        return new List<Run>
        {
            new(new(-x, 0, zs), new(x, 0, zs), -Vector3.UnitZ),
            new(new(-x, 0, -zs), new(-tunnelHalfWidth, 0, -zs), Vector3.UnitZ),
            new(new(tunnelHalfWidth, 0, -zs), new(x, 0, -zs), Vector3.UnitZ),
            new(new(xe, 0, -ze), new(xe, 0, ze), -Vector3.UnitX),
            new(new(-xe, 0, -ze), new(-xe, 0, ze), Vector3.UnitX),
        };
    }

    public static (GameObject Boards, Material Adverts) Build(StadiumDesign design, float tunnelHalfWidth, Transform? parent = null)
    {
        var adverts = new Material("Unlit") { Name = "adverts", Color = Color.White, MainTexture = AdvertArt.Strip(), RenderQueue = ArtMeshes.BoardsQueue };
        AdvertArt.SetOffset(adverts, 0f);
        var casing = ArtMeshes.Painted("board casing");
        casing.RenderQueue = ArtMeshes.BoardsQueue;
        var go = ArtMeshes.Solid("Boards", parent, Mesh(Runs(design, tunnelHalfWidth)), adverts, castShadows: true);
        go.GetComponent<MeshRenderer>()!.SharedMaterials = new[] { adverts, casing };
        return (go, adverts);
    }

    public static Mesh Mesh(IEnumerable<Run> runs)
    {
        var b = new MeshBuilder();
        float h = PitchMeasures.BoardHeight;
        foreach (var run in runs)
        {
            var along = run.B - run.A;
            float length = along.Length();
            var dir = along / length;
            var facing = run.Facing;
            // Seen from the pitch the advert reads left to right.
            var right = Vector3.Cross(Vector3.UnitY, -facing);
            var (p0, p1) = Vector3.Dot(dir, right) >= 0f ? (run.A, run.B) : (run.B, run.A);
            var back = -facing * Thickness;
            float uEnd = length / AdvertLength;
            b.Submesh = 0;
            b.Color = Color.White;
            var lift = new Vector3(0, 0.05f, 0);
            ArtMeshes.Quad(b, p0 + lift, p1 + lift, p1 + new Vector3(0, h, 0), p0 + new Vector3(0, h, 0), facing, new Vector2(0, 0), new Vector2(uEnd, 1f / AdvertArt.Count));
            b.Submesh = 1;
            b.Color = Color.Hex("#2a3038");
            var centre = (p0 + p1) * 0.5f + back * 0.5f - facing * 0.01f + new Vector3(0, h * 0.5f, 0);
            var turn = Matrix4x4.CreateWorld(Vector3.Zero, facing, Vector3.UnitY);
            b.Box(new Vector3(length + 0.1f, h + 0.1f, Thickness), turn * Matrix4x4.CreateTranslation(centre));
        }

        return b.ToMesh("boards");
    }
}
