using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>What the competition windows do alike: the menu's shared dialogs, the click and clearing row containers.</summary>
internal static class CompetitionDialogs
{
    public static MainMenu? Menu(MenuWindow window) => window.mainMenu ? window.mainMenu : MainMenu.Instance;

    /// <summary>Shows the menu's yes/no dialog asking on behalf of <paramref name="client"/>.</summary>
    public static void Confirm(MenuWindow window, IConfirmWindowClient client, ConfirmWindowContext context)
    {
        if (Menu(window)?.ConfirmWindow is { } c && c)
        {
            c.Show();
            c.Setup(client, context);
        }
    }

    public static void HideConfirm(MenuWindow window)
    {
        if (Menu(window)?.ConfirmWindow is { } c && c)
        {
            c.Hide();
        }
    }

    /// <summary>Shows the menu's help pop-up for <paramref name="client"/>.</summary>
    public static void Help(MenuWindow window, IHelpWindowClient client, HelpWindowContext context)
    {
        if (Menu(window)?.HelpPopupWindow is { } h && h)
        {
            h.Show();
            h.Setup(client, context);
        }
    }

    public static void HideHelp(MenuWindow window)
    {
        if (Menu(window)?.HelpPopupWindow is { } h && h)
        {
            h.Hide();
        }
    }

    public static void Click()
    {
        if (AudioManager.Instance is { } audio && audio)
        {
            audio.PlayRandomSoundOfType(SoundType.ButtonClick, true);
        }
    }

    /// <summary>Destroys every child of a container, last first, and detaches them at once.</summary>
    public static void DestroyChildren(Transform? container)
    {
        if (!container)
        {
            return;
        }

        for (int i = container!.ChildCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i);
            EngineObject.Destroy(child.GameObject);
            child.SetParent(null, false);
        }
    }

    /// <summary>The plain preference that asks the advert manager for an interstitial.</summary>
    public static void RequestInterstitial() => Prefs.SetInt(admobManager.InterKey, 1);

    public static void SetColor(Graphic? g, Color c)
    {
        if (g)
        {
            g!.Color = c;
        }
    }

    /// <summary>The colour's red, green and blue; the graphic keeps its alpha.</summary>
    public static void SetRgb(Graphic? g, Color c)
    {
        if (g)
        {
            g!.Color = new Color(c.R, c.G, c.B, g.Color.A);
        }
    }

    public static void SetText(Text? t, string value)
    {
        if (t)
        {
            t!.Value = value;
        }
    }

    /// <summary>Sets a heading or a caption, which the game shows in capitals.</summary>
    public static void SetCaps(Text? t, string value) => SetText(t, TextStyle.Capitals(value));

    public static void SetEnabled(Behaviour? b, bool on)
    {
        if (b)
        {
            b!.Enabled = on;
        }
    }

    public static void SetActive(GameObject? go, bool on)
    {
        if (go)
        {
            go!.SetActive(on);
        }
    }
}
