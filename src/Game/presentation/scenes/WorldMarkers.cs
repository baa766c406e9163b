using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.UI;

public static partial class PresentationScenes
{
    private const float MarkerHeight = 0.03f;

    /// <summary>A flat sprite on the grass, one unit square (times <paramref name="size"/>), centred on its object.</summary>
    private static SpriteRenderer GroundQuad(GameObject go, Color color, Texture2D? texture = null, Vector2? size = null)
    {
        // Its picture lies in the object's x-y plane: a quarter turn about x lays it on the grass.
        go.Transform.LocalRotation = go.Transform.LocalRotation * MathX.Euler(90f, 0f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = texture is null ? null : new Sprite(texture, texture.Name);
        r.Color = color;
        r.Size = size ?? Vector2.One;
        r.ReceiveShadows = false;
        return r;
    }

    /// <summary>
    /// The body is drawn on a 64 by 64 grid whatever px is, which only sets the resolution. It is
    /// joined in as it stands, so it has to be valid SVG.
    /// </summary>
    private static Texture2D Svg(string name, string body, int px = 128)
    {
        var tex = Texture2D.FromSvg("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"64\" viewBox=\"0 0 64 64\">" + body + "</svg>", px, px, name);
        tex.RasteriseForDrawing();
        return tex;
    }

    /// <summary>
    /// Filled by the properties below on first use and then reused, so a change to one texture's
    /// pixels would show on every marker that uses it.
    /// </summary>
    private static Texture2D? ringTexture;
    private static Texture2D? chevronTexture;
    private static Texture2D? blobTexture;

    /// <summary>
    /// White, so that the renderer's colour tints it. The stroke reaches 3 units beyond radius 27,
    /// so its edge at 30 stays inside the picture's 32; on a quad of 3.2 units the ring's radius is
    /// 30 / 64 * 3.2 = 1.5.
    /// </summary>
    private static Texture2D RingTexture => ringTexture ??= Svg("ring", "<circle cx=\"32\" cy=\"32\" r=\"27\" fill=\"none\" stroke=\"#fff\" stroke-width=\"6\"/>");

    private static Texture2D ChevronTexture => chevronTexture ??= Svg("chevron", "<path d=\"M12 20 L32 44 L52 20\" fill=\"none\" stroke=\"#fff\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>");

    /// <summary>
    /// Tinting cannot change black, so a renderer's colour matters here only through its alpha,
    /// which the shadow behaviours set according to height.
    /// </summary>
    private static Texture2D BlobTexture => blobTexture ??= Svg("blob", "<defs><radialGradient id=\"s\"><stop offset=\"0\" stop-color=\"#000\" stop-opacity=\"0.55\"/><stop offset=\"0.7\" stop-color=\"#000\" stop-opacity=\"0.35\"/><stop offset=\"1\" stop-color=\"#000\" stop-opacity=\"0\"/></radialGradient></defs><circle cx=\"32\" cy=\"32\" r=\"32\" fill=\"url(#s)\"/>");

    /// <summary>
    /// The direction arrows and the tackle rings under a footballer: three chevrons ahead of his feet
    /// (the back two light up in a sprint) and the two rings at his feet.
    /// </summary>
    public static (Sipka Arrows, TackleIndicators Rings) AddFootballerMarkers(GameObject footballer)
    {
        var arrowsGo = new GameObject("smerove sipky", footballer.Transform);
        var arrows = arrowsGo.AddComponent<Sipka>();
        var chevrons = new Renderer[3];
        for (int i = 0; i < 3; i++)
        {
            var c = new GameObject("sipka " + (i + 1), arrowsGo.Transform);
            // The three stand at z 2.6, 3.5 and 4.4. Their quads, 1.2 long, overlap at this
            // spacing, but the drawn stroke covers 34 of 64 units, about 0.64, so the chevrons
            // stay apart.
            c.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 2.6f + i * 0.9f);
            // GroundQuad adds its quarter turn to this rotation, so it has to be set first. The
            // picture's tip points down, which laid flat would face -z; the half turn brings it
            // round to +z, ahead of the footballer.
            c.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
            chevrons[i] = GroundQuad(c, Theme.QuickMatch.WithAlpha(0.9f - i * 0.15f), ChevronTexture, new Vector2(1.6f, 1.2f));
        }

        arrows.prvaSipka = chevrons[0];
        arrows.druhaSipka = chevrons[1];
        arrows.tretiaSipka = chevrons[2];
        // Only the nearest chevron stays enabled, so activating the group shows that one alone
        // until the other two renderers are switched on.
        chevrons[1].Enabled = false;
        chevrons[2].Enabled = false;
        arrowsGo.SetActive(false);

        var ringsGo = new GameObject("tackle indicators", footballer.Transform);
        var rings = ringsGo.AddComponent<TackleIndicators>();
        var tackler = new GameObject("tackler", ringsGo.Transform);
        tackler.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        var tacklee = new GameObject("tacklee", ringsGo.Transform);
        tacklee.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        // Both rings share one place and size and differ in colour. Their objects stay active,
        // unlike the arrows' group, so enabling a renderer is enough to show its ring.
        rings.tackler = GroundQuad(tackler, Theme.QuickMatch, RingTexture, new Vector2(3.2f));
        rings.tacklee = GroundQuad(tacklee, Theme.Danger, RingTexture, new Vector2(3.2f));
        rings.tackler.Enabled = false;
        rings.tacklee.Enabled = false;
        return (arrows, rings);
    }

    /// <summary>A line on the grass, hidden until shown.</summary>
    public static TackleLine TackleLineObject(string name, Color color, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<LineRenderer>();
        r.Color = color;
        r.Width = 0.35f;
        r.PositionCount = 2;
        // The two points get no positions here, so whoever shows the line has to set both first.
        r.Enabled = false;
        return go.AddComponent(new TackleLine { line = r });
    }

    /// <summary>The aiming arrow: a pivot, the arrow pointing along its x axis, a flat shadow and the aim line.</summary>
    public static PenaltyArrow AimArrow(Transform? parent = null)
    {
        // Turning the pivot swings the arrow and its shadow together, while the aim line hangs
        // from the root and does not follow.
        var root = new GameObject("penalty arrow", parent);
        var pivot = new GameObject("pivot", root.Transform);
        var arrow = new GameObject("arrow", pivot.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var sprite = new GameObject("arrow sprite", arrow.Transform);
        var mb = new MeshBuilder { Color = Theme.Gold };
        // Shifted by half its length, the shaft runs from x 0 to x 5: it starts at the pivot, and
        // stretching it along x lengthens it forward only.
        mb.Box(new Vector3(5f, 0.35f, 0.6f), Matrix4x4.CreateTranslation(2.5f, 0f, 0f));
        // These matrices apply from left to right: the cone's y axis is turned onto +x, then moved
        // to the shaft's end. In the other order the turn would carry the offset (5, 0, 0) to (0,
        // -5, 0).
        mb.Cone(0.9f, 1.8f, 12, Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        sprite.AddComponent<MeshFilter>().SharedMesh = mb.ToMesh("aim arrow", flat: true);
        sprite.AddComponent<MeshRenderer>().SharedMaterial = new Material("Unlit");

        var shadow = new GameObject("arrow shadow", pivot.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        var shadowSprite = new GameObject("arrow shadow sprite", shadow.Transform);

        // The shadow sprite is a quad in its own x-y plane; this turn lays it on the grass with its
        // length (local y) along the arrow.
        shadowSprite.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1));
        shadowSprite.Transform.LocalPosition = new Vector3(2.5f, 0f, 0f);
        var sr = shadowSprite.AddComponent<SpriteRenderer>();
        sr.Color = new Color(0f, 0f, 0f, 0.35f);
        sr.Sprite = new Sprite(ChevronTexture, "arrow shadow");

        var line = TackleLineObject("aim line", Theme.Gold.WithAlpha(0.55f), root.Transform);
        var pa = root.AddComponent(new PenaltyArrow { arrow = arrow.Transform, arrowSprite = sprite.Transform, arrowShadow = shadow.Transform, arrowShadowSprite = shadowSprite.Transform, aimLine = line });
        arrow.SetActive(false);
        shadow.SetActive(false);
        return pa;
    }

    /// <summary>A goalkeeper's blob shadow as a template.</summary>
    public static FollowShadowGoalie GoalieShadowTemplate()
    {
        // Filled by the callback, so the method relies on Template.Create having run it by the
        // time it returns. The weather templates below do the same.
        FollowShadowGoalie? made = null;
        Template.Create("goalie shadow", go =>
        {
            GroundQuad(go, Color.White, BlobTexture, new Vector2(4.5f));
            made = go.AddComponent<FollowShadowGoalie>();
        });
        return made!;
    }

    /// <summary>
    /// Dresses a stadium for a match: the weather with its rain, snow and night lights and the three
    /// skies, the ball's blob shadow and the scrolling adverts. A stadium built from its art brings its
    /// own skies, weather, boards and ball shadow; without art, plain stand-ins take their place.
    /// Either way the boards scroll from one advert to the next.
    /// </summary>
    public static Weather AddStadiumDressing(GameObject stadiumRoot, Material? pitchMaterial, Light? pitchLight, StadiumParts? art = null)
    {
        var weather = stadiumRoot.AddComponent<Weather>();
        weather.hriskoMat = pitchMaterial;
        weather.hriskoLight = pitchLight;
        if (art is not null)
        {
            weather.skyboxMat = art.SkyMaterial;
            weather.skyboxTextures = art.SkyPictures;
            weather.rainPrefab = art.RainTemplate;
            weather.snowPrefab = art.SnowTemplate;
            weather.nightLightsPrefab = art.NightLightsTemplate;
            weather.standsMat = art.Stands.Material;
            art.Boards.AddComponent<BannerScript>();
            return weather;
        }

        weather.skyboxMat = new Material("Sky");
        // The order is fixed: SetWeather picks by index, 0 for sunny, 1 for rain and 2 for snow,
        // and does nothing with fewer than three pictures.
        weather.skyboxTextures = new[]
        {
            SkyTexture("sky sunny", "#3f7fd6", "#bcd8f2"),
            SkyTexture("sky rain", "#4a5566", "#9aa4b2"),
            SkyTexture("sky snow", "#0d1630", "#3a4a70"),
        };
        weather.rainPrefab = FallingTemplate("rain", new Color(0.75f, 0.82f, 0.95f, 0.6f), 70f, 0.25f, 400f);
        weather.snowPrefab = FallingTemplate("snow", new Color(1f, 1f, 1f, 0.9f), 6f, 0.6f, 250f);
        weather.nightLightsPrefab = NightLightsTemplate();

        var shadow = new GameObject("ball shadow", stadiumRoot.Transform);
        GroundQuad(shadow, Color.White, BlobTexture, new Vector2(1.6f));
        shadow.AddComponent<FollowShadowBall>();

        var boards = new GameObject("advert boards", stadiumRoot.Transform);
        boards.Transform.Position = new Vector3(0f, 1.6f, -56f);
        var bmb = new MeshBuilder();
        bmb.Plane(new Vector2(200f, 3.2f), 1, 1, Matrix4x4.CreateRotationX(-MathF.PI / 2f));
        boards.AddComponent<MeshFilter>().SharedMesh = bmb.ToMesh("boards");
        // The stand-in's face spans the whole strip, so its tiling shows one advert's share of it.
        var strip = new Material("Unlit") { MainTexture = AdvertStrip() };
        // The 1 / 8 has to match the eight rows of AdvertStrip and BannerScript.numberOfBanners,
        // or the boards would come to rest between two adverts. BannerScript reads this tiling
        // when it starts and then changes only the offset.
        strip.SetVector(BannerScript.OffsetProperty, new Vector4(1f, 1f / 8f, 0f, 0f));
        boards.AddComponent<MeshRenderer>().SharedMaterial = strip;
        boards.AddComponent<BannerScript>();
        return weather;
    }

    private static Texture2D SkyTexture(string name, string top, string horizon) =>
        Svg(name, $"<defs><linearGradient id=\"k\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{horizon}\"/></linearGradient></defs><rect width=\"64\" height=\"64\" fill=\"url(#k)\"/>", 64);

    /// <summary>
    /// The speed is not a starting velocity: particles begin at rest, and it only sets their
    /// lifetime and gravity. Rain at 70 lives 40 / 70 + 0.5, about 1.07 seconds, with a gravity
    /// factor of 1.07; snow at 6 lives about 7.17 seconds with 0.09. It must be above zero, since
    /// it divides.
    /// </summary>
    private static GameObject FallingTemplate(string name, Color color, float speed, float size, float rate)
    {
        GameObject? made = null;
        Template.Create(name, go =>
        {
            go.Transform.LocalPosition = new Vector3(0f, 30f, 20f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.Shape = ParticleShape.Box;
            ps.BoxSize = new Vector3(120f, 1f, 80f);
            ps.StartSpeed = 0f;
            ps.StartSize = size;
            ps.StartLifetime = 40f / speed + 0.5f;
            ps.GravityModifier = speed / 9.81f * 0.15f;
            ps.RateOverTime = rate;
            ps.StartColor = color;
            // In world space, drops already falling keep their place when the camera carrying the
            // rain moves; in local space they would swing along with it.
            ps.SimulationSpace = ParticleSpace.World;
            ps.Loop = true;
            made = go;
        });
        return made!;
    }

    private static GameObject NightLightsTemplate()
    {
        GameObject? made = null;
        Template.Create("night lights", go =>
        {
            // Each light stands about 143.5 units from the centre (110, 60 and 70 along the axes),
            // so with a range of 260 all four reach it.
            foreach (var (x, z) in new[] { (-110f, -70f), (110f, -70f), (-110f, 70f), (110f, 70f) })
            {
                var l = new GameObject("floodlight", go.Transform);
                l.Transform.LocalPosition = new Vector3(x, 60f, z);
                l.Transform.LookAt(Vector3.Zero);
                var light = l.AddComponent<Light>();
                light.Type = LightType.Point;
                light.Intensity = 0.6f;
                light.Range = 260f;
                light.Color = new Color(1f, 0.97f, 0.9f, 1f);
                light.Shadows = false;
            }

            made = go;
        });
        return made!;
    }

    /// <summary>Eight invented adverts stacked in one strip, one above the other.</summary>
    private static Texture2D AdvertStrip()
    {
        string[] words = { "VOLTA COLA", "KRONA BANK", "NORDWIND AIR", "PIXEL PHONE", "RAPID TYRES", "SOLARA", "BRIO CHOCO", "ZEPHYR BOOTS" };
        string[] colors = { "#d8263a", "#1b4fa0", "#0f8f6a", "#6a2fb0", "#f08c00", "#e0b400", "#7a3b1e", "#0a7ea8" };
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < 8; i++)
        {
            // Eight rows of 8 fill the 64 grid exactly. The row for i = 3 spans y 24 to 32, with
            // its text's baseline at 29.6.
            sb.Append($"<rect x=\"0\" y=\"{i * 8}\" width=\"64\" height=\"8\" fill=\"{colors[i]}\"/>");
            sb.Append($"<text x=\"32\" y=\"{i * 8 + 5.6}\" font-family=\"sans-serif\" font-weight=\"bold\" font-size=\"4\" fill=\"#fff\" text-anchor=\"middle\">{words[i]}</text>");
        }

        return Svg("adverts", sb.ToString(), 512);
    }
}
