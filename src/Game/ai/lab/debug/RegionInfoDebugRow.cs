/*
 * Shows a caption and a value in two optional text fields. Each SetValue overload writes the text
 * and then calls the UpdateColor of the same type, which does nothing here: a subclass overrides
 * it and calls Paint to choose the colour. The colour the value text starts with is kept in
 * baseColor, so a subclass can return to it.
 */
using System.Globalization;
using Kelvanor.Engine;

/// <summary>One labelled value of a debug panel.</summary>
public class RegionInfoDebugRow : UIBehaviour
{
    public const string ValTrue = "True";
    public const string ValFalse = "False";

    public static readonly Color Positive = new(0f, 1f, 0f);
    public static readonly Color Negative = new(1f, 0f, 0f);

    public Text? label;
    public Text? val;
    public Color baseColor;

    private bool baseKept;

    public virtual void SetLabel(string lb) => SetLabel(lb, 0);

    public virtual void SetLabel(string lb, int v)
    {
        // A row made and labelled inside its panel's creation may be labelled before its own creation hook.
        KeepBaseColor();
        if (label)
        {
            label!.Value = lb;
        }

        SetValue(v);
    }

    public virtual void SetValue(int v)
    {
        if (val)
        {
            val!.Value = v.ToString(CultureInfo.InvariantCulture);
        }

        UpdateColor(v);
    }

    public virtual void SetValue(bool v)
    {
        if (val)
        {
            val!.Value = v ? ValTrue : ValFalse;
        }

        UpdateColor(v);
    }

    public virtual void UpdateColor(int v)
    {
    }

    public virtual void UpdateColor(bool v)
    {
    }

    /// <summary>Keeps the value text's colour.</summary>
    protected override void Awake() => KeepBaseColor();

    private void KeepBaseColor()
    {
        if (!baseKept)
        {
            // Guards against a second run: after an early SetLabel the text may already be
            // painted, and reading it again would keep that colour as the base.
            baseKept = true;
            baseColor = val ? val!.Color : Color.White;
        }
    }

    protected void Paint(Color c)
    {
        if (val)
        {
            val!.Color = c;
        }
    }
}
