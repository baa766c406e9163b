/// <summary>The colour class of a debug tile.</summary>
public enum RegionLevel
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
