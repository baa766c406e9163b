using Kelvanor.Engine;

namespace Kelvanor.Game;

/// <summary>Puts the game's scenes and resources into a host. The platform then loads scene 0.</summary>
public static class KelvanorGame
{
    public static void Install(Host host)
    {
        Lab.Showcase.Register(host, 0);
        Lab.ThemeLab.Register(host, Lab.ThemeLab.BuildIndex);
    }
}
