/*
 * Adds a moving wall and walking patrols to the inherited run-to-a-zone drill. Init spawns the
 * runner and one patrol for each moving zone, ResetObjects puts the wall, patrols and colours back
 * for an attempt, and UpdateObjects moves everything by one step. The patrols are ordinary
 * footballers sent between two spots, and Follow drags each one's zone along. Patrols, their zones
 * and their two end spots are matched by index.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The death-of-wall mini-game: run the ball to the goal zone ahead of a red wall that keeps advancing,
/// past patrols walking to and fro with red zones and past fixed red zones; any red zone loses.
/// </summary>
public class DeathOfWall : RunToZone
{
    public const int GoalCode = 2;

    /// <summary>Units a second the wall advances along its own x.</summary>
    public const float WallSpeed = 10f;

    /// <summary>Where the wall starts each attempt, in its parent's space.</summary>
    public static readonly Vector3 WallStart = new(-290f, 0f, 0f);

    /// <summary>The patrols' walk.</summary>
    public const float WalkMin = 0.25f;

    public const float WalkMax = 0.75f;

    public PratciseCheckpoint? wall;
    /// <summary>
    /// Entry 0 must be the goal zone: ResetObjects paints it green and the others red, and
    /// ShowOutcome turns it red after a loss.
    /// </summary>
    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint[]? movingCheckpoints;
    public Transform[]? fromPos;
    public Transform[]? toPos;
    public SoccerPlayer[]? badPlayers;

    /// <summary>
    /// The template gives the goal zone this code and the red zones -1, which tells winning from
    /// losing contact.
    /// </summary>
    protected override int FinishZoneCode => GoalCode;

    protected override bool ForceStopOnEnd => true;

    public override void Init(PratciseDefinition def)
    {
        Begin(def);
        // Without a runner no patrols are made and badPlayers is left as it was, so the loops
        // below allow for null.
        if (SpawnRunner() is not { } footballer)
        {
            return;
        }

        var game = _pratcise!;
        int n = movingCheckpoints?.Length ?? 0;
        badPlayers = new SoccerPlayer[n];
        for (int j = 0; j < n; j++)
        {
            badPlayers[j] = LevelKit.SpawnOne(game, fromPos is { } f && j < f.Length ? f[j] : null, team!, false, j + 2);
        }

        team!.players = _player;
        TakeRunner(game, footballer, def, ArrowsWaiting);
        game.PratciseFluff(0);
    }

    public override void UpdateObjects()
    {
        for (int i = 0; badPlayers is not null && i < badPlayers.Length; i++)
        {
            var p = badPlayers[i];
            if (!p || fromPos is null || toPos is null || i >= fromPos.Length || i >= toPos.Length)
            {
                continue;
            }

            if (!(p.Controller is { } c && c.IsMoving()))
            {
                var from = fromPos[i].Position;
                var to = toPos[i].Position;
                // Only a patrol that has stopped gets an order, to the farther end. Standing at z
                // -37.5 between -38 and 38 he is 0.5 from one and 75.5 from the other, so he walks
                // to 38 even though he stopped short.
                var dest = Vector3.Distance(p.Position, from) < Vector3.Distance(p.Position, to) ? to : from;
                p.MoveAndChangeState(dest, false);
                p.Controller?.SetMovementSpeed(WalkMin, WalkMax, true);
            }

            // Runs on every update, also in mid-walk, or the zone would stay behind its patrol.
            Follow(i);
        }

        if (wall)
        {
            var w = wall!.Transform;
            // Scaled by frame time, so the pace does not depend on frame rate: a 0.02 second frame
            // moves it 0.2.
            w.Position += w.Right * (WallSpeed * Time.DeltaTime);
        }
    }

    /// <summary>Moving zone i stands under its patrol, keeping its own height.</summary>
    private void Follow(int i)
    {
        if (movingCheckpoints is { } zones && i < zones.Length && zones[i] && badPlayers is { } bad && i < bad.Length && bad[i])
        {
            var at = zones[i].Transform.Position;
            zones[i].Transform.Position = new Vector3(bad[i].Position.X, at.Y, bad[i].Position.Z);
        }
    }

    protected override void ShowOutcome(bool success)
    {
        if (!success && checkpoints is [{ } goal, ..] && goal)
        {
            goal.RedColors();
        }
    }

    public override void StopPlayers()
    {
        foreach (var p in badPlayers ?? [])
        {
            if (p)
            {
                p.StopMovement(false);
            }
        }
    }

    public override void ResetObjects()
    {
        if (wall)
        {
            wall!.RedColors();
            // Local to the parent, which the template puts at x 145: the centre starts at -145 and
            // the front edge at -125, 45 behind the runner's start, or 4.5 seconds at WallSpeed.
            wall.Transform.LocalPosition = WallStart;
        }

        for (int i = 0; badPlayers is not null && i < badPlayers.Length; i++)
        {
            if (badPlayers[i] && fromPos is { } f && i < f.Length)
            {
                badPlayers[i].SetPosition(f[i].Position, true);
            }

            if (movingCheckpoints is { } m && i < m.Length && m[i])
            {
                m[i].RedColors();
            }

            // Comes after the patrol is put back, so that his zone lands on the start spot with
            // him.
            Follow(i);
        }

        for (int i = 0; checkpoints is not null && i < checkpoints.Length; i++)
        {
            if (i == 0)
            {
                checkpoints[i].GreenColors(false);
            }
            else
            {
                checkpoints[i].RedColors();
            }
        }
    }
}
