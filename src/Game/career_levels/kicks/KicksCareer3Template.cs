using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The KicksCareer3 field: the ball spot on the right six-yard line with the keeper and the camera
/// behind it, looking upfield, and one rest target per objective at its own distance.
/// </summary>
public static class KicksCareer3Template
{
    public const string Path = "Levels/KicksCareer3";

    public static readonly Vector3 BallAt = new(92f, 0f, 0f);

    /// <summary>
    /// Where along x the target of each objective lies, in the other half: a kicked ball runs on a long
    /// way after it lands, so the halfway line is the nearest a keeper's kick comes to rest.
    /// </summary>
    public static readonly float[] TargetX = [6f, -20f, -8f];

    public static readonly Vector2 TargetSize = new(18f, 18f);

    public static GameObject Build() => LevelArt.Template<KicksCareer3>("Kicks level 3", (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Keeper", true);
        level.defendingTeam = LevelArt.Side(t, "Nobody", false);
        (level.ballPosition, level.playerPosition, level.cameraPosition) = KicksArt.Spot(t, BallAt, 270f);
        level.checkpoints = new Transform[TargetX.Length];
        for (int i = 0; i < TargetX.Length; i++)
        {
            var zone = LevelArt.Zone(t, $"Target {i + 1}", new Vector3(TargetX[i], 0f, 0f), TargetSize, KicksCareer3.RestCode, level, label: (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), height: 3f);
            level.checkpoints[i] = zone.Transform;
        }

        level.sparksParent = LevelArt.Spot(t, "Sparks", new Vector3(TargetX[0], 0f, 0f));
        KicksArt.Beacon(level.sparksParent, PratciseCheckpoint.green);
        level.sparks = [LevelArt.Spot(level.sparksParent, "Sparks 1", new Vector3(0f, 0f, 6f)), LevelArt.Spot(level.sparksParent, "Sparks 2", new Vector3(0f, 0f, -6f))];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, KicksCareer1Template.Focus);
    });
}
