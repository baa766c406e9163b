using Kelvanor.Engine;

/// <summary>The object template of the PenaltyPratcise level: its markers, zones, sides and props.</summary>
public static class PenaltyPratciseTemplate
{
    public const string TakerPath = "Levels/PenaltyPratciseTaker";
    public const string KeeperPath = "Levels/PenaltyPratciseKeeper";

    public static GameObject BuildTaker() => throw new NotImplementedException();

    public static GameObject BuildKeeper() => throw new NotImplementedException();
}
