using System.Runtime.CompilerServices;

/// <summary>
/// The best-cell search queue: higher weight first, then nearer the reference cell, then by column.
/// It holds grid indices and their orders in two arrays, so a search reads no cell objects. Its sift-up
/// and sift-down follow the package's queue step for step, because the order in which fully tied cells
/// leave the queue depends on them. The game's order is worked out for each cell as it enters
/// (<see cref="KeyOf"/>), so the weights and the reference must not change while cells wait in it.
/// </summary>
public sealed class RegionPriorityQueue
{
    /// <summary>Columns the folded order tells apart; the grid has fewer.</summary>
    private const int ColumnRange = 1 << 16;

    // Heap places from 1: the cell at each place and its order.
    private readonly int[] _cells;
    private readonly long[] _keys;
    private int _numNodes;

    public RegionPriorityQueue(int maxNodes)
    {
        _cells = new int[maxNodes + 1];
        _keys = new long[maxNodes + 1];
    }

    /// <summary>How the queue compares two orders: the game's (<see cref="KeyOrder"/>), or a test's.</summary>
    internal interface IOrder
    {
        bool Higher(long first, long second);

        bool HigherOrEqual(long first, long second);
    }

    public int Count => _numNodes;

    public void Clear() => _numNodes = 0;

    public void Enqueue(int cell, long key) => Enqueue(cell, key, default(KeyOrder));

    public int Dequeue() => Dequeue(default(KeyOrder));

    /// <summary>
    /// Weight above everything, then closeness to the reference cell, then one tie bit for the column toward
    /// the goal the search prefers, folded into one number: a cell is higher than another exactly when its
    /// number is larger. The weight-and-distance term is even, so the tie bit matters only between equal
    /// terms, where it goes to the preferred column (the low bits hold the column, turned for that); two cells
    /// of one term and one column are neither higher than the other, and their numbers are equal. From
    /// distance 64 the distance term is negative and hides the weight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long KeyOf(int x, int y, int weight, Int2 refRegion, bool isAttacking, FieldSide side)
    {
        var d = Math.Abs(x - refRegion.x) + Math.Abs(y - refRegion.y);
        var term = (weight << 7) | (126 - (2 * d));
        var lowColumnWins = (isAttacking && side == FieldSide.Right) || (!isAttacking && side == FieldSide.Left);
        var column = lowColumnWins ? ColumnRange - 1 - x : x;
        return ((long)term * ColumnRange) + column;
    }

    internal void Enqueue<TOrder>(int cell, long key, TOrder order)
        where TOrder : struct, IOrder
    {
        _numNodes++;
        _cells[_numNodes] = cell;
        _keys[_numNodes] = key;
        CascadeUp(_numNodes, order);
    }

    internal int Dequeue<TOrder>(TOrder order)
        where TOrder : struct, IOrder
    {
        var returnMe = _cells[1];
        if (_numNodes == 1)
        {
            _numNodes = 0;
            return returnMe;
        }

        _cells[1] = _cells[_numNodes];
        _keys[1] = _keys[_numNodes];
        _numNodes--;
        CascadeDown(order);
        return returnMe;
    }

    /// <summary>The game's order: for folded numbers higher and higher-or-equal are the same.</summary>
    private readonly struct KeyOrder : IOrder
    {
        public bool Higher(long first, long second) => first > second;

        public bool HigherOrEqual(long first, long second) => first > second;
    }

    private void CascadeUp<TOrder>(int place, TOrder order)
        where TOrder : struct, IOrder
    {
        if (place <= 1)
        {
            return;
        }

        var cell = _cells[place];
        var key = _keys[place];
        var parent = place >> 1;
        if (order.HigherOrEqual(_keys[parent], key))
        {
            return;
        }

        Move(parent, place);
        place = parent;
        while (parent > 1)
        {
            parent >>= 1;
            if (order.HigherOrEqual(_keys[parent], key))
            {
                break;
            }

            Move(parent, place);
            place = parent;
        }

        _cells[place] = cell;
        _keys[place] = key;
    }

    private void CascadeDown<TOrder>(TOrder order)
        where TOrder : struct, IOrder
    {
        var cell = _cells[1];
        var key = _keys[1];
        var finalPlace = 1;
        while (true)
        {
            var left = 2 * finalPlace;
            if (left > _numNodes)
            {
                break;
            }

            var right = left + 1;
            if (order.Higher(_keys[left], key))
            {
                if (right > _numNodes)
                {
                    Move(left, finalPlace);
                    finalPlace = left;
                    break;
                }

                var next = order.Higher(_keys[left], _keys[right]) ? left : right;
                Move(next, finalPlace);
                finalPlace = next;
            }
            else if (right > _numNodes)
            {
                break;
            }
            else if (order.Higher(_keys[right], key))
            {
                Move(right, finalPlace);
                finalPlace = right;
            }
            else
            {
                break;
            }
        }

        _cells[finalPlace] = cell;
        _keys[finalPlace] = key;
    }

    private void Move(int from, int to)
    {
        _cells[to] = _cells[from];
        _keys[to] = _keys[from];
    }
}
