using Kelvanor.Engine;

namespace Kelvanor.Game;

/// <summary>Puts the game's scenes and resources into a host. The platform then loads scene 0.</summary>
public static class KelvanorGame
{
    /// <summary>
    /// Registers everything and checks the game's data. Damaged data throws a
    /// <see cref="ContentException"/> whose message names the file and the record; the program prints it and stops.
    /// </summary>
    public static void Install(Host host)
    {
        FoundationContent.Register();
        FrontendScenes.Register(host);
        Lab.Showcase.Register(host, Lab.Showcase.BuildIndex);
        FootballerTemplates.Register(host);
        StadiumScenes.Register(host);
        AiContent.Register(host);
        PresentationScenes.Register(host);
        MatchScenes.Register(host);
        PracticeScene.Register(host);
        Lab.ThemeLab.Register(host, Lab.ThemeLab.BuildIndex);
        Lab.StadiumLab.Register(host);
        Lab.DevScenes.Register(host);
        FoundationContent.Check();
    }
}
