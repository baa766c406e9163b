using Kelvanor.Engine;

/// <summary>Match-day, crowd scenes, the touch controls and every in-match window.</summary>
public static class PresentationScenes
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
    }
}
