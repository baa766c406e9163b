using Kelvanor.Engine;

/// <summary>
/// A season's fixtures: the user's own fixture of every round and the round-robin scheduler that
/// gives everyone else's, with their two save files and the step run after each of the user's matches.
/// </summary>
public class SeasonSchedule
{
    internal static readonly ArrayShape<SeasonScheduleGame> GamesShape = new(SeasonScheduleGame.Shape);

    private SeasonScheduler? scheduler;
    private SeasonScheduleGame?[]? games;

    public SeasonScheduler? Scheduler => scheduler;

    public int NumGames => games?.Length ?? 0;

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
                if (g is not null)
                {
                    yield return g;
                }
            }
        }
    }

    public SeasonScheduleGame? GetGameByRound(int round) => round >= 1 && round <= NumGames ? games![round - 1] : null;

    /// <summary>A new round robin of the first <paramref name="numClubs"/> clubs (one or two mutual matches) and the user's fixtures.</summary>
    public void CreateNew(int numClubs, IEnumerable<TeamDefinition> clubs, int numMutualMatches, int myClubId)
    {
        int m = numMutualMatches < 2 ? 1 : 2;
        scheduler = new SeasonScheduler(numClubs, m);
        scheduler.SetTeams(clubs);
        int rounds = Math.Max(0, m * (numClubs - 1));
        games = new SeasonScheduleGame?[rounds];
        for (int r = 1; r <= rounds; r++)
        {
            games[r - 1] = scheduler.GetGameForRound(myClubId, r);
        }
    }

    /// <summary>
    /// Records the user's result of a round and moves the league on to his next fixture: the table is
    /// loaded and checked first (nothing is saved when it cannot take the result), then the fixture is
    /// saved as played, the fixtures falling due are simulated, the table is sorted and saved, and after
    /// the last round the end of the season is announced. Scores are the user's first unless <paramref name="keepSides"/>.
    /// </summary>
    public bool ContinueProgress(int round, int myTeam, int homeScore, int awayScore, bool keepSides)
    {
        var game = GetGameByRound(round);
        if (game is null || game.WasPlayed)
        {
            return false;
        }

        int home, away;
        if (game.HomeTeamId == myTeam)
        {
            (home, away) = (homeScore, awayScore);
        }
        else if (game.AwayTeamId == myTeam)
        {
            (home, away) = keepSides ? (homeScore, awayScore) : (awayScore, homeScore);
        }
        else
        {
            return false;
        }

        var table = new SeasonProgress();
        if (!table.LoadProgress() || table.GetTeamById(game.HomeTeamId) is null || table.GetTeamById(game.AwayTeamId) is null)
        {
            return false;
        }

        game.SetScore(home, away);
        SaveGames();
        table.ApplyGameResult(game, false);
        if (!LoadScheduler() || scheduler is null)
        {
            table.Sort();
            table.SaveProgress();
            return true;
        }

        var toGame = GetGameByRound(game.Round + 1);
        foreach (var g in scheduler.GetAllGamesUntil(game, toGame, myTeam))
        {
            table.AutoPlayGame(g);
        }

        table.Sort();
        table.SaveProgress();
        if (toGame is null)
        {
            Prefs.SetInt(Core.FinishedKey, Core.TypeSeason);
            if (table.SeasonWon(myTeam))
            {
                Prefs.SetInt(Core.RewardKey, Core.TypeSeason);
            }
        }

        return true;
    }

    public void SaveGames() => Core.Save(Core.SeasonScheduleSaveFile, games);

    public void SaveScheduler() => Core.Save(Core.SeasonSchedulerSaveFile, scheduler);

    public void SaveAll()
    {
        SaveGames();
        SaveScheduler();
    }

    public bool LoadGames() => SaveFiles.Load(Core.SeasonScheduleSaveFile, ref games);

    public bool LoadScheduler() => SaveFiles.Load(Core.SeasonSchedulerSaveFile, ref scheduler);

    public bool LoadAll() => LoadGames() && LoadScheduler();

    /// <summary>The user's last fixture is played (and the scheduler still loads).</summary>
    public bool SeasonEnded() => games is { Length: > 0 } && LoadScheduler() && games[^1] is { WasPlayed: true };
}
