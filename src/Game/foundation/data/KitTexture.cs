using Kelvanor.Engine;

/// <summary>
/// Kit textures made from a kit's colours when the teams are loaded. One 64×64 texture per kit:
/// the shirt in rows 0 to 39 (its pattern in the shirt and trim colours, collar and cuffs in trim),
/// the shorts in rows 40 to 51 and the socks in rows 52 to 63 with a trim band at their top.
/// </summary>
internal static class KitTexture
{
    public const int Size = 64;
    public const int ShirtRows = 40;
    public const int ShortsRows = 12;
    private const int CollarRows = 3;
    private const int StripeWidth = 8;
    private const int HoopHeight = 8;
    private const int BandTop = 14;
    private const int BandBottom = 22;
    private const int SashWidth = 10;
    private const int SockBand = 3;

    public static readonly string[] Patterns = { "plain", "stripes", "hoops", "halves", "sash", "band" };

    public static Texture2D Create(string pattern, Color shirt, Color trim, Color shorts, Color socks, string name)
    {
        var t = new Texture2D(Size, Size) { Name = name };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Color c;
                if (y < ShirtRows)
                {
                    c = y < CollarRows || IsTrim(pattern, x, y) ? trim : shirt;
                }
                else if (y < ShirtRows + ShortsRows)
                {
                    c = shorts;
                }
                else
                {
                    c = y < ShirtRows + ShortsRows + SockBand ? trim : socks;
                }

                t.SetPixel(x, y, c);
            }
        }

        return t;
    }

    private static bool IsTrim(string pattern, int x, int y) => pattern switch
    {
        "stripes" => (x / StripeWidth) % 2 == 1,
        "hoops" => (y / HoopHeight) % 2 == 1,
        "halves" => x >= Size / 2,
        "sash" => Math.Abs(x - y) < SashWidth / 2,
        "band" => y >= BandTop && y < BandBottom,
        _ => false,
    };
}
