using Kelvanor.Engine;

/// <summary>Knocks the steered footballer over, for trying falls.</summary>
public class DebugPlayer : Behaviour
{
    internal PlayerInputManager? _input;

    public void PlayerStagger()
    {
        if (!_input)
        {
            _input = FindObjectOfType<PlayerInputManager>();
        }

        _input?.CurrentController?.Stagger(false);
    }
}
