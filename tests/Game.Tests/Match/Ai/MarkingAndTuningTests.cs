using Kelvanor.Engine;

namespace Kelvanor.Game.Tests.Match.Ai;

/// <summary>Cells chosen twice in one turn, and the tuning chosen per role.</summary>
public class MarkingAndTuningTests
{
    [Fact]
    public void ACellChosenByThreeIsLockedForTheFirstAndTheOthersLoseIt()
    {
        using var game = new GameHost();
        var go = new GameObject("team");
        var a = go.AddComponent<AIController>();
        var b = go.AddComponent<AIController>();
        var c = go.AddComponent<AIController>();
        var marks = new RegionMarks(20);
        var cell = new Region(3, 0, 3);
        marks.MarkRegion(cell, a);
        Assert.False(marks.RegionsAreOvermarked);
        Assert.Null(marks.GetLockee(cell));
        marks.MarkRegion(cell, b);
        marks.MarkRegion(cell, c);
        var cache = new RegionMark[20];
        Assert.Equal(2, marks.OvermarkedRegions(ref cache));

        var unmarked = new List<AIController>();
        cache[0].LockFor(cache[0].GetMarkee(0)!, unmarked);
        cache[1].LockFor(cache[1].GetMarkee(0)!, unmarked);
        Assert.Equal(new[] { b, c }, unmarked);
        Assert.True(marks.RegionIsLocked(3));
        Assert.Same(a, marks.GetLockee(cell));
        Assert.False(marks.marks[3].Mark(b));
        Assert.Equal(1, marks.marks[3].MarkedCount);

        var other = new Region(7, 0, 7);
        marks.MarkRegion(other, b);
        marks.Clear();
        Assert.False(marks.RegionIsLocked(3));
        Assert.False(marks.RegionsAreOvermarked);
        Assert.Equal(0, marks.marks[3].MarkedCount);
        Assert.Equal(0, marks.marks[7].MarkedCount);

        // The next turn starts from nothing: one mark is no overmark.
        marks.MarkRegion(cell, c);
        Assert.False(marks.RegionsAreOvermarked);
        Assert.Equal(new AIController?[] { c }, marks.marks[3].whoMarkedIt[..1]);
    }

    [Fact]
    public void TuningIsTakenByLineAndFlankTogetherAndFallsBackToTheDefault()
    {
        using var game = new GameHost();
        var ai = new GameObject("ai").AddComponent<AI>();
        var left = ScriptableAsset.CreateInstance<AISettings>();
        var fallback = ScriptableAsset.CreateInstance<AISettings>();
        ai.settings = new[]
        {
            new AIPositionSetting { position = PlayerRolePosition.Defender, side = PlayerRoleSide.Left, settings = null },
            new AIPositionSetting { position = PlayerRolePosition.Defender, side = PlayerRoleSide.Left, settings = left },
        };
        Assert.Same(left, ai.GetSettingsForPosition(PlayerRolePosition.Defender, PlayerRoleSide.Left));
        Assert.Null(ai.GetSettingsForPosition(PlayerRolePosition.Defender, PlayerRoleSide.Center));
        ai.defaultSettings = fallback;
        Assert.Same(fallback, ai.GetSettingsForPosition(PlayerRolePosition.Defender, PlayerRoleSide.Center));
    }

    [Fact]
    public void EveryTuningValueReadFromTheFileIsReadableThroughItsOwnProperty()
    {
        // Each value gets a number (or switch) of its own, so a property that reads the wrong value shows.
        var fields = typeof(AISettings).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        Assert.Equal(66, fields.Length);
        var values = new Dictionary<string, object>();
        for (int i = 0; i < fields.Length; i++)
        {
            values[fields[i].Name] = fields[i].FieldType == typeof(bool) ? (i % 3 == 0) : 100 + i;
        }

        var file = Path.Combine(GameHost.TempFolder(), "settings.json");
        File.WriteAllText(file, System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { ["defaultSettings"] = values }));
        var asset = AiContent.LoadSettings(file).DefaultSettings!;
        foreach (var f in fields)
        {
            var property = typeof(AISettings).GetProperty(char.ToUpperInvariant(f.Name[0]) + f.Name[1..]);
            Assert.True(property is { CanWrite: false }, $"no read-only property for {f.Name}");
            Assert.Equal(values[f.Name], property!.GetValue(asset));
        }
    }

    [Fact]
    public void TheShippedTuningAndFormationAreUsable()
    {
        using var game = new GameHost();
        AiContent.Register(game.Host);
        var ai = AiContent.AddAI(new GameObject("ai"));
        Assert.True(ai.NumBestRegions >= 3);
        Assert.NotNull(ai.defaultSettings);
        Assert.True(ai.defaultSettings!.useGoalRegions);
        Assert.True(ai.defaultSettings.useMovementBoundaryRegions);

        var f = AiContent.DefaultFormation;
        Assert.Equal(11, f.positions.Length);
        Assert.Equal(PlayerRolePosition.Goalkeeper, f.positions[0].role.position);
        Assert.Single(f.positions, p => p.role.position == PlayerRolePosition.Goalkeeper);
        var away = AiContent.GoalCells(true);
        foreach (var p in f.positions)
        {
            int x0 = Math.Min(p.moveStartIndex % 43, p.moveEndIndex % 43), x1 = Math.Max(p.moveStartIndex % 43, p.moveEndIndex % 43);
            int y0 = Math.Min(p.moveStartIndex / 43, p.moveEndIndex / 43), y1 = Math.Max(p.moveStartIndex / 43, p.moveEndIndex / 43);
            Assert.InRange((x1 - x0 + 1) * (y1 - y0 + 1), 1, 256);
            bool Inside(int i) => i % 43 >= x0 && i % 43 <= x1 && i / 43 >= y0 && i / 43 <= y1;
            Assert.True(Inside(p.attackRegionIndex), p.role.ToString());
            if (p.role.position is PlayerRolePosition.Goalkeeper or PlayerRolePosition.Defender)
            {
                // Midfielders and forwards may not drop back to their kick-off cell: their areas start further up.
                Assert.True(Inside(p.defenseRegionIndex), p.role.ToString());
            }
            Assert.True(p.defenseRegionIndex % 43 <= 20, "kick-off places every slot in its own half: " + p.role);
            if (p.role.position == PlayerRolePosition.Attacker)
            {
                Assert.All(away, i => Assert.True(Inside(i), "an attacker's area holds the attacked goal"));
            }
        }
    }

    /// <summary>
    /// With the other side back on its defence cells, its deepest outfield player sets the line our forwards
    /// may run up to without the ball. That line has to leave them the box: a forward who takes the ball on it
    /// has the goal within the four columns a carrier may move.
    /// </summary>
    [Fact]
    public void TheShippedBackLineLeavesTheForwardsTheBox()
    {
        using var game = new GameHost();
        AiContent.Register(game.Host);
        var outfield = AiContent.DefaultFormation.positions.Where(p => p.role.position != PlayerRolePosition.Goalkeeper).ToArray();
        var deepest = outfield.Min(p => p.defenseRegionIndex % AiContent.GridColumns);
        var line = AiContent.GridColumns - 1 - deepest; // the other side's cells seen from ours
        Assert.InRange(line, AiContent.GridColumns - 1 - 4, AiContent.GridColumns - 2);
        Assert.All(outfield.Where(p => p.role.position == PlayerRolePosition.Attacker), p => Assert.True(p.attackRegionIndex % AiContent.GridColumns >= line, p.role.ToString()));
    }

    /// <summary>
    /// A carrier sees ten cells ahead and passes into space only to a team-mate he sees, so when the side attacks
    /// every outfield player but the one furthest up needs a team-mate's attack cell ahead of his own within that
    /// reach; a back four at the edge of their box with the midfield at the other box leaves the ball with
    /// whoever wins it at the back.
    /// </summary>
    [Fact]
    public void EveryLineHasTheNextInViewWhenItsSideAttacks()
    {
        const int view = 10; // cells a computer footballer sees ahead
        using var game = new GameHost();
        AiContent.Register(game.Host);
        var cells = AiContent.DefaultFormation.positions.Where(p => p.role.position != PlayerRolePosition.Goalkeeper)
            .Select(p => (role: p.role.ToString(), x: p.attackRegionIndex % AiContent.GridColumns, y: p.attackRegionIndex / AiContent.GridColumns)).ToArray();
        var front = cells.Max(c => c.x);
        foreach (var c in cells.Where(c => c.x < front))
        {
            Assert.True(cells.Any(m => m.x > c.x && m.x - c.x <= view && Math.Abs(m.y - c.y) <= view), c.role + " sees nobody ahead");
        }
    }
}
