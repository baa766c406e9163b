using System.Globalization;
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Shows four memory figures of the run time (managed heap, its used part, all allocated, all reserved), refreshed every frame.</summary>
public class DebugMemory : UIBehaviour
{
    public const long Mebibyte = 1048576;

    public static readonly string[] sizeToLabel = { "B", "kB", "MB" };

    public Text? heapSize;
    public Text? usedSize;
    public Text? totalAllocated;
    public Text? totalReserved;
    internal long _lastHeap;
    internal long _lastUsed;
    internal long _lastAllocated;
    internal long _lastReserved;
    internal float _shownHeap;
    internal float _shownUsed;
    internal float _shownAllocated;
    internal float _shownReserved;

    /// <summary>Megabytes of a byte count (0 below one), and the index of its unit in <see cref="sizeToLabel"/>.</summary>
    public float RoundSize(long bytes, out int size)
    {
        size = bytes < Mebibyte ? 0 : 2;
        return Megabytes(bytes);
    }

    /// <summary>Shows the new figures; an unchanged count or value leaves its text alone.</summary>
    public void Show(long heap, long used, long allocated, long reserved)
    {
        Figure(heapSize, heap, ref _lastHeap, ref _shownHeap);
        Figure(usedSize, used, ref _lastUsed, ref _shownUsed);
        Figure(totalAllocated, allocated, ref _lastAllocated, ref _shownAllocated);
        Figure(totalReserved, reserved, ref _lastReserved, ref _shownReserved);
    }

    protected override void Update()
    {
        var info = GC.GetGCMemoryInfo();
        Show(info.HeapSizeBytes, GC.GetTotalMemory(false), GC.GetTotalAllocatedBytes(false), info.TotalCommittedBytes);
    }

    private static float Megabytes(long bytes) => bytes < Mebibyte ? 0f : bytes / (float)Mebibyte;

    private static void Figure(Text? text, long bytes, ref long last, ref float shown)
    {
        if (bytes == last)
        {
            return;
        }

        float v = Megabytes(bytes);
        if (v != shown)
        {
            if (text)
            {
                text!.Value = string.Format(CultureInfo.InvariantCulture, "{0:0.00}{1}", v, bytes > Mebibyte - 1 ? sizeToLabel[2] : sizeToLabel[0]);
            }

            shown = v;
        }

        last = bytes;
    }
}
