using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The invaders mini-game: run the ball from the start to the finish zone while invaders keep walking
/// across from their spawn points to their targets, each carrying a red zone that must not be touched.
/// </summary>
public class Invaders : PratciseWithEmotions
{
    /// <summary>The first invader of each spawn point comes within this many seconds of play.</summary>
    public const float FirstSpawnMax = 1f;

    /// <summary>Afterwards each spawn point sends one every 2 to 3 seconds.</summary>
    public const float SpawnMin = 2f;

    public const float SpawnMax = 3f;

    /// <summary>An invader standing this close to a target point has arrived.</summary>
    public const float ArrivedDistance = 1f;

    public const int FinishCode = 2;

    public const int InvaderCode = 1;

    public const int InvaderNumber = 2;

    /// <summary>Invaders' yaw as they appear.</summary>
    public const float SpawnYaw = -90f;

    /// <summary>The invader's zone hangs this far below his origin, so its box stands on the grass around him.</summary>
    public static readonly Vector3 ZoneOffset = new(0f, -2.3f, 0f);

    /// <summary>The invaders' walk: slow to start, a little brisker than a jog.</summary>
    public const float WalkMin = 0.25f;

    public const float WalkMax = 1.1f;

    public const float ArrowsWaiting = 0.5f;

    public Team? team;
    public Transform? startPos;
    public PratciseCheckpoint? checkpointPrefab;
    public PratciseCheckpoint? finishCheckpoint;
    public Transform[]? spawnPointPos;
    public Transform[]? directionPos;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects[]? arrows;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public List<SoccerPlayer> invaders = new();
    public float[]? timers;
    public bool blockAll = true;

    internal override Kelvanor.PracticeLab.LevelBot? CreateBot() => new InvadersBot(this);

    internal SoccerPlayer? Footballer => _player is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        InitParticles(sparks, _pratcise?.CelebrationParticlesPrefab);
        invaders.Clear();
        int n = spawnPointPos?.Length ?? 0;
        timers = new float[n];
        for (int i = 0; i < n; i++)
        {
            timers[i] = Kelvanor.Engine.Random.Range(0f, FirstSpawnMax);
        }

        if (Kelvanor.Engine.Random.Range(0, 2) == 1)
        {
            Mirror(spawnPointPos);
            Mirror(directionPos);
        }

        if (_pratcise is null || team is null)
        {
            return;
        }

        var footballer = LevelKit.SpawnOne(_pratcise, startPos, team, true, 1);
        _player = team.players = [footballer];
        team.Setup(1, TeamSide.Home, FieldSide.Left);
        playerSelector = LevelKit.TakeControl(_pratcise, footballer, _pratcise.Ball);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTilt, footballer.Transform);
        LevelKit.SetupControls(_pratcise, LevelKit.Controls.Parse("0/0/1/0/0/1"), footballer, team, null, withTeams: false);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        foreach (var a in arrows ?? [])
        {
            a.SetAlphaLerp(1f, true);
        }
    }

    private static void Mirror(Transform[]? points)
    {
        foreach (var p in points ?? [])
        {
            var l = p.LocalPosition;
            p.LocalPosition = new Vector3(l.X, l.Y, -l.Z);
        }
    }

    protected override void Update()
    {
        if (!blockAll)
        {
            UpdateObjects();
        }
    }

    public void UpdateObjects()
    {
        invaders.RemoveAll(inv =>
        {
            if (!inv)
            {
                return true;
            }

            bool moving = inv.Controller is { } c && c.IsMoving();
            if (!moving && directionPos is not null && directionPos.Any(d => Vector3.Distance(inv.Position, d.Position) < ArrivedDistance))
            {
                EngineObject.Destroy(inv.GameObject);
                return true;
            }

            return false;
        });
        SpawnInvader();
    }

    public void SpawnInvader()
    {
        if (_pratcise is null || team is null || spawnPointPos is null || timers is null || directionPos is null)
        {
            return;
        }

        for (int i = 0; i < spawnPointPos.Length && i < timers.Length; i++)
        {
            timers[i] -= Time.DeltaTime;
            if (timers[i] > 0f)
            {
                continue;
            }

            var source = _pratcise.PlayerPrefab;
            if (source is null)
            {
                return;
            }

            var inv = EngineObject.Instantiate(source, team.Transform, false);
            inv.SetupDataPratcise(team, InvaderNumber);
            LevelKit.Dress(_pratcise, inv, false);
            inv.SetPosition(spawnPointPos[i].Position, true);
            inv.SetAngle(SpawnYaw);
            if (checkpointPrefab)
            {
                var zone = EngineObject.Instantiate(checkpointPrefab!, inv.Transform, false);
                zone.Transform.LocalPosition = ZoneOffset;
                zone.GameObject.SetActive(true);
                zone.RedColors();
                zone.IntData = InvaderCode;
            }

            invaders.Add(inv);
            timers[i] = Kelvanor.Engine.Random.Range(SpawnMin, SpawnMax);
            StartCoroutine(MoveInvader(inv, directionPos[i].Position));
        }
    }

    public IEnumerator MoveInvader(SoccerPlayer invader, Vector3 pos)
    {
        yield return null;
        if (invader && !blockAll)
        {
            invader.MoveAndChangeState(pos, false);
            invader.Controller?.SetMovementSpeed(WalkMin, WalkMax, true);
        }
    }

    public void StopPlayers()
    {
        foreach (var inv in invaders)
        {
            if (inv)
            {
                inv.StopMovement(false);
            }
        }
    }

    /// <summary>Only the footballer counts: the finish wins, any other zone loses.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blockAll)
        {
            RunToZone.Touched(this, Footballer, checkpoint, obj, FinishCode);
        }
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        if (blockAll || _pratcise is null)
        {
            return;
        }

        RunToZone.Report(_pratcise, Footballer, success, false);
        blockAll = true;
        StopPlayers();
        if (success)
        {
            finishCheckpoint?.GreenColors(false);
        }
        else
        {
            finishCheckpoint?.RedColors();
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        RunToZone.Play(_pratcise, arrows, ArrowsWaiting);
        blockAll = false;
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            RunToZone.FirstRestart(_pratcise, arrows, ArrowsWaiting);
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        ResetObjects();
    }

    public void RestartPlayerPosition()
    {
        if (_pratcise is not null)
        {
            RunToZone.PlaceRunner(_pratcise, Footballer, startPos);
        }
    }

    /// <summary>The finish back to white and every invader gone; the spawn clocks run on from where they were.</summary>
    public void ResetObjects()
    {
        finishCheckpoint?.WhiteColors();
        foreach (var inv in invaders)
        {
            if (inv)
            {
                EngineObject.Destroy(inv.GameObject);
            }
        }

        invaders.Clear();
    }
}
