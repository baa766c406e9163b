using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// A goal: its mouth, its keeper and his spot; it predicts every shot launched at it and tells its
/// keeper where and when the ball will reach him.
/// </summary>
public class Branka : Behaviour
{
    public LayerMask linecastMask;
    public Transform? brankarSpot;
    public SoccerPlayer? mojBrankar;

    internal BrankarController? _brankarController;

    public Transform? targetDebug;

    /// <summary>The goal-mouth box on the same object.</summary>
    public BoxCollider? box;

    internal Ball? _b;
    internal Game? _g;
    internal PratciseGame? _p;
    internal Transform? _t;

    /// <summary>The z range of the mouth.</summary>
    public Vector2 boundX;

    /// <summary>The height range of the mouth.</summary>
    public Vector2 boundY;

    internal PhysicsBallMovement? _ballMovement;

    /// <summary>The x of the goal line.</summary>
    public float xPos;

    /// <summary>Post thickness, the box's extent along x.</summary>
    public float hrubka;

    public FieldSide fieldSide;
    public ZadnaSiet? zadnaSiet;
    public GameObject? penaltyBoundary;

    internal bool _penaltyNotify = true;

    private const int PredictionSteps = 1000;
    private const float StoppedSpeedSqr = 0.025f;
    private const float RollingVerticalSpeed = 0.5f;
    private const float Bounce = 0.5f;

    /// <summary>Keepers are never sent past these x, a little inside the goal lines.</summary>
    private const float RightPredictionLimitX = 99.12f;
    private const float LeftPredictionLimitX = -99.15f;

    public Vector3 BrankarSpot => brankarSpot?.Position ?? Vector3.Zero;

    public float BrankarAngle => brankarSpot is null ? 0f : MathX.Wrap360(brankarSpot.EulerAngles.Y);

    public SoccerPlayer? Brankar => mojBrankar;

    public ZadnaSiet? ZadnaSiet => zadnaSiet;

    public float Width => box is null ? 0f : box.Bounds.Extents.Z * 2f;

    public float Height => box is null ? 0f : box.Bounds.Extents.Y * 2f;

    /// <summary>+1 when the pitch lies toward +x from this goal, -1 when toward -x.</summary>
    public float Outwards => fieldSide == FieldSide.Right ? -1f : 1f;

    /// <summary>The x of the goal's front face, the line a ball is in over.</summary>
    public float FrontLineX => xPos + (Outwards * hrubka);

    /// <summary>Half the width between the posts, from the goal's box, or the stadium's when it has none.</summary>
    public float HalfWidth => Width > 0f ? Width / 2f : StadiumScenes.GoalHalfWidth;

    public void SetBrankar(SoccerPlayer? b)
    {
        mojBrankar = b;
        _brankarController = b is null ? null : b.GetComponent<BrankarController>();
    }

    public void SetPenaltyNotify(bool on) => _penaltyNotify = on;

    public void OnPenaltyAreaEnter(GameObject o)
    {
        if (_penaltyNotify && mojBrankar is not null)
        {
            _brankarController?.AddTarget();
        }
    }

    public void OnPenaltyAreaExit(GameObject o)
    {
        if (_penaltyNotify && mojBrankar is not null)
        {
            _brankarController?.RemoveTarget();
        }
    }

    public bool IsGoalX(Vector3 position) => IsGoalX(position, true);

    /// <summary>Whether the point is at or beyond the goal line, counting the post's thickness when asked.</summary>
    public bool IsGoalX(Vector3 position, bool includeHrubka)
    {
        float t = includeHrubka ? hrubka : 0f;
        return fieldSide == FieldSide.Right ? position.X >= xPos - t : position.X <= xPos + t;
    }

    public bool IsGoal(Vector3 hitPos) => hitPos.Z >= boundX.X && hitPos.Z <= boundX.Y && hitPos.Y >= boundY.X && hitPos.Y <= boundY.Y;

    /// <summary>
    /// Flies the ball with the physics step's own formula and bounces: <paramref name="hitPos"/> is where it
    /// passes the keeper's line (or stops, or crosses the goal line before reaching it), <paramref name="totalTime"/>
    /// how long it takes to reach that line, <paramref name="cezBranu"/> whether it crosses the goal line at all;
    /// the answer is whether it goes in.
    /// </summary>
    public bool PredictTrajectory(Vector3 position, Vector3 velocity, float angle, out Vector3 hitPos, out float totalTime, out bool cezBranu)
    {
        cezBranu = false;
        totalTime = 0f;
        hitPos = Vector3.Zero;
        float drag = _ballMovement?.DragKoef ?? Ball.Instance?.Movement?.DragKoef ?? 0f;
        float dt = Time.FixedDeltaTime;
        var g = Physics.Gravity;
        float k = 1f - drag * dt;

        bool hasKeeperLine = IntersectWithGoalkeeper(out var keeper, position, velocity);
        float keeperDistSqr = hasKeeperLine ? Vector3.DistanceSquared(position, keeper) : 0f;
        var start = position;
        bool passed = false;
        bool result = false;
        for (int i = 0; i < PredictionSteps; i++)
        {
            velocity = k * velocity + dt * g;
            var next = position + dt * velocity;
            if (velocity.LengthSquared() < StoppedSpeedSqr)
            {
                if (hasKeeperLine && !passed)
                {
                    hitPos = next;
                }

                break;
            }

            if (next.Y < Core.BallZeroY)
            {
                if (MathF.Abs(velocity.Y) < RollingVerticalSpeed)
                {
                    if (hasKeeperLine && !passed)
                    {
                        hitPos = position;
                    }

                    break;
                }

                velocity.Y = -Bounce * velocity.Y;
                next = FootballMath.PriesecnikY(position, next, Core.BallZeroY);
            }

            if (IsGoalX(next, true))
            {
                if (hasKeeperLine && !passed)
                {
                    hitPos = position;
                }

                cezBranu = true;
                result = position.Z >= boundX.X && position.Z <= boundX.Y && position.Y >= boundY.X && position.Y <= boundY.Y;
                break;
            }

            if (hasKeeperLine)
            {
                if (MathX.Flat(next - start).LengthSquared() < keeperDistSqr)
                {
                    totalTime += dt;
                }
                else if (!passed)
                {
                    hitPos = next;
                    passed = true;
                }
            }

            position = next;
        }

        hitPos.X = fieldSide == FieldSide.Right ? MathF.Min(hitPos.X, RightPredictionLimitX) : MathF.Max(hitPos.X, LeftPredictionLimitX);
        return result;
    }

    /// <summary>Where the ball's flattened path crosses the keeper's line (through him along his right axis).</summary>
    public bool IntersectWithGoalkeeper(out Vector3 intersection, Vector3 zaciatok, Vector3 velocityStrely)
    {
        if (mojBrankar is null)
        {
            intersection = Vector3.Zero;
            return false;
        }

        var keeper = mojBrankar.Transform;
        var k = keeper.Position;
        return FootballMath.LineLineIntersection(
            out intersection,
            new Vector3(zaciatok.X, 0f, zaciatok.Z),
            new Vector3(velocityStrely.X, 0f, velocityStrely.Z),
            new Vector3(k.X, 0f, k.Z),
            MathX.Flat(keeper.Right));
    }

    /// <summary>Reacts to a launch: predicts the flight and hands it to the keeper.</summary>
    public void OnBallTrajectory(Vector3 from, Vector3 velocity, float angle)
    {
        if (mojBrankar is null)
        {
            return;
        }

        var keeperTeam = mojBrankar.ParentTeam;
        bool userKeepsAgainstPenalty = _g is not null
            ? _g.State == GameState.PenaltyDefending
            : _p is not null && _p.Mode == PratciseGameMode.PenaltyDefending;
        if (userKeepsAgainstPenalty && keeperTeam is not null && keeperTeam.isPlayerControlled)
        {
            return;
        }

        var kicker = _b is not null ? _b.PreviousOwner : Ball.Instance?.PreviousOwner;
        bool ownKick = kicker is not null && kicker.ParentTeam == keeperTeam;
        if (ownKick && (_g is null || _g.State is GameState.Match or GameState.PenaltyAttacking or GameState.Corner or GameState.FreeKick))
        {
            return;
        }

        var up = (_t ?? Transform).Up;
        if (Vector3.Dot(velocity, up) >= 0f)
        {
            return;
        }

        bool isGoal = PredictTrajectory(from, velocity, angle, out var hitPos, out float totalTime, out bool cezBranu);
        _brankarController?.SetFocusPoint(hitPos, totalTime, isGoal, cezBranu);
    }

    /// <summary>Reads the mouth's bounds from the box once.</summary>
    protected override void Awake()
    {
        _t = Transform;
        box ??= GetComponent<BoxCollider>();
        xPos = _t.Position.X;
        if (box is not null)
        {
            var b = box.Bounds;
            boundX = new Vector2(b.Center.Z - b.Extents.Z, b.Center.Z + b.Extents.Z);
            boundY = new Vector2(0f, b.Center.Y + b.Extents.Y);
            hrubka = b.Extents.X;
        }
    }

    protected override void Start()
    {
        _b = Ball.Instance;
        _g = Game.Instance;
        _p = PratciseGame.Instance;
        _ballMovement = _b?.Movement;
        if (mojBrankar is not null)
        {
            SetBrankar(mojBrankar);
        }
    }

    protected override void OnEnable() => PhysicsBallMovement.BallTrajectory += OnBallTrajectory;

    protected override void OnDisable() => PhysicsBallMovement.BallTrajectory -= OnBallTrajectory;
}
