using Kelvanor.Engine;

/// <summary>
/// The movement levels with moving obstacles: the user runs to the finish (code 1) between border zones,
/// past footballers of his own side who carry red zones; touching any other zone fails.
/// </summary>
public abstract class MovementRun : MovementCourse
{
    public const int FinishCode = 1;

    /// <summary>The guiding arrows show at this alpha until play starts.</summary>
    public const float ArrowAlpha = 0.5f;

    /// <summary>Obstacle footballers start their walk slowly and walk at most this share of full speed.</summary>
    public const float WalkStart = 0.25f;

    public const float WalkSpeed = 0.75f;

    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint[]? borders;
    public Effects? arrow;

    /// <summary>The level's guiding arrows.</summary>
    protected virtual IEnumerable<Effects?> Arrows => [arrow];

    /// <summary>The obstacle footballers that walk now.</summary>
    public abstract IEnumerable<SoccerPlayer> Obstacles { get; }

    /// <summary>The standard set-up with team B on the right, the arrows half shown, the decoration.</summary>
    protected bool SetUpRun(PratciseDefinition def)
    {
        if (SetUp(def, teamA, Core.CameraModeDefaultNoTilt, Controls) is null)
        {
            return false;
        }

        teamB?.Setup(1, TeamSide.Away, FieldSide.Right);
        ShowArrows();
        _pratcise!.PratciseFluff(0);
        return true;
    }

    protected virtual string Controls => "0/0/0/0/0/1";

    private void ShowArrows()
    {
        foreach (var a in Arrows)
        {
            a?.SetAlphaLerp(ArrowAlpha, true);
        }
    }

    /// <summary>The first restart's steps, the arrows half shown and the borders red.</summary>
    protected void FirstRunSteps()
    {
        FirstSteps();
        ShowArrows();
        if (borders is not null)
        {
            foreach (var b in borders)
            {
                b?.RedColors();
            }
        }
    }

    public override void Play()
    {
        if (_pratcise is not null && _pratcise.Bubble is { } bubble && bubble && !bubble.IsHidden)
        {
            foreach (var a in Arrows)
            {
                a?.AlphaLerp(ArrowAlpha, 0f);
            }
        }

        base.Play();
    }

    public override void StopPlayers()
    {
        foreach (var p in Obstacles)
        {
            if (p)
            {
                p.StopMovement(false);
            }
        }
    }

    /// <summary>Only the user's footballer counts: the finish wins, any other zone fails.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || Footballer is not { } f || f.GameObject != obj)
        {
            return;
        }

        if (checkpoint.IntData == FinishCode)
        {
            Success();
            checkpoint.GreenColors(false);
        }
        else
        {
            Fail();
        }
    }

    /// <summary>An obstacle footballer: of the user's side, so he never goes for the ball, in the opponents' kit, under team B.</summary>
    protected SoccerPlayer SpawnObstacle(int number)
    {
        var p = EngineObject.Instantiate(_pratcise!.PlayerPrefab!, teamB!.Transform, false);
        p.SetupDataPratcise(teamA!, number);
        LevelKit.Dress(_pratcise, p, false);
        return p;
    }

    /// <summary>Sends an obstacle walking to a point.</summary>
    protected static void Walk(SoccerPlayer p, System.Numerics.Vector3 to)
    {
        p.Controller?.SetMovementSpeed(WalkStart, WalkSpeed, true);
        p.MoveAndChangeState(to, false);
    }
}
