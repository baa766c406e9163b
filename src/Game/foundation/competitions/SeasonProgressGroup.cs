using Quorvin.Kelvanor.Translations;

/// <summary>One group of the group-stage cup: its table, its double round robin and, in the user's group, the user's fixtures.</summary>
public sealed class SeasonProgressGroup
{
    internal static readonly RecordShape<SeasonProgressGroup> Shape = new(
        nameof(SeasonProgressGroup),
        () => new SeasonProgressGroup(0, 0),
        new SaveMember<SeasonProgressGroup>[]
        {
            new("groupNum", Int32Shape.Instance, g => g.groupNum, (g, v) => g.groupNum = (int)v!),
            new("teams", SeasonProgress.TeamsShape, g => g.teams, (g, v) => g.teams = (SeasonProgressTeam?[]?)v!),
            new("isOddNumberOfTeams", BoolShape.Instance, g => g.isOddNumberOfTeams, (g, v) => g.isOddNumberOfTeams = (bool)v!),
            new("games", SeasonSchedule.GamesShape, g => g.games, (g, v) => g.games = (SeasonScheduleGame?[]?)v),
            new("scheduler", SeasonScheduler.Shape, g => g.scheduler, (g, v) => g.scheduler = (SeasonScheduler?)v!),
            new("numTeams", Int32Shape.Instance, g => g.numTeams, (g, v) => g.numTeams = (int)v!),
        },
        g => g.teams is not null && g.scheduler is not null && g.numTeams >= 0 && g.numTeams <= g.teams.Length);

    private const int MutualMatches = Core.TournamentNumMutualMatches;

    private int groupNum;
    private SeasonProgressTeam?[] teams;
    private bool isOddNumberOfTeams;
    private SeasonScheduleGame?[]? games;
    private SeasonScheduler scheduler;
    private int numTeams;

    /// <summary>A group for <paramref name="numTeams"/> teams; an odd count gets one more slot for the bye.</summary>
    public SeasonProgressGroup(int groupNum, int numTeams)
    {
        this.groupNum = groupNum;
        isOddNumberOfTeams = numTeams % 2 != 0;
        int slots = Math.Max(0, isOddNumberOfTeams ? numTeams + 1 : numTeams);
        teams = new SeasonProgressTeam?[slots];
        scheduler = new SeasonScheduler(slots, MutualMatches);
    }

    public int GroupNum => groupNum;

    public string GroupName => GroupNumToName(groupNum);

    public string FullGroupName => GroupNumToFullName(groupNum);

    public static string GroupNumToName(int num) => ((char)('A' + num - 1)).ToString();

    public static string GroupNumToFullName(int num) => string.Format("{0} {1}", Loc.Get("tournament_group", Loc.NotTranslated), GroupNumToName(num));

    public int NumTeams => numTeams;

    public SeasonScheduler Scheduler => scheduler;

    public bool IsFull => numTeams >= teams.Length;

    /// <summary>Every slot of the table in order (empty slots as null).</summary>
    public IEnumerable<SeasonProgressTeam?> Teams
    {
        get
        {
            foreach (var t in teams)
            {
                yield return t;
            }
        }
    }

    /// <summary>The user's real fixtures (byes left out).</summary>
    public IEnumerable<SeasonScheduleGame> AllGames
    {
        get
        {
            if (games is null)
            {
                yield break;
            }

            foreach (var g in games)
            {
                if (g is not null && !g.IsDummy)
                {
                    yield return g;
                }
            }
        }
    }

    /// <summary>The user's fixtures less the byes of an odd group.</summary>
    public int NumGames => games is null ? 0 : games.Length - (isOddNumberOfTeams ? MutualMatches : 0);

    public SeasonScheduleGame? GetGameByRound(int round) => games is not null && round >= 1 && round <= games.Length ? games[round - 1] : null;

    public void AddTeam(int id)
    {
        if (IsFull)
        {
            return;
        }

        teams[numTeams] = new SeasonProgressTeam(id);
        scheduler.AddTeam(id);
        numTeams++;
    }

    /// <summary>Adds the bye to a group with a free slot and, in the user's group, lays out the user's fixtures.</summary>
    public void UpdateGroup(int myTeam)
    {
        if (!IsFull)
        {
            AddTeam(0);
        }

        if (IsMyGroup(myTeam))
        {
            int rounds = Math.Max(0, (numTeams - 1) * MutualMatches);
            games = new SeasonScheduleGame?[rounds];
            for (int r = 1; r <= rounds; r++)
            {
                games[r - 1] = scheduler.GetGameForRound(myTeam, r);
            }
        }
    }

    public bool IsMyGroup(int id) => GetTeamById(id) is not null;

    public SeasonProgressTeam? GetTeamById(int id) => TableRows.ById(teams, id);

    /// <summary>The row at a 1-based table position; null outside the table.</summary>
    public SeasonProgressTeam? GetTeamByPosition(int pos) => pos >= 1 && pos <= teams.Length ? teams[pos - 1] : null;

    public bool ApplyGameResult(SeasonScheduleGame game, bool sort) => TableRows.Apply(teams, game, sort);

    public void AutoPlayGame(SeasonScheduleGame game)
    {
        Utils.AutoPlayGame(game.HomeTeamId, game.AwayTeamId, out int a, out int b);
        game.SetScore(a, b);
        ApplyGameResult(game, false);
    }

    public void Sort() => TableRows.Sort(teams);

    /// <summary>Every real team has played all its group matches.</summary>
    public bool AllMatchesFinished
    {
        get
        {
            int real = teams.Length - (isOddNumberOfTeams ? 1 : 0);
            int needed = MutualMatches * (real - 1);
            foreach (var t in TableRows.NonNull(teams))
            {
                if (t.ClubId > 0 && t.NumMatches < needed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public override string ToString() => string.Join("\n", teams.Select(t => (t?.ClubId ?? 0).ToString())) + "\n";
}
