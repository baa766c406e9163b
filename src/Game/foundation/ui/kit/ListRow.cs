using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One row of a list: its background, an accent marker shown while selected, and its texts.</summary>
public sealed class ListRow : UIBehaviour
{
    public Image? Background;
    public Graphic? Marker;
    public Text? Label;
    public Text? Value;
    public Image? Icon;
    public Color RowColor = Theme.Row;
    public Color SelectedColor = Theme.PanelHover;

    private bool selected;

    /// <summary>A selected row is raised and shows the accent marker at its left edge.</summary>
    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            if (Background)
            {
                Background!.Color = value ? SelectedColor : RowColor;
            }

            if (Marker)
            {
                Marker!.Enabled = value;
            }
        }
    }
}
