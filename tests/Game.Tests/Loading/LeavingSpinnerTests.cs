/*
 * Quits a running match and steps the game frame by frame until the main menu scene is loaded,
 * watching the spinner on the way. The spinner must belong to the loading background's scene and
 * be seen turned at least once.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Game.Tests.Loading;

public class LeavingSpinnerTests
{
    /// <summary>Leaving a match brings up the loading background, whose spinner turns until the menu is there.</summary>
    [Fact]
    public void LeavingAMatchTurnsTheLoadingBackgroundsSpinner()
    {
        using var h = new GameHost();
        KelvanorGame.Install(h.Host);
        h.Host.Scenes.LoadScene(Core.SceneMain);
        h.Step(5);
        var game = global::Game.Instance!;
        game.QuitClicked(false);

        bool turned = false;
        // The wait ends after 600 frames, ten seconds of game time.
        for (int i = 0; i < 600 && h.Host.Scenes.GetSceneByBuildIndex(Core.SceneMainMenu) is null; i++)
        {
            h.Step();
            // Both objects can go away while scenes change, so each is tested before use.
            if (game && game._loadingAnim is { } spinner && spinner)
            {
                Assert.Equal(Core.SceneMainBg, spinner.GameObject.Scene!.BuildIndex);
                turned |= spinner.center!.LocalRotation != Quaternion.Identity && spinner.GameObject.ActiveInHierarchy;
            }
        }

        Assert.True(turned);
        Assert.NotNull(h.Host.Scenes.GetSceneByBuildIndex(Core.SceneMainMenu));
    }
}
