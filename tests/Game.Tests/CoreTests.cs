/*
 * Checks the shared engine settings that Core restores and the folder its save paths start from.
 * The path test compares strings only and writes no save.
 */
using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Tests;

public class CoreTests
{
    /// <summary>
    /// Sideways gravity depends on the vertical part: x = 2 is cleared when y was -20, but kept
    /// when y is already -9.81.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, -9.81f, 1f, 0f, -9.81f)]
    [InlineData(1f, 2f, -20f, 1f, 0f, -9.81f)]
    [InlineData(1f, 2f, -9.81f, 1f, 2f, -9.81f)]
    public void ResettingPutsTimeScaleAndVerticalGravityBack(float scale, float gx, float gy, float scaleAfter, float gxAfter, float gyAfter)
    {
        using var game = new GameHost();
        Physics.Gravity = new Vector3(gx, gy, 0f);
        Time.TimeScale = scale;
        Core.ResetConstants();
        Assert.Equal(scaleAfter, Time.TimeScale);
        Assert.Equal(new Vector3(gxAfter, gyAfter, 0f), Physics.Gravity);
    }

    [Fact]
    public void SavesGoToTheHostsFolderOrElseTheUsersApplicationData()
    {
        using (var game = new GameHost())
        {
            Assert.Equal(game.Folder, Core.DataPath);
            Assert.Equal(Path.Combine(game.Folder, "tournamentProgress2_playoff.save"), Core.TournamentProgress2PlayoffSaveFile);
        }

        // This host names no data folder, so the path falls back to the user's local application
        // data.
        using var bare = new Host(new HostOptions { Seed = 1 });
        string expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Kelvanor");
        Assert.Equal(expected, Core.DataPath);
        Assert.Equal(Path.Combine(expected, "careerProgress.save"), Core.CareerProgressSaveFile);
    }
}
