/// <summary>
/// The best-cell search queue: higher weight first, then nearer the reference cell, then by column.
/// The package's queues are sealed, so this one keeps its own heap over the package's node type. Its
/// sift-up and sift-down follow the package's steps one for one, because the order in which fully
/// tied cells leave the queue depends on them. The game's own order is worked out for each cell as it
/// enters, so the weights and the reference must not change while cells wait in it.
/// </summary>
public class RegionPriorityQueue
{
    public Int2 refRegion;
    public bool isAttacking;
    public FieldSide side;

    internal readonly Region?[] _nodes;
    internal int _numNodes;

    // The game's own queue compares through calls the compiler can inline; a queue that orders otherwise
    // (a subclass) goes through its overrides. Both take the same steps.
    private readonly bool _ownOrder;

    public RegionPriorityQueue(int maxNodes)
    {
        _nodes = new Region?[maxNodes + 1];
        _ownOrder = GetType() == typeof(RegionPriorityQueue);
    }

    private interface IOrder
    {
        bool Higher(Region first, Region second);

        bool HigherOrEqual(Region first, Region second);
    }

    // The order of Keys as one number a cell (see KeyOf): for it, higher and higher-or-equal are the same.
    private readonly struct KeyOrder : IOrder
    {
        public bool Higher(Region first, Region second) => first.QueueKey > second.QueueKey;

        public bool HigherOrEqual(Region first, Region second) => first.QueueKey > second.QueueKey;
    }

    private readonly struct OverriddenOrder(RegionPriorityQueue q) : IOrder
    {
        public bool Higher(Region first, Region second) => q.HasHigherPriority(first, second);

        public bool HigherOrEqual(Region first, Region second) => q.HasHigherOrEqualPriority(first, second);
    }

    public int Count => _numNodes;

    public Region First => _nodes[1]!;

    public void Clear()
    {
        Array.Clear(_nodes, 1, _numNodes);
        _numNodes = 0;
    }

    public bool Contains(Region node) => node.QueueIndex >= 0 && node.QueueIndex < _nodes.Length && ReferenceEquals(_nodes[node.QueueIndex], node);

    public void Enqueue(Region node, float priority)
    {
        node.Priority = priority;
        _numNodes++;
        _nodes[_numNodes] = node;
        node.QueueIndex = _numNodes;
        if (_ownOrder)
        {
            node.QueueKey = KeyOf(node);
            CascadeUp(node, new KeyOrder());
        }
        else
        {
            CascadeUp(node, new OverriddenOrder(this));
        }
    }

    public Region Dequeue()
    {
        var returnMe = _nodes[1]!;
        if (_numNodes == 1)
        {
            _nodes[1] = null;
            _numNodes = 0;
            return returnMe;
        }

        var formerLastNode = _nodes[_numNodes]!;
        _nodes[1] = formerLastNode;
        formerLastNode.QueueIndex = 1;
        _nodes[_numNodes] = null;
        _numNodes--;
        if (_ownOrder)
        {
            CascadeDown(formerLastNode, new KeyOrder());
        }
        else
        {
            CascadeDown(formerLastNode, new OverriddenOrder(this));
        }

        return returnMe;
    }

    protected virtual bool HasHigherPriority(Region first, Region second)
    {
        Keys(first, second, out var a, out var b);
        return a > b;
    }

    protected virtual bool HasHigherOrEqualPriority(Region first, Region second)
    {
        Keys(first, second, out var a, out var b);
        return a >= b;
    }

    public void SetParams(Int2 refRegion, bool isAttacking, FieldSide side)
    {
        this.refRegion = refRegion;
        this.isAttacking = isAttacking;
        this.side = side;
    }

    public void ClearParams()
    {
    }

    /// <summary>
    /// Weight above everything, then closeness to the reference cell, then one tie bit for the column
    /// toward the goal the search prefers. From distance 64 the distance term is negative and hides the weight.
    /// </summary>
    private void Keys(Region first, Region second, out int a, out int b)
    {
        var d1 = Math.Abs(first.x - refRegion.x) + Math.Abs(first.y - refRegion.y);
        var d2 = Math.Abs(second.x - refRegion.x) + Math.Abs(second.y - refRegion.y);
        a = (first.Weight << 7) | (126 - (2 * d1));
        b = (second.Weight << 7) | (126 - (2 * d2));
        var lowColumnWins = (isAttacking && side == FieldSide.Right) || (!isAttacking && side == FieldSide.Left);
        if (first.x == second.x)
        {
            b |= 1;
        }
        else if ((first.x < second.x) == lowColumnWins)
        {
            a |= 1;
        }
        else
        {
            b |= 1;
        }
    }

    /// <summary>
    /// The order of <see cref="Keys"/> folded into one number: a cell is higher than another exactly when
    /// its number is larger. The weight-and-distance term is even, so the tie bit matters only between
    /// equal terms, where it goes to the column the search prefers (the low bits hold the column, turned
    /// for that); two cells of one term and one column are neither higher than the other, and their
    /// numbers are equal.
    /// </summary>
    private long KeyOf(Region r)
    {
        var d = Math.Abs(r.x - refRegion.x) + Math.Abs(r.y - refRegion.y);
        var term = (r.Weight << 7) | (126 - (2 * d));
        var lowColumnWins = (isAttacking && side == FieldSide.Right) || (!isAttacking && side == FieldSide.Left);
        var column = lowColumnWins ? ColumnRange - 1 - r.x : r.x;
        return ((long)term * ColumnRange) + column;
    }

    /// <summary>Columns the folded order tells apart; the grid has fewer.</summary>
    private const int ColumnRange = 1 << 16;

    private void CascadeUp<TOrder>(Region node, TOrder order)
        where TOrder : struct, IOrder
    {
        int parent;
        if (node.QueueIndex > 1)
        {
            parent = node.QueueIndex >> 1;
            var parentNode = _nodes[parent]!;
            if (order.HigherOrEqual(parentNode, node))
            {
                return;
            }

            _nodes[node.QueueIndex] = parentNode;
            parentNode.QueueIndex = node.QueueIndex;
            node.QueueIndex = parent;
        }
        else
        {
            return;
        }

        while (parent > 1)
        {
            parent >>= 1;
            var parentNode = _nodes[parent]!;
            if (order.HigherOrEqual(parentNode, node))
            {
                break;
            }

            _nodes[node.QueueIndex] = parentNode;
            parentNode.QueueIndex = node.QueueIndex;
            node.QueueIndex = parent;
        }

        _nodes[node.QueueIndex] = node;
    }

    private void CascadeDown<TOrder>(Region node, TOrder order)
        where TOrder : struct, IOrder
    {
        var finalQueueIndex = node.QueueIndex;
        while (true)
        {
            var childLeftIndex = 2 * finalQueueIndex;
            if (childLeftIndex > _numNodes)
            {
                break;
            }

            var childRightIndex = childLeftIndex + 1;
            var childLeft = _nodes[childLeftIndex]!;
            if (order.Higher(childLeft, node))
            {
                if (childRightIndex > _numNodes)
                {
                    node.QueueIndex = childLeftIndex;
                    childLeft.QueueIndex = finalQueueIndex;
                    _nodes[finalQueueIndex] = childLeft;
                    _nodes[childLeftIndex] = node;
                    return;
                }

                var childRight = _nodes[childRightIndex]!;
                if (order.Higher(childLeft, childRight))
                {
                    childLeft.QueueIndex = finalQueueIndex;
                    _nodes[finalQueueIndex] = childLeft;
                    finalQueueIndex = childLeftIndex;
                }
                else
                {
                    childRight.QueueIndex = finalQueueIndex;
                    _nodes[finalQueueIndex] = childRight;
                    finalQueueIndex = childRightIndex;
                }
            }
            else if (childRightIndex > _numNodes)
            {
                break;
            }
            else
            {
                var childRight = _nodes[childRightIndex]!;
                if (order.Higher(childRight, node))
                {
                    childRight.QueueIndex = finalQueueIndex;
                    _nodes[finalQueueIndex] = childRight;
                    finalQueueIndex = childRightIndex;
                }
                else
                {
                    break;
                }
            }
        }

        node.QueueIndex = finalQueueIndex;
        _nodes[finalQueueIndex] = node;
    }
}
