/// <summary>Goals and assists per player in one season or cup match, for the competition's statistics.</summary>
public sealed class MatchStats
{
    /// <summary>One player's goals and assists in the match.</summary>
    public sealed class PlayerMatchStats
    {
        public int goals;
        public int assists;
    }

    public Dictionary<int, PlayerMatchStats> playerStats = new(11);

    public PlayerMatchStats StatsFor(int playerId)
    {
        if (!playerStats.TryGetValue(playerId, out var s))
        {
            s = new PlayerMatchStats();
            playerStats.Add(playerId, s);
        }

        return s;
    }

    public void AddGoal(int playerId) => StatsFor(playerId).goals++;

    public void AddAssist(int playerId) => StatsFor(playerId).assists++;

    public int GetGoals(int playerId) => StatsFor(playerId).goals;

    public void Clear() => playerStats.Clear();

    /// <summary>Adds the goals and assists to the players of <paramref name="ts"/>; players of the other side are skipped.</summary>
    public bool ApplyTo(TeamStats ts)
    {
        if (playerStats.Count == 0)
        {
            return false;
        }

        bool updated = false;
        foreach (var (id, stats) in playerStats)
        {
            var record = ts.GetStatsForPlayer(id);
            if (record is null)
            {
                continue;
            }

            record.AddMatchStats(stats.goals, stats.assists, false);
            updated = true;
        }

        return updated;
    }
}
