using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Both teams of the next season or tournament match with their strengths, before it starts.</summary>
public class MatchPreview : MenuWindow
{
    public static readonly Color PreviewColor = new(131f / 255f, 1f, 244f / 255f, 1f);

    public Team? homeTeam;
    public Team? awayTeam;
    public TeamStat[]? homeStats;
    public TeamStat[]? awayStats;
    public PlayoffTree? playoffTree;
    public SeasonMainTable? seasonMainTable;
    public Text? title;
    public Image? playButton;
    public Image? playIcon;
    internal TeamDefinition? teamA;
    internal TeamDefinition? teamB;
    internal int matchType;

    public void SetTeams(int homeID, int awayID, int gameType) => throw new NotImplementedException();

    public void PlayClicked() => throw new NotImplementedException();

    public void BackClicked() => throw new NotImplementedException();
}
