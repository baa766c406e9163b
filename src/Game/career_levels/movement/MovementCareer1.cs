/*
 * Runs a level whose zones must be entered in index order. Init stores the zones' resting
 * positions, Restart shifts them along z and resets the counter, and UpdateProgress compares a
 * reporting zone's IntData with that counter, then advances it or ends the attempt. Init has to
 * come before Restart, which returns early while _pratcise is null. The inherited blockAll flag
 * makes UpdateProgress ignore reports until Play clears it.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>Movement level: run with the ball through the zones in order.</summary>
public class MovementCareer1 : MovementCourse
{
    /// <summary>Each restart moves a zone by a whole number of these along z, from -2 to 2 of them.</summary>
    public const float ShiftStep = 7.5f;

    public const int MaxShift = 2;

    /// <summary>The visible zone's outline and fill alphas.</summary>
    public const float OutlineAlpha = 1f;

    public const float FillAlpha = 0.27f;

    public Team? team;
    public PratciseCheckpoint[]? checkpoints;
    public Vector3[]? defaultPositions;
    internal int _expectedCheckpointNum;

    /// <summary>The number of the zone to reach next.</summary>
    public int ExpectedCheckpoint => _expectedCheckpointNum;

    public override void Init(PratciseDefinition def)
    {
        // Taken before any zone moves, so every restart offsets from the same base and shifts
        // don't add up.
        defaultPositions = checkpoints?.Select(c => c.Transform.Position).ToArray();
        if (SetUp(def, team, Core.CameraModeDefault, "0/0/0/0/0/1") is not null)
        {
            _pratcise!.PratciseFluff(0);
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
            FirstSteps();
        }
        else
        {
            Play();
        }

        RestartPlayerPosition();
        _expectedCheckpointNum = 0;
        if (checkpoints is null || defaultPositions is null)
        {
            return;
        }

        int? previous = null;
        for (int i = 0; i < checkpoints.Length; i++)
        {
            var zone = checkpoints[i];
            zone.Unmark();
            zone.WhiteColors();
            if (i < checkpoints.Length - 1)
            {
                zone.StopParticles();
                int d;
                // Redraws until the shift differs from the previous zone's, so two shifted
                // neighbours never line up: after 2 (z + 15) the next gets -2 to 1.
                do
                {
                    d = Kelvanor.Engine.Random.Range(-MaxShift, MaxShift + 1);
                }
                while (previous == d);
                previous = d;
                zone.Transform.Position = defaultPositions[i] + new Vector3(0f, 0f, ShiftStep * d);
            }

            if (i == 0)
            {
                zone.SetAlpha(OutlineAlpha, FillAlpha, true);
            }
            else
            {
                // Later zones stay transparent until UpdateProgress fades them in.
                zone.SetAlpha(0f, 0f, true);
            }
        }
    }

    /// <summary>Anything entering counts, the footballer or the ball; only the next zone can report.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || checkpoints is null)
        {
            return;
        }

        // IntData has to equal the zone's index in checkpoints: with 2 expected, a report from 1
        // or 3 fails the attempt.
        if (checkpoint.IntData != _expectedCheckpointNum)
        {
            Fail();
            checkpoint.RedColors();
            return;
        }

        checkpoint.Mark();
        if (_expectedCheckpointNum >= 1)
        {
            checkpoints[_expectedCheckpointNum - 1].PlayParticles();
        }

        // With five zones the last is reached at 4 + 1 == 5; the counter then stays at 4, so the
        // index below can't pass the end.
        if (_expectedCheckpointNum + 1 == checkpoints.Length)
        {
            Success();
        }
        else
        {
            _expectedCheckpointNum++;
            checkpoints[_expectedCheckpointNum].FadeIn(OutlineAlpha, FillAlpha);
        }

        checkpoint.GreenColors(false);
    }
}
