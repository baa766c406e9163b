using System.Numerics;
using Kelvanor.Engine;

/// <summary>The match camera: follows play, stands, flies or is placed by the caller, by its mode table.</summary>
public class CameraFollowTarget : Behaviour, ICameraAnimatorDispatcherClient, IAnimationEventReceiver
{
    public delegate void CameraChangedHandler(CameraMode mode, int index);

    /// <summary>Raised after every applied mode.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public static event CameraChangedHandler? CameraChanged;
#pragma warning restore CS0067

    // The engine has no sprite renderer yet; the blur overlay is whatever renderer its object carries.
    public Renderer? blurEffect;

    public float defaultFieldOfView = 45f;
    public Transform? target;
    public CameraMode[] modes = Array.Empty<CameraMode>();
    public int selectedModeIndex;
    public bool smooth = true;
    public float smoothSpeed = 0.1f;
    public float tiltMaxDistance = 20f;
    public float xDiff;
    public float zDiff;
    public Animator? animator;

    internal Transform? _transform;
    internal Camera? _c;
    internal Ball? _b;
    internal Transform? _ballTransform;
    internal Game? _game;
    internal Vector3 _relPosition;
    internal float _relYAngle;
    internal bool _setupDone;
    internal bool _isFrozen;

    public CameraMode CurrentMode => throw new NotImplementedException();

    public int CurrentIndex => selectedModeIndex;

    public void Setup(int initCameraMode) => throw new NotImplementedException();

    public void SwitchCameraMode(int index) => throw new NotImplementedException();

    public void SwitchCamera() => throw new NotImplementedException();

    public void SetupClampByField(Vector3 min, Vector3 max) => throw new NotImplementedException();

    public void SetTarget(Transform? t) => target = t;

    public void ForceUpdate() => throw new NotImplementedException();

    public void Freeze() => _isFrozen = true;

    public void SetPositionAndRotation(Vector3 pos, float yRot) => throw new NotImplementedException();

    public void BlurEffect(bool b) => throw new NotImplementedException();

    /// <summary>Clip event at the end of a camera flight; the clip passes the mode index.</summary>
    public void AnimationFinished(int mode) => throw new NotImplementedException();

    public void UpdatePosition(bool force) => throw new NotImplementedException();

    public void AnimatorStateExited(int hash, CameraAnimatorDispatcher dispatcher) => throw new NotImplementedException();

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent) => throw new NotImplementedException();

    /// <summary>Takes the camera and hashes the animated modes' triggers.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    /// <summary>The C key steps through the modes.</summary>
    protected override void Update() => throw new NotImplementedException();

    /// <summary>Follows after every other update.</summary>
    protected override void LateUpdate() => throw new NotImplementedException();
}
