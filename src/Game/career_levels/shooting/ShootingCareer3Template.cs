using Kelvanor.Engine;

/// <summary>The object template of the ShootingCareer3 level: its markers, zones, sides and props.</summary>
public static class ShootingCareer3Template
{
    public const string Path = "Levels/ShootingCareer3";

    public static GameObject Build() => throw new NotImplementedException();
}
