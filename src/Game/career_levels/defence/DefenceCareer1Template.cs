using Kelvanor.Engine;

/// <summary>The object template of the DefenceCareer1 level: its markers, zones, sides and props.</summary>
public static class DefenceCareer1Template
{
    public const string Path = "Levels/DefenceCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
