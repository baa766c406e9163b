using System.Text.Json;
using System.Text.RegularExpressions;
using Kelvanor.Engine;

/// <summary>
/// The game's data folder, found beside the game's assembly, and the reading of its JSON files and
/// vector art. Art is rasterised by the platform once, at load; each game keeps its own copies.
/// </summary>
internal static partial class ContentFiles
{
    /// <summary>Longest side in pixels of rasterised art.</summary>
    private const int ArtPixels = 256;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Host, Dictionary<string, Sprite>> SpriteCache = new();

    /// <summary>The content folder; tests may point it elsewhere.</summary>
    public static string Root { get; set; } = Path.Combine(Path.GetDirectoryName(typeof(ContentFiles).Assembly.Location) is { Length: > 0 } dir ? dir : AppContext.BaseDirectory, "content");

    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Reads a JSON data file; a missing or malformed file stops the game with its name.</summary>
    public static JsonDocument ReadJson(string relative)
    {
        string path = PathOf(relative);
        try
        {
            return JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relative, "file", "cannot be read (" + ex.Message + ")");
        }
        catch (JsonException ex)
        {
            throw new ContentException(relative, $"line {ex.LineNumber + 1}", "is not valid JSON (" + ex.Message + ")");
        }
    }

    /// <summary>A sprite of an SVG file, sized by its view box; null when the file is missing or not SVG.</summary>
    public static Sprite? TryLoadSprite(string relative)
    {
        var host = Host.Current;
        var cache = host is null ? null : SpriteCache.GetOrCreateValue(host);
        if (cache is not null && cache.TryGetValue(relative, out var known))
        {
            return known;
        }

        string svg;
        try
        {
            svg = File.ReadAllText(PathOf(relative));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!TrySize(svg, out float w, out float h))
        {
            return null;
        }

        float scale = ArtPixels / Math.Max(w, h);
        var texture = Texture2D.FromSvg(svg, Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)), relative);
        var sprite = new Sprite(texture, relative);
        cache?.Add(relative, sprite);
        return sprite;
    }

    /// <summary>The width and height of an SVG's view box.</summary>
    internal static bool TrySize(string svg, out float w, out float h)
    {
        w = h = 0;
        var m = ViewBox().Match(svg);
        if (!m.Success || !svg.Contains("<svg", StringComparison.Ordinal))
        {
            return false;
        }

        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return float.TryParse(m.Groups[1].Value, inv, out w) && float.TryParse(m.Groups[2].Value, inv, out h) && w > 0 && h > 0;
    }

    [GeneratedRegex("viewBox=\"\\s*[-0-9.]+[\\s,]+[-0-9.]+[\\s,]+([0-9.]+)[\\s,]+([0-9.]+)\\s*\"")]
    private static partial Regex ViewBox();
}
