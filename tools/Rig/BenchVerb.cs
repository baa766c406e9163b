using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;
using Kelvanor.Harness;

namespace Kelvanor.Rig;

/// <summary>
/// Times a match after warm-up: the step without a window, and with --window the real renderer at
/// 1280×720. Before its JSON line it prints where a frame's time went: the step's phases, each engine
/// system, and the renderer's passes (--sync makes each pass wait for the driver so it counts its own
/// pixels; --detail adds the behaviour types whose callbacks cost most; --frames N times fewer or more frames;
/// --draws lists the first timed frame's mesh draws with their times (with --cpu and LP_NUM_THREADS=0, the processor time each draw's vertices and pixels took); --cpu measures the sections, the frames and the floor in the main thread's processor time, which a busy machine blurs far less:
/// with LP_NUM_THREADS=0 the software renderer shades on that thread too, so with --window --sync
/// two versions of a pass can be compared while other work runs).
/// With a window every timed frame is followed by a frame of the floor scene, timed alike: 22 unlit
/// spheres of a footballer's height drawn with the window library's own sphere, seen from the broadcast
/// camera, at the same size and into the same multisampled frame, then resolved, shown and finished as a
/// frame of the game is. The match's frame (its step included) divided by that floor, frameRatio, measured
/// in the same moments, holds on any machine and however busy it is.
/// --floor draws the floor scene alone, without the game, to show what memory the window and the
/// driver take by themselves.
/// After the timed frames the match plays on to full time (with a window drawn every few frames), so
/// that peakMb, the most the process held from start to end, covers a whole match: the line-up, both
/// halves, the interval and the end. A peak above <see cref="PeakMbAllowed"/> fails the run;
/// --timed-only stops after the timed frames, for quicker timing runs.
/// </summary>
public static class BenchVerb
{
    /// <summary>Frames played before timing starts (line-up, kick-off, the first seconds of play).</summary>
    private const int WarmUpFrames = 60 * 20;

    /// <summary>
    /// Without a window the warm-up's 20 s of play pass in a fraction of a second, too soon for the runtime
    /// to have put its optimised code in place as it has after 20 real seconds of a game; so every this many
    /// frames the warm-up pauses, and the timed frames see the code (and the runtime caches) a game would.
    /// </summary>
    private const int WarmUpPauseEvery = 60;
    private const int WarmUpPauseMs = 50;

    /// <summary>Frames timed: 40 s of play, 15 s with a window (the software renderer is slow).</summary>
    private const int TimedFramesHeadless = 60 * 40;
    private const int TimedFramesWindowed = 60 * 15;

    /// <summary>During the warm-up the window draws every this many frames, and every frame over its last two seconds.</summary>
    private const int WarmUpDrawEvery = 15;
    private const int WarmUpDrawnFrames = 120;

    /// <summary>The most memory a match may take, in megabytes, with or without a window.</summary>
    public const double PeakMbAllowed = 250;

    /// <summary>Textures listed with --memory.</summary>
    private const int LargestTexturesShown = 25;

    /// <summary>Behaviour types listed with --detail.</summary>
    private const int TopBehaviours = 15;

    /// <summary>Sections below this many milliseconds a frame (and allocating nothing) are left out of the print.</summary>
    private const double MinShownMs = 0.0005;

    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    /// <summary>The floor's spheres: as many as the footballers on the pitch, as tall as one.</summary>
    private const int FloorSpheres = 22;
    private const float FootballerHeight = 4f;

    /// <summary>Where the broadcast camera stands in open play, where it looks, and its field of view.</summary>
    private static readonly Vector3 FloorEye = new(0f, 46f, -70f);
    private static readonly Vector3 FloorTarget = new(0f, 0f, -4.3f);
    private const float FloorFieldOfView = 45f;

    public static JsonObject Run(RigArgs args)
    {
        if (args.Flag("floor"))
        {
            return FloorOnly(args);
        }

        bool windowed = args.Flag("window");
        int timedFrames = Math.Max(1, args.Int("frames", windowed ? TimedFramesWindowed : TimedFramesHeadless));
        int seed = args.Int("seed", 1);
        var steps = new List<double>(timedFrames);
        var profile = args.Flag("cpu")
            ? new FrameProfile { ByBehaviour = args.Flag("detail"), Clock = ThreadClock.Now, Frequency = ThreadClock.Frequency }
            : new FrameProfile { ByBehaviour = args.Flag("detail") };
        Func<long> now = args.Flag("cpu") ? ThreadClock.Now : Stopwatch.GetTimestamp;
        double ticksPerMs = (args.Flag("cpu") ? ThreadClock.Frequency : Stopwatch.Frequency) / 1000.0;
        // Bytes the step itself allocated on this thread, summed step by step (the bot's own work between
        // steps is the harness's, not the game's); and what every thread allocated over the timed frames.
        long allocated = 0;
        long allThreadsStart = 0;
        long allThreads = 0;
        double frameMs = 0;
        double floorMs = 0;
        var floor = FloorCentres();
        int frames = 0;
        bool timedOnly = args.Flag("timed-only");
        DesktopWindow? window = null;
        if (windowed)
        {
            if (DesktopWindow.DisplayProblem() is { } problem)
            {
                throw new RigFailure(problem);
            }

            window = DesktopWindow.Open(new WindowOptions { Width = WindowWidth, Height = WindowHeight, Visible = false, Sound = false, FollowResolutionRequests = false, });
            window.SyncProfiledPasses = args.Flag("sync");
        }

        int drawCalls = 0;
        using var host = new Host(new HostOptions { Seed = seed, ThrowOnError = true, DataDirectory = TempProfile.GameData, Windowed = windowed, Drawn = windowed, ScreenWidth = WindowWidth, ScreenHeight = WindowHeight });
        Kelvanor.Game.KelvanorGame.Install(host);
        window?.Attach(host);
        host.Profile = profile;
        if (window is not null)
        {
            window.Profile = profile;
        }

        MatchRunResult result;
        (long textures, long meshes, long frame, long shadowMap)? gpu = null;
        try
        {
            result = MatchRun.Play(host, new MatchRunOptions
            {
                Seed = seed,
                Minutes = 2,
                User = MatchUser.Bot,
                StopWhen = () => timedOnly && frames >= WarmUpFrames + timedFrames,
                Step = (h, input) =>
                {
                    bool timed = frames >= WarmUpFrames && frames < WarmUpFrames + timedFrames;
                    if (frames < WarmUpFrames && window is null && frames % WarmUpPauseEvery == WarmUpPauseEvery - 1)
                    {
                        Thread.Sleep(WarmUpPauseMs);
                    }

                    if (frames == WarmUpFrames)
                    {
                        profile.Reset();
                        allThreadsStart = GC.GetTotalAllocatedBytes(true);
                    }

                    long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                    long start = now();
                    if (window is not null)
                    {
                        window.Step(h, input);
                    }
                    else
                    {
                        h.Step(MatchRun.Frame, input);
                    }

                    double stepMs = (now() - start) / ticksPerMs;
                    if (timed)
                    {
                        steps.Add(stepMs);
                        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                    }

                    bool draw = timed || frames % WarmUpDrawEvery == 0 || (frames >= WarmUpFrames - WarmUpDrawnFrames && frames < WarmUpFrames);
                    if (window is not null && draw)
                    {
                        if (frames == WarmUpFrames && args.Flag("draws"))
                        {
                            Console.WriteLine("the first timed frame's mesh draws (ms, each waited for):");
                            window.DrawLog = Console.Out;
                        }

                        start = now();
                        window.Render(h);
                        if (timed)
                        {
                            frameMs += stepMs + (now() - start) / ticksPerMs;
                            drawCalls = Math.Max(drawCalls, window.Stats.DrawCalls);
                            start = now();
                            window.RenderFloor(floor, FootballerHeight / 2, FloorEye, FloorTarget, FloorFieldOfView);
                            floorMs += (now() - start) / ticksPerMs;
                        }
                    }

                    if (frames < WarmUpFrames + timedFrames)
                    {
                        profile.EndFrame();
                    }

                    frames++;
                    if (frames == WarmUpFrames + timedFrames)
                    {
                        allThreads = GC.GetTotalAllocatedBytes(true) - allThreadsStart;
                        // The rest of the match is played for its memory alone.
                        h.Profile = null;
                        if (window is not null)
                        {
                            window.Profile = null;
                        }
                    }
                },
            });
        }
        finally
        {
            host.Profile = null;
            if (window is not null && args.Flag("memory"))
            {
                gpu = window.GpuBytes();
                Console.WriteLine("largest textures (KB held by the driver):");
                foreach (var (name, w, h, alphaOnly, bytes) in window.LargestTextures(LargestTexturesShown))
                {
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,8:F0}  {1}x{2}{3}  {4}", bytes / 1024.0, w, h, alphaOnly ? " alpha" : "", name));
                }
            }

            window?.Dispose();
        }

        if (steps.Count < timedFrames)
        {
            throw new RigFailure($"the match ended {steps.Count} frames into the {timedFrames} timed: " + (result.Error ?? result.LastState));
        }

        steps.Sort();
        double mean = steps.Average();
        double p99 = steps[Math.Min(steps.Count - 1, (int)(steps.Count * 0.99))];
        if (allThreads == 0)
        {
            allThreads = GC.GetTotalAllocatedBytes(true) - allThreadsStart;
        }

        var breakdown = Print(profile);
        var json = new JsonObject
        {
            ["frames"] = steps.Count,
            ["stepMsMean"] = Math.Round(mean, 3),
            ["stepMsP99"] = Math.Round(p99, 3),
            ["timesRealTime"] = Math.Round(1000.0 / 60.0 / mean, 1),
            // Not rounded down: a step that allocates now and then must not read as 0.
            ["bytesPerFrame"] = Math.Round((double)allocated / steps.Count, 2),
            ["bytesAllocated"] = allocated,
            ["bytesAllThreads"] = allThreads,
            ["peakMb"] = Math.Round(RenderStats.PeakMegabytes),
            ["errors"] = result.Errors,
        };
        if (window is not null)
        {
            json["frameMsMean"] = Math.Round(frameMs / steps.Count, 2);
            json["floorMs"] = Math.Round(floorMs / steps.Count, 2);
            json["frameRatio"] = Math.Round(frameMs / floorMs, 2);
            json["drawCalls"] = drawCalls;
        }

        if (gpu is { } g)
        {
            static double Mb(long b) => Math.Round(b / 1048576.0, 1);
            json["gpuMb"] = new JsonObject { ["textures"] = Mb(g.textures), ["meshes"] = Mb(g.meshes), ["frame"] = Mb(g.frame), ["shadowMap"] = Mb(g.shadowMap) };
        }

        if (!timedOnly)
        {
            json["wholeMatch"] = result.Finished;
        }

        json["breakdown"] = breakdown;
        if (result.Error is not null)
        {
            json["error"] = result.Error;
        }
        else if (!timedOnly && !result.Finished)
        {
            json["error"] = "the match did not reach full time: " + result.LastState;
        }
        else if (json["peakMb"]!.GetValue<double>() > PeakMbAllowed)
        {
            json["error"] = $"the process held {json["peakMb"]} MB at its highest, above the {PeakMbAllowed} MB allowed";
        }

        return json;
    }

    /// <summary>
    /// The floor scene alone, with no game loaded, as many frames as a windowed bench draws: what the
    /// window, the driver and the renderer cost before the game adds anything (peakMb; --memory says of what).
    /// </summary>
    private static JsonObject FloorOnly(RigArgs args)
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            throw new RigFailure(problem);
        }

        int frames = Math.Max(1, args.Int("frames", TimedFramesWindowed));
        var floor = FloorCentres();
        using var window = DesktopWindow.Open(new WindowOptions { Width = WindowWidth, Height = WindowHeight, Visible = false, Sound = false, FollowResolutionRequests = false });
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            window.RenderFloor(floor, FootballerHeight / 2, FloorEye, FloorTarget, FloorFieldOfView);
        }

        return new JsonObject
        {
            ["frames"] = frames,
            ["floorMs"] = Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames, 2),
            ["peakMb"] = Math.Round(RenderStats.PeakMegabytes),
        };
    }

    /// <summary>The floor's spheres standing on the pitch in two lines of eleven, as two teams stand at kick-off.</summary>
    private static Vector3[] FloorCentres()
    {
        var centres = new Vector3[FloorSpheres];
        int perLine = FloorSpheres / 2;
        for (int i = 0; i < FloorSpheres; i++)
        {
            int line = i / perLine, place = i % perLine;
            centres[i] = new Vector3((place - (perLine - 1) * 0.5f) * 12f, FootballerHeight / 2, line == 0 ? -20f : 20f);
        }

        return centres;
    }

    /// <summary>Prints the sections a frame spent time in, costliest first, and returns them for the JSON line.</summary>
    private static JsonObject Print(FrameProfile profile)
    {
        var breakdown = new JsonObject();
        Console.WriteLine("mean a frame, by section:      ms     bytes");
        foreach (var (name, ms, bytes) in profile.Sections().OrderByDescending(s => s.Milliseconds))
        {
            if (ms < MinShownMs && bytes < 1)
            {
                continue;
            }

            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-30} {1,6:F3} {2,9:F2}", name, ms, bytes));
            breakdown[name] = Math.Round(ms, 3);
        }

        var types = profile.Behaviours(TopBehaviours);
        if (types.Count > 0)
        {
            Console.WriteLine("by behaviour type (all callbacks):");
            foreach (var (name, ms, bytes) in types)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-30} {1,6:F3} {2,9:F2}", name, ms, bytes));
            }
        }

        var allocating = profile.Allocating();
        if (allocating.Count > 0)
        {
            Console.WriteLine("behaviour types that allocated (bytes a frame):");
            foreach (var (name, ms, bytes) in allocating)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-30} {1,6:F3} {2,9:F2}", name, ms, bytes));
            }
        }

        return breakdown;
    }
}

/// <summary>The calling thread's processor time, in nanoseconds (Linux; elsewhere the stopwatch).</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTimeClock = 3;

    public const long Frequency = 1_000_000_000;

    public static long Now()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Stopwatch.GetTimestamp() * Frequency / Stopwatch.Frequency;
        }

        ClockGetTime(ThreadCpuTimeClock, out var t);
        return t.Seconds * Frequency + t.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
