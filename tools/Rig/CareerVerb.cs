using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// career --seed N [--minutes 2|4|6]: from a fresh profile and the boot scene to the last trophy by input
/// alone, then a season and a cup in the modes the career opened, at a match length the settings offer. With --restarts the game is closed and started
/// again on the same profile after every change of the career, and once half-way through a level and a
/// match, and each time the map must show what it showed before.
/// </summary>
public static class CareerVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        int minutes = args.Int("minutes", MatchLength.Choices[0]);
        if (!MatchLength.Choices.Contains(minutes))
        {
            throw new RigFailure(MatchLength.Offered);
        }

        string data = Path.Combine(TempProfile.GameData, "career");
        Host Start()
        {
            var host = new Host(new HostOptions { Seed = seed, DataDirectory = data, ScreenWidth = 1280, ScreenHeight = 720 });
            Kelvanor.Game.KelvanorGame.Install(host);
            return host;
        }

        var run = new CareerRun(Start(), args.Flag("restarts") ? Start : null);
        var career = run.Run();
        using var host = run.Host;
        foreach (string step in run.Steps)
        {
            Console.Error.WriteLine("career: " + step);
        }
        bool season = false, cup = false;
        string cupOutcome = "unfinished";
        int errors = career.Errors;
        string? error = career.Error;
        if (error is null && career.ModesUnlocked)
        {
            int before = host.ErrorCount;
            MatchLength.Choose(minutes);
            var s = new CompetitionRun(host, 0).Season();
            var c = new CompetitionRun(host, 0).Cup();
            season = s.Finished;
            cup = c.Finished;
            cupOutcome = c.Outcome;

            // A competition's own count holds every error the host logged before it too.
            errors += host.ErrorCount - before + (s.Error is null ? 0 : 1) + (c.Error is null ? 0 : 1);
            error = s.Error ?? c.Error;
        }

        var unplayed = new JsonArray();
        foreach (int id in career.Unplayed)
        {
            unplayed.Add(id);
        }

        var retries = new JsonObject();
        foreach (var (name, n) in career.Retries ?? new Dictionary<string, int>())
        {
            retries[name] = n;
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
            ["cupOutcome"] = cupOutcome,
            ["unplayed"] = unplayed,
            ["retries"] = retries,
            ["errors"] = errors,
        };
        if (args.Flag("restarts"))
        {
            var faults = new JsonArray();
            foreach (string f in career.RestartFaults ?? [])
            {
                faults.Add(f);
            }

            result["restarts"] = career.Restarts;
            result["levelQuit"] = career.LevelQuit;
            result["matchQuit"] = career.MatchQuit;
            result["restartFaults"] = faults;
        }

        if (error is not null)
        {
            result["error"] = error;
        }

        if (run.Errors.Any())
        {
            var list = new JsonArray();
            foreach (string e in run.Errors.Take(5))
            {
                list.Add(e.Length > 600 ? e[..600] : e);
            }

            result["errorList"] = list;
        }

        return result;
    }
}
