namespace Kelvanor.Engine;

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}

/// <summary>A loaded scene: its root objects in order. Built by the builder registered for its index.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, int buildIndex, Host host)
    {
        Name = name;
        BuildIndex = buildIndex;
        Host = host;
    }

    /// <summary>The host the scene lives in; singletons use it to tell their own game from a finished one.</summary>
    public Host Host { get; }

    public string Name { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>False while the builder runs: objects made then wake only when the whole scene exists.</summary>
    public bool IsBuilt { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public override string ToString() => $"scene {BuildIndex} '{Name}'";
}

/// <summary>A scene load or unload in progress. Progress stops at 0.9 until activation is allowed.</summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal int framesLoading;
    internal readonly Action<AsyncOperation>? activate;

    internal AsyncOperation(Action<AsyncOperation>? activate)
    {
        this.activate = activate;
    }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load holds at 0.9 and the scene does not appear.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, after the scene exists and its start hooks have run.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    public override bool KeepWaiting => !IsDone;
}

/// <summary>The scene catalogue and the loaded scenes of a host.</summary>
public sealed class SceneManagerState
{
    /// <summary>Frames an asynchronous load takes to reach 0.9.</summary>
    private const int FramesToLoad = 3;

    private readonly Host host;
    private readonly Dictionary<int, (string name, Action<Scene> build)> catalogue = new();
    private readonly List<Scene> loaded = new();
    private readonly List<(AsyncOperation op, int index, LoadSceneMode mode)> pendingLoads = new();
    private Scene? active;
    private Scene? building;

    internal SceneManagerState(Host host)
    {
        this.host = host;
        Persistent = new Scene("DontDestroyOnLoad", -1, host) { IsLoaded = true, IsBuilt = true };
    }

    /// <summary>The holder of objects kept across single loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the builder of a scene. Index 0 is the scene a game starts with.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build) => catalogue[buildIndex] = (name, build);

    public Scene ActiveScene => active ?? EnsureDefaultScene();

    internal Scene ActiveSceneForNewObjects => building ?? ActiveScene;

    private Scene EnsureDefaultScene()
    {
        var s = new Scene("Untitled", -1, host) { IsLoaded = true, IsBuilt = true };
        loaded.Add(s);
        active = s;
        return s;
    }

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int index) => loaded.FirstOrDefault(s => s.BuildIndex == index);

    public int IndexOf(string name)
    {
        foreach (var (k, v) in catalogue)
        {
            if (v.name == name)
            {
                return k;
            }
        }

        return -1;
    }

    internal IEnumerable<Scene> AllScenesForSearch()
    {
        for (int i = 0; i < loaded.Count; i++)
        {
            yield return loaded[i];
        }

        yield return Persistent;
    }

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(null) { framesLoading = FramesToLoad };
        pendingLoads.Add((op, Check(buildIndex), mode));
    }

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadScene(CheckName(name), mode);

    /// <summary>Loads a scene over a few frames; progress stops at 0.9 until activation is allowed.</summary>
    public AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(null);
        pendingLoads.Add((op, Check(buildIndex), mode));
        return op;
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(CheckName(name), mode);

    /// <summary>Removes a loaded scene and everything in it; done at once, reported through the operation.</summary>
    public AsyncOperation UnloadSceneAsync(int buildIndex)
    {
        var op = new AsyncOperation(null);
        var scene = GetSceneByBuildIndex(buildIndex);
        if (scene is not null)
        {
            Unload(scene);
        }

        op.Finish();
        return op;
    }

    private int Check(int index)
    {
        if (!catalogue.ContainsKey(index))
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"no scene has build index {index}");
        }

        return index;
    }

    private int CheckName(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            throw new ArgumentException($"no scene is named '{name}'", nameof(name));
        }

        return i;
    }

    /// <summary>Advances pending loads; loads activate one at a time in the order asked.</summary>
    internal void ProcessLoads()
    {
        while (pendingLoads.Count > 0)
        {
            var (op, index, mode) = pendingLoads[0];
            if (op.framesLoading < FramesToLoad)
            {
                op.framesLoading++;
                op.Progress = 0.9f * op.framesLoading / FramesToLoad;
                // Later loads wait behind this one, as a held load blocks the queue.
                return;
            }

            op.Progress = 0.9f;
            if (!op.AllowSceneActivation)
            {
                return;
            }

            pendingLoads.RemoveAt(0);
            Activate(index, mode);
            op.Finish();
        }
    }

    private void Activate(int index, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray())
            {
                Unload(s);
            }

            active = null;
        }

        var (name, build) = catalogue[index];
        var scene = new Scene(name, index, host) { IsLoaded = true };
        loaded.Add(scene);
        if (mode == LoadSceneMode.Single || active is null)
        {
            active = scene;
        }

        var previousBuilding = building;
        building = scene;
        try
        {
            host.Guard(() => build(scene), scene);
        }
        finally
        {
            building = previousBuilding;
        }

        // Every creation hook of the scene runs before any of its start hooks.
        scene.IsBuilt = true;
        foreach (var root in scene.roots.ToArray())
        {
            root.RecomputeActive(true);
        }

        SceneLoaded?.Invoke(scene, mode);
        host.RunPendingStarts();
        host.HierarchyChanged();
    }

    private void Unload(Scene scene)
    {
        DestroySceneObjects(scene);
        loaded.Remove(scene);
        scene.IsLoaded = false;
        if (ReferenceEquals(active, scene))
        {
            active = loaded.Count > 0 ? loaded[0] : null;
        }

        SceneUnloaded?.Invoke(scene);
        host.SceneUnloaded(scene);
    }

    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var root in scene.roots.ToArray())
        {
            root.DestroyNow();
        }

        scene.roots.Clear();
    }

    /// <summary>Builds a scene now, outside the catalogue (tests and the rig's development scenes).</summary>
    public Scene LoadNow(string name, Action<Scene> build, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = -1000 - catalogue.Count;
        catalogue[index] = (name, build);
        Activate(index, mode);
        return loaded[^1];
    }
}

/// <summary>Static access to the current host's scenes.</summary>
public static class SceneManager
{
    public static Scene ActiveScene => Host.Require().Scenes.ActiveScene;

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Host.Require().Scenes.LoadScene(buildIndex, mode);

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Host.Require().Scenes.LoadScene(name, mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Host.Require().Scenes.LoadSceneAsync(buildIndex, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Host.Require().Scenes.LoadSceneAsync(name, mode);

    public static AsyncOperation UnloadSceneAsync(int buildIndex) => Host.Require().Scenes.UnloadSceneAsync(buildIndex);

    public static Scene? GetSceneByBuildIndex(int index) => Host.Require().Scenes.GetSceneByBuildIndex(index);

    public static Scene? GetSceneByName(string name) => Host.Require().Scenes.GetSceneByName(name);
}
