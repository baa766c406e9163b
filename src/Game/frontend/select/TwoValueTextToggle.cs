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

    public void ToggleClicked() => throw new NotImplementedException();

    public void SetToggle(bool nation) => throw new NotImplementedException();

    public void SetToggleCallback(Action? action) => toggleCallback = action;
}
