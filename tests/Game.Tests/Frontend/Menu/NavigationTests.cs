using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class NavigationTests
{
    private static MainMenu Menu(MenuHost game)
    {
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        return game.OpenMenu();
    }

    [Fact]
    public void EscapeWalksBackToTheQuitQuestionAndSettingsReturnWhereTheyWereOpened()
    {
        using var game = new MenuHost();
        var menu = Menu(game);

        // The top-left menu takes the key alone while it is down.
        ((TopLeftMenu)menu.topLeftMenu!).Open();
        game.Step(30);
        Assert.False(menu.topLeftMenu.Closed);
        Assert.True(menu.mainButtonsWindow!.Closed);
        game.Press(InputButtons.Back);
        game.Step(30);
        Assert.True(menu.topLeftMenu.Closed);
        Assert.False(menu.mainButtonsWindow.Closed);
        Assert.False(menu.confirmWindow!.IsUp);

        // Home: the first press asks to quit, the second takes the question back, the third asks again.
        game.Press(InputButtons.Back);
        Assert.True(menu.confirmWindow.IsUp);
        game.Press(InputButtons.Back);
        Assert.False(menu.confirmWindow.IsUp);
        game.Step(30);
        Assert.True(menu.confirmWindow.IsHidden);
        Assert.False(game.Host.QuitRequested);

        // Settings from the quick match come back to it; from the season, to the home screen.
        menu.QuickMatchClicked(false);
        Assert.Equal(1, Prefs.GetInt(admobManager.InterKey));
        menu.SettingsClicked();
        Assert.Equal(MenuContext.Settings, menu.CurrentContext);
        Assert.True(menu.quickMatchWindow is null || menu.quickMatchWindow.IsHidden);
        game.Press(InputButtons.Back);
        Assert.Equal(MenuContext.QuickMatch, menu.CurrentContext);

        menu.BackClicked();
        menu.SeasonClicked(false);
        Assert.Equal(MenuContext.Season, menu.CurrentContext);
        menu.SettingsClicked();
        menu.SettingsBackClicked();
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.False(menu.mainButtonsWindow.IsHidden);

        // The practice categories sit in the career's context; the back key leaves them for home.
        menu.PracticeMenuClicked(false);
        Assert.Equal(MenuContext.Pratcise, menu.CurrentContext);
        Assert.True(menu.practiceMenu is null || menu.practiceMenu.Enabled);
        game.Press(InputButtons.Back);
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.False(menu.mainButtonsWindow.IsHidden);

        // Help goes back home, and home asks to quit; yes quits.
        menu.HelpClicked();
        Assert.True(menu.helpMenu!.Enabled);
        game.Press(InputButtons.Back);
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.False(menu.helpMenu.Enabled);
        game.Press(InputButtons.Back);
        menu.confirmWindow.Confirm();
        Assert.True(game.Host.QuitRequested);
    }

    [Fact]
    public void EntryPointsWaitWhileAButtonUnlocksButStillAskForAnAdvert()
    {
        using var game = new MenuHost();
        var menu = Menu(game);
        menu.BlockButtons = true;
        menu.QuickMatchClicked(true);
        menu.SeasonClicked(true);
        menu.TournamentClicked(true);
        menu.PratciseClicked(true);
        menu.TrophiesClicked();
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        Assert.Equal(1, Prefs.GetInt(admobManager.InterKey));
        Assert.False(menu.mainButtonsWindow!.IsHidden);

        // A trophy room that finishes loading during the unlock is not shown, and the next press may open it.
        menu._trophyRoomIsRunning = true;
        menu.ShowTrophyRoom(true);
        Assert.False(menu._trophyRoomIsRunning);
        menu.BlockButtons = false;
        menu.PratciseClicked(false);
        Assert.Equal(MenuContext.Pratcise, menu.CurrentContext);
        Assert.False(menu.topLeftMenu is TopLeftMenu t && t.homeButton!.ActiveSelf);
    }

    [Fact]
    public void TheUsersTeamIsSwappedAmongTheFirstWhenTheShuffleLeftItOut()
    {
        using var game = new MenuHost();
        var clubs = Database.Teams.GetTeamsByType(TeamType.Club).ToArray();
        Assert.True(clubs.Length > 12);
        int mine = clubs[12].ID;
        int first = clubs[0].ID;
        MainMenu.PutAmongFirst(clubs, mine, MainMenu.SeasonMaxTeams);
        Assert.Equal(mine, clubs[0].ID);
        Assert.Equal(first, clubs[12].ID);

        int inside = clubs[5].ID;
        MainMenu.PutAmongFirst(clubs, inside, MainMenu.SeasonMaxTeams);
        Assert.Equal(inside, clubs[5].ID);
    }
}
