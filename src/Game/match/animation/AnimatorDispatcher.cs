using Kelvanor.Engine;

/// <summary>Placed on an animator state: reports its entry, progress and exit to the footballer, with the state's flags.</summary>
public class AnimatorDispatcher : StateMachineBehaviour
{
    public bool keepRootMotion;
    public bool blockInput;
    public bool pauseMovementUpdate;
    public bool proceduralUpdate;
    public bool goalkeeperMode;

    internal IAnimatorDispatcherClient? _client;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();
}
