using System.Diagnostics;

namespace Kelvanor.Engine;

/// <summary>
/// Where the time of a frame goes, summed over many frames: named sections (a phase of the host's
/// step, one hook of one engine system, a pass of the renderer) and, when asked, every behaviour
/// type's callbacks (and each routine's steps). Hand one to <see cref="Host.Profile"/>; without one the step measures nothing.
/// Once every section has been seen, recording allocates nothing.
/// </summary>
public sealed class FrameProfile
{
    private readonly List<string> names = new();
    private readonly Dictionary<string, int> slots = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, long> behaviours = new();
    private readonly Dictionary<Type, long> behaviourBytes = new();
    private long[] ticks = new long[32];
    private long[] bytes = new long[32];
    private long lastBytes = GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Also time each behaviour type's callbacks and each routine's steps (a timestamp around every call, so the step slows a little).</summary>
    public bool ByBehaviour { get; init; }

    /// <summary>The clock sections are measured with, in ticks of <see cref="Frequency"/>; the stopwatch by default.</summary>
    public Func<long> Clock { get; init; } = Stopwatch.GetTimestamp;

    public long Frequency { get; init; } = Stopwatch.Frequency;

    /// <summary>The profile's clock now, to start a measure with.</summary>
    public long Now() => Clock();

    /// <summary>Frames counted since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>The slot of a named section, made on first use.</summary>
    public int Slot(string name)
    {
        if (!slots.TryGetValue(name, out int slot))
        {
            slot = names.Count;
            names.Add(name);
            slots[name] = slot;
            if (ticks.Length <= slot)
            {
                Array.Resize(ref ticks, ticks.Length * 2);
                Array.Resize(ref bytes, bytes.Length * 2);
            }
        }

        return slot;
    }

    public void Add(int slot, long elapsedTicks) => ticks[slot] += elapsedTicks;

    /// <summary>
    /// Adds the time since <paramref name="since"/> to a section, with what this thread allocated since
    /// the last mark, and moves <paramref name="since"/> to now.
    /// </summary>
    public void Mark(int slot, ref long since)
    {
        long now = Clock();
        ticks[slot] += now - since;
        since = now;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bytes[slot] += allocated - lastBytes;
        lastBytes = allocated;
    }

    /// <summary>Puts what this thread allocated since the last mark into a section, without its time (work between steps).</summary>
    public void MarkBytes(int slot)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        bytes[slot] += allocated - lastBytes;
        lastBytes = allocated;
    }

    internal void AddBehaviour(Type type, long elapsedTicks, long allocatedBytes)
    {
        behaviours.TryGetValue(type, out long sum);
        behaviours[type] = sum + elapsedTicks;
        behaviourBytes.TryGetValue(type, out long b);
        behaviourBytes[type] = b + allocatedBytes;
    }

    /// <summary>Counts one frame; the means divide by this.</summary>
    public void EndFrame() => Frames++;

    /// <summary>Forgets everything measured so far (after a warm-up), keeping the slots.</summary>
    public void Reset()
    {
        Array.Clear(ticks);
        Array.Clear(bytes);
        behaviours.Clear();
        behaviourBytes.Clear();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
        Frames = 0;
    }

    /// <summary>Mean milliseconds and bytes allocated a frame of every section, in the order they were first seen.</summary>
    public IReadOnlyList<(string Name, double Milliseconds, double Bytes)> Sections()
    {
        var list = new List<(string, double, double)>();
        for (int i = 0; i < names.Count; i++)
        {
            list.Add((names[i], Milliseconds(ticks[i]), PerFrame(bytes[i])));
        }

        return list;
    }

    /// <summary>The behaviour types whose callbacks cost most, with their mean milliseconds and bytes a frame.</summary>
    public IReadOnlyList<(string Name, double Milliseconds, double Bytes)> Behaviours(int top) =>
        behaviours.OrderByDescending(kv => kv.Value).Take(top)
            .Select(kv => (NameOf(kv.Key), Milliseconds(kv.Value), PerFrame(behaviourBytes.GetValueOrDefault(kv.Key)))).ToList();

    /// <summary>The behaviour types (and routines) whose callbacks allocated at all, most bytes first.</summary>
    public IReadOnlyList<(string Name, double Milliseconds, double Bytes)> Allocating() =>
        behaviourBytes.Where(kv => kv.Value > 0).OrderByDescending(kv => kv.Value)
            .Select(kv => (NameOf(kv.Key), Milliseconds(behaviours.GetValueOrDefault(kv.Key)), PerFrame(kv.Value))).ToList();

    /// <summary>A behaviour's type name; a routine (a compiler-made "&lt;Method&gt;d__N" enumerator) as "Owner.Method()".</summary>
    private static string NameOf(Type type)
    {
        string name = type.Name;
        int close = name.IndexOf('>');
        if (name.StartsWith('<') && close > 1 && type.DeclaringType is { } owner)
        {
            return $"{owner.Name}.{name[1..close]}()";
        }

        return name;
    }

    private double Milliseconds(long t) => PerFrame(t * 1000.0 / Frequency);

    private double PerFrame(double sum) => Frames == 0 ? 0 : sum / Frames;
}
