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

    /// <summary>Room kept between the marker and the screen's edges.</summary>
    public const float EdgeMargin = 10f;

    public void SetAnchor(Transform? a)
    {
        if (a is not null && _canvas is { } c && c)
        {
            c.Enabled = true;
        }

        _anchor = a;
        _hasAnchor = a is not null;
        if (_i is { } i && i)
        {
            i.Enabled = _hasAnchor;
        }
    }

    public void Show(bool s)
    {
        if (_canvas is { } c && c)
        {
            c.Enabled = s;
        }
    }

    /// <summary>Half the canvas and the marker's allowed ranges, from the sizes of now.</summary>
    internal void MeasureBounds()
    {
        if (canvasRect is null || _t is null)
        {
            return;
        }

        var size = canvasRect.Rect.Size;
        _uiOffset = size * 0.5f;
        var own = _t.Rect.Size;
        float panel = hornyPanelRect is { } p && p ? p.Rect.Height : 0f;
        _boundsX = new Bounds { Min = own.X / 2f + EdgeMargin, Max = size.X - own.X / 2f - EdgeMargin };
        _boundsY = new Bounds { Min = own.Y / 2f + EdgeMargin, Max = size.Y - own.Y / 2f - panel - EdgeMargin };
    }

    /// <summary>Where the marker sits and how it turns for a footballer at canvas point (px, py).</summary>
    internal (Vector2 Position, float Angle) Place(float px, float py)
    {
        float x = Math.Clamp(px, _boundsX.Min, MathF.Max(_boundsX.Min, _boundsX.Max));
        float y = Math.Clamp(py, _boundsY.Min, MathF.Max(_boundsY.Min, _boundsY.Max));
        float angle = px > _boundsX.Max ? 90f : px < _boundsX.Min ? -90f : py > _boundsY.Max ? 180f : 0f;
        return (new Vector2(x - _uiOffset.X, y - _uiOffset.Y), angle);
    }

    protected override void Awake()
    {
        _t = RectTransform;
        _i = GetComponent<Image>();
        _canvas = GetComponentInParent<Canvas>();
        if (canvasRect is null && _canvas is { } c)
        {
            canvasRect = c.RectTransform;
        }
    }

    protected override void Start()
    {
        _c = Camera.Main;
        MeasureBounds();
    }

    /// <summary>Follows the anchor on screen after every other update.</summary>
    protected override void LateUpdate()
    {
        if (!_hasAnchor || _anchor is null || !_anchor || _t is null || canvasRect is null)
        {
            return;
        }

        _c ??= Camera.Main;
        if (_c is null || !_c)
        {
            return;
        }

        // A resized window changes the canvas: measure again rather than trust the first frame.
        MeasureBounds();
        var size = canvasRect.Rect.Size;
        var v = _c.WorldToViewportPoint(_anchor.Position);
        var (pos, angle) = Place(v.X * size.X, v.Y * size.Y);
        _t.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        _t.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
