/*
 * Covers career progress and experience levels, both of which must survive a restart. The career
 * tests install a small node map through TestData, record progress for its nodes and ask
 * ContinueProgress which ones open next. The level tests check the threshold table by itself, then
 * the Leveling component, whose values are kept in Prefs. A restart is imitated by a second host
 * on the same folder, or by a second Leveling component.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class CareerTests
{
    [Fact]
    public void CompletingANodeOpensOnlyTheNextAlsoAfterARestart()
    {
        string folder = GameHost.TempFolder();
        using (var game = new GameHost(dataDirectory: folder))
        {
            // A chain 1, 2, 3: the trailing ids in Node are its predecessors, so 2 waits for 1 and
            // 3 waits for 2.
            TestData.UseCareer(TestData.Node(1, CareerNodeType.Info, 2), TestData.Node(2, CareerNodeType.Pratcise, 3, 1), TestData.Node(3, CareerNodeType.Pratcise, 0, 2));
            var career = new CareerProgress();
            career.SetProgress(1, new CareerProgressNode { Open = true });
            career.SetProgress(2, new CareerProgressNode());
            career.SetProgress(3, new CareerProgressNode());
            career.SaveProgress();

            var loaded = new CareerProgress();
            Assert.True(loaded.LoadProgress());
            Assert.True(loaded.GetProgressById(1, out var node));
            node!.Completed = true;
            var opening = loaded.ContinueProgress(1);
            // Must stay ahead of ToList: node 2 is still closed when ContinueProgress returns, yet
            // it is open after the save and reload below.
            Assert.False(loaded.Progress![2].Open);
            Assert.Equal(new[] { 2 }, opening.ToList());
            loaded.SaveProgress();
            Assert.False(loaded.GetStats(out int total, out int done));
            // Three nodes are recorded and node 1 is completed, yet the count is 0 of 2: the Info
            // node is left out of the statistics.
            Assert.Equal((2, 0), (total, done));
        }

        using (var game = new GameHost(dataDirectory: folder))
        {
            TestData.UseCareer(TestData.Node(1, CareerNodeType.Info, 2), TestData.Node(2, CareerNodeType.Pratcise, 3, 1), TestData.Node(3, CareerNodeType.Pratcise, 0, 2));
            var career = new CareerProgress();
            Assert.True(career.LoadProgress());
            Assert.Equal(new[] { true, true, false }, new[] { 1, 2, 3 }.Select(id => career.Progress![id].Open));
            // Nothing new opens: node 2 is open already, and node 3 still waits because node 2
            // isn't completed.
            Assert.Empty(career.ContinueProgress(1));
        }
    }

    /// <summary>
    /// Node 9 waits for 2 and 5. Node 2 must be both open and completed; with that met, node 5
    /// blocks only when it is recorded as not done, as in the fourth case.
    /// </summary>
    [Theory]
    [InlineData(true, true, null, true)]
    [InlineData(true, false, null, false)]
    [InlineData(false, true, null, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void ANodeOpensWhenEveryRecordedPredecessorIsOpenAndDone(bool firstOpen, bool firstDone, bool? fifthDone, bool opens)
    {
        using var game = new GameHost();
        TestData.UseCareer(TestData.Node(2, CareerNodeType.Info, 0), TestData.Node(5, CareerNodeType.Info, 0), TestData.Node(9, CareerNodeType.Pratcise, 0, 2, 5));
        var career = new CareerProgress();
        career.SetProgress(2, new CareerProgressNode { Open = firstOpen, Completed = firstDone });
        if (fifthDone is { } f)
        {
            // Node 5 stays absent from the progress when null: absent predecessors are ignored.
            career.SetProgress(5, new CareerProgressNode { Open = true, Completed = f });
        }

        career.SetProgress(9, new CareerProgressNode());
        Assert.Equal(opens, career.ContinueProgress(0).Contains(9));
    }

    [Fact]
    public void NodesAwardedOutsideTheMapAreCompletedOnce()
    {
        using var game = new GameHost();
        var career = new CareerProgress();
        career.SetProgress(4, new CareerProgressNode());
        // Node 4 is already recorded, so the call returns false and writes no file; node 6 is new,
        // so it is added as completed and saved at once.
        Assert.False(career.AddAndCompleteNode(4));
        Assert.False(File.Exists(Core.CareerProgressSaveFile));
        Assert.True(career.AddAndCompleteNode(6));
        Assert.True(career.Progress![6] is { Open: true, Completed: true, Seen: false });
        Assert.True(File.Exists(Core.CareerProgressSaveFile));

        // Setting progress can't close an open node again, but it does overwrite Completed.
        career.SetProgress(6, new CareerProgressNode { Open = false, Completed = false });
        Assert.True(career.Progress[6] is { Open: true, Completed: false });
    }

    /// <summary>
    /// Steps 3, 5 and 8 add up to 3, 8 and 16. With 7 points the first sum is passed, giving level
    /// 2 with 7 - 3 = 4 points in it. Beyond 16 the level stays at 3 and the remainder counts from
    /// 16, so 20 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(3, 2, 0)]
    [InlineData(7, 2, 4)]
    [InlineData(8, 3, 0)]
    [InlineData(15, 3, 7)]
    [InlineData(16, 3, 0)]
    [InlineData(20, 3, 4)]
    public void ExperienceMapsToLevelsByRunningSums(int xp, int level, int inLevel)
    {
        var table = TestData.Levels(3, 5, 8);
        Assert.Equal(level, table.GetLevel(xp));
        Assert.Equal(inLevel, table.GetCurrentLevelXp(xp, false));
    }

    [Fact]
    public void AThresholdCountsAsAFullLevelWhenFillingUpAndEmptyStepsAreSkipped()
    {
        Assert.Equal(3, TestData.Levels(3, 5, 8).GetCurrentLevelXp(3, true));
        // The sums are 3, 3 and 8, so level 2 spans no points and 4 points land in level 3.
        Assert.Equal(3, TestData.Levels(3, 0, 5).GetLevelInfoByXp(4)!.LevelNum);
        Assert.Equal(0, new LevelingSettings().GetLevel(5));
    }

    [Fact]
    public void ExperienceIsKeptGuardedAndAHandEditRestartsAtZero()
    {
        using var game = new GameHost();
        var go = new GameObject("levels");
        // Kept inactive until the settings are assigned, so the component is activated with its
        // level table in place.
        go.SetActive(false);
        var leveling = go.AddComponent<Leveling>();
        leveling.settings = TestData.Levels(3, 5, 8);
        go.SetActive(true);
        for (int i = 0; i < 3; i++)
        {
            leveling.AddXp();
        }

        Assert.Equal((3, 2, 1), (leveling.CurrentXp, leveling.CurrentLevel, leveling.ClaimedLevel));
        Assert.True(leveling.HasUnclaimedXP);
        leveling.ClaimXp();
        Assert.Equal(2, leveling.ClaimedLevel);

        // Writes the value directly, bypassing Leveling. The next component rejects it and
        // restarts the current points at 0, while the 3 claimed points remain.
        Prefs.SetInt(Core.LevelUpXPCurrent, 40);
        var again = new GameObject("levels again").AddComponent<Leveling>();
        Assert.Same(again, Leveling.Instance);
        Assert.Equal((0, 3), (again.CurrentXp, again.ClaimedXp));
        Assert.Equal(1, again.CurrentLevel);
    }
}
