using Kelvanor.Engine;

/// <summary>The object template of the PassCareer4 level: its markers, zones, sides and props.</summary>
public static class PassCareer4Template
{
    public const string Path = "Levels/PassCareer4";

    public static GameObject Build() => throw new NotImplementedException();
}
