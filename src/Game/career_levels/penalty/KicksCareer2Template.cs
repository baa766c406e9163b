using Kelvanor.Engine;

/// <summary>The object template of the KicksCareer2 level: its markers, zones, sides and props.</summary>
public static class KicksCareer2Template
{
    public const string TakerPath = "Levels/KicksCareer2Taker";
    public const string KeeperPath = "Levels/KicksCareer2Keeper";

    public static GameObject BuildTaker() => throw new NotImplementedException();

    public static GameObject BuildKeeper() => throw new NotImplementedException();
}
