/*
 * Builds small team, career and level data and registers the first two as resources in place of
 * the game's own. UseTeams and UseCareer wrap their arguments in a database object and pass it to
 * Use under the path that Database names. Levels only returns its settings, so the caller has to
 * hand them on.
 */
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

/// <summary>Small stand-in databases for tests that need data of a known shape.</summary>
internal static class TestData
{
    /// <summary>Serves <paramref name="asset"/> at a resource path for the games started from now on.</summary>
    public static void Use(string path, object asset) => Resources.Register(path, () => asset);

    public static TeamDefinition Team(int id, TeamType type, int attack = 75, int midfield = 75, int defense = 75, string name = "", int nationality = 1) => new()
    {
        id = id,
        type = type,
        name = name.Length > 0 ? name : "Club " + id,
        nationality = nationality,
        stats = new TeamAttributes { attack = attack, midfield = midfield, defense = defense },
    };

    public static void UseTeams(params TeamDefinition[] teams) =>
        Use(Database.TeamsPath, new TeamDatabase { teams = teams, goalieJerseys = new[] { new Texture2D(1, 1) } });

    /// <summary>
    /// Without previous ids the field becomes null and not an empty array, so tests meet the null
    /// case for a starting node.
    /// </summary>
    public static CareerDefinition Node(int id, CareerNodeType type, int next, params int[] previous) => new()
    {
        id = id,
        type = type,
        nextNodeId = next,
        previousNodes = previous.Length == 0 ? null : previous,
        isLocalized = true,
    };

    public static void UseCareer(params CareerDefinition[] nodes) => Use(Database.CareerPath, new CareerDatabase { careerData = nodes });

    /// <summary>
    /// Level numbers start at 1: Levels(100, 250) gives level 1 with 100 and "level_reward_1", then
    /// level 2 with 250 and "level_reward_2".
    /// </summary>
    public static LevelingSettings Levels(params int[] steps) => new()
    {
        levels = steps.Select((s, i) => new LevelInfo { levelNum = i + 1, xpNeeded = s, rewardKey = "level_reward_" + (i + 1) }).ToArray(),
    };
}
