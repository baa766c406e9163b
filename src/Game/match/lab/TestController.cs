/*
 * Turns stick or keyboard input into animator parameters and adds some turning of its own. Update
 * measures the input against the camera's view and writes Speed, Direction and Angle. The
 * dispatcher callbacks pass state hashes to Track, which keeps the locomotion and pivoting flags.
 * FixedUpdate combines those flags with the stick and direction left by the last Update to decide
 * whether to rotate the body.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>A locomotion test rig driven by the on-screen stick.</summary>
public class TestController : Behaviour, IAnimatorDispatcherClient
{
    /// <summary>
    /// Compared with the squared stick length, so 0.2 is reached at a push of about 0.45.
    /// </summary>
    public const float LocomotionThreshold = 0.2f;

    /// <summary>Below this sideways stick the idle rig stops turning.</summary>
    public const float StickXDeadZone = 0.05f;

    public const float SpeedDampTime = 0.05f;
    public const float DirectionDampTime = 0.25f;

    public static readonly int LocomotionState = Animator.StringToHash("Locomotion");
    public static readonly int LocomotionPivotLState = Animator.StringToHash("LocomotionPivotL");
    public static readonly int LocomotionPivotRState = Animator.StringToHash("LocomotionPivotR");
    public static readonly int IdlePivotLState = Animator.StringToHash("IdlePivotL");
    public static readonly int IdlePivotRState = Animator.StringToHash("IdlePivotR");

    public OnScreenJoystick? joystick;
    public Animator? animator;
    public float directionSpeed = 1.5f;
    public float rotationDegreePerSecond = 120f;

    internal bool _inLocomotion;
    internal bool _pivoting;
    internal float _stickX;
    internal float _direction;
    /// <summary>
    /// SmoothDamp's running velocities, which must persist between frames for the damping to work.
    /// </summary>
    private float speedVelocity;
    private float directionVelocity;

    public void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher)
    {
        Track(hash, true);
        // Root motion is on only between entering and leaving a state whose dispatcher asks for
        // it; the exit callback is the other half.
        if (dispatcher.keepRootMotion && animator)
        {
            animator!.ApplyRootMotion = true;
        }
    }

    public void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher)
    {
    }

    public void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher)
    {
        Track(hash, false);
        if (dispatcher.keepRootMotion && animator)
        {
            animator!.ApplyRootMotion = false;
        }
    }

    protected override void Update()
    {
        if (!animator)
        {
            return;
        }

        // The on-screen stick, or the keyboard's axes while it rests.
        var stick = joystick ? joystick!.Direction : Vector2.Zero;
        if (stick == Vector2.Zero)
        {
            stick = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        }

        _stickX = stick.X;
        // Squared length: a half push gives 0.25, a full one 1.
        float speed = stick.LengthSquared();

        // The stick in world axes, as seen from the main camera.
        var cam = Camera.Main;
        var camForward = cam ? MathX.Flat(cam!.Transform.Forward) : Vector3.UnitZ;
        // A camera looking straight down or up has no flat forward, and normalizing zero would
        // give NaN, so world Z stands in.
        camForward = camForward.LengthSquared() > 0f ? Vector3.Normalize(camForward) : Vector3.UnitZ;
        var camRight = Vector3.Cross(Vector3.UnitY, camForward);
        var wanted = (camRight * stick.X) + (camForward * stick.Y);
        float angle = wanted.LengthSquared() > 0f ? MathX.SignedAngle(MathX.Flat(Transform.Forward), wanted, Vector3.UnitY) : 0f;

        float dt = Time.DeltaTime;
        float dampedSpeed = MathX.SmoothDamp(animator!.GetFloat("Speed"), speed, ref speedVelocity, SpeedDampTime, dt);
        animator.SetFloat("Speed", dampedSpeed);
        // Near rest, the direction and its damping velocity are cleared at once, so the next turn
        // starts without leftover motion. Speed has already been written and still eases down.
        if (speed < LocomotionThreshold && MathF.Abs(stick.X) < StickXDeadZone)
        {
            _direction = 0f;
            directionVelocity = 0f;
            animator.SetFloat("Direction", 0f);
            animator.SetFloat("Angle", 0f);
            return;
        }

        // A stick 90 degrees to the right aims for 90 / 180 * 1.5 = 0.75 at the default
        // directionSpeed.
        _direction = MathX.SmoothDamp(animator.GetFloat("Direction"), angle / 180f * directionSpeed, ref directionVelocity, DirectionDampTime, dt);
        animator.SetFloat("Direction", _direction);
        // During a pivot the Angle parameter keeps its earlier value, so the turn under way is not
        // re-aimed by the stick.
        if (speed > LocomotionThreshold && !_pivoting)
        {
            animator.SetFloat("Angle", angle);
        }
    }

    protected override void FixedUpdate()
    {
        // The damped direction lags behind the stick; until both have the same sign, extra turning
        // would work against the animation.
        if (!_inLocomotion || _pivoting || _stickX == 0f || MathF.Sign(_stickX) != MathF.Sign(_direction))
        {
            return;
        }

        // At 120 degrees per second, a stick X of 0.5 over a 0.02 second step turns 1.2 degrees.
        float degrees = rotationDegreePerSecond * MathF.Sign(_stickX) * MathF.Abs(_stickX) * Time.DeltaTime;
        Transform.Rotation *= MathX.Euler(0f, degrees, 0f);
    }

    /// <summary>
    /// Hashes other than locomotion and the four pivots change neither flag.
    /// </summary>
    private void Track(int hash, bool entered)
    {
        if (hash == LocomotionState)
        {
            _inLocomotion = entered;
        }
        else if (hash == LocomotionPivotLState || hash == LocomotionPivotRState || hash == IdlePivotLState || hash == IdlePivotRState)
        {
            _pivoting = entered;
        }
    }
}
