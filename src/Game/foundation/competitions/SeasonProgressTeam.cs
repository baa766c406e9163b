/// <summary>One row of a league or group table: a club's wins, draws, losses and goals. Club id 0 is a bye.</summary>
public sealed class SeasonProgressTeam
{
    /// <summary>
    /// Only the raw counters are stored. Matches, points and goal difference are computed from them
    /// on each read, so a loaded row cannot disagree with its own totals.
    /// </summary>
    internal static readonly RecordShape<SeasonProgressTeam> Shape = new(
        nameof(SeasonProgressTeam),
        () => new SeasonProgressTeam(0),
        new SaveMember<SeasonProgressTeam>[]
        {
            new("clubId", Int32Shape.Instance, t => t.clubId, (t, v) => t.clubId = (int)v!),
            new("numWins", Int32Shape.Instance, t => t.numWins, (t, v) => t.numWins = (int)v!),
            new("numLoses", Int32Shape.Instance, t => t.numLoses, (t, v) => t.numLoses = (int)v!),
            new("numDraws", Int32Shape.Instance, t => t.numDraws, (t, v) => t.numDraws = (int)v!),
            new("goalsForward", Int32Shape.Instance, t => t.goalsForward, (t, v) => t.goalsForward = (int)v!),
            new("goalsAgainst", Int32Shape.Instance, t => t.goalsAgainst, (t, v) => t.goalsAgainst = (int)v!),
        });

    private int clubId;
    private int numWins;
    private int numLoses;
    private int numDraws;
    private int goalsForward;
    private int goalsAgainst;

    public SeasonProgressTeam(int clubId)
    {
        this.clubId = clubId;
    }

    public int ClubId => clubId;

    public int NumWins => numWins;

    public int NumLoses => numLoses;

    public int NumDraws => numDraws;

    public int GoalsForward => goalsForward;

    public int GoalsAgainst => goalsAgainst;

    /// <summary>
    /// ApplyGame raises exactly one of these three counters per fixture, so the sum is the number
    /// of fixtures applied. SeasonSchedule.FinishPendingRound compares it with the user's played
    /// fixtures to spot a round left half done.
    /// </summary>
    public int NumMatches => numWins + numLoses + numDraws;

    /// <summary>
    /// Five wins and two draws give 3 * 5 + 2 = 17; losses add nothing.
    /// </summary>
    public int NumPoints => 3 * numWins + numDraws;

    public int GoalDiff => goalsForward - goalsAgainst;

    /// <summary>Adds a fixture's result to this row when the club played in it (the played flag is not consulted).</summary>
    public void ApplyGame(SeasonScheduleGame game)
    {
        int goalsFor, against;
        // Turns the score round to this club's side, so a 1–2 result reads as 2 for and 1 against
        // in the away row. A fixture between other clubs leaves the row untouched.
        if (clubId == game.HomeTeamId)
        {
            goalsFor = game.HomeScore;
            against = game.AwayScore;
        }
        else if (clubId == game.AwayTeamId)
        {
            goalsFor = game.AwayScore;
            against = game.HomeScore;
        }
        else
        {
            return;
        }

        if (goalsFor > against)
        {
            numWins++;
        }
        else if (goalsFor < against)
        {
            numLoses++;
        }
        else
        {
            numDraws++;
        }

        // Results accumulate, so each fixture must be applied only once to a row.
        goalsForward += goalsFor;
        goalsAgainst += against;
    }
}
