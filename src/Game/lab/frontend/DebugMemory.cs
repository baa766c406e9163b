using Kelvanor.Engine;

namespace Kelvanor.Game.Lab.Frontend;

/// <summary>Shows the run time's memory figures, refreshed every frame.</summary>
public class DebugMemory : UIBehaviour
{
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

    public float RoundSize(long bytes, out int size) => throw new NotImplementedException();
}
