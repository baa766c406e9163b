using Priority_Queue;

/// <summary>One cell of a footballer's grid: its place, its score for this turn and the offsets carried into the next.</summary>
public class Region : FastPriorityQueueNode, IEquatable<Region>
{
    internal static Region? _invalidRegion;

    public int x;
    public int y;
    public int Index;
    public int Weight;

    internal int[] _weightTypeInfo;
    internal int _offset;
    internal int _offsetTimer;

    public Region(int x, int y, int index)
    {
        this.x = x;
        this.y = y;
        Index = index;
        _weightTypeInfo = new int[Enum.GetValues<RegionWeightType>().Length];
    }

    /// <summary>The shared cell (-1, -1) that stands for "off the grid".</summary>
    public static Region InvalidRegion => throw new NotImplementedException();

    public bool IsValid => throw new NotImplementedException();

    public int[] WeightTypeInfo => _weightTypeInfo;

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public virtual bool Equals(Region? other) => throw new NotImplementedException();

    public void AddOffset(int offset, int offsetTimer) => throw new NotImplementedException();

    public void ApplyOffset() => throw new NotImplementedException();

    public void SetWeightTypeValue(RegionWeightType type, int value, bool add) => throw new NotImplementedException();

    public void ClearWeightTypeValues() => throw new NotImplementedException();
}
