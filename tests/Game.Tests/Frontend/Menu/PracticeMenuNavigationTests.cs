using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

/// <summary>The practice categories and the selection in the real menu scene, driven by clicks.</summary>
public sealed class PracticeMenuNavigationTests
{
    [Fact]
    public void TheSelectionLeadsBackToTheCategoriesAndAClaimIsSavedAtOnce()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        menu.PracticeMenuClicked(false);
        var categories = menu.practiceMenu!.GetComponent<PracticeMenu>()!;
        Assert.Same(menu, categories.mainMenu);

        categories.CategoryClicked(0);
        var select = (PracticeSelect)menu.practiceSelectWindow!;
        Assert.False(select.IsHidden);
        Assert.False(menu.practiceMenu.Enabled);

        var mouse = new MenuBot(game.Host);
        mouse.Seconds(0.5f);
        Assert.True(mouse.Click("pratcise_all_categories"));
        mouse.Seconds(0.5f);
        Assert.True(select.IsHidden);
        Assert.True(menu.practiceMenu.Enabled);
        Assert.Equal(MenuContext.Pratcise, menu.CurrentContext);

        // A claimable reward, claimed from the map: progress moves on and is on disk before anything else happens.
        Prefs.SetInt(PracticeProgress.RewardKey(0), 1);
        select.SetDesc("0.1");
        select.PlayClicked();
        Assert.Equal(2, Prefs.GetInt(PracticeProgress.RewardKey(0), 0));
        Assert.Equal(1, PracticeProgress.MaxFinished);
        var saved = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.Contains(saved, text => text.Contains(PracticeProgress.RewardKey(0), StringComparison.Ordinal));
    }
}
