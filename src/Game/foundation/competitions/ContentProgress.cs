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
