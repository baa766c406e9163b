using System.Collections;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The drop-down at the top left with the home and settings buttons; while it is down the other windows are animated out.</summary>
public class TopLeftMenu : MenuWindow
{
    public GameObject? mainButton;
    public GameObject? homeButton;
    public GameObject? settingsButton;
    public Canvas? menuContainer;
    public Canvas? inputBlocker;

    public override void Open() => throw new NotImplementedException();

    public override void Close() => throw new NotImplementedException();

    public override void AnimationFinished(MenuWindowAnimationType type) => throw new NotImplementedException();

    public void HomeButton() => throw new NotImplementedException();

    public void HomeButtonActive(bool active) => throw new NotImplementedException();

    public void SettingsButtonActive(bool active) => throw new NotImplementedException();

    public void ButtonsActive(bool active) => throw new NotImplementedException();

    public IEnumerator BallIconRotation() => throw new NotImplementedException();
}
