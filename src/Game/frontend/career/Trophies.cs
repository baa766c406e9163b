using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>An older trophy window that nothing shows; kept with its child and lights.</summary>
public class Trophies : MenuWindow
{
    public Image[]? trophyImages;
    public TrophyLights? lights;
    internal bool _isShowing;
}
