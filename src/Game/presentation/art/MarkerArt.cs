using System.Globalization;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// The ball's two markers, flat on the grass: the landing marker (a ring with a dot where a long
/// ball will come down) and the focus ring that circles the ball while a footballer goes for it.
/// Both are switched on and off through their renderers; neither casts or takes shadows.
/// </summary>
public static class MarkerArt
{
    public const float LandingSize = 3f;

    public const float FocusSize = 2.4f;

    public static GameObject Landing(Transform? parent = null) => Marker("Landing Marker", parent, LandingSize, RingSvg("#ffd23a", 3.2f, dot: true), 0.95f);

    public static GameObject Focus(Transform? parent = null) => Marker("Focus Marker", parent, FocusSize, RingSvg("#ffffff", 2.6f, dot: false), 0.85f);

    private static GameObject Marker(string name, Transform? parent, float size, string svg, float alpha)
    {
        var material = new Material("Transparent") { Name = name, Color = Color.White.WithAlpha(alpha), MainTexture = Texture2D.FromSvg(svg, 128, 128, name), RenderQueue = 3010 };
        var go = ArtMeshes.Solid(name, parent, ArtMeshes.GroundQuad(name, size, 0.06f), material);
        go.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        return go;
    }

    private static string RingSvg(string colour, float width, bool dot)
    {
        string w = width.ToString(CultureInfo.InvariantCulture);
        string ring = $"<circle cx='16' cy='16' r='13' fill='none' stroke='#1b2a4a' stroke-opacity='0.45' stroke-width='{w}' transform='translate(0.6 0.6)'/><circle cx='16' cy='16' r='13' fill='none' stroke='{colour}' stroke-width='{w}'/>";
        string centre = dot ? $"<circle cx='16' cy='16' r='2.6' fill='{colour}'/>" : "";
        return $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'>{ring}{centre}</svg>";
    }
}
