/*
 * Checks how InputMapper.Map turns the state of keyboard, gamepad and mouse into one
 * InputSnapshot. The tests fill a FakeDevices by hand, map it and read the axes, buttons or
 * pointer, so they need no window or hardware. Some change the same fake and map it again, to show
 * that this one change makes the difference.
 */
using System.Numerics;
using Kelvanor.Desktop.Platform;
using Kelvanor.Engine;
using Raylib_cs;

namespace Kelvanor.Desktop.Tests;

public class InputMapperTests
{
    /// <summary>
    /// A key or pad button counts as down while it is in its set; the other members are plain
    /// values. GamepadPresent starts false and does not affect GamepadDown, so a test can hold a
    /// pad button while no pad is reported.
    /// </summary>
    private sealed class FakeDevices : IInputDevices
    {
        public HashSet<KeyboardKey> Keys { get; } = new();

        public HashSet<GamepadButton> Buttons { get; } = new();

        public bool KeyDown(KeyboardKey key) => Keys.Contains(key);

        public bool GamepadPresent { get; set; }

        public bool GamepadDown(GamepadButton button) => Buttons.Contains(button);

        public Vector2 LeftStick { get; set; }

        public Vector2 Mouse { get; set; }

        public bool MouseInside { get; set; }

        public bool MouseLeftDown { get; set; }

        public bool MouseLeftPressed { get; set; }

        public float Wheel { get; set; }
    }

    /// <summary>
    /// A press and release between two frames leave the down flag false and only the pressed flag
    /// true, so either one must count or a quick click would be lost.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_click_over_between_frames_still_reads_as_the_pointer_down(bool down, bool pressed, bool reads)
    {
        var d = new FakeDevices { MouseInside = true, MouseLeftDown = down, MouseLeftPressed = pressed };
        Assert.Equal(reads, InputMapper.Map(d).PointerDown);
    }

    /// <summary>
    /// Vertical grows upwards, so Up and W give 1, Down and S give -1. The comparison is exact: a
    /// held key gives the whole deflection at once.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Right, 1, 0)]
    [InlineData(KeyboardKey.D, 1, 0)]
    [InlineData(KeyboardKey.Left, -1, 0)]
    [InlineData(KeyboardKey.A, -1, 0)]
    [InlineData(KeyboardKey.Up, 0, 1)]
    [InlineData(KeyboardKey.W, 0, 1)]
    [InlineData(KeyboardKey.Down, 0, -1)]
    [InlineData(KeyboardKey.S, 0, -1)]
    public void Arrows_and_wasd_give_full_deflection_with_up_positive(KeyboardKey key, float x, float y)
    {
        var d = new FakeDevices();
        d.Keys.Add(key);
        var s = InputMapper.Map(d);
        Assert.Equal(x, s.Horizontal);
        Assert.Equal(y, s.Vertical);
    }

    [Fact]
    public void Opposite_keys_cancel_and_nothing_held_reads_exactly_zero()
    {
        var d = new FakeDevices();
        // Comparing with the whole Idle snapshot covers buttons and pointer as well as the axes.
        Assert.Equal(InputSnapshot.Idle, InputMapper.Map(d));
        d.Keys.Add(KeyboardKey.Left);
        // Left arrow gives -1 and D gives 1, so the two key sets are added up on one axis and
        // neither takes precedence.
        d.Keys.Add(KeyboardKey.D);
        Assert.Equal(0f, InputMapper.Map(d).Horizontal);
    }

    /// <summary>
    /// The whole flag value is compared, so a key that also set a second button would fail.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.J, InputButtons.Pass)]
    [InlineData(KeyboardKey.K, InputButtons.Shoot)]
    [InlineData(KeyboardKey.L, InputButtons.Special)]
    [InlineData(KeyboardKey.Space, InputButtons.Tap)]
    [InlineData(KeyboardKey.Enter, InputButtons.Tap)]
    [InlineData(KeyboardKey.Escape, InputButtons.Back)]
    [InlineData(KeyboardKey.C, InputButtons.Camera)]
    public void Keys_map_to_buttons(KeyboardKey key, InputButtons button)
    {
        var d = new FakeDevices();
        d.Keys.Add(key);
        Assert.Equal(button, InputMapper.Map(d).Buttons);
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, InputButtons.Pass)]
    [InlineData(GamepadButton.RightFaceLeft, InputButtons.Shoot)]
    [InlineData(GamepadButton.RightFaceRight, InputButtons.Special)]
    [InlineData(GamepadButton.RightFaceUp, InputButtons.Tap)]
    [InlineData(GamepadButton.MiddleRight, InputButtons.Back)]
    [InlineData(GamepadButton.MiddleLeft, InputButtons.Camera)]
    public void Gamepad_buttons_map_to_buttons_only_when_a_pad_is_there(GamepadButton pad, InputButtons button)
    {
        var d = new FakeDevices();
        d.Buttons.Add(pad);
        // The button is already held here but no pad is reported; setting GamepadPresent is the
        // only change before the next check.
        Assert.Equal(InputButtons.None, InputMapper.Map(d).Buttons);
        d.GamepadPresent = true;
        Assert.Equal(button, InputMapper.Map(d).Buttons);
    }

    [Fact]
    public void Keyboard_and_gamepad_buttons_combine()
    {
        var d = new FakeDevices { GamepadPresent = true };
        d.Keys.Add(KeyboardKey.J);
        d.Buttons.Add(GamepadButton.RightFaceLeft);
        Assert.Equal(InputButtons.Pass | InputButtons.Shoot, InputMapper.Map(d).Buttons);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.2 with the rest stretched to the full range: 0.19 reads 0, and
    /// 0.6 gives (0.6 - 0.2) / 0.8 = 0.5. Without the stretch the axis would jump from 0 to 0.2 at
    /// the edge. The stick's own y grows downwards, so its sign is turned: -1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f, 0f, 0f)]
    [InlineData(0.05f, -0.1f, 0f, 0f)]
    [InlineData(0.19f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    public void Stick_has_a_dead_zone_and_up_is_positive(float sx, float sy, float x, float y)
    {
        var d = new FakeDevices { GamepadPresent = true, LeftStick = new Vector2(sx, sy) };
        var s = InputMapper.Map(d);
        Assert.Equal(x, s.Horizontal, 4);
        Assert.Equal(y, s.Vertical, 4);
    }

    /// <summary>
    /// The D-pad replaces the stick on both axes and is not added to it: with the stick at (0.9,
    /// 0.9), D-pad up gives exactly (0, 1), so the stick's sideways part is dropped too.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.LeftFaceUp, 0f, 1f)]
    [InlineData(GamepadButton.LeftFaceDown, 0f, -1f)]
    [InlineData(GamepadButton.LeftFaceLeft, -1f, 0f)]
    [InlineData(GamepadButton.LeftFaceRight, 1f, 0f)]
    public void Dpad_wins_over_the_stick(GamepadButton pad, float x, float y)
    {
        var d = new FakeDevices { GamepadPresent = true, LeftStick = new Vector2(0.9f, 0.9f) };
        d.Buttons.Add(pad);
        var s = InputMapper.Map(d);
        Assert.Equal(x, s.Horizontal);
        Assert.Equal(y, s.Vertical);
    }

    [Fact]
    public void Stick_is_ignored_without_a_pad_and_a_drifting_one_never_exceeds_one()
    {
        // A stick at (1, 1) has length 1.414. It must be scaled back to length 1, about 0.707 on
        // each axis, or a diagonal would count for more than a straight push. The small range
        // allows for float rounding.
        var d = new FakeDevices { LeftStick = new Vector2(1, 1) };
        Assert.Equal(0f, InputMapper.Map(d).Horizontal);
        d.GamepadPresent = true;
        var s = InputMapper.Map(d);
        Assert.InRange(new Vector2(s.Horizontal, s.Vertical).Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void Mouse_is_the_pointer_with_its_wheel()
    {
        // The position passes through unscaled, the wheel keeps its sign, and MouseInside is what
        // turns into PointerPresent.
        var d = new FakeDevices { Mouse = new Vector2(100, 40), MouseInside = true, MouseLeftDown = true, Wheel = -1 };
        var s = InputMapper.Map(d);
        Assert.Equal(new Vector2(100, 40), s.Pointer);
        Assert.True(s.PointerPresent);
        Assert.True(s.PointerDown);
        Assert.Equal(-1f, s.Wheel);
    }
}
