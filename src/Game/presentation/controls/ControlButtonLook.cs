/*
 * Compares the ControlButton's pointer flags with the look last shown, after the frame's updates,
 * and touches colour and scale only when the answer changes. Without a ControlButton beside it the
 * look stays at rest.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>Lights an on-screen action button while it is held, so a touch shows that it landed.</summary>
public sealed class ControlButtonLook : UIBehaviour
{
    private const float PressedScale = 0.92f;
    private static readonly Color Rest = Theme.Panel.WithAlpha(0.82f);
    private static readonly Color Held = Theme.PanelHover.WithAlpha(0.95f);

    public Image? Ring;

    [NotCopied]
    private ControlButton? _button;
    [NotCopied]
    private bool _shown;

    protected override void Awake() => _button = GetComponent<ControlButton>();

    protected override void LateUpdate()
    {
        // A finger that slides off counts as released, matching the hold rule in ControlButton.
        bool held = _button is { } b && b._pointerDown && b._pointerIn;
        if (held == _shown)
        {
            return;
        }

        _shown = held;
        if (Ring is { } r && r)
        {
            r.Color = held ? Held : Rest;
        }

        float s = held ? PressedScale : 1f;
        Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
    }
}
