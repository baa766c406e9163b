using System.Numerics;
using Kelvanor.Engine;

/// <summary>The pitch's geometry: both ends, kick-off and corner standing points, and the area tests.</summary>
public class Stadium : Behaviour
{
    /// <summary>How far beyond the pitch a field player may go, x then z.</summary>
    public static readonly Vector2 AllowedFieldOutside = new(5f, 2f);

    internal static Stadium? _instance;

    public StadiumField? field;
    public StadiumSide leftSide = new();
    public StadiumSide rightSide = new();
    public GameObject? fieldEntryBanner;
    public Transform? kickoffPosition;
    public Transform[]? kickoffAttackers;
    public Transform[]? kickoffDefenders;

    /// <summary>The z range both penalty areas cover (the names say X; the values bound z).</summary>
    public float penaltyXMin;
    public float penaltyXMax;

    public CornerKickFormation? defenseFormation;
    public CornerKickFormation? attackFormation;

    /// <summary>Build index of this stadium's crowd scene.</summary>
    public int crowdSceneId;

    public static Stadium? Instance => throw new NotImplementedException();

    public StadiumField? Field => this.field;

    public GameObject? FieldEntryBanner => fieldEntryBanner;

    public Transform? KickoffPosition => kickoffPosition;

    public CornerKickFormation? DefenseCornerFormation => defenseFormation;

    public CornerKickFormation? AttackCornerFormation => attackFormation;

    public int CrowdSceneId => crowdSceneId;

    public StadiumSide Side(FieldSide s) => throw new NotImplementedException();

    public Branka? Branka(FieldSide s) => throw new NotImplementedException();

    public Transform? GoalShootPoint(FieldSide s) => throw new NotImplementedException();

    public Transform? KickinPositionBall(FieldSide s) => throw new NotImplementedException();

    public Transform? KickinPositionGoalie(FieldSide s) => throw new NotImplementedException();

    public Transform? StadiumEntryPosition(FieldSide s) => throw new NotImplementedException();

    public Transform? FieldEntryPosition(FieldSide s) => throw new NotImplementedException();

    public Transform? CelebrationSpot(FieldSide s) => throw new NotImplementedException();

    public Transform? BallPenaltyPoint(FieldSide s) => throw new NotImplementedException();

    public Transform? PlayerPenaltyPoint(FieldSide s) => throw new NotImplementedException();

    public float StartRotation(FieldSide s) => throw new NotImplementedException();

    public StadiumCorner Corner(FieldSide s, StadiumCornerSide side) => throw new NotImplementedException();

    public bool IsInPenaltyArea(Vector3 pos, FieldSide s) => throw new NotImplementedException();

    public bool IsInPenaltyArea(Vector3 pos, FieldSide s, out Vector3 fixedPos) => throw new NotImplementedException();

    public bool IsWithinPenalty(Vector3 pos, FieldSide s) => throw new NotImplementedException();

    public Vector3 PenaltySafePosition(Vector3 pos, FieldSide s) => throw new NotImplementedException();

    public bool IsInsideField(Vector3 pos, out Vector3 fixedPos) => throw new NotImplementedException();

    public void ApplyKickOffPositions(Team t, bool isAttacker) => throw new NotImplementedException();

    /// <summary>Becomes the instance unless one exists.</summary>
    protected override void Awake() => throw new NotImplementedException();

    /// <summary>Hands itself to the match, which binds the goals and the camera clamp.</summary>
    protected override void Start() => throw new NotImplementedException();
}
