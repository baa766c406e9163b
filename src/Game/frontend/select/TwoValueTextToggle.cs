/*
 * Keeps one flag, shows one of two texts by it and calls a single callback after each set or
 * click.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A toggle between two texts; <see cref="Value"/> is true while the second is shown.</summary>
public class TwoValueTextToggle : UIBehaviour
{
    public Text? value0;
    public Text? value1;
    internal bool firstValue = true;
    internal Action? toggleCallback;

    public bool Value => !firstValue;

    public void ToggleClicked()
    {
        firstValue = !firstValue;
        ShowTexts();
        toggleCallback?.Invoke();
    }

    /// <summary>
    /// True shows the first text, which makes Value false. The callback runs even if nothing
    /// changed.
    /// </summary>
    public void SetToggle(bool nation)
    {
        firstValue = nation;
        ShowTexts();
        toggleCallback?.Invoke();
    }

    /// <summary>
    /// Replaces the earlier callback; null removes it.
    /// </summary>
    public void SetToggleCallback(Action? action) => toggleCallback = action;

    private void ShowTexts()
    {
        if (value0)
        {
            value0!.Enabled = firstValue;
        }

        if (value1)
        {
            value1!.Enabled = !firstValue;
        }
    }
}
