using System.Numerics;
using Kelvanor.Engine;

/// <summary>A stand-alone ball for trying shot models: hold to charge, release to launch at the target.</summary>
public class Lopta : Behaviour
{
    public Transform? target;
    public float gravityModifier = 1f;
    public Slider? powerSlider;
    public Transform? targetMarker;

    // The engine has no text input field; the angle, curve and offset fields are not built.
    internal Rigidbody? _r;
    internal Vector3 _baseGravity;
    internal Vector3 _startPosition;
    internal float _power;
    internal bool _flying;
    internal bool _curve;
    internal bool _goalHit;

    public void ResetClicked() => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();

    protected override void FixedUpdate() => throw new NotImplementedException();

    protected override void OnTriggerEnter(Collider other) => throw new NotImplementedException();

    protected override void OnCollisionEnter(Collision collision) => throw new NotImplementedException();
}
