using System.Numerics;
using Kelvanor.Engine;

/// <summary>Shooting level: score past a wall of dummies that grows with every objective.</summary>
public class ShootingCareer4 : ShootingLevel
{
    /// <summary>The shooting area, which the shooter must not leave.</summary>
    public const int AreaCode = 1;

    /// <summary>The wall's zones: the ball in one fails.</summary>
    public const int WallCode = 2;

    /// <summary>The shooter starts this far behind the area's middle.</summary>
    public const float StartBehind = 5f;

    /// <summary>The wall stands at x 80 moved by [-2.5, 5], and anywhere in [-5, 5] along z.</summary>
    public const float WallX = 80f;

    public Transform? panaciTr;
    public GameObject[]? panaci;
    public PratciseCheckpoint? failCheckpoint;

    public override void Init(PratciseDefinition def)
    {
        if (SetUpShooter(def, null) is not null)
        {
            Bubbles();
            _pratcise!.PratciseFluff(0);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        int n = _pratcise.ActualObjectives;
        if (panaci is not null)
        {
            for (int i = 0; i < panaci.Length; i++)
            {
                panaci[i]?.SetActive(i <= n + 1);
            }
        }

        RestartPlayerPosition();
        failCheckpoint?.GreenColors(false);
        ResetGoalZone();

        if (panaciTr)
        {
            float rx = Kelvanor.Engine.Random.Range(-2.5f, 5f);
            float rz = Kelvanor.Engine.Random.Range(-5f, 5f);
            panaciTr!.LocalPosition = new Vector3(WallX + rx, panaciTr.LocalPosition.Y, rz);
        }
    }

    protected override void Update()
    {
        if (b && !blockAll && !b!.HasOwner && !b.IsMoving)
        {
            Fail();
        }
    }

    /// <summary>The ball into the wall fails.</summary>
    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (checkpoint.IntData == WallCode && b && obj == b!.GameObject)
        {
            Fail();
        }
    }

    /// <summary>The shooter stepping out of the area fails, with or without the ball.</summary>
    public override void UpdateProgressExit(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (!blockAll && checkpoint.IntData == AreaCode && Shooter is { } s && s.GameObject == obj)
        {
            failCheckpoint?.RedColors();
            Fail();
        }
    }

    /// <summary>Behind the area's middle, facing the goal.</summary>
    public void RestartPlayerPosition()
    {
        if (Shooter is not { } s || !failCheckpoint)
        {
            return;
        }

        var area = failCheckpoint!.Transform;
        s.StopAll(false);
        s.SetPosition(new Vector3(area.Position.X - StartBehind, 0f, area.Position.Z), true);
        s.SetAngle(area.EulerAngles.Y);
        s.Controller?.LookAt(ShootingCareer1.GoalPoint);
    }
}
