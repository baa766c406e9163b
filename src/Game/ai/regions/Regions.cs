using System.Numerics;
using System.Runtime.CompilerServices;
using Kelvanor.Engine;

/// <summary>
/// A footballer's own weighted copy of the pitch grid: cell weights and flags, the area and direction
/// queries the scoring uses, and the best-cell search.
/// </summary>
public class Regions : Behaviour
{
    internal static readonly Dictionary<int, Int2[]> _offsetMap = new(8);

    /// <summary>The wedges the scoring looks through (up to this many cells) are built with the first grid, not in play.</summary>
    private const int PrebuiltWedgeDistance = 10;

    static Regions()
    {
        for (var d = 1; d <= PrebuiltWedgeDistance; d++)
        {
            foreach (var h in Enum.GetValues<Heading>())
            {
                AngleOffsets(h, d);
            }
        }
    }

    public RegionFactory? regionFactory;

    internal Region[]? _regions;
    internal RegionFlags[]? _regionFlags;

    // The cells' scores and offsets, and their columns and rows, by index: the scoring reads and writes
    // these without touching the cell objects.
    internal int[] _weights = [];
    internal int[] _offsets = [];
    internal int[] _offsetTimers = [];
    internal int[] _columns = [];
    internal int[] _rows = [];

    // Room for the cells of any query, for the queries that answer with cells.
    private int[] _queryIndices = [];

    // The lowest and highest index flagged since the last clearing (an empty span when _flagsTo < _flagsFrom):
    // a scoring flags cells around its footballer, so the clearing and the search walk that span alone.
    private int _flagsFrom = int.MaxValue;
    private int _flagsTo = -1;
    internal RegionPriorityQueue? _prioQueue;
    internal int _numRegionsX;
    internal int _numRegionsY;

    // The cells that may hold a weight or an offset since the last clearing: a scoring touches a few
    // hundred of the grid's cells, so clearing walks those rather than the whole grid.
    private bool[] _touched = [];
    private int[] _touchedList = [];
    private int _touchedCount;

    public int NumRegionsX => _numRegionsX;

    public int NumRegionsY => _numRegionsY;

    public Region? this[int x, int y]
    {
        get
        {
            var i = x + (y * _numRegionsX);
            return _regions is not null && i >= 0 && i < _regions.Length ? _regions[i] : null;
        }

        set
        {
            var i = x + (y * _numRegionsX);
            if (_regions is not null && i >= 0 && i < _regions.Length && value is not null)
            {
                _regions[i] = value;
                value._owner = this;
                Touch(i);
            }
        }
    }

    private int Count => _regions?.Length ?? 0;

    public void Setup(RegionFactory f)
    {
        regionFactory = f;
        _numRegionsX = f.NumRegionsX;
        _numRegionsY = f.NumRegionsY;
        _regions = f.CreateRegions();
        _regionFlags = new RegionFlags[_regions.Length];
        _prioQueue = new RegionPriorityQueue(_regions.Length);
        _touched = new bool[_regions.Length];
        _touchedList = new int[_regions.Length];
        _touchedCount = 0;
        _weights = new int[_regions.Length];
        _offsets = new int[_regions.Length];
        _offsetTimers = new int[_regions.Length];
        _columns = new int[_regions.Length];
        _rows = new int[_regions.Length];
        _queryIndices = new int[_regions.Length];

        // The shared cell for "off the grid" is made with the first grid, not when a ball first leaves it in play.
        _ = Region.InvalidRegion;
        foreach (var r in _regions)
        {
            r._owner = this;
            _columns[r.Index] = r.x;
            _rows[r.Index] = r.y;
        }
    }

    /// <summary>Notes that a cell's weight or offset may have changed, so the next clearing visits it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Touch(int index)
    {
        if (index >= 0 && index < _touched.Length && !_touched[index])
        {
            _touched[index] = true;
            _touchedList[_touchedCount++] = index;
        }
    }

    public bool PosIsValid(int x, int y) => x >= 0 && x < _numRegionsX && y >= 0 && y < _numRegionsY;

    public bool PosIsValid(Region r) => PosIsValid(r.x, r.y);

    public void ClearAll()
    {
        if (_regions is null || _regionFlags is null)
        {
            return;
        }

        // A cell never touched holds weight 0 and no offset, which clearing would leave as it is.
        var kept = 0;
        var weights = _weights;
        var offsets = _offsets;
        var timers = _offsetTimers;
        for (var k = 0; k < _touchedCount; k++)
        {
            // The cell starts at its pending offset while the offset still has clearings to run.
            var i = _touchedList[k];
            var w = 0;
            if (timers[i] != 0)
            {
                timers[i]--;
                w = offsets[i];
            }
            else
            {
                offsets[i] = 0;
            }

            weights[i] = w;
            if (w != 0 || offsets[i] != 0 || timers[i] != 0)
            {
                _touchedList[kept++] = i;
            }
            else
            {
                _touched[i] = false;
            }
        }

        _touchedCount = kept;
        if (_flagsTo >= _flagsFrom)
        {
            Array.Clear(_regionFlags, _flagsFrom, _flagsTo - _flagsFrom + 1);
        }

        _flagsFrom = int.MaxValue;
        _flagsTo = -1;
    }

    public void SetRegionWeight(RegionWeightType type, int x, int y, int weight, bool add)
    {
        _ = type;
        if (!PosIsValid(x, y))
        {
            return;
        }

        var i = x + (y * _numRegionsX);
        _weights[i] = add ? _weights[i] + weight : weight;
        Touch(i);
    }

    /// <summary>Adds to the weight of the cell at a grid index (one a query gave, so on the grid).</summary>
    public void AddWeight(int index, int weight)
    {
        _weights[index] += weight;
        Touch(index);
    }

    /// <summary>The column of the cell at a grid index.</summary>
    public int ColumnOf(int index) => _columns[index];

    /// <summary>The row of the cell at a grid index.</summary>
    public int RowOf(int index) => _rows[index];

    public void SetFlag(int index, RegionFlags flag)
    {
        _regionFlags![index] |= flag;
        _flagsFrom = Math.Min(_flagsFrom, index);
        _flagsTo = Math.Max(_flagsTo, index);
    }

    public bool CheckFlag(int index, RegionFlags flag) => (_regionFlags![index] & flag) == flag;

    public RegionFlags FlagsFor(int index) => _regionFlags![index];

    public void OutputFlags()
    {
    }

    public Vector3 RegionToWorldPos(Region r) => regionFactory!.RegionToWorldPos(r.x, r.y);

    public int WorldPosToIndex(Vector3 rawPos) => regionFactory!.RawWorldPosToValidIndex(rawPos);

    public Region WorldPosToRegion(Vector3 rawPos)
    {
        var i = WorldPosToIndex(rawPos);
        return i == -1 || _regions is null ? Region.InvalidRegion : _regions[i];
    }

    public int XBySide(int rawX, FieldSide side) => side == FieldSide.Left ? rawX : _numRegionsX - 1 - rawX;

    /// <summary>A cell given for a team on the left end, as that team sees it: the right end's cell is the point reflection through the centre.</summary>
    public Region IndexToRegion(int index, FieldSide side)
    {
        if (_regions is null || index < 0 || index >= _regions.Length)
        {
            return Region.InvalidRegion;
        }

        var r = _regions[index];
        if (side == FieldSide.Left)
        {
            return r;
        }

        return this[_numRegionsX - 1 - r.x, _numRegionsY - 1 - r.y] ?? Region.InvalidRegion;
    }

    public bool IsAwayGoal(Team t, Region r)
    {
        var goal = t.FieldSide == FieldSide.Right ? regionFactory!.HomeGoalRegionIndexes : regionFactory!.AwayGoalRegionIndexes;
        foreach (var i in goal)
        {
            if (i >= 0 && i < Count && ReferenceEquals(_regions![i], r))
            {
                return true;
            }
        }

        return false;
    }

    public bool GetMovementBoundaries(Region start, Region end, out Vector2 outStart, out Vector2 outEnd)
    {
        outStart = new Vector2(Math.Min(start.x, end.x), Math.Min(start.y, end.y));
        outEnd = new Vector2(Math.Max(start.x, end.x), Math.Max(start.y, end.y));
        return true;
    }

    public static bool RegionIsInRange(Region center, Region r, int range) => Math.Max(Math.Abs(center.x - r.x), Math.Abs(center.y - r.y)) <= range;

    public static int SorterKey(Region r, bool isAttacking, FieldSide s) => (r.Index << 2) | (s != FieldSide.Left ? 2 : 0) | (isAttacking ? 1 : 0);

    public int GetRegionArea(Region start, Region end, ref Region[] ret) => Cells(GetAreaIndices(start, end, QueryRoom(ret)), ret);

    /// <summary>The indices of the cells of <see cref="GetRegionArea"/>, in its order.</summary>
    public int GetAreaIndices(Region start, Region end, Span<int> ret)
    {
        var x0 = Math.Min(start.x, end.x);
        var x1 = Math.Max(start.x, end.x);
        var y0 = Math.Min(start.y, end.y);
        var y1 = Math.Max(start.y, end.y);
        var n = 0;
        for (var cx = x0; cx <= x1; cx++)
        {
            for (var cy = y0; cy <= y1; cy++)
            {
                if (PosIsValid(cx, cy) && n < ret.Length)
                {
                    ret[n++] = cx + (cy * _numRegionsX);
                }
            }
        }

        return n;
    }

    public int GetNeighbouringRegions(Region r, ref Region[] ret, Int2 distance2D, bool ringOnly) => Cells(GetNeighbourIndices(r, QueryRoom(ret), distance2D, ringOnly), ret);

    /// <summary>The indices of the cells of <see cref="GetNeighbouringRegions(Region, ref Region[], Int2, bool)"/>, in its order.</summary>
    public int GetNeighbourIndices(Region r, Span<int> ret, Int2 distance2D, bool ringOnly)
    {
        var dX = distance2D.x;
        var dY = distance2D.y;
        var m = Math.Max(dX, dY);
        var n = 0;
        for (var cx = r.x - m; cx <= r.x + m; cx++)
        {
            if (cx < 0 || cx >= _numRegionsX)
            {
                continue;
            }

            for (var cy = r.y - m; cy <= r.y + m; cy++)
            {
                if (cy < 0 || cy >= _numRegionsY)
                {
                    continue;
                }

                var ax = Math.Abs(cx - r.x);
                var ay = Math.Abs(cy - r.y);
                if ((dX == dY || (ax <= dX && ay <= dY)) && (!ringOnly || ax == m || ay == m))
                {
                    if (n >= ret.Length)
                    {
                        return n;
                    }

                    ret[n++] = cx + (cy * _numRegionsX);
                }
            }
        }

        return n;
    }

    /// <summary>The query buffer for a query that answers in <paramref name="ret"/>: no more indices than it holds cells.</summary>
    private Span<int> QueryRoom(Region[] ret) => _queryIndices.AsSpan(0, Math.Min(ret.Length, _queryIndices.Length));

    /// <summary>Puts the cells of the first <paramref name="n"/> query indices into <paramref name="ret"/>.</summary>
    private int Cells(int n, Region[] ret)
    {
        // Written through a span: stores into it skip the array's element-type check.
        var dst = ret.AsSpan();
        for (var i = 0; i < n; i++)
        {
            dst[i] = _regions![_queryIndices[i]];
        }

        return n;
    }

    public int GetNeighbouringRegions(Region r, ref Region[] ret) => GetNeighbouringRegions(r, ref ret, new Int2(1, 1), false);

    public int GetNeighbouringRegions(Region r, ref Region[] ret, int distance) => GetNeighbouringRegions(r, ref ret, new Int2(distance, distance), false);

    public int GetNeighbouringRegionsRing(Region r, ref Region[] ret, int distance) => GetNeighbouringRegions(r, ref ret, new Int2(distance, distance), true);

    public int GetNeighbouringRegionsRing(Region r, ref Region[] ret, Int2 distance2D) => GetNeighbouringRegions(r, ref ret, distance2D, true);

    public int GetRegionsInDirection(Region r, Heading heading, ref Region[] ret, Int2 distance2D) => Cells(GetIndicesInDirection(r, heading, QueryRoom(ret), distance2D), ret);

    /// <summary>The indices of the cells of <see cref="GetRegionsInDirection(Region, Heading, ref Region[], Int2)"/>, in its order.</summary>
    public int GetIndicesInDirection(Region r, Heading heading, Span<int> ret, Int2 distance2D)
    {
        var dX = distance2D.x;
        var dY = distance2D.y;
        var offsets = AngleOffsets(heading, Math.Max(dX, dY));
        var n = 0;
        foreach (var o in offsets)
        {
            if (dX != dY && (Math.Abs(o.x) > dX || Math.Abs(o.y) > dY))
            {
                continue;
            }

            var i = IndexAt(r, o);
            if (i < 0)
            {
                continue;
            }

            if (n >= ret.Length)
            {
                break;
            }

            ret[n++] = i;
        }

        return n;
    }

    public int GetRegionsInDirection(Region r, Heading heading, ref Region[] ret, int distance) => GetRegionsInDirection(r, heading, ref ret, new Int2(distance, distance));

    /// <summary>The indices of the cells of <see cref="GetRegionsInDirection(Region, Heading, ref Region[], int)"/>, in its order, read off the grid without touching the cells.</summary>
    public int GetIndicesInDirection(Region r, Heading heading, Span<int> ret, int distance) => GetIndicesInDirection(r, heading, ret, new Int2(distance, distance));

    /// <summary>The grid index of the cell at an offset from another, or -1 off the grid.</summary>
    private int IndexAt(Region r, Int2 o)
    {
        var cx = r.x + o.x;
        var cy = r.y + o.y;
        return PosIsValid(cx, cy) ? cx + (cy * _numRegionsX) : -1;
    }

    /// <summary>The cells of a straight grid walk from p0 (left out) to p1.</summary>
    public int Trajectory(Region p0, Region p1, ref Region[] ret) => Cells(TrajectoryIndices(p0, p1, QueryRoom(ret)), ret);

    /// <summary>The indices of the cells of <see cref="Trajectory"/>, in its order.</summary>
    public int TrajectoryIndices(Region p0, Region p1, Span<int> ret)
    {
        var dx = p1.x - p0.x;
        var dy = p1.y - p0.y;
        var nx = Math.Abs(dx);
        var ny = Math.Abs(dy);
        var sx = dx >= 1 ? 1 : -1;
        var sy = dy >= 1 ? 1 : -1;
        var x = p0.x;
        var y = p0.y;
        var ix = 0;
        var iy = 0;
        var written = 0;
        while (iy < ny || ix < nx)
        {
            var tx = (ix + 0.5) / nx;
            var ty = (iy + 0.5) / ny;
            if (tx == ty)
            {
                x += sx;
                ix++;
                y += sy;
                iy++;
            }
            else if (tx < ty)
            {
                x += sx;
                ix++;
            }
            else
            {
                y += sy;
                iy++;
            }

            var i = x + (y * _numRegionsX);
            if (_regions is not null && i >= 0 && i < _regions.Length)
            {
                ret[written++] = i;
                if (written >= ret.Length)
                {
                    break;
                }
            }
        }

        return written;
    }

    public static Heading AngleToHeading(float angle)
    {
        if (angle > 22.5f && angle <= 67.5f)
        {
            return Heading.BottomRight;
        }

        if (angle > 67.5f && angle <= 112.5f)
        {
            return Heading.Right;
        }

        if (angle > 112.5f && angle <= 157.5f)
        {
            return Heading.TopRight;
        }

        if (angle > 157.5f && angle <= 202.5f)
        {
            return Heading.Top;
        }

        if (angle > 202.5f && angle <= 247.5f)
        {
            return Heading.TopLeft;
        }

        if (angle > 247.5f && angle <= 292.5f)
        {
            return Heading.Left;
        }

        if (angle > 292.5f && angle <= 337.5f)
        {
            return Heading.BottomLeft;
        }

        return Heading.Bottom;
    }

    /// <summary>The wedge of offsets around a heading, built once per (heading, distance) and shared.</summary>
    public static Int2[] AngleOffsets(Heading heading, int distance)
    {
        var key = (int)heading | ((distance + 1) << 3);
        lock (_offsetMap)
        {
            if (_offsetMap.TryGetValue(key, out var cached))
            {
                return cached;
            }

            var buffer = new Int2[NumRegionsInFov(distance)];
            var n = 0;
            var h = heading;
            for (var c = 1; c <= distance; c++)
            {
                for (var i = 0; i <= c; i++)
                {
                    if (h is Heading.Top or Heading.TopRight)
                    {
                        n = AddIfNotPresent(new Int2(i, -c), n, buffer);
                    }

                    if (h is Heading.Right or Heading.TopRight)
                    {
                        n = AddIfNotPresent(new Int2(c, -i), n, buffer);
                    }

                    if (h is Heading.Right or Heading.BottomRight)
                    {
                        n = AddIfNotPresent(new Int2(c, i), n, buffer);
                    }

                    if (h is Heading.Bottom or Heading.BottomRight)
                    {
                        n = AddIfNotPresent(new Int2(i, c), n, buffer);
                    }

                    if (h is Heading.Bottom or Heading.BottomLeft)
                    {
                        n = AddIfNotPresent(new Int2(-i, c), n, buffer);
                    }

                    if (h is Heading.Left or Heading.BottomLeft)
                    {
                        n = AddIfNotPresent(new Int2(-c, i), n, buffer);
                    }

                    if (h is Heading.Left or Heading.TopLeft)
                    {
                        n = AddIfNotPresent(new Int2(-c, -i), n, buffer);
                    }

                    if (h is Heading.Top or Heading.TopLeft)
                    {
                        n = AddIfNotPresent(new Int2(-i, -c), n, buffer);
                    }
                }
            }

            var offsets = n == buffer.Length ? buffer : buffer[..n];
            _offsetMap[key] = offsets;
            return offsets;
        }
    }

    public static int NumRegionsInFov(int distance) => distance <= 0 ? 0 : (distance * distance) + (2 * distance);

    public static int MapKey(Heading h, int distance) => (int)h | (distance << 3);

    public static bool GetOffsetsFromMap(Heading heading, int distance, out Int2[]? ret)
    {
        lock (_offsetMap)
        {
            return _offsetMap.TryGetValue(MapKey(heading, distance), out ret);
        }
    }

    public static int AddIfNotPresent(Int2 what, int index, Int2[] inWhat)
    {
        for (var i = 0; i < index; i++)
        {
            if (inWhat[i] == what)
            {
                return index;
            }
        }

        if (index >= inWhat.Length)
        {
            return index;
        }

        inWhat[index] = what;
        return index + 1;
    }

    public static PositionRelationship GetRegionsRelationship(Region first, Region second, Heading heading)
    {
        var dx = second.x - first.x;
        var dy = second.y - first.y;
        switch (heading)
        {
            case Heading.Left:
                if (dx == 0)
                {
                    return dy == 0 ? PositionRelationship.Same : dy < 0 ? PositionRelationship.Left : PositionRelationship.Right;
                }

                return dx < 0 ? PositionRelationship.Front : PositionRelationship.Back;
            case Heading.Right:
                if (dx == 0)
                {
                    return dy == 0 ? PositionRelationship.Same : dy < 0 ? PositionRelationship.Right : PositionRelationship.Left;
                }

                return dx > 0 ? PositionRelationship.Front : PositionRelationship.Back;
            case Heading.Top:
                if (dy == 0)
                {
                    return dx == 0 ? PositionRelationship.Same : dx < 0 ? PositionRelationship.Right : PositionRelationship.Left;
                }

                return dy < 0 ? PositionRelationship.Front : PositionRelationship.Back;
            case Heading.Bottom:
                if (dy == 0)
                {
                    return dx == 0 ? PositionRelationship.Same : dx < 0 ? PositionRelationship.Left : PositionRelationship.Right;
                }

                return dy > 0 ? PositionRelationship.Front : PositionRelationship.Back;
            case Heading.TopLeft:
                return Diagonal(dx, dy, -1, -1, PositionRelationship.Left, PositionRelationship.Right);
            case Heading.TopRight:
                return Diagonal(dx, dy, 1, -1, PositionRelationship.Right, PositionRelationship.Left);
            case Heading.BottomLeft:
                return Diagonal(dx, dy, -1, 1, PositionRelationship.Left, PositionRelationship.Right);
            case Heading.BottomRight:
                return Diagonal(dx, dy, 1, 1, PositionRelationship.Right, PositionRelationship.Left);
            default:
                return PositionRelationship.Same;
        }
    }

    /// <summary>
    /// A diagonal heading (hx, hy): its own quadrant with its axes is in front, and so is the part of each
    /// neighbouring quadrant whose larger offset points along the heading. On the cross diagonal, the cell
    /// with the lower column gets <paramref name="towardMinusX"/> and the one with the higher column the other.
    /// </summary>
    private static PositionRelationship Diagonal(int dx, int dy, int hx, int hy, PositionRelationship towardMinusX, PositionRelationship towardPlusX)
    {
        var fx = dx * hx;
        var fy = dy * hy;
        if (fx >= 0 && fy >= 0)
        {
            return PositionRelationship.Front;
        }

        if (fx > 0 && fy < 0 && fx > -fy)
        {
            return PositionRelationship.Front;
        }

        if (fy > 0 && fx < 0 && fy > -fx)
        {
            return PositionRelationship.Front;
        }

        if (dx == 0 || dy == 0)
        {
            return PositionRelationship.Back;
        }

        if (fx == -fy)
        {
            return dx < 0 ? towardMinusX : towardPlusX;
        }

        return PositionRelationship.Back;
    }

    public static Int2 TransformOctant(int row, int col, int octant) => octant switch
    {
        0 => new Int2(col, -row),
        1 => new Int2(row, -col),
        2 => new Int2(row, col),
        3 => new Int2(col, row),
        4 => new Int2(-col, row),
        5 => new Int2(-row, col),
        6 => new Int2(-row, -col),
        7 => new Int2(-col, -row),
        _ => new Int2(0, 0),
    };

    public bool GetBestRegions(int count, Int2 refRegion, bool hasBall, bool isAttacking, FieldSide side, ref Region[] bestRegionsRet)
    {
        if (count <= 0 || _regions is null || _prioQueue is null)
        {
            return false;
        }

        var q = _prioQueue;
        q.Clear();
        var passTargets = isAttacking && hasBall;
        var to = Math.Min(_flagsTo, _regions.Length - 1);
        for (var i = Math.Max(0, _flagsFrom); i <= to; i++)
        {
            // The flags lie in one array: most cells are ruled out by them before their cell is read.
            var f = _regionFlags![i];
            if (f == RegionFlags.None)
            {
                continue;
            }

            // The flags first, so that a cell only seen (in his field of view) is not read at all.
            if ((f & RegionFlags.MOVERANGE_FLAG) == 0
                && !(passTargets && (f & (RegionFlags.TEAMON_FLAG | RegionFlags.TEAMFOV_FLAG)) != 0))
            {
                continue;
            }

            // A cell of weight 0 is never a candidate, not even a pass target.
            var w = _weights[i];
            if (w != 0)
            {
                q.Enqueue(i, RegionPriorityQueue.KeyOf(_columns[i], _rows[i], w, refRegion, isAttacking, side));
            }
        }

        var any = false;
        for (var j = 0; j < count && j < bestRegionsRet.Length; j++)
        {
            if (q.Count > 0)
            {
                var r = _regions[q.Dequeue()];
                bestRegionsRet[j] = r;
                any |= r.IsValid;
            }
            else
            {
                bestRegionsRet[j] = null!;
            }
        }

        return any;
    }
}
