/*
 * Shows a panel at once but hides it late: Show(false) only starts a countdown, and Update
 * switches the canvas off when it runs out, with no gradual change of opacity. Derived panels call
 * BuildRows to get one row per enumeration value and fill the rows from their own data.
 */
using Kelvanor.Engine;

/// <summary>A fading debug panel describing one cell.</summary>
public class RegionInfoDebug : UIBehaviour
{
    public const float FadeTimeout = 0.2f;

    /// <summary>The rows stand this far in from the container's left edge.</summary>
    public const float RowIndent = -15f;

    public Text? header;
    public RectTransform? panel;
    public RectTransform? container;

    internal bool _doFade;
    internal float _fadeTime;
    internal Canvas? _canvas;

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    public virtual void SetInfo(Region r)
    {
    }

    public virtual void Show(bool f)
    {
        if (f)
        {
            // Cancels a countdown already running, so a panel shown again within the delay stays
            // up without flicker.
            _doFade = false;
            if (_canvas)
            {
                _canvas!.Enabled = true;
            }
        }
        else
        {
            _doFade = true;
            _fadeTime = 0f;
        }
    }

    public virtual void SetHeader(string h)
    {
        if (header)
        {
            header!.Value = h;
        }
    }

    protected override void Update()
    {
        if (!_doFade)
        {
            return;
        }

        // Unscaled time keeps the countdown running when the game's time scale is zero.
        _fadeTime += Time.UnscaledDeltaTime;
        if (_fadeTime >= FadeTimeout)
        {
            _doFade = false;
            if (_canvas)
            {
                _canvas!.Enabled = false;
            }
        }
    }

    /// <summary>One row a value of the enumeration, all but its zero, stacked under the container; the panel grows to hold them.</summary>
    protected List<TRow?> BuildRows<TRow, TEnum>(TRow? template)
        where TRow : RegionInfoDebugRow
        where TEnum : struct, Enum
    {
        var rows = new List<TRow?>();
        var values = Enum.GetValues<TEnum>();
        if (template is null || container is null)
        {
            return rows;
        }

        float rowHeight = ((RectTransform)template.Transform).SizeDelta.Y;
        // Enum.GetValues puts zero first, so value 1 in the list sits at height 0 and value 3 two
        // row heights lower.
        for (int i = 0; i < values.Length; i++)
        {
            if (Convert.ToInt64(values[i], System.Globalization.CultureInfo.InvariantCulture) == 0)
            {
                // The empty entry keeps row indexes equal to value indexes, which callers rely on
                // when pairing the two.
                rows.Add(null);
                continue;
            }

            var row = Instantiate(template, container);
            row.SetLabel(values[i].ToString());
            ((RectTransform)row.Transform).AnchoredPosition = new System.Numerics.Vector2(RowIndent, -(i - 1) * rowHeight);
            rows.Add(row);
        }

        if (panel is not null)
        {
            // One value is left out for the zero: five values add four row heights.
            panel.SizeDelta += new System.Numerics.Vector2(0f, (values.Length - 1) * rowHeight);
        }

        return rows;
    }
}
