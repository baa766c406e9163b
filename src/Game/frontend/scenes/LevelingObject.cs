using Kelvanor.Engine;

/// <summary>The XP keeper of a scene that shows or changes levels, with the level table loaded.</summary>
public static class LevelingObject
{
    /// <summary>The scene's <see cref="Leveling"/>: the one already there, or a new one.</summary>
    public static Leveling Create()
    {
        if (Leveling.Instance is { } existing)
        {
            return existing;
        }

        var go = new GameObject("Leveling");
        return go.AddComponent(new Leveling { settings = Resources.Load<LevelingSettings>(Leveling.SettingsPath) });
    }
}
