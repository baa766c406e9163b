using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// A whole season and a whole cup without a window, from an unlocked profile: the menu is driven by
/// clicks alone and every match is played by the match's bot, so the results reach the table and the tree.
/// </summary>
public static class SeasonVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        int minutes = args.Int("minutes", 1);
        var season = Play(seed, minutes, "season", run => run.Season());
        var cup = Play(seed + 1, minutes, "cup", run => run.Cup());
        var result = new JsonObject
        {
            ["seasonFinished"] = season.Finished,
            ["seasonMatches"] = season.Matches,
            ["seasonPosition"] = season.Result,
            ["cupFinished"] = cup.Finished,
            ["cupMatches"] = cup.Matches,
            ["cupStage"] = cup.Result,
            ["errors"] = season.Errors + cup.Errors,
        };
        foreach (var (name, r) in new[] { ("season", season), ("cup", cup) })
        {
            if (r.Error is not null)
            {
                result[name + "Error"] = r.Error;
            }
        }

        if (!season.Finished || !cup.Finished)
        {
            result["error"] = "not played to the end";
        }

        return result;
    }

    private static CompetitionRunResult Play(int seed, int minutes, string name, Func<CompetitionRun, CompetitionRunResult> play)
    {
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = Path.Combine(TempProfile.GameData, name), ScreenWidth = 1280, ScreenHeight = 720 });
        Kelvanor.Game.KelvanorGame.Install(host);
        host.Step(MenuBot.Frame, default);
        UnlockedProfile.Write();
        var run = new CompetitionRun(host, minutes);
        var result = play(run);
        Console.Error.WriteLine($"{name}: {result}");
        return result;
    }
}
