using Kelvanor.Desktop.Rendering;

namespace Kelvanor.Desktop.Tests;

public class WorkersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(22)]
    [InlineData(100)]
    public void Every_piece_is_done_once_a_run_however_many_runs_follow_each_other(int pieces)
    {
        using var workers = new Workers();
        const int runs = 300;
        var done = new int[pieces];
        for (int r = 0; r < runs; r++)
        {
            // Each piece takes a moment, so the last ones end on other threads after the caller's own.
            workers.Run(pieces, i =>
            {
                Thread.SpinWait(500);
                Interlocked.Increment(ref done[i]);
            });
            // Run returns only once every piece of it is done.
            Assert.All(done, n => Assert.Equal(r + 1, Volatile.Read(ref n)));
        }
    }

    [Fact]
    public void Nothing_to_do_returns_at_once()
    {
        using var workers = new Workers();
        workers.Run(0, _ => throw new InvalidOperationException("no piece should run"));
    }
}
