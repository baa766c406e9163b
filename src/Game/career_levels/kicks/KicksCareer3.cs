using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Target-kick level: the keeper kicks from his box upfield, and the ball must come to rest in the lit
/// zone, a new one for every objective. The right goal is hidden while he aims; a goal fails.
/// </summary>
public class KicksCareer3 : FreeKickLevel
{
    /// <summary>The ball spot moves up to this far along z, across the six-yard box.</summary>
    public const float SpotRoomZ = 14.5f;

    /// <summary>The lit zone is drawn anywhere this far either side of the middle.</summary>
    public const float TargetRoomZ = 23f;

    /// <summary>Zone codes: entering a forbidden one fails; a rest target counts once the ball lies in it.</summary>
    public const int ForbiddenCode = -1;

    public const int RestCode = 1;

    public Transform[]? checkpoints;
    public Transform? sparksParent;
    public Transform[]? sparks;
    public GameObject? branka;
    public bool fail;
    public int checkpointInt;

    public KicksCareer3() => block = true;

    protected override float ArrowYaw => 180f;

    internal override SoccerPlayer? Kicker => _player is [{ } p] && p ? p : null;

    /// <summary>The zone of the current objective, when the template has one.</summary>
    public PratciseCheckpoint? Target =>
        _pratcise && checkpoints is { } list && _pratcise!.ActualObjectives < list.Length && list[_pratcise.ActualObjectives] is { } t && t
            ? t.GetComponent<PratciseCheckpoint>()
            : null;

    public override void Init(PratciseDefinition def)
    {
        var game = PratciseGame.Instance;
        if (game)
        {
            InitParticles(sparks, game!.CelebrationParticlesPrefab);
        }

        if (Stadium.Instance is { } stadium && stadium && stadium.Branka(FieldSide.Right) is { } goal && goal && goal.Transform.Parent is { } holder)
        {
            branka = holder.GameObject;
            ShowGoal(false);
        }

        if (SetUpKicker(def) is not { } kicker)
        {
            return;
        }

        if (_pratcise!.GoalieMaterial is { } m)
        {
            kicker.SetMaterialTexture(m, Database.Teams.GetRandomGoalieJersey(out _, -1));
        }

        _player = [kicker];
        Bubbles(true);
        _pratcise.PratciseFluff(0);
    }

    private void ShowGoal(bool shown)
    {
        if (branka && branka!.ActiveSelf != shown)
        {
            branka.SetActive(shown);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first, true);
        BeginAiming(new Vector3(0f, 0f, Kelvanor.Engine.Random.Range(-SpotRoomZ, SpotRoomZ)));
        _pratcise.ShootingArrow?.Show();
        int current = _pratcise.ActualObjectives;
        for (int i = 0; checkpoints is not null && i < checkpoints.Length; i++)
        {
            if (checkpoints[i] is not { } zone || !zone)
            {
                continue;
            }

            zone.GetComponent<PratciseCheckpoint>()?.WhiteColors();
            if (i == current)
            {
                var p = zone.Position;
                zone.Position = new Vector3(p.X, p.Y, Kelvanor.Engine.Random.Range(-TargetRoomZ, TargetRoomZ));
                if (sparksParent)
                {
                    sparksParent!.Position = zone.Position;
                }
            }

            zone.GameObject.SetActive(i == current);
        }

        checkpointInt = 0;
        fail = false;
        ShowGoal(false);
    }

    public override void Next()
    {
        ShowGoal(false);
        base.Next();
    }

    protected override void Update()
    {
        if (block || !_pratcise || _pratcise!.Mode != PratciseGameMode.Normal)
        {
            return;
        }

        ShowGoal(true);
        if (!_b || fail || _b!.IsMoving)
        {
            return;
        }

        if (checkpointInt > 0)
        {
            Success();
        }
        else
        {
            Fail();
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (block)
        {
            return;
        }

        if (checkpoint.IntData == ForbiddenCode)
        {
            if (!fail)
            {
                Fail();
            }

            return;
        }

        checkpointInt = checkpoint.IntData;
        checkpoint.GreenColors(false);
    }

    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        // A forbidden zone left decides nothing, nor does a zone that nothing entered in this attempt:
        // the restart that lifts the ball out of one.
        if (block || checkpoint.IntData == ForbiddenCode || checkpointInt == 0)
        {
            return;
        }

        checkpointInt = 0;
        checkpoint.GreenColors(false);
        if (checkpoint.IntData != RestCode && !fail)
        {
            Success();
        }
    }

    /// <summary>Every way out of play fails, a goal too.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (goal || behindGoal || aut)
        {
            Fail();
        }
    }

    public override void Success()
    {
        if (!Report(true))
        {
            return;
        }

        fail = false;
        StopPlayers();
        Block();
    }

    public override void Fail()
    {
        if (!Report(false))
        {
            return;
        }

        fail = true;
        foreach (var zone in checkpoints ?? [])
        {
            if (zone && zone.GetComponent<PratciseCheckpoint>() is { } pc)
            {
                pc.RedColors();
            }
        }

        StopPlayers();
        Block();
    }

    /// <summary>The kicker stops at once, whatever he was doing.</summary>
    public void StopPlayers() => Kicker?.StopAll(true);
}
