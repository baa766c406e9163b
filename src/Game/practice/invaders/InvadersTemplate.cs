using Kelvanor.Engine;

/// <summary>The object template of the Invaders level: its markers, zones, sides and props.</summary>
public static class InvadersTemplate
{
    public const string Path = "Levels/Invaders";

    public static GameObject Build() => throw new NotImplementedException();
}
