using Kelvanor.Engine;

/// <summary>
/// Base of every window and heads-up panel: shown and hidden by switching its canvases, never its objects.
/// </summary>
public class GameWindow : UIBehaviour
{
    /// <summary>The window's main canvas; its enabled flag is the window's visibility.</summary>
    protected internal Canvas mainCanvas = null!;

    /// <summary>Further canvases switched with the window; may be missing.</summary>
    protected internal Canvas[]? subCanvases;

    public virtual void Show() => throw new NotImplementedException();

    public virtual void Hide() => throw new NotImplementedException();

    public virtual bool IsHidden => !mainCanvas.Enabled;
}
