/// <summary>Builds the season, tournament, quick-match, select-team, preview and profile windows of the menu scene.</summary>
public static class CompetitionWindowsBuilder
{
    public static void Build(MenuSceneParts parts)
    {
        SelectWindowsBuilder.Build(parts);
        var season = SeasonWindowsBuilder.Build(parts);
        var tree = PlayoffTreeBuilder.Build(parts);
        ProfileWindowsBuilder.Build(parts);
        // The pattern matches only a non-null window of this class, so one not yet stored on
        // parts.Menu is skipped without an error; linking therefore comes after the builders.
        if (parts.Menu.matchPreviewWindow is Quorvin.Kelvanor.UI.MatchPreview preview)
        {
            preview.seasonMainTable = season;
            preview.playoffTree = tree;
        }

        if (parts.Menu.userProfileDetailWindow is Quorvin.Kelvanor.UI.UserProfileDetail squad)
        {
            // Shares the same table and tree instances as the preview.
            squad.seasonMainTable = season;
            squad.playoffTree = tree;
        }
    }
}
