namespace Kelvanor.Engine;

/// <summary>
/// A UI event (a button's click, a toggle's change). Listeners wired in a builder with
/// <see cref="AddPersistentListener{T}"/> belong to the object: copies keep them, pointed at the
/// copied target, and <see cref="RemoveAllListeners"/> leaves them. Listeners added by code with
/// <see cref="AddListener"/> can be removed and are not copied.
/// </summary>
public sealed class UiEvent : ICopyable
{
    private readonly List<(EngineObject target, Action<EngineObject> call)> persistent = new();
    private readonly List<Action> runtime = new();
    private Action[] snapshot = Array.Empty<Action>();
    private int snapshotCount = -1;

    public void AddListener(Action a)
    {
        runtime.Add(a);
        snapshotCount = -1;
    }

    /// <summary>Removes the listeners added by code; builder-wired ones stay.</summary>
    public void RemoveAllListeners()
    {
        runtime.Clear();
        snapshotCount = -1;
    }

    /// <summary>Wires a call on an object of the same hierarchy (or a shared one); copies call their own copy of it.</summary>
    public void AddPersistentListener<T>(T target, Action<T> call) where T : EngineObject =>
        persistent.Add((target, o => call((T)o)));

    public void Invoke()
    {
        foreach (var (target, call) in persistent.ToArray())
        {
            if (target)
            {
                call(target);
            }
        }

        if (snapshotCount < 0)
        {
            snapshot = runtime.ToArray();
            snapshotCount = snapshot.Length;
        }

        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }

    public object CopyFor(Func<object, object> map)
    {
        var copy = new UiEvent();
        foreach (var (target, call) in persistent)
        {
            copy.persistent.Add(((EngineObject)map(target), call));
        }

        return copy;
    }
}

/// <summary>A UI event with a value (a toggle's state, a slider's value, a scroll position).</summary>
public sealed class UiEvent<TArg> : ICopyable
{
    private readonly List<(EngineObject target, Action<EngineObject, TArg> call)> persistent = new();
    private readonly List<Action<TArg>> runtime = new();
    private Action<TArg>[] snapshot = Array.Empty<Action<TArg>>();
    private bool stale;

    public void AddListener(Action<TArg> a)
    {
        runtime.Add(a);
        stale = true;
    }

    public void Invoke(TArg value)
    {
        for (int i = 0; i < persistent.Count; i++)
        {
            var (target, call) = persistent[i];
            if (target)
            {
                call(target, value);
            }
        }

        if (stale)
        {
            snapshot = runtime.ToArray();
            stale = false;
        }

        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }

    public object CopyFor(Func<object, object> map)
    {
        var copy = new UiEvent<TArg>();
        foreach (var (target, call) in persistent)
        {
            copy.persistent.Add(((EngineObject)map(target), call));
        }

        return copy;
    }
}
