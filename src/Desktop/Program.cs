using Kelvanor.Desktop;
using Kelvanor.Desktop.Platform;
using Kelvanor.Engine;
using Kelvanor.Game;

// The game in a window: open it, put the game into a host, load the first scene and play.
var data = DataFolder.Resolve();
string? dataProblem = null;
try
{
    Directory.CreateDirectory(data);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // A read-only or full disk still lets the game be played; it only cannot keep anything.
    dataProblem = e.Message;
}

DesktopWindow window;
try
{
    window = DesktopWindow.Open(new WindowOptions());
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine($"Kelvanor cannot start: {e.Message}");
    return 1;
}

using (window)
{
    // A termination signal ends the game as closing the window does: quit notices, preferences written.
    using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, ctx =>
    {
        ctx.Cancel = true;
        window.RequestStop();
    });
    using var host = new Host(new HostOptions
    {
        Windowed = true,
        DataDirectory = data,
        ScreenWidth = window.Width,
        ScreenHeight = window.Height,
    });
    if (dataProblem is not null)
    {
        host.ReportWriteFailure(data, dataProblem);
    }

    window.Attach(host);
    try
    {
        KelvanorGame.Install(host);
    }
    catch (ContentException e)
    {
        Console.Error.WriteLine($"Kelvanor cannot start: {e.Message}");
        return 1;
    }

    if (args.Contains("--match"))
    {
        // Developer start: straight into a quick match between the first two nations, the player at home.
        host.MakeCurrent();
        QuickMatchStart.ApplyHandedness(host.Prefs, args);
        host.Scenes.LoadScene(Core.SceneMain);
        host.Step(DesktopWindow.FrameStep(host), default);
        QuickNationMatch.SetUp(userPlays: true);
    }
    else
    {
        host.Scenes.LoadScene(0);
    }

    window.Run(host);
}

return 0;
