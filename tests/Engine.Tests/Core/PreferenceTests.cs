namespace Kelvanor.Engine.Tests.Core;

public sealed class PreferenceTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kelvanor-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    private Host NewHost(StringWriter? log = null) => new(new HostOptions { Seed = 1, DataDirectory = dir, ThrowOnError = true, Log = log ?? new StringWriter() });

    private string PrefsFile => Path.Combine(dir, "preferences.json");

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001binary")]
    public void ADamagedFileIsSetAsideAndDefaultsApply(string content)
    {
        File.WriteAllText(PrefsFile, content);
        var log = new StringWriter();
        using var host = NewHost(log);
        Assert.Equal(7, Prefs.GetInt("gameTime", 7));
        Assert.False(File.Exists(PrefsFile));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged"));
        Assert.Contains("set aside", log.ToString());
    }

    public static TheoryData<string> Moments => new() { "quit", "focus", "scene" };

    [Theory]
    [MemberData(nameof(Moments))]
    public void ValuesAreWrittenOnQuitFocusLossAndSceneChange(string moment)
    {
        using (var host = NewHost())
        {
            host.Scenes.Register(0, "a", _ => { });
            host.Scenes.Register(1, "b", _ => { });
            SceneManager.LoadScene(0);
            host.Step(1f / 60, default);
            Prefs.SetInt("xp", 5);
            Prefs.SetString("app_language", "Slovenčina");
            Assert.False(File.Exists(PrefsFile));
            switch (moment)
            {
                case "quit":
                    host.Quit();
                    break;
                case "focus":
                    host.SetFocus(false);
                    break;
                default:
                    SceneManager.LoadScene(1);
                    host.Step(1f / 60, default);
                    break;
            }

            Assert.True(File.Exists(PrefsFile));
        }

        using var again = NewHost();
        Assert.Equal(5, Prefs.GetInt("xp"));
        Assert.Equal("Slovenčina", Prefs.GetString("app_language"));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedOnceAndPlayGoesOn()
    {
        var blocked = Path.Combine(dir, "file-not-folder");
        File.WriteAllText(blocked, "x");
        var log = new StringWriter();
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = blocked, Log = log });
        Prefs.SetInt("a", 1);
        host.Quit();
        Prefs.SetInt("a", 2);
        host.SetFocus(false);
        Assert.Equal(1, log.ToString().Split('\n').Count(l => l.Contains("cannot write")));
    }
}
