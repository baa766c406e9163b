using Kelvanor.Engine;

/// <summary>Trick level: the course of the first level with a chaser hunting the ball in zone 3.</summary>
public class TrickCareer2 : TrickCareer1
{
    protected override bool ForceStop => false;

    internal override int ChaserZone => SecondTrickCode;

    protected override SoccerPlayer[] SpawnOpponents(PratciseGame game) => [LevelKit.SpawnOne(game, null, teamB!, false, 1)];

    /// <summary>Reset first; a restart during a trick or a sprint waits and resets again.</summary>
    public override void Restart(bool first)
    {
        ResetCourse();
        if (DeferWhileMoving(first))
        {
            return;
        }

        BeginAttempt(first);
    }

    /// <summary>A ball lying still without anybody has been lost.</summary>
    protected override bool BeforeZones()
    {
        if (!b!.HasOwner && !b.IsMoving)
        {
            Fail();
            return false;
        }

        return true;
    }

    protected override void LeaveZone(PratciseCheckpoint zone)
    {
        if (zone.IntData == ChaserZone)
        {
            StopChaser();
        }

        Leave(zone);
    }

    public void StopPlayers() => Footballer?.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);

    public override void RestartPlayerPosition()
    {
        if (Footballer is { } f && playerPos)
        {
            f.Controller?.ForceStopAnimations();
            f.StopMovement(false);
            LevelKit.Place(f, playerPos!);
        }

        PlaceChaser();
    }
}
