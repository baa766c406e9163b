/// <summary>A flag row, coloured when set.</summary>
public class RegionFlagsInfoDebugRow : RegionInfoDebugRow
{
    public override void UpdateColor(bool v) => Paint(v ? Positive : Negative);
}
