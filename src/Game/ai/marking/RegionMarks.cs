/// <summary>One team's marks on the grid: who chose which cell, and the cells chosen more than once.</summary>
public sealed class RegionMarks
{
    public RegionMark[] marks;
    public int overmarkedRegions;
    public int[] overmarkedIndices;

    // The cells marked since the last clear (a cell is marked through MarkRegion only).
    private readonly int[] markedIndices;
    private int markedCount;

    public RegionMarks(int numRegions)
    {
        marks = new RegionMark[numRegions];
        for (var i = 0; i < numRegions; i++)
        {
            marks[i] = new RegionMark(i);
        }

        overmarkedIndices = new int[numRegions];
        markedIndices = new int[numRegions];
    }

    public bool RegionsAreOvermarked => overmarkedRegions > 0;

    public void MarkRegion(Region r, AIController who)
    {
        if (r.Index < 0 || r.Index >= marks.Length)
        {
            return;
        }

        var mark = marks[r.Index];
        if (mark._markedCount == 0 && !mark.IsLocked && markedCount < markedIndices.Length)
        {
            markedIndices[markedCount++] = r.Index;
        }

        if (mark.Mark(who) && overmarkedRegions < overmarkedIndices.Length)
        {
            overmarkedIndices[overmarkedRegions++] = r.Index;
        }
    }

    public int OvermarkedRegions(ref RegionMark[] ret)
    {
        var n = Math.Min(overmarkedRegions, ret.Length);
        for (var i = 0; i < n; i++)
        {
            ret[i] = marks[overmarkedIndices[i]];
        }

        return n;
    }

    public bool RegionIsLocked(int index) => index >= 0 && index < marks.Length && marks[index].IsLocked;

    public AIController? GetLockee(Region r)
    {
        if (r.Index < 0 || r.Index >= marks.Length)
        {
            return null;
        }

        var m = marks[r.Index];
        return m.IsLocked ? m.GetMarkee(0) : null;
    }

    public void Clear() => Clear(false);

    /// <summary>
    /// Forgets this turn's marks. A turn marks a dozen of the thousand cells, so only those are cleared
    /// unless <paramref name="force"/> asks for every cell.
    /// </summary>
    public void Clear(bool force)
    {
        if (force || markedCount == markedIndices.Length)
        {
            foreach (var m in marks)
            {
                m.Clear(force);
            }
        }
        else
        {
            for (var i = 0; i < markedCount; i++)
            {
                marks[markedIndices[i]].Clear(false);
            }
        }

        markedCount = 0;
        overmarkedRegions = 0;
    }

    public void Log()
    {
    }
}
