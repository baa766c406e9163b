namespace Quorvin.Kelvanor.UI;

/// <summary>The expanded season table; only its help button needs code.</summary>
public class SeasonMainTableDetail : MenuWindow, IHelpWindowClient
{
    public void ShowHelpWindow() => throw new NotImplementedException();

    public void DialogHelpPopupHideCallback() => throw new NotImplementedException();
}
