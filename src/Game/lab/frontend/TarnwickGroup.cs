using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab.Frontend;

/// <summary>One group of a group stage: its name, its rows and the expand and collapse buttons.</summary>
public class TarnwickGroup : UIBehaviour
{
    public RectTransform? rowsParent;
    public Image? glow;
    public int groupNum = 1;
    public Text? groupName;
    public RectTransform? triangle;
    public SeasonMainTable? parent;

    public RectTransform? RowsParent => rowsParent;

    public RectTransform? Triangle => triangle;

    public void SetGroupNum(int n) => throw new NotImplementedException();

    public void LanguageChanged() => throw new NotImplementedException();

    public void SetParent(SeasonMainTable? p) => parent = p;

    public void ExpandClicked() => throw new NotImplementedException();

    public void CollapseClicked() => throw new NotImplementedException();

    public void SetGlow(bool active) => throw new NotImplementedException();
}
