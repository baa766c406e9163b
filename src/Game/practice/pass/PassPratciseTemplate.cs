using Kelvanor.Engine;

/// <summary>The object template of the PassPratcise level: its markers, zones, sides and props.</summary>
public static class PassPratciseTemplate
{
    public const string Path = "Levels/PassPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
