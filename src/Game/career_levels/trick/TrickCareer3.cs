/*
 * Runs a dribbling attempt that ends in a shot at goal. Zone events set the current zone, Update
 * applies that zone's rule and then the ball rule each frame, and CheckFlags settles the attempt
 * once the ball is in goal or out. They share counter, the zones done so far, and blockAll, which
 * silences zone events and Update until Play clears it. Subclasses change the course through the
 * virtual rule methods.
 */
using Kelvanor.Engine;

/// <summary>Trick level: sprint, trick past a chaser, then shoot from the last zone.</summary>
public class TrickCareer3 : TrickCourse
{
    public const int SprintCode = 1;
    public const int TrickCode = 2;

    public PratciseCheckpoint? goalCheckpoint;
    /// <summary>
    /// Set on entering the last zone with the ball; from then on BallRules accepts a ball without
    /// an owner as long as it moves.
    /// </summary>
    public bool shootCheck;

    internal override ZoneMove MoveOf(int code) =>
        code >= ZoneCount ? ZoneMove.Shoot : code switch { SprintCode => ZoneMove.Sprint, TrickCode => ZoneMove.Trick, _ => ZoneMove.None };

    protected override string ControlDigits => "0/1/1/0/0/1";

    internal override int ChaserZone => TrickCode;

    protected override SoccerPlayer[] SpawnOpponents(PratciseGame game) => [LevelKit.SpawnOne(game, null, teamB!, false, 1)];

    protected override void ResetState() => shootCheck = false;

    /// <summary>Reset, wait for a running move to end, then the attempt; the goal zone goes back to green.</summary>
    public override void Restart(bool first)
    {
        // Runs before the deferral, and again when RestartAfter calls back, so a move still
        // running cannot leave its count in the new attempt.
        ResetCourse();
        if (DeferWhileMoving(first))
        {
            return;
        }

        BeginAttempt(first);
        if (goalCheckpoint)
        {
            goalCheckpoint!.GreenColors(false);
            goalCheckpoint.StopParticles();
        }
    }

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        if (goalCheckpoint)
        {
            goalCheckpoint!.GreenColors(false);
            goalCheckpoint.PlayParticles();
        }

        Footballer?.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);
    }

    public override void Fail()
    {
        if (!EndAttempt(false))
        {
            return;
        }

        // Done zones keep their colour: with counter at 1, the zones at index 1 and 2 turn red.
        RedFromCounter();
        goalCheckpoint?.RedColors();
    }

    /// <summary>A goal wins; a ball behind a goal line or over a touch line fails.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (goal)
        {
            Success();
        }
        else if (behindGoal || aut)
        {
            Fail();
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        // The goal zone is no step of the course, so it must not become the current zone.
        if (blockAll || checkpoint == goalCheckpoint)
        {
            return;
        }

        if (IsFootballer(obj))
        {
            EnterZone(checkpoint);
        }

        if (checkpoint.IntData == -1)
        {
            Fail();
        }
    }

    protected virtual void EnterZone(PratciseCheckpoint zone)
    {
        // With three zones this needs counter at 2. The counter stays there, so walking out of the
        // shooting zone still fails in Leave.
        if (Enter(zone) && Footballer is { HasBall: true } && zone.IntData == ZoneCount && counter + 1 == zone.IntData)
        {
            zone.GreenColors(false);
            shootCheck = true;
        }
    }

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || !actualCheckpoint || !IsFootballer(obj) || checkpoint == goalCheckpoint)
        {
            return;
        }

        // Hunt runs only while the footballer is in a zone, so the chase has to be ended here.
        if (checkpoint.IntData == ChaserZone)
        {
            StopChaser();
        }

        Leave(checkpoint);
    }

    protected override void Update()
    {
        if (!b || blockAll)
        {
            return;
        }

        if (InZone)
        {
            ZoneRules(actualCheckpoint!);
        }
        else
        {
            OutsideRule();
        }

        // A zone rule may just have failed the attempt.
        if (!blockAll)
        {
            BallRules();
        }
    }

    protected virtual void ZoneRules(PratciseCheckpoint zone)
    {
        if (zone.IntData == SprintCode)
        {
            SprintRule(zone);
        }
        else if (zone.IntData == TrickCode)
        {
            TrickRule(zone);
            if (!blockAll)
            {
                Hunt(zone);
            }
        }
    }

    /// <summary>The ball may leave the footballer only as a shot from the shooting zone.</summary>
    protected virtual void BallRules()
    {
        // A ball at rest without an owner fails even after a permitted shot.
        if (!b!.HasOwner && (!b.IsMoving || (counter < ZoneCount && !shootCheck)))
        {
            Fail();
        }
    }

    public override void RestartPlayerPosition()
    {
        if (Footballer is { } f && playerPos)
        {
            f.StopAll(true);
            LevelKit.Place(f, playerPos!);
        }

        PlaceChaser();
    }
}
