using Kelvanor.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kelvanor.Game.Tests;

/// <summary>
/// A seeded game with the foundation's data registered and its own save folder. Resource paths are
/// shared by the whole process, so tests that register stand-in data restore the real data afterwards.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameHost(int seed = 1, SystemLanguage language = SystemLanguage.English, string? dataDirectory = null, TextWriter? log = null)
    {
        ownsFolder = dataDirectory is null;
        Folder = dataDirectory ?? TempFolder();
        FoundationContent.Register();
        Host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = Folder, SystemLanguage = language, Log = log });
        Host.Scenes.LoadNow("test", _ => { });
    }

    private readonly bool ownsFolder;

    public Host Host { get; }

    public string Folder { get; }

    /// <summary>A fresh folder, on a memory file system where there is one (saves flush to disk).</summary>
    public static string TempFolder()
    {
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        string dir = Path.Combine(root, "kelvanor-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Copies a folder and all it holds into another, which may already exist.</summary>
    public static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(dir.Replace(from, to));
        }

        foreach (var f in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(f, f.Replace(from, to));
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame, default);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        FoundationContent.Register();
        if (!ownsFolder)
        {
            return;
        }

        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }
}
