using System.Numerics;

namespace Kelvanor.Engine;

/// <summary>A part of a game object. Plain components (transforms, renderers, colliders) have no callbacks.</summary>
public abstract class Component : EngineObject
{
    internal GameObject? owner;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? "";
        set
        {
            if (owner is not null)
            {
                owner.Name = value;
            }
        }
    }

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    internal override void DestroyNow()
    {
        if (destroyed)
        {
            return;
        }

        owner?.RemoveComponentNow(this);
        destroyed = true;
    }

    /// <summary>Called by the host when the component is removed or its object destroyed.</summary>
    internal virtual void OnRemoved()
    {
    }

    /// <summary>Called after a copy made by <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/> has all its fields set.</summary>
    protected internal virtual void OnCloned()
    {
    }

    /// <summary>Called once the object is in a scene, whether or not it is active (physics and render registries).</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called when the object's active-in-hierarchy state flips.</summary>
    internal virtual void OnActiveChanged(bool active)
    {
    }
}

/// <summary>
/// A component with a switch and the per-frame callbacks of the host. Override the callbacks you need;
/// the host only schedules overridden ones.
/// Order: Awake then OnEnable when the component comes to life (at once when added to an active
/// object outside a scene build), Start before its first Update, then FixedUpdate per physics step,
/// Update, LateUpdate per frame; OnDisable and OnDestroy on the way out.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool isLive; // enabled and its object active in hierarchy, OnEnable has run
    internal int registrationOrder;
    internal readonly List<Coroutine> routines = new();

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (owner is not null && awoken)
            {
                Host.Require().RefreshLive(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => isLive;

    /// <summary>Lower values update first. Ties go by creation order.</summary>
    public virtual int ExecutionOrder => 0;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Runs after every LateUpdate and routine of the frame, before the frame is drawn.</summary>
    protected internal virtual void OnFrameEnd()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Trigger contact began; <paramref name="other"/> is the other collider.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Starts a routine: it runs at once up to its first wait. It stops when its object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) => Host.Require().Routines.Start(this, routine);

    /// <summary>Starts a routine as <see cref="StartCoroutine"/> does, for a caller that keeps no handle to it: it costs no allocation of its own.</summary>
    public void StartUnheldCoroutine(System.Collections.IEnumerator routine) => Host.Require().Routines.StartUnheld(this, routine);

    /// <summary>Makes room for this many routines running at once, so that the first ones started in play (a keeper's first save) allocate nothing.</summary>
    public void ReserveCoroutines(int count) => routines.EnsureCapacity(count);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            Host.Require().Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => Host.Require().Routines.StopAll(this);

    internal override void DestroyNow()
    {
        if (destroyed)
        {
            return;
        }

        Host.Current?.BehaviourRemoved(this);
        base.DestroyNow();
    }
}
