using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>The game's buttons. Keyboard, gamepad and bots all arrive as these.</summary>
[Flags]
public enum InputButtons
{
    None = 0,
    Pass = 1,
    Shoot = 2,
    Special = 4,
    /// <summary>A tap on the screen outside the UI (Space, Enter, gamepad north).</summary>
    Tap = 8,
    /// <summary>The back key (Escape, gamepad start).</summary>
    Back = 16,
    /// <summary>Next camera mode, a testing key (C, gamepad select).</summary>
    Camera = 32,
}

/// <summary>
/// Everything the platform (or a bot) tells the game about input for one frame.
/// Pointer coordinates are window pixels with the origin at the top left.
/// </summary>
public struct InputSnapshot
{
    public float Horizontal;
    public float Vertical;
    public InputButtons Buttons;
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPresent;
    public float Wheel;

    public static InputSnapshot Idle => default;
}

/// <summary>Input of the current frame with pressed and released edges, valid also at time scale 0.</summary>
public sealed class InputState
{
    private InputSnapshot current;
    private InputSnapshot previous;
    private int screenHeight = 480;

    public InputSnapshot Current => current;

    internal void BeginFrame(in InputSnapshot snapshot, Host host)
    {
        previous = current;
        current = snapshot;
        screenHeight = host.Screen.Height;
    }

    internal void EndFrame()
    {
    }

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Clean(current.Horizontal),
        "Vertical" => Clean(current.Vertical),
        "Mouse ScrollWheel" => current.Wheel,
        _ => 0f,
    };

    // A resting axis must read exactly zero, or a steered footballer never stops.
    private static float Clean(float v) => MathF.Abs(v) < 1e-4f ? 0f : Math.Clamp(v, -1f, 1f);

    public bool GetButton(InputButtons b) => (current.Buttons & b) != 0;

    public bool GetButtonDown(InputButtons b) => (current.Buttons & b) != 0 && (previous.Buttons & b) == 0;

    public bool GetButtonUp(InputButtons b) => (current.Buttons & b) == 0 && (previous.Buttons & b) != 0;

    public bool PointerHeld => current.PointerDown;

    public bool PointerPressed => current.PointerDown && !previous.PointerDown;

    public bool PointerReleased => !current.PointerDown && previous.PointerDown;

    /// <summary>Pointer in window pixels, origin top left.</summary>
    public Vector2 PointerTopLeft => current.Pointer;

    /// <summary>Pointer in window pixels, origin bottom left (the screen space of cameras).</summary>
    public Vector2 PointerPosition => new(current.Pointer.X, screenHeight - current.Pointer.Y);

    public float Wheel => current.Wheel;

    public bool AnyKeyDown => (current.Buttons & ~previous.Buttons) != 0 || PointerPressed;
}

/// <summary>Static access to the current host's input.</summary>
public static class Input
{
    private static InputState State => Host.Require().Input;

    public static float GetAxis(string name) => State.GetAxis(name);

    public static bool GetButton(InputButtons b) => State.GetButton(b);

    public static bool GetButtonDown(InputButtons b) => State.GetButtonDown(b);

    public static bool GetButtonUp(InputButtons b) => State.GetButtonUp(b);

    /// <summary>The back key went down this frame (Escape).</summary>
    public static bool BackPressed => State.GetButtonDown(InputButtons.Back);

    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleased;

    /// <summary>Pointer in pixels with the origin at the bottom left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    public static bool AnyKeyDown => State.AnyKeyDown;
}
