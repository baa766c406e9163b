/*
 * Drives the camera from a table of modes, one of which is active. Every switch goes through
 * SetupCamera, which resets the per-mode state, starts a flight or places the camera, and then
 * raises CameraChanged. After that LateUpdate calls UpdatePosition each frame, which moves the
 * camera in Moving modes and turns it in Static ones; Animated modes are left to the animator and
 * Relative ones to SetPositionAndRotation. Flights end through a clip event that reaches
 * AnimationFinished, which tells the match. Awake must run before Setup can place anything, since
 * it takes the transform.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>The match camera: follows play, stands, flies or is placed by the caller, by its mode table.</summary>
public class CameraFollowTarget : Behaviour, ICameraAnimatorDispatcherClient, IAnimationEventReceiver
{
    public delegate void CameraChangedHandler(CameraMode mode, int index);

    /// <summary>Tilt scale when a mode has no clamp box.</summary>
    private const float DefaultTiltRange = 100f;

    /// <summary>
    /// Static, so handlers outlive any one camera and must be removed by whoever added them.
    /// </summary>
    private static CameraChangedHandler? _cameraChanged;

    /// <summary>Raised after every applied mode.</summary>
    public static event CameraChangedHandler? CameraChanged
    {
        add
        {
            CameraChangedHandler? seen = _cameraChanged, was;
            do
            {
                was = seen;
                // The swap succeeds only if the list is still the one read; when another thread
                // changed it in between, the loop retries on the newer list, so no handler is
                // lost.
                seen = Interlocked.CompareExchange(ref _cameraChanged, (CameraChangedHandler?)Delegate.Combine(was, value), was);
            }
            while (!ReferenceEquals(seen, was));
        }

        remove
        {
            CameraChangedHandler? seen = _cameraChanged, was;
            do
            {
                was = seen;
                seen = Interlocked.CompareExchange(ref _cameraChanged, (CameraChangedHandler?)Delegate.Remove(was, value), was);
            }
            while (!ReferenceEquals(seen, was));
        }
    }

    // Any renderer in front of the lens serves as the blur overlay; only its enabled flag is switched.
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

    /// <summary>
    /// The active mode was reached by cycling (the testing key), not chosen by the match: a flight
    /// reached that way must not tell the match that a kick-off or the preview has ended.
    /// </summary>
    internal bool _cycled;

    /// <summary>
    /// A flight the match chose is under way and has not reported its end: the testing key waits,
    /// since leaving the flight early would leave the match waiting for that end for good.
    /// </summary>
    internal bool _flightPending;

    public CameraMode CurrentMode => modes[selectedModeIndex];

    public int CurrentIndex => selectedModeIndex;

    /// <summary>
    /// Works once: later calls return at once, so a caller that runs before Start picks the opening
    /// mode and Start's own call then changes nothing.
    /// </summary>
    public void Setup(int initCameraMode)
    {
        if (_setupDone)
        {
            return;
        }

        _setupDone = true;
        if (_b is null || !_b)
        {
            _b = Ball.Instance;
        }

        if (_b is { } b && b)
        {
            _ballTransform = b.Transform;
        }

        selectedModeIndex = initCameraMode;
        SetupCamera(false);
    }

    public void SwitchCameraMode(int index)
    {
        if (index < 0 || index >= modes.Length)
        {
            return;
        }

        selectedModeIndex = index;
        SetupCamera(false);
    }

    /// <summary>
    /// Steps to the next mode and wraps round: with three modes, index 2 goes to 0. Passing true
    /// marks the mode as cycled, so a flight reached this way reports nothing to the match.
    /// </summary>
    public void SwitchCamera()
    {
        if (modes.Length == 0)
        {
            return;
        }

        selectedModeIndex = selectedModeIndex + 1 >= modes.Length ? 0 : selectedModeIndex + 1;
        SetupCamera(true);
    }

    public void SetupClampByField(Vector3 min, Vector3 max)
    {
        foreach (int i in new[] { Core.CameraModeDefault, Core.CameraModeDefaultNoTiltNoFocus, Core.CameraModeDefaultNoTilt })
        {
            // A short mode table is allowed, so indices beyond it are skipped. The new bounds move
            // nothing by themselves; they count at the next UpdatePosition, in modes that use the
            // clamp.
            if (i < modes.Length && modes[i] is { } m)
            {
                m.SetMinClamp(min);
                m.SetMaxClamp(max);
            }
        }
    }

    public void SetTarget(Transform? t) => target = t;

    public void ForceUpdate() => UpdatePosition(true);

    /// <summary>
    /// Stops UpdatePosition, forced calls included, until the next applied mode clears the flag.
    /// SetPositionAndRotation still moves a frozen camera.
    /// </summary>
    public void Freeze() => _isFrozen = true;

    public void SetPositionAndRotation(Vector3 pos, float yRot)
    {
        if (modes.Length == 0 || CurrentMode.Type != CameraFollowType.Relative)
        {
            return;
        }

        _relPosition = pos;
        _relYAngle = yRot;
        PlaceRelative();
    }

    public void BlurEffect(bool b)
    {
        if (blurEffect is { } r && r)
        {
            r.Enabled = b;
        }
    }

    /// <summary>Clip event at the end of a camera flight; the clip passes the mode index.</summary>
    public void AnimationFinished(int mode)
    {
        // Cleared before the match is told, because its answer may choose another flight, whose
        // own pending flag must survive.
        _flightPending = false;
        if (_cycled || _game is null || !_game)
        {
            return;
        }

        if (mode == Core.CameraModeMatchKickoff)
        {
            _game.KickoffCameraFinished();
        }
        else if (mode == Core.CameraModeMatchPreview)
        {
            _game.MatchPreviewFinished();
        }
    }

    public void UpdatePosition(bool force)
    {
        if (_isFrozen || modes.Length == 0 || _transform is null)
        {
            return;
        }

        var mode = CurrentMode;
        var t = target;
        if (t is null || !t)
        {
            return;
        }

        switch (mode.Type)
        {
            case CameraFollowType.Static:
                // Only the rotation follows the target here; the position stays where SetupCamera
                // put it.
                _transform.LookAt(t.Position);
                return;
            case CameraFollowType.Moving:
                break;
            default:
                return;
        }

        var cam = _transform.Position;
        Vector3 next;
        if (force || !smooth)
        {
            // A forced step jumps straight to the offset, height included, and ignores ball focus
            // and tilt. The smoothed branch keeps the current height, so this is where a Moving
            // mode gets it.
            next = t.Position + mode.DistanceOffset;
        }
        else
        {
            var p = t.Position;
            float fx = p.X, fz = p.Z;
            // With ball focus the camera follows the ball's owner while there is one, and
            // otherwise the target itself.
            if (mode.BallFocus && _b is { } b && b && b.Owner is { } owner)
            {
                var op = owner.Position;
                fx = op.X;
                fz = op.Z;
            }

            if (mode.UseTilt && tiltMaxDistance > 0f)
            {
                float m = mode.UseClamp ? mode.ClampMax.X : DefaultTiltRange;
                // The shift grows with the camera's distance from the centre line x = 0 and points
                // away from it. With a range of 40 and a tiltMaxDistance of 20, a camera at x = 10
                // aims 5 units further out; beyond 40 the shift stays at 20.
                float shift = m > 0f ? tiltMaxDistance * Math.Clamp(MathF.Min(MathF.Abs(cam.X), m) / m, 0f, 1f) : 0f;
                fx += cam.X > 0f ? shift : -shift;
            }

            // The share of the remaining gap closed per call, not scaled by frame time. At 0.1, a
            // gap of 10 shrinks to 9 and then to 8.1.
            float s = Math.Clamp(smoothSpeed, 0f, 1f);
            next = new Vector3(
                cam.X + (fx + mode.DistanceOffset.X - cam.X) * s,
                cam.Y,
                cam.Z + (fz + mode.DistanceOffset.Z - cam.Z) * s);
        }

        if (mode.UseClamp)
        {
            // Math.Clamp throws when the minimum exceeds the maximum, so the upper bound is raised
            // to at least the lower one: bounds of 5 and 3 pin the camera at 5.
            next.X = Math.Clamp(next.X, mode.ClampMin.X, MathF.Max(mode.ClampMin.X, mode.ClampMax.X));
            next.Z = Math.Clamp(next.Z, mode.ClampMin.Z, MathF.Max(mode.ClampMin.Z, mode.ClampMax.Z));
        }

        _transform.Position = next;
    }

    /// <summary>No flight state needs its exit reported: the flights end through their clip events.</summary>
    public void AnimatorStateExited(int hash, CameraAnimatorDispatcher dispatcher)
    {
    }

    /// <summary>
    /// Returns true only for the event handled here, matched by the method's name, so renaming
    /// AnimationFinished means renaming the clip events too.
    /// </summary>
    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        if (animationEvent.Name == nameof(AnimationFinished))
        {
            AnimationFinished(animationEvent.Int);
            return true;
        }

        return false;
    }

    /// <summary>Takes the camera and hashes the animated modes' triggers.</summary>
    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        _transform = Transform;
        _c = GetComponent<Camera>();
        foreach (var m in modes)
        {
            if (m.Type == CameraFollowType.Animated && m.animTrigger.Length > 0)
            {
                // Hashes must exist before Start applies the first mode, since SetupCamera skips
                // triggers whose hash is 0.
                m.UpdateHash();
            }
        }
    }

    protected override void Start()
    {
        _game = Game.Instance;
        _b = Ball.Instance;
        Setup(Core.CameraModeDefault);
    }

    /// <summary>The testing key cycles the modes; then the camera follows, after every other update.</summary>
    protected override void LateUpdate()
    {
        if (Input.GetButtonDown(InputButtons.Camera) && !_flightPending)
        {
            SwitchCamera();
        }

        UpdatePosition(false);
    }

    private void SetupCamera(bool cycled)
    {
        if (modes.Length == 0 || selectedModeIndex < 0 || selectedModeIndex >= modes.Length)
        {
            return;
        }

        _cycled = cycled;
        var mode = CurrentMode;
        // Only a flight chosen by the match holds back the testing key; a cycled flight can be
        // left at any time.
        _flightPending = !cycled && mode.Type == CameraFollowType.Animated;
        // Each switch drops the target, so a Static mode turns towards something only if SetTarget
        // is called after the switch. Moving modes get the ball below.
        target = null;
        _isFrozen = false;
        _relPosition = Vector3.Zero;
        _relYAngle = 0f;
        if (_c is { } cam && cam)
        {
            cam.FieldOfView = mode.FieldOfView > 0f ? mode.FieldOfView : defaultFieldOfView;
        }

        if (mode.Type == CameraFollowType.Animated)
        {
            if (animator is { } a && a)
            {
                a.Enabled = true;
                foreach (var m in modes)
                {
                    if (m.Type == CameraFollowType.Animated && m.AnimTriggerHash != 0)
                    {
                        // Clears triggers left unconsumed by earlier switches, which could
                        // otherwise start an old flight later.
                        a.ResetTrigger(m.AnimTriggerHash);
                    }
                }

                if (mode.AnimTriggerHash != 0)
                {
                    a.SetTrigger(mode.AnimTriggerHash);
                }
            }
        }
        else
        {
            if (animator is { } a && a)
            {
                // Switched off so that the animator cannot overwrite the position and rotation set
                // below.
                a.Enabled = false;
            }

            if (_transform is not null)
            {
                _transform.Rotation = MathX.Euler(mode.RotationOffset.X, mode.RotationOffset.Y, mode.RotationOffset.Z);
                switch (mode.Type)
                {
                    case CameraFollowType.Moving:
                        target = _ballTransform;
                        // Forced, so the camera cuts to the new mode instead of gliding there. It
                        // needs the target set and the freeze lifted first, or it would return
                        // without moving.
                        UpdatePosition(true);
                        break;
                    case CameraFollowType.Relative:
                        PlaceRelative();
                        break;
                    case CameraFollowType.Static:
                        _transform.Position = mode.DistanceOffset;
                        break;
                }
            }
        }

        _cameraChanged?.Invoke(mode, selectedModeIndex);
    }

    private void PlaceRelative()
    {
        if (_transform is null)
        {
            return;
        }

        var mode = CurrentMode;
        // Only x and z come from the caller; the height is the mode's. A position of (3, 9, 5)
        // with an offset height of 12 puts the camera at (3, 12, 5).
        _transform.Position = new Vector3(_relPosition.X, mode.DistanceOffset.Y, _relPosition.Z);
        _transform.Rotation = MathX.Euler(mode.RotationOffset.X, _relYAngle, mode.RotationOffset.Z);
    }
}
