using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A vertical scroll view whose top and bottom gradients fade out at the ends of the list.</summary>
public class ScrollWithGradients : UIBehaviour
{
    public ScrollRect? scrollRect;
    public Image? hornyGradient;
    public Image? dolnyGradient;
    internal float hornaAlphaBase;
    internal float dolnaAlphaBase;

    public void OnScrolled(Vector2 pos) => throw new NotImplementedException();

    public void ScrollTo(Vector3 pos) => throw new NotImplementedException();
}
