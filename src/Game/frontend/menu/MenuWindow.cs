using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// Base of every window of the main menu. Showing and hiding switch the window's canvases at once;
/// opening and closing play its animation (the animator's bool "closed") while it stays shown, and the
/// animator's <see cref="MenuWindowAnimation"/> reports the end back through <see cref="AnimationFinished"/>.
/// Requests while animating, or for the pose the window already has, are dropped.
/// </summary>
public class MenuWindow : GameWindow
{
    public const string ClosedParameter = "closed";

    /// <summary>The menu controller of the scene.</summary>
    public MainMenu? mainMenu;

    internal bool _closed;
    internal bool _isAnimating;
    internal readonly int _closedHash = Animator.StringToHash(ClosedParameter);

    [NotCopied]
    internal Animator? _a;

    public bool Closed => _closed;

    public virtual bool IsAnimating => _isAnimating;

    protected override void Awake()
    {
        _a = GetComponent<Animator>();
        _closed = _a is { } a && a && a.Controller is not null && a.GetBool(_closedHash);
    }

    public virtual void AnimationFinished(MenuWindowAnimationType type)
    {
        _isAnimating = false;
        _closed = type == MenuWindowAnimationType.Close;
    }

    public virtual void Close()
    {
        if (_closed || _isAnimating)
        {
            return;
        }

        _isAnimating = true;
        SetClosedBool(true);
    }

    public virtual void Open()
    {
        if (!_closed || _isAnimating)
        {
            return;
        }

        _isAnimating = true;
        SetClosedBool(false);
    }

    /// <summary>Flips the animator's "closed"; the animator is looked up again when it was missing.</summary>
    protected void SetClosedBool(bool value)
    {
        if (!_a)
        {
            _a = GetComponent<Animator>();
        }

        if (_a is { } a && a)
        {
            a.SetBool(_closedHash, value);
        }
    }
}
