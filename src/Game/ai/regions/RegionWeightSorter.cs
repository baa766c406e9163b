/// <summary>Orders cells by weight, then distance to a reference cell, then column; its distances serve the scoring.</summary>
public class RegionWeightSorter : IComparer<Region>
{
    public Region refRegion;
    public bool isAttacking;
    public FieldSide side;

    public RegionWeightSorter(Region refRegion, bool isAttacking, FieldSide side)
    {
        this.refRegion = refRegion;
        this.isAttacking = isAttacking;
        this.side = side;
    }

    public virtual int Compare(Region? first, Region? second) => throw new NotImplementedException();

    public static int Manhattan(Region a, Int2 b) => throw new NotImplementedException();

    public static int Manhattan(Region a, Region b) => throw new NotImplementedException();

    public static int ManhattanX(Region a, Region b) => throw new NotImplementedException();

    public static int Abs(int i) => throw new NotImplementedException();
}
