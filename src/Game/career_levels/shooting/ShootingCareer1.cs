using System.Numerics;
using Kelvanor.Engine;

/// <summary>Shooting level: score, from farther out with every objective met.</summary>
public class ShootingCareer1 : PratciseWithEmotions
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
    public Team? teamA;
    public Team? teamB;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public Effects? arrow;
    public PratciseCheckpoint? pc;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;
    public float failTimer;

    internal override Kelvanor.PracticeLab.LevelBot? CreateBot() => new ShootingCareer1Bot(this);

    internal SoccerPlayer? Shooter => _player is [{ } p] && p ? p : null;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || teamA is null || teamB is null)
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var shooter = LevelKit.SpawnOne(_pratcise, playerPos, teamA, true, 1);
        _player = teamA.players = [shooter];
        teamB.players = [];
        LevelKit.StandardSides(teamA, teamB);
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, shooter, b);
        shooter.Controller?.LockMovement(true);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        var controls = LevelKit.Controls.Parse("0/1/0/0/0/1");
        inputManager = LevelKit.SetupControls(_pratcise, controls, shooter, teamA, teamB);
        controls.ApplyTo(inputManager);

        // The scene's aim line serves when the template brings none.
        aimLine ??= _pratcise.TackleLine;
        DrawAimLine();
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        arrow?.SetAlphaLerp(ArrowAlpha, true);
        _pratcise.PratciseFluff(0);
    }

    /// <summary>The line from the ball along its owner's facing, <see cref="aimLineLength"/> long.</summary>
    private void DrawAimLine()
    {
        if (aimLine && b && b!.Owner is { } owner)
        {
            aimLine!.Setup(b.Transform, b.Position + owner.Transform.Forward * aimLineLength);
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
            LevelKit.FirstRestart(_pratcise, true);
            blockAll = true;
            arrow?.SetAlphaLerp(ArrowAlpha, true);
        }
        else
        {
            Play();
        }

        failTimer = ShotTime;
        if (Shooter is { } s && b && !s.HasBall)
        {
            b!.Stop();
            s.GiveBall(b);
        }

        if (pc)
        {
            pc!.GreenColors(false);
            pc.StopParticles();
        }

        RestartPlayerPosition();
        if (Shooter is { } f && Stadium.Instance is { } stadium && stadium && stadium.Branka(FieldSide.Right) is { } goal && goal)
        {
            aimLineLength = AimShare * Vector3.Distance(f.Position, goal.Transform.Position);
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        blockAll = false;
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

        if (aimLine)
        {
            aimLine!.GameObject.SetActive(b.HasOwner);
            if (b.HasOwner)
            {
                DrawAimLine();
            }
        }
    }

    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (goal)
        {
            Success();
        }
        else if (behindGoal || aut)
        {
            Fail();
        }
    }

    public override void Success()
    {
        if (blockAll)
        {
            return;
        }

        LevelKit.SetInput(false);
        _pratcise?.PratciseSuccess();
        if (pc)
        {
            pc!.GreenColors(false);
            pc.PlayParticles();
        }

        blockAll = true;
    }

    public override void Fail()
    {
        if (blockAll)
        {
            return;
        }

        LevelKit.SetInput(false);
        _pratcise?.PratciseFailed();
        Shooter?.StopMovement(false);
        pc?.RedColors();
        blockAll = true;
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
