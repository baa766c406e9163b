using Kelvanor.Engine;

/// <summary>The object template of the DribblingPratcise level: its markers, zones, sides and props.</summary>
public static class DribblingPratciseTemplate
{
    public const string Path = "Levels/DribblingPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
