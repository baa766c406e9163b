using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// The sky: a dome drawn at infinity with a "Sky" material and three painted pictures, indexed as
/// the weathers are (0 sunny, 1 rain, 2 snow at dusk). The picture's top row is the zenith, its middle
/// row the horizon, and it wraps round the dome.
/// </summary>
public static class SkyArt
{
    public const int Width = 512, Height = 256;

    public static (GameObject Dome, Material Material, Texture2D[] Pictures) Build(Transform? parent = null)
    {
        var pictures = new[] { Sunny(), Rain(), Dusk() };
        var material = new Material("Sky") { Name = "sky", MainTexture = pictures[0] };
        var b = new MeshBuilder();
        b.Sphere(1f, 24, 12);
        var dome = ArtMeshes.Solid("Sky", parent, b.ToMesh("sky dome"), material);
        dome.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        return (dome, material, pictures);
    }

    public static Texture2D Sunny() => Paint("sky sunny", up =>
        Color.Lerp(Color.Hex("#d4e8f7"), Color.Hex("#3a7bd5"), MathF.Pow(up, 0.55f)),
        (up, n) => (MathX.SmoothStep(0.52f, 0.78f, n) * Band(up, 0.02f, 0.45f), Color.Hex("#ffffff"), Color.Hex("#c9d6e6")),
        stars: 0f);

    public static Texture2D Rain() => Paint("sky rain", up =>
        Color.Lerp(Color.Hex("#b4bcc4"), Color.Hex("#6f7a86"), MathF.Pow(up, 0.7f)),
        (up, n) => (MathX.SmoothStep(0.35f, 0.7f, n) * Band(up, 0f, 0.9f), Color.Hex("#8e98a3"), Color.Hex("#59636e")),
        stars: 0f);

    public static Texture2D Dusk() => Paint("sky dusk", up =>
        up < 0.12f ? Color.Lerp(Color.Hex("#8a6f86"), Color.Hex("#3a4a72"), up / 0.12f) : Color.Lerp(Color.Hex("#3a4a72"), Color.Hex("#0b1430"), MathF.Pow((up - 0.12f) / 0.88f, 0.6f)),
        (up, n) => (MathX.SmoothStep(0.5f, 0.8f, n) * Band(up, 0.03f, 0.5f) * 0.6f, Color.Hex("#5a5f7e"), Color.Hex("#2a3354")),
        stars: 0.004f);

    private static float Band(float up, float from, float to) => MathX.Clamp01((up - from) * 12f) * MathX.Clamp01((to - up) * 4f);

    /// <summary>
    /// Fills a picture: the gradient by height above the horizon (0..1), clouds from tiling value noise
    /// (their amount, lit top colour and shaded base), and a few stars.
    /// </summary>
    private static Texture2D Paint(string name, Func<float, Color> gradient, Func<float, float, (float amount, Color lit, Color shade)> clouds, float stars)
    {
        // Painted when first drawn: of the three pictures a match shows one.
        var t = Texture2D.Painted(Width, Height, name, px => Fill(px, name, gradient, clouds, stars));
        t.Filter = TextureFilter.Bilinear;
        t.Repeat = true;
        return t;
    }

    private static void Fill(uint[] px, string name, Func<float, Color> gradient, Func<float, float, (float amount, Color lit, Color shade)> clouds, float stars)
    {
        var random = new RandomSource(name.Length * 7919);
        for (int y = 0; y < Height; y++)
        {
            float up = 1f - 2f * (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                var c = gradient(MathF.Max(0f, up));
                if (up > 0f)
                {
                    // Clouds flatten towards the horizon: squeeze the noise as the height falls.
                    float u = x / (float)Width, v = 1f / MathF.Max(0.08f, up);
                    float n = Noise(u * 8f, v * 1.4f, 8) * 0.6f + Noise(u * 19f, v * 3f, 19) * 0.3f + Noise(u * 41f, v * 6f, 41) * 0.1f;
                    var (amount, lit, shade) = clouds(up, n);
                    float n2 = Noise(u * 8f, v * 1.4f + 0.12f, 8);
                    c = Color.Lerp(c, Color.Lerp(lit, shade, MathX.Clamp01((n2 - n) * 4f + 0.4f)), amount);
                    if (stars > 0f && random.Value < stars * up)
                    {
                        c = Color.Lerp(c, Color.White, random.Range(0.4f, 0.9f) * (1f - amount));
                    }
                }

                px[y * Width + x] = Texture2D.Pack(c with { A = 1f });
            }
        }
    }

    /// <summary>Smooth value noise in 0..1 that repeats every <paramref name="period"/> along x.</summary>
    public static float Noise(float x, float y, int period)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float Corner(int i, int j) => Hash(((x0 + i) % period + period) % period, y0 + j);
        float a = MathX.LerpUnclamped(Corner(0, 0), Corner(1, 0), fx);
        float b = MathX.LerpUnclamped(Corner(0, 1), Corner(1, 1), fx);
        return MathX.LerpUnclamped(a, b, fy);
    }

    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
