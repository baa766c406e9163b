using Kelvanor.Engine;

/// <summary>The career map's own pictures: node discs by state, lines, rings and the map's backdrop, drawn once and kept.</summary>
public static class CareerArt
{
    private const string Ns = "xmlns='http://www.w3.org/2000/svg'";

    /// <summary>A drill node's disc: a filled circle with a rim and a soft inner shine.</summary>
    private static Sprite Disc(string name, string fill, string rim, string shine) => MenuArt.Get("career " + name, 256, 256,
        $"<svg {Ns} width='256' height='256'><defs><radialGradient id='s' cx='0.35' cy='0.3' r='0.8'>"
        + $"<stop offset='0' stop-color='{shine}' stop-opacity='0.55'/><stop offset='1' stop-color='{shine}' stop-opacity='0'/></radialGradient></defs>"
        + $"<circle cx='128' cy='128' r='118' fill='{fill}'/><circle cx='128' cy='128' r='118' fill='url(#s)'/>"
        + $"<circle cx='128' cy='128' r='112' fill='none' stroke='{rim}' stroke-width='12'/></svg>");

    public static Sprite DrillLocked => Disc("drill locked", "#1a2540", "#34497a", "#6f80a0");

    public static Sprite DrillOpen => Disc("drill open", "#0f6f72", "#83fff4", "#d8fffb");

    public static Sprite DrillDone => Disc("drill done", "#12324a", "#22b573", "#83fff4");

    /// <summary>Backgrounds of the other kinds: a rounded diamond for rewards, a hexagon for drills off the path, a shield for the team.</summary>
    private static Sprite Shape(string name, string path, string fill, string rim) => MenuArt.Get("career " + name, 256, 256,
        $"<svg {Ns} width='256' height='256'><path d='{path}' fill='{fill}' stroke='{rim}' stroke-width='10' stroke-linejoin='round'/></svg>");

    private const string Diamond = "M128 10 L246 128 L128 246 L10 128 Z";
    private const string Hexagon = "M128 12 L228 70 L228 186 L128 244 L28 186 L28 70 Z";
    private const string ShieldPath = "M128 14 L230 50 C230 140 196 204 128 242 C60 204 26 140 26 50 Z";
    private const string Flagpole = "M40 40 L216 40 L216 216 L40 216 Z";

    public static Sprite RewardOpen => Shape("reward open", Diamond, "#3a2a08", "#ffc83d");

    public static Sprite RewardLocked => Shape("reward locked", Diamond, "#141d33", "#34497a");

    public static Sprite SpecialOpen => Shape("special open", Hexagon, "#14213d", "#83fff4");

    public static Sprite SpecialLocked => Shape("special locked", Hexagon, "#111a2e", "#34497a");

    public static Sprite TeamOpen => Shape("team open", ShieldPath, "#14213d", "#83fff4");

    public static Sprite TeamLocked => Shape("team locked", ShieldPath, "#111a2e", "#34497a");

    public static Sprite InfoOpen => Shape("info open", Flagpole, "#14213d", "#a9b8d3");

    public static Sprite InfoLocked => Shape("info locked", Flagpole, "#111a2e", "#34497a");

    /// <summary>The line of an open node: a bright core with soft edges; and the dotted line of a locked one.</summary>
    public static Sprite LineOpen => MenuArt.Get("career line open", 64, 16,
        $"<svg {Ns} width='64' height='16'><defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'>"
        + "<stop offset='0' stop-color='#83fff4' stop-opacity='0'/><stop offset='0.5' stop-color='#e9fffd'/><stop offset='1' stop-color='#83fff4' stop-opacity='0'/></linearGradient></defs>"
        + "<rect width='64' height='16' fill='url(#g)'/></svg>");

    public static Sprite LineLocked => MenuArt.Get("career line locked", 64, 16,
        $"<svg {Ns} width='64' height='16'><rect x='4' y='5' width='24' height='6' rx='3' fill='#fff'/><rect x='36' y='5' width='24' height='6' rx='3' fill='#fff'/></svg>");

    /// <summary>A selection ring with four ticks.</summary>
    public static Sprite Selector => MenuArt.Get("career selector", 256, 256,
        $"<svg {Ns} width='256' height='256'><circle cx='128' cy='128' r='104' fill='none' stroke='#fff' stroke-width='8' stroke-dasharray='40 14'/>"
        + "<g fill='#fff'><polygon points='128,0 116,20 140,20'/><polygon points='128,256 116,236 140,236'/><polygon points='0,128 20,116 20,140'/><polygon points='256,128 236,116 236,140'/></g></svg>");

    /// <summary>A four-pointed sparkle for the reward nodes and the filling lines.</summary>
    public static Sprite Sparkle => MenuArt.Get("career sparkle", 64, 64,
        $"<svg {Ns} width='64' height='64'><path d='M32 0 C35 24 40 29 64 32 C40 35 35 40 32 64 C29 40 24 35 0 32 C24 29 29 24 32 0 Z' fill='#fff'/></svg>");

    /// <summary>A burst ring for a node that opens.</summary>
    public static Sprite Burst => MenuArt.Get("career burst", 128, 128,
        $"<svg {Ns} width='128' height='128'><defs><radialGradient id='g'><stop offset='0.55' stop-color='#fff' stop-opacity='0'/>"
        + "<stop offset='0.8' stop-color='#fff' stop-opacity='1'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient></defs>"
        + "<circle cx='64' cy='64' r='64' fill='url(#g)'/></svg>");

    /// <summary>Turf stripes seen from above, for the near background layer.</summary>
    public static Sprite Turf => MenuArt.Get("career turf", 256, 64,
        $"<svg {Ns} width='256' height='64'><rect width='128' height='64' fill='#0d2a2e'/><rect x='128' width='128' height='64' fill='#0b2327'/></svg>");

    /// <summary>Far layer: a skyline of stands and floodlights against the night.</summary>
    public static Sprite Skyline => MenuArt.Get("career skyline", 1024, 256,
        $"<svg {Ns} width='1024' height='256'><rect width='1024' height='256' fill='#0a1324'/>"
        + "<path d='M0 200 L120 150 L300 150 L380 120 L620 120 L700 150 L900 150 L1024 190 L1024 256 L0 256 Z' fill='#111d36'/>"
        + "<g fill='#1b2a4c'><rect x='150' y='40' width='8' height='112'/><rect x='860' y='40' width='8' height='112'/></g>"
        + "<g fill='#f3f6fb' opacity='0.7'><rect x='134' y='30' width='40' height='14' rx='3'/><rect x='844' y='30' width='40' height='14' rx='3'/></g></svg>");
}
