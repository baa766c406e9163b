using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Plays short matches one after another in this process, the computer on both sides, and measures
/// after each what is left once everything is collected: the managed heap and the live textures and
/// meshes. A finished match must hand all of it back, so the series stays level. With --window the
/// matches are drawn in a hidden window (every few frames, the software renderer being slow), and the
/// GPU copies of meshes and textures are counted at each match's end as well. The most memory the
/// process held over the whole series is reported too, and fails the run above the bench's allowance.
/// </summary>
public static class SoakVerb
{
    /// <summary>The first match fills caches that live as long as the process (types, fonts, shaders' text); it is the baseline.</summary>
    private const int Baseline = 1;

    /// <summary>Heap growth from the baseline to the last match that still counts as level.</summary>
    private const double HeapGrowthAllowedMb = 8;

    /// <summary>
    /// Textures or meshes the process's own caches may still add after the baseline (a glyph page
    /// for a size not yet drawn); what a finished match leaves behind grows with every match instead.
    /// </summary>
    private const int CacheGrowthAllowed = 4;

    /// <summary>With a window, every this many frames are drawn.</summary>
    private const int DrawEvery = 10;

    private const int WindowWidth = 640;
    private const int WindowHeight = 360;

    public static JsonObject Run(RigArgs args)
    {
        int count = Math.Max(Baseline + 1, args.Int("count", 20));
        int minutes = args.Int("minutes", MatchLength.Choices[0]);
        if (!MatchLength.Choices.Contains(minutes))
        {
            throw new RigFailure(MatchLength.Offered);
        }

        int seed = args.Int("seed", 1);
        DesktopWindow? window = null;
        if (args.Flag("window"))
        {
            if (DesktopWindow.DisplayProblem() is { } problem)
            {
                throw new RigFailure(problem);
            }

            window = DesktopWindow.Open(new WindowOptions { Width = WindowWidth, Height = WindowHeight, Visible = false, Sound = false, FollowResolutionRequests = false });
        }

        try
        {
            return Soak(count, minutes, seed, window);
        }
        finally
        {
            window?.Dispose();
        }
    }

    private static JsonObject Soak(int count, int minutes, int seed, DesktopWindow? window)
    {
        var heap = new JsonArray();
        var gpuMeshes = new JsonArray();
        var gpuTextures = new JsonArray();
        var textures = new JsonArray();
        var meshes = new JsonArray();
        int errors = 0;
        int stalls = 0;
        int finished = 0;
        for (int i = 0; i < count; i++)
        {
            string folder = Path.Combine(TempProfile.GameData, "soak-" + i);
            Directory.CreateDirectory(folder);
            var options = new MatchRunOptions { Seed = seed + i, Minutes = minutes, User = MatchUser.Computer, DataDirectory = folder };
            var r = window is null ? MatchRun.Play(options) : PlayInWindow(window, options, gpuMeshes, gpuTextures);
            errors += r.Errors + (r.Error is null ? 0 : 1);
            stalls += r.Stalled ? 1 : 0;
            finished += r.Finished ? 1 : 0;
            double mb = CollectedHeapMb();
            heap.Add(Math.Round(mb, 2));
            textures.Add(LiveObjects.Textures.Count);
            meshes.Add(LiveObjects.Meshes.Count);
            Console.Error.WriteLine($"match {i + 1}: {(r.Finished ? "finished" : r.LastState)}, heap {mb:F2} MB, textures {LiveObjects.Textures.Count}, meshes {LiveObjects.Meshes.Count}");
        }

        double growth = heap[count - 1]!.GetValue<double>() - heap[Baseline - 1]!.GetValue<double>();
        var result = new JsonObject
        {
            ["matches"] = count,
            ["heapMb"] = heap,
            ["textures"] = textures,
            ["meshes"] = meshes,
            ["heapGrowthMb"] = Math.Round(growth, 2),
            ["peakMb"] = Math.Round(Kelvanor.Desktop.Rendering.RenderStats.PeakMegabytes),
            ["finished"] = finished,
            ["stalls"] = stalls,
            ["errors"] = errors,
        };
        if (window is not null)
        {
            result["gpuMeshes"] = gpuMeshes;
            result["gpuTextures"] = gpuTextures;
        }

        var problems = new List<string>();
        if (result["peakMb"]!.GetValue<double>() > BenchVerb.PeakMbAllowed)
        {
            problems.Add($"the process held {result["peakMb"]} MB at its highest, above the {BenchVerb.PeakMbAllowed} MB allowed");
        }

        if (finished < count)
        {
            problems.Add($"{count - finished} matches did not reach full time");
        }

        if (growth > HeapGrowthAllowedMb)
        {
            problems.Add($"the heap grew {growth:F1} MB after the first match");
        }

        if (textures[count - 1]!.GetValue<int>() - textures[Baseline - 1]!.GetValue<int>() > CacheGrowthAllowed)
        {
            problems.Add("textures are left behind by finished matches");
        }

        if (meshes[count - 1]!.GetValue<int>() - meshes[Baseline - 1]!.GetValue<int>() > CacheGrowthAllowed)
        {
            problems.Add("meshes are left behind by finished matches");
        }

        if (problems.Count > 0)
        {
            result["error"] = string.Join("; ", problems);
        }

        return result;
    }

    /// <summary>One match drawn in the window; the GPU copies are counted once it is over.</summary>
    private static MatchRunResult PlayInWindow(DesktopWindow window, MatchRunOptions options, JsonArray gpuMeshes, JsonArray gpuTextures)
    {
        using var host = new Host(new HostOptions { Seed = options.Seed, ThrowOnError = true, DataDirectory = options.DataDirectory, ScreenWidth = WindowWidth, ScreenHeight = WindowHeight });
        Kelvanor.Game.KelvanorGame.Install(host);
        window.Attach(host);
        int frame = 0;
        var r = MatchRun.Play(host, new MatchRunOptions
        {
            Seed = options.Seed,
            Minutes = options.Minutes,
            User = options.User,
            DataDirectory = options.DataDirectory,
            Step = (h, input) =>
            {
                window.Step(h, input);
                if (frame++ % DrawEvery == 0)
                {
                    window.Render(h);
                }
            },
        });
        window.Render(host);
        gpuMeshes.Add(window.Stats.GpuMeshes);
        gpuTextures.Add(window.Stats.GpuTextures);
        return r;
    }

    /// <summary>The managed heap after a full, compacting collection with finalisers run.</summary>
    private static double CollectedHeapMb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(true) / (1024.0 * 1024.0);
    }
}
