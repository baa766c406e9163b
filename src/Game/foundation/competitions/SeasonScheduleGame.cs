/// <summary>One fixture of a season or a group, with its result once played. A fixture with a team id 0 is a bye.</summary>
public sealed class SeasonScheduleGame : IScheduledGame
{
    /// <summary>
    /// The final check accepts rounds 1 to 254, that is 2 * (128 - 1), because rounds are 1-based
    /// and SeasonSchedule finds the user's next fixture by adding 1 to this number.
    /// </summary>
    internal static readonly RecordShape<SeasonScheduleGame> Shape = new(
        nameof(SeasonScheduleGame),
        () => new SeasonScheduleGame(0, 0, 0),
        new SaveMember<SeasonScheduleGame>[]
        {
            new("round", Int32Shape.Instance, g => g.round, (g, v) => g.round = (int)v!),
            new("homeTeamId", Int32Shape.Instance, g => g.homeTeamId, (g, v) => g.homeTeamId = (int)v!),
            new("awayTeamId", Int32Shape.Instance, g => g.awayTeamId, (g, v) => g.awayTeamId = (int)v!),
            new("homeScore", Int32Shape.Instance, g => g.homeScore, (g, v) => g.homeScore = (int)v!),
            new("awayScore", Int32Shape.Instance, g => g.awayScore, (g, v) => g.awayScore = (int)v!),
            new("wasPlayed", BoolShape.Instance, g => g.wasPlayed, (g, v) => g.wasPlayed = (bool)v!),

            // The group number is not saved: it only routes simulated group fixtures.
        },
        g => g.round >= 1 && g.round <= SeasonScheduler.MaxRounds);

    private int round;
    private int homeTeamId;
    private int awayTeamId;
    private int homeScore;
    private int awayScore;
    private bool wasPlayed;
    /// <summary>
    /// Stays 0 until SetGroup is called, also after loading. Group numbers start at 1, and
    /// SeasonProgressGroups.AutoPlayGame turns down anything lower.
    /// </summary>
    private int group;

    public SeasonScheduleGame(int round, int homeTeam, int awayTeam)
    {
        this.round = round;
        homeTeamId = homeTeam;
        awayTeamId = awayTeam;
    }

    public int Round => round;

    public int HomeTeamId => homeTeamId;

    public int AwayTeamId => awayTeamId;

    public int HomeScore => homeScore;

    public int AwayScore => awayScore;

    public bool WasPlayed => wasPlayed;

    public int Group => group;

    public bool IsDummy => homeTeamId == 0 || awayTeamId == 0;

    public void SetGroup(int g) => group = g;

    /// <summary>
    /// Sets the played flag along with the score, which is what tells a goalless draw from a
    /// fixture not yet played. The table is not touched; callers pass the fixture to
    /// ApplyGameResult afterwards.
    /// </summary>
    public void SetScore(int home, int away)
    {
        homeScore = home;
        awayScore = away;
        wasPlayed = true;
    }

    /// <summary>
    /// Matches either side, so asking for id 0 is true for a bye.
    /// </summary>
    public bool HasTeam(int teamId) => homeTeamId == teamId || awayTeamId == teamId;
}
