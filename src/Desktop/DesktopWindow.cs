using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvanor.Desktop.Platform;
using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;
using Raylib_cs;
using SkiaSharp;

namespace Kelvanor.Desktop;

/// <summary>How the window is opened.</summary>
public sealed class WindowOptions
{
    /// <summary>The game's own size; the window can then be resized and maximised.</summary>
    public int Width { get; init; } = 852;

    public int Height { get; init; } = 480;

    /// <summary>
    /// False opens the window hidden: the developers' rig draws offscreen at exactly Width by Height,
    /// whatever size the display allows the hidden window.
    /// </summary>
    public bool Visible { get; init; } = true;

    public string Title { get; init; } = "Kelvanor";

    /// <summary>Samples per pixel for anti-aliased edges; 1 turns multisampling off.</summary>
    public int Samples { get; init; } = 4;

    /// <summary>Open the sound device when there is one.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Resize the window when the game asks for a resolution (the rig keeps its fixed size).</summary>
    public bool FollowResolutionRequests { get; init; } = true;
}

/// <summary>The window could not be opened: no display, or the graphics driver refused.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}

/// <summary>
/// The game's window: it reads the keyboard, gamepad and mouse into input snapshots, steps a host
/// at a steady frame rate, draws the host's world and plays its sound. The program's entry point
/// and the developers' rig both drive it.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    /// <summary>The game's frame rate when it asks for none: camera smoothing and effects are per frame.</summary>
    public const int DefaultFrameRate = 60;

    private readonly WindowOptions options;
    private readonly SceneRenderer renderer;
    private readonly SoundOutput sound;
    private readonly RaylibDevices devices = new();
    private readonly LoadSettler settler = new();
    private bool focused = true;
    private bool everFocused;
    private int resolutionRequestsSeen;
    private bool disposed;

    private DesktopWindow(WindowOptions options, SceneRenderer renderer, SoundOutput sound)
    {
        this.options = options;
        this.renderer = renderer;
        this.sound = sound;
        renderer.LoadWorkDone = settler.AfterUpload;
    }

    /// <summary>Frame cost of the last frame.</summary>
    public RenderStats Stats => renderer.Stats;

    /// <summary>When set, every frame drawn adds the time of its passes to it.</summary>
    public FrameProfile? Profile
    {
        get => renderer.Profile;
        set => renderer.Profile = value;
    }

    /// <summary>When set, the next frame drawn lists its mesh draws here with their times, then forgets it.</summary>
    public TextWriter? DrawLog
    {
        get => renderer.DrawLog;
        set => renderer.DrawLog = value;
    }

    /// <summary>Profiled passes wait for the driver, so each counts its own pixels.</summary>
    public bool SyncProfiledPasses
    {
        get => renderer.SyncSections;
        set => renderer.SyncSections = value;
    }

    /// <summary>Bytes the graphics driver holds for the renderer: textures, meshes, the frame and the shadow map.</summary>
    public (long textures, long meshes, long frame, long shadowMap) GpuBytes() => renderer.GpuBytes();

    /// <summary>The textures the driver holds most for, largest first.</summary>
    public List<(string name, int width, int height, bool alphaOnly, long bytes)> LargestTextures(int count) => renderer.LargestTextures(count);

    /// <summary>Milliseconds the last call to <see cref="Step"/> took.</summary>
    public double StepMilliseconds { get; private set; }

    /// <summary>Size in pixels of the pictures drawn: the window's frame buffer, or the fixed size of a hidden window.</summary>
    public int Width => options.Visible ? Raylib.GetRenderWidth() : options.Width;

    public int Height => options.Visible ? Raylib.GetRenderHeight() : options.Height;

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose() || Volatile.Read(ref stopRequested);

    private bool stopRequested;

    /// <summary>Asks the loop to end as if the window were closed (termination signals arrive on another thread).</summary>
    public void RequestStop() => Volatile.Write(ref stopRequested, true);

    /// <summary>Why no window can be opened here, or null when a display seems to exist.</summary>
    public static string? DisplayProblem()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return X11Display.Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        }

        return null;
    }

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when that cannot be done.</summary>
    public static DesktopWindow Open(WindowOptions options)
    {
        if (DisplayProblem() is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }

        string shaders = Path.Combine(AppContext.BaseDirectory, "content", "shaders");
        if (!File.Exists(Path.Combine(shaders, "world.glsl")))
        {
            throw new WindowUnavailableException($"the shaders are missing from {shaders}");
        }

        NativeHeap.Settle();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Visible)
        {
            flags |= ConfigFlags.HiddenWindow;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new WindowUnavailableException("the window could not be opened (the display or its OpenGL 3.3 driver refused)");
        }

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        SceneRenderer renderer;
        try
        {
            Gl.Load();
            renderer = new SceneRenderer(shaders, options.Samples);
            renderer.Initialize();
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException or EntryPointNotFoundException)
        {
            Raylib.CloseWindow();
            throw new WindowUnavailableException($"the graphics driver cannot draw the game: {e.Message}");
        }

        var sound = options.Sound ? SoundOutput.Open() : SoundOutput.Closed();
        return new DesktopWindow(options, renderer, sound);
    }

    /// <summary>Connects a host to this window: the platform services and the screen size. What was drawn for an earlier host is let go.</summary>
    public void Attach(Host host)
    {
        renderer.ForgetDrawn();
        settler.Watch(host);
        host.Platform = new DesktopPlatform(sound.Ready);
        host.Screen.SetSize(Width, Height);
        focused = true;
        everFocused = false;
        resolutionRequestsSeen = 0;
        ApplyResolutionRequest(host);
    }

    /// <summary>The input devices as the game's snapshot.</summary>
    public InputSnapshot ReadInput()
    {
        devices.BeginFrame();
        return InputMapper.Map(devices);
    }

    /// <summary>The frame step the host gets at its target frame rate: a steady 1/60 s by default.</summary>
    public static float FrameStep(Host host) => 1f / FrameRate(host);

    private static int FrameRate(Host host) => host.TargetFrameRate is >= 30 and <= 240 ? host.TargetFrameRate : DefaultFrameRate;

    /// <summary>
    /// One game frame: window size and focus go to the host, the host steps with the input, then its
    /// requests (a window size) and its sound go out.
    /// </summary>
    public void Step(Host host, in InputSnapshot input)
    {
        long start = Stopwatch.GetTimestamp();
        host.MakeCurrent();
        SyncWindow(host);
        host.Step(FrameStep(host), input);
        settler.AfterStep();
        ApplyResolutionRequest(host);
        sound.Pump(host);
        StepMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Draws the host's world and shows it in the window (a hidden window only finishes the picture);
    /// also takes the next input events.
    /// </summary>
    public void Render(Host host)
    {
        host.MakeCurrent();
        Raylib.BeginDrawing();
        // A shown window gets the picture straight into its back buffer; a hidden one only finishes it.
        renderer.Render(host, Width, Height, intoWindow: options.Visible);
        long start = Stopwatch.GetTimestamp();
        if (!options.Visible)
        {
            renderer.Finish();
        }

        Raylib.EndDrawing();
        renderer.EndProfiledFrame();
        renderer.Stats.RenderMilliseconds += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        settler.AfterDrawing(renderer.LoadWork);
    }

    /// <summary>
    /// Draws the developers' floor scene, the least a frame of this size costs here: white spheres
    /// drawn with the window library's own sphere into the multisampled frame the game draws into,
    /// seen from <paramref name="eye"/> towards <paramref name="target"/> (world axes), then
    /// resolved, shown and finished as a frame of the game is.
    /// </summary>
    public void RenderFloor(ReadOnlySpan<System.Numerics.Vector3> centres, float radius, System.Numerics.Vector3 eye, System.Numerics.Vector3 target, float fieldOfView)
    {
        Raylib.BeginDrawing();
        renderer.BeginFloor(Width, Height);
        // The window library is right-handed: x turns round.
        var flip = new System.Numerics.Vector3(-1f, 1f, 1f);
        Raylib.BeginMode3D(new Camera3D(eye * flip, target * flip, System.Numerics.Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        foreach (var c in centres)
        {
            Raylib.DrawSphere(c * flip, radius, Raylib_cs.Color.White);
        }

        Raylib.EndMode3D();
        renderer.EndFloor(intoWindow: options.Visible);
        if (!options.Visible)
        {
            renderer.Finish();
        }

        Raylib.EndDrawing();
    }

    /// <summary>Draws the host's world offscreen at the screen's size and writes it as a PNG file.</summary>
    public void SavePng(Host host, string path)
    {
        host.MakeCurrent();
        renderer.Render(host, host.Screen.Width, host.Screen.Height, intoWindow: false);
        var frame = renderer.Frame;
        var pixels = frame.ReadPixels();
        WritePng(path, pixels, frame.Width, frame.Height);
    }

    /// <summary>Writes RGBA pixels (top row first) as a PNG.</summary>
    public static void WritePng(string path, byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Plays until the window is closed or the game quits: one step and one picture per frame at the
    /// host's frame rate, each step the same length whatever the drawing cost.
    /// </summary>
    public void Run(Host host)
    {
        var clock = Stopwatch.StartNew();
        double next = 0;
        while (true)
        {
            if (CloseRequested)
            {
                host.Quit();
                break;
            }

            Step(host, ReadInput());
            if (host.QuitRequested)
            {
                break;
            }

            Render(host);
            next += 1.0 / FrameRate(host);
            double now = clock.Elapsed.TotalSeconds;
            if (next < now - 0.25)
            {
                // Far behind (a slow frame, a dragged window): start counting afresh.
                next = now;
            }

            WaitUntil(clock, next);
        }
    }

    private static void WaitUntil(Stopwatch clock, double seconds)
    {
        double remaining = seconds - clock.Elapsed.TotalSeconds;
        if (remaining > 0.002)
        {
            Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
        }

        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Thread.SpinWait(64);
        }
    }

    private void SyncWindow(Host host)
    {
        int w = Width, h = Height;
        if (w > 0 && h > 0 && (w != host.Screen.Width || h != host.Screen.Height))
        {
            host.Screen.SetSize(w, h);
        }

        // A hidden window never has focus, and without a window manager (a bare X server driven by
        // tools) a window may never get it: losses count only once focus has been seen.
        if (options.Visible)
        {
            bool now = Raylib.IsWindowFocused();
            everFocused |= now;
            if (now != focused && everFocused)
            {
                focused = now;
                host.SetFocus(now);
            }
        }
    }

    private void ApplyResolutionRequest(Host host)
    {
        var screen = host.Screen;
        if (screen.ResolutionRequests == resolutionRequestsSeen)
        {
            return;
        }

        resolutionRequestsSeen = screen.ResolutionRequests;
        if (!options.FollowResolutionRequests || screen.RequestedResolution is not { } size)
        {
            screen.SetSize(Width, Height);
            return;
        }

        var (w, h) = size;

        // Full screen is asked for on phones; here it stays a window the user can resize.
        if (Raylib.IsWindowMaximized())
        {
            Raylib.RestoreWindow();
        }

        Raylib.SetWindowSize(Math.Max(1, w), Math.Max(1, h));
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        renderer.Dispose();
        sound.Dispose();
        devices.Dispose();
        Raylib.CloseWindow();
    }
}
