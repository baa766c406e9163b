/// <summary>The debug panel of a cell's weight contributions.</summary>
public class RegionWeightInfoDebug : RegionInfoDebug
{
    public RegionWeightInfoDebugRow? rowPrefab;

    internal List<RegionWeightInfoDebugRow>? _rows;

    public override void SetInfo(Region r) => throw new NotImplementedException();
}
