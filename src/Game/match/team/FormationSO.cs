/*
 * Holds a formation's slots as asset data and finds one by line and flank, scanning in array
 * order; the first match wins, otherwise null.
 */
using Kelvanor.Engine;

/// <summary>A formation: eleven slots, the goalkeeper's among them.</summary>
public class FormationSO : ScriptableAsset
{
    public FormationPosition[] positions = Array.Empty<FormationPosition>();

    public FormationPosition? GetPositionByRole(PlayerRolePosition position, PlayerRoleSide side)
    {
        foreach (var p in positions)
        {
            if (p.role.position == position && p.role.side == side)
            {
                return p;
            }
        }

        return null;
    }
}
