using Kelvanor.Engine;

/// <summary>
/// What the shooting levels share: one shooter with the ball before the right goal and nobody else, the
/// goal zone that lights up, and the end of an attempt, which stops the shooter only after a miss.
/// </summary>
public abstract class ShootingLevel : PratciseWithEmotions
{
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? pc;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;

    public SoccerPlayer? Shooter => _player is [{ } p] && p ? p : null;

    /// <summary>The standard set-up of the shooter at <paramref name="at"/>, the camera, the shoot and move controls and the bubbles.</summary>
    protected SoccerPlayer? SetUpShooter(PratciseDefinition def, Transform? at)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return null;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var shooter = LevelKit.SpawnAlone(_pratcise, at, teamA, teamB);
        _player = [shooter];
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, shooter, b);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        var controls = LevelKit.Controls.Parse("0/1/0/0/0/1");
        inputManager = LevelKit.SetupControls(_pratcise, controls, shooter, teamA, teamB);
        controls.ApplyTo(inputManager);
        return shooter;
    }

    /// <summary>The description and hint bubbles, then the decoration.</summary>
    protected void Bubbles()
    {
        LevelKit.DescriptionBubble(_pratcise!, _def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise!, LevelKit.Description(_def, false));
    }

    /// <summary>Restart's first steps (blocked, description up) or the next attempt at once; the ball back with the shooter.</summary>
    protected void BeginAttempt(bool first)
    {
        if (first)
        {
            LevelKit.FirstRestart(_pratcise!, true);
            blockAll = true;
        }
        else
        {
            Play();
        }

        if (Shooter is { } s && b && !s.HasBall)
        {
            b!.Stop();
            s.GiveBall(b);
        }
    }

    /// <summary>The goal zone green again, its burst put away.</summary>
    protected void ResetGoalZone()
    {
        if (pc)
        {
            pc!.GreenColors(false);
            pc.StopParticles();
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

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        ShowHit();
    }

    /// <summary>What lights up for a success: the goal zone, green with its burst.</summary>
    protected virtual void ShowHit()
    {
        if (pc)
        {
            pc!.GreenColors(false);
            pc.PlayParticles();
        }
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, false))
        {
            return;
        }

        Shooter?.StopMovement(false);
        ShowMiss();
    }

    /// <summary>What turns red for a failure: the goal zone.</summary>
    protected virtual void ShowMiss() => pc?.RedColors();
}
