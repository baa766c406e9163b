/*
 * Ends a period of play and starts the next. Once the whistle's delay has run out,
 * UpdateMatchFinishing stops both teams, fills the result window and, at full time, asks
 * PenaltiesDue whether the match is still undecided. If it is decided, HandOver writes the result
 * to the store that the game type calls for and reports through its ref arguments any XP gained,
 * which the window then shows. At half time nothing is stored, and NextHalf runs HalfTimeRoutine
 * to set up the second kick-off. PenaltiesDue must run before HandOver, because it can pass on the
 * cup progress and team it has already loaded.
 */
using System.Collections;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

/// <summary>Half time, full time and handing the result back to the season, the cup and the career.</summary>
public partial class Game
{
    /// <summary>Round of a knock-out cup that is its single-match final.</summary>
    private const int TournamentFinalRound = 3;

    public void NextHalf() => StartCoroutine(HalfTimeRoutine());

    /// <summary>Adds the match's appearances, goals and assists to competition <paramref name="t"/>, saving once.</summary>
    public void SavePlayerStats(ContentProgress t, int homeID, int awayID)
    {
        // With no participants nothing is recorded, not even goals held in the match statistics.
        if (_hraciVZapase is null || _hraciVZapase.Count == 0)
        {
            return;
        }

        // The dictionary is new, but its values are the same list objects, only typed as
        // read-only.
        var participants = _hraciVZapase.ToDictionary(p => p.Key, p => (IReadOnlyList<int>)p.Value);
        // Without match statistics the appearances still count, just with no goals or assists. The
        // projection is lazy, so it reads the statistics when RecordMatch walks through it.
        var counted = _matchStats is null
            ? Enumerable.Empty<(int, int, int)>()
            : _matchStats.playerStats.Select(p => (p.Key, p.Value.goals, p.Value.assists));
        t.RecordMatch(homeID, awayID, participants, counted);
    }

    /// <summary>Changes ends and brings both sides back for the second half's kick-off.</summary>
    internal IEnumerator HalfTimeRoutine()
    {
        teamA?.SwitchSide();
        teamB?.SwitchSide();
        if (uiGameResultWindow)
        {
            uiGameResultWindow!.Hide();
        }

        // Team B takes the second half's kick-off; without it, or without a kick-off player, the
        // placing is skipped and the half still starts.
        var kicker = teamB ? teamB!.GetKickoffPlayer() : null;
        var stadium = Stadium.Instance;
        if (kicker)
        {
            if (stadium && stadium!.KickoffPosition)
            {
                kicker!.SetPosition(stadium.KickoffPosition!.Position, true);
            }

            kicker!.SetAngle(0f);
        }

        // When team B is not the user's, control goes to team A's kick-off player; otherwise the
        // controlled player is left as it is.
        if (teamB is { IsPlayerControlled: false } && teamA && teamA!.GetKickoffPlayer() is { } mine)
        {
            SwitchControlledPlayer(mine, true, true);
        }

        // The overlay's slots follow the swapped ends while HomeScore stays team A's: at 2-1 the
        // home slot now shows team B with 1 and the away slot team A with 2.
        if (fieldOverlay && teamADef is not null && teamBDef is not null)
        {
            fieldOverlay!.SetHomeTeam(teamBDef.Flag, AwayScore);
            fieldOverlay.SetAwayTeam(teamADef.Flag, HomeScore);
        }

        // Comes last, so the ends, the kicker and the control are settled before the kick-off
        // state begins.
        SwitchState(GameState.Kickoff);
        yield return null;
    }

    /// <summary>Two seconds after the whistle: penalties due, the result window, and at full time the hand-back.</summary>
    private void UpdateMatchFinishing()
    {
        _matchFinishingTimer += Time.DeltaTime;
        if (_matchFinishingTimer < MatchFinishingTimeout)
        {
            return;
        }

        // Cleared as soon as the delay is over, before the one-off work below, which must not be
        // done twice for one whistle.
        _isMatchFinishing = false;
        teamA?.StopAllPlayers(false, true);
        teamB?.StopAllPlayers(false, true);
        SwitchCamera(Core.CameraModeFulltime);
        ToggleGameUi(false);

        var info = GameInfo.Instance;
        bool fullTime = uiGameTime && uiGameTime!.IsFullTime;
        int home = HomeScore;
        int away = AwayScore;
        // HomeTeamIsPc is read here as "the user plays at home". With 1-3 and the flag false, my
        // is 3 and their is 1.
        bool homeIsUser = info.HomeTeamIsPc;
        int my = homeIsUser ? home : away;
        int their = homeIsUser ? away : home;
        TournamentProgress? tournament = null;
        int tournamentTeam = 0;
        // The short circuit matters: at half time or after a shoot-out PenaltiesDue is not called,
        // so tournament stays null and tournamentTeam 0, and HandOver loads them itself.
        bool penaltiesDue = fullTime && !_isPenaltyShootout && PenaltiesDue(info, home, away, ref tournament, ref tournamentTeam);

        // Turns an object that tests false into a real null, so the plain null checks below are
        // enough.
        var window = uiGameResultWindow ? uiGameResultWindow : null;
        if (window is not null)
        {
            if (uiGameTime && uiGameTime!.IsHalfTime)
            {
                window.SetHalfTime();
            }
            else
            {
                window.SetFullTime(penaltiesDue);
            }

            window.ResetValues();
            if (teamADef is not null && teamBDef is not null)
            {
                window.SetTeams(teamADef, teamBDef);
            }

            if (_isPenaltyShootout && _isPratciseShootout)
            {
                window.SetScore(home, away, 0, 0, true, true);
            }
            else if (_isPenaltyShootout)
            {
                var (playHome, playAway) = ScoreOfPlay();
                // The shoot-out only decides who gets one extra goal: 1-1 in play and 4-3 on
                // penalties is shown as 2-1, with 1-1 passed beside it.
                window.SetScore(playHome + (home > away ? 1 : 0), playAway + (away > home ? 1 : 0), playHome, playAway, true, false);
            }
            else
            {
                window.SetScore(home, away, 0, 0, false, false);
            }
        }

        int xpFrom = 0;
        int xpTo = 0;
        if (fullTime)
        {
            if (penaltyArrow)
            {
                penaltyArrow!.Hide();
            }

            // While penalties are due there is no winner, so nobody celebrates and nothing is
            // stored. A draw that needs no penalties is still handed over.
            if (!penaltiesDue)
            {
                if (home > away)
                {
                    teamA?.Celebrate(true);
                    teamB?.Cry(true);
                }
                else if (away > home)
                {
                    teamB?.Celebrate(true);
                    teamA?.Cry(true);
                }

                bool cheer = HandOver(info, my, their, tournament, tournamentTeam, ref xpFrom, ref xpTo);
                if (cheer && _audio)
                {
                    _audio!.PlayRandomSoundOfType(SoundType.GoalCheer, true);
                }
            }
        }
        else if (uiGameTime)
        {
            uiGameTime!.SetHalfTime();
        }

        if (window is not null)
        {
            // Must follow HandOver, which fills both values; they stay 0 when no XP was paid.
            window.SetValues(xpFrom, xpTo);
            window.Show();
        }
    }

    /// <summary>The score of play kept through a shoot-out.</summary>
    private (int Home, int Away) ScoreOfPlay()
    {
        var first = originalMatchResult?.FirstGame;
        return first is null ? (0, 0) : (first.HomeGoals, first.AwayGoals);
    }

    /// <summary>Whether a level match must be decided on penalties: friendlies and situations, a cup final, a level tie on aggregate.</summary>
    private bool PenaltiesDue(GameInfo info, int home, int away, ref TournamentProgress? tournament, ref int team)
    {
        switch (info.GameType)
        {
            case GameType.QuickMatch:
            case GameType.Pratcise:
                return home == away;
            case GameType.Tournament when info.Stage == Core.TournamentStagePlayOff:
                // The final is a single match, so its own score decides and no progress is loaded.
                if (info.Round == TournamentFinalRound)
                {
                    return home == away;
                }

                if (!GameData.GetInt(Core.SelectedTournamentTeamIDKey, out team) || team < 1)
                {
                    return false;
                }

                tournament = new TournamentProgress();
                if (!tournament.LoadProgress())
                {
                    // Reset so that HandOver does not take a failed load for usable progress; it
                    // tries a load of its own.
                    tournament = null;
                    return false;
                }

                var tie = tournament.GetMatch(info.Round, team, true);
                // Without a first game there is no aggregate to level, so a draw here brings no
                // penalties.
                if (tie?.FirstGame is not { } first)
                {
                    return false;
                }

                // The first game's goals are swapped when the teams have changed grounds. If it
                // ended 2-1 and today's home side, away then, wins 1-0, the aggregates are 1+1 and
                // 0+2: level, so penalties follow.
                bool sameOrder = info.HomeTeamId == tie.HomeTeamId;
                int homeAggregate = home + (sameOrder ? first.HomeGoals : first.AwayGoals);
                int awayAggregate = away + (sameOrder ? first.AwayGoals : first.HomeGoals);
                return homeAggregate == awayAggregate;
            default:
                return false;
        }
    }

    /// <summary>Writes the result into the season, the cup or the career; returns whether the cheer plays.</summary>
    private bool HandOver(GameInfo info, int my, int their, TournamentProgress? tournament, int tournamentTeam, ref int xpFrom, ref int xpTo)
    {
        bool won = my > their;
        switch (info.GameType)
        {
            case GameType.QuickMatch:
                return won;
            case GameType.Season:
                {
                    var schedule = new SeasonSchedule();
                    if (!schedule.LoadGames() || !GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int team) || team < 1)
                    {
                        return false;
                    }

                    // Player statistics are added only if the schedule accepts the result, but the
                    // cheer depends on the win alone.
                    if (schedule.ContinueProgress(info.Round, team, my, their, false))
                    {
                        var progress = new SeasonProgress();
                        if (progress.LoadProgress())
                        {
                            SavePlayerStats(progress, info.HomeTeamId, info.AwayTeamId);
                        }
                    }

                    return won;
                }

            case GameType.Tournament:
                {
                    // Zero means PenaltiesDue did not look the team up, so it is read from the
                    // saved selection here.
                    int team = tournamentTeam;
                    if (team < 1 && (!GameData.GetInt(Core.SelectedTournamentTeamIDKey, out team) || team < 1))
                    {
                        return false;
                    }

                    if (tournament is null)
                    {
                        tournament = new TournamentProgress();
                        if (!tournament.LoadProgress())
                        {
                            return false;
                        }
                    }

                    if (_isPenaltyShootout)
                    {
                        var (playHome, playAway) = ScoreOfPlay();
                        bool userIsHome = info.HomeTeamIsPc;
                        bool userWon = my > their;
                        // The stored score is that of play plus one goal for the shoot-out winner,
                        // seen from the user's side. If the user, away, wins 4-3 after 1-1, this
                        // gives 2 and 1 with outcome 1; a loss passes 2, and a match without a
                        // shoot-out 0.
                        int myScore = (userIsHome ? playHome : playAway) + (userWon ? 1 : 0);
                        int theirScore = (userIsHome ? playAway : playHome) + (userWon ? 0 : 1);
                        tournament.ContinueProgress(info.Round, team, myScore, theirScore, false, userWon ? 1 : 2);
                    }
                    else
                    {
                        tournament.ContinueProgress(info.Round, team, my, their, false, 0);
                    }

                    SavePlayerStats(tournament, info.HomeTeamId, info.AwayTeamId);
                    return won;
                }

            case GameType.Pratcise:
                // A draw or a defeat leaves the career untouched, so the situation can be tried
                // again.
                if (!won || !_isPratciseMatch)
                {
                    return false;
                }

                // As in the practice scene: the practice list, the XP and the node in one save of the completion.
                if (_currentPratcise is { } practice)
                {
                    Quorvin.Kelvanor.UI.PracticeProgress.MarkFinished(practice.Id);
                }

                CompleteCareerNode(info, ref xpFrom, ref xpTo);
                Prefs.Save();
                return true;
            default:
                return false;
        }
    }

    /// <summary>The first win of a career situation completes its node, opens the next ones and may pay XP.</summary>
    private void CompleteCareerNode(GameInfo info, ref int xpFrom, ref int xpTo)
    {
        var node = Database.Career.GetCareerDataById(info.PratciseId);
        if (node is null)
        {
            return;
        }

        var progress = new CareerProgress();
        if (!progress.LoadProgress() || !progress.GetProgressById(node.Id, out var entry) || entry is null)
        {
            return;
        }

        // Only an open node not yet completed goes on, so replaying a won situation pays no second
        // XP.
        if (!entry.Open || entry.Completed)
        {
            return;
        }

        entry.Completed = true;
        // The body is empty on purpose: walking the sequence to its end is the point, since a lazy
        // one does its work only while being enumerated.
        foreach (int _ in progress.ContinueProgress(node.Id))
        {
        }

        var leveling = _leveling ? _leveling : Leveling.Instance;
        // Other node types are completed without XP, leaving both values at 0.
        if (node.Type == CareerNodeType.Pratcise && leveling)
        {
            xpFrom = leveling!.CurrentXp;
            leveling.AddXp();
            xpTo = leveling.CurrentXp;
        }

        progress.SaveCompletion(node.Id);

        // Reached only on a first completion, so a replay does not set the animation flag or the
        // next node.
        info.CareerAnim = true;
        info.NextNodeId = node.NextNodeId;
    }
}
