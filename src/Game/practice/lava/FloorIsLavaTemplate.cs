using Kelvanor.Engine;

/// <summary>The object template of the FloorIsLava level: its markers, zones, sides and props.</summary>
public static class FloorIsLavaTemplate
{
    public const string Path = "Levels/FloorIsLava";

    public static GameObject Build() => throw new NotImplementedException();
}
