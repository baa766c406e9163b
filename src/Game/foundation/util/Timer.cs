using System.Diagnostics;

/// <summary>Named stopwatches for measuring how long a piece of work takes (the AI's weighting, for one).</summary>
public static class Timer
{
    private static readonly Dictionary<string, Stopwatch> _timers = new();

    /// <summary>Starts the named stopwatch from zero.</summary>
    public static void Start(string name)
    {
        if (_timers.TryGetValue(name, out var sw))
        {
            sw.Reset();
        }
        else
        {
            sw = new Stopwatch();
            _timers[name] = sw;
        }

        sw.Start();
    }

    public static void Stop(string name) => _timers[name].Stop();

    public static double StopAndReturnMS(string name)
    {
        var sw = _timers[name];
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds;
    }

    public static string FormatElapsedTime(string name) => FormatElapsedTime(name, true);

    /// <summary>The elapsed time as seconds and milliseconds, "2.500s"; minutes and hours are not shown.</summary>
    public static string FormatElapsedTime(string name, bool stop)
    {
        var sw = _timers[name];
        if (stop)
        {
            sw.Stop();
        }

        return Format(sw.Elapsed);
    }

    internal static string Format(TimeSpan e) => string.Format("{0}.{1:000}s", e.Seconds, e.Milliseconds);
}
