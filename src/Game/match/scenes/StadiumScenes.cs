using Kelvanor.Engine;

/// <summary>The two stadium scenes, the ball and the pitch.</summary>
public static class StadiumScenes
{
    /// <summary>Registers this area's scenes, templates and data assets with the host.</summary>
    public static void Register(Host host)
    {
        _ = host;
    }
}
