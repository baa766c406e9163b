using Kelvanor.Engine;

/// <summary>A label over a footballer for AI debugging.</summary>
public class PlayerDebugLocal : UIBehaviour
{
    public Text? label;
    public Image? marker;

    internal Transform? _transform;
    internal Transform? _textTransform;
    internal Transform? _cameraTransform;
    internal SoccerPlayer? _parentPlayer;

    protected override void Start() => throw new NotImplementedException();

    protected override void LateUpdate() => throw new NotImplementedException();
}
