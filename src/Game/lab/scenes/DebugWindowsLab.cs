/*
 * Builds a scene with two developer windows on one canvas. The result window gets an input field,
 * a Fill and a Submit button, and a label that the scene's callback writes to. The memory panel
 * gets four rows whose value labels are handed to DebugMemory. All the work is done once in Build;
 * afterwards the components and button handlers act alone.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Lab;

/// <summary>
/// The developer's windows: the match-result window, whose submitted text the scene shows (the game
/// gives it no callback), and the memory panel with the run time's four figures.
/// </summary>
public static class DebugWindowsLab
{
    public const string SceneName = "DebugWindows";

    /// <summary>What the fill button writes into the field, there being no typing into a snapshot of the input.</summary>
    public const string SampleResult = "3:1";

    public static void Build()
    {
        var canvas = ThemeLab.Canvas("lab canvas");
        Ui.Image(canvas, "backdrop", null, Theme.Backdrop);
        LabStage.Screen("Debug windows", "Fill writes a result into the field; submit hands it to the callback the scene set.");

        // Footer has to be true, since the buttons further down are placed in parts.Footer without
        // a null check.
        var parts = Windows.Create(canvas, new WindowSetup
        {
            Name = "debug result",
            Title = "Match result",
            Accent = LabStage.Accent,
            Size = new Vector2(900f, 520f),
            Footer = true,
        });
        Ui.Column(parts.Body, Theme.Gap);
        var box = Panels.Panel(parts.Body, "field", Theme.PanelRaised, shadow: false, radius: Theme.RowRadius);
        Ui.Height(box, 96f);
        var typed = Ui.Label(box, "", Theme.BodyStrong.WithColor(LabStage.Accent), TextAnchor.MiddleCenter);
        var field = box.GameObject.AddComponent<InputField>();
        // The field shows its text through this label, so Fill only has to set field.Text.
        field.TextComponent = typed;
        var shown = Ui.Label(parts.Body, "Nothing submitted yet", Theme.Body.WithColor(Theme.TextSecondary), TextAnchor.MiddleLeft);
        Ui.Height(shown.RectTransform, 60f);
        var window = parts.Root.GameObject.AddComponent(new DebugMatchResult { mainCanvas = parts.Canvas, inputField = field });
        // Set before the buttons exist, so no press of Submit can come ahead of the callback. A
        // submitted "3:1" makes the label read "Submitted: 3:1".
        window.SetCallback(text => shown.Value = "Submitted: " + text);
        Buttons.Secondary(parts.Footer!, "Fill", onClick: () => field.Text = SampleResult);
        Buttons.Primary(parts.Footer!, "Submit", LabStage.Accent, onClick: window.Submit);

        // Anchored to the corner at (1, 0), with the offset drawing it 40 units inwards on both
        // axes.
        var memory = LabStage.Panel(canvas, "memory", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(470f, 400f));
        Ui.Height(Ui.Label(memory, "Memory", Theme.Heading).RectTransform, 60f);
        // Each Figure call also adds a row to the panel, and initialisers run in written order, so
        // reordering these lines reorders the rows on screen.
        memory.GameObject.AddComponent(new DebugMemory
        {
            heapSize = Figure(memory, "managed heap"),
            usedSize = Figure(memory, "in use"),
            totalAllocated = Figure(memory, "allocated in all"),
            totalReserved = Figure(memory, "reserved"),
        });
    }

    /// <summary>
    /// Adds a row with the name on the left at twice the default share, and returns only the value
    /// label, for the caller to hand on.
    /// </summary>
    private static Text Figure(RectTransform panel, string name)
    {
        var row = Ui.Rect(panel, name);
        Ui.Height(row, 64f);
        Ui.Row(row, Theme.Gap);
        Ui.Share(Ui.Label(row, name, Theme.Body).RectTransform, 2f);
        // This text stands until something writes the first real figure.
        var value = Ui.Label(row, "0.00B", Theme.BodyStrong.WithColor(LabStage.Accent), TextAnchor.MiddleRight);
        Ui.Share(value.RectTransform);
        return value;
    }
}
