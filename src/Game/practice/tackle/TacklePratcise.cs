using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The tackle drill: a runner sets off with the ball for the target zone and the user must win it. The
/// ball in the user's possession wins; the runner reaching the zone with it, a loose ball lying on the
/// grass for 4 s in all, or the ball out of play loses.
/// </summary>
public class TacklePratcise : PratciseData
{
    /// <summary>Seconds a lost ball may lie free on the grass, in all, before the attempt is lost.</summary>
    public const float FreeBallTimeout = 4f;

    /// <summary>The runner starts anywhere this far either side of the pitch's middle along z.</summary>
    public const float StartRoomZ = 40f;

    public Transform[]? playersPos;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    internal SoccerPlayer[]? _player;
    internal SoccerPlayer[]? _enemyPlayer;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool hasTimer;
    public float failTimer;
    public bool blockAll = true;

    /// <summary>The runner refused his order to set off (he was still down from a tackle) and is yet to go.</summary>
    private bool _runPending;

    public SoccerPlayer? Defender => _player is [{ } p] && p ? p : null;

    public SoccerPlayer? Runner => _enemyPlayer is [{ } p] && p ? p : null;

    private PratciseCheckpoint? Target => playersPos is { Length: >= 3 } s && s[2] ? s[2].GetComponent<PratciseCheckpoint>() : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null || playersPos is not { Length: >= 3 })
        {
            return;
        }

        var defender = LevelKit.SpawnOne(_pratcise, playersPos[0], teamA, true, 1);
        var runner = LevelKit.SpawnOne(_pratcise, playersPos[1], teamB, false, 2);
        _player = teamA.players = [defender];
        _enemyPlayer = teamB.players = [runner];
        LevelKit.StandardSides(teamA, teamB);
        b = _pratcise.Ball;
        if (b)
        {
            runner.GiveBall(b);
        }

        defender.SetIsPlayerControlled(true);
        defender.Controller?.EnableArrow(true);
        defender.Controller?.indicators?.SetIsTackler(true);
        playerSelector = _pratcise.PlayerSelector;
        playerSelector?.SetAnchor(defender.Controller?.selectorTransform);
        enemyPlayerSelector = _pratcise.EnemyPlayerSelector;
        enemyPlayerSelector?.SetAnchor(runner.Controller?.selectorTransform);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTiltNoFocus, runner.Transform);
        inputManager = LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("0/1/0/0/0/1"), defender, teamA, teamB);
        LevelKit.Controls.Parse("0/1/0/0/0/1").ApplyTo(inputManager);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
    }

    protected override void Update()
    {
        if (!b || blockAll || Defender is not { } defender || Runner is not { } runner)
        {
            return;
        }

        if (defender.HasBall)
        {
            Success();
            return;
        }

        // A runner tackled in the last attempt may still be finding his feet when the next begins, and
        // then he refused the order to set off: he sets off as soon as he can.
        if (_runPending && runner.HasBall && playersPos is { Length: >= 3 } && runner.MoveAndChangeState(playersPos[2].Position, false))
        {
            _runPending = false;
        }

        if (!runner.HasBall && !hasTimer)
        {
            hasTimer = true;
            runner.StopMovement(false);
        }

        // Spells of a loose ball on the grass add up over the attempt.
        if (hasTimer && !b!.HasOwner && b._hriskoHit)
        {
            failTimer += Time.DeltaTime;
            if (failTimer >= FreeBallTimeout)
            {
                hasTimer = false;
                Fail();
            }
        }
    }

    /// <summary>The runner carrying the ball into the target loses the attempt.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blockAll && Runner is { } runner && obj == runner.GameObject && runner.HasBall)
        {
            Fail();
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        if (_pratcise.Bubble is { } bubble && bubble && !bubble.IsHidden && _camera && Defender is { } d)
        {
            _camera!.target = d.Transform;
        }

        LevelKit.Play(_pratcise);
        if (Runner is { } runner && playersPos is { Length: >= 3 })
        {
            _runPending = !runner.MoveAndChangeState(playersPos[2].Position, false);
        }

        blockAll = false;
    }

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        Runner?.StopMovement(false);
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, false))
        {
            return;
        }

        Defender?.StopMovement(false);
        Target?.RedColors();
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null || Defender is not { } defender || Runner is not { } runner || playersPos is not { Length: >= 3 })
        {
            return;
        }

        if (!runner.HasBall && b)
        {
            runner.StopMovement(false);
            runner.GiveBall(b);
        }

        if (first)
        {
            LevelKit.SetInput(false);
            _pratcise.Bubble?.Show();
            blockAll = true;
        }
        else
        {
            Play();
        }

        hasTimer = false;
        failTimer = 0f;
        Target?.GreenColors(false);
        defender.StopMovement(false);
        LevelKit.Place(defender, playersPos[0]);
        var line = playersPos[1];
        runner.SetPosition(new Vector3(line.Position.X, line.Position.Y, Kelvanor.Engine.Random.Range(-StartRoomZ, StartRoomZ)), false);
        runner.SetAngle(line.EulerAngles.Y);
    }
}
