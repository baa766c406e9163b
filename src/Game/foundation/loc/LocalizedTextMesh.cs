using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A 3D text mesh kept in the current language, shown in capitals, drawn over the flat sprites it labels.</summary>
public sealed class LocalizedTextMesh : LocalizedLabel
{
    /// <summary>The sorting order of the canvas that draws the text: above the zone sprites at order 0.</summary>
    public const int SortingOrder = 1;

    protected override void Awake()
    {
        base.Awake();
        if (GetComponentInParent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = SortingOrder;
        }
    }

    protected override string Shown(string value) => value.ToUpperInvariant();
}
