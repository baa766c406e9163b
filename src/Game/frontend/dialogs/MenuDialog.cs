using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>
/// A dialog of the menu: "show" and "hide" on its animator, up between the two, and the event
/// <c>HideFinished</c> at the end of the hide animation, which tells its client.
/// </summary>
public abstract class MenuDialog : GameWindow, IAnimationEventReceiver
{
    public Animator? animator;
    internal bool isUp;

    public bool IsUp => isUp;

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

    /// <summary>Plays "show" and marks the dialog up.</summary>
    protected void Raise()
    {
        DialogSupport.Trigger(animator, MenuAnimations.DialogShow);
        isUp = true;
    }

    /// <summary>Plays "hide" and marks the dialog down, with the click when asked.</summary>
    protected void Lower(bool click)
    {
        DialogSupport.Trigger(animator, MenuAnimations.DialogHide);
        isUp = false;
        if (click)
        {
            DialogSupport.Click();
        }
    }
}
