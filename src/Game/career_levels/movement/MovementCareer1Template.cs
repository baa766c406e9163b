using Kelvanor.Engine;

/// <summary>The object template of the MovementCareer1 level: its markers, zones, sides and props.</summary>
public static class MovementCareer1Template
{
    public const string Path = "Levels/MovementCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
