using Kelvanor.Engine;

/// <summary>Keeps an object facing the main camera.</summary>
public class LookAtCamera : Behaviour
{
    internal Transform? _cameraTransform;
    internal Transform? _transform;

    protected override void Start() => throw new NotImplementedException();

    protected override void LateUpdate() => throw new NotImplementedException();
}
