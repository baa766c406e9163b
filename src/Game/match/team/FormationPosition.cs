/// <summary>One slot of a formation: its role and its grid cells, given for a side on the left end.</summary>
public sealed class FormationPosition
{
    public PlayerRole role;
    public int attackRegionIndex;
    public int defenseRegionIndex;
    public int moveStartIndex;
    public int moveEndIndex;

    public FormationPosition(int a, int d, int s, int e, PlayerRole r)
    {
        attackRegionIndex = a;
        defenseRegionIndex = d;
        moveStartIndex = s;
        moveEndIndex = e;
        role = r;
    }
}
