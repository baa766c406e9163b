/*
 * Runs the random-input monkey twice with the same seed, first on a fresh profile and then on an
 * unlocked one, and merges both results into one JSON object. Counts are added up, while the names
 * of windows and scenes go into sorted sets, so one seen in both runs is listed once.
 */
using System.Text.Json.Nodes;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// monkey --seed N --minutes M: random pointer and key input over M game minutes without a window,
/// half from a fresh profile and half from one with the career done, restarting the game whenever it quits.
/// </summary>
public static class MonkeyVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        // Only whole minutes parse, so 2.5 falls back to 10. Kept as a float so that halving 5
        // gives each run 2.5.
        float minutes = args.Int("minutes", 10);
        int errors = 0, stalls = 0, restarts = 0, matches = 0, levels = 0;
        var errorList = new JsonArray();
        var stallList = new JsonArray();
        var windows = new SortedSet<string>();
        var scenes = new SortedSet<string>();
        foreach (bool unlocked in new[] { false, true })
        {
            // Each run has its own folder, so what one saves does not reach the other.
            string folder = Path.Combine(TempProfile.GameData, unlocked ? "monkey-unlocked" : "monkey-fresh");
            Directory.CreateDirectory(folder);
            var r = new Monkey(seed, folder).Run(minutes / 2f, unlocked);
            Console.Error.WriteLine($"monkey {(unlocked ? "unlocked" : "fresh")} profile: {r.Seconds:F0} s, {r.Errors} errors, {r.Stalls} stalls, {r.Restarts} restarts, {r.Matches} matches, {r.Levels} levels");
            errors += r.Errors;
            stalls += r.Stalls;
            restarts += r.Restarts;
            matches += r.Matches;
            levels += r.Levels;
            windows.UnionWith(r.WindowsSeen);
            scenes.UnionWith(r.ScenesSeen);
            foreach (string e in r.ErrorLines)
            {
                errorList.Add(e);
            }

            foreach (string s in r.StallPlaces)
            {
                stallList.Add(s);
            }
        }

        var result = new JsonObject
        {
            ["errors"] = errors,
            ["stalls"] = stalls,
            ["restarts"] = restarts,
            ["matches"] = matches,
            ["levels"] = levels,
            ["scenesSeen"] = new JsonArray(scenes.Select(s => (JsonNode)s).ToArray()),
            ["windowsSeen"] = new JsonArray(windows.Select(s => (JsonNode)s).ToArray()),
        };
        // The lists are left out when empty; the exit code rests on the errors and stalls counts
        // above.
        if (errorList.Count > 0)
        {
            result["errorList"] = errorList;
        }

        if (stallList.Count > 0)
        {
            result["stallList"] = stallList;
        }

        return result;
    }
}
