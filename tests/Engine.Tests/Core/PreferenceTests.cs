/*
 * Checks how preferences survive on disk across engine hosts. Every test in the class works in a
 * folder of its own: a Host given that folder reads preferences.json, the static Prefs calls then
 * act on the running host, and the test looks at the file, the host's log or a second host's
 * values. The cases cover damaged content, the moments at which values are written, and folders
 * that refuse writes. Order matters throughout, since a host must be running before Prefs is used
 * and must be disposed before the next one takes over.
 */
using System.Text.Json;

namespace Kelvanor.Engine.Tests.Core;

public sealed class PreferenceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the random name keeps cases from seeing one
    /// another's files.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kelvanor-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Hosts made here share the one folder, which is how a second host finds what the first one
    /// wrote.
    /// </summary>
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
        // The old text must survive unchanged under the new name, so a player's data can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".damaged"));
        Assert.Contains("set aside", log.ToString());
    }

    /// <summary>Bytes that are not UTF-8, in a name or in a value, spoil the file without stopping the start; an editor's byte-order mark does not.</summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D }, false)]
    [InlineData(new byte[] { 0x7B, 0x22, 0x61, 0x22, 0x3A, 0x22, 0xC3, 0x28, 0x22, 0x7D }, false)]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x22, 0x62, 0x22, 0x3A, 0x35, 0x7D }, true)]
    public void TextThatIsNotUtf8IsDamageButAByteOrderMarkIsNot(byte[] content, bool good)
    {
        File.WriteAllBytes(PrefsFile, content);
        using var host = NewHost();
        // 5 can only have come from the file, and 0 is what a missing key gives once the file has
        // been set aside.
        Assert.Equal(good ? 5 : 0, Prefs.GetInt("b"));
        Assert.Equal("", Prefs.GetString("a"));
        Assert.Equal(!good, File.Exists(PrefsFile + ".damaged"));
        Assert.Equal(good, File.Exists(PrefsFile));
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
            // Setting a value does not write by itself. Without this check the later one would not
            // prove that the chosen moment caused the write.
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

            // Checked inside the using block, so a write made by disposing the host could not pass
            // for one made at the moment under test.
            Assert.True(File.Exists(PrefsFile));
        }

        using var again = NewHost();
        Assert.Equal(5, Prefs.GetInt("xp"));
        Assert.Equal("Slovenčina", Prefs.GetString("app_language"));
    }

    /// <summary>
    /// Ways a data folder refuses writes. Permissions do not stop the superuser, so the read-only
    /// folder is tried only where they hold; CI also runs the game on a read-only file system.
    /// </summary>
    public static TheoryData<string> Refusals()
    {
        var data = new TheoryData<string> { "not a folder" };
        if (OperatingSystem.IsLinux())
        {
            data.Add("full");
            if (Environment.UserName != "root")
            {
                data.Add("read-only");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AnUnwritableFolderIsReportedOnceAndPlayGoesOn(string refusal)
    {
        // Leaves a good file with a = 1 while the folder still accepts writes; the end of the test
        // looks for that value again.
        using (var first = NewHost())
        {
            Prefs.SetInt("a", 1);
            first.Quit();
        }

        string folder = dir;
        var refuse = () => { };
        switch (refusal)
        {
            case "not a folder":
                // A path that names an ordinary file cannot hold preferences.json, so writes
                // beneath it fail on any platform.
                folder = Path.Combine(dir, "file-not-folder");
                File.WriteAllText(folder, "x");
                break;
            // On Linux /dev/full can be opened but refuses data as a full disk would, so a link at
            // the temporary path makes the write itself fail.
            case "full":
                // A failed write removes its temporary file, so the disk is filled again before each one.
                refuse = () => File.CreateSymbolicLink(AtomicFile.TempPath(PrefsFile), "/dev/full");
                break;
            case "read-only" when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }

        var log = new StringWriter();
        try
        {
            // ThrowOnError is not set here as NewHost sets it, because the failure has to reach
            // the log while play continues.
            using var host = new Host(new HostOptions { Seed = 1, DataDirectory = folder, Log = log });
            Prefs.SetInt("a", 2);
            refuse();
            host.Quit();
            // A new value after the first failure gives the focus loss something to write.
            Prefs.SetInt("a", 3);
            refuse();
            host.SetFocus(false);
            host.ReportWriteFailure("elsewhere", "still refused");
            // Quit, focus loss and the direct report give three chances to complain, yet one line
            // may appear.
            Assert.Single(log.ToString().Split('\n'), l => l.Contains("cannot write"));
            Assert.Equal(3, Prefs.GetInt("a"));
            if (folder == dir)
            {
                // The failed writes must leave the earlier file whole: 1 on disk, although memory
                // holds 3.
                Assert.Equal("1", JsonDocument.Parse(File.ReadAllBytes(PrefsFile)).RootElement.GetProperty("a").ToString());
            }
        }
        finally
        {
            // Write permission has to come back even after a failed assertion, or Dispose could
            // not delete the folder.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
        }
    }
}
