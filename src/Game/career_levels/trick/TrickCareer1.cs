using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>Trick level: dribble the course, with a trick or a sprint in each zone.</summary>
public class TrickCareer1 : TrickCourse
{
    /// <summary>Game seconds in a zone before its hint opens.</summary>
    public const float HintDelay = 0.2f;

    public const int TrickCode = 1;
    public const int SprintCode = 2;
    public const int SecondTrickCode = 3;

    public bool hintTrick;
    public bool hintSprint;

    protected override bool SplitDescription => true;

    internal override ZoneMove MoveOf(int code) =>
        code == ZoneCount ? ZoneMove.Finish : code switch { TrickCode or SecondTrickCode => ZoneMove.Trick, SprintCode => ZoneMove.Sprint, _ => ZoneMove.None };

    protected override bool ForceStop => true;

    /// <summary>The zone in which the chaser hunts; the first level has none.</summary>
    internal override int ChaserZone => 0;

    public override void Restart(bool first)
    {
        if (DeferWhileMoving(first))
        {
            return;
        }

        BeginAttempt(first);
        ResetCourse();
    }

    protected override void OnFirstRestart()
    {
        hintTrick = false;
        hintSprint = false;
    }

    public override void Success() => EndAttempt(true);

    public override void Fail()
    {
        if (EndAttempt(false))
        {
            RedFromCounter();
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

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll)
        {
            return;
        }

        if (IsFootballer(obj))
        {
            Hints(checkpoint);
            Enter(checkpoint);
        }

        if (checkpoint.IntData == -1)
        {
            Fail();
        }
    }

    /// <summary>The first entries into a trick zone and into the sprint zone open their piece of the description.</summary>
    private void Hints(PratciseCheckpoint zone)
    {
        string[] parts = (_def?.DescriptionLong ?? "").Split('|');
        if (zone.IntData == TrickCode && !hintTrick)
        {
            hintTrick = true;
            StartCoroutine(HintBubbleOnboarding(parts[0]));
        }
        else if (zone.IntData == SprintCode && !hintSprint)
        {
            hintSprint = true;
            if (parts.Length > 1)
            {
                StartCoroutine(HintBubbleOnboarding(parts[1]));
            }
        }
    }

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || !actualCheckpoint || !IsFootballer(obj))
        {
            return;
        }

        LeaveZone(checkpoint);
    }

    protected virtual void LeaveZone(PratciseCheckpoint zone) => Leave(zone);

    protected override void Update()
    {
        if (!b || blockAll)
        {
            return;
        }

        if (!BeforeZones())
        {
            return;
        }

        if (!InZone)
        {
            OutsideRule();
            return;
        }

        var zone = actualCheckpoint!;
        int code = zone.IntData;
        if (code == TrickCode || code == SecondTrickCode)
        {
            TrickRule(zone);
            if (code == ChaserZone && !blockAll)
            {
                Hunt(zone);
            }
        }
        else if (code == SprintCode)
        {
            SprintRule(zone);
        }

        if (!blockAll && code == ZoneCount)
        {
            TrickCourse.FinishRule(this, zone, ref counter);
        }
    }

    /// <summary>A check ahead of the zone rules; false ends the frame.</summary>
    protected virtual bool BeforeZones() => true;

    public override void RestartPlayerPosition()
    {
        if (Footballer is { } f && playerPos)
        {
            f.StopMovement(false);
            LevelKit.Place(f, playerPos!);
        }
    }

    /// <summary>Opens a hint 0.2 s after the footballer came into a zone, unless the zone is done by then.</summary>
    public IEnumerator HintBubbleOnboarding(string text)
    {
        yield return new WaitForSeconds(HintDelay);
        if (!InZone || actualCheckpoint!.IntData <= counter || _pratcise is null || _pratcise.HintBubble is not { } hint || !hint)
        {
            yield break;
        }

        hint.Setup(LevelKit.Wrap(text), LevelKit.HintPosition, false, PratciseBubbleDirection.TopLeft, false);
        _pratcise.HintClicked();
    }
}
