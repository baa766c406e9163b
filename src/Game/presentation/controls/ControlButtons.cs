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

    public void OnBallOwnerChanged(BallOwner? o) => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();
}
