/// <summary>The debug panel of a cell's flags.</summary>
public class RegionFlagsInfoDebug : RegionInfoDebug
{
    public RegionFlagsInfoDebugRow? rowPrefab;

    internal List<RegionFlagsInfoDebugRow?>? _rows;
    internal List<RegionFlags>? _flagNames;

    public void SetInfo(RegionFlags value)
    {
        // Both lists follow the order of Enum.GetValues, so index i names the same flag in each;
        // with no row prefab the row list is empty and nothing is painted.
        for (int i = 0; _flagNames is not null && _rows is not null && i < _flagNames.Count && i < _rows.Count; i++)
        {
            var flag = _flagNames[i];
            if (flag != RegionFlags.None)
            {
                // Comparing with the flag itself means a value of several bits counts only when
                // all are set.
                _rows[i]?.SetValue((value & flag) == flag);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _flagNames = Enum.GetValues<RegionFlags>().ToList();
        _rows = BuildRows<RegionFlagsInfoDebugRow, RegionFlags>(rowPrefab);
    }
}
