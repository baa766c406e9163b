namespace Kelvanor.Engine;

/// <summary>
/// The current host's clocks. Scaled time stops at time scale 0 (pauses); unscaled time and real
/// time do not. Inside a physics step <see cref="DeltaTime"/> is the step length.
/// Without a window real time is virtual and advances with the frames, so runs repeat.
/// </summary>
public static class Time
{
    public static float DeltaTime
    {
        get
        {
            var h = Host.Require();
            return h.inFixedStep ? h.fixedDeltaTime : h.deltaTime;
        }
    }

    public static float UnscaledDeltaTime => Host.Require().unscaledDeltaTime;

    public static float FixedDeltaTime
    {
        get => Host.Require().fixedDeltaTime;
        set => Host.Require().fixedDeltaTime = Math.Max(0.0005f, value);
    }

    public static float MaximumDeltaTime
    {
        get => Host.Require().maximumDeltaTime;
        set => Host.Require().maximumDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Host.Require().timeScale;
        set => Host.Require().timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since start (the physics time inside a physics step).</summary>
    public static float TimeSinceStart
    {
        get
        {
            var h = Host.Require();
            return (float)(h.inFixedStep ? h.fixedTime : h.time);
        }
    }

    public static float UnscaledTime => (float)Host.Require().unscaledTime;

    public static float RealtimeSinceStartup => (float)Host.Require().RealtimeSinceStartup;

    public static int FrameCount => Host.Require().frameCount;
}
