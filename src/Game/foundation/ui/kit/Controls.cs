/*
 * Builds settings rows in code and returns the parts of each in a record, through which the caller
 * reads the control and listens to it. Switch and Slider both start from ControlRow, while
 * Segments lays out a row of its own. In each, the component that holds the value is set up first,
 * then Feedback gives it hover and press response, and for toggles Look adds the on and off
 * colours. No state is kept here between calls; it lives in the Toggle and Slider components.
 */
using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The parts of a labelled on/off switch.</summary>
public sealed record SwitchParts(RectTransform Root, Toggle Toggle, Text Label, ToggleLook Look);

/// <summary>The parts of a labelled slider.</summary>
public sealed record SliderParts(RectTransform Root, Slider Slider, Text Label, Text? Value);

/// <summary>The parts of a row of choices of which one is on.</summary>
public sealed record SegmentParts(RectTransform Root, Toggle[] Toggles, ToggleGroup Group);

/// <summary>
/// Settings controls in the theme, each one row tall: a switch, a slider with an optional percentage,
/// and a row of choices (such as match lengths) of which exactly one is on.
/// </summary>
public static class Controls
{
    /// <summary>
    /// Taken off on both sides of the switch's track, so the knob's diameter is the track height
    /// less 12.
    /// </summary>
    private const float KnobInset = 6f;
    /// <summary>
    /// The slider takes the remaining 0.55 of the shared width, so this must stay between 0 and 1.
    /// </summary>
    private const float LabelShare = 0.45f;
    /// <summary>
    /// Fixed, so that the slider beside it keeps its width while the text changes between "5%" and
    /// "100%".
    /// </summary>
    private const float ValueWidth = 96f;
    private const float KnobPressedScale = 1.15f;
    private const float KnobRingShare = 0.22f;
    private const float RowPadding = 28f;

    /// <summary>A row with a label and a switch; clicking anywhere on the row flips it.</summary>
    public static SwitchParts Switch(Transform parent, string label, bool isOn, Color accent, Icon? icon = null)
    {
        // Passing true is what guarantees a highlight; the null-forgiving use of it further down
        // depends on that.
        var row = ControlRow(parent, "switch " + label, true, out var highlight);
        if (icon is { } i)
        {
            Ui.Icon(row, i, Theme.TextSecondary);
        }

        var text = Ui.Label(row, label, Theme.Body, TextAnchor.MiddleLeft);
        Ui.Flexible(text.RectTransform, 1f, 1f);

        var track = Ui.Rect(row, "track");
        Ui.Fixed(track, Theme.SwitchWidth, Theme.SwitchHeight);
        var trackImage = Ui.Fill(track, ThemeArt.Rounded(Theme.SwitchHeight * 0.5f), Theme.PanelSunken);
        var knobArea = Ui.Rect(track, "knob area");
        float knob = Theme.SwitchHeight - 2 * KnobInset;
        // Inset equally on all four sides, the area is exactly as tall as the knob. The knob
        // starts at its left end and is handed to the ToggleLook below.
        knobArea.Stretch(KnobInset, KnobInset, KnobInset, KnobInset);
        var knobRect = Ui.Placed(knobArea, "knob", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(knob));
        Ui.Fill(knobRect, ThemeArt.Circle, Theme.TextPrimary);

        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.Transition = Transition.None;
        toggle.IsOn = isOn;
        // A scale of 1 makes Feedback leave Scaled null, so the wide row itself is not resized by
        // a press.
        Feedback(row, toggle, highlight!, 1f);
        var look = Look(row, toggle, trackImage, accent);
        look.Knob = knobRect;
        return new SwitchParts(row, toggle, text, look);
    }

    /// <summary>A row with a label and a slider from 0 to 1; with <paramref name="showPercent"/> the value is shown beside it.</summary>
    public static SliderParts Slider(Transform parent, string label, float value, Color accent, Icon? icon = null, bool showPercent = true)
    {
        // Only the slider takes the pointer, and its knob shows the state.
        var row = ControlRow(parent, "slider " + label, false, out _);
        if (icon is { } i)
        {
            Ui.Icon(row, i, Theme.TextSecondary);
        }

        var text = Ui.Label(row, label, Theme.Body, TextAnchor.MiddleLeft);
        Ui.Share(text.RectTransform, LabelShare);

        var area = Ui.Rect(row, "slider");
        Ui.Share(area, 1f - LabelShare);
        // Invisible, but it lets the whole slot take the pointer, not just the thin track.
        Ui.Fill(area, null, Color.Clear, true);
        float half = Theme.SliderKnobSize * 0.5f;
        var track = Ui.Rect(area, "track");
        // Stretched across the slot but shorter by half a knob at each end, so a knob centred on
        // either end of the track still lies inside the slot.
        track.Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * half, Theme.SliderTrackHeight));
        var pill = ThemeArt.Rounded(Theme.SliderTrackHeight * 0.5f);
        Ui.Fill(track, pill, Theme.PanelSunken);
        var fill = Ui.Image(track, "fill", pill, accent);
        var handle = Ui.Rect(track, "handle");
        // The height is only the excess over the track's: on a handle stretched to the track's
        // height it adds up to a full knob size, which keeps the knob round.
        handle.SizeDelta = new Vector2(Theme.SliderKnobSize, Theme.SliderKnobSize - Theme.SliderTrackHeight);
        Ui.Image(handle, "knob", ThemeArt.Circle, Theme.TextPrimary);
        Ui.Image(handle, "ring", ThemeArt.Ring(KnobRingShare), accent);

        var slider = area.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle;
        slider.Value = value;
        // The feedback sits on the slot that takes the pointer, but only the handle is scaled, to
        // 1.15 while pressed. There is no row highlight to pass.
        Feedback(area, slider, null, KnobPressedScale, handle);

        Text? valueText = null;
        if (showPercent)
        {
            // The first text is made from the argument, because the listener below is added after
            // Value was set and only serves later changes.
            valueText = Ui.Label(row, Percent(value), Theme.Caption.WithColor(Theme.TextPrimary), TextAnchor.MiddleRight);
            Ui.Width(valueText.RectTransform, ValueWidth);
            Ui.Flexible(valueText.RectTransform, 0f, 1f);
            var shown = valueText;
            slider.OnValueChanged.AddListener(v => shown.Value = Percent(v));
        }

        return new SliderParts(row, slider, text, valueText);
    }

    /// <summary>A row of equal choices of which exactly one is on.</summary>
    public static SegmentParts Segments(Transform parent, IReadOnlyList<string> options, int selected, Color accent)
    {
        var root = Ui.Rect(parent, "choices");
        Ui.Height(root, Theme.ControlHeight);
        var rowGroup = Ui.Row(root, Theme.GapSmall);
        // The choices are given a width share but no height, so the row has to stretch them to its
        // own height.
        rowGroup.ControlChildHeight = true;
        rowGroup.ForceExpandHeight = true;
        var group = root.GameObject.AddComponent<ToggleGroup>();
        // Kept in the order of the options, so an index into this array is also the index of the
        // choice.
        var toggles = new Toggle[options.Count];
        var sprite = ThemeArt.Rounded(Theme.ControlHeight * 0.5f);
        for (int k = 0; k < options.Count; k++)
        {
            var chip = Ui.Rect(root, "choice " + options[k]);
            Ui.Share(chip);
            var bg = Ui.Fill(chip, sprite, Theme.PanelSunken, true);
            var highlight = Ui.Highlight(chip, sprite);
            var caption = Ui.Label(chip, options[k], Theme.ButtonCaption, TextAnchor.MiddleCenter);
            caption.RectTransform.Stretch(RowPadding * 0.5f, 0, RowPadding * 0.5f, 0);

            var t = chip.GameObject.AddComponent<Toggle>();
            t.Transition = Transition.None;
            // The index counts from 0 and must lie within the options: with three options and 2
            // selected, the toggles get false, false, true. An index outside the range would match
            // none of them.
            t.IsOn = k == selected;
            group.Register(t);
            Feedback(chip, t, highlight, Theme.PressedScale);
            var look = Look(chip, t, bg, accent);
            look.Label = caption;
            look.LabelOff = Theme.TextPrimary;
            look.LabelOn = Theme.OnAccent;
            toggles[k] = t;
        }

        return new SegmentParts(root, toggles, group);
    }

    /// <summary>
    /// Rounds to a whole percent, with exact halves going to the even number: 0.456 gives "46%",
    /// 0.125 gives "12%" and 0.375 gives "38%". The invariant culture keeps the text the same on
    /// every system.
    /// </summary>
    private static string Percent(float v) => Math.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>A row of a control; one that <paramref name="clickable"/> takes the pointer on its whole area and has a highlight.</summary>
    private static RectTransform ControlRow(Transform parent, string name, bool clickable, out Image? highlight)
    {
        // The background is drawn in both cases; the flag decides whether it takes the pointer and
        // whether a highlight exists, so highlight is null exactly when clickable is false.
        var row = Ui.Rect(parent, name);
        Ui.Height(row, Theme.ControlHeight);
        var sprite = ThemeArt.Rounded(Theme.RowRadius);
        Ui.Fill(row, sprite, Theme.Row, clickable);
        highlight = clickable ? Ui.Highlight(row, sprite) : null;
        Ui.Row(row, Theme.Gap * 1.5f, new Padding(RowPadding, RowPadding, 0, 0));
        return row;
    }

    /// <summary>
    /// Sets only what switches and choices have in common. The caller completes the returned
    /// component, Switch with the knob and Segments with the caption and its two colours.
    /// </summary>
    private static ToggleLook Look(RectTransform rt, Toggle toggle, Graphic track, Color accent)
    {
        var look = rt.GameObject.AddComponent<ToggleLook>();
        look.Target = toggle;
        look.Track = track;
        look.TrackOff = Theme.PanelSunken;
        look.TrackOn = accent;
        return look;
    }

    /// <summary>
    /// Picks what a press resizes: nothing at a scale of exactly 1, otherwise the given transform,
    /// or the control's own rectangle when none is given. Switch takes the first way, Slider the
    /// second with its handle, and Segments the third.
    /// </summary>
    private static void Feedback(RectTransform rt, Selectable target, Graphic? highlight, float pressedScale, Transform? scaled = null)
    {
        var fb = rt.GameObject.AddComponent<StateFeedback>();
        fb.Target = target;
        fb.Highlight = highlight;
        fb.PressedScale = pressedScale;
        fb.Scaled = pressedScale == 1f ? null : scaled ?? rt;
    }
}
