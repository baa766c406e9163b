using System.Numerics;
using Kelvanor.Engine;

/// <summary>A weighted box of the test pitch; the development view draws it tinted by its weight.</summary>
public class Weight : Behaviour
{
    /// <summary>The see-through cube's alpha; <see cref="GizmoColor"/> is the same colour opaque.</summary>
    public const float CubeAlpha = 0.5f;

    internal BoxCollider? _col;

    public Vector2 matrixPos;
    public float weight;
    public Color GizmoColor;

    /// <summary>Where the development view draws the cube, how big, and in which colour.</summary>
    public (Vector3 Center, Vector3 Size, Color Color) Gizmo()
    {
        _col ??= GetComponent<BoxCollider>();
        var bounds = _col ? _col!.Bounds : new Bounds(Transform.Position, Vector3.Zero);
        float w = MathX.Clamp01(weight);
        GizmoColor = new Color(w, 1f - w, 1f - w, 1f);
        return (Transform.Position, bounds.Size, GizmoColor with { A = CubeAlpha });
    }

    protected override void Awake() => _col = GetComponent<BoxCollider>();
}
