/*
 * Builds competitions in progress for other tests, using the game's own progress classes and the
 * teams from Database. The Start methods create a competition and save it; the season and cup Play
 * methods then load it from disk, as the game does between scenes, so a Start must come first.
 * They need a running host, whose data folder receives the files. WriteAll chains them to leave a
 * season, two cups and a career on disk.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

/// <summary>Starts and plays the competitions the way the menus and the match do, so that every save file exists with real content.</summary>
internal static class Competitions
{
    public static readonly string[] AllFiles =
    {
        "seasonProgress.save", "seasonSchedule.save", "seasonScheduler.save", "seasonTeamStats.save",
        "tournamentProgress.save", "tournamentTeamStats.save",
        "tournamentProgress2.save", "tournamentProgress2_playoff.save", "tournamentTeamStats2.save",
        "careerProgress.save",
    };

    public static TeamDefinition[] Clubs(int n = 10) => Database.Teams.GetTeamsByType(TeamType.Club).Take(n).ToArray();

    public static TeamDefinition[] Nations(int n = 16) => Database.Teams.GetTeamsByType(TeamType.Nation).Take(n).ToArray();

    /// <summary>
    /// Returns the id of the user's club, which the play methods need. The index counts within the
    /// ten clubs, so it must be 0 to 9.
    /// </summary>
    public static int StartSeason(int userIndex = 3)
    {
        var clubs = Clubs();
        int my = clubs[userIndex].ID;
        var table = new SeasonProgress();
        table.Create(clubs.Length, clubs, my);
        var schedule = new SeasonSchedule();
        schedule.CreateNew(clubs.Length, clubs, 1, my);
        schedule.SaveAll();
        bool any = false;
        // Fixtures ahead of the user's first match are simulated now, because the table must
        // already show them when he plays.
        foreach (var g in schedule.Scheduler!.GetAllGamesUntil(null, schedule.GetGameByRound(1), my))
        {
            table.AutoPlayGame(g);
            any = true;
        }

        if (any)
        {
            table.Sort();
        }

        table.SaveProgress();
        table.SaveStats();
        return my;
    }

    /// <summary>One season match as the match hand-back plays it: fixtures from disk, then the statistics.</summary>
    public static bool PlaySeasonRound(int round, int my, int myGoals, int theirGoals)
    {
        var schedule = new SeasonSchedule();
        // A missing schedule or a refused result ends here, before the player statistics are
        // touched.
        if (!schedule.LoadGames() || !schedule.ContinueProgress(round, my, myGoals, theirGoals, false))
        {
            return false;
        }

        var table = new SeasonProgress();
        if (table.LoadStats() && table.GetStatsForTeam(my) is { } ts)
        {
            var ids = Database.Players.GetPlayersByTeamId(my).Select(e => e.PlayerId).ToList();
            ts.AddMatchPlayedFor(ids);
            // The last player on the roster is credited with the user's goals, so the roster must
            // not be empty.
            ts.GetStatsForPlayer(ids[^1])?.AddMatchStats(myGoals, 0, false);
            table.SaveStats();
        }

        return true;
    }

    /// <summary>
    /// Sixteen nations make eight ties. Index 4 puts the user in the third, so the first legs of
    /// the two ties before it are simulated here.
    /// </summary>
    public static int StartCup(int userIndex = 4)
    {
        var nations = Nations();
        int my = nations[userIndex].ID;
        var cup = new TournamentProgress();
        cup.Create(16, nations, my);
        foreach (var g in cup.GetAllGamesUntil(null, cup.GetMatch(0, my, true), my))
        {
            cup.AutoPlayGame(g);
        }

        cup.SaveProgress();
        cup.SaveStats();
        return my;
    }

    /// <summary>The user's next cup match, from disk; false when he has none.</summary>
    public static bool PlayCupMatch(int my, int myGoals, int theirGoals)
    {
        var cup = new TournamentProgress();
        Assert.True(cup.LoadProgress());
        int stage = cup.GetStage(my, true);
        // A negative stage means no match is left, and ContinueProgress is then not called.
        // Nothing is saved here, as callers rely on ContinueProgress writing the result to disk.
        return stage >= 0 && cup.ContinueProgress(stage, my, myGoals, theirGoals, false, 0);
    }

    /// <summary>
    /// The group count times the teams per group must leave room for 32 nations, or AddTeam returns
    /// false and the helper fails. Groups are updated only after the last team is in.
    /// </summary>
    public static TournamentProgress2 StartGroupCup(int my)
    {
        var cup = new TournamentProgress2();
        cup.Create(Core.TournamentNumberOfGroups, Core.TournamentTeamsPerGroup, my);
        foreach (var t in Database.Teams.GetTeamsByType(TeamType.Nation).Take(32))
        {
            Assert.True(cup.AddTeam(t.ID));
        }

        cup.UpdateGroups();
        cup.SaveGroups();
        cup.SavePlayoff();
        cup.SaveStats();
        return cup;
    }

    /// <summary>
    /// Records three different states: open, still closed, and completed and seen.
    /// </summary>
    public static void StartCareer()
    {
        var career = new CareerProgress();
        career.SetProgress(1, new CareerProgressNode { Open = true });
        career.SetProgress(2, new CareerProgressNode());
        career.SetProgress(3, new CareerProgressNode { Open = true, Completed = true, Seen = true });
        career.SaveProgress();
    }

    /// <summary>All ten save files, from a season, a cup and a group cup in progress and a career.</summary>
    public static void WriteAll()
    {
        // Each start comes before its matches, and round 1 before round 2, since the play methods
        // continue from the saved files.
        int my = StartSeason();
        Assert.True(PlaySeasonRound(1, my, 2, 2));
        Assert.True(PlaySeasonRound(2, my, 3, 1));
        int nation = StartCup();
        Assert.True(PlayCupMatch(nation, 1, 0));
        var groups = StartGroupCup(1);
        Assert.True(groups.ContinueGroupProgress(1, 1, 1, 1, false));
        StartCareer();
    }
}
