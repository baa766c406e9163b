/*
 * Carries the display names and logos of a fixture's two clubs from SeasonMainTable, which fills
 * it through SetNames and SetLogos, to SeasonScheduleRow.Setup, which only reads it.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>What a fixture row shows of its two clubs.</summary>
public sealed class SeasonScheduleGameInfo
{
    public string HomeTeamName { get; set; } = "";

    public string AwayTeamName { get; set; } = "";

    public Sprite? HomeTeamLogo { get; set; }

    public Sprite? AwayTeamLogo { get; set; }

    public void SetNames(string home, string away)
    {
        HomeTeamName = home;
        AwayTeamName = away;
    }

    public void SetLogos(Sprite? home, Sprite? away)
    {
        HomeTeamLogo = home;
        AwayTeamLogo = away;
    }
}
