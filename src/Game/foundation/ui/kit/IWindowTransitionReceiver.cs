namespace Quorvin.Kelvanor.UI;

/// <summary>A component on a window's object that hears when its open or close motion has ended.</summary>
public interface IWindowTransitionReceiver
{
    void TransitionFinished(bool closed);
}
