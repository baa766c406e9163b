using Kelvanor.Engine;

/// <summary>Keeps an object facing the main camera (when something draws it).</summary>
public class LookAtCamera : Behaviour
{
    internal Transform? _cameraTransform;
    internal Transform? _transform;

    protected override void Start()
    {
        // In a host that nothing draws no one sees which way it faces.
        if (!Host.Require().Options.Drawn)
        {
            Enabled = false;
            return;
        }

        _transform = Transform;
        var cam = Game.Instance is { } g && g ? g.Camera : Camera.Main;
        _cameraTransform = cam is { } c && c ? c.Transform : null;
    }

    protected override void LateUpdate()
    {
        if (_cameraTransform is null || !_cameraTransform || _transform is null)
        {
            return;
        }

        // Its front faces away from the camera, so its face shows toward it.
        _transform.LookAt(_transform.Position * 2f - _cameraTransform.Position);
    }
}
