/*
 * Drives movement from a finger on the stick or from the gamepad and key axes, with the finger
 * taking precedence. Update reports to the input manager, at a limited rate for the finger and
 * once a frame for the axes. Letting go of either ends in ControllerUp, which stops the steered
 * footballer.
 */
using System.Numerics;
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

    public override void OnPointerDown(PointerEventData e)
    {
        if (!inputEnabled)
        {
            return;
        }

        // The flag first: the base press moves the stick through the drag handler, which asks for it.
        joystickEvent = true;
        base.OnPointerDown(e);
    }

    public override void OnDrag(PointerEventData e)
    {
        if (joystickEvent)
        {
            base.OnDrag(e);
        }
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        joystickEvent = false;
        ControllerUp();
    }

    public void GamePadDown()
    {
        if (inputEnabled)
        {
            gamepadEvent = true;
        }
    }

    public void GamePadUp()
    {
        gamepadEvent = false;
        ControllerUp();
    }

    public void ControllerUp()
    {
        // A match that isn't playing, or a penalty attack, leaves the footballer alone. Penalty
        // defending uses StopCharacter; other play, and drills without a match, use
        // StopCharacterAfter.
        var c = inputManager is { } im && im ? im.CurrentController : null;
        if (_g is { } g && g)
        {
            if (!g.IsPlaying || g.State == GameState.PenaltyAttacking)
            {
                return;
            }

            if (g.State == GameState.PenaltyDefending)
            {
                c?.StopCharacter(true, true);
                return;
            }
        }

        c?.StopCharacterAfter(false);
    }

    protected override void Start()
    {
        _g = Game.Instance;
        // A rate of zero or less leaves the interval at 0, which Update takes as a report every
        // frame.
        updateFrequencyMs = 0f;
        if (updateFrequencyFPS > 0)
        {
            updateFrequencyMs = 1f / updateFrequencyFPS;
            frequencyDelta = updateFrequencyMs;
        }
    }

    protected override void Update()
    {
        if (!joystickEvent)
        {
            // The knob follows the keys or the gamepad as it follows a finger.
            ShowDirection(inputEnabled ? new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical")) : Vector2.Zero);
        }

        if (!inputEnabled || inputManager is null || !inputManager)
        {
            return;
        }

        if (joystickEvent)
        {
            if (!useFPSAgnosticInput || updateFrequencyMs <= 0f)
            {
                inputManager.JoyStickEvent();
                return;
            }

            // The surplus is carried over, so the average rate holds. At 30 reports a second the
            // interval is 0.033 s, and 60 frames a second report on about every second frame. A
            // long frame still gives one report, and the rest is worked off in later frames.
            frequencyDelta += Time.UnscaledDeltaTime;
            if (frequencyDelta >= updateFrequencyMs)
            {
                inputManager.JoyStickEvent();
                frequencyDelta -= updateFrequencyMs;
            }

            return;
        }

        bool axes = Input.GetAxis("Horizontal") != 0f || Input.GetAxis("Vertical") != 0f;
        if (gamepadEvent)
        {
            if (axes)
            {
                inputManager.GamepadEvent();
            }
            else
            {
                gamepadEvent = false;
                ControllerUp();
            }
        }
        else if (axes)
        {
            // The first frame with a deflected axis only raises the flag; reports start on the
            // next one.
            gamepadEvent = true;
        }
    }
}
