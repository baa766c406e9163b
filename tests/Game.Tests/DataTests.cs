/*
 * Checks the game's data layer: the shared GameInfo record, the team and player databases, and the
 * lookups that tie practices to career nodes. Tests that go through Database or GameInfo first
 * create a GameHost and keep it until they end; roster tests build a PlayerDatabase in memory and
 * need no host. Where exact content matters, TestData puts small hand-made databases in place
 * before the lookup runs, so the expected ids can be read off the setup.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Translations;

namespace Kelvanor.Game.Tests;

public class DataTests
{
    [Fact]
    public void TheHandOffRecordIsOneSurvivingObject()
    {
        using var game = new GameHost();
        var info = GameInfo.Instance;
        Assert.Same(info, GameInfo.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameInfo>(true));
        Assert.Equal(GameInfo.ObjectName, info.GameObject.Name);
        Assert.Equal((2, 32, true, false), (info.HomeTeamId, info.AwayTeamId, info.HomeTeamIsPc, info.AwayTeamIsPc));

        // A practice id lands in both PratciseId and NextNodeId, so 7 is expected twice.
        info.SetPratciseGame(7);
        Assert.Equal((7, 7, GameType.Pratcise, false), (info.PratciseId, info.NextNodeId, info.GameType, info.CareerAnim));
        info.ResetGame();
        Assert.Equal((0, 0, true, false, GameType.Unknown), (info.HomeTeamId, info.AwayTeamId, info.HomeTeamIsPc, info.AwayTeamIsPc, info.GameType));
        // Season id 0 and tournament stage -1 are refused: after the reset, the type must still be
        // Unknown once both calls have run.
        info.SetSeasonGame(0);
        info.SetTournamentGame(-1, 2);
        Assert.Equal(GameType.Unknown, info.GameType);
        info.SetTournamentGame(Core.TournamentStagePlayOff, 3);
        Assert.Equal((GameType.Tournament, 1, 3), (info.GameType, info.Stage, info.Round));

        // Loading another scene must not replace the record, because it carries the chosen match
        // from one scene to the next.
        game.Host.Scenes.LoadNow("another", _ => { });
        Assert.Same(info, GameInfo.Instance);
    }

    [Fact]
    public void TeamsAreFoundByIdNameAndKind()
    {
        using var game = new GameHost();
        var teams = Database.Teams;
        Assert.Equal(33, teams.GetTeamByName("germany")!.ID);
        Assert.Equal(34, teams.GetTeamByName("fc BRENNHAUSEN")!.ID);
        Assert.Null(teams.GetTeamById(0));
        // Nations and Clubs are compared only after SetIDs has run, and must then match a fresh
        // filter by type, in the same order.
        teams.SetIDs();
        Assert.Equal(teams.GetTeamsByType(TeamType.Nation), teams.Nations!);
        Assert.Equal(teams.GetTeamsByType(TeamType.Club), teams.Clubs!);

        // The argument is the kind to contrast with: a team whose home jersey is dark answers Dark
        // with its away jersey and Light with its home jersey.
        var dark = teams.AllTeams.First(t => t.HomeJersey.Type == TeamJerseyType.Dark);
        Assert.Same(dark.AwayJersey, dark.GetCorrectJersey(TeamJerseyType.Dark));
        Assert.Same(dark.HomeJersey, dark.GetCorrectJersey(TeamJerseyType.Light));
        Assert.Equal("FRA", teams.GetTeamById(1)!.ShortName);
        // A definition made with nothing but id 1 reports team 1's full name as its short name,
        // not "FRA".
        Assert.Equal(teams.GetTeamById(1)!.Name, new TeamDefinition { id = 1 }.ShortName);

        // With a single jersey, excluding index 0 leaves no alternative, so that jersey comes back
        // anyway instead of the search going on without end.
        var single = new TeamDatabase { goalieJerseys = new[] { new Texture2D(1, 1) } };
        Assert.Same(single.goalieJerseys[0], single.GetRandomGoalieJersey(out int index, 0));
        Assert.Equal(0, index);
        // The pick is random, so one draw proves little. Passing -1 excludes nothing; passing the
        // home index must keep the away pick different in all 50 rounds.
        for (int i = 0; i < 50; i++)
        {
            teams.GetRandomGoalieJersey(out int home, -1);
            teams.GetRandomGoalieJersey(out int away, home);
            Assert.NotEqual(home, away);
        }
    }

    [Fact]
    public void RostersLinkTheirPlayersAndSkipMissingOnes()
    {
        // Links read as player, team, shirt. Player 9 is linked to team 5 but has no definition,
        // and player 2 has a definition without a name.
        var db = new PlayerDatabase
        {
            players = new[] { new PlayerDefinition(1, new PlayerDefinitionName("Ada", "Kern", 3)), new PlayerDefinition(2, null) },
            playersToTeams = new[] { new TeamPlayerDefinition(1, 5, 1), new TeamPlayerDefinition(9, 5, 2), new TeamPlayerDefinition(2, 7, 3), new TeamPlayerDefinition(1, 7, 10) },
        };
        Assert.Equal(new[] { 1 }, db.GetPlayersByTeamId(5).Select(e => e.PlayerId));
        // The count goes by links and gives 2, while the list above drops the undefined player 9
        // and gives 1.
        Assert.Equal(2, db.GetTeamPlayersCount(5));
        Assert.Null(db.GetTeamPlayerById(9, 5, 0));
        Assert.Equal(1, db.GetTeamPlayerById(1, 5, 0)!.JerseyNumber);
        // Player 1 has no link to team 9, yet the lookup still returns him.
        Assert.Equal("Kern", db.GetTeamPlayerById(1, 9, 7)!.LastName);
        Assert.Equal(("", "", 0), (db.GetPlayerById(2)!.FirstName, db.GetPlayerById(2)!.LastName, db.GetPlayerById(2)!.Nationality));
        // Update reports whether something changed: team 5 with shirt 1 is what the link already
        // holds, while shirt 4 is new.
        Assert.False(db.playersToTeams[0].Update(5, 1));
        Assert.True(db.playersToTeams[0].Update(5, 4));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 6)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, 13)]
    [InlineData(new int[0], 1)]
    public void TheFirstFreeShirtNumberFollowsTheSlots(int[] taken, int free)
    {
        // Only links are filled in, so the number comes from them alone. With 1 to 4 taken the
        // answer is 6, passing over 5; with 1 to 12 taken it is 13, and with none it is 1.
        var db = new PlayerDatabase { playersToTeams = taken.Select(n => new TeamPlayerDefinition(n, 5, n)).ToArray() };
        Assert.Equal(free, db.GetFreeJersey(5));
    }

    [Fact]
    public void PlayersWithoutATeamOfTheirKindAreOrphans()
    {
        using var game = new GameHost();
        TestData.UseTeams(TestData.Team(10, TeamType.Nation), TestData.Team(20, TeamType.Club));
        var db = new PlayerDatabase
        {
            players = new[] { new PlayerDefinition(1, new PlayerDefinitionName("A", "B", 4)), new PlayerDefinition(2, new PlayerDefinitionName("C", "D", 4)) },
            playersToTeams = new[] { new TeamPlayerDefinition(1, 10, 1), new TeamPlayerDefinition(2, 20, 1) },
        };
        // Argument 0 finds player 1, who has a nation but no club. Argument 4 finds player 2, who
        // has a club but no nation. Nobody matches 9, which gives id 0 rather than an error.
        Assert.Equal(new[] { 1 }, db.OrphanedPlayers(0));
        Assert.Equal(new[] { 2 }, db.OrphanedPlayers(4));
        Assert.Equal(0, db.GetOrphanedPlayer(9));
    }

    [Fact]
    public void PracticeTextsPreferTheCareerNodesLongText()
    {
        using var game = new GameHost();
        // The node is not localized and points at practice 112, so 112 takes the node's own empty
        // long text. Practice 113 has no node and falls back to the NotTranslated text.
        var node = TestData.Node(3, CareerNodeType.Pratcise, 0);
        node.pratciseId = 112;
        node.isLocalized = false;
        TestData.UseCareer(node);
        TestData.Use(Database.PratcisesPath, new PratciseDatabase
        {
            pratcises = new[] { new PratciseDefinition { id = 112, categoryId = 2 }, new PratciseDefinition { id = 113, categoryId = 2 } },
        });
        var db = Database.Pratcises;
        Assert.Equal(2, db.GetPratcisesCountInCategory(2));
        Assert.Empty(db.GetPratcisesByCategory(5));
        Assert.Equal("", db.GetPratciseById(112)!.DescriptionLong);
        Assert.Equal(Loc.NotTranslated, db.GetPratciseById(113)!.DescriptionLong);
        Assert.Same(node, Database.Career.GetCareerByPratcise(112));
        Assert.Null(Database.Career.GetCareerByPratcise(0));
        Assert.Equal("", new TrophyDefinition().Title);
    }
}
