using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// Penalty level: one taker against one goalkeeper before the right goal. The template decides who the
/// user is: the taker when the attacking side is the user's, else the keeper. An attempt is one penalty:
/// a goal wins when taking, a save or a miss wins when keeping.
/// </summary>
public class KicksCareer2 : PratciseWithEmotions
{
    /// <summary>Yaw of the aiming arrow at the right end (the left end would be -180).</summary>
    public const float ArrowYawRight = 0f;

    public const float ArrowYawLeft = -180f;

    /// <summary>The aim every penalty starts from: straight, a little raised.</summary>
    public const float ArrowStartX = 0f;

    public const float ArrowStartY = 25f;

    public Team? attackingTeam;
    public Team? defendingTeam;
    public RectTransform? bubbleFocusPoint;
    public FollowShadowGoalie? brankarShadowPrefab;
    public Transform[]? sparks;
    internal PratciseGame? _pratcise;
    internal PratciseDefinition? _def;
    internal CameraFollowTarget? _camera;

    /// <summary>The one penalty taker.</summary>
    internal SoccerPlayer[]? _players;
    internal FieldSide _penaltySide = FieldSide.Right;
    internal Ball? _b;
    internal Stadium? _s;
    internal bool _waitingForAI;
    internal float _aiPenaltyTimer;
    internal bool _isAttackingMode;
    internal bool _wasShot;
    internal bool _canShootPenalty;
    public bool block;
    internal bool _hasGoalkeeper;

    /// <summary>The user takes the penalties; otherwise he keeps goal.</summary>
    public bool IsAttackingMode => _isAttackingMode;

    /// <summary>This attempt's penalty has been struck.</summary>
    public bool WasShot => _wasShot;

    private static readonly LevelKit.Controls TakingControls = LevelKit.Controls.Parse("0/1/0/0/0/1");
    private static readonly LevelKit.Controls KeepingControls = LevelKit.Controls.Parse("0/0/0/1/1/1");

    /// <summary>Whether the taker may kick now.</summary>
    public bool CanShootPenalty => _canShootPenalty;

    internal SoccerPlayer? Taker => _players is [{ } p] && p ? p : null;

    public SoccerPlayer? Keeper => defendingTeam && defendingTeam!.Brankar is { } k && k ? k : null;

    internal BrankarController? KeeperController => Keeper?.Controller as BrankarController;

    protected override void OnEnable()
    {
        _b ??= Ball.Instance;
        if (_b)
        {
            _b!.OwnerChanged += OnOwnerChanged;
        }
    }

    protected override void OnDisable()
    {
        if (_b)
        {
            _b!.OwnerChanged -= OnOwnerChanged;
        }
    }

    private void OnOwnerChanged(BallOwner? owner)
    {
        if (owner is not null && owner && owner.Type == FieldObjectType.Goalkeeper)
        {
            _hasGoalkeeper = true;
        }
    }

    public override void Init(PratciseDefinition def)
    {
        _s = Stadium.Instance;
        _pratcise = PratciseGame.Instance;
        _def = def;
        if (_pratcise is null || attackingTeam is null || defendingTeam is null || !_s)
        {
            return;
        }

        InitCelebration();
        _isAttackingMode = attackingTeam.isPlayerControlled;
        if (_isAttackingMode)
        {
            _pratcise.SetMode(PratciseGameMode.PenaltyAttacking);
            _pratcise.PowerBooster?.SetMode(PratciseGameMode.PenaltyAttacking, GameState.Unknown);
        }
        else
        {
            _pratcise.SetMode(PratciseGameMode.PenaltyDefending);
        }

        _penaltySide = FieldSide.Right;
        attackingTeam.Setup(1, TeamSide.Home, FieldSide.Left);
        defendingTeam.Setup(2, TeamSide.Away, FieldSide.Right);

        var taker = LevelKit.SpawnOne(_pratcise, null, attackingTeam, false, 2);
        _players = attackingTeam.players = [taker];
        var keeper = SpawnKeeper(_pratcise, defendingTeam);
        PlaceKeeper(keeper);

        if (brankarShadowPrefab)
        {
            var shadow = Instantiate(brankarShadowPrefab!, defendingTeam.Transform, false);
            shadow.SetGoalie(keeper);
        }

        PlayerInputManager.instance?.SetTeams(attackingTeam, defendingTeam);
        _b = _pratcise.Ball;
        _camera = LevelKit.Camera(Core.CameraModePenaltyAway);
        SetupTexture();

        var user = _isAttackingMode ? taker : keeper;
        user.SetIsPlayerControlled(true);
        user.Controller?.indicators?.SetIsTackler(true);
        if (_isAttackingMode)
        {
            taker.Controller?.EnableArrow(true);
            DressUserTaker(taker);
        }

        _pratcise.ControlledPlayer = user;
        PlayerInputManager.instance?.SetCurrentController(user.Controller, true);
        (_isAttackingMode ? TakingControls : KeepingControls).ApplyTo(_pratcise.GameControls);
        if (_isAttackingMode)
        {
            _pratcise.ShootingArrow?.Show(true, false);
        }

        SetEmotionLists(taker, keeper);
        Bubbles();
        block = true;
    }

    /// <summary>The career level's winner bursts; the drill has none.</summary>
    protected virtual void InitCelebration() => InitParticles(sparks, _pratcise!.CelebrationParticlesPrefab);

    /// <summary>The user's taker wears the user's kit in the career.</summary>
    protected virtual void DressUserTaker(SoccerPlayer taker) => LevelKit.Dress(_pratcise!, taker, true);

    /// <summary>
    /// Whoever the user is celebrates a win and regrets a loss. When keeping, the computer's taker reacts
    /// the other way; when taking, the keeper does not react, so the taker is told only one of the two.
    /// </summary>
    protected virtual void SetEmotionLists(SoccerPlayer taker, SoccerPlayer keeper)
    {
        _player = [_isAttackingMode ? taker : keeper];
        _enemyPlayer = _isAttackingMode ? null : [taker];
    }

    /// <summary>The description pointing at the focus point, no fallback text; the hint holds the same text, hidden.</summary>
    protected virtual void Bubbles()
    {
        string text = LevelKit.Wrap(_def?.DescriptionLong ?? "");
        if (_pratcise!.Bubble is { } bubble && bubble)
        {
            bubble.Show();
            var at = bubbleFocusPoint ? bubble.TransformPos(bubbleFocusPoint!.Position) : Vector2.Zero;
            bubble.Setup(text, at, false, _isAttackingMode ? PratciseBubbleDirection.BottomLeft : PratciseBubbleDirection.BottomRight, false);
        }

        if (_pratcise.HintBubble is { } hint && hint)
        {
            hint.Hide();
            hint.Setup(text, LevelKit.HintPosition, false, PratciseBubbleDirection.TopLeft, false);
        }
    }

    /// <summary>Whether the level keeps the hint bubble hidden at its first restart.</summary>
    protected virtual bool HidesHint => true;

    /// <summary>A goalkeeper of the controller's template in the side's keeper slot, in a random keeper jersey.</summary>
    private static SoccerPlayer SpawnKeeper(PratciseGame game, Team side)
    {
        side.players = new SoccerPlayer[1];
        var keeper = Instantiate(game.GoaliePrefab ?? throw new InvalidOperationException("the practice scene has no goalkeeper template"), side.Transform, false);
        side.SetBrankar(keeper);
        keeper.SetupData(side, 1, null);
        if (game.GoalieMaterial is { } m)
        {
            keeper.SetMaterialTexture(m, Database.Teams.GetRandomGoalieJersey(out _, -1));
        }

        return keeper;
    }

    /// <summary>The right goal is the keeper's: he stands on its spot, remembers it, and the ball on the spot never calls him out.</summary>
    private void PlaceKeeper(SoccerPlayer keeper)
    {
        var goal = _s!.Branka(FieldSide.Right);
        if (goal is null || !goal)
        {
            return;
        }

        defendingTeam!.SetBranka(goal);
        goal.SetPenaltyNotify(false);
        keeper.SetPosition(goal.BrankarSpot, false);
        keeper.SetAngle(goal.BrankarAngle);
        if (keeper.Controller is BrankarController c)
        {
            c.UpdateBasePosition();
            c.UpdateBaseRotation();
        }

        goal.SetBrankar(keeper);
    }

    public override void Restart(bool first)
    {
        if (_pratcise is null || !_s)
        {
            return;
        }

        if (first)
        {
            LevelKit.SetInput(false);
            _pratcise.Bubble?.Show();
            if (HidesHint)
            {
                _pratcise.HintBubble?.Hide();
            }
        }
        else
        {
            Play();
        }

        _wasShot = false;
        _canShootPenalty = true;
        _hasGoalkeeper = false;
        if (_s!.BallPenaltyPoint(FieldSide.Right) is { } spot)
        {
            ResetBall(spot.Position);
        }

        var controls = _pratcise.GameControls;
        if (_isAttackingMode)
        {
            controls?.SwitchByState(GameState.PenaltyAttacking, false);
            TakingControls.ApplyTo(controls);
            UpdateShootingArrow();
        }
        else
        {
            controls?.SwitchByState(GameState.PenaltyDefending, false);
            KeepingControls.ApplyTo(controls);
        }

        RestartPlayerPositions();
    }

    public override void Play()
    {
        if (_pratcise is null)
        {
            return;
        }

        LevelKit.Play(_pratcise);
        block = false;
        if (!_isAttackingMode)
        {
            _waitingForAI = true;
        }

        _aiPenaltyTimer = 0f;
    }

    /// <summary>The footballer calls this when his run-up starts and again when the ball is struck.</summary>
    public override void Next()
    {
        if (_canShootPenalty)
        {
            _canShootPenalty = false;
        }
        else
        {
            _wasShot = true;
        }
    }

    protected override void Update()
    {
        if (!_isAttackingMode && _waitingForAI)
        {
            if (_aiPenaltyTimer < Core.AIPenaltyTimeout)
            {
                _aiPenaltyTimer += Time.DeltaTime;
                if (_aiPenaltyTimer >= Core.AIPenaltyTimeout)
                {
                    _waitingForAI = false;
                    Taker?.ShootBall();
                }
            }

            return;
        }

        if (!_wasShot || block || _canShootPenalty || !_b)
        {
            return;
        }

        bool held = _hasGoalkeeper && KeeperController is { IsReady: true };
        bool still = !_b!.HasOwner && !_b.IsMoving;
        if (held || still)
        {
            NoGoal();
        }
    }

    /// <summary>The penalty is over without a goal.</summary>
    private void NoGoal()
    {
        if (_isAttackingMode)
        {
            Fail();
        }
        else
        {
            Success();
        }
    }

    /// <summary>
    /// A goal is the taker's; a ball over any other line is the keeper's. Only the kick of this attempt
    /// decides it: a report before the strike comes from the last ball, still in the net or behind the
    /// line as the restart put it back on the spot, and must not cost the new attempt.
    /// </summary>
    public override void CheckFlags(bool goal, bool behindGoal, bool aut)
    {
        if (!_wasShot)
        {
            return;
        }

        if (goal)
        {
            if (_isAttackingMode)
            {
                Success();
            }
            else
            {
                Fail();
            }
        }
        else if (behindGoal || aut)
        {
            NoGoal();
        }
    }

    public override void Success() => LevelKit.End(_pratcise, ref block, true);

    public override void Fail() => LevelKit.End(_pratcise, ref block, false);

    public void Block() => block = true;

    /// <summary>The taker in the computer's kit.</summary>
    public void SetupTexture()
    {
        if (Taker is { } t && _pratcise is not null)
        {
            LevelKit.Dress(_pratcise, t, false);
        }
    }

    /// <summary>The ball still and free on <paramref name="pos"/>, counted as the taker's without telling anybody.</summary>
    public void ResetBall(Vector3 pos)
    {
        if (!_b)
        {
            return;
        }

        _b!.PlaceFree(pos, true);
        _b.UpdateOwnership(Taker, true);
    }

    /// <summary>The aiming arrow on the spot, pointing at the goal, its aim back to the start.</summary>
    public void UpdateShootingArrow()
    {
        if (_pratcise is null || !_s || _s!.BallPenaltyPoint(_penaltySide) is not { } spot)
        {
            return;
        }

        _pratcise.ShootingArrow?.Setup(spot.Position, _penaltySide == FieldSide.Left ? ArrowYawLeft : ArrowYawRight);
        _pratcise.SetShootingArrow(ArrowStartX, ArrowStartY);
    }

    /// <summary>The taker back on his start spot and the keeper on his line, whatever they were doing.</summary>
    public void RestartPlayerPositions()
    {
        if (Taker is { } t)
        {
            t.Controller?.ForceStopAnimations();
            t.Lock(false);
            if (_s!.PlayerPenaltyPoint(_penaltySide) is { } spot)
            {
                t.SetPosition(spot.Position, false);
                t.SetAngle(spot.EulerAngles.Y);
            }
        }

        if (KeeperController is { } k)
        {
            if (k.IsAnimating)
            {
                k.ForceStopAnimations();
            }

            if (k.IsMoving())
            {
                Keeper!.Stop(false);
            }

            k.ResetPosition(true);
        }
    }
}
