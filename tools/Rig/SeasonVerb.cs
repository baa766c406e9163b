using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// season --seed N [--minutes 2|4|6]: a whole season and a whole cup without a window, from an unlocked
/// profile, at a match length the settings offer: the menu is driven by clicks alone and every match is
/// played by the match's bot, so the results reach the table and the tree. Each ends when the game ends
/// it (the cup's final played, with the user or without him), and the line says how it went for the user.
/// </summary>
public static class SeasonVerb
{
    public static JsonObject Run(RigArgs args)
    {
        int seed = args.Int("seed", 1);
        int minutes = args.Int("minutes", MatchLength.Choices[0]);
        if (!MatchLength.Choices.Contains(minutes))
        {
            throw new RigFailure(MatchLength.Offered);
        }

        var season = Play(seed, minutes, "season", run => run.Season());
        var cup = Play(seed + 1, minutes, "cup", run => run.Cup());
        var result = new JsonObject
        {
            ["seasonFinished"] = season.Finished,
            ["seasonMatches"] = season.Matches,
            ["seasonPosition"] = season.Result,
            ["seasonOutcome"] = season.Outcome,
            ["cupFinished"] = cup.Finished,
            ["cupMatches"] = cup.Matches,
            ["cupStage"] = cup.Result,
            ["cupOutcome"] = cup.Outcome,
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
        MatchLength.Choose(minutes);
        var run = new CompetitionRun(host, 0);
        var result = play(run);
        Console.Error.WriteLine($"{name}: {result}");
        return result;
    }
}
