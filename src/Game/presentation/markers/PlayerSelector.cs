using System.Numerics;
using Kelvanor.Engine;

/// <summary>The marker over a footballer, kept inside the screen and below the top panel.</summary>
public class PlayerSelector : UIBehaviour
{
    /// <summary>An allowed range of the marker's centre along one axis, in canvas units.</summary>
    public struct Bounds
    {
        public float Min;
        public float Max;
    }

    public RectTransform? canvasRect;
    public RectTransform? hornyPanelRect;

    internal Transform? _anchor;
    internal bool _hasAnchor;
    internal RectTransform? _t;
    internal Image? _i;
    internal Canvas? _canvas;
    internal Camera? _c;
    internal Vector2 _uiOffset;
    internal Bounds _boundsX;
    internal Bounds _boundsY;

    public void SetAnchor(Transform? a) => throw new NotImplementedException();

    public void Show(bool s) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>Follows the anchor on screen after every other update.</summary>
    protected override void LateUpdate() => throw new NotImplementedException();
}
