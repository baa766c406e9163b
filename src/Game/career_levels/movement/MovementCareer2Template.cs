using Kelvanor.Engine;

/// <summary>The object template of the MovementCareer2 level: its markers, zones, sides and props.</summary>
public static class MovementCareer2Template
{
    public const string Path = "Levels/MovementCareer2";

    public static GameObject Build() => throw new NotImplementedException();
}
