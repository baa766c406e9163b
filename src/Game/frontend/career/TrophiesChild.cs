using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Clears the old trophy window's showing flag at the end of its animation.</summary>
public class TrophiesChild : Behaviour
{
    public Trophies? parent;

    public void AnimationEnd()
    {
        if (parent)
        {
            parent!._isShowing = false;
        }
    }
}
