/*
 * Turns pointer events into control states and shows those states as tints or animation triggers,
 * for buttons, toggles and sliders. Pointer callbacks in Selectable set flags and call ApplyState,
 * which derives one current state and passes it to the target graphic or to the object's
 * IUiAnimationTarget. Update polls interactability, so a change in a canvas group above reaches
 * the visuals without an event. The derived controls check interactability again before acting on
 * input, then report through UiEvents. Toggle and ToggleGroup call into each other to switch the
 * others off, and Slider relies on RectTransformUtility to turn a window point into a value.
 */
using System.Numerics;

namespace Kelvanor.Engine;

public enum Transition
{
    None = 0,

    /// <summary>Tints the target graphic by state (normal, hovered, pressed, disabled).</summary>
    ColorTint = 1,

    /// <summary>Fires a trigger per state on an <see cref="IUiAnimationTarget"/> of the object.</summary>
    Animation = 2,
}

/// <summary>Tints of the states of a control and how fast they blend.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration = 0.1f)
{
    /// <summary>
    /// Start from this rather than default(ColorBlock) or an argumentless new: those skip the
    /// primary constructor, leaving zeroed colours and a fade of 0 instead of 0.1.
    /// </summary>
    public static ColorBlock Default => new(Color.White, Color.Bytes(245, 245, 245), Color.Bytes(200, 200, 200), Color.Bytes(200, 200, 200, 128));
}

/// <summary>Something that plays a named state animation (an animator); the animation transition calls it.</summary>
public interface IUiAnimationTarget
{
    /// <summary>
    /// Can receive the same name twice running, because ApplyState does not compare with the
    /// previous state: a pointer leaving a pressed control sends PressedTrigger again.
    /// </summary>
    void SetTrigger(string name);
}

public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Disabled = 3,
}

/// <summary>Base of the controls: interactable switch, hover and pressed states and their transition.</summary>
public abstract class Selectable : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private ColorBlock colors = ColorBlock.Default;

    /// <summary>
    /// Kept apart from pointerDown so that a release over the control falls back to Highlighted,
    /// and one outside it to Normal.
    /// </summary>
    [NotCopied]
    private bool pointerInside;
    [NotCopied]
    private bool pointerDown;
    /// <summary>
    /// Interactability as ApplyState last saw it; Update compares against it to notice changes that
    /// came from a canvas group.
    /// </summary>
    [NotCopied]
    private bool lastInteractable = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic the colour tint applies to.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            ApplyState(true);
        }
    }

    public string NormalTrigger { get; set; } = "Normal";

    public string HighlightedTrigger { get; set; } = "Highlighted";

    public string PressedTrigger { get; set; } = "Pressed";

    public string DisabledTrigger { get; set; } = "Disabled";

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                ApplyState(false);
            }
        }
    }

    // The canvas groups on and above this object, found again only when a hierarchy changes shape.
    [NotCopied]
    private readonly List<CanvasGroup> groupsAbove = new();
    /// <summary>
    /// Transform.Structure at the time groupsAbove was filled; a different number makes
    /// IsInteractable collect the groups again.
    /// </summary>
    [NotCopied]
    private long groupsStructure = -1;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }

        long structure = Transform.Structure;
        if (structure != groupsStructure)
        {
            CanvasGroup.GroupsAbove(GameObject, groupsAbove);
            groupsStructure = structure;
        }

        // Only the list is cached. Permission is asked on each call, so it does not wait for a
        // hierarchy change.
        return CanvasGroup.AllowsInteraction(groupsAbove);
    }

    /// <summary>
    /// The order of the tests is the priority. Disabled beats a held pointer, and Pressed beats
    /// hovering, so a control dragged off while held still reads Pressed until the pointer is
    /// released.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ApplyState(true);
    }

    protected internal override void OnDisable()
    {
        // A control hidden while pressed must not stay pressed.
        pointerInside = false;
        pointerDown = false;
        // Clears the tint at once, so the graphic does not keep the colour of the last state;
        // OnEnable applies a fresh one.
        TargetGraphic?.CrossFadeColor(Color.White, 0f);
        base.OnDisable();
    }

    /// <summary>
    /// ApplyState stores the new interactability itself, so one change starts one fade. An override
    /// must call the base, or group changes go unnoticed.
    /// </summary>
    protected internal override void Update()
    {
        bool now = IsInteractable();
        if (now != lastInteractable)
        {
            ApplyState(false);
        }
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        ApplyState(false);
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        ApplyState(false);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        pointerDown = true;
        ApplyState(false);
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        ApplyState(false);
    }

    private void ApplyState(bool instant)
    {
        // Recorded before the early return, so an inactive control also keeps it current. Without
        // an owner there is no hierarchy to ask, and false is stored.
        lastInteractable = owner is not null && IsInteractable();
        if (owner is null || !IsActiveAndEnabled)
        {
            return;
        }

        var state = CurrentState;
        switch (Transition)
        {
            case Transition.ColorTint when TargetGraphic is { } g && g:
                var c = state switch
                {
                    SelectionState.Highlighted => colors.Highlighted,
                    SelectionState.Pressed => colors.Pressed,
                    SelectionState.Disabled => colors.Disabled,
                    _ => colors.Normal,
                };
                g.CrossFadeColor(c, instant ? 0f : colors.FadeDuration);
                break;
            case Transition.Animation:
                var name = state switch
                {
                    SelectionState.Highlighted => HighlightedTrigger,
                    SelectionState.Pressed => PressedTrigger,
                    SelectionState.Disabled => DisabledTrigger,
                    _ => NormalTrigger,
                };
                GameObject.GetComponent<IUiAnimationTarget>()?.SetTrigger(name);
                break;
        }
    }
}

/// <summary>A push button: <see cref="OnClick"/> fires on a click while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        // Tested at click time, since the control may have been disabled between press and
        // release.
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}

/// <summary>An on/off switch; with a group only one of the group's toggles is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Assigning a group does not add the toggle to that group's list; ToggleGroup.Register does
    /// both. A toggle that is already on when it joins wins over the others.
    /// </summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group = value;
            if (isOn && group is not null)
            {
                group.TurnOthersOff(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        // Refuses to switch off the group's last toggle, whether the request is a click or an
        // assignment to IsOn; no event fires.
        if (!value && group is { AllowSwitchOff: false } && group.IsOnlyOn(this))
        {
            return;
        }

        // Stored before the others are switched off, so their listeners already see this toggle
        // on. With A on and B clicked, A reports false first, then B reports true.
        isOn = value;
        if (isOn)
        {
            group?.TurnOthersOff(this);
        }

        if (Graphic is { } g)
        {
            g.Enabled = isOn;
        }

        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Assigning Graphic does not touch its visibility, so a check mark set after the last
        // change is brought in line here.
        if (Graphic is { } g)
        {
            g.Enabled = isOn;
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }
}

/// <summary>Keeps at most one toggle of a set on.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>
    /// When false, the last toggle cannot be switched off, but nothing is switched on for a group
    /// that starts with none on.
    /// </summary>
    public bool AllowSwitchOff { get; set; }

    public void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }

        t.Group = this;
    }

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in toggles)
        {
            if (!ReferenceEquals(t, on) && t.IsOn)
            {
                // Detached first so that Set cannot refuse the switch-off. Reattached only once
                // off, because the Group setter of a toggle still on would turn the others off,
                // including the one just chosen.
                t.Group = null;
                t.IsOn = false;
                t.Group = this;
            }
        }
    }

    internal bool IsOnlyOn(Toggle t) => t.IsOn && toggles.TrueForAll(x => ReferenceEquals(x, t) || !x.IsOn);
}

public enum SliderDirection
{
    LeftToRight = 0,
    RightToLeft = 1,
    BottomToTop = 2,
    TopToBottom = 3,
}

/// <summary>A value between zero and a maximum (always clamped), shown by a fill and a handle; dragging sets it.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float maxValue = 1f;
    private float value;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Clamps the value again and redraws. With value 8, lowering the maximum from 10 to 5 gives 5
    /// and fires the event; raising it to 20 keeps 8, moves the fill from 0.8 to 0.4 and fires
    /// nothing.
    /// </summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => MathF.Abs(maxValue) < 1e-9f ? 0f : value / maxValue;
        set => Value = maxValue * MathX.Clamp01(value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>
    /// The bounds are ordered by Min and Max so a negative maximum works: -5 allows -5 to 0.
    /// </summary>
    private float Clamp(float v) => MathX.Clamp(v, MathF.Min(0f, maxValue), MathF.Max(0f, maxValue));

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        bool changed = v != value;
        value = v;
        // Runs even when the value is unchanged, because a new maximum alters the fraction shown.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    /// <summary>
    /// Anchors and local coordinates grow rightwards and upwards, so directions starting at the
    /// right or top are mirrored.
    /// </summary>
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// Works through anchors, so the parts follow a resized parent. At 0.25 the fill spans 0 to
    /// 0.25, or 0.75 to 1 when reversed, while the handle's two anchors meet at 0.25 or 0.75. Only
    /// Set calls this, so a new direction or rectangle shows at the next value assignment.
    /// </summary>
    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Vertical ? 1 : 0;
        if (FillRect is { } fill && fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
            {
                Put(ref min, axis, 1f - n);
            }
            else
            {
                Put(ref max, axis, n);
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle && handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            Put(ref min, axis, at);
            Put(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void Put(ref Vector2 v, int axis, float x)
    {
        if (axis == 0)
        {
            v.X = x;
        }
        else
        {
            v.Y = x;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e);
    }

    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    private void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        // Measured against the fill's parent, since the fill itself changes size with the value
        // and would shift the scale during a drag.
        var area = FillRect?.Parent as RectTransform ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, e.PressEventCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        // With a left edge of -100 and a width of 200, local X 50 gives 0.75, or 0.25 when
        // reversed. The floor on the size avoids dividing by zero.
        float n = Vertical ? (local.Y - r.Y) / MathF.Max(1e-3f, r.Height) : (local.X - r.X) / MathF.Max(1e-3f, r.Width);
        NormalizedValue = Reversed ? 1f - MathX.Clamp01(n) : MathX.Clamp01(n);
    }
}

/// <summary>Conversions between window pixels and rectangle transforms.</summary>
public static class RectTransformUtility
{
    /// <summary>A window point (lower-left origin) in a rectangle's local space; false when the ray misses its plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 screen, Camera? camera, out Vector2 local)
    {
        var m = rt.LocalToWorld;
        // Without a camera, window pixels are taken as world coordinates at depth 0.
        if (camera is null || !camera)
        {
            Matrix4x4.Invert(m, out var inv);
            var p = Vector3.Transform(new Vector3(screen, 0), inv);
            local = new Vector2(p.X, p.Y);
            return true;
        }

        var ray = camera.ScreenPointToRay(screen);
        var origin = Vector3.Transform(Vector3.Zero, m);
        var normal = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
        float denom = Vector3.Dot(normal, ray.Direction);
        // A ray almost parallel to the rectangle's plane has no usable crossing, and the division
        // below would blow up.
        if (MathF.Abs(denom) < 1e-6f)
        {
            local = default;
            return false;
        }

        // Distance along the ray to the plane: from depth 0 straight towards a rectangle at depth
        // 10, t is 10.
        float t = Vector3.Dot(origin - ray.Origin, normal) / denom;
        Matrix4x4.Invert(m, out var inverse);
        var hit = Vector3.Transform(ray.GetPoint(t), inverse);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }
}
