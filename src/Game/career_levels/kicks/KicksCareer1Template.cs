using Kelvanor.Engine;

/// <summary>The object template of the KicksCareer1 level: its markers, zones, sides and props.</summary>
public static class KicksCareer1Template
{
    public const string Path = "Levels/KicksCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
