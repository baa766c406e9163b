using Kelvanor.Engine;

/// <summary>A kit: whether it is dark or light, and its texture.</summary>
[Serializable]
public sealed class TeamJersey
{
    internal TeamJerseyType type;
    internal Texture2D? texture;

    public TeamJerseyType Type => type;

    public Texture2D? Texture => texture;
}
