using Kelvanor.Engine;

/// <summary>The KicksCareer2 templates: the user takes the penalties, or keeps goal against them.</summary>
public static class KicksCareer2Template
{
    public const string TakerPath = "Levels/KicksCareer2Taker";
    public const string KeeperPath = "Levels/KicksCareer2Keeper";

    public static GameObject BuildTaker() => PenaltyArt.Build<KicksCareer2>("Penalty level, taking", true, PenaltyArt.TakingFocus);

    public static GameObject BuildKeeper() => PenaltyArt.Build<KicksCareer2>("Penalty level, keeping", false, PenaltyArt.KeepingFocus);
}
