using Kelvanor.Engine;

/// <summary>The object template of the AttackingPratcise level: its markers, zones, sides and props.</summary>
public static class AttackingPratciseTemplate
{
    public const string Path = "Levels/AttackingPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
