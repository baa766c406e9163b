using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A footballer prototype on a navigation agent: runs to a point (turning first when it lies behind),
/// stops there, takes a ball it touches and passes it along his facing.
/// </summary>
public class RaycastingScript : Behaviour, IAnimationEventReceiver
{
    public const string BallLayerName = "Ball";
    public const float ArrivedDistance = 0.1f;
    public const float PassImpulse = 40f;
    public const float SlowTimeScale = 0.1f;
    public const string PassEvent = "Pass";

    public static readonly Vector3 BallResetPoint = new(1f, 1f, 1f);

    public Transform? BallTransform;
    public GameObject? ball;
    public Vector3 destination;

    internal NavMeshAgent? _agent;
    internal Animator? _animator;

    // Arrival is told to the animator once per move: a trigger left set would stop the next run at once.
    internal bool _arriving;

    public void MovePlayerTo(Vector3 dest)
    {
        destination = dest;
        _animator?.ResetTrigger("stopped");
        if (Vector3.Dot(dest - Transform.Position, Transform.Forward) < 0f)
        {
            _animator?.SetTrigger("turn");
            return;
        }

        _agent?.SetDestination(dest);
        _arriving = true;
        _animator?.SetTrigger("running");
        Face(dest);
    }

    /// <summary>The end of the turn: faces the destination and sets off again.</summary>
    public void SetTurn()
    {
        _animator?.ResetTrigger("stopped");
        Face(destination);
        if (_agent)
        {
            _agent!.IsStopped = true;
            _agent.IsStopped = false;
            _agent.SetDestination(destination);
            _arriving = true;
        }
    }

    public void PassAnim()
    {
        if (_agent)
        {
            _agent!.IsStopped = true;
        }

        _animator?.SetTrigger("pass");
    }

    public void Pass()
    {
        if (ball)
        {
            ball!.Transform.SetParent(null);
            if (ball.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
                body.UseGravity = true;
                body.AddForce(Transform.Forward * PassImpulse, ForceMode.Impulse);
            }
        }

        if (_agent)
        {
            _agent!.IsStopped = false;
        }
    }

    /// <summary>The keys of the prototype, as buttons: the ball back in the air, slow motion, normal speed.</summary>
    public void ResetBall()
    {
        if (ball)
        {
            ball!.Transform.Position = BallResetPoint;
        }
    }

    public void SlowMotion() => Time.TimeScale = SlowTimeScale;

    public void NormalSpeed() => Time.TimeScale = 1f;

    public bool OnAnimationEvent(Animator animator, in AnimationEvent animationEvent)
    {
        if (animationEvent.Name != PassEvent)
        {
            return false;
        }

        Pass();
        return true;
    }

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>();
        if (_agent)
        {
            _agent!.UpdateRotation = false;
        }

        _animator = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (_arriving && _agent && _agent!.RemainingDistance <= ArrivedDistance)
        {
            _arriving = false;
            _animator?.SetTrigger("stopped");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        D.Log(other.Transform.Parent?.GameObject.Name ?? other.GameObject.Name);
        if (other.GameObject.Layer != LayerMask.NameToLayer(BallLayerName) || !BallTransform)
        {
            return;
        }

        var taken = other.AttachedRigidbody ? other.AttachedRigidbody!.GameObject : other.GameObject;
        D.Log(taken.Name);
        if (taken.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
            body.UseGravity = false;
        }

        taken.Transform.SetParent(BallTransform, false);
        taken.Transform.LocalPosition = Vector3.Zero;
        ball = taken;
    }

    private void Face(Vector3 point)
    {
        var flat = MathX.Flat(point - Transform.Position);
        if (flat.LengthSquared() > 0f)
        {
            Transform.Rotation = MathX.LookRotation(flat);
        }
    }
}
