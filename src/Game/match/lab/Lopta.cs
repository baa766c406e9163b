/*
 * Charges a shot while the mouse button is held and launches the ball's rigidbody towards a target
 * after release. Update turns the hold into a stored power; FixedUpdate finds that power and calls
 * Launch, which spends it and sets the flying flag, so no new charge can begin. In flight, physics
 * steps add the curve force until the first collision. Stop ends the flight, reached by touching
 * the keeper before a goal or through ResetClicked, which also puts the ball back where Awake
 * found it.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>A stand-alone ball for trying shot models: hold to charge, release to launch at the target.</summary>
public class Lopta : Behaviour
{
    /// <summary>
    /// A full charge takes 1 / 1.5, about 0.67 seconds of holding.
    /// </summary>
    public const float ChargePerSecond = 1.5f;
    public const float DefaultAngle = 45f;
    public const string GoalTag = "Branka";
    public const string KeeperTag = "Brankar";
    public const string LaunchTimer = "hladam velocity";

    /// <summary>Near and far distances of the shot model, and the aim's stretch and launch angle at each.</summary>
    public const float NearDistance = 30f;
    public const float FarDistance = 100f;
    public const float NearStretch = 3f;
    public const float FarStretch = 1.25f;
    public const float NearAngle = 20f;
    public const float FarAngle = 40f;

    /// <summary>The launch speed at no power, as a share of full power's.</summary>
    public const float MinPowerShare = 0.2f;

    public Transform? target;
    public float gravityModifier = 1f;
    public Slider? powerSlider;
    public Transform? targetMarker;
    public InputField? angleInput;
    public InputField? curveInput;
    public InputField? offsetInput;
    public InputField? offsetInput2;

    internal Rigidbody? _r;
    /// <summary>
    /// Gravity as Awake found it. Launch scales this copy, not the current gravity, so the modifier
    /// does not compound from shot to shot.
    /// </summary>
    internal Vector3 _baseGravity;
    internal Vector3 _startPosition;
    internal float _charge;
    internal bool _charging;
    /// <summary>
    /// Above zero it also means that a launch is pending; Launch and Stop set it back to zero.
    /// </summary>
    internal float _power;
    internal bool _flying;
    internal bool _curve;
    /// <summary>
    /// Survives Stop and a reset, so the result can still be read afterwards; the next launch
    /// clears it.
    /// </summary>
    internal bool _goalHit;
    internal Vector3 _curveForce;

    public bool Flying => _flying;

    public bool GoalHit => _goalHit;

    public void ResetClicked()
    {
        Stop();
        Transform.Position = _startPosition;
        SetActive(targetMarker, false);
    }

    protected override void Awake()
    {
        _r = GetComponent<Rigidbody>();
        _baseGravity = Physics.Gravity;
        _startPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (_flying)
        {
            return;
        }

        // The pointer test matters only for starting: a charge already begun goes on when the
        // pointer slides over a control.
        if (Input.GetMouseButton(0) && (_charging || !EventSystem.Current.IsPointerOverGameObject))
        {
            _charging = true;
            _charge = MathF.Min(1f, _charge + (ChargePerSecond * Time.UnscaledDeltaTime));
            SetActive(powerSlider?.Transform, true);
            powerSlider?.SetValueWithoutNotify(_charge);
        }
        else if (_charging)
        {
            // A release stores the power; the next physics step launches.
            _charging = false;
            // The floor keeps a release with zero charge above zero, or FixedUpdate would not see
            // a pending launch.
            _power = MathF.Max(_charge, float.Epsilon);
            _charge = 0f;
            SetActive(powerSlider?.Transform, false);
            SetActive(targetMarker, true);
        }
    }

    protected override void FixedUpdate()
    {
        if (_flying)
        {
            if (_r)
            {
                _r!.CollisionDetection = CollisionDetectionMode.Continuous;
                if (_curve)
                {
                    _r.AddForce(_curveForce);
                }
            }

            return;
        }

        // With no target or body the power stays stored, and the launch waits until both exist.
        if (_power > 0f && target && _r)
        {
            Launch();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GoalTag))
        {
            _goalHit = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_flying)
        {
            return;
        }

        // The first contact of any kind ends the curve force, but the ball still counts as flying
        // unless the keeper stops it.
        _curve = false;
        if (collision.GameObject.CompareTag(KeeperTag) && !_goalHit)
        {
            Stop();
        }
    }

    /// <summary>The shot model: aim and angle by distance, scaled by the stored power, which the launch uses up.</summary>
    private void Launch()
    {
        Physics.Gravity = _baseGravity * gravityModifier;
        _ = Read(angleInput, DefaultAngle);
        float curve = Read(curveInput, 0f);
        float offset = Read(offsetInput, 0f);
        float offset2 = Read(offsetInput2, 0f);
        _curveForce = new Vector3(0f, 0f, curve);

        var from = Transform.Position;
        var way = target!.Position - from;
        float d = way.Length();
        // At distance 65 this is 0.5, so the aim lies 2.125 times as far away as the target.
        float along = MathX.InverseLerp(NearDistance, FarDistance, d);
        var aim = from + (way * MathX.Lerp(NearStretch, FarStretch, along));
        float p = MathX.Clamp01(_power);
        // Power raises the angle from 1 degree to the distance's own: at distance 65 that is 30 at
        // full power and 15.5 at half.
        float angle = 1f + (p * (MathX.Lerp(NearAngle, FarAngle, along) - 1f));

        Timer.Start(LaunchTimer);
        var v = FootballMath.NajdiVelocity(from, aim, new Vector3(0f, offset2, offset), angle, 0f, _r!.Drag);
        Timer.Stop(LaunchTimer);

        // A kinematic body ignores forces, and Stop leaves it kinematic, so this must come before
        // the impulse.
        _r.IsKinematic = false;
        // Half power gives 0.2 + 0.8 * 0.5 = 0.6 of the full launch velocity.
        _r.AddForce(v * (MinPowerShare + ((1f - MinPowerShare) * p)), ForceMode.Impulse);
        _power = 0f;
        _flying = true;
        _curve = true;
        _goalHit = false;
    }

    private void Stop()
    {
        _flying = false;
        _curve = false;
        _power = 0f;
        if (_r)
        {
            _r!.IsKinematic = true;
            _r.Velocity = Vector3.Zero;
        }
    }

    /// <summary>
    /// A missing field or unreadable text gives the fallback. Parsing is culture-independent, so
    /// the decimal sign is a point on every machine.
    /// </summary>
    private static float Read(InputField? field, float fallback) =>
        field && float.TryParse(field!.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : fallback;

    private static void SetActive(Transform? t, bool on)
    {
        if (t)
        {
            t!.GameObject.SetActive(on);
        }
    }
}
