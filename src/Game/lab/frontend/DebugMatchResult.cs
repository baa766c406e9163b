using Kelvanor.Engine;

namespace Kelvanor.Game.Lab.Frontend;

/// <summary>A developer's window for typing a match result; hands the text to its callback.</summary>
public class DebugMatchResult : GameWindow
{
    public Text? inputField;
    internal Action<string>? _callback;

    public void SetCallback(Action<string>? callback) => _callback = callback;

    public void Submit() => throw new NotImplementedException();
}
