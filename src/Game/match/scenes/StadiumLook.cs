using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// Plain visible stand-ins for the stadium's art: a striped pitch, white posts and bars, net sheets and a
/// ball. Everything that plays lives in <see cref="StadiumScenes"/>; only this file draws, so the finished
/// art can replace it whole.
/// </summary>
public static class StadiumLook
{
    private const float PostRadius = StadiumScenes.PostRadius;

    /// <summary>The pitch's material, striped along x; the weather changes its shine.</summary>
    public static Material Pitch(Transform parent, Color grass, Color stripe)
    {
        var m = new Material("Pitch") { Name = "pitch" };
        m.Color = grass;
        m.SetColor("_Color2", stripe);
        m.SetFloat("_StripeWidth", 10f);
        m.SetTexture("_MainTex", Markings());
        var b = new MeshBuilder();
        b.Plane(new Vector2(StadiumScenes.GroundLength, StadiumScenes.GroundWidth), 1, 1);
        Draw(parent, "Pitch look", b.ToMesh("pitch"), m, Vector3.Zero, castShadows: false);
        return m;
    }

    /// <summary>Posts and bar of a goal whose line is at <paramref name="lineX"/>, and its back and side nets.</summary>
    public static Material Goal(Transform parent, float lineX, float side)
    {
        var white = new Material("Lit") { Name = "goal frame", Color = Color.Hex("#f4f4f0") };
        var b = new MeshBuilder();
        float half = StadiumScenes.GoalHalfWidth + PostRadius;
        float h = StadiumScenes.GoalHeight + PostRadius;
        b.Cylinder(PostRadius, PostRadius, h + PostRadius, 12, Matrix4x4.CreateTranslation(lineX, 0f, -half));
        b.Cylinder(PostRadius, PostRadius, h + PostRadius, 12, Matrix4x4.CreateTranslation(lineX, 0f, half));
        b.Box(new Vector3(PostRadius * 2f, PostRadius * 2f, half * 2f), Matrix4x4.CreateTranslation(lineX, h, 0f));
        Draw(parent, "Goal frame look", b.ToMesh("goal frame"), white, Vector3.Zero);

        // Each goal dents its own net, so each has its own material.
        var net = new Material("Net") { Name = "net", Color = Color.White, DoubleSided = true, MainTexture = Cords() };
        net.SetFloat("_Cutoff", 0.4f);
        net.SetVector("_MainTex_ST", new Vector4(h * 2f, half * 4f, 0f, 0f));
        var sheet = new MeshBuilder();
        float backX = lineX + side * StadiumScenes.NetDepth;
        var upright = Matrix4x4.CreateRotationZ(side > 0 ? MathF.PI / 2f : -MathF.PI / 2f);
        sheet.Plane(new Vector2(h, half * 2f), 8, 27, upright * Matrix4x4.CreateTranslation(backX, h / 2f, 0f));
        Draw(parent, "Net look", sheet.ToMesh("net"), net, Vector3.Zero, castShadows: false);
        return net;
    }

    /// <summary>The ball: a white sphere a little larger than its collider so that it reads on screen.</summary>
    public static void Ball(Transform ball)
    {
        var b = new MeshBuilder();
        b.Sphere(StadiumScenes.BallRadius * 1.3f, 16, 10);
        var m = new Material("Lit") { Name = "ball", Color = Color.Hex("#fafafa") };
        var look = Draw(ball, "Ball look", b.ToMesh("ball"), m, Vector3.Zero);
        look.Layer = ball.GameObject.Layer;
    }

    /// <summary>A flat ring sprite lying on the grass; <paramref name="name"/> names the marker.</summary>
    public static GameObject Ring(Transform? parent, string name, float radius, Color color)
    {
        var holder = new GameObject(name, parent);
        var face = new GameObject(name + " sprite", holder.Transform);
        face.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        face.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var sprite = face.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(MakeRing(), name);
        sprite.Color = color;
        sprite.Size = new Vector2(radius * 2f, radius * 2f);
        sprite.SharedMaterial = new Material("Transparent") { Name = name, RenderQueue = 3010 };
        return holder;
    }

    /// <summary>A soft white ring, a fifth of the radius thick.</summary>
    private static Texture2D MakeRing()
    {
        const int size = 64;
        var t = new Texture2D(size, size) { Filter = TextureFilter.Trilinear };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathX.Clamp01(1f - MathF.Abs(r - 0.85f) / 0.12f);
                t.SetPixel(x, y, Color.White.WithAlpha(a));
            }
        }

        return t;
    }

    /// <summary>The banner the teams walk on under.</summary>
    public static void Banner(Transform banner)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(16f, 3f, 0.3f));
        var m = new Material("Lit") { Name = "entry banner", Color = Color.Hex("#1d3a7a") };
        Draw(banner, "Banner look", b.ToMesh("banner"), m, new Vector3(0f, 5f, 0f));
    }

    /// <summary>Pixels of the markings texture per world unit.</summary>
    private const int MarkingScale = 2;

    /// <summary>White lines over the whole ground: touch and goal lines, halfway line and circle, both areas and spots.</summary>
    private static Texture2D Markings()
    {
        int w = (int)StadiumScenes.GroundLength * MarkingScale, h = (int)StadiumScenes.GroundWidth * MarkingScale;
        var t = new Texture2D(w, h) { Filter = TextureFilter.Trilinear };
        var clear = new Color(1f, 1f, 1f, 0f);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                t.SetPixel(x, y, clear);
            }
        }

        var line = new Color(1f, 1f, 1f, 0.9f);
        void Rect(float x0, float z0, float x1, float z1)
        {
            Segment(x0, z0, x1, z0);
            Segment(x0, z1, x1, z1);
            Segment(x0, z0, x0, z1);
            Segment(x1, z0, x1, z1);
        }

        void Segment(float x0, float z0, float x1, float z1)
        {
            int steps = (int)(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(z1 - z0)) * MarkingScale * 2f) + 1;
            for (int i = 0; i <= steps; i++)
            {
                float k = i / (float)steps;
                Dot(x0 + (x1 - x0) * k, z0 + (z1 - z0) * k, 0.5f);
            }
        }

        void Circle(float cx, float cz, float r)
        {
            int steps = (int)(r * MarkingScale * 8f);
            for (int i = 0; i < steps; i++)
            {
                float a = i * MathF.Tau / steps;
                Dot(cx + MathF.Cos(a) * r, cz + MathF.Sin(a) * r, 0.5f);
            }
        }

        void Dot(float wx, float wz, float radius)
        {
            int px = (int)((wx + StadiumScenes.GroundLength / 2f) * MarkingScale), pz = (int)((wz + StadiumScenes.GroundWidth / 2f) * MarkingScale);
            int r = Math.Max(1, (int)(radius * MarkingScale));
            for (int dz = -r + 1; dz < r; dz++)
            {
                for (int dx = -r + 1; dx < r; dx++)
                {
                    if (px + dx >= 0 && px + dx < w && pz + dz >= 0 && pz + dz < h)
                    {
                        t.SetPixel(px + dx, pz + dz, line);
                    }
                }
            }
        }

        float L = StadiumScenes.HalfLength, W = StadiumScenes.HalfWidth;
        Rect(-L, -W, L, W);
        Segment(0f, -W, 0f, W);
        Circle(0f, 0f, CentreCircle);
        Dot(0f, 0f, 0.8f);
        foreach (float s in new[] { -1f, 1f })
        {
            Rect(s * StadiumScenes.PenaltyFrontX, -StadiumScenes.PenaltyHalfWidth, s * L, StadiumScenes.PenaltyHalfWidth);
            Rect(s * (L - GoalAreaDepth), -(StadiumScenes.GoalHalfWidth + GoalAreaDepth), s * L, StadiumScenes.GoalHalfWidth + GoalAreaDepth);
            Dot(s * StadiumScenes.PenaltySpotX, 0f, 0.6f);
        }

        return t;
    }

    private const float CentreCircle = 18.3f;
    private const float GoalAreaDepth = 11f;

    /// <summary>Net cords: a grid whose gaps the alpha cut-off removes.</summary>
    private static Texture2D Cords()
    {
        var cords = new Texture2D(16, 16) { Filter = TextureFilter.Trilinear, Repeat = true };
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                cords.SetPixel(x, y, x < 2 || y < 2 ? Color.White : new Color(1f, 1f, 1f, 0f));
            }
        }

        return cords;
    }

    private static GameObject Draw(Transform? parent, string name, Mesh mesh, Material material, Vector3 localPosition, bool castShadows = true)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        r.CastShadows = castShadows;
        return go;
    }
}
