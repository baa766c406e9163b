using Kelvanor.Engine;

/// <summary>Shooting level: hit the one lit target among several zones.</summary>
public class ShootingCareer2 : ShootingCareer1
{
    /// <summary>The lit target; the ball in it wins.</summary>
    public const int TargetCode = 1;

    /// <summary>The other zones of the set; the ball in one fails.</summary>
    public const int MissCode = 2;

    public PratciseCheckpoint[]? checkpoints;
    public PratciseCheckpoint[]? checkpoints2;

    /// <summary>The zones in play: the first set for the first objective, the second set after.</summary>
    internal PratciseCheckpoint[]? Active => _pratcise is { ActualObjectives: > 0 } ? checkpoints2 : checkpoints;

    public PratciseCheckpoint? Target => Active?.FirstOrDefault(z => z && z.IntData == TargetCode);

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        RestartPlayerPosition();
        ResetTargets();
        MeasureAimLine();
    }

    /// <summary>The target set of this objective lit, the other set gone.</summary>
    protected virtual void ResetTargets()
    {
        if (_pratcise!.ActualObjectives == 0)
        {
            SetCheckpoints(checkpoints, checkpoints2);
        }
        else
        {
            SetCheckpoints(checkpoints2, checkpoints);
        }
    }

    /// <summary>Zone n of the active set is lit (code 1), the rest red (code 2); the other set goes.</summary>
    public void SetCheckpoints(PratciseCheckpoint[]? active, PratciseCheckpoint[]? inactive)
    {
        int n = _pratcise?.ActualObjectives ?? 0;
        if (active is not null)
        {
            for (int i = 0; i < active.Length; i++)
            {
                var zone = active[i];
                zone.StopParticles();
                if (i == n)
                {
                    zone.GreenColors(false);
                    zone.IntData = TargetCode;
                }
                else
                {
                    zone.RedColors();
                    zone.IntData = MissCode;
                }

                zone.SpritesActive(zone.IntData == TargetCode, true);
                zone.GameObject.SetActive(true);
            }
        }

        foreach (var zone in inactive ?? [])
        {
            zone.GameObject.SetActive(false);
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!b || obj != b!.GameObject)
        {
            return;
        }

        if (checkpoint.IntData == TargetCode)
        {
            Success();
        }
        else if (checkpoint.IntData == MissCode)
        {
            Fail();
        }
    }

    /// <summary>Only a target decides; a ball behind a line without a goal fails.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (!goal && (behindGoal || aut))
        {
            Fail();
        }
    }

    protected override void Update()
    {
        if (!b || blockAll)
        {
            return;
        }

        if (!b!.HasOwner && !b.IsMoving)
        {
            Fail();
        }

        UpdateAimLine();
    }

    /// <summary>The burst of the zone just hit.</summary>
    protected override void ShowHit()
    {
        int met = _pratcise?.ActualObjectives ?? 0;
        var hit = met == 1 ? checkpoints?[0] : checkpoints2 is { } c && met - 1 < c.Length ? c[met - 1] : null;
        hit?.PlayParticles();
    }

    /// <summary>Every zone of the active set turns red.</summary>
    protected override void ShowMiss()
    {
        foreach (var zone in Active ?? [])
        {
            zone.RedColors();
        }
    }
}
