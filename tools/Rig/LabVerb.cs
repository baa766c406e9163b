using System.Text.Json.Nodes;
using Kelvanor.Engine;

namespace Kelvanor.Rig;

/// <summary>Steps a development scene without a window and reports what it did.</summary>
public static class LabVerb
{
    public static JsonObject Run(RigArgs args)
    {
        string name = args.Positionals.FirstOrDefault() ?? throw new RigFailure("lab needs a scene name");
        using var host = new Host(new HostOptions { Seed = args.Int("seed", 1), DataDirectory = TempProfile.GameData, ThrowOnError = false });
        Kelvanor.Game.KelvanorGame.Install(host);
        int index = host.Scenes.IndexOf(name);
        if (index < 0)
        {
            throw new RigFailure($"no scene is named '{name}'");
        }

        host.Scenes.LoadScene(index);
        int frames = args.Int("frames", 300);
        for (int i = 0; i < frames; i++)
        {
            host.Step(1f / 60f, default);
        }

        return new JsonObject { ["scene"] = name, ["frames"] = frames, ["errors"] = host.ErrorCount };
    }
}
