using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The penalty levels' field: the taker's and the keeper's sides (the user's one decides the mode), the
/// bubble's focus point clear of the goal, the keeper's blob shadow and, for the career, a burst beside
/// each post. The spot, the taker's start and the keeper's line are the stadium's own.
/// </summary>
public static class PenaltyArt
{
    /// <summary>Where the description points when taking: the upper left, over the stands, so the keeper stays in sight.</summary>
    public static readonly Vector2 TakingFocus = new(-900f, 0f);

    /// <summary>When keeping: the upper right, for the same reason.</summary>
    public static readonly Vector2 KeepingFocus = new(900f, 0f);

    /// <summary>The winner bursts stand beside the posts of the right goal.</summary>
    private static readonly Vector3[] SparkSpots = { new(96f, 0f, 17f), new(96f, 0f, -17f) };

    public static GameObject Build<T>(string name, bool taking) where T : KicksCareer2, new() => LevelArt.Template<T>(name, (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Taker", taking);
        level.defendingTeam = LevelArt.Side(t, "Keeper", !taking);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, taking ? TakingFocus : KeepingFocus);
        level.brankarShadowPrefab = PresentationScenes.GoalieShadowTemplate();
        level.sparks = LevelArt.Spots(t, "Sparks", 0f, SparkSpots);
    });
}
