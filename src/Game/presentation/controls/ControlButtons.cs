/*
 * Attaches to the ball's owner event while enabled, provided a match or a drill exists, and passes
 * one has-ball answer to the pass, shoot and special buttons. The _registered flag pairs each
 * subscription with one removal.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Switches the action buttons' captions as the user's side gains or loses the ball.</summary>
public class ControlButtons : UIBehaviour
{
    public ControlButton? passButton;
    public ControlButton? shootButton;
    public ControlButton? specialButton;
    public ControlButton? jumpLeftButton;
    public ControlButton? jumpRightButton;

    internal global::Game? _game;
    internal Ball? _ball;
    internal PratciseGame? _pratcise;
    internal bool _registered;

    public void OnBallOwnerChanged(BallOwner? o)
    {
        bool inMatch = _game is { } g && g;
        // While the match denies the player control the captions stay as they were; a drill has no
        // such check.
        if (inMatch && !_game!.PlayerCanControl)
        {
            return;
        }

        bool hasBall;
        // A penalty taker counts as having the ball whoever the ball names as owner.
        if ((inMatch && _game!.State == GameState.PenaltyAttacking)
            || (_pratcise is { } p && p && p.Mode == PratciseGameMode.PenaltyAttacking))
        {
            hasBall = true;
        }
        else
        {
            // The owner is read from the ball, not from the event's argument; no owner or no team
            // means no ball.
            var owner = _ball is { } b && b ? b.Owner : null;
            hasBall = owner is not null && owner.ParentTeam is { } t && t.IsPlayerControlled;
        }

        passButton?.SetHasBall(hasBall);
        shootButton?.SetHasBall(hasBall);
        specialButton?.SetHasBall(hasBall);
    }

    protected override void OnEnable()
    {
        _pratcise = PratciseGame.Instance;
        _game = global::Game.Instance;
        _ball = Ball.Instance;
        if ((_game is null || !_game) && (_pratcise is null || !_pratcise))
        {
            return;
        }

        if (_ball is { } b && b)
        {
            b.OwnerChanged += OnBallOwnerChanged;
            _registered = true;
        }
    }

    protected override void OnDisable()
    {
        if (_registered && _ball is { } b && b)
        {
            b.OwnerChanged -= OnBallOwnerChanged;
        }

        _registered = false;
    }

    protected override void OnDestroy()
    {
        _game = null;
        _ball = null;
        _pratcise = null;
    }
}
