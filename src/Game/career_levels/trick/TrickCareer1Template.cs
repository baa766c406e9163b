using Kelvanor.Engine;

/// <summary>The object template of the TrickCareer1 level: its markers, zones, sides and props.</summary>
public static class TrickCareer1Template
{
    public const string Path = "Levels/TrickCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
