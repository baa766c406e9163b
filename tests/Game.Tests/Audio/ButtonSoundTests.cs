/*
 * Drives a lone button sound through the host's input steps, on a hand-built canvas with one
 * stretched image to catch the pointer. The pointer is placed at the middle of the screen, and the
 * audio source on the button shows whether a hover or a click started the clip.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Kelvanor.Game.Tests.Audio;

public class ButtonSoundTests
{
    /// <summary>The stand-alone button sound answers the pointer itself: hover, then click.</summary>
    [Fact]
    public void AButtonSoundPlaysOnHoverAndOnClick()
    {
        using var h = new GameHost();
        var canvas = GameObject.Create<RectTransform>("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var button = GameObject.Create<RectTransform>("button", canvas.Transform);
        ((RectTransform)button.Transform).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        button.AddComponent<Image>();
        var sound = button.AddComponent<ButtonSoundx>();
        // One second of mono samples, so the clip is still running when the source is checked
        // right after the step.
        var clip = new AudioClip("tick", new float[AudioSystem.SampleRate], 1, AudioSystem.SampleRate);
        sound.enableHoverSound = false;
        sound.clickSound = clip;
        var source = button.GetComponent<AudioSource>()!;

        var at = new Vector2(h.Host.Screen.Width / 2f, h.Host.Screen.Height / 2f);
        h.Host.Step(GameHost.Frame, new InputSnapshot { PointerPresent = true, Pointer = at });
        Assert.False(source.IsPlaying);
        h.Host.Step(GameHost.Frame, new InputSnapshot { PointerPresent = true, Pointer = at, PointerDown = true });
        // The click needs the release as well: one step with the pointer down, then one with it
        // up.
        h.Host.Step(GameHost.Frame, new InputSnapshot { PointerPresent = true, Pointer = at });
        Assert.True(source.IsPlaying);

        // Without this stop the click's clip could satisfy the hover check below.
        source.Stop();
        sound.enableHoverSound = true;
        sound.hoverSound = clip;
        // The pointer has to leave first, so that the next step counts as entering the button.
        h.Host.Step(GameHost.Frame, new InputSnapshot { PointerPresent = false });
        h.Host.Step(GameHost.Frame, new InputSnapshot { PointerPresent = true, Pointer = at });
        Assert.True(source.IsPlaying);
    }
}
