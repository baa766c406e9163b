using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>Small white pictures for particles and decals, coloured by their material or particle colour.</summary>
public static class SpriteArt
{
    /// <summary>A round spot fading to its rim; <paramref name="core"/> is the share of the radius at full strength.</summary>
    public static Texture2D Blob(int size, float core, string name, float power = 1.6f) => Alpha(size, name, (dx, dy) =>
    {
        float d = MathF.Sqrt(dx * dx + dy * dy);
        return d <= core ? 1f : MathF.Pow(MathX.Clamp01((1f - d) / (1f - core)), power);
    });

    /// <summary>A puff of smoke: a soft spot with lumps, so overlapping puffs do not look like discs.</summary>
    public static Texture2D Puff(int size = 64) => Alpha(size, "puff", (dx, dy) =>
    {
        float ang = MathF.Atan2(dy, dx);
        float edge = 0.78f + 0.1f * MathF.Sin(ang * 5f + 1.1f) + 0.07f * MathF.Sin(ang * 9f - 0.4f);
        float a = MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy) / edge);
        return a * a * (3f - 2f * a) * (0.85f + 0.15f * MathF.Sin(dx * 7f) * MathF.Cos(dy * 6f));
    });

    /// <summary>A four-pointed sparkle for camera flashes.</summary>
    public static Texture2D Sparkle(int size = 64) => Alpha(size, "sparkle", (dx, dy) =>
    {
        dx = MathF.Abs(dx);
        dy = MathF.Abs(dy);
        float glow = MathF.Pow(MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy)), 2.2f);
        float rays = MathX.Clamp01(1f - dx * 8f) * MathX.Clamp01(1f - dy) + MathX.Clamp01(1f - dy * 8f) * MathX.Clamp01(1f - dx);
        return MathX.Clamp01(glow + rays * 0.8f);
    });

    /// <summary>A falling raindrop's streak: a thin upright line, brightest in the middle.</summary>
    public static Texture2D Streak(int size = 32) => Alpha(size, "streak", (dx, dy) =>
        MathX.Clamp01(1f - MathF.Abs(dx) * (size - 1) * 0.5f / 1.3f) * MathF.Sqrt(MathX.Clamp01(1f - MathF.Abs(dy))));

    /// <summary>A small square of paper for confetti.</summary>
    public static Texture2D Square(int size = 8) => Alpha(size, "square", (dx, dy) => MathF.Abs(dx) < 0.8f && MathF.Abs(dy) < 0.6f ? 1f : 0f);

    /// <summary>A white square picture whose alpha is a function of the offset from its centre, −1..1 on each axis.</summary>
    private static Texture2D Alpha(int size, string name, Func<float, float, float> alpha)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = name };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                t.SetPixel(x, y, Color.White.WithAlpha(alpha((x - c) / c, (y - c) / c)));
            }
        }

        t.MarkChanged();
        return t;
    }
}
