using System.Numerics;
using Kelvanor.Engine;

/// <summary>The DefenceCareer1 field: the defender before the left box, the attacker's line past halfway, his destination on the box's edge.</summary>
public static class DefenceCareer1Template
{
    public const string Path = "Levels/DefenceCareer1";

    public static GameObject Build() => DefenceArt.Build<DefenceCareer1>("Defence level 1", new Vector3(-28f, 0f, 0f), new Vector3(32f, 0f, 0f), new Vector3(-74f, 0f, 0f), new Vector2(10f, 44f));
}
