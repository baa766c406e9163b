using Kelvanor.Engine;

/// <summary>
/// Base of every window and heads-up panel. A window is shown and hidden by switching its canvases and
/// its child behaviours, never its objects: a hidden window keeps its state, its objects keep running,
/// and it takes no pointer input because a disabled canvas draws nothing and catches nothing.
/// </summary>
public class GameWindow : UIBehaviour
{
    /// <summary>The window's main canvas; its enabled flag is the window's visibility.</summary>
    protected internal Canvas mainCanvas = null!;

    /// <summary>Further canvases switched with the window; may be missing.</summary>
    protected internal Canvas[]? subCanvases;

    /// <summary>Behaviours switched with the window; may be missing.</summary>
    protected internal GameWindowChild[]? children;

    /// <summary>Switches on the children, then the main canvas, then the further canvases.</summary>
    public virtual void Show()
    {
        if (children is not null)
        {
            foreach (var c in children)
            {
                c.Enabled = true;
            }
        }

        mainCanvas.Enabled = true;
        if (subCanvases is not null)
        {
            foreach (var c in subCanvases)
            {
                c.Enabled = true;
            }
        }
    }

    /// <summary>Switches off the main canvas, then the children, then the further canvases.</summary>
    public virtual void Hide()
    {
        mainCanvas.Enabled = false;
        if (children is not null)
        {
            foreach (var c in children)
            {
                c.Enabled = false;
            }
        }

        if (subCanvases is not null)
        {
            foreach (var c in subCanvases)
            {
                c.Enabled = false;
            }
        }
    }

    /// <summary>True while the main canvas is switched off; there is no other visibility state.</summary>
    public virtual bool IsHidden => !mainCanvas.Enabled;
}
