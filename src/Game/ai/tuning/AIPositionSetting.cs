/// <summary>The tuning asset for one formation role.</summary>
public sealed class AIPositionSetting
{
    public PlayerRolePosition position;
    public PlayerRoleSide side;
    public AISettings? settings;

    public PlayerRolePosition Position => position;

    public PlayerRoleSide Side => side;

    public AISettings? Settings => settings;
}
