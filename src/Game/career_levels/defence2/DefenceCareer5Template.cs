using Kelvanor.Engine;

/// <summary>The object template of the DefenceCareer5 level: its markers, zones, sides and props.</summary>
public static class DefenceCareer5Template
{
    public const string Path = "Levels/DefenceCareer5";

    public static GameObject Build() => throw new NotImplementedException();
}
