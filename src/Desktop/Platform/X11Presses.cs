using System.Runtime.InteropServices;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// Counts left-button presses as the X server reports them, on a connection of its own. The window
/// library keeps only the button's state at each frame, so a press and release that both arrive
/// between two frames (a touchpad tap, or a fast click) would never be seen; with this count the
/// frame that follows still reads the button as down. Where there is no X server or no XInput 2,
/// it counts nothing and the state alone is used.
/// </summary>
internal sealed unsafe class X11Presses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    /// <summary>Bytes of an X event; every event fits in it.</summary>
    private const int EventSize = 192;

    private readonly nint display;
    private readonly int opcode;
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, byte*, int> nextEvent;
    private readonly delegate* unmanaged<nint, Cookie*, int> getEventData;
    private readonly delegate* unmanaged<nint, Cookie*, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> closeDisplay;

    private X11Presses(nint display, int opcode, nint x11)
    {
        this.display = display;
        this.opcode = opcode;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, byte*, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, Cookie*, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, Cookie*, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A listener on the display the window uses, or null where presses cannot be heard.</summary>
    public static X11Presses? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }

        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var root = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var version = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var select = (delegate* unmanaged<nint, nint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        nint d = open(null);
        if (d == 0)
        {
            return null;
        }

        int op, ev, err;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (query(d, name, &op, &ev, &err) == 0)
            {
                close(d);
                return null;
            }
        }

        int major = 2, minor = 0;
        if (version(d, &major, &minor) != 0)
        {
            close(d);
            return null;
        }

        // Raw events go to the root window and to every client that asks, so the window library keeps its own.
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = bits };
        select(d, root(d), &mask, 1);
        flush(d);
        return new X11Presses(d, op, x11);
    }

    /// <summary>Left-button presses reported since the last call.</summary>
    public int TakeLeftPresses()
    {
        int presses = 0;
        byte* ev = stackalloc byte[EventSize];
        while (pending(display) > 0)
        {
            nextEvent(display, ev);
            var cookie = (Cookie*)ev;
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != opcode || getEventData(display, cookie) == 0)
            {
                continue;
            }

            if (cookie->Head.EvType == RawButtonPress && ((RawEvent*)cookie->Data)->Detail == LeftButton)
            {
                presses++;
            }

            freeEventData(display, cookie);
        }

        return presses;
    }

    public void Dispose() => closeDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Mask;
    }

    /// <summary>The fields every generic event and its extension data begin with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Head
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    /// <summary>A generic event, whose data the server's extension fills in.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public Head Head;
        public uint CookieId;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public Head Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }
}
