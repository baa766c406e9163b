using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Launches the ball: finds the velocity that lands a pass, shot or throw on its target under drag,
/// or kicks it by an aimed angle, and stops it when it comes to rest.
/// </summary>
public class PhysicsBallMovement : BallMovement
{
    public delegate void BallTrajectoryHandler(Vector3 from, Vector3 velocity, float angle);

    /// <summary>Raised at every launch.</summary>
    public static event BallTrajectoryHandler? BallTrajectory;

    public float minDistanceForMult = 30f;
    public float maxDistanceForMult = 60f;
    public float minPassDistanceForMult = 5f;
    public float maxPassDistanceForMult = 40f;
    public float minMultByDistance = 1.25f;
    public float maxMultByDistance = 3f;
    public float minPassMultByDistance = 1.15f;
    public float shotLowMaxAngleByDistance = 20f;
    public float shotHighMaxAngleByDistance = 40f;
    public float passLowMaxAngleByDistance = 10f;
    public float passHighMaxAngleByDistance = 30f;
    public float minPowerAllowed = 0.2f;
    public float inAirThreshold = 1f;
    public float minAnglePower = 45f;
    public float maxAnglePower = 75f;
    public float freeKickMultiplier = 1f;

    internal Vector3 _baseGravity;
    internal bool _isShot;
    internal Rigidbody? _r;
    internal float _shotPower;
    internal float _shotAngle;

    /// <summary>A throw-in always leaves at this power and angle.</summary>
    private const float ThrowPower = 0.8f;
    private const float ThrowAngle = 40f;

    /// <summary>Passes are a little livelier than their power says: k × 1.15 + 0.1.</summary>
    private const float PassSpeedScale = 1.15f;
    private const float PassSpeedBonus = 0.1f;

    /// <summary>
    /// A pass is played into a mate's stride, not to a dead stop on its spot: it comes to rest this much
    /// beyond where its power weights it, so it is still rolling when it gets there and a mate running on to
    /// it meets it moving. The computer's passes (power 0.85) lie about a quarter past their aim.
    /// </summary>
    public const float PassRunOn = 1.12f;

    /// <summary>How the ball meets the grass, for the roll-out of passes; the ball's template sets its own.</summary>
    public FootballMath.Turf turf = new(0.5f, 0.6f, 0.02f);

    public bool InAir => Transform.Position.Y > inAirThreshold;

    /// <summary>The flight under way is a shot.</summary>
    public bool IsShot => _isShot;

    /// <summary>The rigidbody's linear drag.</summary>
    public float DragKoef => _r?.Drag ?? 0f;

    public override void Init(IMovementParent? parent)
    {
        _parent = parent;
        _isShot = false;
    }

    public override void Stop()
    {
        _isMoving = false;
        if (_r is not null && !_r.IsKinematic)
        {
            _r.Velocity = Vector3.Zero;
            _r.Sleep();
            _r.IsKinematic = true;
            _r.UseGravity = false;
            _r.Interpolation = RigidbodyInterpolation.None;
        }

        _isShot = false;
    }

    public void ShootTo(Vector3 target, float shotPower)
    {
        _shotPower = shotPower;
        _isShot = true;
        MoveTo(target, false, null, null);
    }

    public void PassTo(Vector3 target, float shotPower)
    {
        _isShot = false;
        _shotPower = shotPower;
        MoveTo(target, false, null, null);
    }

    /// <summary>
    /// Sends the flying ball off anew at <paramref name="velocity"/> without a kick (a keeper's parry): it is no
    /// longer a shot, and its target becomes where it will now come to rest. The goals predict kicks only.
    /// </summary>
    public void Redirect(Vector3 velocity)
    {
        var r = Body;
        _isShot = false;
        _isMoving = true;
        r.Velocity = velocity;
        r.AngularVelocity = Vector3.Zero;
        r.WakeUp();
        Retarget();
    }

    /// <summary>After the ball has come off a body its kick's target no longer holds: it becomes where the ball will now come to rest.</summary>
    public void Retarget()
    {
        if (_r is null)
        {
            return;
        }

        var rest = FootballMath.RestPoint(Transform.Position, _r.Velocity, DragKoef, turf);
        _moveTarget = new Vector3(rest.X, defaultY, rest.Z);
    }

    public void ThrowTo(Vector3 target)
    {
        _isMoving = true;
        Shoot(target, ThrowPower, ThrowAngle, false, true);
    }

    /// <summary>Launches the pending shot or pass; the sprint, focus and callback of the agent's form mean nothing here.</summary>
    public override void MoveTo(Vector3 target, bool dummy, Transform? dummyT, Action? dummyC)
    {
        _isMoving = true;
        Shoot(target, _shotPower, 0f, _isShot, false);
    }

    /// <summary>
    /// The target-aimed launch: near shots are aimed farther and flatter, the angle grows with power and
    /// distance, and the velocity is corrected for drag so the ball lands on the aim point.
    /// </summary>
    public void Shoot(Vector3 targetPosition, float shotPowerValue, float angle, bool isShot, bool isThrow)
    {
        var r = Body;
        Physics.Gravity = _baseGravity * r.Mass;

        var from = Transform.Position;
        targetPosition.Y = MathF.Max(targetPosition.Y, defaultY);
        var delta = targetPosition - from;
        float dist = delta.Length();
        var dir = dist > 0.00001f ? delta / dist : Vector3.Zero;

        float mult = 1f;
        if (isShot)
        {
            float s = MathX.Clamp01((maxDistanceForMult - MathX.Clamp(dist, minDistanceForMult, maxDistanceForMult)) / (maxDistanceForMult - minDistanceForMult));
            mult = minMultByDistance + (maxMultByDistance - minMultByDistance) * s;
        }

        var aim = from + dir * dist * mult;
        float p = MathX.Clamp01(shotPowerValue);

        float launch;
        if (isThrow)
        {
            launch = MathF.Max(passLowMaxAngleByDistance, angle);
        }
        else
        {
            float lo = isShot ? shotLowMaxAngleByDistance : passLowMaxAngleByDistance;
            float hi = isShot ? shotHighMaxAngleByDistance : passHighMaxAngleByDistance;
            float dmin = isShot ? minDistanceForMult : minPassDistanceForMult;
            float dmax = isShot ? maxDistanceForMult : maxPassDistanceForMult;
            float t = MathX.Clamp01((MathX.Clamp(dist, dmin, dmax) - dmin) / (dmax - dmin));
            launch = 1f + p * (lo + t * (hi - lo) - 1f);
        }

        _shotAngle = launch;

        float k = minPowerAllowed + p * (1f - minPowerAllowed);
        if (!isShot && !isThrow)
        {
            k = MathF.Min(k, 1f) * PassSpeedScale + PassSpeedBonus;
        }

        // A pass is weighted to come to rest k of the way to its aim and a little beyond (run-on), rolling
        // on after it lands, and its target is where it will lie, which a receiver waits at; a shot or a
        // throw is hit to come down on its aim, and its target is where it lands.
        bool pass = !isShot && !isThrow;
        var velocity = pass
            ? FootballMath.RestVelocity(from, from + (aim - from) * (k * PassRunOn), launch, DragKoef, turf)
            : k * GetShootVelocity(from, aim, launch);
        var landing = pass ? FootballMath.RestPoint(from, velocity, DragKoef, turf) : FootballMath.KamDopadne(from, velocity, DragKoef);
        _moveTarget = new Vector3(landing.X, defaultY, landing.Z);
        Launch(from, velocity, _shotAngle);
    }

    /// <summary>The aimed launch of set pieces: x of <paramref name="initialAngle"/> is the yaw (0 along +x), y the elevation.</summary>
    public void ShootByAngle(Vector3 initialAngle, float shotPower, float angleOffset, bool freeKick)
    {
        var r = Body;
        _isMoving = true;
        Physics.Gravity = _baseGravity * r.Mass;

        float speed = minAnglePower + MathX.Clamp01(shotPower) * (maxAnglePower - minAnglePower);
        if (freeKick)
        {
            speed *= freeKickMultiplier;
        }

        float e = initialAngle.Y * MathX.Deg2Rad;
        var local = new Vector3(MathF.Cos(e) * speed, MathF.Sin(e) * speed, 0f);
        var velocity = Vector3.Transform(local, MathX.AngleAxis(initialAngle.X + angleOffset, Vector3.UnitY));
        var from = Transform.Position;
        _moveTarget = FootballMath.KamDopadne(from, velocity, DragKoef);
        Launch(from, velocity, initialAngle.Y);
    }

    public void ShootByAngle(Vector3 initialAngle, float shotPower, bool left) => ShootByAngle(initialAngle, shotPower, left ? 180f : 0f, false);

    public Vector3 GetShootVelocity(Vector3 currentPosition, Vector3 targetPosition, float angle) => FootballMath.NajdiVelocity(currentPosition, targetPosition, Vector3.Zero, angle, 0f, DragKoef);

    public float ClampMultDistance(float baseDist) => MathX.Clamp(baseDist, minDistanceForMult, maxDistanceForMult);

    /// <summary>The flight is the physics step's; the linear mover never moves the ball.</summary>
    protected override void Update()
    {
    }

    /// <summary>Keeps the world gravity found now, the base of every launch.</summary>
    protected override void Awake()
    {
        _baseGravity = Physics.Gravity;
        _r = GetComponent<Rigidbody>();
    }

    /// <summary>Gives the world its gravity back.</summary>
    protected override void OnDestroy() => Physics.Gravity = _baseGravity;

    private Rigidbody Body => _r ?? throw new InvalidOperationException("the ball's flight needs a rigidbody on its object");

    /// <summary>One impulse of mass × velocity, so the ball gains exactly that velocity; then the goals hear of it.</summary>
    private void Launch(Vector3 from, Vector3 velocity, float angle)
    {
        var r = Body;
        r.AddForce(r.Mass * velocity, ForceMode.Impulse);
        BallTrajectory?.Invoke(from, velocity, angle);
    }
}
