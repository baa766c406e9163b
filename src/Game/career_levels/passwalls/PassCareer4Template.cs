using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The PassCareer4 field: the spots and walls of PassCareer3, and four bars that turn round whichever
/// footballer has the ball.
/// </summary>
public static class PassCareer4Template
{
    public const string Path = "Levels/PassCareer4";

    /// <summary>The bars reach from this far out from the passer to the outer radius.</summary>
    public const float BarsInner = 3f;

    public const float BarsOuter = 9f;

    public const int BarCount = 4;

    private static readonly Vector2 Focus = new(-360f, 120f);

    public static GameObject Build() => LevelArt.Template<PassCareer4>("Pass level 4", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Passers", true);
        level.playersPos = PassWallsArt.Spots(t, level, PassCareer3Template.SpotZ);
        level.walls = [.. PassCareer3Template.Walls(t, level)];
        level.rotatingColliders = PassWallsArt.Bars(t, level, level.playersPos[0].LocalPosition, BarCount, BarsInner, BarsOuter);
        level.sparks = [LevelArt.Spot(t, "Sparks 1", new Vector3(-8f, 0f, 0f)), LevelArt.Spot(t, "Sparks 2", new Vector3(8f, 0f, 0f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}
