/// <summary>The debug panel of a cell's flags.</summary>
public class RegionFlagsInfoDebug : RegionInfoDebug
{
    public RegionFlagsInfoDebugRow? rowPrefab;

    internal List<RegionFlagsInfoDebugRow>? _rows;
    internal List<RegionFlags>? _flagNames;

    public void SetInfo(RegionFlags value) => throw new NotImplementedException();
}
