namespace Quorvin.Kelvanor.UI;

/// <summary>Who opened the rate dialog; told once the dialog has hidden itself.</summary>
public interface IRateWindowClient
{
    void DialogRatePopupHideCallback();
}
