/// <summary>Who chose one cell this turn, in order, and whether it is reserved for the first of them.</summary>
public sealed class RegionMark
{
    public int RegionIndex { get; set; }

    /// <summary>
    /// Only the first _markedCount entries are valid; clearing lowers the count and leaves old
    /// references behind it.
    /// </summary>
    public AIController?[] whoMarkedIt = new AIController?[11];
    public bool IsLocked;

    internal int _markedCount;

    public RegionMark(int regionIndex) => RegionIndex = regionIndex;

    public int MarkedCount => _markedCount;

    /// <summary>
    /// Returns true from the second mark on, which RegionMarks records as overmarked; false means
    /// the first mark, or a refusal because the cell is locked or its 11 places are full.
    /// </summary>
    public bool Mark(AIController who)
    {
        if (IsLocked || _markedCount >= whoMarkedIt.Length)
        {
            return false;
        }

        whoMarkedIt[_markedCount++] = who;
        return _markedCount > 1;
    }

    public void LockFor(AIController who, List<AIController> unmarked)
    {
        if (_markedCount > 0)
        {
            for (var i = 0; i < _markedCount; i++)
            {
                var m = whoMarkedIt[i];
                if (m is not null && !ReferenceEquals(m, who))
                {
                    unmarked.Add(m);
                }
            }

            // Count and lock are reset before Mark, which refuses a locked cell. This leaves who
            // alone at place 0, where RegionMarks.GetLockee looks, and the others listed in
            // unmarked.
            _markedCount = 0;
            IsLocked = false;
        }

        Mark(who);
        IsLocked = true;
    }

    public AIController? GetMarkee(int index) => whoMarkedIt[index];

    public bool IsMarkedBy(AIController who)
    {
        for (var i = 0; i < _markedCount; i++)
        {
            if (ReferenceEquals(whoMarkedIt[i], who))
            {
                return true;
            }
        }

        return false;
    }

    public void Clear() => Clear(false);

    public void Clear(bool force)
    {
        if (force || _markedCount > 0)
        {
            _markedCount = 0;
            IsLocked = false;
        }
    }
}
