using Kelvanor.Engine;

/// <summary>The DefenceCareer4 field: a longer run for the attackers, so there is time to line up a slide.</summary>
public static class DefenceCareer4Template
{
    public const string Path = "Levels/DefenceCareer4";

    public static GameObject Build() => TwoAttackerDefenceArt.Career<DefenceCareer4>("Defence level 4", 40f, -30f);
}
