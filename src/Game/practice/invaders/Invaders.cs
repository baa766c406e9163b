using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The invaders mini-game: run the ball from the start to the finish zone while invaders keep walking
/// across from their spawn points to their targets, each carrying a red zone that must not be touched.
/// </summary>
public class Invaders : RunToZone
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

    public PratciseCheckpoint? checkpointPrefab;
    public PratciseCheckpoint? finishCheckpoint;
    public Transform[]? spawnPointPos;
    public Transform[]? directionPos;
    public List<SoccerPlayer> invaders = new();
    public float[]? timers;

    protected override int FinishZoneCode => FinishCode;

    protected override bool ForceStopOnEnd => false;

    public override void Init(PratciseDefinition def)
    {
        Begin(def);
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

        if (SpawnRunner() is { } footballer)
        {
            TakeRunner(_pratcise!, footballer, def, 1f);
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

    public override void UpdateObjects()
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

    public override void StopPlayers()
    {
        foreach (var inv in invaders)
        {
            if (inv)
            {
                inv.StopMovement(false);
            }
        }
    }

    protected override void ShowOutcome(bool success)
    {
        if (success)
        {
            finishCheckpoint?.GreenColors(false);
        }
        else
        {
            finishCheckpoint?.RedColors();
        }
    }

    /// <summary>The finish back to white and every invader gone; the spawn clocks run on from where they were.</summary>
    public override void ResetObjects()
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
