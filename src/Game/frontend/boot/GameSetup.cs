using System.Globalization;
using Kelvanor.Engine;

/// <summary>The first scene's component: fixes the render resolution and moves on to the splash scene.</summary>
public class GameSetup : Behaviour
{
    public const int DesignWidth = 852;
    public const int DesignHeight = 480;
    public const string SplashSceneName = "Splash";

    protected override void Start()
    {
        float width = Screen.Width;
        float height = Screen.Height;
        D.Log("Screen Width: " + width.ToString(CultureInfo.InvariantCulture));
        D.Log("Screen Height: " + height.ToString(CultureInfo.InvariantCulture));
        Screen.SetResolution(DesignWidth, DesignHeight, true);

        // Cameras here always draw at the window's real aspect, so there is nothing to set on the camera.
        SceneManager.LoadScene(SplashSceneName);
    }
}
