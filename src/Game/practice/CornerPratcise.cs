/// <summary>The corner drill.</summary>
public class CornerPratcise : PratciseData
{
    /// <summary>The end whose goal the current corner is played at.</summary>
    public FieldSide cornerSide;

    /// <summary>The bottom or top corner of that end.</summary>
    public StadiumCornerSide cornerSubSide;

    public FieldSide CornerSide => cornerSide;

    public StadiumCornerSide CornerSubSide => cornerSubSide;
}
