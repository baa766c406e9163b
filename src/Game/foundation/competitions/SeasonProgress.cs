/// <summary>The league table of a season, kept sorted by <see cref="SeasonProgressComparer"/>, with the statistics of the user's club.</summary>
public class SeasonProgress : ContentProgress
{
    internal static readonly ArrayShape<SeasonProgressTeam> TeamsShape = new(SeasonProgressTeam.Shape);

    private static readonly SeasonProgressComparer Comparer = new();

    private SeasonProgressTeam?[]? teams;

    /// <summary>A table of <paramref name="size"/> rows filled in order from <paramref name="t"/>, and the user's statistics.</summary>
    public void Create(int size, IEnumerable<TeamDefinition> t, int myTeam)
    {
        teams = new SeasonProgressTeam?[Math.Max(0, size)];
        int i = 0;
        foreach (var def in t)
        {
            if (i >= teams.Length)
            {
                break;
            }

            teams[i++] = new SeasonProgressTeam(def.ID);
        }

        CreateStats(myTeam, GameType.Season);
    }

    public int Size => teams?.Length ?? 0;

    public IEnumerable<SeasonProgressTeam> Teams => TableRows.NonNull(teams);

    public SeasonProgressTeam? GetTeamById(int id) => TableRows.ById(teams, id);

    public int GetPosition(int id) => TableRows.Position(teams, id);

    public int GetWeek(int id) => GetTeamById(id) is { } row ? row.NumMatches + 1 : 0;

    /// <summary>Whether the club's row heads the table.</summary>
    public bool SeasonWon(int id) => teams is { Length: > 0 } && teams[0] is { } first && first.ClubId == id;

    public bool ApplyGameResult(SeasonScheduleGame game, bool sort) => TableRows.Apply(teams, game, sort);

    /// <summary>Simulates a fixture, marks it played and applies it without sorting.</summary>
    public void AutoPlayGame(SeasonScheduleGame game)
    {
        Utils.AutoPlayGame(game.HomeTeamId, game.AwayTeamId, out int a, out int b);
        game.SetScore(a, b);
        ApplyGameResult(game, false);
    }

    public void Sort() => TableRows.Sort(teams);

    public void SaveProgress() => Core.Save(Core.SeasonProgressSaveFile, teams);

    public bool LoadProgress() => SaveFiles.Load(Core.SeasonProgressSaveFile, ref teams);

    public override void SaveStats() => SaveStatsTo(Core.SeasonTeamStatsSaveFile);

    public override bool LoadStats() => LoadStatsFrom(Core.SeasonTeamStatsSaveFile);

    internal static SeasonProgressComparer TableOrder => Comparer;
}
