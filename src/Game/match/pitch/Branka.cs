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

    public Vector3 BrankarSpot => throw new NotImplementedException();

    public float BrankarAngle => throw new NotImplementedException();

    public SoccerPlayer? Brankar => mojBrankar;

    public ZadnaSiet? ZadnaSiet => zadnaSiet;

    public float Width => throw new NotImplementedException();

    public float Height => throw new NotImplementedException();

    public void SetBrankar(SoccerPlayer? b) => throw new NotImplementedException();

    public void SetPenaltyNotify(bool on) => throw new NotImplementedException();

    public void OnPenaltyAreaEnter(GameObject o) => throw new NotImplementedException();

    public void OnPenaltyAreaExit(GameObject o) => throw new NotImplementedException();

    public bool IsGoalX(Vector3 position) => throw new NotImplementedException();

    public bool IsGoalX(Vector3 position, bool includeHrubka) => throw new NotImplementedException();

    public bool IsGoal(Vector3 hitPos) => throw new NotImplementedException();

    public bool PredictTrajectory(Vector3 position, Vector3 velocity, float angle, out Vector3 hitPos, out float totalTime, out bool cezBranu) => throw new NotImplementedException();

    public bool IntersectWithGoalkeeper(out Vector3 intersection, Vector3 zaciatok, Vector3 velocityStrely) => throw new NotImplementedException();

    /// <summary>Reacts to a launch: predicts the flight and hands it to the keeper.</summary>
    public void OnBallTrajectory(Vector3 from, Vector3 velocity, float angle) => throw new NotImplementedException();

    /// <summary>Reads the mouth's bounds from the box once.</summary>
    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();
}
