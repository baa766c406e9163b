using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelvanor.Rig;

/// <summary>
/// Watches the process's resident memory from a thread of its own and, each time it reaches a new
/// height, reads the kernel's map of it (Linux only) and sorts the pages into what holds them: the
/// managed heap, native allocations (the graphics driver's buffers and textures, Skia, the JIT), the
/// code of the driver, of the runtime and of the game, the X server's shared picture. What it keeps
/// is that breakdown at the highest point seen, which any verb prints with --memory. Reading the map
/// as text makes garbage of its own, which the collector holds for a while: a run with --memory peaks
/// 10 to 20 MB higher, so take peakMb from a run without it.
/// </summary>
public sealed class MemoryWatch : IDisposable
{
    /// <summary>How often the resident size is read.</summary>
    private const int IntervalMs = 20;

    /// <summary>A new height is broken down again only once it stands this much above the last one broken down.</summary>
    private const long RereadBytes = 1 << 20;

    /// <summary>An anonymous stretch of address space at least this long is the managed heap's reservation.</summary>
    private const long ManagedReservation = 1L << 30;

    private const int PageKb = 4;

    private readonly Thread thread;
    private readonly object gate = new();
    private volatile bool stop;
    private long peakBytes;
    private Dictionary<string, long> peakGroups = new();
    private long peakManagedBytes;
    private double peakSeconds;
    private readonly long started = Environment.TickCount64;

    private MemoryWatch()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "memory watch" };
        thread.Start();
    }

    /// <summary>A watch when the system can show its map, otherwise null.</summary>
    public static MemoryWatch? Start() => File.Exists("/proc/self/smaps") ? new MemoryWatch() : null;

    private void Run()
    {
        long lastBrokenDown = 0;
        while (!stop)
        {
            long rss = ResidentBytes();
            if (rss > lastBrokenDown + RereadBytes)
            {
                var groups = BreakDown(out long total);
                long managed = GC.GetTotalMemory(false);
                lock (gate)
                {
                    if (total > peakBytes)
                    {
                        peakBytes = total;
                        peakGroups = groups;
                        peakManagedBytes = managed;
                        peakSeconds = (Environment.TickCount64 - started) / 1000.0;
                    }
                }

                lastBrokenDown = rss;
            }

            Thread.Sleep(IntervalMs);
        }
    }

    /// <summary>The breakdown at the highest point, in megabytes, largest first; printed as well.</summary>
    public JsonObject Report(TextWriter output)
    {
        stop = true;
        thread.Join();
        lock (gate)
        {
            var json = new JsonObject
            {
                ["peakMb"] = Mb(peakBytes),
                ["atSeconds"] = Math.Round(peakSeconds, 1),
                ["managedLiveAndGarbageMb"] = Mb(peakManagedBytes),
            };
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "resident memory at its highest, {0:F0} MB after {1:F1} s:", peakBytes / 1048576.0, peakSeconds));
            foreach (var (name, bytes) in peakGroups.OrderByDescending(g => g.Value))
            {
                if (bytes < RereadBytes / 4)
                {
                    continue;
                }

                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,7:F1} MB  {1}", bytes / 1048576.0, name));
                json[name] = Mb(bytes);
            }

            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  (the managed heap then held {0:F1} MB of objects, live and not yet collected)", peakManagedBytes / 1048576.0));
            var gc = GC.GetGCMemoryInfo();
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "  (after the last collection the collector had {0:F1} MB committed for {1:F1} MB of heap, {2:F1} MB of it free space between objects)", gc.TotalCommittedBytes / 1048576.0, gc.HeapSizeBytes / 1048576.0, gc.FragmentedBytes / 1048576.0));
            json["collectorCommittedMb"] = Mb(gc.TotalCommittedBytes);
            json["collectorHeapMb"] = Mb(gc.HeapSizeBytes);
            return json;
        }
    }

    public void Dispose()
    {
        stop = true;
        thread.Join();
    }

    private static double Mb(long bytes) => Math.Round(bytes / 1048576.0, 1);

    private static long ResidentBytes()
    {
        // statm: size resident shared text lib data dt, in pages.
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1], CultureInfo.InvariantCulture) * PageKb * 1024;
    }

    /// <summary>Resident bytes of every mapping, sorted into groups; runs of adjacent anonymous mappings count as one.</summary>
    private static Dictionary<string, long> BreakDown(out long total)
    {
        var groups = new Dictionary<string, long>();
        total = 0;
        string? name = null;
        long start = 0, end = 0, runStart = 0, runEnd = 0, runRss = 0;
        bool inAnonRun = false;
        bool skip = false;
        long lastEnd = 0;
        string baseDir = AppContext.BaseDirectory;

        void CloseRun()
        {
            if (inAnonRun)
            {
                Add(groups, runEnd - runStart >= ManagedReservation ? "managed heap (the collector's reservation)" : "native allocations (large blocks: driver buffers, textures, Skia)", runRss);
                inAnonRun = false;
                runRss = 0;
            }
        }

        // The kernel writes the map a piece at a time; when other threads map or unmap meanwhile, a
        // mapping can come round twice. The map runs in address order, so one that starts below the
        // end of the last is such a repeat and is left out.
        foreach (var line in File.ReadAllLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
            {
                int dash = line.IndexOf('-');
                int space = line.IndexOf(' ');
                start = long.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                end = long.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                skip = start < lastEnd;
                if (skip)
                {
                    continue;
                }

                lastEnd = end;
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                name = parts.Length > 5 ? parts[5].Trim() : "";
                if (name.Length == 0)
                {
                    if (!inAnonRun || runEnd != start)
                    {
                        CloseRun();
                        inAnonRun = true;
                        runStart = start;
                    }

                    runEnd = end;
                }
                else
                {
                    CloseRun();
                }

                continue;
            }

            if (skip || !line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                continue;
            }

            long rss = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
            total += rss;
            if (name!.Length == 0)
            {
                runRss += rss;
            }
            else
            {
                Add(groups, Group(name, baseDir), rss);
            }
        }

        CloseRun();
        return groups;
    }

    private static bool IsMappingLine(string line)
    {
        int dash = line.IndexOf('-');
        return dash > 0 && Uri.IsHexDigit(line[0]) && line.IndexOf(' ') > dash;
    }

    private static void Add(Dictionary<string, long> groups, string key, long bytes) =>
        groups[key] = groups.GetValueOrDefault(key) + bytes;

    /// <summary>Which group a file-backed or named mapping belongs to.</summary>
    private static string Group(string name, string baseDir)
    {
        if (name == "[heap]")
        {
            return "native allocations (small blocks, the C heap)";
        }

        if (name.StartsWith("[stack", StringComparison.Ordinal))
        {
            return "thread stacks";
        }

        if (name.Contains("memfd:doublemapper", StringComparison.Ordinal))
        {
            return "runtime: compiled code";
        }

        if (name.StartsWith("SYSV", StringComparison.Ordinal) || name.StartsWith("/SYSV", StringComparison.Ordinal))
        {
            return "shared picture with the X server";
        }

        if (name.Contains("libLLVM", StringComparison.Ordinal) || name.Contains("/dri/", StringComparison.Ordinal) || name.Contains("libgallium", StringComparison.Ordinal))
        {
            return "graphics driver: code and data (" + Path.GetFileName(name) + ")";
        }

        if (name.StartsWith("/usr/share/dotnet", StringComparison.Ordinal) || name.StartsWith("/usr/lib/dotnet", StringComparison.Ordinal))
        {
            return "runtime and framework: code and data";
        }

        if (name.StartsWith(baseDir, StringComparison.Ordinal))
        {
            return "game and its packages: code and data";
        }

        return name.StartsWith('/') ? "system libraries (X, GL loader, C, C++ and the driver's own)" : "other (" + name + ")";
    }
}
