using Kelvanor.Engine;

/// <summary>The object template of the DefenceCareer2 level: its markers, zones, sides and props.</summary>
public static class DefenceCareer2Template
{
    public const string Path = "Levels/DefenceCareer2";

    public static GameObject Build() => throw new NotImplementedException();
}
