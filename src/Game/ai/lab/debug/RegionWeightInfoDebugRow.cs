/// <summary>A weight row, coloured by sign.</summary>
public class RegionWeightInfoDebugRow : RegionInfoDebugRow
{
    public override void UpdateColor(int v) => throw new NotImplementedException();
}
