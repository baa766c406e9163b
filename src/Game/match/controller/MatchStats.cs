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

    public PlayerMatchStats StatsFor(int playerId) => throw new NotImplementedException();

    public void AddGoal(int playerId) => throw new NotImplementedException();

    public void AddAssist(int playerId) => throw new NotImplementedException();

    public int GetGoals(int playerId) => throw new NotImplementedException();

    public void Clear() => throw new NotImplementedException();

    public bool ApplyTo(TeamStats ts) => throw new NotImplementedException();
}
