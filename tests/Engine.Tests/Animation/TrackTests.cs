/*
 * Checks Track4.Evaluate on evenly keyed, nudged and constant tracks. Steady builds the even keys;
 * a theory reads known linear values from them, and a second test compares stepped lookups with a
 * copy whose spacing is broken. A third test holds one value in a looping rotation track.
 */
using System.Numerics;

namespace Kelvanor.Engine.Tests.Animation;

public sealed class TrackTests
{
    /// <summary>Keys at a steady 30 a second, the last one sooner (a clip cut short), values 0, 10, 20, …</summary>
    private static Track4 Steady(int keys, Interpolation mode)
    {
        var times = new float[keys];
        var values = new Vector4[keys];
        for (int i = 0; i < keys; i++)
        {
            times[i] = i / 30f;
            values[i] = new Vector4(i * 10f, 0f, 0f, 0f);
        }

        // Needs at least two keys. With 12, the last key sits at 10.5/30 s, so 10.25/30 is halfway
        // from 100 to 110 and gives 105.
        times[^1] = times[^2] + 0.5f / 30f;
        return new Track4(times, values, mode, isRotation: false, loop: false, length: times[^1]);
    }

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(1f / 30f, 10f)]
    [InlineData(1.5f / 30f, 15f)]
    [InlineData(3f / 30f, 30f)]
    [InlineData(9.25f / 30f, 92.5f)]
    [InlineData(10.25f / 30f, 105f)]
    [InlineData(10.5f / 30f, 110f)]
    [InlineData(99f, 110f)]
    public void SteadyKeysAreFoundAtAndBetweenEveryKey(float time, float expected)
    {
        var track = Steady(12, Interpolation.Linear);

        Assert.Equal(expected, track.Evaluate(time).X, 3);
    }

    [Fact]
    public void SteadyKeysFindTheSameKeyAsASearch()
    {
        // The same keys with one nudged off the rate are searched for, not divided into.
        var steady = Steady(40, Interpolation.Step);
        var times = (float[])steady.Times.Clone();
        times[20] += 0.2f / 30f;
        var searched = new Track4(times, (Vector4[])steady.Values.Clone(), Interpolation.Step, false, false, times[^1]);
        for (float t = 0f; t < 1.4f; t += 0.37f / 30f)
        {
            // Near the nudged key the two tracks may differ, so 1.5 key gaps on each side are left
            // out.
            if (MathF.Abs(t - times[20]) > 1.5f / 30f)
            {
                Assert.Equal(searched.Evaluate(t).X, steady.Evaluate(t).X);
            }
        }
    }

    [Fact]
    public void AConstantTrackHoldsItsValue()
    {
        var v = new Vector4(0.1f, 0.2f, 0.3f, 0.9f);
        var track = new Track4(new[] { 0f, 0.5f, 1f }, new[] { v, v, v }, Interpolation.Smooth, isRotation: true, loop: true, length: 1f);

        // v has a squared length of 0.95, so exact equality fails if the rotation path
        // renormalises it.
        Assert.Equal(v, track.Evaluate(0.3f));
        Assert.Equal(v, track.Evaluate(0.75f));
    }
}
