using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// An older kind of owner for a goalkeeper, from before keepers were footballers: it sits beside a
/// keeper's controller, kicks or throws the ball out through it and tells the match when it holds the ball.
/// No scene of the game places it.
/// </summary>
public class Brankar : BallOwner
{
    internal Ball? _ball;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Vector3 _shootPosition;
    internal TeamPlayerDefinition? _playerDef;

    private BrankarController? Keeper => _controller as BrankarController;

    public override void SetPosition(Vector3 newPosition, bool useDefaultY) =>
        Position = new Vector3(newPosition.X, _controller?.DefaultY ?? 0f, newPosition.Z);

    public override int ID => _playerDef?.playerId ?? 0;

    public override bool IsLocked => _isLocked || (Keeper?.IsLocked ?? false);

    public override bool CanMove =>
        (_game && _game!.State == GameState.PenaltyDefending) || (_pratcise && _pratcise!.Mode == PratciseGameMode.PenaltyDefending);

    public override void GiveBall(Ball? b, bool toHands, bool changeParent, bool callback)
    {
        float height = b?.Position.Y ?? 0f;
        base.GiveBall(b, toHands, changeParent, false);
        _controller?.GiveBall(HasBall, true);
        if (b is not null && _game && _game!.State == GameState.PenaltyDefending && Keeper is { IsAnimating: false } keeper)
        {
            keeper.GrabBall(height);
        }

        if (callback && HasBall && _game && (_game!.IsPlaying || _game.State is GameState.PenaltyAttacking or GameState.PenaltyDefending))
        {
            _game.SetGoalKeeperHasBall();
        }
    }

    public override int PlayerNumber
    {
        get => playerNumber;
        set
        {
            if (playerNumber != value)
            {
                playerNumber = value;
            }
        }
    }

    public void SetPlayerData(Team t, int playerNumber, TeamPlayerDefinition? playerDef)
    {
        parentTeam = t;
        PlayerNumber = playerNumber;
        _playerDef = playerDef;
    }

    /// <summary>Starts a goal kick or a throw at a point: the keeper's clip lets the ball go at its moment.</summary>
    public void ShootBall(Vector3 position, bool fromGround)
    {
        if (!HasBall && !fromGround)
        {
            return;
        }

        Lock(true);
        _shootPosition = position;
        _ball?.Lock(this);
        Keeper?.ShootBall(fromGround);
    }

    /// <summary>The moment the ball leaves him: it flies to the stored point and the user takes the footballer nearest where it lands.</summary>
    public void ShootFinished(bool fromGround)
    {
        Lock(false);
        var b = _ball;
        if (b is null)
        {
            return;
        }

        ReleaseTo(b, _shootPosition, fromGround);
        if (_game && parentTeam is { IsPlayerControlled: true } team && team.GetClosestPlayer(b.Target, null, false) is { } nearest)
        {
            _game!.SwitchControlledPlayer(nearest, false, false);
        }
    }

    public void Stop(bool force) => _controller?.StopCharacter(false, force);

    /// <summary>The base hook, then the controller is the keeper's on the same object.</summary>
    protected override void Awake()
    {
        base.Awake();
        _controller = GetComponent<BrankarController>();
    }

    protected override void Start()
    {
        _game = Game.Instance;
        _pratcise = PratciseGame.Instance;
        _ball = Ball.Instance;
    }
}
