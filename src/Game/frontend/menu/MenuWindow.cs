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
    /// <summary>The menu controller of the scene.</summary>
    public MainMenu? mainMenu;

    internal bool _closed;
    internal bool _isAnimating;
    internal readonly int _closedHash = Animator.StringToHash("closed");

    [NotCopied]
    internal Animator? _a;

    public bool Closed => _closed;

    public virtual bool IsAnimating => _isAnimating;

    public virtual void AnimationFinished(MenuWindowAnimationType type) => throw new NotImplementedException();

    public virtual void Close() => throw new NotImplementedException();

    public virtual void Open() => throw new NotImplementedException();
}
