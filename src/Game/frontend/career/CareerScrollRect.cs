using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The career map's scroll view: a tap on the background that was no drag reaches the window.</summary>
public class CareerScrollRect : ScrollRect, IPointerClickHandler
{
    public Career? parent;
    internal bool wasDragging;
    internal bool isClick;

    public void SetParent(Career p) => parent = p;

    public override void OnDrag(PointerEventData e)
    {
        base.OnDrag(e);
        if (e.Button == 0 && IsActiveAndEnabled)
        {
            wasDragging = true;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => isClick = true;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isClick)
        {
            return;
        }

        if (!wasDragging && parent)
        {
            parent!.ScrollViewClicked();
        }

        isClick = false;
        wasDragging = false;
    }
}
