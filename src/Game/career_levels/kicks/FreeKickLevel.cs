using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// What the free-kick and target-kick levels share: one kicker behind a ball lying on its spot, an
/// aiming stage in mode FreeKick with the arrow, the gauge and the set-piece camera, which the kick
/// ends (mode Normal, the stick only, the camera following the ball), and the end of an attempt.
/// Nobody holds the ball; the kicker's run-up meets it on its spot.
/// </summary>
public abstract class FreeKickLevel : PratciseWithEmotions
{
    /// <summary>Elevation the aim starts every attempt at.</summary>
    public const float StartElevation = 25f;

    /// <summary>The aiming arrow is drawn at twice its size.</summary>
    public const float ArrowScale = 2f;

    public Team? defendingTeam;
    public Team? attackingTeam;
    public Transform? ballPosition;
    public Transform? playerPosition;
    public Transform? cameraPosition;
    public RectTransform? bubbleFocusPoint;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;
    public Vector3 defaultPos;
    internal Ball? _b;
    public bool block;
    internal bool _canSwitch;

    /// <summary>The arrow's base yaw: the direction the kick goes with no aim.</summary>
    protected abstract float ArrowYaw { get; }

    /// <summary>The one footballer, wherever the level keeps him.</summary>
    internal abstract SoccerPlayer? Kicker { get; }

    /// <summary>The aiming stage runs: the kick has not yet been taken.</summary>
    public bool Aiming => _pratcise && _pratcise!.Mode == PratciseGameMode.FreeKick;

    /// <summary>
    /// Init's shared steps: the controller, the gauge's free-kick layout, one kicker numbered 1 in the
    /// attacking team, both teams for the controls, the camera, the arrow shown at twice its size, and
    /// the ball spot remembered. Null when the scene lacks what a level needs.
    /// </summary>
    protected SoccerPlayer? SetUpKicker(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || attackingTeam is null)
        {
            return null;
        }

        _b ??= Ball.Instance;
        _pratcise.PowerBooster?.SetMode(PratciseGameMode.FreeKick, GameState.Unknown);
        var kicker = LevelKit.SpawnOne(_pratcise, playerPosition, attackingTeam, true, 1);
        attackingTeam.players = [kicker];
        PlayerInputManager.instance?.SetTeams(attackingTeam, defendingTeam);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        if (_pratcise.ShootingArrow is { } arrow && arrow)
        {
            arrow.Show();
            arrow.SetScale(ArrowScale);
        }

        if (ballPosition)
        {
            defaultPos = ballPosition!.Position;
        }

        return kicker;
    }

    /// <summary>Restart's first steps: the first attempt waits with its description up, later ones start at once.</summary>
    protected void BeginAttempt(bool first, bool hideHint)
    {
        if (first)
        {
            LevelKit.FirstRestart(_pratcise!, hideHint);
        }
        else
        {
            Play();
        }
    }

    /// <summary>
    /// The aiming stage: mode FreeKick, the set-piece controls (shoot and the stick), the kicker steered,
    /// the ball spot moved by <paramref name="offset"/> from its base, then arrow, camera, ball and kicker.
    /// </summary>
    protected void BeginAiming(Vector3 offset)
    {
        var game = _pratcise!;
        _canSwitch = true;
        game.SetMode(PratciseGameMode.FreeKick);
        if (game.GameControls is { } controls && controls)
        {
            controls.SwitchByState(GameState.FreeKick, false);
            AimingControls.ApplyTo(controls);
        }

        if (Kicker is { } kicker)
        {
            game.SwitchControlledPlayer(kicker, true, false);
        }

        if (ballPosition)
        {
            ballPosition!.Position = defaultPos + offset;
        }

        UpdateShootingArrow();
        UpdateCamera();
        ResetBall();
        RestartPlayerPositions();
    }

    /// <summary>Shoot and the stick while aiming; the stick alone once the ball is on its way.</summary>
    internal static readonly LevelKit.Controls AimingControls = LevelKit.Controls.Parse("0/1/0/0/0/1");

    internal static readonly LevelKit.Controls KickedControls = LevelKit.Controls.Parse("0/0/0/0/0/1");

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        block = false;
    }

    /// <summary>The kick ends the aiming stage once: mode Normal, the stick only, the camera on the ball.</summary>
    public override void Next()
    {
        if (_canSwitch && Aiming)
        {
            var game = _pratcise!;
            game.SetMode(PratciseGameMode.Normal);
            if (game.GameControls is { } controls && controls)
            {
                controls.SwitchByState(GameState.Match, false);
                KickedControls.ApplyTo(controls);
            }

            KickedControls.ApplyTo(PlayerInputManager.instance);
            if (_camera)
            {
                _camera!.SwitchCameraMode(Core.CameraModeDefault);
                _camera.ForceUpdate();
            }
        }

        _canSwitch = false;
    }

    /// <summary>The attempt is decided: blocked, and the kicker stops.</summary>
    public void Block()
    {
        block = true;
        attackingTeam?.StopAllPlayers(false, true);
    }

    /// <summary>The report of an attempt's end with the input off; false once the attempt was decided.</summary>
    protected bool Report(bool success)
    {
        if (block)
        {
            return false;
        }

        LevelKit.SetInput(false);
        if (success)
        {
            _pratcise?.PratciseSuccess();
        }
        else
        {
            _pratcise?.PratciseFailed();
        }

        return true;
    }

    /// <summary>A goal wins; a ball behind a goal line or over a touch line without one fails.</summary>
    protected void GoalWins(bool goal, bool behindGoal, bool aut)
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

    /// <summary>Once the kick is taken, a ball that has stopped short fails.</summary>
    protected void FailAtRest()
    {
        if (!block && _b && _pratcise && _pratcise!.Mode == PratciseGameMode.Normal && !_b!.IsMoving)
        {
            Fail();
        }
    }

    /// <summary>The wall stands exactly when the level has one.</summary>
    protected static void ShowWall(Transform? wall, bool shown)
    {
        if (wall)
        {
            wall!.GameObject.SetActive(shown);
        }
    }

    /// <summary>The set-piece camera behind the ball, at its marker's place and yaw.</summary>
    public void UpdateCamera()
    {
        if (!_camera || !cameraPosition)
        {
            return;
        }

        _camera!.SwitchCameraMode(Core.CameraModeCorner);
        _camera.SetPositionAndRotation(cameraPosition!.Position, cameraPosition.EulerAngles.Y);
    }

    /// <summary>The arrow at the ball spot, turned to the level's base yaw, the aim back at its start.</summary>
    public void UpdateShootingArrow()
    {
        if (_pratcise is null || !ballPosition)
        {
            return;
        }

        _pratcise.ShootingArrow?.Setup(ballPosition!.Position, ArrowYaw);
        _pratcise.SetShootingArrow(0f, StartElevation);
    }

    /// <summary>The ball stopped, free and lying on its spot.</summary>
    public void ResetBall()
    {
        if (_b && ballPosition)
        {
            LayBall(_b!, ballPosition!.Position);
        }
    }

    /// <summary>A set piece's ball: stopped, let go by whoever holds it (or off any anchor), lying at <paramref name="at"/>.</summary>
    internal static void LayBall(Ball ball, Vector3 at)
    {
        if (ball.IsMoving)
        {
            ball.Stop();
        }

        if (ball.Owner is { } owner)
        {
            owner.GiveBall(null);
        }
        else
        {
            ball.Parent = null;
        }

        ball.SetPosition(at, true);
    }

    /// <summary>The kicker's action cut short, and he stands on his spot facing its yaw.</summary>
    public void RestartPlayerPositions()
    {
        if (Kicker is not { } kicker || !playerPosition)
        {
            return;
        }

        kicker.Controller?.ForceStopAnimations();
        LevelKit.Place(kicker, playerPosition!);
    }

    /// <summary>The description bubble, and the hint bubble holding the same text when the level sets it up.</summary>
    protected void Bubbles(bool hint)
    {
        LevelKit.DescriptionBubble(_pratcise!, _def, bubbleFocusPoint);
        if (hint)
        {
            LevelKit.HintBubble(_pratcise!, LevelKit.Description(_def, false));
        }
    }
}
