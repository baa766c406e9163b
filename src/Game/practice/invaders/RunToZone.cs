using Kelvanor.Engine;

/// <summary>
/// A run-to-the-zone mini-game (invaders, death-of-wall): one footballer runs the ball from his start to
/// the finish zone past red zones; the finish wins, any other zone loses. The guiding arrows fade as the
/// description goes, and each attempt puts the footballer back on his start with the ball.
/// </summary>
public abstract class RunToZone : PratciseWithEmotions
{
    /// <summary>How much of the guiding arrows shows while the description is up.</summary>
    public const float ArrowsWaiting = 0.5f;

    public Team? team;
    public Transform? startPos;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects[]? arrows;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public bool blockAll = true;

    public SoccerPlayer? Footballer => _player is [{ } p] && p ? p : null;

    /// <summary>The code of the zone that wins the attempt.</summary>
    protected abstract int FinishZoneCode { get; }

    /// <summary>The footballer's running action is cut outright when an attempt ends.</summary>
    protected abstract bool ForceStopOnEnd { get; }

    /// <summary>One frame of a live attempt: the mini-game's own moving parts.</summary>
    public abstract void UpdateObjects();

    /// <summary>Everything but the footballer stops.</summary>
    public abstract void StopPlayers();

    /// <summary>The mini-game's own objects back as at the start of an attempt.</summary>
    public abstract void ResetObjects();

    /// <summary>The zones show how the attempt ended.</summary>
    protected abstract void ShowOutcome(bool success);

    /// <summary>The controller, the definition and the winner bursts.</summary>
    protected void Begin(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        InitParticles(sparks, _pratcise?.CelebrationParticlesPrefab);
    }

    /// <summary>The user's footballer on his start, alone in the team; null when the scene lacks the controller or the team.</summary>
    protected SoccerPlayer? SpawnRunner()
    {
        if (_pratcise is null || team is null)
        {
            return null;
        }

        var footballer = LevelKit.SpawnOne(_pratcise, startPos, team, true, 1);
        _player = team.players = [footballer];
        team.Setup(1, TeamSide.Home, FieldSide.Left);
        return footballer;
    }

    /// <summary>The footballer steered with move and sprint, the camera on him, both bubbles set up, the arrows at <paramref name="arrowsAlpha"/>.</summary>
    protected void TakeRunner(PratciseGame game, SoccerPlayer footballer, PratciseDefinition def, float arrowsAlpha)
    {
        playerSelector = LevelKit.TakeControl(game, footballer, game.Ball);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt, footballer.Transform);
        LevelKit.SetupControls(game, LevelKit.Controls.Parse("0/0/1/0/0/1"), footballer, team!, null, withTeams: false);
        LevelKit.DescriptionBubble(game, def, bubbleFocusPoint);
        LevelKit.HintBubble(game, LevelKit.Description(def, false));
        foreach (var a in arrows ?? [])
        {
            a.SetAlphaLerp(arrowsAlpha, true);
        }
    }

    protected override void Update()
    {
        if (!blockAll)
        {
            UpdateObjects();
        }
    }

    /// <summary>Only the footballer counts: the finish wins, any other zone loses.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || Footballer is not { } me || obj != me.GameObject)
        {
            return;
        }

        if (checkpoint.IntData == FinishZoneCode)
        {
            Success();
        }
        else
        {
            Fail();
        }
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    /// <summary>The footballer stops shortly, the controls go off, the controller hears the outcome and the rest stops.</summary>
    private void End(bool success)
    {
        if (blockAll || _pratcise is null)
        {
            return;
        }

        Footballer?.Controller?.StopCharacterAfter(LevelKit.StopDelay, ForceStopOnEnd);
        LevelKit.SetInput(_pratcise, false);
        if (success)
        {
            _pratcise.PratciseSuccess();
        }
        else
        {
            _pratcise.PratciseFailed();
        }

        blockAll = true;
        StopPlayers();
        ShowOutcome(success);
    }

    /// <summary>Standard play with the arrows fading away as the description goes.</summary>
    public override void Play()
    {
        if (_pratcise is not { } game)
        {
            return;
        }

        if (game.Bubble is { } b && b && !b.IsHidden)
        {
            b.Hide();
            foreach (var a in arrows ?? [])
            {
                a.AlphaLerp(ArrowsWaiting, 0f);
            }
        }

        LevelKit.SetInput(game, true);
        blockAll = false;
    }

    /// <summary>The first restart shows the controls off, the description up, the hint hidden and the arrows half seen; a later one plays at once.</summary>
    public override void Restart(bool first)
    {
        if (_pratcise is not { } game)
        {
            return;
        }

        if (first)
        {
            game.GameControls?.Show();
            LevelKit.SetInput(game, false);
            game.HintBubble?.Hide();
            game.Bubble?.Show();
            foreach (var a in arrows ?? [])
            {
                a.SetAlphaLerp(ArrowsWaiting, true);
            }
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        ResetObjects();
    }

    /// <summary>The footballer stops shortly, stands on his start and has the ball again.</summary>
    public void RestartPlayerPosition()
    {
        if (_pratcise is not { } game || Footballer is not { } me)
        {
            return;
        }

        me.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);
        if (startPos)
        {
            LevelKit.Place(me, startPos!);
        }

        if (!me.HasBall && game.Ball)
        {
            me.GiveBall(game.Ball);
        }
    }
}
