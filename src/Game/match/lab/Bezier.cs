using System.Numerics;

/// <summary>Cubic Bézier points and control points, for trying curved paths.</summary>
public static class Bezier
{
    public static float ControlPointDistanceModifier = 0.25f;

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => throw new NotImplementedException();

    public static Vector3 GetControlVector(Vector3 start, Vector3 end) => throw new NotImplementedException();

    public static void SetBezierControlPoints(Vector3 start, Vector3 end, out Vector3 p1, out Vector3 p2) => throw new NotImplementedException();
}
