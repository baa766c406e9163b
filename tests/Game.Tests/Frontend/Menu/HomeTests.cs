/*
 * Checks the home screen's windows, its locked mode buttons and the screen that the menu chooses
 * at start-up. The tests prepare Prefs, GameData and GameInfo after creating a host and before
 * opening the menu, because start-up reads them. Animated changes are then stepped to their end,
 * often with a second call in between to show that it has no further effect.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class HomeTests
{
    private static MainMenu Menu(MenuHost game)
    {
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        return game.OpenMenu();
    }

    /// <summary>
    /// Career node for the trophy that Progress adds when the database lacks the last one.
    /// </summary>
    private const int LastNode = 900;

    /// <summary>A career progress with the node of the last trophy completed, or open only.</summary>
    private static CareerProgress Progress(bool careerDone)
    {
        // The trophy table is shared between calls, so the check keeps a second call from adding
        // the trophy twice.
        if (Database.Trophies.GetTrophyById(Core.LastTrophyId) is null)
        {
            Database.Trophies.trophies = Database.Trophies.trophies.Append(new TrophyDefinition { id = Core.LastTrophyId, careerId = LastNode }).ToArray();
        }

        var p = new CareerProgress();
        // The node id comes from the trophy itself, so this works for a trophy already present as
        // well as for the added one.
        p.SetProgress(Database.Trophies.GetTrophyById(Core.LastTrophyId)!.CareerId, new CareerProgressNode { Open = true, Completed = careerDone });
        return p;
    }

    [Fact]
    public void AWindowClosesAndOpensOnceEachWayAndTheVeilClosesItsWindow()
    {
        using var game = new MenuHost();
        var menu = Menu(game);
        var w = menu.mainButtonsWindow!;
        w.Close();
        Assert.True(w.IsAnimating);
        // A second Close during the animation must neither restart nor reverse it.
        w.Close();
        game.Step(30);
        Assert.True(w.Closed);
        Assert.False(w.IsAnimating);
        w.Open();
        game.Step(30);
        Assert.False(w.Closed);
        // Opening a window that is already open starts no animation.
        w.Open();
        Assert.False(w.IsAnimating);

        var top = (TopLeftMenu)menu.topLeftMenu!;
        Assert.True(top.Closed);
        top.Open();
        game.Step(30);
        Assert.True(top.inputBlocker!.Enabled);
        var veil = top.inputBlocker.GetComponent<InputBlocker>()!;
        veil.OnPointerClick(null!);
        Assert.True(top.IsAnimating);
        veil.OnPointerClick(null!);
        game.Step(30);
        Assert.True(top.Closed);
        Assert.False(top.inputBlocker.Enabled);
        Assert.False(top.menuContainer!.Enabled);
        // Opening the top-left menu closes the home window, so closing it must bring the home
        // window back.
        Assert.False(w.Closed);
    }

    [Fact]
    public void LockedModesOnlyShakeAndTheCompletedCareerUnlocksThemOnce()
    {
        using var game = new MenuHost();
        var menu = Menu(game);
        var home = (MainMenuButtonsWindow)menu.mainButtonsWindow!;
        home.Setup(Progress(careerDone: false));
        home.Show();
        var quick = home.modesButtons![0];
        Assert.False(quick.GetComponent<Button>()!.Interactable);
        Assert.Contains(Text("menu_unlock_param"), quick.lockedText!.Value);
        Assert.False(home.trophiesButton!.GetComponent<Button>()!.Interactable);
        // The trophies button has its own lock, level 2, apart from the career lock on the modes.
        Assert.Contains("2", home.trophiesButton.lockedText!.Value);

        game.Click(quick.RectTransform);
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.Equal(Animator.StringToHash("locked"), quick.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).ShortNameHash);

        // The last trophy claimed: the next show plays the unlock once, and entry waits for its end.
        home.Setup(Progress(careerDone: true));
        // 1 marks the unlock as pending; Show plays it and stores 2, so the later Show blocks
        // nothing.
        Prefs.SetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 1);
        home.Show();
        Assert.Equal(2, Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey));
        Assert.True(menu.BlockButtons);
        menu.QuickMatchClicked(true);
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        game.Seconds(1.6f);
        Assert.False(menu.BlockButtons);
        Assert.True(quick.GetComponent<Button>()!.Interactable);
        home.Show();
        Assert.False(menu.BlockButtons);
        game.Click(quick.RectTransform);
        Assert.Equal(MenuContext.QuickMatch, menu.CurrentContext);
    }

    [Fact]
    public void TheStartRoutesToTheModePlayedLastOrLeavesPendingScreensAsTheyAre()
    {
        // Each case gets its own host and temporary folder, so no stored key leaks into the next.
        using (var game = new MenuHost())
        {
            Prefs.SetInt(Core.FinishedKey, Core.TypeSeason);
            Prefs.SetInt(Core.RewardKey, 0);
            var menu = Menu(game);
            // With no reward waiting, the finished mark is cleared and the menu stays at home.
            Assert.Equal(0, Prefs.GetInt(Core.FinishedKey));
            Assert.Equal(MenuContext.None, menu.CurrentContext);
        }

        using (var game = new MenuHost())
        {
            Prefs.SetInt(Core.RewardKey, Core.TypeTournament);
            var menu = Menu(game);
            // A pending reward keeps its stored value, and no reward screen is started.
            Assert.Equal(Core.TypeTournament, Prefs.GetInt(Core.RewardKey));
            Assert.False(menu._rewardScreenIsRunning);
        }

        using (var game = new MenuHost())
        {
            GameData.SetInt(Core.SelectedSeasonTeamIDKey, 5);
            GameInfo.Instance.SetSeasonGame(1);
            var menu = Menu(game);
            // Team 5 has no season progress behind it, so the menu selects 0 but leaves the stored
            // 5 alone; a damaged save file stores 0 instead.
            Assert.Equal(0, menu.SelectedSeasonTeamID);
            Assert.True(GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int kept));
            Assert.Equal(5, kept);
            Assert.Equal(MenuContext.Season, menu.CurrentContext);
        }
    }

    private static string Text(string key) => Quorvin.Kelvanor.Translations.Loc.Get(key, "?");
}
