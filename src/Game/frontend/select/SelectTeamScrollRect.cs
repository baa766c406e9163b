using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The snapping team carousel (also the practice categories): its entries, its chosen cell and the moving background lines.</summary>
public class SelectTeamScrollRect : SnapScrollView<ScrollViewCellData, ScrollViewCellContext>
{
    public BaseScrollRectWindow? parent;
    public ScrollPositionController? scrollPositionController;
    public RectTransform? bgLine;
    public RectTransform? bgLine2;
    public float cellWidth;
    public RectMask? mask;
    public float bgLine2Offset;

    public int SelectedTeamID => throw new NotImplementedException();

    public void UpdateData(List<ScrollViewCellData> data, int lockedIdx, bool first) => throw new NotImplementedException();

    public void SelectCellByIndex(int index, bool audio, float time) => throw new NotImplementedException();

    public void CellSelected(int cellIndex) => throw new NotImplementedException();

    public void SwitchedFocusCell(SelectTeamScrollCell cell) => throw new NotImplementedException();

    public void OnPressedCell(SelectTeamScrollCell cell) => SelectCellByIndex(cell.DataIndex, true, 0.4f);

    public new List<SnapScrollCell<ScrollViewCellData, ScrollViewCellContext>> CellList() => base.CellList;

    public void UpdateBgLine(float pos) => throw new NotImplementedException();

    public void UpdateBgLine2(float pos) => throw new NotImplementedException();
}
