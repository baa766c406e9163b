using System.Numerics;
using Kelvanor.Engine;
using static TrickCourseArt;

/// <summary>
/// The dribbling drill's course toward the right goal: trick, sprint, trick and the finish, with clear
/// grass between them (a move there fails) and zones long enough for a whole trick or sprint to end inside.
/// </summary>
public static class DribblingPratciseTemplate
{
    public const string Path = "Levels/DribblingPratcise";

    /// <summary>A trick carries the footballer up to 8 on; he taps a moment after he sees he is in.</summary>
    private static readonly Vector2 StrictTrickSize = new(22f, 14f);

    /// <summary>Half a second of holding, the sprint, and the release a moment after it shows.</summary>
    private static readonly Vector2 StrictSprintSize = new(30f, 14f);

    public static GameObject Build() => LevelArt.Template<DribblingPratcise>("Dribbling drill", (root, level) =>
    {
        var parts = Course(root.Transform, level, new Vector3(-70f, 0f, 0f),
        [
            new(new Vector3(-44f, 0f, 0f), StrictTrickSize, TrickKey),
            new(new Vector3(-8f, 0f, 0f), StrictSprintSize, SprintKey),
            new(new Vector3(28f, 0f, 0f), StrictTrickSize, TrickKey),
            new(new Vector3(56f, 0f, 0f), FinishSize, FinishKey),
        ]);
        (level.teamA, level.teamB, level.playerPos, level.checkpoints, level.bubbleFocusPoint) = parts;

        // The sprint zone's label is the drill's own sign.
        level.text = level.checkpoints[TrickCareer1.SprintCode - 1].text;
    });
}
