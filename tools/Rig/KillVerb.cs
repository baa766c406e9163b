using System.Diagnostics;
using System.Text.Json.Nodes;
using Kelvanor.Engine;

namespace Kelvanor.Rig;

/// <summary>
/// Kills a game that saves in a loop at random moments and starts it again: every start must find
/// the progress of the last finished save or of the one that was under way, never a damaged or a
/// half one. Every tenth start finds both files spoilt from outside and must set them aside and
/// begin afresh. The game is a headless host writing preferences and a career file through the
/// same code as play.
/// </summary>
public static class KillVerb
{
    private const string CounterKey = "rigSaveCounter";

    /// <summary>Career nodes in each save, so that a write takes long enough to be cut in the middle.</summary>
    private const int NodesPerSave = 2000;

    /// <summary>Every save's nodes are numbered from its counter times this.</summary>
    private const int KeyStride = 10_000;

    private const int DamageEvery = 10;

    public static JsonObject Run(RigArgs args)
    {
        if (args.Str("child", "") is { Length: > 0 } childFolder)
        {
            return Child(childFolder);
        }

        int kills = Math.Max(1, args.Int("kills", 100));
        var random = new System.Random(args.Int("seed", 1));
        string folder = Path.Combine(TempProfile.GameData, "kill");
        Directory.CreateDirectory(folder);
        var problems = new JsonArray();
        var prefsFile = new Progress(0, 0);
        var saveFile = new Progress(0, 0);
        long finishedSaves = 0;
        int killedMidWrite = 0;
        int setAside = 0;
        for (int round = 0; round < kills; round++)
        {
            bool spoil = round > 0 && round % DamageEvery == 0;
            if (spoil)
            {
                File.WriteAllText(Path.Combine(folder, "preferences.json"), "{ \"" + CounterKey + "\": 4");
                File.WriteAllBytes(Path.Combine(folder, "careerProgress.save"), new byte[] { 0, 1, 0, 0, 0, 255 });
            }

            using var child = StartChild(folder);
            string? first = child.StandardOutput.ReadLine();
            if (first is null || !first.StartsWith("loaded "))
            {
                problems.Add($"start {round}: no start line ({child.StandardError.ReadToEnd().Trim()})");
                break;
            }

            var loaded = first.Split(' ');
            int prefs = int.Parse(loaded[1]);
            int save = int.Parse(loaded[2]);
            bool aside = loaded[3] == "aside";
            if (spoil)
            {
                setAside += aside ? 1 : 0;
                if (!aside || prefs != 0 || save != 0)
                {
                    problems.Add($"start {round}: spoilt files gave {first}");
                }

                File.Delete(Path.Combine(folder, "preferences.json.damaged"));
                File.Delete(Path.Combine(folder, "careerProgress.save.damaged"));
            }
            else if (aside || !prefsFile.Holds(prefs) || !saveFile.Holds(save))
            {
                problems.Add($"start {round}: {first} after prefs {prefsFile} and save {saveFile}");
            }

            prefsFile = new Progress(prefs, prefs);
            saveFile = new Progress(save, save);

            // Follow the child's writes, then cut it off at a random moment.
            var reader = Task.Run(() =>
            {
                while (child.StandardOutput.ReadLine() is { } line)
                {
                    var w = line.Split(' ');
                    if (w.Length != 3 || !int.TryParse(w[2], out int n))
                    {
                        continue;
                    }

                    ref var p = ref w[1] == "prefs" ? ref prefsFile : ref saveFile;
                    p = w[0] == "writing" ? p with { Writing = n } : new Progress(n, n);
                    finishedSaves += w[0] == "done" && w[1] == "save" ? 1 : 0;
                }
            });
            Thread.Sleep(random.Next(5, 250));
            child.Kill();
            child.WaitForExit();
            reader.Wait();
            killedMidWrite += saveFile.Writing != saveFile.Done ? 1 : 0;
        }

        var result = new JsonObject
        {
            ["kills"] = kills,
            ["savesFinished"] = finishedSaves,
            ["killedWhileSaving"] = killedMidWrite,
            ["setAside"] = setAside,
            ["errors"] = problems.Count,
        };
        if (problems.Count > 0)
        {
            result["problems"] = problems;
        }

        return result;
    }

    /// <summary>The last write of one file that said it was done, and the one under way (the same when none is).</summary>
    private readonly record struct Progress(int Done, int Writing)
    {
        /// <summary>A start may find the old progress, or the new one when the write got as far as its rename.</summary>
        public bool Holds(int found) => found == Done || found == Writing;
    }

    private static Process StartChild(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(KillVerb).Assembly.Location);
        }

        foreach (string a in new[] { "kill", "--child", folder })
        {
            start.ArgumentList.Add(a);
        }

        return Process.Start(start) ?? throw new RigFailure("the game could not be started");
    }

    /// <summary>The game under test: says what it found, then saves a growing counter until it is killed.</summary>
    private static JsonObject Child(string folder)
    {
        var log = new StringWriter();
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = folder, Log = log });
        string file = Path.Combine(folder, "careerProgress.save");
        int prefs = Prefs.GetInt(CounterKey);
        int save = Core.Load(file, out var root) && root is Dictionary<int, CareerProgressNode> nodes && nodes.Count == NodesPerSave
            ? nodes.Keys.Min() / KeyStride
            : 0;
        bool aside = log.ToString().Contains("set aside");
        Console.WriteLine($"loaded {prefs} {save} {(aside ? "aside" : "clean")}");
        for (int n = Math.Max(prefs, save) + 1; ; n++)
        {
            Console.WriteLine($"writing prefs {n}");
            Prefs.SetInt(CounterKey, n);
            Prefs.Save();
            Console.WriteLine($"done prefs {n}");
            var progress = new Dictionary<int, CareerProgressNode>(NodesPerSave);
            for (int i = 0; i < NodesPerSave; i++)
            {
                progress[n * KeyStride + i] = new CareerProgressNode();
            }

            Console.WriteLine($"writing save {n}");
            if (!Core.Save(file, progress))
            {
                return new JsonObject { ["error"] = "save failed: " + log };
            }

            Console.WriteLine($"done save {n}");
        }
    }
}
