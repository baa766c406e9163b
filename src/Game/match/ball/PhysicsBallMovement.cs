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
#pragma warning disable CS0067 // raised by operations still to be written
    public static event BallTrajectoryHandler? BallTrajectory;
#pragma warning restore CS0067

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

    public bool InAir => throw new NotImplementedException();

    /// <summary>The rigidbody's linear drag.</summary>
    public float DragKoef => throw new NotImplementedException();

    public override void Init(IMovementParent? parent) => throw new NotImplementedException();

    public override void Stop() => throw new NotImplementedException();

    public void ShootTo(Vector3 target, float shotPower) => throw new NotImplementedException();

    public void PassTo(Vector3 target, float shotPower) => throw new NotImplementedException();

    public void ThrowTo(Vector3 target) => throw new NotImplementedException();

    public override void MoveTo(Vector3 target, bool dummy, Transform? dummyT, Action? dummyC) => throw new NotImplementedException();

    public void Shoot(Vector3 targetPosition, float shotPowerValue, float angle, bool isShot, bool isThrow) => throw new NotImplementedException();

    public void ShootByAngle(Vector3 initialAngle, float shotPower, float angleOffset, bool freeKick) => throw new NotImplementedException();

    public void ShootByAngle(Vector3 initialAngle, float shotPower, bool left) => throw new NotImplementedException();

    public Vector3 GetShootVelocity(Vector3 currentPosition, Vector3 targetPosition, float angle) => throw new NotImplementedException();

    public float ClampMultDistance(float baseDist) => throw new NotImplementedException();

    /// <summary>The flight is the physics step's; the linear mover never moves the ball.</summary>
    protected override void Update() => throw new NotImplementedException();

    /// <summary>Keeps the world gravity found now, the base of every launch.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Gives the world its gravity back.</summary>
    protected override void OnDestroy() => throw new NotImplementedException();
}
