using Kelvanor.Engine;

/// <summary>The object template of the DefenceCareer4 level: its markers, zones, sides and props.</summary>
public static class DefenceCareer4Template
{
    public const string Path = "Levels/DefenceCareer4";

    public static GameObject Build() => throw new NotImplementedException();
}
