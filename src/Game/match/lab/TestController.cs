using Kelvanor.Engine;

/// <summary>A locomotion test rig driven by the on-screen stick.</summary>
public class TestController : Behaviour, IAnimatorDispatcherClient
{
    public const float LocomotionThreshold = 0.2f;

    public OnScreenJoystick? joystick;
    public Animator? animator;
    public float directionSpeed = 1.5f;
    public float rotationDegreePerSecond = 120f;

    internal bool _inLocomotion;
    internal bool _pivoting;

    public void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher) => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    protected override void FixedUpdate() => throw new NotImplementedException();
}
