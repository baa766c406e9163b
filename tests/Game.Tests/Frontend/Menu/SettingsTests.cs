/*
 * Checks the settings window through the handlers its buttons use, comparing the window's texts,
 * the stored preferences and the live sound and language state. Open prepares each case, and the
 * restart test starts a second host on the first one's folder to see what was saved.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class SettingsTests
{
    private static Settings Open(MenuHost game)
    {
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        menu.SettingsClicked();
        return (Settings)menu.settingsWindow!;
    }

    /// <summary>
    /// The lengths are 2, 4 and 6 at indexes 0 to 2, and stepping wraps at both ends. A stored 9 is
    /// clamped to 2, so next wraps to 2 and previous gives 4; a stored -5 is clamped to 0, so next
    /// gives 4 and previous wraps to 6.
    /// </summary>
    [Theory]
    [InlineData(0, "4", "6")]
    [InlineData(2, "2", "4")]
    [InlineData(9, "2", "4")]
    [InlineData(-5, "4", "6")]
    public void MatchLengthsCycleFromAClampedValue(int stored, string next, string previous)
    {
        using var game = new MenuHost();
        Prefs.SetInt(Core.GameTimeKey, stored);
        var settings = Open(game);
        settings.NextGameTime();
        Assert.StartsWith(next + " ", settings.gameTimeText!.Value);
        // The step forward changed the index, so it is put back. The open window has to read it
        // anew: stepping back from its own last position would give 2 for a stored 0, not 6.
        Prefs.SetInt(Core.GameTimeKey, stored);
        settings.PrevGameTime();
        Assert.StartsWith(previous + " ", settings.gameTimeText.Value);
    }

    [Fact]
    public void EachSettingTakesEffectAndSurvivesARestart()
    {
        using var game = new MenuHost();
        var settings = Open(game);
        game.Step(2);
        Assert.True(settings.audioSource!.IsPlaying);

        settings.ToggleMusic();
        Assert.False(settings.audioSource.IsPlaying);
        settings.ToggleSound();
        Assert.False(global::Game.Sounds);
        settings.LeftHandSetting();
        settings.NextGameTime();
        string before = Loc.CurrentLanguageLabel;
        settings.NextLang();
        Assert.NotEqual(before, Loc.CurrentLanguageLabel);
        Assert.Equal(Loc.Get("label_left", ""), settings.leftHandText!.Value);
        Assert.Equal(Loc.Get("label_off", ""), settings.musicText!.Value);
        string label = Loc.CurrentLanguageLabel;

        using var again = new MenuHost(game.Folder);
        var restarted = Open(again);
        again.Step(2);
        Assert.Equal(label, Loc.CurrentLanguageLabel);
        Assert.False(restarted.audioSource!.IsPlaying);
        Assert.False(global::Game.Sounds);
        Assert.Equal(1, Prefs.GetInt(Settings.LeftHandControlsKey));
        Assert.Equal(1, Prefs.GetInt(Core.GameTimeKey));
        Assert.Equal(Loc.Get("label_off", ""), restarted.soundsText!.Value);

        // Silence alone could also mean a source that cannot play, so music is switched on again
        // to show that the saved setting held it back.
        restarted.ToggleMusic();
        Assert.True(restarted.audioSource.IsPlaying);
    }

    [Fact]
    public void AnUnknownLanguageStepsToTheFirstOrTheLast()
    {
        using var game = new MenuHost();
        var settings = Open(game);
        var labels = LocalizationManager.GetManager(false)!.Localizations.Select(l => l!.LanguageLabel).ToList();
        // No localization carries this label, so the current position is not found and the step
        // falls to an end of the list. It is set again below because the first step lands on a
        // real language.
        settings._langLabel = "none";
        settings.NextLang();
        Assert.Equal(labels[0], Loc.CurrentLanguageLabel);
        settings._langLabel = "none";
        settings.PrevLang();
        Assert.Equal(labels[^1], Loc.CurrentLanguageLabel);
    }
}
