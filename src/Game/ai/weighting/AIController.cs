using System.Numerics;
using Kelvanor.Engine;

/// <summary>Scores every cell of a footballer's grid for his team's situation and picks the cell he should go to.</summary>
public class AIController : Behaviour
{
    public const int HomeFieldDefenseBoundary = 14;
    public const int AwayFieldDefenseBoundary = 28;

    /// <summary>Orders team-mates by role and by the distance of their attack row.</summary>
    public class RefPlayersSorter : IComparer<AIController>
    {
        public int refY;
        public PlayerRole? refRole;

        public int Compare(AIController? x, AIController? y) => throw new NotImplementedException();
    }

    /// <summary>When set at his turn, the scheduler skips the turn once and clears it.</summary>
    public bool ForceSkipUpdate { get; set; }

    internal SoccerPlayer? _parentPlayer;
    internal TeamAI? _teamAI;
    internal Team? _otherTeam;
    internal Ball? _ball;
    internal Game? _game;
    internal Region[]? _neighbouringRegions;
    internal Regions? _regions;
    internal RegionFactory? _regionFactory;
    internal AISettings? _aiSettings;
    internal AIController[]? _refPlayers;
    internal int _nextUpdate;
    internal int _lastUpdate;
    internal Region[]? _bestRegions;
    internal Region? _bestRegion;
    internal int _numBestRegions = 3;
    internal Region? _homeSortRefRegion;
    internal Region? _awaySortRefRegion;

    public Vector2 moveStart;
    public Vector2 moveEnd;

    internal Region? _r1;
    internal Region? _r2;

    public SoccerPlayer? ParentPlayer => _parentPlayer;

    public int NextUpdate => _nextUpdate;

    public int LastUpdate => _lastUpdate;

    public Region[]? BestRegions => _bestRegions;

    public Region? BestRegion => _bestRegion;

    /// <summary>Manhattan distance in cells between him and the ball; 0 while he holds it.</summary>
    public int DistanceToBall => throw new NotImplementedException();

    public void Setup(SoccerPlayer parent) => throw new NotImplementedException();

    public void SetSettings(AI ai) => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    public void DoWeights() => throw new NotImplementedException();

    public void DoWeights(RegionMarks? markedRegions) => throw new NotImplementedException();

    public void DoUsingWeights() => throw new NotImplementedException();

    public void DoWeightsFinished() => throw new NotImplementedException();

    public static float AngleBetweenPositions(Vector3 posA, Vector3 posB) => throw new NotImplementedException();

    public static float AngleBetweenPlayers(BallOwner a, BallOwner b) => throw new NotImplementedException();

    public void SetNextUpdate(int frame) => _nextUpdate = frame;

    public void SetLastUpdate() => throw new NotImplementedException();

    public void CheckMaxNeighbours(int val)
    {
    }

    public void HandleEnemyAIWeights(SoccerPlayer protihrac, bool hasBall, bool teamHasBall, bool useRegionMarks, RegionMarks? markedRegions, bool ballHasOwner, bool isLeftTeam) => throw new NotImplementedException();
}
