namespace Quorvin.Kelvanor.UI;

/// <summary>Who opened the help pop-up: told once it has hidden.</summary>
public interface IHelpWindowClient
{
    void DialogHelpPopupHideCallback();
}
