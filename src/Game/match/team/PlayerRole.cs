/// <summary>A slot's line and flank, shown as a short code such as DL, MC or FR.</summary>
public sealed class PlayerRole
{
    public PlayerRolePosition position;
    public PlayerRoleSide side;

    public PlayerRole(PlayerRolePosition pos, PlayerRoleSide side)
    {
        position = pos;
        this.side = side;
    }

    /// <summary>
    /// The line's letter comes before the flank's, so Defender with Left gives "DL"; None adds
    /// nothing, so None with Right gives "R".
    /// </summary>
    public override string ToString()
    {
        // The goalkeeper returns early because the line switch has no letter for him: with Center
        // he would come out as "C".
        if (position == PlayerRolePosition.Goalkeeper)
        {
            return "GK";
        }

        string line = position switch
        {
            PlayerRolePosition.Defender => "D",
            PlayerRolePosition.Midfielder => "M",
            PlayerRolePosition.Attacker => "F",
            _ => "",
        };
        string flank = side switch
        {
            PlayerRoleSide.Left => "L",
            PlayerRoleSide.Center => "C",
            PlayerRoleSide.Right => "R",
            _ => "",
        };
        return line + flank;
    }
}
