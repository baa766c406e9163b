using System.Numerics;
using Kelvanor.Engine;

/// <summary>The DefenceCareer3 field: a longer run for the attacker, so there is time to line up a slide tackle.</summary>
public static class DefenceCareer3Template
{
    public const string Path = "Levels/DefenceCareer3";

    public static GameObject Build() => DefenceArt.Build<DefenceCareer3>("Defence level 3", new Vector3(-34f, 0f, 0f), new Vector3(40f, 0f, 0f), new Vector3(-78f, 0f, 0f), new Vector2(10f, 44f));
}
