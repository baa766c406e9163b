/*
 * Sends footballers carrying red zones down random lanes while the user heads for the finish.
 * Update, idle while blockAll is set, first drops invaders that are gone, then lets SpawnInvader
 * run the timer down and add one, whose walk starts a frame later in MoveInvader. The enemies list
 * decides removal and spawn distance, and as Obstacles it is what the inherited StopPlayers halts.
 * Touches are judged by the inherited UpdateProgress through the zone's IntData.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: reach the finish between the borders while invaders cross the pitch.</summary>
public class MovementCareer2 : MovementRun
{
    /// <summary>Invaders past this x have crossed the pitch and go.</summary>
    public const float GoneX = -85f;

    /// <summary>
    /// Lies beyond GoneX, so an invader crosses the removal line before his walk ends.
    /// </summary>
    public const float WalkToX = -90f;

    /// <summary>Lanes are this far apart along z, from -5 to 5 of them.</summary>
    public const float LaneStep = 2.5f;

    public const int MaxLane = 5;

    public const float FirstX = 10f;
    public const float SecondX = 70f;
    public const float LaterX = 80f;

    public const float MinWait = 3f;
    public const float MaxWait = 5f;

    /// <summary>The zone an invader carries hangs this far below his origin; its template lifts its parts to match.</summary>
    public const float ZoneDrop = -2.4f;

    /// <summary>
    /// Differs from FinishCode (1), so touching an invader's zone fails the attempt.
    /// </summary>
    public const int InvaderCode = 2;

    public const float InvaderYaw = -90f;

    public PratciseCheckpoint? finishCheckpoint;
    public PratciseCheckpoint? checkpointPrefab;
    public float timer;
    public List<SoccerPlayer> enemies = new();

    public override IEnumerable<SoccerPlayer> Obstacles => enemies;

    public override void Init(PratciseDefinition def)
    {
        enemies.Clear();
        SetUpRun(def);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        if (first)
        {
            FirstRunSteps();
        }
        else
        {
            Play();
        }

        foreach (var e in enemies)
        {
            if (e)
            {
                EngineObject.Destroy(e.GameObject);
            }
        }

        enemies.Clear();
        finishCheckpoint?.WhiteColors();
        // At zero, the first invader appears on the first Update after play starts.
        timer = 0f;
        RestartPlayerPosition();
    }

    protected override void Update()
    {
        if (blockAll)
        {
            return;
        }

        // Runs backwards because RemoveAt moves later entries down, and a forward loop would skip
        // one.
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if (!enemies[i] || enemies[i].Position.X < GoneX)
            {
                if (enemies[i])
                {
                    EngineObject.Destroy(enemies[i].GameObject);
                }

                enemies.RemoveAt(i);
            }
        }

        SpawnInvader();
    }

    public void SpawnInvader()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f || _pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        int lane = Kelvanor.Engine.Random.Range(-MaxLane, MaxLane + 1);
        int n = enemies.Count;
        var invader = SpawnObstacle(2);
        // Depends on how many invaders are listed now, not on how many were ever spawned: none
        // gives 10, one gives 70, more give 80.
        float x = n == 0 ? FirstX : n == 1 ? SecondX : LaterX;
        invader.SetPosition(new Vector3(x, 0f, LaneStep * lane), true);
        invader.SetAngle(InvaderYaw);
        if (checkpointPrefab)
        {
            var zone = EngineObject.Instantiate(checkpointPrefab!, invader.Transform, false);
            zone.Transform.LocalPosition = new Vector3(0f, ZoneDrop, 0f);
            zone.parent = this;
            zone.IntData = InvaderCode;
            zone.RedColors();
            zone.GameObject.SetActive(true);
        }

        // A zero wait after an invader spawned into an empty list brings the next on the following
        // unblocked Update; other gaps last 3 to 5 seconds.
        timer = n == 0 ? 0f : Kelvanor.Engine.Random.Range(MinWait, MaxWait);
        enemies.Add(invader);
        StartCoroutine(MoveInvader(invader, new Vector3(WalkToX, 0f, LaneStep * lane)));
    }

    public IEnumerator MoveInvader(SoccerPlayer invader, Vector3 pos)
    {
        // During this one-frame wait he may be destroyed or the attempt may end, hence the check
        // after it.
        yield return null;
        if (invader && !blockAll)
        {
            Walk(invader, pos);
        }
    }
}
