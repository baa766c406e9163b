using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The tackle drill's template: the defender in front of the left goal, the runner's start line past the
/// centre line and the target zone, wide and shallow, on the edge of the left box.
/// </summary>
public static class TacklePratciseTemplate
{
    public const string Path = "Levels/TacklePratcise";

    private static readonly Vector3 DefenderAt = new(-22f, 0f, 0f);

    private static readonly Vector3 RunnerLine = new(38f, 0f, 0f);

    private static readonly Vector3 TargetAt = new(-72f, 0f, 0f);

    private static readonly Vector2 TargetSize = new(10f, 40f);

    private static readonly Vector2 Focus = new(-300f, 140f);

    public static GameObject Build() => LevelArt.Template<TacklePratcise>("Tackle drill", (root, level) =>
    {
        var t = root.Transform;
        level.teamA = LevelArt.Side(t, "Defender", true);
        level.teamB = LevelArt.Side(t, "Runner", false);
        var target = DrillArt.Sensing(LevelArt.Zone(t, "Target", TargetAt, TargetSize, 0, level, yaw: 0f)).Transform;
        level.playersPos = [LevelArt.Spot(t, "Defender start", DefenderAt, 90f), LevelArt.Spot(t, "Runner line", RunnerLine, -90f), target];
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, Focus);
    });
}
