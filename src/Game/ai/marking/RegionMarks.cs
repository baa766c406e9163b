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

    public bool RegionsAreOvermarked => throw new NotImplementedException();

    public void MarkRegion(Region r, AIController who) => throw new NotImplementedException();

    public int OvermarkedRegions(ref RegionMark[] ret) => throw new NotImplementedException();

    public bool RegionIsLocked(int index) => throw new NotImplementedException();

    public AIController? GetLockee(Region r) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public void Clear(bool force) => throw new NotImplementedException();

    public void Log()
    {
    }
}
