using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// practice --seed N: from a fresh profile and the boot scene, every practice of the list in order through
/// the practice menu by input alone, every reward claimed on the way; fails unless all are finished.
/// </summary>
public static class PracticeVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        var host = new Host(new HostOptions { Seed = seed, DataDirectory = Path.Combine(TempProfile.GameData, "practice"), ScreenWidth = 1280, ScreenHeight = 720 });
        Kelvanor.Game.KelvanorGame.Install(host);
        var run = new PracticeRun(host);
        var r = run.Run();
        using (host)
        {
            foreach (string step in run.Steps)
            {
                Console.Error.WriteLine("practice: " + step);
            }
        }

        var lost = new JsonArray();
        foreach (int id in r.Lost)
        {
            lost.Add(id);
        }

        var result = new JsonObject
        {
            ["practices"] = r.Practices,
            ["finished"] = r.Finished,
            ["rewards"] = r.Rewards,
            ["rewardsClaimed"] = r.RewardsClaimed,
            ["lost"] = lost,
            ["errors"] = r.Errors,
        };
        if (r.Error is not null)
        {
            result["error"] = r.Error;
        }

        if (r.Error is null && (r.Finished < r.Practices || r.RewardsClaimed < r.Rewards))
        {
            result["error"] = "the list is not through: stopped at " + r.Last;
        }

        return result;
    }
}
