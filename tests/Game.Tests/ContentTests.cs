/*
 * Checks that the shipped content is consistent, and that damaged content is reported precisely.
 * The first tests load the real content through a host and inspect teams, players, kits and
 * translations. The damage test edits one JSON file in a temporary copy, points ContentFiles.Root
 * at it and expects installation to fail. ContentCheck.Run collects problems as a list, which
 * serves both the clean and the damaged case.
 */
using System.Text.Json.Nodes;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Kelvanor.Game.Tests;

public class ContentTests
{
    [Fact]
    public void AllContentFitsTogether()
    {
        using var game = new GameHost();
        var problems = ContentCheck.Run();
        // Joins the problem messages, so one failing run shows the whole list instead of just a
        // count.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Select(p => p.Message)));
    }

    [Fact]
    public void TeamsFieldFullSidesOfDifferentStrength()
    {
        using var game = new GameHost();
        var teams = Database.Teams;
        Assert.True(teams.NumNations >= 32 && teams.NumClubs >= 16);
        Assert.True(teams.GoalieJerseys.Count >= 2);
        // No two teams may share the same attack, midfield and defence triple; a single differing
        // value is enough.
        Assert.Equal(teams.Size, teams.AllTeams.Select(t => (t.Stats.Attack, t.Stats.Midfield, t.Stats.Defense)).Distinct().Count());
        foreach (var t in teams.AllTeams)
        {
            Assert.NotNull(t.Flag);
            Assert.False(string.IsNullOrEmpty(t.Name), $"team {t.ID} has no name");
            // Compares whole sequences, so a squad with a missing, extra or reordered jersey
            // number fails too.
            Assert.Equal(PlayerDatabase.slotJerseys, Database.Players.GetPlayersByTeamId(t.ID).Select(e => e.JerseyNumber));
            Assert.All(Database.Players.GetPlayersByTeamId(t.ID), e => Assert.False(string.IsNullOrEmpty(e.LastName)));
        }

        var names = Database.Players.Players.Select(p => p.FirstName + " " + p.LastName).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void KitTexturesAreMadeFromTheKitColours()
    {
        using var game = new GameHost();
        var kit = Database.Teams.GetTeamById(1)!.HomeJersey.Texture!;
        Assert.Equal(KitTexture.Size, kit.Width);
        // Pixels are stored row by row, so this is column 10 of row 10. The expected colour is
        // tied to team 1's home kit and must change with it.
        var shirt = kit.Pixels![10 * KitTexture.Size + 10];
        Assert.Equal(Texture2D.Pack(ContentColors.TryParse("#1F3A93", out var c) ? c : default), shirt);
    }

    [Fact]
    public void EveryLanguageNamesEveryNation()
    {
        using var game = new GameHost();
        foreach (var l in LocalizationManager.GetManager()!.Localizations)
        {
            // Names are read after the switch, so a nation without text in this language shows up
            // as blank.
            Loc.ChangeLanguage(l!.SystemLanguage, false);
            Assert.All(Database.Teams.GetTeamsByType(TeamType.Nation), t => Assert.False(string.IsNullOrWhiteSpace(t.Name)));
        }
    }

    /// <summary>
    /// Each row gives the file to edit, the edit and a fragment of the expected message. The
    /// indexes rely on the order of the shipped records: teams[4] must be id 5, for instance. Some
    /// damage surfaces elsewhere, as when a new practice lacks its title in a language file. In the
    /// last row nodes 2 and 3 name each other as predecessors, so neither can open.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Damage => new()
    {
        { ContentLoaders.TeamsFile, root => root["teams"]![4]!["stats"]!["attack"] = 200, "teams[4] (id 5).stats: attack is 200, outside 10..99" },
        { ContentLoaders.TeamsFile, root => root["teams"]![2]!["flag"] = "art/flags/none.svg", "teams[2] (id 33): flag \"art/flags/none.svg\" is missing" },
        { ContentLoaders.TeamsFile, root => root["teams"]![0]!["type"] = "Town", "teams[0] (id 1): type \"Town\" is none of Nation, Club" },
        { ContentLoaders.PlayersFile, root => root["playersToTeams"]![7]!["teamId"] = 999, "roster entry of player 8 in team 999: names no team" },
        { "loc/de.json", root => root["terms"]!.AsObject().Remove("nation_7"), "loc (Deutsch): nation_7: has no text" },
        { "loc/sk.json", root => root["terms"]!["menu_unlock"] = "Odomkne sa", "loc (Slovenčina): menu_unlock: has placeholders none, English has {0}" },
        { ContentLoaders.CareerFile, root => root["careerData"] = Nodes("{\"id\":1,\"type\":\"Pratcise\",\"pratciseId\":99}"), "node 1: practice 99 does not exist" },
        { ContentLoaders.PratcisesFile, root => Situation(root, 99), "match situation 4: team 99 does not exist" },
        { ContentLoaders.PratcisesFile, root => Situation(root, 3), "loc (English): pratcise_99_title: has no text" },
        { ContentLoaders.TrophiesFile, root => root["trophies"] = Nodes("{\"id\":7,\"careerId\":0,\"prefab\":\"Trophies/Seven\",\"mesh\":\"m\",\"material\":\"n\",\"rewardScreenScaleMod\":1.5}"), "trophy 7: \"Trophies/Seven\" is not registered" },
        { ContentLoaders.CareerFile, root => root["careerData"] = Nodes("{\"id\":1,\"type\":\"Info\"}", "{\"id\":2,\"type\":\"Info\",\"previousNodes\":[3]}", "{\"id\":3,\"type\":\"Info\",\"previousNodes\":[2]}"), "node 2: can never open" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedContentNamesTheFileAndTheRecord(string file, Action<JsonNode> damage, string expected)
    {
        string copy = GameHost.TempFolder();
        // The root is static and shared with other tests, so it is kept for restoring in the
        // finally block.
        string original = ContentFiles.Root;
        try
        {
            GameHost.CopyFolder(original, copy);
            var node = JsonNode.Parse(File.ReadAllText(Path.Combine(copy, file)))!;
            damage(node);
            File.WriteAllText(Path.Combine(copy, file), node.ToJsonString());
            ContentFiles.Root = copy;
            using var game = new GameHost();
            var ex = Assert.Throws<ContentException>(() => KelvanorGame.Install(game.Host));
            Assert.StartsWith(ex.File + ": " + ex.Record + ": ", ex.Message);
            // Searches the full list, because one edit can cause several problems and the
            // exception carries just one file and record.
            Assert.Contains(ContentCheck.Run(), p => p.Message.Contains(expected));
        }
        finally
        {
            // Runs after the host is disposed and also when a check fails; otherwise later tests
            // would read a folder that is gone.
            ContentFiles.Root = original;
            Directory.Delete(copy, true);
        }
    }

    /// <summary>A practice that starts match situation 4, whose opponent is <paramref name="awayTeam"/>.</summary>
    private static void Situation(JsonNode root, int awayTeam)
    {
        // Replaces the whole list, so practice 99 is the only one left. With an existing opponent
        // such as 3, its missing title is what gets reported.
        root["pratcises"] = Nodes("{\"id\":99,\"categoryId\":1,\"matchId\":4,\"logo\":\"art/levels/shield_1.svg\",\"image\":\"art/levels/reward_1.svg\"}");
        root["pratciseMatches"] = Nodes($"{{\"id\":4,\"startTime\":90,\"homeTeam\":1,\"awayTeam\":{awayTeam},\"awayTeamAlt\":2}}");
    }

    /// <summary>
    /// Wraps the given objects in one JSON array; no arguments give an empty array.
    /// </summary>
    private static JsonNode Nodes(params string[] nodes) => JsonNode.Parse("[" + string.Join(",", nodes) + "]")!;
}
