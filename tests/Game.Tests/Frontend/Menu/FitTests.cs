/*
 * Opens the menu in a given language and window size, makes many of its screens visible together
 * and collects the texts that Ui.Misfits reports. Language and size are set before the menu opens,
 * so it starts up with both. The screens are enabled directly, without going through the menu's
 * navigation.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class FitTests
{
    /// <summary>Every text of the home screen, the top-left menu, settings, help and the dialogs fits, in each language and shape of window.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, 852, 480)]
    [InlineData(SystemLanguage.German, 852, 480)]
    [InlineData(SystemLanguage.German, 1024, 768)]
    [InlineData(SystemLanguage.Slovak, 1024, 768)]
    [InlineData(SystemLanguage.Spanish, 1280, 720)]
    public void MenuTextsFit(SystemLanguage language, int width, int height)
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        Loc.ChangeLanguage(language, false);
        game.Host.Screen.SetSize(width, height);
        var menu = game.OpenMenu();
        ((TopLeftMenu)menu.topLeftMenu!).ButtonsActive(true);
        ((TopLeftMenu)menu.topLeftMenu!).menuContainer!.Enabled = true;
        menu.settingsMenu!.Enabled = true;
        menu.helpMenu!.Enabled = true;
        foreach (GameWindow dialog in new GameWindow[] { menu.confirmWindow!, menu.helpPopupWindow!, menu.rateWindow! })
        {
            dialog.Show();
        }

        // Setup follows Show and fills the question with the season text, so the check measures
        // real wording.
        menu.confirmWindow!.Setup(menu, ConfirmWindowContext.Season);
        menu.helpPopupWindow!.seasonGroup!.Enabled = true;
        ((MainMenuButtonsWindow)menu.mainButtonsWindow!).modesButtons![0].SetState(true);
        ((MainMenuButtonsWindow)menu.mainButtonsWindow!).trophiesButton!.SetState(true);
        // The frames let the dialogs' show animations run on before anything is measured.
        game.Step(40);

        string title = TextStyle.Capitals(Loc.Get("settings_title", ""));
        // Finding the translated title on an active text guards against a pass where the settings
        // were not displayed.
        Assert.Contains(menu.settingsWindow!.GameObject.GetComponentsInChildren<Text>(), t => t.IsActiveAndEnabled && t.Value == title);

        var windows = new Transform[]
        {
            menu.mainButtonsWindow.Transform, menu.topLeftMenu.Transform, menu.settingsWindow!.Transform, menu.helpWindow!.Transform,
            menu.confirmWindow.Transform, menu.helpPopupWindow.Transform, menu.rateWindow!.Transform,
        };
        // Each misfit becomes its text and box size, so a failure names what to shorten or widen.
        var misfits = windows.SelectMany(w => Ui.Misfits(w)).Select(t => $"'{t.PlainText}' {t.RectTransform.Rect.Size}").ToList();
        Assert.Empty(misfits);
    }
}
