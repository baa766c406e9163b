/*
 * Turns stick, button and key input into orders for one steered footballer. On-screen buttons
 * reach the handlers through delegates bound in Start, and Update polls the input buttons into the
 * same handlers. For a kick, down starts the power gauge, up reads it into the footballer, and
 * click calls ShootBall or PassToBest. A kick the controller can't take yet sets a queue flag that
 * Update retries. The match state or the drill mode decides which handlers act and where the
 * stick's vector goes.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The touch controls of the steered footballer: the stick and the pass, shoot and special buttons
/// (and the keys and pad that drive the same axes and buttons), hold-to-power kicks and dives.
/// </summary>
public class PlayerInputManager : GameWindow
{
    public const float OneTouchTimeout = 0.75f;
    /// <summary>
    /// Both bounds are exclusive and apply to the distance from the passer to the point the ball is
    /// played to, after LeadPoint has shortened it.
    /// </summary>
    public const float MinPassDistance = 4f;
    public const float MaxPassDistance = 60f;

    /// <summary>Power of a first-time shot, taken without a gauge.</summary>
    public const float OneTouchShotPower = 0.75f;

    /// <summary>Distance of a shot aim when the scene gives nothing to aim at.</summary>
    private const float DefaultShotDistance = 30f;

    /// <summary>How far ahead a pass with no team-mate in reach is played into space.</summary>
    private const float SpacePassDistance = 30f;

    /// <summary>A pass leads a standing team-mate by the full distance near the passer, three quarters far away.</summary>
    private const float LeadShortening = 0.25f;
    private const float LeadFullRange = 46f;

    /// <summary>The controls of the current scene.</summary>
    public static PlayerInputManager? instance;

    public bool inputEnabled = true;
    public ControlButton? passButton;
    public ControlButton? shootButton;
    public ControlButton? specialButton;
    public ControlButton? jumpLeftButton;
    public ControlButton? jumpRightButton;
    public JoystickEventHandler? joystick;
    public PowerBooster? powerBooster;
    public Team? teamA;
    public Team? teamB;
    public bool allowSprintDefault;
    /// <summary>
    /// Compared with the squared length of the stick vector, so 0.5 means a push of about 0.71:
    /// (0.5, 0.5) squares to exactly 0.5 and is ignored, while (0.8, 0) gives 0.64 and steers.
    /// </summary>
    public float speedMagThreshold = 0.5f;

    internal AbstractController? _currentController;
    internal Camera? _camera;
    internal Transform? _cameraTransform;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Ball? _ball;
    /// <summary>
    /// One gate per button, on top of inputEnabled. SetupControls and CanPressButtons write them
    /// and the handlers read them, so a button can be visible and still do nothing.
    /// </summary>
    internal bool _canPressPassButton = true;
    internal bool _canPressShootButton = true;
    internal bool _canPressSpecialButton = true;
    internal bool _canJumpLeft;
    internal bool _canJumpRight;
    internal bool _passDown;
    internal bool _shootDown;
    internal bool _specialDown;
    /// <summary>
    /// Kicks asked for while the controller couldn't take them yet, which Update retries. The
    /// one-touch flag below works differently: it waits for the next change of ball owner.
    /// </summary>
    internal bool _passQueued;
    internal bool _shotQueued;
    internal bool _oneTouchShotQueued;
    internal float _oneTouchTimer;

    /// <summary>
    /// Keeps the ball event from being attached twice, since either OnEnable or Start may be the
    /// first to find the ball, and tells OnDisable whether to detach.
    /// </summary>
    [NotCopied]
    private bool _ownerSubscribed;
    [NotCopied]
    private bool _switchSubscribed;

    public float x;
    public float y;

    /// <summary>Seconds since the user last changed footballer; a change that ignores the timer leaves it running.</summary>
    public float controllerSwitchTimer;

    public AbstractController? CurrentController => _currentController;

    public JoystickEventHandler? Joystick => joystick;

    private SoccerPlayer? Footballer => _currentController is { } c ? c.GetPlayerComponent as SoccerPlayer : null;

    private bool HasGame => _game is { } g && g;

    private bool HasPratcise => _pratcise is { } p && p;

    private GameState State => HasGame ? _game!.State : GameState.Unknown;

    private PratciseGameMode Mode => HasPratcise ? _pratcise!.Mode : PratciseGameMode.Unknown;

    private bool HasGauge => powerBooster is { } b && b;

    public void SetTeams(Team? a, Team? b)
    {
        teamA = a;
        teamB = b;
    }

    public Team? OtherTeam(Team? t)
    {
        if (t is null)
        {
            return null;
        }

        if (teamA is not null && t == teamA)
        {
            return teamB;
        }

        if (teamB is not null && t == teamB)
        {
            return teamA;
        }

        return null;
    }

    public void SetCurrentController(AbstractController? c, bool ignoreTimer)
    {
        _currentController = c;
        if (!ignoreTimer)
        {
            controllerSwitchTimer = 0f;
        }
    }

    public void SetupControls(bool pass, bool shoot, bool special, bool jumpLeft, bool jumpRight, bool move)
    {
        _canPressPassButton = pass;
        _canPressShootButton = shoot;
        _canPressSpecialButton = special;
        _canJumpLeft = jumpLeft;
        _canJumpRight = jumpRight;
        ShowWidget(passButton, pass);
        ShowWidget(shootButton, shoot);
        ShowWidget(specialButton, special);
        ShowWidget(jumpLeftButton, jumpLeft);
        ShowWidget(jumpRightButton, jumpRight);
        ShowWidget(joystick, move);
    }

    /// <summary>
    /// A match shows pass, shoot and special; a penalty attack, corner or free kick shows shoot
    /// alone; penalty defending shows the two dive buttons. Other states leave only the stick.
    /// </summary>
    public void SwitchByState(GameState s, bool hasBall)
    {
        bool match = s == GameState.Match;
        bool shoot = match || s is GameState.PenaltyAttacking or GameState.Corner or GameState.FreeKick;
        bool dive = s == GameState.PenaltyDefending;
        SetupControls(match, shoot, match, dive, dive, true);
        if (hasBall || s is GameState.PenaltyAttacking or GameState.Corner or GameState.FreeKick)
        {
            shootButton?.SetHasBall(true);
        }
    }

    /// <summary>
    /// Changes the gates without touching visibility. Passing true also opens gates that
    /// SetupControls had closed, but the state checks in CanPressShoot and CanDive still apply: a
    /// dive during normal match play is refused because the state isn't PenaltyDefending.
    /// </summary>
    public void CanPressButtons(bool active)
    {
        _canPressPassButton = active;
        _canPressShootButton = active;
        _canPressSpecialButton = active;
        _canJumpLeft = active;
        _canJumpRight = active;
    }

    // ---- gates ----

    private bool GameIsPlaying =>
        !HasGame || _game!.IsPlaying || State is GameState.PenaltyAttacking or GameState.PenaltyDefending or GameState.Corner or GameState.FreeKick;

    private bool CanMoveNow => Footballer is { } f && f.CanMove && !f.IsFocusing;

    private bool AllowSprint => HasGame && _game!.GameSettings is { } s ? s.allowSprint : allowSprintDefault;

    /// <summary>
    /// Without a match the open gate is enough. In a match the set-piece states ask the match for
    /// permission, and a state not listed refuses the shot.
    /// </summary>
    private bool CanPressShoot
    {
        get
        {
            if (!inputEnabled || !_canPressShootButton)
            {
                return false;
            }

            if (!HasGame)
            {
                return true;
            }

            return State switch
            {
                GameState.Match => true,
                GameState.PenaltyAttacking => _game!.CanShootPenalty,
                GameState.Corner => _game!.CanShootCorner,
                GameState.FreeKick => _game!.CanShootFreeKick,
                _ => false,
            };
        }
    }

    /// <summary>
    /// Wider than the footballer's own HasBall: in a match the standard taker counts as well,
    /// except at a free kick, and in a drill a controller that can shoot counts in the corner,
    /// penalty and free-kick modes. PassToBest is stricter and insists on HasBall itself.
    /// </summary>
    private bool PlayerHasBall
    {
        get
        {
            var f = Footballer;
            if (f is null)
            {
                return false;
            }

            if (f.HasBall)
            {
                return true;
            }

            if (HasGame)
            {
                return State != GameState.FreeKick && _game!.IsStandardTaker(f);
            }

            if (HasPratcise && _currentController!.CanShoot())
            {
                return Mode is PratciseGameMode.Corner or PratciseGameMode.PenaltyAttacking or PratciseGameMode.FreeKick;
            }

            return false;
        }
    }

    /// <summary>
    /// A loose ball gives false, and so does one owned by the same team. If either side has no
    /// team, the owner counts as an opponent. The controller's own CanTackle has the last word.
    /// </summary>
    private bool CanTackleNow
    {
        get
        {
            var c = _currentController;
            if (c is null || c.Type != FieldObjectType.FieldPlayer || _ball is null || !_ball)
            {
                return false;
            }

            var owner = _ball.Owner;
            var mine = Footballer?.ParentTeam;
            if (owner is null || (mine is not null && owner.ParentTeam is not null && owner.ParentTeam == mine))
            {
                return false;
            }

            return c.CanTackle();
        }
    }

    private bool IsOutfield => _currentController is { } c && c.Type == FieldObjectType.FieldPlayer;

    // ---- movement ----

    public void JoyStickEvent()
    {
        if (!inputEnabled || _currentController is null || !CanMoveNow || joystick is null)
        {
            return;
        }

        x = joystick.Horizontal;
        y = joystick.Vertical;
        ProcessInputEvent(x, y);
    }

    public void GamepadEvent()
    {
        if (!inputEnabled || _currentController is null || !CanMoveNow)
        {
            return;
        }

        x = Input.GetAxis("Horizontal");
        y = Input.GetAxis("Vertical");
        ProcessInputEvent(x, y);
    }

    private void ProcessInputEvent(float ax, float ay)
    {
        if (ax * ax + ay * ay <= speedMagThreshold)
        {
            return;
        }

        var c = _currentController!;
        // At set pieces the stick turns the aiming arrow and nobody runs. The set-piece checks
        // come before the IsPlaying test, so they work whether or not the match counts as playing.
        if (HasGame && State is GameState.PenaltyAttacking or GameState.Corner or GameState.FreeKick)
        {
            _game!.UpdateShootingArrow(ax, ay);
            return;
        }

        if (HasPratcise && Mode is PratciseGameMode.Corner or PratciseGameMode.PenaltyAttacking or PratciseGameMode.FreeKick)
        {
            _pratcise!.UpdateShootingArrow(ax, ay);
            return;
        }

        // Only the sideways axis is used, and it moves the controller along world Z. This vector
        // isn't normalised, so a push of 0.8 is handed on as 0.8.
        if (HasGame && State == GameState.PenaltyDefending)
        {
            c.MovePlayerTo(new Vector3(0f, 0f, ax), AllowSprint, true, null);
            return;
        }

        if (HasGame && !_game!.IsPlaying)
        {
            return;
        }

        // Steering takes the reversed direction, so the stick's vector goes in negated.
        var local = new Vector3(-ax, -ay, 0f);
        // The camera's axes turn screen directions into world ones. Height is then dropped and the
        // rest brought to length 1, so a harder push past the threshold doesn't change the
        // vector's length. Without a camera, a stick at (1, 0) gives (-1, 0, 0).
        var d = _cameraTransform is { } ct && ct ? ct.TransformDirection(local) : local;
        var flat = new Vector3(d.X, 0f, d.Z);
        // Normalising a zero vector would give NaN, so a direction with almost no ground part
        // becomes zero.
        flat = flat.Length() > 0.00001f ? Vector3.Normalize(flat) : Vector3.Zero;
        c.MovePlayerTo(flat, AllowSprint, true, null);
    }

    // ---- shoot ----

    public void ShootButtonDown()
    {
        if (!GameIsPlaying || _currentController is null)
        {
            return;
        }

        _currentController.SuspendTurnTimer(false);
        if (!CanPressShoot || !PlayerHasBall)
        {
            return;
        }

        // _shootDown is set even when the controller can't shoot yet and the gauge isn't started:
        // the click can then still reach ShootBall, which queues the shot.
        StartGauge(_currentController.CanShoot());
        _shootDown = true;
    }

    public void ShootButtonHeld()
    {
        if (!GameIsPlaying || _currentController is null)
        {
            return;
        }

        var c = _currentController;
        // Released first and suspended again only while the footballer has the ball, so losing it
        // in the middle of a hold doesn't leave the turn timer suspended.
        c.SuspendTurnTimer(false);
        if (CanPressShoot && PlayerHasBall)
        {
            c.SuspendTurnTimer(true);
            // When UpdateShotPower returns true the kick goes off without waiting for the release.
            // Up comes before Click because it stores the power the kick uses, and Click clears
            // _shootDown so that the real release can't shoot again from the same press.
            if (c.CanShoot() && HasGauge && powerBooster!.UpdateShotPower())
            {
                Footballer?.SetShotPower(powerBooster.ShotPower);
                ShootButtonUp();
                ShootButtonClick();
            }

            return;
        }

        HideGauge();
        if (!IsOutfield || !inputEnabled)
        {
            return;
        }

        if (State is GameState.PenaltyAttacking or GameState.PenaltyDefending || Mode is PratciseGameMode.PenaltyAttacking or PratciseGameMode.FreeKick)
        {
            return;
        }

        if (_ball is null || !_ball)
        {
            return;
        }

        var owner = _ball.Owner;
        if (owner is not null)
        {
            if (!(owner.Type == FieldObjectType.Goalkeeper && owner.BallInHands))
            {
                TacklePlayer();
            }
        }
        else if (_ball._hriskoHit || !_ball.IsMoving)
        {
            // A moving ball without _hriskoHit isn't chased here. That is the very case
            // CanQueueOneTouch accepts, so a click while the ball is on its way asks for a
            // first-time shot.
            FocusBall();
        }
    }

    public void ShootButtonUp()
    {
        if (_currentController is null)
        {
            return;
        }

        _currentController.SuspendTurnTimer(false);
        if (!CanPressShoot || !_currentController.CanShoot())
        {
            return;
        }

        ReadGauge();
    }

    public void ShootButtonClick()
    {
        if (!GameIsPlaying)
        {
            return;
        }

        if (CanPressShoot && _currentController is not null)
        {
            if (PlayerHasBall)
            {
                if (_shootDown)
                {
                    ShootBall(false);
                }
            }
            else if (CanQueueOneTouch())
            {
                _oneTouchShotQueued = true;
                _oneTouchTimer = Time.TimeSinceStart;
            }
        }

        _shootDown = false;
    }

    /// <summary>
    /// Needs a loose, moving ball without _hriskoHit, and an outfield player. In a match it also
    /// needs the Match state and running play; without a match those two checks drop out.
    /// </summary>
    private bool CanQueueOneTouch()
    {
        if (_ball is null || !_ball || _ball.Owner is not null || !IsOutfield)
        {
            return false;
        }

        if (HasGame && !(State == GameState.Match && _game!.IsPlaying))
        {
            return false;
        }

        return !_ball._hriskoHit && _ball.IsMoving;
    }

    // ---- pass ----

    private bool PassGates => inputEnabled && _canPressPassButton && GameIsPlaying && _currentController is not null;

    public void PassButtonDown()
    {
        if (!PassGates)
        {
            return;
        }

        _currentController!.SuspendTurnTimer(false);
        if (!PlayerHasBall)
        {
            return;
        }

        StartGauge(_currentController.CanPass());
        _passDown = true;
    }

    public void PassButtonHeld()
    {
        // A held pass does not ask for inputEnabled; the release does.
        if (!_canPressPassButton || !GameIsPlaying || _currentController is null)
        {
            return;
        }

        var c = _currentController;
        c.SuspendTurnTimer(false);
        if (PlayerHasBall)
        {
            c.SuspendTurnTimer(true);
            if (c.CanPass() && HasGauge && powerBooster!.UpdateShotPower())
            {
                Footballer?.SetShotPower(powerBooster.ShotPower);
                PassButtonUp();
                PassButtonClick();
            }
        }
        else
        {
            HideGauge();
        }
    }

    public void PassButtonUp()
    {
        if (!PassGates)
        {
            return;
        }

        _currentController!.SuspendTurnTimer(false);
        if (!_currentController.CanPass())
        {
            return;
        }

        ReadGauge();
    }

    public void PassButtonClick()
    {
        if (!PassGates)
        {
            return;
        }

        // The pass button doubles as the switch button. Without the ball it changes footballer;
        // with it, it passes only if the press also began with the ball. Otherwise a press meant
        // as a switch would pass at once if the ball arrived before the release.
        var f = Footballer;
        if (f is null || !f.HasBall)
        {
            ChangePlayer();
        }
        else if (_passDown)
        {
            PassToBest();
        }

        _passDown = false;
    }

    // ---- special ----

    private bool SpecialGates =>
        inputEnabled && _canPressSpecialButton
        && (!HasGame || (_game!.IsPlaying && State is not (GameState.PenaltyAttacking or GameState.PenaltyDefending)));

    public void SpecialButtonDown()
    {
        if (SpecialGates)
        {
            _specialDown = true;
        }
    }

    public void SpecialButtonUp()
    {
    }

    public void SpecialButtonClick()
    {
        if (!inputEnabled || !_canPressSpecialButton || !_specialDown || !GameIsPlaying)
        {
            return;
        }

        _specialDown = false;
        var c = _currentController;
        var f = Footballer;
        if (c is null || f is null)
        {
            return;
        }

        // Tap and hold part here. Holding makes SpecialButtonHeld ask for a sprint, so a release
        // during a sprint only ends it. A release without one is a tap, and gives a special move
        // with the ball or a tackle without it.
        if (c.IsSprinting())
        {
            if (c.Type != FieldObjectType.Goalkeeper)
            {
                c.UpdateSprint(false);
            }

            return;
        }

        if (f.HasBall)
        {
            if (c.CanSpecialMove())
            {
                f.SpecialMove();
            }
        }
        else if (CanTackleNow)
        {
            f.TacklePlayer(true);
        }
    }

    public void SpecialButtonHeld()
    {
        if (_specialDown && SpecialGates && _currentController is { } c && c.Type != FieldObjectType.Goalkeeper)
        {
            c.UpdateSprint(true);
        }
    }

    // ---- dives ----

    public void JumpLeftButtonClick()
    {
        if (CanDive(_canJumpLeft))
        {
            ((BrankarController)_currentController!).JumpLeft();
        }
    }

    public void JumpRightButtonClick()
    {
        if (CanDive(_canJumpRight))
        {
            ((BrankarController)_currentController!).JumpRight();
        }
    }

    /// <summary>
    /// The type test is what makes the casts in the two jump handlers valid. In a match the state,
    /// and in a drill the mode, must be PenaltyDefending; with neither present the dive is allowed.
    /// </summary>
    private bool CanDive(bool allowed)
    {
        if (!inputEnabled || !allowed || _currentController is not BrankarController c || c.Type != FieldObjectType.Goalkeeper)
        {
            return false;
        }

        if (HasGame && State != GameState.PenaltyDefending)
        {
            return false;
        }

        return !HasPratcise || Mode == PratciseGameMode.PenaltyDefending;
    }

    // ---- kicks ----

    private void StartGauge(bool canKick)
    {
        if (canKick && HasGauge && Footballer is { } f)
        {
            powerBooster!.SetTarget(f);
            powerBooster.ResetShotPower();
        }
    }

    /// <summary>
    /// Hands the gauge's power to the footballer before the click kicks, then hides the gauge.
    /// Without a gauge the power is 1.
    /// </summary>
    private void ReadGauge()
    {
        var f = Footballer;
        if (HasGauge)
        {
            f?.SetShotPower(powerBooster!.ShotPower);
            powerBooster!.Hide();
        }
        else
        {
            f?.SetShotPower(1f);
        }
    }

    private void HideGauge()
    {
        if (HasGauge)
        {
            powerBooster!.Hide();
        }
    }

    private float BallRestY => _ball is { } b && b && b.Movement is { } m ? m.DefaultY : 0.01f;

    private Team? Opponents(Team? mine) => HasGame ? _game!.OtherTeam(mine) : OtherTeam(mine);

    /// <summary>
    /// Picks a target and shoots, or queues the shot if the controller isn't ready. The target is
    /// the opposing keeper at a match penalty, corner or free kick and in the penalty drill without
    /// a match; otherwise, or if no keeper is found, it is worked out from the look direction.
    /// </summary>
    internal void ShootBall(bool isOneTouch)
    {
        var c = _currentController;
        var f = Footballer;
        if (c is null || f is null || !CanPressShoot || !PlayerHasBall)
        {
            return;
        }

        if (!c.CanShoot())
        {
            _shotQueued = true;
            return;
        }

        // A shot that goes through cancels a waiting pass, so Update doesn't try to play that one
        // afterwards.
        _passQueued = false;
        float restY = BallRestY;
        var p = f.Position;
        var opponents = Opponents(f.ParentTeam);

        // Set pieces aim at the keeper; the arrow has already turned the footballer.
        Vector3? setPieceTarget = null;
        if (HasGame && State is GameState.PenaltyAttacking or GameState.Corner or GameState.FreeKick && opponents?.Brankar is { } keeper)
        {
            setPieceTarget = keeper.Position;
        }
        else if (!HasGame && HasPratcise && Mode == PratciseGameMode.PenaltyAttacking
            && Stadium.Instance?.Branka(FieldSide.Right) is { } goal && goal.Brankar is { } drillKeeper)
        {
            setPieceTarget = drillKeeper.Position;
        }

        Vector3 target;
        if (setPieceTarget is { } t)
        {
            target = new Vector3(t.X, restY, t.Z);
        }
        else
        {
            Vector3? r = ReferencePoint(opponents);
            // For an ordinary shot the reference point gives only the length, while the direction
            // stays the footballer's look. A keeper 20 away and a look of (1, 0, 0) aim 20 along X
            // from the footballer, before ClampMultDistance adjusts the length.
            float distance = r is { } rp ? Vector3.Distance(p, rp) : DefaultShotDistance;
            if (_ball is { } bl && bl && bl.Movement is { } mv)
            {
                distance = mv.ClampMultDistance(distance);
            }

            var look = c.LookDirection;
            var aim = look * distance;
            if (isOneTouch && r is { } rr)
            {
                // A first-time shot turns toward the reference point itself unless that lies
                // behind the footballer; a dot of 0, exactly sideways, still counts. Otherwise it
                // keeps the look direction. The length test keeps a zero vector out of Normalize.
                var to = new Vector3(rr.X, restY, rr.Z) - p;
                if (to.LengthSquared() > 0f)
                {
                    to = Vector3.Normalize(to);
                    if (Vector3.Dot(to, look) >= 0f)
                    {
                        aim = to * distance;
                    }
                }
            }

            target = new Vector3(p.X + aim.X, restY, p.Z + aim.Z);
        }

        if (isOneTouch)
        {
            f.SetShotPower(OneTouchShotPower);
        }

        f.ShootBall(target);
    }

    /// <summary>What a shot is measured against: the opposing keeper, else the goal he would stand in.</summary>
    private Vector3? ReferencePoint(Team? opponents)
    {
        if (opponents?.Brankar is { } keeper)
        {
            return keeper.Position;
        }

        if (!HasGame && !HasPratcise)
        {
            return null;
        }

        var stadium = Stadium.Instance;
        if (stadium is null)
        {
            return null;
        }

        Branka? goal = null;
        // A corner drill names its goal side in its data, and that choice comes before the side of
        // the opposing team.
        if (HasPratcise && _pratcise!.Data is CornerPratcise corner)
        {
            goal = stadium.Branka(corner.cornerSide);
        }
        else if (opponents is not null)
        {
            goal = stadium.Branka(opponents.FieldSide);
        }

        return goal is not null ? goal.BrankarSpot : null;
    }

    /// <summary>
    /// Chooses the team-mate whose target lies nearest, among those ahead and within pass range,
    /// and otherwise plays the ball into space. While the controller can't pass, the request waits
    /// in _passQueued.
    /// </summary>
    internal void PassToBest()
    {
        var c = _currentController;
        var f = Footballer;
        if (c is null || f is null || !f.HasBall)
        {
            return;
        }

        if (!c.CanPass())
        {
            _passQueued = true;
            return;
        }

        _shotQueued = false;
        var p = f.Position;
        var look = c.LookDirection;
        var team = f.ParentTeam;
        // The spot that standing team-mates are led toward. It stays null when no opposing goal is
        // known, and then each target is the mate's own position.
        Vector3? k = null;
        if (OtherTeam(team)?.Branka is { } goal)
        {
            var spot = goal.BrankarSpot;
            k = new Vector3(spot.X, c.DefaultY, spot.Z);
        }

        SoccerPlayer? winner = null;
        Vector3 winnerTarget = default;
        float best = float.MaxValue;
        foreach (var mate in team?.players ?? Array.Empty<SoccerPlayer>())
        {
            if (mate is null || !mate || ReferenceEquals(mate, f))
            {
                continue;
            }

            var mp = mate.Position;
            Vector3 target = mp;
            bool moving = mate.Controller is { } mc && mc.IsMoving();
            if (k is { } kk && !moving)
            {
                // Looks for the point where the passer's look line meets the line from the mate to
                // the goal spot, so the ball goes where the passer faces and the mate can run onto
                // it toward goal. If the lines don't meet, the mate is skipped.
                if (!FootballMath.LineLineIntersection(out var meet, p, look, mp, kk - mp))
                {
                    continue;
                }

                target = LeadPoint(p, meet);
            }

            // Judged by where the mate stands, not by the lead point. A dot of 0 or less means he
            // is beside or behind the passer.
            if (Vector3.Dot(look, mp - p) <= 0f)
            {
                continue;
            }

            float h = Vector3.DistanceSquared(p, target);
            // Squared distances are compared with squared bounds, which spares the root. A meeting
            // point 79 away was pulled in to 59.25 and is accepted; one 80 away comes to 60 and
            // misses the strict bound.
            if (h > MinPassDistance * MinPassDistance && h < MaxPassDistance * MaxPassDistance && h < best)
            {
                best = h;
                winner = mate;
                winnerTarget = target;
            }
        }

        if (winner is not null)
        {
            f.PassBall(winner, true, winnerTarget);
            return;
        }

        // Nobody qualified, so the ball goes to a point 30 ahead. The player GetClosestPlayer
        // returns for that point is named as receiver, unless it is the passer himself or nobody,
        // when only the point is given.
        var q = p + SpacePassDistance * look;
        var nearest = team?.GetClosestPlayer(q, null, false);
        if (nearest is null || ReferenceEquals(nearest, f))
        {
            f.PassBall(q);
        }
        else
        {
            f.PassBall(nearest, true, q);
        }
    }

    /// <summary>Pulls a lead point toward the passer: full length close by, three quarters from 50 on.</summary>
    internal static Vector3 LeadPoint(Vector3 p, Vector3 point)
    {
        // Within 4 the point is kept. Beyond that the pull grows evenly up to a quarter: at 27,
        // (27 - 4) / 46 is 0.5, so k is 0.875 and the target lies 23.625 from the passer; at 50, k
        // is 0.75 and it lies 37.5 away.
        float r = Vector3.Distance(p, point);
        if (r < MinPassDistance)
        {
            return point;
        }

        float k = 1f - LeadShortening * Math.Clamp((r - MinPassDistance) / LeadFullRange, 0f, 1f);
        return p + (point - p) * k;
    }

    /// <summary>No caller: passes to the nearest team-mate roughly ahead.</summary>
    internal void PassToNearest()
    {
        var c = _currentController;
        var f = Footballer;
        if (c is null || f is null || !c.CanPass() || !f.HasBall)
        {
            return;
        }

        SoccerPlayer? best = null;
        float bestD = float.MaxValue;
        var fwd = f.Transform.Forward;
        foreach (var mate in f.ParentTeam?.players ?? Array.Empty<SoccerPlayer>())
        {
            if (mate is null || !mate || ReferenceEquals(mate, f))
            {
                continue;
            }

            var to = mate.Position - f.Position;
            float d = to.LengthSquared();
            // A dot of 0.6 between unit vectors keeps mates within about 53 degrees of straight
            // ahead. The d > 0 test comes first so that a mate on the same spot never reaches
            // Normalize.
            if (d > 0f && Vector3.Dot(Vector3.Normalize(to), fwd) >= 0.6f && d < bestD)
            {
                bestD = d;
                best = mate;
            }
        }

        if (best is not null)
        {
            f.PassBall(best, false, Vector3.Zero);
        }
    }

    /// <summary>
    /// Hands control to the outfield team-mate nearest the ball, or nearest the current footballer
    /// if there is no ball. The current footballer is left out, so a press moves on to someone
    /// else.
    /// </summary>
    internal void ChangePlayer()
    {
        var f = Footballer;
        var team = f?.ParentTeam;
        var players = team?.players;
        if (f is null || players is null || players.Length == 0)
        {
            return;
        }

        var ballPos = _ball is { } b && b ? b.Position : f.Position;
        SoccerPlayer? best = null;
        float bestD = float.MaxValue;
        foreach (var mate in players)
        {
            if (mate is null || !mate || ReferenceEquals(mate, f) || mate.Type == FieldObjectType.Goalkeeper)
            {
                continue;
            }

            float d = Vector3.DistanceSquared(mate.Position, ballPos);
            if (d < bestD)
            {
                bestD = d;
                best = mate;
            }
        }

        // With no candidate, as when only the goalkeeper is left beside him, the first entry of
        // the team is taken.
        best ??= players[0];
        // Waiting kicks were asked of the previous footballer and must not go off from the next
        // one.
        _passQueued = false;
        _shotQueued = false;
        if (HasGame)
        {
            _game!.SwitchControlledPlayer(best, false, false);
        }
        else if (HasPratcise)
        {
            _pratcise!.SwitchControlledPlayer(best, false, false);
        }
    }

    /// <summary>Forgets every kick still waiting: a new attempt of a drill starts with none from the last one.</summary>
    internal void DropQueuedKicks()
    {
        _passQueued = false;
        _shotQueued = false;
        _oneTouchShotQueued = false;
    }

    internal void TacklePlayer()
    {
        // CanTackleNow has already checked that _ball is there, so it has to stay the first test
        // in this condition.
        if (!CanTackleNow || _ball!.Owner is not { } owner || !owner.CanBeFocused)
        {
            return;
        }

        _passQueued = false;
        _shotQueued = false;
        Footballer?.SetFocusTarget(owner, true);
    }

    internal void FocusBall()
    {
        _passQueued = false;
        _shotQueued = false;
        if (_ball is { } b && b)
        {
            Footballer?.SetFocusTarget(b, true);
        }
    }

    // ---- events ----

    public void OnBallOwnerChanged(BallOwner? o)
    {
        HideGauge();
        // The window is strict: a click at 10.0 s shoots if the ball is received at 10.7 s, but
        // not at 10.75 s. ShootBall then works on the steered footballer, not on o, and does
        // nothing unless PlayerHasBall holds for him.
        if (_oneTouchShotQueued && _ball is { } b && b && !b._hriskoHit
            && (!HasGame || (State == GameState.Match && _game!.IsPlaying))
            && Time.TimeSinceStart - _oneTouchTimer < OneTouchTimeout
            && o is SoccerPlayer sp && sp.ParentTeam is { } t && t.IsPlayerControlled && sp.Type == FieldObjectType.FieldPlayer)
        {
            ShootBall(true);
        }

        // One change of owner uses up the wait, whoever got the ball, so an intercepted pass can't
        // set off a shot later.
        _oneTouchShotQueued = false;
        if (_currentController is PlayerController pc && pc.Type == FieldObjectType.FieldPlayer)
        {
            pc.LockOnBall(false);
        }
    }

    public void PlayerSwitched(BallOwner? o)
    {
        // Hides the special button when the player passed in is a goalkeeper, and shows it
        // otherwise. Only visibility changes here, not the gate.
        if (HasGame && State == GameState.Match && specialButton is { } s && s)
        {
            s.GameObject.SetActive(o is null || o.Type != FieldObjectType.Goalkeeper);
        }
    }

    // ---- lifecycle ----

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (_ball is null || !_ball)
        {
            _ball = Ball.Instance;
        }

        if (_ball is { } b && b)
        {
            b.OwnerChanged += OnBallOwnerChanged;
            _ownerSubscribed = true;
        }

        Game.PlayerSwitched += PlayerSwitched;
        _switchSubscribed = true;
    }

    protected override void OnDisable()
    {
        if (_ownerSubscribed && _ball is { } b && b)
        {
            b.OwnerChanged -= OnBallOwnerChanged;
        }

        _ownerSubscribed = false;
        // PlayerSwitched is a static event, so a handler left attached would keep this window
        // referenced and called after its scene is gone.
        if (_switchSubscribed)
        {
            Game.PlayerSwitched -= PlayerSwitched;
            _switchSubscribed = false;
        }
    }

    protected override void OnDestroy()
    {
        // Another window may already have put itself in instance from its own Awake, so only the
        // current holder clears it.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Binds the button delegates and takes the camera, the scene controllers and the gauge.</summary>
    protected override void Start()
    {
        _camera = Camera.Main;
        _cameraTransform = _camera is { } cam && cam ? cam.Transform : null;
        _game = Game.Instance;
        _pratcise = PratciseGame.Instance;
        // A match draws the controls with its UI camera and a drill with the main camera; with
        // neither, the canvas keeps its own mode.
        if (HasGame)
        {
            if (_game!.UiCamera is { } ui && ui)
            {
                mainCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
                mainCanvas.WorldCamera = ui;
            }
        }
        else if (HasPratcise && _camera is { } main && main)
        {
            mainCanvas.RenderMode = RenderMode.ScreenSpaceCamera;
            mainCanvas.WorldCamera = main;
        }

        if (!HasGauge)
        {
            powerBooster = HasGame ? _game!.PowerBooster : HasPratcise ? _pratcise!.PowerBooster : null;
            if (HasGauge)
            {
                powerBooster!.Hide();
            }
        }

        if (_ball is null || !_ball)
        {
            _ball = Ball.Instance;
            if (_ball is { } b && b && !_ownerSubscribed)
            {
                b.OwnerChanged += OnBallOwnerChanged;
                _ownerSubscribed = true;
            }
        }

        Bind(passButton, PassButtonClick, PassButtonDown, PassButtonUp, PassButtonHeld);
        Bind(shootButton, ShootButtonClick, ShootButtonDown, ShootButtonUp, ShootButtonHeld);
        Bind(specialButton, SpecialButtonClick, SpecialButtonDown, SpecialButtonUp, SpecialButtonHeld);
        if (jumpLeftButton is { } jl && jl)
        {
            jl.clickDelegate = JumpLeftButtonClick;
        }

        if (jumpRightButton is { } jr && jr)
        {
            jr.clickDelegate = JumpRightButtonClick;
        }

        _passDown = false;
        _shootDown = false;
        _specialDown = false;
    }

    /// <summary>Polls the input buttons, retries queued kicks and runs the first-time shot window.</summary>
    protected override void Update()
    {
        controllerSwitchTimer += Time.DeltaTime;
        if (!GameIsPlaying)
        {
            return;
        }

        // Retries come before polling and end the frame, so a waiting kick isn't joined by a new
        // one. If both kinds wait, the pass is tried first, and PassToBest drops the shot as it
        // goes through. Losing the ball drops a waiting kick.
        if (_passQueued)
        {
            if (_currentController is null || Footballer is not { HasBall: true })
            {
                _passQueued = false;
            }
            else if (_currentController.CanPass())
            {
                _passQueued = false;
                PassToBest();
                return;
            }
        }

        if (_shotQueued)
        {
            if (_currentController is null || Footballer is not { HasBall: true })
            {
                _shotQueued = false;
            }
            else if (_currentController.CanShoot())
            {
                _shotQueued = false;
                ShootBall(false);
                return;
            }
        }

        // While defending a penalty, the pass and shoot inputs become dive left and dive right.
        // The return keeps them from reaching the kick handlers as well.
        if (State == GameState.PenaltyDefending || Mode == PratciseGameMode.PenaltyDefending)
        {
            if (Input.GetButtonDown(InputButtons.Pass))
            {
                JumpLeftButtonClick();
            }

            if (Input.GetButtonDown(InputButtons.Shoot))
            {
                JumpRightButtonClick();
            }

            return;
        }

        // Made once: method groups passed straight in would be new delegates every frame.
        shootHandlers ??= new ButtonHandlers(ShootButtonDown, ShootButtonUp, ShootButtonClick, ShootButtonHeld);
        passHandlers ??= new ButtonHandlers(PassButtonDown, PassButtonUp, PassButtonClick, PassButtonHeld);
        Poll(InputButtons.Shoot, shootHandlers);
        Poll(InputButtons.Pass, passHandlers);
        // A release goes straight to the click, since the special button has no power to read
        // first.
        if (Input.GetButtonDown(InputButtons.Special))
        {
            SpecialButtonDown();
        }
        else if (Input.GetButtonUp(InputButtons.Special))
        {
            SpecialButtonClick();
        }
        else if (Input.GetButton(InputButtons.Special))
        {
            SpecialButtonHeld();
        }
    }

    /// <summary>What one polled button calls; bound to this instance, so copies make their own.</summary>
    private sealed record ButtonHandlers(Action Down, Action Up, Action Click, Action Held);

    [NotCopied]
    private ButtonHandlers? shootHandlers;

    [NotCopied]
    private ButtonHandlers? passHandlers;

    /// <summary>
    /// At most one branch runs per frame, so the frame of the press doesn't also count as held. On
    /// release Up has to run before Click, because it stores the power that Click kicks with.
    /// </summary>
    private static void Poll(InputButtons b, ButtonHandlers h)
    {
        if (Input.GetButtonDown(b))
        {
            h.Down();
        }
        else if (Input.GetButtonUp(b))
        {
            h.Up();
            h.Click();
        }
        else if (Input.GetButton(b))
        {
            h.Held();
        }
    }

    private static void Bind(ControlButton? b, Action click, Action down, Action up, Action held)
    {
        if (b is null || !b)
        {
            return;
        }

        b.clickDelegate = click;
        b.downDelegate = down;
        b.upDelegate = up;
        b.holdDelegate = held;
    }

    private static void ShowWidget(Component? c, bool on)
    {
        if (c is not null && c)
        {
            c.GameObject.SetActive(on);
        }
    }
}
