/// <summary>Builds the season, tournament, quick-match, select-team, preview and profile windows of the menu scene.</summary>
public static class CompetitionWindowsBuilder
{
    public static void Build(MenuSceneParts parts)
    {
    }
}
