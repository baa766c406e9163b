using Kelvanor.Engine;

/// <summary>Possession, shots and passes of both sides, counted as play goes.</summary>
public class GameStats : Behaviour
{
    internal static GameStats? _instance;

    internal GameTeamStats? _homeStats;
    internal GameTeamStats? _awayStats;
    internal float _logPosessionStart;
    internal TeamSide _currentPosession;
    internal bool _hasPosession;
    internal bool _shotStarted;
    internal TeamSide _shotSide;
    internal bool _passStarted;
    internal TeamSide _passSide;

    public static GameStats? Instance => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public GameTeamStats Stats(TeamSide side) => throw new NotImplementedException();

    public void StartLogging() => throw new NotImplementedException();

    public void StopLogging() => throw new NotImplementedException();

    public void AddPosession() => throw new NotImplementedException();

    public void UpdatePosession(BallOwner? o) => throw new NotImplementedException();

    public void PassStart(TeamSide s) => throw new NotImplementedException();

    public void PassFinished(TeamSide s) => throw new NotImplementedException();

    public void ResetPassFlag() => _passStarted = false;

    public void ShotStart(TeamSide s) => throw new NotImplementedException();

    public void ShotOnTarget(TeamSide s) => throw new NotImplementedException();

    public void ShotOffTarget(TeamSide s) => throw new NotImplementedException();

    public void Show()
    {
    }

    protected override void Awake() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();
}
