using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The loading spinner of the splash, menu and loading scenes: a ball in the middle of three broken
/// rings, each ring its own image so that the spinner can turn them at their own speeds.
/// </summary>
public static class LoadingSpinner
{
    public const float DefaultSize = 180f;
    private const int Pixels = 256;

    // Diameters as fractions of the spinner, and each ring's arcs (start, length in degrees) and stroke.
    private const float OuterShare = 1f;
    private const float MidShare = 0.76f;
    private const float InnerShare = 0.54f;
    private const float CenterShare = 0.3f;

    private static readonly object gate = new();
    private static readonly Dictionary<string, Sprite> rings = new();

    /// <summary>A spinner of <paramref name="size"/> units centred on <paramref name="parent"/>; its rings start at rest.</summary>
    public static LoadingAnim Build(Transform parent, Color accent, float size = DefaultSize)
    {
        var root = Ui.Placed(parent, "loading", new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var outer = Ring(root, "outer", size * OuterShare, Arcs((20, 130), (200, 130)), 3.5f, Theme.TextSecondary.WithAlpha(0.7f));
        var mid = Ring(root, "mid", size * MidShare, Arcs((0, 270)), 6f, accent);
        var inner = Ring(root, "inner", size * InnerShare, Arcs((90, 100), (270, 100)), 7f, Theme.TextPrimary);
        var center = Ui.Icon(root, Icon.Ball, Theme.TextPrimary, size * CenterShare).RectTransform;

        var anim = root.GameObject.AddComponent<LoadingAnim>();
        anim.center = center;
        anim.circleInner = inner;
        anim.circleMid = mid;
        anim.circleOuter = outer;
        return anim;
    }

    private static (float start, float length)[] Arcs(params (float start, float length)[] arcs) => arcs;

    private static RectTransform Ring(RectTransform root, string name, float diameter, (float start, float length)[] arcs, float stroke, Color color)
    {
        var rt = Ui.Placed(root, name, new Vector2(0.5f), Vector2.Zero, new Vector2(diameter));
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = RingSprite(name, arcs, stroke);
        img.Color = color;
        img.RaycastTarget = false;
        return rt;
    }

    /// <summary>Each ring's art, rasterised once when first built.</summary>
    private static Sprite RingSprite(string name, (float start, float length)[] arcs, float stroke)
    {
        lock (gate)
        {
            if (!rings.TryGetValue(name, out var s) || !s)
            {
                var tex = Texture2D.FromSvg(RingSvg(arcs, stroke), Pixels, Pixels, "spinner " + name);
                tex.Filter = TextureFilter.Trilinear;
                tex.RasteriseForDrawing();
                s = new Sprite(tex, name);
                rings[name] = s;
            }

            return s;
        }
    }

    /// <summary>Round-capped arcs on a circle of a 100-unit square; strokes are in those units.</summary>
    private static string RingSvg((float start, float length)[] arcs, float stroke)
    {
        float r = 50f - stroke * 0.5f - 1f;
        var d = new StringBuilder();
        foreach (var (start, length) in arcs)
        {
            float a0 = start * MathF.PI / 180f, a1 = (start + length) * MathF.PI / 180f;
            d.Append("M").Append(F(50 + r * MathF.Cos(a0))).Append(' ').Append(F(50 + r * MathF.Sin(a0)))
                .Append(" A").Append(F(r)).Append(' ').Append(F(r)).Append(" 0 ").Append(length > 180 ? '1' : '0').Append(" 1 ")
                .Append(F(50 + r * MathF.Cos(a1))).Append(' ').Append(F(50 + r * MathF.Sin(a1))).Append(' ');
        }

        return "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">"
            + $"<path d=\"{d}\" fill=\"none\" stroke=\"#fff\" stroke-width=\"{F(stroke)}\" stroke-linecap=\"round\"/></svg>";
    }

    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
