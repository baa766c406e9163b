using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>What the menu's dialogs do alike: the click, the tint of their accent parts and their triggers.</summary>
internal static class DialogSupport
{
    public static void Click()
    {
        if (AudioManager.Instance is { } audio && audio)
        {
            audio.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }
    }

    /// <summary>Every text and image takes the colour's red, green and blue and keeps its own alpha.</summary>
    public static void Tint(Text[]? texts, Image[]? images, Color color)
    {
        foreach (var t in texts ?? Array.Empty<Text>())
        {
            if (t)
            {
                t.Color = new Color(color.R, color.G, color.B, t.Color.A);
            }
        }

        foreach (var i in images ?? Array.Empty<Image>())
        {
            if (i)
            {
                i.Color = new Color(color.R, color.G, color.B, i.Color.A);
            }
        }
    }

    public static void Trigger(Animator? animator, string trigger)
    {
        if (animator is { } a && a)
        {
            a.SetTrigger(trigger);
        }
    }
}
