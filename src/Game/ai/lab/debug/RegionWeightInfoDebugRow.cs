/// <summary>A weight row, coloured by sign.</summary>
public class RegionWeightInfoDebugRow : RegionInfoDebugRow
{
    public override void UpdateColor(int v) => Paint(v > 0 ? Positive : v < 0 ? Negative : baseColor);
}
