using System.Collections;
using Kelvanor.Engine;

/// <summary>The pass drill: pass between footballers on their spots without anyone leaving his spot.</summary>
public class PassPratcise : PratciseData
{
    /// <summary>After a success the footballer on the ball runs on this long before he stops.</summary>
    public const float HolderStopDelay = 0.25f;

    public Transform[]? playersPos;
    public Team? team;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    internal SoccerPlayer[]? _players;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool ballFree;
    public bool fail;
    public bool blocked;

    public IReadOnlyList<SoccerPlayer> Footballers => _players ?? [];

    private SoccerPlayer? Footballer(int i) => _players is { } p && i >= 0 && i < p.Length && p[i] ? p[i] : null;

    private Transform? SpotOf(int i) => playersPos is { } s && i >= 0 && i < s.Length ? s[i] : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null)
        {
            return;
        }

        (_players, playerSelector, inputManager, _camera) = PassKit.SetUp(_pratcise, playersPos, team, PassKit.PassAndMove);
        b = _pratcise.Ball;
        LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
    }

    public override void Play()
    {
        if (_pratcise is not null)
        {
            LevelKit.Play(_pratcise);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            LevelKit.SetInput(false);
            PassKit.StopAll(_players);
            for (int i = 0; i < (_players?.Length ?? 0); i++)
            {
                PlaceOnSpot(i);
            }

            _pratcise.Bubble?.Show();
        }
        else
        {
            Play();
            RestartPlayerPosition(fail);
        }

        foreach (var spot in playersPos ?? [])
        {
            PassKit.ZoneOf(spot)?.GreenColors(false);
        }

        ballFree = false;
        fail = false;
        blocked = false;
        if (Footballer(0) is { } first0)
        {
            LevelKit.ReturnBall(b, first0);
        }
    }

    /// <summary>
    /// After a failure everybody is back on his spot at once. After a success the footballer on the ball
    /// is put back once he has stopped, and the others run back to their spots, without sprinting.
    /// </summary>
    public void RestartPlayerPosition(bool fail)
    {
        for (int i = 0; i < (_players?.Length ?? 0); i++)
        {
            if (Footballer(i) is not { } p || SpotOf(i) is not { } spot)
            {
                continue;
            }

            if (fail)
            {
                PlaceOnSpot(i);
            }
            else if (p.HasBall)
            {
                StartCoroutine(ResetPlayer(i));
            }
            else
            {
                p.MoveAndChangeState(spot.Position, false);
                StartCoroutine(RotatePlayer(i));
            }
        }
    }

    private void PlaceOnSpot(int i)
    {
        if (Footballer(i) is { } p && SpotOf(i) is { } spot)
        {
            LevelKit.Place(p, spot);
        }
    }

    /// <summary>Waits while footballer <paramref name="i"/> runs, then turns him to his spot's yaw.</summary>
    public IEnumerator RotatePlayer(int i) => PassKit.TurnWhenStopped(Footballer(i), SpotOf(i));

    /// <summary>Waits while footballer <paramref name="i"/> runs, then puts him on his spot facing its yaw.</summary>
    public IEnumerator ResetPlayer(int i) => PassKit.PlaceWhenStopped(Footballer(i), SpotOf(i));

    protected override void Update()
    {
        if (b && !fail)
        {
            PassKit.Judge(this, b!, ref ballFree);
        }
    }

    /// <summary>A footballer stepping out of his own spot fails, and his spot turns red.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blocked || PassKit.IndexOf(_players, obj) != checkpoint.IntData)
        {
            return;
        }

        Fail();
        checkpoint.RedColors();
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        if (!LevelKit.End(_pratcise, ref blocked, success))
        {
            return;
        }

        fail = !success;
        StopPlayers();
    }

    /// <summary>The footballer on the ball runs on a moment before he stops; everybody else stops at once.</summary>
    public void StopPlayers() => PassKit.StopHolderAfter(_players, HolderStopDelay, false);
}
