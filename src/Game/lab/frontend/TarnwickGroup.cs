/*
 * Writes a group's title, switches its glow and passes expand and collapse clicks on to the parent
 * table. The title is rebuilt from groupNum when SetGroupNum is called, and again when
 * Loc.LanguageChanged fires while the component is enabled. No rows are made here: a caller adds
 * them under RowsParent. A reference left unset just skips its step.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Quorvin.Kelvanor.UI;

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

    public void SetGroupNum(int n)
    {
        groupNum = n;
        LanguageChanged();
    }

    /// <summary>"Group A" and so on, in the current language.</summary>
    public void LanguageChanged()
    {
        if (groupName)
        {
            groupName!.Value = SeasonProgressGroup.GroupNumToFullName(groupNum);
        }
    }

    public void SetParent(SeasonMainTable? p) => parent = p;

    public void ExpandClicked()
    {
        if (parent)
        {
            parent!.ExpandTableClicked();
        }
    }

    public void CollapseClicked()
    {
        if (parent)
        {
            parent!.ExpandTableCloseClicked();
        }
    }

    public void SetGlow(bool active)
    {
        if (glow)
        {
            glow!.Enabled = active;
        }
    }

    /// <summary>
    /// The event holds this group until OnDisable takes the same handler off, so the two must stay
    /// paired.
    /// </summary>
    protected override void OnEnable() => Loc.LanguageChanged += LanguageChanged;

    protected override void OnDisable() => Loc.LanguageChanged -= LanguageChanged;
}
