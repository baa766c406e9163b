using Kelvanor.Engine;

/// <summary>
/// What the movement levels share: one footballer steered with the joystick from the start spot, the
/// joystick handler switched with the controls, and the end of an attempt that stops him a moment later.
/// </summary>
public abstract class MovementCourse : PratciseWithEmotions
{
    public Transform? startPosition;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public bool blockAll = true;

    public SoccerPlayer? Footballer => _player is { Length: > 0 } p && p[0] ? p[0] : null;

    /// <summary>The standard set-up of the user's one footballer under <paramref name="side"/>, with the ball.</summary>
    protected SoccerPlayer? SetUp(PratciseDefinition def, Team? side, int cameraMode, string controls)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || side is null)
        {
            return null;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var footballer = LevelKit.SpawnOne(_pratcise, startPosition, side, true, 1);
        _player = side.players = [footballer];
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, _pratcise.Ball);
        _camera = LevelKit.Camera(cameraMode, footballer.Transform);
        LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse(controls), footballer, null, null, withTeams: false);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        return footballer;
    }

    /// <summary>The first restart's steps: the controls shown but off, the description up, the hint hidden.</summary>
    protected void FirstSteps()
    {
        _pratcise!.GameControls?.Show();
        LevelKit.SetInput(_pratcise, false);
        LevelKit.FirstRestart(_pratcise, true);
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        LevelKit.SetInput(_pratcise, true);
        blockAll = false;
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        if (blockAll)
        {
            return;
        }

        Footballer?.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);
        StopPlayers();
        if (_pratcise is not null)
        {
            LevelKit.SetInput(_pratcise, false);
        }

        LevelKit.End(_pratcise, ref blockAll, success);
    }

    /// <summary>Stops the level's other footballers; none by default.</summary>
    public virtual void StopPlayers()
    {
    }

    /// <summary>The footballer stopped at once, on his start spot, with the ball.</summary>
    public void RestartPlayerPosition()
    {
        if (Footballer is not { } f)
        {
            return;
        }

        f.Controller?.StopCharacterAfter(0f, false);
        if (startPosition)
        {
            LevelKit.Place(f, startPosition!);
        }

        if (_pratcise?.Ball is { } ball && ball && !f.HasBall)
        {
            ball.Stop();
            f.GiveBall(ball);
        }
    }
}
