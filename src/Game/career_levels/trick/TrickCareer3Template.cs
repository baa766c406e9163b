using Kelvanor.Engine;

/// <summary>The object template of the TrickCareer3 level: its markers, zones, sides and props.</summary>
public static class TrickCareer3Template
{
    public const string Path = "Levels/TrickCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
