using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: slip past the guards of each zone to the finish.</summary>
public class MovementCareer3 : MovementRun
{
    /// <summary>Guards walk between these two z.</summary>
    public const float RunEndZ = 20f;

    /// <summary>Each restart moves a guard's lane by a whole number of these, from -5 to 5, three or more from the previous lane.</summary>
    public const float LaneStep = 2.5f;

    public const int MaxLane = 5;

    public const int MinLaneGap = 3;

    public PratciseCheckpoint[]? checkpoints;
    public Effects? arrow2;
    public Vector3[]? defaultPositions;
    internal SoccerPlayer[]? _enemyPlayers;

    /// <summary>The guards, once placed.</summary>
    public IReadOnlyList<SoccerPlayer>? Guards => _enemyPlayers;

    protected override IEnumerable<Effects?> Arrows => [arrow, arrow2];

    public override IEnumerable<SoccerPlayer> Obstacles => _enemyPlayers ?? [];

    protected override string Controls => "0/0/1/0/0/1";

    public override void Init(PratciseDefinition def)
    {
        defaultPositions = checkpoints?.Select(c => c.Transform.Position).ToArray();
        if (!SetUpRun(def) || checkpoints is null)
        {
            return;
        }

        _enemyPlayers = new SoccerPlayer[Math.Max(0, checkpoints.Length - 1)];
        for (int k = 0; k < _enemyPlayers.Length; k++)
        {
            _enemyPlayers[k] = SpawnObstacle(k + 2);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        RestartPlayerPosition();
        if (checkpoints is not null && defaultPositions is not null)
        {
            int? previous = null;
            for (int i = 0; i < checkpoints.Length; i++)
            {
                var zone = checkpoints[i];
                if (i == checkpoints.Length - 1)
                {
                    zone.WhiteColors();
                    continue;
                }

                zone.RedColors();
                int lane;
                do
                {
                    lane = Kelvanor.Engine.Random.Range(-MaxLane, MaxLane + 1);
                }
                while (previous is { } p && Math.Abs(lane - p) < MinLaneGap);
                previous = lane;
                zone.Transform.Position = defaultPositions[i] + new Vector3(0f, 0f, LaneStep * lane);
                if (_enemyPlayers is { } guards && i < guards.Length && guards[i])
                {
                    guards[i].StopMovement(false);
                    guards[i].SetPosition(zone.Transform.Position, true);
                }
            }
        }

        if (first)
        {
            FirstRunSteps();
        }
        else
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (blockAll)
        {
            return;
        }

        MoveEnemyPlayers();
        UpdateCheckpoints();
    }

    /// <summary>A guard standing still walks to one end of his run or the other.</summary>
    public void MoveEnemyPlayers()
    {
        foreach (var g in Obstacles)
        {
            if (g && g.Controller is { } c && !c.IsMoving())
            {
                float z = Kelvanor.Engine.Random.Range(0, 2) == 1 ? RunEndZ : -RunEndZ;
                var end = new Vector3(g.Position.X, g.Position.Y, z);

                // He turns to his run first, so that he walks his line instead of curving off it.
                c.LookAt(end);
                Walk(g, end);
            }
        }
    }

    /// <summary>Each guard carries his zone.</summary>
    public void UpdateCheckpoints()
    {
        if (checkpoints is null || _enemyPlayers is null)
        {
            return;
        }

        for (int i = 0; i < checkpoints.Length - 1 && i < _enemyPlayers.Length; i++)
        {
            if (_enemyPlayers[i] is { } g && g)
            {
                checkpoints[i].Transform.Position = new Vector3(g.Position.X, 0f, g.Position.Z);
            }
        }
    }
}
