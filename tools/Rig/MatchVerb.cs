/*
 * Plays a batch of matches one after another at consecutive seeds and folds their results into one
 * JSON object. Run checks the options, gives each match a data folder of its own and hands the
 * collected list to Summarise, which adds the figures up, averages most of them over the matches,
 * and leaves the clock times to ClockSplit and the pass errors to Median. TempProfile.Create must
 * have run first, since the folders are made under the current profile. Program.Main reads error,
 * errors and stalls from the result to choose the exit code.
 */
using System.Text.Json.Nodes;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Plays whole matches without a window and reports how they went, as means a match; with --user computer
/// the user's side is the home side.
/// </summary>
public static class MatchVerb
{

    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        // Zero or a negative count becomes one, so the list handed to Summarise is not empty.
        int count = Math.Max(1, args.Int("count", 1));
        int minutes = args.Int("minutes", 2);
        if (!MatchLength.Choices.Contains(minutes))
        {
            throw new RigFailure(MatchLength.Offered);
        }

        // Parsed ahead of the loop, so a wrong --user ends the verb before a match is played.
        var user = ParseUser(args.Str("user", "bot"));
        var results = new List<MatchRunResult>();
        for (int i = 0; i < count; i++)
        {
            string folder = Path.Combine(TempProfile.GameData, "match-" + i);
            Directory.CreateDirectory(folder);
            // Match i takes seed + i: with --seed 10 the fourth match has seed 13, which is the
            // seed to pass to play it alone.
            results.Add(MatchRun.Play(new MatchRunOptions { Seed = seed + i, Minutes = minutes, User = user, DataDirectory = folder }));
        }

        return Summarise(results, seed);
    }

    /// <summary>Mean seconds a match of each kind, grouped by the part before the dot (running or stopped clock).</summary>
    private static JsonObject ClockSplit(SortedDictionary<string, double> split, int count)
    {
        var groups = new JsonObject();
        foreach (var (kind, seconds) in split)
        {
            // A key must contain a dot, or IndexOf gives -1 and the slice below throws. Only the
            // first dot splits, so running.a.b lands in the group running as a.b.
            int dot = kind.IndexOf('.', StringComparison.Ordinal);
            string group = kind[..dot];
            if (groups[group] is not JsonObject inner)
            {
                inner = new JsonObject();
                groups[group] = inner;
            }

            // The seconds are totals over the whole batch, so a match without this kind counts as
            // zero: 90 seconds over 4 matches give 22.5.
            inner[kind[(dot + 1)..]] = Math.Round(seconds / count, 1);
        }

        return groups;
    }

    /// <summary>The figures of matches played with seeds from <paramref name="seed"/> on, as means a match.</summary>
    public static JsonObject Summarise(IReadOnlyList<MatchRunResult> results, int seed)
    {
        // Must be at least 1: with an empty list Mean would divide zero by zero, and JSON numbers
        // cannot hold the NaN.
        int count = results.Count;
        int finished = 0;
        int stalls = 0;
        int errors = 0;
        double goalsUser = 0;
        double goalsComputer = 0;
        double shots = 0;
        double shotsUser = 0;
        double shotsComputer = 0;
        double passes = 0;
        double saves = 0;
        double parries = 0;
        double corners = 0;
        double throwIns = 0;
        double shotsOnTarget = 0;
        double passesCompleted = 0;
        double goalKicks = 0;
        double shootoutKicks = 0;
        double shootoutGoals = 0;
        double looseStill = 0;
        double[] kinds = new double[6];
        var stopErrors = new List<float>();
        var split = new SortedDictionary<string, double>(StringComparer.Ordinal);
        var problems = new JsonArray();
        for (int i = 0; i < count; i++)
        {
            var r = results[i];
            finished += r.Finished ? 1 : 0;
            stalls += r.Stalled ? 1 : 0;
            errors += r.Errors;
            goalsUser += r.GoalsUser;
            goalsComputer += r.GoalsComputer;
            shots += r.Shots;
            shotsUser += r.ShotsUser;
            shotsComputer += r.ShotsComputer;
            passes += r.Passes;
            saves += r.Saves;
            parries += r.Parries;
            corners += r.Corners;
            throwIns += r.ThrowIns;
            shotsOnTarget += r.ShotsOnTarget;
            passesCompleted += r.PassesCompleted;
            goalKicks += r.GoalKicks;
            shootoutKicks += r.ShootoutKicks;
            shootoutGoals += r.ShootoutGoals;
            looseStill += r.LooseStillSeconds;
            var k = r.GoalsByKind;
            // The order here must agree with the indexes read into goalsByKind below, and the
            // length with that of kinds.
            int[] these = [k.Shot, k.Header, k.Pass, k.Throw, k.OwnGoal, k.Deflection];
            for (int j = 0; j < kinds.Length; j++)
            {
                kinds[j] += these[j];
            }

            stopErrors.AddRange(r.PassStopErrors);
            foreach (var (kind, seconds) in r.ClockSplit)
            {
                split[kind] = split.GetValueOrDefault(kind) + seconds;
            }
            if (r.Error is not null || r.Stalled || !r.Finished)
            {
                // One reason is named for each match: its error first, then a stall, then
                // unfinished. A stalled match that also has an error shows the error but still
                // counts in stalls.
                string what = r.Error ?? (r.Stalled ? "stall" : "unfinished");
                problems.Add($"seed {seed + i}: {what} at {r.LastState}");
                Console.Error.WriteLine($"match {i} (seed {seed + i}): {what} at {r.LastState}");
            }
        }

        // The totals are doubles, so the division keeps its fraction: 7 goals over 3 matches give
        // 2.33.
        double Mean(double v) => Math.Round(v / count, 2);
        var result = new JsonObject
        {
            ["matches"] = count,
            ["finished"] = finished,
            ["stalls"] = stalls,
            ["errors"] = errors,
            ["goalsUser"] = Mean(goalsUser),
            ["goalsComputer"] = Mean(goalsComputer),
            ["shots"] = Mean(shots),
            ["shotsUser"] = Mean(shotsUser),
            ["shotsComputer"] = Mean(shotsComputer),
            ["shotsOnTarget"] = Mean(shotsOnTarget),
            ["passes"] = Mean(passes),
            ["passesCompleted"] = Mean(passesCompleted),
            ["saves"] = Mean(saves),
            ["parries"] = Mean(parries),
            ["corners"] = Mean(corners),
            ["throwIns"] = Mean(throwIns),
            ["goalKicks"] = Mean(goalKicks),
            ["looseStillSeconds"] = Mean(looseStill),
            ["goalsByKind"] = new JsonObject
            {
                ["shot"] = Mean(kinds[0]),
                ["header"] = Mean(kinds[1]),
                ["pass"] = Mean(kinds[2]),
                ["throw"] = Mean(kinds[3]),
                ["ownGoal"] = Mean(kinds[4]),
                ["deflection"] = Mean(kinds[5]),
            },
            ["passStopError"] = Math.Round(Median(stopErrors), 3),
            ["shootoutKicks"] = Mean(shootoutKicks),
            ["shootoutGoals"] = Mean(shootoutGoals),
            ["clockSplit"] = ClockSplit(split, count),
        };
        // The exit code does not depend on finished, so matches that just ended early need an
        // error entry to make the run fail. Errors or stalls above zero already do that.
        if (finished < count && errors == 0 && stalls == 0)
        {
            result["error"] = $"{count - finished} matches did not finish";
        }

        if (problems.Count > 0)
        {
            result["problems"] = problems;
        }

        return result;
    }

    /// <summary>The middle value, or 0 with none.</summary>
    private static double Median(List<float> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        // Sorts the caller's list in place, which Summarise can afford because it does not use the
        // order afterwards. For 1, 2, 4, 8 mid is 2, and the result is the mean of 2 and 4, which
        // is 3.
        values.Sort();
        int mid = values.Count / 2;
        return values.Count % 2 == 1 ? values[mid] : 0.5 * (values[mid - 1] + values[mid]);
    }

    /// <summary>
    /// Matches exact lower-case words. A bare --user arrives from RigArgs as "true" and is refused
    /// like any other unknown word.
    /// </summary>
    internal static MatchUser ParseUser(string s) => s switch
    {
        "bot" => MatchUser.Bot,
        "idle" => MatchUser.Idle,
        "computer" => MatchUser.Computer,
        _ => throw new RigFailure($"--user takes bot, idle or computer, not '{s}'"),
    };
}
