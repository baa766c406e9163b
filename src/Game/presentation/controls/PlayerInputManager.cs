using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The touch controls of the steered footballer: the stick and the pass, shoot and special buttons
/// (and the keys and pad that drive the same axes and buttons), hold-to-power kicks and dives.
/// </summary>
public class PlayerInputManager : GameWindow
{
    public const float OneTouchTimeout = 0.75f;
    public const float MinPassDistance = 4f;
    public const float MaxPassDistance = 60f;

    /// <summary>The controls of the current scene.</summary>
    public static PlayerInputManager? instance;

    public bool inputEnabled = true;
    public ControlButton? passButton;
    public ControlButton? shootButton;
    public ControlButton? specialButton;
    public ControlButton? jumpLeftButton;
    public ControlButton? jumpRightButton;
    public JoystickEventHandler? joystick;
    public PowerBooster? powerBooster;
    public Team? teamA;
    public Team? teamB;
    public bool allowSprintDefault;
    public float speedMagThreshold = 0.5f;

    internal AbstractController? _currentController;
    internal Camera? _camera;
    internal Transform? _cameraTransform;
    internal Game? _game;
    internal PratciseGame? _pratcise;
    internal Ball? _ball;
    internal bool _canPressPassButton = true;
    internal bool _canPressShootButton = true;
    internal bool _canPressSpecialButton = true;
    internal bool _canJumpLeft;
    internal bool _canJumpRight;
    internal bool _passDown;
    internal bool _shootDown;
    internal bool _specialDown;
    internal bool _passQueued;
    internal bool _shotQueued;
    internal bool _oneTouchShotQueued;
    internal float _oneTouchTimer;

    public float x;
    public float y;

    public AbstractController? CurrentController => _currentController;

    public JoystickEventHandler? Joystick => joystick;

    public void SetTeams(Team? a, Team? b)
    {
        teamA = a;
        teamB = b;
    }

    public Team? OtherTeam(Team? t) => throw new NotImplementedException();

    public void SetCurrentController(AbstractController? c, bool ignoreTimer) => throw new NotImplementedException();

    public void SetupControls(bool pass, bool shoot, bool special, bool jumpLeft, bool jumpRight, bool move) => throw new NotImplementedException();

    public void SwitchByState(GameState s, bool hasBall) => throw new NotImplementedException();

    public void CanPressButtons(bool active) => throw new NotImplementedException();

    public void JoyStickEvent() => throw new NotImplementedException();

    public void GamepadEvent() => throw new NotImplementedException();

    public void PassButtonDown() => throw new NotImplementedException();

    public void PassButtonUp() => throw new NotImplementedException();

    public void PassButtonClick() => throw new NotImplementedException();

    public void PassButtonHeld() => throw new NotImplementedException();

    public void ShootButtonDown() => throw new NotImplementedException();

    public void ShootButtonUp() => throw new NotImplementedException();

    public void ShootButtonClick() => throw new NotImplementedException();

    public void ShootButtonHeld() => throw new NotImplementedException();

    public void SpecialButtonDown() => throw new NotImplementedException();

    public void SpecialButtonUp() => throw new NotImplementedException();

    public void SpecialButtonClick() => throw new NotImplementedException();

    public void SpecialButtonHeld() => throw new NotImplementedException();

    public void JumpLeftButtonClick() => throw new NotImplementedException();

    public void JumpRightButtonClick() => throw new NotImplementedException();

    public void OnBallOwnerChanged(BallOwner? o) => throw new NotImplementedException();

    public void PlayerSwitched(BallOwner? o) => throw new NotImplementedException();

    protected override void Awake() => throw new NotImplementedException();

    protected override void OnEnable() => throw new NotImplementedException();

    protected override void OnDisable() => throw new NotImplementedException();

    /// <summary>Binds the button delegates and takes the camera, the scene controllers and the gauge.</summary>
    protected override void Start() => throw new NotImplementedException();

    /// <summary>Polls the input buttons, retries queued kicks and runs the first-time shot window.</summary>
    protected override void Update() => throw new NotImplementedException();
}
