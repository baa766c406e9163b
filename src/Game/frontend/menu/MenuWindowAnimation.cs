using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Sits on a window's open and close states and tells the window when its state is left.</summary>
public sealed class MenuWindowAnimation : StateMachineBehaviour
{
    public MenuWindowAnimationType animationType;

    internal MenuWindow? _m;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();
}
