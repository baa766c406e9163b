/*
 * Draws one grid cell as a number on a coloured background. The Weight and Level setters compare
 * with the stored value first and touch the text or image only on a change, so the stored values
 * have to agree with what is on show; Awake brings them into line. Number texts come from one
 * static table shared by the tiles.
 */
using System.Globalization;
using Kelvanor.Engine;

/// <summary>One debug tile: a cell's weight, coloured by its level.</summary>
public class RegionUI : UIBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The cached texts run from −<see cref="CachedRange"/> to +<see cref="CachedRange"/>.</summary>
    public const int CachedRange = 999;

    /// <summary>
    /// Entry value + 999 holds the text of value: -999 is at 0, 0 at 999 and 999 at 1998.
    /// </summary>
    internal static string[]? _numCache;

    public int Index;
    public RegionsUI? Parent;
    public Text? weight;
    public Image? bg;

    internal RectTransform? _transform;
    /// <summary>
    /// Differs from Low on purpose of the setter's equality check: Awake's assignment of Low then
    /// counts as a change and paints the background.
    /// </summary>
    internal RegionLevel _level = RegionLevel.VeryHigh;
    internal int _weightValue;
    internal float _levelAlpha;

    public int Weight
    {
        get => _weightValue;
        set
        {
            if (value == _weightValue)
            {
                return;
            }

            _weightValue = value;
            if (weight)
            {
                weight!.Value = NumberText(value);
            }
        }
    }

    public RegionLevel Level
    {
        get => _level;
        set
        {
            if (value == _level)
            {
                return;
            }

            _level = value;
            if (bg)
            {
                bg!.Color = LevelColor(value) with { A = _levelAlpha };
            }
        }
    }

    public new RectTransform Transform => _transform ??= (RectTransform)base.Transform;

    /// <summary>A weight's text: cached inside the range, formatted directly outside it.</summary>
    public static string NumberText(int value)
    {
        var cache = _numCache ??= BuildCache();
        return value is >= -CachedRange and <= CachedRange ? cache[value + CachedRange] : value.ToString(CultureInfo.InvariantCulture);
    }

    public static Color LevelColor(RegionLevel level) => level switch
    {
        RegionLevel.Medium => new Color(1f, 0f, 0f),
        RegionLevel.High => new Color(0f, 0f, 1f),
        RegionLevel.VeryHigh => new Color(0f, 1f, 0f),
        _ => new Color(0.5f, 0.5f, 0.5f),
    };

    public void OnPointerEnter(PointerEventData e)
    {
    }

    public void OnPointerExit(PointerEventData e)
    {
    }

    /// <summary>Keeps the background's alpha; the first tile builds the number texts.</summary>
    protected override void Awake()
    {
        // Read before Level is set, because the setter paints with this alpha and would otherwise
        // use 0.
        _levelAlpha = bg ? bg!.Color.A : 1f;
        Level = RegionLevel.Low;
        _numCache ??= BuildCache();
        // Starts from the number already on show, so assigning a different one rewrites the text.
        _weightValue = weight && int.TryParse(weight!.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
    }

    private static string[] BuildCache()
    {
        // 2 * 999 + 1 = 1999 entries, the extra one being zero.
        var cache = new string[(2 * CachedRange) + 1];
        for (int i = 0; i < cache.Length; i++)
        {
            cache[i] = (i - CachedRange).ToString(CultureInfo.InvariantCulture);
        }

        return cache;
    }
}
