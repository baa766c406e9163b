using Kelvanor.Engine;

/// <summary>Placed on a camera flight state: reports its exit to the camera.</summary>
public class CameraAnimatorDispatcher : StateMachineBehaviour
{
    public CameraAnimationType animationType;

    internal ICameraAnimatorDispatcherClient? _client;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        _client ??= animator.GetComponent<ICameraAnimatorDispatcherClient>();

        // An animator whose object has no client has nobody to tell.
        _client?.AnimatorStateExited(state.ShortNameHash, this);
    }
}
