/*
 * Pins how DataFolder.Resolve picks the data folder from a lookup of environment variables, a
 * switch for the XDG rules and the system's own folder. All three are passed in, so the cases run
 * on any machine whatever its real environment holds.
 */
using Kelvanor.Desktop.Platform;

namespace Kelvanor.Desktop.Tests;

public class DataFolderTests
{
    /// <summary>
    /// An unset or relative XDG_DATA_HOME is passed over in favour of .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/Kelvanor")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/Kelvanor")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/Kelvanor")]
    [InlineData("relative/path", "/home/ann", "/home/ann/.local/share/Kelvanor")]
    public void Linux_follows_the_xdg_rules(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        string path = DataFolder.Resolve(k => env.GetValueOrDefault(k), xdg: true, "/unused");
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void Linux_without_home_takes_the_systems_data_folder()
    {
        Assert.Equal("/root/.local/share/Kelvanor", DataFolder.Resolve(_ => null, xdg: true, "/root/.local/share").Replace('\\', '/'));
        Assert.Equal(Path.Combine(Path.GetTempPath(), "Kelvanor"), DataFolder.Resolve(_ => null, xdg: true, ""));
    }

    [Fact]
    public void Elsewhere_it_is_the_local_application_data_folder()
    {
        // The lookup answers every name with "/ignored", so any use of the environment here would
        // show in the result.
        string path = DataFolder.Resolve(_ => "/ignored", xdg: false, "/Users/ann/AppData");
        Assert.Equal(Path.Combine("/Users/ann/AppData", "Kelvanor"), path);
    }
}
