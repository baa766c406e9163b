using Kelvanor.Engine;

/// <summary>Placed on an animator state: applies its own root-motion setting while it runs.</summary>
public class UpdatePosition : StateMachineBehaviour
{
    public bool keepRootMotion = true;
    public AnimationType animationType;

    internal SoccerPlayer? _player;
    internal bool _rootMotion;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _player ??= animator.GetComponent<SoccerPlayer>();
        _rootMotion = animator.ApplyRootMotion;
        animator.ApplyRootMotion = keepRootMotion;
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => animator.ApplyRootMotion = _rootMotion;
}
