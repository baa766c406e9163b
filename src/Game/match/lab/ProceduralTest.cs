/*
 * Shows one moment of a procedural animation, chosen by a hand-set time. OnEnable looks up the
 * state's curve record and stores the starting pose and axes; Update then rebuilds position and
 * yaw from that stored pose, and holds the animator at the same time. OnDisable gives the animator
 * back the speed it had.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Scrubs a procedural state by hand: poses the body from its curves at a chosen time.</summary>
public class ProceduralTest : Behaviour
{
    public string testAnimationState = "";
    public string testPropertyName = ProceduralAnimation.YCurveName;
    public float animationNormalizedTime;
    public bool changePosition = true;
    public bool changeRotation;
    public bool xAxis = true;
    public bool yAxis = true;
    public bool zAxis = true;
    public float xScale = 1f;
    public float yScale = 1f;
    public float zScale = 1f;

    internal Animator? _animator;
    internal IProceduralTestClient? _client;
    internal ProceduralAnimation? _record;
    internal float _animatorSpeed;
    internal Vector3 _startPosition;
    internal Quaternion _startRotation;
    /// <summary>
    /// The axes are kept from OnEnable, so turning the body in Update does not bend the path its
    /// position follows.
    /// </summary>
    internal Vector3 _right;
    internal Vector3 _up;
    internal Vector3 _forward;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _client = GetComponent<IProceduralTestClient>();
    }

    protected override void OnEnable()
    {
        if (_animator)
        {
            _animatorSpeed = _animator!.Speed;
        }

        // The curves are looked up only here; a changed state name reaches them when the component
        // is next enabled.
        _record = _client?.GetAnimationByHash(Animator.StringToHash(testAnimationState));
        _startPosition = Transform.Position;
        _startRotation = Transform.Rotation;
        _right = Transform.Right;
        _up = Transform.Up;
        _forward = Transform.Forward;
    }

    protected override void OnDisable()
    {
        if (_animator)
        {
            _animator!.Speed = _animatorSpeed;
        }
    }

    protected override void Update()
    {
        float t = animationNormalizedTime;
        if (_record is { } r)
        {
            if (changePosition)
            {
                // Starting from the stored position keeps frames from adding up: a Y curve value
                // of 0.5 with yScale 2 is always 1 unit along the stored up axis.
                var p = _startPosition;
                p += xAxis ? _right * (Eval(r.XCurve, t) * xScale) : Vector3.Zero;
                p += yAxis ? _up * (Eval(r.YCurve, t) * yScale) : Vector3.Zero;
                p += zAxis ? _forward * (Eval(r.ZCurve, t) * zScale) : Vector3.Zero;
                Transform.Position = p;
            }

            if (changeRotation)
            {
                // W falls back to 1, so a record without rotation curves gives the identity and no
                // added yaw.
                var q = new Quaternion(Eval(r.RotXCurve, t), Eval(r.RotYCurve, t), Eval(r.RotZCurve, t), Eval(r.RotWCurve, t, 1f));
                float yaw = MathX.ToEuler(_startRotation).Y + MathX.ToEuler(q).Y;
                Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            }
        }

        if (_animator)
        {
            // Speed zero stops the animator from advancing past the time that Play sets.
            _animator!.Speed = 0f;
            _animator.Play(testAnimationState, 0, t);
        }
    }

    private static float Eval(AnimationCurve? curve, float t, float fallback = 0f) => curve is null ? fallback : curve.Evaluate(t);
}
