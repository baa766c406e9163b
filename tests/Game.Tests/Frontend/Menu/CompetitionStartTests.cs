/*
 * Plays through choosing competition teams and claiming a level, then checks both the live menu
 * and the stored values. The first test creates a season and a cup, spoils one save file and
 * reopens the menu from the same folder. The second raises the level, ends the level-up screen and
 * follows the trophies button through its unlock.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class CompetitionStartTests
{
    [Fact]
    public void ANewSeasonAndCupAreSavedAndADamagedSaveDropsOnlyItsCompetition()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        // The last club lies beyond the first SeasonMaxTeams in database order, so finding it in
        // the season shows that the chosen team is put in.
        int club = Database.Teams.GetTeamsByType(TeamType.Club).Last().ID;
        int nation = Database.Teams.GetTeamsByType(TeamType.Nation).Last().ID;
        menu.SeasonClicked(false);
        menu.SelectSeasonTeamByID(club);
        menu.TournamentClicked(false);
        menu.SelectTournamentTeamByID(nation);

        Assert.Equal(MainMenu.SeasonMaxTeams, menu.GetSeasonProgress()!.Size);
        Assert.Equal(MainMenu.SeasonMaxTeams - 1, menu.GetSeasonSchedule()!.NumGames);
        Assert.NotNull(menu.GetSeasonProgress()!.GetTeamById(club));
        // Eight matches in stage 0 make a cup of 16 teams.
        Assert.Equal(8, menu.GetTournamentProgress()!.MatchesPerStage(0).Count());
        Assert.NotNull(menu.GetTournamentProgress()!.GetMatch(0, nation, true));
        Assert.True(GameData.GetInt(Core.SeasonVersionKey, out int version));
        Assert.Equal(2, version);
        Prefs.Save();

        // Only the season file is spoiled, so the season's team falls back to 0 in memory and in
        // storage while the cup keeps its team.
        File.WriteAllText(Core.SeasonProgressSaveFile, "not a save");
        using var again = new MenuHost(game.Folder);
        var restarted = again.OpenMenu();
        Assert.Equal(0, restarted.SelectedSeasonTeamID);
        Assert.True(GameData.GetInt(Core.SelectedSeasonTeamIDKey, out int stored));
        Assert.Equal(0, stored);
        Assert.Equal(nation, restarted.SelectedTournamentTeamID);
        Assert.NotNull(restarted.GetTournamentProgress());
    }

    [Fact]
    public void TheEndOfALevelUpToLevelTwoLandsHomeWhereTheTrophiesButtonUnlocksOnce()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        var leveling = Leveling.Instance!;
        while (leveling.CurrentLevel < 2)
        {
            leveling.AddXp();
        }

        var home = (MainMenuButtonsWindow)menu.mainButtonsWindow!;
        home.Setup(new CareerProgress());
        menu.LevelUpEnd();
        Assert.Equal(2, leveling.ClaimedLevel);
        Assert.Equal(MenuContext.None, menu.CurrentContext);
        // 1 means the unlock is still to be played; Show plays it, blocks the buttons meanwhile
        // and stores 2.
        Assert.Equal(1, Prefs.GetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey));

        home.Show();
        Assert.True(menu.BlockButtons);
        game.Seconds(1.6f);
        Assert.False(menu.BlockButtons);
        Assert.Equal(2, Prefs.GetInt(MainMenuButtonsWindow.TrophiesButtonUnlockKey));
        Assert.True(home.trophiesButton!.GetComponent<Button>()!.Interactable);
    }
}
