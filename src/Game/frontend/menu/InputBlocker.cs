using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A full-screen catcher behind a drop-down: a tap outside the window closes it.</summary>
public sealed class InputBlocker : UIBehaviour, IPointerClickHandler
{
    public MenuWindow? relatedWindow;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (relatedWindow is { } w && w && !w.Closed)
        {
            w.Close();
        }
    }
}
