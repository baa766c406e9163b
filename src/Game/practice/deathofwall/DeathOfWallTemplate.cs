using Kelvanor.Engine;

/// <summary>The object template of the DeathOfWall level: its markers, zones, sides and props.</summary>
public static class DeathOfWallTemplate
{
    public const string Path = "Levels/DeathOfWall";

    public static GameObject Build() => throw new NotImplementedException();
}
