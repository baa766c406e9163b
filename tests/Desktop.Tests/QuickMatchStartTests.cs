/*
 * Checks that the --left-handed flag sets the handedness for one run without replacing the stored
 * choice, unless the setting is changed during that run. The tests open a host on a temporary
 * folder, quit and dispose it, and only then read the preferences file. The static Prefs calls
 * work on the open host's store, so hosts follow one another and never overlap.
 */
using System.Text.Json;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Tests;

public sealed class QuickMatchStartTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kelvanor-quick-" + Guid.NewGuid().ToString("N"));

    public QuickMatchStartTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    private Host NewHost() => new(new HostOptions { Seed = 1, DataDirectory = dir, ThrowOnError = true, Log = new StringWriter() });

    /// <summary>
    /// Reads the file itself and not Prefs, so a value held only in memory can't pass for a saved
    /// one. The result is null when the key is absent.
    /// </summary>
    private int? Stored()
    {
        var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "preferences.json")));
        return doc.RootElement.TryGetProperty(global::Game.LeftHandControlsKey, out var v) ? v.GetInt32() : null;
    }

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    public void TheFlagHoldsForTheRunAndTheStoredChoiceStays(int stored, bool flag, int inPlay)
    {
        using (var first = NewHost())
        {
            Prefs.SetInt(global::Game.LeftHandControlsKey, stored);
            first.Quit();
        }

        using (var host = NewHost())
        {
            string[] args = flag ? ["--match", "--left-handed"] : ["--match"];
            QuickMatchStart.ApplyHandedness(host.Prefs, args);
            Assert.Equal(inPlay, Prefs.GetInt(global::Game.LeftHandControlsKey));
            // An unrelated setting changes while the flag is in force; the file written afterwards
            // must still hold the old handedness, such as 0 when 1 was in play.
            Prefs.SetInt("gameTime", 3);
            host.Quit();
        }

        Assert.Equal(stored, Stored());
    }

    [Fact]
    public void ChangingTheSettingDuringTheRunStoresThePlayersChoice()
    {
        using (var host = NewHost())
        {
            QuickMatchStart.ApplyHandedness(host.Prefs, ["--match", "--left-handed"]);
            // The flag made this 1, so writing 0 must end the override both for reads at once and
            // in the file.
            Prefs.SetInt(global::Game.LeftHandControlsKey, 0);
            Assert.Equal(0, Prefs.GetInt(global::Game.LeftHandControlsKey));
            host.Quit();
        }

        Assert.Equal(0, Stored());
    }
}
