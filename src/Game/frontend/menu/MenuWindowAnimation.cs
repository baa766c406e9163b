using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Sits on a window's open and close states and tells the window when its state is left.</summary>
public sealed class MenuWindowAnimation : StateMachineBehaviour
{
    public MenuWindowAnimationType animationType;

    internal MenuWindow? _m;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (!_m)
        {
            _m = animator.GetComponent<MenuWindow>();
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (_m is { } m && m)
        {
            m.AnimationFinished(animationType);
        }
    }
}
