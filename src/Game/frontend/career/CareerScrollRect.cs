using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The career map's scroll view: a tap on the background that was no drag reaches the window.</summary>
public class CareerScrollRect : ScrollRect, IPointerClickHandler
{
    public Career? parent;
    internal bool wasDragging;
    internal bool isClick;

    public void SetParent(Career p) => parent = p;

    public void OnPointerClick(PointerEventData eventData) => throw new NotImplementedException();
}
