/// <summary>The weather of a match.</summary>
public enum WeatherType
{
    None = 0,
    Sunny = 1,
    Rain = 2,
    Snow = 3,
}
