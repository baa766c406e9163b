using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// One weather's light and air. The sun's intensity and colour, the pitch's "_Shininess" and the
/// sky picture are the values the weather switch sets; ambient light, fog and the background colours
/// complete the look and go to the render world's environment.
/// </summary>
public sealed record WeatherLook(
    string Name,
    int Sky,
    float Shininess,
    float LightIntensity,
    Color LightColor,
    Color Ambient,
    Color Fog,
    float FogDensity,
    Color SkyTop,
    Color SkyHorizon,
    Color StandsTint,
    bool Rain = false,
    bool Snow = false,
    bool NightLights = false)
{
    public static WeatherLook Sunny { get; } = new("sunny", 0, 1f, 2f, new Color(1f, 1f, 0.8039216f), new Color(0.4f, 0.44f, 0.52f), Color.Hex("#cfe3f3"), 0.0012f, Color.Hex("#3a7bd5"), Color.Hex("#d4e8f7"), Color.White);

    public static WeatherLook Rainy { get; } = new("rain", 1, 0.3f, 1.5f, new Color(1f, 1f, 1f), new Color(0.42f, 0.45f, 0.5f), Color.Hex("#a3acb5"), 0.0026f, Color.Hex("#6f7a86"), Color.Hex("#b4bcc4"), new Color(0.74f, 0.76f, 0.8f), Rain: true);

    public static WeatherLook Snowy { get; } = new("snow", 2, 0.7f, 1.5f, new Color(1f, 0.94509804f, 0.8745098f), new Color(0.34f, 0.37f, 0.48f), Color.Hex("#4a5676"), 0.0026f, Color.Hex("#0b1430"), Color.Hex("#3a4a72"), new Color(0.66f, 0.66f, 0.74f), Snow: true, NightLights: true);

    /// <summary>By the sky picture's index: 0 sunny, 1 rain, 2 snow; anything else is sunny.</summary>
    public static WeatherLook ForSky(int index) => index switch
    {
        1 => Rainy,
        2 => Snowy,
        _ => Sunny,
    };

    /// <summary>Ambient light, fog and background colours into the environment, and this weather's shade on the stands (their daylight is baked in).</summary>
    public void ApplyAtmosphere(Environment3D environment, Material? stands = null)
    {
        if (stands is not null)
        {
            stands.Color = StandsTint;
        }

        environment.Ambient = Ambient;
        environment.FogColor = Fog;
        environment.FogDensity = FogDensity;
        environment.SkyTop = SkyTop;
        environment.SkyHorizon = SkyHorizon;
    }

    /// <summary>All of it on a built stadium: sun, pitch, sky and atmosphere (the lab's and the tests' shortcut).</summary>
    public void Apply(StadiumParts stadium, Environment3D environment)
    {
        stadium.Sun.Intensity = LightIntensity;
        stadium.Sun.Color = LightColor;
        stadium.PitchMaterial.SetFloat("_Shininess", Shininess);
        stadium.SkyMaterial.MainTexture = stadium.SkyPictures[Sky];
        ApplyAtmosphere(environment, stadium.Stands.Material);
    }
}
