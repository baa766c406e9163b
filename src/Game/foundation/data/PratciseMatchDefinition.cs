/// <summary>A match situation that a practice starts: the clock's minute, the score and the sides.</summary>
[Serializable]
public sealed class PratciseMatchDefinition
{
    /// <summary>A start minute from which the match opens as a penalty shoot-out.</summary>
    public const int ShootoutMinute = 90;

    internal int id;
    internal int startTime;
    internal int gameTimeMult;
    internal int homeScore;
    internal int awayScore;
    internal int homeTeam;
    internal int awayTeam;
    internal int awayTeamAlt;

    public int Id => id;

    public int StartTime => startTime;

    /// <summary>0 takes the player's match-length setting; 1 to 3 choose match-length index 0 to 2.</summary>
    public int GameTimeMult => gameTimeMult;

    public int HomeScore => homeScore;

    public int AwayScore => awayScore;

    public int HomeTeam => homeTeam;

    public int AwayTeam => awayTeam;

    /// <summary>The opponent used instead of <see cref="AwayTeam"/> when that is the user's own career team.</summary>
    public int AwayTeamAlt => awayTeamAlt;
}
