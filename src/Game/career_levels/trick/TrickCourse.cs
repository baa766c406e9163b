using System.Collections;
using Kelvanor.Engine;

/// <summary>
/// What the trick levels share: one footballer dribbles a course of zones that ask for a trick (a tap
/// on special) or a sprint (special held); opponents and the shot at goal are the levels' own.
/// </summary>
public abstract class TrickCourse : PratciseWithEmotions, ITrickCourse
{
    public Transform? playerPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint? actualCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public bool inCheckpoint;
    public bool doingTrick;
    public int counter;

    /// <summary>Opponents start this far along x from the zone they guard, facing the user.</summary>
    public const float ChaserOffsetX = 5f;

    public const float ChaserYaw = -90f;

    /// <summary>What a zone asks of the footballer.</summary>
    public enum ZoneMove
    {
        None,
        Trick,
        Sprint,
        Finish,
        Shoot,
    }

    /// <summary>What the zone with this code asks for; past the last zone, what ends the course.</summary>
    internal abstract ZoneMove MoveOf(int code);

    /// <summary>The six digits of the level's controls.</summary>
    protected virtual string ControlDigits => "0/0/1/0/0/1";

    /// <summary>The description bubble cuts the text at every '|'.</summary>
    protected virtual bool SplitDescription => false;

    /// <summary>Whether the user's footballer is stopped with force at the end of an attempt.</summary>
    protected virtual bool ForceStop => false;

    internal SoccerPlayer? Footballer => _player is { Length: > 0 } p && p[0] ? p[0] : null;

    /// <summary>The opponent who hunts the ball in his zone, if the level has one.</summary>
    internal virtual SoccerPlayer? Chaser => _enemyPlayer is { Length: > 0 } e && e[^1] ? e[^1] : null;

    /// <summary>The code of the zone in which the chaser hunts, 0 for none.</summary>
    internal virtual int ChaserZone => 0;

    internal int ZoneCount => checkpoints?.Length ?? 0;

    private AbstractController? Current => PlayerInputManager.instance is { } i && i ? i.CurrentController : null;

    internal bool TrickRuns => Current is { } c && c.IsSpecialMove();

    internal bool SprintRuns => Current is { } c && c.IsSprinting();

    /// <summary>The opponents of the level, made under team B; none by default.</summary>
    protected virtual SoccerPlayer[] SpawnOpponents(PratciseGame game) => [];

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var footballer = LevelKit.SpawnOne(_pratcise, playerPos, teamA, true, 1);
        _player = teamA.players = [footballer];
        _enemyPlayer = teamB.players = SpawnOpponents(_pratcise);
        LevelKit.StandardSides(teamA, teamB);
        AfterSides();
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, b);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt);
        inputManager = LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse(ControlDigits), footballer, teamA, teamB);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint, SplitDescription);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, SplitDescription));
        _pratcise.PratciseFluff(0);
    }

    /// <summary>What a level does once the sides are set up; nothing by default.</summary>
    protected virtual void AfterSides()
    {
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        blockAll = false;
    }

    /// <summary>Input off, the report, blocked, and the footballer stops a moment later. False when already decided.</summary>
    protected bool EndAttempt(bool success)
    {
        if (!LevelKit.End(_pratcise, ref blockAll, success))
        {
            return false;
        }

        Footballer?.Controller?.StopCharacterAfter(LevelKit.StopDelay, ForceStop);
        return true;
    }

    /// <summary>The zones not yet done turn red.</summary>
    protected void RedFromCounter()
    {
        if (checkpoints is null)
        {
            return;
        }

        for (int i = Math.Max(0, counter); i < checkpoints.Length; i++)
        {
            checkpoints[i]?.RedColors();
        }
    }

    /// <summary>The attempt's state back to its start: no zone, nothing counted, ball and footballers home, zones white.</summary>
    protected void ResetCourse()
    {
        actualCheckpoint = null;
        inCheckpoint = false;
        doingTrick = false;
        counter = 0;
        ResetState();
        if (b && Footballer is { } f && b!.Owner != f)
        {
            b.Stop();
            f.GiveBall(b);
        }

        RestartPlayerPosition();
        if (checkpoints is not null)
        {
            foreach (var zone in checkpoints)
            {
                zone?.WhiteColors();
            }
        }
    }

    /// <summary>Flags of the level's own that a restart clears.</summary>
    protected virtual void ResetState()
    {
    }

    /// <summary>The first restart of a run, or the next attempt at once.</summary>
    protected void BeginAttempt(bool first)
    {
        if (!first)
        {
            Play();
            return;
        }

        LevelKit.FirstRestart(_pratcise!, true);
        OnFirstRestart();
    }

    protected virtual void OnFirstRestart()
    {
    }

    /// <summary>A restart asked for during a trick or a sprint waits for its end.</summary>
    protected bool DeferWhileMoving(bool first)
    {
        if (!TrickRuns && !SprintRuns)
        {
            return false;
        }

        StartCoroutine(RestartAfter(first));
        return true;
    }

    public IEnumerator RestartAfter(bool first)
    {
        while (TrickRuns || SprintRuns)
        {
            yield return null;
        }

        Restart(first);
    }

    public virtual void RestartPlayerPosition()
    {
        if (Footballer is { } f && playerPos)
        {
            f.StopAll(true);
            LevelKit.Place(f, playerPos!);
        }

        PlaceChaser();
    }

    /// <summary>The chaser stopped and back beside the zone he guards, facing the user.</summary>
    protected void PlaceChaser()
    {
        if (Chaser is not { } c || checkpoints is null || ChaserZone < 1 || ChaserZone > checkpoints.Length)
        {
            return;
        }

        c.StopAll(true);
        c.Controller?.ForceStopAnimations();
        c.SetPosition(checkpoints[ChaserZone - 1].Transform.LocalPosition + new System.Numerics.Vector3(ChaserOffsetX, 0f, 0f), true);
        c.SetAngle(ChaserYaw);
    }

    /// <summary>The chaser runs at the footballer while he holds the ball in the unfinished zone, and stops once it is done.</summary>
    protected void Hunt(PratciseCheckpoint zone)
    {
        if (Chaser is not { } c || !b || Footballer is not { } f || b!.Owner != f)
        {
            return;
        }

        if (counter < zone.IntData)
        {
            c.SetFocusTarget(f, false);
        }
        else
        {
            c.StopAll(true);
        }
    }

    protected void StopChaser() => Chaser?.StopAll(true);

    /// <summary>A trick counts once for a zone not yet done; with <paramref name="sprintFails"/> a sprint there fails.</summary>
    protected void TrickRule(PratciseCheckpoint zone, bool sprintFails = true)
    {
        if (TrickRuns && !doingTrick)
        {
            doingTrick = true;
            if (counter < zone.IntData)
            {
                zone.GreenColors(false);
                counter++;
            }
        }
        else if (!TrickRuns && doingTrick)
        {
            doingTrick = false;
        }

        if (sprintFails && SprintRuns && counter < zone.IntData)
        {
            Fail();
        }
    }

    /// <summary>A sprint does the zone; a trick before it fails.</summary>
    protected void SprintRule(PratciseCheckpoint zone)
    {
        if (SprintRuns && counter < zone.IntData)
        {
            zone.GreenColors(false);
            counter++;
        }

        if (TrickRuns && counter < zone.IntData)
        {
            Fail();
        }
    }

    /// <summary>The finish: reached with every zone before it done it wins, else one more is counted and the attempt fails.</summary>
    internal static void FinishRule(PratciseData level, PratciseCheckpoint zone, ref int counter)
    {
        if (counter + 1 == zone.IntData)
        {
            zone.GreenColors(false);
            level.Success();
        }
        else
        {
            counter++;
            level.Fail();
        }
    }

    /// <summary>Outside the zones a trick is forgotten once nothing runs.</summary>
    protected void OutsideRule()
    {
        if (!TrickRuns && !SprintRuns)
        {
            doingTrick = false;
        }
    }

    internal bool InZone => actualCheckpoint && inCheckpoint;

    bool ITrickCourse.InZone => InZone;

    SoccerPlayer? ITrickCourse.Footballer => Footballer;

    SoccerPlayer? ITrickCourse.Chaser => Chaser;

    bool ITrickCourse.TrickRuns => TrickRuns;

    ZoneMove ITrickCourse.MoveOf(int code) => MoveOf(code);

    bool ITrickCourse.Blocked => blockAll;

    PratciseCheckpoint[]? ITrickCourse.Zones => checkpoints;

    Ball? ITrickCourse.CourseBall => b;

    int ITrickCourse.Counter => counter;

    PratciseCheckpoint? ITrickCourse.Current => InZone ? actualCheckpoint : null;

    internal bool IsFootballer(GameObject obj) => Footballer is { } f && f.GameObject == obj;

    /// <summary>Entering: a zone reached before those ahead of it are done fails; the footballer is now in it.</summary>
    protected bool Enter(PratciseCheckpoint zone)
    {
        if (counter + 1 < zone.IntData)
        {
            Fail();
        }

        actualCheckpoint = zone;
        inCheckpoint = true;
        return !blockAll;
    }

    /// <summary>Leaving a zone not done fails; the footballer is outside again.</summary>
    protected void Leave(PratciseCheckpoint zone)
    {
        if (counter < zone.IntData)
        {
            Fail();
        }

        actualCheckpoint = null;
        inCheckpoint = false;
    }
}
