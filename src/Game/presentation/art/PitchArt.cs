using System.Globalization;
using System.Numerics;
using System.Text;
using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// The mown ground under the whole stadium with the pitch's markings painted on it: one flat mesh,
/// one "Pitch" material whose stripes come from the shader and whose lines are vector art rasterised
/// once at load. The weather changes the material's "_Shininess".
/// </summary>
public static class PitchArt
{
    /// <summary>Pixels of the markings picture along the pitch's length.</summary>
    public const int MarkingsWidth = 2048;

    /// <summary>The markings picture covers the pitch and this much grass round it.</summary>
    public const float MarkingsMargin = 4f;

    private static float MarkedHalfX => PitchMeasures.HalfLength + MarkingsMargin;

    private static float MarkedHalfZ => PitchMeasures.HalfWidth + MarkingsMargin;

    public static int MarkingsHeight => (int)MathF.Round(MarkingsWidth * MarkedHalfZ / MarkedHalfX);

    /// <summary>The ground object, tagged for the match's pitch collider to find, and its material.</summary>
    public static (GameObject Ground, Material Material) Build(StadiumDesign design, Transform? parent = null)
    {
        var material = Material(design);
        var b = new MeshBuilder();
        b.Plane(new Vector2(PitchMeasures.GroundHalfX * 2f, PitchMeasures.GroundHalfZ * 2f));
        var go = new GameObject("Pitch", parent);
        go.AddComponent<MeshFilter>().SharedMesh = b.ToMesh("pitch");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = false;
        return (go, material);
    }

    public static Material Material(StadiumDesign design)
    {
        var m = new Material("Pitch") { Name = "pitch " + design.Name, Color = design.Grass };
        m.SetColor("_Color2", design.GrassStripe);
        m.SetFloat("_StripeWidth", design.StripeWidth);
        m.SetFloat("_Shininess", 1f);
        m.MainTexture = Texture2D.FromSvg(MarkingsSvg(), MarkingsWidth, MarkingsHeight, "pitch markings");
        // One smaller copy a pixel rather than a blend of two: the lines look the same, and the pitch
        // is most of the picture.
        m.MainTexture.Filter = TextureFilter.NearestMip;
        m.MainTexture.AlphaOnly = true;
        // The ground's texture coordinates run 0..1 over the whole ground; the picture covers only the marked part.
        float sx = PitchMeasures.GroundHalfX / MarkedHalfX, sz = PitchMeasures.GroundHalfZ / MarkedHalfZ;
        m.SetVector("_MainTex_ST", new Vector4(sx, sz, 0.5f - sx * 0.5f, 0.5f - sz * 0.5f));
        return m;
    }

    /// <summary>
    /// The markings as SVG in world units (x to the right, z up the picture). Boundary lines lie inside
    /// the pitch; the others are centred on their measure.
    /// </summary>
    public static string MarkingsSvg()
    {
        float hx = MarkedHalfX, hz = MarkedHalfZ, w = PitchMeasures.LineWidth, half = w * 0.5f;
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{-hx} {-hz} {hx * 2} {hz * 2}'>");
        s.Append(CultureInfo.InvariantCulture, $"<g fill='none' stroke='#ffffff' stroke-opacity='0.92' stroke-width='{w}'>");
        float L = PitchMeasures.HalfLength, W = PitchMeasures.HalfWidth;
        Rect(s, -L + half, -W + half, L - half, W - half);
        Line(s, 0, -W, 0, W);
        Circle(s, 0, 0, PitchMeasures.CentreCircleRadius);
        foreach (float side in new[] { -1f, 1f })
        {
            float line = side * (L - half);
            Rect(s, side * PitchMeasures.PenaltyFrontX, -PitchMeasures.PenaltyHalfWidth, line, PitchMeasures.PenaltyHalfWidth);
            Rect(s, side * PitchMeasures.GoalAreaFrontX, -PitchMeasures.GoalAreaHalfWidth, line, PitchMeasures.GoalAreaHalfWidth);

            // The arc outside the penalty area: the part of the circle round the spot beyond the front line.
            float spot = side * PitchMeasures.PenaltySpotX, front = side * PitchMeasures.PenaltyFrontX;
            float dz = MathF.Sqrt(PitchMeasures.PenaltyArcRadius * PitchMeasures.PenaltyArcRadius - (spot - front) * (spot - front));
            s.Append(CultureInfo.InvariantCulture, $"<path d='M {front} {-dz} A {PitchMeasures.PenaltyArcRadius} {PitchMeasures.PenaltyArcRadius} 0 0 {(side > 0 ? 0 : 1)} {front} {dz}'/>");
            foreach (float across in new[] { -1f, 1f })
            {
                // Corner arcs: a quarter circle inside the pitch round each corner.
                float cx = side * L, cz = across * W, r = PitchMeasures.CornerArcRadius;
                s.Append(CultureInfo.InvariantCulture, $"<path d='M {cx - side * r} {-cz} A {r} {r} 0 0 {(side * across > 0 ? 0 : 1)} {cx} {-(cz - across * r)}'/>");
            }
        }

        s.Append("</g><g fill='#ffffff' fill-opacity='0.92'>");
        Spot(s, 0, 0);
        Spot(s, -PitchMeasures.PenaltySpotX, 0);
        Spot(s, PitchMeasures.PenaltySpotX, 0);
        s.Append("</g></svg>");
        return s.ToString();
    }

    // World z grows up the picture, SVG y grows down it.
    private static void Rect(StringBuilder s, float x0, float z0, float x1, float z1) =>
        s.Append(CultureInfo.InvariantCulture, $"<rect x='{MathF.Min(x0, x1)}' y='{-MathF.Max(z0, z1)}' width='{MathF.Abs(x1 - x0)}' height='{MathF.Abs(z1 - z0)}'/>");

    private static void Line(StringBuilder s, float x0, float z0, float x1, float z1) =>
        s.Append(CultureInfo.InvariantCulture, $"<line x1='{x0}' y1='{-z0}' x2='{x1}' y2='{-z1}'/>");

    private static void Circle(StringBuilder s, float x, float z, float r) =>
        s.Append(CultureInfo.InvariantCulture, $"<circle cx='{x}' cy='{-z}' r='{r}'/>");

    private static void Spot(StringBuilder s, float x, float z) =>
        s.Append(CultureInfo.InvariantCulture, $"<circle cx='{x}' cy='{-z}' r='{PitchMeasures.SpotRadius}'/>");
}
