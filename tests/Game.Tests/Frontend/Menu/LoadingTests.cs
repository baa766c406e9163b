/*
 * Starts a quick match between two nations and follows the change from the menu scene to the match
 * scene. PlayClicked hides the top-left menu and shows the loading animation at once, while the
 * scene itself changes some frames later.
 */
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class LoadingTests
{
    [Fact]
    public void PlayLoadsTheMatchButSwitchesOnlyOnceTheClickHasSounded()
    {
        using var game = new MenuHost();
        Prefs.SetInt(MainMenuButtonsWindow.TutorialCompleteKey, 1);
        var menu = game.OpenMenu();
        game.Step(10);
        var info = GameInfo.Instance;
        info.SetQuickMatchGame(TeamType.Nation);
        var nations = Database.Teams.GetTeamsByType(TeamType.Nation).Take(2).ToList();
        info.SetHomeTeamId(nations[0].ID, true);
        info.SetAwayTeamId(nations[1].ID, false);

        menu.PlayClicked();
        Assert.False(menu.topLeftMenuCanvas!.Enabled);
        Assert.True(menu.loadingAnim!.GameObject.ActiveSelf);
        bool heardWhileWaiting = false;
        // The wait ends when the match scene appears or after 240 frames, 4 seconds, so a stuck
        // load fails the asserts instead of hanging.
        for (int i = 0; i < 240 && game.Host.Scenes.GetSceneByBuildIndex(Core.SceneMain) is null; i++)
        {
            heardWhileWaiting |= AudioManager.Instance is { IsPlaying: true };
            game.Step();
        }

        Assert.True(heardWhileWaiting);
        Assert.NotNull(game.Host.Scenes.GetSceneByBuildIndex(Core.SceneMain));
        Assert.Null(game.Host.Scenes.GetSceneByBuildIndex(Core.SceneMainMenu));
    }
}
