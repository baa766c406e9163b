/*
 * Drives the start of the game from the boot scene, and the first-run tutorial, through whole
 * frames of a MenuHost. The first test starts the game three times on one save folder, so a value
 * must have been saved to reach the next host. The second starts without the tutorial key and taps
 * through to the unlocked home screen.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class BootTests
{
    [Fact]
    public void AHeldPressLoadsTheMenuOnceAndEachStartIsCounted()
    {
        using var game = new MenuHost();
        game.Host.Scenes.LoadScene(FrontendScenes.SceneBoot);
        game.Step(3);
        Assert.NotNull(game.Host.Scenes.GetSceneByName(FrontendScenes.SplashSceneName));
        Assert.True(GameData.GetInt(Core.SessionsStartedSinceRate, out int sessions));
        Assert.Equal(1, sessions);

        int loads = 0;
        game.Hold(true);
        // The press stays down for all 40 frames. A menu counts as loaded when Instance changes to
        // another object within one step, so a second load from the same press would give 2.
        for (int i = 0; i < 40; i++)
        {
            var before = MainMenu.Instance;
            game.Step();
            if (MainMenu.Instance is { } now && !ReferenceEquals(now, before))
            {
                loads++;
            }
        }

        game.Hold(false);
        game.Step(3);
        Assert.Equal(1, loads);
        Assert.NotNull(game.Host.Scenes.GetSceneByBuildIndex(Core.SceneMainMenu));
        // The next host reads the folder while this one is still alive, so the count must be
        // written out first.
        Prefs.Save();

        // Started again: the count grows; altered, it starts over at 1.
        using (var again = new MenuHost(game.Folder))
        {
            again.Host.Scenes.LoadScene(FrontendScenes.SceneBoot);
            again.Step(3);
            Assert.True(GameData.GetInt(Core.SessionsStartedSinceRate, out sessions));
            Assert.Equal(2, sessions);
            // Writing through Prefs goes round GameData, so the next start rejects the 40 and
            // counts 1, not 41.
            Prefs.SetInt(Core.SessionsStartedSinceRate, 40);
            Prefs.Save();
        }

        using var tampered = new MenuHost(game.Folder);
        tampered.Host.Scenes.LoadScene(FrontendScenes.SceneBoot);
        tampered.Step(3);
        Assert.True(GameData.GetInt(Core.SessionsStartedSinceRate, out sessions));
        Assert.Equal(1, sessions);
    }

    [Fact]
    public void TwoTapsEndTheTutorialAndOnlyThenTheTopLeftMenuAndSettingsOpen()
    {
        using var game = new MenuHost();
        var menu = game.OpenMenu();
        var buttons = (MainMenuButtonsWindow)menu.mainButtonsWindow!;
        Assert.True(buttons._tutorialRunning);
        Assert.False(menu.topLeftMenuCanvas!.Enabled);

        menu.SettingsClicked();
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.False(menu.OnTopLeftMenuOpen());

        game.Tap();
        Assert.True(buttons._tutorialRunning);
        // The first tap only advances the tutorial to id 2; the second ends it and stores the key.
        Assert.Equal(2, buttons.id);
        game.Tap();
        Assert.False(buttons._tutorialRunning);
        Assert.Equal(1, Prefs.GetInt(MainMenuButtonsWindow.TutorialCompleteKey));
        Assert.True(menu.topLeftMenuCanvas.Enabled);

        menu.SettingsClicked();
        Assert.Equal(MenuContext.Settings, menu.CurrentContext);
        Assert.True(menu.settingsMenu!.Enabled);
    }
}
