/// <summary>Whether a kit is dark or light; the away side changes kit when its first kit has the home kit's type.</summary>
public enum TeamJerseyType
{
    Dark = 0,
    Light = 1,
}
