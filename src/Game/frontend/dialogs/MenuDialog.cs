using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A dialog of the menu: its hide animation ends with the event <c>HideFinished</c>, which tells its client.</summary>
public abstract class MenuDialog : GameWindow, IAnimationEventReceiver
{
    public abstract void HideFinished();

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        if (animationEvent.Name != MenuAnimations.HideFinished)
        {
            return false;
        }

        HideFinished();
        return true;
    }
}
