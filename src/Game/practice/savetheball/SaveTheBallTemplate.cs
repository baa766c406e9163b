using Kelvanor.Engine;

/// <summary>The object template of the SaveTheBall level: its markers, zones, sides and props.</summary>
public static class SaveTheBallTemplate
{
    public const string Path = "Levels/SaveTheBall";

    public static GameObject Build() => throw new NotImplementedException();
}
