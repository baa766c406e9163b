using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.UI;

/// <summary>
/// The pieces that level templates are made of: spots, sides, the description bubble's focus point,
/// zones with their outline, fill, label, burst and dummy wall, the dummy figure, ground arrows and the
/// winner burst. Everything here is content; the rules live in the levels.
/// </summary>
public static class LevelArt
{
    /// <summary>Zones lie a hair above the grass so they never fight with its markings.</summary>
    public const float ZoneLift = 0.04f;

    /// <summary>Default height of a zone's trigger box: tall enough for a ball in flight past a footballer.</summary>
    public const float ZoneHeight = 8f;

    /// <summary>World units per canvas unit of a zone's label.</summary>
    private const float LabelScale = 0.02f;

    private static Texture2D? outlineTexture;
    private static Texture2D? fillTexture;
    private static Texture2D? arrowTexture;
    private static Texture2D? sparkTexture;
    /// <summary>Resource path of the dummy figure's template, made once per game.</summary>
    public const string DummyPath = "Practice/Dummy";

    private static Texture2D OutlineTexture => outlineTexture ??= Svg("zone outline",
        "<rect x=\"3\" y=\"3\" width=\"58\" height=\"58\" rx=\"9\" fill=\"none\" stroke=\"#fff\" stroke-width=\"3.5\" stroke-dasharray=\"7 4\"/>", 256);

    private static Texture2D FillTexture => fillTexture ??= Svg("zone fill",
        "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#fff\" stop-opacity=\"0.75\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient></defs><rect x=\"5\" y=\"5\" width=\"54\" height=\"54\" rx=\"7\" fill=\"url(#g)\"/>", 128);

    private static Texture2D ArrowTexture => arrowTexture ??= Svg("ground arrow",
        "<path d=\"M8 22 H38 V10 L60 32 L38 54 V42 H8 Z\" fill=\"#fff\" stroke=\"#fff\" stroke-width=\"2\" stroke-linejoin=\"round\"/>", 128);

    private static Texture2D SparkTexture => sparkTexture ??= Svg("spark",
        "<path d=\"M32 2 L38 26 L62 32 L38 38 L32 62 L26 38 L2 32 L26 26 Z\" fill=\"#fff\"/>", 64);

    /// <summary>Stroke digits of a seven-segment face, per digit: which of the segments a to g it lights.</summary>
    private static readonly string[] DigitSegments = { "abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg", "acdefg", "abc", "abcdefg", "abcdfg" };

    private static readonly Dictionary<string, Texture2D> digitTextures = new();

    /// <summary>A zone number painted in strokes, so that it needs no font and lies flat on the grass.</summary>
    private static Texture2D Digits(string number)
    {
        if (digitTextures.TryGetValue(number, out var cached))
        {
            return cached;
        }

        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < number.Length; i++)
        {
            float x0 = 14f + i * 40f;
            foreach (char seg in DigitSegments[number[i] - '0'])
            {
                var (ax, ay, bx, by) = seg switch
                {
                    'a' => (0f, 0f, 24f, 0f),
                    'b' => (24f, 0f, 24f, 24f),
                    'c' => (24f, 24f, 24f, 48f),
                    'd' => (0f, 48f, 24f, 48f),
                    'e' => (0f, 24f, 0f, 48f),
                    'f' => (0f, 0f, 0f, 24f),
                    _ => (0f, 24f, 24f, 24f),
                };
                sb.Append(System.FormattableString.Invariant($"<line x1=\"{x0 + ax}\" y1=\"{8f + ay}\" x2=\"{x0 + bx}\" y2=\"{8f + by}\"/>"));
            }
        }

        float width = number.Length * 40f + 12f;
        string svg = System.FormattableString.Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"64\" viewBox=\"0 0 {width} 64\"><g stroke=\"#fff\" stroke-width=\"7\" stroke-linecap=\"round\">{sb}</g></svg>");
        var tex = Texture2D.FromSvg(svg, (int)(width * 2f), 128, "zone number " + number);
        tex.RasteriseForDrawing();
        digitTextures[number] = tex;
        return tex;
    }

    private static Texture2D Svg(string name, string body, int px)
    {
        var tex = Texture2D.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">" + body + "</svg>", px, px, name);
        tex.RasteriseForDrawing();
        return tex;
    }

    /// <summary>A level's root object carrying its component, for a template's builder.</summary>
    public static GameObject Template<T>(string name, Action<GameObject, T> build) where T : PratciseData, new() =>
        Kelvanor.Engine.Template.Create(name, root => build(root, root.AddComponent<T>()));

    /// <summary>A marker: a position and a yaw (degrees) under the level.</summary>
    public static Transform Spot(Transform parent, string name, Vector3 at, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return go.Transform;
    }

    public static Transform[] Spots(Transform parent, string name, float yaw, params Vector3[] at)
    {
        var list = new Transform[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            list[i] = Spot(parent, $"{name} {i + 1}", at[i], yaw);
        }

        return list;
    }

    /// <summary>A side's object; only the user's is player-controlled.</summary>
    public static Team Side(Transform parent, string name, bool user)
    {
        var go = new GameObject(name, parent);
        var team = go.AddComponent<Team>();
        team.isPlayerControlled = user;
        return team;
    }

    /// <summary>
    /// The point the description bubble points at, given in the 1920×1080 reference with the origin in the
    /// middle: a rectangle of a screen canvas of its own that draws nothing.
    /// </summary>
    public static RectTransform FocusPoint(Transform parent, Vector2 at)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("bubble focus canvas", parent).Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = -1;
        root.GameObject.AddComponent<CanvasScaler>();
        return Ui.Placed(root, "bubble focus", new Vector2(0.5f), at, new Vector2(8f));
    }

    /// <summary>
    /// A zone on the grass under <paramref name="parent"/>: its trigger box, a dashed outline and a
    /// soft fill (both <paramref name="size"/> wide along x and z), an optional label, a burst and the
    /// dummy figure for walls. It reports to <paramref name="level"/>. A label of digits is painted as a
    /// number; any other label is a text key, shown in capitals in the current language.
    /// </summary>
    public static PratciseCheckpoint Zone(Transform parent, string name, Vector3 at, Vector2 size, int code, PratciseData level, string? label = null, float height = ZoneHeight, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, height * 0.5f, 0f);
        box.Size = new Vector3(size.X, height, size.Y);

        var zone = go.AddComponent<PratciseCheckpoint>();
        zone.parent = level;
        zone.intData = code;
        zone.fill = Flat(go.Transform, "fill", FillTexture, size, ZoneLift);
        zone.outline = Flat(go.Transform, "outline", OutlineTexture, size, ZoneLift + 0.01f);
        zone.fill.Color = Color.White.WithAlpha(zone.alphaFill * 0.6f);
        zone.outline.Color = Color.White.WithAlpha(zone.alphaOutline + 0.3f);
        zone.ps = Burst(go.Transform, "burst", PratciseCheckpoint.green, size);
        zone.panakPrefab = Dummy();
        if (label is not null && label.Length > 0 && label.All(char.IsAsciiDigit))
        {
            zone.labelSprite = Flat(go.Transform, "number", Digits(label), new Vector2(MathF.Min(size.X, size.Y) * 0.45f * label.Length, MathF.Min(size.X, size.Y) * 0.7f), ZoneLift + 0.02f);
            zone.labelSprite.Color = Color.White.WithAlpha(zone.alphaOutline + 0.3f);
        }
        else if (label is not null)
        {
            zone.text = Label(go.Transform, "", size);
            zone.text.GameObject.AddComponent(new LocalizedTextMesh { localizationKey = label });
        }

        return zone;
    }

    private static SpriteRenderer Flat(Transform parent, string name, Texture2D texture, Vector2 size, float lift)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, lift, 0f);
        go.Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(texture, texture.Name);
        r.Size = size;
        r.ReceiveShadows = false;
        r.SharedMaterial = ZoneMaterial;
        return r;
    }

    /// <summary>Zones draw in a queue of their own, so all of them go in one batch.</summary>
    public const int ZoneQueue = 3050;

    private static Material? zoneMaterial;

    private static Material ZoneMaterial => zoneMaterial ??= new Material("Transparent") { Name = "zone", Color = Color.White, RenderQueue = ZoneQueue };

    private static Text Label(Transform parent, string text, Vector2 size)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("label", parent).Transform;
        var canvas = root.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        root.SizeDelta = new Vector2(size.X, size.Y) / LabelScale;
        root.LocalPosition = new Vector3(0f, ZoneLift + 0.02f, 0f);
        root.LocalRotation = MathX.Euler(90f, 0f, 0f);
        root.LocalScale = new Vector3(LabelScale);
        var t = Ui.Label(root, text, Theme.Title.WithSize(MathF.Min(size.X, size.Y) / LabelScale * 0.35f), TextAnchor.MiddleCenter);
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A one-shot burst of sparks rising from an area.</summary>
    public static ParticleSystem Burst(Transform parent, string name, Color color, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        go.Transform.LocalRotation = MathX.Euler(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, new FloatRange(28f, 40f)));
        ps.MaxParticles = 60;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(5f, 11f);
        ps.StartSize = new FloatRange(0.5f, 1f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.StartColor = color;
        ps.GravityModifier = 1f;
        ps.Shape = ParticleShape.Box;
        ps.BoxSize = new Vector3(size.X * 0.8f, size.Y * 0.8f, 0.2f);
        ps.Material = new Material("Additive") { Name = "spark", Color = Color.White, MainTexture = SparkTexture };
        return ps;
    }

    /// <summary>The winner burst that levels copy onto their spark points.</summary>
    public static ParticleSystem CelebrationTemplate()
    {
        ParticleSystem? made = null;
        Kelvanor.Engine.Template.Create("celebration burst", go =>
        {
            made = Burst(go.Transform, "sparks", Theme.Gold, new Vector2(3f));
            made.Bursts.Clear();
            made.Bursts.Add(new ParticleBurst(0f, new FloatRange(50f, 70f)));
            made.MaxParticles = 90;
            made.StartSpeed = new FloatRange(9f, 16f);
            made.Duration = 1.2f;
        });
        return made!;
    }

    /// <summary>A training dummy: a figure on a post, orange and white, standing about a footballer's height.</summary>
    public static GameObject Dummy()
    {
        if (!Resources.IsRegistered(DummyPath))
        {
            Resources.Register(DummyPath, BuildDummy);
        }

        return Resources.Load<GameObject>(DummyPath)!;
    }

    private static GameObject BuildDummy() =>
        Kelvanor.Engine.Template.Create("dummy", go =>
        {
            // The zone lifts its dummies 2.75 above itself, so the figure hangs down from its origin.
            var mb = new MeshBuilder { Color = Color.Hex("#ff8a1f") };
            mb.Cylinder(0.75f, 0.6f, 2.4f, 14, Matrix4x4.CreateTranslation(0f, -1.9f, 0f));
            mb.Color = Color.Hex("#f4f4f4");
            mb.Cylinder(0.62f, 0.78f, 0.35f, 14, Matrix4x4.CreateTranslation(0f, -0.95f, 0f));
            mb.Sphere(0.55f, 14, 10, Matrix4x4.CreateTranslation(0f, 0.1f, 0f));
            mb.Color = Color.Hex("#3a3f4a");
            mb.Cylinder(0.12f, 0.12f, 0.85f, 8, Matrix4x4.CreateTranslation(0f, -2.75f, 0f));
            mb.Cylinder(0.7f, 0.7f, 0.12f, 14, Matrix4x4.CreateTranslation(0f, -2.75f, 0f));
            go.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("dummy");
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = new Material("Lit") { Name = "dummy" };
        });

    /// <summary>An arrow painted on the grass, pointing along the spot's yaw, with a fade component.</summary>
    public static Effects GroundArrow(Transform parent, string name, Vector3 at, float yaw, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at + new Vector3(0f, ZoneLift, 0f);
        go.Transform.LocalRotation = MathX.Euler(0f, yaw - 90f, 0f);
        var sprite = Flat(go.Transform, "arrow", ArrowTexture, size, 0f);
        sprite.Color = color;
        var fx = go.AddComponent<Effects>();
        fx.sprite = sprite;
        return fx;
    }
}
