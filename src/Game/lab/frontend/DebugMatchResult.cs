using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A developer's window for typing a match result; hands the text to its callback.</summary>
public class DebugMatchResult : GameWindow
{
    public InputField? inputField;
    internal Action<string>? _callback;

    public void SetCallback(Action<string>? callback) => _callback = callback;

    /// <summary>The submit button: the field's text goes to the callback, when one is set.</summary>
    public void Submit()
    {
        if (_callback is not null)
        {
            _callback(inputField ? inputField!.Text : "");
        }
    }
}
