/// <summary>Who chose one cell this turn, in order, and whether it is reserved for the first of them.</summary>
public sealed class RegionMark
{
    public int RegionIndex { get; set; }

    public AIController?[] whoMarkedIt = new AIController?[11];
    public bool IsLocked;

    internal int _markedCount;

    public RegionMark(int regionIndex) => RegionIndex = regionIndex;

    public int MarkedCount => _markedCount;

    public bool Mark(AIController who) => throw new NotImplementedException();

    public void LockFor(AIController who, List<AIController> unmarked) => throw new NotImplementedException();

    public AIController? GetMarkee(int index) => throw new NotImplementedException();

    public bool IsMarkedBy(AIController who) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void Clear(bool force) => throw new NotImplementedException();
}
