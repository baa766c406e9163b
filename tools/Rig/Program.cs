using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelvanor.Rig;

/// <summary>
/// The developers' rig. Each verb works in a temporary profile, prints one JSON object as its
/// last line and exits non-zero when something failed.
/// </summary>
public static class Program
{
    /// <summary>Any verb takes --memory: it then prints what the process's memory held at its highest (see <see cref="MemoryWatch"/>).</summary>
    private static readonly Dictionary<string, (string usage, Func<RigArgs, JsonObject> run)> Verbs = new()
    {
        ["lab"] = ("lab NAME", LabVerb.Run),
        ["shots"] = ("shots DIR [NAME...]", ShotsVerb.Run),
        ["match"] = ("match --seed N --count K [--minutes M] [--user bot|idle|computer]", MatchVerb.Run),
        ["bench"] = ("bench [--window [--sync] [--draws] | --floor] [--cpu] [--detail] [--frames N] [--seed N] [--timed-only] [--memory]", BenchVerb.Run),
        ["strips"] = ("strips DIR [CLIP...]", StripsVerb.Run),
        ["profile"] = ("profile DIR", ProfileVerb.Run),
        ["levels"] = ("levels --seed N [--user bot|idle] [--only ID,ID]", LevelsVerb.Run),
        ["season"] = ("season --seed N [--minutes 2|4|6]", SeasonVerb.Run),
        ["career"] = ("career --seed N [--minutes 2|4|6] [--restarts]", CareerVerb.Run),
        ["practice"] = ("practice --seed N", PracticeVerb.Run),
        ["kill"] = ("kill [--kills N] [--seed N] [--only career|season|cup|settings]", KillVerb.Run),
        ["watch"] = ("watch --seed N [--minutes 2|4|6] [--user computer|bot] [--every S] DIR", WatchVerb.Run),
        ["soak"] = ("soak [--count N] [--minutes M] [--seed N] [--window]", SoakVerb.Run),
        ["monkey"] = ("monkey --seed N --minutes M", MonkeyVerb.Run),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Verbs.TryGetValue(args[0], out var verb))
        {
            Console.Error.WriteLine("usage: Rig VERB [options]; verbs: " + string.Join(", ", Verbs.Values.Select(v => v.usage)));
            return 2;
        }

        var rigArgs = new RigArgs(args.Skip(1).ToArray());
        using var profile = TempProfile.Create();
        using var memory = rigArgs.Flag("memory") ? MemoryWatch.Start() : null;
        JsonObject result;
        try
        {
            result = verb.run(rigArgs);
        }
        catch (RigFailure f)
        {
            result = new JsonObject { ["error"] = f.Message };
        }

        if (memory is not null)
        {
            result["memory"] = memory.Report(Console.Out);
        }

        Console.WriteLine(result.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        return result["error"] is null && (result["errors"]?.GetValue<int>() ?? 0) == 0 && (result["stalls"]?.GetValue<int>() ?? 0) == 0 ? 0 : 1;
    }
}

/// <summary>A failure that ends a verb with a message in its JSON line.</summary>
public sealed class RigFailure(string message) : Exception(message);

/// <summary>Options of a verb: positionals and --name value pairs.</summary>
public sealed class RigArgs
{
    private readonly Dictionary<string, string> options = new();

    public RigArgs(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i].StartsWith("--"))
            {
                bool hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--");
                options[args[i][2..]] = hasValue ? args[++i] : "true";
            }
            else
            {
                Positionals.Add(args[i]);
            }
        }
    }

    public List<string> Positionals { get; } = new();

    public int Int(string name, int fallback) => options.TryGetValue(name, out var v) && int.TryParse(v, out int i) ? i : fallback;

    public string Str(string name, string fallback) => options.TryGetValue(name, out var v) ? v : fallback;

    public bool Flag(string name) => options.ContainsKey(name);
}

/// <summary>A fresh data folder for one run, removed afterwards.</summary>
public sealed class TempProfile : IDisposable
{
    private TempProfile(string dir) => Directory = dir;

    public string Directory { get; }

    public static TempProfile Create()
    {
        var dir = Path.Combine(Path.GetTempPath(), "kelvanor-rig-" + Guid.NewGuid().ToString("N")[..12]);
        System.IO.Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", dir);
        Current = dir;
        return new TempProfile(dir);
    }

    /// <summary>Data folder of the running verb (the game's own folder inside it).</summary>
    public static string Current { get; private set; } = "";

    public static string GameData => Path.Combine(Current, "Kelvanor");

    public void Dispose()
    {
        try
        {
            System.IO.Directory.Delete(Directory, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
