/// <summary>One team's marks on the grid: who chose which cell, and the cells chosen more than once.</summary>
public sealed class RegionMarks
{
    public RegionMark[] marks;
    public int overmarkedRegions;
    public int[] overmarkedIndices;

    public RegionMarks(int numRegions)
    {
        marks = new RegionMark[numRegions];
        for (var i = 0; i < numRegions; i++)
        {
            marks[i] = new RegionMark(i);
        }

        overmarkedIndices = new int[numRegions];
    }

    public bool RegionsAreOvermarked => overmarkedRegions > 0;

    public void MarkRegion(Region r, AIController who)
    {
        if (r.Index < 0 || r.Index >= marks.Length)
        {
            return;
        }

        if (marks[r.Index].Mark(who) && overmarkedRegions < overmarkedIndices.Length)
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

    public void Clear(bool force)
    {
        foreach (var m in marks)
        {
            m.Clear(force);
        }

        overmarkedRegions = 0;
    }

    public void Log()
    {
    }
}
