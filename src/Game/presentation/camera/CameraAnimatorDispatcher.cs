using Kelvanor.Engine;

/// <summary>Placed on a camera flight state: reports its exit to the camera.</summary>
public class CameraAnimatorDispatcher : StateMachineBehaviour
{
    public CameraAnimationType animationType;

    internal ICameraAnimatorDispatcherClient? _client;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => throw new NotImplementedException();
}
