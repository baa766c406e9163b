using Kelvanor.Engine;

/// <summary>A control window that steers nobody: it names no controller and ignores movement.</summary>
public class NewInputManager : Behaviour
{
    public AbstractController? CurrentController => null;

    public void JoyStickEvent()
    {
    }

    public void GamepadEvent()
    {
    }
}
