/*
 * Spreads a team's AI over frames: a coroutine gives one controller a turn, scores it if due,
 * settles clashes where several want the same region, then lets it act on the result. SetAI and
 * Setup come first, then SetupPlayers, which fills the controllers and region marks, then InitAI,
 * which starts the coroutine in a waiting state. StartPlaying or AIStartSingle sets it going by
 * changing _state. The coroutine and the scoring method share currentPlayer, skipPlayer and the
 * frame counter, so scoring must run before the rest of the turn reads them.
 */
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
    public event TeamAIChangeHandler? WeightsReady;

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
    /// <summary>
    /// Starts at -1 because a turn increments it before reading, so the first turn takes index 0.
    /// </summary>
    public int currentPlayer = -1;
    public bool skipPlayer;

    internal RegionMark[]? _regionMarksCache;

    public Team? ParentTeam => _parentTeam;

    public AI? Settings => _settings;

    public Vector3 HomeGoalPos => _homeGoalPos;

    public Vector3 AwayGoalPos => _awayGoalPos;

    public void Setup(Team t)
    {
        _parentTeam = t;
        _isWorking = false;
    }

    /// <summary>
    /// SetAI has to run before this for the controllers to receive the settings. Slots without a
    /// controller stay null, which is why later code tests each entry. Without a region factory no
    /// marks are built here.
    /// </summary>
    public void SetupPlayers()
    {
        var players = _parentTeam?.Players;
        if (players is null)
        {
            return;
        }

        _players = new AIController[players.Length];
        for (var i = 0; i < players.Length; i++)
        {
            var c = players[i]?.AI;
            if (c is null)
            {
                continue;
            }

            _players[i] = c;
            if (_settings is not null)
            {
                c.SetSettings(_settings);
            }
        }

        var f = Game.Instance?.RegionFactory;
        if (f is null)
        {
            return;
        }

        var n = f.NumRegionsX * f.NumRegionsY;
        _regionMarks = new RegionMarks(n);
        _regionMarks.Clear(true);
        _regionMarksCache = new RegionMark[n];
        // The grid comes from slot 1, so a team with fewer than two slots leaves both goal
        // positions as they were. One reference index, read for the left and then the right side,
        // gives both goals.
        var grid = players.Length > 1 ? players[1]?.Regions : null;
        if (grid is not null)
        {
            _homeGoalPos = grid.RegionToWorldPos(grid.IndexToRegion(f.HomeGoalRefPoint, FieldSide.Left));
            _awayGoalPos = grid.RegionToWorldPos(grid.IndexToRegion(f.HomeGoalRefPoint, FieldSide.Right));
        }
    }

    public void SetAI(AI? s) => _settings = s;

    /// <summary>
    /// Resets _state to Init, so a StartPlaying made before this call is lost. While _isWorking is
    /// set, a further call returns without starting a second coroutine.
    /// </summary>
    public void InitAI()
    {
        if (_isWorking)
        {
            return;
        }

        _state = AIState.Init;
        _isWorking = true;
        _g = Game.Instance;
        StartCoroutine(AIRoutine());
    }

    public void StartPlaying() => _state = AIState.AIStart;

    public void AIStartSingle() => _state = AIState.RecalculateWeights;

    public void InitAISingle()
    {
        if (_players is null)
        {
            return;
        }

        foreach (var c in _players)
        {
            c?.Init();
        }
    }

    /// <summary>One turn: the next footballer in the cycle is scored when due, and two footballers on one cell are sorted out.</summary>
    public void DoRecalculateWeightsSingle()
    {
        _usingWeightsFrame = 0;
        _usingWeightsFrameTimeout = _settings is not null ? _settings.UpdateFrameTimeout : WeightsFrameTimeoutDefault;
        var skipDist = _settings is not null ? _settings.SkipUpdateBallDistance : SkipDistanceDefault;
        var players = _players;
        var len = players?.Length ?? 0;
        skipPlayer = false;
        if (players is null || len == 0)
        {
            skipPlayer = true;
            return;
        }

        currentPlayer++;
        if (currentPlayer >= len)
        {
            currentPlayer = 0;
        }

        var now = Time.FrameCount;
        var c = players[currentPlayer];
        if (c is null)
        {
            skipPlayer = true;
            return;
        }

        // One-shot: the flag costs this controller a single turn and is cleared as it is used.
        if (c.ForceSkipUpdate)
        {
            c.ForceSkipUpdate = false;
            skipPlayer = true;
            return;
        }

        // Needs NextUpdate reached plus one of three: a long wait, the ball skip turned off, or
        // the ball within skipDist. Missing settings leave the skip on. With 11 players, a timeout
        // of 1 and a last update at frame 100, frame 111 gives 11 > 11, so a player far from the
        // ball is passed over; a round later 22 > 11 lets him through.
        var due = now >= c.NextUpdate
            && (now - c.LastUpdate > len * _usingWeightsFrameTimeout
                || (_settings is not null && !_settings.UseSkipUpdateBall)
                || c.DistanceToBall <= skipDist);
        if (!due)
        {
            skipPlayer = true;
            return;
        }

        c.DoWeights();
        c.SetLastUpdate();
        c.SetNextUpdate(now + len);
        var marks = _regionMarks;
        if (c.BestRegion is not null && marks is not null)
        {
            // Walks backwards from the previous index and wraps: with 11 players and current 3 it
            // visits 2, 1, 0, then 10 down to 4, and stops. Other goalkeepers and players without
            // a region are left out. The current player is marked after the loop, once the others
            // are in place.
            for (var i = currentPlayer - 1; ; i--)
            {
                if (i < 0)
                {
                    i = len - 1;
                }

                if (i == currentPlayer)
                {
                    break;
                }

                var o = players[i];
                var best = o?.BestRegion;
                if (o is null || best is null || o.ParentPlayer is null || o.ParentPlayer.Type == FieldObjectType.Goalkeeper)
                {
                    continue;
                }

                marks.MarkRegion(best, o);
            }

            marks.MarkRegion(c.BestRegion, c);
            if (marks.RegionsAreOvermarked && _regionMarksCache is not null)
            {
                var n = marks.OvermarkedRegions(ref _regionMarksCache);
                // The markee at index 0 gets the lock, and LockFor is handed unmarked, which is
                // then searched for the current player. Only he is scored again in this turn, now
                // with the marks.
                for (var i = 0; i < n; i++)
                {
                    var m = _regionMarksCache[i];
                    var first = m.GetMarkee(0);
                    if (first is not null)
                    {
                        m.LockFor(first, unmarked);
                    }
                }

                var lost = false;
                foreach (var u in unmarked)
                {
                    if (u.ParentPlayer is not null && c.ParentPlayer is not null && u.ParentPlayer == c.ParentPlayer)
                    {
                        lost = true;
                        break;
                    }
                }

                if (lost)
                {
                    c.DoWeights(marks);
                }

                unmarked.Clear();
            }
        }

        c.DoWeightsFinished();
        // Marks serve a single turn; clearing them any earlier would empty them before the second
        // DoWeights reads them.
        marks?.Clear();
    }

    /// <summary>
    /// Acts on whoever currentPlayer points to, so AIRoutine calls it only when skipPlayer is
    /// false.
    /// </summary>
    public void DoUsingWeights()
    {
        if (_players is not null && currentPlayer >= 0 && currentPlayer < _players.Length)
        {
            _players[currentPlayer]?.DoUsingWeights();
        }
    }

    public AIController? GetRegionLockee(Region r) => _regionMarks?.GetLockee(r);

    public void EnableFpsDebug(bool d) => _fpsDebugIsOn = d;

    /// <summary>
    /// The scheduler's state machine, one step a frame. Each state runs inline, as a routine of its own
    /// would run nested (at once, and the next state in the same frame when it ends), so that a change of
    /// state starts no new routine.
    /// </summary>
    internal IEnumerator AIRoutine()
    {
        while (true)
        {
            switch (_state)
            {
                case AIState.Init:
                    InitAISingle();
                    while (_state == AIState.Init)
                    {
                        yield return null;
                    }

                    break;
                case AIState.AIStart:
                    yield return null;
                    _state = AIState.RecalculateWeights;
                    break;
                case AIState.RecalculateWeights:
                    while (true)
                    {
                        if (_fpsDebugIsOn)
                        {
                            Timer.Start("AI_Single");
                        }

                        DoRecalculateWeightsSingle();
                        if (_fpsDebugIsOn)
                        {
                            FPS.AddAITimer(Timer.StopAndReturnMS("AI_Single"));
                        }

                        var current = _players is not null && currentPlayer >= 0 && currentPlayer < _players.Length ? _players[currentPlayer] : null;
                        var handlers = WeightsReady;
                        // Only a scored, selected player raises the event. The yield after it and
                        // the pause wait below both come before DoUsingWeights, so listeners get
                        // the weights before he acts on them.
                        if (!skipPlayer && _g is not null && _g.PauseOnAIUpdate && current?.ParentPlayer is not null && current.ParentPlayer.IsSelected && handlers is not null)
                        {
                            handlers(this);
                            yield return null;
                        }

                        while (_g is not null && _g.IsPaused)
                        {
                            yield return null;
                        }

                        if (!skipPlayer)
                        {
                            DoUsingWeights();
                        }

                        _usingWeightsFrame++;
                        // The counter is 1 here, so a timeout of 30 yields 29 times and the yield
                        // closing the loop makes it 30 frames a turn, skipped turns included. A
                        // timeout of 1 or less gives one frame.
                        while (_usingWeightsFrame < _usingWeightsFrameTimeout)
                        {
                            yield return null;
                            _usingWeightsFrame++;
                        }

                        // Tested after the turn, so StartPlaying in a game that is not playing
                        // still runs one turn before parking in AIEnd.
                        if (_g is null || !_g.IsPlaying)
                        {
                            _state = AIState.AIEnd;
                            break;
                        }

                        if (_state != AIState.RecalculateWeights)
                        {
                            break;
                        }

                        yield return null;
                    }

                    break;
                default:
                    // The coroutine stays alive here, so a later StartPlaying resumes the turns
                    // without InitAI.
                    while (_state == AIState.AIEnd)
                    {
                        yield return null;
                    }

                    break;
            }
        }
    }
}
