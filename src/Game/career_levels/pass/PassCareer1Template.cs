using Kelvanor.Engine;

/// <summary>The object template of the PassCareer1 level: its markers, zones, sides and props.</summary>
public static class PassCareer1Template
{
    public const string Path = "Levels/PassCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
