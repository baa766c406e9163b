using System.Numerics;
using Kelvanor.Engine;

/// <summary>Shooting level: score past a wall of dummies that grows with every objective.</summary>
public class ShootingCareer4 : PratciseWithEmotions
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
    public Team? teamA;
    public Team? teamB;
    public PratciseCheckpoint? failCheckpoint;
    public PratciseCheckpoint? pc;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public PlayerInputManager? inputManager;
    public Ball? b;
    public bool blockAll = true;

    internal override Kelvanor.PracticeLab.LevelBot? CreateBot() => new ShootingCareer4Bot(this);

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
        var shooter = LevelKit.SpawnOne(_pratcise, null, teamA, true, 1);
        _player = teamA.players = [shooter];
        teamB.players = [];
        LevelKit.StandardSides(teamA, teamB);
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, shooter, b);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        var controls = LevelKit.Controls.Parse("0/1/0/0/0/1");
        inputManager = LevelKit.SetupControls(_pratcise, controls, shooter, teamA, teamB);
        controls.ApplyTo(inputManager);
        LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(def, false));
        _pratcise.PratciseFluff(0);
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
        }
        else
        {
            Play();
        }

        if (Shooter is { } s && b && !s.HasBall)
        {
            b!.Stop();
            s.GiveBall(b);
        }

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
        if (pc)
        {
            pc!.GreenColors(false);
            pc.StopParticles();
        }

        if (panaciTr)
        {
            float rx = Kelvanor.Engine.Random.Range(-2.5f, 5f);
            float rz = Kelvanor.Engine.Random.Range(-5f, 5f);
            panaciTr!.LocalPosition = new Vector3(WallX + rx, panaciTr.LocalPosition.Y, rz);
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
    }

    protected override void Update()
    {
        if (b && !blockAll && !b!.HasOwner && !b.IsMoving)
        {
            Fail();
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
