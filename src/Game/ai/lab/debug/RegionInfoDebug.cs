using Kelvanor.Engine;

/// <summary>A fading debug panel describing one cell.</summary>
public class RegionInfoDebug : UIBehaviour
{
    public const float FadeTimeout = 0.2f;

    public Text? header;
    public RectTransform? panel;
    public RectTransform? container;

    internal bool _doFade;
    internal float _fadeTime;
    internal Canvas? _canvas;

    protected override void Awake() => throw new NotImplementedException();

    public virtual void SetInfo(Region r)
    {
    }

    public virtual void Show(bool f) => throw new NotImplementedException();

    public virtual void SetHeader(string h) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
