/*
 * Runs a strict course of numbered zones for one footballer. Init spawns him and sets up controls,
 * camera and description; Restart clears the course, and Play lifts blockAll, which until then
 * holds back the zone events and Update. UpdateProgress and UpdateProgressExit record the zone he
 * is in, while Update polls the controller, counts the right move through Done and fails a wrong
 * one. They share counter, the number of zones done, so the next zone is the one whose IntData is
 * counter + 1. TrickCourse reads the same state through ITrickCourse and applies the finish rule.
 */
using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

/// <summary>
/// The dribbling drill: the trick course under strict order, without hints or celebrations. Every zone
/// must be entered exactly in turn, a wrong move fails whether or not the zone is done, and a trick or
/// sprint between the zones fails.
/// </summary>
public class DribblingPratcise : PratciseData, ITrickCourse
{
    public const string Controls = "0/0/1/0/0/1";

    /// <summary>The text key of the label over the sprint zone.</summary>
    public const string SprintTextKey = "controls_sprint";

    public Transform? playerPos;
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint? actualCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public bool inCheckpoint;
    /// <summary>
    /// True from the frame a trick is seen in a trick zone until it ends or he leaves, so a trick
    /// lasting many frames is handled once.
    /// </summary>
    public bool doingTrick;
    public int counter;
    public Text? text;
    internal SoccerPlayer[]? _player;

    internal SoccerPlayer? Footballer => _player is { Length: > 0 } p && p[0] ? p[0] : null;

    internal int ZoneCount => checkpoints?.Length ?? 0;

    private static AbstractController? Current => PlayerInputManager.instance is { } i && i ? i.CurrentController : null;

    /// <summary>
    /// Asks the controller PlayerInputManager holds now, not Footballer, and is false when there is
    /// none, so a restart never waits on a missing controller.
    /// </summary>
    internal static bool TrickRuns => Current is { } c && c.IsSpecialMove();

    internal static bool SprintRuns => Current is { } c && c.IsSprinting();

    internal bool InZone => actualCheckpoint && inCheckpoint;

    private static bool IsTrickZone(int code) => code is TrickCareer1.TrickCode or TrickCareer1.SecondTrickCode;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        var footballer = LevelKit.SpawnAlone(_pratcise, playerPos, teamA, teamB);
        _player = [footballer];
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, b);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt);
        var controls = LevelKit.Controls.Parse(Controls);
        inputManager = LevelKit.SetupControls(_pratcise, controls, footballer, teamA, teamB);
        // Has to follow SetupControls, which supplies the inputManager.
        controls.ApplyTo(inputManager);
        if (text)
        {
            text!.Value = Loc.Get(SprintTextKey, Loc.NotTranslated).ToUpperInvariant();
        }

        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
    }

    public override void Restart(bool first)
    {
        // A move still running finishes before the course is put back.
        if (TrickRuns || SprintRuns)
        {
            // The restart is put off, not dropped: RestartAfter calls Restart again with the same
            // argument, and the course stays untouched until then.
            StartCoroutine(RestartAfter(first));
            return;
        }

        if (first)
        {
            LevelKit.FirstRestart(_pratcise!, false);
        }
        else
        {
            Play();
        }

        // On a later attempt Play has already lifted blockAll, but the old zone and count are
        // cleared within the same call, before Update can judge by them.
        actualCheckpoint = null;
        inCheckpoint = false;
        doingTrick = false;
        counter = 0;
        if (b && Footballer is { } f)
        {
            LevelKit.ReturnBall(b, f);
        }

        RestartPlayerPosition();
        foreach (var zone in checkpoints ?? [])
        {
            zone?.WhiteColors();
        }
    }

    public IEnumerator RestartAfter(bool first)
    {
        while (TrickRuns || SprintRuns)
        {
            yield return null;
        }

        Restart(first);
    }

    public void RestartPlayerPosition()
    {
        if (Footballer is { } f && playerPos)
        {
            f.StopMovement(false);
            LevelKit.Place(f, playerPos!);
        }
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

    /// <summary>Input off, the report, blocked; the footballer runs on.</summary>
    public override void Success() => LevelKit.End(_pratcise, ref blockAll, true);

    /// <summary>As a success, and the zones not done turn red.</summary>
    public override void Fail()
    {
        // When End answers false, the zones keep their colours.
        if (!LevelKit.End(_pratcise, ref blockAll, false) || checkpoints is null)
        {
            return;
        }

        // The first zone not done sits at index counter: with four zones and counter 1, indexes 1
        // to 3 turn red and the first zone is left as it is.
        for (int i = Math.Max(0, counter); i < checkpoints.Length; i++)
        {
            checkpoints[i]?.RedColors();
        }
    }

    /// <summary>A goal, a ball behind a goal line or over a touch line fails.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (goal || behindGoal || aut)
        {
            Fail();
        }
    }

    /// <summary>Only the footballer counts, and only the next zone in turn may be entered.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || !IsFootballer(obj))
        {
            return;
        }

        // At counter 1 only the zone with IntData 2 is accepted; going back into zone 1 fails just
        // as skipping to zone 3 does.
        if (checkpoint.IntData != counter + 1)
        {
            Fail();
        }

        actualCheckpoint = checkpoint;
        inCheckpoint = true;
    }

    /// <summary>Leaving a zone not done fails; a trick counted in it is forgotten.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || !actualCheckpoint || !IsFootballer(obj))
        {
            return;
        }

        // Zone 2 is done once counter is 2, so leaving it at counter 1 fails.
        if (counter < checkpoint.IntData)
        {
            Fail();
        }

        // With doingTrick cleared, a trick still running past the edge of a done zone counts as a
        // move between zones and fails at the next Update. The held zone is cleared whichever zone
        // was left, so zones must not overlap.
        actualCheckpoint = null;
        inCheckpoint = false;
        doingTrick = false;
    }

    private bool IsFootballer(GameObject obj) => Footballer is { } f && f.GameObject == obj;

    protected override void Update()
    {
        if (!b || blockAll)
        {
            return;
        }

        if (!InZone)
        {
            // Between the zones every move fails.
            if ((TrickRuns || SprintRuns) && !doingTrick)
            {
                Fail();
            }
            else if (!TrickRuns && !SprintRuns)
            {
                doingTrick = false;
            }

            return;
        }

        var zone = actualCheckpoint!;
        int code = zone.IntData;
        if (IsTrickZone(code))
        {
            // Only a trick's first frame gets in here. A second trick in the same zone does too,
            // but Done then leaves counter alone.
            if (TrickRuns && !doingTrick)
            {
                doingTrick = true;
                Done(zone);
            }
            else if (!TrickRuns && doingTrick)
            {
                doingTrick = false;
            }

            if (SprintRuns)
            {
                Fail();
            }
        }
        else if (code == TrickCareer1.SprintCode)
        {
            // A sprint has no flag of its own: Done is called on every sprinting frame, and its
            // test on counter lets only the first one count.
            if (SprintRuns)
            {
                Done(zone);
            }

            if (TrickRuns)
            {
                Fail();
            }
        }

        // A Fail above may have set blockAll in this same frame, so it is tested again. The finish
        // is the zone whose code equals the number of zones, and counter goes by reference so the
        // rule can change it.
        if (!blockAll && code == ZoneCount)
        {
            TrickCourse.FinishRule(this, zone, ref counter);
        }
    }

    /// <summary>The zone's move counts once: green, one more done.</summary>
    private void Done(PratciseCheckpoint zone)
    {
        // Zone 3 is entered at counter 2; its first move makes that 3, and since 3 < 3 is false,
        // later moves there add nothing.
        if (counter < zone.IntData)
        {
            zone.GreenColors(false);
            counter++;
        }
    }

    bool ITrickCourse.Blocked => blockAll;

    SoccerPlayer? ITrickCourse.Footballer => Footballer;

    PratciseCheckpoint[]? ITrickCourse.Zones => checkpoints;

    Ball? ITrickCourse.CourseBall => b;

    int ITrickCourse.Counter => counter;

    /// <summary>
    /// Null between the zones, so a reader needs no separate test of inCheckpoint.
    /// </summary>
    PratciseCheckpoint? ITrickCourse.Current => InZone ? actualCheckpoint : null;

    bool ITrickCourse.InZone => InZone;

    SoccerPlayer? ITrickCourse.Chaser => null;

    bool ITrickCourse.TrickRuns => TrickRuns;

    /// <summary>
    /// The finish is tested first, so the last zone reads as Finish even if its code is also a
    /// trick or sprint code.
    /// </summary>
    TrickCourse.ZoneMove ITrickCourse.MoveOf(int code) =>
        code == ZoneCount ? TrickCourse.ZoneMove.Finish
        : IsTrickZone(code) ? TrickCourse.ZoneMove.Trick
        : code == TrickCareer1.SprintCode ? TrickCourse.ZoneMove.Sprint : TrickCourse.ZoneMove.None;
}
