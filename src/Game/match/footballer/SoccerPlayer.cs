/*
 * Turns orders into animations and, once those have played, into their effect on the ball. Passes,
 * throws, shots and tackles come in two halves: the first locks him (and the ball, when it is to
 * be kicked or thrown), stores the aim in a field and starts the animation; the matching Finish
 * method unlocks, lets the ball go with the stored aim and power, and returns him to Idle. Orders
 * come from direct calls, from a focus chase, or from GiveNextRegion, whose region Update consumes
 * once and ActOnRegion turns into an action. The same code serves a match and the practice scene,
 * so the controllers of both are tested for null before use.
 */
using System.Numerics;
using Kelvanor.Engine;
using Random = Kelvanor.Engine.Random;

/// <summary>
/// A footballer on the pitch: his roster record, formation slot and region grid, what he may do now,
/// his focus and tackle targets, possession, the AI's orders and his passes, shots and tackles.
/// </summary>
public class SoccerPlayer : BallOwner
{
    /// <summary>Seconds a focus on a target lasts.</summary>
    public const float FocusTimeout = 0.2f;

    /// <summary>Horizontal distance to the ball at which a chase or standing tackle succeeds without facing the target.</summary>
    public const float TackleDist = 3f;

    /// <summary>Horizontal reach of a slide tackle.</summary>
    public const float SlideDist = 4f;

    /// <summary>How long after receiving the ball a footballer cannot be tackled.</summary>
    public const float TackleTimeout = 0.3f;

    /// <summary>
    /// The spread of a computer footballer's shot: the standard deviation of its direction, in degrees, and of
    /// its power, as a share of it. Enough that most shots make the keeper work or miss and few go in.
    /// </summary>
    public const float ShotYawSpread = 14f;

    /// <summary>
    /// One standard deviation as a share of the power: a shot meant at 0.7 leaves at 0.7 * 1.15 =
    /// 0.805 on a draw of +1, and at 0.7 * 0.7 = 0.49 on a draw of -2.
    /// </summary>
    public const float ShotPowerSpread = 0.15f;

    /// <summary>Scratch of the shot test.</summary>
    internal static Region[] _trajectoryHelper = new Region[4];

    /// <summary>Raised after the AI re-weighted a footballer's regions.</summary>
    public static event Action<SoccerPlayer>? RegionsChanged;

    /// <summary>Raised on every change of his state, and when he starts playing.</summary>
    public event Action? LocalPlayerChanged;

    /// <summary>
    /// Raised last in StartPlaying, after the state, the region and the pass flag are reset, so a
    /// handler sees him ready. StartPlaying returns early for a footballer without an AI, who
    /// therefore does not raise it.
    /// </summary>
    public event Action? PlayerStartedPlaying;

    internal PlayerState _state;
    /// <summary>
    /// Written when a pass or throw starts and read when it finishes, because the ball leaves only
    /// at the end of the animation.
    /// </summary>
    internal Vector3 _passPosition;
    internal Vector3 _shootPosition;
    /// <summary>
    /// Shared by shots, by the user's passes and by the ball knocked loose in a tackle, so a value
    /// set for one stays in force for the next unless that one sets its own.
    /// </summary>
    internal float _shotPower;
    /// <summary>
    /// The victim of a standing tackle, kept from the decision until FinishNormalTackle takes and
    /// clears it. A slide tackle ignores it and looks at the ball's owner instead.
    /// </summary>
    internal SoccerPlayer? _tackleTarget;
    internal FieldObject? _focusTarget;
    internal float _focusTimer;
    /// <summary>
    /// The receiver who is to be handed control when the pass or throw finishes. The finishing
    /// method clears it, and so does a computer footballer's receiving the ball.
    /// </summary>
    internal SoccerPlayer? _switchTarget;
    /// <summary>
    /// While set he is waiting for a pass: GiveNextRegion refuses new regions and Update does not
    /// act on a stored one.
    /// </summary>
    internal bool _isPasee;
    internal bool _isThrowIn;
    /// <summary>
    /// One chance at a first-time shot, granted in GiveBall and used up by the next Update in which
    /// he could shoot, whether or not a shot comes of it.
    /// </summary>
    internal bool _canDoOneTimeShot;
    /// <summary>
    /// Counts up, not down: it restarts at 0 when a field player gains or loses the ball, and he
    /// can be tackled once it has reached TackleTimeout.
    /// </summary>
    internal float _cannotTackleTime;
    internal bool _shouldBeTackling;
    internal bool _isSelected;
    internal Regions? _regions;
    internal AIController? _ai;
    internal FormationPosition? _formationPosition;
    internal Region? _defenseRegion;
    internal Region? _attackRegion;
    internal Region? _moveAreaStart;
    internal Region? _moveAreaEnd;
    internal Region? _aiNextRegion;
    /// <summary>
    /// Set by GiveNextRegion and cleared as Update acts, so each order is carried out at most once.
    /// Stopping his movement or resetting him drops an order not yet acted on.
    /// </summary>
    internal bool _gotNextRegion;
    internal TeamPlayerDefinition? _playerDef;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Ball? _gameBall;
    internal Stadium? _stadium;

    public PlayerState State => _state;

    /// <summary>Where his pass or throw is aimed, from the moment he starts it.</summary>
    public Vector3 PassPosition => _passPosition;

    public Regions? Regions => _regions;

    public AIController? AI => _ai;

    public FormationPosition? FormationPosition => _formationPosition;

    public Region? DefenseRegion => _defenseRegion;

    public Region? AttackRegion => _attackRegion;

    public Region? MoveAreaStart => _moveAreaStart;

    public Region? MoveAreaEnd => _moveAreaEnd;

    public Region? NextRegion => _aiNextRegion;

    public bool ShouldBeTackling => _shouldBeTackling;

    public bool IsSelected => _isSelected;

    public bool IsPasee => _isPasee;

    public FieldObject? FocusTarget => _focusTarget;

    /// <summary>
    /// Holds the delegate made on the first Vybeh call so that later calls reuse it instead of
    /// allocating another.
    /// </summary>
    private Action? _vybehFinished;

    /// <summary>The match controller, or null in the practice scene.</summary>
    protected Game? game => Singletons.Cached(ref _game, static () => Game.Instance);

    /// <summary>The practice controller, or null in a match.</summary>
    protected PratciseGame? pratcise => Singletons.Cached(ref _pratcise, static () => PratciseGame.Instance);

    protected Ball? gameBall => Singletons.Cached(ref _gameBall, static () => Ball.Instance);

    protected Stadium? stadium => Singletons.Cached(ref _stadium, static () => Stadium.Instance);

    protected PlayerController? PlayerCtrl => _controller as PlayerController;

    private GameSettings? Settings => game?.GameSettings;

    /// <summary>A match with settings exists and allows sprinting.</summary>
    public bool allowSprint
    {
        get
        {
            var s = Settings;
            return s != null && s.allowSprint;
        }
    }

    /// <summary>True without a match controller, else whether the match is in live play.</summary>
    public bool gameIsPlaying
    {
        get
        {
            var g = game;
            return g == null || g.IsPlaying;
        }
    }

    public Region RegionByPos => RegionByPosition(Position);

    public override int ID => _playerDef != null ? _playerDef.PlayerId : base.ID;

    public override bool CanTackle => !IsLocked && !_isThrowIn;

    /// <summary>
    /// Besides the lock, a goalkeeper who holds the ball while defending a penalty may not move.
    /// </summary>
    public override bool CanMove => !IsLocked && !(Type == FieldObjectType.Goalkeeper && IsDefendingPenalty && HasBall);

    public override bool IsFocusing => _focusTarget != null;

    public override bool CanPass => !IsLocked;

    public override bool CanShoot => !IsLocked;

    public bool CanSpecialMove => !IsLocked;

    public override bool CanBeFocused => !_isThrowIn;

    /// <summary>
    /// Three things must hold: he is not locked in an action, he is not taking a throw-in, and at
    /// least 0.3 seconds have been counted since the ball last came or went.
    /// </summary>
    public override bool CanBeTackled => !IsLocked && !_isThrowIn && _cannotTackleTime >= TackleTimeout;

    public override int PlayerNumber
    {
        get => base.PlayerNumber;
        set
        {
            // An unchanged number does not reach the base setter, so whatever that does happens
            // only on a real change.
            if (base.PlayerNumber != value)
            {
                base.PlayerNumber = value;
            }
        }
    }

    private bool IsDefendingPenalty
    {
        get
        {
            var g = game;
            if (g != null)
            {
                // With a match controller present its state alone decides; the practice mode is
                // consulted only when there is no match.
                return g.State == GameState.PenaltyDefending;
            }

            var p = pratcise;
            return p != null && p.Mode == PratciseGameMode.PenaltyDefending;
        }
    }

    public void SetIsSelected(bool s) => _isSelected = s;

    public void SetIsPasee(bool p) => _isPasee = p;

    public void SetShotPower(float p) => _shotPower = p;

    /// <summary>
    /// Without a region grid the answer is InvalidRegion rather than null, so callers can compare
    /// it or test IsValid without a null check.
    /// </summary>
    public Region RegionByPosition(Vector3 pos) => _regions != null ? _regions.WorldPosToRegion(pos) : Region.InvalidRegion;

    /// <summary>
    /// The team and the roster record are stored before the AI is set up, because it is handed this
    /// footballer and can read them from him. The jersey number of the record wins; the number
    /// passed in is used only when there is no record.
    /// </summary>
    public void SetupData(Team t, int playerNumber, TeamPlayerDefinition? playerDef)
    {
        parentTeam = t;
        _playerDef = playerDef;
        if (_ai != null)
        {
            _ai.Setup(this);
        }

        PlayerNumber = playerDef != null ? playerDef.JerseyNumber : playerNumber;
    }

    public void SetupDataPratcise(Team t, int playerNumber)
    {
        parentTeam = t;
        PlayerNumber = playerNumber;
    }

    /// <summary>
    /// The grid must get its factory before ResetRegions, which asks it to turn the formation's
    /// indices into regions.
    /// </summary>
    public void Setup(RegionFactory factory, FormationPosition position, bool resetPosition)
    {
        _regions?.Setup(factory);
        _formationPosition = position;
        ResetRegions(resetPosition);
    }

    /// <summary>
    /// Works out his regions anew for the side his team now defends, so it has to run again after
    /// the sides or the formation change. If the grid, the formation slot or the team is missing,
    /// the old regions stay.
    /// </summary>
    public void ResetRegions(bool resetPosition)
    {
        if (_regions == null || _formationPosition == null || parentTeam == null)
        {
            return;
        }

        var side = parentTeam.FieldSide;
        _defenseRegion = _regions.IndexToRegion(_formationPosition.defenseRegionIndex, side);
        // ResetPosition places him by _defenseRegion, so the move has to wait until that field
        // holds the new, valid region.
        if (resetPosition && _defenseRegion.IsValid)
        {
            ResetPosition();
        }

        _attackRegion = _regions.IndexToRegion(_formationPosition.attackRegionIndex, side);
        // A goalkeeper gets no move area; his two fields are left as they were.
        if (Type != FieldObjectType.Goalkeeper)
        {
            _moveAreaStart = _regions.IndexToRegion(_formationPosition.moveStartIndex, side);
            _moveAreaEnd = _regions.IndexToRegion(_formationPosition.moveEndIndex, side);
        }
    }

    /// <summary>
    /// Puts him back on his defence region with no order pending, no pass expected and a fresh
    /// spell in which he cannot be tackled. Without a grid or a defence region he stays where he
    /// is, but the flags are still reset.
    /// </summary>
    public void ResetPosition()
    {
        _controller?.StopCharacter(true, false);
        _gotNextRegion = false;
        if (_regions != null && _defenseRegion != null)
        {
            var p = _regions.RegionToWorldPos(_defenseRegion);
            // The region supplies only x and z; the height comes from the controller when there is
            // one, so that he stands at his own level.
            p.Y = _controller != null ? _controller.DefaultY : p.Y;
            Transform.Position = p;
        }

        _cannotTackleTime = 0f;
        _isPasee = false;
    }

    public void StartPlaying()
    {
        if (_ai == null)
        {
            return;
        }

        _gotNextRegion = false;
        // Starting from the region he stands in gives GiveNextRegion something to compare with: a
        // first order for that same region counts as a repeat.
        _aiNextRegion = RegionByPos;
        // Forced, so that listeners are told even when he was already Idle.
        ChangeState(PlayerState.Idle, true);
        _isPasee = false;
        PlayerStartedPlaying?.Invoke();
    }

    public void ChangeState(PlayerState s) => ChangeState(s, false);

    /// <summary>
    /// The new state is stored before the event goes out, so handlers that read State see the new
    /// value. Setting the same state again is silent unless forced.
    /// </summary>
    public void ChangeState(PlayerState s, bool force)
    {
        bool changed = _state != s;
        _state = s;
        if (changed || force)
        {
            LocalPlayerChanged?.Invoke();
        }
    }

    public void FinishMoving()
    {
        if (_state != PlayerState.Idle)
        {
            ChangeState(PlayerState.Idle);
        }
    }

    public bool MovePlayerTo(Vector3 destination, bool allowSprint) => _controller != null && _controller.MovePlayerTo(destination, allowSprint, false, null);

    /// <summary>
    /// The state becomes Moving only if the controller accepted the destination; a refused move, or
    /// no controller, returns false and leaves the state alone.
    /// </summary>
    public bool MoveAndChangeState(Vector3 dest, bool allowSprint)
    {
        bool taken = MovePlayerTo(dest, allowSprint);
        if (taken && _state != PlayerState.Moving)
        {
            ChangeState(PlayerState.Moving);
        }

        return taken;
    }

    public void Stop(bool force) => _controller?.StopCharacter(false, force);

    /// <summary>
    /// Unlike Stop, this also throws away the region order that Update has not yet acted on, so he
    /// does not set off again for it.
    /// </summary>
    public void StopMovement(bool force)
    {
        _controller?.StopCharacter(true, force);
        _gotNextRegion = false;
    }

    public void StopAll(bool force)
    {
        StopMovement(force);
        ClearFocus();
    }

    public void Walk()
    {
        // The ball is given up first, so he does not carry it along as he walks.
        if (HasBall)
        {
            GiveBall(null);
        }

        _controller?.Walk();
    }

    /// <summary>
    /// Sends him along a path of two points, the entry and then his defence region, both at the
    /// controller's own height whatever the heights passed in. VybehFinished is handed over as the
    /// callback. Nothing happens without a controller, a grid or a defence region.
    /// </summary>
    public void Vybeh(Vector3 entry)
    {
        if (_controller == null || _regions == null || _defenseRegion == null)
        {
            return;
        }

        float y = _controller.DefaultY;
        var home = _regions.RegionToWorldPos(_defenseRegion);
        var path = new[] { new Vector3(entry.X, y, entry.Z), new Vector3(home.X, y, home.Z) };
        _controller.MovePlayerOnPath(path, false, _vybehFinished ??= VybehFinished);
    }

    public void VybehFinished() => _controller?.Stretch(true);

    /// <summary>
    /// Stores the region for the next Update to act on. Orders are refused, not queued, while the
    /// user controls him, while he is locked in an action and while he waits for a pass.
    /// </summary>
    public void GiveNextRegion(Region nextRegion)
    {
        if (IsPlayerControlled || IsLocked || _isPasee)
        {
            return;
        }

        var b = gameBall;
        // Only a repeated order for the region he already stands in comes here. If his side has
        // the ball, or it lies free in another region, there is nothing to do and he just turns to
        // it when standing without it. If an opponent has it or it lies free here, the order goes
        // through, so that he can tackle or fetch it.
        if (b != null && _aiNextRegion != null && nextRegion.Equals(_aiNextRegion) && nextRegion.Equals(RegionByPos))
        {
            bool sideHasBall = b.HasOwner && parentTeam != null && parentTeam.HasBall;
            bool freeElsewhere = !b.HasOwner && b.FetchIndex != nextRegion.Index;
            if (sideHasBall || freeElsewhere)
            {
                if (_controller != null && !_controller.IsMoving() && !HasBall)
                {
                    _controller.LookAt(b.Position);
                }

                return;
            }
        }

        _aiNextRegion = nextRegion;
        _gotNextRegion = true;
    }

    public void WeightsRecalculated() => RegionsChanged?.Invoke(this);

    /// <summary>
    /// The side is the one his own team defends, so Left attacks the high columns. For Left, column
    /// 35 in row 4 is in range and column 34 is not; for Right, column 7 is in and column 8 is not.
    /// Rows 4 and 20 both count.
    /// </summary>
    public bool IsInGoalRange(Region r, FieldSide side) => (side == FieldSide.Left ? r.x >= 35 : r.x <= 7) && r.y >= 4 && r.y <= 20;

    public void SetFocusTarget(FieldObject? f, bool indicators)
    {
        if (f == null)
        {
            return;
        }

        if (_focusTarget != null && !ReferenceEquals(_focusTarget, f))
        {
            // The old target's marks must go while _focusTarget still points at it, because
            // ToggleFocusTarget works on that field.
            ToggleFocusTarget(false);
        }

        _focusTarget = f;
        // Setting the same target again also restarts the clock, so repeated calls keep a chase
        // going beyond FocusTimeout.
        _focusTimer = 0f;
        if (!indicators)
        {
            return;
        }

        // The line gets its two ends before ToggleFocusTarget shows it, otherwise it would appear
        // between the previous pair.
        game?.TackleLine?.Setup(Transform, f.Transform);
        pratcise?.TackleLine?.Setup(Transform, f.Transform);
        ToggleFocusTarget(true);
    }

    /// <summary>
    /// Shows or hides the tackle line and the mark on the current target. It does nothing once
    /// _focusTarget is null, so callers hide the marks first and clear the field afterwards. A
    /// goalkeeper with the ball in his hands gets no mark.
    /// </summary>
    public void ToggleFocusTarget(bool t)
    {
        var target = _focusTarget;
        if (target == null)
        {
            return;
        }

        game?.TackleLine?.Show(t);
        pratcise?.TackleLine?.Show(t);
        if (target is Ball b)
        {
            b.IsFocused(t);
        }
        else if (target is SoccerPlayer p && (p.Type == FieldObjectType.FieldPlayer || (p.Type == FieldObjectType.Goalkeeper && !p.BallInHands)))
        {
            p.Controller?.Indicators?.SetIsTacklee(t);
        }
    }

    /// <summary>
    /// Has no effect on a goalkeeper, whose focus stays.
    /// </summary>
    public override void ClearFocus()
    {
        if (Type == FieldObjectType.Goalkeeper || _focusTarget == null)
        {
            return;
        }

        ToggleFocusTarget(false);
        _focusTarget = null;
    }

    public void SetTackleTarget(SoccerPlayer? t)
    {
        // The first target stands until the tackle finishes: while one is set, another footballer
        // or null passed here is ignored.
        if (_tackleTarget == null)
        {
            _tackleTarget = t;
        }
    }

    public void SetIsTackled() => _controller?.SetIsTackled();

    /// <summary>
    /// Gives him the ball, or takes it away when b is null. The base class records the change first
    /// and the controller is told afterwards. The callback argument matters only for a goalkeeper,
    /// where it lets the match be told that he has the ball; the base call gets true either way.
    /// </summary>
    public override void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback)
    {
        if (Type != FieldObjectType.Goalkeeper)
        {
            _cannotTackleTime = 0f;
            // Letting go of the ball ends a throw-in here, which is what makes him open to focus
            // and tackles again after FinishThrowing.
            _isThrowIn = false;
            _canDoOneTimeShot = false;
            if (!IsPlayerControlled && b != null)
            {
                _switchTarget = null;
                // A first-time shot needs a ball that is still marked as passed and has not had
                // _hriskoHit set. The test comes before base.GiveBall, which could change the
                // ball's state.
                if (b.IsPassed && !b._hriskoHit)
                {
                    _canDoOneTimeShot = true;
                }
            }

            base.GiveBall(b, toHands, changeParent, true);
            if (b != null && changeParent)
            {
                _controller?.ChangeBallAnchor(toHands);
            }

            _controller?.GiveBall(b != null, toHands);
            return;
        }

        // Read before the ball is handed over, because attaching it to him can move it; GrabBall
        // needs the height at which it arrived.
        float height = b != null ? b.Position.Y : 0f;
        base.GiveBall(b, toHands, changeParent, true);
        if (b != null && changeParent)
        {
            _controller?.ChangeBallAnchor(toHands);
        }

        _controller?.GiveBall(HasBall, toHands);
        var g = game;
        if (b != null && g != null && g.State == GameState.PenaltyDefending && _controller is BrankarController keeper && !keeper.IsAnimating)
        {
            keeper.GrabBall(height);
        }

        if (callback && HasBall && g != null)
        {
            // The match hears of the catch when the goalkeeper's team is the computer's and play
            // is live, or in either penalty state whichever team he is in. A user's goalkeeper in
            // live play causes no call.
            bool computerInPlay = parentTeam != null && !parentTeam.IsPlayerControlled && g.IsPlaying;
            if (computerInPlay || g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
            {
                g.SetGoalKeeperHasBall();
            }
        }
    }

    /// <summary>
    /// Ends an action that was cut short. The ball is unlocked too if he still has it, since
    /// starting a pass, throw or shot locks both.
    /// </summary>
    public void SafeUnlock()
    {
        if (!IsLocked)
        {
            return;
        }

        Lock(false);
        if (HasBall)
        {
            ball!.Unlock(this);
        }
    }

    /// <summary>The height a ball rests at, where passes and throw-ins are aimed.</summary>
    private float BallRestY(float fallback)
    {
        var m = gameBall?.Movement;
        return m != null ? m.DefaultY : fallback;
    }

    public void PassBall(SoccerPlayer? pasee, bool overridePassPosition, Vector3 pass)
    {
        if (!HasBall || pasee == null)
        {
            return;
        }

        // The receiver is remembered and flagged before the pass starts, so the AI cannot send him
        // elsewhere during the passer's animation.
        _switchTarget = pasee;
        pasee._isPasee = true;
        var target = overridePassPosition ? pass : pasee.Position;
        // Only the height is replaced: the aim is where the ball rests, not the height of the
        // receiver's own position.
        target.Y = BallRestY(target.Y);
        PassBall(target);
    }

    /// <summary>
    /// Starts a pass to a point: nothing leaves his foot yet. He and the ball stay locked through
    /// the animation, and FinishPassing launches the ball at the stored point.
    /// </summary>
    public void PassBall(Vector3 position)
    {
        var b = ball;
        if (b == null)
        {
            return;
        }

        Lock(true);
        _passPosition = position;
        b.Lock(this);
        b.SetIsPassed(true);
        var fwd = Transform.Forward;
        // The angle below is signed by side: facing +z and aiming at +x gives 1 * 1 - 0 * 0 = 1,
        // so +90 for the right; aiming at -x gives -90 for the left.
        var dir = MathX.Normalized(position - Position);
        // Straight ahead (no side at all) counts as the left, so it plays the inside pass.
        float angle = MathF.Sign(dir.X * fwd.Z - dir.Z * fwd.X) * MathX.Angle(fwd, dir);

        _controller?.PassAnim(position, angle);
        ChangeState(PlayerState.Passing);
    }

    public void FinishPassing()
    {
        Lock(false);
        var b = ball;
        if (b != null)
        {
            b.Unlock(this);
            // The ball must be unlocked and without an owner before PassTo sends it off. The local
            // b keeps hold of it, as the ball field may be empty after this call.
            GiveBall(null);
            // A user's pass uses the power he charged, a computer's a fixed 0.85. This is read
            // before control is switched below, while IsPlayerControlled still describes him as
            // the passer.
            b.PassTo(_passPosition, IsPlayerControlled ? _shotPower : 0.85f, false, true);
        }

        var target = _switchTarget;
        // Control moves on only after the launch, because the receiver's run below needs the
        // target of the ball now in flight.
        if (target != null)
        {
            var g = game;
            var p = pratcise;
            if (g != null || p != null)
            {
                if (g != null)
                {
                    g.SwitchControlledPlayer(target, false, false);
                }
                else
                {
                    p!.SwitchControlledPlayer(target, false, false);
                }

                if (target.Controller is PlayerController receiver)
                {
                    var flying = gameBall;
                    if (!receiver.IsMoving() && flying != null)
                    {
                        // A standing receiver runs to where the ball is heading, or straight to
                        // the ball itself once _hriskoHit is set and its target no longer serves.
                        receiver.MovePlayerTo(flying._hriskoHit ? flying.Position : flying.Target, target.allowSprint, false, null);
                    }

                    receiver.LockOnBall(true);
                }
            }

            _switchTarget = null;
        }

        ChangeState(PlayerState.Idle);
    }

    public void ThrowBall(SoccerPlayer? pasee)
    {
        if (!HasBall || pasee == null)
        {
            return;
        }

        _switchTarget = pasee;
        pasee._isPasee = true;
        var at = pasee.Position;
        ThrowBall(new Vector3(at.X, BallRestY(at.Y), at.Z));
    }

    /// <summary>
    /// Like a pass, but _isThrowIn is raised as well, so nobody can focus on him or tackle him
    /// until the ball is out of his hands.
    /// </summary>
    public void ThrowBall(Vector3 position)
    {
        var b = ball;
        if (b == null)
        {
            return;
        }

        _isThrowIn = true;
        Lock(true);
        _passPosition = position;
        b.Lock(this);
        _controller?.ThrowAnim(position);
        ChangeState(PlayerState.Passing);
    }

    public void FinishThrowing()
    {
        // The lock shows that a throw is under way. If it has already been lifted, the call throws
        // nothing and only returns him to Idle.
        if (IsLocked)
        {
            Lock(false);
            var b = ball;
            if (b != null)
            {
                b.Unlock(this);
                b.BlockAut(false);
                GiveBall(null);
                b.PassTo(_passPosition, 1f, true, true);
            }

            var g = game;
            if (_switchTarget != null && g != null)
            {
                g.SwitchControlledPlayer(_switchTarget, false, false);
            }

            _switchTarget = null;
        }

        ChangeState(PlayerState.Idle);
    }

    /// <summary>
    /// Shoots at the goal opposite the one his team defends, at 0.65 power; a footballer without a
    /// team shoots at the right one. With no stadium or no shoot point no shot starts.
    /// </summary>
    public void ShootBall()
    {
        _shotPower = 0.65f;
        var side = parentTeam != null && parentTeam.FieldSide == FieldSide.Right ? FieldSide.Left : FieldSide.Right;
        var point = stadium?.GoalShootPoint(side);
        if (point != null)
        {
            ShootBall(point.Position);
        }
    }

    private static bool IsSetPiece(GameState s) => s is GameState.PenaltyAttacking or GameState.PenaltyDefending or GameState.Corner or GameState.FreeKick;

    private static bool IsSetPiece(PratciseGameMode m) => m is PratciseGameMode.Corner or PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending or PratciseGameMode.FreeKick;

    public void ShootBall(Vector3 position)
    {
        var g = game;
        var p = pratcise;
        if (!HasBall)
        {
            // At a set piece the taker may shoot without having the ball; in open play he must
            // have it.
            bool setPiece = (g != null && IsSetPiece(g.State)) || (p != null && IsSetPiece(p.Mode));
            if (!setPiece)
            {
                return;
            }
        }

        _shootPosition = position;
        bool matchPenalty = g != null && g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending;
        bool practicePenalty = p != null && p.Mode is PratciseGameMode.PenaltyAttacking or PratciseGameMode.PenaltyDefending;
        if (matchPenalty || practicePenalty)
        {
            // A refused penalty returns before anything is locked or the state changes, so he can
            // try again later.
            if (g != null && !g.CanShootPenalty)
            {
                return;
            }

            var drill = p?.Data;
            if ((drill is PenaltyPratcise penalty && !penalty.CanShootPenalty) || (drill is KicksCareer2 kicks && !kicks.CanShootPenalty))
            {
                return;
            }

            PlayerCtrl?.PenaltyAnim();
            if (practicePenalty)
            {
                p!.NextStage();
            }
        }
        else if ((g != null && g.State is GameState.Corner or GameState.FreeKick) || (p != null && p.Mode is PratciseGameMode.Corner or PratciseGameMode.FreeKick))
        {
            // Corners and free kicks count as passes, so a computer teammate who receives one that
            // has not had _hriskoHit set may shoot first time.
            gameBall?.SetIsPassed(true);
            PlayerCtrl?.PenaltyAnim();
        }
        else
        {
            _controller?.ShootAnim(position);
        }

        // Reached only when the shot has really been started. The lock holds him and the ball
        // until FinishShooting frees both.
        Lock(true);
        gameBall?.Lock(this);
        ChangeState(PlayerState.Shooting);
    }

    /// <summary>Frees the ball from the taker of a set piece: nobody owns it until the kick lands.</summary>
    private void ReleaseSetPieceBall(Ball b)
    {
        b.Unlock(this);
        b.UpdateOwnership(null, true);
    }

    /// <summary>
    /// Strikes the ball once the shooting animation is over. Match penalties, match corners and
    /// practice set pieces are handled first, each freeing the ball and returning early; what
    /// remains is a shot by a footballer who has the ball. In the match cases the team decides
    /// between user aim and random aim, not whether he himself is controlled.
    /// </summary>
    public void FinishShooting()
    {
        Lock(false);
        var g = game;
        var p = pratcise;
        var b = gameBall;
        bool userTeam = parentTeam != null && parentTeam.IsPlayerControlled;
        if (b != null && g != null && g.State is GameState.PenaltyAttacking or GameState.PenaltyDefending)
        {
            g.PenaltyShotStart();
            ReleaseSetPieceBall(b);
            bool left = g.StandardSide == FieldSide.Left;
            if (userTeam)
            {
                b.PenaltyShoot(g.ShootingAngle, _shotPower, left);
            }
            else
            {
                ComputerPenalty(b, left);
            }

            ChangeState(PlayerState.Idle);
            return;
        }

        if (b != null && g != null && g.State == GameState.Corner)
        {
            ReleaseSetPieceBall(b);
            bool left = g.StandardSide == FieldSide.Left;
            bool top = g.CornerSide == StadiumCornerSide.Top;
            if (userTeam)
            {
                b.CornerShoot(g.ShootingAngle, _shotPower, left, top);
                // CornerShoot has to come first: the teammate who gets control is the one closest
                // to where the kick is heading. This footballer is passed in along with it.
                var mate = parentTeam!.GetClosestPlayer(b.Target, this, false);
                g.SwitchControlledPlayer(mate, false, false);
            }
            else
            {
                int r = Random.Range(0, 100);
                // The computer draws its power between 0.4 and 1, and in about a quarter of its
                // corners passes true for the angle.
                float power = Random.Range(0.4f, 1f);
                b.CornerShoot(Utils.RandomCornerShootingAngle(r > 75), power, left, top);
            }

            g.CornerKickStart();
            ChangeState(PlayerState.Idle);
            return;
        }

        if (b != null && g == null && p != null && IsSetPiece(p.Mode))
        {
            ReleaseSetPieceBall(b);
            switch (p.Mode)
            {
                case PratciseGameMode.Corner:
                    if (p.Data is CornerPratcise corner)
                    {
                        // The corner's kick turns by its own base yaw, which the arrow already shows.
                        b.CornerShoot(p.ShootingAim, _shotPower, corner.CornerSide == FieldSide.Left, corner.CornerSubSide == StadiumCornerSide.Top);
                    }

                    break;
                case PratciseGameMode.PenaltyAttacking:
                    b.PenaltyShoot(p.ShootingAngle, _shotPower, false);
                    break;
                case PratciseGameMode.PenaltyDefending:
                    ComputerPenalty(b, false);
                    break;
                case PratciseGameMode.FreeKick:
                    b.FreeKickShoot(p.ShootingAngle, _shotPower);
                    p.ShootingArrow?.Hide();
                    break;
            }

            // Moves the drill on after the kick. In a penalty drill ShootBall has already called
            // NextStage once, when the run-up began.
            p.NextStage();
            ChangeState(PlayerState.Idle);
            return;
        }

        var held = ball;
        if (held != null)
        {
            held.Unlock(this);
            GiveBall(null);
            if (g != null && !IsPlayerControlled)
            {
                // Has to run between the release and ShootTo, as it overwrites the aim and the
                // power that ShootTo reads. It applies only to a computer footballer in a match;
                // practice shots stay as aimed.
                StrayShot(held.Position);
            }

            held.ShootTo(_shootPosition, _shotPower);
        }

        ChangeState(PlayerState.Idle);
    }

    /// <summary>
    /// A footballer the computer steers strikes the ball as a player does, not as a machine: the shot leaves
    /// a little off the line he chose, and a little harder or softer (so higher or lower) than he meant. The
    /// user's own shots go where the controls aim them.
    /// </summary>
    private void StrayShot(Vector3 from)
    {
        _shootPosition = FootballMath.TurnAbout(from, _shootPosition, ShotYawSpread * NormalDraw());
        // The clamp keeps a wild draw within the power range: 0.8 on a draw of +2 is 0.8 * 1.3 =
        // 1.04, cut to 1.
        _shotPower = MathX.Clamp01(_shotPower * (1f + (ShotPowerSpread * NormalDraw())));
    }

    /// <summary>A draw from the standard normal distribution, from the engine's random source.</summary>
    internal static float NormalDraw()
    {
        // Taking the draw from 1 turns a Random.Value of 0 into u = 1, whose logarithm is 0; used
        // directly, 0 would give an infinite result.
        float u = 1f - Random.Value;
        float v = Random.Value;
        // The Box-Muller transform: two uniform draws make one normal one. With u = 0.5 and v = 0
        // it gives the square root of 1.386 times 1, about 1.18.
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }

    /// <summary>The computer's penalty: mostly on target, now and then wide.</summary>
    private static void ComputerPenalty(Ball b, bool left)
    {
        // About a quarter of the draws pass true to the angle picker; the power is drawn
        // separately, between 0.4 and 1.
        int r = Random.Range(0, 100);
        float power = Random.Range(0.4f, 1f);
        b.PenaltyShoot(Utils.RandomPenaltyShootingAngle(r > 75), power, left);
    }

    /// <summary>The goalkeeper's kick-out, from the hands or from the ground.</summary>
    public void ShootBall(Vector3 position, bool fromGround)
    {
        if (!HasBall && !fromGround)
        {
            return;
        }

        var keeper = _controller as BrankarController;
        // The goalkeeper's own kick animation is used when the user controls him, when the ball is
        // in his hands, or when he does not have it and it is kicked from the ground.
        // ShootFinished then releases it to the stored position.
        if (IsPlayerControlled || !HasBall || BallInHands)
        {
            Lock(true);
            _shootPosition = position;
            gameBall?.Lock(this);
            keeper?.ShootBall(fromGround);
            return;
        }

        // A computer goalkeeper with the ball at his feet takes an ordinary shot at full power
        // instead, which ends in FinishShooting.
        keeper?.ResetRotation();
        _shotPower = 1f;
        ShootBall(position);
    }

    public void ShootFinished(bool fromGround)
    {
        Lock(false);
        var b = gameBall;
        if (b == null)
        {
            return;
        }

        ReleaseTo(b, _shootPosition, fromGround);
        var g = game;
        if (g != null && parentTeam != null && parentTeam.IsPlayerControlled)
        {
            // Asked after the release, so b.Target is already the new landing point and control
            // goes to the teammate closest to it.
            var mate = parentTeam.GetClosestPlayer(b.Target, this, false);
            g.SwitchControlledPlayer(mate, false, false);
        }
    }

    public void TacklePlayer(bool slide)
    {
        // A standing tackle needs its target chosen beforehand. A slide does not, since its victim
        // is looked up only when it finishes.
        if (!slide && _tackleTarget == null)
        {
            return;
        }

        Lock(true);
        PlayerCtrl?.TackleAnim(slide);
        ChangeState(PlayerState.Tackling);
    }

    public void FinishTackling(bool slide)
    {
        Lock(false);
        if (slide)
        {
            FinishSlideTackle();
        }
        else
        {
            FinishNormalTackle();
        }

        ChangeState(PlayerState.Idle);
    }

    /// <summary>
    /// Distance over the ground, height left out. It stays squared, so callers compare it with a
    /// squared reach: 3 units become 9.
    /// </summary>
    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>
    /// Takes the ball off the stored target. The target is cleared before the checks, so a failed
    /// tackle leaves none behind for the next attempt. The victim must still have the ball and his
    /// controller must allow the tackle.
    /// </summary>
    public void FinishNormalTackle()
    {
        var target = _tackleTarget;
        if (target == null)
        {
            return;
        }

        _tackleTarget = null;
        var b = target.ball;
        var fwd = Transform.Forward;
        if (b == null || target.Controller == null || !target.Controller.CanBeTackled())
        {
            return;
        }

        // Either test is enough. A dot product above 0.2 means the target is within about 78
        // degrees of straight ahead; to the side or behind, the tackle still succeeds if the ball
        // is less than 3 units away.
        bool inFront = Vector3.Dot(MathX.Normalized(target.Position - Position), fwd) > 0.2f;
        if (!inFront && FlatDistanceSquared(b.Position, Position) >= TackleDist * TackleDist)
        {
            return;
        }

        game?.TackleLine?.Show(false);
        pratcise?.TackleLine?.Show(false);
        target.Controller.Indicators?.SetIsTacklee(false);
        target.Controller.SetIsTackled();
        // The victim loses the ball before the tackler is made its owner. The tackler then owns it
        // only for a moment, so that it passes through him before it rolls free.
        target.GiveBall(null);
        target.Controller.Stagger(false);
        b.UpdateOwnership(this, true);
        b.UpdateOwnership(null, true);
        // The loose ball is sent 10 units on from where it lies, the way the tackler faces, at
        // whatever power _shotPower last held.
        b.PassTo(b.Position + fwd * 10f, _shotPower, false, true);
    }

    /// <summary>
    /// Needs no chosen target: it goes for whoever owns the ball as the slide ends, provided that
    /// is a footballer of the other team who can be tackled. A goalkeeper with the ball in his
    /// hands is spared. Facing plays no part, only the ball's distance.
    /// </summary>
    public void FinishSlideTackle()
    {
        var b = gameBall;
        if (b == null || b.Owner is not SoccerPlayer owner || ReferenceEquals(owner, this))
        {
            return;
        }

        if (owner.parentTeam == null || parentTeam == null || owner.parentTeam.TeamSide == parentTeam.TeamSide)
        {
            return;
        }

        if ((owner.Type == FieldObjectType.Goalkeeper && owner.BallInHands) || !owner.CanBeTackled)
        {
            return;
        }

        if (FlatDistanceSquared(b.Position, Position) >= SlideDist * SlideDist)
        {
            return;
        }

        owner.Controller?.SetIsTackled();
        owner.GiveBall(null);
        owner.Controller?.Stagger(true);
        b.UpdateOwnership(this, true);
        b.UpdateOwnership(null, true);
        // A slide sends the ball towards a point 20 units on, twice as far as a standing tackle.
        b.PassTo(b.Position + Transform.Forward * 20f, _shotPower, false, true);
    }

    public void SpecialMove()
    {
        // He is locked only if the animation really began; otherwise he would be stuck with
        // nothing to unlock him.
        if (PlayerCtrl != null && PlayerCtrl.SpecialMoveAnim())
        {
            Lock(true);
        }
    }

    /// <summary>Looks up the region grid and the AI; not user-controlled.</summary>
    protected override void Awake()
    {
        base.Awake();
        _regions = GetComponent<Regions>();
        _ai = GetComponent<AIController>();
        _isPlayerControlled = false;
    }

    /// <summary>Takes the scene singletons.</summary>
    protected override void Start()
    {
        _game = Game.Instance;
        _gameBall = Ball.Instance;
        _pratcise = PratciseGame.Instance;
        _stadium = Stadium.Instance;
    }

    /// <summary>The footballer's decisions: focus chase, one-touch shot and the AI's region.</summary>
    protected override void Update()
    {
        var g = game;
        // Everything below stands still while the match is not in live play, the tackle timer
        // included. Without a match controller, as in practice, it runs on.
        if (g != null && !g.IsPlaying)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (_cannotTackleTime < TackleTimeout)
        {
            _cannotTackleTime += dt;
        }

        var b = gameBall;
        // A ball that has come to rest where he can catch it ends the wait for the pass, so the AI
        // can direct him again.
        if (_isPasee && b != null && !b.IsMoving && b.CanCatch(this))
        {
            _isPasee = false;
        }

        // The chase comes before the check on who controls him, so it runs for the user's
        // footballer as well. If it returns false, a computer footballer goes on to his other
        // decisions in the same frame.
        if (_focusTarget != null && ChaseFocus(dt))
        {
            return;
        }

        if (IsPlayerControlled || _controller == null)
        {
            return;
        }

        if (_canDoOneTimeShot && HasBall && _controller.CanShoot())
        {
            // Cleared before the attempt, so a chance that fails on range or facing is not tried
            // again in later frames.
            _canDoOneTimeShot = false;
            if (TryOneTouchShot(g))
            {
                return;
            }
        }

        if (_isPasee || !_gotNextRegion || _regions == null || _aiNextRegion == null)
        {
            return;
        }

        // Both flags are cleared before the order is carried out; ActOnRegion raises
        // _shouldBeTackling again if it chooses a tackle.
        _shouldBeTackling = false;
        _gotNextRegion = false;
        ActOnRegion(_regions, RegionByPos, _aiNextRegion);
    }

    /// <summary>Runs at the focus target and tackles once close; true when this frame's update ends here.</summary>
    private bool ChaseFocus(float dt)
    {
        var target = _focusTarget!;
        bool footballer = target.Type is FieldObjectType.FieldPlayer or FieldObjectType.Goalkeeper;
        // The chase has lost its point when the footballer pursued no longer has the ball, or when
        // the loose ball pursued has found an owner.
        if ((footballer && target is BallOwner owner && !owner.HasBall) || (target is Ball focusBall && focusBall.HasOwner))
        {
            ToggleFocusTarget(false);
            _focusTarget = null;
            return true;
        }

        _focusTimer += dt;
        if (!IsLocked && _controller != null && _controller.MovePlayerTo(target.Position, allowSprint, false, null))
        {
            var b = gameBall;
            if (target is SoccerPlayer victim && b != null && FlatDistanceSquared(b.Position, Position) < TackleDist * TackleDist)
            {
                // The victim has to be stored before TacklePlayer, which does nothing for a
                // standing tackle without one. The focus is dropped first, so its marks are gone
                // as the tackle begins.
                _tackleTarget = victim;
                ToggleFocusTarget(false);
                _focusTarget = null;
                TacklePlayer(false);
                return true;
            }
        }

        // After 0.2 seconds without a fresh SetFocusTarget he is stopped and the focus ends, so a
        // chase has to be renewed to go on.
        if (_focusTimer >= FocusTimeout)
        {
            _controller?.StopCharacter(true, true);
            ToggleFocusTarget(false);
            _focusTarget = null;
            return true;
        }

        return false;
    }

    /// <summary>A computer footballer who took an unbounced pass in front of goal shoots first time.</summary>
    private bool TryOneTouchShot(Game? g)
    {
        var settings = g?.GameSettings;
        if (g == null || settings == null || !settings.allowShooting || parentTeam == null || _regions == null)
        {
            return false;
        }

        if (!IsInGoalRange(RegionByPos, parentTeam.FieldSide))
        {
            return false;
        }

        var side = parentTeam.FieldSide == FieldSide.Left ? FieldSide.Right : FieldSide.Left;
        var goal = stadium?.Branka(side);
        if (goal == null)
        {
            return false;
        }

        var aim = goal.BrankarSpot;
        aim.Y = _controller!.DefaultY;
        // The goal must lie ahead of him: a dot product of 0 or less means it is square to him or
        // behind his back.
        if (Vector3.Dot(MathX.Normalized(aim - Position), Transform.Forward) <= 0f)
        {
            return false;
        }

        _shotPower = 0.8f;
        ShootBall(aim);
        return true;
    }

    private Vector3 RegionPoint(Regions regions, Region r)
    {
        var p = regions.RegionToWorldPos(r);
        p.Y = _controller!.DefaultY;
        return p;
    }

    /// <summary>
    /// 1 means straight ahead, 0 square to the side and -1 behind. For points on his level a limit
    /// of 0.4 allows about 66 degrees either way and 0.1 about 84.
    /// </summary>
    private float FacingDot(Vector3 target) => Vector3.Dot(MathX.Normalized(target - Position), Transform.Forward);

    /// <summary>Turns the AI's chosen region into a shot, a pass, a tackle or a run.</summary>
    private void ActOnRegion(Regions regions, Region p0, Region n)
    {
        var ctrl = _controller!;
        var g = game;
        var s = g?.GameSettings;
        var b = gameBall;
        // Without settings, as when there is no match, each of these actions is allowed.
        bool allowShooting = s == null || s.allowShooting;
        bool allowShortPass = s == null || s.allowShortPass;
        bool allowDirectPass = s == null || s.allowDirectPass;
        bool allowMovement = s == null || s.allowMovement;
        bool allowTackle = s == null || s.allowTackle;

        bool blocked = false;
        if (p0.IsValid && regions.CheckFlag(p0.Index, RegionFlags.ENEMYON_FLAG))
        {
            // An opponent in his own region blocks him at first. With the ball in a match, the
            // first opposing field player found there decides: he blocks only within about 75
            // degrees of straight ahead. If none is found in exactly that region, the block stays.
            blocked = true;
            if (HasBall && g != null)
            {
                var opponents = g.OtherTeam(parentTeam)?.Players;
                if (opponents != null)
                {
                    foreach (var o in opponents)
                    {
                        if (o != null && o.Type == FieldObjectType.FieldPlayer && o.RegionByPos.Equals(p0))
                        {
                            blocked = FacingDot(o.Position) >= 0.25f;
                            break;
                        }
                    }
                }
            }
        }

        bool acted = false, shot = false;
        SoccerPlayer? receiver = null;
        if (HasBall)
        {
            var side = parentTeam != null ? parentTeam.FieldSide : FieldSide.Left;
            if (allowShooting && ctrl.CanShoot() && parentTeam != null && IsInGoalRange(n, side) && regions.IsAwayGoal(parentTeam, n) && !blocked)
            {
                int count = regions.Trajectory(p0, n, ref _trajectoryHelper);
                // Only the first region on the way to the goal is checked for opponents. A count
                // of 0 means there is none to check.
                if (count == 0 || !regions.CheckFlag(_trajectoryHelper[0].Index, RegionFlags.ENEMYON_FLAG))
                {
                    var target = RegionPoint(regions, n);
                    float width = regions.regionFactory != null ? regions.regionFactory.RegionWidth : 0f;
                    // The aim moves one region width beyond the centre of the chosen region
                    // towards the goal he attacks: up the x axis for a team defending the left,
                    // down it for the right.
                    target.X += side == FieldSide.Left ? width : -width;
                    if (FacingDot(target) >= 0.15f)
                    {
                        _shotPower = 0.7f;
                        ShootBall(target);
                        shot = true;
                    }
                    else
                    {
                        // Facing too far away to shoot, he runs towards the aim, which turns him.
                        // A pass further down can still follow; acted only keeps the last lines
                        // from stopping him.
                        MoveAndChangeState(target, allowSprint);
                        acted = true;
                    }
                }
            }

            if (!shot && allowShortPass && ctrl.CanPass() && regions.CheckFlag(n.Index, RegionFlags.TEAMON_FLAG) && InShortPassRange(s, p0, n)
                && FacingDot(RegionPoint(regions, n)) >= 0.4f && parentTeam?.Players is { } mates)
            {
                foreach (var mate in mates)
                {
                    // A short pass goes only to a teammate, not the goalkeeper, who stands still
                    // in exactly the chosen region. The first such one is taken.
                    if (mate != null && !ReferenceEquals(mate, this) && mate.Type != FieldObjectType.Goalkeeper && mate.RegionByPos.Equals(n)
                        && mate.Controller != null && !mate.Controller.IsMoving())
                    {
                        receiver = mate;
                        break;
                    }
                }
            }
        }
        else if (b != null && allowTackle && ctrl.CanTackle() && regions.CheckFlag(n.Index, RegionFlags.ENEMYWITHBALL_FLAG)
            && b.Owner is SoccerPlayer carrier && (carrier.Type == FieldObjectType.FieldPlayer || !carrier.BallInHands)
            && carrier.parentTeam != parentTeam && carrier.CanBeTackled && Random.Range(0, 100) > 50
            && regions.regionFactory != null && MathF.Sqrt(FlatDistanceSquared(b.Position, Position)) < regions.regionFactory.TackleSafeDistance)
        {
            // Reached on roughly half of the attempts, because the conditions include a random
            // draw. The carrier must be an opponent who can be tackled, with the ball nearer than
            // the grid's TackleSafeDistance.
            _shouldBeTackling = true;
            _tackleTarget = carrier;
            TacklePlayer(false);
            return;
        }

        if (!shot)
        {
            if (receiver != null && allowShortPass)
            {
                PassBall(receiver, false, Vector3.Zero);
                return;
            }

            // The chosen region is the one where the ownerless ball is to be fetched, in which
            // case he runs for the ball and not for the region's centre.
            bool ballFreeInN = b != null && !b.HasOwner && n.Index == b.FetchIndex;
            if (receiver == null && !ballFreeInN)
            {
                if (HasBall && allowDirectPass && ctrl.CanPass() && !blocked && regions.CheckFlag(n.Index, RegionFlags.TEAMFOV_FLAG))
                {
                    var target = RegionPoint(regions, n);
                    // A pass into open space needs him to face it within about 84 degrees;
                    // otherwise he runs that way first and can pass on a later order.
                    if (FacingDot(target) >= 0.1f)
                    {
                        PassBall(target);
                    }
                    else
                    {
                        MoveAndChangeState(target, allowSprint);
                    }

                    return;
                }

                if (allowMovement && regions.CheckFlag(n.Index, RegionFlags.MOVERANGE_FLAG))
                {
                    MoveAndChangeState(RegionPoint(regions, n), allowSprint);
                    return;
                }
            }
            else if (ballFreeInN && allowMovement && regions.CheckFlag(b!.FetchIndex, RegionFlags.MOVERANGE_FLAG))
            {
                var at = b.Position;
                MoveAndChangeState(new Vector3(at.X, ctrl.DefaultY, at.Z), allowSprint);
                return;
            }
        }

        if (shot || acted)
        {
            return;
        }

        // Reached only when the region led to no shot, pass, tackle or run. Its offset is changed
        // and he is brought to a halt, so he does not carry on with an older run.
        n.AddOffset(-10, 2);
        if (ctrl.IsMoving())
        {
            ctrl.StopCharacter(true, false);
        }
    }

    /// <summary>
    /// Without settings or the range option any distance passes. Otherwise columns and rows must
    /// each lie strictly between the limits: with limits 1 and 5, a gap of 3 columns and 2 rows
    /// passes, while 3 columns and 1 row does not.
    /// </summary>
    private static bool InShortPassRange(GameSettings? s, Region p0, Region n)
    {
        if (s == null || !s.useShortPassMaxRange)
        {
            return true;
        }

        int dx = Math.Abs(n.x - p0.x), dy = Math.Abs(n.y - p0.y);
        return dx > s.shortPassMinRange && dx < s.shortPassMaxRange && dy > s.shortPassMinRange && dy < s.shortPassMaxRange;
    }
}
