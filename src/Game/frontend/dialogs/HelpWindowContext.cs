namespace Quorvin.Kelvanor.UI;

/// <summary>Which help page the pop-up shows.</summary>
public enum HelpWindowContext
{
    Unknown = 0,
    Season = 1,
    UserProfileSeason = 2,
    UserProfileTournament = 3,
}
