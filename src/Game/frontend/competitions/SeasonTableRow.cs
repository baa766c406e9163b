using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>One row of the season table; a compact row has no <see cref="wins"/> and shows only place, club, played and points.</summary>
public class SeasonTableRow : UIBehaviour
{
    public Text? num;
    public Text? clubName;
    public Text? matchesPlayed;
    public Text? wins;
    public Text? draws;
    public Text? loses;
    public Text? goalsForward;
    public Text? goalsAgainst;
    public Text? goalDiff;
    public Text? points;
    public Image? bg;
    public Image? logo;
    public Image? qualifierIcon;

    public void Setup(int iNum, SeasonProgressTeam team, TeamDefinition teamData, bool myTeam, bool groupPhaseIsDone, bool shortName) => throw new NotImplementedException();
}
