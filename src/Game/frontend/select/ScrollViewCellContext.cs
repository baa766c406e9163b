namespace Quorvin.Kelvanor.UI;

/// <summary>Shared by one carousel and all its cells: the chosen entry and the cells' callbacks.</summary>
public sealed class ScrollViewCellContext
{
    public Action<SelectTeamScrollCell>? OnPressedCell;
    public Action<SelectTeamScrollCell>? OnSwitchedFocusCell;
    public int SelectedIndex;
}
