using System.Diagnostics;
using System.Reflection;

namespace Kelvanor.Engine;

/// <summary>How a host is set up. Without a window the clock is virtual and the generator seeded.</summary>
public sealed class HostOptions
{
    /// <summary>Seed of the random generator; null takes one from the clock (play in a window).</summary>
    public int? Seed { get; init; }

    /// <summary>True when a window drives the host: real time then comes from a stopwatch.</summary>
    public bool Windowed { get; init; }

    /// <summary>Folder of saves and preferences; null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>
    /// False when nothing draws this host's frames (a match played for its result): the UI still lays out
    /// and answers the pointer, but fills no draw lists.
    /// </summary>
    public bool Drawn { get; init; } = true;

    /// <summary>Rethrow the first exception from a callback instead of logging it (tests and the rig).</summary>
    public bool ThrowOnError { get; init; }

    /// <summary>The device language reported to the game.</summary>
    public SystemLanguage SystemLanguage { get; init; } = SystemLanguage.English;

    /// <summary>Where errors and notices go; defaults to the error stream.</summary>
    public TextWriter? Log { get; init; }

    /// <summary>Pixel size of the screen before a window reports one.</summary>
    public int ScreenWidth { get; init; } = 852;

    public int ScreenHeight { get; init; } = 480;
}

/// <summary>What the player is told about the data folder, in the game's own window.</summary>
public enum DataNotice
{
    /// <summary>A file of saves or settings is there but could not be read; it was left alone.</summary>
    CannotRead,

    /// <summary>The data folder refuses writes; nothing is kept until it can be written.</summary>
    CannotWrite,
}

/// <summary>
/// Runs one game: scenes, objects, time, routines and the engine systems. The platform (a window,
/// a test, the rig) calls <see cref="Step"/> with a time step and an input snapshot; everything a
/// frame does happens inside that call, so a run without a window repeats exactly.
/// One host is current per thread; creating a new one gives a clean game.
/// </summary>
public sealed class Host : IDisposable
{
    [ThreadStatic]
    private static Host? current;

    private readonly List<EngineSystem> systems = new();
    private readonly Dictionary<Type, EngineSystem> systemsByType = new();
    private readonly CallbackList updates = new();
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList lateUpdates = new();
    private readonly CallbackList frameEnds = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<(EngineObject obj, double dueTime, int frame)> destroyQueue = new();
    private readonly List<Behaviour> allBehaviours = new();
    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private readonly TextWriter log;
    private int registrationCounter;
    private double fixedAccumulator;
    private bool disposed;
    private bool reportedWriteFailure;
    private readonly HashSet<string> heldFiles = new(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
    private readonly HashSet<DataNotice> toldNotices = new();
    private readonly Queue<DataNotice> pendingNotices = new();

    public Host(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        log = Options.Log ?? Console.Error;
        current?.Dispose();
        current = this;
        Random = new RandomSource(Options.Seed ?? Environment.TickCount);
        Scenes = new SceneManagerState(this);
        Routines = new RoutineRunner(this);
        Input = new InputState();
        Prefs = new PreferenceStore(Options.DataDirectory, this);
        Screen = new ScreenState(Options.ScreenWidth, Options.ScreenHeight);
    }

    /// <summary>The host of this thread, or null.</summary>
    public static Host? Current => current;

    /// <summary>The host of this thread; throws when there is none.</summary>
    public static Host Require() => current ?? throw new InvalidOperationException("no host is running on this thread");

    public HostOptions Options { get; }

    public SceneManagerState Scenes { get; }

    public RoutineRunner Routines { get; }

    public InputState Input { get; }

    public PreferenceStore Prefs { get; }

    public RandomSource Random { get; }

    public ScreenState Screen { get; }

    /// <summary>Platform services the game may call (sound device, browser); set by the platform.</summary>
    public IPlatform Platform { get; set; } = NullPlatform.Instance;

    /// <summary>Errors caught in callbacks so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>The messages of the caught errors, newest last (at most 100 kept).</summary>
    public List<string> Errors { get; } = new();

    public bool QuitRequested { get; internal set; }

    public bool HasFocus { get; private set; } = true;

    // Time -----------------------------------------------------------------------------------
    internal float timeScale = 1f;
    internal float deltaTime;
    internal float unscaledDeltaTime;
    internal double time;
    internal double unscaledTime;
    internal double fixedTime;
    internal double virtualRealtime;
    internal float fixedDeltaTime = 0.0133f;
    internal float maximumDeltaTime = 1f / 3f;
    internal int frameCount;
    internal bool inFixedStep;

    internal double RealtimeSinceStartup => Options.Windowed ? stopwatch.Elapsed.TotalSeconds : virtualRealtime;

    /// <summary>Frame rate the platform aims at; the desktop loop honours it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public int VSyncCount { get; set; }

    /// <summary>When set, every step adds the time of its phases and of each system's hooks to it.</summary>
    public FrameProfile? Profile
    {
        get => profile;
        set
        {
            profile = value;
            profileSlots = value is null ? null : new ProfileSlots(value);
            systemSlots.Clear();
            Array.Clear(hookSlots);
            Array.Clear(hookSlotsFor);
        }
    }

    /// <summary>Advances the game by one frame of <paramref name="dt"/> seconds with the given input.</summary>
    public void Step(float dt, in InputSnapshot input)
    {
        EnsureCurrent();
        var slots = profileSlots;
        long mark = profile?.Now() ?? 0;
        profile?.MarkBytes(slots!.Outside);
        frameCount++;
        Input.BeginFrame(input, this);
        unscaledDeltaTime = dt;
        unscaledTime += dt;
        virtualRealtime += dt;
        deltaTime = dt * timeScale;
        time += deltaTime;

        Scenes.ProcessLoads();
        RunPendingStarts();
        profile?.Mark(slots!.Scenes, ref mark);

        // Physics steps with their contacts.
        fixedAccumulator += Math.Min(dt, maximumDeltaTime) * timeScale;
        while (fixedAccumulator >= fixedDeltaTime - 1e-7 && timeScale > 0f)
        {
            fixedAccumulator -= fixedDeltaTime;
            fixedTime += fixedDeltaTime;
            inFixedStep = true;
            try
            {
                fixedUpdates.Invoke(static b => b.FixedUpdate(), this);
                profile?.Mark(slots!.FixedUpdate, ref mark);
                RunSystems(static x => x.FixedStep(), SystemHook.FixedStep, ref mark);

                Routines.ResumeAfterFixedStep();
                profile?.Mark(slots!.Routines, ref mark);
            }
            finally
            {
                inFixedStep = false;
            }

            RunPendingStarts();
            profile?.Mark(slots!.Scenes, ref mark);
        }

        RunSystems(static x => x.BeforeUpdate(), SystemHook.BeforeUpdate, ref mark);

        RunPendingStarts();
        profile?.Mark(slots!.Scenes, ref mark);
        updates.Invoke(static b => b.Update(), this);
        profile?.Mark(slots!.Update, ref mark);
        Routines.ResumeAfterUpdate();
        profile?.Mark(slots!.Routines, ref mark);
        RunSystems(static x => x.Animate(), SystemHook.Animate, ref mark);

        lateUpdates.Invoke(static b => b.LateUpdate(), this);
        profile?.Mark(slots!.LateUpdate, ref mark);
        RunSystems(static x => x.AfterLateUpdate(), SystemHook.AfterLateUpdate, ref mark);

        frameEnds.Invoke(static b => b.OnFrameEnd(), this);
        Routines.ResumeAtEndOfFrame();
        ProcessDestroyQueue();
        Input.EndFrame();
        profile?.Mark(slots!.FrameEnd, ref mark);
    }

    /// <summary>Tells the game that the window gained or lost focus.</summary>
    public void SetFocus(bool focused)
    {
        EnsureCurrent();
        if (HasFocus == focused)
        {
            return;
        }

        HasFocus = focused;
        ForEachLive(b => b.OnApplicationFocus(focused));
        ForEachLive(b => b.OnApplicationPause(!focused));
        if (!focused)
        {
            Prefs.Save();
        }
    }

    /// <summary>Ends the game: quit notices, then preferences are written.</summary>
    public void Quit()
    {
        EnsureCurrent();
        if (QuitRequested && disposed)
        {
            return;
        }

        QuitRequested = true;
        ForEachLive(b => b.OnApplicationQuit());
        Prefs.Save();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        var previous = current;
        current = this;
        disposed = true;
        foreach (var scene in Scenes.LoadedScenes.ToArray())
        {
            Scenes.DestroySceneObjects(scene);
        }

        Scenes.DestroySceneObjects(Scenes.Persistent);
        foreach (var s in systems)
        {
            s.Dispose();
        }

        current = ReferenceEquals(previous, this) ? null : previous;
    }

    /// <summary>Makes this host the current one of the calling thread (platform loops and tests).</summary>
    public void MakeCurrent() => current = this;

    private void EnsureCurrent()
    {
        if (!ReferenceEquals(current, this))
        {
            current = this;
        }
    }

    // Systems --------------------------------------------------------------------------------

    /// <summary>The host's instance of an engine system, created on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }

        var created = new T();
        created.Host = this;
        systemsByType[typeof(T)] = created;
        int i = 0;
        while (i < systems.Count && systems[i].Order <= created.Order)
        {
            i++;
        }

        systems.Insert(i, created);
        created.Initialize();
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem => systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    internal void HierarchyChanged()
    {
        foreach (var s in systems)
        {
            s.OnHierarchyChanged();
        }
    }

    internal void SceneUnloaded(Scene scene)
    {
        foreach (var s in systems)
        {
            s.OnSceneUnloaded(scene);
        }

        Prefs.Save();
    }

    // Behaviour lifecycle ---------------------------------------------------------------------

    internal void BehaviourAdded(Behaviour b, bool active)
    {
        b.registrationOrder = ++registrationCounter;
        allBehaviours.Add(b);
        if (active)
        {
            Activate(b);
        }
    }

    /// <summary>Object became active in hierarchy: Awake once, then OnEnable when enabled.</summary>
    internal void Activate(Behaviour b)
    {
        if (b.destroyed || b.owner is null)
        {
            return;
        }

        if (!b.awoken)
        {
            b.awoken = true;
            Guard(static x => x.Awake(), b);
            if (b.destroyed || !b.GameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (b.Enabled && !b.isLive)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        b.isLive = true;
        Guard(static x => x.OnEnable(), b);
        if (!b.isLive)
        {
            return;
        }

        var info = CallbackInfo.Of(b.GetType());
        if (info.Update)
        {
            updates.Add(b);
        }

        if (info.FixedUpdate)
        {
            fixedUpdates.Add(b);
        }

        if (info.LateUpdate)
        {
            lateUpdates.Add(b);
        }

        if (info.FrameEnd)
        {
            frameEnds.Add(b);
        }

        if (!b.started)
        {
            pendingStart.Add(b);
        }
    }

    /// <summary>Object left the active hierarchy: OnDisable, and its routines end.</summary>
    internal void Deactivate(Behaviour b) => Disable(b, true);

    internal void RefreshLive(Behaviour b)
    {
        if (b.Enabled && b.GameObject.ActiveInHierarchy)
        {
            Activate(b);
        }
        else
        {
            Disable(b, false);
        }
    }

    private void Disable(Behaviour b, bool stopRoutines)
    {
        if (stopRoutines)
        {
            Routines.StopAll(b);
        }

        if (!b.isLive)
        {
            return;
        }

        b.isLive = false;
        updates.Remove(b);
        fixedUpdates.Remove(b);
        lateUpdates.Remove(b);
        frameEnds.Remove(b);
        Guard(static x => x.OnDisable(), b);
    }

    internal void BehaviourRemoved(Behaviour b)
    {
        if (b.destroyed)
        {
            return;
        }

        Disable(b, true);
        pendingStart.Remove(b);
        allBehaviours.Remove(b);
        if (b.awoken)
        {
            b.awoken = false;
            Guard(static x => x.OnDestroy(), b);
        }
    }

    /// <summary>Runs Start for every live behaviour that has not started, in creation order.</summary>
    internal void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBatch)
            {
                if (!b.started && b.isLive && !b.destroyed)
                {
                    b.started = true;
                    Guard(static x => x.Start(), b);
                }
                else if (!b.started && !b.destroyed && b.awoken)
                {
                    // Disabled before its first frame: Start waits for the next enable.
                }
            }
        }
    }

    private void ForEachLive(Action<Behaviour> action)
    {
        foreach (var b in allBehaviours.ToArray())
        {
            if (b.isLive)
            {
                Guard(() => action(b), b);
            }
        }
    }

    // Destruction ----------------------------------------------------------------------------

    internal void DestroyLater(EngineObject obj, float delay)
    {
        destroyQueue.Add((obj, time + delay, frameCount));
    }

    private void ProcessDestroyQueue()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (obj, due, _) = destroyQueue[i];
            if (due <= time + 1e-9)
            {
                destroyQueue.RemoveAt(i);
                i--;
                if (!obj.destroyed)
                {
                    obj.DestroyNow();
                }
            }
        }
    }

    // Errors ---------------------------------------------------------------------------------

    /// <summary>Runs a behaviour's callback through a cached delegate (enabling and disabling in play allocate nothing).</summary>
    internal void Guard(Action<Behaviour> call, Behaviour b)
    {
        try
        {
            call(b);
        }
        catch (Exception ex) when (!Options.ThrowOnError)
        {
            ReportError(ex, b);
        }
    }

    /// <summary>Runs a callback; an exception is logged and counted, and the frame goes on.</summary>
    internal void Guard(Action action, object? context)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!Options.ThrowOnError)
        {
            ReportError(ex, context);
        }
    }

    // For each hook, the systems that have one, in order: a hook no system of the kind fills is not called.
    private readonly EngineSystem[][] hookSystems = [[], [], [], []];
    private int systemSnapshotCount = -1;
    private FrameProfile? profile;
    private ProfileSlots? profileSlots;
    private readonly Dictionary<(EngineSystem, SystemHook), int> systemSlots = new();
    private readonly int[]?[] hookSlots = new int[]?[4];
    private readonly EngineSystem[]?[] hookSlotsFor = new EngineSystem[]?[4];

    private enum SystemHook
    {
        FixedStep,
        BeforeUpdate,
        Animate,
        AfterLateUpdate,
    }

    /// <summary>The profile's slots of the step's own phases, found once.</summary>
    private sealed class ProfileSlots(FrameProfile p)
    {
        public readonly int Outside = p.Slot("outside the step");
        public readonly int Scenes = p.Slot("step.scenes and starts");
        public readonly int FixedUpdate = p.Slot("step.FixedUpdate");
        public readonly int Update = p.Slot("step.Update");
        public readonly int Routines = p.Slot("step.routines");
        public readonly int LateUpdate = p.Slot("step.LateUpdate");
        public readonly int FrameEnd = p.Slot("step.frame end");
    }

    /// <summary>
    /// Runs one hook of every system over a copy of the list, so a system created inside a hook
    /// neither shifts nor repeats the others; it joins from the next hook on.
    /// </summary>
    private void RunSystems(Action<EngineSystem> hook, SystemHook which, ref long mark)
    {
        if (systemSnapshotCount != systems.Count)
        {
            systemSnapshotCount = systems.Count;
            for (int h = 0; h < hookSystems.Length; h++)
            {
                hookSystems[h] = systems.Where(x => Fills(x.GetType(), (SystemHook)h)).ToArray();
            }
        }

        var snapshot = hookSystems[(int)which];
        int[]? slots = profile is null ? null : HookSlots(snapshot, which);
        for (int i = 0; i < snapshot.Length; i++)
        {
            GuardSystem(snapshot[i], hook);
            if (slots is not null)
            {
                profile!.Mark(slots[i], ref mark);
            }
        }
    }

    private static bool Fills(Type system, SystemHook which)
    {
        var m = system.GetMethod(which.ToString(), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(EngineSystem);
    }

    /// <summary>The profile's slot of each system's hook, in the snapshot's order, found again only when the systems change.</summary>
    private int[] HookSlots(EngineSystem[] snapshot, SystemHook which)
    {
        ref var slots = ref hookSlots[(int)which];
        if (slots is null || !ReferenceEquals(hookSlotsFor[(int)which], snapshot))
        {
            slots = new int[snapshot.Length];
            for (int i = 0; i < snapshot.Length; i++)
            {
                var key = (snapshot[i], which);
                if (!systemSlots.TryGetValue(key, out int slot))
                {
                    slot = profile!.Slot($"{snapshot[i].GetType().Name}.{which}");
                    systemSlots[key] = slot;
                }

                slots[i] = slot;
            }

            hookSlotsFor[(int)which] = snapshot;
        }

        return slots;
    }

    // Hooks of the systems run every frame; a cached delegate keeps a steady frame from allocating.
    private void GuardSystem(EngineSystem system, Action<EngineSystem> hook)
    {
        try
        {
            hook(system);
        }
        catch (Exception ex) when (!Options.ThrowOnError)
        {
            ReportError(ex, system);
        }
    }

    public void ReportError(Exception ex, object? context)
    {
        ErrorCount++;
        string text = $"error in {context}: {ex}";
        if (Errors.Count < 100)
        {
            Errors.Add(text);
        }

        log.WriteLine(text);
    }

    /// <summary>Writes a notice to the log stream.</summary>
    public void Notice(string text) => log.WriteLine(text);

    /// <summary>
    /// Says that a file in the data folder could not be written. A read-only or full folder fails
    /// every write from then on, so only the first failure of a game is told; play goes on.
    /// </summary>
    public void ReportWriteFailure(string path, string? error)
    {
        if (reportedWriteFailure)
        {
            return;
        }

        reportedWriteFailure = true;
        Notice($"Kelvanor cannot write {path} ({error}); settings and progress will not be kept until its data folder can be written");
        TellPlayer(DataNotice.CannotWrite);
    }

    /// <summary>
    /// Says that a file of the data folder is there but could not be read. Nothing in the data folder is
    /// written for the rest of this game, so that what the file holds is still there at the next start and
    /// no other file gets ahead of it; the player is told once.
    /// </summary>
    public void ReportUnreadable(string path, string? error)
    {
        if (!heldFiles.Add(Path.GetFullPath(path)))
        {
            return;
        }

        Notice($"Kelvanor cannot read {path} ({error}); it is left as it is and nothing is written to the data folder until the next start");
        TellPlayer(DataNotice.CannotRead);
    }

    /// <summary>False once a file of this game's data folder could not be read (<see cref="ReportUnreadable"/>).</summary>
    public bool WritesAllowed => heldFiles.Count == 0;

    /// <summary>Queues a message about the data folder for the game to show; each kind once a game.</summary>
    public void TellPlayer(DataNotice notice)
    {
        if (toldNotices.Add(notice))
        {
            pendingNotices.Enqueue(notice);
        }
    }

    /// <summary>The next message about the data folder that the player has not been shown, if any.</summary>
    public bool TryTakeNotice(out DataNotice notice) => pendingNotices.TryDequeue(out notice);

    /// <summary>Which callbacks a behaviour type overrides, found once per type.</summary>
    private sealed class CallbackInfo
    {
        private static readonly Dictionary<Type, CallbackInfo> cache = new();
        public bool Update;
        public bool FixedUpdate;
        public bool LateUpdate;
        public bool FrameEnd;

        public static CallbackInfo Of(Type t)
        {
            lock (cache)
            {
                if (!cache.TryGetValue(t, out var info))
                {
                    info = new CallbackInfo
                    {
                        Update = Overrides(t, nameof(Behaviour.Update)),
                        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
                        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
                        FrameEnd = Overrides(t, nameof(Behaviour.OnFrameEnd)),
                    };
                    cache[t] = info;
                }

                return info;
            }
        }

        private static bool Overrides(Type t, string name)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
        }
    }

    /// <summary>Behaviours of one callback kind, ordered by execution order then creation; safe to change while iterating.</summary>
    private sealed class CallbackList
    {
        private readonly List<Behaviour> items = new();
        private Behaviour[] snapshot = Array.Empty<Behaviour>();
        private int count;
        private bool dirty;

        public void Add(Behaviour b)
        {
            int i = items.Count;
            while (i > 0 && Compare(items[i - 1], b) > 0)
            {
                i--;
            }

            items.Insert(i, b);
            dirty = true;
        }

        public void Remove(Behaviour b)
        {
            if (items.Remove(b))
            {
                dirty = true;
            }
        }

        private static int Compare(Behaviour a, Behaviour b)
        {
            int c = a.ExecutionOrder.CompareTo(b.ExecutionOrder);
            return c != 0 ? c : a.registrationOrder.CompareTo(b.registrationOrder);
        }

        public void Invoke(Action<Behaviour> call, Host host)
        {
            if (dirty)
            {
                if (snapshot.Length < items.Count)
                {
                    snapshot = new Behaviour[Math.Max(16, items.Count * 2)];
                }

                items.CopyTo(snapshot);
                for (int i = items.Count; i < count; i++)
                {
                    snapshot[i] = null!;
                }

                count = items.Count;
                dirty = false;
            }

            for (int i = 0; i < count; i++)
            {
                var b = snapshot[i];
                if (!b.isLive || b.destroyed)
                {
                    continue;
                }

                if (host.profile is { ByBehaviour: true } p)
                {
                    long start = p.Now();
                    long allocated = GC.GetAllocatedBytesForCurrentThread();
                    Call(call, b, host);
                    p.AddBehaviour(b.GetType(), p.Now() - start, GC.GetAllocatedBytesForCurrentThread() - allocated);
                }
                else
                {
                    Call(call, b, host);
                }
            }
        }

        private static void Call(Action<Behaviour> call, Behaviour b, Host host)
        {
            if (host.Options.ThrowOnError)
            {
                call(b);
                return;
            }

            try
            {
                call(b);
            }
            catch (Exception ex)
            {
                host.ReportError(ex, b);
            }
        }
    }
}
