using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>Placed on the transition's last state: leaving it ends the transition.</summary>
public class OnClipExit : StateMachineBehaviour
{
    internal TransitionScreen? _s;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => _s ??= animator.GetComponent<TransitionScreen>();

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        _s ??= animator.GetComponent<TransitionScreen>();
        _s?.OnTransitionEnded();
    }
}
