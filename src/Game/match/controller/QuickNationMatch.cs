/// <summary>The developers' quick start: a match of the first two nations, handed over as the menu would.</summary>
public static class QuickNationMatch
{
    /// <summary>Hands over the match, the user at home when <paramref name="userPlays"/>, else the computer on both sides.</summary>
    public static void SetUp(bool userPlays)
    {
        var info = GameInfo.Instance;
        info.SetQuickMatchGame(TeamType.Nation);
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).Take(2).ToList();
        int home = nations.Count == 2 ? nations[0].ID : info.HomeTeamId;
        int away = nations.Count == 2 ? nations[1].ID : info.AwayTeamId;
        info.SetHomeTeamId(home, userPlays);
        info.SetAwayTeamId(away, false);
    }
}
