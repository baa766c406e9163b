/*
 * Switches a stadium between sunny, rainy and snowy weather. SetWeather is the way in: it creates
 * the falling rain or snow and the night lights from their templates when first needed, toggles
 * them afterwards, then sets the pitch light, the pitch's shininess and the sky picture, and lets
 * WeatherLook apply the matching air. The materials and the environment are shared with the rest
 * of the scene, so OnDestroy puts values back into them.
 */
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

/// <summary>
/// Sets the stadium's weather: rain or snow, the pitch's sheen, the sky, the night lights, and the
/// air that goes with them (ambient light, fog, background and the stands' shade).
/// </summary>
public class Weather : Behaviour
{
    public const string ShininessProperty = "_Shininess";
    public const string SkyTextureProperty = "_MainTex";

    private const float SunnyShine = 1f;
    private const float RainShine = 0.3f;
    private const float SnowShine = 0.7f;
    private const float SunnyLight = 2f;
    private const float OvercastLight = 1.5f;
    private static readonly Color SunnyLightColor = new(1f, 1f, 0.8039216f, 1f);
    private static readonly Color RainLightColor = new(1f, 1f, 1f, 1f);
    private static readonly Color SnowLightColor = new(1f, 0.94509804f, 0.8745098f, 1f);

    public GameObject? rainPrefab;
    public GameObject? snowPrefab;
    public GameObject? nightLightsPrefab;
    public Material? hriskoMat;
    public Light? hriskoLight;
    public Material? skyboxMat;
    public Texture2D[] skyboxTextures = Array.Empty<Texture2D>();
    public GameObject? rain;
    public GameObject? snow;
    public GameObject? nightLights;
    public WeatherType currentWeather;

    /// <summary>The stands' material, shaded per weather (their daylight is baked in); optional.</summary>
    public Material? standsMat;

    /// <summary>The environment as it was before the first weather, given back when the stadium goes.</summary>
    [NotCopied]
    private (Color Ambient, Color Fog, float Density, Color Top, Color Horizon)? _airBefore;

    /// <summary>
    /// These ids are not the enum's own values: 2 means Snow here, while casting 2 to WeatherType
    /// would give Rain. An unknown id falls back to Sunny.
    /// </summary>
    public static WeatherType GetWeatherTypeByID(int type) => type switch
    {
        1 => WeatherType.Rain,
        2 => WeatherType.Snow,
        _ => WeatherType.Sunny,
    };

    public void SetWeather(WeatherType type, bool pratcise)
    {
        // All of these have to be assigned beforehand. If one is missing the call changes nothing,
        // and currentWeather keeps its old value too.
        if (hriskoMat is null || hriskoLight is null || skyboxMat is null || skyboxTextures.Length < 3)
        {
            return;
        }

        currentWeather = type;
        float shine;
        int sky;
        switch (type)
        {
            case WeatherType.Snow:
                // Made once and then only switched on and off. Snow hangs from the field, so it
                // stays over the pitch, while rain hangs from the main camera and travels with the
                // view; both fall back to the stadium.
                if (snow is null && snowPrefab is not null)
                {
                    var field = Stadium.Instance?.Field;
                    snow = Instantiate(snowPrefab, field is { } f && f ? f.Transform : Transform);
                }

                if (nightLights is null && nightLightsPrefab is not null)
                {
                    nightLights = Instantiate(nightLightsPrefab, Transform);
                }

                rain?.SetActive(false);
                snow?.SetActive(true);
                // Snow is the only weather with night lights, and they stay off when pratcise is
                // set.
                nightLights?.SetActive(!pratcise);
                shine = SnowShine;
                hriskoLight.Intensity = OvercastLight;
                hriskoLight.Color = SnowLightColor;
                sky = 2;
                break;
            case WeatherType.Rain:
                if (rain is null && rainPrefab is not null)
                {
                    var cam = Camera.Main;
                    rain = Instantiate(rainPrefab, cam is { } c && c ? c.Transform : Transform);
                }

                rain?.SetActive(true);
                snow?.SetActive(false);
                nightLights?.SetActive(false);
                shine = RainShine;
                hriskoLight.Intensity = OvercastLight;
                hriskoLight.Color = RainLightColor;
                sky = 1;
                break;
            // Takes None as well as Sunny.
            default:
                rain?.SetActive(false);
                snow?.SetActive(false);
                nightLights?.SetActive(false);
                shine = SunnyShine;
                hriskoLight.Intensity = SunnyLight;
                hriskoLight.Color = SunnyLightColor;
                sky = 0;
                break;
        }

        hriskoMat.SetFloat(ShininessProperty, shine);
        skyboxMat.SetTexture(SkyTextureProperty, skyboxTextures[sky]);
        var air = Air();
        // Has to come before ApplyAtmosphere, which changes these values. The ??= keeps the first
        // snapshot, so going from rain to snow does not record the rain's air as the one to
        // restore.
        _airBefore ??= (air.Ambient, air.FogColor, air.FogDensity, air.SkyTop, air.SkyHorizon);
        WeatherLook.ForSky(sky).ApplyAtmosphere(air, standsMat);
    }

    private static Environment3D Air() => Host.Require().GetSystem<RenderWorld>().Environment;

    /// <summary>
    /// Has no effect before the first snow has created the lights. In other weather it switches
    /// them off even when asked for on.
    /// </summary>
    public void SetNightLights(bool active) => nightLights?.SetActive(active && currentWeather == WeatherType.Snow);

    /// <summary>Leaves the shared materials in their sunny state and the environment as it found it.</summary>
    protected override void OnDestroy()
    {
        // Empty if no weather was ever applied, and then the environment is left alone.
        if (_airBefore is { } before)
        {
            var air = Air();
            air.Ambient = before.Ambient;
            air.FogColor = before.Fog;
            air.FogDensity = before.Density;
            air.SkyTop = before.Top;
            air.SkyHorizon = before.Horizon;
            _airBefore = null;
        }

        // Index 0 is the sunny sky. One picture is enough here, whereas SetWeather needs three.
        if (hriskoMat is not null && skyboxMat is not null && skyboxTextures.Length > 0)
        {
            hriskoMat.SetFloat(ShininessProperty, SunnyShine);
            skyboxMat.SetTexture(SkyTextureProperty, skyboxTextures[0]);
        }
    }
}
