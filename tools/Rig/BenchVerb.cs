using System.Diagnostics;
using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;
using Kelvanor.MatchLab;

namespace Kelvanor.Rig;

/// <summary>Times a match after warm-up: the step without a window, and with --window the real renderer at 1280×720.</summary>
public static class BenchVerb
{
    /// <summary>Frames played before timing starts (line-up, kick-off, the first seconds of play).</summary>
    private const int WarmUpFrames = 60 * 20;

    /// <summary>Frames timed: 40 s of play, 15 s with a window (the software renderer is slow).</summary>
    private const int TimedFramesHeadless = 60 * 40;
    private const int TimedFramesWindowed = 60 * 15;

    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    public static JsonObject Run(RigArgs args)
    {
        bool windowed = args.Flag("window");
        int timedFrames = windowed ? TimedFramesWindowed : TimedFramesHeadless;
        int seed = args.Int("seed", 1);
        var steps = new List<double>(timedFrames);
        long allocated = 0;
        long allocStart = 0;
        double frameMs = 0;
        int frames = 0;
        DesktopWindow? window = null;
        if (windowed)
        {
            if (DesktopWindow.DisplayProblem() is { } problem)
            {
                throw new RigFailure(problem);
            }

            window = DesktopWindow.Open(new WindowOptions { Width = WindowWidth, Height = WindowHeight, Visible = false, Sound = false, FollowResolutionRequests = false });
        }

        var watch = new Stopwatch();
        int drawCalls = 0;
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = TempProfile.GameData, Windowed = windowed, ScreenWidth = WindowWidth, ScreenHeight = WindowHeight });
        Kelvanor.Game.KelvanorGame.Install(host);
        window?.Attach(host);
        MatchRunResult result;
        try
        {
            result = MatchRun.Play(host, new MatchRunOptions
            {
                Seed = seed,
                Minutes = 2,
                User = MatchUser.Bot,
                Step = (h, input) =>
                {
                    bool timed = frames >= WarmUpFrames && frames < WarmUpFrames + timedFrames;
                    if (frames == WarmUpFrames)
                    {
                        allocStart = GC.GetAllocatedBytesForCurrentThread();
                    }

                    watch.Restart();
                    if (window is not null)
                    {
                        window.Step(h, input);
                    }
                    else
                    {
                        h.Step(MatchRun.Frame, input);
                    }

                    watch.Stop();
                    if (timed)
                    {
                        steps.Add(watch.Elapsed.TotalMilliseconds);
                    }

                    if (window is not null)
                    {
                        double stepMs = watch.Elapsed.TotalMilliseconds;
                        watch.Restart();
                        window.Render(h);
                        watch.Stop();
                        if (timed)
                        {
                            frameMs += stepMs + watch.Elapsed.TotalMilliseconds;
                            drawCalls = Math.Max(drawCalls, window.Stats.DrawCalls);
                        }
                    }

                    frames++;
                    if (frames == WarmUpFrames + timedFrames)
                    {
                        allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
                    }
                },
            });
        }
        finally
        {
            window?.Dispose();
        }

        if (steps.Count == 0)
        {
            throw new RigFailure("the match ended before timing began: " + (result.Error ?? result.LastState));
        }

        steps.Sort();
        double mean = steps.Average();
        double p99 = steps[Math.Min(steps.Count - 1, (int)(steps.Count * 0.99))];
        if (allocated == 0)
        {
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        }

        var json = new JsonObject
        {
            ["frames"] = steps.Count,
            ["stepMsMean"] = Math.Round(mean, 3),
            ["stepMsP99"] = Math.Round(p99, 3),
            ["timesRealTime"] = Math.Round(1000.0 / 60.0 / mean, 1),
            ["bytesPerFrame"] = allocated / steps.Count,
            ["errors"] = result.Errors,
        };
        if (window is not null)
        {
            json["frameMsMean"] = Math.Round(frameMs / steps.Count, 2);
            json["drawCalls"] = drawCalls;
            json["peakMb"] = Math.Round(RenderStats.PeakMegabytes);
        }

        if (result.Error is not null)
        {
            json["error"] = result.Error;
        }

        return json;
    }
}
