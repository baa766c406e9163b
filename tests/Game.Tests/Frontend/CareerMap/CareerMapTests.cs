/*
 * Drives the career map in a MenuHost and compares what the map shows with what has been saved.
 * OpenMap is the common entry: it stores progress and a career team, runs the caller's extra
 * setup, and only then opens the menu and the map, because the stored state must exist before the
 * map reads it. Tests then click and let game time pass, since panels, lines and reward screens
 * need simulated seconds to finish. Where saving matters, a separate CareerProgress loads the
 * stored data, so the map's own copy cannot hide a missing save. ReturnScreenTests and
 * CareerFitTests also start from OpenMap.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Tests.Frontend.Menu;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.CareerMap;

/// <summary>The career map in the real menu scene, driven by clicks: first start, selection, returns from a level and completions on the map.</summary>
public class CareerMapTests
{
    /// <summary>Writes progress where <paramref name="done"/> are completed and <paramref name="open"/> open, then opens the map.</summary>
    internal static Career OpenMap(MenuHost game, int[] done, int[] open, Action? beforeMenu = null)
    {
        game.Step();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        // With both lists empty nothing is saved, which leaves the map to perform its own first
        // start.
        if (done.Length + open.Length > 0)
        {
            var p = new CareerProgress();
            foreach (int id in done)
            {
                // Completed nodes also count as seen; a test that needs an unclaimed trophy has to
                // clear Seen itself.
                p.SetProgress(id, new CareerProgressNode { Open = true, Completed = true, Seen = true });
            }

            foreach (int id in open)
            {
                p.SetProgress(id, new CareerProgressNode { Open = true });
            }

            p.SaveProgress();
        }

        GameData.SetInt(Core.SelectedCareerTeamIDKey, UnlockedProfile.CareerTeamId);
        // The callback runs after the default values are written and before the menu exists, so it
        // can override them, for instance by setting the career team back to 0.
        beforeMenu?.Invoke();
        var menu = game.OpenMenu();
        menu.PratciseClicked(false);
        // Half a second lets the window settle before a test clicks on it.
        game.Seconds(0.5f);
        return (Career)menu.practiceWindow!;
    }

    private static RectTransform Rect(Career c, int id) => (RectTransform)c.GetNodeById(id)!.Transform;

    /// <summary>
    /// A node without a saved entry counts as not open.
    /// </summary>
    private static bool Open(CareerProgress p, int id) => p.GetProgressById(id, out var n) && n!.Open;

    [Fact]
    public void AFirstStartOpensOnlyNodeOneSavesItAndTheTappedPanelSlidesInAndOut()
    {
        using var game = new MenuHost();
        var career = OpenMap(game, Array.Empty<int>(), Array.Empty<int>());
        // Loading into a new object proves that the first start was written to storage, not just
        // kept by the map.
        var saved = new CareerProgress();
        Assert.True(saved.LoadProgress());
        Assert.Equal(new[] { 1 }, career.Nodes.Where(n => Open(saved, n.CareerId)).Select(n => n.CareerId));
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(1)!.State);
        Assert.Equal(CareerNodeState.Locked, career.GetNodeById(2)!.State);
        Assert.Equal(0f, career.scrollMain!.HorizontalNormalizedPosition, 3);

        var panel = career.descriptionWindowTransform!;
        game.Click(Rect(career, 1));
        Assert.True(career.DescriptionIsOpen);
        Assert.Equal(1, career.Selection);
        game.Seconds(0.2f);
        // The panel slides in from larger X to smaller. After 0.2 seconds it must lie strictly
        // between both ends, which rules out a jump; after 0.4 it has arrived.
        Assert.InRange(panel.LocalPosition.X, Career.PanelShownX + 1f, Career.PanelHiddenX - 1f);
        game.Seconds(0.2f);
        Assert.Equal(Career.PanelShownX, panel.LocalPosition.X, 1);
        Assert.True(career.descriptionWindow!.playButton!.Interactable);

        // A second tap on the selected node deselects it. Selection drops to -1 at once, but the
        // panel counts as open until its slide has ended.
        game.Click(Rect(career, 1));
        Assert.Equal(-1, career.Selection);
        game.Seconds(0.4f);
        Assert.False(career.DescriptionIsOpen);
        Assert.Equal(Career.PanelHiddenX, panel.LocalPosition.X, 1);
    }

    [Fact]
    public void ALockedNodeShowsItsPanelWithPlayDisabledAndClosingThenTappingItAgainSelectsIt()
    {
        using var game = new MenuHost();
        var career = OpenMap(game, Array.Empty<int>(), Array.Empty<int>());
        game.Click(Rect(career, 2));
        game.Seconds(0.4f);
        Assert.False(career.descriptionWindow!.playButton!.Interactable);

        // Closing this way must also forget that node 2 was selected; otherwise the next tap would
        // be taken as the deselecting one.
        career.CloseDetailWindow();
        game.Seconds(0.4f);
        Assert.False(career.DescriptionIsOpen);

        // The panel was closed by its own button: the next tap on that node opens and selects it.
        game.Click(Rect(career, 2));
        Assert.True(career.DescriptionIsOpen);
        Assert.Equal(2, career.Selection);
    }

    [Fact]
    public void ADragSwallowsTheNextTapOnTheBackgroundAndTheOneAfterClosesThePanel()
    {
        using var game = new MenuHost();
        var career = OpenMap(game, Array.Empty<int>(), Array.Empty<int>());
        game.Click(Rect(career, 1));
        game.Seconds(0.4f);
        var mouse = new MenuBot(game.Host);
        // This point has to hit the map's background and not a node or the panel, or the clicks
        // would test something else.
        var background = new Vector2(300f, 650f);
        mouse.Drag(background, background + new Vector2(-200f, 0f));
        // The pause shows that the swallowed tap does not depend on time: a full second after the
        // drag, the next tap is still ignored.
        mouse.Seconds(1f);
        mouse.ClickAt(background);
        mouse.Seconds(0.4f);
        Assert.True(career.DescriptionIsOpen);
        mouse.ClickAt(background);
        mouse.Seconds(0.4f);
        Assert.False(career.DescriptionIsOpen);
        Assert.Equal(-1, career.Selection);
    }

    [Fact]
    public void AFirstCompletionInALevelFillsTheLinesToEveryOpenedNodeThenOpensThePanelOfTheFirst()
    {
        using var game = new MenuHost();

        // Node 12 was just completed in the practice scene: it opened 13 on the path and 25 on a side branch.
        var done = new[] { 1, 2, 3, 44, 4, 45, 5, 6, 46, 10, 11, 12 };
        // Nodes 13 and 25 are already saved as open. The CareerAnim flag makes the map draw them
        // as locked first, so that it can play their opening.
        var career = OpenMap(game, done, new[] { 13, 25 }, () =>
        {
            GameInfo.Instance.SetPratciseGame(12);
            GameInfo.Instance.CareerAnim = true;
        });

        Assert.Equal(CareerNodeState.Locked, career.GetNodeById(13)!.State);
        Assert.Equal(CareerNodeState.Locked, career.GetNodeById(25)!.State);
        Assert.True(career._blockButtons);
        // While the animation blocks the buttons, a click on a completed node must select nothing.
        game.Click(Rect(career, 11));
        Assert.Equal(-1, career.Selection);

        game.Seconds(1.2f);
        Assert.False(career._blockButtons);
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(13)!.State);
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(25)!.State);
        // Of the two nodes opened, 13 is the one selected, not the side branch 25.
        Assert.Equal(13, career.Selection);
        Assert.True(career.DescriptionIsOpen);

        // One set of open-node particles for each opened node.
        Assert.Equal(2, career.openNodesParticles.Count);
    }

    [Fact]
    public void AChapterNodeIsCompletedOnTheMapAndItsNextNodeOpensAtOnce()
    {
        using var game = new MenuHost();
        var career = OpenMap(game, new[] { 1, 2, 3, 44, 4, 45, 5, 6 }, new[] { 46 });
        game.Click(Rect(career, 46));
        game.Seconds(0.4f);
        // Play on a chapter node starts no level: the node is completed on the map itself and the
        // selection is dropped immediately.
        game.Click(career.descriptionWindow!.playButton!.RectTransform);
        Assert.False(career.BlockAnimation);
        Assert.Equal(-1, career.Selection);
        // The states are read only after the completion has had time to play out.
        game.Seconds(1.3f);
        Assert.Equal(CareerNodeState.Complete, career.GetNodeById(46)!.State);
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(10)!.State);
        var saved = new CareerProgress();
        Assert.True(saved.LoadProgress() && Open(saved, 10));
    }

    [Fact]
    public void ChoosingTheCareerTeamCompletesTheTeamNodeOpensTheFirstMatchAndPointsAtTheFocusButton()
    {
        using var game = new MenuHost();
        // The callback clears the career team that OpenMap has just written, so that the team
        // still has to be chosen.
        var career = OpenMap(game, new[] { 1, 2, 3 }, new[] { 44 }, () => GameData.SetInt(Core.SelectedCareerTeamIDKey, 0));
        game.Click(Rect(career, 44));
        game.Seconds(0.4f);
        game.Click(career.descriptionWindow!.playButton!.RectTransform);
        game.Seconds(0.6f);
        // Play on the team node leaves the map, and accepting a team brings it back.
        Assert.True(career.IsHidden);

        var bot = new MenuBot(game.Host);
        Assert.True(bot.Click("label_accept"));
        bot.Seconds(1.5f);
        Assert.False(career.IsHidden);
        Assert.True(career.mainMenu!.SelectedCareerTeamID > 0);
        Assert.Equal(CareerNodeState.Complete, career.GetNodeById(44)!.State);
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(4)!.State);
        // The hint at the focus button is recorded in Prefs as well as shown.
        Assert.Equal(1, Prefs.GetInt(Career.FocusBubbleKey, 0));
        Assert.True(career.focusBubble!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACompletedTeamNodeShowsTheCareerTeamsFlagAndWithoutATeamLooksLikeAnyCompletedNode()
    {
        using var game = new MenuHost();
        var career = OpenMap(game, new[] { 1, 2, 3, 44 }, Array.Empty<int>());
        var node = career.GetNodeById(44)!;
        Assert.Equal(CareerNodeState.Complete, node.State);
        // With a team chosen, the icon becomes its flag in plain white, so that the flag's colours
        // are not tinted.
        Assert.Same(Database.Teams.GetTeamById(UnlockedProfile.CareerTeamId)!.Flag, node.icon!.Sprite);
        Assert.Equal(Color.White, node.icon.Color);

        // The same progress without a team keeps the node's usual open colour. Both hosts live
        // until the method ends and are then disposed in reverse order.
        using var second = new MenuHost();
        var noTeam = OpenMap(second, new[] { 1, 2, 3, 44 }, Array.Empty<int>(), () => GameData.SetInt(Core.SelectedCareerTeamIDKey, 0));
        var plain = noTeam.GetNodeById(44)!;
        Assert.Equal(plain.openColor, plain.icon!.Color);
    }

    [Fact]
    public void TheFocusButtonVisitsOpenNodesByPriorityAndEndsWhenOnlyAChapterNodeIsOpen()
    {
        using var game = new MenuHost();
        var done = new[] { 1, 2, 3, 44, 4 };
        var career = OpenMap(game, done, new[] { 45, 5 });
        career.FocusClicked(false);
        // Nodes 45 and 5 are both open, and the focus goes to 45 first.
        Assert.Equal(45, career.Selection);
        game.Seconds(0.5f);

        using var second = new MenuHost();
        // Here the only open node is 46, which the focus does not visit.
        var finished = OpenMap(second, new[] { 1, 2, 3, 44, 4, 45, 5, 6 }, new[] { 46 });
        finished.FocusClicked(false);
        second.Seconds(0.5f);

        // Only a kind the focus does not visit is open: one pass, then the map's far end.
        Assert.Equal(-1, finished.Selection);
        Assert.Equal(1f, finished.scrollMain!.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void ClaimingTheLastTrophyFinishesTheCareerAndTheRewardScreenWaitsForItsRevealBeforeATap()
    {
        using var game = new MenuHost();
        // Ids below 56 are completed except 53, the trophy left to claim, so this single claim
        // finishes the career.
        var all = Database.Career.AllCareerData.Where(d => d.Id < 56 && d.Id != 53).Select(d => d.Id).ToArray();
        var career = OpenMap(game, all, new[] { 53 });
        game.Click(Rect(career, 53));
        game.Seconds(0.4f);
        game.Click(career.descriptionWindow!.playButton!.RectTransform);
        // The finish and the unlocked modes button are stored on the click itself, before the
        // reward screen has played, so they do not depend on it being watched to the end.
        Assert.Equal(Core.TypePratcise, Prefs.GetInt(Core.FinishedKey, 0));
        Assert.Equal(1, Prefs.GetInt(MainMenuButtonsWindow.ModesButtonUnlockKey, 0));
        Assert.Equal(-1, career.Selection);

        game.Step(6);
        var screen = EngineObject.FindObjectsOfType<RewardScreen>().Single();
        Assert.True(career.IsHidden);
        // The reward screen switches the main camera to perspective; it must be orthographic again
        // once the map is back.
        Assert.False(Camera.Main!.Orthographic);
        Assert.True(screen.reward!.ActiveSelf);
        Assert.Equal("Cup\nSeason\nQuick match", screen.rewardText2!.Value);
        // The map still has the node as open here and completes it only after the reward screen
        // has gone.
        Assert.Equal(CareerNodeState.Open, career.GetNodeById(53)!.State);

        // A tap during the reveal is ignored. It counts only once WaitingForTap is set, and the
        // trophy's rotation shows that it was accepted.
        game.Tap();
        Assert.False(screen.trophyEffects!.rotationActive);
        game.Seconds(2.5f);
        Assert.True(screen.WaitingForTap);
        game.Tap();
        Assert.False(screen.WaitingForTap);
        Assert.True(screen.trophyEffects!.rotationActive);

        game.Seconds(3f);
        Assert.True(Camera.Main!.Orthographic);
        Assert.Empty(EngineObject.FindObjectsOfType<RewardScreen>());
        Assert.Equal(CareerNodeState.Complete, career.GetNodeById(53)!.State);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void ALevelUpOpensOneSpecialNodeFromLevelFourOn(int level, int opened)
    {
        using var game = new MenuHost();
        var settings = Resources.Load<LevelingSettings>(Leveling.SettingsPath)!;
        // A level is reached with the needs of the levels before it: level 4 takes the first
        // three, level 3 the first two. Claiming one point less keeps the level-up pending.
        int xp = settings.Levels.Take(level - 1).Sum(l => l.XpNeeded);
        var career = OpenMap(game, new[] { 1, 2, 3, 44, 4, 45, 5, 6 }, new[] { 46 }, () =>
        {
            GameData.SetInt(Core.LevelUpXPCurrent, xp);
            GameData.SetInt(Core.LevelUpXPClaimed, xp - 1);
        });

        var levelUp = EngineObject.FindObjectsOfType<LevelUp>().Single();
        levelUp.TriggerHide();
        game.Seconds(1f);
        var p = new CareerProgress();
        p.LoadProgress();
        var specials = career.Nodes.Where(n => n.CareerDefinition?.Type == CareerNodeType.Special).ToList();
        // Reaching level 3 opens no special node, while reaching level 4 opens exactly one.
        Assert.Equal(opened, specials.Count(n => Open(p, n.CareerId)));
        if (opened == 1)
        {
            // The opened node must be the first special one in the map's order, and its mark shows
            // that it has not been seen.
            var first = specials[0];
            Assert.True(first.exclamationPoint!.ActiveSelf);
            // The node may lie outside the visible part of the map, so it is scrolled into view
            // before the click.
            career.SetScrolling((RectTransform)first.Transform, true);
            game.Seconds(0.5f);
            game.Click((RectTransform)first.Transform);
            Assert.Equal(first.CareerId, career.Selection);
            Assert.False(first.exclamationPoint.ActiveSelf);
            // Progress is loaded again because the click must have saved Seen, not just hidden the
            // mark.
            p.LoadProgress();
            Assert.True(p.GetProgressById(first.CareerId, out var n) && n!.Seen);
        }
    }
}
