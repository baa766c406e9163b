/// <summary>The debug panel of a cell's weight contributions.</summary>
public class RegionWeightInfoDebug : RegionInfoDebug
{
    public RegionWeightInfoDebugRow? rowPrefab;

    internal List<RegionWeightInfoDebugRow?>? _rows;

    public override void SetInfo(Region r)
    {
        var info = r.WeightTypeInfo;
        // Starts at 1, so row 0 gets no value, and stops at the shorter of the data and the row
        // list; until Awake has built the rows nothing is written.
        for (int i = 1; i < info.Length && _rows is not null && i < _rows.Count; i++)
        {
            _rows[i]?.SetValue(info[i]);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _rows = BuildRows<RegionWeightInfoDebugRow, RegionWeightType>(rowPrefab);
    }
}
