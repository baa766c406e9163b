using System.Runtime.CompilerServices;

namespace Kelvanor.Engine;

/// <summary>
/// Base of everything the host owns: game objects, components and shared assets.
/// A destroyed object compares equal to null, so a reference to something that has gone
/// (a singleton of the last match, a node of a rebuilt map) reads as absent.
/// </summary>
public abstract class EngineObject
{
    private static int nextId;

    internal bool destroyed;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique id of this object within the process.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; } = "";

    /// <summary>True once destroyed; such an object compares equal to null.</summary>
    public bool IsDestroyed => destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull)
        {
            return aNull && bNull;
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True when the reference is set and the object still lives.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Destroys a game object, component or asset at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed)
        {
            return;
        }

        Host.Require().DestroyLater(obj, delay);
    }

    /// <summary>Destroys at once. Meant for tools and tests; play code uses <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed)
        {
            return;
        }

        obj.DestroyNow();
    }

    internal virtual void DestroyNow()
    {
        destroyed = true;
    }

    /// <summary>Keeps a root game object (or the root of a component's object) alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.GameObject;
        if (go is null)
        {
            return;
        }

        go.Transform.Root.GameObject.MoveToScene(Host.Require().Scenes.Persistent);
    }

    /// <summary>Copies a template or a live object with its whole hierarchy. See <see cref="GameObject.Clone"/>.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        switch (original)
        {
            case GameObject go:
                return (T)(EngineObject)Cloner.Instantiate(go, parent, worldPositionStays, null, null);
            case Component c:
                var copy = Cloner.Instantiate(c.GameObject, parent, worldPositionStays, null, null);
                return (T)(EngineObject)Cloner.Counterpart(c, copy);
            case ScriptableAsset a:
                return (T)(EngineObject)a.CloneAsset();
            default:
                throw new InvalidOperationException($"{original.GetType().Name} cannot be instantiated");
        }
    }

    /// <summary>Copies a template or object and places the copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        GameObject source = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new InvalidOperationException($"{original.GetType().Name} cannot be instantiated");
        var copy = Cloner.Instantiate(source, parent, false, position, rotation);
        return original is Component c ? (T)(EngineObject)Cloner.Counterpart(c, copy) : (T)(EngineObject)copy;
    }

    /// <summary>First live component of type T in any loaded scene, active objects only, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Host.Require().Scenes.AllScenesForSearch())
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>All live components of type T in every loaded scene, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Host.Require().Scenes.AllScenesForSearch())
        {
            foreach (var root in scene.RootObjects)
            {
                root.GetComponentsInChildren(includeInactive, list);
            }
        }

        return list;
    }
}
