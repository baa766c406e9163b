using System.Numerics;
using Kelvanor.Engine;

/// <summary>Cubic Bézier points and control points, for trying curved paths.</summary>
public static class Bezier
{
    public static float ControlPointDistanceModifier = 0.25f;

    /// <summary>Shorter vectors than this have no direction.</summary>
    private const float MinLength = 0.00001f;

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var c = 3f * (p1 - p0);
        var b = (3f * (p2 - p1)) - c;
        var a = p3 - p0 - c - b;
        return p0 + (c * t) + (b * t * t) + (a * t * t * t);
    }

    /// <summary>The way from start to end turned a right angle about x (towards the end's side of z), as a unit vector.</summary>
    public static Vector3 GetControlVector(Vector3 start, Vector3 end)
    {
        var turned = Vector3.Transform(end - start, MathX.AngleAxis(end.Z < start.Z ? 90f : -90f, Vector3.UnitX));
        float length = turned.Length();
        return length < MinLength ? Vector3.Zero : turned / length;
    }

    public static void SetBezierControlPoints(Vector3 start, Vector3 end, out Vector3 p1, out Vector3 p2)
    {
        p1 = start;
        p2 = end;
        float d = Vector3.Distance(start, end);
        if (d > 0f)
        {
            float b = d * ControlPointDistanceModifier;
            var mid = (start + end) / 2f;
            p1 = mid + (b * GetControlVector(mid, start));
            p2 = end + (b * GetControlVector(start, end));
        }
    }
}
