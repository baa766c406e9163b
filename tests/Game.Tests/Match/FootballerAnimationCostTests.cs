using System.Diagnostics;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Xunit.Abstractions;

namespace Kelvanor.Game.Tests.Match;

public class FootballerAnimationCostTests(ITestOutputHelper output)
{
    [Fact]
    public void TwentyTwoFootballersAnimateWithoutAllocating()
    {
        const int Frames = 600;
        using var t = new TestHost();
        var kit = new Kit(Color.Red, Color.White, Color.Red, Color.White);
        var template = FootballerModel.CreateTemplate(new FootballerLook(kit, 5, FootballerLook.SkinTones[2], FootballerLook.HairColors[0], HairStyle.Short, Color.Black));
        var animators = new List<Animator>();
        for (int i = 0; i < 22; i++)
        {
            var a = EngineObject.Instantiate(template).GetComponent<Animator>()!;
            a.AddEventHandler(FootballerClips.KickEvent, _ => { });
            animators.Add(a);
        }

        // What the host's own frame allocates with the footballers switched off is left out of the count.
        animators.ForEach(a => a.Enabled = false);
        t.Step(10);
        long idle = GC.GetAllocatedBytesForCurrentThread();
        t.Step(Frames);
        idle = GC.GetAllocatedBytesForCurrentThread() - idle;
        animators.ForEach(a => a.Enabled = true);

        void Frame(int i)
        {
            // Some run, some stand, a few kick and cross-fade back, every frame something changes.
            for (int k = 0; k < animators.Count; k++)
            {
                animators[k].SetFloat("speed", (k + i / 30) % 3 == 0 ? 0f : 9f);
                if ((i + k * 7) % 90 == 0)
                {
                    animators[k].SetTrigger("shoot");
                }
            }

            t.Step();
        }

        // Long enough for the runtime to compile the hot paths fully, as it will a minute into a match.
        var warm = Stopwatch.StartNew();
        for (int i = 0; warm.ElapsedMilliseconds < 400 || i < 240; i++)
        {
            Frame(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            Frame(i);
        }

        watch.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before - idle;
        double perAnimatorUs = watch.Elapsed.TotalMilliseconds * 1000.0 / Frames / animators.Count;
        output.WriteLine($"{perAnimatorUs:0.00} µs per animator per frame (whole step / 22), {bytes / (double)Frames:0} bytes per frame");
        Assert.True(bytes / Frames < 16, $"{bytes / Frames} bytes allocated per frame");
    }
}
