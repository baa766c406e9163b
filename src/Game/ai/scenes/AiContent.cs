using Kelvanor.Engine;

/// <summary>Formations, AI tuning assets and the goalkeeper's template.</summary>
public static class AiContent
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
    }
}
