using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>A team's squad on its formation, with a sortable list of the players' statistics.</summary>
public class UserProfileDetail : MenuWindow, IConfirmWindowClient, IHelpWindowClient
{
    public FormationSO? formation;
    public Team? homeTeam;
    public Team? awayTeam;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Image? titleGradient;
    public Image? playButton;
    public Image? playIcon;
    public Image? triangle;
    public Image? triangleDetail;
    public GameObject? playerPrefab;
    public GameObject? playerDetailedPrefab;
    public Transform? squadContents;
    public Transform? squadDetailedContents;
    public GameObject[]? normalWindow;
    public GameObject? detailedWindow;
    public Image[]? formationDresses;
    public Text[]? formationNumber;
    public Image? completedTitleTop;
    public Image? completedTitleBottom;
    public Image? completedLogo;
    public Text? completedTitle;
    public Text? completedFinalPos;
    public Text? completedPos;
    public Text? completedAffix;
    public GameWindowChild? startNewButton;
    public Image[]? playButtonImgs;
    public Text? playButtonText;
    internal TeamDefinition? teamA;
    internal TeamDefinition? teamB;
    internal List<UserProfileDetailRow> players = new();
    internal List<UserProfileDetailRow> defaultSort = new();
    internal int sorted;
    internal bool sortedUp;
    internal int matchType;
    internal bool detailedWindowOpen;
    internal Color color;
    public Color goalkeeperColor = new(208f / 255f, 1f, 0f, 1f);

    public override void Show() => throw new NotImplementedException();

    public override void Hide() => throw new NotImplementedException();

    public void SetTeams(int homeID, int awayID, int gameType) => throw new NotImplementedException();

    public void SortPoints() => throw new NotImplementedException();

    public void SortGoals() => throw new NotImplementedException();

    public void SortAssists() => throw new NotImplementedException();

    public void SortDefault() => throw new NotImplementedException();

    public void OpenDetailedWindow() => throw new NotImplementedException();

    public void CloseDetailedWindow() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void TitleClicked() => throw new NotImplementedException();

    public void StartNew() => throw new NotImplementedException();

    public virtual void DialogCancel()
    {
    }

    public virtual void DialogConfirm() => throw new NotImplementedException();

    public virtual void DialogHideCallback() => throw new NotImplementedException();

    public void ShowHelpWindow() => throw new NotImplementedException();

    public virtual void DialogHelpPopupHideCallback() => throw new NotImplementedException();

    public int GetMatchType() => matchType;
}
