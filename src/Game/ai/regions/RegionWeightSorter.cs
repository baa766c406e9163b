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

    public virtual int Compare(Region? first, Region? second)
    {
        // Nulls sort last and tie with each other, so the steps below can read both cells.
        if (first is null || second is null)
        {
            return first is null ? (second is null ? 0 : 1) : -1;
        }

        if (first.Weight != second.Weight)
        {
            // The operands are swapped to put heavier cells first: weights 5 and 3 compare as -1.
            return second.Weight.CompareTo(first.Weight);
        }

        var d1 = Manhattan(first, refRegion);
        var d2 = Manhattan(second, refRegion);
        if (d1 != d2)
        {
            return d1.CompareTo(d2);
        }

        // Column 0 is the left side's own end, so attacking from the right or defending on the
        // left both favour low columns.
        var lowColumnFirst = (isAttacking && side == FieldSide.Right) || (!isAttacking && side == FieldSide.Left);
        // Rows are not compared, so two cells can still tie: with the reference at row 10, rows 8
        // and 12 of one column give 0 at equal weight.
        return lowColumnFirst ? first.x.CompareTo(second.x) : second.x.CompareTo(first.x);
    }

    public static int Manhattan(Region a, Int2 b) => Abs(a.x - b.x) + Abs(a.y - b.y);

    public static int Manhattan(Region a, Region b) => Abs(a.x - b.x) + Abs(a.y - b.y);

    public static int ManhattanX(Region a, Region b) => Abs(a.x - b.x);

    public static int Abs(int i) => i < 0 ? -i : i;
}
