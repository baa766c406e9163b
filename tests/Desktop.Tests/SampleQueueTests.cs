/*
 * Checks a bounded queue of interleaved stereo samples: short reads are padded with zeros, and
 * overflow discards the oldest samples in left-right pairs.
 */
using Kelvanor.Desktop.Platform;

namespace Kelvanor.Desktop.Tests;

public class SampleQueueTests
{
    [Fact]
    public void Samples_come_out_in_order_and_a_short_queue_pads_with_silence()
    {
        var q = new SampleQueue(8);
        q.Add(new float[] { 1, 2, 3, 4 });
        var into = new float[6];
        q.Take(into);
        Assert.Equal(new float[] { 1, 2, 3, 4, 0, 0 }, into);
        Assert.Equal(0, q.Count);
    }

    [Fact]
    public void A_full_queue_drops_the_oldest_whole_frames()
    {
        var q = new SampleQueue(6);
        q.Add(new float[] { 1, 2, 3, 4 });
        // Eight samples for six places: the pair 1, 2 goes.
        q.Add(new float[] { 5, 6, 7, 8 });
        var into = new float[6];
        q.Take(into);
        Assert.Equal(new float[] { 3, 4, 5, 6, 7, 8 }, into);
    }

    [Fact]
    public void An_odd_sample_or_an_oversized_batch_never_swaps_left_and_right()
    {
        var q = new SampleQueue(4);
        q.Add(new float[] { 1, 2, 3 });
        // The unpaired 3 must not shift the rest: the four kept samples start at 30, a left one.
        q.Add(new float[] { 10, 20, 30, 40, 50, 60 });
        var into = new float[4];
        q.Take(into);
        Assert.Equal(new float[] { 30, 40, 50, 60 }, into);
    }
}
