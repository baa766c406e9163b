namespace Quorvin.Kelvanor.UI;

/// <summary>Which animation of a menu window has ended.</summary>
public enum MenuWindowAnimationType
{
    Open = 0,
    Close = 1,
}
