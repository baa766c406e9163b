using Kelvanor.Engine;

/// <summary>Sets the stadium's weather: rain or snow, the pitch's sheen, the sky, and the night lights.</summary>
public class Weather : Behaviour
{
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

    public static WeatherType GetWeatherTypeByID(int type) => throw new NotImplementedException();

    public void SetWeather(WeatherType type, bool pratcise) => throw new NotImplementedException();

    public void SetNightLights(bool active) => throw new NotImplementedException();

    /// <summary>Leaves the shared materials in their sunny state.</summary>
    protected override void OnDestroy() => throw new NotImplementedException();
}
