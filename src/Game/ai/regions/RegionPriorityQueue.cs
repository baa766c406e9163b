/// <summary>
/// The best-cell search queue: higher weight first, then nearer the reference cell, then by column.
/// The package's queues are sealed, so this one keeps its own heap over the package's node type.
/// </summary>
public class RegionPriorityQueue
{
    public Int2 refRegion;
    public bool isAttacking;
    public FieldSide side;

    internal readonly Region?[] _nodes;
    internal int _numNodes;

    public RegionPriorityQueue(int maxNodes) => _nodes = new Region?[maxNodes + 1];

    public int Count => _numNodes;

    public int MaxSize => _nodes.Length - 1;

    public Region First => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public bool Contains(Region node) => throw new NotImplementedException();

    public void Enqueue(Region node, float priority) => throw new NotImplementedException();

    public Region Dequeue() => throw new NotImplementedException();

    protected virtual bool HasHigherPriority(Region first, Region second) => throw new NotImplementedException();

    protected virtual bool HasHigherOrEqualPriority(Region first, Region second) => throw new NotImplementedException();

    public void SetParams(Int2 refRegion, bool isAttacking, FieldSide side) => throw new NotImplementedException();

    public void ClearParams()
    {
    }
}
