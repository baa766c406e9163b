using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Harness;

/// <summary>
/// A profile with the career completed, every trophy claimed and the top level reached, so that quick
/// match, season and cup are open. Written into the current game's data folder.
/// </summary>
public static class UnlockedProfile
{
    /// <summary>The career team the profile plays with.</summary>
    public const int CareerTeamId = 2;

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
