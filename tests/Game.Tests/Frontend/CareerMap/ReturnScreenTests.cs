/*
 * Follows the screens that cover or replace the career map, and checks that control returns to the
 * right window afterwards. Most cases start by storing progress or experience and opening the
 * menu, which then raises the screen by itself or after a click. The back key gets special
 * attention, because a key press meant for the top screen must not reach the menu beneath and open
 * its confirm window. Waits matter throughout: reveals and closings run over simulated time, and
 * input means something different before and after they end.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.CareerMap;

/// <summary>The screens the menu routes to: level-up, the trophy room with its claims, and the end of a competition.</summary>
public class ReturnScreenTests
{
    [Theory]
    [InlineData(2, 2f, false)]
    [InlineData(5, 1f, true)]
    public void TheLevelUpShowsTheRewardOfTheNewLevelLevelTwoLargeAndBare(int level, float iconScale, bool circle)
    {
        using var game = new MenuHost();
        var settings = Resources.Load<LevelingSettings>(Leveling.SettingsPath)!;
        // For level 5 this is the sum of the first four needs. One point is left unclaimed, so the
        // screen appears for exactly that level.
        int xp = settings.Levels.Take(level - 1).Sum(l => l.XpNeeded);
        CareerMapTests.OpenMap(game, new[] { 1, 2 }, new[] { 3 }, () =>
        {
            GameData.SetInt(Core.LevelUpXPCurrent, xp);
            GameData.SetInt(Core.LevelUpXPClaimed, xp - 1);
        });
        var up = EngineObject.FindObjectsOfType<LevelUp>().Single();
        Assert.True(up.rewardObj!.ActiveSelf);
        Assert.Equal(iconScale, up.icon!.Transform.LocalScale.X);
        Assert.Equal(circle, up.circle!.Enabled);
        // The reward text must run over more than one line.
        Assert.Contains("\n", up.rewardText!.Value);

        // The shield swaps to the new level during the show.
        game.Seconds(1.5f);
        Assert.Same(settings.GetSprite(level), up.levelSprite!.Sprite);
    }

    [Theory]
    [InlineData(45, new[] { 1, 2, 3, 44, 4 })]
    [InlineData(53, null)]
    public void TheBackKeyOnTheRewardScreenIsItsTapAndLeavesTheMapToTheScreensHandBack(int node, int[]? done)
    {
        using var game = new MenuHost();
        // Attribute arguments must be constants, so the long list for node 53 is passed as null
        // and built here from the career data.
        done ??= Database.Career.AllCareerData.Where(d => d.Id < 56 && d.Id != 53).Select(d => d.Id).ToArray();
        var career = CareerMapTests.OpenMap(game, done, new[] { node });
        var menu = career.mainMenu!;
        var rect = (RectTransform)career.GetNodeById(node)!.Transform;
        // The node is brought into view first, as a click outside the visible map would miss it.
        career.SetScrolling(rect, true);
        game.Seconds(0.5f);
        game.Click(rect);
        game.Seconds(0.4f);
        game.Click(career.descriptionWindow!.playButton!.RectTransform);
        game.Step(6);
        var screen = EngineObject.FindObjectsOfType<RewardScreen>().Single();

        // During the reveal the key is nobody's; once the tap is awaited it is the tap.
        game.Press(InputButtons.Back);
        Assert.False(screen.IsHidden);
        game.Seconds(2.5f);
        game.Press(InputButtons.Back);
        // The rotation starts only when the tap is accepted, so it proves that the second key
        // press took the tap's place.
        Assert.True(screen.trophyEffects!.rotationActive);
        game.Seconds(3f);

        Assert.Empty(EngineObject.FindObjectsOfType<RewardScreen>());
        // Neither key press may leak through: no confirm window opens, and the home buttons stay
        // hidden behind the map or the finished window.
        Assert.False(menu.confirmWindow!.IsUp);
        Assert.True(menu.mainButtonsWindow!.IsHidden);
        Assert.Equal(CareerNodeState.Complete, career.GetNodeById(node)!.State);
        Assert.False(career.GetNodeById(node)!.exclamationPoint!.ActiveSelf);
        if (node == 53)
        {
            // The career is complete: its window is up, and the key does not skip it either.
            var finished = menu.cupFinishedWindow!;
            Assert.False(finished.IsHidden);
            game.Press(InputButtons.Back);
            Assert.False(finished.IsHidden);
            Assert.False(menu.confirmWindow.IsUp);
        }
        else
        {
            Assert.False(career.IsHidden);
        }
    }

    [Fact]
    public void TheBackKeyOnTheLevelUpScreenOpensNoQuitDialogBeneathIt()
    {
        using var game = new MenuHost();
        var settings = Resources.Load<LevelingSettings>(Leveling.SettingsPath)!;
        int xp = settings.Levels.Take(2).Sum(l => l.XpNeeded);
        // OpenMap is not used here because it would go on to the map; this test needs the level-up
        // as it appears when the menu itself opens.
        game.Step();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        GameData.SetInt(Core.LevelUpXPCurrent, xp);
        GameData.SetInt(Core.LevelUpXPClaimed, xp - 1);

        // As the game starts after a level that raised the player's level.
        var menu = game.OpenMenu();
        game.Seconds(0.5f);
        var up = EngineObject.FindObjectsOfType<LevelUp>().Single();
        Assert.False(up.IsHidden);

        game.Press(InputButtons.Back);
        game.Seconds(1f);
        // The key neither closes the screen nor opens a dialog under it. Only the screen's one
        // button leads on, to the practice window.
        Assert.False(up.IsHidden);
        Assert.False(menu.confirmWindow!.IsUp);

        game.Click(up.GameObject.GetComponentsInChildren<Button>().Single().RectTransform);
        game.Seconds(1f);
        Assert.False(menu.practiceWindow!.IsHidden);
        Assert.False(menu.confirmWindow.IsUp);
    }

    [Fact]
    public void TheTrophyRoomScrollsToAWonTrophyWhoseClaimLightsItSavesItAndSpinsIt()
    {
        using var game = new MenuHost();
        // Completing the ids below 49 includes node 48, which belongs to the second trophy, but
        // not the node of the third.
        var done = Database.Career.AllCareerData.Where(d => d.Id < 49).Select(d => d.Id).ToArray();
        var menu = CareerMapTests.OpenMap(game, done, Array.Empty<int>(), () => Prefs.SetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey, 2)).mainMenu!;

        // Trophies 1 and 2 are won; the first is claimed already, the second waits.
        var p = new CareerProgress();
        p.LoadProgress();
        p.GetProgressById(48, out var waiting);
        // OpenMap marks completed nodes as seen, and a seen trophy counts as claimed. Clearing
        // Seen for 48 makes the second trophy wait for its claim.
        waiting!.Seen = false;
        p.SaveProgress();
        // The menu holds its own copy of the progress and would go on treating 48 as claimed
        // without this reload.
        menu._careerProgress!.LoadProgress();
        menu.BackClicked();
        game.Seconds(0.5f);
        menu.TrophiesClicked();
        game.Seconds(1f);

        var room = EngineObject.FindObjectsOfType<Trophies2>().Single();
        Assert.Equal(9, room.trophies.Count);
        // The scrolled width is a fixed slack plus one padding step for each of the nine trophies.
        Assert.Equal(Trophies2.ContentSlack + room.padding * 9, room.contents!.Rect.Width, 1);
        Assert.True(room.scrollRect!.Enabled);
        var second = room.trophies[1];
        Assert.Same(second, room._nextCompleteTrophy);
        Assert.False(second.IsCompleted);
        // An unclaimed trophy is dark, with red at 0; claiming it raises the value to
        // completedColorValue.
        Assert.Equal(0f, second.material!.SharedMaterial!.Color.R);
        Assert.True(room.trophies[0].IsCompleted);
        // The third trophy is not won, so it has nothing to claim.
        Assert.Null(room.trophies[2].claimButton);

        var claim = second.claimButton!;
        // The position is worked out once, so that both clicks hit the same spot even while the
        // button is going away.
        var at = CareerRun.ScreenCentre(claim.RectTransform, game.Host.Screen.Height);
        var mouse = new MenuBot(game.Host);
        mouse.ClickAt(at);
        // The first click disables the button immediately, so the second cannot claim the trophy
        // again.
        Assert.False(claim.Interactable);
        mouse.ClickAt(at);
        game.Seconds(0.5f);
        Assert.True(second.IsCompleted);
        Assert.Equal(second.completedColorValue, second.material!.SharedMaterial!.Color.R, 3);
        Assert.Null(second.claimButton);
        var saved = new CareerProgress();
        Assert.True(saved.LoadProgress() && saved.GetProgressById(48, out var seen) && seen!.Seen);

        float y = second.trophyTransform!.LocalEulerAngles.Y;
        game.Seconds(1f);
        // The trophy turns by about 10 degrees a second. The plain subtraction holds only while
        // the angle does not pass 360 within that second.
        Assert.InRange(second.trophyTransform.LocalEulerAngles.Y - y, 9f, 11f);
    }

    [Fact]
    public void TheEndOfACompetitionNamesThePlaceOrTheChampionAndAnUnknownCodeEndsAtOnce()
    {
        using var game = new MenuHost();
        var menu = game.OpenMenu();
        var w = (CupFinished)menu.cupFinishedWindow!;
        var clubs = Database.Teams.GetTeamsByType(TeamType.Club).Take(10).ToList();
        GameData.SetInt(Core.SelectedSeasonTeamIDKey, clubs[4].ID);
        var season = new SeasonProgress();
        season.Create(10, clubs, clubs[4].ID);
        menu._seasonProgress = season;

        Assert.True(w.SetTexts(Core.TypeSeason));
        // No match has been played, so the club at index 4 of the list stands fifth.
        Assert.Equal("5.", w.position!.Value);
        Assert.True(w.affix!.Enabled);

        // The season is unchanged and only the stored team id differs: SetTexts reads that id on
        // each call, and the leader gets the champion's text in place of a number.
        GameData.SetInt(Core.SelectedSeasonTeamIDKey, clubs[0].ID);
        Assert.True(w.SetTexts(Core.TypeSeason));
        Assert.False(w.position.Enabled);
        Assert.Equal(Quorvin.Kelvanor.Translations.Loc.Get("season_won", ""), w.finalPos!.Value);

        Assert.True(w.SetTexts(Core.TypePratcise));
        Assert.Equal(TextStyle.Capitals(Quorvin.Kelvanor.Translations.Loc.Get("career_complete", "")), w.title!.Value);

        menu._tournamentProgress = null;
        // SetTexts returns false when there is nothing to show, be it a missing tournament or the
        // unknown code 2.
        Assert.False(w.SetTexts(Core.TypeTournament));
        Assert.False(w.SetTexts(2));

        MainMenu.ShowWindow(w);
        // With an unknown code the window hides within the call, without a frame passing. With a
        // known one it stays until Continue and then takes time to close.
        w.OpenWindow(2);
        Assert.True(w.IsHidden);
        MainMenu.ShowWindow(w);
        w.OpenWindow(Core.TypePratcise);
        w.ContinueClicked();
        Assert.Equal(1, Prefs.GetInt(admobManager.InterKey, 0));
        game.Seconds(0.6f);
        Assert.True(w.IsHidden);
    }

    [Fact]
    public void ASecondContinueWhileTheFinishedScreenClosesEndsItOnlyOnce()
    {
        // The second end used to bring the home buttons back over the screen the player had gone on to.
        using var game = new MenuHost();
        var menu = game.OpenMenu();
        var w = (CupFinished)menu.cupFinishedWindow!;
        var home = menu.mainButtonsWindow!;
        menu.CupFinished(Core.TypePratcise);
        game.Seconds(1f);
        var button = w.GameObject.GetComponentsInChildren<Button>().Single();
        game.Click(button.RectTransform);
        // Six frames later the window is still closing, so the second click falls into the running
        // close.
        game.Step(6);
        game.Click(button.RectTransform);
        // The loop stops on the first frame the window is hidden, and gives up after 60 so that a
        // stuck window fails the test instead of hanging it.
        for (int i = 0; i < 60 && !w.IsHidden; i++)
        {
            game.Step();
        }

        Assert.True(w.IsHidden);
        Assert.False(home.IsHidden);
        menu.QuickMatchClicked(false);
        game.Seconds(1f);
        // A second ending that arrived late would show the home buttons again within this second.
        Assert.True(home.IsHidden);
        Assert.False(menu.quickMatchWindow!.IsHidden);
    }
}
