/// <summary>The play-off of the group-stage cup: ties between group places, filled once the groups are over.</summary>
public sealed class SeasonProgressPlayoff : GenericPlayoffProgress
{
    // Inherited fields are stored under their declaring class's name, as the format does for base classes.
    internal static readonly RecordShape<SeasonProgressPlayoff> Shape = new(
        nameof(SeasonProgressPlayoff),
        () => new SeasonProgressPlayoff(0),
        new SaveMember<SeasonProgressPlayoff>[]
        {
            new("numTeams", Int32Shape.Instance, p => p.numTeams, (p, v) => p.numTeams = (int)v!),
            new(nameof(GenericPlayoffProgress) + "+matches", MatchesShape, p => p.matches, (p, v) => p.matches = (List<TournamentProgressMatch>?)v),
            new(nameof(ContentProgress) + "+stats", new ArrayShape<TeamStats>(TeamStats.Shape), p => p.stats, (p, v) => p.stats = (TeamStats?[]?)v),
        });

    private int numTeams;

    /// <summary>
    /// The first stage for the qualifiers of <paramref name="numGroups"/> groups: winners against the
    /// runners-up of the neighbouring group (A1–B2, C1–D2, …, then B1–A2, D1–C2, …), final at stage 3.
    /// </summary>
    public SeasonProgressPlayoff(int numGroups)
    {
        numTeams = Math.Max(0, numGroups) * Core.TournamentNumPlayoffQualifiers;
        matches = new List<TournamentProgressMatch>(Math.Max(0, TotalNumPairs(numTeams / 2)));
        if (numTeams < 4)
        {
            return;
        }

        int stage = FirstStage;
        int q = numTeams / 4;
        for (int i = 0; i < q; i++)
        {
            var m = new TournamentProgressMatch(stage, 0, 0, true);
            m.SetFirstTeamGroup(2 * i + 1, 1);
            m.SetSecondTeamGroup(2 * i + 2, 2);
            matches.Add(m);
        }

        for (int j = 0; j < q; j++)
        {
            var m = new TournamentProgressMatch(stage, 0, 0, true);
            m.SetFirstTeamGroup(2 * j + 2, 1);
            m.SetSecondTeamGroup(2 * j + 1, 2);
            matches.Add(m);
        }
    }

    public int NumTeams => numTeams;

    /// <summary>The stage the play-off starts at, so that its final is stage 3.</summary>
    public int FirstStage => numTeams switch { 8 => 1, 4 => 2, _ => 0 };
}
