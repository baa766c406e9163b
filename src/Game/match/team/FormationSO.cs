using Kelvanor.Engine;

/// <summary>A formation: eleven slots, the goalkeeper's among them.</summary>
public class FormationSO : ScriptableAsset
{
    public FormationPosition[] positions = Array.Empty<FormationPosition>();

    public FormationPosition? GetPositionByRole(PlayerRolePosition position, PlayerRoleSide side) => throw new NotImplementedException();
}
