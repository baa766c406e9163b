namespace Kelvanor.Desktop.Rendering;

/// <summary>
/// A few threads of our own that share a frame's independent pieces of work with the drawing
/// thread, which works on them too and returns when all are done. Handing work out allocates
/// nothing, and between frames the threads only wait.
/// </summary>
internal sealed class Workers : IDisposable
{
    private const int MaxThreads = 7;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim wake = new(0);
    private readonly ManualResetEventSlim finished = new(false);
    private Action<int> job = static _ => { };
    private int count;
    private int next;
    private int remaining;
    private volatile bool stopping;

    public Workers()
    {
        threads = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, MaxThreads)];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Loop) { IsBackground = true, Name = "renderer worker " + i };
            threads[i].Start();
        }
    }

    /// <summary>Calls <paramref name="work"/> once for each of 0..n-1, spread over the threads, and waits for all.</summary>
    public void Run(int n, Action<int> work)
    {
        if (n <= 0)
        {
            return;
        }

        job = work;
        count = n;
        remaining = n;
        finished.Reset();
        // Written last: a thread still coming from the last run sees either that run's end or this run whole.
        Interlocked.Exchange(ref next, 0);
        if (n > 1 && threads.Length > 0)
        {
            wake.Release(Math.Min(threads.Length, n - 1));
        }

        Work();
        finished.Wait();
    }

    private void Work()
    {
        int i;
        while ((i = Interlocked.Increment(ref next) - 1) < Volatile.Read(ref count))
        {
            job(i);
            if (Interlocked.Decrement(ref remaining) == 0)
            {
                finished.Set();
            }
        }
    }

    private void Loop()
    {
        while (true)
        {
            wake.Wait();
            if (stopping)
            {
                return;
            }

            Work();
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(threads.Length);
        foreach (var t in threads)
        {
            t.Join();
        }

        wake.Dispose();
        finished.Dispose();
    }
}
