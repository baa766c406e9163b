using Kelvanor.Engine;

/// <summary>The object template of the ShootingPratcise level: its markers, zones, sides and props.</summary>
public static class ShootingPratciseTemplate
{
    public const string Path = "Levels/ShootingPratcise";

    public static GameObject Build() => throw new NotImplementedException();
}
