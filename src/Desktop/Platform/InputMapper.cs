using System.Numerics;
using Kelvanor.Engine;
using Raylib_cs;

namespace Kelvanor.Desktop.Platform;

/// <summary>What the input devices report at one moment; the window reads them, tests fake them.</summary>
public interface IInputDevices
{
    bool KeyDown(KeyboardKey key);

    bool GamepadPresent { get; }

    bool GamepadDown(GamepadButton button);

    /// <summary>The left stick as the pad reports it: x right, y down, each in -1..1.</summary>
    Vector2 LeftStick { get; }

    /// <summary>Mouse position in frame-buffer pixels, origin top left.</summary>
    Vector2 Mouse { get; }

    bool MouseInside { get; }

    bool MouseLeftDown { get; }

    /// <summary>The left button went down since the last frame, even if it is already up again.</summary>
    bool MouseLeftPressed => false;

    /// <summary>Wheel movement since the last frame; positive away from the user.</summary>
    float Wheel { get; }
}

/// <summary>
/// Turns keyboard, gamepad and mouse into the game's input snapshot. Keys and d-pad give full
/// deflection; the stick has a dead zone, so a resting stick reads exactly zero.
/// </summary>
public static class InputMapper
{
    /// <summary>Stick deflection below this reads as zero; above it the range is stretched back to 0..1.</summary>
    public const float DeadZone = 0.2f;

    private static readonly KeyboardKey[] LeftKeys = { KeyboardKey.Left, KeyboardKey.A };
    private static readonly KeyboardKey[] RightKeys = { KeyboardKey.Right, KeyboardKey.D };
    private static readonly KeyboardKey[] UpKeys = { KeyboardKey.Up, KeyboardKey.W };
    private static readonly KeyboardKey[] DownKeys = { KeyboardKey.Down, KeyboardKey.S };

    /// <summary>Keyboard bindings of the buttons.</summary>
    public static readonly (KeyboardKey key, InputButtons button)[] Keys =
    {
        (KeyboardKey.J, InputButtons.Pass),
        (KeyboardKey.K, InputButtons.Shoot),
        (KeyboardKey.L, InputButtons.Special),
        (KeyboardKey.Space, InputButtons.Tap),
        (KeyboardKey.Enter, InputButtons.Tap),
        (KeyboardKey.KpEnter, InputButtons.Tap),
        (KeyboardKey.Escape, InputButtons.Back),
        (KeyboardKey.C, InputButtons.Camera),
    };

    /// <summary>Gamepad bindings of the buttons: south, west, east, north, start and select.</summary>
    public static readonly (GamepadButton pad, InputButtons button)[] Pad =
    {
        (GamepadButton.RightFaceDown, InputButtons.Pass),
        (GamepadButton.RightFaceLeft, InputButtons.Shoot),
        (GamepadButton.RightFaceRight, InputButtons.Special),
        (GamepadButton.RightFaceUp, InputButtons.Tap),
        (GamepadButton.MiddleRight, InputButtons.Back),
        (GamepadButton.MiddleLeft, InputButtons.Camera),
    };

    public static InputSnapshot Map(IInputDevices d)
    {
        bool pad = d.GamepadPresent;
        float x = Digital(d, LeftKeys, RightKeys, pad, GamepadButton.LeftFaceLeft, GamepadButton.LeftFaceRight);
        float y = Digital(d, DownKeys, UpKeys, pad, GamepadButton.LeftFaceDown, GamepadButton.LeftFaceUp);
        if (pad && x == 0f && y == 0f)
        {
            // The pad's y grows downwards; the game's Vertical grows up the screen.
            var stick = ApplyDeadZone(new Vector2(d.LeftStick.X, -d.LeftStick.Y));
            x = stick.X;
            y = stick.Y;
        }

        var buttons = Held(Keys, d.KeyDown);
        if (pad)
        {
            buttons |= Held(Pad, d.GamepadDown);
        }

        return new InputSnapshot
        {
            Horizontal = x,
            Vertical = y,
            Buttons = buttons,
            Pointer = d.Mouse,
            PointerPresent = d.MouseInside,
            // A click that began and ended between two frames still counts as held for one.
            PointerDown = d.MouseLeftDown || d.MouseLeftPressed,
            Wheel = d.Wheel,
        };
    }

    private static InputButtons Held<T>((T input, InputButtons button)[] bindings, Func<T, bool> down)
    {
        var held = InputButtons.None;
        foreach (var (input, button) in bindings)
        {
            if (down(input))
            {
                held |= button;
            }
        }

        return held;
    }

    /// <summary>Radial dead zone: zero inside it, then stretched so the edge of the zone is 0 and full tilt is 1.</summary>
    public static Vector2 ApplyDeadZone(Vector2 v)
    {
        float m = v.Length();
        if (!(m > DeadZone))
        {
            return Vector2.Zero;
        }

        float scaled = MathF.Min(1f, (m - DeadZone) / (1f - DeadZone));
        return v / m * scaled;
    }

    private static float Digital(IInputDevices d, KeyboardKey[] negative, KeyboardKey[] positive, bool pad, GamepadButton padNegative, GamepadButton padPositive)
    {
        bool neg = AnyDown(d, negative) || (pad && d.GamepadDown(padNegative));
        bool pos = AnyDown(d, positive) || (pad && d.GamepadDown(padPositive));
        return (pos ? 1f : 0f) - (neg ? 1f : 0f);
    }

    private static bool AnyDown(IInputDevices d, KeyboardKey[] keys)
    {
        foreach (var k in keys)
        {
            if (d.KeyDown(k))
            {
                return true;
            }
        }

        return false;
    }
}

/// <summary>
/// The real devices, read through the window library after it has polled its events. A key or a
/// left click pressed and released between two frames still counts as held for one frame.
/// </summary>
internal sealed class RaylibDevices : IInputDevices, IDisposable
{
    private const int Gamepad = 0;
    private readonly HashSet<KeyboardKey> tapped = new();
    private X11Presses? presses;
    private bool pressesOpened;
    private bool clicked;

    /// <summary>Collects this frame's presses; call once a frame before mapping.</summary>
    public void BeginFrame()
    {
        tapped.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            tapped.Add((KeyboardKey)k);
        }

        if (!pressesOpened)
        {
            pressesOpened = true;
            presses = X11Presses.Open();
        }

        // The server reports presses anywhere on the screen; only those with the pointer on the window count.
        clicked = (presses?.TakeLeftPresses() ?? 0) > 0 && Raylib.IsCursorOnScreen() && Raylib.IsWindowFocused();
    }

    public bool MouseLeftPressed => clicked;

    public void Dispose() => presses?.Dispose();

    public bool KeyDown(KeyboardKey key) => Raylib.IsKeyDown(key) || tapped.Contains(key);

    public bool GamepadPresent => Raylib.IsGamepadAvailable(Gamepad);

    public bool GamepadDown(GamepadButton button) => Raylib.IsGamepadButtonDown(Gamepad, button);

    public Vector2 LeftStick => new(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));

    public Vector2 Mouse
    {
        get
        {
            // Mouse coordinates are in window units; on scaled displays the frame buffer has more pixels.
            var m = Raylib.GetMousePosition();
            float sx = (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth());
            float sy = (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
            return new Vector2(m.X * sx, m.Y * sy);
        }
    }

    public bool MouseInside => Raylib.IsCursorOnScreen();

    public bool MouseLeftDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    public float Wheel => Raylib.GetMouseWheelMove();
}
