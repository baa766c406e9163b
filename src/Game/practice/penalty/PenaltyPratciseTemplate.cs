using Kelvanor.Engine;

/// <summary>The PenaltyPratcise templates: the user takes the penalties, or keeps goal against them.</summary>
public static class PenaltyPratciseTemplate
{
    public const string TakerPath = "Levels/PenaltyPratciseTaker";
    public const string KeeperPath = "Levels/PenaltyPratciseKeeper";

    public static GameObject BuildTaker() => PenaltyArt.Build<PenaltyPratcise>("Penalty drill, taking", true, PenaltyArt.DrillTakingFocus);

    public static GameObject BuildKeeper() => PenaltyArt.Build<PenaltyPratcise>("Penalty drill, keeping", false, PenaltyArt.KeepingFocus);
}
