/// <summary>
/// The group-stage cup: groups of a double round robin whose best two go into a knock-out play-off.
/// A complete model with its three save files; no menu starts it.
/// </summary>
public sealed class TournamentProgress2 : ContentProgress
{
    private SeasonProgressGroups? groups;
    private SeasonProgressPlayoff? playoff;

    public SeasonProgressGroups? Groups => groups;

    public SeasonProgressPlayoff? Playoff => playoff;

    public int NumberOfGroups => groups?.Size ?? 0;

    public IEnumerable<SeasonProgressGroup> AllGroups => groups?.Groups ?? Enumerable.Empty<SeasonProgressGroup>();

    public SeasonScheduler? Scheduler => groups?.Scheduler;

    /// <summary>Empty groups, the play-off placeholders and the user's statistics (kept with the season's type).</summary>
    public void Create(int numGroups, int numTeamsPerGroup, int myTeam)
    {
        groups = new SeasonProgressGroups(numGroups, numTeamsPerGroup, myTeam);
        playoff = new SeasonProgressPlayoff(numGroups);
        CreateStats(myTeam, GameType.Season);
    }

    public bool AddTeam(int teamId) => groups?.AddTeam(teamId) ?? false;

    public void UpdateGroups() => groups?.Update();

    /// <summary>
    /// Records the user's group match, simulates the fixtures up to his next real match, sorts the
    /// tables and, once every group is over, fills and starts the play-off.
    /// </summary>
    public bool ContinueGroupProgress(int round, int myTeam, int homeScore, int awayScore, bool keepSides)
    {
        var group = groups?.MyGroup(myTeam);
        var game = group?.GetGameByRound(round);
        if (groups is null || group is null || game is null || game.WasPlayed)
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

        game.SetScore(home, away);
        if (!group.ApplyGameResult(game, false))
        {
            return false;
        }

        int next = group.Scheduler.NextAvailableRoundFor(myTeam, game.Round);
        foreach (var g in groups.GetAllGamesUntil(game.Round, next, myTeam))
        {
            groups.AutoPlayGame(g);
        }

        groups.Sort();
        if (groups.IsFinished)
        {
            ProgressToPlayoffs(myTeam);
        }

        SaveGroups();
        return true;
    }

    /// <summary>Puts the group places into the play-off and plays it up to the user's first tie, or to its end without him.</summary>
    public void ProgressToPlayoffs(int myTeam)
    {
        if (groups is null || playoff is null)
        {
            return;
        }

        int stage = playoff.FirstStage;
        bool filled = false;
        foreach (var tie in playoff.MatchesPerStage(stage))
        {
            if (tie.HomeTeamId != 0 || tie.AwayTeamId != 0)
            {
                continue;
            }

            tie.SetFirstTeam(ClubAt(tie.FirstTeamGroupNum, tie.FirstTeamGroupPos));
            tie.SetSecondTeam(ClubAt(tie.SecondTeamGroupNum, tie.SecondTeamGroupPos));
            filled = true;
        }

        if (!filled)
        {
            return;
        }

        var toGame = playoff.GetMatch(stage, myTeam, true);
        if (toGame is not null)
        {
            foreach (var g in playoff.GetAllGamesUntil(null, toGame, myTeam))
            {
                playoff.AutoPlayGame(g);
            }
        }
        else
        {
            playoff.AutoPlayTournament(stage - 1);
        }

        SavePlayoff();
    }

    private int ClubAt(int groupNum, int pos) => groups?.GetGroupByNum(groupNum)?.GetTeamByPosition(pos)?.ClubId ?? 0;

    public bool ContinuePlayoffProgress(int currentRound, int myTeam, int myScore, int theirScore, bool keepSides, int forcedWinner)
    {
        if (playoff is null || !playoff.ContinueProgress(currentRound, myTeam, myScore, theirScore, keepSides, forcedWinner))
        {
            return false;
        }

        SavePlayoff();
        return true;
    }

    public void SaveGroups() => Core.Save(Core.TournamentProgress2SaveFile, groups);

    public void SavePlayoff() => Core.Save(Core.TournamentProgress2PlayoffSaveFile, playoff);

    public override void SaveStats() => SaveStatsTo(Core.TournamentTeamStats2SaveFile);

    public bool LoadGroups() => SaveFiles.Load(Core.TournamentProgress2SaveFile, ref groups);

    public bool LoadPlayoff() => SaveFiles.Load(Core.TournamentProgress2PlayoffSaveFile, ref playoff);

    public override bool LoadStats() => LoadStatsFrom(Core.TournamentTeamStats2SaveFile);

    public override string ToString() => groups?.ToString() ?? "";
}
