using System.Numerics;

/// <summary>Line geometry and ballistic prediction with drag, stepped exactly as the physics steps.</summary>
public static class FootballMath
{
    public static bool LineLineIntersection(out Vector3 intersection, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2) => throw new NotImplementedException();

    public static bool ClosestPointsOnTwoLines(out Vector3 closestPointLine1, out Vector3 closestPointLine2, Vector3 linePoint1, Vector3 lineVec1, Vector3 linePoint2, Vector3 lineVec2) => throw new NotImplementedException();

    public static Vector3 NajdiVelocity(Vector3 startPosition, Vector3 targetPosition, Vector3 offset, float initialAngle, float angleOffset, float drag) => throw new NotImplementedException();

    public static Vector3 DajSem(Vector3 currentPosition, Vector3 targetPosition, Vector3 offset, float initialAngle, float angleOffset) => throw new NotImplementedException();

    public static Vector3 KamDopadne(Vector3 position, Vector3 velocity, float drag) => throw new NotImplementedException();

    public static Vector3 PriesecnikY(Vector3 v0, Vector3 v1, float min) => throw new NotImplementedException();

    public static Vector3 KdeSkonci(Vector3 position, Vector3 velocity, float drag) => throw new NotImplementedException();
}
