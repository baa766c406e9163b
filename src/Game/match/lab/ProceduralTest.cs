using System.Numerics;
using Kelvanor.Engine;

/// <summary>Scrubs a procedural state by hand: poses the body from its curves at a chosen time.</summary>
public class ProceduralTest : Behaviour
{
    public string testAnimationState = "";
    public string testPropertyName = "RootT.y";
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
    internal Vector3 _right;
    internal Vector3 _up;
    internal Vector3 _forward;

    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
