using Kelvanor.Engine;

/// <summary>One debug tile: a cell's weight, coloured by its level.</summary>
public class RegionUI : UIBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    internal static string[]? _numCache;

    public int Index;
    public RegionsUI? Parent;
    public Text? weight;
    public Image? bg;

    internal RectTransform? _transform;
    internal RegionLevel _level = RegionLevel.VeryHigh;
    internal int _weightValue;
    internal float _levelAlpha;

    public int Weight
    {
        get => _weightValue;
        set => throw new NotImplementedException();
    }

    public RegionLevel Level
    {
        get => _level;
        set => throw new NotImplementedException();
    }

    public new RectTransform Transform => throw new NotImplementedException();

    public void OnPointerEnter(PointerEventData e)
    {
    }

    public void OnPointerExit(PointerEventData e)
    {
    }

    /// <summary>Keeps the background's alpha; the first tile builds the number texts.</summary>
    protected override void Awake() => throw new NotImplementedException();
}
