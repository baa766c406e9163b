using Kelvanor.Engine;

/// <summary>The object template of the DefenceCareer3 level: its markers, zones, sides and props.</summary>
public static class DefenceCareer3Template
{
    public const string Path = "Levels/DefenceCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
