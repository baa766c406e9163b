namespace Kelvanor.Engine;

/// <summary>
/// Counts the textures and meshes that are still reachable anywhere in the process, so that a long
/// run can show that finished matches let theirs go. Holds only weak references: counting keeps
/// nothing alive.
/// </summary>
public static class LiveObjects
{
    /// <summary>Textures made and not yet collected.</summary>
    public static readonly LiveCount Textures = new();

    /// <summary>Meshes made and not yet collected.</summary>
    public static readonly LiveCount Meshes = new();
}

/// <summary>Weak references to the objects of one kind; the dead ones are dropped as the list grows and when counted.</summary>
public sealed class LiveCount
{
    private const int FirstPrune = 1024;
    private readonly List<WeakReference> refs = new();
    private int pruneAt = FirstPrune;

    internal void Add(object o)
    {
        // Tests run hosts on several threads at once.
        lock (refs)
        {
            refs.Add(new WeakReference(o));
            if (refs.Count >= pruneAt)
            {
                Prune();
                pruneAt = Math.Max(FirstPrune, refs.Count * 2);
            }
        }
    }

    /// <summary>Objects still reachable; run a full collection first for an exact figure.</summary>
    public int Count
    {
        get
        {
            lock (refs)
            {
                Prune();
                return refs.Count;
            }
        }
    }

    private void Prune() => refs.RemoveAll(r => !r.IsAlive);
}
