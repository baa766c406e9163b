using System.Runtime.InteropServices;
using System.Text;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// On Linux the window library talks to an X server (XWayland under Wayland) and crashes when it
/// cannot reach one, so the program looks first and says plainly what is missing.
/// </summary>
internal static unsafe class X11Display
{
    /// <summary>
    /// The probe's connection, kept open for the life of the process: closing it just before the window
    /// library opens its own made that open fail now and then ("failed to open display"), and the
    /// library then crashed inside its start-up.
    /// </summary>
    private static nint held;

    public static string? Problem(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(wayland)
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : "no X display to open a window on (DISPLAY is not set; under Wayland the game needs XWayland)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }

        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var name = Encoding.UTF8.GetBytes(display + "\0");
        nint d;
        fixed (byte* n = name)
        {
            d = open(n);
        }

        if (d == 0)
        {
            return $"cannot connect to the display {display}";
        }

        int op, ev, err, hasGl;
        var glx = "GLX\0"u8;
        fixed (byte* g = glx)
        {
            hasGl = query(d, g, &op, &ev, &err);
        }

        if (hasGl == 0)
        {
            close(d);
        }
        else if (held == 0)
        {
            held = d;
        }
        else
        {
            close(d);
        }

        return hasGl == 0 ? $"the display {display} offers no OpenGL (its X server lacks the GLX extension)" : null;
    }
}
