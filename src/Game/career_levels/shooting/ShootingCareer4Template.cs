using Kelvanor.Engine;

/// <summary>The object template of the ShootingCareer4 level: its markers, zones, sides and props.</summary>
public static class ShootingCareer4Template
{
    public const string Path = "Levels/ShootingCareer4";

    public static GameObject Build() => throw new NotImplementedException();
}
