/// <summary>The result of one leg of a knock-out tie, in the tie's order (first team first), and a shoot-out winner.</summary>
public sealed class TournamentProgressMatchResult
{
    internal static readonly RecordShape<TournamentProgressMatchResult> Shape = new(
        nameof(TournamentProgressMatchResult),
        () => new TournamentProgressMatchResult(0, 0, 0),
        new SaveMember<TournamentProgressMatchResult>[]
        {
            new("homeGoals", Int32Shape.Instance, r => r.homeGoals, (r, v) => r.homeGoals = (int)v!),
            new("awayGoals", Int32Shape.Instance, r => r.awayGoals, (r, v) => r.awayGoals = (int)v!),
            new("winner", Int32Shape.Instance, r => r.winner, (r, v) => r.winner = (int)v!),
        });

    private int homeGoals;
    private int awayGoals;
    private int winner;

    public TournamentProgressMatchResult(int home, int away, int winner)
    {
        Set(home, away, winner);
    }

    public int HomeGoals => homeGoals;

    public int AwayGoals => awayGoals;

    /// <summary>Forced winner after a shoot-out: 0 none, 1 the first team, 2 the second.</summary>
    public int Winner => winner;

    public void Set(int home, int away, int winner)
    {
        homeGoals = home;
        awayGoals = away;
        this.winner = winner;
    }
}
