using Kelvanor.Engine;

/// <summary>The object template of the CornerPratcise level: its markers, zones, sides and props.</summary>
public static class CornerPratciseTemplate
{
    public const string Path = "Levels/CornerPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
