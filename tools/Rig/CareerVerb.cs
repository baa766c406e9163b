using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// career --seed N: from a fresh profile and the boot scene to the last trophy by input alone, then a
/// season and a cup in the modes the career opened.
/// </summary>
public static class CareerVerb
{
    public static JsonObject Run(RigArgs args)
    {
        using var host = new Host(new HostOptions { Seed = args.Int("seed", 1), DataDirectory = Path.Combine(TempProfile.GameData, "career"), ScreenWidth = 1280, ScreenHeight = 720 });
        Kelvanor.Game.KelvanorGame.Install(host);
        var run = new CareerRun(host);
        var career = run.Run();
        foreach (string step in run.Steps)
        {
            Console.Error.WriteLine("career: " + step);
        }
        bool season = false, cup = false;
        int errors = career.Errors;
        string? error = career.Error;
        if (error is null && career.ModesUnlocked)
        {
            var s = new CompetitionRun(host, 1).Season();
            var c = new CompetitionRun(host, 1).Cup();
            season = s.Finished;
            cup = c.Finished;
            errors += s.Errors + c.Errors;
            error = s.Error ?? c.Error;
        }

        var unplayed = new JsonArray();
        foreach (int id in career.Unplayed)
        {
            unplayed.Add(id);
        }

        var result = new JsonObject
        {
            ["nodes"] = career.Nodes,
            ["completed"] = career.Completed,
            ["modesUnlocked"] = career.ModesUnlocked,
            ["levelUpSeen"] = career.LevelUpSeen,
            ["rewardSeen"] = career.RewardSeen,
            ["trophyRoomSeen"] = career.TrophyRoomSeen,
            ["seasonFinished"] = season,
            ["cupFinished"] = cup,
            ["unplayed"] = unplayed,
            ["errors"] = errors,
        };
        if (error is not null)
        {
            result["error"] = error;
        }

        if (host.Errors.Count > 0)
        {
            var list = new JsonArray();
            foreach (string e in host.Errors.Take(5))
            {
                list.Add(e.Length > 600 ? e[..600] : e);
            }

            result["errorList"] = list;
        }

        return result;
    }
}
