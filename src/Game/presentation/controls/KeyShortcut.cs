using Kelvanor.Engine;

/// <summary>Answers a key for a window's button while the window shows: the key its chip names.</summary>
public sealed class KeyShortcut : UIBehaviour
{
    [NotCopied]
    private Action? _action;

    public InputButtons Key;
    public Canvas? Window;

    public void Set(InputButtons key, Canvas window, Action action)
    {
        Key = key;
        Window = window;
        _action = action;
    }

    protected override void Update()
    {
        if (_action is not null && Window is { } w && w && w.Enabled && Input.GetButtonDown(Key))
        {
            _action();
        }
    }
}
