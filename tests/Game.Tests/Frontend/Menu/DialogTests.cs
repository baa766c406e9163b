/*
 * Checks the confirm, help and rate pop-ups of an opened menu and what they report to their
 * clients. Each is shown, then set up with a client, answered, and stepped until its hide
 * animation ends. The answer arrives at once but the hide callback only after the animation, so
 * the checks come both before and after those frames. The last test lets the menu's own start-up
 * raise the rate question.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class DialogTests
{
    /// <summary>
    /// Counts every callback separately, so a test sees both a wrong call and a repeated one.
    /// </summary>
    private sealed class Client : IConfirmWindowClient, IHelpWindowClient, IRateWindowClient
    {
        public int Cancels;
        public int Confirms;
        public int Hides;
        public int HelpHides;
        public int RateHides;

        public void DialogCancel() => Cancels++;

        public void DialogConfirm() => Confirms++;

        public void DialogHideCallback() => Hides++;

        public void DialogHelpPopupHideCallback() => HelpHides++;

        public void DialogRatePopupHideCallback() => RateHides++;
    }

    private static MainMenu Menu(MenuHost game)
    {
        // The key must be set after the host exists and before the menu opens, or the tutorial
        // would run and hold the menu back.
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        return game.OpenMenu();
    }

    [Fact]
    public void AnAnswerReachesTheClientOnceAndYesDuringTheHideAfterNoDoesNothing()
    {
        using var game = new MenuHost();
        var dialog = Menu(game).confirmWindow!;
        var client = new Client();
        dialog.Show();
        dialog.Setup(client, ConfirmWindowContext.Season);
        game.Step(20);
        Assert.True(dialog.IsUp);
        Assert.Equal("NEW SEASON", dialog.title!.Value);

        dialog.Cancel(true);
        dialog.Confirm();
        // Cancel has reached the client, Confirm is ignored because the hide has begun, and the
        // hide itself is not yet reported.
        Assert.Equal((1, 0, 0), (client.Cancels, client.Confirms, client.Hides));
        game.Step(30);
        Assert.Equal(1, client.Hides);

        var yes = new Client();
        // An Unknown context leaves the earlier title in place, but the new client replaces the
        // old one, whose hide count stays at 1.
        dialog.Setup(yes, ConfirmWindowContext.Unknown);
        Assert.Equal("NEW SEASON", dialog.title.Value);
        dialog.Confirm();
        game.Step(30);
        Assert.Equal((0, 1, 1), (yes.Cancels, yes.Confirms, yes.Hides));
        Assert.Equal(1, client.Hides);
    }

    [Fact]
    public void TheHelpPopUpShowsItsPageAndTellsItsClientOnlyAfterHiding()
    {
        using var game = new MenuHost();
        var menu = Menu(game);
        var help = menu.helpPopupWindow!;
        var client = new Client();
        help.Show();
        help.Setup(client, HelpWindowContext.UserProfileTournament);
        Assert.True(help.userProfileGroup!.Enabled);
        Assert.False(help.seasonGroup!.Enabled);
        game.Step(20);

        // In a competition the back key closes only the pop-up.
        menu._currentContext = MenuContext.Season;
        game.Press(InputButtons.Back);
        Assert.False(help.IsUp);
        Assert.Equal(MenuContext.Season, menu.CurrentContext);
        // Press steps only two frames, so the pop-up is already going down but its hide is
        // unfinished.
        Assert.Equal(0, client.HelpHides);
        game.Step(30);
        Assert.Equal(1, client.HelpHides);
        Assert.False(help.userProfileGroup.Enabled);
    }

    [Fact]
    public void ARatingIsStoredTheThanksShowTwoSecondsAndTheClientHearsOnce()
    {
        using var game = new MenuHost();
        var rate = Menu(game).rateWindow!;
        var client = new Client();
        rate.Show();
        rate.Setup(client);
        Assert.All(rate.stars!, s => Assert.Equal(rate.greyColor, s.Color));
        rate.RateStar(3);
        Assert.True(GameData.GetInt(Core.RateDialogSubmittedKey, out int rating));
        Assert.Equal(3, rating);
        Assert.True(GameData.GetInt(Core.ShowRateDialogKey, out int show));
        Assert.Equal(0, show);
        // Rating 3 colours the stars up to index 2; index 3 is the fourth star and stays grey.
        Assert.Equal(Core.CareerColor, rate.stars![2].Color);
        Assert.Equal(rate.greyColor, rate.stars[3].Color);
        Assert.True(rate.thanksWindow!.ActiveSelf);
        // The thanks last two seconds: after 1.5 the window is still up, after 3 in total it has
        // hidden and called back once.
        game.Seconds(1.5f);
        Assert.True(rate.IsUp);
        Assert.Equal(0, client.RateHides);
        game.Seconds(1.5f);
        Assert.False(rate.IsUp);
        Assert.Equal(1, client.RateHides);

        rate.Setup(client);
        Assert.All(rate.stars, s => Assert.Equal(rate.greyColor, s.Color));
    }

    [Fact]
    public void TheRateQuestionHoldsTheStartUpUntilItHasHidden()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        // The stored flag asks for the rate question, and the quick match is the mode the start-up
        // should open afterwards.
        GameData.SetInt(Core.ShowRateDialogKey, 1);
        GameInfo.Instance.SetQuickMatchGame(TeamType.Nation);
        var menu = game.OpenMenu();
        game.Step(10);
        Assert.True(menu._waitForRateDialog);
        Assert.True(menu.rateWindow!.IsUp);
        Assert.Equal(MenuContext.None, menu.CurrentContext);

        game.Press(InputButtons.Back);
        game.Step(30);
        Assert.False(menu._waitForRateDialog);
        Assert.True(menu.rateWindow.IsHidden);
        // Start-up resumes only after the hide, and then goes on to the quick match.
        Assert.Equal(MenuContext.QuickMatch, menu.CurrentContext);
        Assert.True(GameData.GetInt(Core.SessionsStartedSinceRate, out int sessions));
        Assert.Equal(0, sessions);
    }
}
