using System.Text.Json.Nodes;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>Plays whole matches without a window and reports how they went.</summary>
public static class MatchVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        int count = Math.Max(1, args.Int("count", 1));
        int minutes = args.Int("minutes", 2);
        var user = ParseUser(args.Str("user", "bot"));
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
        double corners = 0;
        double throwIns = 0;
        var problems = new JsonArray();
        for (int i = 0; i < count; i++)
        {
            string folder = Path.Combine(TempProfile.GameData, "match-" + i);
            Directory.CreateDirectory(folder);
            var r = MatchRun.Play(new MatchRunOptions { Seed = seed + i, Minutes = minutes, User = user, DataDirectory = folder });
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
            corners += r.Corners;
            throwIns += r.ThrowIns;
            if (r.Error is not null || r.Stalled || !r.Finished)
            {
                string what = r.Error ?? (r.Stalled ? "stall" : "unfinished");
                problems.Add($"seed {seed + i}: {what} at {r.LastState}");
                Console.Error.WriteLine($"match {i} (seed {seed + i}): {what} at {r.LastState}");
            }
        }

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
            ["passes"] = Mean(passes),
            ["saves"] = Mean(saves),
            ["corners"] = Mean(corners),
            ["throwIns"] = Mean(throwIns),
        };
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

    internal static MatchUser ParseUser(string s) => s switch
    {
        "bot" => MatchUser.Bot,
        "idle" => MatchUser.Idle,
        "computer" => MatchUser.Computer,
        _ => throw new RigFailure($"--user takes bot, idle or computer, not '{s}'"),
    };
}
