using Kelvanor.Engine;

/// <summary>
/// The pass levels in which footballers on spots take turns: the set-up, the passer of the attempt, the
/// restart's first steps, the footballers put back on their spots, play and the once-per-attempt end.
/// Footballer 0 passes first; after each success the receiver keeps the ball and passes back.
/// </summary>
public abstract class PassLevel : PratciseWithEmotions
{
    public Transform[]? playersPos;
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;

    /// <summary>Footballer 0 passes in this attempt, else footballer 1.</summary>
    public bool firstPlayerBall = true;

    /// <summary>The ball has been seen moving without an owner since the last restart or success.</summary>
    public bool ballFree;

    /// <summary>The attempt is decided or not started.</summary>
    public bool blocked;

    /// <summary>The footballers in spot order.</summary>
    public IReadOnlyList<SoccerPlayer> Footballers => _player ?? [];

    /// <summary>Who passes in this attempt.</summary>
    public SoccerPlayer? Passer => Footballer(firstPlayerBall ? 0 : 1);

    /// <summary>Who the pass is for: the other of footballers 0 and 1.</summary>
    public SoccerPlayer? Receiver => Footballer(firstPlayerBall ? 1 : 0);

    internal SoccerPlayer? Footballer(int i) => _player is { } p && i >= 0 && i < p.Length && p[i] ? p[i] : null;

    /// <summary>
    /// The standard set-up of the pass levels: the bursts under <see cref="sparks"/>, one footballer per
    /// spot with footballer 0 on the ball, the frozen camera over the spots, the controls, both bubbles
    /// and the decoration.
    /// </summary>
    protected bool InitPassers(PratciseDefinition def, LevelKit.Controls controls)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null)
        {
            return false;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        (_player, playerSelector, inputManager, _camera) = PassKit.SetUp(_pratcise, playersPos, team, controls, FramedPoints());
        b = _pratcise.Ball;
        LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(_def, false));
        _pratcise.PratciseFluff(0);
        return _player.Length > 0;
    }

    /// <summary>What the frozen camera must show: by default every spot.</summary>
    protected virtual System.Numerics.Vector3[] FramedPoints() => playersPos?.Where(s => s).Select(s => s.Position).ToArray() ?? [];

    /// <summary>
    /// The restart's first step: on the first attempt input off, the description up, the hint hidden,
    /// blocked and footballer 0 to pass; on a later one play starts at once.
    /// </summary>
    protected void BeginAttempt(bool first)
    {
        if (first)
        {
            LevelKit.FirstRestart(_pratcise!, true);
            blocked = true;
            firstPlayerBall = true;
        }
        else
        {
            Play();
        }
    }

    /// <summary>
    /// The ball goes to the passer of this attempt, wherever it is: after a failure or a retry the ball
    /// may lie with the other footballer, who is not to pass. Control follows the ball.
    /// </summary>
    protected void GiveBallToPasser() => PassKit.HandTo(b, Passer);

    /// <summary>Every footballer's running action cut short, and each back on his spot facing its yaw.</summary>
    public virtual void RestartPlayerPosition()
    {
        for (int i = 0; i < Footballers.Count; i++)
        {
            PassKit.PutBack(Footballer(i), playersPos is { } s && i < s.Length ? s[i] : null);
        }
    }

    /// <summary>Every spot's zone green, without sound.</summary>
    protected void SpotsGreen()
    {
        foreach (var spot in playersPos ?? [])
        {
            PassKit.ZoneOf(spot)?.GreenColors(false);
        }
    }

    /// <summary>Every footballer fully stopped with force.</summary>
    public void StopPlayers() => PassKit.StopAll(_player);

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        blocked = false;
    }

    /// <summary>Input off and the report, once an attempt; false when the attempt was already decided.</summary>
    protected bool Report(bool success) => LevelKit.End(_pratcise, ref blocked, success);
}
