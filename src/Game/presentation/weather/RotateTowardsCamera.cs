using Kelvanor.Engine;

/// <summary>Turns an object about the vertical toward the main camera.</summary>
public class RotateTowardsCamera : Behaviour
{
    protected override void LateUpdate() => throw new NotImplementedException();
}
