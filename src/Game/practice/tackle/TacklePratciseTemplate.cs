using Kelvanor.Engine;

/// <summary>The object template of the TacklePratcise level: its markers, zones, sides and props.</summary>
public static class TacklePratciseTemplate
{
    public const string Path = "Levels/TacklePratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
