namespace Quorvin.Kelvanor.UI;

/// <summary>The expanded season table; only its help button needs code.</summary>
public class SeasonMainTableDetail : MenuWindow, IHelpWindowClient
{
    public void ShowHelpWindow() => CompetitionDialogs.Help(this, this, HelpWindowContext.Season);

    public void DialogHelpPopupHideCallback() => CompetitionDialogs.HideHelp(this);
}
