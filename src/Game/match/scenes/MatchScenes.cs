using Kelvanor.Engine;

/// <summary>The match scene and the match's own templates.</summary>
public static class MatchScenes
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
    }
}
