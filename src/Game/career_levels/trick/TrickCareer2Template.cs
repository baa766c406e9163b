using Kelvanor.Engine;

/// <summary>The object template of the TrickCareer2 level: its markers, zones, sides and props.</summary>
public static class TrickCareer2Template
{
    public const string Path = "Levels/TrickCareer2";

    public static GameObject Build() => throw new NotImplementedException();
}
