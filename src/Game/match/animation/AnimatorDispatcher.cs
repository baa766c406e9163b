/*
 * Forwards an animator state's callbacks to the client component found beside the animator,
 * passing itself along so the client can read the flags. The client is looked up only on entry,
 * and while there is none the reports are dropped.
 */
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

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        _client ??= animator.GetComponent<IAnimatorDispatcherClient>();
        _client?.AnimatorStateEntered(state.ShortNameHash, this);
        // Gives the client a progress report at time 0 right after the entry, without waiting for
        // the first update.
        _client?.AnimatorStateUpdate(state.ShortNameHash, 0f, this);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => _client?.AnimatorStateUpdate(state.ShortNameHash, state.NormalizedTime, this);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => _client?.AnimatorStateExited(state.ShortNameHash, this);
}
