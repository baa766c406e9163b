using System.Text.Json.Nodes;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// levels --seed N [--user bot|idle] [--only ID,ID]: plays every drill, mini-game and career level
/// without a window, each level's bot acting through the input with a person's reaction time, every
/// attempt to the game's own result. A level whose result screen never came is undecided, not lost.
/// </summary>
public static class LevelsVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        var user = args.Str("user", "bot") switch
        {
            "bot" => LevelUser.Bot,
            "idle" => LevelUser.Idle,
            var u => throw new RigFailure($"unknown user \"{u}\"; use bot or idle"),
        };
        var only = args.Str("only", "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var results = LevelRun.PlayAll(seed, user, LevelsFolder(), only.Count > 0 ? only : null,
            (_, r) => Console.Error.WriteLine($"level {r.Id} {r.Name}: {Outcome(r)} in {r.Seconds:F0} s, {r.Objectives} of {r.Attempts} attempts{(r.Stalled ? ", stalled" : "")}{(r.Error is null ? "" : ", " + r.Error)}"));
        // The career's match situations are matches, won or lost as matches go: they are reported apart
        // from the levels, which a player who plays them well always wins.
        var matches = results.Where(r => r.Match).ToList();
        results = results.Where(r => !r.Match).ToList();
        var lost = Names(results.Where(r => !r.Won && !r.Undecided));
        var undecided = Names(results.Where(r => r.Undecided));
        var matchResults = new JsonArray();
        foreach (var r in matches)
        {
            matchResults.Add($"{r.Name} {Outcome(r)}");
        }

        var errorList = new JsonArray();
        foreach (var r in results.Concat(matches).Where(r => r.Error is not null))
        {
            errorList.Add($"{r.Name}: {r.Error}");
        }

        var result = new JsonObject
        {
            ["levels"] = results.Count,
            ["won"] = results.Count(r => r.Won),
            ["stalls"] = results.Concat(matches).Count(r => r.Stalled),
            ["errors"] = results.Concat(matches).Sum(r => r.Errors),
            ["lost"] = lost,
            ["undecided"] = undecided,
            ["situations"] = matchResults,
        };
        if (errorList.Count > 0)
        {
            result["errorList"] = errorList;
        }

        // The bot wins every level; an idle player wins none, since every level asks him to act.
        if (user == LevelUser.Bot && results.Any(r => !r.Won))
        {
            result["error"] = $"{results.Count(r => !r.Won)} levels not won";
        }
        else if (user == LevelUser.Idle && results.Any(r => r.Won))
        {
            result["error"] = $"{results.Count(r => r.Won)} levels won by nobody at the controls";
        }

        return result;
    }

    /// <summary>Won or lost as the game's result said, or undecided when it said nothing.</summary>
    private static string Outcome(LevelRunResult r) => r.Won ? "won" : r.Undecided ? "undecided" : "lost";

    private static JsonArray Names(IEnumerable<LevelRunResult> results) => new(results.Select(r => (JsonNode)r.Name).ToArray());

    private static string LevelsFolder()
    {
        string folder = Path.Combine(TempProfile.GameData, "levels");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
