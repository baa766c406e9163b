/*
 * Keeps the running totals of both sides from events the match reports. Possession is timed in
 * spells: UpdatePosession opens one for the owner's side and closes it when the other side gets
 * the ball, while StopLogging closes the last. Passes and shots work in two steps: a start call
 * remembers the side, and a later finish call books the result in that side's GameTeamStats and
 * drops the flag, so one start counts at most once.
 */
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

    public GameTeamStats? HomeStats => _homeStats;

    public GameTeamStats? AwayStats => _awayStats;

    public static GameStats? Instance => _instance ? _instance : null;

    public void Clear()
    {
        _homeStats?.Clear();
        _awayStats?.Clear();
    }

    /// <summary>
    /// A side other than Home yields the away totals. Awake must have created both, since the null
    /// check is suppressed here.
    /// </summary>
    public GameTeamStats Stats(TeamSide side) => side == TeamSide.Home ? _homeStats! : _awayStats!;

    public void StartLogging() => _logPosessionStart = Time.RealtimeSinceStartup;

    public void StopLogging()
    {
        AddPosession();
        _hasPosession = false;
    }

    /// <summary>
    /// Adds the time since the spell's start but leaves that start alone, so a caller whose spell
    /// goes on must move it or the same seconds count twice.
    /// </summary>
    public void AddPosession()
    {
        if (_hasPosession)
        {
            Stats(_currentPosession).Posession(Time.RealtimeSinceStartup - _logPosessionStart);
        }
    }

    /// <summary>A new owner: closes the pass, and starts or hands over the possession spell.</summary>
    public void UpdatePosession(BallOwner? o)
    {
        if (o is not null && o.ParentTeam is { } team)
        {
            var side = team.TeamSide;
            PassFinished(side);
            if (!_hasPosession)
            {
                _logPosessionStart = Time.RealtimeSinceStartup;
            }
            else if (_currentPosession != side)
            {
                AddPosession();
                _logPosessionStart = Time.RealtimeSinceStartup;
            }

            _hasPosession = true;
            _currentPosession = side;
        }

        // Also reached with a null or teamless owner. A save has to be reported before its new
        // owner, or the pending shot is gone and counts nothing.
        _shotStarted = false;
    }

    public void PassStart(TeamSide s)
    {
        _passStarted = true;
        _passSide = s;
    }

    public void PassFinished(TeamSide s)
    {
        if (_passStarted)
        {
            // The pass is complete when the receiving side is the passing side: Home to Home
            // completes, Home to Away only raises the total.
            Stats(_passSide).Pass(s == _passSide);
        }

        _passStarted = false;
    }

    public void ResetPassFlag() => _passStarted = false;

    public void ShotStart(TeamSide s)
    {
        _shotStarted = true;
        _shotSide = s;
    }

    /// <summary>A save or a goal; <paramref name="s"/> is the side of the keeper or of the goal.</summary>
    public void ShotOnTarget(TeamSide s)
    {
        if (_shotStarted)
        {
            // A shot counts only at the other side's goal, yet the flag drops either way.
            if (s != _shotSide)
            {
                Stats(_shotSide).Shot(true);
            }

            _shotStarted = false;
        }
    }

    /// <summary>A shot wide; <paramref name="s"/> is the side of the goal behind which it went.</summary>
    public void ShotOffTarget(TeamSide s)
    {
        if (_shotStarted)
        {
            if (s != _shotSide)
            {
                Stats(_shotSide).Shot(false);
            }

            _shotStarted = false;
        }
    }

    public void Show()
    {
    }

    protected override void Awake()
    {
        if (_instance)
        {
            return;
        }

        _instance = this;
        _homeStats = new GameTeamStats(TeamSide.Home);
        _awayStats = new GameTeamStats(TeamSide.Away);
    }

    protected override void Start() => Clear();
}
