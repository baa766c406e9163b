using Kelvanor.Engine;

/// <summary>The DefenceCareer5 field: the attackers start a little closer, with the user's defender further forward to meet them.</summary>
public static class DefenceCareer5Template
{
    public const string Path = "Levels/DefenceCareer5";

    public static GameObject Build() => TwoAttackerDefenceArt.Career<DefenceCareer5>("Defence level 5", 25f, -25f);
}
