using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The club or nation carousel for a season, a tournament or the career.</summary>
public class SelectTeamWindow : BaseScrollRectWindow
{
    public Text? windowTitle;
    public TeamType teamType;
    public SelectTeamScrollRect? scrollRect;
    public Text? selectedTeamName;
    public TeamStatsUI? stats;
    public PratciseBubble? bubble;
    public GameObject? bubbleObj;
    internal MenuContext _callbackContext;
    internal int _selectedTeamId = -1;
    internal bool _localizationChanged;

    public override void Show() => Show(MenuContext.None);

    public override void Hide() => throw new NotImplementedException();

    public override void SelectItemById(int id, bool force) => throw new NotImplementedException();

    public void Show(MenuContext context) => throw new NotImplementedException();

    public void AcceptClicked() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void LocalizationChanged() => _localizationChanged = true;

    public void TutorialMsgButton()
    {
    }

    public void SetupBubble()
    {
    }
}
