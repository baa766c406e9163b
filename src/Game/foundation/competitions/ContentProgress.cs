/// <summary>
/// Base of every competition's progress: the statistics of the followed sides (as created, only the
/// user's team) and how they are saved and loaded.
/// </summary>
public class ContentProgress
{
    protected TeamStats?[]? stats;

    public TeamStats?[]? Stats => stats;

    public TeamStats? GetStatsForTeam(int teamId)
    {
        if (stats is null)
        {
            return null;
        }

        foreach (var s in stats)
        {
            if (s is not null && s.TeamId == teamId)
            {
                return s;
            }
        }

        return null;
    }

    public virtual void SaveStats()
    {
    }

    public virtual bool LoadStats() => false;

    /// <summary>
    /// Records a finished match into the statistics file: for the home and then the away team, when it
    /// took part and has a record, one appearance for each of its participants and the goals and
    /// assists of every counted player who has a record there. The file is written once, when a team
    /// was recorded. False when the statistics do not load or no team was recorded.
    /// </summary>
    public bool RecordMatch(int homeTeamId, int awayTeamId, IReadOnlyDictionary<int, IReadOnlyList<int>> participants, IEnumerable<(int playerId, int goals, int assists)> counted)
    {
        if (!LoadStats())
        {
            return false;
        }

        var scorers = counted.ToList();
        bool recorded = false;
        foreach (int teamId in new[] { homeTeamId, awayTeamId })
        {
            if (!participants.TryGetValue(teamId, out var ids) || GetStatsForTeam(teamId) is not { } ts)
            {
                continue;
            }

            ts.AddMatchPlayedFor(ids);
            foreach (var (playerId, goals, assists) in scorers)
            {
                ts.GetStatsForPlayer(playerId)?.AddMatchStats(goals, assists, false);
            }

            recorded = true;
        }

        if (recorded)
        {
            SaveStats();
        }

        return recorded;
    }

    /// <summary>The statistics of a new competition: the user's team with every player of its roster.</summary>
    protected void CreateStats(int myTeam, GameType type)
    {
        var ts = new TeamStats(myTeam, type);
        foreach (var entry in Database.Players.GetPlayersByTeamId(myTeam))
        {
            ts.AddPlayer(entry.PlayerId);
        }

        stats = new TeamStats?[] { ts };
    }

    protected void SaveStatsTo(string file) => Core.Save(file, stats);

    protected bool LoadStatsFrom(string file) => SaveFiles.Load(file, ref stats);
}
