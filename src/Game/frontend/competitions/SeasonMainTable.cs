using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>The season: its league table (compact and expanded), the fixture list and the next match or the final place.</summary>
public class SeasonMainTable : MenuWindow, IConfirmWindowClient, IHelpWindowClient
{
    public Canvas? mainTableCanvas;
    public Canvas? tableDetailCanvas;
    public SeasonTableRow? tableRowPrefab;
    public SeasonTableRow? tableRowDetailPrefab;
    public SeasonScheduleRow? scheduleRowPrefab;
    public RectTransform? tableRowContainer;
    public RectTransform? tableDetailRowContainer;
    public RectTransform? scheduleRowContainer;
    public ScrollWithGradients? tableScroll;
    public ScrollWithGradients? tableDetailScroll;
    public ScrollWithGradients? scheduleScroll;
    public Image? nextMatchHomeTeamLogo;
    public Image? nextMatchAwayTeamLogo;
    public GameObject? goNextMatch;
    public GameObject? goComplete;
    public Image? completeLogo;
    public Text? finalPos;
    public Text? position;
    public Text? affix;
    public GameWindowChild? startNewButton;
    public DebugMatchResult? debugField;
    internal bool _setupDone;
    internal IScheduledGame? _nextMatch;
    internal int _mojKlubId;

    public void Setup(int mojKlubId, SeasonProgress progress, SeasonSchedule schedule) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void ExpandTableClicked() => throw new NotImplementedException();

    public void ExpandTableCloseClicked() => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void UserProfileDetail() => throw new NotImplementedException();

    public void StartNew() => throw new NotImplementedException();

    public void ShowHelpWindow() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void PlayoffButtonClicked()
    {
    }

    public void TutorialMsgButton()
    {
    }

    public void EditMatchResult()
    {
    }

    public void EditMatchResultCallBack(string result)
    {
    }

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm() => throw new NotImplementedException();

    public virtual void DialogHideCallback() => throw new NotImplementedException();

    public virtual void DialogHelpPopupHideCallback() => throw new NotImplementedException();

    public void PlayMatch() => throw new NotImplementedException();
}
