using Kelvanor.Engine;

/// <summary>The object template of the PassCareer3 level: its markers, zones, sides and props.</summary>
public static class PassCareer3Template
{
    public const string Path = "Levels/PassCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
