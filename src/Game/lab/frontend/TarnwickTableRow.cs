using Kelvanor.Engine;

namespace Kelvanor.Game.Lab.Frontend;

/// <summary>One row of a group table.</summary>
public class TarnwickTableRow : UIBehaviour
{
    public Image? bg;
    public Image? logo;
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

    public void Setup(int iNum, SeasonProgressTeam team, TeamDefinition teamData, bool myTeam) => throw new NotImplementedException();
}
