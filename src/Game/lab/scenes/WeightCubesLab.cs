using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The weight cubes: a grid of boxes, each drawn see-through in the colour its weight gives it (cyan
/// at 0, red at 1). A ball wanders over the grid, and each cube weighs how near it is.
/// </summary>
public static class WeightCubesLab
{
    public const string SceneName = "WeightCubes";

    public const int Columns = 9;
    public const int Rows = 5;

    /// <summary>Distance between the cubes' middles, and the cubes' own size.</summary>
    public const float Cell = 10f;

    public static readonly Vector3 CubeSize = new(8f, 3f, 8f);

    public static void Build()
    {
        LabStage.Ground(120f, 80f);
        LabStage.Camera(new Vector3(0f, 62f, -62f), new Vector3(0f, 0f, 2f), 45f);

        var root = new GameObject("Weight cubes");
        var cubes = new Weight[Columns * Rows];
        var box = LabMeshes.Box(Vector3.One);
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var at = new Vector3((c - ((Columns - 1) * 0.5f)) * Cell, CubeSize.Y * 0.5f, (r - ((Rows - 1) * 0.5f)) * Cell);
                var go = new GameObject($"Cube {c},{r}", root.Transform);
                go.Transform.Position = at;
                var collider = go.AddComponent<BoxCollider>();
                collider.Size = CubeSize;
                collider.IsTrigger = true;
                var look = LabStage.Solid("gizmo", box, LabStage.SeeThrough(Color.White), Vector3.Zero, false, go.Transform);
                cubes[(r * Columns) + c] = go.AddComponent(new Weight { matrixPos = new Vector2(c, r) });
                go.AddComponent(new LabWeightGizmo { Look = look.GetComponent<MeshRenderer>() });
            }
        }

        var ball = LabStage.Solid("Ball", LabMeshes.Sphere(1.4f), LabStage.Lit("#f2c230"), new Vector3(0f, CubeSize.Y + 1.6f, 0f));
        root.AddComponent(new LabWeightField { Cubes = cubes, Ball = ball.Transform });
        LabStage.Screen("Weight cubes", "Each cube is tinted by its weight, cyan at 0 and red at 1. The weights follow the ball as it wanders.");
    }
}

/// <summary>Draws a weight cube the way the development view does: its box at the collider's size, in the weight's colour.</summary>
public sealed class LabWeightGizmo : Behaviour
{
    public MeshRenderer? Look;

    private Weight? weight;

    protected override void Awake() => weight = GetComponent<Weight>();

    protected override void LateUpdate()
    {
        var (center, size, color) = weight!.Gizmo();
        var look = Look!;
        look.Transform.Position = center;
        look.Transform.LocalScale = size;
        look.SharedMaterial!.Color = color;
    }
}

/// <summary>Moves the ball along a figure of eight over the grid and weighs every cube by its nearness to it.</summary>
public sealed class LabWeightField : Behaviour
{
    /// <summary>A cube this far from the ball or further weighs 0; one under it weighs 1.</summary>
    public const float Reach = 24f;

    /// <summary>The figure of eight's half extents and how long one round takes.</summary>
    public static readonly Vector2 Path = new(36f, 16f);

    public const float Period = 12f;

    public Weight[] Cubes = Array.Empty<Weight>();
    public Transform? Ball;

    private float clock;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        float a = clock / Period * MathF.Tau;
        var at = new Vector3(MathF.Sin(a) * Path.X, Ball!.Position.Y, MathF.Sin(2f * a) * Path.Y);
        Ball.Position = at;
        foreach (var cube in Cubes)
        {
            var d = cube.Transform.Position - at;
            cube.weight = 1f - (new Vector2(d.X, d.Z).Length() / Reach);
        }
    }
}
