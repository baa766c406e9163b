using Kelvanor.Engine;

/// <summary>The object template of the ShootingCareer2 level: its markers, zones, sides and props.</summary>
public static class ShootingCareer2Template
{
    public const string Path = "Levels/ShootingCareer2";

    public static GameObject Build() => throw new NotImplementedException();
}
