using Kelvanor.Engine;

/// <summary>The object template of the DefendingPratcise level: its markers, zones, sides and props.</summary>
public static class DefendingPratciseTemplate
{
    public const string Path = "Levels/DefendingPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
