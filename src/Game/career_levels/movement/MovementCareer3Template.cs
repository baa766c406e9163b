using Kelvanor.Engine;

/// <summary>The object template of the MovementCareer3 level: its markers, zones, sides and props.</summary>
public static class MovementCareer3Template
{
    public const string Path = "Levels/MovementCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
