using System.Collections;
using Kelvanor.Engine;

/// <summary>
/// What the pass levels across moving walls share: two footballers on their spots who take turns at
/// passing, the walls of dummies that slide along x through the passing line while an attempt is played,
/// and the pass rules: the ball has to come to rest with the other footballer.
/// </summary>
public abstract class PassWallsLevel : PratciseWithEmotions
{
    /// <summary>Units a second that every wall slides along +x.</summary>
    public const float WallSpeed = 5f;

    /// <summary>A wall that passes this x comes back in on the other side.</summary>
    public const float WallEnd = 50f;

    /// <summary>Fewest and most dummies a wall shows.</summary>
    public const int MinDummies = 3;

    public const int MaxDummies = 6;

    /// <summary>Code of the zones that fail whatever touches them: the walls (and the turning bars).</summary>
    public const int WallCode = 1;

    /// <summary>Code of the spot zones.</summary>
    public const int SpotCode = 0;

    /// <summary>The controls of both levels: pass only, no stick.</summary>
    public static readonly LevelKit.Controls PassOnly = LevelKit.Controls.Parse("1/0/0/0/0/0");

    public Transform[]? playersPos;
    public Transform[]? walls;
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool firstPlayerBall = true;
    public bool ballFree;
    public bool blocked = true;

    /// <summary>Footballer i, or null.</summary>
    internal SoccerPlayer? Player(int i) => _player is { } list && i >= 0 && i < list.Length && list[i] ? list[i] : null;

    /// <summary>Who passes in this attempt: footballer 0 when <see cref="firstPlayerBall"/>, else footballer 1.</summary>
    internal SoccerPlayer? Passer => Player(firstPlayerBall ? 0 : 1);

    /// <summary>The other of footballers 0 and 1.</summary>
    internal SoccerPlayer? Receiver => Player(firstPlayerBall ? 1 : 0);

    internal static PratciseCheckpoint? Zone(Transform? t) => t ? t!.GetComponent<PratciseCheckpoint>() : null;

    /// <summary>One footballer per spot, footballer 0 with the ball and control, the camera set and frozen, pass only.</summary>
    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null)
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        _player = LevelKit.Spawn(_pratcise, playersPos, team, true);
        b = _pratcise.Ball;
        if (_player.Length > 0)
        {
            playerSelector = LevelKit.TakeControl(_pratcise, _player[0], b);
        }

        // The camera frames the field once, from the middle between the spots (where the side's object
        // stands), and stays: it does not follow the ball here.
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        if (_camera)
        {
            _camera!.target = team.Transform;
            _camera.UpdatePosition(true);
            _camera.Freeze();
        }
        inputManager = LevelKit.SetupControls(_pratcise, PassOnly, Player(0), team, null, withTeams: false);
        LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(_def, false));
        _pratcise.PratciseFluff(0);
    }

    /// <summary>Restart's first step: the first attempt waits for its tap with footballer 0 to pass; a later one starts at once.</summary>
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
    /// The passer gets the ball, and with it the control, whoever holds it now: after a failed return pass
    /// or a retry the receiver may still hold it, and a pass from him would count as the passer's own.
    /// </summary>
    protected void BallToPasser()
    {
        if (Passer is not { } passer || !b)
        {
            return;
        }

        if (!ReferenceEquals(b!.Owner, passer))
        {
            b.Stop();
            passer.GiveBall(b);
        }

        _pratcise?.SwitchControlledPlayer(passer, true, true);
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        blocked = false;
    }

    /// <summary>The pass rules and the walls, once a frame while an attempt is played.</summary>
    protected override void Update()
    {
        if (blocked || !b)
        {
            return;
        }

        if (!b!.HasOwner && b.IsMoving)
        {
            ballFree = true;
        }

        if (!b.IsMoving && ballFree)
        {
            if (b.Owner is { } owner)
            {
                ballFree = false;
                if (Passer is { } passer && owner == passer)
                {
                    Fail();
                }
                else
                {
                    Success();
                }
            }
            else
            {
                Fail();
            }
        }

        WhileFree();
        UpdateWalls();
    }

    /// <summary>What a level adds to the pass rules while the ball is out; nothing by default.</summary>
    protected virtual void WhileFree()
    {
    }

    public abstract void UpdateWalls();

    /// <summary>Every wall slides on; one that leaves at the far end comes back in at the near one with a new row.</summary>
    protected void SlideWalls()
    {
        if (walls is null)
        {
            return;
        }

        foreach (var w in walls)
        {
            if (!w)
            {
                continue;
            }

            var p = w.Position;
            p.X += WallSpeed * Time.DeltaTime;
            if (p.X > WallEnd)
            {
                BuildRow(w);
                p.X = -p.X;
            }

            w.Position = p;
        }
    }

    /// <summary>Every wall gets a new row where it stands.</summary>
    protected void BuildRows()
    {
        foreach (var w in walls ?? [])
        {
            BuildRow(w);
        }
    }

    /// <summary>
    /// A new row of three to six dummies, facing one way or, while exactly one objective has been met,
    /// the other. The wall's zone is sized to the row, so only a ball that meets a dummy counts.
    /// </summary>
    protected void BuildRow(Transform w)
    {
        if (Zone(w) is not { } zone)
        {
            return;
        }

        int count = Kelvanor.Engine.Random.Range(MinDummies, MaxDummies + 1);
        zone.SetPanaci(count, _pratcise is null || _pratcise.ActualObjectives != 1);
        PassWallsArt.FitRow(zone);
    }

    /// <summary>Half the width a wall blocks: its dummies and a dummy's room more.</summary>
    public static float HalfWidth(PratciseCheckpoint zone) => (zone.PanaciActive + 1) * PratciseCheckpoint.PanakSpacing * 0.5f;

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blocked, true))
        {
            return;
        }

        firstPlayerBall = !firstPlayerBall;
        StopPlayers();
        AfterSuccess();
    }

    /// <summary>What a level adds once a success is reported; nothing by default.</summary>
    protected virtual void AfterSuccess()
    {
    }

    public override void Fail()
    {
        if (blocked)
        {
            return;
        }

        LevelKit.SetInput(false);
        _pratcise?.PratciseFailed();
        PaintSpots(z => z.RedColors());
        blocked = true;
        StopPlayers();
    }

    protected void PaintSpots(Action<PratciseCheckpoint> paint)
    {
        foreach (var s in playersPos ?? [])
        {
            if (Zone(s) is { } z)
            {
                paint(z);
            }
        }
    }

    /// <summary>Every footballer fully stopped, with force.</summary>
    public void StopPlayers()
    {
        foreach (var p in _player ?? [])
        {
            if (p)
            {
                p.StopAll(true);
            }
        }
    }

    /// <summary>Every footballer's running action cut short and he on his spot, at his own height, facing the spot's yaw.</summary>
    public virtual void RestartPlayerPosition()
    {
        for (int i = 0; i < (_player?.Length ?? 0) && i < (playersPos?.Length ?? 0); i++)
        {
            if (Player(i) is { } p && playersPos![i] is { } spot && spot)
            {
                p.Controller?.ForceStopAnimations();
                LevelKit.Place(p, spot);
            }
        }
    }

    /// <summary>The index of the footballer whose scene object this is, or -1.</summary>
    protected int IndexOf(GameObject obj)
    {
        for (int i = 0; i < (_player?.Length ?? 0); i++)
        {
            if (Player(i) is { } p && p.GameObject == obj)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Waits while footballer i moves, then turns him to his spot's yaw.</summary>
    public IEnumerator RotatePlayer(int i)
    {
        while (Player(i) is { } p && p.Controller is { } c && c.IsMoving())
        {
            yield return null;
        }

        if (Player(i) is { } f && playersPos is { } spots && i < spots.Length && spots[i])
        {
            f.SetAngle(spots[i].EulerAngles.Y);
        }
    }

    /// <summary>Waits while footballer i moves, then puts him on his spot and turns him.</summary>
    public IEnumerator ResetPlayer(int i)
    {
        while (Player(i) is { } p && p.Controller is { } c && c.IsMoving())
        {
            yield return null;
        }

        if (Player(i) is { } f && playersPos is { } spots && i < spots.Length && spots[i])
        {
            LevelKit.Place(f, spots[i]);
        }
    }

    internal override Kelvanor.PracticeLab.LevelBot? CreateBot() => new PassWallsBot(this);
}
