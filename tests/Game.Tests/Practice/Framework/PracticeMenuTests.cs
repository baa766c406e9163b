/*
 * Checks how finished practices turn into unlocked categories, map cells and reward states. The
 * menus are put together by hand on inactive objects, given their texts or cells, and then
 * activated. Progress comes either from a stored number of finished practices or from a run won
 * through PracticeFixture. The last test follows a reward from earned to claimed, down to the
 * preferences file.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Practice.Framework;

/// <summary>The practice list's progress as the category menu and the map read it, with the real practice table.</summary>
public sealed class PracticeMenuTests
{
    private static PracticeMenu Categories()
    {
        var go = new GameObject("categories");
        // The object stays inactive until its texts are assigned, so the menu never starts without
        // them.
        go.SetActive(false);
        var menu = go.AddComponent<PracticeMenu>();
        menu.completeText = Enumerable.Range(0, 4).Select(i => new GameObject("count " + i).AddComponent<Text>()).ToArray();
        go.SetActive(true);
        return menu;
    }

    [Fact]
    public void CategoriesOpenOnlyAfterThePracticesBeforeThem()
    {
        using var game = new GameHost();
        int first = Database.Pratcises.GetPratcisesCountInCategory(0);
        var menu = Categories();
        Assert.Equal(1, menu.unlockedCategories);
        Assert.Equal("0/" + first, menu.completeText![0].Value);

        // Finishing as many practices as category 0 holds opens category 1, whose own count starts
        // at 0.
        GameData.SetInt(Core.MaxFinishedPracticeIDKey, first);
        menu.SetAll();
        Assert.Equal(2, menu.unlockedCategories);
        Assert.Equal($"{first}/{first}", menu.completeText[0].Value);
        Assert.StartsWith("0/", menu.completeText[1].Value);

        // A damaged guard counts as nothing finished.
        Prefs.SetInt(Core.MaxFinishedPracticeIDKey, 30);
        menu.SetAll();
        Assert.Equal(1, menu.unlockedCategories);
    }

    [Fact]
    public void EachMapCellKeepsItsOwnPracticeAfterACategoryIsOpened()
    {
        using var game = new GameHost();
        var go = new GameObject("select");
        go.SetActive(false);
        var select = go.AddComponent<PracticeSelect>();
        var count = Database.Pratcises.GetPratcises().Length;
        select.allCells = Enumerable.Range(0, count).Select(i => GameObject.Create<RectTransform>("cell " + i).AddComponent<SelectTeamScrollCell>()).ToArray();
        select.descriptionWindow = (RectTransform)GameObject.Create<RectTransform>("panel").Transform;
        go.SetActive(true);

        // Opening category 1 must leave cells that carry practice ids of that category, not ids
        // counted from the start of the table.
        select.SetScroll(1, 0);
        Assert.All(select.cellData, d => Assert.Equal(1, Database.Pratcises.GetPratciseById(d.teamId)!.CategoryId));
        int last = count - 1;
        // The part before the dot is an index into the whole table, not a practice id: with 5
        // practices "4.0" selects the fifth. Text that is no number falls back to index 0.
        select.SetDesc(last.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".0");
        Assert.Equal(Database.Pratcises.GetPratcises()[last].Id, select._selectedTeamId);
        select.SetDesc("x.y");
        Assert.Equal(0, select.selectedIdx);
    }

    [Fact]
    public void WinningTheOpenPracticeAndClaimingItsRewardOpensTheNextOnly()
    {
        using var f = new PracticeFixture();
        TestData.Use(Database.PratcisesPath, Database.Pratcises);
        var c = f.Controller;
        // The reward sits at position 1, while its key and Claim take the index 0. The stored
        // value is 1 once the practice is won and 2 once the reward is claimed.
        var reward = new PratciseRewardDefinition { id = 1, position = 1 };
        Database.Pratcises.pratciseRewards = new[] { reward };
        f.Tap();
        for (int i = 0; i < 3; i++)
        {
            c.PratciseSuccess();
            f.Tap();
        }

        Assert.Equal(1, PracticeProgress.MaxFinished);
        Assert.Equal(1, Prefs.GetInt(PracticeProgress.RewardKey(0), 0));

        // The reward at the practice's position claimed: the practice stays done and the next one open, not done.
        Assert.True(PracticeProgress.Claim(0));
        // A second claim is refused and leaves the stored value at 2.
        Assert.False(PracticeProgress.Claim(0));
        Assert.Equal(2, Prefs.GetInt(PracticeProgress.RewardKey(0), 0));
        // Reads the file itself, so the claim is shown to be on disk and to have left the finished
        // count at 1.
        var stored = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(f.Game.Folder, "preferences.json"))).RootElement;
        Assert.Equal(1, stored.GetProperty(Core.MaxFinishedPracticeIDKey).GetInt32());
        Assert.Equal(2, stored.GetProperty(PracticeProgress.RewardKey(0)).GetInt32());
        Assert.Equal(1, PracticeProgress.MaxFinished);
        // State 2 means done and state 1 means open, so claiming did not push practice 2 on to
        // done.
        Assert.Equal(2, PracticeProgress.StateOf(1, PracticeProgress.MaxFinished));
        Assert.Equal(1, PracticeProgress.StateOf(2, PracticeProgress.MaxFinished));
    }
}
