/*
 * Keeps the component list and cached active state of one scene node, and passes changes in them
 * on to the host and the components. Switching, re-parenting and moving between scenes lead to
 * RecomputeActive, which works out the new state and, only if it flipped, walks the subtree.
 * Components come in through AttachComponent and leave through RemoveComponentNow or, with the
 * whole object, DestroyNow. Objects built as templates have no scene, so switching or re-parenting
 * them activates nothing. Downward searches go through an object's own components first, then its
 * children, depth first.
 */
using System.Buffers;

namespace Kelvanor.Engine;

/// <summary>
/// A node of the scene graph: a name, tag and layer, an active switch, a transform and components.
/// An object built outside a host scene (a template) is never awoken; copies of it are.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    /// <summary>
    /// Cached result of RecomputeActive. Children read it from their parent, so it has to be up to
    /// date before they are recomputed.
    /// </summary>
    private bool activeInHierarchy;
    internal Scene? SceneInternal;
    internal bool isTemplate;

    /// <summary>Creates an object in the active scene of the current host (or as a template when there is none).</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = CreateTransform();
        var host = Host.Current;
        if (host is null || Template.Building)
        {
            // SceneInternal stays null and RecomputeActive is not reached, so a template starts
            // out inactive although its own switch is on.
            isTemplate = true;
            if (parent is not null)
            {
                Transform.SetParent(parent, false);
            }

            return;
        }

        if (parent is not null)
        {
            SceneInternal = parent.GameObject.SceneInternal;
            isTemplate = parent.GameObject.isTemplate;
            // The link has two sides, the parent's child list and the child's parent reference;
            // both are set by hand here and must stay in step.
            parent.children.Add(Transform);
            Transform.SetParentRaw(parent);
        }
        else
        {
            SceneInternal = host.Scenes.ActiveSceneForNewObjects;
            SceneInternal.roots.Add(this);
        }

        // The transform is the only component so far, so there is no behaviour to activate and
        // notify can be false.
        RecomputeActive(false);
    }

    /// <summary>Creates an object with a transform of a given kind (UI objects use a rectangle transform).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        pendingTransform = new TTransform();
        try
        {
            return new GameObject(name, parent);
        }
        finally
        {
            // CreateTransform normally empties the slot already; clearing it again keeps a failed
            // construction from leaving its transform to the next object.
            pendingTransform = null;
        }
    }

    /// <summary>
    /// Hands a ready transform to the constructor, which has no parameter for one. Each thread has
    /// its own slot, so objects built in parallel cannot take each other's.
    /// </summary>
    [ThreadStatic]
    private static Transform? pendingTransform;

    /// <summary>A template object with a transform of the given kind (used when copying hierarchies).</summary>
    internal static GameObject CreateTemplate(string name, Type transformType)
    {
        pendingTransform = (Transform)Activator.CreateInstance(transformType, true)!;
        return Template.Create(name, _ => { });
    }

    private Transform CreateTransform()
    {
        var t = pendingTransform ?? new Transform();
        // Emptied as soon as it is taken, so the next object on this thread gets a transform of
        // its own.
        pendingTransform = null;
        t.owner = this;
        // Added directly because AttachComponent refuses transforms. It goes in before any other
        // component and so stands first in the list.
        components.Add(t);
        return t;
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Scene Scene => SceneInternal ?? throw new InvalidOperationException("a template is in no scene");

    /// <summary>True when the object lives in a scene of the current host (not a template, not a left-over of another game).</summary>
    public bool InCurrentHost => SceneInternal is { } s && ReferenceEquals(s.Host, Host.Current);

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as their list, whose enumerator is a struct: hot engine loops iterate this without allocating.</summary>
    internal List<Component> ComponentList => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (!isTemplate)
        {
            RecomputeActive(true);
        }
    }

    /// <summary>Adds a component. On a live active object its Awake and OnEnable run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        AttachComponent(c);
        return c;
    }

    private void AttachComponent(Component c)
    {
        if (c is Transform)
        {
            throw new InvalidOperationException("an object has exactly one transform");
        }

        // Owner and list entry are set before the callbacks below, so an Awake can already reach
        // its object and the other components on it.
        c.owner = this;
        components.Add(c);
        Transform.StructureChanged();
        if (isTemplate)
        {
            return;
        }

        c.OnAttached();
        if (activeInHierarchy)
        {
            c.OnActiveChanged(true);
        }

        if (c is Behaviour b)
        {
            Host.Require().BehaviourAdded(b, activeInHierarchy);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface as well as a component class. The first live match in list order
        // wins.
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }

        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch. Templates are let through:
        // having no scene they count as inactive, and nothing in them would be found otherwise.
        if (!includeInactive && !activeInHierarchy && !isTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>
    /// Appends without clearing, so one list can collect from several roots, as FindObjectsOfType
    /// does.
    /// </summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
            {
                into.Add(t);
            }
        }

        foreach (var child in Transform.children)
        {
            child.GameObject.GetComponentsInChildren(includeInactive, into);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at the object itself and pays no heed to active state on the way up.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c is Behaviour b && Host.Current is { } host)
        {
            // Behaviour.DestroyNow has made this same call before it leads here, so
            // BehaviourRemoved has to accept a repeat for one behaviour.
            host.BehaviourRemoved(b);
        }

        if (!isTemplate && activeInHierarchy)
        {
            c.OnActiveChanged(false);
        }

        // The component's owner stays set afterwards. Component.DestroyNow marks it destroyed once
        // this method returns.
        c.OnRemoved();
        components.Remove(c);
        Transform.StructureChanged();
    }

    internal override void DestroyNow()
    {
        if (destroyed)
        {
            return;
        }

        // Children first, as the engine tears down leaves before their parents.
        for (int i = Transform.children.Count - 1; i >= 0; i--)
        {
            // Each child takes itself out of this list as it goes, so counting down keeps the
            // remaining indexes valid.
            Transform.children[i].GameObject.DestroyNow();
        }

        var host = Host.Current;
        if (!isTemplate && activeInHierarchy)
        {
            // Cleared first, so the callbacks already see an inactive object. This pass
            // deactivates the components before the next one removes any of them.
            activeInHierarchy = false;
            for (int i = components.Count - 1; i >= 0; i--)
            {
                if (components[i] is Behaviour b && host is not null)
                {
                    host.Deactivate(b);
                }

                components[i].OnActiveChanged(false);
            }
        }

        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c is Behaviour b && host is not null)
            {
                host.BehaviourRemoved(b);
            }

            c.OnRemoved();
            // The list is not emptied; this flag is what makes GetComponent and the other searches
            // pass over the dead components.
            c.destroyed = true;
        }

        var parent = Transform.Parent;
        if (parent is not null)
        {
            parent.children.Remove(Transform);
        }
        else
        {
            DetachFromSceneRoots();
        }

        // Set after the object has left its parent or scene: from here on it compares equal to
        // null and to other destroyed objects, no longer by identity.
        destroyed = true;
        Transform.StructureChanged();
    }

    internal void RecomputeActive(bool notify)
    {
        bool parentActive = Transform.Parent is null || Transform.Parent.GameObject.activeInHierarchy;
        // A child with activeSelf true under a switched-off parent gets false here but keeps its
        // own switch, so it comes back when the parent does. A missing scene, or one not yet
        // built, also gives false.
        bool now = activeSelf && parentActive && SceneInternal is not null && SceneInternal.IsBuilt;
        // Without a flip here the children's parent state is unchanged too, so the walk stops and
        // repeated calls cost little.
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        Transform.StructureChanged();
        var host = Host.Current;
        if (now)
        {
            // Own components first (Awake, OnEnable per component), then the children in order.
            for (int i = 0; i < components.Count; i++)
            {
                // Indexed rather than foreach, because a callback may add a component to this list
                // and a foreach would then throw.
                var c = components[i];
                c.OnActiveChanged(true);
                // With notify false the flag and OnActiveChanged still go through, but the
                // behaviours are not activated.
                if (c is Behaviour b && host is not null && notify)
                {
                    host.Activate(b);
                }
            }

            RecomputeChildren(notify);
        }
        else
        {
            // Children go down before the object's own components, the reverse of activation.
            // Deactivation reaches the host whatever notify says.
            RecomputeChildren(notify);

            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Behaviour b && host is not null)
                {
                    host.Deactivate(b);
                }

                c.OnActiveChanged(false);
            }
        }
    }

    /// <summary>The children as they stand now (callbacks may re-parent some), in a pooled copy: toggling objects in play allocates nothing.</summary>
    private void RecomputeChildren(bool notify)
    {
        var children = Transform.children;
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        // The pool may hand out a longer array than asked for, so the loop and the clearing below
        // go by n and not by its length.
        var snapshot = ArrayPool<Transform>.Shared.Rent(n);
        try
        {
            children.CopyTo(snapshot);
            for (int i = 0; i < n; i++)
            {
                // A child that a callback has moved meanwhile is judged by its present parent, so
                // an outdated snapshot still gives it the right state.
                snapshot[i].GameObject.RecomputeActive(notify);
            }
        }
        finally
        {
            // Emptied before it goes back, or the pool would keep these transforms reachable after
            // they are destroyed.
            Array.Clear(snapshot, 0, n);
            ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    internal void OnParentChanged(bool wasActive)
    {
        if (isTemplate)
        {
            return;
        }

        // Activity is settled first, so whoever reacts to the hierarchy change sees the new
        // states.
        RecomputeActive(true);
        OnHierarchyOrderChanged();
    }

    internal void OnHierarchyOrderChanged()
    {
        Host.Current?.HierarchyChanged();
    }

    internal void DetachFromSceneRoots()
    {
        SceneInternal?.roots.Remove(this);
    }

    internal void AttachToSceneRoots()
    {
        if (isTemplate)
        {
            return;
        }

        // An object that already has a scene keeps it; only one without takes the active scene.
        // The Contains test below prevents a second entry in the roots.
        SceneInternal ??= Host.Require().Scenes.ActiveSceneForNewObjects;
        if (!SceneInternal.roots.Contains(this))
        {
            SceneInternal.roots.Add(this);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        SceneInternal = scene;
        foreach (var c in Transform.children)
        {
            c.GameObject.SetSceneRecursive(scene);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        // Only roots can move, since a child belongs to its parent's scene; DontDestroyOnLoad
        // therefore looks up the root before calling this.
        if (Transform.Parent is not null || ReferenceEquals(SceneInternal, scene))
        {
            return;
        }

        // Must come before the scene is changed: it removes the object from the roots of whatever
        // SceneInternal names at that moment.
        DetachFromSceneRoots();
        SetSceneRecursive(scene);
        scene.roots.Add(this);
        // The two scenes may differ in IsBuilt, so the move itself can activate or deactivate the
        // object.
        RecomputeActive(true);
    }

    internal int RootIndex() => SceneInternal?.roots.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (SceneInternal is null)
        {
            return;
        }

        SceneInternal.roots.Remove(this);
        // The index counts positions with this object already taken out, and a too large one means
        // the end. With roots A, B, C, moving A to 5 leaves B, C, clamps to 2 and gives B, C, A.
        SceneInternal.roots.Insert(Math.Clamp(index, 0, SceneInternal.roots.Count), this);
        OnHierarchyOrderChanged();
    }

    /// <summary>
    /// Links the component as AttachComponent does but raises no OnAttached, OnActiveChanged or
    /// BehaviourAdded; a caller that needs those has to see to them itself.
    /// </summary>
    internal void InsertComponentForClone(Component c)
    {
        c.owner = this;
        components.Add(c);
        Transform.StructureChanged();
    }

    /// <summary>Finds an active object by name in every loaded scene.</summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in Host.Require().Scenes.AllScenesForSearch())
        {
            foreach (var root in scene.RootObjects)
            {
                var hit = FindIn(root, name);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An inactive object hides its descendants as well, so the whole branch is skipped.
        if (!go.activeInHierarchy)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        foreach (var c in go.Transform.children)
        {
            var hit = FindIn(c.GameObject, name);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Active objects with the given tag, in hierarchy order.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        // Every object has exactly one transform, so searching for transforms lists each active
        // object once.
        foreach (var t in EngineObject.FindObjectsOfType<Transform>())
        {
            if (t.GameObject.Tag == tag)
            {
                list.Add(t.GameObject);
            }
        }

        return list;
    }
}
