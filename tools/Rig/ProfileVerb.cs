using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// Writes a profile with the career completed, every trophy claimed and the top level reached, so that
/// quick match, season and cup are open: try the other modes by hand with XDG_DATA_HOME set to the
/// absolute DIR that the last line names.
/// </summary>
public static class ProfileVerb
{
    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("profile needs a folder");
        string home = Path.GetFullPath(dir);
        string data = Path.Combine(home, "Kelvanor");
        Directory.CreateDirectory(data);
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = data, ThrowOnError = true });
        Kelvanor.Game.KelvanorGame.Install(host);
        host.Step(1f / 60f, default);
        UnlockedProfile.Write();
        // The game reads XDG_DATA_HOME only as an absolute path and adds its own folder to it, so the
        // value to start it with is the absolute DIR, not the data folder itself.
        return new JsonObject { ["path"] = data, ["xdgDataHome"] = home, ["errors"] = host.ErrorCount };
    }
}
