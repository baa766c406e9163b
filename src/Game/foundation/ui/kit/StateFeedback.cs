using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// The theme's hover and pressed states of a control: a white highlight over its background that
/// brightens on hover and more when pressed, a small squeeze while pressed, and the whole control
/// faded while it cannot be used. Every change eases in unscaled time; a control at rest costs nothing.
/// </summary>
public sealed class StateFeedback : UIBehaviour
{
    public const float HoverHighlight = 0.1f;
    public const float PressedHighlight = 0.2f;
    public const float DisabledAlpha = 0.4f;

    /// <summary>The control whose state is shown.</summary>
    public Selectable? Target;

    /// <summary>Laid over the background; its alpha shows the state.</summary>
    public Graphic? Highlight;

    /// <summary>Squeezed while pressed.</summary>
    public Transform? Scaled;

    /// <summary>Faded while the control is not interactable.</summary>
    public CanvasGroup? Group;

    public float PressedScale = Theme.PressedScale;

    [NotCopied]
    private SelectionState shown;
    [NotCopied]
    private Vector3 from;
    [NotCopied]
    private Vector3 to;
    [NotCopied]
    private float elapsed;
    [NotCopied]
    private float duration;

    // The three eased values: highlight alpha, scale, group alpha.
    [NotCopied]
    private Vector3 current = new(0f, 1f, 1f);

    // Builders set the fields after the component woke; the first frame shows them at once.
    protected override void Start() => Snap();

    protected override void OnEnable()
    {
        base.OnEnable();
        Snap();
    }

    private void Snap()
    {
        shown = StateNow();
        current = Goal(shown);
        to = current;
        duration = 0f;
        Apply();
    }

    protected override void Update()
    {
        var state = StateNow();
        if (state != shown)
        {
            shown = state;
            from = current;
            to = Goal(state);
            elapsed = 0f;
            duration = state == SelectionState.Pressed ? Theme.PressFade : Theme.HoverFade;
        }

        if (current == to)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        float k = duration <= 0f ? 1f : Easing.Evaluate(Theme.StateEase, elapsed / duration);
        current = k >= 1f ? to : Vector3.Lerp(from, to, k);
        Apply();
    }

    private SelectionState StateNow() => Target ? Target!.CurrentState : SelectionState.Normal;

    private Vector3 Goal(SelectionState s) => s switch
    {
        SelectionState.Highlighted => new Vector3(HoverHighlight, 1f, 1f),
        SelectionState.Pressed => new Vector3(PressedHighlight, PressedScale, 1f),
        SelectionState.Disabled => new Vector3(0f, 1f, DisabledAlpha),
        _ => new Vector3(0f, 1f, 1f),
    };

    private void Apply()
    {
        if (Highlight)
        {
            Highlight!.Alpha = current.X;
        }

        if (Scaled)
        {
            Scaled!.LocalScale = new Vector3(current.Y, current.Y, 1f);
        }

        if (Group)
        {
            Group!.Alpha = current.Z;
        }
    }
}
