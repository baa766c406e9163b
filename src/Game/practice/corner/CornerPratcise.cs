/*
 * Runs one corner kick at a time, from aiming through open play to a win or a loss. Init spawns
 * both sides and subscribes to the ball's owner changes, and each Restart then picks the flag,
 * lays the ball and places the footballers. Next ends the aiming by switching the game to Normal
 * mode, and only after that does Update steer one defender and one attacker, or, with useAi off,
 * leave the judging to Clock. CheckFlags, Update and Clock finish through Success or Fail, which
 * meet in End; block then keeps Update idle until Restart clears it.
 */
using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The corner drill: take a corner with the arrow and the gauge, then play on with the attackers against
/// computer defenders until a goal, a ball out of play or a ball dead far from goal. The corners go round
/// the four flags in a fixed order, one an attempt.
/// </summary>
public class CornerPratcise : PratciseData
{
    public Team? attackingTeam;
    public Team? defendingTeam;
    public Transform[]? attackingPositions;
    public Transform[]? defendingPositions;
    public bool useAi = true;
    public RectTransform? bubbleFocusPoint;
    public int numAttackingPlayers = 4;
    public int numDefendingPlayers = 4;
    internal SoccerPlayer[]? _attackingPlayers;
    internal SoccerPlayer[]? _defendingPlayers;
    /// <summary>
    /// This pair is kept between attempts, because Restart works out the next flag from the last
    /// one.
    /// </summary>
    public FieldSide cornerSide;
    public StadiumCornerSide cornerSubSide;
    internal StadiumCorner? _currentCorner;
    /// <summary>
    /// Restart sets this to the keeper's spot at the end in play, or to the origin when that end
    /// has no goal; both ball distance limits are measured from it.
    /// </summary>
    internal Vector3 _distancePoint;
    internal bool _hasDefenders;
    internal Ball? _b;
    internal Stadium? _s;
    /// <summary>
    /// True while _failTimer is counting; only the variant with useAi off starts it.
    /// </summary>
    internal bool _hasTimer;
    internal float _failTimer;
    /// <summary>
    /// At most one footballer a side is sent after the ball. Update fills these two when empty, and
    /// an owner change or a Restart empties them, so a choice lasts until the ball gets a new
    /// owner.
    /// </summary>
    internal SoccerPlayer? _focusingDefender;
    internal SoccerPlayer? _focusingAttacker;
    public bool block;
    /// <summary>
    /// Restart sets it and Next clears it, so a corner can be kicked off only once.
    /// </summary>
    internal bool _canSwitch;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;

    public IReadOnlyList<SoccerPlayer>? Attackers => _attackingPlayers;

    public IReadOnlyList<SoccerPlayer>? Defenders => _defendingPlayers;

    /// <summary>Seconds a corner without computer play may stay undecided.</summary>
    public const float FailTimeout = 4f;

    /// <summary>The arrow turns this far either way from the corner's base yaw.</summary>
    public const float ArrowRange = 22.5f;

    /// <summary>With computer play, a dead ball this far from the keeper's spot ends the attempt.</summary>
    public const float DeadBallDistance = 40f;

    /// <summary>Without computer play, a ball this far from the keeper's spot ends it.</summary>
    public const float LostBallDistance = 50f;

    /// <summary>A defender clears with this much power, toward the middle of the pitch.</summary>
    public const float ClearancePower = 0.8f;

    /// <summary>A defender tackles a holder this close.</summary>
    public const float TackleReach = 3f;

    /// <summary>
    /// Restart applies this set for aiming, and Next replaces it with PlayControls.
    /// </summary>
    internal static readonly LevelKit.Controls AimingControls = LevelKit.Controls.Parse("0/1/0/0/0/1");

    internal static readonly LevelKit.Controls PlayControls = LevelKit.Controls.Parse("1/1/0/0/0/1");

    /// <summary>The end whose goal the current corner is played at.</summary>
    public FieldSide CornerSide => cornerSide;

    /// <summary>The bottom or top corner of that end.</summary>
    public StadiumCornerSide CornerSubSide => cornerSubSide;

    /// <summary>The taker: attacker 1.</summary>
    public SoccerPlayer? Taker => _attackingPlayers is [{ } p, ..] && p ? p : null;

    /// <summary>
    /// Read from the game's mode, not from a flag here: Restart's SetMode(Corner) turns it on and
    /// Next's SetMode(Normal) turns it off.
    /// </summary>
    public bool Aiming => _pratcise && _pratcise!.Mode == PratciseGameMode.Corner;

    public override void Init(PratciseDefinition def)
    {
        _pratcise = PratciseGame.Instance;
        _def = def;
        // A ball assigned beforehand is kept; the shared instance only fills a gap.
        _b ??= Ball.Instance;
        _s = Stadium.Instance;
        if (_pratcise is null || attackingTeam is null || defendingTeam is null)
        {
            // Without a game or either team nobody is spawned and both player arrays stay null,
            // which is why the loops in PlacePlayers test for null.
            return;
        }

        _pratcise.PowerBooster?.SetMode(PratciseGameMode.Corner, GameState.Unknown);
        _hasDefenders = numDefendingPlayers > 0;
        _defendingPlayers = _hasDefenders ? Spawn(defendingPositions, numDefendingPlayers, defendingTeam, false) : [];
        defendingTeam.players = _defendingPlayers;
        _attackingPlayers = Spawn(attackingPositions, numAttackingPlayers, attackingTeam, true);
        attackingTeam.players = _attackingPlayers;
        PlayerInputManager.instance?.SetTeams(attackingTeam, defendingTeam);
        _camera = LevelKit.Camera(Core.CameraModeDefault);
        if (_pratcise.ShootingArrow is { } arrow && arrow)
        {
            arrow.Show(true, true);
            arrow.SetConstraintsX(-ArrowRange, ArrowRange);
            arrow.SetScale(FreeKickLevel.ArrowScale);
        }

        if (_pratcise.Bubble is { } bubble && bubble)
        {
            if (string.IsNullOrEmpty(def.DescriptionLong))
            {
                bubble.Show();
            }
            else
            {
                LevelKit.DescriptionBubble(_pratcise, def, bubbleFocusPoint);
            }
        }

        if (_b)
        {
            // OnEnable does nothing while _b is unset, so the subscription for a ball first found
            // in Init has to be made here.
            _b!.OwnerChanged += OnOwnerChanged;
        }
    }

    /// <summary>Footballers 1 to <paramref name="count"/> of a side; the spots only place them for the first corner.</summary>
    private SoccerPlayer[] Spawn(Transform[]? spots, int count, Team team, bool user)
    {
        // A negative count would make the array creation throw, so it is treated as zero.
        var list = new SoccerPlayer[Math.Max(0, count)];
        for (int i = 0; i < list.Length; i++)
        {
            // Footballers beyond the last spot are still spawned, with a null spot: a count of 4
            // with 3 spots gives the fourth none, and PlacePlayers later skips him.
            var at = spots is not null && i < spots.Length ? spots[i] : null;
            list[i] = LevelKit.SpawnOne(_pratcise!, at, team, user, i + 1);
        }

        return list;
    }

    protected override void OnEnable()
    {
        if (_b)
        {
            // Removing first keeps the handler attached once even if Init has already added it;
            // removing a handler that is not there does nothing.
            _b!.OwnerChanged -= OnOwnerChanged;
            _b.OwnerChanged += OnOwnerChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_b)
        {
            _b!.OwnerChanged -= OnOwnerChanged;
        }
    }

    /// <summary>
    /// Prepares an attempt. The flag is chosen first because the distance point, the corner, the
    /// arrow's yaw and the mirrored spots all depend on it.
    /// </summary>
    public override void Restart(bool first)
    {
        if (_pratcise is null || _s is null || !_s)
        {
            return;
        }

        if (first)
        {
            LevelKit.FirstRestart(_pratcise, false);
            cornerSide = FieldSide.Right;
            cornerSubSide = StadiumCornerSide.Bottom;
        }
        else
        {
            // The order is right bottom, right top, left bottom, left top, then right bottom
            // again: the top flag is the last at its end, so the end changes only after it.
            if (cornerSubSide == StadiumCornerSide.Top)
            {
                cornerSide = cornerSide == FieldSide.Right ? FieldSide.Left : FieldSide.Right;
                cornerSubSide = StadiumCornerSide.Bottom;
            }
            else
            {
                cornerSubSide = StadiumCornerSide.Top;
            }

            Play();
        }

        _distancePoint = _s.Branka(cornerSide)?.BrankarSpot ?? Vector3.Zero;
        _hasTimer = false;
        _failTimer = 0f;
        block = false;
        _focusingDefender = null;
        _focusingAttacker = null;
        _currentCorner = _s.Corner(cornerSide, cornerSubSide);
        var ballSpot = _currentCorner.BallPosition;

        // The base yaw depends on the end and changes sign for the top flag, since the two corners
        // of an end mirror each other across the pitch's long axis.
        float yaw = cornerSide == FieldSide.Right ? Core.CornerKickRightAngle : Core.CornerKickLeftAngle;
        if (cornerSubSide == StadiumCornerSide.Top)
        {
            yaw = -yaw;
        }

        if (_pratcise.ShootingArrow is { } arrow && arrow && ballSpot)
        {
            arrow.Show(true, true);
            arrow.Setup(ballSpot!.Position, yaw);
        }

        _pratcise.SetShootingArrow(0f, FreeKickLevel.StartElevation);
        PlaceBall(ballSpot);

        // Rearms Next for this corner.
        _canSwitch = true;
        _pratcise.SetMode(PratciseGameMode.Corner);
        var input = PlayerInputManager.instance;
        if (input)
        {
            input!.SwitchByState(GameState.Corner, false);
            AimingControls.ApplyTo(input);
        }

        if (Taker is { } taker)
        {
            _pratcise.SwitchControlledPlayer(taker, true, false);
        }

        if (_camera && _currentCorner.CameraPosition is { } cam && cam)
        {
            _camera!.SwitchCameraMode(Core.CameraModeCorner);
            _camera.SetPositionAndRotation(cam.Position, cam.EulerAngles.Y);
        }

        PlacePlayers(ballSpot);
    }

    /// <summary>The ball stopped, free and on the corner's spot, with the taker down as its owner.</summary>
    private void PlaceBall(Transform? spot)
    {
        if (!_b || !spot)
        {
            return;
        }

        FreeKickLevel.LayBall(_b!, spot!.Position);
        _b!.UpdateOwnership(Taker, true);
    }

    /// <summary>Everybody on the spots mirrored for this corner, facing the ball; the taker at the flag.</summary>
    private void PlacePlayers(Transform? ballSpot)
    {
        // The spots are laid out for the right end's bottom flag, so x flips for the left end and
        // z for the top flag. A spot at (82, 0, -3) becomes (-82, 0, 3) for the left top corner.
        float sx = cornerSide == FieldSide.Left ? -1f : 1f;
        float sz = cornerSubSide == StadiumCornerSide.Top ? -1f : 1f;
        var look = ballSpot ? ballSpot!.Position : Vector3.Zero;
        void Stand(SoccerPlayer p, Transform spot)
        {
            var at = spot.Position;
            p.StopAll(true);
            p.SetPosition(new Vector3(at.X * sx, at.Y, at.Z * sz), true);
            // The angle comes from p.Position, so it must be set after the move or he would face
            // along the line from his old place.
            p.SetAngle(MathX.Yaw(look - p.Position));
        }

        for (int i = 0; _defendingPlayers is not null && i < _defendingPlayers.Length; i++)
        {
            if (_defendingPlayers[i] && defendingPositions is not null && i < defendingPositions.Length)
            {
                Stand(_defendingPlayers[i], defendingPositions[i]);
            }
        }

        // Starts at 1 because attacker 0 is the taker, whom the block below puts at the stadium
        // corner's own spot.
        for (int i = 1; _attackingPlayers is not null && i < _attackingPlayers.Length; i++)
        {
            if (_attackingPlayers[i] && attackingPositions is not null && i < attackingPositions.Length)
            {
                Stand(_attackingPlayers[i], attackingPositions[i]);
            }
        }

        if (Taker is { } taker && _currentCorner?.PlayerPosition is { } spot && spot)
        {
            taker.StopAll(true);
            taker.Controller?.ForceStopAnimations();
            LevelKit.Place(taker, spot);
        }
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
    }

    /// <summary>The kick: play goes on with pass, shoot and the stick, the camera back on the ball.</summary>
    public override void Next()
    {
        if (_canSwitch && Aiming)
        {
            var game = _pratcise!;
            game.ShootingArrow?.Show(false, false);
            game.SetMode(PratciseGameMode.Normal);
            // Both input objects are switched, and a missing one is skipped.
            foreach (var c in new[] { game.GameControls, PlayerInputManager.instance })
            {
                if (c)
                {
                    c!.SwitchByState(GameState.Match, false);
                    PlayControls.ApplyTo(c);
                }
            }

            // With no computer attackers to run onto the ball, control passes to the attacker
            // closest to the ball's Target, so the user can meet the kick.
            if (!useAi && _b && attackingTeam && attackingTeam!.GetClosestPlayer(_b!.Target, Taker, false) is { } mate)
            {
                game.SwitchControlledPlayer(mate, false, false);
            }

            if (_camera)
            {
                _camera!.SwitchCameraMode(Core.CameraModeDefault);
                _camera.UpdatePosition(true);
            }
        }

        // Cleared outside the condition, so a call made while not aiming also uses up this
        // corner's switch.
        _canSwitch = false;
    }

    protected override void Update()
    {
        if (block || !_b || !_pratcise)
        {
            return;
        }

        var ball = _b!;
        bool normal = _pratcise!.Mode == PratciseGameMode.Normal;
        if (!useAi)
        {
            Clock(ball, normal);
            return;
        }

        if (!normal)
        {
            return;
        }

        // All three must hold: nobody owns the ball, it lies still and it is at least 40 away. One
        // lying still at 39 keeps the attempt alive. The return keeps the footballers End has just
        // stopped from getting new orders.
        if (!ball.HasOwner && !ball.IsMoving && Flat(ball.Position, _distancePoint) >= DeadBallDistance)
        {
            Fail();
            return;
        }

        if (_hasDefenders && !_focusingDefender && defendingTeam)
        {
            _focusingDefender = defendingTeam!.GetRandomPlayer(null, false);
        }

        if (!ball.HasOwner && !_focusingAttacker && attackingTeam)
        {
            var nearest = attackingTeam!.GetClosestPlayer(ball.Target, Taker, false);
            // If the closest attacker is the one the user steers, nobody is sent, so the computer
            // does not fight the stick. The search runs again on each update while the ball is
            // free.
            _focusingAttacker = nearest && !nearest!.IsPlayerControlled ? nearest : null;
        }

        if (_focusingDefender)
        {
            Defend(_focusingDefender!, ball);
        }

        if (_focusingAttacker && !_focusingAttacker!.HasBall)
        {
            // Until _hriskoHit is set he runs to the ball's Target, afterwards to the ball itself.
            _focusingAttacker.MoveAndChangeState(ball._hriskoHit ? ball.Position : ball.Target, true);
        }
    }

    /// <summary>The variant without computer play: four seconds from the ball's first bounce or its last new owner.</summary>
    private void Clock(Ball ball, bool normal)
    {
        // The count goes on whatever the mode. In steps of half a second it fails on the eighth,
        // and the return then avoids a second Fail from the distance check below.
        if (_hasTimer && _failTimer < FailTimeout)
        {
            _failTimer += Time.DeltaTime;
            if (_failTimer >= FailTimeout)
            {
                _hasTimer = false;
                Fail();
                return;
            }
        }
        else if (!_hasTimer && normal && !ball.HasOwner && ball._hriskoHit)
        {
            _hasTimer = true;
            _failTimer = 0f;
        }

        // Unlike the dead-ball rule in Update, this applies to a moving or owned ball too.
        if (normal && Flat(ball.Position, _distancePoint) >= LostBallDistance)
        {
            Fail();
        }
    }

    /// <summary>The defender sent after the ball: clears it toward the middle, chases it, tackles its holder.</summary>
    private void Defend(SoccerPlayer d, Ball ball)
    {
        if (d.HasBall)
        {
            var toCentre = -d.Position;
            toCentre.Y = 0f;
            // A dot product of zero or more means the centre is no more than 90 degrees off his
            // facing. At (88, 0, 1), facing -x gives 88 and he clears; facing +x gives -88, so he
            // runs toward the centre instead.
            if (d.CanShoot && Vector3.Dot(d.Transform.Forward, toCentre) >= 0f)
            {
                d.SetShotPower(ClearancePower);
                d.ShootBall(Vector3.Zero);
            }
            else
            {
                d.MoveAndChangeState(Vector3.Zero, true);
            }

            return;
        }

        bool moving = d.Controller is { } c && c.IsMoving();
        if (!moving)
        {
            // A destination is given only when he is standing, so he finishes each run before
            // aiming anew: at the holder, else at the ball or its Target.
            var dest = ball.Owner is { } holder ? holder.Position : ball._hriskoHit ? ball.Position : ball.Target;
            d.MoveAndChangeState(dest, true);
        }
        else if (ball.Owner is SoccerPlayer carrier && carrier.ParentTeam != d.ParentTeam && Flat(carrier.Position, d.Position) <= TackleReach && d.CanTackle)
        {
            d.SetTackleTarget(carrier);
            d.TacklePlayer(false);
        }
    }

    private void OnOwnerChanged(BallOwner? owner)
    {
        if (!useAi)
        {
            // Each new owner restarts the count from zero, while losing the ball to nobody leaves
            // it running.
            if (owner is not null)
            {
                _hasTimer = true;
                _failTimer = 0f;
            }

            return;
        }

        // Both chasers' orders were for the old situation, so they are stopped and dropped; Update
        // picks again.
        _focusingDefender?.StopAll(true);
        _focusingAttacker?.StopAll(true);
        _focusingDefender = null;
        _focusingAttacker = null;
    }

    /// <summary>
    /// Distance over the ground only, so a high ball counts as no farther away.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>A goal wins; a ball behind a goal line or over a touch line fails.</summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        // The goal is tested first, so a ball reported both in goal and behind the line still
        // wins.
        if (goal)
        {
            Success();
        }
        else if (behindGoal || aut)
        {
            Fail();
        }
    }

    public override void Success() => End(true);

    public override void Fail() => End(false);

    private void End(bool success)
    {
        // LevelKit.End takes block by reference and tells whether this call ended the attempt; if
        // not, the teams are left alone.
        if (!LevelKit.End(_pratcise, ref block, success))
        {
            return;
        }

        attackingTeam?.StopAllPlayers(false, true);
        defendingTeam?.StopAllPlayers(false, true);
    }
}
