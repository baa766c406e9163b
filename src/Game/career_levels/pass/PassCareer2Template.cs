using Kelvanor.Engine;

/// <summary>The object template of the PassCareer2 level: its markers, zones, sides and props.</summary>
public static class PassCareer2Template
{
    public const string Path = "Levels/PassCareer2";

    public static GameObject Build() => throw new NotImplementedException();
}
