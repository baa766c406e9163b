/*
 * Writes one full set of competition saves, keeps their bytes in memory, and then damages one file
 * at a time on a worker thread, loads it and runs the competition classes over it. Damage draws
 * each change from a single seeded generator, and Exercise picks its calls by file name. The
 * worker reports through two captured locals, failure and loaded, which the test thread reads only
 * after Join has succeeded. The first failing case ends the run and names its file and damage.
 */
using System.Diagnostics;

namespace Kelvanor.Game.Tests;

/// <summary>
/// Damaged saves: thousands of seeded truncations and byte flips of real save files. Each must load
/// as unreadable or as a record that the game can go on using, without an exception, a hang or a
/// huge allocation, at load or afterwards.
/// </summary>
public class SaveFuzzTests
{
    private const int CasesPerFile = 400;
    /// <summary>
    /// 32 MiB, counted as everything the worker thread allocates during one case, including memory
    /// already collected.
    /// </summary>
    private const long MaxBytesPerCase = 32L << 20;
    /// <summary>
    /// Compared only once a case has returned, so it catches slow cases; one that never returns is
    /// caught by MaxInAll.
    /// </summary>
    private static readonly TimeSpan MaxPerCase = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MaxInAll = TimeSpan.FromSeconds(90);

    [Fact]
    public void DamagedSavesAreRefusedOrStayUsable()
    {
        using var game = new GameHost();
        Competitions.WriteAll();
        var originals = Competitions.AllFiles.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(Core.DataPath, f)));
        int seasonTeam = Competitions.Clubs()[3].ID;
        int cupTeam = Competitions.Nations()[4].ID;

        Exception? failure = null;
        int loaded = 0;
        // A separate thread lets the test give up on a case that hangs, through the timed Join
        // below.
        var worker = new Thread(() =>
        {
            // The host was built on the test thread, so the worker makes it current before it
            // calls game code.
            game.Host.MakeCurrent();
            // One generator serves all files in turn, so a case depends on every draw before it:
            // changing CasesPerFile or the file order changes the later cases.
            var rnd = new System.Random(4242);
            foreach (var (file, bytes) in originals)
            {
                for (int i = 0; i < CasesPerFile && failure is null; i++)
                {
                    var damaged = Damage(bytes, rnd, out string how);
                    // All files are put back each time because Exercise saves as it goes;
                    // otherwise one case's changes would leak into the next.
                    foreach (var (f, b) in originals)
                    {
                        File.WriteAllBytes(Path.Combine(Core.DataPath, f), f == file ? damaged : b);
                    }

                    long before = GC.GetAllocatedBytesForCurrentThread();
                    var clock = Stopwatch.StartNew();
                    try
                    {
                        if (Core.Load(Path.Combine(Core.DataPath, file), out _))
                        {
                            loaded++;
                        }

                        // Runs even when Core.Load refused the file, so the progress classes meet
                        // the refusal themselves.
                        Exercise(file, seasonTeam, cupTeam);
                    }
                    catch (Exception ex)
                    {
                        // An exception leaving the thread would end the process; kept here, it
                        // fails the test with the file and damage named.
                        failure = new Exception($"{file}, {how}", ex);
                        return;
                    }

                    long used = GC.GetAllocatedBytesForCurrentThread() - before;
                    if (clock.Elapsed > MaxPerCase || used > MaxBytesPerCase)
                    {
                        failure = new Exception($"{file}, {how}: took {clock.Elapsed.TotalMilliseconds:F0} ms and {used >> 20} MB");
                        return;
                    }
                }
            }
        });
        worker.Start();
        Assert.True(worker.Join(MaxInAll), "damaged saves did not finish in time");
        // Checked before the count, since a failure stops the run early and leaves loaded short.
        Assert.Null(failure);

        // Flips inside numbers leave readable files: the exercise above has used them.
        Assert.InRange(loaded, CasesPerFile / 2, originals.Count * CasesPerFile);
    }

    /// <summary>
    /// About a third of the cases are cut short, to between zero bytes and one less than the whole;
    /// the rest keep their length and have one to four places changed. The input must not be empty,
    /// or there is no place to change.
    /// </summary>
    private static byte[] Damage(byte[] bytes, System.Random rnd, out string how)
    {
        if (rnd.Next(3) == 0)
        {
            int length = rnd.Next(bytes.Length);
            how = $"cut at {length} of {bytes.Length}";
            return bytes[..length];
        }

        var copy = (byte[])bytes.Clone();
        int flips = rnd.Next(1, 5);
        var places = new List<string>();
        for (int k = 0; k < flips; k++)
        {
            int at = rnd.Next(copy.Length);
            // Either one bit is flipped (0x41 with bit 1 becomes 0x43) or any byte value is
            // written. That value may equal the old one, so a "damaged" copy can be identical to
            // the original.
            copy[at] = rnd.Next(2) == 0 ? (byte)(copy[at] ^ (1 << rnd.Next(8))) : (byte)rnd.Next(256);
            places.Add(at.ToString());
        }

        how = "bytes changed at " + string.Join(", ", places);
        return copy;
    }

    /// <summary>What the menus and the match do with the files of each competition.</summary>
    private static void Exercise(string file, int seasonTeam, int cupTeam)
    {
        if (file.StartsWith("season", StringComparison.Ordinal))
        {
            var table = new SeasonProgress();
            if (table.LoadProgress())
            {
                table.Sort();
                _ = table.GetPosition(seasonTeam) + table.GetWeek(seasonTeam);
                _ = table.SeasonWon(seasonTeam);
            }

            if (table.LoadStats())
            {
                table.GetStatsForTeam(seasonTeam)?.AddMatchPlayedFor(new[] { 1, 2, 3 });
                table.SaveStats();
            }

            var schedule = new SeasonSchedule();
            if (schedule.LoadAll())
            {
                _ = schedule.SeasonEnded();
                _ = schedule.Scheduler!.GetAllGamesUntil(2).Count();
                // Twelve rounds at most, so a huge NumGames in a damaged file cannot stretch the
                // loop; zero or less plays none.
                for (int r = 1; r <= Math.Min(schedule.NumGames, 12); r++)
                {
                    schedule.ContinueProgress(r, seasonTeam, 1, 2, false);
                }
            }
        }
        else if (file.StartsWith("tournamentProgress2", StringComparison.Ordinal) || file == "tournamentTeamStats2.save")
        {
            // These names also begin with "tournament", so this branch has to be tested before the
            // plain one below.
            var cup = new TournamentProgress2();
            cup.LoadStats();
            if (cup.LoadGroups() && cup.Groups is not null)
            {
                _ = cup.ToString();
                _ = cup.Scheduler;
                for (int r = 1; r <= 7; r++)
                {
                    cup.ContinueGroupProgress(r, 1, 2, 1, false);
                }

                cup.AddTeam(99);
                cup.UpdateGroups();
            }

            if (cup.LoadPlayoff() && cup.Playoff is { } playoff)
            {
                // The stage is asked for again after each match and a negative one ends the loop.
                // The limit of eight stops a damaged record that never runs out of stages.
                for (int i = 0; i < 8 && playoff.GetStage(1, true) is var stage and >= 0; i++)
                {
                    cup.ContinuePlayoffProgress(stage, 1, 1, 0, false, 0);
                }

                _ = playoff.FirstTeamPlaceholderNames();
            }
        }
        else if (file.StartsWith("tournament", StringComparison.Ordinal))
        {
            var cup = new TournamentProgress();
            cup.LoadStats();
            if (cup.LoadProgress())
            {
                for (int i = 0; i < 8 && cup.GetStage(cupTeam, true) is var stage and >= 0; i++)
                {
                    cup.ContinueProgress(stage, cupTeam, 2, 1, false, 0);
                }

                // GetRound is called only when PlayoffEnded is true.
                _ = cup.PlayoffEnded() && cup.GetRound(cupTeam) == 0;
                cup.AutoPlayTournament(0);
            }
        }
        else
        {
            var career = new CareerProgress();
            if (career.LoadProgress())
            {
                // Count() walks the result, so a lazily produced sequence does its work here too.
                _ = career.ContinueProgress(1).Count();
                career.AddAndCompleteNode(2);
                _ = career.GetStats(out _, out _);
            }
        }
    }
}

internal static class PlayoffText
{
    /// <summary>
    /// Reads both placeholder names of each match, giving "A-B C-D" for two matches and an empty
    /// string when Matches is null.
    /// </summary>
    public static string FirstTeamPlaceholderNames(this GenericPlayoffProgress p) =>
        string.Join(" ", (p.Matches ?? new List<TournamentProgressMatch>()).Select(m => m.FirstTeamPlaceholderName + "-" + m.SecondTeamPlaceholderName));
}
