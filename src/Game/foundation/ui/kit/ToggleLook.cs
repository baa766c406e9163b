using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Shows a toggle's value: the track (or chip) takes the accent when on, the knob of a switch slides
/// to the right, and the label changes colour. The change eases over a short slide in unscaled time.
/// </summary>
public sealed class ToggleLook : UIBehaviour
{
    public Toggle? Target;

    public Graphic? Track;
    public Color TrackOff = Theme.PanelSunken;
    public Color TrackOn = Theme.QuickMatch;

    /// <summary>The knob of a switch, placed along its parent from left (off) to right (on).</summary>
    public RectTransform? Knob;

    public Graphic? Label;
    public Color LabelOff = Theme.TextPrimary;
    public Color LabelOn = Theme.OnAccent;

    [NotCopied]
    private float shown = -1f;

    // Builders set the fields after the component woke; the first frame shows them at once.
    protected override void Start() => Snap();

    protected override void OnEnable()
    {
        base.OnEnable();
        Snap();
    }

    private void Snap()
    {
        shown = Value;
        Apply();
    }

    protected override void Update()
    {
        float goal = Value;
        if (shown == goal)
        {
            return;
        }

        float step = Time.UnscaledDeltaTime / Theme.ToggleSlide;
        shown = goal > shown ? MathF.Min(goal, shown + step) : MathF.Max(goal, shown - step);
        Apply();
    }

    private float Value => Target && Target!.IsOn ? 1f : 0f;

    private void Apply()
    {
        float k = Easing.Evaluate(Ease.InOutQuad, shown);
        if (Track)
        {
            Track!.Color = Color.Lerp(TrackOff, TrackOn, k);
        }

        if (Label)
        {
            Label!.Color = Color.Lerp(LabelOff, LabelOn, k);
        }

        if (Knob)
        {
            var a = new System.Numerics.Vector2(k, 0.5f);
            Knob!.AnchorMin = a;
            Knob.AnchorMax = a;
            Knob.Pivot = a;
        }
    }
}
