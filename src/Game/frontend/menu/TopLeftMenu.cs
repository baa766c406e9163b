/*
 * Drops the top-left menu down and folds it up, adding canvases and the menu controller to
 * MenuWindow's open and close animation. Open needs the controller's consent and shows both
 * canvases before the animation starts. Close tells the controller at once, but the canvases go
 * off only when the animation reports its end to AnimationFinished.
 */
using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The drop-down at the top left with the home and settings buttons; while it is down the other windows are animated out.</summary>
public class TopLeftMenu : MenuWindow
{
    public const string RotateTrigger = "rotate";
    public const float MinRotateWait = 4f;
    public const float MaxRotateWait = 6f;

    public GameObject? mainButton;
    public GameObject? homeButton;
    public GameObject? settingsButton;
    public Canvas? menuContainer;
    public Canvas? inputBlocker;

    private MainMenu? Menu => mainMenu ? mainMenu : MainMenu.Instance;

    protected override void Start() => MainMenu.SetCanvas(menuContainer, false);

    /// <summary>Drops the menu down, when the menu controller lets it.</summary>
    public override void Open()
    {
        // The controller is asked last, so OnTopLeftMenuOpen is called only when the window is
        // closed and idle and the opening can really start.
        if (!_closed || _isAnimating || Menu is not { } menu || !menu.OnTopLeftMenuOpen())
        {
            return;
        }

        _isAnimating = true;
        MainMenu.SetCanvas(inputBlocker, true);
        MainMenu.SetCanvas(menuContainer, true);
        SetClosedBool(false);
    }

    public override void Close()
    {
        // Must be read before base.Close, which sets _isAnimating and would make this false. It
        // keeps the controller from being told about a close request that is dropped.
        bool wasOpen = !_closed && !_isAnimating;
        base.Close();
        if (wasOpen)
        {
            Menu?.OnTopLeftMenuClose();
        }
    }

    public override void AnimationFinished(MenuWindowAnimationType type)
    {
        base.AnimationFinished(type);
        if (type == MenuWindowAnimationType.Close)
        {
            MainMenu.SetCanvas(inputBlocker, false);
            MainMenu.SetCanvas(menuContainer, false);
        }
    }

    /// <summary>The drop-down's button: down when up, up when down.</summary>
    public void Toggle()
    {
        // During an animation _closed still holds the old pose, so a tap then repeats the running
        // request and is dropped.
        if (_closed)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    public void HomeButton() => Menu?.ResetWindows(true);

    public void HomeButtonActive(bool active) => homeButton?.SetActive(active);

    public void SettingsButtonActive(bool active) => settingsButton?.SetActive(active);

    public void ButtonsActive(bool active)
    {
        HomeButtonActive(active);
        SettingsButtonActive(active);
    }

    public IEnumerator BallIconRotation()
    {
        yield return new WaitForSeconds(global::Kelvanor.Engine.Random.Range(MinRotateWait, MaxRotateWait));
        if (mainButton is { } b && b.ActiveSelf && b.GetComponent<Animator>() is { } a && a)
        {
            a.SetTrigger(RotateTrigger);
        }

        // Each round starts the next one, so the icon gets a new random wait every time, even when
        // the main button was hidden in this round.
        StartCoroutine(BallIconRotation());
    }
}
