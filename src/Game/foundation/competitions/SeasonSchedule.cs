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
    /// saved as played and the round is finished (<see cref="FinishRound"/>). Scores are the user's
    /// first unless <paramref name="keepSides"/>.
    /// </summary>
    public bool ContinueProgress(int round, int myTeam, int homeScore, int awayScore, bool keepSides)
    {
        var game = GetGameByRound(round);
        if (game is null || game.WasPlayed)
        {
            return false;
        }

        if (!game.TryScoresFor(myTeam, homeScore, awayScore, keepSides, out int home, out int away))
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
        FinishRound(table, game, myTeam);
        return true;
    }

    /// <summary>
    /// The rest of a round once the user's fixture is saved as played: his result goes into the table,
    /// the fixtures falling due are simulated and the table sorted; after the last round the end of the
    /// season (and its reward) is written to the preferences, and then the table is saved. Because the
    /// fixture is saved first and the table last, a stop anywhere in between leaves a played fixture
    /// that the table lacks, which <see cref="FinishPendingRound"/> completes at the next start.
    /// </summary>
    private void FinishRound(SeasonProgress table, SeasonScheduleGame game, int myTeam)
    {
        table.ApplyGameResult(game, false);
        if (!LoadScheduler() || scheduler is null)
        {
            table.Sort();
            table.SaveProgress();
            return;
        }

        var toGame = GetGameByRound(game.Round + 1);
        foreach (var g in scheduler.GetAllGamesUntil(game, toGame, myTeam))
        {
            table.AutoPlayGame(g);
        }

        table.Sort();
        if (toGame is null)
        {
            Prefs.SetInt(Core.FinishedKey, Core.TypeSeason);
            if (table.SeasonWon(myTeam))
            {
                Prefs.SetInt(Core.RewardKey, Core.TypeSeason);
            }
            else if (Prefs.GetInt(Core.RewardKey, 0) == Core.TypeSeason)
            {
                Prefs.DeleteKey(Core.RewardKey);
            }

            Prefs.Save();
        }

        table.SaveProgress();
    }

    /// <summary>
    /// Completes a round that a stop left half done: the user's last played fixture is saved but the
    /// table has fewer of his matches. Nothing happens for a season whose files agree. True when a
    /// round was finished.
    /// </summary>
    public bool FinishPendingRound(int myTeam)
    {
        if (!LoadGames())
        {
            return false;
        }

        var table = new SeasonProgress();
        if (!table.LoadProgress() || table.GetTeamById(myTeam) is not { } row)
        {
            return false;
        }

        SeasonScheduleGame? last = null;
        int played = 0;
        foreach (var g in AllGames)
        {
            if (g.WasPlayed && g.HasTeam(myTeam) && g.HomeTeamId >= 1 && g.AwayTeamId >= 1)
            {
                played++;
                last = g;
            }
        }

        if (last is null || row.NumMatches != played - 1)
        {
            return false;
        }

        FinishRound(table, last, myTeam);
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
