using Kelvanor.Engine;

/// <summary>The movement stick: reports to the controls at a fixed rate and stops the footballer when released.</summary>
public class JoystickEventHandler : OnScreenJoystick
{
    public PlayerInputManager? inputManager;
    public bool inputEnabled = true;
    public bool useFPSAgnosticInput = true;
    public int updateFrequencyFPS = 30;
    public float updateFrequencyMs = 1f / 30f;
    public float frequencyDelta = 1f / 30f;
    public bool joystickEvent;
    public bool gamepadEvent;

    internal Game? _g;

    public override void OnPointerDown(PointerEventData e) => throw new NotImplementedException();

    public override void OnPointerUp(PointerEventData e) => throw new NotImplementedException();

    public void GamePadDown() => throw new NotImplementedException();

    public void GamePadUp() => throw new NotImplementedException();

    public void ControllerUp() => throw new NotImplementedException();

    protected override void Start() => throw new NotImplementedException();

    protected override void Update() => throw new NotImplementedException();
}
