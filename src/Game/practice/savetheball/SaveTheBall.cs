using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The save-the-ball mini-game: pass along a chain of the user's footballers, who may turn but not run,
/// until the last one holds the ball. A wall sweeps up behind the chain, trains of dummies run across it
/// and a turnstile turns; the ball touching any of them, stopping loose or leaving the pitch fails.
/// </summary>
public class SaveTheBall : PratciseWithEmotions
{
    /// <summary>Checkpoint code of the obstacles: the ball touching one fails.</summary>
    public const int ObstacleCode = 1;

    /// <summary>Units a second the carriages run along their track and the wall sweeps along its own x.</summary>
    public const float TrainSpeed = 5f;

    public const float WallSpeed = 5f;

    /// <summary>A carriage past this local x comes back in at the other end.</summary>
    public const float TrainEnd = 40f;

    /// <summary>Degrees a second the turnstile turns.</summary>
    public const float TurnSpeed = 40f;

    /// <summary>Where the wall starts each attempt, in its parent's space.</summary>
    public static readonly Vector3 WallStart = new(-290f, 0f, 0f);

    /// <summary>Dummies on a carriage: from three to six.</summary>
    public const int MinDummies = 3;

    public const int MaxDummies = 6;

    public Team? team;
    public Transform[]? positions;
    public PratciseCheckpoint? wall;
    public Transform[]? train;
    public Transform? rotatingColliders;
    public PratciseCheckpoint? finishCheckpoint;
    public RectTransform? bubbleFocusPoint;
    public Transform[]? sparks;
    public PlayerSelector? playerSelector;
    internal CameraFollowTarget? _camera;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    public Ball? b;
    public Transform? cameraFocus;
    public TackleLine? aimLine;
    public float aimLineLength = 40f;
    public bool blockAll = true;

    private static readonly LevelKit.Controls PassAndMove = LevelKit.Controls.Parse("1/0/0/0/0/1");

    /// <summary>The chain, in passing order.</summary>
    internal SoccerPlayer[] Chain => _player ?? [];

    /// <summary>The chain of footballers the ball is passed along, in order.</summary>
    public IReadOnlyList<SoccerPlayer> Footballers => Chain;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || team is null || positions is not { Length: > 1 })
        {
            return;
        }

        InitParticles(sparks, _pratcise.CelebrationParticlesPrefab);
        var chain = LevelKit.Spawn(_pratcise, positions, team, true);
        foreach (var p in chain)
        {
            p.Controller?.LockMovement(true);
        }

        _player = chain;
        team.Setup(1, TeamSide.Home, FieldSide.Left);
        b = _pratcise.Ball;
        playerSelector = LevelKit.TakeControl(_pratcise, chain[0], b);
        _camera = LevelKit.Camera(Core.CameraModeDefaultNoTiltNoFocus, cameraFocus);
        var input = LevelKit.SetupControls(_pratcise, PassAndMove, chain[0], team, null);
        PassAndMove.ApplyTo(input);
        LevelKit.DescriptionBubble(_pratcise, _def, bubbleFocusPoint);
        LevelKit.HintBubble(_pratcise, LevelKit.Description(_def, false));
        _pratcise.PratciseFluff(0);

        // The scene's aim line serves when the template brings none.
        aimLine ??= _pratcise.TackleLine;
        DrawAimLine();
    }

    /// <summary>The line from the ball along its holder's facing, <see cref="aimLineLength"/> long.</summary>
    private void DrawAimLine()
    {
        if (aimLine && b && b!.Owner is { } owner)
        {
            aimLine!.Setup(b.Transform, b.Position + owner.Transform.Forward * aimLineLength);
        }
    }

    protected override void Update()
    {
        if (blockAll || !b)
        {
            return;
        }

        var chain = Chain;
        if (!b!.HasOwner && !b.IsMoving)
        {
            Fail();
        }
        else if (chain.Length > 0 && b.Owner is { } owner && owner == chain[^1])
        {
            Success();
        }

        if (aimLine)
        {
            aimLine!.GameObject.SetActive(b.HasOwner);
            if (b.HasOwner)
            {
                DrawAimLine();
            }
        }

        MoveObstacles(Time.DeltaTime);
    }

    /// <summary>The carriages run on (and come back in with a new wall of dummies), the turnstile turns, the wall comes on.</summary>
    private void MoveObstacles(float dt)
    {
        foreach (var carriage in train ?? [])
        {
            if (!carriage)
            {
                continue;
            }

            var at = carriage.LocalPosition;
            at.X += dt * TrainSpeed;
            if (at.X > TrainEnd)
            {
                NewDummies(carriage);
                at.X = -at.X;
            }

            carriage.LocalPosition = at;
        }

        if (rotatingColliders)
        {
            rotatingColliders!.Rotate(0f, dt * TurnSpeed, 0f);
        }

        if (wall)
        {
            var w = wall!.Transform;
            w.Position += w.Right * (dt * WallSpeed);
        }
    }

    /// <summary>A new wall of three to six dummies on the carriage's zone, facing by the objectives met.</summary>
    private void NewDummies(Transform carriage)
    {
        if (carriage.GetComponentInChildren<PratciseCheckpoint>() is { } zone)
        {
            bool down = _pratcise is null || _pratcise.ActualObjectives != 1;
            zone.SetPanaci(Kelvanor.Engine.Random.Range(MinDummies, MaxDummies + 1), down);
        }
    }

    public override void UpdateProgress(PratciseCheckpoint checkpoint, GameObject obj)
    {
        if (blockAll || !b || checkpoint.IntData != ObstacleCode)
        {
            return;
        }

        if (obj == b!.GameObject || (b.ObtainCollider is { } c && obj == c.GameObject))
        {
            Fail();
        }
    }

    /// <summary>A goal, a ball behind a goal line or over a touch line: the ball is lost.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut) => Fail();

    /// <summary>The camera looks between the new holder and the one he passes to next.</summary>
    public override void UpdateOnOwnerChanged(GameObject obj)
    {
        var chain = Chain;
        int i = Array.FindIndex(chain, p => p && p.GameObject == obj);
        if (i < 0 || !cameraFocus)
        {
            return;
        }

        cameraFocus!.Position = i == chain.Length - 1 ? chain[i].Position : (chain[i].Position + chain[i + 1].Position) * 0.5f;
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        var first = Chain.Length > 0 ? Chain[0] : null;
        if (!LevelKit.EndWithStick(_pratcise, ref blockAll, success, first, LevelKit.StopDelay))
        {
            return;
        }

        if (finishCheckpoint)
        {
            if (success)
            {
                finishCheckpoint!.GreenColors(false);
            }
            else
            {
                finishCheckpoint!.RedColors();
            }
        }
    }

    public override void Play()
    {
        if (_pratcise is not null)
        {
            LevelKit.PlayWithStick(_pratcise, ref blockAll);
        }
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null || positions is null)
        {
            return;
        }

        if (first)
        {
            LevelKit.FirstRestartWithStick(_pratcise, true);
        }
        else
        {
            Play();
        }

        var chain = Chain;
        for (int i = 0; i < chain.Length && i < positions.Length; i++)
        {
            var p = chain[i];
            p.Controller?.StopCharacterAfter(LevelKit.StopDelay, false);
            p.SetPosition(positions[i].Position, true);
            var face = positions[i == 0 ? 1 : i - 1].Position - positions[i].Position;
            p.SetAngle(MathF.Atan2(face.X, face.Z) * (180f / MathF.PI));
        }

        // After a win the last footballer still holds it: the ball goes back to the first in any case.
        if (chain.Length > 0 && b && b!.Owner != chain[0])
        {
            b.Owner?.GiveBall(null);
            b.Stop();
            chain[0].GiveBall(b);
        }

        if (wall)
        {
            wall!.RedColors();
            wall.Transform.LocalPosition = WallStart;
        }

        finishCheckpoint?.WhiteColors();
        foreach (var carriage in train ?? [])
        {
            if (carriage)
            {
                NewDummies(carriage);
            }
        }

        if (cameraFocus && chain.Length > 1)
        {
            cameraFocus!.Position = (chain[0].Position + chain[1].Position) * 0.5f;
        }
    }
}
