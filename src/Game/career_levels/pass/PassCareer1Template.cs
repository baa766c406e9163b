using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The PassCareer1 field: two spots either side of the half-way line, facing each other, the gate on the
/// line between them with a post at each end, and the two red lines that close the rest of the width.
/// </summary>
public static class PassCareer1Template
{
    public const string Path = "Levels/PassCareer1";

    /// <summary>Each footballer stands this far from the half-way line.</summary>
    public const float SpotX = 18f;

    /// <summary>
    /// A spot's zone along x and z: deep enough along z that stepping up or down lines a pass up with a
    /// gate moved off the middle, wide enough along x that a receiver reaches a pass of middling power.
    /// </summary>
    public static readonly Vector2 SpotSize = new(14f, 28f);

    /// <summary>The gate's trigger is this thick across the passing line.</summary>
    private const float GateThickness = 1f;

    private const float LineAlpha = 0.95f;

    private static readonly Vector2 Focus = new(-330f, 150f);

    public static GameObject Build() => LevelArt.Template<PassCareer1>("Pass level 1", (root, level) =>
    {
        var t = root.Transform;
        level.team = LevelArt.Side(t, "Passers", true);
        level.playersPos =
        [
            PassArt.Spot(t, "Spot 1", new Vector3(-SpotX, 0f, 0f), 90f, SpotSize, 0, level),
            PassArt.Spot(t, "Spot 2", new Vector3(SpotX, 0f, 0f), -90f, SpotSize, 1, level),
        ];

        // The gate and the lines lie along z: a zone's length is along its own x, so they are turned a quarter.
        level.gateCp = LevelArt.Zone(t, "Gate", Vector3.Zero, new Vector2(PassCareer1.GateHalfWidth * 2f, GateThickness), PassCareer1.GateCode, level, yaw: 90f);
        PassArt.Post(level.gateCp.Transform, new Vector3(PassCareer1.GateHalfWidth, 0f, 0f));
        PassArt.Post(level.gateCp.Transform, new Vector3(-PassCareer1.GateHalfWidth, 0f, 0f));
        level.middleLineTop = LevelArt.Zone(t, "Red line top", Vector3.Zero, new Vector2(1f, PassCareer1.LineThickness), PassCareer1.LineCode, level, yaw: 90f);
        level.middleLineBottom = LevelArt.Zone(t, "Red line bottom", Vector3.Zero, new Vector2(1f, PassCareer1.LineThickness), PassCareer1.LineCode, level, yaw: 90f);

        // The lines are thin, so they are painted solid to read as a wall from the far end of the pitch.
        level.middleLineTop.SetAlpha(LineAlpha, LineAlpha, true);
        level.middleLineBottom.SetAlpha(LineAlpha, LineAlpha, true);

        level.sparks = [LevelArt.Spot(t, "Sparks 1", new Vector3(-SpotX, 0f, 14f)), LevelArt.Spot(t, "Sparks 2", new Vector3(SpotX, 0f, 14f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}
