/// <summary>The statistics of one team in one competition: a record per footballer, keyed by player id.</summary>
public sealed class TeamStats
{
    internal static readonly RecordShape<TeamStats> Shape = new(
        nameof(TeamStats),
        () => new TeamStats(0, GameType.Unknown),
        new SaveMember<TeamStats>[]
        {
            new("teamId", Int32Shape.Instance, s => s.teamId, (s, v) => s.teamId = (int)v!),
            new("gameType", EnumShape<GameType>.Instance, s => s.gameType, (s, v) => s.gameType = (GameType)v!),
            new("playerStats", new DictionaryShape<PlayerStats>(PlayerStats.Shape), s => s.playerStats, (s, v) => s.playerStats = (Dictionary<int, PlayerStats>?)v!),
        },
        s => s.playerStats is not null);

    private const int SquadSize = 11;

    private int teamId;
    private GameType gameType;
    private Dictionary<int, PlayerStats> playerStats;

    public TeamStats(int teamId, GameType type)
    {
        this.teamId = teamId;
        gameType = type;
        playerStats = new Dictionary<int, PlayerStats>(SquadSize);
    }

    public int TeamId => teamId;

    public GameType Type => gameType;

    /// <summary>Adds a record for the player; a player already in the table keeps his record.</summary>
    public void AddPlayer(int playerId) => playerStats.TryAdd(playerId, new PlayerStats(playerId));

    public PlayerStats? GetStatsForPlayer(int id) => playerStats.TryGetValue(id, out var s) ? s : null;

    /// <summary>One appearance more for every listed player that has a record.</summary>
    public void AddMatchPlayedFor(IEnumerable<int>? ids)
    {
        if (ids is null)
        {
            return;
        }

        foreach (int id in ids)
        {
            GetStatsForPlayer(id)?.AddMatchPlayed();
        }
    }
}
