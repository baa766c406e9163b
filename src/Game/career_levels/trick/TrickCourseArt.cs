using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The trick levels' templates: the start spot, the course of zones along x labelled with the move each
/// asks for, the two sides, the winner bursts beside the last zone and, for the levels with a shot, a
/// zone in the right goal.
/// </summary>
public static class TrickCourseArt
{
    /// <summary>What a zone asks for, by its label's text key.</summary>
    public const string TrickKey = "trick_zone_trick";
    public const string SprintKey = "trick_zone_sprint";
    public const string FinishKey = "trick_zone_finish";
    public const string ShootKey = "trick_zone_shoot";

    /// <summary>A trick zone: room to tap special after a person sees he is in.</summary>
    public static readonly Vector2 TrickSize = new(14f, 14f);

    /// <summary>A sprint zone: long enough to hold special past the half second before the sprint.</summary>
    public static readonly Vector2 SprintSize = new(28f, 14f);

    /// <summary>A trick zone with a chaser: long enough to trick early and still pass him, who waits 5 beyond its middle.</summary>
    public static readonly Vector2 ChaseSize = new(24f, 18f);

    public static readonly Vector2 FinishSize = new(12f, 14f);

    /// <summary>Where the description bubble points: above the start, left of the middle.</summary>
    private static readonly Vector2 Focus = new(-300f, 140f);

    /// <summary>The goal zone lies in the right goal's mouth, as wide as the goal.</summary>
    private static readonly Vector3 GoalAt = new(101.5f, 0f, 0f);

    private static readonly Vector2 GoalSize = new(3f, 27f);

    /// <summary>Labels are this share of the zone's smaller side high.</summary>
    private const float LabelShare = 0.1f;

    /// <summary>One zone of a course: where it lies, how big, its label's text key.</summary>
    public readonly record struct Stop(Vector3 At, Vector2 Size, string Label);

    /// <summary>The pieces of a course that its level keeps.</summary>
    public readonly record struct CourseParts(Team TeamA, Team TeamB, Transform Start, PratciseCheckpoint[] Zones, RectTransform Focus);

    public static GameObject Build<T>(string name, Vector3 start, Stop[] course, bool withGoal) where T : TrickCourse, new() =>
        LevelArt.Template<T>(name, (root, level) =>
        {
            var t = root.Transform;
            var parts = Course(t, level, start, course);
            (level.teamA, level.teamB, level.playerPos, level.checkpoints, level.bubbleFocusPoint) = parts;
            var last = course[^1];
            level.sparks =
            [
                LevelArt.Spot(t, "Sparks 1", last.At + new Vector3(0f, 0f, last.Size.Y * 0.5f + 2f)),
                LevelArt.Spot(t, "Sparks 2", last.At - new Vector3(0f, 0f, last.Size.Y * 0.5f + 2f)),
            ];
            if (withGoal && level is TrickCareer3 shot)
            {
                shot.goalCheckpoint = LevelArt.Zone(t, "Goal zone", GoalAt, GoalSize, 0, level);
                shot.goalCheckpoint.parent = null;
                shot.sparks = [LevelArt.Spot(t, "Sparks 1", GoalAt + new Vector3(0f, 0f, 14f)), LevelArt.Spot(t, "Sparks 2", GoalAt - new Vector3(0f, 0f, 14f))];
            }
        });

    /// <summary>The two sides, the start spot, the labelled zones (codes 1 to n in course order) reporting to the level, and the bubble's point.</summary>
    public static CourseParts Course(Transform t, PratciseData level, Vector3 start, Stop[] course)
    {
        var teamA = LevelArt.Side(t, "Team A", true);
        var teamB = LevelArt.Side(t, "Team B", false);
        var spot = LevelArt.Spot(t, "Start", start, 90f);
        var zones = new PratciseCheckpoint[course.Length];
        for (int i = 0; i < course.Length; i++)
        {
            var stop = course[i];
            var zone = DrillArt.Sensing(LevelArt.Zone(t, $"Zone {i + 1}", stop.At, stop.Size, i + 1, level, stop.Label));
            if (zone.text is { } label)
            {
                label.FontSize = MathF.Min(stop.Size.X, stop.Size.Y) * LabelShare / 0.02f;
            }

            zones[i] = zone;
        }

        return new CourseParts(teamA, teamB, spot, zones, LevelArt.FocusPoint(t, Focus));
    }
}
