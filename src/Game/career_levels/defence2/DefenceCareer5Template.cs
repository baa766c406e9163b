using Kelvanor.Engine;

/// <summary>The DefenceCareer5 field: the attackers start closer to halfway, so they come on sooner.</summary>
public static class DefenceCareer5Template
{
    public const string Path = "Levels/DefenceCareer5";

    public static GameObject Build() => TwoAttackerDefenceArt.Career<DefenceCareer5>("Defence level 5", 25f, -5f);
}
