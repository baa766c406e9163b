/*
 * Walks the key and pad bindings of InputMapper, finds the help line for each bound button and
 * compares its label with the tables here. A new binding therefore needs an entry in its table as
 * well as a help line.
 */
using Kelvanor.Desktop.Platform;
using Kelvanor.Engine;
using Raylib_cs;

namespace Kelvanor.Desktop.Tests;

/// <summary>The help window names the keys and gamepad buttons that the program really binds.</summary>
public class HelpBindingTests
{
    /// <summary>How the help window names a key or a pad button.</summary>
    private static readonly Dictionary<KeyboardKey, string> KeyNames = new()
    {
        [KeyboardKey.J] = "J",
        [KeyboardKey.K] = "K",
        [KeyboardKey.L] = "L",
        [KeyboardKey.C] = "C",
        [KeyboardKey.Escape] = "ESC",
        [KeyboardKey.Space] = "help_key_tap",
        [KeyboardKey.Enter] = "help_key_tap",
        [KeyboardKey.KpEnter] = "help_key_tap",
    };

    private static readonly Dictionary<GamepadButton, string> PadNames = new()
    {
        [GamepadButton.RightFaceDown] = "help_pad_south",
        [GamepadButton.RightFaceLeft] = "help_pad_west",
        [GamepadButton.RightFaceRight] = "help_pad_east",
        [GamepadButton.RightFaceUp] = "help_pad_north",
        [GamepadButton.MiddleRight] = "help_pad_start",
        [GamepadButton.MiddleLeft] = "help_pad_select",
    };

    [Fact]
    public void EveryBoundButtonIsExplainedWithItsKeyAndPadButton()
    {
        // Lines without a button are left out. ToDictionary throws on a repeated key, so a button
        // may be explained only once.
        var help = HelpBuilder.Controls.Where(c => c.Button != InputButtons.None).ToDictionary(c => c.Button);
        foreach (var (key, button) in InputMapper.Keys)
        {
            Assert.True(help.TryGetValue(button, out var line), $"{button} is bound to {key} but not explained");
            // Keys that share a button must share a label too, as there is one line for both:
            // Space and Enter both read help_key_tap.
            Assert.Equal(KeyNames[key], line.Key);
        }

        foreach (var (pad, button) in InputMapper.Pad)
        {
            Assert.Equal(PadNames[pad], help[button].Pad);
        }

        // The loops prove that every bound button is explained; equal counts then prove the
        // reverse, that no line explains a button without a key. Distinct is needed because
        // several keys may give one button.
        Assert.Equal(help.Count, InputMapper.Keys.Select(k => k.button).Distinct().Count());
    }
}
