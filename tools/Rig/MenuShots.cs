/*
 * Builds the recipes for the pictures of the splash and the menus. All yields them one by one, and
 * nearly all go through Menu, which wraps a shared preparation around an action that opens the
 * wanted window. Nothing touches the profile or loads a scene until a recipe's delegate is called
 * with a host.
 */
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Rig;

/// <summary>The splash, the home screen (fresh, in its tutorial, and unlocked), the top-left menu, settings, help and the dialogs.</summary>
public static class MenuShots
{
    private const int Settle = 45;

    public static IEnumerable<ShotRecipe> All()
    {
        yield return new ShotRecipe("splash", h => h.Scenes.LoadScene(FrontendScenes.SceneBoot), 30);
        yield return Menu("menu-tutorial", tutorial: false, unlocked: false, _ => { });
        yield return Menu("menu-home-locked", tutorial: true, unlocked: false, _ => { });
        yield return Menu("menu-home", tutorial: true, unlocked: true, _ => { });
        yield return Menu("menu-top-left", tutorial: true, unlocked: true, m => ((TopLeftMenu)m.topLeftMenu!).Open());
        yield return Menu("menu-settings", tutorial: true, unlocked: true, m => m.SettingsClicked());
        yield return Menu("menu-settings-de", tutorial: true, unlocked: true, m =>
        {
            // The language changes before the window opens, so the window is opened with German
            // already chosen.
            Loc.ChangeLanguage(SystemLanguage.German, false);
            m.SettingsClicked();
        });
        yield return Menu("menu-help", tutorial: true, unlocked: true, m => m.HelpClicked());
        yield return Menu("menu-help-sk", tutorial: true, unlocked: true, m =>
        {
            Loc.ChangeLanguage(SystemLanguage.Slovak, false);
            m.HelpClicked();
        });
        yield return Menu("menu-quit", tutorial: true, unlocked: true, m => m.ShowQuitConfirmWindow());
        yield return Menu("menu-profile", tutorial: true, unlocked: true, m => m.UserProfileClicked());
        yield return Menu("menu-help-popup", tutorial: true, unlocked: true, m =>
        {
            m.helpPopupWindow!.Show();
            m.helpPopupWindow.Setup(new Reader(), HelpWindowContext.Season);
        });
        yield return Menu("menu-practice-panel", tutorial: true, unlocked: true, m =>
        {
            m.PracticeSelectClicked(0, false, 0);
            ((PracticeSelect)m.practiceSelectWindow!).SetDesc("0.0");
        });
        yield return Menu("menu-rate", tutorial: true, unlocked: true, m =>
        {
            m.rateWindow!.Show();
            m.rateWindow.Setup(m);
        });
    }

    /// <summary>Reads the help pop-up and closes nothing.</summary>
    private sealed class Reader : IHelpWindowClient
    {
        public void DialogHelpPopupHideCallback()
        {
        }
    }

    /// <summary>
    /// With unlocked false nothing is written, so a locked picture relies on the profile the host
    /// already has.
    /// </summary>
    private static ShotRecipe Menu(string name, bool tutorial, bool unlocked, Action<MainMenu> then) => new(name, h =>
    {
        if (unlocked)
        {
            UnlockedProfile.Write();
        }

        // The tutorial parameter means that the tutorial is already completed, so menu-tutorial
        // passes false. The value is set after UnlockedProfile.Write, so it has the last word, and
        // before the scene loads, so the menu starts with it.
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, tutorial ? 1 : 0);
        h.Scenes.LoadScene(Core.SceneMainMenu);
        // Six steps of a sixtieth, a tenth of a second of game time without input, let the menu
        // come up. The action below needs MainMenu.Instance to be set by then.
        for (int i = 0; i < 6; i++)
        {
            h.Step(1f / 60f, default);
        }

        then(MainMenu.Instance!);
    }, Settle);
}
