using Kelvanor.Engine;

/// <summary>The object template of the TrickCareer4 level: its markers, zones, sides and props.</summary>
public static class TrickCareer4Template
{
    public const string Path = "Levels/TrickCareer4";

    public static GameObject Build() => throw new NotImplementedException();
}
