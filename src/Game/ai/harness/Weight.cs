using System.Numerics;
using Kelvanor.Engine;

/// <summary>A weighted box of the test pitch.</summary>
public class Weight : Behaviour
{
    internal BoxCollider? _col;

    public Vector2 matrixPos;
    public float weight;
    public Color GizmoColor;
}
