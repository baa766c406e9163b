/*
 * Feeds 40 seconds of seeded random input to the menu, passing its own snapshot straight to
 * Host.Step. It records the contexts reached, so a run whose clicks hit nothing fails too.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Harness;
using Quorvin.Kelvanor.UI;

namespace Kelvanor.Game.Tests.Frontend.Menu;

public class MonkeyTests
{
    /// <summary>Random clicks and back presses over the menu of an unlocked profile: nothing throws and the menu stays.</summary>
    [Fact]
    public void RandomClicksAndBackPressesLeaveTheMenuWhole()
    {
        using var game = new MenuHost(seed: 3);
        UnlockedProfile.Write();
        game.OpenMenu();
        var random = new System.Random(7);
        var input = new InputSnapshot { PointerPresent = true };
        var seen = new HashSet<MenuContext>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            // A click may start a match and unload the menu, which ends the run early.
            if (game.Host.Scenes.GetSceneByBuildIndex(Core.SceneMainMenu) is null)
            {
                break;
            }

            // Three frames down in every twelve make one click, at a point chosen on its first
            // frame.
            input.PointerDown = frame % 12 < 3;
            if (frame % 12 == 0)
            {
                input.Pointer = new Vector2(random.Next(game.Host.Screen.Width), random.Next(game.Host.Screen.Height));
            }

            // 97 shares no factor with 12, so back presses fall at changing moments of a click.
            input.Buttons = frame % 97 == 0 ? InputButtons.Back : InputButtons.None;
            game.Host.Step(MenuHost.Frame, input);
            if (MainMenu.Instance is { } m)
            {
                seen.Add(m.CurrentContext);
            }
        }


        Assert.Equal(0, game.Host.ErrorCount);
        Assert.True(seen.Count >= 3, "the clicks reached " + string.Join(", ", seen));
    }
}
