using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One fixture of the season's list.</summary>
public class SeasonScheduleRow : UIBehaviour
{
    public Image? bg;
    public Image? homeLogo;
    public Image? awayLogo;
    public Text? homeClubName;
    public Text? awayClubName;
    public Text? score;
    public string scoreFormat = "{0} - {1}";

    public void Setup(SeasonMainTable? parent, int num, SeasonScheduleGame game, SeasonScheduleGameInfo gameInfo, int myTeamId, bool focus) => throw new NotImplementedException();
}
