namespace Kelvanor.Engine;

/// <summary>
/// A per-host engine service with hooks into the frame (physics, animation, UI, particles, audio).
/// Systems run in ascending <see cref="Order"/> within each hook.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    public Host Host { get; internal set; } = null!;

    public virtual int Order => 0;

    protected internal virtual void Initialize()
    {
    }

    /// <summary>After the FixedUpdate callbacks of a physics step.</summary>
    protected internal virtual void FixedStep()
    {
    }

    /// <summary>Before Update: pointer events and other input dispatch.</summary>
    protected internal virtual void BeforeUpdate()
    {
    }

    /// <summary>After Update and the routines: animators advance and fire their events.</summary>
    protected internal virtual void Animate()
    {
    }

    /// <summary>After LateUpdate: layout, particles, sound.</summary>
    protected internal virtual void AfterLateUpdate()
    {
    }

    protected internal virtual void OnHierarchyChanged()
    {
    }

    protected internal virtual void OnSceneUnloaded(Scene scene)
    {
    }

    public virtual void Dispose()
    {
    }
}

/// <summary>What the platform offers the game beyond drawing: sound output and the browser.</summary>
public interface IPlatform
{
    /// <summary>Opens a web address in the system's browser; only https addresses are opened.</summary>
    void OpenUrl(string url);

    bool HasSoundDevice { get; }

    /// <summary>Whether the host's pictures are drawn (a window); without, nothing ever reads a texture's pixels.</summary>
    bool DrawsPictures => false;
}

internal sealed class NullPlatform : IPlatform
{
    public static readonly NullPlatform Instance = new();

    public void OpenUrl(string url)
    {
    }

    public bool HasSoundDevice => false;
}
