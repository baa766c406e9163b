/*
 * Copies game object hierarchies by reflection, in two passes. CopyTree first builds the whole
 * tree and records each source object, transform and component with its copy in a map; CopyFields
 * then fills the components, and CopyValue uses that map to turn references within the source into
 * references within the copy. With no host, or while Template.Create is running on the thread, the
 * result stays a template. Otherwise Adopt puts it into a scene, and activation is worked out
 * last. Attributes and ICopyable let a type choose how its data is treated.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Kelvanor.Engine;

/// <summary>Marks a field that a copy must not take over (caches, runtime state rebuilt in Awake).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}

/// <summary>Marks a plain class whose instances are copied with the component that holds them, not shared.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute
{
}

/// <summary>
/// Builds templates: objects made inside <see cref="Create"/> belong to no scene and never wake.
/// Copies of them, made with Instantiate, do.
/// </summary>
public static class Template
{
    /// <summary>
    /// A counter rather than a flag, so a Create nested in another's build leaves Building true
    /// until the outer one ends (1, 2, 1, 0). Each thread has its own.
    /// </summary>
    [ThreadStatic]
    private static int depth;

    internal static bool Building => depth > 0;

    /// <summary>Makes a template object and lets <paramref name="build"/> fill it.</summary>
    public static GameObject Create(string name, Action<GameObject> build)
    {
        depth++;
        try
        {
            var go = new GameObject(name);
            build(go);
            return go;
        }
        finally
        {
            // Runs even when build throws; otherwise every later Instantiate on this thread would
            // leave its copy a template.
            depth--;
        }
    }
}

/// <summary>
/// Copies object hierarchies. Field values are copied; references to objects and components inside
/// the copied hierarchy point into the copy; lists and arrays are copied with their elements mapped;
/// events are left empty. The copy wakes only once it is whole.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Keyed by type alone: the stopAt of the first call for a type decides its list, so a type
    /// must be asked for with the same stopAt each time.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Instantiate(GameObject source, Transform? parent, bool worldPositionStays, Vector3? position, Quaternion? rotation)
    {
        // Keys compare by identity, so two objects that count as equal still get separate copies.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        GameObject copy;
        var host = Host.Current;
        copy = CopyTree(source, map);
        // Fields after the whole tree exists, so references inside it can be mapped.
        foreach (var (from, to) in map)
        {
            // Game objects have no fields copied here, and transforms got theirs in CopyTree; a
            // second pass over a transform would stop at Component and so take in Transform's own
            // fields.
            if (from is Component fc && to is Component tc && fc is not Transform)
            {
                CopyFields(fc, tc, map);
            }
        }

        copy.Name = source.Name + "(Clone)";
        if (host is null || Template.Building)
        {
            if (parent is not null)
            {
                copy.Transform.SetParent(parent, worldPositionStays);
            }

            // Comes after SetParent, so a given position or rotation has the last word over
            // whatever parenting did; null leaves that part alone.
            ApplyPose(copy, position, rotation);
            return copy;
        }

        Adopt(copy, parent, worldPositionStays, host);
        ApplyPose(copy, position, rotation);
        foreach (var c in EnumerateComponents(copy))
        {
            c.OnCloned();
        }

        // Follows parenting, pose and the OnCloned calls, so whatever activation sets off finds
        // them done.
        copy.RecomputeActive(true);
        host.HierarchyChanged();
        return copy;
    }

    private static void ApplyPose(GameObject copy, Vector3? position, Quaternion? rotation)
    {
        if (position is { } p)
        {
            copy.Transform.Position = p;
        }

        if (rotation is { } r)
        {
            copy.Transform.Rotation = r;
        }
    }

    /// <summary>The copy of a component that sits on the root of the copied hierarchy.</summary>
    public static EngineObject Counterpart(Component original, GameObject copyRoot) => copyRoot.Components[IndexOfComponent(original)];

    /// <summary>
    /// Matches by reference. Counterpart applies the index to the copy's list (the third component
    /// gives 2, hence Components[2]), which relies on both lists having the same order.
    /// </summary>
    private static int IndexOfComponent(Component c)
    {
        var list = c.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], c))
            {
                return i;
            }
        }

        return 0;
    }

    private static GameObject CopyTree(GameObject source, Dictionary<EngineObject, EngineObject> map)
    {
        var srcT = source.Transform;
        var copy = GameObject.CreateTemplate(source.Name, srcT.GetType());
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        // The object and its transform are both entered, since a field may refer to either.
        // Skipped destroyed objects have no entry, so references to them keep pointing at the
        // source's.
        map[source] = copy;
        map[srcT] = copy.Transform;
        CopyTransformFields(srcT, copy.Transform);
        foreach (var c in source.Components)
        {
            // The transform already came with CreateTemplate, in the source's own transform type.
            if (c is Transform || c.destroyed)
            {
                continue;
            }

            // Needs a parameterless constructor, which may be private. Field initialisers run
            // here, and their values remain in fields that are not copied.
            var cc = (Component)Activator.CreateInstance(c.GetType(), true)!;
            copy.InsertComponentForClone(cc);
            map[c] = cc;
        }

        foreach (var child in srcT.Children)
        {
            if (child.GameObject.destroyed)
            {
                continue;
            }

            var cc = CopyTree(child.GameObject, map);
            // False keeps the local pose that CopyTree has just given the child, instead of
            // recomputing it to hold a world position.
            cc.Transform.SetParent(copy.Transform, false);
        }

        return copy;
    }

    private static void CopyTransformFields(Transform from, Transform to)
    {
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        // Subclasses (rectangles) carry more state.
        if (from.GetType() != typeof(Transform))
        {
            // Stopping at Transform limits this to what subclasses declare. The map is null, so
            // engine references in these fields are carried over unchanged.
            CopyFields(from, to, null, typeof(Transform));
        }
    }

    private static void Adopt(GameObject copy, Transform? parent, bool worldPositionStays, Host host)
    {
        MarkLive(copy, host);
        if (parent is not null)
        {
            copy.SceneInternal = parent.GameObject.SceneInternal;
            copy.Transform.SetParent(parent, worldPositionStays);
        }
        else
        {
            copy.SetSceneRecursive(host.Scenes.ActiveSceneForNewObjects);
            copy.AttachToSceneRoots();
        }
    }

    /// <summary>
    /// Works from the root down, clearing isTemplate on each object before its components hear
    /// OnAttached.
    /// </summary>
    private static void MarkLive(GameObject go, Host host)
    {
        go.isTemplate = false;
        foreach (var c in go.Components)
        {
            c.OnAttached();
            if (c is Behaviour b)
            {
                host.BehaviourAdded(b, false);
            }
        }

        foreach (var child in go.Transform.Children)
        {
            MarkLive(child.GameObject, host);
        }
    }

    private static IEnumerable<Component> EnumerateComponents(GameObject go)
    {
        foreach (var c in go.Components)
        {
            yield return c;
        }

        foreach (var child in go.Transform.Children)
        {
            foreach (var c in EnumerateComponents(child.GameObject))
            {
                yield return c;
            }
        }
    }

    private static FieldInfo[] Fields(Type t, Type stopAt)
    {
        // The cache is shared by all threads, and a Dictionary cannot take reads during a write.
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(t, out var cached))
            {
                return cached;
            }

            var list = new List<FieldInfo>();
            for (var x = t; x is not null && x != stopAt && x != typeof(Behaviour) && x != typeof(Component) && x != typeof(EngineObject); x = x.BaseType)
            {
                // Reflection does not return a base class's private fields when asked about a
                // subclass, so each level is asked for its own.
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly && f.FieldType.IsValueType)
                    {
                        // readonly value fields are set by constructors only.
                    }

                    if (f.GetCustomAttribute<NotCopiedAttribute>() is not null || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    {
                        continue;
                    }

                    list.Add(f);
                }
            }

            var arr = list.ToArray();
            fieldCache[t] = arr;
            return arr;
        }
    }

    internal static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject>? map, Type? stopAt = null)
    {
        if (from is Behaviour fb && to is Behaviour tb)
        {
            // The field walk ends at Behaviour, so this state has to be carried over through the
            // property.
            tb.Enabled = fb.Enabled;
        }

        foreach (var f in Fields(from.GetType(), stopAt ?? typeof(Component)))
        {
            f.SetValue(to, CopyValue(f.GetValue(from), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject>? map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                // Objects outside the copied tree are not in the map and stay shared: a reference
                // to a child leads to the child's copy, one to another tree to the same object as
                // before.
                return map is not null && map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
            case Array arr:
                {
                    var elem = arr.GetType().GetElementType()!;
                    // Elements without references need no mapping, so one shallow clone is enough.
                    if (elem.IsPrimitive || elem.IsEnum || (elem.IsValueType && !ContainsReferences(elem)))
                    {
                        return arr.Clone();
                    }

                    var copy = Array.CreateInstance(elem, arr.Length);
                    for (int i = 0; i < arr.Length; i++)
                    {
                        copy.SetValue(CopyValue(arr.GetValue(i), map), i);
                    }

                    return copy;
                }

            // Matches List<T> itself only; a dictionary fits no case here and ends up shared with
            // the source.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(CopyValue(item, map));
                    }

                    return copy;
                }

            // Must stay ahead of the value type test below, or a struct implementing ICopyable
            // would be returned without its references mapped.
            case ICopyable copyable:
                return copyable.CopyFor(x => x is EngineObject e && map is not null && map.TryGetValue(e, out var m) ? m : x);
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            // Already a boxed copy; references inside the struct are left as they are.
            return value;
        }

        if (type.GetCustomAttribute<CopiedWithOwnerAttribute>() is not null)
        {
            // Plain objects are not recorded in the map: one held by two fields becomes two
            // copies, and such objects must not refer back to each other in a ring.
            var copy = Activator.CreateInstance(type, true)!;
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    f.SetValue(copy, CopyValue(f.GetValue(value), map));
                }
            }

            return copy;
        }

        // Shared data (assets, immutable records) stays shared.
        return value;
    }

    // Primitives hold themselves (a float's one field is a float), so they end the walk.
    private static bool ContainsReferences(Type t) =>
        !t.IsPrimitive && !t.IsEnum
        && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => !f.FieldType.IsValueType || ContainsReferences(f.FieldType));
}

/// <summary>A value that knows how to copy itself for a cloned owner, mapping the references it holds.</summary>
public interface ICopyable
{
    /// <summary>
    /// The map function returns an engine object's copy, or its argument when there is none. The
    /// result is stored in the clone's field, so it must be of a type that fits.
    /// </summary>
    object CopyFor(Func<object, object> map);
}
