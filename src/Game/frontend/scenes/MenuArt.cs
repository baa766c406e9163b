using Kelvanor.Engine;

/// <summary>The menu's own pictures, drawn as vector art once and kept.</summary>
public static class MenuArt
{
    private static readonly object gate = new();
    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>Diagonal stripes for a locked tile.</summary>
    public static Sprite Stripes => Get("stripes", 128, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128'>"
        + "<rect width='128' height='128' fill='#0c1426'/>"
        + "<g stroke='#1b2742' stroke-width='14'><line x1='-32' y1='128' x2='96' y2='0'/><line x1='0' y1='160' x2='128' y2='32'/><line x1='32' y1='128' x2='160' y2='0'/><line x1='-64' y1='96' x2='64' y2='-32'/></g></svg>");

    /// <summary>A soft diagonal gleam that crosses a tile.</summary>
    public static Sprite Gleam => Get("gleam", 256, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='256' height='128'><defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='0'>"
        + "<stop offset='0' stop-color='#fff' stop-opacity='0'/><stop offset='0.5' stop-color='#fff' stop-opacity='0.5'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></linearGradient></defs>"
        + "<polygon points='96,0 150,0 110,128 56,128' fill='url(#g)'/></svg>");

    /// <summary>Dark at the bottom, clear at the top.</summary>
    public static Sprite Fade => Get("fade", 8, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='128'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
        + "<stop offset='0' stop-color='#000' stop-opacity='0'/><stop offset='1' stop-color='#000' stop-opacity='0.85'/></linearGradient></defs>"
        + "<rect width='8' height='128' fill='url(#g)'/></svg>");

    /// <summary>Dark at the top, clear at the bottom: keeps a header readable over the stadium.</summary>
    public static Sprite Shade => Get("shade", 8, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='8' height='128'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
        + "<stop offset='0' stop-color='#0a1324' stop-opacity='0.92'/><stop offset='1' stop-color='#0a1324' stop-opacity='0'/></linearGradient></defs>"
        + "<rect width='8' height='128' fill='url(#g)'/></svg>");

    /// <summary>A round glow, bright in the middle.</summary>
    public static Sprite Glow => Get("glow", 128, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128'><defs><radialGradient id='g'>"
        + "<stop offset='0' stop-color='#fff' stop-opacity='1'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient></defs>"
        + "<circle cx='64' cy='64' r='64' fill='url(#g)'/></svg>");

    /// <summary>A sprite of <paramref name="w"/> × <paramref name="h"/> pixels from SVG text, rasterised now and kept under its name.</summary>
    public static Sprite Get(string name, int w, int h, string svg)
    {
        lock (gate)
        {
            if (!made.TryGetValue(name, out var s) || !s)
            {
                var tex = Texture2D.FromSvg(svg, w, h, "menu " + name);
                tex.Filter = TextureFilter.Bilinear;
                tex.RasteriseForDrawing();
                s = new Sprite(tex, name);
                made[name] = s;
            }

            return s;
        }
    }
}
