using Kelvanor.Engine;

/// <summary>The DefenceCareer4 field: the DefenceCareer2 field, met with slides.</summary>
public static class DefenceCareer4Template
{
    public const string Path = "Levels/DefenceCareer4";

    public static GameObject Build() => TwoAttackerDefenceArt.Career<DefenceCareer4>("Defence level 4", 30f, -5f);
}
