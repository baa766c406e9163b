using Kelvanor.Engine;

/// <summary>The experience bar: current and next level shields, and a fill that animates an award.</summary>
public class XpBar : Behaviour
{
    public const string XpFormat = "{0}<color=grey> / {1}</color>";

    public Image? currentLvl;
    public Image? nextLvl;
    public Slider? bar;
    public Text? text;
    public ParticleSystem? psSlider;
    public ParticleSystem? psText;
    public float lerpSpeed = 2f;

    internal Leveling? _leveling;
    internal int _baseXpFrom;
    internal int _baseXpTo;
    internal int _xpNeeded;

    public float timer;
    public float oldValue;
    public float newValue;
    public bool lerp;

    public void Setup(int xp, bool xpAnim) => throw new NotImplementedException();

    public void StartLerp(int to) => throw new NotImplementedException();

    /// <summary>Runs the fill.</summary>
    protected override void Update() => throw new NotImplementedException();
}
