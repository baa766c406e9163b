using Kelvanor.Engine;

/// <summary>The DefenceCareer2 field: the attackers set off just past halfway, the user's defender waits near it.</summary>
public static class DefenceCareer2Template
{
    public const string Path = "Levels/DefenceCareer2";

    public static GameObject Build() => TwoAttackerDefenceArt.Career<DefenceCareer2>("Defence level 2", 30f, -5f);
}
