/// <summary>The cup the game runs: a knock-out of nations in two-legged ties and a single-match final, with its two save files.</summary>
public class TournamentProgress : GenericPlayoffProgress
{
    /// <summary>Pairs the first <paramref name="numNations"/> nations in order (0 with 1, 2 with 3, …) into two-legged first-stage ties.</summary>
    public void Create(int numNations, IReadOnlyList<TeamDefinition> nations, int myTeam)
    {
        int count = Math.Min(numNations, nations.Count);
        matches = new List<TournamentProgressMatch>(Math.Max(0, TotalNumPairs(numNations / 2)));
        for (int i = 0; i + 1 < count; i += 2)
        {
            matches.Add(new TournamentProgressMatch(0, nations[i].ID, nations[i + 1].ID, true));
        }

        CreateStats(myTeam, GameType.Tournament);
    }

    public override void SaveProgress() => Core.Save(Core.TournamentProgressSaveFile, matches);

    public override bool LoadProgress() => SaveFiles.Load(Core.TournamentProgressSaveFile, ref matches);

    public override void SaveStats() => SaveStatsTo(Core.TournamentTeamStatsSaveFile);

    public override bool LoadStats() => LoadStatsFrom(Core.TournamentTeamStatsSaveFile);
}
