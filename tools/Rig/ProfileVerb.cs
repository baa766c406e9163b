using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>
/// Writes a profile with the career completed, every trophy claimed and the top level reached, so that
/// quick match, season and cup are open: try the other modes by hand with XDG_DATA_HOME=DIR.
/// </summary>
public static class ProfileVerb
{
    /// <summary>The career team the profile plays with.</summary>
    public const int CareerTeamId = 2;

    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("profile needs a folder");
        string data = Path.Combine(Path.GetFullPath(dir), "Kelvanor");
        Directory.CreateDirectory(data);
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = data, ThrowOnError = true });
        Kelvanor.Game.KelvanorGame.Install(host);
        host.Step(1f / 60f, default);
        Write();
        return new JsonObject { ["path"] = data, ["errors"] = host.ErrorCount };
    }

    /// <summary>Fills the current game's data folder; runs inside a host.</summary>
    public static void Write()
    {
        var progress = new CareerProgress();
        foreach (var node in Database.Career.AllCareerData)
        {
            progress.SetProgress(node.Id, new CareerProgressNode { Open = true, Completed = true, Seen = true });
        }

        progress.SaveProgress();

        var levels = Resources.Load<LevelingSettings>(Leveling.SettingsPath);
        int xp = levels is null ? 0 : levels.Levels.Max(l => l.XpNeeded);
        GameData.SetInt(Core.LevelUpXPCurrent, xp);
        GameData.SetInt(Core.LevelUpXPClaimed, xp);
        GameData.SetInt(Core.SelectedCareerTeamIDKey, CareerTeamId);
        int lastPractice = Database.Pratcises.GetPratcises().Where(p => p is not null).Select(p => p.Id).DefaultIfEmpty(0).Max();
        GameData.SetInt(Core.MaxFinishedPracticeIDKey, lastPractice);
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        Prefs.SetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 2);
        Prefs.SetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 2);
        Prefs.Save();
    }
}
