using Kelvanor.Engine;

/// <summary>The object template of the FreeKickPratcise level: its markers, zones, sides and props.</summary>
public static class FreeKickPratciseTemplate
{
    public const string Path = "Levels/FreeKickPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
