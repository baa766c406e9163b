/*
 * Drives the real menu scene between the practice categories and the selection window they open,
 * partly by simulated clicks and partly by calling the menu's handlers directly. Each test stores
 * the tutorial as complete before opening the menu, enters practice from there and then checks
 * which of the two windows is showing. The second test goes on to claim a reward and looks for it
 * in the save folder.
 */
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

/// <summary>The practice categories and the selection in the real menu scene, driven by clicks.</summary>
public sealed class PracticeMenuNavigationTests
{
    [Fact]
    public void WithItsPanelOpenTheSelectionsOwnButtonsStayInReach()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        menu.PracticeMenuClicked(false);
        var mouse = new MenuBot(game.Host);
        mouse.Seconds(0.5f);
        Assert.True(mouse.Click(menu.practiceMenu!.GetComponent<PracticeMenu>()!.buttons![0]));
        mouse.Seconds(0.5f);
        var select = (PracticeSelect)menu.practiceSelectWindow!;
        Assert.True(mouse.Click(select.allCells![0].RectTransform));
        mouse.Seconds(0.5f);
        Assert.True(select.DescriptionIsOpen);

        // The details button and the panel's own play button, both reachable, and the way back to the categories.
        var panelPlay = select.descriptionWindow!.GameObject.GetComponentsInChildren<Button>().Single();
        Assert.True(mouse.CanClick(panelPlay));
        // The panel's play button is ruled out by reference, because the details button is
        // recognised only by its label key and the panel's own button must not satisfy the search.
        Assert.Contains(mouse.ReachableButtons(), b => b != panelPlay && b.GameObject.GetComponentsInChildren<LocText>().Any(t => t.key == "pratcise_play"));
        Assert.True(mouse.Click("pratcise_all_categories"));
        mouse.Seconds(0.5f);
        Assert.True(select.IsHidden);
        Assert.True(menu.practiceMenu.Enabled);
    }

    [Fact]
    public void TheSelectionLeadsBackToTheCategoriesAndAClaimIsSavedAtOnce()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        menu.PracticeMenuClicked(false);
        var categories = menu.practiceMenu!.GetComponent<PracticeMenu>()!;
        Assert.Same(menu, categories.mainMenu);

        // The handler is called directly and no frame is stepped, so the change of windows must
        // already be complete when the call returns.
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

        // A claimable reward, claimed from the map: it is on disk before anything else happens, and no practice is done by it.
        Prefs.SetInt(PracticeProgress.RewardKey(0), 1);
        select.SetDesc("0.1");
        select.PlayClicked();
        Assert.Equal(2, Prefs.GetInt(PracticeProgress.RewardKey(0), 0));
        Assert.Equal(0, PracticeProgress.MaxFinished);
        // The files themselves are read because Prefs would answer from the running game even if
        // nothing had been written. The query is lazy, so the reading happens inside the assertion
        // below.
        var saved = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.Contains(saved, text => text.Contains(PracticeProgress.RewardKey(0), StringComparison.Ordinal));
    }
}
