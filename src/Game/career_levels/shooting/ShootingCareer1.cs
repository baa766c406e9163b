using System.Numerics;
using Kelvanor.Engine;

/// <summary>Shooting level: score, from farther out with every objective met.</summary>
public class ShootingCareer1 : ShootingLevel
{
    /// <summary>The first objective is shot from this x; each one met brings the next 7.5 farther out.</summary>
    public const float FirstX = 70f;

    public const float StepX = 7.5f;

    /// <summary>The shooter starts anywhere this far either side of the goal's middle along z.</summary>
    public const float StartRoomZ = 10f;

    /// <summary>Seconds a kicked ball has to score.</summary>
    public const float ShotTime = 3f;

    public const float ArrowAlpha = 0.3f;

    /// <summary>The aim line reaches this share of the way to the goal.</summary>
    public const float AimShare = 0.85f;

    /// <summary>The point every shooter faces: the right goal's middle.</summary>
    public static readonly Vector3 GoalPoint = new(100f, 0f, 0f);

    public Transform? playerPos;
    public Effects? arrow;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public float failTimer;

    public override void Init(PratciseDefinition def)
    {
        if (SetUpShooter(def, playerPos) is not { } shooter)
        {
            return;
        }

        shooter.Controller?.LockMovement(true);

        // The scene's aim line serves when the template brings none.
        aimLine ??= _pratcise!.TackleLine;
        DrawAimLine();
        Bubbles();
        arrow?.SetAlphaLerp(ArrowAlpha, true);
        _pratcise!.PratciseFluff(0);
    }

    /// <summary>The line from the ball along its owner's facing, <see cref="aimLineLength"/> long.</summary>
    private void DrawAimLine()
    {
        if (aimLine && b && b!.Owner is { } owner)
        {
            aimLine!.Setup(b.Transform, b.Position + owner.Transform.Forward * aimLineLength);

            // The scene's line starts hidden; here it shows whenever its object is active.
            aimLine.Show(aimLine.GameObject.ActiveSelf);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null)
        {
            return;
        }

        BeginAttempt(first);
        if (first)
        {
            arrow?.SetAlphaLerp(ArrowAlpha, true);
        }

        failTimer = ShotTime;
        ResetGoalZone();
        RestartPlayerPosition();
        MeasureAimLine();
    }

    /// <summary>The aim line reaches most of the way to the right goal.</summary>
    protected void MeasureAimLine()
    {
        if (Shooter is { } f && Stadium.Instance is { } stadium && stadium && stadium.Branka(FieldSide.Right) is { } goal && goal)
        {
            aimLineLength = AimShare * Vector3.Distance(f.Position, goal.Transform.Position);
        }
    }

    public override void Play()
    {
        base.Play();
        arrow?.AlphaLerp(ArrowAlpha, 0f);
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

        if (!b.HasOwner && failTimer > 0f)
        {
            failTimer -= Time.DeltaTime;
            if (failTimer <= 0f)
            {
                Fail();
            }
        }

        UpdateAimLine();
    }

    /// <summary>The aim line follows the shooter until the kick and goes with the ball.</summary>
    protected void UpdateAimLine()
    {
        if (aimLine && b)
        {
            aimLine!.GameObject.SetActive(b!.HasOwner);
            aimLine.Show(b.HasOwner);
            if (b.HasOwner)
            {
                DrawAimLine();
            }
        }
    }

    /// <summary>Farther out with every objective met, anywhere across the goal's width, facing the goal.</summary>
    public void RestartPlayerPosition()
    {
        if (Shooter is not { } s || _pratcise is null)
        {
            return;
        }

        s.StopAll(false);
        s.SetPosition(new Vector3(FirstX - StepX * _pratcise.ActualObjectives, 0f, Kelvanor.Engine.Random.Range(-StartRoomZ, StartRoomZ)), true);
        if (playerPos)
        {
            s.SetAngle(playerPos!.EulerAngles.Y);
        }

        s.Controller?.LookAt(GoalPoint);
    }
}
