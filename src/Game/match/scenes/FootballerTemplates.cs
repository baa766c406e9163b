using Kelvanor.Engine;

/// <summary>The outfield footballer's template and his animator graph.</summary>
public static class FootballerTemplates
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
    }
}
