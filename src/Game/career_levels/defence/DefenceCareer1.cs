using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Defence level: stop one attacker before he reaches his destination.</summary>
public class DefenceCareer1 : PratciseWithEmotions
{
    /// <summary>The attacker starts anywhere this far either side of the pitch's middle along z.</summary>
    public const float StartRoomZ = 30f;

    public Transform[]? playersPos;
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    public PlayerSelector? enemyPlayerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;

    public SoccerPlayer? Defender => _player is [{ } p] && p ? p : null;

    public SoccerPlayer? Attacker => _enemyPlayer is [{ } p] && p ? p : null;

    public PratciseCheckpoint? Target => playersPos is { Length: >= 3 } s && s[2] ? s[2].GetComponent<PratciseCheckpoint>() : null;

    /// <summary>The six digits of the level's controls: the tackle on shoot here.</summary>
    protected virtual string Controls => "0/1/0/0/0/1";

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null || playersPos is not { Length: >= 3 })
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var defender = LevelKit.SpawnOne(_pratcise, playersPos[0], teamA, true, 1);
        var attacker = LevelKit.SpawnOne(_pratcise, playersPos[1], teamB, false, 2);
        _player = teamA.players = [defender];
        _enemyPlayer = teamB.players = [attacker];
        LevelKit.StandardSides(teamA, teamB);
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, defender, null);
        if (b)
        {
            attacker.GiveBall(b);
        }

        enemyPlayerSelector = _pratcise.EnemyPlayerSelector;
        enemyPlayerSelector?.SetAnchor(attacker.Controller?.selectorTransform);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTiltNoFocus, attacker.Transform);

        inputManager = LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse(Controls), defender, teamA, teamB);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        _pratcise.PratciseFluff(0);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (Attacker is { } a && b && !a.HasBall)
        {
            a.StopAll(true);
            a.Controller?.ForceStopAnimations();
            b!.Stop();
            a.GiveBall(b);
        }

        if (first)
        {
            LevelKit.FirstRestart(_pratcise, true);
            blockAll = true;
        }
        else
        {
            Play();
        }

        Target?.GreenColors(false);
        RestartPlayerPosition();
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        // From the first play on the camera follows the defender (the controller may have put the
        // description away before this runs, so it is not asked whether it still shows).
        if (_camera && Defender is { } d)
        {
            _camera!.target = d.Transform;
        }

        LevelKit.Play(_pratcise);
        StartRun();
        blockAll = false;
    }

    /// <summary>The attacker's run starts; this level re-orders him until he runs.</summary>
    protected virtual void StartRun() => Move();

    public override void Success()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, true))
        {
            return;
        }

        StopPlayers();
    }

    public override void Fail()
    {
        if (!LevelKit.End(_pratcise, ref blockAll, false))
        {
            return;
        }

        StopPlayers();
        Target?.RedColors();
    }

    /// <summary>The attacker bringing the ball into a zone fails; so does anything in a forbidden one.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blockAll && Attacker is { } a && a.GameObject == obj && a.HasBall)
        {
            Fail();
        }

        if (checkpoint.IntData == -1)
        {
            Fail();
        }
    }

    /// <summary>Any loss of the ball by the attacker wins.</summary>
    protected override void Update()
    {
        if (b && !blockAll && Attacker is { } a && !a.HasBall)
        {
            a.StopMovement(false);
            Success();
        }
    }

    public virtual void StopPlayers()
    {
        Defender?.StopAll(true);
        Attacker?.StopAll(true);
    }

    public void RestartPlayerPosition()
    {
        if (playersPos is not { Length: >= 3 })
        {
            return;
        }

        if (Defender is { } d)
        {
            d.Controller?.ForceStopAnimations();
            LevelKit.Place(d, playersPos[0]);
        }

        if (Attacker is { } a)
        {
            a.Controller?.ForceStopAnimations();
            var line = playersPos[1].Position;
            a.SetPosition(new Vector3(line.X, line.Y, Kelvanor.Engine.Random.Range(-StartRoomZ, StartRoomZ)), true);
            a.SetAngle(playersPos[1].EulerAngles.Y);
        }

        // The footballers jump back; so does the camera, so the next attempt starts in view.
        if (_camera)
        {
            _camera!.ForceUpdate();
        }
    }

    public void Move() => StartCoroutine(MoveRoutine());

    /// <summary>Orders the attacker to his destination every frame until he runs.</summary>
    private IEnumerator MoveRoutine()
    {
        yield return null;
        if (Attacker is not { } a || playersPos is not { Length: >= 3 } || a.Controller is { } c && c.IsMoving())
        {
            yield break;
        }

        a.MoveAndChangeState(playersPos[2].Position, false);
        Move();
    }
}
