using System.Runtime.CompilerServices;

namespace Kelvanor.Engine;

/// <summary>
/// A shared data object (database, tuning table, vocabulary). It gets one OnEnable when first loaded
/// and is then shared by every user for the rest of the host's life.
/// </summary>
public abstract class ScriptableAsset : EngineObject
{
    internal bool enabledOnce;

    protected internal virtual void OnEnable()
    {
    }

    internal ScriptableAsset CloneAsset()
    {
        var copy = (ScriptableAsset)MemberwiseClone();
        copy.enabledOnce = false;
        copy.destroyed = false;
        return copy;
    }

    /// <summary>Creates an asset that is not loaded by path (tests, generated data).</summary>
    public static T CreateInstance<T>() where T : ScriptableAsset, new()
    {
        var a = new T();
        a.enabledOnce = true;
        a.OnEnable();
        return a;
    }
}

/// <summary>
/// Loads assets and object templates by resource path. The catalogue maps paths to loaders that
/// the game registers once; each host keeps its own cache, so a new host loads afresh.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> loaders = new(StringComparer.Ordinal);
    private static readonly ConditionalWeakTable<Host, Dictionary<string, object>> caches = new();

    /// <summary>Registers how a path is produced. Later registrations replace earlier ones.</summary>
    public static void Register(string path, Func<object> loader)
    {
        lock (loaders)
        {
            loaders[path] = loader;
        }
    }

    public static bool IsRegistered(string path)
    {
        lock (loaders)
        {
            return loaders.ContainsKey(path);
        }
    }

    /// <summary>The object at <paramref name="path"/>, or null when nothing of that type is there.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var host = Host.Require();
        var cache = caches.GetOrCreateValue(host);
        if (!cache.TryGetValue(path, out var obj))
        {
            Func<object>? loader;
            lock (loaders)
            {
                loaders.TryGetValue(path, out loader);
            }

            if (loader is null)
            {
                return null;
            }

            obj = loader();
            cache[path] = obj;
            if (obj is ScriptableAsset a && !a.enabledOnce)
            {
                a.enabledOnce = true;
                host.Guard(a.OnEnable, a);
            }
        }

        return obj as T;
    }
}
