using Kelvanor.Engine;

/// <summary>The object template of the KicksCareer3 level: its markers, zones, sides and props.</summary>
public static class KicksCareer3Template
{
    public const string Path = "Levels/KicksCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
