/// <summary>The owner of the camera's animator, told when a flight state ends.</summary>
public interface ICameraAnimatorDispatcherClient
{
    void AnimatorStateExited(int hash, CameraAnimatorDispatcher dispatcher);
}
