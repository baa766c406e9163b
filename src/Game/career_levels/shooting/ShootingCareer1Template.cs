using Kelvanor.Engine;

/// <summary>The object template of the ShootingCareer1 level: its markers, zones, sides and props.</summary>
public static class ShootingCareer1Template
{
    public const string Path = "Levels/ShootingCareer1";

    public static GameObject Build() => throw new NotImplementedException();
}
