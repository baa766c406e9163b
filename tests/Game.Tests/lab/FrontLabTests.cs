/*
 * Exercises a group table row, a group frame, a debug result window and a memory panel by building
 * each one in code and reading back its labels and images. Each test first opens a `GameHost`,
 * which supplies the running engine and the team database, and disposes it at the end. `Label` and
 * `Row` assemble the widgets, while `Record` turns plain scores into the team record a row
 * displays.
 */
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>The group tables and the developer's windows, which no screen of the game opens.</summary>
public sealed class FrontLabTests
{
    /// <summary>
    /// The colour is set explicitly, white unless given, because the row tests check which labels
    /// get recoloured.
    /// </summary>
    private static Text Label(Transform parent, string name, Color? color = null)
    {
        var t = GameObject.Create<RectTransform>(name, parent).AddComponent<Text>();
        t.Color = color ?? Color.White;
        return t;
    }

    /// <summary>
    /// The club name starts grey and the other labels white, so a grey points label after `Setup`
    /// proves that it was recoloured. The background's alpha of 0.9 matches no expected value
    /// either, so an untouched background would fail.
    /// </summary>
    private static TarnwickTableRow Row()
    {
        var go = GameObject.Create<RectTransform>("row");
        var bg = go.AddComponent<Image>();
        bg.Color = new Color(0.1f, 0.2f, 0.3f, 0.9f);
        var t = go.Transform;
        return go.AddComponent(new TarnwickTableRow
        {
            bg = bg,
            logo = GameObject.Create<RectTransform>("logo", t).AddComponent<Image>(),
            num = Label(t, "num"),
            clubName = Label(t, "club", new Color(0.9f, 0.9f, 0.9f)),
            matchesPlayed = Label(t, "played"),
            wins = Label(t, "wins"),
            draws = Label(t, "draws"),
            loses = Label(t, "loses"),
            goalsForward = Label(t, "for"),
            goalsAgainst = Label(t, "against"),
            goalDiff = Label(t, "diff"),
            points = Label(t, "points"),
        });
    }

    /// <summary>
    /// The team's id goes before the opponent's 999, and `f` before `a`, so scores read from the
    /// team's own side: (3, 1) is a win with three goals for.
    /// </summary>
    private static SeasonProgressTeam Record(int id, params (int For, int Against)[] games)
    {
        var team = new SeasonProgressTeam(id);
        foreach (var (f, a) in games)
        {
            var game = new SeasonScheduleGame(1, id, 999);
            game.SetScore(f, a);
            team.ApplyGame(game);
        }

        return team;
    }

    /// <summary>
    /// The background's alpha depends on the place, 0.25 for first and 0.125 for second, while the
    /// user's own row turns opaque black whatever its place.
    /// </summary>
    [Theory]
    [InlineData(1, false, "+2", 0.25f)]
    [InlineData(2, false, "+2", 0.125f)]
    [InlineData(3, true, "+2", 1f)]
    public void AGroupRowShowsTheFullNameInCapitalsAndLightsTheUsersRow(int place, bool mine, string diff, float alpha)
    {
        using var g = new GameHost();
        var nation = Database.Teams.GetTeamById(24)!;
        var row = Row();
        // The three games are a win and two draws: 3 + 1 + 1 = 5 points, goals 3 + 1 + 0 = 4 for
        // and 1 + 1 + 0 = 2 against, a difference of +2.
        row.Setup(place, Record(24, (3, 1), (1, 1), (0, 0)), nation, mine);

        Assert.Equal(nation.Name.ToUpperInvariant(), row.clubName!.Value);
        Assert.Same(nation.Flag, row.logo!.Sprite);
        Assert.Equal(
            (place.ToString(System.Globalization.CultureInfo.InvariantCulture), "3", "1", "2", "0", "4", "2", diff, "5"),
            (row.num!.Value, row.matchesPlayed!.Value, row.wins!.Value, row.draws!.Value, row.loses!.Value, row.goalsForward!.Value, row.goalsAgainst!.Value, row.goalDiff!.Value, row.points!.Value));
        var k = mine ? Core.SeasonColor : new Color(0.9f, 0.9f, 0.9f);
        Assert.All(new[] { row.num, row.clubName, row.matchesPlayed, row.wins, row.goalDiff, row.points }, t => Assert.Equal(k, t!.Color));
        Assert.Equal(mine ? new Color(0f, 0f, 0f, 1f) : new Color(0.1f, 0.2f, 0.3f, alpha), row.bg!.Color);
    }

    /// <summary>
    /// Only a positive difference carries a sign: 0:1 gives "-1" and 2:2 gives "0", not "+0".
    /// </summary>
    [Theory]
    [InlineData(0, 1, "-1")]
    [InlineData(2, 2, "0")]
    public void AGroupRowShowsAnEvenOrNegativeDifferencePlainly(int goalsFor, int against, string diff)
    {
        using var g = new GameHost();
        var row = Row();
        row.Setup(1, Record(24, (goalsFor, against)), Database.Teams.GetTeamById(24)!, false);
        Assert.Equal(diff, row.goalDiff!.Value);
    }

    [Fact]
    public void AGroupFrameIsNamedByItsLetterInTheCurrentLanguageAndGlowsOnDemand()
    {
        using var g = new GameHost();
        var go = GameObject.Create<RectTransform>("group");
        var glow = go.AddComponent<Image>();
        var group = go.AddComponent(new TarnwickGroup { groupName = Label(go.Transform, "name"), glow = glow });
        g.Step();
        group.SetGroupNum(2);
        Assert.Equal("Group B", group.groupName!.Value);
        // The group number is not set again after the change, so the frame must refresh its own
        // name when the language switches.
        Loc.ChangeLanguage(SystemLanguage.German, false);
        Assert.Equal("Gruppe B", group.groupName.Value);

        group.SetGlow(false);
        Assert.False(glow.Enabled);
        group.SetGlow(true);
        Assert.True(glow.Enabled);

        // Without a season table to tell, the buttons do nothing.
        group.ExpandClicked();
        group.CollapseClicked();
    }

    [Fact]
    public void TheDebugResultWindowHandsItsTextToACallbackOnlyWhenOneIsSet()
    {
        using var g = new GameHost();
        var go = GameObject.Create<RectTransform>("window");
        var canvas = go.AddComponent<Canvas>();
        var field = go.AddComponent<InputField>();
        var window = go.AddComponent(new DebugMatchResult { mainCanvas = canvas, inputField = field });
        field.Text = "2:0";
        // No callback is set yet, so this call has only to pass without throwing.
        window.Submit();
        string? got = null;
        window.SetCallback(s => got = s);
        window.Submit();
        Assert.Equal("2:0", got);
    }

    [Fact]
    public void TheMemoryPanelShowsMegabytesAndLeavesUnchangedOrSmallFiguresAlone()
    {
        using var g = new GameHost();
        var go = GameObject.Create<RectTransform>("memory");
        var panel = go.AddComponent(new DebugMemory { heapSize = Label(go.Transform, "heap"), usedSize = Label(go.Transform, "used"), totalAllocated = Label(go.Transform, "all"), totalReserved = Label(go.Transform, "reserved") });
        // The dashes tell a label that `Show` skipped from one it wrote.
        panel.heapSize!.Value = "-";
        panel.usedSize!.Value = "-";

        // 1000 bytes and one byte short of a mebibyte are both too small to show, so the dash
        // stays and the reserved label keeps its empty text.
        panel.Show(3 * DebugMemory.Mebibyte, 1000, DebugMemory.Mebibyte + (DebugMemory.Mebibyte / 2), DebugMemory.Mebibyte - 1);
        Assert.Equal(("3.00MB", "-", "1.50MB"), (panel.heapSize.Value, panel.usedSize.Value, panel.totalAllocated!.Value));
        Assert.Equal("", panel.totalReserved!.Value);

        // Repeating the same figures must not overwrite the label, which shows that `Show` writes
        // only on a change.
        panel.heapSize.Value = "kept";
        panel.Show(3 * DebugMemory.Mebibyte, 1000, DebugMemory.Mebibyte + (DebugMemory.Mebibyte / 2), DebugMemory.Mebibyte - 1);
        Assert.Equal("kept", panel.heapSize.Value);

        // Below one mebibyte the rounded size is 0 with the index of "B"; five halves of a
        // mebibyte give 2.5 with the index of "MB".
        Assert.Equal(0f, panel.RoundSize(DebugMemory.Mebibyte - 1, out int small));
        Assert.Equal(2.5f, panel.RoundSize(5 * DebugMemory.Mebibyte / 2, out int large));
        Assert.Equal(("B", "MB"), (DebugMemory.sizeToLabel[small], DebugMemory.sizeToLabel[large]));
    }
}
