using System.Diagnostics;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Platform;

/// <summary>What the desktop offers the game besides the window: the sound device and the browser.</summary>
internal sealed class DesktopPlatform : IPlatform
{
    public DesktopPlatform(bool hasSoundDevice)
    {
        HasSoundDevice = hasSoundDevice;
    }

    public bool HasSoundDevice { get; }

    public bool DrawsPictures => true;

    /// <summary>Hands an https address to the system's browser; the address is one argument, never a command line.</summary>
    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            return;
        }

        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(uri.AbsoluteUri);
            }

            using var _ = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No browser to hand it to: nothing happens, as on a device without one.
        }
    }
}
