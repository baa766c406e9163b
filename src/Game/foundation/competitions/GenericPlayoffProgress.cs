using Kelvanor.Engine;

/// <summary>
/// A knock-out bracket: ties in bracket order, each stage built from the winners of the one before,
/// the final always stage 3. Only the user's ties are played on the pitch; every other leg is
/// simulated when it falls due, so the bracket always shows the state before the user's next match.
/// </summary>
public class GenericPlayoffProgress : ContentProgress
{
    internal static readonly ListShape<TournamentProgressMatch> MatchesShape = new(TournamentProgressMatch.Shape);

    protected List<TournamentProgressMatch>? matches;

    public List<TournamentProgressMatch>? Matches => matches;

    public TournamentProgressMatch? MatchPerStage(int stage)
    {
        foreach (var m in MatchesPerStage(stage))
        {
            return m;
        }

        return null;
    }

    /// <summary>The ties of a stage in list order (lazy; the list may grow while it is walked).</summary>
    public IEnumerable<TournamentProgressMatch> MatchesPerStage(int stage)
    {
        if (matches is null)
        {
            yield break;
        }

        for (int i = 0; i < matches.Count; i++)
        {
            var m = matches[i];
            if (m is not null && m.Round == stage)
            {
                yield return m;
            }
        }
    }

    public TournamentProgressMatch? GetMatch(int stage, int teamID, bool cannotBePlayed)
    {
        foreach (var m in MatchesPerStage(stage))
        {
            if (m.HasTeam(teamID) && (!cannotBePlayed || !m.WasPlayed))
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>With cannotBePlayed the stage of the team's first unfinished tie, else of its last tie; −1 when none.</summary>
    public int GetStage(int teamID, bool cannotBePlayed)
    {
        if (matches is null)
        {
            return -1;
        }

        int stage = -1;
        foreach (var m in matches)
        {
            if (m is null || !m.HasTeam(teamID))
            {
                continue;
            }

            if (cannotBePlayed)
            {
                if (!m.WasPlayed)
                {
                    return m.Round;
                }
            }
            else
            {
                stage = m.Round;
            }
        }

        return stage;
    }

    /// <summary>2 when the first leg of the team's unfinished tie is in, 1 before it, 0 without such a tie.</summary>
    public int GetRound(int teamID)
    {
        if (matches is null)
        {
            return 0;
        }

        foreach (var m in matches)
        {
            if (m is not null && m.HasTeam(teamID) && !m.WasPlayed)
            {
                return m.FirstGame is not null ? 2 : 1;
            }
        }

        return 0;
    }

    public bool PlayoffEnded()
    {
        if (matches is null)
        {
            return true;
        }

        foreach (var m in matches)
        {
            if (m is not null && !m.WasPlayed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How many ties a bracket holds whose first stage has <paramref name="baseNum"/> ties.</summary>
    public static int TotalNumPairs(int baseNum)
    {
        if (baseNum < 2)
        {
            return baseNum;
        }

        int total = baseNum;
        int a = baseNum;
        while (true)
        {
            total += a / 2;
            if (a is 2 or 3)
            {
                return total;
            }

            a /= 2;
        }
    }

    /// <summary>Appends the ties of a stage, pairing the winners of the stage before in list order.</summary>
    public void ProgressToStage(int newStage)
    {
        if (newStage == 0 || matches is null)
        {
            return;
        }

        var previous = MatchesPerStage(newStage - 1).ToList();
        for (int i = 0; i + 1 < previous.Count; i += 2)
        {
            matches.Add(new TournamentProgressMatch(newStage, previous[i].WinnerID, previous[i + 1].WinnerID, newStage < TournamentProgressMatch.FinalStage));
        }
    }

    /// <summary>Simulates the next leg of a tie; a tie left level is decided by a simulated shoot-out.</summary>
    public void AutoPlayGame(TournamentProgressMatch game)
    {
        Utils.AutoPlayGame(game.HomeTeamId, game.AwayTeamId, out int a, out int b);
        game.AddResult(a, b, 0);
        if (game.WasPlayed && game.WinnerID == 0)
        {
            AutoPenaltyPlay(game);
        }
    }

    /// <summary>A simulated shoot-out: its winner gets one goal more in the last leg and the winner flag.</summary>
    public void AutoPenaltyPlay(TournamentProgressMatch game)
    {
        int p1, p2;
        do
        {
            p1 = Utils.RandomPenaltyScore();
            p2 = Utils.RandomPenaltyScore();
        }
        while (p1 == p2);

        var r = game.SecondGame ?? game.FirstGame;
        if (r is null)
        {
            return;
        }

        if (p1 > p2)
        {
            r.Set(r.HomeGoals + 1, r.AwayGoals, 1);
        }
        else
        {
            r.Set(r.HomeGoals, r.AwayGoals + 1, 2);
        }
    }

    /// <summary>
    /// The ties that receive one more leg between two user matches, in the fixed global order: in every
    /// stage the ties before the user's play each leg before him, those after it right after him.
    /// </summary>
    public IEnumerable<TournamentProgressMatch> GetAllGamesUntil(TournamentProgressMatch? fromGame, TournamentProgressMatch? toGame, int myTeam)
    {
        bool started = true;
        bool ending = false;
        int fromStage = 0;
        int toStage = TournamentProgressMatch.FinalStage;
        bool toLegIn = true;
        bool fromDone = false;
        if (fromGame is not null)
        {
            fromStage = toStage = fromGame.Round;
            started = false;
            fromDone = fromGame.SecondGame is not null;
        }

        if (toGame is not null)
        {
            toStage = toGame.Round;
            if (fromGame is null)
            {
                fromStage = toGame.Round;
            }

            toLegIn = toGame.FirstGame is not null;
            ending = true;
        }

        if (!fromDone)
        {
            if (toStage != fromStage)
            {
                yield break;
            }

            if (toLegIn)
            {
                foreach (var m in MatchesPerStage(toStage))
                {
                    if (m.HasTeam(myTeam) && !started)
                    {
                        started = true;
                    }
                    else if (started)
                    {
                        yield return m;
                    }
                }
            }

            foreach (var m in MatchesPerStage(toStage))
            {
                if (m.HasTeam(myTeam))
                {
                    yield break;
                }

                yield return m;
            }

            yield break;
        }

        if (toStage - fromStage > 1)
        {
            yield break;
        }

        for (int s = fromStage; s <= toStage; s++)
        {
            foreach (var m in MatchesPerStage(s))
            {
                if (m.HasTeam(myTeam))
                {
                    if (s == fromStage && !started)
                    {
                        started = true;
                        continue;
                    }

                    if (toGame is not null && toGame.FirstGame is null && s == toStage && ending)
                    {
                        ending = false;
                        break;
                    }
                }

                if (started)
                {
                    yield return m;
                }
            }

            if (!ending)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// Records the user's leg and moves the cup on: the legs that fall due are simulated, a decided
    /// stage builds the next, and the end of the cup is announced. False when the user has no
    /// unfinished tie in that stage. Scores are the user's first unless <paramref name="keepSides"/>.
    /// </summary>
    public bool ContinueProgress(int currentRound, int myTeam, int myScore, int theirScore, bool keepSides, int forcedWinner)
    {
        var fromGame = GetMatch(currentRound, myTeam, true);
        if (fromGame is null)
        {
            return false;
        }

        if (keepSides || fromGame.HomeTeamId == myTeam)
        {
            fromGame.AddResult(myScore, theirScore, forcedWinner);
        }
        else
        {
            int mirrored = forcedWinner switch { 1 => 2, 2 => 1, _ => 0 };
            fromGame.AddResult(theirScore, myScore, mirrored);
        }

        if (fromGame.WasPlayed)
        {
            if (forcedWinner == 0 && fromGame.WinnerID == 0)
            {
                AutoPenaltyPlay(fromGame);
            }

            if (currentRound < TournamentProgressMatch.FinalStage)
            {
                foreach (var g in GetAllGamesUntil(fromGame, null, myTeam))
                {
                    AutoPlayGame(g);
                }

                ProgressToStage(currentRound + 1);
                var toGame = GetMatch(currentRound + 1, myTeam, true);
                if (toGame is not null)
                {
                    foreach (var g in GetAllGamesUntil(null, toGame, myTeam))
                    {
                        AutoPlayGame(g);
                    }
                }
                else
                {
                    AutoPlayTournament(currentRound);
                }
            }
            else if (currentRound == TournamentProgressMatch.FinalStage)
            {
                AfterTournamentFinale(fromGame.WinnerID == myTeam);
            }
        }
        else
        {
            foreach (var g in GetAllGamesUntil(fromGame, fromGame, myTeam))
            {
                AutoPlayGame(g);
            }
        }

        // The end of the cup goes to the preferences before the bracket that shows it: a stop between
        // the two leaves an announced end without its final, which the menu takes back at the next start.
        Prefs.Save();
        SaveProgress();
        return true;
    }

    /// <summary>True when every tie of the final is decided.</summary>
    public bool FinalDecided()
    {
        bool any = false;
        foreach (var m in MatchesPerStage(TournamentProgressMatch.FinalStage))
        {
            if (!m.WasPlayed || m.WinnerID == 0)
            {
                return false;
            }

            any = true;
        }

        return any;
    }

    /// <summary>Plays the rest of the cup without the user, stage by stage, and announces its end.</summary>
    public void AutoPlayTournament(int currentRound)
    {
        int s = currentRound + 1;
        while (true)
        {
            foreach (var m in MatchesPerStage(s).ToList())
            {
                AutoPlayGame(m);
                if (s < TournamentProgressMatch.FinalStage)
                {
                    AutoPlayGame(m);
                }
            }

            s++;
            if (s > TournamentProgressMatch.FinalStage)
            {
                TournamentFinished();
                return;
            }

            ProgressToStage(s);
        }
    }

    public virtual void TournamentFinished() => Prefs.SetInt(Core.FinishedKey, Core.TypeTournament);

    public virtual void AfterTournamentFinale(bool winner)
    {
        TournamentFinished();
        if (winner)
        {
            Prefs.SetInt(Core.RewardKey, Core.TypeTournament);
        }
    }

    public virtual void SaveProgress()
    {
    }

    public virtual bool LoadProgress() => false;
}
