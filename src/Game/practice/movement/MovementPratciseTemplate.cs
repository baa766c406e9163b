using Kelvanor.Engine;

/// <summary>The object template of the MovementPratcise level: its markers, zones, sides and props.</summary>
public static class MovementPratciseTemplate
{
    public const string Path = "Levels/MovementPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
