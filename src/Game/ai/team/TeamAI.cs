using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>A team's AI scheduler: re-weights one footballer per turn and hands him his best cell.</summary>
public class TeamAI : Behaviour
{
    public const int WeightsFrameTimeoutDefault = 30;
    public const int SkipDistanceDefault = 5;

    public delegate void TeamAIChangeHandler(TeamAI t);

    public enum AIState
    {
        Init = 0,
        AIStart = 1,
        RecalculateWeights = 2,
        AIEnd = 3,
    }

    /// <summary>Raised after a scoring when the match pauses on AI updates.</summary>
#pragma warning disable CS0067 // raised by operations still to be written
    public event TeamAIChangeHandler? WeightsReady;
#pragma warning restore CS0067

    internal AIState _state = AIState.Init;
    internal Team? _parentTeam;
    internal RegionMarks? _regionMarks;
    internal AIController[]? _players;
    internal bool _isWorking;
    internal int _usingWeightsFrame;
    internal int _usingWeightsFrameTimeout;
    internal AI? _settings;
    internal Game? _g;
    internal Vector3 _homeGoalPos;
    internal Vector3 _awayGoalPos;
    internal bool _fpsDebugIsOn;
    internal AIController[]? _refPlayers;

    public List<AIController> unmarked = new(11);
    public int currentPlayer = -1;
    public bool skipPlayer;

    internal RegionMark[]? _regionMarksCache;

    public Team? ParentTeam => _parentTeam;

    public AI? Settings => _settings;

    public Vector3 HomeGoalPos => _homeGoalPos;

    public Vector3 AwayGoalPos => _awayGoalPos;

    public void Setup(Team t) => throw new NotImplementedException();

    public void SetupPlayers() => throw new NotImplementedException();

    public void SetAI(AI? s) => _settings = s;

    public void InitAI() => throw new NotImplementedException();

    public void StartPlaying() => _state = AIState.AIStart;

    public void AIStartSingle() => _state = AIState.RecalculateWeights;

    public void InitAISingle() => throw new NotImplementedException();

    public void DoRecalculateWeightsSingle() => throw new NotImplementedException();

    public void DoUsingWeights() => throw new NotImplementedException();

    public AIController? GetRegionLockee(Region r) => throw new NotImplementedException();

    public void EnableFpsDebug(bool d) => _fpsDebugIsOn = d;

    /// <summary>The scheduler's state machine, one step a frame.</summary>
    internal IEnumerator AIRoutine() => throw new NotImplementedException();
}
