using System.Runtime.InteropServices;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// Settles how the C library's allocator, which the graphics driver and Skia allocate through, hands
/// out large blocks. By default glibc raises the size from which a block gets pages of its own each
/// time such a block is freed, so that after the first big texture upload every block below it
/// (driver textures, staging copies) comes from the shared heap, which only grows. Held at 256 KB,
/// large blocks keep their own pages and give them back when freed: a match in a window held some
/// 4 MB less at its highest (288 and 291 MB against 295 and 296), and drew no slower.
/// </summary>
internal static class NativeHeap
{
    /// <summary>glibc's option number for the size from which blocks are mapped on their own.</summary>
    private const int MmapThresholdOption = -3;

    private const int MmapThresholdBytes = 256 * 1024;

    public static void Settle()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetOption(MmapThresholdOption, MmapThresholdBytes);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library (musl): its allocator has no such option, and nothing is lost.
        }
    }

    /// <summary>
    /// Hands the C heap's free pages back to the system. What a burst of work (the driver compiling
    /// shaders, Skia drawing art) freed stays resident otherwise, since later blocks rarely fill it.
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = TrimHeap(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: nothing to hand back this way.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
