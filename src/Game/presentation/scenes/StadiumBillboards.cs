using System.Globalization;
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

public static partial class PresentationScenes
{
    /// <summary>A fan's flag, in world units, and how high above his row it is held.</summary>
    private static readonly Vector2 FanFlagSize = new(3.2f, 2.1f);
    private const float FanFlagLift = 4.6f;

    /// <summary>Room along the front row between two flags; the row counted from the front that holds them.</summary>
    private const float FanFlagSpacing = 15f;
    private const int FanFlagRow = 1;

    /// <summary>Flag designs made from a stadium's crowd colours.</summary>
    private const int FanFlagDesigns = 4;

    /// <summary>
    /// Flags waved over the front rows of the end stands, each a picture that keeps facing the camera, so
    /// that its colours show whatever the view. They belong to the crowd, and come and go with it.
    /// </summary>
    public static GameObject FanFlags(Transform parent, StadiumDesign design, StandParts stands, int seed = 23)
    {
        var random = new RandomSource(seed);
        var root = new GameObject("Fan flags", parent);
        var looks = Enumerable.Range(0, FanFlagDesigns).Select(i => FlagTexture(design, i)).ToArray();
        foreach (var row in stands.Rows.Where(r => r.Tier == 0 && r.Row == FanFlagRow))
        {
            for (int i = 0; i + 1 < row.Line.Length; i++)
            {
                // Only the stands behind the goals, which face along the pitch.
                if (MathF.Abs(row.Facing[i].X) < 0.9f || MathF.Abs(row.Facing[i + 1].X) < 0.9f)
                {
                    continue;
                }

                var a = row.Line[i];
                var b = row.Line[i + 1];
                int n = (int)((b - a).Length() / FanFlagSpacing);
                for (int k = 0; k < n; k++)
                {
                    var flag = new GameObject("Fan flag", root.Transform);
                    flag.Transform.Position = Vector3.Lerp(a, b, (k + 0.5f) / n) + new Vector3(0f, FanFlagLift + random.Range(-0.4f, 0.4f), 0f);
                    var sprite = flag.AddComponent<SpriteRenderer>();
                    var look = looks[random.Range(0, looks.Length)];
                    sprite.Sprite = new Sprite(look, look.Name);
                    sprite.Size = FanFlagSize * random.Range(0.9f, 1.1f);
                    sprite.ReceiveShadows = false;
                    sprite.CastShadows = false;
                    flag.AddComponent<LookAtCamera>();
                }
            }
        }

        return root;
    }

    /// <summary>A waving cloth in two of the crowd's colours: halves, stripes, a cross band or a border.</summary>
    private static Texture2D FlagTexture(StadiumDesign design, int look)
    {
        var shirts = design.CrowdShirts;
        string first = ColourHex(shirts[look % shirts.Length]), second = ColourHex(shirts[(look + 2) % shirts.Length]);
        string body = look switch
        {
            0 => $"<rect width='48' height='32' fill='{first}'/><rect x='24' width='24' height='32' fill='{second}'/>",
            1 => $"<rect width='48' height='32' fill='{first}'/><rect y='11' width='48' height='10' fill='{second}'/>",
            2 => $"<rect width='48' height='32' fill='{second}'/><rect x='15' width='8' height='32' fill='{first}'/><rect y='12' width='48' height='8' fill='{first}'/>",
            _ => $"<rect width='48' height='32' fill='{second}'/><rect x='5' y='5' width='38' height='22' fill='{first}'/>",
        };

        // The cloth is clipped to a wave, so each flag reads as flying rather than as a board.
        string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='48' height='32' viewBox='0 0 48 32'>"
            + "<defs><clipPath id='w'><path d='M0,2 C12,-1 24,5 48,1 L48,30 C34,33 20,27 0,31 Z'/></clipPath></defs>"
            + $"<g clip-path='url(#w)'>{body}<path d='M0,2 C12,-1 24,5 48,1 L48,6 C24,9 12,3 0,6 Z' fill='#ffffff' fill-opacity='0.18'/></g></svg>";
        var tex = Texture2D.FromSvg(svg, 96, 64, "fan flag " + look.ToString(CultureInfo.InvariantCulture));
        tex.Filter = TextureFilter.NearestMip;
        return tex;
    }

    private static string ColourHex(Color c)
    {
        static int B(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return $"#{B(c.R):x2}{B(c.G):x2}{B(c.B):x2}";
    }

    /// <summary>
    /// Where the photographers' screen hangs, just in front of the faces of the main stand's front row (the
    /// rows the broadcast view still shows at its top), and its size: its ends lie towards the corners, inside the view.
    /// </summary>
    private static readonly Vector3 FlashScreenAt = new(0f, 6.5f, 61.5f);
    private static readonly Vector2 FlashScreenSize = new(170f, 8f);
    private const int FlashScreenCameras = 3;
    private const int FlashSeed = 41;

    /// <summary>
    /// Photographers in the main stand: a screen-shaped rectangle over it that keeps facing the match
    /// camera, with a few flash guns that go off in its outer ends (the stand's corners as the camera
    /// sees them), each moving to a new place after every burst.
    /// </summary>
    public static RectTransform FlashScreen(Transform parent)
    {
        var screen = (RectTransform)GameObject.Create<RectTransform>("Flash screen", parent).Transform;
        screen.SizeDelta = FlashScreenSize;
        screen.Position = FlashScreenAt;
        screen.GameObject.AddComponent<RotateTowardsCamera>();
        var material = new Material("Additive") { Name = "photo flash", Color = Color.White, MainTexture = SpriteArt.Sparkle() };
        for (int i = 0; i < FlashScreenCameras; i++)
        {
            var go = new GameObject("Flash gun", screen);
            go.AddComponent(new ParticleSystem
            {
                PlayOnAwake = false,
                Loop = false,
                Duration = 0.5f,
                RateOverTime = 0f,
                Bursts = { new ParticleBurst(0f, new FloatRange(1f, 3f)) },
                MaxParticles = 6,
                StartLifetime = new FloatRange(0.07f, 0.14f),
                StartSpeed = 0f,
                StartSize = new FloatRange(3.5f, 5.5f),
                StartRotation = new FloatRange(0f, 45f),
                Shape = ParticleShape.Box,
                BoxSize = new Vector3(6f, 1.5f, 0.2f),
                SizeOverLifetime = LifetimeCurve.Linear(1f, 0.4f),
                Material = material,

                // Scenery that never stops: its draws must not move the match's own.
                OwnRandom = new RandomSource(FlashSeed + i),
            });
            go.AddComponent<FlashParticle>();
        }

        return screen;
    }
}
