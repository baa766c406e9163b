using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The penalty levels' field: the taker's and the keeper's sides (the user's one decides the mode), the
/// bubble's focus point clear of the goal, the keeper's blob shadow and, for the career, a burst beside
/// each post. The spot, the taker's start and the keeper's line are the stadium's own.
/// </summary>
public static class PenaltyArt
{
    /// <summary>Where the description points when taking: left of the keeper, level with the goal, so he stays in sight.</summary>
    public static readonly Vector2 TakingFocus = new(-900f, 0f);

    /// <summary>The drill's taker reads the point as the bubble's own anchored place, a little further in.</summary>
    public static readonly Vector2 DrillTakingFocus = new(-780f, 0f);

    /// <summary>When keeping: right of him, for the same reason.</summary>
    public static readonly Vector2 KeepingFocus = new(900f, 0f);

    /// <summary>The winner bursts stand beside the posts of the right goal.</summary>
    private static readonly Vector3[] SparkSpots = { new(96f, 0f, 17f), new(96f, 0f, -17f) };

    public static GameObject Build<T>(string name, bool taking, Vector2 focus) where T : KicksCareer2, new() => LevelArt.Template<T>(name, (root, level) =>
    {
        var t = root.Transform;
        level.attackingTeam = LevelArt.Side(t, "Taker", taking);
        level.defendingTeam = LevelArt.Side(t, "Keeper", !taking);
        level.bubbleFocusPoint = LevelArt.FocusPoint(t, focus);
        level.brankarShadowPrefab = PresentationScenes.GoalieShadowTemplate();
        level.sparks = LevelArt.Spots(t, "Sparks", 0f, SparkSpots);
    });
}
