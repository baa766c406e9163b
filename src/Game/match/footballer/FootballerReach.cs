using Kelvanor.Engine;

/// <summary>
/// An outfield footballer's reach: the trigger on a child of his that meets only the ball's pick-up sphere.
/// A ball that comes into it is his to take by the same rule as one that touches him.
/// </summary>
public class FootballerReach : Behaviour
{
    private PlayerController? _controller;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != MatchLayers.Ball)
        {
            return;
        }

        _controller ??= GetComponentInParent<PlayerController>();
        _controller?.TakeOnContact();
    }
}
