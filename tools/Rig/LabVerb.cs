using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Game.Lab;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Steps a development scene (or, with the name "all", every one in a fresh game each) without a window
/// and reports what it did. A match that a scene opens gets the bot's taps, so it gets past its line-up.
/// </summary>
public static class LabVerb
{
    public const string All = "all";

    public static JsonObject Run(RigArgs args)
    {
        string name = args.Positionals.FirstOrDefault() ?? throw new RigFailure("lab needs a scene name, or " + All);
        int frames = args.Int("frames", 300);
        int seed = args.Int("seed", 1);
        if (name != All)
        {
            return Step(name, frames, seed);
        }

        var scenes = new JsonArray();
        int errors = 0;
        foreach (var (scene, _) in DevScenes.All)
        {
            var result = Step(scene, frames, seed);
            errors += result["errors"]!.GetValue<int>();
            scenes.Add(result);
        }

        return new JsonObject { ["scenes"] = scenes, ["frames"] = frames, ["errors"] = errors };
    }

    private static JsonObject Step(string name, int frames, int seed)
    {
        using var host = new Host(new HostOptions { Seed = seed, DataDirectory = Path.Combine(TempProfile.GameData, name), ThrowOnError = false });
        Kelvanor.Game.KelvanorGame.Install(host);
        int index = host.Scenes.IndexOf(name);
        if (index < 0)
        {
            throw new RigFailure($"no scene is named '{name}'");
        }

        host.Scenes.LoadScene(index);
        var bot = new MatchBot(MatchUser.Computer);
        for (int i = 0; i < frames; i++)
        {
            host.Step(MatchRun.Frame, bot.Input(global::Game.Instance, i));
        }

        return new JsonObject { ["scene"] = name, ["frames"] = frames, ["errors"] = host.ErrorCount };
    }
}
