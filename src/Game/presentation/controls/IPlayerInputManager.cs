/// <summary>What the stick reports to: the two movement entry points of a control window.</summary>
public interface IPlayerInputManager
{
    void JoyStickEvent();

    void GamepadEvent();
}
