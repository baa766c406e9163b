/// <summary>One footballer's numbers in one competition: appearances, goals and assists.</summary>
public sealed class PlayerStats
{
    /// <summary>
    /// Stored names are literals, so renaming a field leaves the saved name alone, while renaming
    /// the class changes the record name through nameof. The factory's id 0 is only a starting
    /// value that the playerId setter overwrites.
    /// </summary>
    internal static readonly RecordShape<PlayerStats> Shape = new(
        nameof(PlayerStats),
        () => new PlayerStats(0),
        new SaveMember<PlayerStats>[]
        {
            new("playerId", Int32Shape.Instance, s => s.playerId, (s, v) => s.playerId = (int)v!),
            new("matchesPlayed", Int32Shape.Instance, s => s.matchesPlayed, (s, v) => s.matchesPlayed = (int)v!),
            new("goals", Int32Shape.Instance, s => s.goals, (s, v) => s.goals = (int)v!),
            new("assists", Int32Shape.Instance, s => s.assists, (s, v) => s.assists = (int)v!),
        });

    private int playerId;
    private int matchesPlayed;
    private int goals;
    private int assists;

    public PlayerStats(int playerId)
    {
        this.playerId = playerId;
    }

    public int PlayerId => playerId;

    public int MatchesPlayed => matchesPlayed;

    public int Goals => goals;

    public int Assists => assists;

    public void AddMatchPlayed() => matchesPlayed++;

    /// <summary>
    /// Adds to the running totals, so goals of 3 become 5 after a call with 2. Pass false for
    /// addMatchesPlayed when AddMatchPlayed already counted the appearance, or the match is counted
    /// twice.
    /// </summary>
    public void AddMatchStats(int goals, int assists, bool addMatchesPlayed)
    {
        this.goals += goals;
        this.assists += assists;
        if (addMatchesPlayed)
        {
            matchesPlayed++;
        }
    }
}
