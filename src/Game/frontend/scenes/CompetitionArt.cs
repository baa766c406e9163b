using Kelvanor.Engine;

/// <summary>The competition windows' own pictures, drawn once from vector art.</summary>
public static class CompetitionArt
{
    /// <summary>Soft rays round the final, turned slowly by the cell.</summary>
    public static Sprite Rays => Get("rays", 256, 256, RaysSvg());

    /// <summary>The winner's line: the accent fading out from the left.</summary>
    public static Sprite WinnerFade => Get("winner fade", 128, 8,
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='8'><defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='0'>"
        + "<stop offset='0' stop-color='#fff' stop-opacity='1'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></linearGradient></defs>"
        + "<rect width='128' height='8' fill='url(#g)'/></svg>");

    /// <summary>A half pitch seen from above, its goal at the bottom: striped grass and white markings.</summary>
    public static Sprite Pitch => Get("pitch", 300, 400,
        "<svg xmlns='http://www.w3.org/2000/svg' width='300' height='400'>"
        + "<rect width='300' height='400' rx='14' fill='#1d6b3a'/>"
        + "<g fill='#22783f'><rect y='0' width='300' height='50'/><rect y='100' width='300' height='50'/><rect y='200' width='300' height='50'/><rect y='300' width='300' height='50'/></g>"
        + "<g fill='none' stroke='#fff' stroke-opacity='0.75' stroke-width='3'>"
        + "<rect x='12' y='12' width='276' height='376'/><line x1='12' y1='12' x2='288' y2='12'/>"
        + "<circle cx='150' cy='12' r='46'/><rect x='70' y='318' width='160' height='70'/><rect x='112' y='362' width='76' height='26'/>"
        + "<path d='M118 318 A40 40 0 0 1 182 318'/></g></svg>");

    /// <summary>A plain shirt, white so that an image tints it.</summary>
    public static Sprite Shirt => Get("shirt", 128, 128,
        "<svg xmlns='http://www.w3.org/2000/svg' width='128' height='128'>"
        + "<path d='M44 10 Q64 24 84 10 L118 30 L104 58 L92 52 L92 118 L36 118 L36 52 L24 58 L10 30 Z' fill='#fff' stroke='#000' stroke-opacity='0.35' stroke-width='4' stroke-linejoin='round'/></svg>");

    private static string RaysSvg()
    {
        var sb = new System.Text.StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' width='256' height='256'><defs><radialGradient id='g'>"
            + "<stop offset='0.2' stop-color='#ffc83d' stop-opacity='0.55'/><stop offset='1' stop-color='#ffc83d' stop-opacity='0'/></radialGradient></defs><g fill='url(#g)'>");
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            float a = i * 360f / rays;
            sb.Append(System.Globalization.CultureInfo.InvariantCulture, $"<polygon points='128,128 122,0 134,0' transform='rotate({a} 128 128)'/>");
        }

        sb.Append("</g></svg>");
        return sb.ToString();
    }

    private static Sprite Get(string name, int w, int h, string svg) => MenuArt.Get("competition " + name, w, h, svg);
}
