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

    public override string ToString() => throw new NotImplementedException();
}
