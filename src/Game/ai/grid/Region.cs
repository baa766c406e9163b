using Priority_Queue;

/// <summary>
/// One cell of a footballer's grid: its place, its score for this turn and the offsets carried into the next.
/// The score and the offsets of a cell of a grid live in the grid's own arrays, which the scoring walks
/// without reading the cells; a cell made on its own keeps them itself.
/// Sealed, so that storing cells in the scoring's arrays skips the element-type check.
/// </summary>
public sealed class Region : FastPriorityQueueNode, IEquatable<Region>
{
    internal static Region? _invalidRegion;

    public int x;
    public int y;
    public int Index;

    private int _weight;
    private int _ownOffset;
    private int _ownOffsetTimer;

    // Made when first asked for (the debug overlays): without it the grid's cells lie close together,
    // and a scoring that visits hundreds of them reads far fewer cache lines.
    internal int[]? _weightTypeInfo;

    private static readonly int WeightTypeCount = Enum.GetValues<RegionWeightType>().Length;

    /// <summary>The grid this cell belongs to: it holds the cell's score and offsets, and hears when an offset is set so that its next clearing visits the cell.</summary>
    internal Regions? _owner;

    public Region(int x, int y, int index)
    {
        this.x = x;
        this.y = y;
        Index = index;
    }

    /// <summary>The shared cell (-1, -1) that stands for "off the grid".</summary>
    public static Region InvalidRegion => _invalidRegion ??= new Region(-1, -1, -1);

    public bool IsValid => x != -1 && y != -1 && Index != -1;

    /// <summary>The cell's score in this turn.</summary>
    public int Weight
    {
        get => _owner is { } o ? o._weights[Index] : _weight;
        set
        {
            if (_owner is { } o)
            {
                o._weights[Index] = value;
            }
            else
            {
                _weight = value;
            }
        }
    }

    /// <summary>The weight the cell starts the next clearings at, while <see cref="OffsetTimer"/> lasts.</summary>
    internal int Offset
    {
        get => _owner is { } o ? o._offsets[Index] : _ownOffset;
        set
        {
            if (_owner is { } o)
            {
                o._offsets[Index] = value;
            }
            else
            {
                _ownOffset = value;
            }
        }
    }

    internal int OffsetTimer
    {
        get => _owner is { } o ? o._offsetTimers[Index] : _ownOffsetTimer;
        set
        {
            if (_owner is { } o)
            {
                o._offsetTimers[Index] = value;
            }
            else
            {
                _ownOffsetTimer = value;
            }
        }
    }

    public int[] WeightTypeInfo => _weightTypeInfo ??= new int[WeightTypeCount];

    public override bool Equals(object? obj) => obj is Region r && Equals(r);

    public override int GetHashCode() => (((17 * 23) + x) * 23) + y;

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0},{1}]", x, y);

    public bool Equals(Region? other) => other is not null && other.x == x && other.y == y;

    public void AddOffset(int offset, int offsetTimer)
    {
        Offset = offset;
        OffsetTimer = offsetTimer;
        _owner?.Touch(Index);
    }

    /// <summary>Starts the cell at its pending offset while the offset still has clearings to run.</summary>
    public void ApplyOffset()
    {
        if (OffsetTimer != 0)
        {
            OffsetTimer--;
            Weight = Offset;
        }
        else
        {
            Offset = 0;
        }
    }

    public void SetWeightTypeValue(RegionWeightType type, int value, bool add)
    {
        if (type <= RegionWeightType.All)
        {
            var all = WeightTypeInfo;
            for (var i = 0; i < all.Length; i++)
            {
                all[i] = add ? all[i] + value : value;
            }

            return;
        }

        var t = (int)type;
        WeightTypeInfo[t] = add ? WeightTypeInfo[t] + value : value;
    }

    public void ClearWeightTypeValues()
    {
        if (_weightTypeInfo is not null)
        {
            Array.Clear(_weightTypeInfo);
        }
    }
}
