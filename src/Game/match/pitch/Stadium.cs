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

    public const float PenaltySideMargin = 1f;
    public const float PenaltyFrontMargin = 0.25f;

    /// <summary>How far in front of the area outfield players wait for a penalty.</summary>
    private const float PenaltySafeDistance = 10f;

    /// <summary>The scene's stadium; null once it is gone.</summary>
    public static Stadium? Instance => _instance == null ? null : _instance;

    public StadiumField? Field => this.field;

    public GameObject? FieldEntryBanner => fieldEntryBanner;

    public Transform? KickoffPosition => kickoffPosition;

    public CornerKickFormation? DefenseCornerFormation => defenseFormation;

    public CornerKickFormation? AttackCornerFormation => attackFormation;

    public int CrowdSceneId => crowdSceneId;

    public StadiumSide Side(FieldSide s) => s == FieldSide.Left ? leftSide : rightSide;

    public Branka? Branka(FieldSide s) => Side(s).branka;

    public Transform? GoalShootPoint(FieldSide s) => Side(s).goalShootPoint;

    public Transform? KickinPositionBall(FieldSide s) => Side(s).kickinPositionBall;

    public Transform? KickinPositionGoalie(FieldSide s) => Side(s).kickinPositionGoalie;

    public Transform? StadiumEntryPosition(FieldSide s) => Side(s).stadiumEntryPosition;

    public Transform? FieldEntryPosition(FieldSide s) => Side(s).fieldEntryPosition;

    public Transform? CelebrationSpot(FieldSide s) => Side(s).celebrationSpot;

    public Transform? BallPenaltyPoint(FieldSide s) => Side(s).ballPenaltyPoint;

    public Transform? PlayerPenaltyPoint(FieldSide s) => Side(s).playerPenaltyPoint;

    public float StartRotation(FieldSide s) => Side(s).startRotation;

    public StadiumCorner Corner(FieldSide s, StadiumCornerSide side) => side == StadiumCornerSide.Bottom ? Side(s).bottomCorner : Side(s).topCorner;

    public bool IsInPenaltyArea(Vector3 pos, FieldSide s)
    {
        if (pos.Z < penaltyXMin || pos.Z > penaltyXMax)
        {
            return false;
        }

        float front = Side(s).penaltyZ;
        return s == FieldSide.Right ? pos.X > front : pos.X < front;
    }

    /// <summary>As the plain test, with bounds counted inside, and the nearest point of the area in <paramref name="fixedPos"/>.</summary>
    public bool IsInPenaltyArea(Vector3 pos, FieldSide s, out Vector3 fixedPos)
    {
        fixedPos = pos;
        bool inside = true;
        if (pos.Z < penaltyXMin)
        {
            fixedPos.Z = penaltyXMin;
            inside = false;
        }
        else if (pos.Z > penaltyXMax)
        {
            fixedPos.Z = penaltyXMax;
            inside = false;
        }

        float front = Side(s).penaltyZ;
        if (s == FieldSide.Right ? pos.X < front : pos.X > front)
        {
            fixedPos.X = front;
            inside = false;
        }

        return inside;
    }

    /// <summary>The area shrunk by a margin, so a keeper at its edge is not counted in.</summary>
    public bool IsWithinPenalty(Vector3 pos, FieldSide s)
    {
        if (pos.Z < penaltyXMin + PenaltySideMargin || pos.Z > penaltyXMax - PenaltySideMargin)
        {
            return false;
        }

        float front = Side(s).penaltyZ;
        return s == FieldSide.Right ? pos.X >= front + PenaltyFrontMargin : pos.X <= front - PenaltyFrontMargin;
    }

    public Vector3 PenaltySafePosition(Vector3 pos, FieldSide s)
    {
        if (IsInPenaltyArea(pos, s))
        {
            float front = Side(s).penaltyZ;
            pos.X = s == FieldSide.Right ? front - PenaltySafeDistance : front + PenaltySafeDistance;
        }

        return pos;
    }

    /// <summary>Whether a field player may stand here: up to 5 beyond the goal lines and 2 beyond the touch lines.</summary>
    public bool IsInsideField(Vector3 pos, out Vector3 fixedPos)
    {
        fixedPos = pos;
        if (field is null)
        {
            return true;
        }

        bool inside = true;
        float h = field.Height;
        if (h > 0f)
        {
            float limit = h + AllowedFieldOutside.Y;
            if (pos.Z < -limit || pos.Z > limit)
            {
                fixedPos.Z = MathX.Clamp(pos.Z, -limit, limit);
                inside = false;
            }
        }

        float w = field.Width;
        if (w > 0f)
        {
            float limit = w + AllowedFieldOutside.X;
            if (pos.X < -limit || pos.X > limit)
            {
                fixedPos.X = MathX.Clamp(pos.X, -limit, limit);
                inside = false;
            }
        }

        return inside;
    }

    /// <summary>
    /// Puts a team on its kick-off points, walking its players from the back (the attackers' last one,
    /// the kick-off taker, is left out) and skipping goalkeepers; the right end is mirrored through the centre.
    /// </summary>
    public void ApplyKickOffPositions(Team t, bool isAttacker)
    {
        var points = isAttacker ? kickoffAttackers : kickoffDefenders;
        var players = t.Players;
        if (points is null || points.Length == 0 || players is null)
        {
            return;
        }

        int next = 0;
        for (int i = players.Length - (isAttacker ? 2 : 1); i >= 0 && next < points.Length; i--)
        {
            var p = players[i];
            if (p is null || p.Type == FieldObjectType.Goalkeeper)
            {
                continue;
            }

            var point = points[next++].Position;
            if (t.FieldSide == FieldSide.Right)
            {
                point = new Vector3(-point.X, point.Y, -point.Z);
            }

            p.SetPosition(point, true);
        }
    }

    /// <summary>Becomes the instance unless one exists.</summary>
    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = this;
        }
    }

    /// <summary>Hands itself to the match, which binds the goals and the camera clamp.</summary>
    protected override void Start()
    {
        if (Game.Instance is { } game)
        {
            game.SetupStadion(this);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
