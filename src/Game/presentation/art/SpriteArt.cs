using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>Small white pictures for particles and decals, coloured by their material or particle colour.</summary>
public static class SpriteArt
{
    /// <summary>A round spot fading to its rim; <paramref name="core"/> is the share of the radius at full strength.</summary>
    public static Texture2D Blob(int size, float core, string name, float power = 1.6f)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = name };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (c + 0.5f);
                float a = d <= core ? 1f : MathF.Pow(MathX.Clamp01((1f - d) / (1f - core)), power);
                t.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>A puff of smoke: a soft spot with lumps, so overlapping puffs do not look like discs.</summary>
    public static Texture2D Puff(int size = 64)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = "puff" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float ang = MathF.Atan2(dy, dx);
                float edge = 0.78f + 0.1f * MathF.Sin(ang * 5f + 1.1f) + 0.07f * MathF.Sin(ang * 9f - 0.4f);
                float d = MathF.Sqrt(dx * dx + dy * dy) / edge;
                float a = MathX.Clamp01(1f - d);
                a = a * a * (3f - 2f * a) * (0.85f + 0.15f * MathF.Sin(dx * 7f) * MathF.Cos(dy * 6f));
                t.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>A four-pointed sparkle for camera flashes.</summary>
    public static Texture2D Sparkle(int size = 64)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = "sparkle" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Abs(x - c) / c, dy = MathF.Abs(y - c) / c;
                float glow = MathF.Pow(MathX.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy)), 2.2f);
                float rays = MathX.Clamp01(1f - dx * 8f) * MathX.Clamp01(1f - dy) + MathX.Clamp01(1f - dy * 8f) * MathX.Clamp01(1f - dx);
                t.SetPixel(x, y, Color.White.WithAlpha(MathX.Clamp01(glow + rays * 0.8f)));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>A falling raindrop's streak: a thin upright line, brightest in the middle.</summary>
    public static Texture2D Streak(int size = 32)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = "streak" };
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float across = MathX.Clamp01(1f - MathF.Abs(x - c) / 1.3f);
                float along = MathX.Clamp01(1f - MathF.Abs(y - c) / c);
                t.SetPixel(x, y, Color.White.WithAlpha(across * MathF.Sqrt(along)));
            }
        }

        t.MarkChanged();
        return t;
    }

    /// <summary>A small square of paper for confetti.</summary>
    public static Texture2D Square(int size = 8)
    {
        var t = new Texture2D(size, size) { Filter = TextureFilter.Bilinear, Name = "square" };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool inside = x > 0 && y > 1 && x < size - 1 && y < size - 2;
                t.SetPixel(x, y, Color.White.WithAlpha(inside ? 1f : 0f));
            }
        }

        t.MarkChanged();
        return t;
    }
}
