using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A menu window that hosts a snapping scroll list; the list calls these two hooks.</summary>
public class BaseScrollRectWindow : MenuWindow
{
    /// <summary>The list has a new item in focus (after a refill or a change of focus).</summary>
    public virtual void SelectItemById(int id, bool force)
    {
    }

    /// <summary>A cell whose item has a title, a description and a picture was selected.</summary>
    public virtual void SetDescriptionText(string title, string desc, Sprite? sprite, Transform? cell)
    {
    }
}
